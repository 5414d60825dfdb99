/*
 * Ties Ball Shoot's frame settings, scene builder, template registration, art and sounds into one
 * definition, and holds the profile that BallShootMain also reads.
 */
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>Ball Shoot in the arcade: its tile, its frame profile, its scene, art and sounds.</summary>
public static class BallShootGame
{
    /// <summary>
    /// BallShootMain returns this same object as its Profile, so a change here reaches the running
    /// game as well as the definition.
    /// </summary>
    public static readonly MiniGameProfile Profile = new()
    {
        GameName = "BallShoot",
        StartText = "MiniGameStarted: BallShoot",
        Scene = BallShootScene.BuildIndex,
        FirstFrameDelay = 0.1f,
        MenuInDelay = 0.33f,
        CounterRule = StartCounterRule.EveryThirdLoad,
        StartTextSender = StartTextSender.Replay,
        HasReplay = true,
        ReplaySetsFlag = true,
        SaveCounterOnWayHome = false,
    };

    /// <summary>
    /// Static initializers run in textual order, so this must stay below Profile; moved above it,
    /// the definition would capture null.
    /// </summary>
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Ball Shoot",
        Tile = new GameTileLook(Palette.Red, c => { c.Circle(80, 140, 30).Fill(Palette.FlatInk); c.Circle(150, 80, 18).Fill(Palette.Paper); }),
        Profile = Profile,
        BuildScene = BallShootScene.Build,
        RegisterTemplates = BallShootScene.RegisterTemplates,
        Art = BallShootArt.Entries,
        Sounds = BallShootSounds.Recipes,
    };
}
