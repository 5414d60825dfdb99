using ToyArmory.Runtime;

namespace ToyArmory.Game.Shared;

/// <summary>What the hub and the mini-games share for the whole run.</summary>
[ClassWideState]
public static class ArcadeState
{
    /// <summary>1 when the start scene is to open the mini-games panel again on its next load (a game went home).</summary>
    public static int ReopenMiniGames;
    /// <summary>Games launched from the hub in this run (-1 before the first start of the hub).</summary>
    public static int MiniGameLaunches;
    /// <summary>Ball shoot is entered for the first time, so it plays its menu-in clip.</summary>
    public static bool BallShootFirstEntry;
}
