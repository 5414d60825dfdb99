using ToyArmory.Game.Content;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>Chilly ski's own clip: the snow under the skis, looped without a seam.</summary>
public static class ChillySkiSounds
{
    /// <summary>Seconds of the loop; its swells divide it evenly.</summary>
    public const double LoopSeconds = 4;
    public const int SwellsPerLoop = 4;

    /// <summary>Seconds over which the loop's end is blended into its start.</summary>
    public const double SeamBlendSeconds = 0.3;

    public static IEnumerable<SoundRecipe> Recipes()
    {
        yield return new(ChillySkiNames.Sounds.SkiLoop, MakeSkiLoop, IsLoop: true);
    }

    /// <summary>
    /// Hiss of the skis and the crunch of the snow under them, with slow swells. The noise is made longer than the
    /// loop and its overrun is blended, with equal power, into the loop's start, so the last sample runs on into the
    /// first exactly as the noise ran on when it was made.
    /// </summary>
    public static SoundBuffer MakeSkiLoop()
    {
        var n = SoundBuffer.SamplesFor(LoopSeconds);
        var blend = SoundBuffer.SamplesFor(SeamBlendSeconds);
        var warmUp = SoundBuffer.SamplesFor(0.1);
        var total = n + blend + warmUp;
        var hiss = Synth.Noise(NoiseColour.White, (double)total / SoundBuffer.Rate, 8101).BandPass(2200, 0.7).LowPass(6000);
        var crunch = Synth.Noise(NoiseColour.Pink, (double)total / SoundBuffer.Rate, 8102).BandPass(420, 1.2);
        var raw = new float[total];
        for (var i = 0; i < total; i++) raw[i] = hiss.Samples[i] * 0.8f + crunch.Samples[i] * 0.6f;

        // The filters' start-up transient stays in the warm-up, which is dropped.
        var loop = new float[n];
        for (var i = 0; i < n; i++) loop[i] = raw[warmUp + i];
        for (var i = 0; i < blend; i++)
        {
            var t = (i + 0.5) / blend;
            var fadeIn = Math.Sin(t * Math.PI / 2);
            var fadeOut = Math.Cos(t * Math.PI / 2);
            loop[i] = (float)(loop[i] * fadeIn + raw[warmUp + n + i] * fadeOut);
        }
        for (var i = 0; i < n; i++)
        {
            var phase = 2 * Math.PI * SwellsPerLoop * i / n;
            loop[i] *= (float)(0.7 + 0.3 * Math.Sin(phase));
        }
        return new SoundBuffer(loop);
    }
}
