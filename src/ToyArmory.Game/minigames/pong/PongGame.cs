/*
 * Gathers what the arcade needs to list and run Pong; the scene and sound builders are handed over
 * as methods, so nothing is built until they are called.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>Pong in the arcade: its tile, its frame profile, its scene, art and sounds.</summary>
public static class PongGame
{
    /// <summary>
    /// PongMiniGameScript reads this same object: its Start waits FirstFrameDelay before laying out
    /// the court.
    /// </summary>
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "Pong",
        StartText = "MiniGameStarted: Pong",
        Scene = 4,
        SoundSetUp = SoundSetUp.FirstFrame,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 0.4f,
        HasSecondChance = true,
        PublishesInstance = false,
        OrientationOnlyOnDevice = true,
    };

    /// <summary>
    /// Must stay below Profile: static initialisers run in textual order, so placed above it this
    /// would capture null.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Pong",
        Tile = new GameTileLook(Palette.Blue, c => { c.Rect(40, 60, 16, 70).Fill(Palette.Paper); c.Rect(164, 90, 16, 70).Fill(Palette.Paper); c.Circle(110, 110, 12).Fill(Palette.Paper); }),
        Profile = Profile,
        BuildScene = PongScene.Build,
        Art = PongArt.Entries,
        Sounds = PongSounds.Recipes,
    };
}
