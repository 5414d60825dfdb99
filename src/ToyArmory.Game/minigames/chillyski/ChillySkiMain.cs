/*
 * Runs the ski game from start-up to crash. Start measures the screen's edges, places the walls
 * and builds the course once; StartGame resets the skier, reshuffles that same course from the
 * second run on and starts the timer that adds a point each second. Update turns taps into
 * sideways impulses and moves the camera with the skier, whose descent comes from gravity.
 * ChillySkiPlayer reports hits back through Score, AddOneDiamond and GameOver. GameOn, Diamonds
 * and the shared label are static and outlive a scene, so Start sets them anew.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>
/// Chilly ski: the skier slides down one diagonal at a time, a tap switches it. The script sits on the camera,
/// follows the skier downward, builds and reshuffles the course, and owns score, diamonds, menus and sounds.
/// </summary>
public sealed class ChillySkiMain : MiniGameMain
{
    public const int TreeCount = 300, DiamondCount = 15;
    public const float CourseTop = 0f, CourseBottom = -500f;
    /// <summary>Trees and diamonds keep this far from the screen's edges.</summary>
    public const float EdgeMargin = 0.7f;
    public const float TurnImpulse = 2f;
    public const float PlayGravityScale = 0.075f;
    public const float TrailSeconds = 2.5f;
    public const float ShakePower = 0.14f, ShakeSeconds = 0.5f;

    public AudioClip? BonusPointSound;
    public AudioClip? DiamondWonSound;
    public AudioClip? CollisionSound;
    public AudioSource? SkiLoop;
    public AudioClip? TurnSound;
    public GameObject? LeftWall, RightWall;
    public GameObject? StartMenuPanel;
    public GameObject? GameMenuPanel;
    public Rigidbody2D? SkierBody;
    public GameObject? CourseRoot;
    /// <summary>Templates of a tree (its scoring zone, the pine as first child, the deadly part) and of a diamond.</summary>
    public string TreeTemplate = ChillySkiNames.Templates.Tree, DiamondTemplate = ChillySkiNames.Templates.Diamond;
    public Sprite[] PineSprites = [];
    public Label? ScoreDisplay, DiamondDisplay;

    public override GameObject? StartMenu => StartMenuPanel;
    public override GameObject? GameMenu => GameMenuPanel;

    /// <summary>
    /// Gates steering: Update ignores taps while this is false.
    /// </summary>
    public static bool GameOn;
    public static int Diamonds;
    /// <summary>
    /// Lets the static AddOneDiamond reach the label; Start copies DiamondDisplay into it.
    /// </summary>
    public static Label? SharedDiamondDisplay;

    public float CameraOffsetY;
    public float LeftEdgeX, RightEdgeX;
    /// <summary>
    /// True from the end of BuildCourse to the first StartGame, which then keeps the fresh layout
    /// instead of shuffling it again.
    /// </summary>
    public bool CourseJustBuilt;
    public int Score;
    public Vector3 CameraStartPosition, SkierStartPosition;
    public SpriteRenderer? SkierSprite;
    public bool HeadingRight;
    public GameObject? LastCreated;

    private TrailRenderer? _trail;

    protected override MiniGameProfile Profile => ChillySkiGame.Profile;

    protected override void Awake() => SetOrientation();

    /// <summary>The start-up routine: walls to the screen's edges, menus, the course, the counters, then the sound.</summary>
    public new IEnumerator Start()
    {
        yield return new WaitForSeconds(Profile.FirstFrameDelay);
        var camera = GetComponent<Camera>()!;
        var midHeight = Engine.Screen.Height / 2f;
        // The edges depend on the window's shape, so they are measured at run time. This must come
        // before BuildCourse, because Place draws its x range from both edges.
        LeftEdgeX = camera.ScreenToWorldPoint(new Vector3(0f, midHeight, 0f)).X;
        LeftWall!.Transform.Position = LeftWall.Transform.Position with { X = LeftEdgeX, Z = 0f };
        RightEdgeX = camera.ScreenToWorldPoint(new Vector3(Engine.Screen.Width, midHeight, 0f)).X;
        RightWall!.Transform.Position = RightWall.Transform.Position with { X = RightEdgeX, Z = 0f };

        SkierSprite = SkierBody!.GetComponent<SpriteRenderer>();
        _trail = SkierBody.GetComponent<TrailRenderer>();
        GameOn = false;
        StartMenuPanel?.SetActive(true);
        GameMenuPanel?.SetActive(false);
        GameOverMenu?.SetActive(false);
        SecondChanceMenu?.SetActive(false);
        ExitMenu?.SetActive(false);

        // The gap is taken while the skier stands still at its start; Update then holds it for the
        // whole run.
        CameraOffsetY = Transform.Position.Y - SkierBody.Transform.Position.Y;
        BuildCourse();
        CourseJustBuilt = true;
        SkierBody.GravityScale = 0f;
        CameraStartPosition = Transform.Position;
        SkierStartPosition = SkierBody.Transform.Position;

        SharedDiamondDisplay = DiamondDisplay;
        Diamonds = 0;
        if (DiamondDisplay != null) DiamondDisplay.Text = "0";

        SetUpSound();
        // The ski run is an effect: it keeps quiet with the other effects.
        if (SkiLoop != null && EffectsSource != null) SkiLoop.Mute = EffectsSource.Mute;
        NumberOfReplays = -1;
    }

    private void BuildCourse()
    {
        var course = CourseRoot!.Transform;
        // Pieces are placed without an overlap check, so they may land on each other. 300 trees
        // over 500 units of slope average three trees every five units.
        for (var i = 0; i < TreeCount; i++)
        {
            LastCreated = Instantiate(TreeTemplate, course);
            // A clone is called "Tree(Clone)", while ChillySkiPlayer picks its case by exact
            // object name; without the rename, passing a tree would score nothing.
            LastCreated.Name = ChillySkiNames.Objects.Tree;
            Place(LastCreated);
            // Relies on the template creating the pine before the crown, so that child 0 carries
            // the sprite.
            var pine = LastCreated.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
            if (pine != null && PineSprites.Length > 0) pine.Sprite = PineSprites[Engine.Random.Range(0, PineSprites.Length)];
        }
        for (var i = 0; i < DiamondCount; i++)
        {
            LastCreated = Instantiate(DiamondTemplate, course);
            LastCreated.Name = ChillySkiNames.Objects.Diamond;
            Place(LastCreated);
        }
    }

    /// <summary>A random point of the course between the edge margins; lower pieces are drawn over higher ones.</summary>
    private void Place(GameObject piece)
    {
        // With edges at -2.8 and 2.8, x falls between -2.1 and 2.1.
        var x = Engine.Random.Range(LeftEdgeX + EdgeMargin, RightEdgeX - EdgeMargin);
        var y = Engine.Random.Range(CourseBottom, CourseTop);
        piece.Transform.Position = new Vector3(x, y, 0f);
        // The order follows y: -10 gives 40 and the course's bottom at -500 gives 2000, still
        // below the skier's 5000.
        ChillySkiScene.SortByHeight(piece, y);
    }

    public override void StartGame()
    {
        Transform.Position = CameraStartPosition;
        SkierBody!.Transform.Position = SkierStartPosition;
        // A run starts from a standstill, whatever the skier did after the last game over.
        SkierBody.Velocity = Vector2.Zero;
        GameOn = true;
        SkierBody.GravityScale = PlayGravityScale;

        Score = 0;
        if (ScoreDisplay != null) ScoreDisplay.Text = "0";
        Diamonds = 0;
        if (SharedDiamondDisplay != null) SharedDiamondDisplay.Text = "0";
        SkiLoop?.Play();

        // The integer range leaves out its upper bound, so this is an even draw between 0 and 1.
        if (Engine.Random.Range(0, 2) == 1) HeadLeft();
        else HeadRight();

        if (!CourseJustBuilt)
        {
            var course = CourseRoot!.Transform;
            // Later runs move the existing pieces rather than create new ones, so the number of
            // pieces stays the same and each pine keeps its look.
            for (var i = 0; i < course.ChildCount; i++) Place(course.GetChild(i).GameObject);
        }
        CourseJustBuilt = false;

        StartMenuPanel?.SetActive(false);
        GameMenuPanel?.SetActive(true);
        GameOverMenu?.SetActive(false);
        SecondChanceMenu?.SetActive(false);
        ExitMenu?.SetActive(false);
        UsedSecondChance = false;
        // GameOver sets the trail's time to 0, so each run has to restore it.
        if (_trail != null) _trail.Time = TrailSeconds;

        CountStart();
        // Drops the timer of an earlier run first; otherwise a replay would have two running and
        // gain two points a second. The first point comes after one second.
        CancelInvoke(nameof(AddOneScore));
        InvokeRepeating(nameof(AddOneScore), 1f, 1f);
        SendStartText();
    }

    private void HeadLeft()
    {
        HeadingRight = false;
        // An impulse adds to the present velocity, so callers clear the sideways speed beforehand:
        // StartGame zeroes all of it, Turn just X.
        SkierBody!.AddForce(new Vector2(-TurnImpulse, 0f), ForceMode2D.Impulse);
        if (SkierSprite != null) SkierSprite.FlipX = false;
    }

    private void HeadRight()
    {
        HeadingRight = true;
        SkierBody!.AddForce(new Vector2(TurnImpulse, 0f), ForceMode2D.Impulse);
        if (SkierSprite != null) SkierSprite.FlipX = true;
    }

    protected override void Update()
    {
        HandleBackKey();
        if (GameOn && Input.PointerDown && !OnButton(Input.PointerPosition)) Turn();
        if (SkierBody != null)
        {
            var p = Transform.Position;
            // Takes only the height from the skier; x stays with CameraFollow, which pulls a shake
            // back to the middle.
            Transform.Position = p with { Y = SkierBody.Transform.Position.Y + CameraOffsetY };
        }
    }

    /// <summary>A press on a button (pause, a menu's) is the button's; anywhere else, covers included, it steers.</summary>
    private bool OnButton(Vector2 screen) => Engine.UI.RaycastWidget(screen)?.GameObject.GetComponentInParent<Button>() != null;

    private void Turn()
    {
        // Clears the sideways speed but keeps the fall. Without this, a body of mass 1 moving
        // right at 2 would be merely stopped by the opposite impulse of 2, not turned.
        SkierBody!.Velocity = SkierBody.Velocity with { X = 0f };
        if (HeadingRight)
        {
            HeadLeft();
            PlayTurnSound();
            Print(ChillySkiNames.Log.TurnLeft);
        }
        else
        {
            HeadRight();
            PlayTurnSound();
            Print(ChillySkiNames.Log.TurnRight);
        }
    }

    public void AddOneScore()
    {
        Score++;
        RefreshScoreDisplay();
    }

    public void RefreshScoreDisplay()
    {
        if (ScoreDisplay != null) ScoreDisplay.Text = NumberText.Of(Score);
    }

    public static void AddOneDiamond()
    {
        Diamonds++;
        if (SharedDiamondDisplay != null) SharedDiamondDisplay.Text = NumberText.Of(Diamonds);
    }

    public void PlayBonusPoint()
    {
        // Cuts off what the effects source is still playing before the bonus clip; the other play
        // methods here leave it running.
        EffectsSource?.Stop();
        PlayEffect(BonusPointSound);
    }

    public void PlayDiamondWon() => PlayEffect(DiamondWonSound);
    public void PlayCollisionSound() => PlayEffect(CollisionSound);
    public void PlayTurnSound() => PlayEffect(TurnSound);

    protected override void OnPaused() => GameOn = false;

    protected override void OnResumed() => GameOn = true;

    /// <summary>
    /// Called by ChillySkiPlayer when the skier hits a wall or a crown. StartGame clears
    /// UsedSecondChance, and that flag decides between halting the skier with the final screen and
    /// handing over to the frame's second-chance step.
    /// </summary>
    public override void GameOver()
    {
        SkiLoop?.Stop();
        PlayEffect(GameOverSound);
        CameraFollow.Instance?.ShakeCamera(ShakePower, ShakeSeconds);
        CameraFollow.Instance?.Vibrate();
        if (UsedSecondChance)
        {
            SecondChanceMenu?.SetActive(false);
            SkierBody!.Velocity = Vector2.Zero;
            SkierBody.GravityScale = 0f;
            // The clip is turned off here because GameOverSound was already played above.
            ShowGameOverScreen(Score, Diamonds, playClip: false);
            GameOn = false;
        }
        else DeferToSecondChance();
        if (_trail != null) _trail.Time = 0f;
    }

    /// <summary>
    /// The dialog's continue button calls this by name. It restarts the ski loop that GameOver
    /// stopped, then leaves the rest to FinishWatching one second later.
    /// </summary>
    public override void Continue()
    {
        SecondChanceMenu?.SetActive(false);
        SkiLoop?.Play();
        Invoke(nameof(FinishWatching), 1f);
    }
}
