using ToyArmory.Game.Content;
using static ToyArmory.Game.Content.SoundParts;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>Football's own clips: the knock of the ball, the cheer of a goal, the groan of one let in, the winner's fanfare.</summary>
public static class FootballSounds
{
    public static IEnumerable<SoundRecipe> Recipes()
    {
        // A hollow plastic knock: a short thump under a click.
        yield return new(FootballNames.Sounds.Kick, () => Thump(320, 140, 0.025).Mix(Click(1900, 611, 0.01), 0.7).Mix(Synth.Noise(NoiseColour.Pink, 0.05, 612).LowPass(1800).Decay(0.01), 0.4));
        // The crowd's roar swelling under a bright rising call.
        yield return new(FootballNames.Sounds.Goal, () => Synth.Noise(NoiseColour.Pink, 1.1, 613).BandPass(900, 0.6).Adsr(0.08, 0.3, 0.7, 0.5)
            .Mix(Jingle(Waveform.Square, 0.09, 0.22, 72, 76, 79, 84).LowPass(5000), 0.55));
        // A falling, muffled sigh and a low thud of the net.
        yield return new(FootballNames.Sounds.GoalAgainst, () => Synth.Tone(Waveform.Triangle, 520, 0.6, 190, vibratoDepth: 0.02, vibratoRate: 6).LowPass(2200).Adsr(0.01, 0.2, 0.6, 0.3)
            .Mix(Thump(110, 50, 0.08), 0.8).Mix(Synth.Noise(NoiseColour.Pink, 0.6, 614).BandPass(500, 0.7).Adsr(0.05, 0.2, 0.5, 0.3), 0.35));
        // A short fanfare ending on a held chord.
        yield return new(FootballNames.Sounds.Won, () => Jingle(Waveform.Square, 0.11, 0.2, 67, 72, 76, 79).LowPass(5500)
            .Mix(Note(Waveform.Triangle, 84, 0.7).Mix(Note(Waveform.Triangle, 79, 0.7), 0.7).Mix(Note(Waveform.Triangle, 76, 0.7), 0.6), 0.9, 0.44)
            .Mix(Chime(2093, 0.15), 0.25, 0.44));
    }
}
