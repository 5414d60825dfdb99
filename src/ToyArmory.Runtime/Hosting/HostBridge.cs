namespace ToyArmory.Runtime;

/// <summary>The phone's host activity as the game sees it.</summary>
public interface IHostActivity
{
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
