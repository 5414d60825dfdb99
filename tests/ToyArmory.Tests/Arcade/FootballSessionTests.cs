using System.Text.Json;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Football through `toyarmory sim`: from the start scene into the hub, a game against the computer in which the
/// player never touches the paddle, to the result screen and home again, read back from the recorded events.
/// </summary>
public sealed class FootballSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    [Fact]
    public void AnIdlePlayerStillReachesTheResultAndGoesHome()
    {
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript("""
            0.5 click MiniGamesButton
            1.2 click MiniGameButton6
            2.5 click PlayVsComputerButton
            60 dump
            60.5 click HomeButton
            62 dump
            """));
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        var story = Story(result);
        string[] launch =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***Football",
            "sound Music music_football", "scene 6",
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***Football", "prefs numberOfReplays 1",
        ];
        Assert.Equal(launch, story.Take(launch.Length));
        string[] home =
        [
            "sound button_click",
            "prefs upaliMGames 1", "host ShowInterstitial", "host callFlurry MiniGameADS***Football", "prefs numberOfReplays 0",
            "scene 1",
        ];
        Assert.Equal(home, story.TakeLast(home.Length));

        // The match itself: every goal a cheer or a groan and a vibration; the end a result clip, then the menu-in clip.
        var match = story.Skip(launch.Length).SkipLast(home.Length).Where(s => s != "sound football_kick").ToList();
        var goals = match.Count(s => s is "sound football_goal" or "sound football_goal_against");
        Assert.InRange(goals, 3, 5);
        Assert.Equal(goals, match.Count(s => s == "host Vibrate "));
        Assert.DoesNotContain("host callFlurry_single MiniGameStarted: Football", story);

        var dumps = result.Of("dump").ToList();
        Assert.Equal(2, dumps.Count);
        var shown = Objects(dumps[0]).Select(o => o.GetProperty("name").GetString()).ToHashSet();
        Assert.Contains("gameOverMenu", shown);
        Assert.Contains("ComputerResult", shown);
        Assert.Contains("gamePanel", shown);
        var labels = Labels(dumps[0]);
        var won = labels["winLoseText"] == "You Win";
        Assert.Equal(won ? "25" : "0", labels["gameOverCoindDispay"]);
        Assert.Equal(won ? "1" : "0", labels["gameOverDiamondDispay"]);
        Assert.Matches(won ? "^[0-2] : 3$" : "^3 : [0-2]$", labels["score"]);
        // The last goal: the result clip, the goal's own clip and vibration, then the menu-in clip.
        string[] end = won
            ? ["sound football_won", "sound football_goal", "host Vibrate ", "sound menu_in"]
            : ["sound game_over", "sound football_goal_against", "host Vibrate ", "sound menu_in"];
        Assert.Equal(end, match.TakeLast(4));
        Assert.Contains(Objects(dumps[1]), o => o.GetProperty("name").GetString() == "MiniGameButton6");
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
