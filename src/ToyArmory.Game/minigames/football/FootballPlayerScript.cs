/*
 * Moves one football paddle by drag, keys or computer. StartGame must run first: it finds the
 * body, fixes the paddle's half from where it stands and decides whether the computer plays it.
 * After that, OnDrag and FixedUpdate work while FootballScript.gameOn is set, and player moves and
 * the computer's chase pass through Clamped. A computer paddle that touches the ball sets hitBall,
 * which makes PlayComputer retreat until the delayed SetHitBallToFalse clears it.
 */
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>
/// One paddle: dragged by a player within its half (or steered with its keys), or played by the computer,
/// which chases the ball once it crosses into its half and falls back home for a moment after each hit.
/// </summary>
public sealed class FootballPlayerScript : Script
{
    public const string ComputerPaddle = "Player2";
    public const float DragLimitY = 3.85f, ComputerLimitY = 3.75f;
    /// <summary>The computer wakes when the ball's x is below this.</summary>
    public const float ComputerReach = -1.5f;
    public const float HitCooldown = 0.5f;

    /// <summary>
    /// X holds the left bound and Y the right bound, both on the horizontal axis.
    /// </summary>
    public Vector2 xPosClamp;
    public bool isThisAI;
    public Vector3 startPos;
    public Rigidbody2D? thisBody;
    public Vector2 mousePos;
    public Vector3 tmpBallPos;
    public bool hitBall;
    public float aiSpeed;
    public float xOffset;
    public float yOffset;

    /// <summary>Keys that steer this paddle on a keyboard, and how fast (world units a second).</summary>
    public Key upKey = Key.Up, downKey = Key.Down, leftKey = Key.Left, rightKey = Key.Right;
    public float keySpeed = 10f;

    public void StartGame()
    {
        thisBody = GetComponent<Rigidbody2D>();
        // A paddle at 7.5 may move between 2 and 10, one at -7.5 between -10 and -2.
        xPosClamp = Transform.Position.X > 0 ? new Vector2(2f, 10f) : new Vector2(-10f, -2f);
        isThisAI = FootballScript.useAI && GameObject.Name == ComputerPaddle;
        startPos = Transform.Position;
        // This slow speed lasts until the computer's first touch of the ball, which draws a new
        // one between 10 and 15.
        aiSpeed = Engine.Random.Range(0.2f, 0.5f);
    }

    public void ResetPos() => Transform.Position = startPos;

    public void SetHitBallToFalse() => hitBall = false;

    protected override void OnDrag(PointerEventData eventData)
    {
        if (isThisAI || !FootballScript.gameOn || thisBody == null) return;
        var canvas = FootballScript.s_canvas;
        if (canvas == null || !canvas.ScreenPointToLocalPoint(eventData.Position, out var local)) return;
        var world = canvas.Transform.TransformPoint(new Vector3(local, 0f));
        thisBody.MovePosition(Clamped(new Vector2(world.X, world.Y), DragLimitY));
    }

    protected override void FixedUpdate()
    {
        if (!FootballScript.gameOn || thisBody == null) return;
        if (isThisAI) PlayComputer();
        else SteerByKeys();
    }

    private void PlayComputer()
    {
        var dt = Time.DeltaTime;
        var position = Transform.Position;
        if (hitBall)
        {
            // Needs no clamp, since startPos is where the paddle stood when its half was chosen.
            var home = MathUtil.MoveTowards(position, startPos, aiSpeed * dt);
            thisBody!.MovePosition(new Vector2(home.X, home.Y));
            return;
        }
        var ball = FootballScript.s_ball;
        if (ball == null) return;
        var b = ball.Transform.Position;
        if (b.X >= ComputerReach) return;
        var target = new Vector3(b.X + xOffset, b.Y + yOffset, position.Z);
        var next = MathUtil.MoveTowards(position, target, aiSpeed * dt);
        // The random offsets can aim outside the half: a ball at x -3 with an offset of 3 gives a
        // target of 0, but the paddle is held at -2.
        thisBody!.MovePosition(Clamped(new Vector2(next.X, next.Y), ComputerLimitY));
    }

    private void SteerByKeys()
    {
        var keys = Input;
        var direction = Vector2.Zero;
        if (keys.KeyHeld(upKey)) direction.Y += 1f;
        if (keys.KeyHeld(downKey)) direction.Y -= 1f;
        if (keys.KeyHeld(leftKey)) direction.X -= 1f;
        if (keys.KeyHeld(rightKey)) direction.X += 1f;
        // Opposite keys cancel to zero, which must not reach Normalize below; normalising also
        // keeps a diagonal at keySpeed instead of about 1.4 times that.
        if (direction == Vector2.Zero) return;
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        thisBody!.MovePosition(Clamped(position + Vector2.Normalize(direction) * keySpeed * Time.DeltaTime, DragLimitY));
    }

    private Vector2 Clamped(Vector2 p, float limitY) =>
        new(Math.Clamp(p.X, xPosClamp.X, xPosClamp.Y), Math.Clamp(p.Y, -limitY, limitY));

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Name != "Ball" || !isThisAI || !FootballScript.useAI) return;
        hitBall = true;
        aiSpeed = Engine.Random.Range(10f, 15f);
        xOffset = Engine.Random.Range(-3f, 3f);
        yOffset = Engine.Random.Range(-3f, 3f);
        // Restarts the cooldown: after hits at 0 and 0.4 seconds the retreat ends at 0.9, while a
        // timer left over from the first would end it at 0.5.
        CancelInvoke(nameof(SetHitBallToFalse));
        Invoke(nameof(SetHitBallToFalse), HitCooldown);
    }
}
