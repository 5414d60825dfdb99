using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Sim;

/// <summary>Where a played input script acts: the headless runner or the window.</summary>
public interface IScriptedInputTarget
{
    /// <summary>The running engine, for finding the objects steps name.</summary>
    Engine Engine { get; }

    /// <summary>One pointer event at a screen point (pixels, origin bottom-left), for the frame about to run.</summary>
    void Pointer(PointerEventKind kind, Vector2 point);

    /// <summary>One event of a further finger (touch 1 and up; touch 0 is <see cref="Pointer"/>), for the frame about to run.</summary>
    void Touch(int touchId, PointerEventKind kind, Vector2 point) => Engine.Input.QueueTouch(touchId, kind, point);

    /// <summary>The phone's back key, for the frame about to run.</summary>
    void Back();

    /// <summary>The step's keys going down or up (names of <see cref="ScriptKeys"/>), for the frame about to run; a
    /// key the target has no binding for throws <see cref="SimStepException"/>.</summary>
    void Key(InputStep step, bool down);

    /// <summary>A host answer, delivered at the start of the frame about to run.</summary>
    void Callback(string objectName, string method, string? argument);

    /// <summary>A snapshot of the scene, after the frame of the step ran.</summary>
    void Dump();
}

/// <summary>
/// Plays an input script frame by frame. A step acts in the first frame at or after its time; a step that
/// takes several frames (a tap's release, a drag's moves) holds back the steps after it until it is done, so no
/// two steps share a frame. The host calls <see cref="BeforeFrame"/> before each frame and
/// <see cref="AfterFrame"/> once it has run.
/// </summary>
public sealed class InputScriptPlayer
{
    /// <summary>Frames a drag spends moving from its object to its end point.</summary>
    public const int DragFrames = 10;

    private const double TimeSlack = 1e-9;

    private readonly IReadOnlyList<InputStep> _steps;
    private readonly IScriptedInputTarget _target;
    private readonly Action<SimStepException>? _failed;
    private IEnumerator<bool>? _active;
    private int _next;

    /// <param name="failed">
    /// Where a step that cannot be carried out is reported, after which the script goes on with the next step;
    /// without it the failure is thrown to the caller.
    /// </param>
    public InputScriptPlayer(IReadOnlyList<InputStep> steps, IScriptedInputTarget target, Action<SimStepException>? failed = null)
    {
        _steps = steps;
        _target = target;
        _failed = failed;
    }

    /// <summary>Every step has been carried out (or has failed).</summary>
    public bool Finished => _active == null && _next >= _steps.Count;

    /// <summary>Starts the steps due by <paramref name="frameTime"/>, the run time of the frame about to run.</summary>
    /// <exception cref="SimStepException">A step failed and no failure handler was given.</exception>
    public void BeforeFrame(double frameTime)
    {
        while (_active == null && _next < _steps.Count && _steps[_next].Time <= frameTime + TimeSlack)
        {
            var step = Perform(_steps[_next++]).GetEnumerator();
            if (Advance(step)) _active = step;
        }
    }

    /// <summary>Moves the step in progress on by the frame that has just run.</summary>
    /// <exception cref="SimStepException">A step failed and no failure handler was given.</exception>
    public void AfterFrame()
    {
        if (_active == null) return;
        var step = _active;
        _active = null;
        if (Advance(step)) _active = step;
    }

    // True while the step still wants frames.
    private bool Advance(IEnumerator<bool> step)
    {
        try
        {
            return step.MoveNext();
        }
        catch (SimStepException e) when (_failed != null)
        {
            _failed(e);
            return false;
        }
    }

    /// <summary>Carries out one step; each yield lets one frame run.</summary>
    private IEnumerable<bool> Perform(InputStep step)
    {
        switch (step.Verb)
        {
            case InputVerb.Tap:
                foreach (var f in Tap(step.Point)) yield return f;
                break;
            case InputVerb.Down:
                PointerOrTouch(step.Touch, PointerEventKind.Down, step.Point);
                yield return true;
                break;
            case InputVerb.Move:
                PointerOrTouch(step.Touch, PointerEventKind.Move, step.Point);
                yield return true;
                break;
            case InputVerb.Up:
                PointerOrTouch(step.Touch, PointerEventKind.Up, step.Point);
                yield return true;
                break;
            case InputVerb.TapObj:
                foreach (var f in Tap(Locate(step, "tapobj"))) yield return f;
                break;
            case InputVerb.DownObj:
                _target.Pointer(PointerEventKind.Down, Locate(step, "downobj"));
                yield return true;
                break;
            case InputVerb.UpObj:
                _target.Pointer(PointerEventKind.Up, Locate(step, "upobj"));
                yield return true;
                break;
            case InputVerb.Click:
                foreach (var f in Tap(LocateButton(step))) yield return f;
                break;
            case InputVerb.Drag:
                var from = Locate(step, "drag");
                _target.Pointer(PointerEventKind.Down, from);
                yield return true;
                for (var i = 1; i <= DragFrames; i++)
                {
                    _target.Pointer(PointerEventKind.Move, Vector2.Lerp(from, step.Point, (float)i / DragFrames));
                    yield return true;
                }
                _target.Pointer(PointerEventKind.Up, step.Point);
                yield return true;
                break;
            case InputVerb.Back:
                _target.Back();
                yield return true;
                break;
            case InputVerb.Key:
                _target.Key(step, down: true);
                yield return true;
                _target.Key(step, down: false);
                yield return true;
                break;
            case InputVerb.KeyDown:
            case InputVerb.KeyUp:
                _target.Key(step, step.Verb == InputVerb.KeyDown);
                yield return true;
                break;
            case InputVerb.Callback:
                _target.Callback(step.Name!, step.Method!, step.Argument);
                yield return true;
                break;
            case InputVerb.Dump:
                yield return true;
                _target.Dump();
                break;
            case InputVerb.Wait:
                break;
        }
    }

    private void PointerOrTouch(int touch, PointerEventKind kind, Vector2 point)
    {
        if (touch == 0) _target.Pointer(kind, point);
        else _target.Touch(touch, kind, point);
    }

    private IEnumerable<bool> Tap(Vector2 point)
    {
        _target.Pointer(PointerEventKind.Down, point);
        yield return true;
        _target.Pointer(PointerEventKind.Up, point);
        yield return true;
    }

    private Vector2 Locate(InputStep step, string verb)
    {
        var target = ObjectLocator.Find(_target.Engine, step, verb);
        return ObjectLocator.ScreenCentre(_target.Engine, target, step, verb);
    }

    private Vector2 LocateButton(InputStep step)
    {
        var target = ObjectLocator.Find(_target.Engine, step, "click");
        if (target.GetComponent<Button>() is not { IsActiveAndEnabled: true })
            throw new SimStepException(step, $"click: \"{step.Name}\" is not an active button (tapobj taps any object)");
        return ObjectLocator.ScreenCentre(_target.Engine, target, step, "click");
    }
}
