/*
 * Checks the sound synthesis by measuring the samples it returns. Rms gives the level and
 * ZeroCrossings the pitch, so tones, filters and envelopes are judged by ranges, not by exact
 * samples. Exact comparison is kept for seeded sounds, buffer lengths, wrapping and the WAV bytes.
 * Sample positions assume 44100 samples a second, so 4410 samples are a tenth of a second.
 */
using ToyArmory.Game.Content;

namespace ToyArmory.Game.Tests.Content;

public class SynthTests
{
    /// <summary>
    /// A full-scale sine gives about 0.707, the figure behind the 0.65 limits for sounds a filter
    /// should pass.
    /// </summary>
    private static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));

    /// <summary>
    /// Counts sign changes between neighbours. Zero counts as positive, so -1, 0, 1 is one
    /// crossing, not two.
    /// </summary>
    private static int ZeroCrossings(float[] s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 != s[i] < 0) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_have_the_asked_length_and_pitch(Waveform wave)
    {
        var tone = Synth.Tone(wave, 441, 0.5);
        Assert.Equal(22050, tone.Length);
        Assert.InRange(ZeroCrossings(tone.Samples), 436, 446);    // two a cycle, 220.5 cycles
        Assert.InRange(Levels.Peak(tone.Samples), 0.5, 1.3);
    }

    [Fact]
    public void A_sweep_ends_at_its_end_pitch()
    {
        var sweep = Synth.Tone(Waveform.Sine, 200, 1, 800).Samples;
        // A steady 200 Hz has 40 crossings in a tenth of a second and 800 Hz has 160. The ranges
        // are wide because the pitch is already moving within each slice.
        var firstTenth = ZeroCrossings(sweep[..4410]);
        var lastTenth = ZeroCrossings(sweep[^4410..]);
        Assert.InRange(firstTenth, 38, 50);
        Assert.InRange(lastTenth, 140, 162);
    }

    [Fact]
    public void Noise_and_plucks_are_the_same_for_the_same_seed_only()
    {
        Assert.Equal(Synth.Noise(NoiseColour.Pink, 0.1, 7).Samples, Synth.Noise(NoiseColour.Pink, 0.1, 7).Samples);
        Assert.NotEqual(Synth.Noise(NoiseColour.White, 0.1, 7).Samples, Synth.Noise(NoiseColour.White, 0.1, 8).Samples);
        Assert.Equal(Synth.Pluck(220, 0.2, 3).Samples, Synth.Pluck(220, 0.2, 3).Samples);
    }

    [Fact]
    public void Filters_pass_their_band_and_cut_the_rest()
    {
        // The first 2000 samples, about 45 ms, are skipped so that the filter's settling does not
        // count towards the level.
        double After(double f, Func<SoundBuffer, SoundBuffer> filter) => Rms(filter(Synth.Tone(Waveform.Sine, f, 0.5)).Samples[2000..]);
        Assert.True(After(8000, s => s.LowPass(500)) < 0.02);
        Assert.True(After(200, s => s.LowPass(2000)) > 0.65);
        Assert.True(After(100, s => s.HighPass(3000)) < 0.01);
        Assert.True(After(1000, s => s.BandPass(1000, 2)) > 0.65);
        Assert.True(After(6000, s => s.BandPass(1000, 2)) < 0.1);
        Assert.True(After(8000, s => s.Smooth(300)) < 0.05);
    }

    [Fact]
    public void A_plucked_string_rings_and_dies_away()
    {
        var pluck = Synth.Pluck(330, 1.5, 1).Samples;
        Assert.True(Rms(pluck[..4410]) > 10 * Rms(pluck[^4410..]));
        // It repeats once per period of its pitch (44100 / 330 = 134 samples).
        var window = pluck[4410..8820];
        var shifted = pluck[(4410 + 134)..(8820 + 134)];
        // Dividing by the energy of both windows makes 1 mean the same shape at any loudness, so
        // the decay between the windows does not lower the result.
        var correlation = window.Zip(shifted, (a, b) => (double)a * b).Sum() / Math.Sqrt(window.Sum(a => (double)a * a) * shifted.Sum(b => (double)b * b));
        Assert.True(correlation > 0.9, $"correlation {correlation}");
    }

    [Fact]
    public void Envelopes_shape_the_level()
    {
        var adsr = Synth.Tone(Waveform.Square, 100, 1).Adsr(0.1, 0.1, 0.5, 0.2).Samples;
        Assert.True(Math.Abs(adsr[0]) < 1e-6);
        // 2205 samples are 0.05 s of the 0.1 s attack, so the level has reached about 0.5.
        Assert.InRange(Levels.Peak(adsr.AsSpan(0, 2205)), 0, 0.52);       // half-way up the attack
        // Starts at 0.5 s, after attack and decay end at 0.2 s and before the release begins at
        // 0.8 s.
        Assert.InRange(Levels.Peak(adsr.AsSpan(22050, 4410)), 0.45, 0.56); // sustain
        Assert.InRange(Levels.Peak(adsr.AsSpan(adsr.Length - 200)), 0, 0.02);
        var decay = Synth.Tone(Waveform.Square, 100, 1).Decay(0.1).Samples;
        // Sample 4520 is a quarter of the 441-sample cycle past 0.1 s, on a flat stretch of the
        // square wave and away from its switch.
        Assert.InRange(Math.Abs(decay[4520]), 0.3, 0.42);                   // about e^-1 after one time constant
    }

    [Fact]
    public void Mixing_grows_the_buffer_and_wrapping_keeps_its_length()
    {
        // A tone of 0.1 s mixed in at 0.05 s ends at 0.15 s, so the buffer has to grow.
        var a = SoundBuffer.Silence(0.1).Mix(Synth.Tone(Waveform.Sine, 100, 0.1), 1, 0.05);
        Assert.Equal(SoundBuffer.SamplesFor(0.15), a.Length);
        // Position 4409 is the last of 4410 samples: the 1 stays there, and 2 and 3 wrap to the
        // start.
        var loop = SoundBuffer.Silence(0.1).MixWrapped(new SoundBuffer([1f, 2f, 3f]), 4409);
        Assert.Equal(4410, loop.Length);
        Assert.Equal([2f, 3f], loop.Samples[..2]);
        Assert.Equal(1f, loop.Samples[^1]);
    }

    [Fact]
    public void Mastering_reaches_the_loudness_and_never_passes_the_ceiling()
    {
        var loud = Synth.Noise(NoiseColour.White, 0.5, 1).Gain(3);
        Levels.Master(loud, -15, -1);
        Assert.True(Levels.ToDb(Levels.Peak(loud.Samples)) <= -1);
        // The range reaches 2 dB below the target because holding loud noise under the ceiling can
        // cost loudness; the quiet tone must land within 0.2 dB.
        Assert.InRange(Levels.LoudnessDb(loud.Samples), -17, -14.5);
        var quiet = Synth.Tone(Waveform.Sine, 300, 0.5).Gain(0.01);
        Levels.Master(quiet, -15, -1);
        Assert.InRange(Levels.LoudnessDb(quiet.Samples), -15.2, -14.8);
    }

    [Fact]
    public void A_wav_file_has_the_canonical_header_and_16_bit_samples()
    {
        var clip = new Runtime.Assets.AudioClip("t", [0f, 1f, -1f, 0.5f]);
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        var bytes = stream.ToArray();
        // A header of 44 bytes and four samples of two bytes each.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // Offset 24 holds the sample rate, 34 the bits per sample and 40 the length of the data in
        // bytes.
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        // Samples are scaled by 32767, so -1 becomes -32767 and 0.5, at 16383.5, rounds to 16384.
        Assert.Equal([0, 32767, -32767, 16384], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(bytes, 44 + 2 * i)));
    }
}
