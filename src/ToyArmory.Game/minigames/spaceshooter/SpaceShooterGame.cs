/*
 * Space Shooter's description is put together here as data: the profile holds the frame's timings
 * and options, and the definition joins it to the scene builder, the art list and the sound
 * recipes.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>Space Shooter in the arcade: its tile, its frame profile, its scene, art and sounds.</summary>
public static class SpaceShooterGame
{
    /// <summary>
    /// Must stay above Definition: static initialisers run in textual order, and Definition would
    /// otherwise pick up a null profile.
    /// </summary>
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "SpaceShooter",
        StartText = "MiniGameStarted: SpaceShooter",
        Scene = 5,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 1.5f,
        StartTextSender = StartTextSender.StartSequence,
        HasSecondChance = true,
    };

    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Space Shooter",
        Tile = new GameTileLook(Palette.Graphite, c => { c.Polygon(new(110, 50), new(150, 150), new(110, 130), new(70, 150)).Fill(Palette.Silver.Light); c.Circle(60, 70, 5).Fill(Palette.Paper); c.Circle(170, 100, 4).Fill(Palette.Paper); }),
        Profile = Profile,
        BuildScene = SpaceShooterScene.Build,
        Art = SpaceShooterArt.Entries,
        Sounds = SpaceShooterSounds.Recipes,
    };
}
