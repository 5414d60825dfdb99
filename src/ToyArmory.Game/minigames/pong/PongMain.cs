using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>
/// Pong: the paddle is dragged sideways under balls that bounce off the walls; every paddle hit scores and
/// brings more balls, a ball in the bottom zone costs a life. The script sits on the paddle and receives its
/// contacts; it owns the walls' placement, the ball pool, score, lives, menus and sounds.
/// </summary>
public sealed class PongMain : MiniGameMain
{
    public const int StartLives = 3;
    public const int HitsPerBallForAnother = 8;
    public const int MostBalls = 3;
    /// <summary>How far inside each wall the paddle's centre (and a ball's drop) may come, in world units.</summary>
    public const float WallClearance = 2f;
    public static readonly Vector2 DropPush = new(1.5f, -5f);
    public static readonly Vector3 CameraHome = new(0f, 0f, -10f);

    public AudioClip? CollisionSound;
    public AudioClip? LifeLostSound;
    public GameObject? LeftWall, RightWall, TopWall;
    public GameObject? BallSpawner;
    public GameObject[] Balls = [];
    public Sprite[] BallSprites = [];
    public GameObject? StartMenuPanel;
    public GameObject? GameMenuPanel;
    public Label? ScoreLabel;
    public Label? LivesLabel;

    public override GameObject? StartMenu => StartMenuPanel;
    public override GameObject? GameMenu => GameMenuPanel;

    public static float MinPaddleX, MaxPaddleX;
    public static bool GameOn;
    public static int ActiveBallCount;
    public static int Lives = StartLives;

    public Rigidbody2D? PaddleBody;
    public float PaddleY;
    public Vector3 DefaultPaddlePosition;
    public Vector2?[] PreviousTouchPositions = new Vector2?[2];
    public int HitsSinceExtraBall;
    public int TotalScore;
    public int NextBallIndex;

    private Animator? _paddleAnimator;
    // Labels change only with the counts; their texts are made once.
    private static readonly string[] CountTexts = Enumerable.Range(0, 1000).Select(n => n.ToString()).ToArray();

    protected override MiniGameProfile Profile => PongGame.Profile;

    protected override void Awake()
    {
        LoadFrame();
        _paddleAnimator = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Animator>() : null;
    }

    public new IEnumerator Start()
    {
        yield return new WaitForSeconds(Profile.FirstFrameDelay);
        PaddleBody = GetComponent<Rigidbody2D>();
        GameOn = false;
        DefaultPaddlePosition = Transform.Position;

        var camera = Engine.MainCamera!;
        var width = camera.PixelWidth;
        var height = camera.PixelHeight;
        PlaceAt(LeftWall, camera, new Vector2(0, height / 2f));
        PlaceAt(RightWall, camera, new Vector2(width, height / 2f));
        PlaceAt(TopWall, camera, new Vector2(width / 2, height));
        if (TopWall != null) TopWall.Transform.Position = TopWall.Transform.Position with { X = 0f };
        PlaceAt(GameObject, camera, new Vector2(width / 2, height / 5f));
        PlaceAt(BallSpawner, camera, new Vector2(width / 2, height));
        if (BallSpawner != null) BallSpawner.Transform.Position -= Vector3.UnitY;

        PaddleY = Transform.Position.Y;
        MinPaddleX = LeftWall!.Transform.Position.X + WallClearance;
        MaxPaddleX = RightWall!.Transform.Position.X - WallClearance;

        StartMenuPanel?.SetActive(true);
        GameOverMenu?.SetActive(false);
        GameMenuPanel?.SetActive(false);
        ExitMenu?.SetActive(false);

        SetUpSound();
        NumberOfReplays = -1;
    }

