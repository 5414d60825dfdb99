using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Snake;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Snake Blocks through `toyarmory sim`: from the splash into the hub, the game's start menu, one run with the
/// finger held at the left edge (where every row lays its first pellet) to the game-over screen, and home again.
/// </summary>
public sealed class SnakeSessionTests
{
    [Fact]
    public void A_run_from_the_hub_to_its_game_over_and_home()
    {
        var result = Play(7, """
            3.0 down 60 900
            25 up 60 900
            26 dump
            26.5 click HomeButton
            28 dump
            """);
        AssertNoErrors(result);

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***SnakeBlocks",
            $"sound Music {SnakeNames.Sounds.Music}", "scene 7",
            "sound menu_in",
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***Snake", "prefs numberOfReplays 0",
            "host callFlurry_single MiniGameStarted: SnakeBlocks",
            $"sound {SnakeNames.Sounds.Gulp}",
            $"sound {SnakeNames.Sounds.Bite}", $"sound {SnakeNames.Sounds.Bite}", $"sound {SnakeNames.Sounds.Bite}", $"sound {SnakeNames.Sounds.Cleared}",
            "sound coin",
            $"sound {SnakeNames.Sounds.Bite}", $"sound {SnakeNames.Sounds.Bite}", $"sound {SnakeNames.Sounds.Bite}", $"sound {SnakeNames.Sounds.Bite}", $"sound {SnakeNames.Sounds.Cleared}",
            $"sound {SnakeNames.Sounds.Gulp}",
            $"sound {SnakeNames.Sounds.Bite}", $"sound {SnakeNames.Sounds.Bite}",
            "sound game_over", "sound game_over",                      // the fatal bite, and the second chance a frame later
            "sound menu_in",
            .. WayHome("Snake"),
        ];
        Assert.Equal(expected, Story(result));

        var dumps = Dumps(result, 2);
        var gameOver = Labels(dumps[0]);
        Assert.Equal("4", gameOver[FrameNames.Labels.GameOverScore]);               // two pellets and two rows
        Assert.Equal("1", gameOver[FrameNames.Labels.GameOverDiamonds]);
        Assert.Contains(Objects(dumps[1]), Named("MiniGameButton7"));
    }
}
