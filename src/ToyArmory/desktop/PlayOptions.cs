using ToyArmory.Runtime.Services;

namespace ToyArmory.Desktop;

/// <summary>How `toyarmory play` was started.</summary>
public sealed record PlayOptions
{
    /// <summary>The smallest window side a player can ask for, in pixels.</summary>
    public const int MinWindowSide = 64;

    public bool EditorMode { get; init; }
    public int? Scene { get; init; }
    public (int Width, int Height)? Size { get; init; }
    public required string DataFolder { get; init; }
    public bool NoAds { get; init; }
    /// <summary>Start full screen (F11 and Alt+Enter toggle it).</summary>
    public bool FullScreen { get; init; }
    /// <summary>Show the weapons' first-use hints in a run for tests and reviews too.</summary>
    public bool Hints { get; init; }
    /// <summary>Run this many frames, then exit.</summary>
    public int? Frames { get; init; }
    /// <summary>Where the last frame is saved when the run ends by <see cref="Frames"/>.</summary>
    public string? Screenshot { get; init; }
    public bool FpsOverlay { get; init; }
    /// <summary>Seed of the game's random numbers; null for a new one each start.</summary>
    public int? Seed { get; init; }
    /// <summary>A `sim` input script played in the window; null for none.</summary>
    public IReadOnlyList<ToyArmory.Sim.InputStep>? InputSteps { get; init; }
    /// <summary>Run times (seconds of 60 Hz frames) at which extra screenshots are saved beside <see cref="Screenshot"/>.</summary>
    public IReadOnlyList<double> ScreenshotTimes { get; init; } = [];
    /// <summary>Run time at which the run saves <see cref="Screenshot"/> and exits, when <see cref="Frames"/> does not end it.</summary>
    public double? EndTime { get; init; }
    /// <summary>When the process started, for the time-to-first-frame line.</summary>
    public long StartTimestamp { get; init; }
    /// <summary>Builds objects into the fresh engine before the first frame (benchmarks and showcases; the game has its scenes).</summary>
    public Action<ToyArmory.Runtime.Engine>? BuildScene { get; init; }
    /// <summary>Where the run's own report lines go (seed, first frame, screenshots); null: the log.</summary>
    public Action<string>? Report { get; init; }
    /// <summary>For measuring: no vertical sync and no frame pacing, frames drawn as fast as they go, and the engine
    /// stepped a fixed 1/60 s each frame, so every run plays the same game whatever the frame rate.</summary>
    public bool Unthrottled { get; init; }
    /// <summary>Textures put on the GPU before the first frame (a soak's warm-up: every picture painted and uploaded
    /// at start, so what grows later grows with time, not with first use); null for none.</summary>
    public Func<IEnumerable<ToyArmory.Runtime.Assets.Texture2D>>? WarmUpTextures { get; init; }
    /// <summary>Settings for the game's scene builders, such as "banner.url".</summary>
    public IReadOnlyDictionary<string, string> Configuration { get; init; } = new Dictionary<string, string>();
}
