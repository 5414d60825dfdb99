/*
 * Runs a game of space shooter from the ship's object. Start prepares the menus and limits,
 * StartGame runs the timed start sequence, and from then on two repeating calls supply bullets and
 * meteors while Update scrolls the sky and drags the ship. Meteors call back into this script to
 * add score or diamonds and to take lives, and the last life leads to GameOver, which clears the
 * field and stops the repeating calls. The static fields are how pooled meteors and bullets reach
 * the running game, above all GameOn, which holds everything still when false.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>
/// Space shooter: the ship follows the finger and fires while it is down; meteors fall, bullets break them.
/// The script sits on the ship; it owns the menus, the pools, score, diamonds, lives and sounds.
/// </summary>
public sealed class SpaceShooterMain : MiniGameMain
{
    /// <summary>
    /// World units kept free between the ship's centre and either side of the view.
    /// </summary>
    public const float ClampMargin = 2f;
    public const float MinShipY = -8.5f, MaxShipY = -3f;
    public const float FireInterval = 0.2f;
    public const float MeteorInterval = 1f;
    /// <summary>
    /// Steps per update, negative because meteors fall; the one called Max is the faster.
    /// </summary>
    public const float StartMinSpeed = -0.1f, StartMaxSpeed = -0.15f;
    public const float ScrollPerSecond = 0.1f;
    public const int StartLives = 3;
    public const float HitTintSeconds = 0.2f;
    /// <summary>The red of a hit: a warm red that keeps the piece's own drawing readable.</summary>
    public static readonly Color HitTint = new(1f, 0.3f, 0.3f);

    public AudioClip? ArrivalSound;
    public AudioClip? ShootingSound;
    public AudioClip? RockHitSound;
    public AudioClip? RockDestroyedSound;
    public AudioClip? DiamondWonSound;
    public AudioClip? LifeLostSound;
    public Sprite? DiamondSprite;
    public Material? BackgroundMaterial;
    public GameObject? ShipExplosion;
    public GameObject[] MeteorExplosions = [];
    public GameObject[] Bullets = [];
    public GameObject? MeteorSpawner;
    public GameObject[] Meteors = [];
    public Sprite[] MeteorSprites = [];
    public Label? LivesDisplay, ScoreDisplay, DiamondsDisplay;
    public GameObject? StartMenuPanel;
    public GameObject? GameMenuPanel;

    public override GameObject? StartMenu => StartMenuPanel;
    public override GameObject? GameMenu => GameMenuPanel;

    public static SpaceShooterMain? Instance;
    public static bool GameOn;
    /// <summary>
    /// Kept here and not in a meteor, as all meteors take their explosions in turn from the one
    /// shared array.
    /// </summary>
    public static int NextExplosionIndex;
    public static GameObject[] SharedMeteorExplosions = [];
    public static Sprite[] SharedMeteorSprites = [];
    public static float MinShipX, MaxShipX;
    /// <summary>
    /// Every kill pushes both further below zero, and the start sequence puts them back.
    /// </summary>
    public static float MeteorMinSpeed = StartMinSpeed, MeteorMaxSpeed = StartMaxSpeed;
    public static int Lives;
    public static int Score, Diamonds;

    public float BackgroundOffset;
    /// <summary>
    /// The place the ship is given in the scene, read once in Start and restored at the beginning
    /// of each run.
    /// </summary>
    public Vector3 DefaultPosition;
    /// <summary>
    /// The first entry is the finger's last position, with null meaning that the next held frame
    /// starts a new drag.
    /// </summary>
    public Vector2?[] PreviousTouchPositions = new Vector2?[2];
    public bool IsFingerDown;
    public int NextBulletIndex, NextMeteorIndex;
    public bool GameOverSoundPlayed;
    public bool ClickedContinue;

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

    /// <summary>
    /// Hides the base's Start instead of overriding it. The wait comes before the ship's position
    /// and the camera are read, and the statics are filled in before any run begins.
    /// </summary>
    public new IEnumerator Start()
    {
        ShowShip(true);
        yield return FirstFrameWait();
        DefaultPosition = Transform.Position;
        StartMenuPanel?.SetActive(true);
        GameMenuPanel?.SetActive(false);
        GameOverMenu?.SetActive(false);
        ExitMenu?.SetActive(false);
        MeteorMinSpeed = -0.2f;
        MeteorMaxSpeed = -0.3f;
        // Meteors read these shared arrays when they are switched on or explode, so they must be
        // set before the first one spawns.
        SharedMeteorSprites = MeteorSprites;
        SharedMeteorExplosions = MeteorExplosions;

        var camera = Engine.MainCamera!;
        var height = Engine.Screen.Height;
        // The view's side edges in world units, moved inwards by the margin: a view from -10 to 10
        // lets the ship go from -8 to 8.
        MinShipX = camera.ScreenToWorldPoint(new Vector3(0, height / 2f, 0)).X + ClampMargin;
        MaxShipX = camera.ScreenToWorldPoint(new Vector3(Engine.Screen.Width, height / 2f, 0)).X - ClampMargin;

        BackgroundOffset = 0f;
        if (BackgroundMaterial != null) BackgroundMaterial.MainTextureOffset = Vector2.Zero;
        NextBulletIndex = 0;
        SetLives(StartLives);
        SetDiamonds(0);
        SetScore(0);
        GameOverSoundPlayed = GameOn = IsFingerDown = false;
        ShipExplosion?.SetActive(false);
        NumberOfReplays = -1;
    }

    public override void StartGame()
    {
        GameOverSoundPlayed = false;
        StartRoutine(nameof(RunStartSequence));
    }

    /// <summary>The start sequence: menus at once, the ship's arrival after 0.8 s, play 1.5 s later.</summary>
    public IEnumerator RunStartSequence()
    {
        StartMenuPanel?.SetActive(false);
        GameMenuPanel?.SetActive(true);
        GameOverMenu?.SetActive(false);
        SecondChanceMenu?.SetActive(false);
        ExitMenu?.SetActive(false);
        ShipExplosion?.SetActive(false);
        // The ship goes home during the first wait. After a lost run the wreck is still showing
        // then, and the intact ship replaces it only after the wait.
        Transform.Position = DefaultPosition;
        yield return new WaitForSeconds(0.8f);

        ShowShip(true);
        if (_sprite != null) _sprite.Color = Color.White;
        PlayEffect(ArrivalSound);
        yield return new WaitForSeconds(1.5f);

        // Undoes the speed gained by kills in the run before, so each run starts equally slow.
        MeteorMinSpeed = StartMinSpeed;
        MeteorMaxSpeed = StartMaxSpeed;
        ClickedContinue = UsedSecondChance = false;
        SetLives(StartLives);
        NextMeteorIndex = NextBulletIndex = 0;
        GameOn = true;
        IsFingerDown = false;
        SetDiamonds(0);
        SetScore(0);

        CountStart();
        // Runs for the whole game; SpawnBullet itself decides at each tick whether to fire.
        // GameOver must cancel both calls, or a new run would add a second pair.
        InvokeRepeating(nameof(SpawnBullet), FireInterval, FireInterval);
        InvokeRepeating(nameof(SpawnMeteor), MeteorInterval, MeteorInterval);
        SendStartText();
    }

    protected override void Update()
    {
        // Comes before the check of GameOn, so that the back key also works in menus and while
        // paused.
        HandleBackKey();
        if (!GameOn) return;

        BackgroundOffset += Time.DeltaTime * ScrollPerSecond;
        // An offset of 1 is one full texture, so at 0.1 a second the sky repeats every ten
        // seconds.
        if (BackgroundMaterial != null) BackgroundMaterial.MainTextureOffset = new Vector2(BackgroundOffset, 0f);
        Drag();
    }

    /// <summary>The ship moves by exactly what the finger moved, in world units, within its limits.</summary>
    private void Drag()
    {
        var input = Input;
        if (input.PointerDown)
        {
            // Decided once when the press begins, and kept for the whole press even if the finger
            // slides off the button.
            _pressOnWidget = Engine.UI.RaycastWidget(input.PointerPosition) != null;
            PreviousTouchPositions[0] = null;
            if (!_pressOnWidget) IsFingerDown = true;
        }
        else if (input.PointerHeld)
        {
            if (_pressOnWidget) return;
            var current = input.PointerPosition;
            // The first held frame takes the current point as the previous one, so the ship moves
            // by zero and does not jump to the finger.
            if (PreviousTouchPositions[0] == null)
            {
                PreviousTouchPositions[0] = current;
                PreviousTouchPositions[1] = null;
            }
            var camera = Engine.MainCamera!;
            // The orthographic size is half the view's height, hence the factor of 2. With a size
            // of 10 and 1000 pixels, a finger moving 50 pixels gives 50 * 10 / 1000 * 2 = 1 unit.
            // The difference is previous minus current, which is why the move is subtracted below.
            var delta = (PreviousTouchPositions[0]!.Value - current) * camera.OrthographicSize / camera.PixelHeight * 2f;
            var move = Vector3.Transform(new Vector3(delta, 0f), Transform.Rotation);
            var p = Transform.Position - move;
            Transform.Position = new Vector3(Math.Clamp(p.X, MinShipX, MaxShipX), Math.Clamp(p.Y, MinShipY, MaxShipY), 0f);
            // Updated even when the ship is held at a limit, so it moves back as soon as the
            // finger turns round.
            PreviousTouchPositions[0] = current;
        }
        else if (input.PointerUp)
        {
            IsFingerDown = false;
            PreviousTouchPositions[0] = null;
            _pressOnWidget = false;
        }
    }

    public void SpawnBullet()
    {
        // The repeating call goes on without a finger down; it only skips the shot.
        if (!IsFingerDown) return;
        // The pool is a ring: after the last bullet comes the first again, even if it is still
        // flying, in which case it simply jumps back to the ship. The array must not be empty.
        if (NextBulletIndex == Bullets.Length) NextBulletIndex = 0;
        var bullet = Bullets[NextBulletIndex];
        bullet.Transform.Position = Transform.Position;
        bullet.SetActive(true);
        NextBulletIndex++;
        PlayEffect(ShootingSound);
    }

    public void SpawnMeteor()
    {
        if (NextMeteorIndex == Meteors.Length) NextMeteorIndex = 0;
        var meteor = Meteors[NextMeteorIndex];
        // The range is one unit wider than the ship's on each side, which with a margin of 2 still
        // leaves the meteor's centre one unit inside the view.
        var x = Engine.Random.Range(MinShipX - 1f, MaxShipX + 1f);
        // The position is set before the meteor is switched on, so it never shows at its old
        // place.
        meteor.Transform.Position = new Vector3(x, MeteorSpawner!.Transform.Position.Y, 0f);
        meteor.SetActive(true);
        NextMeteorIndex++;
    }

    public void AddOneScore() => SetScore(Score + 1);

    public void AddOneDiamond()
    {
        SetDiamonds(Diamonds + 1);
        PlayEffect(DiamondWonSound);
    }

    public void RemoveOneLife()
    {
        SetLives(Lives - 1);
        PlayEffect(LifeLostSound);
        // Runs inside the meteor's trigger handler, so that meteor may already be put away when
        // this returns.
        if (Lives <= 0) GameOver();
    }

    public void PlayRockHit() => PlayEffect(RockHitSound);
    public void PlayRockDestroyed() => PlayEffect(RockDestroyedSound);

    /// <summary>
    /// Tints the ship red for a moment. The tint's way back is a delayed call of the ship's own script: the meteor
    /// that hit is put away at once, and an object's delayed calls end with it.
    /// </summary>
    public void TintHit()
    {
        if (_sprite != null) _sprite.Color = HitTint;
        // A new hit cancels the pending return, so the tint lasts its full time from the latest
        // hit.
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
        GameOn = false;
        if (ShipExplosion != null)
        {
            ShipExplosion.Transform.Position = Transform.Position;
            ShipExplosion.SetActive(true);
        }
        // Goes through PutAway and not straight to SetActive, because a diamond still falling must
        // release the flag for the next run.
        foreach (var meteor in Meteors) Meteor.PutAway(meteor);
        foreach (var bullet in Bullets) bullet.SetActive(false);
        foreach (var effect in MeteorExplosions) effect.SetActive(false);
        CancelInvoke(nameof(SpawnBullet));
        CancelInvoke(nameof(SpawnMeteor));

        // The clip of the final screen is this run's one game-over sound, played below in the first call.
        if (!DeferToSecondChance()) ShowGameOverScreen(Score, Diamonds, playClip: false);

        // The flag is cleared only by Start and StartGame, so a repeated call within one run
        // brings no second clip, shake or vibration.
        if (!GameOverSoundPlayed)
        {
            GameOverSoundPlayed = true;
            PlayEffect(GameOverSound);
            CameraFollow.Instance?.ShakeCamera(0.14f, 0.75f);
            CameraFollow.Instance?.Vibrate();
            Print(SpaceShooterNames.Log.GameOverSound);
        }
    }

    public override void Continue() { }

    protected override void OnPaused() => GameOn = false;

    protected override void OnResumed()
    {
        // Closing a pause over the game-over menu must not set the game going again behind it.
        if (!IsShown(GameOverMenu)) GameOn = true;
    }

    /// <summary>The ship's own sprite, or in its place its first child, the wreck.</summary>
    private void ShowShip(bool intact)
    {
        // Only the renderer is switched off. The ship's object stays active, because this script
        // and its delayed calls live on it.
        if (_sprite != null) _sprite.Enabled = intact;
        // The wreck has to stay the ship's first child; another child placed before it would be
        // toggled instead.
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(!intact);
    }

    /// <summary>
    /// Lives, score and diamonds are each changed through their setter, which keeps the number and
    /// its text on screen equal.
    /// </summary>
    private void SetLives(int value)
    {
        Lives = value;
        if (LivesDisplay != null) LivesDisplay.Text = CountText.Of(value);
    }

    /// <summary>
    /// CountText stores texts for 0 to 999 and builds a new one on each call for anything higher.
    /// </summary>
    private void SetScore(int value)
    {
        Score = value;
        if (ScoreDisplay != null) ScoreDisplay.Text = CountText.Of(value);
    }

    private void SetDiamonds(int value)
    {
        Diamonds = value;
        if (DiamondsDisplay != null) DiamondsDisplay.Text = CountText.Of(value);
    }
}
