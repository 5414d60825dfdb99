namespace ToyArmory.Runtime;

/// <summary>The game clock as scripts read it.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    public float TimeScale { get; set; } = 1f;
    /// <summary>Scaled time of this frame (0 while paused).</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled game time since the run began.</summary>
    public double Time { get; internal set; }
    public double UnscaledTime { get; internal set; }
    public long FrameCount { get; internal set; }
}
