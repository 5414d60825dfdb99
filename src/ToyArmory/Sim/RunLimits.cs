namespace ToyArmory.Sim;

/// <summary>Bounds on what a command line may ask of a run, so no input makes it run forever or fill memory.</summary>
public static class RunLimits
{
    /// <summary>Longest run, in seconds of the run clock: one day.</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    /// <summary>Longest window run in frames: <see cref="MaxSeconds"/> at 60 frames a second.</summary>
    public const int MaxFrames = (int)(MaxSeconds * 60);

    /// <summary>Largest input script file: hours of a recorded run, one step a line; read whole, so bounded.</summary>
    public const int MaxScriptBytes = 64 * 1024 * 1024;

    /// <summary><see cref="MaxScriptBytes"/> as the messages give it.</summary>
    public static string MaxScriptSize => $"{MaxScriptBytes / (1024 * 1024)} MiB";

    /// <summary>Longest line of an input script, in characters.</summary>
    public const int MaxScriptLineLength = 1000;

    /// <summary>Longest side of a screen or window asked for, in pixels (the largest texture common GPUs take).</summary>
    public const int MaxScreenSide = 16384;
}
