namespace ToyArmory.Runtime;

public abstract partial class Script
{
    /// <summary>A 2D collider of this object began touching another (the argument is reused: do not keep it).</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>A 2D contact ended, also when the other object was deactivated, destroyed or its collider disabled.</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Another collider began to overlap an overlap zone of this object, or this object's collider entered one.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>The overlap ended (also by deactivation, destruction or a disabled collider).</summary>
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    internal void InvokeCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);
    internal void InvokeCollisionExit2D(Collision2D collision) => OnCollisionExit2D(collision);
    internal void InvokeTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
    internal void InvokeTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);
}
