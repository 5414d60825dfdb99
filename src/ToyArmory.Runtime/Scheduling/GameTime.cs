namespace ToyArmory.Runtime;

/// <summary>
/// The game clock as scripts read it. Totals are doubles so that long runs do not drift; the per-frame
/// values are floats because that is what movement code multiplies with.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics tick in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Most physics ticks run in one frame; a longer backlog is dropped rather than replayed.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    // Waits compare accumulated doubles; this absorbs rounding of sums such as 25 * 0.02.
    internal const double Epsilon = 1e-7;

    private float _timeScale = 1f;
    private float _frameDelta;
    private bool _inFixedStep;

    /// <summary>Multiplier of game time: 0 pauses game-time waits, delayed calls and physics.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "the time scale must be zero or positive");
            _timeScale = value;
        }
    }

    /// <summary>Scaled time of this frame (0 while paused); inside a physics tick, the tick's length.</summary>
    public float DeltaTime => _inFixedStep ? FixedStep : _frameDelta;

    /// <summary>Real time of this frame, unaffected by the scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime => FixedStep;

    /// <summary>Scaled game time since the run began, at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since the run began.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Game time of the physics tick that runs (or ran last).</summary>
    public double FixedTime { get; private set; }

    /// <summary>Number of the running frame; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while physics-tick scripts run.</summary>
    public bool InFixedStep => _inFixedStep;

    internal void BeginFrame(double realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTime += realDelta;
        var scaled = realDelta * _timeScale;
        ScaledFrameDelta = scaled;
        _frameDelta = (float)scaled;
        Time += scaled;
    }

    /// <summary>The scaled time that this frame adds, as a double for the physics accumulator.</summary>
    internal double ScaledFrameDelta { get; private set; }

    internal void BeginFixedStep()
    {
        _inFixedStep = true;
        FixedTime += FixedStep;
    }

    internal void EndFixedStep() => _inFixedStep = false;
}
