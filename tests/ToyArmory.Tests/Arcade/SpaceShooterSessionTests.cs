using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.SpaceShooter;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Space shooter through `toyarmory sim`: from the splash into the hub, the game's tile and play button, seven
/// seconds of holding fire with one slide of the ship, then hands off until the meteors end the run, and home.
/// </summary>
public sealed class SpaceShooterSessionTests
{
    private const string Script = """
        5 down 540 500
        5.5 move 640 500
        12 up 640 500
        32 dump
        32.5 click HomeButton
        34 dump
        """;

    [Fact]
    public void A_run_from_the_hub_to_its_game_over_and_home()
    {
        var result = Play(5, Script);
        AssertNoErrors(result);

        string[] expected =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***SpaceDefender",
            "sound Music music_space_shooter", "scene 5",
            "sound button_click",
            "sound menu_in",                                            // 1.5 s after the scene opened
            "sound spaceshooter_impact_in",                             // the ship arrives 0.8 s into the start
            "host ShowInterstitial", "host callFlurry MiniGameADS***SpaceShooter", "prefs numberOfReplays 1",
            "host callFlurry_single MiniGameStarted: SpaceShooter",    // 1.5 s later, play begins
            "sound spaceshooter_rock_hit", "sound spaceshooter_rock_destroyed",
            "sound life_lost", "sound life_lost", "sound life_lost",
            "sound game_over", "host Vibrate ",
            "sound menu_in",                                            // after the game-over screen
            .. WayHome("SpaceShooter"),
        ];
        var story = Story(result);
        Assert.Equal(expected, story.Where(s => s != "sound spaceshooter_laser"));
        // A bolt every 0.2 s of the seven seconds the finger was down.
        Assert.InRange(story.Count(s => s == "sound spaceshooter_laser"), 33, 36);
        Assert.Single(result.LogTexts, t => t == SpaceShooterNames.Log.GameOverSound);

        var dumps = Dumps(result, 2);
        var gameOver = Objects(dumps[0]);
        Assert.Equal("1", Label(dumps[0], FrameNames.Labels.GameOverScore));
        Assert.Equal("0", Label(dumps[0], FrameNames.Labels.GameOverDiamonds));
        Assert.Contains(gameOver, Named(FrameNames.Menus.GameOver));
        Assert.Contains(gameOver, Named(SpaceShooterNames.Objects.Wreck));
        Assert.DoesNotContain(gameOver, o => o.GetProperty("name").GetString() is SpaceShooterNames.Objects.Meteor or SpaceShooterNames.Objects.Bullet);
        // Home is the start scene with the mini-games panel open again.
        Assert.Contains(Objects(dumps[1]), Named("MiniGameButton5"));
    }
}
