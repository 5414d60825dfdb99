using System.Collections;

namespace ToyArmory.Runtime;

/// <summary>
/// Steps the timed routines of every script. A routine's first segment runs when it starts; after that it
/// resumes at the routines' step of the frame (or at the end of the frame) once its wait is over, never in
/// the frame it yielded in.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _routines = new();
    private bool _inEndOfFrame;
    private bool _needsCompaction;

    public RoutineScheduler(Engine engine) => _engine = engine;

    public int Count => _routines.Count;

    public Routine Start(Script owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, name ?? NameOf(body), body);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Step 4 of the frame: routines whose frame, game-time, real-time, condition or routine wait is over.</summary>
    public void ResumeDue()
    {
        var frame = _engine.Time.FrameCount;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.WaitFrame >= frame) continue;
            if (IsReady(r)) Advance(r);
        }
        Compact();
    }

    /// <summary>Step 6: routines that waited for the end of the frame.</summary>
    public void ResumeEndOfFrame()
    {
        var frame = _engine.Time.FrameCount;
        _inEndOfFrame = true;
        try
        {
            for (var i = 0; i < _routines.Count; i++)
            {
                var r = _routines[i];
                if (!r.IsDone && r.Wait == RoutineWaitKind.EndOfFrame && r.WaitFrame <= frame) Advance(r);
            }
        }
        finally
        {
            _inEndOfFrame = false;
        }
        Compact();
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        routine.Finish();
        _needsCompaction = true;
    }

    public void Stop(Script owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && !r.IsDone && r.Name == name) Stop(r);
    }

    public void StopAll(Script owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && !r.IsDone) Stop(r);
    }

    public int CountRunning(Script owner, string? name)
    {
        var n = 0;
        foreach (var r in _routines)
            if (r.Owner == owner && !r.IsDone && (name == null || r.Name == name)) n++;
        return n;
    }

    private bool IsReady(Routine r)
    {
        var time = _engine.Time;
        switch (r.Wait)
        {
            case RoutineWaitKind.NextFrame: return true;
            case RoutineWaitKind.GameTime: return time.Time >= r.WaitUntilTime - GameTime.Epsilon;
            case RoutineWaitKind.RealTime: return time.UnscaledTime >= r.WaitUntilTime - GameTime.Epsilon;
            case RoutineWaitKind.Routine: return r.WaitRoutine!.IsDone;
            case RoutineWaitKind.Condition:
                try
                {
                    return !r.WaitCondition!.KeepWaiting;
                }
                catch (Exception e)
                {
                    Fail(r, e);
                    return false;
                }
            default: return false;
        }
    }

    // Runs the routine until its next wait; nested iterators run inline, as part of their parent.
    private void Advance(Routine r)
    {
        var time = _engine.Time;
        while (!r.IsDone)
        {
            var top = r.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(r, e);
                return;
            }
            if (r.IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0) { Stop(r); return; }
                continue;
            }

            r.WaitFrame = time.FrameCount;
            r.WaitCondition = null;
            r.WaitRoutine = null;
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case Routine other when other.IsDone:
                    continue;
                case Routine other:
                    r.Wait = RoutineWaitKind.Routine;
                    r.WaitRoutine = other;
                    return;
                case WaitForSeconds s:
                    r.Wait = RoutineWaitKind.GameTime;
                    r.WaitUntilTime = time.Time + s.Seconds;
                    return;
                case WaitForSecondsRealtime s:
                    r.Wait = RoutineWaitKind.RealTime;
                    r.WaitUntilTime = time.UnscaledTime + s.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Wait = RoutineWaitKind.EndOfFrame;
                    // Yielded while the end-of-frame routines run: this frame's end is over, take the next one.
                    if (_inEndOfFrame) r.WaitFrame = time.FrameCount + 1;
                    return;
                case IRoutineWait condition:
                    r.Wait = RoutineWaitKind.Condition;
                    r.WaitCondition = condition;
                    return;
                default:
                    // null, or any other value: the next frame.
                    r.Wait = RoutineWaitKind.NextFrame;
                    return;
            }
        }
    }

    private void Fail(Routine r, Exception e)
    {
        Stop(r);
        _engine.ReportScriptError(r.Owner, e);
    }

    private void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>The method an iterator object was compiled from: "&lt;MenuWait&gt;d__12" is "MenuWait".</summary>
    internal static string? NameOf(IEnumerator body)
    {
        var typeName = body.GetType().Name;
        if (typeName.Length < 3 || typeName[0] != '<') return null;
        var end = typeName.IndexOf('>');
        return end > 1 ? typeName[1..end] : null;
    }
}
