/*
 * Gathers what the arcade needs to list and run ball jump into one definition, which
 * MiniGameCatalogue holds as a row. The scene, templates and art are passed as method references,
 * so BallJumpScene and BallJumpArt do that work only when the references are called.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>Ball Jump in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene, templates and art.</summary>
public static class BallJumpGame
{
    public const int BuildNumber = 15;
    public const string SceneName = "BallJump";

    public static readonly MusicLoop Music = new(BallJumpNames.Sounds.Music, new(120, 53, LoopStyle.Major, MusicLoops.Sunny, LeadVoice.Triangle, DrumKit.Soft, true, 1012));

    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "BallJump",
        StartText = FrameNames.Analytics.StartText("BallJump"),
        Scene = BuildNumber,
        MenuInDelay = 0.2f,
        SaveCounterOnWayHome = false,
        StartTextSender = StartTextSender.Replay,
        HasReplay = true,
        ReplaySetsFlag = true,
    };

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below Music and Profile;
    /// placed above them, it would take null for both.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        Title = "Ball Jump",
        Pitch = "Bounce from ring to ring, as high as you dare.",
        Music = Music,
        Tile = new GameTileLook(Palette.Teal, c => { c.Circle(110, 150, 24).Fill(Palette.Paper); c.Arc(110, 100, 40, 200, 140).Stroke(Palette.Paper, 8); }),
        Profile = Profile,
        BuildScene = BallJumpScene.Build,
        RegisterTemplates = BallJumpScene.RegisterTemplates,
        Art = BallJumpArt.Entries,
    };
}
