using ToyArmory.Game.Content;
using static ToyArmory.Game.Content.SoundParts;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>Ball shoot's own clips; the shot, the crash, the wall bounce and the menus come from the arcade's set.</summary>
internal static class BallShootSounds
{
    public static IEnumerable<SoundRecipe> Recipes()
    {
        // The ball drops home: a hollow thunk in the barrel, then a rising two-note chime.
        yield return new(BallShootNames.Sounds.Catch, () => Thump(180, 70, 0.06).Mix(Synth.Noise(NoiseColour.Pink, 0.06, 905).LowPass(1800).Decay(0.02), 0.5)
            .Mix(Note(Waveform.Triangle, 79, 0.12, 0.7).Decay(0.08), 1, 0.05)
            .Mix(Note(Waveform.Triangle, 86, 0.22, 0.7).Decay(0.12), 1, 0.13)
            .Mix(Chime(2637, 0.1), 0.25, 0.13));
    }
}
