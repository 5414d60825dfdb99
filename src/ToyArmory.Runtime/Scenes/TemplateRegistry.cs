using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>
/// Named recipes that build a fresh object hierarchy (object templates and resource templates). There is no
/// serialised form to copy, so clones are made by name: scripts keep a template's name, not an object.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Func<Engine, GameObject>> _templates = new(StringComparer.Ordinal);

    internal TemplateRegistry(Engine engine) => _engine = engine;

    public IEnumerable<string> Names => _templates.Keys;

    /// <summary>Registers (or replaces) a template. The recipe builds and returns the root of a new hierarchy.</summary>
    public void Register(string name, Func<Engine, GameObject> build) => _templates[name] = build;

    public bool Contains(string name) => _templates.ContainsKey(name);

    /// <summary>Builds a clone called "&lt;name&gt;(Clone)", placed locally under <paramref name="parent"/> when given.
    /// Its scripts get their on-load and activation calls once it is fully built, and their first frame next frame.</summary>
    public GameObject Instantiate(string name, Transform? parent = null)
    {
        if (!_templates.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"no template named \"{name}\"");
        GameObject root;
        using (_engine.BeginBuild())
        {
            root = build(_engine);
            root.Name = name + "(Clone)";
            if (parent != null) root.Transform.SetParent(parent, keepWorld: false);
        }
        return root;
    }

    /// <summary>A clone at a world position and rotation.</summary>
    public GameObject Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject root;
        using (_engine.BeginBuild())
        {
            root = Instantiate(name, parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        return root;
    }
}
