using System.Numerics;

namespace ToyArmory.Runtime;

public enum PointerEventKind { Down, Move, Up }

/// <summary>One raw pointer event as the host queued it, in screen pixels (origin bottom-left). Touch 0 is the
/// mouse, or the finger of a host that knows only one.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, int TouchId = 0);

/// <summary>
/// Pointer and back key. Hosts queue raw events from any thread at any moment; the engine latches them at the
/// start of a frame, and scripts read the latched values for the whole frame. Physics ticks read their own
/// copy, in which each frame's press and release is seen exactly once, in the first tick at or after it.
/// Several touches may be down at once, each with its id: the pointer values follow the primary touch (the one
/// that went down while no other was), and <see cref="Touches"/> has every touch of the frame.
/// </summary>
public sealed class InputState
{
    private readonly object _gate = new();
    private readonly List<PointerEvent> _queued = new();
    private int _queuedBack;
    private readonly List<(Key Key, bool Down)> _queuedKeys = new();
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysHeld = new bool[KeyCount];
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<PointerEvent> _frameEvents = new();
    private readonly TouchTracker _touches = new();
    private int _primaryId;
    private readonly Queue<FixedLatch> _fixedBacklog = new();
    private bool _pressed;
    private bool _pressOnWidget;
    private Vector2 _previousPosition;

    /// <summary>The pointer went down in this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is pressed, or was pressed at some moment of this frame (a tap inside one frame counts).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer was released in this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Where the pointer is (its last event up to this frame), in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>
    /// The press under way (or this frame's) landed on a widget: at the moment of the press a widget that
    /// catches the pointer lay under it. Such a press belongs to the widget, not to the playfield.
    /// </summary>
    public bool PressOnWidget { get; private set; }

    /// <summary>The back key went down in this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>This frame's pointer events of every touch in order, for widgets that follow presses and drags.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _frameEvents;

    /// <summary>Every touch pressed in this frame or at some moment of it, in the order they went down; one that
    /// was released in this frame is here once more with <see cref="PointerFrame.Up"/>.</summary>
    public IReadOnlyList<PointerFrame> Touches => _touches.Frames;

    /// <summary>The touch the pointer values follow: the one that went down while no touch was down (0 until then).</summary>
    public int PrimaryTouchId => _primaryId;

    /// <summary>In a physics tick: a press not yet seen by an earlier tick. A press that a widget took is never
    /// seen here, even when the tick comes after the widget has gone (a resume button pressed while paused).</summary>
    public bool FixedPointerDown { get; private set; }

    /// <summary>In a physics tick: a release not yet seen by an earlier tick (not of a press a widget took).</summary>
    public bool FixedPointerUp { get; private set; }

    /// <summary>In a physics tick: where that press or release happened (else the current position).</summary>
    public Vector2 FixedPointerPosition { get; private set; }

    /// <summary>Queues a pointer event at a screen point in pixels (origin bottom-left), as touch 0 (the mouse).</summary>
    public void QueuePointer(PointerEventKind kind, Vector2 screenPosition) => QueueTouch(0, kind, screenPosition);

    /// <summary>Queues an event of one touch among several at a screen point in pixels (origin bottom-left).
    /// Ids tell the touches apart while they are down; a host may use any, and reuse one after its release.</summary>
    public void QueueTouch(int touchId, PointerEventKind kind, Vector2 screenPosition)
    {
        lock (_gate) _queued.Add(new PointerEvent(kind, screenPosition, touchId));
    }

    /// <summary>Queues a keyboard key going down or up (desktop hosts; a phone sends none).</summary>
    public void QueueKey(Key key, bool down)
    {
        lock (_gate) _queuedKeys.Add((key, down));
    }

    /// <summary>The key is held, or was pressed at some moment of this frame (a tap inside one frame counts).</summary>
    public bool KeyHeld(Key key)
    {
        KeyQueries++;
        return (uint)key < (uint)KeyCount && _keysHeld[(int)key];
    }

    /// <summary>How often the game has asked for a held key: a host can tell a scene that plays with the keys
    /// (and so keeps the arrows for itself) from one that does not.</summary>
    public long KeyQueries { get; private set; }

    /// <summary>Queues a press of the phone's back key.</summary>
    public void QueueBack()
    {
        lock (_gate) _queuedBack++;
    }

    /// <summary>
    /// Step 1 of the frame: takes every event queued since the last frame. <paramref name="onWidget"/> tells
    /// whether a press at a point lands on a widget, as the screen stood when the press was made.
    /// </summary>
    internal void Latch(Func<Vector2, bool>? onWidget = null)
    {
        _frameEvents.Clear();
        int back;
        lock (_gate)
        {
            _frameEvents.AddRange(_queued);
            _queued.Clear();
            back = _queuedBack;
            _queuedBack = 0;
            LatchKeys();
        }

        bool down = false, up = false, fixedDown = false, fixedUp = false;
        Vector2? downAt = null, upAt = null;
        _touches.BeginFrame();
        foreach (var e in _frameEvents)
        {
            // A press while no touch is down makes its touch the primary one.
            if (e.Kind == PointerEventKind.Down && !_touches.AnyPressed) _primaryId = e.TouchId;
            _touches.Apply(e);
            if (e.TouchId != _primaryId) continue;
            PointerPosition = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (_pressed) break; // a second press without a release is the same press
                    _pressed = true;
                    _pressOnWidget = onWidget?.Invoke(e.Position) ?? false;
                    down = true;
                    downAt ??= e.Position;
                    fixedDown |= !_pressOnWidget;
                    break;
                case PointerEventKind.Up:
                    if (!_pressed) break;
                    _pressed = false;
                    up = true;
                    upAt = e.Position;
                    fixedUp |= !_pressOnWidget;
                    break;
            }
        }

        PointerDown = down;
        PointerUp = up;
        PointerHeld = _pressed || down;
        PointerDelta = PointerPosition - _previousPosition;
        _previousPosition = PointerPosition;
        BackPressed = back > 0;
        PressOnWidget = (down || up || _pressed) && _pressOnWidget;

        if (fixedDown || fixedUp) _fixedBacklog.Enqueue(new FixedLatch(fixedDown, fixedUp, downAt ?? upAt ?? PointerPosition));
    }

    private void LatchKeys()
    {
        Array.Clear(_keysHeld);
        foreach (var (key, down) in _queuedKeys)
        {
            if ((uint)key >= (uint)KeyCount) continue;
            _keysDown[(int)key] = down;
            if (down) _keysHeld[(int)key] = true;
        }
        _queuedKeys.Clear();
        for (var i = 0; i < KeyCount; i++) _keysHeld[i] |= _keysDown[i];
    }

    /// <summary>Start of a physics tick: the oldest frame's press or release not yet seen by a tick.</summary>
    internal void BeginFixedTick()
    {
        if (_fixedBacklog.TryDequeue(out var latch))
        {
            FixedPointerDown = latch.Down;
            FixedPointerUp = latch.Up;
            FixedPointerPosition = latch.Position;
        }
        else
        {
            FixedPointerDown = false;
            FixedPointerUp = false;
            FixedPointerPosition = PointerPosition;
        }
    }

    /// <summary>After the frame's physics ticks: the tick-only values read false outside ticks.</summary>
    internal void EndFixedTicks()
    {
        FixedPointerDown = false;
        FixedPointerUp = false;
        FixedPointerPosition = PointerPosition;
    }

    private readonly record struct FixedLatch(bool Down, bool Up, Vector2 Position);
}
