using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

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

    public AudioClip? collisionSound;
    public AudioClip? explosionSnd;
    public AudioClip? pointWon;
    public AudioClip? diamondWon;
    public Sprite? ballSprite;
    public Sprite? gemSprite;
    public GameObject? mainMenu;
    public GameObject? gameMenu;
    public GameObject[] startPositions = [];
    public UpMovingBalls[] balls = [];
    public Rigidbody2D? ball;
    public RectTransform? drag;
    public ParticleSystem? collisionEffect;
    public ParticleSystem? explosionEff;
    public GameObject? trailGO;
    public Label? scoreDisplay;
    public Label? diamondDisplay;
    public GameObject? arrow;
    public RectTransform? gameOverX;
    public GameObject? ballParent;
    public RectTransform? canvas;

    public override GameObject? StartMenu => mainMenu;
    public override GameObject? GameMenu => gameMenu;

    public static DropTheBallMain? Instance;
    public static bool gameOn;
    public static int score;
    public static int diamonds;
    public static RectTransform? s_gameOverX;

    public List<int> usedPositions = [];
    public RectTransform? ballT;
    public Vector3 ballStartPos;
    public bool played;
    public int ballsCtrl;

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
        s_gameOverX = gameOverX;
        usedPositions = [];
        PublishInstance();
        ShowOnly(mainMenu);
        gameOn = false;
        foreach (var b in balls) b.GameObject.SetActive(false);
        ballT = ball!.GetComponent<RectTransform>();
        var anchored = ballT!.AnchoredPosition;
        ballStartPos = new Vector3(anchored, 0f);
        ball.GravityScale = 0f;
        score = diamonds = 0;
        SetLabel(scoreDisplay, 0);
        SetLabel(diamondDisplay, 0);
        gameOverX?.GameObject.SetActive(false);
        SetUpSound();
        numberOfReplays = -1;
    }

    protected override void OnDestroy() => Engine.Physics2D.ContinuousCollision = _sweptBefore;

    public override void StartGame()
    {
        ShowOnly(gameMenu);
        score = 0;
        ballsCtrl = 0;
        diamonds = 0;
        SetLabel(scoreDisplay, 0);
        SetLabel(diamondDisplay, 0);
        ResetBallPosition();
        DeactiateBalls();
        var random = Engine.Random;
        UpMovingBalls? last = null;
        for (var i = 0; i < startPositions.Length && i < balls.Length; i++)
        {
            last = balls[i];
            // A pool ball keeps the gem look of an earlier run unless it is given the plain one again.
            last.SetLook(ballSprite);
            last.Init(startPositions[i].Transform.Position.X);
            var climbs = random.Range(1, 4);
            for (var c = 0; c < climbs; c++) last.MoveBallUp();
            ballsCtrl += 1;
        }
        if (last != null && random.Range(0, 100) <= StartGemChancePercent - 1) last.SetLook(gemSprite);
        CountStart();
        Invoke(nameof(EnableControls), EnableControlsDelay);
        SendStartText();
    }

    public void EnableControls() => gameOn = true;

    protected override void Update()
    {
        HandleBackKey();
        if (gameOn && !played) Aim();
    }

    private void Aim()
    {
        var input = Input;
        if (input.PointerDown) _heldOnBoard = Engine.UI.RaycastWidget(input.PointerPosition) == null;
        if (!_heldOnBoard) return;
        if (input.PointerHeld) FollowFinger(input.PointerPosition);
        if (input.PointerUp)
        {
            _heldOnBoard = false;
            Launch();
        }
    }

    /// <summary>The drag marker goes under the finger on the board's plane; the arrow turns toward it.</summary>
    private void FollowFinger(Vector2 finger)
    {
        if (canvas != null && drag != null && canvas.ScreenPointToLocalPoint(finger, out var local))
            drag.Transform.Position = canvas.Transform.TransformPoint(new Vector3(local, 0f));
        if (arrow == null) return;
        var a = Engine.MainCamera!.WorldToScreenPoint(arrow.Transform.Position);
        var degrees = MathF.Atan2(a.Y - finger.Y, a.X - finger.X) * MathUtil.Rad2Deg - 90f;
        arrow.Transform.Rotation = MathUtil.EulerDegrees(0f, 0f, degrees);
    }

    private void Launch()
    {
        arrow?.SetActive(false);
        var d = drag!.Transform.Position - ball!.Transform.Position;
        var direction = new Vector2(d.X, d.Y);
        if (direction.LengthSquared() > 0f) direction = Vector2.Normalize(direction);
        ball.AddImpulse(LaunchImpulse * direction);
        Print("Ovde pusta lopticu");
        trailGO?.SetActive(true);
        played = true;
    }

    /// <summary>The launched ball back at its start place, at rest and without gravity, ready for the next aim.</summary>
    public void ResetBallPosition()
    {
        trailGO?.SetActive(false);
        if (arrow != null)
        {
            arrow.SetActive(true);
            arrow.Transform.Rotation = Quaternion.Identity;
        }
        ballT!.AnchoredPosition = new Vector2(ballStartPos.X, ballStartPos.Y);
        ball!.GravityScale = 0f;
        ball.Velocity = Vector2.Zero;
        ball.AngularVelocity = 0f;
        ball.Transform.Rotation = Quaternion.Identity;
        ball.Simulated = true;
        played = false;
    }

    /// <summary>The end of a turn: one to three new balls enter in distinct columns, then every ball climbs a step.</summary>
    public void GenerateBalls()
    {
        usedPositions.Clear();
        var random = Engine.Random;
        var k = random.Range(1, 4);
        UpMovingBalls? last = null;
        for (var n = 0; n < k && usedPositions.Count < startPositions.Length; n++)
        {
            int column;
            do column = random.Range(0, startPositions.Length);
            while (usedPositions.Contains(column));
            usedPositions.Add(column);
            last = balls[ballsCtrl];
            last.SetLook(ballSprite);
            last.Init(startPositions[column].Transform.Position.X);
            ballsCtrl += 1;
            if (ballsCtrl == balls.Length) ballsCtrl = 0;
        }
        if (last != null && random.Range(0, 100) <= TurnGemChancePercent - 1) last.SetLook(gemSprite);
        foreach (var b in balls) b.MoveBallUp();
    }

    /// <summary>Ends the turn as the bottom edge does.</summary>
    public void EndTurn()
    {
        ResetBallPosition();
        GenerateBalls();
    }

    public void DeactiateBalls()
    {
        if (gameOverX != null)
        {
            gameOverX.Transform.SetParent(gameMenu?.Transform, keepWorld: false);
            gameOverX.GameObject.SetActive(false);
        }
        foreach (var b in balls)
        {
            b.Transform.SetParent(ballParent?.Transform);
            b.DeactivateBall();
        }
    }

    public void AddScrore()
    {
        score += 1;
        SetLabel(scoreDisplay, score);
        PlayEffect(pointWon);
    }

    public void AddOneGem()
    {
        diamonds += 1;
        SetLabel(diamondDisplay, diamonds);
        PlayEffect(diamondWon);
    }

    public void PlayCollisonSound() => PlayEffect(collisionSound);
    public void PlayExplSound() => PlayEffect(explosionSnd);

    public override void GameOver()
    {
        // Two balls crossing the line in one climb end one game, not two.
        if (IsInvoking(nameof(DelayGameOver))) return;
        CameraFollow.Instance?.Vibrate();
        gameOn = false;
        // The ball that crossed the line may stand where the launched ball waits: it must not shove it off the board.
        if (ball != null) ball.Simulated = false;
        PlayEffect(gameOverSound);
        Invoke(nameof(DelayGameOver), GameOverScreenDelay);
    }

    public void DelayGameOver()
    {
        DeactiateBalls();
        ShowGameOverScreen(score, diamonds, playClip: false);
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
