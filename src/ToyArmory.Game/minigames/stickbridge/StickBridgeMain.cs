/*
 * Steers a round of Stick Bridge through shared flags: FixedUpdate grows the stick while the
 * pointer is held, turns it to the ground and sets PlayerWalking, and Update moves the player and
 * camera from there. CrossingSafe decides the outcome; this class only clears it, and CheckIfAlive
 * and GenerateNextPlatform read it after the stick has landed. Die turns the walk into the death
 * sequence, which ends in GameOverDelayed. Start must have run before StartGame, since it finds
 * the player's body and records the start positions and stick size.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.StickBridge;

/// <summary>
/// Stick bridge: hold to grow a stick, release to drop it over the gap, walk across. The script sits on the
/// camera and moves it; it owns the menus, the stick, the platform pool, score, diamonds and the death sequence.
/// </summary>
public sealed class StickBridgeMain : MiniGameMain
{
    /// <summary>
    /// Scale units per second; the stick's sprite is one pixel tall, so a second of holding adds
    /// 400 pixels of length.
    /// </summary>
    public const float StickGrowthPerSecond = 400f;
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


    public AudioClip? StickFallingSound;
    public AudioClip? StickFallenSound;
    public AudioClip? DiamondWonSound;
    public AudioClip? BonusPointSound;
    public AudioClip? DeathSound;
    public AudioClip? DropInWaterSound;
    /// <summary>
    /// Awake reads the first two entries, so at least two must be set before it runs; the platform
    /// indices below go round this pool.
    /// </summary>
    public GameObject[] Platforms = [];
    public GameObject? Stick;
    public GameObject? Player;
    public GameObject? Background;
    public float MinPlatformDistance;
    public float MaxPlatformDistance;
    public float PlatformY;
    public float MinPlatformScale;
    public float MaxPlatformScale;
    public GameObject? CollectableDiamond;
    public GameObject? StartMenuPanel;
    public GameObject? GameMenuPanel;

    public override GameObject? StartMenu => StartMenuPanel;
    public override GameObject? GameMenu => GameMenuPanel;
    public Label? ScoreDisplay;
    public Label? DiamondDisplay;
    public GameObject? BonusEffect;
    public ParticleSystem? WaterParticle;
    /// <summary>World height of the water's surface: the splash rises there, not where the falling player has got to.</summary>
    public float WaterSurface = float.NegativeInfinity;

    public static StickBridgeMain? Instance;
    /// <summary>
    /// These statics outlive a single instance, so Start and StartGame set them again.
    /// </summary>
    public static Rigidbody2D? PlayerBody;
    public static Animator? PlayerAnimator;
    public static GameObject? SharedDiamond, SharedStick, SharedPlayer;
    public static int Score, Diamonds;
    public static float StickSize;
    public static float StartStickSize;
    public static bool StickFalling;
    public static bool PlayerWalking;
    public static bool CrossingSafe;
    public static bool IsDead;
    public static bool CameraFollowsPlayer;

    public bool GameOn;
    public Vector3 CameraStartPosition, PlayerStartPosition;
    public int TargetPlatformIndex;
    public int ActivePlatformIndex;
    public float StickAngle;
    public bool StickHangsDown;
    public bool PlayerFlipped;
    public bool StickGrowing;
    public GameObject? NextPlatform, PreviousPlatform;
    public float CameraOffsetX;
    public int SplashParticleCount = 30;

    // Walking asks the body to move in the physics step, so that arriving flipped meets the platform there,
    // before the late tick could turn the player upright; frames between two steps add to the same request.
    private Vector2 _walkTarget;
    private bool _walkPending;

    protected override MiniGameProfile Profile => StickBridgeGame.Profile;
    protected override AudioClip? MenuInClip => StickFallingSound;
    protected override AudioClip? GameOverClip => DeathSound;

    protected override void PublishInstance() => Instance = this;

    protected override void Awake()
    {
        Background?.SetActive(true);
        LoadFrame();
        PreviousPlatform = Platforms[0];
        NextPlatform = Platforms[1];
        SharedDiamond = CollectableDiamond;
    }

    public new IEnumerator Start()
    {
        yield return FirstFrameWait();
        Background?.SetActive(false);
        PlayerBody = Player!.GetComponent<Rigidbody2D>();
        PlayerBody!.GravityScale = 0f;
        CameraStartPosition = Transform.Position;
        PlayerStartPosition = Player.Transform.Position;
        StartStickSize = Stick!.Transform.LocalScale.Y;
        StickFalling = CrossingSafe = IsDead = PlayerWalking = false;
        CameraOffsetX = Transform.Position.X - Player.Transform.Position.X;
        PlayerAnimator = Player.GetComponent<Animator>();
        if (PlayerAnimator != null) PlayerAnimator.Enabled = false;
        ShowOnly(StartMenuPanel);
        Score = Diamonds = 0;
        ShowCounters();
    }

    /// <summary>
    /// The order matters: the player goes back to the start before RepositionStick puts the stick
    /// at the feet, and SharedStick and SharedPlayer are set before that call, which moves nothing
    /// without them. GameOn follows half a second later, so until then FixedUpdate, Update and
    /// LateUpdate leave the stick and player alone.
    /// </summary>
    public override void StartGame()
    {
        ShowOnly(GameMenuPanel);
        SharedStick = Stick;
        SharedPlayer = Player;
        PlayerBody!.GravityScale = 0f;
        Transform.Position = CameraStartPosition;
        Player!.Transform.Position = PlayerStartPosition;
        PlayerBody.Velocity = Vector2.Zero;
        _walkPending = false;
        StickHangsDown = StickFalling = CrossingSafe = IsDead = PlayerWalking = CameraFollowsPlayer = PlayerFlipped = false;
        StickSize = 0f;
        ActivePlatformIndex = 0;
        Player.Transform.LocalRotation = Quaternion.Identity;
        Score = Diamonds = 0;
        ShowCounters();
        Invoke(nameof(StartGameDelayed), 0.5f);
        if (PlayerAnimator != null) PlayerAnimator.Enabled = false;
        InitStartingPlatforms();
        RepositionStick();
        CountStart();
        SendStartText();
    }

    public void StartGameDelayed() => GameOn = true;

    public void InitStartingPlatforms()
    {
        foreach (var p in Platforms) p.SetActive(false);
        PreviousPlatform = Platforms[0];
        Stick!.Transform.LocalScale = Stick.Transform.LocalScale with { Y = StartStickSize };
        Stick.Transform.LocalRotation = Quaternion.Identity;

        var first = Platforms[0];
        first.SetActive(true);
        first.Transform.LocalPosition = new Vector3(FirstPlatformX, PlatformY, 0f);
        first.Transform.LocalScale = first.Transform.LocalScale with { X = FirstPlatformScale };

        NextPlatform = Platforms[1];
        NextPlatform.SetActive(true);
        NextPlatform.Transform.LocalScale = NextPlatform.Transform.LocalScale with { X = Engine.Random.Range(MinPlatformScale, MaxPlatformScale) };
        // The distance runs from centre to centre: with a draw of 3.5 the second platform stands
        // at -3 + 3.5 = 0.5, and the open gap is that distance less half of both widths.
        var x = first.Transform.LocalPosition.X + Engine.Random.Range(MinPlatformDistance, MaxPlatformDistance);
        NextPlatform.Transform.LocalPosition = new Vector3(x, PlatformY, 0f);
        NextPlatform.Transform.GetChild(1).GameObject.SetActive(true);
        TargetPlatformIndex = 1;
    }

    public static void RepositionStick()
    {
        SharedDiamond?.SetActive(false);
        if (SharedStick == null || SharedPlayer == null) return;
        var feet = SharedPlayer.Transform.Position;
        SharedStick.Transform.Position = new Vector3(feet.X + StickBaseOffset, feet.Y, 0f);
        SharedStick.Transform.LocalScale = SharedStick.Transform.LocalScale with { Y = StartStickSize };
        SharedStick.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Runs the stick on the fixed step in one of three states: falling, waiting for or growing
    /// under a press, or swinging down after a death. While the player walks no branch applies, so
    /// a press then only reaches the flip in Update.
    /// </summary>
    protected override void FixedUpdate()
    {
        // Cleared even when no round is on, so that the next walking frame starts from the body's
        // position rather than from an old target.
        _walkPending = false;
        if (!GameOn) return;
        var dt = Time.DeltaTime;
        if (StickFalling && !PlayerWalking && !IsDead)
        {
            TurnStick(dt);
            // With steps of 0.02 seconds the stick turns 2.5 degrees at a time: step 36 gives -90,
            // which does not pass, step 37 gives -92.5, and the rotation is snapped to -90 while
            // StickAngle keeps the excess.
            if (StickAngle < -90f)
            {
                Stick!.Transform.LocalRotation = MathUtil.EulerDegrees(0, 0, -90f);
                StickFalling = false;
                PlayerWalking = true;
                if (PlayerAnimator != null) PlayerAnimator.Enabled = true;
                StickHangsDown = false;
                // Draws of 0 to 9 out of 0 to 99 pass, ten in a hundred. The diamond appears
                // wherever it was last placed.
                if (Engine.Random.Range(0, 100) <= DiamondChancePercent - 1) CollectableDiamond?.SetActive(true);
                // One second into the walk the next platform slides in, if CrossingSafe holds by
                // then; cancelling first leaves a single call pending.
                CancelInvoke(nameof(GenerateNextPlatform));
                Invoke(nameof(GenerateNextPlatform), 1f);
                StartRoutine(nameof(CheckIfAlive));
            }
        }
        else if (!StickFalling && !PlayerWalking && !IsDead)
        {
            if (Input.FixedPointerDown && !OnWidget(Input.FixedPointerPosition))
            {
                StickSize = StartStickSize;
                CrossingSafe = false;
                StickGrowing = true;
            }
            else if (Input.PointerHeld && StickGrowing)
            {
                CollectableDiamond?.SetActive(false);
                StickSize += StickGrowthPerSecond * dt;
                Stick!.Transform.LocalScale = Stick.Transform.LocalScale with { Y = StickSize };
            }
            else if (Input.FixedPointerUp && StickGrowing && Stick!.Transform.LocalScale.Y > StartStickSize)
            {
                StickFalling = true;
                StickAngle = 0f;
                // Child 1 goes off on the platform being left, and the index moves to the one
                // ahead. MoveInNextPlatform turns the child on again when the platform comes round
                // in the pool.
                Platforms[ActivePlatformIndex].Transform.GetChild(1).GameObject.SetActive(false);
                ActivePlatformIndex = (ActivePlatformIndex + 1) % Platforms.Length;
                Stick.Transform.GetChild(0).GameObject.SetActive(true);
                PlayEffect(StickFallingSound);
                StickGrowing = false;
            }
        }
        else if (IsDead && !StickHangsDown)
        {
            // After a death during the walk the stick turns on from just past -90 degrees and
            // needs about 0.7 seconds to reach -180.
            TurnStick(dt);
            if (StickAngle < -180f)
            {
                Stick!.Transform.LocalRotation = MathUtil.EulerDegrees(0, 0, -180f);
                StickHangsDown = true;
            }
        }
    }

    private void TurnStick(float dt)
    {
        StickAngle -= StickFallDegreesPerSecond * dt;
        Stick!.Transform.LocalRotation = MathUtil.EulerDegrees(0, 0, StickAngle);
    }

    /// <summary>
    /// Waits for the end of the frame so that whatever sets CrossingSafe on landing can do so
    /// first. The player walks either way; if the stick missed, the camera stays behind.
    /// </summary>
    public IEnumerator CheckIfAlive()
    {
        yield return new WaitForEndOfFrame();
        if (CrossingSafe)
        {
            CameraFollowsPlayer = true;
            PlayEffect(StickFallenSound);
        }
        else CameraFollowsPlayer = false;
    }

    protected override void Update()
    {
        HandleBackKey();
        if (!GameOn || !PlayerWalking || IsDead) return;
        if (Input.PointerDown && !OnWidget(Input.PointerPosition))
        {
            if (PlayerFlipped)
            {
                PlayerFlipped = false;
                Player!.Transform.LocalRotation = Quaternion.Identity;
            }
            else
            {
                // The hero's pivot is at the feet, so half a turn about x hangs the picture below
                // the stick.
                Player!.Transform.LocalRotation = MathUtil.EulerDegrees(180f, 0, 0);
                PlayerFlipped = true;
            }
        }
        // Two frames of 0.01 seconds between physics steps ask for 0.03 each: from x 1 the first
        // requests 1.03 and the second 1.06. Starting both from the body's position would lose the
        // first.
        var from = _walkPending ? _walkTarget : PlayerBody!.Position;
        _walkTarget = from + new Vector2(WalkSpeed * Time.DeltaTime, 0f);
        _walkPending = true;
        PlayerBody!.MovePosition(_walkTarget);
        if (CameraFollowsPlayer)
        {
            var cam = Transform.Position;
            Transform.Position = cam with { X = _walkTarget.X + CameraOffsetX };
        }
        StickSize = StartStickSize;
    }

    protected override void LateUpdate()
    {
        if (!GameOn || Player == null) return;
        var sprite = Player.GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        var bounds = sprite.Bounds;
        // A half turn ends as soon as the picture overlaps either platform; an unset platform, or
        // one without a sprite renderer, counts as no contact.
        if (Touches(bounds, PreviousPlatform) || Touches(bounds, NextPlatform)) Player.Transform.LocalRotation = Quaternion.Identity;
    }

    private static bool Touches(Bounds bounds, GameObject? platform) =>
        platform?.GetComponent<SpriteRenderer>() is { } r && bounds.Intersects(r.Bounds);

    /// <summary>Presses on a menu button belong to the button, not to the stick.</summary>
    private bool OnWidget(Vector2 screen) => Engine.UI.RaycastWidget(screen) != null;

    /// <summary>
    /// The platform the player is walking to becomes the previous one, and the one after it in the
    /// pool slides in: with three platforms the first call takes 1 as previous and 2 as next, the
    /// second 2 and 0.
    /// </summary>
    public void GenerateNextPlatform()
    {
        if (!CrossingSafe) return;
        var previous = Platforms[TargetPlatformIndex];
        TargetPlatformIndex = (TargetPlatformIndex + 1) % Platforms.Length;
        StartRoutine(MoveInNextPlatform(Platforms[TargetPlatformIndex], previous));
    }

    /// <summary>
    /// Slides a platform in from 7 units right of the previous one to a random distance. With the
    /// previous at 0 and a distance of 3 it covers 4 units at 5 a second, in 0.8 seconds. A
    /// distance of 7 or more skips the loop and leaves the platform at 7.
    /// </summary>
    public IEnumerator MoveInNextPlatform(GameObject nextPlatform, GameObject previousPlatform)
    {
        NextPlatform = nextPlatform;
        PreviousPlatform = previousPlatform;
        nextPlatform.SetActive(true);
        nextPlatform.Transform.GetChild(1).GameObject.SetActive(true);
        var template = Platforms[1].Transform.LocalScale;
        nextPlatform.Transform.LocalScale = template with { X = Engine.Random.Range(MinPlatformScale, MaxPlatformScale) };
        nextPlatform.Transform.Position = previousPlatform.Transform.Position + new Vector3(SlideInStart, 0f, 0f);
        var local = nextPlatform.Transform.LocalPosition;
        var target = new Vector3(previousPlatform.Transform.LocalPosition.X + Engine.Random.Range(MinPlatformDistance, MaxPlatformDistance), local.Y, local.Z);
        if (CollectableDiamond != null)
        {
            // Halfway between the two platforms, as long as their parent stands at x 0: one X is
            // local and the other a world value.
            CollectableDiamond.Transform.LocalPosition = new Vector3((target.X + previousPlatform.Transform.Position.X) / 2f, DiamondDepth, 0f);
            CollectableDiamond.Transform.LocalRotation = Quaternion.Identity;
        }
        while (nextPlatform.Transform.LocalPosition.X > target.X)
        {
            nextPlatform.Transform.LocalPosition = MathUtil.MoveTowards(nextPlatform.Transform.LocalPosition, target, SlideInSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    public void AddOneScore()
    {
        Score++;
        ShowCounters();
    }

    public void AddOneDiamond()
    {
        Diamonds++;
        ShowCounters();
        PlayEffect(DiamondWonSound);
    }

    public void PlayBonusPoint() => PlayEffect(BonusPointSound);

    public void ActivateBonusEffect(float x, float y, float z) => StartRoutine(BonusEffectRoutine(x, y, z));

    public IEnumerator BonusEffectRoutine(float x, float y, float z)
    {
        if (BonusEffect == null) yield break;
        var start = new Vector3(x, y, z);
        BonusEffect.Transform.Position = start;
        BonusEffect.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        BonusEffect.SetActive(true);
        var targetScale = new Vector3(0.5f, 0.5f, 0.5f);
        var targetPosition = start + Vector3.UnitY;
        // The step is measured along the whole vector: 0.3 on each of three axes makes 0.52, which
        // at 0.5 a second takes about 1.04 seconds, while the rise of one unit takes one.
        while (BonusEffect.Transform.LocalScale.X < 0.5f)
        {
            BonusEffect.Transform.LocalScale = MathUtil.MoveTowards(BonusEffect.Transform.LocalScale, targetScale, 0.5f * Time.DeltaTime);
            BonusEffect.Transform.Position = MathUtil.MoveTowards(BonusEffect.Transform.Position, targetPosition, Time.DeltaTime);
            yield return null;
        }
        yield return new WaitForEndOfFrame();
        BonusEffect.SetActive(false);
    }

    /// <summary>
    /// Sets the timeline of a death: death sound at once, shake at 0.65 seconds, splash sound at
    /// 0.7, drops at 0.9, emission off at 1.4 and the game-over screen at 1.5. A change to one
    /// delay must keep the screen last.
    /// </summary>
    public override void GameOver()
    {
        PlayEffect(DeathSound);
        Invoke(nameof(Vibrate), 0.65f);
        StartRoutine(nameof(SplashSoundAndEffect));
        Invoke(nameof(GameOverDelayed), 1.5f);
    }

    public void Vibrate() => CameraFollow.Instance?.Vibrate();

    public IEnumerator SplashSoundAndEffect()
    {
        yield return new WaitForSeconds(0.7f);
        if (WaterParticle != null)
        {
            var at = Player!.Transform.Position;
            // WaterSurface starts at negative infinity, so until it is set the splash rises at the
            // player's own height.
            WaterParticle.Transform.Position = at with { Y = MathF.Max(at.Y, WaterSurface) };
        }
        PlayEffect(DropInWaterSound);
        yield return new WaitForSeconds(0.2f);
        if (WaterParticle != null)
        {
            WaterParticle.EmissionEnabled = true;
            WaterParticle.Emit(SplashParticleCount);
        }
        yield return new WaitForSeconds(0.5f);
        if (WaterParticle != null) WaterParticle.EmissionEnabled = false;
    }

    public void GameOverDelayed()
    {
        PlayerBody!.GravityScale = 0f;
        PlayerBody.Velocity = Vector2.Zero;
        // GameOn stays true until here, so that FixedUpdate can finish the stick's swing.
        GameOn = false;
        ShowOnly(GameOverMenu);
        // GameOver has already played the death sound, which is also GameOverClip, so the screen
        // is told not to play it again.
        ShowGameOverScreen(Score, Diamonds, playClip: false);
    }

    public void WatchVideo() { }

    /// <summary>Death by the rules of the tip and player scripts: stop walking, fall, start the sequence.</summary>
    internal void Die()
    {
        // Clearing PlayerWalking stops the movement in Update, and IsDead opens the last branch of
        // FixedUpdate. Each call starts a new sequence, so call this once per death.
        PlayerWalking = false;
        CameraFollowsPlayer = false;
        IsDead = true;
        PlayerBody!.GravityScale = DeadGravityScale;
        GameOver();
    }

    private void ShowCounters()
    {
        if (ScoreDisplay != null) ScoreDisplay.Text = Score.ToString();
        if (DiamondDisplay != null) DiamondDisplay.Text = Diamonds.ToString();
    }
}