    /// <summary>Puts an object at the world point of a screen point, on the plane z = 0.</summary>
    private static void PlaceAt(GameObject? target, Camera camera, Vector2 screen)
    {
        if (target == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        target.Transform.Position = world with { Z = 0f };
    }

    public override void StartGame()
    {
        GameOn = true;
        Lives = StartLives;
        TotalScore = HitsSinceExtraBall = 0;
        ActiveBallCount = 0;
        StartMenuPanel?.SetActive(false);
        GameOverMenu?.SetActive(false);
        GameMenuPanel?.SetActive(true);
        ExitMenu?.SetActive(false);
        SecondChanceMenu?.SetActive(false);
        ShowCount(LivesLabel, StartLives);
        ShowCount(ScoreLabel, 0);
        CountStart();
        SpawnBall();
        SendStartText();
    }

    /// <summary>Drops the next ball of the pool from the spawner's height with a downward push.</summary>
    public void SpawnBall()
    {
        if (!GameOn || Balls.Length == 0) return;
        var ball = Balls[NextBallIndex];
        ball.SetActive(true);
        var x = Engine.Random.Range(MinPaddleX, MaxPaddleX);
        ball.Transform.Position = new Vector3(x, BallSpawner!.Transform.Position.Y, 0f);
        ball.GetComponent<Rigidbody2D>()?.AddImpulse(new Vector2(Engine.Random.Range(-DropPush.X, DropPush.X), DropPush.Y));
        if (BallSprites.Length > 0 && ball.GetComponent<SpriteRenderer>() is { } look)
            look.Sprite = BallSprites[Engine.Random.Range(0, BallSprites.Length)];
        NextBallIndex++;
        if (NextBallIndex == Balls.Length) NextBallIndex = 0;
        ActiveBallCount++;
    }

    protected override void Update()
    {
        HandleBackKey();
        if (!GameOn) return;
        if (Input.PointerDown)
        {
            PreviousTouchPositions[0] = null;
        }
        else if (Input.PointerHeld)
        {
            var current = Input.PointerPosition;
            if (PreviousTouchPositions[0] == null)
            {
                PreviousTouchPositions[0] = current;
                PreviousTouchPositions[1] = null;
            }
            var camera = Engine.MainCamera!;
            var delta = (PreviousTouchPositions[0]!.Value - current) * camera.OrthographicSize / camera.PixelHeight * 2f;
            Transform.Translate(Vector3.Transform(new Vector3(-delta, 0f), Transform.Rotation));
            var at = Transform.Position;
            var moved = new Vector3(Math.Clamp(at.X, MinPaddleX, MaxPaddleX), PaddleY, 0f);
            Transform.Position = moved;
            PaddleBody?.MovePosition(new Vector2(moved.X, moved.Y));
            PreviousTouchPositions[0] = current;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.CompareTag(PongNames.Tags.Ball)) return;
        HitsSinceExtraBall++;
        TotalScore++;
        ShowCount(ScoreLabel, TotalScore);
        _paddleAnimator?.Play(PongNames.Animations.PaddleSquash);
        PlayEffect(CollisionSound);
        var perBall = ActiveBallCount == 0 ? 0 : HitsSinceExtraBall / ActiveBallCount;
        if (perBall < HitsPerBallForAnother) return;
        HitsSinceExtraBall = 0;
        if (ActiveBallCount <= MostBalls - 1) SpawnBall();
    }

    /// <summary>The bottom zone's report of a lost ball: one life fewer, and a new ball while lives remain.</summary>
    internal void LoseBall(GameObject ball)
    {
        ball.SetActive(false);
        Lives--;
        ActiveBallCount--;
        ShowCount(LivesLabel, Lives);
        PlayLifeLostSound();
        if (Lives != 0) SpawnBall();
        else GameOver();
    }

    public void PlayLifeLostSound() => PlayEffect(LifeLostSound);

    public void DeactivateAllBalls()
    {
        GameOn = false;
        foreach (var ball in Balls) ball.SetActive(false);
        Transform.Position = DefaultPaddlePosition;
    }

    public override void GameOver()
    {
        DeactivateAllBalls();
        PlayEffect(GameOverSound);
        GameOn = false;
        if (!UsedSecondChance)
        {
            DeferToSecondChance();
            return;
        }
        // The game menu stays under the game-over screen, so the back key there pauses.
        ShowGameOverScreen(TotalScore, DiamondsForScore(TotalScore), hideGameMenu: false, playClip: false);
        SecondChanceMenu?.SetActive(false);
        CameraFollow.Instance?.ShakeCamera(0.17f, 0.35f);
        CameraFollow.Instance?.Vibrate();
    }

    /// <summary>The menu-in clip also ends the game-over shake: the camera goes back where it started.</summary>
    protected override void AfterMenuIn()
    {
        if (CameraFollow.Instance != null) CameraFollow.Instance.Transform.Position = CameraHome;
    }

    private static void ShowCount(Label? label, int value)
    {
        if (label == null) return;
        label.Text = value >= 0 && value < CountTexts.Length ? CountTexts[value] : value.ToString();
    }
}
