using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.ChillySki;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>The ski loop as the bank masters it: it joins end to start without a step or a change of level.</summary>
public sealed class ChillySkiSoundTests
{
    [Fact]
    public void The_ski_loop_runs_on_across_its_seam()
    {
        var clip = SoundBank.Get(ChillySkiNames.Sounds.SkiLoop);
        var s = clip.Samples;
        var n = s.Length;
        Assert.Equal(ChillySkiSounds.LoopSeconds, clip.Length, 3);
        Assert.True(SoundBank.IsLoop(ChillySkiNames.Sounds.SkiLoop));

        // The step from the last sample to the first is an ordinary one for this sound.
        var steps = new double[n - 1];
        for (var i = 1; i < n; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        var seam = Math.Abs(s[0] - s[n - 1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"the seam steps {seam}, 99 % of steps are below {steps[(int)(steps.Length * 0.99)]}");

        // The level over the seam is the level of the loop: no dip or swell where the end meets the start.
        const int window = 441;
        double Rms(Func<int, float> at)
        {
            double sum = 0;
            for (var i = 0; i < window; i++) sum += at(i) * (double)at(i);
            return Math.Sqrt(sum / window);
        }
        var levels = Enumerable.Range(0, n / window - 1).Select(w => Rms(i => s[w * window + i])).ToList();
        var across = Rms(i => s[(n - window / 2 + i) % n]);
        Assert.InRange(across, levels.Min(), levels.Max());
        // The swells are a whole number per loop, so the level's slope carries on too.
        var before = Rms(i => s[n - 2 * window + i]);
        var after = Rms(i => s[window + i]);
        Assert.InRange(Math.Abs(after - before), 0, levels.Max() - levels.Min());
        Assert.InRange(Levels.Peak(s), 0.05, Levels.FromDb(SoundBank.CeilingDb) + 1e-6);
    }
}
