using System.Text.Json;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Ball jump through `toyarmory sim`: from the start scene into the hub, a run of four taps that ends when the ball
/// drops out of the view, the game-over screen and home again, read back from the recorded events.
/// </summary>
public sealed class BallJumpSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    [Fact]
    public void ARunFromTheHubEndsWhenTheBallFallsAndGoesHome()
    {
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript("""
            0.5 click MiniGamesButton
            1.2 click MiniGameButton15
            2.5 click PlayButton
            2.8 tap 540 900
            3.1 tap 540 900
            3.4 tap 540 900
            3.7 tap 540 900
            8 dump
            8.5 click HomeButton
            10 dump
            """));
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        string[] expected =
        [
            "scene 1",
            // The hub has no name for ball jump: its launch event carries none.
            "host ShowInterstitial", "host callFlurry MiniGameStarted***",
            "sound Music music_ball_jump", "scene 15",
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***BallJump", "prefs numberOfReplays 1",
            "sound jump", "sound jump", "sound jump", "sound jump", "sound bounce",
            "sound game_over", "sound menu_in",
            "sound button_click",
            "prefs upaliMGames 1", "host ShowInterstitial", "host callFlurry MiniGameADS***BallJump", "prefs numberOfReplays 0",
            "scene 1",
        ];
        Assert.Equal(expected, Story(result));
        Assert.Contains(result.Of("log"), e => e.GetProperty("text").GetString() == "game over");

        var dumps = result.Of("dump").ToList();
        Assert.Equal(2, dumps.Count);
        var labels = Labels(dumps[0]);
        Assert.Equal("0", labels["gameOverCoindDispay"]);
        Assert.Equal("0", labels["gameOverDiamondDispay"]);
        Assert.Contains(Objects(dumps[0]), o => o.GetProperty("name").GetString() == "gameOverMenu");
        Assert.Contains(Objects(dumps[1]), o => o.GetProperty("name").GetString() == "MiniGameButton15");
    }

    /// <summary>Scene loads, adverts and events, the start counter and panel flag, and the game's sounds.</summary>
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
