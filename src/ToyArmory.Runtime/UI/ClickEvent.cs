using System.Buffers;

namespace ToyArmory.Runtime;

/// <summary>
/// What a click calls: bound methods (by name on a target object, as a scene would save them) first,
/// then listeners added in code. Each call is guarded: one failing handler does not stop the others.
/// </summary>
public sealed class ClickEvent
{
    private readonly List<BoundCall> _bound = new();
    private readonly List<Action> _listeners = new();

    public int BoundCount => _bound.Count;
    public int ListenerCount => _listeners.Count;

    /// <summary>Binds a public method of the target's scripts, called with SendMessage on each click.</summary>
    public void Bind(GameObject target, string method, object? argument = null) => _bound.Add(new BoundCall(target, method, argument));

    /// <summary>Drops every bound call of that method name (a scene rewiring a button it did not build); returns how many.</summary>
    public int Unbind(string method) => _bound.RemoveAll(call => call.Method == method);

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the calls; <paramref name="owner"/> is named in the log when a call fails.</summary>
    public void Invoke(Component owner)
    {
        // The calls run from a copy (a handler may rebind the button), in a pooled array so a click allocates nothing.
        if (_bound.Count > 0) RunBound(owner);
        if (_listeners.Count > 0) RunListeners(owner);
    }

    private void RunBound(Component owner)
    {
        var engine = owner.Engine;
        var count = _bound.Count;
        var calls = ArrayPool<BoundCall>.Shared.Rent(count);
        _bound.CopyTo(calls);
        try
        {
            for (var i = 0; i < count; i++) RunCall(engine, owner, calls[i]);
        }
        finally
        {
            ArrayPool<BoundCall>.Shared.Return(calls, clearArray: true);
        }
    }

    private static void RunCall(Engine engine, Component owner, BoundCall call)
    {
        if (call.Target.IsDestroyed)
        {
            engine.Log.Warning($"{owner.Name}: click target of \"{call.Method}\" is destroyed");
            return;
        }
        try
        {
            if (!call.Target.SendMessage(call.Method, call.Argument))
                engine.Log.Warning($"{owner.Name}: no script on {call.Target.Name} has \"{call.Method}\"");
        }
        catch (Exception e)
        {
            engine.ReportScriptError(owner, e);
        }
    }

    private void RunListeners(Component owner)
    {
        var count = _listeners.Count;
        var listeners = ArrayPool<Action>.Shared.Rent(count);
        _listeners.CopyTo(listeners);
        try
        {
            for (var i = 0; i < count; i++)
            {
                try { listeners[i](); }
                catch (Exception e) { owner.Engine.ReportScriptError(owner, e); }
            }
        }
        finally
        {
            ArrayPool<Action>.Shared.Return(listeners, clearArray: true);
        }
    }

    private readonly record struct BoundCall(GameObject Target, string Method, object? Argument);
}
