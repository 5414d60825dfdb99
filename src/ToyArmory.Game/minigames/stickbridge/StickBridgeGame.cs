/*
 * Offers Stick Bridge to the arcade as one definition object: plain data for the menus and music,
 * plus method references to StickBridgeScene.Build and StickBridgeArt.Entries that do their work
 * only when called, while StickBridgeMain reads its frame profile from the same Profile field.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.StickBridge;

/// <summary>Stick Bridge in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene and art.</summary>
public static class StickBridgeGame
{
    public const int BuildNumber = 2;
    public const string SceneName = "StickBridge";

    public static readonly MusicLoop Music = new(StickBridgeNames.Sounds.Music, new(96, 65, LoopStyle.Major, MusicLoops.Sunny, LeadVoice.Pluck, DrumKit.Hats, true, 1002));

    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "StickBridge",
        StartText = FrameNames.Analytics.StartText("StickBridge"),
        Scene = BuildNumber,
        FirstFrameDelay = 0.15f,
        MenuInDelay = 0.2f,
    };

    /// <summary>
    /// Music and Profile must be declared above this property, since static initialisers run in
    /// textual order and a later field would still be null here.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "StickBridge",
        Title = "Stick Bridge",
        Pitch = "Grow the stick, bridge the gap, don't fall in!",
        Music = Music,
        Tile = new GameTileLook(Palette.Teal, c => { c.Rect(40, 120, 50, 60).Fill(Palette.FlatInk); c.Rect(140, 120, 40, 60).Fill(Palette.FlatInk); c.Rect(88, 114, 54, 8).Fill(Palette.Wood.Trim); c.Rect(56, 82, 22, 32).Fill(Palette.FlatCoral); }),
        Profile = Profile,
        BuildScene = StickBridgeScene.Build,
        Art = StickBridgeArt.Entries,
    };
}
