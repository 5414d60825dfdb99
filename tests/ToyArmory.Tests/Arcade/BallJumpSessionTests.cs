using ToyArmory.Game.MiniGames.BallJump;
using ToyArmory.Game.MiniGames.Frame;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Ball jump through `toyarmory sim`: from the start scene into the hub, a run of four taps that ends when the ball
/// drops out of the view, the game-over screen and home again, read back from the recorded events.
/// </summary>
public sealed class BallJumpSessionTests
{
    [Fact]
    public void ARunFromTheHubEndsWhenTheBallFallsAndGoesHome()
    {
        var result = Play(15, """
            2.8 tap 540 900
            3.1 tap 540 900
            3.4 tap 540 900
            3.7 tap 540 900
            8 dump
            8.5 click HomeButton
            10 dump
            """);
        AssertNoErrors(result);

        string[] expected =
        [
            "scene 1",
            // The hub has no name for ball jump: its launch event carries none.
            "host ShowInterstitial", "host callFlurry MiniGameStarted***",
            $"sound Music {BallJumpNames.Sounds.Music}", "scene 15",
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***BallJump", "prefs numberOfReplays 1",
            "sound jump", "sound jump", "sound jump", "sound jump", "sound bounce",
            "sound game_over", "sound menu_in",
            .. WayHome("BallJump"),
        ];
        Assert.Equal(expected, Story(result));
        Assert.Contains(result.Of("log"), e => e.GetProperty("text").GetString() == BallJumpNames.Logs.GameOver);

        var dumps = Dumps(result, 2);
        var labels = Labels(dumps[0]);
        Assert.Equal("0", labels[FrameNames.Labels.GameOverScore]);
        Assert.Equal("0", labels[FrameNames.Labels.GameOverDiamonds]);
        Assert.Contains(Objects(dumps[0]), Named(FrameNames.Menus.GameOver));
        Assert.Contains(Objects(dumps[1]), Named("MiniGameButton15"));
    }
}
