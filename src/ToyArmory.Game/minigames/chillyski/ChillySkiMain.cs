/*
 * Runs a whole round of the skiing game from the camera object. Start measures the screen, sets
 * the walls and scatters the course once; StartGame then resets skier, counters and score timer
 * for each run. During a run Update turns taps into changes of direction and keeps the camera
 * level with the skier, while a timer adds a point each second. GameOver either offers the second
 * chance or shows the final screen, depending on usedSecondChance. The static gameOn decides
 * whether taps steer, and StartGame relies on the positions and edges that Start has stored.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>
/// Chilly ski: the skier slides down one diagonal at a time, a tap switches it. The script sits on the camera,
/// follows the skier downward, builds and reshuffles the course, and owns score, diamonds, menus and sounds.
/// </summary>
public sealed class ChillySkiMain : MiniGameMain
{
    /// <summary>
    /// Over the 500 units of the course this gives on average a tree every 1.7 units and a diamond
    /// every 33.
    /// </summary>
    public const int TreeCount = 300, DiamondCount = 15;
    public const float CourseTop = 0f, CourseBottom = -500f;
    /// <summary>Trees and diamonds keep this far from the screen's edges.</summary>
    public const float EdgeMargin = 0.7f;
    public const float TurnImpulse = 2f;
    public const float PlayGravityScale = 0.075f;
    public const float TrailSeconds = 2.5f;
    public const float ShakePower = 0.14f, ShakeSeconds = 0.5f;

    public AudioClip? bonusPoint;
    public AudioClip? diamondWon;
    public AudioClip? collisionSound;
    public AudioSource? skiiLoop;
    public AudioClip? skiTurn;
    public GameObject? leftWall, rightWall;
    public GameObject? mainMenu;
    public GameObject? gameMenu;
    public Rigidbody2D? playerRB;
    public GameObject? bg;
    /// <summary>Templates of a tree (its scoring zone, the pine as first child, the deadly part) and of a diamond.</summary>
    public string treeTemplate = "Tree", diamondTemplate = "Diamond";
    public Sprite[] pineSprites = [];
    public Label? scoreDisplay, diamondDisplay;

    public override GameObject? StartMenu => mainMenu;
    public override GameObject? GameMenu => gameMenu;

    public static bool gameOn;
    public static int diamonds;
    /// <summary>
    /// Lets the static AddOneDiamond reach the label without an instance; it is null until Start
    /// has copied diamondDisplay into it.
    /// </summary>
    public static Label? s_diamodDisplay;

    public float yOffset;
    public float leftX, rightX;
    /// <summary>
    /// True only between Start and the first StartGame: the course is then freshly built and needs
    /// no reshuffle.
    /// </summary>
    public bool inited;
    public int score;
    public Vector3 camStartPos, playerStartPos;
    public SpriteRenderer? playerRend;
    /// <summary>
    /// The current heading, true for right; Turn reads it to choose the other side.
    /// </summary>
    public bool addedRight;
    public GameObject? tmp;

    private TrailRenderer? _trail;

    protected override MiniGameProfile Profile => ChillySkiGame.Profile;

    protected override void Awake() => SetOrientation();

    /// <summary>The start-up routine: walls to the screen's edges, menus, the course, the counters, then the sound.</summary>
    public new IEnumerator Start()
    {
        yield return new WaitForSeconds(Profile.FirstFrameDelay);
        var camera = GetComponent<Camera>()!;
        var midHeight = Engine.Screen.Height / 2f;
        // The screen's left and right edges in world units, taken at half height. BuildCourse
        // places its pieces between them, so both must be known before it runs.
        leftX = camera.ScreenToWorldPoint(new Vector3(0f, midHeight, 0f)).X;
        leftWall!.Transform.Position = leftWall.Transform.Position with { X = leftX, Z = 0f };
        rightX = camera.ScreenToWorldPoint(new Vector3(Engine.Screen.Width, midHeight, 0f)).X;
        rightWall!.Transform.Position = rightWall.Transform.Position with { X = rightX, Z = 0f };

        playerRend = playerRB!.GetComponent<SpriteRenderer>();
        _trail = playerRB.GetComponent<TrailRenderer>();
        gameOn = false;
        mainMenu?.SetActive(true);
        gameMenu?.SetActive(false);
        gameOverMenu?.SetActive(false);
        secondChanceMenu?.SetActive(false);
        exitMenu?.SetActive(false);

        yOffset = Transform.Position.Y - playerRB.Transform.Position.Y;
        BuildCourse();
        inited = true;
        playerRB.GravityScale = 0f;
        camStartPos = Transform.Position;
        playerStartPos = playerRB.Transform.Position;

        s_diamodDisplay = diamondDisplay;
        diamonds = 0;
        if (diamondDisplay != null) diamondDisplay.Text = "0";

        SetUpSound();
        // The ski run is an effect: it keeps quiet with the other effects.
        if (skiiLoop != null && effectsAsrc != null) skiiLoop.Mute = effectsAsrc.Mute;
        numberOfReplays = -1;
    }

    /// <summary>
    /// Hangs each piece under bg, because StartGame reshuffles by walking the children of bg. A
    /// tree gets its pine picture here and keeps it through later reshuffles.
    /// </summary>
    private void BuildCourse()
    {
        var course = bg!.Transform;
        for (var i = 0; i < TreeCount; i++)
        {
            tmp = Instantiate(treeTemplate, course);
            tmp.Name = "Border";
            Place(tmp);
            var pine = tmp.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
            if (pine != null && pineSprites.Length > 0) pine.Sprite = pineSprites[Engine.Random.Range(0, pineSprites.Length)];
        }
        for (var i = 0; i < DiamondCount; i++)
        {
            tmp = Instantiate(diamondTemplate, course);
            tmp.Name = "Diamond";
            Place(tmp);
        }
    }

    /// <summary>A random point of the course between the edge margins; lower pieces are drawn over higher ones.</summary>
    private void Place(GameObject piece)
    {
        // With edges at -3 and 3, for example, x falls between -2.3 and 2.3. Nothing keeps pieces
        // apart, so two may overlap.
        var x = Engine.Random.Range(leftX + EdgeMargin, rightX - EdgeMargin);
        var y = Engine.Random.Range(CourseBottom, CourseTop);
        piece.Transform.Position = new Vector3(x, y, 0f);
        ChillySkiScene.SortByHeight(piece, y);
    }

    public override void StartGame()
    {
        // Camera and skier go back together, which keeps the distance between them that Update
        // maintains.
        Transform.Position = camStartPos;
        playerRB!.Transform.Position = playerStartPos;
        // A run starts from a standstill, whatever the skier did after the last game over.
        playerRB.Velocity = Vector2.Zero;
        gameOn = true;
        playerRB.GravityScale = PlayGravityScale;

        score = 0;
        if (scoreDisplay != null) scoreDisplay.Text = "0";
        diamonds = 0;
        if (s_diamodDisplay != null) s_diamodDisplay.Text = "0";
        skiiLoop?.Play();

        // The impulse adds to the present velocity, so the standstill set above is what makes both
        // starting directions equally fast.
        if (Engine.Random.Range(0, 2) == 1) HeadLeft();
        else HeadRight();

        // The first run uses the course as Start built it; each later run moves the same trees and
        // diamonds to new places instead of creating more.
        if (!inited)
        {
            var course = bg!.Transform;
            for (var i = 0; i < course.ChildCount; i++) Place(course.GetChild(i).GameObject);
        }
        inited = false;

        mainMenu?.SetActive(false);
        gameMenu?.SetActive(true);
        gameOverMenu?.SetActive(false);
        secondChanceMenu?.SetActive(false);
        exitMenu?.SetActive(false);
        usedSecondChance = false;
        if (_trail != null) _trail.Time = TrailSeconds;

        CountStart();
        // Without the cancel, the timer of an earlier run would go on beside the new one and a
        // second run would score two points per second. The first point comes after one full
        // second.
        CancelInvoke(nameof(AddOneScore));
        InvokeRepeating(nameof(AddOneScore), 1f, 1f);
        SendStartText();
    }

    private void HeadLeft()
    {
        addedRight = false;
        playerRB!.AddForce(new Vector2(-TurnImpulse, 0f), ForceMode2D.Impulse);
        if (playerRend != null) playerRend.FlipX = false;
    }

    private void HeadRight()
    {
        addedRight = true;
        playerRB!.AddForce(new Vector2(TurnImpulse, 0f), ForceMode2D.Impulse);
        if (playerRend != null) playerRend.FlipX = true;
    }

    protected override void Update()
    {
        HandleBackKey();
        // Only steering depends on gameOn; the camera follows the skier in menus too.
        if (gameOn && Input.PointerDown && !OnButton(Input.PointerPosition)) Turn();
        if (playerRB != null)
        {
            var p = Transform.Position;
            // Only the height is copied, so the camera stays still sideways while the skier
            // crosses the slope.
            Transform.Position = p with { Y = playerRB.Transform.Position.Y + yOffset };
        }
    }

    /// <summary>A press on a button (pause, a menu's) is the button's; anywhere else, covers included, it steers.</summary>
    private bool OnButton(Vector2 screen) => Engine.UI.RaycastWidget(screen)?.GameObject.GetComponentInParent<Button>() != null;

    /// <summary>
    /// The sideways speed is cleared first because an impulse only adds. With a mass of 1, an
    /// impulse of -2 on a speed of 2 would give 0 and send the skier straight down; from 0 it gives
    /// -2. The downward speed is kept, so a turn costs no pace.
    /// </summary>
    private void Turn()
    {
        playerRB!.Velocity = playerRB.Velocity with { X = 0f };
        if (addedRight)
        {
            HeadLeft();
            PlayTurnSound();
            Print("Ovde skrece levo");
        }
        else
        {
            HeadRight();
            PlayTurnSound();
            Print("Ovde skrece desno");
        }
    }

    /// <summary>
    /// Called by name from the repeating timer that StartGame sets up, so it has to stay free of
    /// parameters.
    /// </summary>
    public void AddOneScore()
    {
        score++;
        RefreshScoreDisplay();
    }

    public void RefreshScoreDisplay()
    {
        if (scoreDisplay != null) scoreDisplay.Text = NumberText.Of(score);
    }

    public static void AddOneDiamond()
    {
        diamonds++;
        if (s_diamodDisplay != null) s_diamodDisplay.Text = NumberText.Of(diamonds);
    }

    /// <summary>
    /// Silences the effect still playing on the shared source first, so the bonus is heard by
    /// itself.
    /// </summary>
    public void PlayBonusPoint()
    {
        effectsAsrc?.Stop();
        PlayEffect(bonusPoint);
    }

    public void PlayDiamondWon() => PlayEffect(diamondWon);
    public void PlayCollisionSound() => PlayEffect(collisionSound);
    public void PlayTurnSound() => PlayEffect(skiTurn);

    /// <summary>
    /// With gameOn cleared, a tap during the pause does not turn the skier.
    /// </summary>
    protected override void OnPaused() => gameOn = false;

    protected override void OnResumed() => gameOn = true;

    /// <summary>
    /// The first crash of a run goes to DeferToSecondChance; a crash after the chance is used halts
    /// the skier and ends the run. Sound, shake and vibration come in both cases.
    /// </summary>
    public override void GameOver()
    {
        skiiLoop?.Stop();
        PlayEffect(gameOverSound);
        CameraFollow.Instance?.ShakeCamera(ShakePower, ShakeSeconds);
        CameraFollow.Instance?.Vibrate();
        if (usedSecondChance)
        {
            secondChanceMenu?.SetActive(false);
            playerRB!.Velocity = Vector2.Zero;
            playerRB.GravityScale = 0f;
            // The clip was already played at the top of this method, so the screen is told not to
            // play it again.
            ShowGameOverScreen(score, diamonds, playClip: false);
            gameOn = false;
        }
        else DeferToSecondChance();
        // A trail time of zero removes the track behind the skier; StartGame sets it back to 2.5
        // s.
        if (_trail != null) _trail.Time = 0f;
    }

    /// <summary>
    /// The menu closes and the ski sound returns at once, while FinishWatching follows a second
    /// later.
    /// </summary>
    public override void Continue()
    {
        secondChanceMenu?.SetActive(false);
        skiiLoop?.Play();
        Invoke(nameof(FinishWatching), 1f);
    }
}
