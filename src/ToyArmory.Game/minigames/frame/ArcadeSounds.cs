/*
 * Synthesises the arcade's shared sounds in code. Recipes pairs a clip name from FrameNames.Sounds
 * with a function that builds the buffer, so enumerating the recipes renders nothing; a sound is
 * made when its function is called. The functions start from a tone, noise or ready-made part,
 * shape it, and layer further parts over it with Mix. The ski sound has a builder of its own,
 * because its end must run on into its beginning.
 */
using ToyArmory.Game.Content;
using static ToyArmory.Game.Content.SoundParts;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>Recipes of the arcade's sounds: menus, scoring and the mini-games' events.</summary>
internal static class ArcadeSounds
{
    /// <summary>Seconds of the ski loop; a whole number of its swells fits in it.</summary>
    public const double SkiLoopSeconds = 4;

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new(FrameNames.Sounds.Click, () => Synth.Tone(Waveform.Sine, 1250, 0.06, 900).Decay(0.015).Mix(Click(3000, 201, 0.006), 0.5), Kind: SoundKind.Interface);
        yield return new(FrameNames.Sounds.MenuIn, () => Synth.Noise(NoiseColour.Pink, 0.45, 211).BandPassSweep(300, 3500, 1.2).Adsr(0.2, 0.1, 0.6, 0.15)
            .Mix(Synth.Tone(Waveform.Triangle, 330, 0.4, 990).Adsr(0.15, 0.1, 0.5, 0.15), 0.3), Kind: SoundKind.Interface);
        // The closing tone enters at 0.66 s, three jingle steps of 0.22, and sinks from note 55
        // (196 Hz) to note 50 (about 147 Hz).
        yield return new(FrameNames.Sounds.GameOver, () => Jingle(Waveform.Triangle, 0.22, 0.3, 67, 64, 60)
            .Mix(Synth.Tone(Waveform.Triangle, Synth.MidiToFrequency(55), 0.7, Synth.MidiToFrequency(50), vibratoDepth: 0.012).Adsr(0.01, 0.2, 0.6, 0.35), 1, 0.66));
        // The second note is five semitones higher and enters at 0.07 s, just before the 0.08 s
        // first note ends, so no gap is heard.
        yield return new(FrameNames.Sounds.Coin, () => Note(Waveform.Square, 83, 0.08, 0.6).Mix(Note(Waveform.Square, 88, 0.3, 0.6).Decay(0.1), 1, 0.07));
        yield return new(FrameNames.Sounds.Point, () => Synth.Tone(Waveform.Sine, 880, 0.12, 1320).Adsr(0.003, 0.04, 0.5, 0.05).Mix(Chime(1760, 0.03), 0.2));
        yield return new(FrameNames.Sounds.Bonus, () => Jingle(Waveform.Square, 0.06, 0.14, 72, 76, 79, 84, 88).LowPass(6000).Mix(Chime(2093, 0.12), 0.3, 0.24));
        yield return new(FrameNames.Sounds.Hit, () => Thump(200, 60, 0.05).Mix(Synth.Noise(NoiseColour.White, 0.08, 221).LowPass(2500).Decay(0.015), 0.6).Saturate(1.5), Kind: SoundKind.Impact);
        // Saturate comes last so that it shapes noise, thump and crack together; a layer mixed in
        // after it would stay undistorted.
        yield return new(FrameNames.Sounds.Explosion, () => Synth.Noise(NoiseColour.Pink, 1.1, 231).LowPassSweep(4000, 150).Decay(0.3)
            .Mix(Thump(90, 30, 0.18), 1.3).Mix(Crack(0.03, 232, 6000), 0.6).Saturate(2), Kind: SoundKind.Impact);
        yield return new(FrameNames.Sounds.LifeLost, () => Synth.Tone(Waveform.Square, 620, 0.55, 140, vibratoDepth: 0.04, vibratoRate: 12).LowPass(2500).Adsr(0.005, 0.1, 0.7, 0.2));
        yield return new(FrameNames.Sounds.Jump, () => Synth.Tone(Waveform.Square, 280, 0.16, 720, pulseWidth: 0.25).LowPass(3500).Adsr(0.003, 0.04, 0.6, 0.06));
        yield return new(FrameNames.Sounds.Bounce, () => Synth.Tone(Waveform.Sine, 260, 0.16, 520).Decay(0.05).Mix(Thump(150, 90, 0.02), 0.5));
        yield return new(FrameNames.Sounds.Turn, () => Synth.Noise(NoiseColour.White, 0.09, 241).BandPassSweep(1500, 3500, 2).Adsr(0.02, 0.02, 0.6, 0.04).Mix(Click(2500, 242, 0.008), 0.5));
        yield return new(FrameNames.Sounds.Cut, () => Synth.Noise(NoiseColour.White, 0.14, 251).HighPass(1500).LowPassSweep(9000, 2500).Decay(0.04).Mix(Click(1800, 252, 0.012), 0.8));
        yield return new(FrameNames.Sounds.Perfect, () => Chime(1318.5, 0.12).Mix(Chime(1975.5, 0.14), 0.7, 0.07).Mix(Chime(2637, 0.16), 0.5, 0.14));
        yield return new(FrameNames.Sounds.WaterSplash, () =>
        {
            var splash = Synth.Noise(NoiseColour.Pink, 0.7, 261).LowPassSweep(5000, 500).Adsr(0.01, 0.15, 0.4, 0.4);
            var random = new NoiseSource(262);
            for (var i = 0; i < 7; i++)
            {
                var f = 500 + random.Next() * 900;
                // Mix changes splash in place, so its result can be dropped. With both draws at
                // 0.5, f is 950 Hz, and the drop glides up to 1710 Hz and starts at 0.305 s.
                splash.Mix(Synth.Tone(Waveform.Sine, f, 0.05, f * 1.8).Decay(0.015), 0.35, 0.08 + random.Next() * 0.45);
            }
            return splash;
        });
        yield return new(FrameNames.Sounds.CannonShot, () => Thump(95, 32, 0.14).Gain(1.3).Mix(Synth.Noise(NoiseColour.Pink, 0.5, 271).LowPass(1200).Decay(0.08))
            .Mix(Click(900, 272, 0.02, 1), 0.5).Saturate(1.8), Kind: SoundKind.Impact);
        yield return new(FrameNames.Sounds.SkiLoop, SkiLoop, IsLoop: true);
    }

    /// <summary>Snow under the skis: filtered noise swelling eight times per loop, filtered round the seam.</summary>
    private static SoundBuffer SkiLoop()
    {
        // Both filters must be the looped kind: an ordinary one starts from rest and would leave a
        // step at the seam.
        var loop = Synth.Noise(NoiseColour.White, SkiLoopSeconds, 281).FilterLooped(Biquad.BandPass(1800, 0.8)).FilterLooped(Biquad.LowPass(5000));
        var n = loop.Length;
        for (var i = 0; i < n; i++)
        {
            // The phase makes eight whole turns over n samples, so the end meets the start, and 4
            // s give a swell every 0.5 s. The factor runs from 0.3 to 1 and never amplifies.
            var swell = 0.65 + 0.35 * Math.Sin(2 * Math.PI * 8 * i / n);
            loop.Samples[i] *= (float)swell;
        }
        return loop;
    }
}
