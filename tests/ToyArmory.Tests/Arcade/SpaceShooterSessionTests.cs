using System.Text.Json;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Space shooter through `toyarmory sim`: from the splash into the hub, the game's tile and play button, seven
/// seconds of holding fire with one slide of the ship, then hands off until the meteors end the run, and home.
/// </summary>
public sealed class SpaceShooterSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    private const string Script = """
        0.5 click MiniGamesButton
        1.2 click MiniGameButton5
        2.5 click PlayButton
        5 down 540 500
        5.5 move 640 500
        12 up 640 500
        32 dump
        32.5 click HomeButton
        34 dump
        """;

    [Fact]
    public void A_run_from_the_hub_to_its_game_over_and_home()
    {
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript(Script));
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***SpaceDefender",
            "sound Music music_space_shooter", "scene 5",
            "sound button_click",
            "sound menu_in",                                            // 1.5 s after the scene opened
            "sound spaceshooter_impact_in",                             // the ship arrives 0.8 s into the start
            "host ShowInterstitial", "host callFlurry MiniGameADS***SpaceShooter", "prefs numberOfReplays 1",
            "host callFlurry_single MiniGameStarted: SpaceShooter",    // 1.5 s later, play begins
            "sound spaceshooter_rock_hit", "sound spaceshooter_rock_destroyed",
            "sound life_lost", "sound life_lost", "sound life_lost",
            "sound game_over", "host Vibrate ",
            "sound menu_in",                                            // after the game-over screen
            "sound button_click",
            "prefs upaliMGames 1", "host ShowInterstitial", "host callFlurry MiniGameADS***SpaceShooter", "prefs numberOfReplays 0",
            "scene 1",
        ];
        var story = Story(result);
        Assert.Equal(expected, story.Where(s => s != "sound spaceshooter_laser"));
        // A bolt every 0.2 s of the seven seconds the finger was down.
        Assert.InRange(story.Count(s => s == "sound spaceshooter_laser"), 33, 36);
        Assert.Single(result.LogTexts, t => t == "gameOverSound");

        var dumps = result.Of("dump").ToList();
        Assert.Equal(2, dumps.Count);
        var gameOver = Objects(dumps[0]);
        Assert.Equal("1", Label(gameOver, "gameOverCoindDispay"));
        Assert.Equal("0", Label(gameOver, "gameOverDiamondDispay"));
        Assert.Contains(gameOver, o => o.GetProperty("name").GetString() == "gameOverMenu");
        Assert.Contains(gameOver, o => o.GetProperty("name").GetString() == "Wreck");
        Assert.DoesNotContain(gameOver, o => o.GetProperty("name").GetString() is "Meteor" or "Bullet");
        // Home is the start scene with the mini-games panel open again.
        Assert.Contains(Objects(dumps[1]), o => o.GetProperty("name").GetString() == "MiniGameButton5");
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

    private static string? Label(List<JsonElement> objects, string name) =>
        objects.First(o => o.GetProperty("name").GetString() == name && o.TryGetProperty("label", out _)).GetProperty("label").GetString();
}
