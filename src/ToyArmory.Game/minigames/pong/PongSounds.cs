/*
 * Yields the recipe for the paddle hit; its lambda synthesises nothing until called, then filters
 * and shapes a short tone before mixing in a click.
 */
using ToyArmory.Game.Content;
using static ToyArmory.Game.Content.SoundParts;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>Pong's own clip: the paddle's bright square-wave blip.</summary>
internal static class PongSounds
{
    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new(PongNames.Sounds.PaddleHit, () => Synth.Tone(Waveform.Square, 988, 0.09, 1046, pulseWidth: 0.4).LowPass(5500).Adsr(0.002, 0.025, 0.55, 0.04)
            .Mix(Click(2600, 401, 0.006), 0.4));
    }
}
