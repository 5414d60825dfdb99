/*
 * Compares the game's random sequence and the layout drawn from it across different ways of
 * starting the game. The theory builds a window engine and a sim engine and compares numbers drawn
 * from each. The layout test instead plays one script twice through SimRunner, with and without a
 * banner server, and compares the platforms found in the two dumps.
 */
using System.Text.Json;
using ToyArmory.BannerServer;
using ToyArmory.Cli;
using ToyArmory.Desktop;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;
using ToyArmory.Sim;
using ToyArmory.Tests.Banners;
using ToyArmory.Tests.BannerServer;

namespace ToyArmory.Tests.Sim;

/// <summary>A script played in the window deals the same game as in sim: same seed, same sequence.</summary>
[Collection(BannerScriptsCollection.Name)]
public sealed class SeedParityTests
{
    /// <summary>
    /// With no seed asked for, a scripted window must match a sim seeded with 1; a given seed, such
    /// as 77, must pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(77, 77)]
    public void ScriptedWindowEngineDrawsSimsSequence(int? seedAsked, int simSeed)
    {
        using var data = new TempFolder();
        var play = new PlayOptions { DataFolder = data.Path, Seed = PlayCommand.SeedFor(seedAsked, scripted: true) };
        var window = new Engine(DesktopGame.EngineOptionsFor(play, new ManualClock(), new RecordingHost(), null, null, new Log(), 1280, 720));
        using var sim = HeadlessRun.Start(SimRunner.RunOptions(new SimOptions { Scene = "0", Seed = simSeed }));

        // Drawing advances a generator, so each engine is read once; a draw made by only one
        // side's start-up would shift its sequence and fail here.
        Assert.Equal(Draws(sim.Engine.Random), Draws(window.Random));
    }

    [Fact]
    public void UnscriptedWindowStartsNewEachTime() => Assert.Null(PlayCommand.SeedFor(null, scripted: false));

    /// <summary>The window always has a banner server and sim usually none: the banners' draws must not move
    /// the game's sequence, or the stick bridge is laid out differently in the two.</summary>
    [Fact]
    public async Task BannerServerDoesNotChangeTheStickBridgeLayout()
    {
        await using var server = await BannerServerHost.StartDemoAsync();
        var script = InputScriptParser.Parse("""
            3 click ContinueBtn
            4 tapobj MiniGamesButton
            5.5 click MiniGameButton2
            9 click PlayButton
            10 dump
            """);

        var withBanners = Platforms(new SimOptions { Scene = "0", Steps = script, BannerUrl = server.BaseUrl.ToString() });
        var without = Platforms(new SimOptions { Scene = "0", Steps = script });

        // Without this count, a script that never reached the stick bridge would give two empty
        // lists, which compare as equal.
        Assert.Equal(2, without.Count);
        Assert.Equal(without, withBanners);
    }

    private static int[] Draws(GameRandom random) => Enumerable.Range(0, 16).Select(_ => random.Range(0, int.MaxValue)).ToArray();

    /// <summary>
    /// Runs sim in this process with its events written to memory, one JSON object a line. Single
    /// demands exactly one dump event, so the script passed in must hold one dump step.
    /// </summary>
    private static List<string> Platforms(SimOptions options)
    {
        using var output = new MemoryStream();
        Assert.Null(SimRunner.Run(options, output));
        var dump = System.Text.Encoding.UTF8.GetString(output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Single(e => e.GetProperty("event").GetString() == "dump");
        // Position and path are joined in dump order, so a platform that moved, changed parent or
        // changed place in the list makes the results differ.
        return dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("name").GetString() == "Platform")
            .Select(o => o.GetProperty("position").ToString() + " " + o.GetProperty("path").GetString())
            .ToList();
    }
}
