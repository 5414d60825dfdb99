namespace ToyArmory.Runtime;

/// <summary>Scenes registered by build number and name; loading, also in the background.</summary>
public sealed class SceneManager
{
    private readonly Engine _engine;

    internal SceneManager(Engine engine) => _engine = engine;

    public Scene? Active { get; internal set; }
}
