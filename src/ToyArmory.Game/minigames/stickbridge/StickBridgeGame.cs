/*
 * Registers the bridge-crossing mini-game with the arcade as static data: Definition bundles the
 * tile drawing, the timing profile, the scene builder and the art list.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.StickBridge;

/// <summary>Stick Bridge in the arcade: its tile, its frame profile, its scene and art.</summary>
public static class StickBridgeGame
{
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "StickBridge",
        StartText = "MiniGameStarted: StickBridge",
        Scene = 2,
        FirstFrameDelay = 0.15f,
        MenuInDelay = 0.2f,
    };

    /// <summary>
    /// Static initialisers run in textual order, so Profile must stay above this property or
    /// Definition would hold null.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Stick Bridge",
        Tile = new GameTileLook(Palette.Teal, c => { c.Rect(40, 120, 50, 60).Fill(Palette.FlatInk); c.Rect(140, 120, 40, 60).Fill(Palette.FlatInk); c.Rect(88, 114, 54, 8).Fill(Palette.Wood.Trim); c.Rect(56, 82, 22, 32).Fill(Palette.FlatCoral); }),
        Profile = Profile,
        BuildScene = StickBridgeScene.Build,
        Art = StickBridgeArt.Entries,
    };
}
