using ToyArmory.Game.MiniGames.DropTheBall;
using ToyArmory.Game.MiniGames.Frame;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Drop the ball through `toyarmory sim`: from the splash into the hub, the game's start menu, a run of launches
/// straight down until a numbered ball climbs past the top line, the game-over screen, and home to the reopened hub.
/// </summary>
public sealed class DropTheBallSessionTests
{
    private static readonly string[] InPlay = ["hit", "explosion", "point", "coin"];

    [Fact]
    public void A_run_from_the_hub_to_the_game_over_screen_and_home()
    {
        // A launch every two and a half seconds, straight down the middle column; the other columns climb unhindered.
        var result = Play(11, """
            4.0 tap 540 700
            6.5 tap 540 700
            9.0 tap 540 700
            11.5 tap 540 700
            14.0 tap 540 700
            16.5 tap 540 700
            19.0 tap 540 700
            21.5 tap 540 700
            24.0 tap 540 700
            26.5 tap 540 700
            29.0 tap 540 700
            31.5 tap 540 700
            34.0 tap 540 700
            36.5 tap 540 700
            39.0 tap 540 700
            41.5 tap 540 700
            46 dump
            46.5 click HomeButton
            48 dump
            """);
        AssertNoErrors(result);

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***DropTheBall",
            $"sound Music {DropTheBallNames.Sounds.Music}", "scene 11",
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***DropTheBall", "prefs numberOfReplays 1",
            "host callFlurry_single MiniGameStarted: DropTheBall",
            "host Vibrate ", "sound game_over",                          // a ball past the top line
            "sound menu_in",                                              // two seconds later, with the game-over screen
            .. WayHome("DropTheBall"),
        ];
        var story = Story(result, leftOutClips: InPlay);
        Assert.True(expected.SequenceEqual(story), string.Join("\n", story));

        var dumps = Dumps(result, 2);
        var labels = Labels(dumps[0]);
        var sounds = result.Of("sound").Select(e => e.GetProperty("clip").GetString()).ToList();
        Assert.True(sounds.Count(s => s == "hit") > 0, "no launch hit a ball");
        Assert.Equal(sounds.Count(s => s == "point").ToString(), labels[FrameNames.Labels.GameOverScore]);
        Assert.Equal(sounds.Count(s => s == "coin").ToString(), labels[FrameNames.Labels.GameOverDiamonds]);
        Assert.Equal(sounds.Count(s => s == "explosion"), sounds.Count(s => s is "point" or "coin"));
        Assert.Contains(Objects(dumps[1]), Named("MiniGameButton11"));
    }
}
