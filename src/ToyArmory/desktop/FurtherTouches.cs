using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Desktop;

/// <summary>
/// The fingers on a touch screen beside the primary one (which goes to the game as touch 0, like the mouse).
/// Each finger gets the smallest free touch number from 1 up and keeps it until it lifts, so the game can tell
/// two players' fingers apart. A finger that vanishes from a poll without a release is released where it was last seen.
/// </summary>
public sealed class FurtherTouches
{
    private readonly List<Finger> _fingers = [];

    /// <summary>Fingers down now.</summary>
    public int Count => _fingers.Count;

    /// <summary>Starts a poll: every finger must be sampled again or it is released by <see cref="EndPoll"/>.</summary>
    public void BeginPoll()
    {
        foreach (var f in _fingers) f.Seen = false;
    }

    /// <summary>Feeds one finger's state (window pixels from the top-left), by the touch screen's own id for it.</summary>
    public void Sample(int fingerId, bool down, int x, int y, int screenHeight, Action<int, PointerEventKind, Vector2> emit)
    {
        var finger = Find(fingerId);
        if (finger == null)
        {
            if (!down) return;
            finger = new Finger(fingerId, FreeTouchNumber(), emit);
            _fingers.Add(finger);
        }
        finger.Seen = true;
        finger.Tracker.Sample(down, x, y, screenHeight, finger.Emit);
        if (!down) _fingers.Remove(finger);
    }

    /// <summary>Releases the fingers this poll did not see.</summary>
    public void EndPoll()
    {
        for (var i = _fingers.Count - 1; i >= 0; i--)
        {
            if (_fingers[i].Seen) continue;
            _fingers[i].Tracker.Release(_fingers[i].Emit);
            _fingers.RemoveAt(i);
        }
    }

    private Finger? Find(int fingerId)
    {
        foreach (var f in _fingers)
            if (f.FingerId == fingerId) return f;
        return null;
    }

    private int FreeTouchNumber()
    {
        for (var n = 1; ; n++)
            if (!_fingers.Exists(f => f.TouchNumber == n)) return n;
    }

    private sealed class Finger
    {
        public Finger(int fingerId, int touchNumber, Action<int, PointerEventKind, Vector2> emit)
        {
            FingerId = fingerId;
            TouchNumber = touchNumber;
            Emit = (kind, point) => emit(touchNumber, kind, point);
        }

        public int FingerId { get; }
        public int TouchNumber { get; }
        public PointerTracker Tracker { get; } = new();
        public Action<PointerEventKind, Vector2> Emit { get; }
        public bool Seen { get; set; }
    }
}
