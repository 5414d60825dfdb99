using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Sim;

/// <summary>What one headless run is asked to do (the options of `toyarmory sim`); its defaults are sim's.</summary>
public sealed record SimOptions
{
    /// <summary>The seed of a run that names none; `play --input` uses it too, so a script replays the same game.</summary>
    public const int DefaultSeed = HeadlessRunOptions.DefaultSeed;
    public const int DefaultScreenWidth = HeadlessRunOptions.DefaultScreenWidth;
    public const int DefaultScreenHeight = HeadlessRunOptions.DefaultScreenHeight;
    public const int DefaultFramesPerSecond = HeadlessRunOptions.DefaultFramesPerSecond;
    public const int MaxFramesPerSecond = 1000;
    public static readonly DateTime DefaultDate = ManualClock.DefaultLocalStart;

    /// <summary>Scene build number or name.</summary>
    public required string Scene { get; init; }
    public int ScreenWidth { get; init; } = DefaultScreenWidth;
    public int ScreenHeight { get; init; } = DefaultScreenHeight;
    public int Seed { get; init; } = DefaultSeed;
    /// <summary>Run length; null runs until one second past the input script's last line.</summary>
    public double? Seconds { get; init; }
    public int FramesPerSecond { get; init; } = DefaultFramesPerSecond;
    public bool EditorMode { get; init; }
    public IReadOnlyList<InputStep> Steps { get; init; } = [];
    /// <summary>Data folder kept after the run; null uses a new empty temporary one.</summary>
    public string? DataFolder { get; init; }
    /// <summary>The host's answer to "HasCameraaPremission".</summary>
    public bool HostCamera { get; init; }
    /// <summary>Host methods that raise an error when called.</summary>
    public IReadOnlyList<string> HostFailures { get; init; } = [];
    /// <summary>Base address of the banner server, passed to the game as "banner.url".</summary>
    public string? BannerUrl { get; init; }
    /// <summary>The local date and time the run's clock starts at: a fixed day unless asked, so date rules replay.</summary>
    public DateTime Date { get; init; } = DefaultDate;

    /// <summary>Seconds the run lasts.</summary>
    public double Duration => Seconds ?? (Steps.Count > 0 ? Steps[^1].Time : 0) + 1.0;
}
