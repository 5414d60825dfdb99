using ToyArmory.Game.MiniGames.ChillySki;
using ToyArmory.Game.MiniGames.Frame;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Chilly ski through `toyarmory sim`: from the splash into the hub, the game's start menu, one run with one turn
/// that ends at a wall, the game-over screen and home again, read back from the recorded events.
/// </summary>
public sealed class ChillySkiSessionTests
{
    [Fact]
    public void A_run_from_the_hub_turns_once_ends_at_a_wall_and_goes_home()
    {
        var result = Play(8, """
            3.2 tap 540 500
            7 dump
            7.5 click HomeButton
            9 dump
            """);
        AssertNoErrors(result);

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***ChillySki",
            "scene 8",
            "sound Music music_chilly_ski",                          // the sound is set up 0.1 s into the scene
            "sound menu_in",
            "sound button_click",
            "sound skiiLoop chillyski_ski_loop",
            "prefs numberOfReplays 0",                               // the first start of three: no advert
            "host callFlurry_single MiniGameStarted: ChillySki",
            "sound turn", "log Ovde skrece desno",
            "sound hit", "sound game_over", "host Vibrate ",         // the wall; the second chance waits a frame
            "sound game_over", "host Vibrate ",
            "sound menu_in",
            .. WayHome("ChillySki"),
        ];
        Assert.Equal(expected, Story(result, logsStartingWith: ChillySkiNames.Log.Turn));

        var dumps = Dumps(result, 2);
        var gameOver = Labels(dumps[0]);
        // Two whole seconds of play before the wall, no tree passed, no diamond.
        Assert.Equal("2", gameOver[FrameNames.Labels.GameOverScore]);
        Assert.Equal("0", gameOver[FrameNames.Labels.GameOverDiamonds]);
        Assert.Contains(Objects(dumps[1]), Named("MiniGameButton8"));
    }
}
