namespace ToyArmory.Runtime.Headless;

/// <summary>
/// A host activity for tests: records every call, answers boolean methods from a script of answers, can be
/// told to fail methods, and can answer back through callbacks as the phone would.
/// </summary>
public sealed class RecordingHost : IHostActivity
{
    private readonly object _gate = new();
    private readonly List<(string Method, string? Argument)> _calls = new();
    private readonly Dictionary<string, bool> _answers = new();
    private readonly Dictionary<string, Func<Exception>> _failures = new();
    private readonly Dictionary<string, Action<string?>> _reactions = new();
    private IHostCallbacks? _callbacks;

    /// <summary>Every call in order, boolean ones included.</summary>
    public IReadOnlyList<(string Method, string? Argument)> Calls
    {
        get { lock (_gate) return _calls.ToArray(); }
    }

    public IEnumerable<string?> ArgumentsOf(string method) => Calls.Where(c => c.Method == method).Select(c => c.Argument);

    public int CountOf(string method) => Calls.Count(c => c.Method == method);

    public bool WasCalled(string method, string? argument = null) =>
        Calls.Any(c => c.Method == method && (argument == null || c.Argument == argument));

    public void ClearCalls()
    {
        lock (_gate) _calls.Clear();
    }

    /// <summary>What <see cref="CallBool"/> answers for that method (false when not set).</summary>
    public RecordingHost Answer(string method, bool answer)
    {
        lock (_gate) _answers[method] = answer;
        return this;
    }

    /// <summary>Makes the method throw (the call is still recorded).</summary>
    public RecordingHost Fail(string method, string message = "host failure")
    {
        lock (_gate) _failures[method] = () => new InvalidOperationException(message);
        return this;
    }

    public RecordingHost StopFailing(string method)
    {
        lock (_gate) _failures.Remove(method);
        return this;
    }

    /// <summary>Runs when the method is called, e.g. to answer with a callback.</summary>
    public RecordingHost OnCall(string method, Action<string?> reaction)
    {
        lock (_gate) _reactions[method] = reaction;
        return this;
    }

    /// <summary>Answers the game as the phone would: a named method on a named object, next frame.</summary>
    public void SendCallback(string objectName, string method, string? argument = null) =>
        (_callbacks ?? throw new InvalidOperationException("the host is not attached to an engine")).SendCallback(objectName, method, argument);

    void IHostActivity.Attach(IHostCallbacks callbacks) => _callbacks = callbacks;

    void IHostActivity.Call(string method, string? argument) => Record(method, argument);

    bool IHostActivity.CallBool(string method)
    {
        Record(method, null);
        lock (_gate) return _answers.TryGetValue(method, out var answer) && answer;
    }

    private void Record(string method, string? argument)
    {
        Func<Exception>? failure;
        Action<string?>? reaction;
        lock (_gate)
        {
            _calls.Add((method, argument));
            _failures.TryGetValue(method, out failure);
            _reactions.TryGetValue(method, out reaction);
        }
        if (failure != null) throw failure();
        reaction?.Invoke(argument);
    }
}
