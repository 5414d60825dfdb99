namespace ToyArmory.Game.Content;

/// <summary>Small building blocks the recipes share: clicks, thumps, cracks, friction and chimes.</summary>
public static class SoundParts
{
    /// <summary>A hard plastic or metal click: a few milliseconds of band-limited noise around <paramref name="centre"/> Hz.</summary>
    public static SoundBuffer Click(double centre, int seed, double length = 0.012, double q = 2.5) =>
        Synth.Noise(NoiseColour.White, length, seed).BandPass(centre, q).Decay(length / 4).Gain(3);

    /// <summary>A body thump: a sine falling in pitch with a quick decay.</summary>
    public static SoundBuffer Thump(double from, double to, double decay, double length = 0) =>
        Synth.Tone(Waveform.Sine, from, length > 0 ? length : decay * 5, to).Decay(decay);

    /// <summary>A bright crack: noise opening and closing its filter fast (the snap of a shot).</summary>
    public static SoundBuffer Crack(double decay, int seed, double brightness = 9000) =>
        Synth.Noise(NoiseColour.White, decay * 6, seed).LowPassSweep(brightness, 400).Decay(decay);

    /// <summary>Parts sliding on each other: noise in a band gliding between two centres, swelling and fading.</summary>
    public static SoundBuffer Friction(double from, double to, double length, int seed, double q = 2) =>
        Synth.Noise(NoiseColour.White, length, seed).BandPassSweep(from, to, q).Adsr(length * 0.25, length * 0.3, 0.6, length * 0.3);

    /// <summary>A bell-like tone: a sine and its bright partial, decaying.</summary>
    public static SoundBuffer Chime(double frequency, double decay) =>
        Synth.Tone(Waveform.Sine, frequency, decay * 5).Mix(Synth.Tone(Waveform.Sine, frequency * 2.76, decay * 5).Gain(0.25)).Decay(decay);

    /// <summary>A short soft note for jingles.</summary>
    public static SoundBuffer Note(Waveform wave, double midi, double length, double gain = 1) =>
        Synth.Tone(wave, Synth.MidiToFrequency(midi), length).LowPass(4500).Adsr(0.004, length * 0.3, 0.6, length * 0.4).Gain(gain);

    /// <summary>Notes one after another, each <paramref name="step"/> seconds apart.</summary>
    public static SoundBuffer Jingle(Waveform wave, double step, double noteLength, params double[] midiNotes)
    {
        var jingle = SoundBuffer.Silence(step * (midiNotes.Length - 1) + noteLength);
        for (var i = 0; i < midiNotes.Length; i++) jingle.Mix(Note(wave, midiNotes[i], noteLength), 1, i * step);
        return jingle;
    }
}
