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

/// <summary>Calls into the host by method name and queues its answers for the main thread.</summary>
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
}
