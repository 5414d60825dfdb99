using System.Text.Json;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.Shared;
using ToyArmory.Tests.Sim;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Arcade sessions through `toyarmory sim`, started in the start scene, and their recorded events read back the way
/// a player and the host see them: the story of scene loads, adverts and events, stored keys and sounds, and the dumps.
/// </summary>
public static class ArcadeSession
{
    private static readonly string[] FrameKeys = [SharedSettings.StartCounter.Key, SharedSettings.ReopenMiniGames.Key];
    private static readonly string[] HostCalls = [HostMethods.ShowInterstitial, HostMethods.AnalyticsEvent, HostMethods.AnalyticsSingleEvent, HostMethods.Vibrate];

    /// <summary>Into the hub, the game's button, its play button: the same in every session.</summary>
    public static string Launch(int scene, string playButton = FrameNames.Buttons.Play) => $"""
        0.5 click MiniGamesButton
        1.2 click {HubNames.GameButton(scene)}
        2.5 click {playButton}
        """;

    /// <summary>The game launched from the hub, then the rest of the script.</summary>
    public static SimProcess.Result Play(int scene, string script, string playButton = FrameNames.Buttons.Play) =>
        Run(Launch(scene, playButton) + "\n" + script);

    /// <summary>The script from the start scene, in a process of its own that must end well.</summary>
    public static SimProcess.Result Run(string script)
    {
        using var sim = new SimProcess();
        var result = sim.Run("--scene", "1", "--input", sim.WriteScript(script));
        Assert.True(result.ExitCode == 0, result.Error);
        return result;
    }

    /// <summary>No script error on the way and none counted at the end.</summary>
    public static void AssertNoErrors(SimProcess.Result result)
    {
        Assert.Empty(result.Of("error"));
        Assert.Equal(0, result.Of("end").Single().GetProperty("errors").GetInt32());
    }

    /// <summary>The game-over screen's home button: the panel flag, the advert and its event, the counter reset, the start scene.</summary>
    public static string[] WayHome(string game) =>
    [
        $"sound {FrameNames.Sounds.Click}",
        $"prefs {SharedSettings.ReopenMiniGames.Key} 1", $"host {HostMethods.ShowInterstitial}",
        $"host {HostMethods.AnalyticsEvent} {FrameNames.Analytics.MiniGameAds}***{game}", $"prefs {SharedSettings.StartCounter.Key} 0",
        $"scene {MiniGameMain.StartSceneBuildIndex}",
    ];

    /// <summary>
    /// The session as a player and the host see it: scene loads, the adverts and events, the start counter and the
    /// panel flag (and <paramref name="moreKeys"/>), and the game's sounds (the start scene's own left out, and
    /// <paramref name="leftOutClips"/>); logs only where they start with <paramref name="logsStartingWith"/>.
    /// </summary>
    public static List<string> Story(SimProcess.Result result, string[]? moreKeys = null, string? logsStartingWith = null, string[]? leftOutClips = null)
    {
        var keys = FrameKeys.Concat(moreKeys ?? []).ToHashSet();
        var story = new List<string>();
        foreach (var e in result.Events)
        {
            switch (e.GetProperty("event").GetString())
            {
                case "scene":
                    story.Add($"scene {e.GetProperty("number").GetInt32()}");
                    break;
                case "host" when HostCalls.Contains(e.GetProperty("method").GetString()):
                    var argument = e.GetProperty("argument");
                    story.Add($"host {e.GetProperty("method").GetString()}{(argument.ValueKind == JsonValueKind.Null ? "" : " " + argument.GetString())}");
                    break;
                case "prefs" when keys.Contains(e.GetProperty("key").GetString()!):
                    story.Add($"prefs {e.GetProperty("key").GetString()} {e.GetProperty("value")}");
                    break;
                case "sound" when e.GetProperty("object").GetString() != HostCallbacks.MainControllerObject && !(leftOutClips ?? []).Contains(e.GetProperty("clip").GetString()):
                    var source = e.GetProperty("object").GetString();
                    story.Add(source == FrameNames.Parts.Camera ? $"sound {e.GetProperty("clip").GetString()}" : $"sound {source} {e.GetProperty("clip").GetString()}");
                    break;
                case "log" when logsStartingWith != null && e.GetProperty("text").GetString()!.StartsWith(logsStartingWith, StringComparison.Ordinal):
                    story.Add($"log {e.GetProperty("text").GetString()}");
                    break;
            }
        }
        return story;
    }

    /// <summary>The session's dumps, which must be <paramref name="count"/>.</summary>
    public static List<JsonElement> Dumps(SimProcess.Result result, int count)
    {
        var dumps = result.Of("dump").ToList();
        Assert.Equal(count, dumps.Count);
        return dumps;
    }

    public static List<JsonElement> Objects(JsonElement dump) => dump.GetProperty("objects").EnumerateArray().ToList();

    public static Predicate<JsonElement> Named(string name) => o => o.GetProperty("name").GetString() == name;

    /// <summary>Each labelled object's label by name (the first where names repeat).</summary>
    public static Dictionary<string, string?> Labels(JsonElement dump) => Objects(dump)
        .Where(o => o.TryGetProperty("label", out _))
        .GroupBy(o => o.GetProperty("name").GetString()!)
        .ToDictionary(g => g.Key, g => g.First().GetProperty("label").GetString());

    public static string? Label(JsonElement dump, string name) =>
        Objects(dump).First(o => o.GetProperty("name").GetString() == name && o.TryGetProperty("label", out _)).GetProperty("label").GetString();
}
