/*
 * Gathers what the arcade needs to list and start football, passing the scene, art and sound
 * builders as delegates that run when called.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>Football in the arcade: its tile, its frame profile, its scene, art and sounds.</summary>
public static class FootballGame
{
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "Football",
        StartText = "MiniGameStarted: Football",
        Scene = FootballScene.BuildIndex,
        MenuInDelay = 0.2f,
        StartTextSender = StartTextSender.Replay,
        HasReplay = true,
        Orientation = GameOrientation.LandscapeLeft,
        OrientationOnlyOnDevice = true,
    };

    /// <summary>
    /// Static initialisers run in textual order, so Profile must stay above this property; declared
    /// below, it would still be null when read here.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Football",
        Tile = new GameTileLook(Palette.Green, c => { c.Circle(110, 110, 44).Fill(Palette.Paper); c.RegularPolygon(110, 110, 16, 5).Fill(Palette.FlatInk); }),
        Profile = Profile,
        BuildScene = FootballScene.Build,
        Art = FootballArt.Entries,
        Sounds = FootballSounds.Recipes,
    };
}
