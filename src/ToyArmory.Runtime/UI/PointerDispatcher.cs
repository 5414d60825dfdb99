using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>
/// Turns the latched pointer of each frame into widget and object events. A press goes to the nearest
/// object at or above the hit that takes presses; a click needs the release over the object that would
/// take the click at the press; drags go to the object found at the press, whatever lies under the pointer later.
/// Each touch has its own press, so two fingers drag two objects at once.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly Engine _engine;
    private readonly Func<Vector2, GameObject?> _hitTest;
    private readonly List<Press> _presses = new();
    // Released presses, their event data with them, for the next press: a tap allocates nothing.
    private readonly Stack<Press> _spare = new();

    public PointerDispatcher(Engine engine, Func<Vector2, GameObject?> hitTest)
    {
        _engine = engine;
        _hitTest = hitTest;
    }

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public bool IsPressed(int touchId) => IndexOf(touchId) >= 0;

    public void Process(PointerFrame frame)
    {
        var i = IndexOf(frame.TouchId);
        if (frame.Down)
        {
            if (i >= 0) Release(i, frame.Position, allowClick: false);
            Begin(frame.Position, frame.TouchId);
            i = _presses.Count - 1;
        }
        else if (i >= 0 && (frame.Held || frame.Up))
        {
            Move(_presses[i], frame.Position);
        }

        if (frame.Up && i >= 0) Release(i, frame.Position, allowClick: true);
    }

    private int IndexOf(int touchId)
    {
        for (var i = 0; i < _presses.Count; i++)
            if (_presses[i].Data.TouchId == touchId) return i;
        return -1;
    }

    private void Begin(Vector2 position, int touchId)
    {
        var hit = _hitTest(position);
        var press = _spare.Count > 0 ? _spare.Pop() : new Press(new PointerEventData());
        var data = press.Data;
        data.Position = position;
        data.Delta = Vector2.Zero;
        data.PressPosition = position;
        data.CurrentObject = hit;
        data.PressedHit = hit;
        data.IsDragging = false;
        data.PressFrame = _engine.Time.FrameCount;
        data.TouchId = touchId;
        press.ClickTarget = FindHandler(hit, PointerEvents.Click);
        press.EligibleForClick = true;
        _presses.Add(press);
        var pressTarget = FindHandler(hit, PointerEvents.Down);
        data.PressedObject = pressTarget ?? press.ClickTarget;
        data.DraggedObject = FindHandler(hit, PointerEvents.AnyDrag);
        if (pressTarget != null) Send(pressTarget, PointerEvents.Down, data);
    }

    private void Move(Press press, Vector2 position)
    {
        var data = press.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        if (data.DraggedObject == null) return;

        if (!data.IsDragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            // A drag taken by another object than the pressed one ends the press there: no click follows.
            if (data.PressedObject != data.DraggedObject)
            {
                if (data.PressedObject != null) Send(data.PressedObject, PointerEvents.Up, data);
                data.PressedObject = null;
                press.EligibleForClick = false;
            }
            Send(data.DraggedObject, PointerEvents.BeginDrag, data);
        }
        if (data.IsDragging && data.Delta != Vector2.Zero && data.DraggedObject != null)
            Send(data.DraggedObject, PointerEvents.Drag, data);
    }

    private void Release(int index, Vector2 position, bool allowClick)
    {
        var press = _presses[index];
        _presses.RemoveAt(index);
        var data = press.Data;
        if (position != data.Position)
        {
            data.Delta = position - data.Position;
            data.Position = position;
        }
        var hit = _hitTest(position);
        data.CurrentObject = hit;

        if (data.PressedObject != null) Send(data.PressedObject, PointerEvents.Up, data);
        var clickTarget = press.ClickTarget;
        if (allowClick && press.EligibleForClick && clickTarget != null && FindHandler(hit, PointerEvents.Click) == clickTarget)
            Send(clickTarget, PointerEvents.Click, data);
        if (data.IsDragging && data.DraggedObject != null) Send(data.DraggedObject, PointerEvents.EndDrag, data);

        data.IsDragging = false;
        // Kept as the release left it (handlers read it in their calls); the next press sets every field anew.
        _spare.Push(press);
    }

    /// <summary>The object at or above <paramref name="hit"/> with a live component taking any of the events.</summary>
    private static GameObject? FindHandler(GameObject? hit, PointerEvents kinds)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (TakesAny(t.GameObject, kinds)) return t.GameObject;
        return null;
    }

    private static bool TakesAny(GameObject obj, PointerEvents kinds)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return false;
        // Indexed: the list behind the interface would box its enumerator on every object of every press.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is var c && c is IPointerReceiver r && c is Behaviour { IsActiveAndEnabled: true } && (r.HandledEvents & kinds) != 0)
                return true;
        return false;
    }

    private void Send(GameObject target, PointerEvents kind, PointerEventData data)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        // A handler may add components; those hear from the next event on.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IPointerReceiver r || c is not Behaviour { IsActiveAndEnabled: true } || (r.HandledEvents & kind) == 0) continue;
            try
            {
                r.ReceivePointer(kind, data);
            }
            catch (Exception e)
            {
                _engine.ReportScriptError(c, e);
            }
        }
    }

    /// <summary>One touch's press, from its press to its release.</summary>
    private sealed class Press(PointerEventData data)
    {
        public PointerEventData Data { get; } = data;
        /// <summary>The object that takes the click if the release lands on it.</summary>
        public GameObject? ClickTarget { get; set; }
        public bool EligibleForClick { get; set; }
    }
}
