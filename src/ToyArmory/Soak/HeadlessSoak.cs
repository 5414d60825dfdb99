using System.Diagnostics;
using System.Numerics;
using ToyArmory.BannerServer;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;
using ToyArmory.Sim;

namespace ToyArmory.Soak;

/// <summary>
/// The soak in `sim`: each registered scene played by <see cref="MonkeyScript"/> for the given game time,
/// with the demo banner server in this process, measuring script errors, memory and frame times.
/// </summary>
public sealed class HeadlessSoak(SoakOptions options, TextWriter progress)
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int Fps = 60;
    private static readonly TimeSpan NetworkWait = TimeSpan.FromSeconds(30);

    public async Task<IReadOnlyList<SoakResult>> RunAsync()
    {
        await using var banners = await BannerServerHost.StartDemoAsync().ConfigureAwait(false);
        var results = new List<SoakResult>();
        foreach (var (index, name) in SimScenes.List())
        {
            if (options.Scenes.Count > 0 && !options.Scenes.Contains(index)) continue;
            // The same play twice: sim repeats it exactly, so the first pass pays every first-time cost its
            // paths reach (code, art painted on first use, class-wide caches) and the second, measured,
            // shows only what grows with time.
            RunScene(index, name, banners.BaseUrl.ToString(), options.Minutes * 60);
            var result = RunScene(index, name, banners.BaseUrl.ToString(), options.Minutes * 60);
            await progress.WriteLineAsync("sim " + result.Describe()).ConfigureAwait(false);
            results.Add(result);
        }
        return results;
    }

    private SoakResult RunScene(int index, string name, string bannerUrl, double seconds)
    {
        var result = new SoakResult($"scene {index} {name}") { Managed = new MemoryTrend() };
        var frames = (long)Math.Ceiling(seconds * Fps);
        var sampleEvery = Math.Max(1, frames / 60);
        var simOptions = new SimOptions { Scene = name, Seed = options.Seed, ScreenWidth = Width, ScreenHeight = Height, BannerUrl = bannerUrl };
        using var run = HeadlessRun.Start(SimRunner.RunOptions(simOptions));
        run.Engine.Log.Written += e => { if (e.Level == LogLevel.Error) result.OtherErrors.Add(e.Text); };
        run.Engine.ScriptFailed += e =>
        {
            // The exception was logged just before: it counts as a script error, not as another error.
            if (result.OtherErrors.Count > 0) result.OtherErrors.RemoveAt(result.OtherErrors.Count - 1);
            result.ScriptErrors.Add($"{e.ObjectName} ({e.ScriptName}): {e.Message}");
        };
        run.Engine.Scenes.SceneLoaded += s => result.ScenesVisited.Add(s.Name);
        run.Engine.Scenes.LoadSceneNow(index);
        var player = new InputScriptPlayer(MonkeyScript.Steps(options.Seed + index, seconds, Width, Height), new Target(run));

        for (long frame = 0; frame < frames; frame++)
        {
            player.BeforeFrame((frame + 1) / (double)Fps);
            // As sim does: a frame waits for the requests that are running, whatever the machine's speed.
            if (run.Engine.Web.PendingCount > 0) run.Engine.Web.WaitForResults(NetworkWait);
            var started = Stopwatch.GetTimestamp();
            run.Frame();
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            player.AfterFrame();
            // The first second is start-up (loading, first calls): not a frame of play.
            if (frame >= Fps && ms > result.SlowestFrameMs)
            {
                result.SlowestFrameMs = ms;
                result.SlowestFrameAt = (frame + 1) / (double)Fps;
            }
            if (frame % sampleEvery == 0 || frame == frames - 1)
            {
                var time = (frame + 1) / (double)Fps;
                // sim's recorders keep every log line and host call: not the game's memory.
                run.ForgetRecords();
                result.Managed.Add(time, GC.GetTotalMemory(forceFullCollection: true));
                result.Resident.Add(time, Environment.WorkingSet);
            }
        }
        result.Frames = frames;
        result.Seconds = seconds;
        return result;
    }

    /// <summary>Carries the script out on the screen as it is now: points scale with a turn to portrait.</summary>
    private sealed class Target(HeadlessRun run) : IScriptedInputTarget
    {
        public Engine Engine => run.Engine;
        public void Pointer(PointerEventKind kind, Vector2 point) =>
            run.Engine.Input.QueuePointer(kind, point * new Vector2(run.Engine.Screen.Width / (float)Width, run.Engine.Screen.Height / (float)Height));
        public void Back() => run.Engine.Input.QueueBack();
        public void Key(InputStep step, bool down) { }
        public void Callback(string objectName, string method, string? argument) => run.Host.SendCallback(objectName, method, argument);
        public void Dump() { }
    }
}
