using System.Text.RegularExpressions;

namespace ToyArmory.Tests.Desktop;

/// <summary>In the real window, a scene left to run allocates nothing on the main thread once it has started.</summary>
public sealed partial class WindowAllocationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-window-alloc-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableTheory]
    [InlineData(3, "360x640")]   // stack's start menu over its tower
    [InlineData(6, "640x360")]   // football's start panel over the pitch
    [InlineData(10, "360x640")]  // cube escape
    [InlineData(18, "360x640")]  // the secret screen
    public void An_idle_scene_allocates_nothing_per_frame(int scene, string size)
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy" };

        var result = ToyArmoryProcess.Run(
            ["play", "--scene", scene.ToString(), "--frames", "300", "--no-ads", "--size", size, "--verbose", "--data", Path.Combine(_folder, "data")],
            TimeSpan.FromSeconds(60), environment);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var report = Report().Match(result.Output + result.Errors);
        Assert.True(report.Success, "no allocation report in: " + result.Output + result.Errors);
        Assert.True(int.Parse(report.Groups["frames"].Value) >= 200, report.Value);
        Assert.True(report.Groups["allocating"].Value == "0", report.Value);
    }

    [GeneratedRegex(@"main thread allocation over (?<frames>\d+) frames after start-up: (?<allocating>\d+) frames allocated[^\n]*")]
    private static partial Regex Report();
}
