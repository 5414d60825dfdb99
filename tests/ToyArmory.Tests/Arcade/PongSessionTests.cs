using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Pong;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Pong through `toyarmory sim`: from the splash into the hub, the game's start menu, a run in which the player
/// never touches the paddle, the game-over screen and home again, read back from the recorded events.
/// </summary>
public sealed class PongSessionTests
{
    [Fact]
    public void A_player_who_stops_playing_reaches_the_game_over_screen_and_goes_home_to_the_hub()
    {
        // The balls that land on the still paddle bounce on, but each drifts sideways and sooner or later past it.
        var result = Play(4, """
            45 dump
            45.5 click HomeButton
            47 dump
            """);
        AssertNoErrors(result);

        var story = Story(result);
        string[] opening =
        [
            "scene 1",
            "host ShowInterstitial", "host callFlurry MiniGameStarted***Pong",
            "scene 4", "sound Music music_pong",                           // the sound set-up waits for the first 0.1 s
            "sound menu_in",                                               // 0.4 s later
            "sound button_click",
            "host ShowInterstitial", "host callFlurry MiniGameADS***Pong", "prefs numberOfReplays 1",
            "host callFlurry_single MiniGameStarted: Pong",
        ];
        string[] ending =
        [
            "sound life_lost", "sound game_over", "sound game_over",       // the first game over after the load sounds twice
            "host Vibrate ", "sound menu_in",
            .. WayHome("Pong"),
        ];
        Assert.Equal(opening, story.Take(opening.Length));
        Assert.Equal(ending, story.TakeLast(ending.Length));
        var play = story.Skip(opening.Length).SkipLast(ending.Length).ToList();
        Assert.All(play, e => Assert.Contains(e, new[] { "sound pong_paddle_hit", "sound life_lost" }));
        Assert.Equal(2, play.Count(e => e == "sound life_lost"));
        var hits = play.Count(e => e == "sound pong_paddle_hit");

        var dumps = Dumps(result, 2);
        var gameOver = Objects(dumps[0]);
        Assert.Equal(hits.ToString(), Label(dumps[0], FrameNames.Labels.GameOverScore));
        Assert.Equal((hits / 10).ToString(), Label(dumps[0], FrameNames.Labels.GameOverDiamonds));
        Assert.Equal("0", Label(dumps[0], PongNames.Objects.Lives));
        Assert.Contains(gameOver, Named(FrameNames.Menus.Game));   // under the game-over screen
        Assert.DoesNotContain(gameOver, o => o.GetProperty("tag").GetString() == PongNames.Tags.Ball);
        Assert.Contains(Objects(dumps[1]), Named("MiniGameButton4"));
    }
}
