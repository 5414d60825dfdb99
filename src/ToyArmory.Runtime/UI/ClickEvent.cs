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
        var engine = owner.Engine;
        foreach (var call in _bound.ToArray())
        {
            if (call.Target.IsDestroyed)
            {
                engine.Log.Warning($"{owner.Name}: click target of \"{call.Method}\" is destroyed");
                continue;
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
        foreach (var listener in _listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { engine.ReportScriptError(owner, e); }
        }
    }

    private readonly record struct BoundCall(GameObject Target, string Method, object? Argument);
}
