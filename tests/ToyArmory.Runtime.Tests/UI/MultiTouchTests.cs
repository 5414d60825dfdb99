using System.Numerics;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Runtime.Tests.UI;

/// <summary>Several fingers at once: each press follows its own drag target; the pointer values follow the first.</summary>
public class MultiTouchTests
{
    private const int First = 0, Second = 1;

    private static PointerEvent Down(float x, float y, int touch) => new(PointerEventKind.Down, new Vector2(x, y), touch);
    private static PointerEvent Move(float x, float y, int touch) => new(PointerEventKind.Move, new Vector2(x, y), touch);
    private static PointerEvent Up(float x, float y, int touch) => new(PointerEventKind.Up, new Vector2(x, y), touch);

    /// <summary>Two world objects: the left half of the 1920-pixel screen is A's, the right half B's.</summary>
    private static (HeadlessRun Run, PointerRecorder A, PointerRecorder B) TwoPaddles()
    {
        PointerRecorder? a = null, b = null;
        var run = TestRuns.WithScene(e =>
        {
            a = new GameObject(e, "A").AddComponent<PointerRecorder>();
            b = new GameObject(e, "B").AddComponent<PointerRecorder>();
        }, 60);
        run.Engine.UI.WorldPicker = p => p.X < 960 ? a!.GameObject : b!.GameObject;
        run.Frame();
        return (run, a!, b!);
    }

    [Fact]
    public void Two_fingers_drag_two_objects_in_the_same_frames_and_each_ends_on_its_own_release()
    {
        var (run, a, b) = TwoPaddles();
        using var _ = run;

        run.Pointers(Down(100, 100, First), Down(1800, 100, Second));
        run.Pointers(Move(100, 200, First), Move(1800, 300, Second));
        // Each finger crosses into the other's half: its drag stays with the object it began on.
        run.Pointers(Move(1200, 200, First), Move(500, 300, Second));
        run.Release(new Vector2(1200, 200), First);
        run.Move(new Vector2(400, 400), Second); // goes on alone after the first lifted
        run.Release(new Vector2(400, 400), Second);

        Assert.Equal(["down", "begin", "drag 100,200", "drag 1200,200", "up", "end"], a.Events);
        Assert.Equal(["down", "begin", "drag 1800,300", "drag 500,300", "drag 400,400", "up", "end"], b.Events);
        Assert.All(a.Data, d => Assert.Equal(First, d.TouchId));
        Assert.All(b.Data, d => Assert.Equal(Second, d.TouchId));
        Assert.Equal(new Vector2(1800, 100), b.Data[^1].PressPosition);
    }

    [Fact]
    public void A_second_finger_taps_a_button_while_the_first_drags_and_neither_press_ends_the_other()
    {
        PointerRecorder? paddle = null;
        var clicks = 0;
        using var run = TestRuns.WithScene(e =>
        {
            paddle = new GameObject(e, "Paddle").AddComponent<PointerRecorder>();
            var canvas = new GameObject(e, "Canvas");
            canvas.AddComponent<Canvas>().ReferenceResolution = new Vector2(1920, 1080);
            var pause = new GameObject(e, "Pause", canvas.Transform);
            pause.AddComponent<Image>().RectTransform.SizeDelta = new Vector2(200, 200); // centred on the screen
            pause.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        }, 60);
        run.Engine.UI.WorldPicker = _ => paddle!.GameObject;
        run.Frame();

        run.Press(new Vector2(100, 100), First);
        run.Move(new Vector2(100, 300), First);
        run.Press(new Vector2(960, 540), Second);
        run.Pointers(Move(100, 500, First), Up(960, 540, Second));
        Assert.Equal(1, clicks);
        run.Move(new Vector2(100, 700), First);
        run.Release(new Vector2(100, 700), First);

        // A release over the object it was pressed on clicks it, drag or not, as with one pointer.
        Assert.Equal(["down", "begin", "drag 100,300", "drag 100,500", "drag 100,700", "up", "click", "end"], paddle!.Events);
    }

    /// <summary>Notes each frame's pointer values, and how many presses the physics ticks saw.</summary>
    private sealed class PointerWatcher : Script
    {
        public readonly List<string> Frames = new();
        public int FixedDowns, FixedUps;

        protected override void Update()
        {
            var i = Input;
            Frames.Add($"{(i.PointerDown ? "D" : "")}{(i.PointerHeld ? "H" : "")}{(i.PointerUp ? "U" : "")} {i.PointerPosition.X},{i.PointerPosition.Y}");
        }

        protected override void FixedUpdate()
        {
            if (Input.FixedPointerDown) FixedDowns++;
            if (Input.FixedPointerUp) FixedUps++;
        }
    }

    [Fact]
    public void The_pointer_values_follow_the_first_finger_and_a_later_lone_finger_becomes_the_first()
    {
        PointerWatcher? w = null;
        using var run = TestRuns.WithScene(e => w = new GameObject(e, "W").AddComponent<PointerWatcher>(), 60);
        run.Frame();
        w!.Frames.Clear();
        var input = run.Engine.Input;

        run.Press(new Vector2(10, 10), First);
        run.Press(new Vector2(500, 500), Second);             // a second finger: no press, no jump
        run.Move(new Vector2(600, 500), Second);
        run.Move(new Vector2(20, 10), First);
        run.Release(new Vector2(20, 10), First);             // the pointer is up though the second finger stays
        run.Move(new Vector2(700, 500), Second);
        run.Release(new Vector2(700, 500), Second);           // not the pointer's release
        run.Press(new Vector2(300, 300), Second);             // alone now: it is the pointer
        Assert.Equal(Second, input.PrimaryTouchId);
        run.Release(new Vector2(300, 300), Second);
        run.Frames(3);

        Assert.Equal(
        [
            "DH 10,10", "H 10,10", "H 10,10", "H 20,10", "U 20,10", " 20,10", " 20,10",
            "DH 300,300", "U 300,300", " 300,300", " 300,300", " 300,300",
        ], w.Frames);
        Assert.Equal(2, w.FixedDowns);
        Assert.Equal(2, w.FixedUps);
    }

    [Fact]
    public void A_tap_of_a_finger_inside_one_frame_is_one_touch_with_its_press_and_release_and_is_gone_the_next_frame()
    {
        using var run = TestRuns.WithScene(_ => { }, 60);
        var input = run.Engine.Input;
        run.Press(new Vector2(10, 10), First);
        run.Pointers(Down(400, 400, Second), Move(410, 400, Second), Up(410, 400, Second));
        Assert.Equal(
        [
            new PointerFrame(Down: false, Held: true, Up: false, new Vector2(10, 10), First),
            new PointerFrame(Down: true, Held: true, Up: true, new Vector2(410, 400), Second),
        ], input.Touches);

        run.Pointers(Move(500, 500, Second), Up(500, 500, Second)); // moves and releases of a finger that is not down
        Assert.Equal([new PointerFrame(false, true, false, new Vector2(10, 10), First)], input.Touches);
        run.Release(new Vector2(10, 10), First);
        run.Frame();
        Assert.Empty(input.Touches);
    }
}
