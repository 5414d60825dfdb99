/*
 * Runs a game of Cube Escape from the first-frame wait to the loss of the square. Start places the
 * square on the first bar, resets the run and makes the second bar; StartGame then sets gameOn,
 * without which Update moves nothing. Each Update slides the square towards moveToPos, checks for
 * a run-out and only then for a tap. A good tap trims or snaps the square, moves it onto newTrack,
 * hides an older bar and generates the next, in that order, since each step reads the size,
 * position or parent left by the one before. Every loss goes through LoseSquare to GameOver.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.CubeEscape;

/// <summary>
/// Cube escape: a square slides along a bar; a tap at the junction with the next bar trims what sticks out and
/// turns it onto that bar. The script sits on the camera, which follows the square; it makes the bars, cuts and
/// snaps the square, counts score and gems, cycles the background colour and owns the menus and sounds.
/// All positions and sizes of the square are in the local frame of the bar it is on (−0.5 … 0.5 on both axes).
/// </summary>
public sealed class CubeEscapeMainScript : MiniGameMain
{
    /// <summary>
    /// In bar lengths per second, because the square moves in the local frame of its bar; only the
    /// first bar uses it.
    /// </summary>
    public const float StartSpeed = 0.5f;
    public const float MinTrackLength = 7f, MaxTrackLength = 12f;
    public const float SpeedLengthDivisor = 20f;
    /// <summary>
    /// A fraction of the bar's length, not a world distance: on a bar 10 units long it allows 0.2
    /// units either way.
    /// </summary>
    public const float PerfectDistance = 0.02f;
    /// <summary>
    /// In world units, compared with the square's lossy scale, so the limit is the same on every
    /// bar.
    /// </summary>
    public const float MinimumSize = 0.05f;
    public const float GemMinimumSize = 0.2f, GemScale = 0.75f;
    public const int GemChanceMax = 9;
    public const float ColourCyclePerSecond = 0.025f;
    public const float ZoomOut = 1.25f, ZoomIn = 0.975f, ZoomSpeed = 20f;
    public const float PerfectParticlesSeconds = 0.25f;
    public const float ShakePower = 0.35f, ShakeSeconds = 1.1f;
    public const float CameraZ = -10f;

    public Gradient camColor = new();
    public AudioClip? playerTapSound;
    public AudioClip? cutOffSound;
    public AudioClip? rightInCenter;
    public AudioClip? diamondCollectedSound;
    public GameObject? player;
    public GameObject? currentTrack;
    /// <summary>Template of a bar: a unit square.</summary>
    public string trackTemplate = "Track";
    public GameObject? collectableGem;
    public GameObject? startMenu;
    public GameObject? gameMenu;
    public Label? scoreDisplay, gemDisplay;

    public override GameObject? StartMenu => startMenu;
    public override GameObject? GameMenu => gameMenu;

    /// <summary>
    /// The static fields outlive the scene: the background cycle goes on where it was, and a replay
    /// request reaches the next scene's Awake and Start.
    /// </summary>
    public static float colorIndex;
    public static bool replay;
    public static bool gameOn;

    /// <summary>
    /// The check position is where the square lies flush with the bar's end, centred on the next
    /// bar; the move target is one square length further on, where it has wholly left the bar.
    /// </summary>
    public Vector2 playerCheckPos, moveToPos;
    public GameObject? newTrack;
    /// <summary>
    /// Half the square's size along its way, in the current bar's frame; it has to be taken anew
    /// whenever the size or the parent changes.
    /// </summary>
    public float distanceCheckFactor;
    /// <summary>
    /// Grows by one bar per good tap and loses none during a run; old bars are only deactivated.
    /// Between taps currentTrackIndex points at the current bar and newTrack is the last entry.
    /// </summary>
    public List<GameObject> tracks = new();
    public int currentTrackIndex, trackToDeactivateIndex;
    public ParticleSystem? playerParticles;
    public GameObject? scaleUpParticles;
    public int score, diamonds;
    public Camera? cam;
    public bool prosaoInum;
    public float moveSpeed;
    public float distance;
    public bool emitedPaticles;

    private SpriteRenderer? _playerPicture;

    protected override MiniGameProfile Profile => CubeEscapeGame.Profile;

    protected override void Awake()
    {
        SetOrientation();
        // A replayed scene starts its run at the end of the first-frame wait: its start menu never shows.
        if (replay) startMenu?.SetActive(false);
    }

    public new IEnumerator Start()
    {
        yield return new WaitForSeconds(Profile.FirstFrameDelay);
        prosaoInum = true;
        var p = player!.Transform;
        // Parented before it is placed, since the positions below are in the bar's frame.
        p.SetParent(currentTrack!.Transform);
        // The start measures along y whatever the first bar's orientation.
        distanceCheckFactor = p.LocalScale.Y / 2f;
        var f = distanceCheckFactor;
        var vertical = IsVertical(currentTrack);
        // The square starts at the low end and heads for the high one. With a size of 0.1, f is
        // 0.05: it starts at −0.45, is checked at 0.45 and runs out at 0.55.
        p.LocalPosition = vertical ? new Vector3(0f, f - 0.5f, 0f) : new Vector3(f - 0.5f, 0f, 0f);
        if (vertical)
        {
            playerCheckPos = p.LocalPosition.Y > 0 ? new Vector2(0f, f - 0.5f) : new Vector2(0f, 0.5f - f);
            moveToPos = p.LocalPosition.Y > 0 ? new Vector2(0f, -0.5f - f) : new Vector2(0f, 0.5f + f);
        }
        else
        {
            playerCheckPos = p.LocalPosition.X > 0 ? new Vector2(f - 0.5f, 0f) : new Vector2(0.5f - f, 0f);
            moveToPos = p.LocalPosition.X > 0 ? new Vector2(-0.5f - f, 0f) : new Vector2(0.5f + f, 0f);
        }

        ShowOnly(startMenu);
        score = diamonds = 0;
        tracks.Clear();
        tracks.Add(currentTrack);
        currentTrackIndex = trackToDeactivateIndex = 0;
        moveSpeed = StartSpeed;
        _playerPicture = player.GetComponent<SpriteRenderer>();
        // The scene must build the square's children in this order: first the burst's particle
        // system, then the perfect-tap sparkle.
        playerParticles = p.GetChild(0).GameObject.GetComponent<ParticleSystem>();
        scaleUpParticles = p.GetChild(1).GameObject;
        scaleUpParticles.SetActive(false);
        gameOn = false;

        SetUpSound();

        cam = GetComponent<Camera>();
        collectableGem?.SetActive(false);
        // Needs the square's place and parent set above, and the gem switched off, or this bar
        // could not carry one.
        GenerateNewTrack();
        if (replay) StartGame();
    }

    private static bool IsVertical(GameObject track)
    {
        // Compares world sizes, so it holds with or without a parent; a bar with equal sides
        // counts as horizontal.
        var s = track.Transform.LossyScale;
        return s.Y > s.X;
    }

    public override void StartGame()
    {
        // Cleared here so that one replay request starts one run.
        replay = false;
        gameOn = true;
        if (scoreDisplay != null) scoreDisplay.Text = "0";
        if (gemDisplay != null) gemDisplay.Text = "0";
        startMenu?.SetActive(false);
        gameMenu?.SetActive(true);
        gameOverMenu?.SetActive(false);
        CountStart();
    }

    public void Replay() => ReplayScene();

    protected override void SetReplayFlag() => replay = true;

    /// <summary>The stored counter is read on the way home and not used.</summary>
    protected override void OnWayHome() => numberOfReplays = Engine.Settings.GetInt("numberOfReplays", Profile.CounterDefault);

    /// <summary>The next bar: across the end the square heads for, one square thick, 7 to 12 bar widths long, to either side.</summary>
    public void GenerateNewTrack()
    {
        // Made as a child of the current bar so that the scale and position below count in that
        // bar's widths and length; it is detached at the end.
        newTrack = Instantiate(trackTemplate, currentTrack!.Transform);
        tracks.Add(newTrack);
        var r = Engine.Random.Range(MinTrackLength, MaxTrackLength);
        var side = Engine.Random.Range(0, 2) == 0 ? 1f : -1f;
        // Shifts the bar so that one end is flush with the current bar's side: for r = 9 and side
        // 1, c is 4 and the bar spans −0.5 to 8.5 widths.
        var c = (0.5f * r - 0.5f) * side;
        var p = player!.Transform;
        var local = p.LocalPosition;
        var t = newTrack.Transform;
        if (IsVertical(currentTrack))
        {
            t.LocalScale = new Vector3(r, p.LocalScale.Y, 1f);
            distanceCheckFactor = p.LocalScale.Y / 2f;
            var f = distanceCheckFactor;
            t.LocalPosition = new Vector3(c, local.Y < 0 ? 0.5f - f : f - 0.5f, 0f);
        }
        else
        {
            t.LocalScale = new Vector3(p.LocalScale.X, r, 1f);
            distanceCheckFactor = p.LocalScale.X / 2f;
            var f = distanceCheckFactor;
            t.LocalPosition = new Vector3(local.X < 0 ? 0.5f - f : f - 0.5f, c, 0f);
        }

        // There is one gem object, used again and again: while it lies uncollected, no other bar
        // gets a gem.
        if (collectableGem != null && !collectableGem.ActiveSelf)
        {
            var size = p.LossyScale;
            var smaller = MathF.Min(size.X, size.Y);
            // The comparison includes the maximum, so ten draws pass, 0 to 9.
            if (smaller > GemMinimumSize && Engine.Random.Range(0, 100) <= GemChanceMax)
            {
                collectableGem.Transform.LocalScale = new Vector3(GemScale * smaller, GemScale * smaller, 1f);
                collectableGem.Transform.Position = t.Position;
                collectableGem.SetActive(true);
            }
        }
        t.SetParent(null);
    }

    protected override void Update()
    {
        HandleBackKey();
        if (prosaoInum && cam != null)
        {
            // One full cycle takes 1 / 0.025 = 40 seconds. It stands before the gameOn test, so
            // the colour also moves while no run is on.
            colorIndex += ColourCyclePerSecond * Time.DeltaTime;
            if (colorIndex > 1f) colorIndex = 0f;
            cam.BackgroundColor = camColor.Evaluate(colorIndex);
        }
        if (!gameOn) return;

        var p = player!.Transform;
        var here = new Vector2(p.LocalPosition.X, p.LocalPosition.Y);
        var moved = MoveTowards(here, moveToPos, moveSpeed * Time.DeltaTime);
        p.LocalPosition = new Vector3(moved, 0f);
        FollowPlayer();

        if (!emitedPaticles && PassedCheck(moved))
        {
            playerParticles?.Emit(Engine.Random.Range(5, 10));
            emitedPaticles = true;
        }

        // Comes before the tap, so a tap in the frame of the run-out no longer saves the square.
        if (ReachedRunOut(moved))
        {
            LoseSquare();
            return;
        }

        // Presses on buttons are the buttons'; while the exit menu is up, the pause holds the square as it is.
        if (Input.PointerDown && !OnButton(Input.PointerPosition) && !IsShown(exitMenu)) Tap();
    }

    private void FollowPlayer()
    {
        var at = player!.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, CameraZ);
    }

    /// <summary>The square has passed the check position and starts to leave the bar.</summary>
    private bool PassedCheck(Vector2 p)
    {
        var k = playerCheckPos;
        if (k.Y > 0 || k.X > 0) return p.Y > k.Y || p.X > k.X;
        if (k.Y < 0 || k.X < 0) return p.Y < k.Y || p.X < k.X;
        return false;
    }

    /// <summary>
    /// At the run-out position, by the game's tolerance; and also whenever the square stands at or beyond it along
    /// its way, so that no frame step can leave it short of the end for ever.
    /// </summary>
    private bool ReachedRunOut(Vector2 p)
    {
        // MoveTowards lands exactly on the target, so normally this test ends the run. The dot
        // product below is zero at the target and positive beyond it, whichever way the square
        // travels.
        if (NearlyEqual(p.X, moveToPos.X) && NearlyEqual(p.Y, moveToPos.Y)) return true;
        var way = moveToPos - playerCheckPos;
        return Vector2.Dot(p - moveToPos, way) >= 0f;
    }

    /// <summary>
    /// The tolerance grows with the values; the small floor is needed for two zeros, where the
    /// relative part is 0 and the strict comparison would fail.
    /// </summary>
    private static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var d = target - current;
        var length = d.Length();
        // The last step returns the target itself, so the square cannot overshoot, and a zero
        // length is never divided by.
        return length <= maxDelta || length == 0f ? target : current + d / length * maxDelta;
    }

    /// <summary>
    /// Looks up through the parents, so a press on a picture or text inside a button counts too; a
    /// press on no widget gives false.
    /// </summary>
    private bool OnButton(Vector2 screen) => Engine.UI.RaycastWidget(screen)?.GameObject.GetComponentInParent<Button>() != null;

    private void LoseSquare()
    {
        gameOn = false;
        // Hides only the picture; the object stays active, and the camera has already been moved
        // to it.
        if (_playerPicture != null) _playerPicture.Enabled = false;
        GameOver();
    }

    private void Tap()
    {
        PlayEffect(playerTapSound);
        emitedPaticles = false;
        var p = player!.Transform;
        var here = new Vector2(p.LocalPosition.X, p.LocalPosition.Y);
        distance = Vector2.Distance(here, playerCheckPos);
        var f = distanceCheckFactor;
        // At a distance of one full square length nothing overlaps the next bar. Passing this test
        // also guarantees that the trimmed size below stays above zero.
        if (!(distance < 2f * f))
        {
            LoseSquare();
            return;
        }

        score++;
        // The coordinate across the way is the same in the target and the square, so only the axis
        // of travel differs.
        var alongY = moveToPos.Y != here.Y;
        if (distance > PerfectDistance)
        {
            var position = alongY ? here.Y : here.X;
            var check = alongY ? playerCheckPos.Y : playerCheckPos.X;
            var size = (alongY ? p.LocalScale.Y : p.LocalScale.X) - distance;
            var past = position > check;
            // Keeps the part that overlaps the next bar. With size 0.1, check 0.45 and position
            // 0.48, the square covers 0.43 to 0.53; 0.03 is cut, and the remaining 0.07 is centred
            // at 0.465, ending at the bar's end, 0.5.
            position = (past ? check + f : check - f) + size * (past ? -0.5f : 0.5f);
            p.LocalScale = alongY ? p.LocalScale with { Y = size } : p.LocalScale with { X = size };
            p.LocalPosition = alongY ? p.LocalPosition with { Y = position } : p.LocalPosition with { X = position };
            playerParticles?.Emit(Engine.Random.Range(5, 10));
            PlayEffect(cutOffSound);
        }
        else
        {
            // Within the tolerance the square keeps its full size and is centred on the next bar;
            // the routine adds a second point to the one above.
            p.LocalPosition = new Vector3(playerCheckPos, 0f);
            StartRoutine(nameof(ScalePlayerAndTrack));
        }

        TurnOntoNewTrack();

        var world = p.LossyScale;
        if (world.X < MinimumSize || world.Y < MinimumSize) LoseSquare();

        currentTrackIndex++;
        // The bar just left stays in view and the one before it goes: the second good tap hides
        // the first bar.
        if (currentTrackIndex > 1)
        {
            tracks[trackToDeactivateIndex].SetActive(false);
            trackToDeactivateIndex++;
        }
        GenerateNewTrack();
        if (scoreDisplay != null) scoreDisplay.Text = ScoreText.Of(score);
    }

    private void TurnOntoNewTrack()
    {
        currentTrack = newTrack;
        var p = player!.Transform;
        // Reparenting restates the square's place and size in the new bar's frame; everything
        // below relies on those new values. The sign of the position tells which end it stands at,
        // and it heads for the other.
        p.SetParent(currentTrack!.Transform);
        var local = p.LocalPosition;
        if (IsVertical(currentTrack))
        {
            distanceCheckFactor = p.LocalScale.Y / 2f;
            var f = distanceCheckFactor;
            playerCheckPos = local.Y > 0 ? new Vector2(local.X, f - 0.5f) : new Vector2(local.X, 0.5f - f);
            moveToPos = local.Y > 0 ? new Vector2(local.X, -0.5f - f) : new Vector2(local.X, 0.5f + f);
        }
        else
        {
            distanceCheckFactor = p.LocalScale.X / 2f;
            var f = distanceCheckFactor;
            playerCheckPos = local.X > 0 ? new Vector2(f - 0.5f, local.Y) : new Vector2(0.5f - f, local.Y);
            moveToPos = local.X > 0 ? new Vector2(-0.5f - f, local.Y) : new Vector2(0.5f + f, local.Y);
        }
        var length = currentTrack.Transform.LossyScale;
        // Longer bars get a lower local speed: length 7 gives 0.65 bar lengths per second, length
        // 12 gives 0.4.
        moveSpeed = 1f - MathF.Max(length.X, length.Y) / SpeedLengthDivisor;
    }

    /// <summary>A perfect tap: the bonus point, the sparkle, and the view pulled out and back a little closer.</summary>
    public IEnumerator ScalePlayerAndTrack()
    {
        score++;
        PlayEffect(rightInCenter);
        scaleUpParticles?.SetActive(true);
        Invoke(nameof(DeactiateParticles), PerfectParticlesSeconds);
        // Both goals come from the view at the start, so the effect adds up: a view of 5 goes out
        // to 6.25 and settles at 4.875, from which a later perfect tap starts.
        var view = cam!.OrthographicSize;
        var zoomIn = ZoomIn * view;
        var zoomOut = ZoomOut * view;
        while (cam.OrthographicSize < zoomOut)
        {
            cam.OrthographicSize = MathUtil.MoveTowards(cam.OrthographicSize, zoomOut, ZoomSpeed * Time.DeltaTime);
            yield return null;
        }
        while (cam.OrthographicSize > zoomIn)
        {
            cam.OrthographicSize = MathUtil.MoveTowards(cam.OrthographicSize, zoomIn, ZoomSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    public void DeactiateParticles() => scaleUpParticles?.SetActive(false);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Name != "Diamond") return;
        // Switching the gem off also frees it for GenerateNewTrack to place again.
        other.GameObject.SetActive(false);
        diamonds++;
        if (gemDisplay != null) gemDisplay.Text = ScoreText.Of(diamonds);
        PlayEffect(diamondCollectedSound);
    }

    public override void GameOver()
    {
        gameOn = false;
        CameraFollow.Instance?.ShakeCamera(ShakePower, ShakeSeconds);
        CameraFollow.Instance?.Vibrate();
        ShowGameOverScreen(score, diamonds);
    }

    public void WatchVideo() { }

    public void DelayAddForWatchVideo() { }
}
