using System.Collections;

namespace ToyArmory.Runtime;

public abstract partial class Script
{
    /// <summary>Starts a timed routine; its first segment runs now. Named after the iterator method it came from.</summary>
    public Routine StartRoutine(IEnumerator routine) => StartRoutineNamed(routine, null);

    /// <summary>Starts the routine method of that name (returning IEnumerator, with no argument or the one given).</summary>
    public Routine StartRoutine(string methodName, object? argument = null)
    {
        var method = MethodCache.Get(GetType(), methodName).Choose(argument, out var pass);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Engine.Log.Error($"Routine '{methodName}' couldn't be started: {GetType().Name} has no such method returning IEnumerator");
            return Routine.Finished(this, methodName);
        }
        IEnumerator? body;
        try
        {
            body = (IEnumerator?)MethodCache.Invoke(method, this, argument, pass);
        }
        catch (Exception e)
        {
            Engine.ReportScriptError(this, e);
            return Routine.Finished(this, methodName);
        }
        return body == null ? Routine.Finished(this, methodName) : StartRoutineNamed(body, methodName);
    }

    /// <summary>Stops every running routine of that name on this script.</summary>
    public void StopRoutine(string methodName) => Engine.Routines.Stop(this, methodName);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Engine.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>How many routines of that name (or of any name) run on this script.</summary>
    public int RunningRoutines(string? methodName = null) => Engine.Routines.CountRunning(this, methodName);

    /// <summary>Calls the method of that name (no arguments) after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Engine.DelayedCalls.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the method after <paramref name="delay"/> and then every <paramref name="repeatRate"/> seconds of game time.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        if (!(repeatRate > 0)) throw new ArgumentOutOfRangeException(nameof(repeatRate), repeatRate, "a repeating call needs a positive rate");
        Engine.DelayedCalls.Schedule(this, methodName, delay, repeatRate);
    }

    public void CancelInvoke(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => Engine.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => Engine.DelayedCalls.IsScheduled(this, methodName);

    public bool IsInvoking() => Engine.DelayedCalls.IsScheduled(this, null);

    private Routine StartRoutineNamed(IEnumerator body, string? name)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Engine.Log.Warning($"Routine '{name ?? RoutineScheduler.NameOf(body)}' couldn't be started because {Name} is not active");
            return Routine.Finished(this, name);
        }
        return Engine.Routines.Start(this, body, name);
    }
}
