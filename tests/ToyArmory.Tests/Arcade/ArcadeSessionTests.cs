using System.Globalization;
using System.Text.Json;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.StickBridge;
using ToyArmory.Game;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// One session per mini-game through `toyarmory sim`: from the start scene's splash into the hub, the game's
/// start menu, one run to the game-over screen and home again, read back from the recorded events.
/// </summary>
public sealed class ArcadeSessionTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    /// <summary>Into the hub, the game's button, its play button: the same in every session.</summary>
    private static string Launch(int scene) => $"""
        0.5 click MiniGamesButton
        1.2 click MiniGameButton{scene}
        2.5 click PlayButton
        """;

    // A free spot of the portrait playfield, clear of the game menu's widgets.
    private const string Field = "540 500";

    public sealed record Session(int Scene, string Game, string Music, Func<ArcadeSessionTests, string> Play, string Score, string[] Story)
    {
        public override string ToString() => Game;
    }

    public static TheoryData<Session> Sessions => new()
    {
        // One good crossing (the stick reaches a third into the target platform), then a stick far too short.
        new(2, "StickBridge", "music_stick_bridge", t => t.StickBridgeRun(), "1",
        [
            "sound turn",                                               // the wind of the start menu
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***StickBridge", "prefs numberOfReplays 1",
            "host callFlurry_single MiniGameStarted: StickBridge",
            "sound turn", "sound hit",                                  // released; it bridges the gap
            "sound turn", "sound game_over", "host Vibrate ", "sound water_splash",
            "sound turn",                                               // the game-over menu's wind
        ]),
        // Two blocks tapped while they overhang the tower by less than its width, the third as soon as it shows.
        new(3, "Stack", "music_stack", _ => """
            4.3 tap 540 500
            6.6 tap 540 500
            7.7 tap 540 500
            10 dump
            10.5 click HomeButton
            12 dump
            """, "2",
        [
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***Stack", "prefs numberOfReplays 1",
            "host callFlurry_single MiniGameStarted: Stack",
            "sound cut", "sound cut", "sound life_lost", "sound game_over", "sound menu_in",
        ]),
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void AGameIsPlayedFromTheHubToItsGameOverAndHome(Session session)
    {
        var result = Run(Launch(session.Scene) + "\n" + session.Play(this));

        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", $"host callFlurry MiniGameStarted***{session.Game}",
            $"sound Music {session.Music}", $"scene {session.Scene}",      // the music starts as the scene loads
            .. session.Story,
            "sound button_click",
            "prefs upaliMGames 1", "host ShowInterstitial", $"host callFlurry MiniGameADS***{session.Game}", "prefs numberOfReplays 0",
            "scene 1",
        ];
        Assert.Equal(expected, Story(result));

        var dumps = result.Of("dump").ToList();
        Assert.Equal(2, dumps.Count);
        var gameOver = Labels(dumps[0]);
        Assert.Equal(session.Score, gameOver["gameOverCoindDispay"]);
        Assert.Equal("0", gameOver["gameOverDiamondDispay"]);
        // Home is the start scene with the mini-games panel open again.
        Assert.Contains(Objects(dumps[1]), o => o.GetProperty("name").GetString() == $"MiniGameButton{session.Scene}");
    }

    /// <summary>
    /// The stick's hold is measured on the layout this seed deals: a first run stops after the play button
    /// and shows where the stick stands and where the target platform lies.
    /// </summary>
    private string StickBridgeRun()
    {
        var probe = Run(Launch(2) + "\n3.3 dump");
        var objects = Objects(probe.Of("dump").Single());
        var stickX = X(objects.Single(o => o.GetProperty("name").GetString() == "stick"));
        var platforms = objects.Where(o => o.GetProperty("path").GetString() == "Platforms/Platform").Select(X).ToList();
        var ends = objects.Where(o => o.GetProperty("name").GetString() == "PlatformEnd").Select(X).ToList();
        Assert.Equal(2, platforms.Count);
        // The stop zone sits at 0.45 of the platform's width right of its centre.
        var width = (ends[1] - platforms[1]) / 0.45;
        var aim = platforms[1] - width / 2 + width * 0.3;
        // The press tick starts the stick at its rest length; each later tick held grows it.
        var hold = (aim - stickX) * ArtScale.PixelsPerUnit / StickBridgeScript.StickGrowthPerSecond + 0.02;
        var up = 3.5 + hold;
        return string.Create(CultureInfo.InvariantCulture, $"""
            3.5 down {Field}
            {up:0.000} up {Field}
            9 down {Field}
            9.1 up {Field}
            13 dump
            13.5 click HomeButton
            15 dump
            """);
    }

    private SimProcess.Result Run(string script)
    {
        var result = _sim.Run("--scene", "1", "--input", _sim.WriteScript(script));
        Assert.True(result.ExitCode == 0, result.Error);
        return result;
    }

    /// <summary>
    /// The session as a player and the host see it: scene loads, the adverts and events, the start counter and
    /// the panel flag, and the game's sounds (the start scene's own banner, permission and music left out).
    /// </summary>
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

    private static double X(JsonElement o) => o.GetProperty("position")[0].GetDouble();
}
