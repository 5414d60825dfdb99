namespace ToyArmory.Runtime;

/// <summary>
/// A scene load in the background. It is ready at the end of the frame that asked for it (progress 0.9) and
/// replaces the running scene at the end of the first frame in which activation is allowed (progress 1, done).
/// A routine can yield it to wait until it is done.
/// </summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    internal SceneLoadOperation(SceneEntry scene) => Scene = scene;

    internal SceneEntry Scene { get; }

    public int BuildIndex => Scene.BuildIndex;
    public string SceneName => Scene.Name;

    /// <summary>0 when asked for, 0.9 while ready and held back, 1 when the scene has replaced the old one.</summary>
    public float Progress { get; internal set; }

    /// <summary>False holds the loaded scene back; set true to let it replace the running scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal bool IsReady => Progress >= 0.9f;

    /// <summary>Raised once, right after the new scene's on-load and activation calls.</summary>
    public event Action<SceneLoadOperation>? Completed;

    bool IRoutineWait.KeepWaiting => !IsDone;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

/// <summary>A registered scene: its number, name and the code that builds it.</summary>
internal sealed record SceneEntry(int BuildIndex, string Name, Action<Engine> Build);
