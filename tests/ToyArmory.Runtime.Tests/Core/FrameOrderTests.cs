/*
 * Pins down the order of script calls in a frame and the number of physics ticks that frames
 * produce. Probes write their calls to a shared Journal as name, call and frame number, such as
 * A.Update@2, and the tests compare those entries. FrameProbe adds a routine and a delayed call to
 * place them among the ticks, and can create a second object in the middle of a frame.
 */
using System.Collections;

namespace ToyArmory.Runtime.Tests;

public class FrameOrderTests
{
    private sealed class FrameProbe : Probe
    {
        public bool SpawnInSecondFrame;

        protected override void Start()
        {
            base.Start();
            StartRoutine(Steps());
            Invoke(nameof(Delayed), 0f);
        }

        protected override void Update()
        {
            base.Update();
            // Runs after base.Update has noted the call, so B.Awake must come directly after
            // A.Update@2 in the journal.
            if (SpawnInSecondFrame && Engine.Time.FrameCount == 2) Engine.Add<Probe>("B", Journal);
        }

        private void Delayed() => Note("Delayed");

        private IEnumerator Steps()
        {
            // The part before the first yield runs inside StartRoutine, so R1 lands before the
            // first Update. The null wait resumes after Update in frame 2, and the end-of-frame
            // wait after LateUpdate in that same frame.
            Note("R1");
            yield return null;
            Note("R2");
            yield return new WaitForEndOfFrame();
            Note("R3");
        }
    }

    [Fact]
    public void CallsFollowTheFrameOrderAcrossFrames()
    {
        var journal = new Journal();
        using var run = TestRuns.WithScene(e => e.Add<FrameProbe>("A", journal), fps: 50);
        run.Frames(3);

        Assert.Equal(new[]
        {
            "A.Awake@0", "A.OnEnable@0",
            "A.Start@1", "A.R1@1", "A.Update@1", "A.Delayed@1", "A.LateUpdate@1",
            "A.FixedUpdate@2", "A.Update@2", "A.R2@2", "A.LateUpdate@2", "A.R3@2",
            "A.FixedUpdate@3", "A.Update@3", "A.LateUpdate@3",
        }, journal.Entries);
    }

    [Fact]
    public void ObjectCreatedDuringFrameWakesAtOnceAndStartsNextFrame()
    {
        var journal = new Journal();
        using var run = TestRuns.WithScene(e =>
        {
            var a = e.Add<FrameProbe>("A", journal);
            a.SpawnInSecondFrame = true;
        }, fps: 50);
        run.Frames(3);

        var b = journal.Entries.Where(x => x.StartsWith("B.")).ToList();
        // Created in A's frame tick: no tick of any kind before its first-frame call in the next frame.
        Assert.Equal(new[] { "B.Awake@2", "B.OnEnable@2", "B.Start@3", "B.Update@3", "B.LateUpdate@3" }, b);
        var order = journal.Entries.ToList();
        Assert.True(order.IndexOf("B.Awake@2") == order.IndexOf("A.Update@2") + 1, "wakes inside the frame tick that created it");
        Assert.True(order.IndexOf("B.Start@3") < order.IndexOf("B.Update@3"));
    }

    /// <summary>
    /// One second holds 50 ticks of 0.02 s at each of the first three rates. At 2 fps a frame of
    /// 0.5 s would need 25, so the cap leaves 5 for each of the two frames.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 50)]   // 1 s at 60 frames: 50 ticks, some frames without one
    [InlineData(50, 50, 50)]
    [InlineData(30, 30, 50)]   // two ticks in most frames
    [InlineData(2, 2, 10)]     // 0.5 s frames: capped at 5 ticks each, the backlog dropped
    public void PhysicsTicksFollowGameTime(int fps, int frames, int expectedTicks)
    {
        var journal = new Journal();
        using var run = TestRuns.WithScene(e => e.Add<Probe>("A", journal), fps: fps);
        run.Frame(); // first frame: Start, no ticks counted yet
        journal.Clear();
        run.Frames(frames);
        Assert.Equal(expectedTicks, journal.Entries.Count(x => x.Contains("FixedUpdate")));
    }

    [Fact]
    public void EndOfFrameRunsAfterUpdateOnlyWhenEndFrameIsCalled()
    {
        var journal = new Journal();
        using var run = TestRuns.WithScene(e => e.Add<FrameProbe>("A", journal), fps: 50);
        run.Frame();
        // Update and EndFrame are called apart here to look at the journal between them.
        run.Engine.Update(0.02);
        Assert.Contains("A.R2@2", journal.Entries);
        Assert.DoesNotContain("A.R3@2", journal.Entries);
        run.Engine.EndFrame();
        Assert.Equal("A.R3@2", journal.Entries[^1]);
    }
}
