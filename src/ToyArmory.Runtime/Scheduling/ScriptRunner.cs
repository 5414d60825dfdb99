using System.Collections;

namespace ToyArmory.Runtime;

/// <summary>
/// Drives the lifecycle calls of every script: on-load and activation calls as objects become active,
/// first-frame calls, and the frame, late and physics ticks in creation order.
/// </summary>
internal sealed class ScriptRunner
{
    private readonly Engine _engine;
    private readonly List<Script> _scripts = new();
    private List<Script> _pendingStart = new();
    // The batch being started; swapped with _pendingStart so a frame that spawns objects allocates no array.
    private List<Script> _startBatch = new();
    private readonly List<Script> _deferred = new();
    private int _buildDepth;
    private bool _needsCompaction;

    public ScriptRunner(Engine engine) => _engine = engine;

    public int Count => _scripts.Count;

    public void Attached(Script s)
    {
        _scripts.Add(s);
        if (_buildDepth > 0)
        {
            s.Deferred = true;
            _deferred.Add(s);
        }
        else
        {
            Refresh(s);
        }
    }

    public void ActiveChanged(Script s, bool active)
    {
        Refresh(s);
        if (!active) Halt(s);
    }

    /// <summary>Brings the script's calls in line with its state: on-load once the object is active,
    /// activation or deactivation calls when "active and enabled" changes.</summary>
    public void Refresh(Script s)
    {
        while (!s.Deferred && !s.IsDestroyed)
        {
            var go = s.GameObject;
            var active = go.ActiveInHierarchy;
            if (active && !s.Awoken)
            {
                s.Awoken = true;
                Call(s, ScriptCall.Awake);
                continue;
            }
            var live = active && s.Enabled;
            if (live && !s.EnableCalled)
            {
                s.EnableCalled = true;
                if (!s.Started && !s.StartQueued)
                {
                    s.StartQueued = true;
                    _pendingStart.Add(s);
                }
                Call(s, ScriptCall.OnEnable);
                continue;
            }
            if (!live && s.EnableCalled)
            {
                s.EnableCalled = false;
                Call(s, ScriptCall.OnDisable);
                continue;
            }
            return;
        }
    }

    /// <summary>Stops the routines and delayed calls of a script whose object left the scene.</summary>
    public void Halt(Script s)
    {
        _engine.Routines.StopAll(s);
        _engine.DelayedCalls.Cancel(s, null);
    }

    /// <summary>First half of destruction: the deactivation call, routines and delayed calls stopped.</summary>
    public void Deactivate(Script s)
    {
        if (s.IsDestroyed) return;
        if (s.EnableCalled)
        {
            s.EnableCalled = false;
            Call(s, ScriptCall.OnDisable);
        }
        Halt(s);
    }

    /// <summary>Second half: the destruction call (only for scripts that had their on-load call).</summary>
    public void Destroy(Script s)
    {
        if (s.IsDestroyed) return;
        Deactivate(s);
        if (s.Awoken) Call(s, ScriptCall.OnDestroy);
        Halt(s);
        _needsCompaction = true;
    }

    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (_buildDepth == 0 || --_buildDepth > 0) return;
        var batch = _deferred.ToArray();
        _deferred.Clear();
        foreach (var s in batch) s.Deferred = false;
        foreach (var s in batch) Refresh(s);
    }

    /// <summary>First-frame calls of the scripts that became live before this step began.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var batch = _pendingStart;
        _pendingStart = _startBatch;
        _startBatch = batch;
        try
        {
            foreach (var s in batch) StartOne(s);
        }
        finally
        {
            batch.Clear();
        }
    }

    private void StartOne(Script s)
    {
        s.StartQueued = false;
        // Disabled again before its first frame: it starts when it is next enabled.
        if (s.Started || s.IsDestroyed || !s.EnableCalled) return;
        s.Started = true;
        var routineStart = StartRoutineMethod(s.GetType());
        if (routineStart == null)
        {
            Call(s, ScriptCall.Start);
            return;
        }
        try
        {
            var body = (IEnumerator?)MethodCache.Invoke(routineStart, s, null, false);
            if (body != null) _engine.Routines.Start(s, body, "Start");
        }
        catch (Exception e)
        {
            _engine.ReportScriptError(s, e);
        }
    }

    public void RunTicks(ScriptCall call)
    {
        // Scripts added during the pass are not started yet, so they are skipped either way.
        for (var i = 0; i < _scripts.Count; i++)
        {
            var s = _scripts[i];
            if (s.Started && s.EnableCalled && !s.IsDestroyed) Call(s, call);
        }
    }

    public void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _scripts.RemoveAll(static s => s.IsDestroyed);
        _pendingStart.RemoveAll(static s => s.IsDestroyed);
    }

    private void Call(Script s, ScriptCall call)
    {
        try
        {
            s.Dispatch(call);
        }
        catch (Exception e)
        {
            _engine.ReportScriptError(s, e);
        }
    }

    // A script may declare "IEnumerator Start()" (hiding the plain one) to make its first frame a routine.
    private static System.Reflection.MethodInfo? StartRoutineMethod(Type type)
    {
        var m = MethodCache.Get(type, "Start").NoArgument;
        return m != null && typeof(IEnumerator).IsAssignableFrom(m.ReturnType) ? m : null;
    }
}

internal enum ScriptCall { Awake, OnEnable, Start, Update, LateUpdate, FixedUpdate, OnDisable, OnDestroy }

/// <summary>While open, new scripts wait for their on-load and activation calls until the whole hierarchy is
/// built and wired, as a scene or template load would deliver them.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly ScriptRunner? _runner;

    internal BuildScope(ScriptRunner runner) => _runner = runner;

    public void Dispose() => _runner?.EndBuild();
}
