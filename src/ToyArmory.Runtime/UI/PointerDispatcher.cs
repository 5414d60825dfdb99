using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>
/// Turns the latched pointer of each frame into widget and object events. A press goes to the nearest
/// object at or above the hit that takes presses; a click needs the release over the object that would
/// take the click at the press; drags go to the object found at the press, whatever lies under the pointer later.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly Engine _engine;
    private readonly Func<Vector2, GameObject?> _hitTest;
    private PointerEventData? _press;
    private GameObject? _clickTarget;
    private bool _eligibleForClick;

    public PointerDispatcher(Engine engine, Func<Vector2, GameObject?> hitTest)
    {
        _engine = engine;
        _hitTest = hitTest;
    }

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public bool IsPressed => _press != null;

    public void Process(PointerFrame frame)
    {
        if (frame.Down)
        {
            if (_press != null) Release(frame.Position, allowClick: false);
            Press(frame.Position);
        }
        else if (_press != null && (frame.Held || frame.Up))
        {
            Move(frame.Position);
        }

        if (frame.Up && _press != null) Release(frame.Position, allowClick: true);
    }

    private void Press(Vector2 position)
    {
        var hit = _hitTest(position);
        var data = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            CurrentObject = hit,
            PressedHit = hit,
            PressFrame = _engine.Time.FrameCount,
        };
        _press = data;
        _clickTarget = FindHandler(hit, PointerEvents.Click);
        _eligibleForClick = true;
        var pressTarget = FindHandler(hit, PointerEvents.Down);
        data.PressedObject = pressTarget ?? _clickTarget;
        data.DraggedObject = FindHandler(hit, PointerEvents.AnyDrag);
        if (pressTarget != null) Send(pressTarget, PointerEvents.Down, data);
    }

    private void Move(Vector2 position)
    {
        var data = _press!;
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
                _eligibleForClick = false;
            }
            Send(data.DraggedObject, PointerEvents.BeginDrag, data);
        }
        if (data.IsDragging && data.Delta != Vector2.Zero && data.DraggedObject != null)
            Send(data.DraggedObject, PointerEvents.Drag, data);
    }

    private void Release(Vector2 position, bool allowClick)
    {
        var data = _press!;
        if (position != data.Position)
        {
            data.Delta = position - data.Position;
            data.Position = position;
        }
        var hit = _hitTest(position);
        data.CurrentObject = hit;

        if (data.PressedObject != null) Send(data.PressedObject, PointerEvents.Up, data);
        if (allowClick && _eligibleForClick && _clickTarget != null && FindHandler(hit, PointerEvents.Click) == _clickTarget)
            Send(_clickTarget, PointerEvents.Click, data);
        if (data.IsDragging && data.DraggedObject != null) Send(data.DraggedObject, PointerEvents.EndDrag, data);

        data.IsDragging = false;
        _press = null;
        _clickTarget = null;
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
        foreach (var c in obj.Components)
            if (c is IPointerReceiver r && c is Behaviour { IsActiveAndEnabled: true } && (r.HandledEvents & kinds) != 0)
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
}
