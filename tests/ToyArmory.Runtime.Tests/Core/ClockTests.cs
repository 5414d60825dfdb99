/*
 * Checks which parts of the engine follow scaled game time and which follow real time, and that
 * the manual clock moves the local date. The run-based tests drive one Timed script, which counts
 * its callbacks and notes when its waits end. Start has already run one frame when it returns, and
 * after that time moves only by the frames a test asks for.
 */
using System.Collections;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Runtime.Tests;

public class ClockTests
{
    private sealed class Timed : Probe
    {
        public int Frames, Fixed, Delayed, Repeats;
        /// <summary>
        /// Both are noted in unscaled time, so they can be compared with the frame grid whatever
        /// the time scale. The -1 means the wait has not ended.
        /// </summary>
        public double GameWaitDoneAt = -1, RealWaitDoneAt = -1;
        public float LastDelta = -1;
        public readonly List<float> FixedDeltas = new();

        protected override void Update() { Frames++; LastDelta = Time.DeltaTime; }
        /// <summary>
        /// Keeps the difference between the two steps, which is 0 when the delta time inside a tick
        /// equals the fixed step.
        /// </summary>
        protected override void FixedUpdate() { Fixed++; FixedDeltas.Add(Time.DeltaTime - Time.FixedDeltaTime); }
        protected override void LateUpdate() { }

        private void OnDelay() => Delayed++;
        private void OnRepeat() => Repeats++;

        public IEnumerator GameWait(float s)
        {
            yield return new WaitForSeconds(s);
            GameWaitDoneAt = Time.UnscaledTime;
        }

        public IEnumerator RealWait(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            RealWaitDoneAt = Time.UnscaledTime;
        }
    }

    private static (HeadlessRun, Timed) Start(int fps = 50)
    {
        Timed? t = null;
        // The scene callback runs before WithScene returns, so t is set by the time it is used
        // below.
        var run = TestRuns.WithScene(e => t = e.Add<Timed>("T", new Journal()), fps);
        run.Frame();
        return (run, t!);
    }

    [Fact]
    public void ScaleZeroFreezesGameTimeButFrameTicksAndRealWaitsGoOn()
    {
        var (run, t) = Start();
        using var _ = run;
        t.StartRoutine(nameof(Timed.GameWait), 0.5f);
        t.StartRoutine(nameof(Timed.RealWait), 0.5f);
        t.Invoke("OnDelay", 0.5f);
        run.Engine.Time.TimeScale = 0;
        var fixedBefore = t.Fixed;
        var gameTime = run.Engine.Time.Time;

        run.RunSeconds(1);
        Assert.Equal(fixedBefore, t.Fixed);
        Assert.Equal(gameTime, run.Engine.Time.Time);
        Assert.Equal(0f, t.LastDelta);
        // One frame from Start plus 50 frames for one second at 50 fps.
        Assert.Equal(51, t.Frames);
        Assert.True(t.RealWaitDoneAt > 0, "real-time wait goes on while paused");
        Assert.Equal(-1, t.GameWaitDoneAt);
        Assert.Equal(0, t.Delayed);

        run.Engine.Time.TimeScale = 1;
        // No game time passed during the pause, so both game waits still need their full 0.5 s.
        run.RunSeconds(0.5);
        Assert.True(t.GameWaitDoneAt > 0);
        Assert.Equal(1, t.Delayed);
        Assert.NotEmpty(t.FixedDeltas);
        Assert.All(t.FixedDeltas, d => Assert.Equal(0f, d)); // inside a physics tick the frame time is the fixed step
    }

    [Theory]
    [InlineData(50, 0.5f, 0.5f)]
    [InlineData(60, 0.22f, 0.2333f)]   // the first 60 fps frame at or after 0.22 s
    [InlineData(30, 0.1f, 0.1f)]       // 0.1f is a hair above 0.1: still the frame at 0.1 s
    public void GameTimeWaitEndsInFirstFrameAtOrAfterItsTime(int fps, float wait, float endsAtRealTime)
    {
        var (run, t) = Start(fps);
        using var _ = run;
        var started = run.Engine.Time.UnscaledTime;
        t.StartRoutine(nameof(Timed.GameWait), wait);
        run.RunSeconds(1.5);
        // Measured from the start of the wait, because the frame run by Start has already used up
        // some time.
        Assert.Equal(endsAtRealTime, t.GameWaitDoneAt - started, 3);
    }

    [Fact]
    public void DelayedAndRepeatingCallsRunOnGameTimeAndCancelByName()
    {
        var (run, t) = Start();
        using var _ = run;
        t.Invoke("OnDelay", 0.1f);
        // The first call comes after 0.1 s and the later ones 0.2 s apart.
        t.InvokeRepeating("OnRepeat", 0.1f, 0.2f);
        Assert.True(t.IsInvoking("OnRepeat"));

        run.Frames(4); // 0.08 s
        Assert.Equal((0, 0), (t.Delayed, t.Repeats));
        run.Frame();   // 0.1 s
        Assert.Equal((1, 1), (t.Delayed, t.Repeats));
        Assert.False(t.IsInvoking("OnDelay"));
        // Game time since the calls were set goes from 0.1 s to 0.7 s, which adds three repeats to
        // the first one.
        run.RunSeconds(0.6); // 0.3, 0.5, 0.7
        Assert.Equal(4, t.Repeats);

        t.CancelInvoke("OnRepeat");
        Assert.False(t.IsInvoking());
        run.RunSeconds(1);
        Assert.Equal(4, t.Repeats);
        Assert.Equal(1, t.Delayed);
    }

    [Fact]
    public void CancelInvokeWithoutNameCancelsAllAndDeactivationCancelsToo()
    {
        var (run, t) = Start();
        using var _ = run;
        t.Invoke("OnDelay", 0.1f);
        t.InvokeRepeating("OnRepeat", 0.1f, 0.1f);
        t.CancelInvoke();
        Assert.False(t.IsInvoking());

        t.InvokeRepeating("OnRepeat", 0.1f, 0.1f);
        // Deactivation drops the pending calls instead of pausing them, so none is left to run
        // later.
        t.GameObject.SetActive(false);
        Assert.False(t.IsInvoking());
        run.RunSeconds(0.5);
        Assert.Equal(0, t.Repeats);
    }

    [Fact]
    public void ManualClockMovesTheLocalDate()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 31, 23, 0, 0));
        // 3600 s from 23:00 on the last day of March crosses both midnight and the end of the
        // month.
        clock.Advance(3600);
        Assert.Equal(new DateTime(2026, 4, 1, 0, 0, 0), clock.LocalNow);
        clock.AdvanceDays(1);
        clock.AdvanceMonths(1);
        Assert.Equal(new DateTime(2026, 5, 2, 0, 0, 0), clock.LocalNow);
        clock.SetLocalDate(new DateTime(2027, 1, 1));
        clock.Advance(1);
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 1), clock.LocalNow);
        // Only Advance adds to Seconds: 3600 + 1. Moving days or months or setting the date
        // changes the local date alone.
        Assert.Equal(3601, clock.Seconds);
    }
}
