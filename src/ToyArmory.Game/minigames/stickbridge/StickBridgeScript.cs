/*
 * Runs a round of the bridge game on a set of flags: FixedUpdate reads the press, grows the stick
 * and turns it down, Update then walks the hero and moves the camera, and LateUpdate keeps the
 * hero upright at platforms. Start must finish before StartGame, since it records the body and the
 * rest positions that StartGame returns to. The static flags are shared with the player script,
 * which ends a walk at a platform's end or calls Die when the hero arrives flipped. Die starts a
 * timed chain of effects that ends in GameOverDelayed. Platforms are reused in a ring, the next
 * one sliding in after a stick has landed well.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.StickBridge;

/// <summary>
/// Stick bridge: hold to grow a stick, release to drop it over the gap, walk across. The script sits on the
/// camera and moves it; it owns the menus, the stick, the platform pool, score, diamonds and the death sequence.
/// </summary>
public sealed class StickBridgeScript : MiniGameMain
{
    /// <summary>
    /// Counted in Y scale, not world length: a hold of 0.5 s takes the stick from 5 to 5 + 200 =
    /// 205, just over the first platform's width at scale 200.
    /// </summary>
    public const float StickGrowthPerSecond = 400f;
    /// <summary>
    /// A quarter turn takes 90 / 125 = 0.72 s. The second one, after a death, takes no longer, so
    /// it ends before GameOverDelayed stops the ticks at 1.5 s.
    /// </summary>
    public const float StickFallDegreesPerSecond = 125f;
    public const float WalkSpeed = 3f;
    public const float StickBaseOffset = 0.25f;
    public const float FirstPlatformX = -3f;
    public const float FirstPlatformScale = 200f;
    public const float SlideInStart = 7f;
    public const float SlideInSpeed = 5f;
    public const float DiamondDepth = -1.75f;
    public const int DiamondChancePercent = 10;
    public const float DeadGravityScale = 2f;


    public AudioClip? stickFalling;
    public AudioClip? stickFallen;
    public AudioClip? diamondWon;
    public AudioClip? bonusPoint;
    public AudioClip? gameOver;
    public AudioClip? dropIntheWater;
    public GameObject[] platforms = [];
    public GameObject? stick;
    public GameObject? player;
    public GameObject? Pozadina;
    public float minXplatformDistance;
    public float maxXplatformDistance;
    public float platformYpos;
    public float minPlatformScale;
    public float maxPlatformScale;
    public GameObject? collectableDiamond;
    public GameObject? startMenu;
    public GameObject? gameMenu;

    public override GameObject? StartMenu => startMenu;
    public override GameObject? GameMenu => gameMenu;
    public Label? scoreDisplay;
    public Label? diamondDisplay;
    public GameObject? bonus;
    public ParticleSystem? waterParticle;
    /// <summary>World height of the water's surface: the splash rises there, not where the falling player has got to.</summary>
    public float waterSurface = float.NegativeInfinity;

    public static StickBridgeScript? Instance;
    public static Rigidbody2D? playerRB;
    public static Animator? playerAnimator;
    public static GameObject? s_collectableDiamond, s_stick, s_player;
    public static int score, diamonds;
    public static float stickSize;
    public static float startStickSize;
    public static bool rotateStick;
    public static bool movePlayer;
    /// <summary>
    /// Whether the dropped stick holds. This class only clears it; the flag decides whether the
    /// camera follows, whether a new platform comes and whether the hero stops at a platform's end.
    /// </summary>
    public static bool isSurvival;
    public static bool isDead;
    public static bool moveCam;

    public bool gameOn;
    public Vector3 camStartPos, playerStartPos;
    /// <summary>
    /// Index of the newest platform placed, while activePlatformId is the one the hero leaves from
    /// and catches up on release. A round starts with 1 and 0, the first release makes them 1 and
    /// 1, and the next platform 2 and 1.
    /// </summary>
    public int platformCtrl;
    public int activePlatformId;
    public float rotCtrl;
    public bool stickInDeadPos;
    public bool playerRotated;
    public bool incStick;
    public GameObject? _nextPlatform, _prevPlatform;
    public float playerCamXoffset;
    public int brojka = 30;

    // Walking asks the body to move in the physics step, so that arriving flipped meets the platform there,
    // before the late tick could turn the player upright; frames between two steps add to the same request.
    private Vector2 _walkTarget;
    private bool _walkPending;

    protected override MiniGameProfile Profile => StickBridgeGame.Profile;
    protected override AudioClip? MenuInClip => stickFalling;
    protected override AudioClip? GameOverClip => gameOver;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        Pozadina?.SetActive(true);
        LoadFrame();
        _prevPlatform = platforms[0];
        _nextPlatform = platforms[1];
        s_collectableDiamond = collectableDiamond;
    }

    public new IEnumerator Start()
    {
        yield return FirstFrameWait();
        Pozadina?.SetActive(false);
        playerRB = player!.GetComponent<Rigidbody2D>();
        playerRB!.GravityScale = 0f;
        camStartPos = Transform.Position;
        playerStartPos = player.Transform.Position;
        startStickSize = stick!.Transform.LocalScale.Y;
        rotateStick = isSurvival = isDead = movePlayer = false;
        // Added to the walk target in Update, so the hero keeps the same place on screen while the
        // camera follows.
        playerCamXoffset = Transform.Position.X - player.Transform.Position.X;
        playerAnimator = player.GetComponent<Animator>();
        if (playerAnimator != null) playerAnimator.Enabled = false;
        ShowOnly(startMenu);
        score = diamonds = 0;
        ShowCounters();
    }

    /// <summary>
    /// Puts back what a finished round leaves behind. The hero's position and the static references
    /// must be set before RepositionStick, which places the stick from them.
    /// </summary>
    public override void StartGame()
    {
        ShowOnly(gameMenu);
        s_stick = stick;
        s_player = player;
        playerRB!.GravityScale = 0f;
        Transform.Position = camStartPos;
        player!.Transform.Position = playerStartPos;
        playerRB.Velocity = Vector2.Zero;
        _walkPending = false;
        stickInDeadPos = rotateStick = isSurvival = isDead = movePlayer = moveCam = playerRotated = false;
        stickSize = 0f;
        activePlatformId = 0;
        player.Transform.LocalRotation = Quaternion.Identity;
        score = diamonds = 0;
        ShowCounters();
        // While gameOn is false both FixedUpdate and Update return before reading the pointer for
        // play, so a press in this half second grows no stick.
        Invoke(nameof(StartGameDelayed), 0.5f);
        if (playerAnimator != null) playerAnimator.Enabled = false;
        InitStartingPlatforms();
        RepositionStick();
        CountStart();
        SendStartText();
    }

    public void StartGameDelayed() => gameOn = true;

    public void InitStartingPlatforms()
    {
        foreach (var p in platforms) p.SetActive(false);
        _prevPlatform = platforms[0];
        stick!.Transform.LocalScale = stick.Transform.LocalScale with { Y = startStickSize };
        stick.Transform.LocalRotation = Quaternion.Identity;

        var first = platforms[0];
        first.SetActive(true);
        first.Transform.LocalPosition = new Vector3(FirstPlatformX, platformYpos, 0f);
        first.Transform.LocalScale = first.Transform.LocalScale with { X = FirstPlatformScale };

        _nextPlatform = platforms[1];
        _nextPlatform.SetActive(true);
        _nextPlatform.Transform.LocalScale = _nextPlatform.Transform.LocalScale with { X = Engine.Random.Range(minPlatformScale, maxPlatformScale) };
        var x = first.Transform.LocalPosition.X + Engine.Random.Range(minXplatformDistance, maxXplatformDistance);
        _nextPlatform.Transform.LocalPosition = new Vector3(x, platformYpos, 0f);
        // The second child is the Bonus marker, which is hidden when the hero leaves a platform
        // and so has to be shown again on reuse.
        _nextPlatform.Transform.GetChild(1).GameObject.SetActive(true);
        platformCtrl = 1;
    }

    /// <summary>
    /// Called at the start of a round and by the player script at a platform's end. It stands the
    /// stick up at rest length beside the hero's feet; until StartGame has set both references it
    /// only hides the diamond.
    /// </summary>
    public static void RepositionStick()
    {
        s_collectableDiamond?.SetActive(false);
        if (s_stick == null || s_player == null) return;
        var feet = s_player.Transform.Position;
        s_stick.Transform.Position = new Vector3(feet.X + StickBaseOffset, feet.Y, 0f);
        s_stick.Transform.LocalScale = s_stick.Transform.LocalScale with { Y = startStickSize };
        s_stick.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void FixedUpdate()
    {
        // A step uses up the walk request, so the next Update starts again from the body's real
        // position.
        _walkPending = false;
        if (!gameOn) return;
        var dt = Time.DeltaTime;
        // The three branches exclude each other: stick falling, waiting for a press, stick sinking
        // after a death. During a walk none of them applies and Update does the work.
        if (rotateStick && !movePlayer && !isDead)
        {
            TurnStick(dt);
            // The test is strict and the angle is then snapped: with steps of 0.02 s, each turning
            // 2.5 degrees, step 36 reaches -90 and step 37 gives -92.5, which is set back to -90.
            if (rotCtrl < -90f)
            {
                stick!.Transform.LocalRotation = MathUtil.EulerDegrees(0, 0, -90f);
                rotateStick = false;
                movePlayer = true;
                if (playerAnimator != null) playerAnimator.Enabled = true;
                stickInDeadPos = false;
                // The rolls 0 to 9 pass, ten values for ten percent, hence the minus one.
                if (Engine.Random.Range(0, 100) <= DiamondChancePercent - 1) collectableDiamond?.SetActive(true);
                // Clears a call still waiting from an earlier landing, so that two of them can't
                // pile up.
                CancelInvoke(nameof(GenerateNextPlatform));
                Invoke(nameof(GenerateNextPlatform), 1f);
                StartRoutine(nameof(CheckIfAlive));
            }
        }
        else if (!rotateStick && !movePlayer && !isDead)
        {
            if (Input.FixedPointerDown && !OnWidget(Input.FixedPointerPosition))
            {
                stickSize = startStickSize;
                // Forgets the last landing; otherwise a stick that falls short would still count
                // as holding.
                isSurvival = false;
                incStick = true;
            }
            else if (Input.PointerHeld && incStick)
            {
                collectableDiamond?.SetActive(false);
                stickSize += StickGrowthPerSecond * dt;
                stick!.Transform.LocalScale = stick.Transform.LocalScale with { Y = stickSize };
            }
            else if (Input.FixedPointerUp && incStick && stick!.Transform.LocalScale.Y > startStickSize)
            {
                rotateStick = true;
                rotCtrl = 0f;
                // Hides the marker of the platform being left before the index moves on to the
                // target; in a pool of four, 3 is followed by 0.
                platforms[activePlatformId].Transform.GetChild(1).GameObject.SetActive(false);
                activePlatformId = (activePlatformId + 1) % platforms.Length;
                stick.Transform.GetChild(0).GameObject.SetActive(true);
                PlayEffect(stickFalling);
                incStick = false;
            }
        }
        else if (isDead && !stickInDeadPos)
        {
            // rotCtrl still holds its value from the landing, just past -90, so the stick sinks on
            // from where it lies until it hangs straight down.
            TurnStick(dt);
            if (rotCtrl < -180f)
            {
                stick!.Transform.LocalRotation = MathUtil.EulerDegrees(0, 0, -180f);
                stickInDeadPos = true;
            }
        }
    }

    /// <summary>
    /// The angle is summed in rotCtrl and not read back from the rotation, so it can run on to -180
    /// and be compared without wrapping.
    /// </summary>
    private void TurnStick(float dt)
    {
        rotCtrl -= StickFallDegreesPerSecond * dt;
        stick!.Transform.LocalRotation = MathUtil.EulerDegrees(0, 0, rotCtrl);
    }

    /// <summary>
    /// Waits for the end of the frame, so that triggers met by the landed stick can set isSurvival
    /// first. On a miss the hero still walks, but the camera stays behind.
    /// </summary>
    public IEnumerator CheckIfAlive()
    {
        yield return new WaitForEndOfFrame();
        if (isSurvival)
        {
            moveCam = true;
            PlayEffect(stickFallen);
        }
        else moveCam = false;
    }

    protected override void Update()
    {
        // Comes before the early return, so the back key also works while no walk is under way.
        HandleBackKey();
        if (!gameOn || !movePlayer || isDead) return;
        if (Input.PointerDown && !OnWidget(Input.PointerPosition))
        {
            if (playerRotated)
            {
                playerRotated = false;
                player!.Transform.LocalRotation = Quaternion.Identity;
            }
            else
            {
                // Half a turn about X swaps up and down only, so the hero still faces along the
                // walk.
                player!.Transform.LocalRotation = MathUtil.EulerDegrees(180f, 0, 0);
                playerRotated = true;
            }
        }
        // The body moves only in the physics step, so a second frame before it must build on the
        // pending target: two frames of 0.01 s ask for 0.03 + 0.03 = 0.06, where starting from
        // Position twice would ask for 0.03.
        var from = _walkPending ? _walkTarget : playerRB!.Position;
        _walkTarget = from + new Vector2(WalkSpeed * Time.DeltaTime, 0f);
        _walkPending = true;
        playerRB!.MovePosition(_walkTarget);
        if (moveCam)
        {
            var cam = Transform.Position;
            // Follows the target, because the body itself has not moved yet in this frame.
            Transform.Position = cam with { X = _walkTarget.X + playerCamXoffset };
        }
        stickSize = startStickSize;
    }

    /// <summary>
    /// Undoes a flip while the hero's picture overlaps either platform, so hanging upside down
    /// lasts only over the gap.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!gameOn || player == null) return;
        var sprite = player.GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        var bounds = sprite.Bounds;
        if (Touches(bounds, _prevPlatform) || Touches(bounds, _nextPlatform)) player.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Compares the drawn bounds, not the colliders; a missing platform or renderer counts as no
    /// contact.
    /// </summary>
    private static bool Touches(Bounds bounds, GameObject? platform) =>
        platform?.GetComponent<SpriteRenderer>() is { } r && bounds.Intersects(r.Bounds);

    /// <summary>Presses on a menu button belong to the button, not to the stick.</summary>
    private bool OnWidget(Vector2 screen) => Engine.UI.RaycastWidget(screen) != null;

    /// <summary>
    /// Runs one second after a landing and adds nothing if the stick missed. The newest platform,
    /// which the hero is walking to, becomes the previous one, and the next in the ring is reused.
    /// </summary>
    public void GenerateNextPlatform()
    {
        if (!isSurvival) return;
        var previous = platforms[platformCtrl];
        platformCtrl = (platformCtrl + 1) % platforms.Length;
        StartRoutine(MoveInNextPlatform(platforms[platformCtrl], previous));
    }

    public IEnumerator MoveInNextPlatform(GameObject nextPlatform, GameObject previousPlatform)
    {
        _nextPlatform = nextPlatform;
        _prevPlatform = previousPlatform;
        nextPlatform.SetActive(true);
        nextPlatform.Transform.GetChild(1).GameObject.SetActive(true);
        // Height and depth are copied from the second platform; only the width is drawn anew.
        var template = platforms[1].Transform.LocalScale;
        nextPlatform.Transform.LocalScale = template with { X = Engine.Random.Range(minPlatformScale, maxPlatformScale) };
        nextPlatform.Transform.Position = previousPlatform.Transform.Position + new Vector3(SlideInStart, 0f, 0f);
        var local = nextPlatform.Transform.LocalPosition;
        var target = new Vector3(previousPlatform.Transform.LocalPosition.X + Engine.Random.Range(minXplatformDistance, maxXplatformDistance), local.Y, local.Z);
        if (collectableDiamond != null)
        {
            // Halfway between the two centres: with platforms at 1 and 4 the diamond hangs at 2.5.
            // This only places it; the roll in FixedUpdate decides whether it is shown.
            collectableDiamond.Transform.LocalPosition = new Vector3((target.X + previousPlatform.Transform.Position.X) / 2f, DiamondDepth, 0f);
            collectableDiamond.Transform.LocalRotation = Quaternion.Identity;
        }
        // Starting 7 away and stopping 2.4 to 4.2 away leaves 2.8 to 4.6 to slide, which takes
        // 0.56 to 0.92 s at speed 5. MoveTowards stops on the target, which ends the loop.
        while (nextPlatform.Transform.LocalPosition.X > target.X)
        {
            nextPlatform.Transform.LocalPosition = MathUtil.MoveTowards(nextPlatform.Transform.LocalPosition, target, SlideInSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    public void AddOneScore()
    {
        score++;
        ShowCounters();
    }

    public void AddOneDiamond()
    {
        diamonds++;
        ShowCounters();
        PlayEffect(diamondWon);
    }

    public void PlayBonusPoint() => PlayEffect(bonusPoint);

    public void ActivateBonusEffect(float x, float y, float z) => StartRoutine(_ActivateBonusEffect(x, y, z));

    public IEnumerator _ActivateBonusEffect(float x, float y, float z)
    {
        if (bonus == null) yield break;
        var start = new Vector3(x, y, z);
        bonus.Transform.Position = start;
        bonus.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        bonus.SetActive(true);
        var targetScale = new Vector3(0.5f, 0.5f, 0.5f);
        var targetPosition = start + Vector3.UnitY;
        while (bonus.Transform.LocalScale.X < 0.5f)
        {
            // The step is measured along the diagonal of the three axes, so growing each by 0.3
            // covers about 0.52 and takes about 1.04 s. The rise of one unit is done after 1 s,
            // just before it.
            bonus.Transform.LocalScale = MathUtil.MoveTowards(bonus.Transform.LocalScale, targetScale, 0.5f * Time.DeltaTime);
            bonus.Transform.Position = MathUtil.MoveTowards(bonus.Transform.Position, targetPosition, Time.DeltaTime);
            yield return null;
        }
        yield return new WaitForEndOfFrame();
        bonus.SetActive(false);
    }

    /// <summary>
    /// Times from the death: shake at 0.65 s, splash placed and heard at 0.7, drops at 0.9,
    /// emission off at 1.4 and the menu at 1.5.
    /// </summary>
    public override void GameOver()
    {
        PlayEffect(gameOver);
        Invoke(nameof(Vibrate), 0.65f);
        StartRoutine(nameof(SndandEff));
        Invoke(nameof(GameOverDelayed), 1.5f);
    }

    public void Vibrate() => CameraFollow.Instance?.Vibrate();

    public IEnumerator SndandEff()
    {
        yield return new WaitForSeconds(0.7f);
        if (waterParticle != null)
        {
            var at = player!.Transform.Position;
            // A hero who has sunk to -6 gets the splash at the surface, -3.4. With the default of
            // negative infinity the hero's own height is used.
            waterParticle.Transform.Position = at with { Y = MathF.Max(at.Y, waterSurface) };
        }
        PlayEffect(dropIntheWater);
        yield return new WaitForSeconds(0.2f);
        if (waterParticle != null)
        {
            waterParticle.EmissionEnabled = true;
            waterParticle.Emit(brojka);
        }
        yield return new WaitForSeconds(0.5f);
        if (waterParticle != null) waterParticle.EmissionEnabled = false;
    }

    public void GameOverDelayed()
    {
        // Stops the fall that Die began, which would otherwise go on behind the menu.
        playerRB!.GravityScale = 0f;
        playerRB.Velocity = Vector2.Zero;
        gameOn = false;
        ShowOnly(gameOverMenu);
        // GameOver has already played the clip, so it is not played again here.
        ShowGameOverScreen(score, diamonds, playClip: false);
    }

    public void WatchVideo() { }

    /// <summary>Death by the rules of the tip and player scripts: stop walking, fall, start the sequence.</summary>
    internal void Die()
    {
        movePlayer = false;
        moveCam = false;
        // Together with the cleared movePlayer this blocks new presses and walking, and lets
        // FixedUpdate sink the stick.
        isDead = true;
        playerRB!.GravityScale = DeadGravityScale;
        GameOver();
    }

    private void ShowCounters()
    {
        if (scoreDisplay != null) scoreDisplay.Text = score.ToString();
        if (diamondDisplay != null) diamondDisplay.Text = diamonds.ToString();
    }
}
