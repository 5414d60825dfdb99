/*
 * Drives the football from kick-off to goal. StartMovingBall pushes it sideways, FixedUpdate caps
 * its speed and collisions add a small impulse. A goal changes the score and stops the ball, then
 * sends the paddles home and invokes StartMovingBall again after KickOffDelay. The body is static
 * and found in Start, so the code serves one ball, and a kick-off before Start does nothing.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>The ball: the kick-off, a speed cap, a push away from whatever it hits, and the goals.</summary>
public sealed class FootballBallScript : Script
{
    public const float KickOffForce = 50f;
    public const float BouncePush = 1f;
    public const float KickOffDelay = 1f;

    public static Rigidbody2D? thisBody;

    public Vector3 startPos;
    public bool resetPos;
    public float MaxSpeed = 25f;
    public float curSpeed;
    public float reduction;

    protected override void Start()
    {
        thisBody = GetComponent<Rigidbody2D>();
        MaxSpeed = 25f;
    }

    /// <summary>
    /// A one-step push to the right or the left; the first kick-off records where the ball stands, every later
    /// one puts it back there.
    /// </summary>
    public void StartMovingBall()
    {
        if (!FootballScript.gameOn || thisBody == null) return;
        var side = Engine.Random.Range(0, 2);
        thisBody.AddForce(new Vector2(side == 0 ? KickOffForce : -KickOffForce, 0f));
        if (resetPos) Transform.Position = startPos;
        else startPos = Transform.Position;
    }

    protected override void FixedUpdate()
    {
        if (thisBody == null) return;
        curSpeed = thisBody.Velocity.Length();
        if (curSpeed > MaxSpeed)
        {
            // Scaling the whole vector keeps the direction: at speed 50 the factor is 25 / 50 =
            // 0.5.
            reduction = MaxSpeed / curSpeed;
            thisBody.Velocity *= reduction;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        FootballScript.Instance?.PlayCollisionkSound();
        if (collision.ContactCount == 0 || thisBody == null) return;
        var point = collision.GetContact(0).Point;
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        var away = centre - point;
        // Normalising a vector of zero length would give NaN and spoil the velocity.
        if (away.LengthSquared() < 1e-12f) return;
        // A hit on the ball's right side gives the direction (-1, 0); with a mass of 0.5 the
        // impulse of 1 adds 2 units a second to the left.
        thisBody.AddImpulse(Vector2.Normalize(away) * BouncePush);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var main = FootballScript.Instance;
        switch (other.GameObject.Name)
        {
            // Player1 starts on the right, so p1Score counts the goals scored against that paddle,
            // and against the computer this is the human's loss.
            case "RightGoal":
                FootballScript.p1Score++;
                main?.RefresPlayerScore();
                Stop();
                if (FootballScript.useAI) main?.PlayGoalBadSound();
                else main?.PlayGoalGoodSound();
                CameraFollow.Instance?.Vibrate();
                break;
            case "LeftGoal":
                FootballScript.p2Score++;
                main?.RefresPlayerScore();
                Stop();
                main?.PlayGoalGoodSound();
                CameraFollow.Instance?.Vibrate();
                break;
        }
        resetPos = true;
        main?.ResetPlayerPos();
        Invoke(nameof(StartMovingBall), KickOffDelay);
    }

    private void Stop()
    {
        if (thisBody != null) thisBody.Velocity = Vector2.Zero;
    }
}
