using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>
/// A mono sound being made at 44100 Hz. The shaping calls change the buffer in place and return it, so a
/// sound reads as one chain: <c>Synth.Noise(...).Decay(0.05).LowPass(2000).Mix(...)</c>.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 44100;

    public SoundBuffer(float[] samples) => Samples = samples;

    public float[] Samples { get; private set; }
    public int Length => Samples.Length;
    public double Duration => (double)Samples.Length / Rate;

    public static int SamplesFor(double seconds) => Math.Max(1, (int)Math.Round(seconds * Rate));

    public static SoundBuffer Silence(double seconds) => new(new float[SamplesFor(seconds)]);

    /// <summary>Attack, decay, sustain level and release in seconds; the release ends with the buffer.</summary>
    public SoundBuffer Adsr(double attack, double decay, double sustain, double release)
    {
        int a = (int)(attack * Rate), d = (int)(decay * Rate), r = (int)(release * Rate);
        var releaseStart = Math.Max(0, Length - r);
        for (var i = 0; i < Length; i++)
        {
            double level;
            if (i < a) level = (double)i / a;
            else if (i < a + d) level = 1 - (1 - sustain) * (i - a) / d;
            else level = sustain;
            if (i >= releaseStart && r > 0) level *= 1 - (double)(i - releaseStart) / r;
            Samples[i] *= (float)level;
        }
        return this;
    }

    /// <summary>Exponential decay: the level falls by e every <paramref name="timeConstant"/> seconds.</summary>
    public SoundBuffer Decay(double timeConstant, double delay = 0)
    {
        var k = Math.Exp(-1.0 / (timeConstant * Rate));
        var start = (int)(delay * Rate);
        var level = 1.0;
        for (var i = start; i < Length; i++)
        {
            Samples[i] *= (float)level;
            level *= k;
        }
        return this;
    }

    /// <summary>A linear rise from silence over <paramref name="seconds"/>.</summary>
    public SoundBuffer Attack(double seconds)
    {
        var n = Math.Min(Length, SamplesFor(seconds));
        for (var i = 0; i < n; i++) Samples[i] *= (float)i / n;
        return this;
    }

    /// <summary>Short ramps at both ends so the clip starts and stops at zero, without a click.</summary>
    public SoundBuffer Fade(double inSeconds = 0.002, double outSeconds = 0.006)
    {
        var fadeIn = Math.Min(Length / 2, SamplesFor(inSeconds));
        var fadeOut = Math.Min(Length / 2, SamplesFor(outSeconds));
        for (var i = 0; i < fadeIn; i++) Samples[i] *= (float)i / fadeIn;
        for (var i = 0; i < fadeOut; i++) Samples[Length - 1 - i] *= (float)i / fadeOut;
        return this;
    }

    public SoundBuffer Gain(double gain)
    {
        for (var i = 0; i < Length; i++) Samples[i] *= (float)gain;
        return this;
    }

    /// <summary>Gentle tanh saturation: warmth and punch for shots and drums.</summary>
    public SoundBuffer Saturate(double drive)
    {
        var norm = Math.Tanh(drive);
        for (var i = 0; i < Length; i++) Samples[i] = (float)(Math.Tanh(Samples[i] * drive) / norm);
        return this;
    }

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="at"/> seconds; the buffer grows to hold it.</summary>
    public SoundBuffer Mix(SoundBuffer other, double gain = 1, double at = 0)
    {
        var offset = (int)Math.Round(at * Rate);
        var needed = offset + other.Length;
        if (needed > Length)
        {
            var grown = new float[needed];
            Array.Copy(Samples, grown, Length);
            Samples = grown;
        }
        for (var i = 0; i < other.Length; i++) Samples[offset + i] += (float)(other.Samples[i] * gain);
        return this;
    }

    /// <summary>Adds <paramref name="other"/> at a sample offset, wrapping past the end round to the start (for loops).</summary>
    public SoundBuffer MixWrapped(SoundBuffer other, int offset, double gain = 1)
    {
        for (var i = 0; i < other.Length; i++) Samples[(offset + i) % Length] += (float)(other.Samples[i] * gain);
        return this;
    }

    public SoundBuffer LowPass(double cutoff, double q = 0.707) => Filter(Biquad.LowPass(cutoff, q));
    public SoundBuffer HighPass(double cutoff, double q = 0.707) => Filter(Biquad.HighPass(cutoff, q));
    public SoundBuffer BandPass(double centre, double q = 1) => Filter(Biquad.BandPass(centre, q));

    /// <summary>A one-pole low pass: the softest slope, for taming noise.</summary>
    public SoundBuffer Smooth(double cutoff)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);
        double y = 0;
        for (var i = 0; i < Length; i++)
        {
            y += a * (Samples[i] - y);
            Samples[i] = (float)y;
        }
        return this;
    }

    /// <summary>A low pass whose cutoff glides exponentially from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public SoundBuffer LowPassSweep(double from, double to, double q = 0.9) => FilterSweep(from, to, f => Biquad.LowPass(f, q));

    /// <summary>A band pass whose centre glides exponentially (whooshes, draws).</summary>
    public SoundBuffer BandPassSweep(double from, double to, double q = 1.5) => FilterSweep(from, to, f => Biquad.BandPass(f, q));

    /// <summary>Runs a filter over a loop twice, keeping the second pass, so its state joins across the seam.</summary>
    public SoundBuffer FilterLooped(Biquad filter)
    {
        // A warm-up pass over a copy brings the filter to the state it has at the loop's end.
        var state = new Biquad.State();
        filter.Run((float[])Samples.Clone(), ref state);
        filter.Run(Samples, ref state);
        return this;
    }

    public SoundBuffer Filter(Biquad filter)
    {
        filter.Run(Samples);
        return this;
    }

    /// <summary>Scales the buffer so its highest peak is <paramref name="peakDb"/> dBFS.</summary>
    public SoundBuffer Normalise(double peakDb = -1)
    {
        var peak = Levels.Peak(Samples);
        return peak <= 0 ? this : Gain(Levels.FromDb(peakDb) / peak);
    }

    public SoundBuffer Copy() => new((float[])Samples.Clone());

    public AudioClip ToClip(string name) => new(name, Samples, Rate, 1);

    private SoundBuffer FilterSweep(double from, double to, Func<double, Biquad> design)
    {
        const int block = 32;
        var state = new Biquad.State();
        for (var start = 0; start < Length; start += block)
        {
            var t = (double)start / Math.Max(1, Length - 1);
            var f = from * Math.Pow(to / from, t);
            design(f).Run(Samples.AsSpan(start, Math.Min(block, Length - start)), ref state);
        }
        return this;
    }
}
