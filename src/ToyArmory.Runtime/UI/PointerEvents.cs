using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>A pointer (one touch) as latched for one frame: what happened in it and where the pointer is.</summary>
public readonly record struct PointerFrame(bool Down, bool Held, bool Up, Vector2 Position, int TouchId = 0);

[Flags]
public enum PointerEvents
{
    None = 0,
    Down = 1,
    Up = 2,
    Click = 4,
    BeginDrag = 8,
    Drag = 16,
    EndDrag = 32,
    AnyDrag = BeginDrag | Drag | EndDrag,
}

/// <summary>
/// What a pointer event handler is told. One instance lives from a press to its release and is then reused
/// for a later press (a tap allocates nothing): a handler reads what it needs during the call and keeps no
/// reference to it past the press's release (its Up, Click or EndDrag).
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Screen point in pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame of this press.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object that received the press (or would receive its click).</summary>
    public GameObject? PressedObject { get; internal set; }
    /// <summary>The object the press began on (widget or collider) before looking for a handler above it.</summary>
    public GameObject? PressedHit { get; internal set; }
    /// <summary>The object that receives this press's drag events.</summary>
    public GameObject? DraggedObject { get; internal set; }
    /// <summary>The widget or collider under the pointer now.</summary>
    public GameObject? CurrentObject { get; internal set; }
    public bool IsDragging { get; internal set; }
    /// <summary>Game frame of the press, for handlers that tell presses apart.</summary>
    public long PressFrame { get; internal set; }
    /// <summary>The touch that made this press (0: the mouse, or a host's only pointer).</summary>
    public int TouchId { get; internal set; }
}

/// <summary>A component that takes pointer events (scripts, buttons, toggles).</summary>
internal interface IPointerReceiver
{
    PointerEvents HandledEvents { get; }
    void ReceivePointer(PointerEvents kind, PointerEventData data);
}
