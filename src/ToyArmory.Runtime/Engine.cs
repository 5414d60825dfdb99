using System.Reflection;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime;

/// <summary>
/// The game runtime: owns every subsystem and steps one frame at a time.
/// Hosts (headless or the window) create one engine per run and drive it.
/// </summary>
public sealed partial class Engine
{
    // Per thread, so that tests on parallel threads each see their own run; the game itself has one main thread.
    [ThreadStatic] private static Engine? CurrentOnThisThread;

    /// <summary>The running engine, for the static operations of scripts. Set by <see cref="MakeCurrent"/>,
    /// by construction and at the start of every frame.</summary>
    public static Engine? Current => CurrentOnThisThread;

    /// <summary><see cref="Current"/>, or an error when no engine runs.</summary>
    public static Engine Running => CurrentOnThisThread ?? throw new InvalidOperationException("no engine is running");

    /// <summary>Adds a game assembly whose script classes' static fields are reset at the start of every run.
    /// Register before the assembly's scripts first run (the engine options can name it too).</summary>
    public static void RegisterScriptAssembly(Assembly assembly) => ClassWideState.Register(assembly);

    public Engine(EngineOptions options)
    {
        Options = options;
        Log = options.Log ?? new Log();
        Clock = options.Clock;

        // A new run: every class-wide field of the game's scripts back at its initial value.
        foreach (var assembly in options.ScriptAssemblies) ClassWideState.Register(assembly);
        ClassWideState.RestoreAll(Log);

        Scripts = new ScriptRunner(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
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
        Web = new WebRequests(Log);
        Random = new GameRandom(options.Seed);
        Host = new HostBridge(this, options.Host, options.EditorMode);
        MakeCurrent();
        options.Host?.Attach(this);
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

    internal ScriptRunner Scripts { get; }
    internal RoutineScheduler Routines { get; }
    internal DelayedCalls DelayedCalls { get; }

    /// <summary>True in the authoring editor ("outside the phone"): host calls are skipped.</summary>
    public bool EditorMode => Options.EditorMode;

    /// <summary>The host's settings for scene builders (see <see cref="EngineOptions.Configuration"/>).</summary>
    public IReadOnlyDictionary<string, string> Configuration => Options.Configuration;

    public void MakeCurrent() => CurrentOnThisThread = this;

    /// <summary>Holds back on-load and activation calls of scripts added until the scope ends, so that a
    /// hierarchy built in code is fully wired before its scripts wake. Scene and template builds use it.</summary>
    public BuildScope BeginBuild() => Scripts.BeginBuild();
}
