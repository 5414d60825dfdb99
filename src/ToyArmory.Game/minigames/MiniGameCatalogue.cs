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

/// <summary>
/// One row of the arcade: the build number of the game's scene, the scene's registered name, the name the hub's
/// launch event carries (none for ball jump) and the game's own definition.
/// </summary>
public sealed record MiniGameEntry(int BuildNumber, string SceneName, string? HubName, MiniGameDefinition Game)
{
    public bool IsBuilt => Game.BuildScene != null;

    /// <summary>The hub's button for this game.</summary>
    public string ButtonName => $"MiniGameButton{BuildNumber}";
}

/// <summary>
/// The eleven mini-games, in the hub's order. The hub's tiles and launch names, the scene registry, the gallery,
/// the sound bank and the tests all read this table: a new game is its own folder plus its row here.
/// </summary>
public static class MiniGameCatalogue
{
    public static IReadOnlyList<MiniGameEntry> Games { get; } =
    [
        new(2, "StickBridge", "StickBridge", StickBridgeGame.Definition),
        new(3, "Stack", "Stack", StackGame.Definition),
        new(4, "Pong", "Pong", PongGame.Definition),
        new(5, "SpaceShooter", "SpaceDefender", SpaceShooterGame.Definition),
        new(6, "Football", "Football", FootballGame.Definition),
        new(7, "SnakeBlocks", "SnakeBlocks", SnakeGame.Definition),
        new(8, "ChillySki", "ChillySki", ChillySkiGame.Definition),
        new(9, "BallShoot", "BallShoot", BallShootGame.Definition),
        new(10, "CubeEscape", "CubeEscape", CubeEscapeGame.Definition),
        new(11, "DropTheBall", "DropTheBall", DropTheBallGame.Definition),
        new(15, "BallJump", null, BallJumpGame.Definition),
    ];

    public static MiniGameEntry? Find(int buildNumber) => Games.FirstOrDefault(g => g.BuildNumber == buildNumber);

    /// <summary>The name the hub's launch event carries for a build number; null where the hub has none.</summary>
    public static string? HubName(int buildNumber) => Find(buildNumber)?.HubName;
}
