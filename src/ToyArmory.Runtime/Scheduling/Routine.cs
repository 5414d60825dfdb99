using System.Collections;

namespace ToyArmory.Runtime;

/// <summary>
/// A running timed routine: a C# iterator stepped by the engine. Yield one to wait until it has finished.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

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

internal enum RoutineWaitKind { None, NextFrame, GameTime, RealTime, EndOfFrame, Condition, Routine }
