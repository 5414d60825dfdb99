/*
 * Runs a round of ball jump together with BallJumpPlayer, which moves the ball and reports back
 * through Instance. Awake records the screen edges and start positions that StartGame puts back,
 * so it has to run first. In play, Update counts taps and eases the camera towards TargetY, while
 * CheckClimb raises that target, recycles the walls and scores. The ball clears GameOn before it
 * calls GameOver, which shows the result. IsReplay is static, so it outlives a scene reload and
 * lets Start skip the menu.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>
/// Ball jump: a ball kicked up a shaft between two walls past spinning obstacles. The script sits on the
/// camera; it owns the menus, sounds and score, recycles the three wall pairs upward, brings each next
/// obstacle and climbs the camera. The climb is checked only on every third tap.
/// </summary>
public sealed class BallJumpMain : MiniGameMain
{
    public const float WallSpacing = 20f;
    public const int FirstFlag = 30;
    public const float CameraLead = 3f, CameraSpeed = 5f;
    public const float PassMargin = 5f, NewObstacleAbove = 10f;
    public const int TapsPerCheck = 3;
    public const float ObstacleDestroyDelay = 1f;
    /// <summary>
    /// The aspect limits are exclusive: a 3:4 portrait screen (0.75) gets full-size obstacles,
    /// while a 9:16 one (about 0.56) gets them at three quarters.
    /// </summary>
    public const float FullSizeAspectMin = 0.73f, FullSizeAspectMax = 0.77f, ShrunkScale = 0.75f;

    public AudioClip? TapSound;
    public AudioClip? WallHitSound;
    public Label? ScoreDisplay;
    public GameObject? Player;
    public GameObject[] LeftWalls = [];
    public GameObject[] RightWalls = [];
    public GameObject? FirstObstacle;
    /// <summary>Templates of the obstacles, by name.</summary>
    public string[] Obstacles = [];
    public GameObject? StartMenuPanel;
    public GameObject? GameMenuPanel;

    public override GameObject? StartMenu => StartMenuPanel;
    public override GameObject? GameMenu => GameMenuPanel;

    public static BallJumpMain? Instance;
    /// <summary>
    /// Gates play in both scripts: while it is false the ball skips its taps and fall check, and
    /// its Die returns early, so a run ends only once.
    /// </summary>
    public static bool GameOn;
    public static bool IsReplay;
    public static Vector3 ObstacleScale;

    public float LeftX, RightX;
    /// <summary>
    /// Index of the lowest wall pair, the next to move; PreviousWallIndex is the highest, from
    /// which the new height is measured.
    /// </summary>
    public int NextWallIndex;
    public int PreviousWallIndex;
    /// <summary>
    /// Height the ball must pass before a wall pair moves up. It stays 10 below the top pair: 30
    /// with the top at 40, then 50 with it at 60.
    /// </summary>
    public int FlagY;
    public Vector2 LeftForce, RightForce;
    public GameObject? CurrentObstacle;
    public Vector2 PlayerStartPosition;
    public Vector3 CameraStartPosition;
    public int Score;
    public int Diamonds;
    public bool CameraMoving;
    public float TargetY;
    public int TapCount;
    public GameObject? ObstacleToDestroy;

    // The score label changes only with the score; its texts are made once.
    private readonly ScoreTexts _scoreTexts = new();

    protected override MiniGameProfile Profile => BallJumpGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        SetOrientation();
        Time.TimeScale = 1f;
        PublishInstance();
        var camera = GetComponent<Camera>()!;
        var screen = Engine.Screen;
        LeftX = camera.ScreenToWorldPoint(new Vector3(0f, screen.Height / 2f, 0f)).X;
        RightX = camera.ScreenToWorldPoint(new Vector3(screen.Width, screen.Height / 2f, 0f)).X;
        PlaceWalls();
        NextWallIndex = 0;
        PreviousWallIndex = 2;
        ObstacleScale = camera.Aspect is > FullSizeAspectMin and < FullSizeAspectMax ? Vector3.One : new Vector3(ShrunkScale);
        SetUpSound();
        if (Player != null) PlayerStartPosition = new Vector2(Player.Transform.Position.X, Player.Transform.Position.Y);
        StartMenuPanel?.SetActive(true);
        GameOn = false;
        CameraStartPosition = Transform.Position;
    }

    protected override void Start()
    {
        if (IsReplay) StartGame();
    }

    public override void StartGame()
    {
        GameOn = true;
        Player?.GetComponent<BallJumpPlayer>()?.StartGame();
        StartMenuPanel?.SetActive(false);
        GameMenuPanel?.SetActive(true);
        GameOverMenu?.SetActive(false);
        PlaceWalls();
        FlagY = FirstFlag;
        NextWallIndex = 0;
        PreviousWallIndex = 2;
        CurrentObstacle = FirstObstacle;
        if (Player != null) Player.Transform.Position = new Vector3(PlayerStartPosition, 0f);
        SetScore(0);
        Diamonds = 0;
        Transform.Position = CameraStartPosition;
        TargetY = 0f;
        CountStart();
    }

    /// <summary>The wall pairs at heights 0, 20 and 40, each on its screen edge.</summary>
    private void PlaceWalls()
    {
        for (var i = 0; i < LeftWalls.Length; i++) LeftWalls[i].Transform.Position = new Vector3(LeftX, WallSpacing * i, 0f);
        for (var i = 0; i < RightWalls.Length; i++) RightWalls[i].Transform.Position = new Vector3(RightX, WallSpacing * i, 0f);
    }

    protected override void Update()
    {
        HandleBackKey();
        if (!GameOn) return;
        if (Input.PointerDown)
        {
            TapCount++;
            PlayEffect(TapSound);
            if (TapCount >= TapsPerCheck)
            {
                TapCount = 0;
                CheckClimb();
            }
        }
        if (CameraMoving)
        {
            var y = MathUtil.MoveTowards(Transform.Position.Y, TargetY, CameraSpeed * Time.DeltaTime);
            Transform.Position = new Vector3(0f, y, -10f);
            // The exact comparison relies on MoveTowards landing on TargetY itself.
            if (y == TargetY) CameraMoving = false;
        }
    }

    /// <summary>On every third tap: the camera's next target, the next wall pair and the obstacle passed.</summary>
    private void CheckClimb()
    {
        if (Player == null) return;
        var ballY = Player.Transform.Position.Y;
        // TargetY lies 3 above the ball's height at the last successful check. A ball seen at 4
        // sets it to 7, and nothing below runs again, walls and scoring included, until a check
        // finds the ball above 7.
        if (ballY <= TargetY) return;
        TargetY = ballY + CameraLead;
        CameraMoving = true;

        // With FlagY at 30, a ball at 31 lifts pair 0 to 60, above pair 2 at 40; FlagY becomes 50
        // and pair 1 is next. The index wraps after 2, so both wall arrays need three entries.
        if ((int)MathF.Round(ballY) > FlagY)
        {
            var moved = NextWallIndex;
            var height = LeftWalls[PreviousWallIndex].Transform.Position.Y + WallSpacing;
            MoveTo(LeftWalls[moved], height);
            MoveTo(RightWalls[moved], height);
            FlagY += (int)WallSpacing;
            PreviousWallIndex = moved;
            NextWallIndex = moved == 2 ? 0 : moved + 1;
        }

        // An obstacle at 6.3 counts as passed above 11, the rounded 11.3. Without templates
        // CurrentObstacle is not replaced, and the IsDestroyed test ends its scoring once it is
        // gone.
        if (CurrentObstacle != null && !CurrentObstacle.IsDestroyed && ballY > MathF.Round(CurrentObstacle.Transform.Position.Y + PassMargin))
        {
            ObstacleToDestroy = CurrentObstacle;
            // The ball's sideways kick grows by 0.25 per obstacle passed, from 5; the ball's Awake
            // resets it.
            BallJumpPlayer.SideForceMultiplier += BallJumpPlayer.SideForceGrowth;
            SetScore(Score + 1);
            Invoke(nameof(DestroyObstacleDelayed), ObstacleDestroyDelay);
            if (Obstacles.Length > 0)
            {
                var pick = Obstacles[Engine.Random.Range(0, Obstacles.Length)];
                var next = Instantiate(pick);
                // Measured from the camera's present height, not from TargetY, which it may still
                // be climbing to.
                next.Transform.Position = new Vector3(0f, Transform.Position.Y + NewObstacleAbove, 0f);
                next.Transform.LocalScale = ObstacleScale;
                CurrentObstacle = next;
            }
        }
    }

    private static void MoveTo(GameObject wall, float y)
    {
        var p = wall.Transform.Position;
        wall.Transform.Position = new Vector3(p.X, y, p.Z);
    }

    public void PlayWallHitSound() => PlayEffect(WallHitSound);

    public void DestroyObstacleDelayed() => Destroy(ObstacleToDestroy);

    public override void GameOver()
    {
        // Cleared here so that the next load opens on the menu unless a replay sets the flag
        // again.
        IsReplay = false;
        Diamonds = DiamondsForScore(Score);
        ShowGameOverScreen(Score, Diamonds);
    }

    public void Replay() => ReplayScene();

    protected override void SetReplayFlag() => IsReplay = true;

    protected override void OnWayHome() => IsReplay = false;

    public void WatchVideo() { }
    public void DelayAddForWatchVideo() { }

    private void SetScore(int value)
    {
        Score = value;
        if (ScoreDisplay != null) ScoreDisplay.Text = _scoreTexts.For(value);
    }

    /// <summary>Decimal texts of scores, made once each.</summary>
    private sealed class ScoreTexts
    {
        private readonly List<string> _texts = new();

        public string For(int value)
        {
            // A negative value has no list index, so its text is made afresh. Otherwise the list
            // grows up to the value: asked for 3 while empty, it adds 0 to 3 and returns the last.
            if (value < 0) return value.ToString();
            while (_texts.Count <= value) _texts.Add(_texts.Count.ToString());
            return _texts[value];
        }
    }
}
