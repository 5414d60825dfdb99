using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Desktop;

/// <summary>
/// Turns sampled pointer states (pressed or not, position in window pixels from the top-left) into
/// down/move/up events at screen points with the origin at the bottom-left, as the runtime wants them.
/// </summary>
public sealed class PointerTracker
{
    private bool _pressed;
    private Vector2 _last;

    public bool IsPressed => _pressed;

    /// <summary>Feeds one sample; calls <paramref name="emit"/> for what changed.</summary>
    public void Sample(bool pressed, int x, int y, int screenHeight, Action<PointerEventKind, Vector2> emit)
    {
        var point = ToScreenPoint(x, y, screenHeight);
        if (pressed && !_pressed) emit(PointerEventKind.Down, point);
        else if (pressed && point != _last) emit(PointerEventKind.Move, point);
        else if (!pressed && _pressed) emit(PointerEventKind.Up, point);
        _pressed = pressed;
        _last = point;
    }

    /// <summary>Ends a press at the last point seen, for a pointer that vanished without a release.</summary>
    public void Release(Action<PointerEventKind, Vector2> emit)
    {
        if (_pressed) emit(PointerEventKind.Up, _last);
        _pressed = false;
    }

    /// <summary>The window's pixel rows count down from the top; the screen's count up from the bottom.</summary>
    public static Vector2 ToScreenPoint(int x, int y, int screenHeight) => new(x, screenHeight - 1 - y);
}
