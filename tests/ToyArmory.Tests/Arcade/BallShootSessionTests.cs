using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Ball shoot through `toyarmory sim`: from the splash into the hub, the game's start menu, a shot lost below the
/// screen, play again (a reload that starts at once), a second lost shot, and home to the reopened hub.
/// </summary>
public sealed class BallShootSessionTests
{
    [Fact]
    public void A_run_from_the_hub_to_the_game_over_screen_play_again_and_home()
    {
        // A bare tap low in the middle fires a lob that lands far short of the other cannon.
        var result = Play(9, """
            3.0 tap 540 700
            6.0 dump
            6.5 click PlayAgainButton
            7.5 tap 540 700
            11.0 dump
            11.5 click HomeButton
            13 dump
            """);
        AssertNoErrors(result);

        string[] expected =
        [
            "scene 1",
            "prefs prviUlazStanje 1", "host ShowInterstitial", "host callFlurry MiniGameStarted***BallShoot",
            "sound Music music_ball_shoot", "scene 9",
            "prefs numberOfReplays 1",                                   // the counter runs per scene load
            "sound menu_in", "prefs prviUlazStanje 0",                   // a fresh entry from the hub; the buttons fall silent after it
            "sound cannon_shot",
            "prefs prviUlazStanje 0",                                    // the game over writes it again, then the crash
            "host Vibrate ", "sound explosion", "sound game_over",
            "host callFlurry_single MiniGameStarted: BallShoot",         // play again: the start text, then the reload
            "sound Music music_ball_shoot", "scene 9",
            "prefs numberOfReplays 2",
            "sound cannon_shot",
            "prefs prviUlazStanje 0",
            "host Vibrate ", "sound explosion", "sound game_over",
            "prefs upaliMGames 1", "host ShowInterstitial", "prefs numberOfReplays 0", "host callFlurry MiniGameADS***BallShoot",
            "scene 1",
        ];
        var story = Story(result, moreKeys: [SharedSettings.BallShootFirstEntry.Key]);
        Assert.True(expected.SequenceEqual(story), string.Join("\n", story));

        var dumps = Dumps(result, 3);
        foreach (var gameOver in dumps.Take(2))
        {
            var labels = Labels(gameOver);
            Assert.Equal("0", labels[FrameNames.Labels.GameOverScore]);
            Assert.Equal("0", labels[FrameNames.Labels.GameOverDiamonds]);
        }
        // The replayed run never showed its start menu.
        Assert.DoesNotContain(Objects(dumps[1]), Named(FrameNames.Menus.Start));
        Assert.Contains(Objects(dumps[2]), Named("MiniGameButton9"));
    }
}
