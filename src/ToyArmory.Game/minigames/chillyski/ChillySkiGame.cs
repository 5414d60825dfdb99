/*
 * Hands the arcade one definition that ties the game's number, names, music, tile drawing and
 * frame profile to the scene builder, art and sounds of its sibling classes. The scene builder and
 * the template registration are passed as method references, so nothing is built when the
 * definition is created. ChillySkiMain reads the same Profile for its start-up delay, so the
 * definition and the running game share one set of values.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>Chilly Ski in the arcade: its build number and names, title, music, advert line, tile, frame profile, scene, art and sound.</summary>
public static class ChillySkiGame
{
    public const int BuildNumber = 8;
    public const string SceneName = "ChillySki";

    public static readonly MusicLoop Music = new(ChillySkiNames.Sounds.Music, new(100, 58, LoopStyle.Major, MusicLoops.Pop, LeadVoice.Sine, DrumKit.Hats, true, 1007));

    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "ChillySki",
        StartText = FrameNames.Analytics.StartText("ChillySki"),
        Scene = BuildNumber,
        SoundSetUp = SoundSetUp.FirstFrame,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 0.2f,
        CounterRule = StartCounterRule.EveryThirdStart,
        CounterDefault = -1,
        HasSecondChance = true,
        PublishesInstance = false,
    };

    /// <summary>
    /// Static initialisers run from top to bottom, so this has to stay below Music and Profile;
    /// placed above them it would copy both before they are set.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        BuildNumber = BuildNumber,
        SceneName = SceneName,
        HubName = "ChillySki",
        Title = "Chilly Ski",
        Pitch = "Carve down the slope and dodge the trees.",
        Music = Music,
        Tile = new GameTileLook(Palette.Blue, c => { c.Polygon(new(30, 170), new(190, 170), new(110, 50)).Fill(Palette.FlatSnow); c.Line(new(70, 140), new(150, 120)).Stroke(Palette.Red.Base, 10); }),
        Profile = Profile,
        BuildScene = ChillySkiScene.Build,
        RegisterTemplates = ChillySkiScene.RegisterTemplates,
        Art = ChillySkiArt.Entries,
        Sounds = ChillySkiSounds.Recipes,
    };
}
