using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>
/// The court's physics setting while the scene lives: the balls are swept against the walls and the paddle only
/// in the steps where something moves fast enough to pass through, so slow rallies cost no sweep.
/// </summary>
public sealed class PongPhysics : Script
{
    protected override void Awake() => Engine.Physics2D.SweepOnlyWhenFast = true;

    protected override void OnDestroy() => Engine.Physics2D.SweepOnlyWhenFast = false;
}
