using System.Numerics;

namespace ToyArmory.Runtime;

public enum PointerEventKind { Down, Move, Up }

/// <summary>
/// Pointer and back key. Hosts queue raw events from any moment; the engine latches them at the
/// start of a frame, and scripts read the latched values for the whole frame.
/// </summary>
public sealed class InputState
{
    /// <summary>Queues a pointer event at a screen point in pixels (origin bottom-left).</summary>
    public void QueuePointer(PointerEventKind kind, Vector2 screenPosition) { }

    /// <summary>Queues a press of the phone's back key.</summary>
    public void QueueBack() { }
}
