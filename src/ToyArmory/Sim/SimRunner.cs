using System.Globalization;
using System.Numerics;
using ToyArmory.Game;
using ToyArmory.Game.Banners;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Sim;

/// <summary>
/// Runs one scene with no window at a fixed frame time and writes what happens as JSON lines, playing the
/// input script through <see cref="InputScriptPlayer"/>; the first step that fails ends the run.
/// </summary>
public sealed class SimRunner : IScriptedInputTarget
{
    /// <summary>Frames a drag spends moving from its object to its end point.</summary>
    public const int DragFrames = InputScriptPlayer.DragFrames;

    private readonly SimOptions _options;
    private readonly SimEventWriter _events;
    private HeadlessRun _run = null!;
    private readonly MainAction _mainAction;

    private SimRunner(SimOptions options, SimEventWriter events)
    {
        _options = options;
        _events = events;
        _mainAction = new MainAction((kind, point) => _run.Engine.Input.QueuePointer(kind, point), new ButtonFocus());
    }

    /// <summary>
    /// Runs to the end. Returns null when it went through, or the one-line reason a step of the input script
    /// could not be carried out (the run stops there, after an error and an end event).
    /// </summary>
    /// <exception cref="ArgumentException">The scene is not registered.</exception>
    public static string? Run(SimOptions options, Stream output)
    {
        SimRunner? runner = null;
        using var events = new SimEventWriter(output, () => runner?.Now() ?? (0, 0), ownsStream: false);
        runner = new SimRunner(options, events);
        return runner.Execute();
    }

    private (double, long) Now() => (_run.Engine.Time.UnscaledTime, _run.Engine.Time.FrameCount);

    private string? Execute()
    {
        if (_options.DataFolder != null) Directory.CreateDirectory(_options.DataFolder);
        using var run = HeadlessRun.Start(RunOptions(_options));
        _run = run;
        var engine = run.Engine;
        var start = ResolveScene(engine);

        run.Host.Answer(HostMethods.HasCameraPermission, _options.HostCamera);
        foreach (var method in _options.HostFailures) run.Host.Fail(method, $"host failure: {method}");

        // What the engine said while starting (a damaged settings file...) comes first.
        foreach (var entry in run.Log) _events.Log(entry);
        engine.Log.Written += _events.Log;
        engine.Scenes.SceneLoaded += s => _events.Scene(s.BuildIndex, s.Name);
        engine.Host.HostCalled += _events.Host;
        engine.Audio.SoundPlayed += _events.Sound;
        engine.Settings.Written += _events.Prefs;
        engine.LinkOpened += _events.Url;
        engine.ScriptFailed += _events.Error;

        engine.Scenes.LoadSceneNow(start);
        var failure = Drive();
        _events.End(run.ScriptErrors.Count);
        return failure;
    }

    /// <summary>How sim builds its engine: the game's scenes, the options' seed, screen and frame rate.</summary>
    internal static HeadlessRunOptions RunOptions(SimOptions options)
    {
        var configuration = new Dictionary<string, string>();
        if (options.BannerUrl != null) configuration[BannerSceneValues.ConfigurationKey] = options.BannerUrl;
        return new HeadlessRunOptions
        {
            Setup = SimScenes.Register,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            FramesPerSecond = options.FramesPerSecond,
            EditorMode = options.EditorMode,
            Seed = options.Seed,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            DataFolder = options.DataFolder,
            Configuration = configuration,
            // Script errors are events of the run, not a failure of sim.
            ScriptErrorsAllowed = true,
            LocalStart = options.Date,
            // A request's result lands in the frame after it, however fast the machine or slow the server.
            WaitForWebRequests = true,
        };
    }

    private int ResolveScene(Engine engine)
    {
        var registered = engine.Scenes.Registered.ToList();
        return SimScenes.Find(registered, _options.Scene)
            ?? throw new ArgumentException($"no scene \"{_options.Scene}\" is registered (scenes: {SimScenes.Describe(registered)})");
    }

    private string? Drive()
    {
        var fps = _options.FramesPerSecond;
        var lastFrame = (long)Math.Ceiling(_options.Duration * fps - 1e-9);
        var player = new InputScriptPlayer(_options.Steps, this);
        try
        {
            while (true)
            {
                var frame = _run.Engine.Time.FrameCount;
                player.BeforeFrame((frame + 1) / (double)fps);
                if (frame >= lastFrame) break;
                _run.Frame();
                player.AfterFrame();
            }
        }
        catch (SimStepException e)
        {
            _events.StepError(e.Step.Line, e.Step.Name, e.Message);
            return e.Message;
        }
        return null;
    }

    Engine IScriptedInputTarget.Engine => _run.Engine;

    void IScriptedInputTarget.Pointer(PointerEventKind kind, Vector2 point) => _run.Engine.Input.QueuePointer(kind, point);

    void IScriptedInputTarget.Back() => _run.Engine.Input.QueueBack();

    /// <summary>The game's own key bindings: the letters, arrows and Space as held keys, Escape and Backspace as
    /// the back key. The window's keys (F11, F1, M, ...) have no meaning here.</summary>
    void IScriptedInputTarget.Key(InputStep step, bool down)
    {
        foreach (var name in step.Keys)
        {
            // Space is also the screen's main action, as in the window.
            if (name == "SPACE")
            {
                if (down) _mainAction.Press(_run.Engine);
                else _mainAction.Release();
            }
            if (name is "ESCAPE" or "BACKSPACE")
            {
                if (down) _run.Engine.Input.QueueBack();
            }
            else if (Enum.TryParse<Key>(name, ignoreCase: true, out var key))
                _run.Engine.Input.QueueKey(key, down);
            else
                throw new SimStepException(step, $"key {name}: sim has no binding for it (the window has: toyarmory --input)");
        }
    }

    void IScriptedInputTarget.Callback(string objectName, string method, string? argument)
    {
        var time = _run.Engine.Time;
        _events.Callback(objectName, method, argument, time.UnscaledTime + _run.FrameTime, time.FrameCount + 1);
        _run.Host.SendCallback(objectName, method, argument);
    }

    void IScriptedInputTarget.Dump() => _events.Dump(SceneDump.Take(_run.Engine));
}
