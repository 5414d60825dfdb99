using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Sim;

namespace ToyArmory.Desktop;

/// <summary>
/// Plays a `sim` input script in the window. Pointer events go where the real pointer's go (the engine, or an
/// open host overlay), the back key goes where Escape goes, host answers through the engine's callback queue.
/// Steps are timed by the window's frame clock, which goes on while a host overlay holds the game back, so a
/// script can close an advert instead of stalling behind it. A step that fails logs one error and the script
/// goes on.
/// </summary>
public sealed class ScriptedInput : IScriptedInputTarget
{
    private readonly InputScriptPlayer _player;
    private readonly Action<PointerEventKind, Vector2> _pointer;
    private readonly Action _back;
    private readonly Func<Stream> _dumpOutput;
    private readonly Action<IReadOnlyList<string>, bool> _keys;
    private bool _framesStarted;

    /// <param name="pointer">The window's pointer sink, as the real pointer uses it.</param>
    /// <param name="back">The window's back key, as Escape presses it.</param>
    /// <param name="dumpOutput">Where `dump` writes its JSON line (the sim runner's "dump" event).</param>
    /// <param name="keys">The window's keyboard: the keys named go down or up as if typed, through the same bindings.</param>
    public ScriptedInput(IReadOnlyList<InputStep> steps, Engine engine, Action<PointerEventKind, Vector2> pointer, Action back,
        Log log, Func<Stream> dumpOutput, Action<IReadOnlyList<string>, bool> keys)
    {
        _keys = keys;
        Engine = engine;
        _pointer = pointer;
        _back = back;
        _dumpOutput = dumpOutput;
        _player = new InputScriptPlayer(steps, this, e => log.Error($"input script {e.Message}"));
    }

    public Engine Engine { get; }

    public bool Finished => _player.Finished;

    /// <summary>Call once a window frame, before its input is handed on: finishes the last frame's step, starts
    /// those due by <paramref name="runTime"/>.</summary>
    public void BeginFrame(double runTime)
    {
        if (_framesStarted) _player.AfterFrame();
        _framesStarted = true;
        _player.BeforeFrame(runTime);
    }

    void IScriptedInputTarget.Pointer(PointerEventKind kind, Vector2 point) => _pointer(kind, point);

    void IScriptedInputTarget.Back() => _back();

    void IScriptedInputTarget.Key(InputStep step, bool down) => _keys(step.Keys, down);

    void IScriptedInputTarget.Callback(string objectName, string method, string? argument) => Engine.SendCallback(objectName, method, argument);

    void IScriptedInputTarget.Dump()
    {
        var time = Engine.Time;
        using var writer = new SimEventWriter(_dumpOutput(), () => (time.UnscaledTime, time.FrameCount), ownsStream: false);
        writer.Dump(SceneDump.Take(Engine));
    }
}
