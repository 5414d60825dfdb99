/*
 * Builds the weapon sounds from code instead of recordings. Each recipe starts from a short part
 * such as a crack, click, friction or tone, layers more over it with Mix, and may shape the sum at
 * the end. The pairs tie a sound name to a delegate, so listing the recipes synthesises nothing;
 * the work happens when a delegate is invoked.
 */
using ToyArmory.Game.Content;
using static ToyArmory.Game.Content.SoundParts;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>Recipes of the toy weapons' sounds: shots per family and the mechanics of loading and cocking.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// An iterator: entries are produced one at a time as the caller enumerates, and a new sound
    /// needs only another yield with its name from Sounds.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, Func<SoundBuffer>>> Recipes()
    {
        yield return new(Sounds.PistolShot, () => Crack(0.035, 11).Mix(Thump(190, 55, 0.05), 0.9)
            .Mix(Synth.Noise(NoiseColour.Pink, 0.4, 12).LowPass(1800).Decay(0.09), 0.5).Saturate(1.6));
        yield return new(Sounds.RifleShot, () => Crack(0.05, 21, 11000).Mix(Thump(160, 45, 0.07), 1)
            .Mix(Synth.Noise(NoiseColour.Pink, 0.7, 22).LowPass(1400).Decay(0.2, 0.02), 0.6).Saturate(1.8));
        // The heaviest of the pistol, rifle and shotgun trio. From one to the next the noise
        // tail's low-pass falls from 1800 to 1400 to 900, its decay grows from 0.09 to 0.2 to
        // 0.26, and the saturation rises from 1.6 to 1.8 to 2.2. Saturate comes last so that it
        // works on the whole mix.
        yield return new(Sounds.ShotgunShot, () => Crack(0.06, 31, 7000).Mix(Thump(120, 38, 0.1), 1.2)
            .Mix(Synth.Noise(NoiseColour.Pink, 0.8, 32).LowPass(900).Decay(0.26), 0.9).Saturate(2.2));
        // Has two noise tails where the other powder shots have one: a band-passed white layer
        // over the low-passed pink one.
        yield return new(Sounds.RevolverShot, () => Crack(0.04, 41, 10000).Mix(Thump(170, 50, 0.06), 0.9)
            .Mix(Synth.Noise(NoiseColour.White, 0.6, 42).BandPass(2400, 8).Decay(0.12), 0.8)
            .Mix(Synth.Noise(NoiseColour.Pink, 0.6, 43).LowPass(1500).Decay(0.14), 0.5).Saturate(1.6));
        // Made of two tones only, with no crack, thump or noise, which keeps it distinct from the
        // other shots.
        yield return new(Sounds.LaserShot, () => Synth.Tone(Waveform.Square, 1900, 0.32, 180, vibratoDepth: 0.03, vibratoRate: 40).LowPass(5000)
            .Mix(Synth.Tone(Waveform.Sine, 950, 0.32, 90), 0.6).Adsr(0.002, 0.05, 0.7, 0.12));
        yield return new(Sounds.TriggerClick, () => Click(3200, 51, 0.01).Mix(Click(2200, 52, 0.012), 0.7, 0.022));
        yield return new(Sounds.DryFire, () => Click(4200, 61, 0.014, 5).Mix(Chime(2300, 0.02), 0.3).Mix(Click(1800, 62, 0.01), 0.5, 0.03));
        yield return new(Sounds.SlideBack, () => Friction(1400, 3200, 0.14, 71).Gain(0.8).Mix(Click(2600, 72, 0.015), 1, 0.13)
            .Mix(Thump(420, 300, 0.02), 0.4, 0.13));
        // Reverses the friction of SlideBack: its first two figures fall from 3000 to 1500 where
        // the other's rise from 1400 to 3200. The click and thump come in together at 0.09, as the
        // slide lands.
        yield return new(Sounds.SlideForward, () => Friction(3000, 1500, 0.1, 81).Gain(0.7).Mix(Click(1900, 82, 0.02), 1.2, 0.09)
            .Mix(Thump(300, 160, 0.03), 0.8, 0.09));
        yield return new(Sounds.HammerCock, () => Click(3500, 91, 0.01).Mix(Click(2500, 92, 0.016), 1.2, 0.06).Mix(Chime(1700, 0.03), 0.25, 0.06));
        yield return new(Sounds.MagazineOut, () => Friction(900, 1800, 0.16, 101).Gain(0.6).Mix(Click(1500, 102, 0.015), 0.8, 0.02)
            .Mix(Thump(260, 150, 0.05), 0.9, 0.16).Mix(Click(900, 103, 0.03, 1.5), 0.6, 0.17));
        yield return new(Sounds.MagazineIn, () => Friction(1800, 900, 0.09, 111).Gain(0.5).Mix(Thump(230, 120, 0.04), 1, 0.08)
            .Mix(Click(2200, 112, 0.02), 1.2, 0.085));
        yield return new(Sounds.BulletIn, () => Click(3000, 121, 0.012).Mix(Chime(3100, 0.05), 0.35, 0.004).Mix(Click(1600, 122, 0.01), 0.6, 0.05));
        yield return new(Sounds.ClipIn, () =>
        {
            var clip = Friction(1200, 2600, 0.22, 131).Gain(0.5);
            // Five clicks, placed at 0.02, 0.055, 0.09, 0.125 and 0.16, climb from 2400 to 3200
            // and finish before the closing thump and click at 0.22. The result of Mix is dropped
            // here, so the loop relies on Mix adding into clip itself.
            for (var i = 0; i < 5; i++) clip.Mix(Click(2400 + i * 200, 132 + i, 0.01), 0.5, 0.02 + i * 0.035);
            return clip.Mix(Thump(240, 130, 0.04), 1, 0.22).Mix(Click(1900, 140, 0.02), 1.1, 0.22);
        });
        yield return new(Sounds.BreechOpen, () => Click(1700, 141, 0.02, 1.5).Mix(Synth.Tone(Waveform.Saw, 95, 0.18, 130).LowPass(700).Adsr(0.02, 0.05, 0.5, 0.08), 0.35, 0.01)
            .Mix(Click(2600, 142, 0.012), 0.8, 0.17));
        yield return new(Sounds.BreechClose, () => Friction(2200, 1100, 0.07, 151).Gain(0.5).Mix(Thump(280, 120, 0.04), 1.1, 0.06)
            .Mix(Click(2000, 152, 0.025, 1.5), 1.2, 0.06));
        yield return new(Sounds.BowDraw, () => Friction(350, 1100, 0.65, 161, 3).Gain(0.7)
            .Mix(Synth.Tone(Waveform.Saw, 70, 0.65, 115).LowPass(500).Adsr(0.2, 0.2, 0.7, 0.2), 0.25));
        // The closing Decay covers the whole mix, so it damps both plucked strings along with the
        // thump and click.
        yield return new(Sounds.BowRelease, () => Synth.Pluck(98, 0.7, 171, 0.7, 0.993).Mix(Synth.Pluck(147, 0.7, 172, 0.6, 0.99), 0.6)
            .Mix(Thump(160, 70, 0.03), 0.8).Mix(Click(1200, 173, 0.02, 1), 0.6).Decay(0.22));
        yield return new(Sounds.ArrowWhoosh, () => Synth.Noise(NoiseColour.Pink, 0.5, 181).BandPassSweep(2400, 500, 1.4).Adsr(0.12, 0.1, 0.7, 0.25));
        // A safety lever snapping past its detent: a dull plastic tick then the lower knock of the lever landing,
        // kept apart from the trigger's bright double click.
        yield return new(Sounds.LeverClick, () => Click(1900, 201, 0.014, 1.8).Mix(Click(1100, 202, 0.022, 1.2), 1.1, 0.028)
            .Mix(Thump(340, 210, 0.025), 0.5, 0.028));
        // An arrow's nock pressed onto the string: a soft tap of the nock and a short low buzz of the string.
        yield return new(Sounds.ArrowNock, () => Click(1300, 211, 0.016, 1.5).Mix(Synth.Pluck(110, 0.18, 212, 0.35, 0.985), 0.5, 0.008)
            .Mix(Friction(700, 1500, 0.05, 213), 0.25).Decay(0.12));
        yield return new(Sounds.LampClick, () => Click(2800, 191, 0.008).Mix(Click(1500, 192, 0.01), 0.6, 0.012));
    }
}
