using ToyArmory.Game.Content;
using static ToyArmory.Game.Content.SoundParts;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>Snake Blocks' own clips: a pellet swallowed, a bite into a block, a block cleared.</summary>
public static class SnakeSounds
{
    public static IEnumerable<SoundRecipe> Recipes()
    {
        // Two quick rising bubbles: the pellet going down.
        yield return new(SnakeNames.Sounds.Gulp, () => Synth.Tone(Waveform.Sine, 320, 0.09, 760).Adsr(0.004, 0.03, 0.6, 0.04)
            .Mix(Synth.Tone(Waveform.Sine, 520, 0.1, 1240).Adsr(0.004, 0.03, 0.6, 0.05), 0.8, 0.06));
        // A short crunch: a low knock under a burst of band-passed grit.
        yield return new(SnakeNames.Sounds.Bite, () => Thump(170, 70, 0.03).Mix(Synth.Noise(NoiseColour.White, 0.07, 331).BandPass(1800, 1.2).Decay(0.018), 0.9)
            .Mix(Click(2600, 332, 0.01), 0.5).Saturate(1.4));
        // The row opening: a rising pair of bright notes with a chime on top.
        yield return new(SnakeNames.Sounds.Cleared, () => Jingle(Waveform.Square, 0.07, 0.16, 76, 83).LowPass(5000).Mix(Chime(2637, 0.1), 0.35, 0.07));
    }
}
