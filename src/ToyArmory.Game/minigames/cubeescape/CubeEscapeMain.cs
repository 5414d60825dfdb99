/*
 * Runs one round as a loop over bars. Start fits the square to the first bar, makes the second and
 * leaves the start menu up, or goes straight to StartGame on a replay. Update then slides the
 * square towards RunOutPosition, and either ends the round there or passes a press to Tap, which
 * trims or snaps the square, turns it onto NewTrack and calls GenerateNewTrack for the bar after.
 * CheckPosition, RunOutPosition and CheckHalfSize hold only in the frame of CurrentTrack, so each
 * change of bar must recompute them before the next move.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.CubeEscape;

/// <summary>
/// Cube escape: a square slides along a bar; a tap at the junction with the next bar trims what sticks out and
/// turns it onto that bar. The script sits on the camera, which follows the square; it makes the bars, cuts and
/// snaps the square, counts score and gems, cycles the background colour and owns the menus and sounds.
/// All positions and sizes of the square are in the local frame of the bar it is on (−0.5 … 0.5 on both axes).
/// </summary>
public sealed class CubeEscapeMain : MiniGameMain
{
    public const float StartSpeed = 0.5f;
    public const float MinTrackLength = 7f, MaxTrackLength = 12f;
    public const float SpeedLengthDivisor = 20f;
    /// <summary>
    /// A share of the bar's length, so the slack in world units grows with the bar: 0.16 on a bar
    /// of 8, 0.24 on one of 12.
    /// </summary>
    public const float PerfectDistance = 0.02f;
    public const float MinimumSize = 0.05f;
    public const float GemMinimumSize = 0.2f, GemScale = 0.75f;
    /// <summary>
    /// The draw is 0 to 99 and the test includes 9, so 10 draws in 100 bring a gem.
    /// </summary>
    public const int GemChanceMax = 9;
    public const float ColourCyclePerSecond = 0.025f;
    public const float ZoomOut = 1.25f, ZoomIn = 0.975f, ZoomSpeed = 20f;
    public const float PerfectParticlesSeconds = 0.25f;
    public const float ShakePower = 0.35f, ShakeSeconds = 1.1f;
    public const float CameraZ = -10f;

    public Gradient BackgroundGradient = new();
    public AudioClip? PlayerTapSound;
    public AudioClip? CutOffSound;
    public AudioClip? PerfectTapSound;
    public AudioClip? DiamondCollectedSound;
    public GameObject? Player;
    public GameObject? CurrentTrack;
    /// <summary>Template of a bar: a unit square.</summary>
    public string TrackTemplate = CubeEscapeNames.Objects.Track;
    public GameObject? CollectableGem;
    public GameObject? StartMenuPanel;
    public GameObject? GameMenuPanel;
    public Label? ScoreDisplay, GemDisplay;

    public override GameObject? StartMenu => StartMenuPanel;
    public override GameObject? GameMenu => GameMenuPanel;

    public static float ColorIndex;
    /// <summary>
    /// Static so that it outlives the scene that sets it; StartGame clears it, so one replay skips
    /// the menu once.
    /// </summary>
    public static bool IsReplay;
    public static bool GameOn;

    /// <summary>
    /// CheckPosition is the square's centre when it fills the junction exactly; RunOutPosition is
    /// the centre when its trailing edge has just left the bar. They lie one square length apart.
    /// </summary>
    public Vector2 CheckPosition, RunOutPosition;
    public GameObject? NewTrack;
    public float CheckHalfSize;
    public List<GameObject> Tracks = new();
    public int CurrentTrackIndex, TrackToDeactivateIndex;
    public ParticleSystem? PlayerParticles;
    public GameObject? ScaleUpParticles;
    public int Score, Diamonds;
    public Camera? ViewCamera;
    public bool ColourCycleOn;
    public float MoveSpeed;
    public float TapDistance;
    public bool EmittedParticles;

    private SpriteRenderer? _playerPicture;

    protected override MiniGameProfile Profile => CubeEscapeGame.Profile;

    protected override void Awake()
    {
        SetOrientation();
        // A replayed scene starts its run at the end of the first-frame wait: its start menu never shows.
        if (IsReplay) StartMenuPanel?.SetActive(false);
    }

    public new IEnumerator Start()
    {
        yield return new WaitForSeconds(Profile.FirstFrameDelay);
        ColourCycleOn = true;
        var p = Player!.Transform;
        // Parented first, because the size read next must be in the bar's frame: a 1-unit square
        // on the 8-unit bar becomes 0.125 along y, so f is 0.0625.
        p.SetParent(CurrentTrack!.Transform);
        // The start measures along y whatever the first bar's orientation.
        CheckHalfSize = p.LocalScale.Y / 2f;
        var f = CheckHalfSize;
        var vertical = IsVertical(CurrentTrack);
        p.LocalPosition = vertical ? new Vector3(0f, f - 0.5f, 0f) : new Vector3(f - 0.5f, 0f, 0f);
        // The goal is the end opposite the square. From y = −0.4375 the check position is 0.5 −
        // 0.0625 = 0.4375 and the run-out position 0.5625.
        if (vertical)
        {
            CheckPosition = p.LocalPosition.Y > 0 ? new Vector2(0f, f - 0.5f) : new Vector2(0f, 0.5f - f);
            RunOutPosition = p.LocalPosition.Y > 0 ? new Vector2(0f, -0.5f - f) : new Vector2(0f, 0.5f + f);
        }
        else
        {
            CheckPosition = p.LocalPosition.X > 0 ? new Vector2(f - 0.5f, 0f) : new Vector2(0.5f - f, 0f);
            RunOutPosition = p.LocalPosition.X > 0 ? new Vector2(-0.5f - f, 0f) : new Vector2(0.5f + f, 0f);
        }

        ShowOnly(StartMenuPanel);
        Score = Diamonds = 0;
        Tracks.Clear();
        Tracks.Add(CurrentTrack);
        CurrentTrackIndex = TrackToDeactivateIndex = 0;
        MoveSpeed = StartSpeed;
        _playerPicture = Player.GetComponent<SpriteRenderer>();
        // Found by child order, which CubeEscapeScene.Player fixes: burst first, sparkle second.
        PlayerParticles = p.GetChild(0).GameObject.GetComponent<ParticleSystem>();
        ScaleUpParticles = p.GetChild(1).GameObject;
        ScaleUpParticles.SetActive(false);
        GameOn = false;

        SetUpSound();

        ViewCamera = GetComponent<Camera>();
        CollectableGem?.SetActive(false);
        GenerateNewTrack();
        if (IsReplay) StartGame();
    }

    /// <summary>
    /// Orientation comes from the world scale, not from a rotation; equal sides count as
    /// horizontal.
    /// </summary>
    private static bool IsVertical(GameObject track)
    {
        var s = track.Transform.LossyScale;
        return s.Y > s.X;
    }

    public override void StartGame()
    {
        IsReplay = false;
        GameOn = true;
        if (ScoreDisplay != null) ScoreDisplay.Text = "0";
        if (GemDisplay != null) GemDisplay.Text = "0";
        StartMenuPanel?.SetActive(false);
        GameMenuPanel?.SetActive(true);
        GameOverMenu?.SetActive(false);
        CountStart();
    }

    public void Replay() => ReplayScene();

    protected override void SetReplayFlag() => IsReplay = true;

    /// <summary>The stored counter is read on the way home and not used.</summary>
    protected override void OnWayHome() => NumberOfReplays = Engine.Settings.Get(SharedSettings.StartCounter, Profile.CounterDefault);

    /// <summary>The next bar: across the end the square heads for, one square thick, 7 to 12 bar widths long, to either side.</summary>
    public void GenerateNewTrack()
    {
        NewTrack = Instantiate(TrackTemplate, CurrentTrack!.Transform);
        Tracks.Add(NewTrack);
        var r = Engine.Random.Range(MinTrackLength, MaxTrackLength);
        var side = Engine.Random.Range(0, 2) == 0 ? 1f : -1f;
        // Shifts the bar so that one end lines up with a side of the current bar. With r = 8 and
        // side = 1, c is 3.5 and the bar spans −0.5 to 7.5 in bar widths.
        var c = (0.5f * r - 0.5f) * side;
        var p = Player!.Transform;
        var local = p.LocalPosition;
        var t = NewTrack.Transform;
        if (IsVertical(CurrentTrack))
        {
            // Still a child of the current bar, so the scale counts in that bar's sides: r is
            // widths across, and the square's own length along the bar becomes the thickness,
            // which makes the junction exactly as long as the square.
            t.LocalScale = new Vector3(r, p.LocalScale.Y, 1f);
            CheckHalfSize = p.LocalScale.Y / 2f;
            var f = CheckHalfSize;
            // The sign of the square's coordinate tells which end it came from; the bar goes
            // across the other, at the same height as CheckPosition.
            t.LocalPosition = new Vector3(c, local.Y < 0 ? 0.5f - f : f - 0.5f, 0f);
        }
        else
        {
            t.LocalScale = new Vector3(p.LocalScale.X, r, 1f);
            CheckHalfSize = p.LocalScale.X / 2f;
            var f = CheckHalfSize;
            t.LocalPosition = new Vector3(local.X < 0 ? 0.5f - f : f - 0.5f, c, 0f);
        }

        if (CollectableGem != null && !CollectableGem.ActiveSelf)
        {
            var size = p.LossyScale;
            var smaller = MathF.Min(size.X, size.Y);
            if (smaller > GemMinimumSize && Engine.Random.Range(0, 100) <= GemChanceMax)
            {
                CollectableGem.Transform.LocalScale = new Vector3(GemScale * smaller, GemScale * smaller, 1f);
                CollectableGem.Transform.Position = t.Position;
                CollectableGem.SetActive(true);
            }
        }
        // Freed only after its placement in the current bar's frame. Left as a child, it would
        // vanish when Tap hides that bar.
        t.SetParent(null);
    }

    protected override void Update()
    {
        HandleBackKey();
        if (ColourCycleOn && ViewCamera != null)
        {
            ColorIndex += ColourCyclePerSecond * Time.DeltaTime;
            if (ColorIndex > 1f) ColorIndex = 0f;
            ViewCamera.BackgroundColor = BackgroundGradient.Evaluate(ColorIndex);
        }
        if (!GameOn) return;

        var p = Player!.Transform;
        var here = new Vector2(p.LocalPosition.X, p.LocalPosition.Y);
        var moved = MoveTowards(here, RunOutPosition, MoveSpeed * Time.DeltaTime);
        p.LocalPosition = new Vector3(moved, 0f);
        FollowPlayer();

        if (!EmittedParticles && PassedCheck(moved))
        {
            PlayerParticles?.Emit(Engine.Random.Range(5, 10));
            EmittedParticles = true;
        }

        if (ReachedRunOut(moved))
        {
            LoseSquare();
            return;
        }

        // Presses on buttons are the buttons'; while the exit menu is up, the pause holds the square as it is.
        if (Input.PointerDown && !OnButton(Input.PointerPosition) && !IsShown(ExitMenu)) Tap();
    }

    private void FollowPlayer()
    {
        var at = Player!.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, CameraZ);
    }

    /// <summary>The square has passed the check position and starts to leave the bar.</summary>
    private bool PassedCheck(Vector2 p)
    {
        var k = CheckPosition;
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
        if (NearlyEqual(p.X, RunOutPosition.X) && NearlyEqual(p.Y, RunOutPosition.Y)) return true;
        // The way points along the travel, so the dot product is negative short of the end and
        // zero or more from it on: with 0.4375 and 0.5625, a square at 0.5 gives −0.0625 × 0.125.
        var way = RunOutPosition - CheckPosition;
        return Vector2.Dot(p - RunOutPosition, way) >= 0f;
    }

    /// <summary>
    /// The slack is a millionth of the larger value; the tiny floor lets two zeros count as equal,
    /// since 0 &lt; 0 would fail.
    /// </summary>
    private static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var d = target - current;
        var length = d.Length();
        return length <= maxDelta || length == 0f ? target : current + d / length * maxDelta;
    }

    private bool OnButton(Vector2 screen) => Engine.UI.RaycastWidget(screen)?.GameObject.GetComponentInParent<Button>() != null;

    private void LoseSquare()
    {
        GameOn = false;
        if (_playerPicture != null) _playerPicture.Enabled = false;
        GameOver();
    }

    private void Tap()
    {
        PlayEffect(PlayerTapSound);
        EmittedParticles = false;
        var p = Player!.Transform;
        var here = new Vector2(p.LocalPosition.X, p.LocalPosition.Y);
        TapDistance = Vector2.Distance(here, CheckPosition);
        var f = CheckHalfSize;
        // The junction and the square are both 2f long, so from that distance on they no longer
        // overlap and nothing would be left to keep.
        if (!(TapDistance < 2f * f))
        {
            LoseSquare();
            return;
        }

        Score++;
        var alongY = RunOutPosition.Y != here.Y;
        if (TapDistance > PerfectDistance)
        {
            var position = alongY ? here.Y : here.X;
            var check = alongY ? CheckPosition.Y : CheckPosition.X;
            // What sticks out is as long as the distance from the check position. With f = 0.0625
            // and check 0.4375, a tap at 0.4 leaves 0.125 − 0.0375 = 0.0875.
            var size = (alongY ? p.LocalScale.Y : p.LocalScale.X) - TapDistance;
            var past = position > check;
            // Starts from the junction's edge on the square's side and goes half the new size
            // inwards: 0.375 + 0.04375 = 0.41875, so the rest spans 0.375 to 0.4625.
            position = (past ? check + f : check - f) + size * (past ? -0.5f : 0.5f);
            p.LocalScale = alongY ? p.LocalScale with { Y = size } : p.LocalScale with { X = size };
            p.LocalPosition = alongY ? p.LocalPosition with { Y = position } : p.LocalPosition with { X = position };
            PlayerParticles?.Emit(Engine.Random.Range(5, 10));
            PlayEffect(CutOffSound);
        }
        else
        {
            p.LocalPosition = new Vector3(CheckPosition, 0f);
            StartRoutine(nameof(ScalePlayerAndTrack));
        }

        TurnOntoNewTrack();

        // Measured in the world, because local sizes change with each bar's scale; a side under
        // 0.05 ends the round.
        var world = p.LossyScale;
        if (world.X < MinimumSize || world.Y < MinimumSize) LoseSquare();

        CurrentTrackIndex++;
        // Hides bars one tap late, so the one just left stays in view: the second tap hides
        // Tracks[0], the third Tracks[1]. Hidden bars stay in the list, which keeps the indices
        // right.
        if (CurrentTrackIndex > 1)
        {
            Tracks[TrackToDeactivateIndex].SetActive(false);
            TrackToDeactivateIndex++;
        }
        // After the turn, because it reads CurrentTrack and the square's place on it.
        GenerateNewTrack();
        if (ScoreDisplay != null) ScoreDisplay.Text = ScoreText.Of(Score);
    }

    /// <summary>
    /// Reparenting restates the square's place and size in the new bar's frame, so the half size
    /// and both positions are worked out afresh. The coordinate across is kept, and a trimmed
    /// square may slide off the centre line.
    /// </summary>
    private void TurnOntoNewTrack()
    {
        CurrentTrack = NewTrack;
        var p = Player!.Transform;
        p.SetParent(CurrentTrack!.Transform);
        var local = p.LocalPosition;
        if (IsVertical(CurrentTrack))
        {
            CheckHalfSize = p.LocalScale.Y / 2f;
            var f = CheckHalfSize;
            CheckPosition = local.Y > 0 ? new Vector2(local.X, f - 0.5f) : new Vector2(local.X, 0.5f - f);
            RunOutPosition = local.Y > 0 ? new Vector2(local.X, -0.5f - f) : new Vector2(local.X, 0.5f + f);
        }
        else
        {
            CheckHalfSize = p.LocalScale.X / 2f;
            var f = CheckHalfSize;
            CheckPosition = local.X > 0 ? new Vector2(f - 0.5f, local.Y) : new Vector2(0.5f - f, local.Y);
            RunOutPosition = local.X > 0 ? new Vector2(-0.5f - f, local.Y) : new Vector2(0.5f + f, local.Y);
        }
        var length = CurrentTrack.Transform.LossyScale;
        // Longer bars get a smaller share per second, which evens out the world speed: 8 units
        // give 0.6, or 4.8 units per second, and 12 give 0.4, again 4.8.
        MoveSpeed = 1f - MathF.Max(length.X, length.Y) / SpeedLengthDivisor;
    }

    /// <summary>A perfect tap: the bonus point, the sparkle, and the view pulled out and back a little closer.</summary>
    public IEnumerator ScalePlayerAndTrack()
    {
        // Tap has already counted one, so a perfect tap is worth two.
        Score++;
        PlayEffect(PerfectTapSound);
        ScaleUpParticles?.SetActive(true);
        Invoke(nameof(DeactivateParticles), PerfectParticlesSeconds);
        var view = ViewCamera!.OrthographicSize;
        // Both targets come from the size at the start: from 6 the view goes out to 7.5, then in
        // to 5.85.
        var zoomIn = ZoomIn * view;
        var zoomOut = ZoomOut * view;
        while (ViewCamera.OrthographicSize < zoomOut)
        {
            ViewCamera.OrthographicSize = MathUtil.MoveTowards(ViewCamera.OrthographicSize, zoomOut, ZoomSpeed * Time.DeltaTime);
            yield return null;
        }
        while (ViewCamera.OrthographicSize > zoomIn)
        {
            ViewCamera.OrthographicSize = MathUtil.MoveTowards(ViewCamera.OrthographicSize, zoomIn, ZoomSpeed * Time.DeltaTime);
            yield return null;
        }
    }

    public void DeactivateParticles() => ScaleUpParticles?.SetActive(false);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The name alone marks the gem. Hiding it also lets GenerateNewTrack place it again.
        if (other.Name != CubeEscapeNames.Objects.Diamond) return;
        other.GameObject.SetActive(false);
        Diamonds++;
        if (GemDisplay != null) GemDisplay.Text = ScoreText.Of(Diamonds);
        PlayEffect(DiamondCollectedSound);
    }

    public override void GameOver()
    {
        GameOn = false;
        CameraFollow.Instance?.ShakeCamera(ShakePower, ShakeSeconds);
        CameraFollow.Instance?.Vibrate();
        ShowGameOverScreen(Score, Diamonds);
    }

    public void WatchVideo() { }

    public void DelayAddForWatchVideo() { }
}
