namespace ToyArmory.Runtime;

/// <summary>
/// The phone's host activity as the game sees it: methods called by name with no argument or one string.
/// Answers come back later as callbacks, see <see cref="IHostCallbacks"/>. A failing method throws.
/// </summary>
public interface IHostActivity
{
    /// <summary>Connects the host to the engine it answers; called once when the engine starts.</summary>
    void Attach(IHostCallbacks callbacks);

    void Call(string method, string? argument);

    /// <summary>The one kind of host method that answers at once ("HasCameraaPremission").</summary>
    bool CallBool(string method);
}

/// <summary>How a host answers: a public method, by name, on a named scene object. Safe from any thread;
/// the call is queued and delivered on the main thread at the start of the next frame.</summary>
public interface IHostCallbacks
{
    void SendCallback(string objectName, string method, string? argument);
}

/// <summary>One call into the host as recorders see it: <see cref="Answer"/> is set for boolean methods,
/// <see cref="Error"/> when the host failed it.</summary>
public readonly record struct HostCall(string Method, string? Argument, bool? Answer, Exception? Error);

/// <summary>
/// Calls into the host by method name. In editor mode every call is skipped and nothing is recorded.
/// A plain <see cref="Call"/> is a side effect (an advert, a banner, an analytics event, a vibration):
/// when the host fails it, the failure is logged and the game goes on with what it was doing. Calls
/// whose answer the game needs (<see cref="CallBool"/>, and <see cref="Request"/> for answers that come
/// back by callback) pass the host's error to the caller, who has a failure path for it.
/// </summary>
public sealed class HostBridge
{
    private readonly Engine _engine;

    internal HostBridge(Engine engine, IHostActivity? host, bool editorMode)
    {
        _engine = engine;
        Host = host;
        EditorMode = editorMode;
    }

    public IHostActivity? Host { get; }
    public bool EditorMode { get; }

    /// <summary>Every call made into the host, with its answer or error (not raised for skipped calls).</summary>
    public event Action<HostCall>? HostCalled;

    /// <summary>Calls a host method with no argument or one string for its effect. A host error is logged, never raised.</summary>
    public void Call(string method, string? argument = null)
    {
        if (EditorMode || Host == null) return;
        try
        {
            Host.Call(method, argument);
        }
        catch (Exception e)
        {
            HostCalled?.Invoke(new HostCall(method, argument, null, e));
            _engine.Log.Warning($"host call {method} failed: {e.Message}");
            return;
        }
        HostCalled?.Invoke(new HostCall(method, argument, null, null));
    }

    /// <summary>Calls a host method whose answer the game waits for (it comes by callback). An error of the host passes to the caller.</summary>
    public void Request(string method, string? argument = null)
    {
        if (EditorMode || Host == null) return;
        try
        {
            Host.Call(method, argument);
        }
        catch (Exception e)
        {
            HostCalled?.Invoke(new HostCall(method, argument, null, e));
            throw;
        }
        HostCalled?.Invoke(new HostCall(method, argument, null, null));
    }

    /// <summary>Calls a host method that answers a boolean; false when skipped. An error passes to the caller.</summary>
    public bool CallBool(string method)
    {
        if (EditorMode || Host == null) return false;
        bool answer;
        try
        {
            answer = Host.CallBool(method);
        }
        catch (Exception e)
        {
            HostCalled?.Invoke(new HostCall(method, null, null, e));
            throw;
        }
        HostCalled?.Invoke(new HostCall(method, null, answer, null));
        return answer;
    }
}
