namespace ToyArmory.Desktop;

/// <summary>
/// The runtime's pitch is a playback-rate factor (2 = an octave up); MonoGame's instance pitch is in octaves,
/// -1..1. A rate outside that octave either way is played from a copy resampled to the rate, at instance pitch 0.
/// </summary>
public static class PitchMapping
{
    /// <summary>Rates are rounded to this step for the resampled-copy cache, so near rates share a copy.</summary>
    public const float RateStep = 0.01f;
    public const float MinRate = 0.01f;

    public static float ToOctaves(float rate) => MathF.Log2(MathF.Max(rate, MinRate));

    public static bool FitsInstancePitch(float rate) => MathF.Abs(ToOctaves(rate)) <= 1f;

    /// <summary>The rate of the resampled copy for a rate outside the instance's reach.</summary>
    public static float CopyRate(float rate) => MathF.Max(MathF.Round(rate / RateStep) * RateStep, MinRate);
}
