/*
 * Checks the soak at two levels. In-process tests feed a generated input script to the parser that
 * reads such scripts, and hand-made memory samples to the trend and result that decide whether a
 * run is clean. The other tests start the built program through ToyArmoryProcess and judge it by
 * exit code, output and errors, so they depend on its exact wording.
 */
using ToyArmory.Sim;
using ToyArmory.Soak;

namespace ToyArmory.Tests.Soak;

/// <summary>The soak's parts, and a short soak as its own process; the long soak itself is a command, not a test.</summary>
public sealed class SoakTests
{
    [Fact]
    public void The_random_play_is_a_valid_script_that_the_seed_repeats()
    {
        var text = MonkeyScript.Text(7, 600, 1920, 1080);
        var steps = InputScriptParser.Parse(text);

        Assert.Equal(text, MonkeyScript.Text(7, 600, 1920, 1080));
        Assert.NotEqual(text, MonkeyScript.Text(8, 600, 1920, 1080));
        Assert.InRange(steps.Count, 300, 1500);
        Assert.Contains(steps, s => s.Verb == InputVerb.Back);
        Assert.Contains(steps, s => s.Verb == InputVerb.Down);
        // Back steps are checked too, so even a step that needs no position must carry a point
        // within the screen.
        Assert.All(steps, s => Assert.True(s.Point.X is >= 0 and < 1920 && s.Point.Y is >= 0 and < 1080, $"line {s.Line} off the screen"));
        Assert.True(steps[^1].Time < 601);
    }

    [Theory]
    // Flat with noise and a warm-up that settles: clean.
    [InlineData(new long[] { 50, 90, 100, 101, 99, 100, 102, 100, 99, 101, 100, 103, 98, 100, 101, 99, 102, 100, 104, 101 }, false)]
    // Ten per cent more at the end than after the warm-up, and a slow leak: not clean.
    [InlineData(new long[] { 100, 100, 100, 101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112, 113, 114, 115, 116, 117 }, true)]
    public void Memory_growth_compares_the_end_with_the_time_after_the_warm_up(long[] samples, bool grows)
    {
        var trend = new MemoryTrend();
        for (var i = 0; i < samples.Length; i++) trend.Add(i + 1, samples[i] * 1024 * 1024);
        var result = new SoakResult("scene 1 x") { Managed = trend };
        // Two equal resident samples keep that trend flat, which leaves the managed trend to
        // decide the first Clean check.
        result.Resident.Add(1, 100);
        result.Resident.Add(2, 100);

        Assert.Equal(grows, trend.Growth > SoakResult.MaxGrowth);
        Assert.Equal(!grows, result.Clean);
        // Only the flat row proves anything here, since the growing row is already not clean
        // before the error is added.
        result.ScriptErrors.Add("Obj (Script): boom");
        Assert.False(result.Clean);
    }

    [Fact]
    public void A_short_soak_of_two_scenes_runs_clean_and_says_so()
    {
        // The 120 seconds are real time for both scenes together; a slower run is killed and
        // throws TimeoutException.
        var result = ToyArmoryProcess.Run(["soak", "--minutes", "0.5", "--scenes", "1,100"], TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, result.Output + result.Errors);
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("soak: 0.5 min of game time a scene, seed 1, sim", lines[0]);
        // Half a minute of game time is 30 seconds, and 1800 frames make that 60 a second.
        Assert.StartsWith("sim scene 1 startScene: 1800 frames (0.5 min), 0 script errors, ", lines[1]);
        Assert.StartsWith("sim scene 100 demo: 1800 frames (0.5 min), 0 script errors, ", lines[2]);
        Assert.Equal("soak: clean", lines[^1]);
    }

    [Theory]
    [InlineData("--minutes", "abc")]
    [InlineData("--minutes", "0")]
    [InlineData("--minutes", "1e9")]
    [InlineData("--scenes", "1,1")]
    [InlineData("--seed", "x")]
    public void Bad_options_are_one_line_and_exit_code_1(string option, string value)
    {
        var result = ToyArmoryProcess.Run(["soak", option, value], TimeSpan.FromSeconds(30));
        Assert.Equal(1, result.ExitCode);
        // Empty output means the option is refused before the "soak:" heading is printed.
        Assert.Empty(result.Output);
        Assert.StartsWith($"soak: {option} wants", result.Errors);
    }
}
