namespace ToyArmory.Runtime;

/// <summary>
/// Base of every game script: lifecycle calls, timed routines, delayed calls and events.
/// </summary>
public abstract partial class Script : Behaviour
{
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
}
