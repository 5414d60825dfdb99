using ToyArmory.Game.MiniGames.CubeEscape;
using ToyArmory.Game.MiniGames.Frame;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Cube escape through `toyarmory sim`: from the splash into the hub, the start menu, a run with one trimming tap
/// that then runs off its bar, a replay that reloads the scene and starts at once, and home again.
/// </summary>
public sealed class CubeEscapeSessionTests
{
    [Fact]
    public void A_run_from_the_hub_a_replay_and_the_way_home()
    {
        var result = Play(10, """
            4.2 tap 540 700
            9 dump
            9.5 click PlayAgainButton
            14 dump
            14.5 click HomeButton
            16 dump
            """);
        AssertNoErrors(result);

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***CubeEscape",
            "scene 10",
            $"sound Music {CubeEscapeNames.Sounds.Music}",                         // the sound is set up 0.12 s into the scene
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***CubeEscape", "prefs numberOfReplays 0",
            "sound turn", "sound cut",                               // a little short of the junction: trimmed
            "host Vibrate ", "sound game_over",                      // no tap on the next bar: it runs off
            "sound menu_in",
            "sound button_click", "host callFlurry_single MiniGameStarted: CubeEscape", "scene 10",
            $"sound Music {CubeEscapeNames.Sounds.Music}",
            "host ShowInterstitial", "host callFlurry MiniGameADS***CubeEscape", "prefs numberOfReplays 0",
            "sound menu_in",
            "host Vibrate ", "sound game_over",
            "sound menu_in",
            .. WayHome("CubeEscape"),
        ];
        Assert.Equal(expected, Story(result));

        var dumps = Dumps(result, 3);
        Assert.Equal("1", Label(dumps[0], FrameNames.Labels.GameOverScore));
        Assert.Equal("0", Label(dumps[0], FrameNames.Labels.GameOverDiamonds));
        Assert.Equal("0", Label(dumps[1], FrameNames.Labels.GameOverScore));
        Assert.DoesNotContain(Objects(dumps[1]), Named(FrameNames.Menus.Start));
        Assert.Contains(Objects(dumps[2]), Named("MiniGameButton10"));
    }
}
