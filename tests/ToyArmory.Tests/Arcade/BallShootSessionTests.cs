using System.Text.Json;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Ball shoot through `toyarmory sim`: from the splash into the hub, the game's start menu, a shot lost below the
/// screen, play again (a reload that starts at once), a second lost shot, and home to the reopened hub.
/// </summary>
public sealed class BallShootSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    [Fact]
    public void A_run_from_the_hub_to_the_game_over_screen_play_again_and_home()
    {
        // A bare tap low in the middle fires a lob that lands far short of the other cannon.
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript("""
            0.5 click MiniGamesButton
            1.2 click MiniGameButton9
            2.5 click PlayButton
            3.0 tap 540 700
            6.0 dump
            6.5 click PlayAgainButton
            7.5 tap 540 700
            11.0 dump
            11.5 click HomeButton
            13 dump
            """));
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        string[] expected =
        [
            "scene 1",
            "prefs prviUlazStanje 1", "host ShowInterstitial", "host callFlurry MiniGameStarted***BallShoot",
            "sound Music music_ball_shoot", "scene 9",
            "prefs numberOfReplays 1",                                   // the counter runs per scene load
            "sound menu_in", "prefs prviUlazStanje 0",                   // a fresh entry from the hub; the buttons fall silent after it
            "sound cannon_shot",
            "prefs prviUlazStanje 0",                                    // the game over writes it again, then the crash
            "host Vibrate ", "sound explosion", "sound game_over",
            "host callFlurry_single MiniGameStarted: BallShoot",         // play again: the start text, then the reload
            "sound Music music_ball_shoot", "scene 9",
            "prefs numberOfReplays 2",
            "sound cannon_shot",
            "prefs prviUlazStanje 0",
            "host Vibrate ", "sound explosion", "sound game_over",
            "prefs upaliMGames 1", "host ShowInterstitial", "prefs numberOfReplays 0", "host callFlurry MiniGameADS***BallShoot",
            "scene 1",
        ];
        var story = Story(result);
        Assert.True(expected.SequenceEqual(story), string.Join("\n", story));

        var dumps = result.Of("dump").ToList();
        Assert.Equal(3, dumps.Count);
        foreach (var gameOver in dumps.Take(2))
        {
            var labels = Labels(gameOver);
            Assert.Equal("0", labels["gameOverCoindDispay"]);
            Assert.Equal("0", labels["gameOverDiamondDispay"]);
        }
        // The replayed run never showed its start menu.
        Assert.DoesNotContain(Objects(dumps[1]), o => o.GetProperty("name").GetString() == "startMenu");
        Assert.Contains(Objects(dumps[2]), o => o.GetProperty("name").GetString() == "MiniGameButton9");
    }

    /// <summary>Scene loads, adverts and events, the game's settings keys and its sounds (the start scene's own left out).</summary>
    private static List<string> Story(SimProcess.Result result)
    {
        var story = new List<string>();
        foreach (var e in result.Events)
        {
            switch (e.GetProperty("event").GetString())
            {
                case "scene":
                    story.Add($"scene {e.GetProperty("number").GetInt32()}");
                    break;
                case "host" when e.GetProperty("method").GetString() is "ShowInterstitial" or "callFlurry" or "callFlurry_single" or "Vibrate":
                    var argument = e.GetProperty("argument");
                    story.Add($"host {e.GetProperty("method").GetString()}{(argument.ValueKind == JsonValueKind.Null ? "" : " " + argument.GetString())}");
                    break;
                case "prefs" when e.GetProperty("key").GetString() is "numberOfReplays" or "upaliMGames" or "prviUlazStanje":
                    story.Add($"prefs {e.GetProperty("key").GetString()} {e.GetProperty("value")}");
                    break;
                case "sound" when e.GetProperty("object").GetString() != "_TheGame":
                    var source = e.GetProperty("object").GetString();
                    story.Add(source == "Main Camera" ? $"sound {e.GetProperty("clip").GetString()}" : $"sound {source} {e.GetProperty("clip").GetString()}");
                    break;
            }
        }
        return story;
    }

    private static List<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray().ToList();

    private static Dictionary<string, string?> Labels(JsonElement dump) => Objects(dump)
        .Where(o => o.TryGetProperty("label", out _))
        .GroupBy(o => o.GetProperty("name").GetString()!)
        .ToDictionary(g => g.Key, g => g.First().GetProperty("label").GetString());
}
