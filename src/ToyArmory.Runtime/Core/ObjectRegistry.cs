namespace ToyArmory.Runtime;

/// <summary>
/// Every live scene object of the engine, with look-up by name and tag, and destruction deferred to the end
/// of the frame (objects marked for destruction are still found and still run until then).
/// </summary>
public sealed class ObjectRegistry
{
    private readonly Engine _engine;
    private readonly List<GameObject> _objects = new();
    private readonly List<GameObject> _pendingObjects = new();
    private readonly List<Component> _pendingComponents = new();
    private readonly List<(GameObject Target, double Due)> _timedDestroys = new();
    private bool _needsCompaction;

    internal ObjectRegistry(Engine engine) => _engine = engine;

    /// <summary>Every object not yet destroyed, active or not, in creation order.</summary>
    public IReadOnlyList<GameObject> All => _objects;

    internal void Register(GameObject obj)
    {
        obj.Scene = _engine.Scenes?.Active;
        _objects.Add(obj);
    }

    /// <summary>The first active object with this name, or null. "a/b/c" walks from the active root "a" down by child names.</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/')) return FindPath(name);
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first object with this name, active or not.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>Components of that type on active objects (with <paramref name="includeInactive"/>, on all objects).</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public IEnumerable<GameObject> Roots()
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Transform.Parent == null) yield return o;
    }

    /// <summary>Destroys the object and its children at the end of this frame, or at the first frame end
    /// <paramref name="delay"/> seconds of game time from now.</summary>
    public void Destroy(GameObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed) return;
        if (delay > 0f)
        {
            _timedDestroys.Add((obj, _engine.Time.Time + delay));
            return;
        }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _pendingObjects.Add(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed || _pendingComponents.Contains(component)) return;
        _pendingComponents.Add(component);
    }

    /// <summary>Keeps the object's whole hierarchy (from its root) when another scene is loaded.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        root.SurvivesSceneLoad = true;
        SetScene(root, null);
    }

    /// <summary>End of frame: due timed destroys, then every pending destroy.</summary>
    internal void FlushDestroys()
    {
        var now = _engine.Time.Time;
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _timedDestroys[i];
            if (target.IsDestroyed) { _timedDestroys.RemoveAt(i); continue; }
            if (now < due - GameTime.Epsilon) continue;
            _timedDestroys.RemoveAt(i);
            Destroy(target);
        }

        // Destroy calls may ask for more destruction; take it in the same pass.
        while (_pendingComponents.Count > 0 || _pendingObjects.Count > 0)
        {
            if (_pendingComponents.Count > 0)
            {
                var components = _pendingComponents.ToArray();
                _pendingComponents.Clear();
                foreach (var c in components) DestroyComponentNow(c);
            }
            if (_pendingObjects.Count > 0)
            {
                var objects = _pendingObjects.ToArray();
                _pendingObjects.Clear();
                foreach (var o in objects) DestroyNow(o);
            }
        }
        Compact();
    }

    /// <summary>Destroys at once (scene unload): deactivation calls for the whole hierarchy first, then destruction calls.</summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        LeaveScene(obj);
        TearDown(obj);
        obj.Transform.Parent?.DetachChild(obj.Transform);
        obj.Transform.ClearParentForDestroy();
        _needsCompaction = true;
    }

    internal void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        _engine.Scripts.Compact();
    }

    private void LeaveScene(GameObject obj)
    {
        foreach (var c in obj.Components.ToArray())
            if (c is Script s && !s.IsDestroyed) _engine.Scripts.Deactivate(s);
        foreach (var child in obj.Transform.Children.ToArray())
            LeaveScene(child.GameObject);
    }

    private void TearDown(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (c is Script s) _engine.Scripts.Destroy(s);
            DetachQuietly(c);
        }
        obj.IsDestroyed = true;
        obj.IsDestroyPending = false;
        foreach (var child in obj.Transform.Children.ToArray())
            TearDown(child.GameObject);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Script s) _engine.Scripts.Destroy(s);
        DetachQuietly(c);
        c.GameObject.RemoveComponent(c);
    }

    private void DetachQuietly(Component c)
    {
        try
        {
            c.OnDetached();
        }
        catch (Exception e)
        {
            _engine.ReportScriptError(c, e);
        }
        c.IsDestroyed = true;
        _needsCompaction = true;
    }

    private GameObject? FindPath(string path)
    {
        var parts = path.Trim('/').Split('/');
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || o.Transform.Parent != null || o.Name != parts[0] || !o.ActiveInHierarchy) continue;
            var t = o.Transform;
            for (var i = 1; i < parts.Length && t != null; i++) t = t.Find(parts[i]);
            if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    internal static void SetScene(GameObject obj, Scene? scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children) SetScene(child.GameObject, scene);
    }
}
