/*
 * Measures how many bytes the main thread allocates per frame in each scene, and fails when an
 * ordinary frame allocates. Scenes supplies the theory's rows, and Reach turns a row into a
 * running game plus a player, a delegate called before each frame to queue input. The test first
 * lets the scene settle, then records one figure per frame and judges the median and the number of
 * allocating frames. A new scene name needs a case in Reach, unless it is a catalogue game's scene
 * name.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Tests.Arcade;
using ToyArmory.Game.Tests.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit.Abstractions;

namespace ToyArmory.Game.Tests.Performance;

/// <summary>
/// Each scene played for 10 s of game time as a player would (idle where the scene is a screen to look at, tapping
/// where it is a game), measuring the main thread's allocation frame by frame.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class SceneAllocationTests(ITestOutputHelper output)
{
    /// <summary>
    /// 600 frames are the 10 s of game time, at 60 frames a second.
    /// </summary>
    private const int MeasuredFrames = 600;
    /// <summary>
    /// Two seconds whose figures are thrown away, so that one-time work such as JIT compilation and
    /// first-use caches does not count against the steady frames.
    /// </summary>
    private const int SettleFrames = 120;

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string> { "splash", "menu", "stage firing", "hub" };
        foreach (var game in MiniGameCatalogue.Games.Where(g => g.IsBuilt)) data.Add(game.SceneName);
        return data;
    }

    /// <summary>What one scene's steady frames allocated.</summary>
    private sealed record Allocation(double MeanBytes, long MedianBytes, int FramesAllocating, long MaxBytes);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_steady_frame_allocates_nothing(string scene)
    {
        using var run = Reach(scene, out var player);
        // Allocated before the loop so that the measurement does not count its own buffer.
        var bytes = new long[MeasuredFrames];
        for (var f = 0; f < SettleFrames + MeasuredFrames; f++)
        {
            // Read before the player acts, so the cost of queuing input counts too. The counter
            // covers the calling thread only and does not fall when garbage is collected.
            var before = GC.GetAllocatedBytesForCurrentThread();
            player(run, f);
            run.Frame();
            if (f >= SettleFrames) bytes[f - SettleFrames] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // With 600 sorted figures the median is taken at index 300, so a median of 0 means that at
        // least 301 frames allocated nothing.
        var sorted = bytes.Order().ToArray();
        var result = new Allocation(bytes.Average(), sorted[MeasuredFrames / 2], bytes.Count(b => b > 0), sorted[^1]);
        // Written before the assertions, so the figures are there for a failed scene as well.
        output.WriteLine($"{scene}: {result.MeanBytes:0.#} B/frame mean, median {result.MedianBytes} B, " +
                         $"{result.FramesAllocating} of {MeasuredFrames} frames allocate, most {result.MaxBytes} B");
        run.ThrowIfScriptErrors();

        // Frames in which something happens (a tap, a spawn, a score) may allocate; a plain frame must not.
        Assert.Equal(0, result.MedianBytes);
        // At most 120 of the 600 frames may allocate. Tapping every 15 frames queues 40 downs and
        // 40 ups in that time, so even if each of those 80 frames allocates, 40 are left for other
        // events.
        Assert.True(result.FramesAllocating <= MeasuredFrames / 5,
            $"{scene}: {result.FramesAllocating} of {MeasuredFrames} frames allocate ({result.MeanBytes:0.#} B/frame mean)");
    }

    /// <summary>A tap every half second at a point, held for three frames.</summary>
    private static Action<HeadlessRun, int> Taps(Func<HeadlessRun, Vector2> where, int every = 30) => (run, f) =>
    {
        // With the default of 30, the pointer goes down on frames 0, 30, 60 and up on 3, 33, 63.
        // The interval must be greater than 3, or the up is never queued.
        if (f % every == 0) run.Engine.Input.QueuePointer(PointerEventKind.Down, where(run));
        else if (f % every == 3) run.Engine.Input.QueuePointer(PointerEventKind.Up, where(run));
    };

    private static readonly Action<HeadlessRun, int> Idle = (_, _) => { };

    /// <summary>
    /// Starts the scene and plays up to the point worth measuring. The caller owns the returned run
    /// and must dispose it.
    /// </summary>
    private static HeadlessRun Reach(string scene, out Action<HeadlessRun, int> player)
    {
        switch (scene)
        {
            case "splash":
                player = Idle;
                return ShellSession.AtSplash();
            case "menu":
                {
                    var run = ShellSession.AtSplash();
                    run.ToMenu();
                    player = Idle;
                    return run;
                }
            case "stage firing":
                {
                    var run = ShellSession.AtSplash();
                    run.ToMenu();
                    run.ToStage(1);
                    // Worked out once, before measuring, so the object lookup and the projection
                    // stay out of the measured frames.
                    var trigger = ScreenPoint(run, WeaponNames.Parts.Trigger);
                    player = Taps(_ => trigger, every: 15);
                    return run;
                }
            case "hub":
                {
                    var run = GameRun.Start(scene: 1);
                    run.RunSeconds(1.5);
                    run.TapObject("MiniGamesButton");
                    run.RunSeconds(0.7);
                    player = Idle;
                    return run;
                }
            default:
                {
                    // Single throws for a name that no game, or more than one, carries, so a
                    // mistyped scene fails here and not as a wrong measurement.
                    var game = MiniGameCatalogue.Games.Single(g => g.SceneName == scene);
                    var run = GameRun.Start(scene: game.BuildNumber);
                    run.RunSeconds(0.5);
                    // Some games show no plain play button; those are started against the computer
                    // instead.
                    run.TapButton(run.IsShown(FrameNames.Buttons.Play) ? FrameNames.Buttons.Play : "PlayVsComputerButton");
                    run.RunSeconds(0.3);
                    player = Taps(r => new Vector2(r.Engine.Screen.Width / 2f, r.Engine.Screen.Height * 0.4f));
                    return run;
                }
        }
    }

    private static Vector2 ScreenPoint(HeadlessRun run, string name)
    {
        var p = run.Engine.MainCamera!.WorldToScreenPoint(run.Get(name).Transform.Position);
        return new Vector2(p.X, p.Y);
    }
}
