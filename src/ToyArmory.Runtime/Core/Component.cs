namespace ToyArmory.Runtime;

/// <summary>A piece of behaviour or data attached to a scene object.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Engine;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called once, right after the component is added to its object.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the object becomes active or inactive in the scene (it and all its parents).</summary>
    protected internal virtual void OnActiveInHierarchyChanged(bool active) { }

    /// <summary>Called once when the component or its object is destroyed (at the end of the frame).</summary>
    protected internal virtual void OnDetached() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public override string ToString() => $"{GameObject.Name} ({GetType().Name})";
}

/// <summary>A component with an on/off switch of its own.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Enabled and on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void OnEnabledChanged() { }
}
