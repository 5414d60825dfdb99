using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>The bottom edge of the board: the launched ball reaching it ends the turn.</summary>
public sealed class BottomCollider : Script
{
    protected override void OnCollisionEnter2D(Collision2D collision) => Reached(collision.GameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Reached(other.GameObject);

    private static void Reached(GameObject other)
    {
        if (other.Name != DropTheBallNames.Objects.LaunchedBall) return;
        DropTheBallMain.Instance?.EndTurn();
    }
}
