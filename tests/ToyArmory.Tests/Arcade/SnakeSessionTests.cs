using System.Text.Json;
using ToyArmory.Game.MiniGames.Snake;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Snake Blocks through `toyarmory sim`: from the splash into the hub, the game's start menu, one run with the
/// finger held at the left edge (where every row lays its first pellet) to the game-over screen, and home again.
/// </summary>
public sealed class SnakeSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    [Fact]
    public void A_run_from_the_hub_to_its_game_over_and_home()
    {
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript("""
            0.5 click MiniGamesButton
            1.2 click MiniGameButton7
            2.5 click PlayButton
            3.0 down 60 900
            25 up 60 900
            26 dump
            26.5 click HomeButton
            28 dump
            """));
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***SnakeBlocks",
            "sound Music music_snake", "scene 7",
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***Snake", "prefs numberOfReplays 0",
            "host callFlurry_single MiniGameStarted: SnakeBlocks",
            $"sound {SnakeSounds.Gulp}",
            $"sound {SnakeSounds.Bite}", $"sound {SnakeSounds.Bite}", $"sound {SnakeSounds.Bite}", $"sound {SnakeSounds.Cleared}",
            "sound coin",
            $"sound {SnakeSounds.Bite}", $"sound {SnakeSounds.Bite}", $"sound {SnakeSounds.Bite}", $"sound {SnakeSounds.Bite}", $"sound {SnakeSounds.Cleared}",
            $"sound {SnakeSounds.Gulp}",
            $"sound {SnakeSounds.Bite}", $"sound {SnakeSounds.Bite}",
            "sound game_over", "sound game_over",                      // the fatal bite, and the second chance a frame later
            "sound menu_in",
            "sound button_click",
            "prefs upaliMGames 1", "host ShowInterstitial", "host callFlurry MiniGameADS***Snake", "prefs numberOfReplays 0",
            "scene 1",
        ];
        Assert.Equal(expected, Story(result));

        var dumps = result.Of("dump").ToList();
        Assert.Equal(2, dumps.Count);
        var gameOver = Labels(dumps[0]);
        Assert.Equal("4", gameOver["gameOverCoindDispay"]);               // two pellets and two rows
        Assert.Equal("1", gameOver["gameOverDiamondDispay"]);
        Assert.Contains(Objects(dumps[1]), o => o.GetProperty("name").GetString() == "MiniGameButton7");
    }

    /// <summary>Scene loads, adverts and events, the start counter and the panel flag, and the game's sounds.</summary>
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
