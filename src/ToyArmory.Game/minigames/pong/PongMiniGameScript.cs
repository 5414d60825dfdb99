using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>
/// Pong: the paddle is dragged sideways under balls that bounce off the walls; every paddle hit scores and
/// brings more balls, a ball in the bottom zone costs a life. The script sits on the paddle and receives its
/// contacts; it owns the walls' placement, the ball pool, score, lives, menus and sounds.
/// </summary>
public sealed class PongMiniGameScript : MiniGameMain
{
    public const string BallTag = "Ball";
    public const string PaddleAnimState = "pongAnim";
    public const int StartLives = 3;
    public const int HitsPerBallForAnother = 8;
    public const int MostBalls = 3;
    /// <summary>How far inside each wall the paddle's centre (and a ball's drop) may come, in world units.</summary>
    public const float WallClearance = 2f;
    public static readonly Vector2 DropPush = new(1.5f, -5f);
    public static readonly Vector3 CameraHome = new(0f, 0f, -10f);

    public AudioClip? collisionSound;
    public AudioClip? lifeLostSound;
    public GameObject? leftWall, rightWall, topWall;
    public GameObject? ballSpawner;
    public GameObject[] balls = [];
    public Sprite[] ballSprites = [];
    public GameObject? startMenu;
    public GameObject? gameMenu;
    public Label? score;
    public Label? lifes;

    public override GameObject? StartMenu => startMenu;
    public override GameObject? GameMenu => gameMenu;

    public static float playerLeftClampX, playerRightClampX;
    public static bool gameOn;
    public static int numberOfActiveBalls;
    public static int numberOfLifes = StartLives;

    public Rigidbody2D? playerRB;
    public float maxY;
    public Vector3 defaultPlayerPos;
    public Vector2?[] oldTouchPositionsM = new Vector2?[2];
    public int numberOfHits;
    public int totalScore;
    public int ballIdex;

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
        playerRB = GetComponent<Rigidbody2D>();
        gameOn = false;
        defaultPlayerPos = Transform.Position;

        var camera = Engine.MainCamera!;
        var width = camera.PixelWidth;
        var height = camera.PixelHeight;
        PlaceAt(leftWall, camera, new Vector2(0, height / 2f));
        PlaceAt(rightWall, camera, new Vector2(width, height / 2f));
        PlaceAt(topWall, camera, new Vector2(width / 2, height));
        if (topWall != null) topWall.Transform.Position = topWall.Transform.Position with { X = 0f };
        PlaceAt(GameObject, camera, new Vector2(width / 2, height / 5f));
        PlaceAt(ballSpawner, camera, new Vector2(width / 2, height));
        if (ballSpawner != null) ballSpawner.Transform.Position -= Vector3.UnitY;

        maxY = Transform.Position.Y;
        playerLeftClampX = leftWall!.Transform.Position.X + WallClearance;
        playerRightClampX = rightWall!.Transform.Position.X - WallClearance;

        startMenu?.SetActive(true);
        gameOverMenu?.SetActive(false);
        gameMenu?.SetActive(false);
        exitMenu?.SetActive(false);

        SetUpSound();
        numberOfReplays = -1;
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
        gameOn = true;
        numberOfLifes = StartLives;
        totalScore = numberOfHits = 0;
        numberOfActiveBalls = 0;
        startMenu?.SetActive(false);
        gameOverMenu?.SetActive(false);
        gameMenu?.SetActive(true);
        exitMenu?.SetActive(false);
        secondChanceMenu?.SetActive(false);
        ShowCount(lifes, StartLives);
        ShowCount(score, 0);
        CountStart();
        SpawnBall();
        SendStartText();
    }

    /// <summary>Drops the next ball of the pool from the spawner's height with a downward push.</summary>
    public void SpawnBall()
    {
        if (!gameOn || balls.Length == 0) return;
        var ball = balls[ballIdex];
        ball.SetActive(true);
        var x = Engine.Random.Range(playerLeftClampX, playerRightClampX);
        ball.Transform.Position = new Vector3(x, ballSpawner!.Transform.Position.Y, 0f);
        ball.GetComponent<Rigidbody2D>()?.AddImpulse(new Vector2(Engine.Random.Range(-DropPush.X, DropPush.X), DropPush.Y));
        if (ballSprites.Length > 0 && ball.GetComponent<SpriteRenderer>() is { } look)
            look.Sprite = ballSprites[Engine.Random.Range(0, ballSprites.Length)];
        ballIdex++;
        if (ballIdex == balls.Length) ballIdex = 0;
        numberOfActiveBalls++;
    }

    protected override void Update()
    {
        HandleBackKey();
        if (!gameOn) return;
        if (Input.PointerDown)
        {
            oldTouchPositionsM[0] = null;
        }
        else if (Input.PointerHeld)
        {
            var current = Input.PointerPosition;
            if (oldTouchPositionsM[0] == null)
            {
                oldTouchPositionsM[0] = current;
                oldTouchPositionsM[1] = null;
            }
            var camera = Engine.MainCamera!;
            var delta = (oldTouchPositionsM[0]!.Value - current) * camera.OrthographicSize / camera.PixelHeight * 2f;
            Transform.Translate(Vector3.Transform(new Vector3(-delta, 0f), Transform.Rotation));
            var at = Transform.Position;
            var moved = new Vector3(Math.Clamp(at.X, playerLeftClampX, playerRightClampX), maxY, 0f);
            Transform.Position = moved;
            playerRB?.MovePosition(new Vector2(moved.X, moved.Y));
            oldTouchPositionsM[0] = current;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.CompareTag(BallTag)) return;
        numberOfHits++;
        totalScore++;
        ShowCount(score, totalScore);
        _paddleAnimator?.Play(PaddleAnimState);
        PlayEffect(collisionSound);
        var perBall = numberOfActiveBalls == 0 ? 0 : numberOfHits / numberOfActiveBalls;
        if (perBall < HitsPerBallForAnother) return;
        numberOfHits = 0;
        if (numberOfActiveBalls <= MostBalls - 1) SpawnBall();
    }

    /// <summary>The bottom zone's report of a lost ball: one life fewer, and a new ball while lives remain.</summary>
    internal void LoseBall(GameObject ball)
    {
        ball.SetActive(false);
        numberOfLifes--;
        numberOfActiveBalls--;
        ShowCount(lifes, numberOfLifes);
        PlayLifeLostSound();
        if (numberOfLifes != 0) SpawnBall();
        else GameOver();
    }

    public void PlayLifeLostSound() => PlayEffect(lifeLostSound);

    public void DeactivateAllBalls()
    {
        gameOn = false;
        foreach (var ball in balls) ball.SetActive(false);
        Transform.Position = defaultPlayerPos;
    }

    public override void GameOver()
    {
        DeactivateAllBalls();
        PlayEffect(gameOverSound);
        gameOn = false;
        if (!usedSecondChance)
        {
            DeferToSecondChance();
            return;
        }
        // The game menu stays under the game-over screen, so the back key there pauses.
        ShowGameOverScreen(totalScore, DiamondsForScore(totalScore), hideGameMenu: false, playClip: false);
        secondChanceMenu?.SetActive(false);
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
