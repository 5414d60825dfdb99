namespace ToyArmory.Game.Content;

/// <summary>Makes all the game's content at start-up: art rasterised and sounds synthesised, side by side.</summary>
public static class ContentKit
{
    public static void Prepare() => Parallel.Invoke(ArtCatalogue.DrawAll, SoundBank.SynthesiseAll);
}
