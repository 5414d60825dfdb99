using System.Collections;

namespace ToyArmory.Runtime;

/// <summary>
/// A running timed routine: a C# iterator stepped by the engine. Yield one to wait until it has finished.
/// </summary>
public sealed class Routine
{
    // Mutable struct, kept as a field and used in place: a routine that nests nothing allocates no stack.
    internal RoutineFrames Frames;

    internal Routine(Script owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        Frames.Push(body);
    }

    /// <summary>A handle for a routine that could not start; it counts as finished.</summary>
    internal static Routine Finished(Script owner, string? name)
    {
        var r = new Routine(owner, name, Enumerable.Empty<object>().GetEnumerator());
        r.Finish();
        return r;
    }

    public Script Owner { get; }

    /// <summary>The method the routine came from ("MenuWait"); stopping by this name stops it.</summary>
    public string? Name { get; }

    /// <summary>Ran to its end, was stopped, or failed.</summary>
    public bool IsDone { get; private set; }

    internal RoutineWaitKind Wait;
    internal double WaitUntilTime;
    internal long WaitFrame;
    internal IRoutineWait? WaitCondition;
    internal Routine? WaitRoutine;

    internal void Finish()
    {
        IsDone = true;
        Frames.Clear();
        WaitCondition = null;
        WaitRoutine = null;
    }

    public override string ToString() => $"{Name ?? "routine"} on {Owner}";
}

/// <summary>The iterators of a routine, innermost on top; the outer ones get a stack only when a routine nests.</summary>
internal struct RoutineFrames
{
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;

    public readonly int Count => _top == null ? 0 : 1 + (_below?.Count ?? 0);

    public readonly IEnumerator Peek() => _top ?? throw new InvalidOperationException("the routine has no iterator left");

    public void Push(IEnumerator frame)
    {
        if (_top != null) (_below ??= new Stack<IEnumerator>()).Push(_top);
        _top = frame;
    }

    public void Pop() => _top = _below is { Count: > 0 } below ? below.Pop() : null;

    public void Clear()
    {
        _top = null;
        _below?.Clear();
    }
}

internal enum RoutineWaitKind { None, NextFrame, GameTime, RealTime, EndOfFrame, Condition, Routine }
