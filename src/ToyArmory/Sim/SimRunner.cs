using System.Globalization;
using System.Numerics;
using ToyArmory.Game;
using ToyArmory.Runtime;

namespace ToyArmory.Sim;

/// <summary>
/// Runs one scene with no window at a fixed frame time and writes what happens as JSON lines. Input steps
/// act in the first frame at or after their time; a step that takes several frames (a tap's release, a
/// drag's moves) holds back the steps after it until it is done, so no two steps share a frame.
/// </summary>
public sealed class SimRunner
{
    /// <summary>Frames a drag spends moving from its object to its end point.</summary>
    public const int DragFrames = 10;

    private readonly SimOptions _options;
    private readonly SimEventWriter _events;
    private HeadlessRun _run = null!;

    private SimRunner(SimOptions options, SimEventWriter events)
    {
        _options = options;
        _events = events;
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
        var configuration = new Dictionary<string, string>();
        if (_options.BannerUrl != null) configuration[BannerSceneValues.ConfigurationKey] = _options.BannerUrl;
        if (_options.DataFolder != null) Directory.CreateDirectory(_options.DataFolder);

        using var run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = SimScenes.Register,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            FramesPerSecond = _options.FramesPerSecond,
            EditorMode = _options.EditorMode,
            Seed = _options.Seed,
            ScreenWidth = _options.ScreenWidth,
            ScreenHeight = _options.ScreenHeight,
            DataFolder = _options.DataFolder,
            Configuration = configuration,
        });
        _run = run;
        var engine = run.Engine;
        var start = ResolveScene(engine);

        run.Host.Answer("HasCameraaPremission", _options.HostCamera);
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

    private int ResolveScene(Engine engine)
    {
        var scene = _options.Scene;
        foreach (var (index, name) in engine.Scenes.Registered)
            if (name == scene || (int.TryParse(scene, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n == index))
                return index;
        var known = string.Join(", ", engine.Scenes.Registered.Select(s => $"{s.BuildIndex} {s.Name}"));
        throw new ArgumentException($"no scene \"{scene}\" is registered (scenes: {known})");
    }

    private string? Drive()
    {
        var fps = _options.FramesPerSecond;
        var lastFrame = (long)Math.Ceiling(_options.Duration * fps - 1e-9);
        var steps = _options.Steps;
        var next = 0;
        IEnumerator<bool>? active = null;
        try
        {
            while (true)
            {
                var frame = _run.Engine.Time.FrameCount;
                var upcoming = (frame + 1) / (double)fps;
                while (active == null && next < steps.Count && steps[next].Time <= upcoming + 1e-9)
                {
                    var step = Perform(steps[next++]).GetEnumerator();
                    if (step.MoveNext()) active = step;
                }
                if (frame >= lastFrame) break;
                _run.Frame();
                if (active != null && !active.MoveNext()) active = null;
            }
        }
        catch (SimStepException e)
        {
            _events.StepError(e.Step.Line, e.Step.Name, e.Message);
            return e.Message;
        }
        return null;
    }

    /// <summary>Carries out one step; each yield lets one frame run.</summary>
    private IEnumerable<bool> Perform(InputStep step)
    {
        var input = _run.Engine.Input;
        switch (step.Verb)
        {
            case InputVerb.Tap:
                foreach (var f in Tap(step.Point)) yield return f;
                break;
            case InputVerb.Down:
                input.QueuePointer(PointerEventKind.Down, step.Point);
                yield return true;
                break;
            case InputVerb.Move:
                input.QueuePointer(PointerEventKind.Move, step.Point);
                yield return true;
                break;
            case InputVerb.Up:
                input.QueuePointer(PointerEventKind.Up, step.Point);
                yield return true;
                break;
            case InputVerb.TapObj:
                foreach (var f in Tap(Locate(step, "tapobj"))) yield return f;
                break;
            case InputVerb.DownObj:
                input.QueuePointer(PointerEventKind.Down, Locate(step, "downobj"));
                yield return true;
                break;
            case InputVerb.UpObj:
                input.QueuePointer(PointerEventKind.Up, Locate(step, "upobj"));
                yield return true;
                break;
            case InputVerb.Click:
                foreach (var f in Tap(LocateButton(step))) yield return f;
                break;
            case InputVerb.Drag:
                var from = Locate(step, "drag");
                input.QueuePointer(PointerEventKind.Down, from);
                yield return true;
                for (var i = 1; i <= DragFrames; i++)
                {
                    input.QueuePointer(PointerEventKind.Move, Vector2.Lerp(from, step.Point, (float)i / DragFrames));
                    yield return true;
                }
                input.QueuePointer(PointerEventKind.Up, step.Point);
                yield return true;
                break;
            case InputVerb.Back:
                input.QueueBack();
                yield return true;
                break;
            case InputVerb.Callback:
                var time = _run.Engine.Time;
                _events.Callback(step.Name!, step.Method!, step.Argument, time.UnscaledTime + _run.FrameTime, time.FrameCount + 1);
                _run.Host.SendCallback(step.Name!, step.Method!, step.Argument);
                yield return true;
                break;
            case InputVerb.Dump:
                yield return true;
                _events.Dump(SceneDump.Take(_run.Engine));
                break;
            case InputVerb.Wait:
                break;
        }
    }

    private IEnumerable<bool> Tap(Vector2 point)
    {
        _run.Engine.Input.QueuePointer(PointerEventKind.Down, point);
        yield return true;
        _run.Engine.Input.QueuePointer(PointerEventKind.Up, point);
        yield return true;
    }

    private Vector2 Locate(InputStep step, string verb)
    {
        var target = ObjectLocator.Find(_run.Engine, step, verb);
        return ObjectLocator.ScreenCentre(_run.Engine, target, step, verb);
    }

    private Vector2 LocateButton(InputStep step)
    {
        var target = ObjectLocator.Find(_run.Engine, step, "click");
        if (target.GetComponent<Button>() is not { IsActiveAndEnabled: true })
            throw new SimStepException(step, $"click: \"{step.Name}\" is not an active button (tapobj taps any object)");
        return ObjectLocator.ScreenCentre(_run.Engine, target, step, "click");
    }
}
