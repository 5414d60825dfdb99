/*
 * Describes Stack to the arcade as static data: a profile, which StackMain also reads, and a
 * definition that bundles it with the tile, scene builder, templates and art.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>Stack in the arcade: its tile, its frame profile, its scene and art.</summary>
public static class StackGame
{
    /// <summary>
    /// Must stay above Definition, because static initialisers run in textual order. Scene has to
    /// match StackScene.BuildIndex.
    /// </summary>
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "Stack",
        StartText = "MiniGameStarted: Stack",
        Scene = 3,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 0.2f,
    };

    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Stack",
        Tile = new GameTileLook(Palette.Purple, c => { c.Rect(60, 140, 100, 26).Fill(Palette.Yellow.Base); c.Rect(70, 112, 84, 26).Fill(Palette.Orange.Base); c.Rect(80, 84, 66, 26).Fill(Palette.Red.Base); c.Rect(86, 56, 56, 26).Fill(Palette.Pink.Base); }),
        Profile = Profile,
        BuildScene = StackScene.Build,
        RegisterTemplates = StackScene.RegisterTemplates,
        Art = StackArt.Entries,
    };
}
