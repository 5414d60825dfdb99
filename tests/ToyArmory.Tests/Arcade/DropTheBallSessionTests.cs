using System.Text.Json;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Drop the ball through `toyarmory sim`: from the splash into the hub, the game's start menu, a run of launches
/// straight down until a numbered ball climbs past the top line, the game-over screen, and home to the reopened hub.
/// </summary>
public sealed class DropTheBallSessionTests : IDisposable
{
    private static readonly string[] InPlay = ["hit", "explosion", "point", "coin"];

    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    [Fact]
    public void A_run_from_the_hub_to_the_game_over_screen_and_home()
    {
        // A launch every two and a half seconds, straight down the middle column; the other columns climb unhindered.
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript("""
            0.5 click MiniGamesButton
            1.2 click MiniGameButton11
            2.5 click PlayButton
            4.0 tap 540 700
            6.5 tap 540 700
            9.0 tap 540 700
            11.5 tap 540 700
            14.0 tap 540 700
            16.5 tap 540 700
            19.0 tap 540 700
            21.5 tap 540 700
            24.0 tap 540 700
            26.5 tap 540 700
            29.0 tap 540 700
            31.5 tap 540 700
            34.0 tap 540 700
            36.5 tap 540 700
            39.0 tap 540 700
            41.5 tap 540 700
            46 dump
            46.5 click HomeButton
            48 dump
            """));
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***DropTheBall",
            "sound Music music_drop_the_ball", "scene 11",
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***DropTheBall", "prefs numberOfReplays 1",
            "host callFlurry_single MiniGameStarted: DropTheBall",
            "host Vibrate ", "sound game_over",                          // a ball past the top line
            "sound menu_in",                                              // two seconds later, with the game-over screen
            "sound button_click",
            "prefs upaliMGames 1", "host ShowInterstitial", "host callFlurry MiniGameADS***DropTheBall", "prefs numberOfReplays 0",
            "scene 1",
        ];
        var story = Story(result);
        Assert.True(expected.SequenceEqual(story), string.Join("\n", story));

        var dumps = result.Of("dump").ToList();
        Assert.Equal(2, dumps.Count);
        var labels = Labels(dumps[0]);
        var sounds = result.Of("sound").Select(e => e.GetProperty("clip").GetString()).ToList();
        Assert.True(sounds.Count(s => s == "hit") > 0, "no launch hit a ball");
        Assert.Equal(sounds.Count(s => s == "point").ToString(), labels["gameOverCoindDispay"]);
        Assert.Equal(sounds.Count(s => s == "coin").ToString(), labels["gameOverDiamondDispay"]);
        Assert.Equal(sounds.Count(s => s == "explosion"), sounds.Count(s => s is "point" or "coin"));
        Assert.Contains(Objects(dumps[1]), o => o.GetProperty("name").GetString() == "MiniGameButton11");
    }

    /// <summary>Scene loads, adverts and events, the counter and the panel flag, and the game's sounds but for those of play.</summary>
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
                case "prefs" when e.GetProperty("key").GetString() is "numberOfReplays" or "upaliMGames":
                    story.Add($"prefs {e.GetProperty("key").GetString()} {e.GetProperty("value")}");
                    break;
                case "sound" when e.GetProperty("object").GetString() != "_TheGame" && !InPlay.Contains(e.GetProperty("clip").GetString()):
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
