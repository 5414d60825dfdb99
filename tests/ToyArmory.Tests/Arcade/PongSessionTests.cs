using System.Text.Json;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Pong through `toyarmory sim`: from the splash into the hub, the game's start menu, a run in which the player
/// never touches the paddle, the game-over screen and home again, read back from the recorded events.
/// </summary>
public sealed class PongSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    [Fact]
    public void A_player_who_stops_playing_reaches_the_game_over_screen_and_goes_home_to_the_hub()
    {
        // The balls that land on the still paddle bounce on, but each drifts sideways and sooner or later past it.
        var result = Run("""
            0.5 click MiniGamesButton
            1.2 click MiniGameButton4
            2.5 click PlayButton
            45 dump
            45.5 click HomeButton
            47 dump
            """);
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        var story = Story(result);
        string[] opening =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***Pong",
            "scene 4", "sound Music music_pong",                           // the sound set-up waits for the first 0.1 s
            "sound menu_in",                                               // 0.4 s later
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***Pong", "prefs numberOfReplays 1",
            "host callFlurry_single MiniGameStarted: Pong",
        ];
        string[] ending =
        [
            "sound life_lost", "sound game_over", "sound game_over",       // the first game over after the load sounds twice
            "host Vibrate ", "sound menu_in",
            "sound button_click",
            "prefs upaliMGames 1", "host ShowInterstitial", "host callFlurry MiniGameADS***Pong", "prefs numberOfReplays 0",
            "scene 1",
        ];
        Assert.Equal(opening, story.Take(opening.Length));
        Assert.Equal(ending, story.TakeLast(ending.Length));
        var play = story.Skip(opening.Length).SkipLast(ending.Length).ToList();
        Assert.All(play, e => Assert.Contains(e, new[] { "sound pong_paddle_hit", "sound life_lost" }));
        Assert.Equal(2, play.Count(e => e == "sound life_lost"));
        var hits = play.Count(e => e == "sound pong_paddle_hit");

        var dumps = result.Of("dump").ToList();
        Assert.Equal(2, dumps.Count);
        var gameOver = Objects(dumps[0]).ToList();
        string? Label(string name) => gameOver.First(o => o.GetProperty("name").GetString() == name).GetProperty("label").GetString();
        Assert.Equal(hits.ToString(), Label("gameOverCoindDispay"));
        Assert.Equal((hits / 10).ToString(), Label("gameOverDiamondDispay"));
        Assert.Equal("0", Label("lifes"));
        Assert.Contains(gameOver, o => o.GetProperty("name").GetString() == "gameMenu");   // under the game-over screen
        Assert.DoesNotContain(gameOver, o => o.GetProperty("tag").GetString() == "Ball");
        Assert.Contains(Objects(dumps[1]), o => o.GetProperty("name").GetString() == "MiniGameButton4");
    }

    private SimProcess.Result Run(string script)
    {
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript(script));
        Assert.True(result.ExitCode == 0, result.Error);
        return result;
    }

    /// <summary>Scene loads, adverts and events, the counter and panel flag, and the game's sounds.</summary>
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

    private static IEnumerable<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray();
}
