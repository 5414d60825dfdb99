/*
 * Moves an index round a list of textures, wrapping at both ends, and sets the chosen one on the
 * linked material. Both step methods finish in ReloadTexture, which does nothing for an index
 * outside the list.
 */
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Shell;

/// <summary>Steps a material's "_MatCap" texture through a list; scene buttons call the two operations.</summary>
public sealed class TextureSwitcher : Script
{
    public const string TextureProperty = "_MatCap";

    public Material? LinkedMaterial;
    public Texture2D[] Textures = [];
    public int Index;

    public void NextTexture()
    {
        if (Textures.Length == 0) return;
        Index += 1;
        if (Index >= Textures.Length) Index = 0;
        ReloadTexture();
    }

    public void PreviousTexture()
    {
        if (Textures.Length == 0) return;
        Index -= 1;
        // With three textures, stepping back from 0 gives -1 and so lands on 2.
        if (Index < 0) Index = Textures.Length - 1;
        ReloadTexture();
    }

    public void ReloadTexture()
    {
        if (LinkedMaterial == null || Index < 0 || Index >= Textures.Length) return;
        LinkedMaterial.SetTexture(TextureProperty, Textures[Index]);
    }
}
