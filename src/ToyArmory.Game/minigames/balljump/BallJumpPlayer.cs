using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>
/// The ball: each tap kicks it toward the side it heads for and sends it up; a wall bounces it back the
/// other way; an obstacle, or a fall out of the bottom of the view, ends the run.
/// </summary>
public sealed class BallJumpPlayer : Script
{
    public const float JumpSpeed = 7.5f;
    public const float PlayGravity = 1.5f;
    public const float WallKick = 3f;
    public const float StartSideForce = 5f, SideForceGrowth = 0.25f;

    public Rigidbody2D? Body;
    public Vector2 LeftForce;
    public Vector2 RightForce;
    public bool GoRight;

    public static float SideForceMultiplier;

    protected override void Awake()
    {
        Engine.Screen.RequestOrientation(ScreenOrientation.Portrait);
        LeftForce = new Vector2(-0.2f, 1f);
        RightForce = new Vector2(0.2f, 1f);
        Body = GetComponent<Rigidbody2D>();
        if (Body != null) Body.GravityScale = 0f;
        GoRight = true;
        SideForceMultiplier = StartSideForce;
    }

    public void StartGame()
    {
        if (Body != null) Body.GravityScale = PlayGravity;
    }

    protected override void Update()
    {
        if (!BallJumpMain.GameOn || Body == null) return;
        if (Input.PointerDown)
        {
            Body.AddImpulse(SideForceMultiplier * (GoRight ? RightForce : LeftForce));
            Body.Velocity = new Vector2(Body.Velocity.X, JumpSpeed);
        }
        // A ball left to fall drops out of the view: that ends the run, or the game would wait for ever.
        var camera = Engine.MainCamera;
        if (camera != null && Transform.Position.Y < camera.Transform.Position.Y - camera.OrthographicSize - BallJumpScene.BallRadius)
            Die();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Name.StartsWith(BallJumpNames.Objects.ObstaclePrefix, StringComparison.Ordinal))
        {
            Die();
            return;
        }
        Body?.AddImpulse(WallKick * (GoRight ? LeftForce : RightForce));
        GoRight = !GoRight;
        BallJumpMain.Instance?.PlayWallHitSound();
    }

    private void Die()
    {
        if (!BallJumpMain.GameOn) return;
        Print(BallJumpNames.Logs.GameOver);
        BallJumpMain.GameOn = false;
        if (Body != null)
        {
            Body.GravityScale = 0f;
            Body.Velocity = Vector2.Zero;
            Body.AngularVelocity = 0f;
        }
        var circle = GetComponent<CircleCollider2D>();
        if (circle != null) circle.Enabled = false;
        BallJumpMain.Instance?.GameOver();
    }
}
