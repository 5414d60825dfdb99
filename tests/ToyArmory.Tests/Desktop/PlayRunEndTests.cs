/*
 * Starts the game as a separate process on a virtual display and checks what it leaves behind when
 * it ends. Play gives each run the test's own data folder and the environment that points it at
 * the display with sound output turned off. The tests read the exit code, the log on the error
 * stream and the screenshot. Standard output is expected to stay empty where it is checked.
 */
using System.Globalization;
using SkiaSharp;
using ToyArmory.Host;

namespace ToyArmory.Tests.Desktop;

/// <summary>How a window run starts and ends: its seed in the log, its screenshot however it ends, sizes the display cannot show.</summary>
public sealed class PlayRunEndTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-run-end-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Dictionary<string, string?> Environment(XvfbSession display) =>
        new() { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy", ["ALSOFT_DRIVERS"] = "none" };

    /// <summary>
    /// Both runs of the seed test share this data folder; xUnit creates a new instance, and so a
    /// new folder, for each test.
    /// </summary>
    private ToyArmoryProcess.Result Play(XvfbSession display, params string[] args) =>
        ToyArmoryProcess.Run([.. args, "--data", Path.Combine(_folder, "data")], TimeSpan.FromSeconds(90), Environment(display));

    [SkippableFact]
    public void The_exit_panels_yes_ends_the_run_with_its_screenshot()
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var buttons = new List<HostButtonArea>();
        // The layout is computed for 640x360, the same size the run gets through --size; with
        // another size the tap would miss the button.
        HostOverlayLayout.Buttons(new ExitPanelOverlay(), 640, 360, buttons);
        var yes = buttons.Single(b => b.Button == HostButton.Yes).Area.Center;
        // The overlay counts y from the top, so a centre at y 200 would be tapped at 360 - 1 - 200
        // = 159.
        var script = Path.Combine(_folder, "quit.txt");
        // Back opens the exit panel over the menu; the tap presses its Yes (script points have their origin bottom-left).
        File.WriteAllText(script, $"1 back\n1.5 tap {yes.X} {360 - 1 - yes.Y}\n20 wait\n");
        var shot = Path.Combine(_folder, "quit.png");

        var result = Play(display, "--scene", "1", "--size", "640x360", "--input", script, "--screenshot", shot);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Equal("", result.Output);
        Assert.Contains($"screenshot saved: {shot}", result.Errors);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((640, 360), (bitmap.Width, bitmap.Height));
    }

    [SkippableFact]
    public void The_seed_is_logged_so_a_run_can_be_replayed()
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);

        var chosen = Play(display, "--scene", "1", "--size", "640x360", "--frames", "2");
        Assert.True(chosen.ExitCode == 0, $"exit {chosen.ExitCode}: {chosen.Errors}");
        // Assert.Single returns the one matching line and fails on none or on several.
        var line = Assert.Single(chosen.Errors.Split('\n'), l => l.StartsWith("seed ", StringComparison.Ordinal));
        // The second word is the number: "seed 42 (replay ..." gives 42.
        var seed = int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
        Assert.Equal($"seed {seed} (replay this run with --seed {seed})", line);

        var replay = Play(display, "--scene", "1", "--size", "640x360", "--frames", "2", "--seed", seed.ToString(CultureInfo.InvariantCulture));
        // The whole line must come back, which shows that --seed was taken over and logged
        // unchanged.
        Assert.Contains(line, replay.Errors.Split('\n'));
    }

    [SkippableFact]
    public void A_window_larger_than_the_display_is_refused_before_the_game_starts()
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);

        var result = Play(display, "--size", "16000x16000", "--frames", "2");

        // A refusal is exit code 1, one error line and no output.
        Assert.Equal(1, result.ExitCode);
        Assert.Equal("", result.Output);
        // Dropping empty entries removes the piece after the final line break, so any further log
        // line, such as the seed, would fail here.
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("play: --size 16000x16000 is larger than the display, ", line);
    }
}
