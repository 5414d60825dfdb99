/*
 * Describes the game to the arcade as plain data: Definition gathers the music loop, tile drawing
 * and frame profile, and refers to the scene builder and art list as methods, so nothing is built
 * or drawn until they are called.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>Drop The Ball in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene and art.</summary>
public static class DropTheBallGame
{
    public const int BuildNumber = 11;
    public const string SceneName = "DropTheBall";

    public static readonly MusicLoop Music = new(DropTheBallNames.Sounds.Music, new(100, 63, LoopStyle.Major, MusicLoops.Sunny, LeadVoice.Pluck, DrumKit.Hats, true, 1010));

    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "DropTheBall",
        StartText = FrameNames.Analytics.StartText("DropTheBall"),
        Scene = BuildNumber,
        MenuInDelay = 0.2f,
    };

    /// <summary>
    /// Static initialisers run from top to bottom, so this has to stay below Music and Profile;
    /// above them it would take their unset values.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "DropTheBall",
        Title = "Drop The Ball",
        Pitch = "Guide the ball down, floor by floor.",
        Music = Music,
        Tile = new GameTileLook(Palette.Yellow, c => { c.Circle(110, 70, 20).Fill(Palette.Red.Base); c.Rect(40, 120, 60, 14).Fill(Palette.FlatInk); c.Rect(120, 150, 60, 14).Fill(Palette.FlatInk); }),
        Profile = Profile,
        BuildScene = DropTheBallScene.Build,
        Art = DropTheBallArt.Entries,
    };
}
