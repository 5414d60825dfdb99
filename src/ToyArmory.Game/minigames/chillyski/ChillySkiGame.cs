/*
 * Bundles the scene builder, templates, art and sounds of the game into one definition, together
 * with the profile that ChillySkiMain also reads for its start-up delay.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>Chilly Ski in the arcade: its tile, its frame profile, its scene, art and sound.</summary>
public static class ChillySkiGame
{
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "ChillySki",
        StartText = "MiniGameStarted: ChillySki",
        Scene = 8,
        SoundSetUp = SoundSetUp.FirstFrame,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 0.2f,
        CounterRule = StartCounterRule.EveryThirdStart,
        CounterDefault = -1,
        HasSecondChance = true,
        PublishesInstance = false,
    };

    /// <summary>
    /// Must stay below Profile: static initializers run from top to bottom, so placed above it this
    /// would store a null profile.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Chilly Ski",
        Tile = new GameTileLook(Palette.Blue, c => { c.Polygon(new(30, 170), new(190, 170), new(110, 50)).Fill(Palette.FlatSnow); c.Line(new(70, 140), new(150, 120)).Stroke(Palette.Red.Base, 10); }),
        Profile = Profile,
        BuildScene = ChillySkiScene.Build,
        RegisterTemplates = ChillySkiScene.RegisterTemplates,
        Art = ChillySkiArt.Entries,
        Sounds = ChillySkiSounds.Recipes,
    };
}
