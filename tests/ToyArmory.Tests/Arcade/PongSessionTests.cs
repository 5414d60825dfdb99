using System.Globalization;
using System.Text.Json;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Pong;
using ToyArmory.Tests.Sim;
using static ToyArmory.Tests.Arcade.ArcadeSession;

namespace ToyArmory.Tests.Arcade;

/// <summary>
/// Pong through `toyarmory sim`: from the splash into the hub, the game's start menu, a run in which the player
/// never touches the paddle, the game-over screen and home again, read back from the recorded events; and seeded runs
/// of the game's own scene, watched every few frames, in which no ball comes to rest against a side wall.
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

    /// <summary>Seconds between two looks at the court: three frames.</summary>
    private const double LookEvery = 0.05;
    private const int Looks = 200;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_a_seeded_run_the_balls_bounce_off_the_side_walls_instead_of_riding_one_down(int seed)
    {
        // The player starts and then leaves the paddle where it is. The drops' sideways pushes are at most 1.5 units a
        // second, and in these seeds slow ones (under 1) meet a side wall within the first balls.
        var looks = Enumerable.Range(1, Looks).Select(i => (1 + i * LookEvery).ToString("0.00", CultureInfo.InvariantCulture) + " dump");
        using var sim = new SimProcess();
        var result = sim.Run("--scene", PongScene.BuildIndex.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--input", sim.WriteScript(string.Join('\n', [$"1 click {FrameNames.Buttons.Play}", .. looks])));
        Assert.True(result.ExitCode == 0, result.Error);
        AssertNoErrors(result);

        var dumps = Dumps(result, Looks);
        var court = Objects(dumps[0]);
        var left = X(court.Find(Named(PongNames.Objects.LeftWall))) + PongArt.SideWallWidth / 2;
        var right = X(court.Find(Named(PongNames.Objects.RightWall))) - PongArt.SideWallWidth / 2;
        var wallTouches = 0;
        var before = new Dictionary<string, float>();
        foreach (var dump in dumps)
        {
            var now = Objects(dump).Where(o => o.GetProperty("tag").GetString() == PongNames.Tags.Ball).ToDictionary(o => o.GetProperty("name").GetString()!, X);
            foreach (var (ball, x) in now)
            {
                if (Math.Min(x - left, right - x) >= PongArt.BallRadius + 0.02f) continue;
                wallTouches++;
                // Against the wall in two looks in a row, at the same x: it has stopped there and slides down.
                Assert.False(before.TryGetValue(ball, out var was) && MathF.Abs(was - x) < 1e-3f,
                    $"seed {seed}: {ball} rides the wall at x {x} (frame {dump.GetProperty("frame").GetInt32()})");
            }
            before = now;
        }
        Assert.True(wallTouches > 0, $"seed {seed}: no ball met a side wall");
    }

    private static float X(JsonElement o) => o.GetProperty("position")[0].GetSingle();
}
