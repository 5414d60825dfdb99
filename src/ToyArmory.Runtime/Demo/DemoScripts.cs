using System.Collections;
using System.Globalization;
using System.Numerics;

namespace ToyArmory.Runtime.Demo;

/// <summary>A routine that breathes its tile's colour: odd tiles every frame, even tiles on a quarter-second wait.</summary>
public sealed class DemoBlinker : Script
{
    // One wait kept and yielded again: waits hold no state.
    private static readonly WaitForSeconds Beat = new(0.25f);
    private SpriteRenderer _renderer = null!;

    public float Phase { get; set; }

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>()!;

    protected override void Start() => StartRoutine(Pulse());

    private IEnumerator Pulse()
    {
        var everyFrame = (int)(Phase * 10) % 2 == 1;
        while (true)
        {
            var glow = 0.5f + 0.5f * MathF.Sin((float)Time.Time * 3f + Phase);
            _renderer.Color = new Color(0.25f + 0.3f * glow, 0.3f + 0.2f * glow, 0.4f + 0.4f * glow);
            yield return everyFrame ? null : Beat;
        }
    }
}

/// <summary>A repeating delayed call that turns its tile a little each time.</summary>
public sealed class DemoSpinner : Script
{
    public float Rate { get; set; } = 0.1f;

    protected override void Start() => InvokeRepeating(nameof(Turn), Rate, Rate);

    private void Turn() => Transform.LocalAngleZ += 15f;
}

/// <summary>
/// Reads taps as the game's sprite screens do (a ray from the main camera against box colliders), keeps
/// a tap count in the settings, and answers the demo's buttons and host callbacks.
/// </summary>
public sealed class DemoDirector : Script
{
    public const string TapCountKey = "demo.taps";

    public GameObject? Target { get; set; }
    public AudioSource? Sound { get; set; }
    public Label? TapLabel { get; set; }

    public int Taps { get; private set; }

    /// <summary>The bouncing bodies. Their speed is held between <see cref="MinBallSpeed"/> and
    /// <see cref="MaxBallSpeed"/>: slow contacts lose energy and elastic ones gain some, and neither a box of
    /// balls at rest nor one of balls fast enough to leave it is the frame this scene stands for.</summary>
    public List<Rigidbody2D> Balls { get; } = new();

    public const float MinBallSpeed = 2f;
    public const float MaxBallSpeed = 5f;

    protected override void FixedUpdate()
    {
        foreach (var ball in Balls)
        {
            var v = ball.Velocity;
            var speed = v.Length();
            if (speed is >= MinBallSpeed and <= MaxBallSpeed) continue;
            ball.Velocity = speed > 1e-3f ? v * (Math.Clamp(speed, MinBallSpeed, MaxBallSpeed) / speed) : new Vector2(MinBallSpeed, 0f);
        }
    }

    protected override void Start()
    {
        Taps = Engine.Settings.GetInt(TapCountKey);
        ShowTaps();
    }

    protected override void Update()
    {
        if (!Input.PointerDown || Engine.MainCamera is not { } camera) return;
        if (!Engine.Physics3D.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit)) return;
        if (hit.GameObject != Target) return;
        Taps++;
        Engine.Settings.SetInt(TapCountKey, Taps);
        Engine.Settings.Save();
        Sound?.Play();
        ShowTaps();
        Print($"DemoTarget tapped ({Taps})");
    }

    /// <summary>A host answer by name, as the phone would send it.</summary>
    public void OnHostMessage(string message) => Print($"host says: {message}");

    public void AskCamera() => Print($"camera permission: {Engine.Host.CallBool("HasCameraaPremission")}");

    public void Share() => Engine.Host.Call("ShareApp", "demo");

    public void OpenPage() => Engine.OpenLink(DemoScene.LinkAddress);

    private void ShowTaps()
    {
        if (TapLabel != null) TapLabel.Text = $"Taps: {Taps}";
    }
}

/// <summary>A world object the pointer can drag; says where it was dropped.</summary>
public sealed class DemoHandle : Script
{
    protected override void OnDrag(PointerEventData eventData)
    {
        if (Engine.MainCamera is not { } camera) return;
        var world = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f));
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    protected override void OnEndDrag(PointerEventData eventData)
    {
        var p = Transform.Position;
        Print(string.Create(CultureInfo.InvariantCulture, $"DemoHandle dropped at {p.X:0.0} {p.Y:0.0}"));
    }
}
