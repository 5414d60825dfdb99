using System.Numerics;
using System.Reflection;

namespace ToyArmory.Runtime;

/// <summary>How to start a headless run.</summary>
public sealed class HeadlessRunOptions
{
    /// <summary>Registers scenes and templates (the game's set-up), called before the first scene loads.</summary>
    public Action<Engine>? Setup { get; init; }

    /// <summary>Scene loaded before the first frame, by number; null loads none.</summary>
    public int? StartScene { get; init; }

    /// <summary>Scene loaded before the first frame, by name (used when <see cref="StartScene"/> is null).</summary>
    public string? StartSceneName { get; init; }

    public int FramesPerSecond { get; init; } = 60;
    public bool EditorMode { get; init; }
    public int Seed { get; init; } = 1;
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public DateTime? LocalStart { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public IReadOnlyList<Assembly> ScriptAssemblies { get; init; } = [];
    public IReadOnlyDictionary<string, string> Configuration { get; init; } = new Dictionary<string, string>();

    /// <summary>An existing data folder to use (kept afterwards); by default a fresh temporary one, deleted on dispose.</summary>
    public string? DataFolder { get; init; }
}

/// <summary>
/// One run of the game with no window: a manual clock, a recording host and link opener, a temporary data
/// folder, and steps that read like a player's session.
/// <code>
/// using var run = HeadlessRun.Start(new HeadlessRunOptions { Setup = GameSetup.Register, StartScene = 1 });
/// run.RunSeconds(1.5);
/// run.Tap(new Vector2(100, 200));
/// Assert.True(run.Host.WasCalled("ShowInterstitial"));
/// </code>
/// </summary>
public sealed class HeadlessRun : IDisposable
{
    private readonly HeadlessRunOptions _options;
    private readonly List<LogEntry> _log = new();
    private readonly List<ScriptError> _errors = new();
    private readonly List<HostCall> _hostCalls = new();
    private readonly List<string> _sceneLoads = new();
    private bool _ownsFolder;

    private HeadlessRun(HeadlessRunOptions options, string dataFolder, bool ownsFolder, ManualClock clock)
    {
        _options = options;
        _ownsFolder = ownsFolder;
        DataFolder = dataFolder;
        Clock = clock;
        Host = new RecordingHost();
        Links = new RecordingLinkOpener();
        var log = new Log();
        log.Written += e => { lock (_log) _log.Add(e); };
        Engine = new Engine(new EngineOptions
        {
            Clock = clock,
            DataFolder = dataFolder,
            Host = Host,
            LinkOpener = Links,
            AudioOutput = options.AudioOutput,
            Log = log,
            Seed = options.Seed,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            EditorMode = options.EditorMode,
            ScriptAssemblies = options.ScriptAssemblies,
            Configuration = options.Configuration,
        });
        Engine.ScriptFailed += _errors.Add;
        Engine.Host.HostCalled += _hostCalls.Add;
        Engine.Scenes.SceneLoaded += s => _sceneLoads.Add(s.Name);
        FrameTime = 1.0 / Math.Max(1, options.FramesPerSecond);
    }

    public static HeadlessRun Start(HeadlessRunOptions? options = null)
    {
        options ??= new HeadlessRunOptions();
        var owns = options.DataFolder == null;
        var folder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "toyarmory-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var run = new HeadlessRun(options, folder, owns, new ManualClock(options.LocalStart));
        run.Boot();
        return run;
    }

    /// <summary>Ends this run and starts the next one on the same data folder and clock (as relaunching the app).
    /// Class-wide state starts fresh; stored settings and files remain.</summary>
    public HeadlessRun NextRun()
    {
        var next = new HeadlessRun(_options, DataFolder, _ownsFolder, Clock);
        _ownsFolder = false;
        next.Boot();
        return next;
    }

    public Engine Engine { get; }
    public ManualClock Clock { get; }
    public RecordingHost Host { get; }
    public RecordingLinkOpener Links { get; }
    public string DataFolder { get; }

    /// <summary>Real seconds per frame.</summary>
    public double FrameTime { get; set; }

    public IReadOnlyList<LogEntry> Log
    {
        get { lock (_log) return _log.ToArray(); }
    }

