using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>
/// One paddle: dragged by a player within its half (or steered with its keys), or played by the computer,
/// which chases the ball once it crosses into its half and falls back home for a moment after each hit.
/// The computer aims a little off the ball, anew at each approach and never so far that it would miss it, and
/// it chases no further out than a step in front of its home spot, so that it keeps its goal covered.
/// </summary>
public sealed class FootballPaddle : Script
{
    public const float DragLimitY = 3.85f, ComputerLimitY = 3.75f;
    /// <summary>The computer wakes when the ball's x is below this.</summary>
    public const float ComputerReach = -1.5f;
    public const float HitCooldown = 0.5f;
    /// <summary>
    /// How far the computer's aim may stray from the ball on each axis: with both at most this, the aim stays
    /// within a paddle's and a ball's radius of the ball's centre, so a paddle that reaches its aim touches the ball.
    /// </summary>
    public const float AimSpread = 0.6f;
    /// <summary>How far in front of its home spot (toward the middle) the computer chases the ball.</summary>
    public const float ChaseDepth = 1f;

    public Vector2 XLimits;
    public bool IsComputer;
    public Vector3 StartPosition;
    public Rigidbody2D? Body;
    public Vector2 MousePosition;
    public Vector3 BallPosition;
    public bool HitBall;
    public float ComputerSpeed;
    public float XOffset;
    public float YOffset;
    /// <summary>The computer chased the ball in the last physics tick; the tick that starts a chase draws a new aim.</summary>
    public bool Chasing;

    /// <summary>Keys that steer this paddle on a keyboard, and how fast (world units a second).</summary>
    public Key UpKey = Key.Up, DownKey = Key.Down, LeftKey = Key.Left, RightKey = Key.Right;
    public float KeySpeed = 10f;

    public void StartGame()
    {
        Body = GetComponent<Rigidbody2D>();
        XLimits = Transform.Position.X > 0 ? new Vector2(2f, 10f) : new Vector2(-10f, -2f);
        IsComputer = FootballMain.AgainstComputer && GameObject.Name == FootballNames.Objects.PlayerTwo;
        StartPosition = Transform.Position;
        ComputerSpeed = Engine.Random.Range(0.2f, 0.5f);
    }

    public void ResetPosition() => Transform.Position = StartPosition;

    public void SetHitBallToFalse() => HitBall = false;

    protected override void OnDrag(PointerEventData eventData)
    {
        if (IsComputer || !FootballMain.GameOn || Body == null) return;
        var canvas = FootballMain.SharedCanvas;
        if (canvas == null || !canvas.ScreenPointToLocalPoint(eventData.Position, out var local)) return;
        var world = canvas.Transform.TransformPoint(new Vector3(local, 0f));
        Body.MovePosition(Clamped(new Vector2(world.X, world.Y), DragLimitY));
    }

    protected override void FixedUpdate()
    {
        if (!FootballMain.GameOn || Body == null) return;
        if (IsComputer) PlayComputer();
        else SteerByKeys();
    }

    private void PlayComputer()
    {
        var dt = Time.DeltaTime;
        var position = Transform.Position;
        if (HitBall)
        {
            Chasing = false;
            var home = MathUtil.MoveTowards(position, StartPosition, ComputerSpeed * dt);
            Body!.MovePosition(new Vector2(home.X, home.Y));
            return;
        }
        var ball = FootballMain.SharedBall;
        if (ball == null) return;
        var b = ball.Transform.Position;
        if (b.X >= ComputerReach)
        {
            Chasing = false;
            return;
        }
        if (!Chasing)
        {
            Chasing = true;
            XOffset = Engine.Random.Range(-AimSpread, AimSpread);
            YOffset = Engine.Random.Range(-AimSpread, AimSpread);
        }
        var target = new Vector3(Math.Clamp(b.X + XOffset, ChaseLimits.X, ChaseLimits.Y), b.Y + YOffset, position.Z);
        var next = MathUtil.MoveTowards(position, target, ComputerSpeed * dt);
        Body!.MovePosition(Clamped(new Vector2(next.X, next.Y), ComputerLimitY));
    }

    private void SteerByKeys()
    {
        var keys = Input;
        var direction = Vector2.Zero;
        if (keys.KeyHeld(UpKey)) direction.Y += 1f;
        if (keys.KeyHeld(DownKey)) direction.Y -= 1f;
        if (keys.KeyHeld(LeftKey)) direction.X -= 1f;
        if (keys.KeyHeld(RightKey)) direction.X += 1f;
        if (direction == Vector2.Zero) return;
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        Body!.MovePosition(Clamped(position + Vector2.Normalize(direction) * KeySpeed * Time.DeltaTime, DragLimitY));
    }

    /// <summary>The x range of the computer's chase: its half, but no further out than <see cref="ChaseDepth"/> from home.</summary>
    private Vector2 ChaseLimits => StartPosition.X < 0
        ? new Vector2(XLimits.X, Math.Min(XLimits.Y, StartPosition.X + ChaseDepth))
        : new Vector2(Math.Max(XLimits.X, StartPosition.X - ChaseDepth), XLimits.Y);

    private Vector2 Clamped(Vector2 p, float limitY) =>
        new(Math.Clamp(p.X, XLimits.X, XLimits.Y), Math.Clamp(p.Y, -limitY, limitY));

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Name != FootballNames.Objects.Ball || !IsComputer || !FootballMain.AgainstComputer) return;
        HitBall = true;
        ComputerSpeed = Engine.Random.Range(10f, 15f);
        CancelInvoke(nameof(SetHitBallToFalse));
        Invoke(nameof(SetHitBallToFalse), HitCooldown);
    }
}
