/*
 * Keeps a sound's samples with a rate and channel count checked at construction, so the lengths
 * derived from them never divide by zero.
 */
namespace ToyArmory.Runtime.Assets;

/// <summary>Sound in memory: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        // Keeps the caller's array, not a copy.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>
    /// Integer division drops an incomplete last frame: 5 stereo samples give 2 frames.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;
    public double Length => (double)FrameCount / SampleRate;
}
