using System.Reflection;

namespace ToyArmory.Runtime;

/// <summary>
/// Delayed and repeating calls of script methods by name, on game time. Due calls run at the routines'
/// step of the frame; a call scheduled during that step waits at least until the next frame.
/// </summary>
internal sealed class DelayedCalls
{
    // A repeating call with a rate shorter than a frame catches up, but not without bound.
    private const int MaxCatchUpCallsPerFrame = 100;

    private readonly Engine _engine;
    private readonly List<DelayedCall> _calls = new();
    private bool _needsCompaction;

    public DelayedCalls(Engine engine) => _engine = engine;

    public void Schedule(Script owner, string method, float delay, float repeatRate)
    {
        var target = MethodCache.Get(owner.GetType(), method).NoArgument;
        if (target == null)
        {
            _engine.Log.Error($"Trying to invoke method {owner.GetType().Name}.{method}: no such method without arguments");
            return;
        }
        _calls.Add(new DelayedCall(owner, method, target, _engine.Time.Time + Math.Max(0f, delay), repeatRate));
    }

    public void RunDue()
    {
        var now = _engine.Time.Time;
        var count = _calls.Count; // calls added by the calls below wait for the next frame
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            var runs = 0;
            while (!call.Cancelled && now >= call.Due - GameTime.Epsilon)
            {
                if (call.RepeatRate > 0)
                {
                    call.Due += call.RepeatRate;
                    if (++runs >= MaxCatchUpCallsPerFrame) call.Due = Math.Max(call.Due, now + call.RepeatRate);
                }
                else
                {
                    Cancel(call);
                }
                Run(call);
            }
        }
        if (_needsCompaction)
        {
            _needsCompaction = false;
            _calls.RemoveAll(static c => c.Cancelled);
        }
    }

    public void Cancel(Script owner, string? method)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (method == null || c.Method == method)) Cancel(c);
    }

    public bool IsScheduled(Script owner, string? method)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Owner == owner && (method == null || c.Method == method)) return true;
        return false;
    }

    private void Cancel(DelayedCall call)
    {
        call.Cancelled = true;
        _needsCompaction = true;
    }

    private void Run(DelayedCall call)
    {
        try
        {
            call.Target.Invoke(call.Owner, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        catch (Exception e)
        {
            _engine.ReportScriptError(call.Owner, e);
        }
    }

    private sealed class DelayedCall(Script owner, string method, MethodInfo target, double due, float repeatRate)
    {
        public Script Owner { get; } = owner;
        public string Method { get; } = method;
        public MethodInfo Target { get; } = target;
        public float RepeatRate { get; } = repeatRate;
        public double Due { get; set; } = due;
        public bool Cancelled { get; set; }
    }
}
