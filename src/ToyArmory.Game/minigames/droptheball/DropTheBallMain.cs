using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>
/// Drop the ball: hold to aim from the top, let go to launch; every hit takes one from a numbered ball, and every
/// turn the numbered balls climb toward the top line. The script owns aiming, launching, turns, the ball pool,
/// score, diamonds, menus and sounds; the board lives on a canvas placed in the world.
/// </summary>
public sealed class DropTheBallMain : MiniGameMain
{
    public const float LaunchImpulse = 10f;
    public const float EnableControlsDelay = 1f;
    public const float GameOverScreenDelay = 2f;
    public const int StartGemChancePercent = 10, TurnGemChancePercent = 5;

    public AudioClip? CollisionSound;
    public AudioClip? ExplosionSound;
    public AudioClip? PointWonSound;
    public AudioClip? DiamondWonSound;
    public Sprite? BallSprite;
    public Sprite? GemSprite;
    public GameObject? MainMenu;
    public GameObject? GameMenuPanel;
    public GameObject[] StartPositions = [];
    public BoardBall[] Balls = [];
    public Rigidbody2D? Ball;
    public RectTransform? DragMarker;
    public ParticleSystem? CollisionEffect;
    public ParticleSystem? ExplosionEffect;
    public GameObject? Trail;
    public Label? ScoreDisplay;
    public Label? DiamondDisplay;
    public GameObject? Arrow;
    public RectTransform? GameOverMark;
    public GameObject? BallParent;
    public RectTransform? BoardCanvas;

    public override GameObject? StartMenu => MainMenu;
    public override GameObject? GameMenu => GameMenuPanel;

    public static DropTheBallMain? Instance;
    public static bool GameOn;
    public static int Score;
    public static int Diamonds;
    public static RectTransform? SharedGameOverMark;

    public List<int> UsedPositions = [];
    public RectTransform? BallRect;
    public Vector3 BallStartPosition;
    public bool Launched;
    public int NextPoolBall;

    // A hold counts only when it began on the board, not on a button.
    private bool _heldOnBoard;
    private bool _sweptBefore;

