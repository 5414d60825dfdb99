using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>
/// One cannon; only the active one's script is enabled. A drag aims it (the shot goes opposite to the drag,
/// as strong as the drag is long) and shows the flight path; the release fires; each tick it takes the ball back in.
/// </summary>
public sealed class CannonScript : Script
{
    /// <summary>The aiming origin lies this far right of and above the point first touched, so a bare tap still fires.</summary>
    public static readonly Vector3 AimOffset = new(0.5f, 1.5f, 0f);
    public const float BallDepth = 1f;
    public const float DotDepth = 2f;
    public const float PressedBallDrop = 0.25f;
    public const float RestingBallDrop = 0.29f;
    public const float DotInterval = 0.1f;

    /// <summary>Template of a ball, used only when the ball object no longer exists.</summary>
    public string BallPrefb = "Cannonball";
    public List<GameObject> trajectoryPoints = [];
    public Animator? cannon0;
    public Animator? cannon1;
    public float power = 3f;
    public int numOfTrajectoryPoints = 10;
    public bool isPressed;
    public Vector3 inputStartPos;

    public static CannonScript? Instance;
    public static GameObject? ball;
    public static bool isBallThrown;

    // A release fires 0.2 s later; until then the cannon takes no new aim, so a quick second tap cannot throw twice.
    private bool _throwPending;
    private SpriteRenderer?[] _dotSprites = [];

    protected override void Awake()
    {
        Instance = this;
        _dotSprites = new SpriteRenderer?[trajectoryPoints.Count];
        for (var i = 0; i < trajectoryPoints.Count; i++) _dotSprites[i] = trajectoryPoints[i].GetComponent<SpriteRenderer>();
    }

    protected override void Start()
    {
        ball = BallShootMain.Instance?.ball;
        isBallThrown = false;
        isPressed = false;
        DeactivateDots();
    }

    protected override void Update()
    {
        if (!isBallThrown && !_throwPending && BallShootMain.gameOn) Aim();
        if (ball != null && !ball.IsDestroyed && !ball.ActiveSelf) SeatBall(RestingBallDrop, active: true);
    }

    private void Aim()
    {
        var input = Input;
        if (input.PointerDown && !OverWidget(input.PointerPosition))
        {
            inputStartPos = FingerInWorld() + AimOffset;
            isPressed = true;
            ShowDots();
            if (ball == null || ball.IsDestroyed)
            {
                ball = Instantiate(BallPrefb);
                if (BallShootMain.Instance != null) BallShootMain.Instance.ball = ball;
                SeatBall(RestingBallDrop, active: true);
            }
            else SeatBall(PressedBallDrop, active: false);
        }
        if (!isPressed) return;
        if (input.PointerUp)
        {
            isPressed = false;
            DeactivateDots();
            Fire();
            Invoke(nameof(ActivateCollider), 0.1f);
            return;
        }
        if (input.PointerHeld)
        {
            var shot = ShotFor(FingerInWorld());
            Transform.Rotation = MathUtil.EulerDegrees(0f, 0f, MathF.Atan2(shot.Y, shot.X) * MathUtil.Rad2Deg);
            var body = ball?.GetComponent<Rigidbody2D>();
            LayOutDots(Transform.Position, shot / (body?.Mass ?? 1f));
        }
    }

    /// <summary>The impulse of a shot released with the finger at that world point.</summary>
    public Vector2 ShotFor(Vector3 finger) => new(power * (inputStartPos.X - finger.X), power * (inputStartPos.Y - finger.Y));

    private void Fire()
    {
        var animator = BallShootMain.activeCannon0 ? cannon0 : cannon1;
        animator?.Play("cannonAnim");
        _throwPending = true;
        Invoke(nameof(delayThrowBall), 0.2f);
    }

    public void delayThrowBall()
    {
        _throwPending = false;
        if (ball == null) return;
        ball.SetActive(true);
        var body = ball.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.GravityScale = 1f;
            body.AddImpulse(ShotFor(FingerInWorld()));
        }
        isBallThrown = true;
        BallShootMain.Instance?.PucanjSnd();
    }

    public void ActivateCollider()
    {
        var collider = ball?.GetComponent<CircleCollider2D>();
        if (collider != null) collider.Enabled = true;
    }

    /// <summary>Ten dots along the first second of free flight from <paramref name="start"/> with start velocity <paramref name="velocity"/>.</summary>
    public void LayOutDots(Vector3 start, Vector2 velocity)
    {
        var g2 = Engine.Physics2D.GravityMagnitude;
        var g3 = Engine.Physics3D.GravityMagnitude;
        var speed = velocity.Length();
        var angle = MathF.Atan2(velocity.Y, velocity.X);
        var count = Math.Min(numOfTrajectoryPoints, trajectoryPoints.Count);
        for (var i = 0; i < count; i++)
        {
            var t = DotInterval * (i + 1);
            var dot = trajectoryPoints[i].Transform;
            dot.Position = new Vector3(start.X + MathF.Cos(angle) * speed * t, start.Y + MathF.Sin(angle) * speed * t - 0.5f * g2 * t * t, DotDepth);
            if (_dotSprites[i] is { } sprite) sprite.Enabled = true;
            dot.Rotation = MathUtil.EulerDegrees(0f, 0f, MathF.Atan2(velocity.Y - g3 * t, velocity.X) * MathUtil.Rad2Deg);
        }
    }

    private void ShowDots()
    {
        foreach (var sprite in _dotSprites)
            if (sprite != null) sprite.Enabled = true;
    }

    public void DeactivateDots()
    {
        foreach (var sprite in _dotSprites)
            if (sprite != null) sprite.Enabled = false;
    }

    /// <summary>The receiving cannon's catch: the cannon that is about to become active.</summary>
    public void ballIn()
    {
        var animator = BallShootMain.activeCannon0 ? cannon1 : cannon0;
        animator?.Play("cannonAnimback");
    }

    /// <summary>Puts the ball into this cannon, at rest and without gravity.</summary>
    private void SeatBall(float drop, bool active)
    {
        var at = Transform.Position;
        ball!.Transform.Position = new Vector3(at.X, at.Y - drop, BallDepth);
        var body = ball.GetComponent<Rigidbody2D>();
        if (body != null) body.GravityScale = 0f;
        // An object's body comes back at rest when it is activated.
        ball.SetActive(active);
    }

    private Vector3 FingerInWorld()
    {
        var p = Input.PointerPosition;
        return Engine.MainCamera!.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
    }

    private bool OverWidget(Vector2 screen) => Engine.UI.RaycastWidget(screen) != null;
}
