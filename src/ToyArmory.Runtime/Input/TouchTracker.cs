namespace ToyArmory.Runtime;

/// <summary>
/// Follows each touch from its press to its release and gives, once a frame, what each one did in it (as the
/// primary pointer's values do for one touch). A touch is known from its press: moves and releases of a touch
/// that is not down are dropped. Its lists are reused, so latching allocates nothing once they have grown.
/// </summary>
internal sealed class TouchTracker
{
    private readonly List<PointerFrame> _frames = new();
    private readonly List<bool> _pressed = new();

    /// <summary>This frame's touches in the order they went down.</summary>
    public IReadOnlyList<PointerFrame> Frames => _frames;

    /// <summary>Some touch is down now.</summary>
    public bool AnyPressed
    {
        get
        {
            foreach (var p in _pressed)
                if (p) return true;
            return false;
        }
    }

    /// <summary>Drops the touches released in the last frame and clears the others' presses and releases.</summary>
    public void BeginFrame()
    {
        for (var i = _frames.Count - 1; i >= 0; i--)
        {
            if (!_pressed[i])
            {
                _frames.RemoveAt(i);
                _pressed.RemoveAt(i);
            }
            else
            {
                _frames[i] = _frames[i] with { Down = false, Up = false, Held = true };
            }
        }
    }

    public void Apply(PointerEvent e)
    {
        var i = IndexOf(e.TouchId);
        if (i < 0)
        {
            if (e.Kind != PointerEventKind.Down) return;
            _frames.Add(new PointerFrame(Down: true, Held: true, Up: false, e.Position, e.TouchId));
            _pressed.Add(true);
            return;
        }

        var frame = _frames[i] with { Position = e.Position };
        switch (e.Kind)
        {
            case PointerEventKind.Down when !_pressed[i]: // pressed again in the frame it was released in
                frame = frame with { Down = true, Held = true };
                _pressed[i] = true;
                break;
            case PointerEventKind.Up when _pressed[i]:
                frame = frame with { Up = true, Held = frame.Down };
                _pressed[i] = false;
                break;
        }
        _frames[i] = frame;
    }

    private int IndexOf(int touchId)
    {
        for (var i = 0; i < _frames.Count; i++)
            if (_frames[i].TouchId == touchId) return i;
        return -1;
    }
}
