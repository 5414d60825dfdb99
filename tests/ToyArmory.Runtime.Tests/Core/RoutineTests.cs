/*
 * Checks how routines are started, resumed, stopped and ended, by letting a script append to Steps
 * and comparing that list after a known number of frames. Start builds a scene with one Runner and
 * runs a frame, so that the routines begin on a script that is already live. Starting a routine
 * runs it up to its first yield at once, and later frames resume it from there. The caller has to
 * dispose the run that Start returns. The last test builds its own scene, because there the
 * script's Start is itself the routine.
 */
using System.Collections;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Runtime.Tests;

public class RoutineTests
{
    private sealed class Runner : Probe
    {
        public bool Gate;
        public List<string> Steps = new();

        public IEnumerator Counter(string tag)
        {
            while (true)
            {
                Steps.Add(tag);
                yield return null;
            }
        }

        /// <summary>
        /// Shares its name with the tagged overload, so a start by name with an argument has to
        /// choose by parameters. Picking this one would put "plain" into Steps and fail
        /// FirstSegmentRunsImmediately.
        /// </summary>
        public IEnumerator Counter()
        {
            while (true)
            {
                Steps.Add("plain");
                yield return null;
            }
        }

        /// <summary>
        /// Waits in two ways: on a bare iterator, which runs as part of this routine, and on the
        /// handle of Waiter, which is started as a routine of its own and so can outlive this one.
        /// </summary>
        public IEnumerator Outer()
        {
            Steps.Add("outer-begin");
            yield return Inner();
            Steps.Add("outer-after-inner");
            yield return StartRoutine(nameof(Waiter));
            Steps.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return null;
            Steps.Add("inner-end");
        }

        private IEnumerator Waiter()
        {
            yield return new WaitUntil(() => Gate);
            Steps.Add("gate-open");
        }

        public IEnumerator Failing()
        {
            Steps.Add("fail-1");
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
    }

    private static (HeadlessRun Run, Runner Runner) Start()
    {
        Runner? r = null;
        // The build callback sets r when the scene loads, which is before the first frame, so r is
        // no longer null at the return.
        var run = TestRuns.WithScene(e => { r = e.Add<Runner>("R", new Journal()); r.LogTicks = false; });
        run.Frame();
        return (run, r!);
    }

    [Fact]
    public void FirstSegmentRunsImmediately()
    {
        var (run, r) = Start();
        using var _ = run;
        r.StartRoutine(nameof(Runner.Counter), "a");
        Assert.Equal(new[] { "a" }, r.Steps);
        run.Frames(2);
        Assert.Equal(new[] { "a", "a", "a" }, r.Steps);
    }

    [Fact]
    public void StoppingANameStopsEveryRoutineOfThatNameOnly()
    {
        var (run, r) = Start();
        using var _ = run;
        r.StartRoutine(nameof(Runner.Counter), "x");
        r.StartRoutine(nameof(Runner.Counter), "y");
        r.StartRoutine(r.Outer()); // named "Outer" after its method, so it can be stopped by name too
        run.Frame(); // Outer has started Waiter by now
        // Two Counters, Outer and Waiter make four; Inner has already finished and adds nothing.
        Assert.Equal(4, r.RunningRoutines());

        r.StopRoutine(nameof(Runner.Counter));
        r.Steps.Clear();
        run.Frames(2);
        Assert.DoesNotContain("x", r.Steps);
        Assert.DoesNotContain("y", r.Steps);
        // Gate is still false, so Waiter has not ended and Outer is still waiting for it.
        Assert.Equal(1, r.RunningRoutines(nameof(Runner.Outer)));

        r.StopRoutine(nameof(Runner.Outer));
        Assert.Equal(0, r.RunningRoutines(nameof(Runner.Outer)));
        Assert.Equal(1, r.RunningRoutines("Waiter")); // a routine it started runs on its own
    }

    [Fact]
    public void DeactivationStopsRoutinesButDisablingDoesNot()
    {
        var (run, r) = Start();
        using var _ = run;
        r.StartRoutine(nameof(Runner.Counter), "k");

        r.Enabled = false;
        // Drops the "k" written when the routine started, so the two expected entries come from
        // the two frames spent disabled.
        r.Steps.Clear();
        run.Frames(2);
        Assert.Equal(new[] { "k", "k" }, r.Steps);

        r.GameObject.SetActive(false);
        r.Steps.Clear();
        run.Frames(2);
        // Reactivating before two more frames shows that the routine was ended and not merely
        // paused: a resumed one would write "k" again.
        r.GameObject.SetActive(true);
        run.Frames(2);
        Assert.Empty(r.Steps);
        Assert.Equal(0, r.RunningRoutines());
    }

    [Fact]
    public void NestedIteratorsAndRoutineHandlesAreAwaited()
    {
        var (run, r) = Start();
        using var _ = run;
        var outer = r.StartRoutine(r.Outer());
        Assert.Equal(new[] { "outer-begin", "inner" }, r.Steps);
        run.Frame();
        Assert.Equal(new[] { "outer-begin", "inner", "inner-end", "outer-after-inner" }, r.Steps);
        // With the gate closed, no number of frames may finish Waiter, and Outer has to stay
        // unfinished with it.
        run.Frames(3);
        Assert.False(outer.IsDone);
        r.Gate = true;
        run.Frame();
        Assert.Equal("gate-open", r.Steps[^1]);
        // Outer goes on one frame after Waiter ends: the frame before this one stops at
        // "gate-open", and only this one adds "outer-end".
        run.Frame();
        Assert.Equal("outer-end", r.Steps[^1]);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void ExceptionEndsOnlyThatRoutine()
    {
        var (run, r) = Start();
        using var _ = run;
        run.ExpectScriptErrors();
        var failing = r.StartRoutine(nameof(Runner.Failing));
        r.StartRoutine(nameof(Runner.Counter), "ok");
        run.Frames(3);
        Assert.True(failing.IsDone);
        // One "ok" at the start and one in each of three frames, 1 + 3 = 4, although Failing threw
        // in the first of those frames.
        Assert.Equal(4, r.Steps.Count(s => s == "ok"));
        var error = Assert.Single(run.ScriptErrors);
        Assert.Equal("routine broke", error.Message);
    }

    [Fact]
    public void UnknownRoutineNameIsLoggedAndReturnsAFinishedHandle()
    {
        var (run, r) = Start();
        using var _ = run;
        var handle = r.StartRoutine("NoSuchRoutine");
        Assert.True(handle.IsDone);
        Assert.Contains(run.Log, l => l.Level == LogLevel.Error && l.Text.Contains("NoSuchRoutine"));
    }

    private sealed class RoutineStart : Probe
    {
        /// <summary>
        /// Hides Probe.Start instead of overriding it, since the return type differs. The iterator
        /// has to be run in place of the hidden method, whose plain "Start" entry would break the
        /// expected list.
        /// </summary>
        public new IEnumerator Start()
        {
            Note("Start-begin");
            yield return new WaitForSeconds(0.04f);
            Note("Start-end");
        }
    }

    [Fact]
    public void StartCanBeATimedRoutine()
    {
        var journal = new Journal();
        using var run = TestRuns.WithScene(e => e.Add<RoutineStart>("S", journal).LogTicks = false, fps: 50);
        run.Frames(3);
        // At 50 frames a second a frame lasts 0.02 s, so a wait of 0.04 s begun in frame 1 ends in
        // frame 3.
        Assert.Equal(new[] { "S.Awake@0", "S.OnEnable@0", "S.Start-begin@1", "S.Start-end@3" }, journal.Entries);
    }
}
