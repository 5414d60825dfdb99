/*
 * Start prepares the menus, limits and shared values, and StartGame runs ImpactSnd, which resets
 * the run and starts two repeating calls that take bullets and meteors from their pools in turn.
 * Update scrolls the sky and lets the finger drag the ship while gameOn is set. Meteors call back
 * through Instance for score, diamonds and lives, and the last life leads to GameOver, which
 * clears the field and stops the repeating calls. The static fields are the state shared with
 * MeteorScript, so Start must publish the sprites and explosions before meteors are spawned.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>
/// Space shooter: the ship follows the finger and fires while it is down; meteors fall, bullets break them.
/// The script sits on the ship ("Player"); it owns the menus, the pools, score, diamonds, lives and sounds.
/// </summary>
public sealed class SpaceShooterScript : MiniGameMain
{
    public const float ClampMargin = 2f;
    public const float MinShipY = -8.5f, MaxShipY = -3f;
    public const float FireInterval = 0.2f;
    public const float MeteorInterval = 1f;
    /// <summary>
    /// Units a frame, negative for downward, so the "max" speed is the lower number.
    /// </summary>
    public const float StartMinSpeed = -0.1f, StartMaxSpeed = -0.15f;
    /// <summary>
    /// In sky tiles: 0.1 of a 12 unit tile is 1.2 units a second.
    /// </summary>
    public const float ScrollPerSecond = 0.1f;
    public const int StartLives = 3;
    public const float HitTintSeconds = 0.2f;
    /// <summary>The red of a hit: a warm red that keeps the piece's own drawing readable.</summary>
    public static readonly Color HitTint = new(1f, 0.3f, 0.3f);

    public AudioClip? impactIn;
    public AudioClip? shootingSound;
    public AudioClip? rockHit;
    public AudioClip? rockDestroyed;
    public AudioClip? diamondWon;
    public AudioClip? lifeLost;
    public Sprite? diamondSprite;
    public Material? bgMat;
    public GameObject? playerDeath;
    public GameObject[] meteorExplosionParticles = [];
    public GameObject[] bullets = [];
    public GameObject? meteorParent;
    public GameObject[] meteors = [];
    public Sprite[] meteorSprites = [];
    public Label? livesDisplay, scoreDisplay, diamondsDisplay;
    public GameObject? mainMenu;
    public GameObject? gameMenu;

    public override GameObject? StartMenu => mainMenu;
    public override GameObject? GameMenu => gameMenu;

    public static SpaceShooterScript? Instance;
    public static bool gameOn;
    /// <summary>
    /// Next slot in the ring of explosions; MeteorScript.Explode advances it and wraps it.
    /// </summary>
    public static int particleCounter;
    public static GameObject[] staticMeteorExplosions = [];
    public static Sprite[] staticMeteorSprites = [];
    public static float playerLeftClampX, playerRightClampX;
    public static float meteorMinSpeed = StartMinSpeed, meteorMaxSpeed = StartMaxSpeed;
    public static int lives;
    public static int score, diamonds;

    public float bgOffset;
    public Vector3 defaultPos;
    /// <summary>
    /// Slot 0 holds the finger's last position in pixels, or null when the next held frame has to
    /// set a new starting point.
    /// </summary>
    public Vector2?[] oldTouchPositionsM = new Vector2?[2];
    public bool mouseDown;
    public int bulletCounter, meteorCounter;
    public bool PozvanZvuk;
    public bool clickedContinue;

    private SpriteRenderer? _sprite;
    // A press that began on a button (pause, resume) neither fires nor drags.
    private bool _pressOnWidget;

    protected override MiniGameProfile Profile => SpaceShooterGame.Profile;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        LoadFrame();
    }

    public new IEnumerator Start()
    {
        ShowShip(true);
        yield return FirstFrameWait();
        // Taken from where the scene placed the ship; ImpactSnd brings the ship back here for each
        // run.
        defaultPos = Transform.Position;
        mainMenu?.SetActive(true);
        gameMenu?.SetActive(false);
        gameOverMenu?.SetActive(false);
        exitMenu?.SetActive(false);
        // These two hold only until ImpactSnd sets the start speeds, which it does before the
        // first meteor is scheduled.
        meteorMinSpeed = -0.2f;
        meteorMaxSpeed = -0.3f;
        staticMeteorSprites = meteorSprites;
        staticMeteorExplosions = meteorExplosionParticles;

        var camera = Engine.MainCamera!;
        var height = Engine.Screen.Height;
        // The screen's side edges in world units, moved in by the margin. On a 9:16 screen the
        // view reaches 5.625 units to each side, so the ship stays within -3.625 and 3.625.
        playerLeftClampX = camera.ScreenToWorldPoint(new Vector3(0, height / 2f, 0)).X + ClampMargin;
        playerRightClampX = camera.ScreenToWorldPoint(new Vector3(Engine.Screen.Width, height / 2f, 0)).X - ClampMargin;

        bgOffset = 0f;
        if (bgMat != null) bgMat.MainTextureOffset = Vector2.Zero;
        bulletCounter = 0;
        SetLives(StartLives);
        SetDiamonds(0);
        SetScore(0);
        PozvanZvuk = gameOn = mouseDown = false;
        playerDeath?.SetActive(false);
        numberOfReplays = -1;
    }

    public override void StartGame()
    {
        PozvanZvuk = false;
        StartRoutine(nameof(ImpactSnd));
    }

    /// <summary>The start sequence: menus at once, the ship's arrival after 0.8 s, play 1.5 s later.</summary>
    public IEnumerator ImpactSnd()
    {
        mainMenu?.SetActive(false);
        gameMenu?.SetActive(true);
        gameOverMenu?.SetActive(false);
        secondChanceMenu?.SetActive(false);
        exitMenu?.SetActive(false);
        playerDeath?.SetActive(false);
        Transform.Position = defaultPos;
        yield return new WaitForSeconds(0.8f);

        ShowShip(true);
        if (_sprite != null) _sprite.Color = Color.White;
        PlayEffect(impactIn);
        yield return new WaitForSeconds(1.5f);

        // Kills made the last run's meteors faster, so the speeds go back to their start values
        // here.
        meteorMinSpeed = StartMinSpeed;
        meteorMaxSpeed = StartMaxSpeed;
        clickedContinue = usedSecondChance = false;
        SetLives(StartLives);
        meteorCounter = bulletCounter = 0;
        gameOn = true;
        mouseDown = false;
        SetDiamonds(0);
        SetScore(0);

        CountStart();
        // GameOver cancels both calls under the same names, so a new run starts them afresh. The
        // first bullet can come after 0.2 s and the first meteor after 1 s.
        InvokeRepeating(nameof(SpawnBullet), FireInterval, FireInterval);
        InvokeRepeating(nameof(SpawnMeteor), MeteorInterval, MeteorInterval);
        SendStartText();
    }

    protected override void Update()
    {
        // Stays above the gameOn test, so the back key also works in menus and while paused.
        HandleBackKey();
        if (!gameOn) return;

        bgOffset += Time.DeltaTime * ScrollPerSecond;
        if (bgMat != null) bgMat.MainTextureOffset = new Vector2(bgOffset, 0f);
        Drag();
    }

    /// <summary>The ship moves by exactly what the finger moved, in world units, within its limits.</summary>
    private void Drag()
    {
        var input = Input;
        if (input.PointerDown)
        {
            _pressOnWidget = Engine.UI.RaycastWidget(input.PointerPosition) != null;
            // Forgetting the old position keeps the ship from jumping to a finger that lands
            // elsewhere: the first held frame only records where it is, with a move of zero.
            oldTouchPositionsM[0] = null;
            if (!_pressOnWidget) mouseDown = true;
        }
        else if (input.PointerHeld)
        {
            if (_pressOnWidget) return;
            var current = input.PointerPosition;
            if (oldTouchPositionsM[0] == null)
            {
                oldTouchPositionsM[0] = current;
                oldTouchPositionsM[1] = null;
            }
            var camera = Engine.MainCamera!;
            // The view is twice OrthographicSize high, so pixels become units by 20 / PixelHeight.
            // On 1920 pixels, a finger going 96 to the right gives a delta of -1, and subtracting
            // it below moves the ship 1 unit right.
            var delta = (oldTouchPositionsM[0]!.Value - current) * camera.OrthographicSize / camera.PixelHeight * 2f;
            var move = Vector3.Transform(new Vector3(delta, 0f), Transform.Rotation);
            var p = Transform.Position - move;
            Transform.Position = new Vector3(Math.Clamp(p.X, playerLeftClampX, playerRightClampX), Math.Clamp(p.Y, MinShipY, MaxShipY), 0f);
            oldTouchPositionsM[0] = current;
        }
        else if (input.PointerUp)
        {
            mouseDown = false;
            oldTouchPositionsM[0] = null;
            _pressOnWidget = false;
        }
    }

    public void SpawnBullet()
    {
        // The repeating call runs on through the whole game; a lifted finger just makes it do
        // nothing.
        if (!mouseDown) return;
        // Wraps after the last slot, so the bullet fired longest ago is the one reused.
        if (bulletCounter == bullets.Length) bulletCounter = 0;
        var bullet = bullets[bulletCounter];
        bullet.Transform.Position = Transform.Position;
        bullet.SetActive(true);
        bulletCounter++;
        PlayEffect(shootingSound);
    }

    public void SpawnMeteor()
    {
        if (meteorCounter == meteors.Length) meteorCounter = 0;
        var meteor = meteors[meteorCounter];
        // One unit beyond the ship's limits is still one unit inside the screen edge, as the
        // margin is 2.
        var x = Engine.Random.Range(playerLeftClampX - 1f, playerRightClampX + 1f);
        // The position is set before activation, so the meteor starts from the top and not from
        // where it was last put away.
        meteor.Transform.Position = new Vector3(x, meteorParent!.Transform.Position.Y, 0f);
        meteor.SetActive(true);
        meteorCounter++;
    }

    public void AddOneScore() => SetScore(score + 1);

    public void AddOneDiamond()
    {
        SetDiamonds(diamonds + 1);
        PlayEffect(diamondWon);
    }

    public void RemoveOneLife()
    {
        SetLives(lives - 1);
        PlayEffect(lifeLost);
        // Tested after the new count is stored and shown, so the display reads 0 when the game
        // ends.
        if (lives <= 0) GameOver();
    }

    public void PlayRockHit() => PlayEffect(rockHit);
    public void PlayRockDestroyed() => PlayEffect(rockDestroyed);

    /// <summary>
    /// Tints the ship red for a moment. The tint's way back is a delayed call of the ship's own script: the meteor
    /// that hit is put away at once, and an object's delayed calls end with it.
    /// </summary>
    public void TintHit()
    {
        if (_sprite != null) _sprite.Color = HitTint;
        CancelInvoke(nameof(SetPlayerColorBackToNormal));
        Invoke(nameof(SetPlayerColorBackToNormal), HitTintSeconds);
    }

    public void SetPlayerColorBackToNormal()
    {
        if (_sprite != null) _sprite.Color = Color.White;
    }

    public override void GameOver()
    {
        ShowShip(false);
        gameOn = false;
        if (playerDeath != null)
        {
            playerDeath.Transform.Position = Transform.Position;
            playerDeath.SetActive(true);
        }
        // PutAway and not a plain switch-off: a diamond on screen must clear hasDiamondActive, or
        // no diamond would be rolled in the next run.
        foreach (var meteor in meteors) MeteorScript.PutAway(meteor);
        foreach (var bullet in bullets) bullet.SetActive(false);
        foreach (var effect in meteorExplosionParticles) effect.SetActive(false);
        CancelInvoke(nameof(SpawnBullet));
        CancelInvoke(nameof(SpawnMeteor));

        // The clip of the final screen is this run's one game-over sound, played below in the first call.
        if (!DeferToSecondChance()) ShowGameOverScreen(score, diamonds, playClip: false);

        // StartGame clears the flag, so a further GameOver in the same run repeats neither sound
        // nor shake.
        if (!PozvanZvuk)
        {
            PozvanZvuk = true;
            PlayEffect(gameOverSound);
            CameraFollow.Instance?.ShakeCamera(0.14f, 0.75f);
            CameraFollow.Instance?.Vibrate();
            Print("gameOverSound");
        }
    }

    public override void Continue() { }

    protected override void OnPaused() => gameOn = false;

    protected override void OnResumed()
    {
        // Closing a pause over the final screen must not set play going again.
        if (!IsShown(gameOverMenu)) gameOn = true;
    }

    /// <summary>The ship's own sprite, or in its place its first child, the wreck.</summary>
    private void ShowShip(bool intact)
    {
        // Only the renderer is switched off; the object stays active because this script sits on
        // it and still has delayed calls and routines to run.
        if (_sprite != null) _sprite.Enabled = intact;
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(!intact);
    }

    /// <summary>
    /// The count and its label change together here and in the two setters below, so writing the
    /// fields directly would leave the display behind.
    /// </summary>
    private void SetLives(int value)
    {
        lives = value;
        if (livesDisplay != null) livesDisplay.Text = CountText.Of(value);
    }

    private void SetScore(int value)
    {
        score = value;
        if (scoreDisplay != null) scoreDisplay.Text = CountText.Of(value);
    }

    private void SetDiamonds(int value)
    {
        diamonds = value;
        if (diamondsDisplay != null) diamondsDisplay.Text = CountText.Of(value);
    }
}
