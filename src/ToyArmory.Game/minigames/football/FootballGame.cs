/*
 * Gathers what the arcade needs to list, build and run football into one Definition. FootballMain
 * reads the same Profile for its frame behaviour, and BuildNumber also serves as the profile's
 * scene number. The scene, art and sound entries are passed as methods, so creating the definition
 * runs none of them.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>Football in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene, art and sounds.</summary>
public static class FootballGame
{
    public const int BuildNumber = 6;
    public const string SceneName = "Football";

    public static readonly MusicLoop Music = new(FootballNames.Sounds.Music, new(116, 57, LoopStyle.Major, MusicLoops.Pop, LeadVoice.Triangle, DrumKit.Full, false, 1011));

    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "Football",
        StartText = FrameNames.Analytics.StartText("Football"),
        Scene = BuildNumber,
        MenuInDelay = 0.2f,
        StartTextSender = StartTextSender.Replay,
        HasReplay = true,
        Orientation = GameOrientation.LandscapeLeft,
        OrientationOnlyOnDevice = true,
    };

    /// <summary>
    /// Must stay below Music and Profile: static initialisers run in textual order, so placed above
    /// them it would read both before they are set.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "Football",
        Title = "Football",
        Pitch = "Flick the ball past the keeper. Score!",
        Music = Music,
        Tile = new GameTileLook(Palette.Green, c => { c.Circle(110, 110, 44).Fill(Palette.Paper); c.RegularPolygon(110, 110, 16, 5).Fill(Palette.FlatInk); }),
        Profile = Profile,
        BuildScene = FootballScene.Build,
        Art = FootballArt.Entries,
        Sounds = FootballSounds.Recipes,
    };
}
