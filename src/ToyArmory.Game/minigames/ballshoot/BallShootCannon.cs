using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>
/// One cannon; only the active one's script is enabled. A drag aims it (the shot goes opposite to the drag,
/// as strong as the drag is long) and shows the flight path; the release fires; each tick it takes the ball back in.
/// </summary>
public sealed class BallShootCannon : Script
{
    /// <summary>The aiming origin lies this far right of and above the point first touched, so a bare tap still fires.</summary>
    public static readonly Vector3 AimOffset = new(0.5f, 1.5f, 0f);
    public const float BallDepth = 1f;
    public const float DotDepth = 2f;
    public const float PressedBallDrop = 0.25f;
    public const float RestingBallDrop = 0.29f;
    public const float DotInterval = 0.1f;

    /// <summary>Template of a ball, used only when the ball object no longer exists.</summary>
    public string BallTemplate = BallShootNames.Templates.Ball;
    public List<GameObject> TrajectoryPoints = [];
    public Animator? Cannon0Animator;
    public Animator? Cannon1Animator;
    public float Power = 3f;
    public int TrajectoryPointCount = 10;
    public bool IsPressed;
    public Vector3 AimOrigin;

    public static BallShootCannon? Instance;
    public static GameObject? Ball;
    public static bool IsBallThrown;

    // A release fires 0.2 s later; until then the cannon takes no new aim, so a quick second tap cannot throw twice.
    private bool _throwPending;
    private SpriteRenderer?[] _dotSprites = [];

    protected override void Awake()
    {
        Instance = this;
        _dotSprites = new SpriteRenderer?[TrajectoryPoints.Count];
        for (var i = 0; i < TrajectoryPoints.Count; i++) _dotSprites[i] = TrajectoryPoints[i].GetComponent<SpriteRenderer>();
    }

    protected override void Start()
    {
        Ball = BallShootMain.Instance?.Ball;
        IsBallThrown = false;
        IsPressed = false;
        DeactivateDots();
    }

    protected override void Update()
    {
        if (!IsBallThrown && !_throwPending && BallShootMain.GameOn) Aim();
        if (Ball != null && !Ball.IsDestroyed && !Ball.ActiveSelf) SeatBall(RestingBallDrop, active: true);
    }

    private void Aim()
    {
        var input = Input;
        if (input.PointerDown && !OverWidget(input.PointerPosition))
        {
            AimOrigin = FingerInWorld() + AimOffset;
            IsPressed = true;
            ShowDots();
            if (Ball == null || Ball.IsDestroyed)
            {
                Ball = Instantiate(BallTemplate);
                if (BallShootMain.Instance != null) BallShootMain.Instance.Ball = Ball;
                SeatBall(RestingBallDrop, active: true);
            }
            else SeatBall(PressedBallDrop, active: false);
        }
        if (!IsPressed) return;
        if (input.PointerUp)
        {
            IsPressed = false;
            DeactivateDots();
            Fire();
            Invoke(nameof(ActivateCollider), 0.1f);
            return;
        }
        if (input.PointerHeld)
        {
            var shot = ShotFor(FingerInWorld());
            Transform.Rotation = MathUtil.EulerDegrees(0f, 0f, MathF.Atan2(shot.Y, shot.X) * MathUtil.Rad2Deg);
            var body = Ball?.GetComponent<Rigidbody2D>();
            LayOutDots(Transform.Position, shot / (body?.Mass ?? 1f));
        }
    }

    /// <summary>The impulse of a shot released with the finger at that world point.</summary>
    public Vector2 ShotFor(Vector3 finger) => new(Power * (AimOrigin.X - finger.X), Power * (AimOrigin.Y - finger.Y));

    private void Fire()
    {
        var animator = BallShootMain.IsCannon0Active ? Cannon0Animator : Cannon1Animator;
        animator?.Play(BallShootNames.Animations.Fire);
        _throwPending = true;
        Invoke(nameof(ThrowBall), 0.2f);
    }

    public void ThrowBall()
    {
        _throwPending = false;
        if (Ball == null) return;
        Ball.SetActive(true);
        var body = Ball.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.GravityScale = 1f;
            body.AddImpulse(ShotFor(FingerInWorld()));
        }
        IsBallThrown = true;
        BallShootMain.Instance?.PlayShotSound();
    }

    public void ActivateCollider()
    {
        var collider = Ball?.GetComponent<CircleCollider2D>();
        if (collider != null) collider.Enabled = true;
    }

    /// <summary>Ten dots along the first second of free flight from <paramref name="start"/> with start velocity <paramref name="velocity"/>.</summary>
    public void LayOutDots(Vector3 start, Vector2 velocity)
    {
        var g2 = Engine.Physics2D.GravityMagnitude;
        var g3 = Engine.Physics3D.GravityMagnitude;
        var speed = velocity.Length();
        var angle = MathF.Atan2(velocity.Y, velocity.X);
        var count = Math.Min(TrajectoryPointCount, TrajectoryPoints.Count);
        for (var i = 0; i < count; i++)
        {
            var t = DotInterval * (i + 1);
            var dot = TrajectoryPoints[i].Transform;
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
    public void PlayCatchAnimation()
    {
        var animator = BallShootMain.IsCannon0Active ? Cannon1Animator : Cannon0Animator;
        animator?.Play(BallShootNames.Animations.Catch);
    }

    /// <summary>Puts the ball into this cannon, at rest and without gravity.</summary>
    private void SeatBall(float drop, bool active)
    {
        var at = Transform.Position;
        Ball!.Transform.Position = new Vector3(at.X, at.Y - drop, BallDepth);
        var body = Ball.GetComponent<Rigidbody2D>();
        if (body != null) body.GravityScale = 0f;
        // An object's body comes back at rest when it is activated.
        Ball.SetActive(active);
    }

    private Vector3 FingerInWorld()
    {
        var p = Input.PointerPosition;
        return Engine.MainCamera!.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
    }

    private bool OverWidget(Vector2 screen) => Engine.UI.RaycastWidget(screen) != null;
}