    protected override MiniGameProfile Profile => DropTheBallGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        // The ball moves at most about a third of a unit a step and every wall is thicker than that with the
        // ball's radius, so the physics needs no sweeping here (which costs a little per touching pair and step).
        _sweptBefore = Engine.Physics2D.ContinuousCollision;
        Engine.Physics2D.ContinuousCollision = false;
        SetOrientation();
        SharedGameOverMark = GameOverMark;
        UsedPositions = [];
        PublishInstance();
        ShowOnly(MainMenu);
        GameOn = false;
        foreach (var b in Balls) b.GameObject.SetActive(false);
        BallRect = Ball!.GetComponent<RectTransform>();
        var anchored = BallRect!.AnchoredPosition;
        BallStartPosition = new Vector3(anchored, 0f);
        Ball.GravityScale = 0f;
        Score = Diamonds = 0;
        SetLabel(ScoreDisplay, 0);
        SetLabel(DiamondDisplay, 0);
        GameOverMark?.GameObject.SetActive(false);
        SetUpSound();
        NumberOfReplays = -1;
    }

    protected override void OnDestroy() => Engine.Physics2D.ContinuousCollision = _sweptBefore;

    public override void StartGame()
    {
        ShowOnly(GameMenuPanel);
        Score = 0;
        NextPoolBall = 0;
        Diamonds = 0;
        SetLabel(ScoreDisplay, 0);
        SetLabel(DiamondDisplay, 0);
        ResetBallPosition();
        DeactivateBalls();
        var random = Engine.Random;
        BoardBall? last = null;
        for (var i = 0; i < StartPositions.Length && i < Balls.Length; i++)
        {
            last = Balls[i];
            // A pool ball keeps the gem look of an earlier run unless it is given the plain one again.
            last.SetLook(BallSprite);
            last.Init(StartPositions[i].Transform.Position.X);
            var climbs = random.Range(1, 4);
            for (var c = 0; c < climbs; c++) last.MoveBallUp();
            NextPoolBall += 1;
        }
        if (last != null && random.Range(0, 100) <= StartGemChancePercent - 1) last.SetLook(GemSprite);
        CountStart();
        Invoke(nameof(EnableControls), EnableControlsDelay);
        SendStartText();
    }

    public void EnableControls() => GameOn = true;

    protected override void Update()
    {
        HandleBackKey();
        if (Launched) return;
        var input = Input;
        // Where a hold began is noted before the controls come on too: a finger already down on the board then
        // aims from that moment and launches on its release.
        if (input.PointerDown) _heldOnBoard = Engine.UI.RaycastWidget(input.PointerPosition) == null;
        if (GameOn) Aim(input);
        if (input.PointerUp) _heldOnBoard = false;
    }

    private void Aim(InputState input)
    {
        if (!_heldOnBoard) return;
        if (input.PointerHeld) FollowFinger(input.PointerPosition);
        if (input.PointerUp) Launch();
    }

    /// <summary>The drag marker goes under the finger on the board's plane; the arrow turns toward it.</summary>
    private void FollowFinger(Vector2 finger)
    {
        if (BoardCanvas != null && DragMarker != null && BoardCanvas.ScreenPointToLocalPoint(finger, out var local))
            DragMarker.Transform.Position = BoardCanvas.Transform.TransformPoint(new Vector3(local, 0f));
        if (Arrow == null) return;
        var a = Engine.MainCamera!.WorldToScreenPoint(Arrow.Transform.Position);
        var degrees = MathF.Atan2(a.Y - finger.Y, a.X - finger.X) * MathUtil.Rad2Deg - 90f;
        Arrow.Transform.Rotation = MathUtil.EulerDegrees(0f, 0f, degrees);
    }

    private void Launch()
    {
        Arrow?.SetActive(false);
        var d = DragMarker!.Transform.Position - Ball!.Transform.Position;
        var direction = new Vector2(d.X, d.Y);
        if (direction.LengthSquared() > 0f) direction = Vector2.Normalize(direction);
        Ball.AddImpulse(LaunchImpulse * direction);
        Print(DropTheBallNames.Logs.Launch);
        Trail?.SetActive(true);
        Launched = true;
    }

    /// <summary>The launched ball back at its start place, at rest and without gravity, ready for the next aim.</summary>
    public void ResetBallPosition()
    {
        Trail?.SetActive(false);
        if (Arrow != null)
        {
            Arrow.SetActive(true);
            Arrow.Transform.Rotation = Quaternion.Identity;
        }
        BallRect!.AnchoredPosition = new Vector2(BallStartPosition.X, BallStartPosition.Y);
        Ball!.GravityScale = 0f;
        Ball.Velocity = Vector2.Zero;
        Ball.AngularVelocity = 0f;
        Ball.Transform.Rotation = Quaternion.Identity;
        Ball.Simulated = true;
        Launched = false;
    }

    /// <summary>The end of a turn: one to three new balls enter in distinct columns, then every ball climbs a step.</summary>
    public void GenerateBalls()
    {
        UsedPositions.Clear();
        var random = Engine.Random;
        var k = random.Range(1, 4);
        BoardBall? last = null;
        for (var n = 0; n < k && UsedPositions.Count < StartPositions.Length; n++)
        {
            int column;
            do column = random.Range(0, StartPositions.Length);
            while (UsedPositions.Contains(column));
            UsedPositions.Add(column);
            last = Balls[NextPoolBall];
            last.SetLook(BallSprite);
            last.Init(StartPositions[column].Transform.Position.X);
            NextPoolBall += 1;
            if (NextPoolBall == Balls.Length) NextPoolBall = 0;
        }
        if (last != null && random.Range(0, 100) <= TurnGemChancePercent - 1) last.SetLook(GemSprite);
        foreach (var b in Balls) b.MoveBallUp();
    }

    /// <summary>Ends the turn as the bottom edge does.</summary>
    public void EndTurn()
    {
        ResetBallPosition();
        GenerateBalls();
    }

    public void DeactivateBalls()
    {
        if (GameOverMark != null)
        {
            GameOverMark.Transform.SetParent(GameMenuPanel?.Transform, keepWorld: false);
            GameOverMark.GameObject.SetActive(false);
        }
        foreach (var b in Balls)
        {
            b.Transform.SetParent(BallParent?.Transform);
            b.DeactivateBall();
        }
    }

    public void AddScore()
    {
        Score += 1;
        SetLabel(ScoreDisplay, Score);
        PlayEffect(PointWonSound);
    }

    public void AddOneGem()
    {
        Diamonds += 1;
        SetLabel(DiamondDisplay, Diamonds);
        PlayEffect(DiamondWonSound);
    }

    public void PlayCollisionSound() => PlayEffect(CollisionSound);
    public void PlayExplosionSound() => PlayEffect(ExplosionSound);

    public override void GameOver()
    {
        // Two balls crossing the line in one climb end one game, not two.
        if (IsInvoking(nameof(DelayGameOver))) return;
        CameraFollow.Instance?.Vibrate();
        GameOn = false;
        // The ball that crossed the line may stand where the launched ball waits: it must not shove it off the board.
        if (Ball != null) Ball.Simulated = false;
        PlayEffect(GameOverSound);
        Invoke(nameof(DelayGameOver), GameOverScreenDelay);
    }

    public void DelayGameOver()
    {
        DeactivateBalls();
        ShowGameOverScreen(Score, Diamonds, playClip: false);
    }

    public void WatchVideo()
    {
        CancelInvoke(nameof(DelayAddForWatchVideo));
        Invoke(nameof(DelayAddForWatchVideo), 0.5f);
    }

    public void DelayAddForWatchVideo() { }

    private static readonly string[] Counts = Enumerable.Range(0, 1000).Select(i => i.ToString()).ToArray();

    /// <summary>The text of a count; the common ones are made once.</summary>
    public static string CountText(int value) => value >= 0 && value < Counts.Length ? Counts[value] : value.ToString();

    private static void SetLabel(Label? label, int value)
    {
        if (label != null) label.Text = CountText(value);
    }
}
