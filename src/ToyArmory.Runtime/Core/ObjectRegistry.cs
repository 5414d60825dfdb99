namespace ToyArmory.Runtime;

/// <summary>Every live scene object of the engine, with look-up by name and tag and deferred destruction.</summary>
public sealed class ObjectRegistry
{
    private readonly Engine _engine;
    private readonly List<GameObject> _objects = new();

    internal ObjectRegistry(Engine engine) => _engine = engine;

    public IReadOnlyList<GameObject> All => _objects;

    internal void Register(GameObject obj)
    {
        obj.Scene = _engine.Scenes?.Active;
        _objects.Add(obj);
    }

    internal void ComponentAdded(Component component) { }

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }
}
