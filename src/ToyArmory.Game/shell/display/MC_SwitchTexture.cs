/*
 * Moves an index through a list of textures, wrapping at both ends, and writes the texture it
 * lands on into one material.
 */
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Steps a material's "_MatCap" texture through a list; scene buttons call the two operations.</summary>
public sealed class MC_SwitchTexture : Script
{
    public const string TextureProperty = "_MatCap";

    public Material? linkedMat;
    public Texture2D[] textures = [];
    public int index;

    public void NextTexture()
    {
        if (textures.Length == 0) return;
        index += 1;
        if (index >= textures.Length) index = 0;
        ReloadTexture();
    }

    public void PrevTexture()
    {
        if (textures.Length == 0) return;
        index -= 1;
        if (index < 0) index = textures.Length - 1;
        ReloadTexture();
    }

    public void ReloadTexture()
    {
        // With no material, or an index set from outside beyond the list, the material keeps the
        // texture it has.
        if (linkedMat == null || index < 0 || index >= textures.Length) return;
        linkedMat.SetTexture(TextureProperty, textures[index]);
    }
}
