/*
 * Checks how queued pointer, back and key events become values that hold for a frame, and how
 * physics ticks still see each press although some frames have no tick. Reader notes the frame
 * number at which each kind of callback saw an input. Tests queue events directly or through
 * helpers such as Tap and Press, then run frames. Reader's Start helper counterpart in the fixture
 * has already run frame 1, so a test's own frames begin at 2.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Runtime.Tests;

public class InputLatchTests
{
    private sealed class Reader : Probe
    {
        /// <summary>
        /// Frame numbers are kept instead of a count, so a press seen by two ticks of one frame
        /// shows up as a duplicate.
        /// </summary>
        public readonly List<long> FixedDownFrames = new();
        public readonly List<long> FixedUpFrames = new();
        public readonly List<string> Seen = new();

        protected override void FixedUpdate()
        {
            // Ticks read their own latched values, because a press may fall in a frame without a
            // tick and must wait for the next one.
            if (Input.FixedPointerDown) FixedDownFrames.Add(Time.FrameCount);
            if (Input.FixedPointerUp) FixedUpFrames.Add(Time.FrameCount);
        }

        protected override void Update() { if (Input.PointerDown) Seen.Add($"update-down@{Time.FrameCount}"); }
        protected override void LateUpdate() { if (Input.PointerDown) Seen.Add($"late-down@{Time.FrameCount}"); }

        protected override void Start() => StartRoutine(Watch());

        private IEnumerator Watch()
        {
            // Looks once a frame, since yielding null resumes the routine in the next frame.
            while (true)
            {
                if (Input.PointerDown) Seen.Add($"routine-down@{Time.FrameCount}");
                if (Input.BackPressed) Seen.Add($"routine-back@{Time.FrameCount}");
                yield return null;
            }
        }
    }

    private static (HeadlessRun, Reader) Start(int fps)
    {
        Reader? r = null;
        var run = TestRuns.WithScene(e => r = e.Add<Reader>("R", new Journal()), fps);
        run.Frame();
        return (run, r!);
    }

    // At 60 frames a second every sixth frame has no physics tick; a tap starting at any phase must be
    // seen once by the ticks, never lost and never twice.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void PhysicsTicksSeeEachPressAndReleaseExactlyOnceAt60Fps(int phase)
    {
        var (run, r) = Start(60);
        using var _ = run;
        // Shifts the first tap through the six-frame cycle, so that each position of the frame
        // without a tick is met.
        run.Frames(phase);
        for (var tap = 0; tap < 6; tap++)
        {
            run.Tap(new Vector2(10, 20)); // press frame, release frame
            // Gaps of 0, 1 and 2 frames vary the phase further within one run.
            run.Frames(tap % 3);
        }
        // Leaves time for a last release that is still waiting for a tick.
        run.Frames(3);
        Assert.Equal(6, r.FixedDownFrames.Count);
        Assert.Equal(6, r.FixedUpFrames.Count);
        Assert.Equal(r.FixedDownFrames.Count, r.FixedDownFrames.Distinct().Count());
    }

    [Fact]
    public void PressWithinOneFrameIsSeenByTheNextTickWhenItsFrameHasNone()
    {
        var (run, r) = Start(100); // 0.01 s frames: frame 1 has no tick, frame 2 one, frame 3 none...
        using var _ = run;
        run.Frame();
        // Both events fall into the same frame, and that frame has no tick, so press and release
        // must both be kept for frame 4.
        run.Engine.Input.QueuePointer(PointerEventKind.Down, Vector2.Zero);
        run.Engine.Input.QueuePointer(PointerEventKind.Up, Vector2.Zero);
        run.Frame(); // frame 3: no tick
        Assert.Empty(r.FixedDownFrames);
        run.Frames(3);
        Assert.Equal(new long[] { 4 }, r.FixedDownFrames);
        Assert.Equal(new long[] { 4 }, r.FixedUpFrames);
    }

    // A resume button pressed while the clock stands still: the press is held back for the first physics tick
    // after the resume, when the button has gone. It was the button's press, so no tick may see it.
    [Fact]
    public void A_press_a_widget_took_never_reaches_a_physics_tick_even_after_the_widget_has_gone()
    {
        Reader? r = null;
        GameObject? button = null;
        using var run = TestRuns.WithScene(e =>
        {
            r = e.Add<Reader>("R", new Journal());
            var canvas = new GameObject(e, "Canvas");
            canvas.AddComponent<Canvas>().ReferenceResolution = new Vector2(1920, 1080);
            button = new GameObject(e, "Resume", canvas.Transform);
            var image = button.AddComponent<Image>();
            // On the 1920 by 1080 canvas the image reaches from 760 to 1160 across and from 440 to
            // 640 down, so the press at (960, 540) hits its middle.
            image.RectTransform.SizeDelta = new Vector2(400, 200); // centred on the screen
        }, 60);
        run.Frame();
        var input = run.Engine.Input;
        // At scale 0 no physics tick runs, so both the press and the release are left waiting.
        run.Engine.Time.TimeScale = 0f;
        run.Press(new Vector2(960, 540));
        Assert.True(input.PressOnWidget);
        run.Release(new Vector2(960, 540));
        // The button goes before time resumes, so a check made only at the tick would find no
        // widget under the pointer. What counts is what the press hit when it was made.
        button!.SetActive(false);
        run.Engine.Time.TimeScale = 1f;
        // Five frames are about 0.083 s, long enough for several ticks that could have seen the
        // press.
        run.Frames(5);
        Assert.Empty(r!.FixedDownFrames);
        Assert.Empty(r.FixedUpFrames);

        // The counter-check: with the button gone the same point does reach the ticks, so the
        // empty lists above were the widget's doing.
        run.Tap(new Vector2(960, 540)); // the same spot, now the playfield's
        run.Frames(2);
        Assert.False(input.PressOnWidget);
        Assert.Single(r.FixedDownFrames);
        Assert.Single(r.FixedUpFrames);
    }

    [Fact]
    public void FrameValuesHoldForTheWholeFrameOfThePress()
    {
        var (run, r) = Start(60);
        using var _ = run;
        var input = run.Engine.Input;
        input.QueuePointer(PointerEventKind.Down, new Vector2(5, 6));
        input.QueueBack();
        run.Frame();
        Assert.True(input.PointerDown && input.PointerHeld && !input.PointerUp && input.BackPressed);
        Assert.Equal(new Vector2(5, 6), input.PointerPosition);
        // The order within a frame is Update, then routines, then LateUpdate, and the press is
        // visible in all three.
        Assert.Equal(new[] { "update-down@2", "routine-down@2", "routine-back@2", "late-down@2" }, r.Seen);

        input.QueuePointer(PointerEventKind.Move, new Vector2(9, 6));
        run.Frame();
        Assert.True(!input.PointerDown && input.PointerHeld && !input.BackPressed);
        // The move from (5, 6) to (9, 6).
        Assert.Equal(new Vector2(4, 0), input.PointerDelta);

        input.QueuePointer(PointerEventKind.Up, new Vector2(9, 6));
        run.Frame();
        Assert.True(input.PointerUp && !input.PointerHeld);
        run.Frame();
        Assert.False(input.PointerUp);
    }
}

/// <summary>
/// Keys follow the same frame rule as the pointer: a key counts as held from the frame that took
/// its press until one takes its release, and a press and release inside one frame still count for
/// that frame.
/// </summary>
public class KeyLatchTests
{
    [Fact]
    public void AKeyIsHeldFromTheFrameItWentDownToTheFrameItWentUpAndATapInsideOneFrameCounts()
    {
        var run = TestRuns.WithScene(_ => { }, 60);
        using var _ = run;
        var input = run.Engine.Input;
        Assert.False(input.KeyHeld(Key.W));

        run.HoldKey(Key.W);
        Assert.True(input.KeyHeld(Key.W));
        Assert.False(input.KeyHeld(Key.S));
        run.Frames(3);
        Assert.True(input.KeyHeld(Key.W), "held across frames with no events");
        run.ReleaseKey(Key.W);
        Assert.False(input.KeyHeld(Key.W));

        // Down and up between two frames: the frame still sees it once, the next one no more.
        input.QueueKey(Key.Left, true);
        input.QueueKey(Key.Left, false);
        run.Frame();
        Assert.True(input.KeyHeld(Key.Left));
        run.Frame();
        Assert.False(input.KeyHeld(Key.Left));
        // A number cast to Key that has had no events reads as not held instead of throwing.
        Assert.False(input.KeyHeld((Key)999));
    }
}
