/*
 * Drives FurtherTouches through seven polls and compares the text of the emitted events with one
 * expected list. The local Poll brackets its samples with BeginPoll and EndPoll, and Emit turns
 * each event into a string. Since the list is compared whole, a missing, extra or reordered event
 * fails the test.
 */
using System.Numerics;
using ToyArmory.Desktop;
using ToyArmory.Runtime;

namespace ToyArmory.Tests.Desktop;

public sealed class FurtherTouchesTests
{
    /// <summary>
    /// Emitted y is Height - 1 - y: a sample at y 0 is expected at 99, one at y 9 at 90.
    /// </summary>
    private const int Height = 100;

    [Fact]
    public void Each_finger_keeps_the_smallest_free_touch_number_until_it_lifts_and_a_vanished_one_is_released_where_last_seen()
    {
        var events = new List<string>();
        var touches = new FurtherTouches();
        void Emit(int touch, PointerEventKind kind, Vector2 at) => events.Add($"{touch} {kind} {at.X},{at.Y}");
        void Poll(params (int Finger, bool Down, int X, int Y)[] fingers)
        {
            touches.BeginPoll();
            foreach (var f in fingers) touches.Sample(f.Finger, f.Down, f.X, f.Y, Height, Emit);
            touches.EndPoll();
        }

        Poll((70, false, 1, 1));                       // a release of a finger never seen down: nothing
        Poll((70, true, 10, 0), (90, true, 50, 0));
        Poll((70, true, 10, 0), (90, true, 60, 9));    // only the moved finger reports
        Poll((70, false, 12, 0), (90, true, 60, 9));
        Poll((90, true, 60, 9), (120, true, 30, 0));   // the lifted finger's number is free again
        // Number 2 is expected up at 60,90, its last sampled place, after finger 120's move.
        Poll((120, true, 31, 0));                      // finger 90 vanished without a release
        Poll();

        Assert.Equal(
        [
            "1 Down 10,99", "2 Down 50,99",
            "2 Move 60,90",
            "1 Up 12,99",
            "1 Down 30,99",
            "1 Move 31,99", "2 Up 60,90",
            "1 Up 31,99",
        ], events);
        Assert.Equal(0, touches.Count);
    }
}
