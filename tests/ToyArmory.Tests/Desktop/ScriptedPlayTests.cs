/*
 * Runs the program in a child process with a written input script, then judges it by exit code,
 * error lines, log file and screenshots; the naming and timing of timed screenshots are tested
 * directly on TimedScreenshots. The run that needs a window starts its own Xvfb display first and
 * is skipped when there is none. Scripts, pictures and game data go under one temporary folder,
 * which Dispose deletes after the test.
 */
using SkiaSharp;
using ToyArmory.Desktop;

namespace ToyArmory.Tests.Desktop;

/// <summary>`play --input`: a sim input script played in the real window.</summary>
public sealed class ScriptedPlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-scripted-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void A_script_taps_through_the_loader_and_the_splash_to_the_weapon_menu()
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var script = Path.Combine(_folder, "to-menu.txt");
        // The loader's bar fills in 141 frames (2.35 s), then its Continue button shows.
        File.WriteAllText(script, "2.6 tapobj NoSuchThing\n3 click ContinueBtn\n4 tapobj Splash\n");
        // The run writes two pictures: menu-2.png at 2 seconds, while the loader's bar is still
        // filling, and menu.png for the run itself. At 60 frames a second, 400 frames last about
        // 6.7 seconds, well past the script's last step at 4.
        var shot = Path.Combine(_folder, "menu.png");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy", ["ALSOFT_DRIVERS"] = "none" };

        var result = ToyArmoryProcess.Run(
            ["--scene", "0", "--input", script, "--frames", "400", "--screenshot", shot, "--screenshot-at", "2",
             "--size", "640x360", "--no-ads", "--data", Path.Combine(_folder, "data")],
            TimeSpan.FromSeconds(90), environment);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var log = result.Errors.Split('\n');
        // The failing step is one error line; the steps after it still ran.
        Assert.Single(log, l => l.StartsWith("error: input script", StringComparison.Ordinal));
        // Contains on the split array wants a whole line equal to this text, not a part of one.
        Assert.Contains("error: input script line 1: tapobj: no active object named \"NoSuchThing\" in scene 'Loader'", log);
        // The game's own info lines are in the data folder's log, not on the console.
        Assert.Contains("Scene 'startScene' (1) loaded", File.ReadAllLines(Path.Combine(_folder, "data", ToyArmory.Desktop.ConsoleLog.FileName)));
        using var loader = SKBitmap.Decode(Path.Combine(_folder, "menu-2.png"));
        using var menu = SKBitmap.Decode(shot);
        Assert.Equal((640, 360), (loader.Width, loader.Height));
        Assert.Equal((640, 360), (menu.Width, menu.Height));
        Assert.True(ShareDiffering(loader, menu) > 0.2, "the menu looks like the loader");
    }

    [SkippableFact]
    public void An_unreadable_script_is_refused_before_a_window_opens()
    {
        var script = Path.Combine(_folder, "bad.txt");
        // The verb is misspelt on purpose. No Xvfb session is started here, so the refusal has to
        // come from reading the script.
        File.WriteAllText(script, "1 tapp 10 10\n");
        var result = ToyArmoryProcess.Run(["--input", script, "--data", _folder], TimeSpan.FromSeconds(30));
        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"play: {script} line 1: unknown verb \"tapp\"", result.Errors);
    }

    /// <summary>
    /// The time is written without trailing zeros (4 gives "-4"), a name without an extension gets
    /// .png, and the dot in the folder "/shots.d" does not count as an extension.
    /// </summary>
    [Theory]
    [InlineData("/shots/menu.png", 2.5, "/shots/menu-2.5.png")]
    [InlineData("/shots/menu.png", 4, "/shots/menu-4.png")]
    [InlineData("/shots/menu", 0.25, "/shots/menu-0.25.png")]
    [InlineData("/shots.d/menu", 1, "/shots.d/menu-1.png")]
    public void Timed_screenshots_are_named_after_the_run_screenshot(string screenshot, double time, string expected) =>
        Assert.Equal(expected, TimedScreenshots.PathFor(screenshot, time));

    [Fact]
    public void Timed_screenshots_fall_due_in_order_once_each_and_together_when_frames_pass_them()
    {
        // The times are out of order and 1 appears twice, yet it must give one picture.
        var shots = new TimedScreenshots("/s/a.png", [3, 1, 2, 1]);
        Assert.Empty(shots.Due(0.99));
        Assert.Equal(["/s/a-1.png"], shots.Due(1.0));
        Assert.Empty(shots.Due(1.5));
        // The step from 1.5 to 3.2 passes both 2 and 3, so both come back, in time order.
        Assert.Equal(["/s/a-2.png", "/s/a-3.png"], shots.Due(3.2));
        Assert.Empty(shots.Pending);
    }

    /// <summary>
    /// Gives the share, from 0 to 1, of sampled pixels that differ. Every second pixel is read in
    /// both directions, so 640x360 gives 320 x 180 = 57,600 samples. The loops follow the size of
    /// a, so b must be at least as large; the caller checks both sizes first.
    /// </summary>
    private static double ShareDiffering(SKBitmap a, SKBitmap b)
    {
        int differing = 0, total = 0;
        for (var y = 0; y < a.Height; y += 2)
            for (var x = 0; x < a.Width; x += 2)
            {
                total++;
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // The channel differences are summed, so 10 + 10 + 10 = 30 still counts as the
                // same colour and 31 does not.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 30) differing++;
            }
        return (double)differing / total;
    }
}
