namespace ToyArmory.Runtime;

/// <summary>
/// Base of every game script. Lifecycle: Awake when its object is first active (on load), OnEnable each time it
/// becomes active and enabled, Start before its first frame tick, then Update, LateUpdate and FixedUpdate while
/// live; OnDisable when it stops being live; OnDestroy when destroyed (only if it had its Awake).
/// </summary>
public abstract partial class Script : Behaviour
{
    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal bool StartQueued;
    internal bool Deferred;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    protected internal sealed override void OnAttached() => Engine.Scripts.Attached(this);

    protected internal sealed override void OnActiveInHierarchyChanged(bool active) => Engine.Scripts.ActiveChanged(this, active);

    protected internal sealed override void OnDetached() { }

    protected sealed override void OnEnabledChanged()
    {
        if (!IsDestroyed) Engine.Scripts.Refresh(this);
    }

    internal void Dispatch(ScriptCall call)
    {
        switch (call)
        {
            case ScriptCall.Awake: Awake(); break;
            case ScriptCall.OnEnable: OnEnable(); break;
            case ScriptCall.Start: Start(); break;
            case ScriptCall.Update: Update(); break;
            case ScriptCall.LateUpdate: LateUpdate(); break;
            case ScriptCall.FixedUpdate: FixedUpdate(); break;
            case ScriptCall.OnDisable: OnDisable(); break;
            case ScriptCall.OnDestroy: OnDestroy(); break;
        }
    }
}
