using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Headless;

/// <summary>How to start a headless run.</summary>
public sealed class HeadlessRunOptions
{
    /// <summary>Registers scenes and templates (the game's set-up), called before the first scene loads.</summary>
    public Action<Engine>? Setup { get; init; }

    /// <summary>Scene loaded before the first frame, by number; null loads none.</summary>
    public int? StartScene { get; init; }

    /// <summary>Scene loaded before the first frame, by name (used when <see cref="StartScene"/> is null).</summary>
    public string? StartSceneName { get; init; }

    public const int DefaultFramesPerSecond = 60;
    public const int DefaultScreenWidth = 1920;
    public const int DefaultScreenHeight = 1080;

    public int FramesPerSecond { get; init; } = DefaultFramesPerSecond;
    public bool EditorMode { get; init; }
    /// <summary>The seed of a run that names none.</summary>
    public const int DefaultSeed = 1;

    public int Seed { get; init; } = DefaultSeed;
    public int ScreenWidth { get; init; } = DefaultScreenWidth;
    public int ScreenHeight { get; init; } = DefaultScreenHeight;
    /// <summary>Local date and time at the start; null is <see cref="ManualClock.DefaultLocalStart"/>.</summary>
    public DateTime? LocalStart { get; init; }

    /// <summary>
    /// Before each frame, wait for the web requests that are running (each up to the request timeout), so a
    /// result is published in the frame after its request whatever the speed of the machine or the network.
    /// </summary>
    public bool WaitForWebRequests { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public IReadOnlyList<Assembly> ScriptAssemblies { get; init; } = [];
    public IReadOnlyDictionary<string, string> Configuration { get; init; } = new Dictionary<string, string>();

    /// <summary>An existing data folder to use (kept afterwards); by default a fresh temporary one, deleted on dispose.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Script errors are only recorded (the runner reports them as events); by default disposing a run
    /// that had any throws, so a test whose scripts threw fails.</summary>
    public bool ScriptErrorsAllowed { get; init; }
}

/// <summary>Thrown when a run ends after scripts threw that nobody said to expect.</summary>
public sealed class UnexpectedScriptErrorsException(IReadOnlyList<ScriptError> errors) : Exception(Describe(errors))
{
    public IReadOnlyList<ScriptError> Errors { get; } = errors;

    private static string Describe(IReadOnlyList<ScriptError> errors) =>
        $"{errors.Count} script error(s) during the run:\n" +
        string.Join("\n", errors.Select(e => $"  {e.ObjectName}/{e.ScriptName}: {e.Exception}"));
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
    private bool _errorsExpected;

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
        if (_options.WaitForWebRequests && Engine.Web.PendingCount > 0 && !Engine.Web.WaitForResults())
            Engine.Log.Warning($"a web request still runs after {Engine.Web.Timeout.TotalSeconds:0.#} s; its result lands in a later frame");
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

    /// <summary>A press, and the frame that sees it; touch 0 is the mouse, other ids are further fingers.</summary>
    public void Press(Vector2 screenPoint, int touchId = 0)
    {
        Engine.Input.QueueTouch(touchId, PointerEventKind.Down, screenPoint);
        Frame();
    }

    public void Release(Vector2 screenPoint, int touchId = 0)
    {
        Engine.Input.QueueTouch(touchId, PointerEventKind.Up, screenPoint);
        Frame();
    }

    public void Move(Vector2 screenPoint, int touchId = 0)
    {
        Engine.Input.QueueTouch(touchId, PointerEventKind.Move, screenPoint);
        Frame();
    }

    /// <summary>Several pointer events in one frame, in order: fingers that go down or move at the same moment.</summary>
    public void Pointers(params ReadOnlySpan<PointerEvent> events)
    {
        foreach (var e in events) Engine.Input.QueueTouch(e.TouchId, e.Kind, e.Position);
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

    /// <summary>A keyboard key goes down, and the frame that sees it; it stays held until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        Engine.Input.QueueKey(key, true);
        Frame();
    }

    public void ReleaseKey(Key key)
    {
        Engine.Input.QueueKey(key, false);
        Frame();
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

    /// <summary>Says that this run's scripts are meant to throw: the run ends without failing for it.</summary>
    public void ExpectScriptErrors() => _errorsExpected = true;

    /// <summary>Deletes the run's own data folder, then fails if scripts threw and nobody expected it.</summary>
    [SuppressMessage("Design", "CA1065", Justification = "Failing at the end of the using block is how a test learns its scripts threw.")]
    public void Dispose()
    {
        DeleteOwnFolder();
        if (_errors.Count > 0 && !_errorsExpected && !_options.ScriptErrorsAllowed)
        {
            _errorsExpected = true; // once: a second dispose does not throw again
            throw new UnexpectedScriptErrorsException(_errors.ToArray());
        }
    }

    private void DeleteOwnFolder()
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
