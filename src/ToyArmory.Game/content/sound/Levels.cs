namespace ToyArmory.Game.Content;

/// <summary>Level measures and the final mastering step every clip of the bank goes through.</summary>
public static class Levels
{
    /// <summary>Loudness is measured over 10 ms windows; the windows within this many dB of the loudest are the active part.</summary>
    public const double ActiveRangeDb = 30;
    private const int Window = SoundBuffer.Rate / 100;

    public static double ToDb(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));
    public static double FromDb(double db) => Math.Pow(10, db / 20);

    public static double Peak(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>RMS level in dBFS over the active part of the clip (quiet tails and gaps do not count).</summary>
    public static double LoudnessDb(ReadOnlySpan<float> samples)
    {
        var windows = new List<double>();
        for (var start = 0; start < samples.Length; start += Window)
        {
            var span = samples.Slice(start, Math.Min(Window, samples.Length - start));
            double sum = 0;
            foreach (var s in span) sum += (double)s * s;
            windows.Add(sum / span.Length);
        }
        var loudest = windows.Max();
        if (loudest <= 0) return ToDb(0);
        var threshold = loudest * FromDb(-ActiveRangeDb) * FromDb(-ActiveRangeDb);
        var active = windows.Where(w => w >= threshold).ToList();
        return ToDb(Math.Sqrt(active.Average()));
    }

    /// <summary>
    /// Brings a clip to <paramref name="loudnessDb"/> and keeps its peaks under <paramref name="ceilingDb"/>: peaks above
    /// half the ceiling are rounded off by a soft knee, which can never exceed the ceiling. Memoryless, so loops stay seamless.
    /// </summary>
    public static SoundBuffer Master(SoundBuffer sound, double loudnessDb, double ceilingDb = -1.05)
    {
        var gain = FromDb(loudnessDb - LoudnessDb(sound.Samples));
        var ceiling = FromDb(ceilingDb);
        var knee = ceiling * 0.5;
        var samples = sound.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i] * gain;
            var magnitude = Math.Abs(x);
            if (magnitude > knee)
                magnitude = knee + (ceiling - knee) * Math.Tanh((magnitude - knee) / (ceiling - knee));
            samples[i] = (float)(Math.Sign(x) * magnitude);
        }
        return sound;
    }
}
