using ToyArmory.Game.Content;
using static ToyArmory.Game.Content.SoundParts;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>Space shooter's own clips: the ship's arrival, its bolt, a rock knocked and a rock blown apart.</summary>
public static class SpaceShooterSounds
{
    public static IEnumerable<SoundRecipe> Recipes()
    {
        // A rising whoosh that lands with a soft thump as the ship drops into place.
        yield return new(SpaceShooterNames.Sounds.ImpactIn, () => Synth.Noise(NoiseColour.Pink, 0.7, 1501).BandPassSweep(400, 4000, 1.2).Adsr(0.35, 0.1, 0.5, 0.2)
            .Mix(Synth.Tone(Waveform.Saw, 110, 0.6, 440).LowPass(1800).Adsr(0.3, 0.1, 0.4, 0.15), 0.25)
            .Mix(Thump(140, 45, 0.12), 1.1, 0.55));
        // A short falling square zap: quiet enough to repeat five times a second.
        yield return new(SpaceShooterNames.Sounds.Laser, () => Synth.Tone(Waveform.Square, 1500, 0.12, 380, pulseWidth: 0.3).LowPass(5000).Adsr(0.002, 0.03, 0.5, 0.05)
            .Mix(Synth.Tone(Waveform.Sine, 2400, 0.06, 900).Decay(0.02), 0.4));
        yield return new(SpaceShooterNames.Sounds.RockHit, () => Thump(320, 140, 0.04).Mix(Synth.Noise(NoiseColour.White, 0.07, 1502).BandPass(1800, 1.2).Decay(0.018), 0.7)
            .Mix(Click(2600, 1503, 0.008), 0.4).Saturate(1.4));
        yield return new(SpaceShooterNames.Sounds.RockDestroyed, () => Synth.Noise(NoiseColour.Pink, 0.8, 1504).LowPassSweep(5000, 200).Decay(0.2)
            .Mix(Thump(110, 35, 0.14), 1.2).Mix(Crack(0.02, 1505, 7000), 0.7)
            .Mix(Synth.Noise(NoiseColour.White, 0.35, 1506).BandPass(3000, 2).Decay(0.06), 0.3, 0.05).Saturate(1.8));
    }
}
