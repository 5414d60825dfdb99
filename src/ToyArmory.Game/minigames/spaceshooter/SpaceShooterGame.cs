/*
 * Gathers what the arcade needs to list, build and run the space shooter. The definition bundles
 * the music and profile declared above it with the scene builder and the lists of art and sounds,
 * which are passed as methods and not called here. SpaceShooterMain returns the same profile for
 * its run.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>Space Shooter in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene, art and sounds.</summary>
public static class SpaceShooterGame
{
    /// <summary>
    /// Goes into both the profile and the definition, so the two name the same scene.
    /// </summary>
    public const int BuildNumber = 5;
    public const string SceneName = "SpaceShooter";

    public static readonly MusicLoop Music = new(SpaceShooterNames.Sounds.Music, new(120, 52, LoopStyle.Minor, MusicLoops.Drive, LeadVoice.SoftSquare, DrumKit.Full, true, 1004));

    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "SpaceShooter",
        StartText = FrameNames.Analytics.StartText("SpaceShooter"),
        Scene = BuildNumber,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 1.5f,
        StartTextSender = StartTextSender.StartSequence,
        HasSecondChance = true,
    };

    /// <summary>
    /// Must stay below Music and Profile: static initialisers run from top to bottom, and placed
    /// above them this would store null for both.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "SpaceDefender",
        Title = "Space Shooter",
        Pitch = "Blast the meteors before they reach you.",
        Music = Music,
        Tile = new GameTileLook(Palette.Graphite, c => { c.Polygon(new(110, 50), new(150, 150), new(110, 130), new(70, 150)).Fill(Palette.Silver.Light); c.Circle(60, 70, 5).Fill(Palette.Paper); c.Circle(170, 100, 4).Fill(Palette.Paper); }),
        Profile = Profile,
        BuildScene = SpaceShooterScene.Build,
        Art = SpaceShooterArt.Entries,
        Sounds = SpaceShooterSounds.Recipes,
    };
}
