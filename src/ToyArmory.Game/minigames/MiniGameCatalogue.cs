using ToyArmory.Game.MiniGames.BallJump;
using ToyArmory.Game.MiniGames.BallShoot;
using ToyArmory.Game.MiniGames.ChillySki;
using ToyArmory.Game.MiniGames.CubeEscape;
using ToyArmory.Game.MiniGames.DropTheBall;
using ToyArmory.Game.MiniGames.Football;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Pong;
using ToyArmory.Game.MiniGames.Snake;
using ToyArmory.Game.MiniGames.SpaceShooter;
using ToyArmory.Game.MiniGames.Stack;
using ToyArmory.Game.MiniGames.StickBridge;

namespace ToyArmory.Game.MiniGames;

/// <summary>One row of the arcade: a game's definition, whose build number, names and title the row reads.</summary>
public sealed record MiniGameEntry(MiniGameDefinition Game)
{
    public int BuildNumber => Game.BuildNumber;

    /// <summary>The scene's registered name.</summary>
    public string SceneName => Game.SceneName;

    /// <summary>The name the hub's launch event carries (none for ball jump).</summary>
    public string? HubName => Game.HubName;

    public bool IsBuilt => Game.IsBuilt;
}

/// <summary>
/// The eleven mini-games, in the hub's order. The hub's tiles and launch names, the scene registry, the gallery,
/// the sound bank, the music, the house adverts and the tests all read this table: a new game is its own folder
/// plus its row here.
/// </summary>
public static class MiniGameCatalogue
{
    public static IReadOnlyList<MiniGameEntry> Games { get; } =
    [
        new(StickBridgeGame.Definition),
        new(StackGame.Definition),
        new(PongGame.Definition),
        new(SpaceShooterGame.Definition),
        new(FootballGame.Definition),
        new(SnakeGame.Definition),
        new(ChillySkiGame.Definition),
        new(BallShootGame.Definition),
        new(CubeEscapeGame.Definition),
        new(DropTheBallGame.Definition),
        new(BallJumpGame.Definition),
    ];

    public static MiniGameEntry? Find(int buildNumber) => Games.FirstOrDefault(g => g.BuildNumber == buildNumber);

    /// <summary>The name the hub's launch event carries for a build number; null where the hub has none.</summary>
    public static string? HubName(int buildNumber) => Find(buildNumber)?.HubName;
}
