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
    public const string ObstaclePrefix = "Obs";

    public Rigidbody2D? thisRb;
    public Vector2 leftForce;
    public Vector2 rightForce;
    public bool goRight;

    public static float sideForceMultiplier;

    protected override void Awake()
    {
        Engine.Screen.RequestOrientation(ScreenOrientation.Portrait);
        leftForce = new Vector2(-0.2f, 1f);
        rightForce = new Vector2(0.2f, 1f);
        thisRb = GetComponent<Rigidbody2D>();
        if (thisRb != null) thisRb.GravityScale = 0f;
        goRight = true;
        sideForceMultiplier = StartSideForce;
    }

    public void StartGame()
    {
        if (thisRb != null) thisRb.GravityScale = PlayGravity;
    }

    protected override void Update()
    {
        if (!BallJumpMain.gameOn || thisRb == null) return;
        if (Input.PointerDown)
        {
            thisRb.AddImpulse(sideForceMultiplier * (goRight ? rightForce : leftForce));
            thisRb.Velocity = new Vector2(thisRb.Velocity.X, JumpSpeed);
        }
        // A ball left to fall drops out of the view: that ends the run, or the game would wait for ever.
        var camera = Engine.MainCamera;
        if (camera != null && Transform.Position.Y < camera.Transform.Position.Y - camera.OrthographicSize - BallJumpScene.BallRadius)
            Die();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Name.StartsWith(ObstaclePrefix, StringComparison.Ordinal))
        {
            Die();
            return;
        }
        thisRb?.AddImpulse(WallKick * (goRight ? leftForce : rightForce));
        goRight = !goRight;
        BallJumpMain.Instance?.PlayWallHitSound();
    }

    private void Die()
    {
        if (!BallJumpMain.gameOn) return;
        Print("game over");
        BallJumpMain.gameOn = false;
        if (thisRb != null)
        {
            thisRb.GravityScale = 0f;
            thisRb.Velocity = Vector2.Zero;
            thisRb.AngularVelocity = 0f;
        }
        var circle = GetComponent<CircleCollider2D>();
        if (circle != null) circle.Enabled = false;
        BallJumpMain.Instance?.GameOver();
    }
}
