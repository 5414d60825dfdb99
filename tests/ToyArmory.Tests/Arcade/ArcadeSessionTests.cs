using System.Globalization;
using System.Text.Json;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.MiniGames.Stack;
using ToyArmory.Game.MiniGames.StickBridge;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// One session per mini-game through `toyarmory sim`: from the start scene's splash into the hub, the game's
/// start menu, one run to the game-over screen and home again, read back from the recorded events.
/// </summary>
public sealed class ArcadeSessionTests
{
    // A free spot of the portrait playfield, clear of the game menu's widgets.
    private const string Field = "540 500";

    public sealed record Session(int Scene, string Game, string Music, Func<ArcadeSessionTests, string> Play, string Score, string[] Story)
    {
        public override string ToString() => Game;
    }

    public static TheoryData<Session> Sessions => new()
    {
        // One good crossing (the stick reaches a third into the target platform), then a stick far too short.
        new(StickBridgeGame.BuildNumber, "StickBridge", "music_stick_bridge", t => t.StickBridgeRun(), "1",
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
        new(StackGame.BuildNumber, "Stack", "music_stack", _ => $"""
            4.3 tap 540 500
            6.6 tap 540 500
            7.7 tap 540 500
            10 dump
            10.5 click {FrameNames.Buttons.Home}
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
        var result = Play(session.Scene, session.Play(this));
        AssertNoErrors(result);

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", $"host callFlurry MiniGameStarted***{session.Game}",
            $"sound Music {session.Music}", $"scene {session.Scene}",      // the music starts as the scene loads
            .. session.Story,
            .. WayHome(session.Game),
        ];
        Assert.Equal(expected, Story(result));

        var dumps = Dumps(result, 2);
        var gameOver = Labels(dumps[0]);
        Assert.Equal(session.Score, gameOver[FrameNames.Labels.GameOverScore]);
        Assert.Equal("0", gameOver[FrameNames.Labels.GameOverDiamonds]);
        // Home is the start scene with the mini-games panel open again.
        Assert.Contains(Objects(dumps[1]), Named(HubNames.GameButton(session.Scene)));
    }

    /// <summary>
    /// The stick's hold is measured on the layout this seed deals: a first run stops after the play button
    /// and shows where the stick stands and where the target platform lies.
    /// </summary>
    private string StickBridgeRun()
    {
        var probe = Play(2, "3.3 dump");
        var objects = Objects(probe.Of("dump").Single());
        var stickX = X(objects.Single(o => o.GetProperty("name").GetString() == "stick"));
        var platforms = objects.Where(o => o.GetProperty("path").GetString() == "Platforms/Platform").Select(X).ToList();
        var ends = objects.Where(o => o.GetProperty("name").GetString() == "PlatformEnd").Select(X).ToList();
        Assert.Equal(2, platforms.Count);
        // The stop zone sits at 0.45 of the platform's width right of its centre.
        var width = (ends[1] - platforms[1]) / 0.45;
        var aim = platforms[1] - width / 2 + width * 0.3;
        // The press tick starts the stick at its rest length; each later tick held grows it.
        var hold = (aim - stickX) * ArtScale.PixelsPerUnit / StickBridgeMain.StickGrowthPerSecond + 0.02;
        var up = 3.5 + hold;
        return string.Create(CultureInfo.InvariantCulture, $"""
            3.5 down {Field}
            {up:0.000} up {Field}
            9 down {Field}
            9.1 up {Field}
            13 dump
            13.5 click {FrameNames.Buttons.Home}
            15 dump
            """);
    }

    private static double X(JsonElement o) => o.GetProperty("position")[0].GetDouble();
}
