/*
 * Runs one round of Ball Jump from the camera object. Awake measures the shaft and records the
 * starting positions, which StartGame then restores, called from Start when the replay flag is
 * set. Update counts taps, hands every third one to CheckClimb and slides the camera toward the
 * height chosen there. BallJumpPlayer moves the ball itself: it reads gameOn, clears it when the
 * ball dies and then calls GameOver here.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>
/// Ball jump: a ball kicked up a shaft between two walls past spinning obstacles. The script sits on the
/// camera; it owns the menus, sounds and score, recycles the three wall pairs upward, brings each next
/// obstacle and climbs the camera. The climb is checked only on every third tap.
/// </summary>
public sealed class BallJumpMain : MiniGameMain
{
    public const float WallSpacing = 20f;
    /// <summary>
    /// Halfway between the second and third wall pairs, at 20 and 40, so the lowest pair is moved
    /// only once the ball is well above it.
    /// </summary>
    public const int FirstFlag = 30;
    public const float CameraLead = 3f, CameraSpeed = 5f;
    public const float PassMargin = 5f, NewObstacleAbove = 10f;
    public const int TapsPerCheck = 3;
    public const float ObstacleDestroyDelay = 1f;
    public const float FullSizeAspectMin = 0.73f, FullSizeAspectMax = 0.77f, ShrunkScale = 0.75f;

    public AudioClip? tapSound;
    public AudioClip? wallHitSound;
    public Label? scoreDisplay;
    public GameObject? player;
    public GameObject[] leftWalls = [];
    public GameObject[] rightWalls = [];
    public GameObject? firstObstacle;
    /// <summary>Templates of the obstacles, by name.</summary>
    public string[] obstacles = [];
    public GameObject? startMenu;
    public GameObject? gameMenu;

    public override GameObject? StartMenu => startMenu;
    public override GameObject? GameMenu => gameMenu;

    public static BallJumpMain? Instance;
    /// <summary>
    /// Shared with BallJumpPlayer, which clears it before calling GameOver, so a second hit in the
    /// same round does nothing.
    /// </summary>
    public static bool gameOn;
    /// <summary>
    /// Static, so the request outlives this script instance and the next one can read it in Start.
    /// </summary>
    public static bool replay;
    public static Vector3 obstacleScale;

    public float leftX, rightX;
    public int nextWallIndex;
    public int previousWallIndex;
    public int flagPosY;
    public Vector2 leftForce, rightForce;
    public GameObject? currentObstacle;
    public Vector2 playerStartPos;
    public Vector3 camStartPos;
    public int score;
    public int diamonds;
    public bool moveCam;
    /// <summary>
    /// Serves as both the camera's goal and the height the ball must exceed before the next climb.
    /// A check at 4 sets it to 7, so later checks do nothing until the ball is above 7.
    /// </summary>
    public float targetY;
    public int clickCtrl;
    /// <summary>
    /// Holds the passed obstacle for DestroyObstacleDelayed, which is invoked by name and takes no
    /// argument; by then currentObstacle may be the new one.
    /// </summary>
    public GameObject? goToDestroy;

    // The score label changes only with the score; its texts are made once.
    private readonly ScoreTexts scoreTexts = new();

    protected override MiniGameProfile Profile => BallJumpGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        SetOrientation();
        Time.TimeScale = 1f;
        PublishInstance();
        var camera = GetComponent<Camera>()!;
        var screen = Engine.Screen;
        leftX = camera.ScreenToWorldPoint(new Vector3(0f, screen.Height / 2f, 0f)).X;
        rightX = camera.ScreenToWorldPoint(new Vector3(screen.Width, screen.Height / 2f, 0f)).X;
        PlaceWalls();
        nextWallIndex = 0;
        previousWallIndex = 2;
        // An aspect of 0.75 gives full-size obstacles; one of 0.56, a narrower shaft, gives
        // three-quarter size. Both bounds are exclusive.
        obstacleScale = camera.Aspect is > FullSizeAspectMin and < FullSizeAspectMax ? Vector3.One : new Vector3(ShrunkScale);
        SetUpSound();
        if (player != null) playerStartPos = new Vector2(player.Transform.Position.X, player.Transform.Position.Y);
        startMenu?.SetActive(true);
        gameOn = false;
        camStartPos = Transform.Position;
    }

    protected override void Start()
    {
        // Not done in Awake, because the ball's own Awake zeroes the gravity that StartGame
        // switches on.
        if (replay) StartGame();
    }

    public override void StartGame()
    {
        gameOn = true;
        player?.GetComponent<BallJumpPlayer>()?.StartGame();
        startMenu?.SetActive(false);
        gameMenu?.SetActive(true);
        gameOverMenu?.SetActive(false);
        PlaceWalls();
        flagPosY = FirstFlag;
        nextWallIndex = 0;
        previousWallIndex = 2;
        currentObstacle = firstObstacle;
        if (player != null) player.Transform.Position = new Vector3(playerStartPos, 0f);
        SetScore(0);
        diamonds = 0;
        Transform.Position = camStartPos;
        targetY = 0f;
        CountStart();
    }

    /// <summary>The wall pairs at heights 0, 20 and 40, each on its screen edge.</summary>
    private void PlaceWalls()
    {
        for (var i = 0; i < leftWalls.Length; i++) leftWalls[i].Transform.Position = new Vector3(leftX, WallSpacing * i, 0f);
        for (var i = 0; i < rightWalls.Length; i++) rightWalls[i].Transform.Position = new Vector3(rightX, WallSpacing * i, 0f);
    }

    protected override void Update()
    {
        // Comes before the gameOn test so the back key is also handled while a menu is showing.
        HandleBackKey();
        if (!gameOn) return;
        if (Input.PointerDown)
        {
            clickCtrl++;
            PlayEffect(tapSound);
            if (clickCtrl >= TapsPerCheck)
            {
                clickCtrl = 0;
                CheckClimb();
            }
        }
        if (moveCam)
        {
            // MoveTowards stops exactly on the target instead of passing it, which makes the
            // equality test below reliable.
            var y = MathUtil.MoveTowards(Transform.Position.Y, targetY, CameraSpeed * Time.DeltaTime);
            Transform.Position = new Vector3(0f, y, -10f);
            if (y == targetY) moveCam = false;
        }
    }

    /// <summary>On every third tap: the camera's next target, the next wall pair and the obstacle passed.</summary>
    private void CheckClimb()
    {
        if (player == null) return;
        var ballY = player.Transform.Position.Y;
        if (ballY <= targetY) return;
        targetY = ballY + CameraLead;
        moveCam = true;

        if ((int)MathF.Round(ballY) > flagPosY)
        {
            var moved = nextWallIndex;
            // The previously moved pair is the topmost, so one spacing above it continues the
            // shaft. From 0, 20 and 40, a ball at 31 sends pair 0 to 60 and raises the flag to 50;
            // the next move sends pair 1 to 80. The wrap at 2 assumes three pairs.
            var height = leftWalls[previousWallIndex].Transform.Position.Y + WallSpacing;
            MoveTo(leftWalls[moved], height);
            MoveTo(rightWalls[moved], height);
            flagPosY += (int)WallSpacing;
            previousWallIndex = moved;
            nextWallIndex = moved == 2 ? 0 : moved + 1;
        }

        // An obstacle at height 8 counts as passed once the ball is above 13.
        if (currentObstacle != null && !currentObstacle.IsDestroyed && ballY > MathF.Round(currentObstacle.Transform.Position.Y + PassMargin))
        {
            goToDestroy = currentObstacle;
            // Each pass strengthens the sideways kick, from 5 to 5.25 after the first;
            // BallJumpPlayer.Awake sets it back to 5.
            BallJumpPlayer.sideForceMultiplier += BallJumpPlayer.SideForceGrowth;
            SetScore(score + 1);
            Invoke(nameof(DestroyObstacleDelayed), ObstacleDestroyDelay);
            if (obstacles.Length > 0)
            {
                var pick = obstacles[Engine.Random.Range(0, obstacles.Length)];
                var next = Instantiate(pick);
                // Measured from where the camera is now, not from targetY, which it may still be
                // moving toward.
                next.Transform.Position = new Vector3(0f, Transform.Position.Y + NewObstacleAbove, 0f);
                next.Transform.LocalScale = obstacleScale;
                currentObstacle = next;
            }
        }
    }

    private static void MoveTo(GameObject wall, float y)
    {
        var p = wall.Transform.Position;
        wall.Transform.Position = new Vector3(p.X, y, p.Z);
    }

    public void PlayWallHitSound() => PlayEffect(wallHitSound);

    public void DestroyObstacleDelayed() => Destroy(goToDestroy);

    public override void GameOver()
    {
        // Cleared here so that only a later SetReplayFlag makes the next Start skip the menu.
        replay = false;
        diamonds = DiamondsForScore(score);
        ShowGameOverScreen(score, diamonds);
    }

    public void Replay() => ReplayScene();

    protected override void SetReplayFlag() => replay = true;

    protected override void OnWayHome() => replay = false;

    public void WatchVideo() { }
    public void DelayAddForWatchVideo() { }

    private void SetScore(int value)
    {
        score = value;
        if (scoreDisplay != null) scoreDisplay.Text = scoreTexts.For(value);
    }

    /// <summary>Decimal texts of scores, made once each.</summary>
    private sealed class ScoreTexts
    {
        /// <summary>
        /// Each text sits at the index equal to its value, so entries may only be appended in
        /// order.
        /// </summary>
        private readonly List<string> texts = new();

        public string For(int value)
        {
            // Negative values have no index, so they bypass the list. Otherwise the list is filled
            // up to the value: asking an empty one for 3 adds "0" to "3", and later calls reuse
            // them.
            if (value < 0) return value.ToString();
            while (texts.Count <= value) texts.Add(texts.Count.ToString());
            return texts[value];
        }
    }
}
