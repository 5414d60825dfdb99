namespace ToyArmory.Runtime;

/// <summary>
/// A scene object: name, tag, active flag, transform and components.
/// A new object joins the running engine's current scene as a root.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(Engine.Current ?? throw new InvalidOperationException("no engine is running"), name, parent) { }

    public GameObject(Engine engine, string name, Transform? parent = null)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        engine.Objects.Register(this);
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene this object belongs to (its root's); survivors belong to none until re-homed.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Kept when another scene is loaded (applies to the whole hierarchy of its root).</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    /// <summary>Destroy was requested; it takes effect at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>It and all its parents are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var before = ActiveInHierarchy;
        _activeSelf = value;
        PropagateActive(before);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"object {Name} is destroyed");
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component or the first one found depth-first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var hit = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>This object's component or the nearest parent's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var hit = t.GameObject.GetComponent<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The running engine's active object of that name, for static code of scripts.</summary>
    public static GameObject? Find(string name) => Engine.Running.Objects.Find(name);

    public static GameObject? FindWithTag(string tag) => Engine.Running.Objects.FindWithTag(tag);

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void ParentChanged(bool wasActiveInHierarchy)
    {
        Scene = Transform.Parent?.GameObject.Scene ?? Scene;
        PropagateActive(wasActiveInHierarchy);
    }

    private void PropagateActive(bool before)
    {
        var after = ActiveInHierarchy;
        if (before == after) return;
        NotifyActive(after);
    }

    // Children whose own flag is off stay inactive either way, so they hear nothing.
    private void NotifyActive(bool active)
    {
        foreach (var c in _components.ToArray())
            if (!c.IsDestroyed) c.OnActiveInHierarchyChanged(active);
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject._activeSelf) child.GameObject.NotifyActive(active);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public override string ToString() => Name;
}
