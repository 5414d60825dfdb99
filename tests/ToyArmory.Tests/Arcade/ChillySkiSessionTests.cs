using System.Text.Json;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Chilly ski through `toyarmory sim`: from the splash into the hub, the game's start menu, one run with one turn
/// that ends at a wall, the game-over screen and home again, read back from the recorded events.
/// </summary>
public sealed class ChillySkiSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    [Fact]
    public void A_run_from_the_hub_turns_once_ends_at_a_wall_and_goes_home()
    {
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript("""
            0.5 click MiniGamesButton
            1.2 click MiniGameButton8
            2.5 click PlayButton
            3.2 tap 540 500
            7 dump
            7.5 click HomeButton
            9 dump
            """));
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***ChillySki",
            "scene 8",
            "sound Music music_chilly_ski",                          // the sound is set up 0.1 s into the scene
            "sound menu_in",
            "sound button_click",
            "sound skiiLoop chillyski_ski_loop",
            "prefs numberOfReplays 0",                               // the first start of three: no advert
            "host callFlurry_single MiniGameStarted: ChillySki",
            "sound turn", "log Ovde skrece desno",
            "sound hit", "sound game_over", "host Vibrate ",         // the wall; the second chance waits a frame
            "sound game_over", "host Vibrate ",
            "sound menu_in",
            "sound button_click",
            "prefs upaliMGames 1", "host ShowInterstitial", "host callFlurry MiniGameADS***ChillySki", "prefs numberOfReplays 0",
            "scene 1",
        ];
        Assert.Equal(expected, Story(result));

        var dumps = result.Of("dump").ToList();
        Assert.Equal(2, dumps.Count);
        var gameOver = Objects(dumps[0]).Where(o => o.TryGetProperty("label", out _))
            .GroupBy(o => o.GetProperty("name").GetString()!).ToDictionary(g => g.Key, g => g.First().GetProperty("label").GetString());
        // Two whole seconds of play before the wall, no tree passed, no diamond.
        Assert.Equal("2", gameOver["gameOverCoindDispay"]);
        Assert.Equal("0", gameOver["gameOverDiamondDispay"]);
        Assert.Contains(Objects(dumps[1]), o => o.GetProperty("name").GetString() == "MiniGameButton8");
    }

    /// <summary>Scene loads, adverts and events, the counter and panel flag, the game's sounds and its turn logs.</summary>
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
                case "sound" when e.GetProperty("object").GetString() != "_TheGame":
                    var source = e.GetProperty("object").GetString();
                    story.Add(source == "Main Camera" ? $"sound {e.GetProperty("clip").GetString()}" : $"sound {source} {e.GetProperty("clip").GetString()}");
                    break;
                case "log" when e.GetProperty("text").GetString()!.StartsWith("Ovde skrece"):
                    story.Add($"log {e.GetProperty("text").GetString()}");
                    break;
            }
        }
        return story;
    }

    private static List<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray().ToList();
}