    public IEnumerable<string> LogTexts => Log.Select(e => e.Text);
    public IReadOnlyList<ScriptError> ScriptErrors => _errors;
    public IReadOnlyList<HostCall> HostCalls => _hostCalls;
    public IReadOnlyList<string> SceneLoads => _sceneLoads;
    public string ActiveScene => Engine.Scenes.ActiveSceneName;

    /// <summary>One frame of <see cref="FrameTime"/> (or the given length).</summary>
    public void Frame(double? seconds = null)
    {
        var dt = seconds ?? FrameTime;
        Clock.Advance(dt);
        Engine.Step(dt);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>As many frames as fit in the given real time (at least one).</summary>
    public void RunSeconds(double seconds) => Frames(Math.Max(1, (int)Math.Ceiling(seconds / FrameTime - 1e-9)));

    /// <summary>Steps frames until the condition holds; fails after <paramref name="timeoutSeconds"/> of run time.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 10, string? what = null)
    {
        var limit = (int)Math.Ceiling(timeoutSeconds / FrameTime);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return;
            Frame();
        }
        if (condition()) return;
        throw new TimeoutException($"{what ?? "condition"} not met within {timeoutSeconds} s of run time");
    }

    public void Press(Vector2 screenPoint)
    {
        Engine.Input.QueuePointer(PointerEventKind.Down, screenPoint);
        Frame();
    }

    public void Release(Vector2 screenPoint)
    {
        Engine.Input.QueuePointer(PointerEventKind.Up, screenPoint);
        Frame();
    }

    public void Move(Vector2 screenPoint)
    {
        Engine.Input.QueuePointer(PointerEventKind.Move, screenPoint);
        Frame();
    }

    /// <summary>Press in one frame, release in the next.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    /// <summary>Press, move in <paramref name="steps"/> frames, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, (float)i / steps));
        Release(to);
    }

    /// <summary>Taps the screen point where the main camera sees the named active object.</summary>
    public void TapObject(string name)
    {
        var target = Get(name);
        var camera = Engine.MainCamera ?? throw new InvalidOperationException("no main camera to tap through");
        var p = camera.WorldToScreenPoint(target.Transform.Position);
        Tap(new Vector2(p.X, p.Y));
    }

    /// <summary>A press of the back key, and the frame that sees it.</summary>
    public void Back()
    {
        Engine.Input.QueueBack();
        Frame();
    }

    /// <summary>A host answer, delivered at the start of the next frame (which this steps).</summary>
    public void Callback(string objectName, string method, string? argument = null)
    {
        Host.SendCallback(objectName, method, argument);
        Frame();
    }

    public GameObject? Find(string name) => Engine.Objects.Find(name);

    /// <summary>The active object of that name, or an error listing what is there.</summary>
    public GameObject Get(string name) => Find(name) ?? throw new InvalidOperationException(
        $"no active object named \"{name}\" in scene '{ActiveScene}'; active roots: {string.Join(", ", Engine.Objects.Roots().Where(o => o.ActiveSelf).Select(o => o.Name))}");

    public T Get<T>(string name) where T : class => Get(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    public T? FindScript<T>() where T : class => Engine.Objects.FindObjectOfType<T>();

    /// <summary>
    /// Drops what the run has recorded so far (log, host calls, scene loads, opened links); script errors
    /// stay. For long runs that measure the game's memory rather than the recorder's.
    /// </summary>
    public void ForgetRecords()
    {
        lock (_log) _log.Clear();
        _hostCalls.Clear();
        _sceneLoads.Clear();
        Host.ClearCalls();
        Links.Clear();
    }

    /// <summary>Fails with every script error so far, stacks included, if there were any.</summary>
    public void ThrowIfScriptErrors()
    {
        if (_errors.Count == 0) return;
        throw new InvalidOperationException($"{_errors.Count} script error(s):\n" + string.Join("\n", _errors.Select(e => $"{e.ObjectName} ({e.ScriptName}): {e.Exception}")));
    }

    public void Dispose()
    {
        if (!_ownsFolder) return;
        _ownsFolder = false;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temporary folder is cleaned up by the system later.
        }
    }

    private void Boot()
    {
        Engine.MakeCurrent();
        _options.Setup?.Invoke(Engine);
        if (_options.StartScene is { } index) Engine.Scenes.LoadSceneNow(index);
        else if (_options.StartSceneName is { } name) Engine.Scenes.LoadSceneNow(name);
    }
}
