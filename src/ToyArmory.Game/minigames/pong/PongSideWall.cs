using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>
/// A side wall of the court: a ball that meets it leaves with its sideways speed mirrored and the rest of its motion
/// kept, however slowly it came. The physics bounces a contact only when it closes at more than 1 unit a second (a
/// fixed threshold of the library, which no setting or contact's restitution lowers) and stops a slower one dead; and
/// a drop's sideways push is at most 1.5, so a ball would otherwise often come to rest on a wall and slide down it.
/// </summary>
public sealed class PongSideWall : Script
{
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.CompareTag(PongNames.Tags.Ball) || collision.Rigidbody is not { } ball) return;
        // The contact's relative velocity is this wall's (at rest) less the ball's as it came in, before the step's bounce.
        var cameIn = -collision.RelativeVelocity.X;
        var towardWall = MathF.Sign(Transform.Position.X - ball.Position.X);
        if (cameIn * towardWall <= 0) return;
        ball.Velocity = ball.Velocity with { X = -cameIn };
    }
}
