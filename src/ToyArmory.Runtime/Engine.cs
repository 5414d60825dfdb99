namespace ToyArmory.Runtime;

/// <summary>
/// The game runtime: owns every subsystem and steps one frame at a time.
/// Hosts (headless or the window) create one engine per run and drive it.
/// </summary>
public sealed partial class Engine
{
    /// <summary>The running engine, for the static operations of scripts. Set by <see cref="MakeCurrent"/>.</summary>
    public static Engine? Current { get; private set; }

    public Engine(EngineOptions options)
    {
        Options = options;
        Log = options.Log ?? new Log();
        Clock = options.Clock;
        Objects = new ObjectRegistry(this);
        Time = new GameTime();
        Input = new InputState();
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight);
        Templates = new TemplateRegistry(this);
        Scenes = new SceneManager(this);
        Physics2D = new Physics2DWorld(this);
        Physics3D = new Physics3DWorld(this);
        Animation = new AnimationSystem(this);
        Effects = new EffectsSystem(this);
        Audio = new AudioSystem(this, options.AudioOutput);
        UI = new UISystem(this);
        Data = new DataFolder(options.DataFolder);
        Settings = new SettingsStore(Data, Log);
        Web = new WebRequests(this);
        Random = new GameRandom(options.Seed);
        Host = new HostBridge(this, options.Host, options.EditorMode);
        MakeCurrent();
    }

    public EngineOptions Options { get; }
    public Log Log { get; }
    public IClock Clock { get; }
    public ObjectRegistry Objects { get; }
    public GameTime Time { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public TemplateRegistry Templates { get; }
    public SceneManager Scenes { get; }
    public Physics2DWorld Physics2D { get; }
    public Physics3DWorld Physics3D { get; }
    public AnimationSystem Animation { get; }
    public EffectsSystem Effects { get; }
    public AudioSystem Audio { get; }
    public UISystem UI { get; }
    public DataFolder Data { get; }
    public SettingsStore Settings { get; }
    public WebRequests Web { get; }
    public GameRandom Random { get; }
    public HostBridge Host { get; }

    /// <summary>True in the authoring editor ("outside the phone"): host calls are skipped.</summary>
    public bool EditorMode => Options.EditorMode;

    public void MakeCurrent() => Current = this;
}
