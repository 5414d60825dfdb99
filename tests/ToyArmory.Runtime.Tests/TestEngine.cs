using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Tests;

/// <summary>An engine on the runtime's hand-moved clock, for tests that drive its subsystems directly.</summary>
internal static class TestEngine
{
    /// <summary>Where engines keep their data unless a test gives a folder of its own.</summary>
    public static readonly string SharedDataFolder = Path.Combine(Path.GetTempPath(), "toyarmory-runtime-tests");

    public static Engine Create(
        int width = 1920,
        int height = 1080,
        IAudioOutput? audio = null,
        ManualClock? clock = null,
        int seed = 1,
        string? dataFolder = null) =>
        new(new EngineOptions
        {
            Clock = clock ?? new ManualClock(),
            DataFolder = dataFolder ?? SharedDataFolder,
            ScreenWidth = width,
            ScreenHeight = height,
            AudioOutput = audio,
            Seed = seed,
        });
}
