namespace ToyArmory.Game.Content;

public enum Waveform { Sine, Square, Saw, Triangle }

public enum NoiseColour { White, Pink }

/// <summary>The sources of every sound: oscillators with pitch sweeps, noise, and a plucked string.</summary>
public static class Synth
{
    /// <summary>
    /// An oscillator of <paramref name="seconds"/> at <paramref name="frequency"/> Hz, gliding exponentially to
    /// <paramref name="endFrequency"/> when given. Square and saw are band-limited (polyBLEP) so high notes stay clean.
    /// </summary>
    public static SoundBuffer Tone(Waveform wave, double frequency, double seconds, double? endFrequency = null,
        double vibratoDepth = 0, double vibratoRate = 5, double pulseWidth = 0.5)
    {
        var n = SoundBuffer.SamplesFor(seconds);
        var samples = new float[n];
        var end = endFrequency ?? frequency;
        var ratio = end / frequency;
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / n;
            var f = ratio == 1 ? frequency : frequency * Math.Pow(ratio, t);
            if (vibratoDepth > 0) f *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoRate * i / SoundBuffer.Rate);
            var dt = f / SoundBuffer.Rate;
            double v;
            switch (wave)
            {
                case Waveform.Sine:
                    v = Math.Sin(2 * Math.PI * phase);
                    break;
                case Waveform.Saw:
                    v = 2 * phase - 1 - PolyBlep(phase, dt);
                    break;
                case Waveform.Square:
                    v = (phase < pulseWidth ? 1 : -1) + PolyBlep(phase, dt) - PolyBlep((phase + 1 - pulseWidth) % 1, dt);
                    break;
                default:
                    // A triangle's harmonics fall off fast enough to need no band-limiting for these notes.
                    v = 4 * Math.Abs(phase - 0.5) - 1;
                    break;
            }
            samples[i] = (float)v;
            phase += dt;
            if (phase >= 1) phase -= 1;
        }
        return new SoundBuffer(samples);
    }

    /// <summary>White or pink noise for the given time, the same for the same seed.</summary>
    public static SoundBuffer Noise(NoiseColour colour, double seconds, int seed)
    {
        var n = SoundBuffer.SamplesFor(seconds);
        var samples = new float[n];
        var random = new NoiseSource(seed);
        double b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
        for (var i = 0; i < n; i++)
        {
            var white = random.NextSigned();
            if (colour == NoiseColour.White)
            {
                samples[i] = (float)white;
                continue;
            }
            // Paul Kellet's filter: a close -3 dB per octave slope.
            b0 = 0.99886 * b0 + white * 0.0555179;
            b1 = 0.99332 * b1 + white * 0.0750759;
            b2 = 0.96900 * b2 + white * 0.1538520;
            b3 = 0.86650 * b3 + white * 0.3104856;
            b4 = 0.55000 * b4 + white * 0.5329522;
            b5 = -0.7616 * b5 - white * 0.0168980;
            samples[i] = (float)((b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362) * 0.11);
            b6 = white * 0.115926;
        }
        return new SoundBuffer(samples);
    }

    /// <summary>
    /// A plucked string (Karplus-Strong): a noise burst circulating in a delay line one period long, averaged
    /// each pass. <paramref name="brightness"/> 0..1 sets how much of the pick's edge survives; <paramref name="sustain"/>
    /// close to 1 rings longer.
    /// </summary>
    public static SoundBuffer Pluck(double frequency, double seconds, int seed, double brightness = 0.5, double sustain = 0.996)
    {
        var n = SoundBuffer.SamplesFor(seconds);
        var period = Math.Max(2, (int)Math.Round(SoundBuffer.Rate / frequency));
        var line = new double[period];
        var random = new NoiseSource(seed);
        double smooth = 0;
        for (var i = 0; i < period; i++)
        {
            smooth += (random.NextSigned() - smooth) * (0.2 + 0.8 * brightness);
            line[i] = smooth;
        }
        var mean = line.Average();
        for (var i = 0; i < period; i++) line[i] -= mean;
        var samples = new float[n];
        var index = 0;
        for (var i = 0; i < n; i++)
        {
            var next = (index + 1) % period;
            var value = line[index];
            line[index] = sustain * 0.5 * (value + line[next]);
            samples[i] = (float)value;
            index = next;
        }
        return new SoundBuffer(samples);
    }

    public static double MidiToFrequency(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
