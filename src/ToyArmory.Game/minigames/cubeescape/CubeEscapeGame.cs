/*
 * Publishes the game to the arcade as static data: Definition bundles the scene builder, the
 * template registration, the art list, the tile and the music, and Profile holds the frame
 * settings that CubeEscapeMain reads too. Static initialisers run from top to bottom, so Music and
 * Profile must stay above Definition, which would otherwise take null for both.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.CubeEscape;

/// <summary>Cube Escape in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene and art.</summary>
public static class CubeEscapeGame
{
    public const int BuildNumber = 10;
    public const string SceneName = "CubeEscape";

    public static readonly MusicLoop Music = new(CubeEscapeNames.Sounds.Music, new(124, 50, LoopStyle.Minor, MusicLoops.Drive, LeadVoice.MellowSaw, DrumKit.Full, true, 1008));

    /// <summary>
    /// FirstFrameDelay is the wait at the head of CubeEscapeMain.Start; CounterDefault is what its
    /// OnWayHome hands over as the default for the stored counter.
    /// </summary>
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "CubeEscape",
        StartText = FrameNames.Analytics.StartText("CubeEscape"),
        Scene = BuildNumber,
        SoundSetUp = SoundSetUp.FirstFrame,
        FirstFrameDelay = 0.12f,
        MenuInDelay = 0.2f,
        CounterRule = StartCounterRule.AlwaysZero,
        CounterDefault = -1,
        StartTextSender = StartTextSender.Replay,
        HasReplay = true,
        ReplaySetsFlag = true,
        PublishesInstance = false,
        OrientationOnlyOnDevice = true,
    };

    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "CubeEscape",
        Title = "Cube Escape",
        Pitch = "Slip through the gaps before they close.",
        Music = Music,
        Tile = new GameTileLook(Palette.Pink, c => { c.RoundRect(80, 80, 60, 60, 10).Fill(Palette.Paper); c.Rect(30, 170, 160, 10).Fill(Palette.FlatInk); }),
        Profile = Profile,
        BuildScene = CubeEscapeScene.Build,
        RegisterTemplates = CubeEscapeScene.RegisterTemplates,
        Art = CubeEscapeArt.Entries,
    };
}
