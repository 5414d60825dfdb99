/*
 * Starts the game as a separate process and judges it from outside, by exit code, error text and
 * the screenshot it saves. The first test takes its X display from XvfbSession and is skipped with
 * that session's reason when there is none; the second expects the arguments to be refused, so it
 * asks for no display. Files go under one temporary folder, which Dispose deletes.
 */
using SkiaSharp;

namespace ToyArmory.Tests.Desktop;

/// <summary>The real window under a real (or virtual) X display.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableTheory]
    [InlineData("640x360", null)]
    // No sound card and no audio back end at all: the game still runs, silent.
    [InlineData("360x640", "none")]
    public void A_run_of_120_frames_saves_a_screenshot_of_the_window(string size, string? audioDrivers)
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var shot = Path.Combine(_folder, "shot.png");
        // SDL's dummy driver plays into nothing, so the run needs no sound hardware.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy" };
        if (audioDrivers != null) environment["ALSOFT_DRIVERS"] = audioDrivers;

        var result = ToyArmoryProcess.Run(
            ["--frames", "120", "--screenshot", shot, "--size", size, "--data", Path.Combine(_folder, "data"), "--fps-overlay"],
            TimeSpan.FromSeconds(60), environment);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("first frame drawn", result.Errors);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        var parts = size.Split('x');
        Assert.Equal((int.Parse(parts[0]), int.Parse(parts[1])), (bitmap.Width, bitmap.Height));
        var colours = new HashSet<SKColor>();
        // Every third pixel in both directions is enough to find a second colour: 640x360 gives
        // 214 x 120 = 25,680 reads instead of 230,400.
        for (var y = 0; y < bitmap.Height; y += 3)
            for (var x = 0; x < bitmap.Width; x += 3)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 1, "the screenshot is one flat colour");
    }

    [SkippableFact]
    public void A_bad_size_is_refused_before_a_window_opens()
    {
        var result = ToyArmoryProcess.Run(["--size", "wide", "--data", _folder], TimeSpan.FromSeconds(30));
        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("--size", result.Errors + result.Output);
    }
}
