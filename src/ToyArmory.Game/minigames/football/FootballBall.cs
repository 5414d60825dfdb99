/*
 * Moves the ball by physics and turns goal contacts into points. FootballMain.StartGame makes the
 * first kick-off; after that a trigger contact stops the ball, scores, puts the paddles back and
 * schedules the next kick-off. Between kicks, each physics step caps the speed and each collision
 * adds a small push. FootballMain.GameOn decides whether a scheduled kick-off still happens.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>The ball: the kick-off, a speed cap, a push away from whatever it hits, and the goals.</summary>
public sealed class FootballBall : Script
{
    public const float KickOffForce = 50f;
    public const float BouncePush = 1f;
    public const float KickOffDelay = 1f;

    public static Rigidbody2D? Body;

    public Vector3 StartPosition;
    public bool ReturnToStart;
    public float MaxSpeed = 25f;
    public float CurrentSpeed;
    public float Reduction;

    protected override void Start()
    {
        Body = GetComponent<Rigidbody2D>();
        MaxSpeed = 25f;
    }

    /// <summary>
    /// A one-step push to the right or the left; the first kick-off records where the ball stands, every later
    /// one puts it back there.
    /// </summary>
    public void StartMovingBall()
    {
        if (!FootballMain.GameOn || Body == null) return;
        var side = Engine.Random.Range(0, 2);
        Body.AddForce(new Vector2(side == 0 ? KickOffForce : -KickOffForce, 0f));
        // Until this point the ball rests where the goal stopped it, since Stop clears only its
        // velocity.
        if (ReturnToStart) Transform.Position = StartPosition;
        else StartPosition = Transform.Position;
    }

    protected override void FixedUpdate()
    {
        if (Body == null) return;
        CurrentSpeed = Body.Velocity.Length();
        if (CurrentSpeed > MaxSpeed)
        {
            // Scaling both axes by one factor keeps the direction: at speed 30 the factor is 25 /
            // 30, about 0.83.
            Reduction = MaxSpeed / CurrentSpeed;
            Body.Velocity *= Reduction;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        FootballMain.Instance?.PlayCollisionSound();
        if (collision.ContactCount == 0 || Body == null) return;
        var point = collision.GetContact(0).Point;
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        var away = centre - point;
        // A contact within a millionth of a unit of the centre gives no usable direction, and
        // normalising a zero vector would yield NaN.
        if (away.LengthSquared() < 1e-12f) return;
        Body.AddImpulse(Vector2.Normalize(away) * BouncePush);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var main = FootballMain.Instance;
        switch (other.GameObject.Name)
        {
            case FootballNames.Objects.RightGoal:
                // Count first: RefreshPlayerScore compares the new total with GoalsToWin and may
                // end the match. Against the computer this point is the computer's, hence the bad
                // sound below.
                FootballMain.PlayerOneScore++;
                main?.RefreshPlayerScore();
                Stop();
                if (FootballMain.AgainstComputer) main?.PlayGoalBadSound();
                else main?.PlayGoalGoodSound();
                CameraFollow.Instance?.Vibrate();
                break;
            case FootballNames.Objects.LeftGoal:
                FootballMain.PlayerTwoScore++;
                main?.RefreshPlayerScore();
                Stop();
                main?.PlayGoalGoodSound();
                CameraFollow.Instance?.Vibrate();
                break;
        }
        ReturnToStart = true;
        main?.ResetPlayerPositions();
        // After a deciding goal GameOn is already false, so this delayed call returns without a
        // kick.
        Invoke(nameof(StartMovingBall), KickOffDelay);
    }

    private void Stop()
    {
        if (Body != null) Body.Velocity = Vector2.Zero;
    }
}
