using System.Text.Json;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Cube escape through `toyarmory sim`: from the splash into the hub, the start menu, a run with one trimming tap
/// that then runs off its bar, a replay that reloads the scene and starts at once, and home again.
/// </summary>
public sealed class CubeEscapeSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    [Fact]
    public void A_run_from_the_hub_a_replay_and_the_way_home()
    {
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript("""
            0.5 click MiniGamesButton
            1.2 click MiniGameButton10
            2.5 click PlayButton
            4.2 tap 540 700
            9 dump
            9.5 click PlayAgainButton
            14 dump
            14.5 click HomeButton
            16 dump
            """));
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***CubeEscape",
            "scene 10",
            "sound Music music_cube_escape",                         // the sound is set up 0.12 s into the scene
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***CubeEscape", "prefs numberOfReplays 0",
            "sound turn", "sound cut",                               // a little short of the junction: trimmed
            "host Vibrate ", "sound game_over",                      // no tap on the next bar: it runs off
            "sound menu_in",
            "sound button_click", "host callFlurry_single MiniGameStarted: CubeEscape", "scene 10",
            "sound Music music_cube_escape",
            "host ShowInterstitial", "host callFlurry MiniGameADS***CubeEscape", "prefs numberOfReplays 0",
            "sound menu_in",
            "host Vibrate ", "sound game_over",
            "sound menu_in",
            "sound button_click",
            "prefs upaliMGames 1", "host ShowInterstitial", "host callFlurry MiniGameADS***CubeEscape", "prefs numberOfReplays 0",
            "scene 1",
        ];
        Assert.Equal(expected, Story(result));

        var dumps = result.Of("dump").ToList();
        Assert.Equal(3, dumps.Count);
        Assert.Equal("1", Label(dumps[0], "gameOverCoindDispay"));
        Assert.Equal("0", Label(dumps[0], "gameOverDiamondDispay"));
        Assert.Equal("0", Label(dumps[1], "gameOverCoindDispay"));
        Assert.DoesNotContain(Objects(dumps[1]), o => o.GetProperty("name").GetString() == "startMenu");
        Assert.Contains(Objects(dumps[2]), o => o.GetProperty("name").GetString() == "MiniGameButton10");
    }

    private static string? Label(JsonElement dump, string name) =>
        Objects(dump).First(o => o.GetProperty("name").GetString() == name && o.TryGetProperty("label", out _)).GetProperty("label").GetString();

    /// <summary>Scene loads, adverts and events, the counter and panel flag and the game's sounds.</summary>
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
}
