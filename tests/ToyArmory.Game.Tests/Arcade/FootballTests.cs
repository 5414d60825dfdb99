/*
 * Plays football in a headless run and checks its rules, its computer opponent, its controls and
 * its way in and out of the scene. Most tests start a match with StartPlaying, place the ball by
 * hand with Score or Park, let frames pass, and then read paddles, labels, sounds and host calls.
 * Scores and the ball's body are reached through static members of FootballMain and FootballBall,
 * so only one run may be live at a time. After a goal that does not end the match, a test has to
 * await the kick-off before it scores again.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Football;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static match state needs:
/// two matches at once would write to the same scores.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class FootballTests
{
    /// <summary>
    /// The values are signs for the x axis, so side * 8f sends the ball toward that goal. A ball in
    /// the left goal counts for blue in PlayerTwoScore, and one in the right goal for yellow in
    /// PlayerOneScore. The paddle objects are numbered the other way: PlayerOne is blue and
    /// PlayerTwo is yellow.
    /// </summary>
    private const int Left = -1, Right = 1;

    /// <summary>
    /// Returns a run whose match has just been started from the start panel. The caller owns it and
    /// must dispose it.
    /// </summary>
    private static HeadlessRun StartPlaying(bool vsComputer, RecordingAudioOutput? audio = null, bool editor = false)
    {
        var run = ArcadePlay.AtStartMenu(FootballScene.BuildIndex, audio, editor: editor);
        run.TapButton(vsComputer ? FootballNames.Widgets.PlayVsComputerButton : FootballNames.Widgets.PlayTwoPlayersButton);
        return run;
    }

    private static GameObject Ball(HeadlessRun run) => run.Get(FootballNames.Objects.Ball);

    /// <summary>Sends the ball from just short of a goal line into that goal, and waits for the goal to count.</summary>
    private static void Score(HeadlessRun run, int side)
    {
        // The sum of both scores is noted before the shot, so a goal for either side ends the
        // wait.
        var goals = FootballMain.PlayerOneScore + FootballMain.PlayerTwoScore;
        // From 0.4 units short of the line, a speed of 8 covers the gap in about 0.05 s, leaving
        // the paddles little time to get in the way.
        Ball(run).Transform.Position = new Vector3(side * (FootballScene.FieldHalfWidth - 0.4f), 0.4f, 0);
        FootballBall.Body!.Velocity = new Vector2(side * 8f, 0);
        run.RunUntil(() => FootballMain.PlayerOneScore + FootballMain.PlayerTwoScore > goals, 2, "a goal");
    }

    /// <summary>Waits for the next kick-off: the ball back on its spot.</summary>
    private static void AwaitKickOff(HeadlessRun run) =>
        run.RunUntil(() => Vector2.Distance(Flat(Ball(run).Transform.Position), Vector2.Zero) < 0.5f && FootballBall.Body!.Velocity != Vector2.Zero, 2, "the kick-off");

    /// <summary>The goals that end the match, all in one goal, each but the last followed by its kick-off.</summary>
    private static void ScoreToWin(HeadlessRun run, int side)
    {
        // There is no wait after the third goal, because the match is over and a wait for a
        // kick-off would run into its time limit.
        for (var i = 0; i < 3; i++)
        {
            Score(run, side);
            if (i < 2) AwaitKickOff(run);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Holds the ball still at a place (a fixture for the computer's reactions).</summary>
    private static void Park(HeadlessRun run, Vector2 at)
    {
        // This sets place and speed once and does not pin the ball: a paddle can still push it, so
        // a test that needs it fixed must park it again each frame.
        Ball(run).Transform.Position = new Vector3(at, 0);
        FootballBall.Body!.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Converts a spot on the pitch, at depth 0, to the screen position that pointer input expects,
    /// so tests can name finger targets in world units.
    /// </summary>
    private static Vector2 ScreenPoint(HeadlessRun run, Vector2 world)
    {
        var p = run.Engine.MainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The first row is a win for the player and pays coins, a diamond and the video offer; the
    /// second is a loss and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(Left, "You Win", "25", "1", true, FootballNames.Sounds.Won, FootballNames.Sounds.Goal)]
    [InlineData(Right, "You Lose", "0", "0", false, "game_over", FootballNames.Sounds.GoalAgainst)]
    public void Three_goals_against_the_computer_end_the_match_with_its_result(int side, string result, string coins, string diamonds,
        bool watchVideo, string resultClip, string goalClip)
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(vsComputer: true, audio);
        // The goals are written out instead of using ScoreToWin, so that the result can be shown
        // to be still hidden after two of them.
        Score(run, side);
        AwaitKickOff(run);
        Score(run, side);
        AwaitKickOff(run);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        Score(run, side);
        // Half a second lets the result screen open and its sounds start before they are counted.
        run.RunSeconds(0.5);

        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        // The Back button depends on this: with the game panel still shown, it pauses over the
        // result.
        Assert.True(run.IsShown(FootballNames.Widgets.GamePanel), "the game panel stays under the result");
        Assert.True(run.IsShown(FootballNames.Widgets.ComputerResult));
        Assert.False(run.IsShown(FootballNames.Widgets.TwoPlayerResult));
        Assert.Equal(result, run.Get<Label>(FootballNames.Widgets.WinLoseText).Text);
        Assert.Equal(side == Left ? Palette.Green.Base : Palette.Red.Base, run.Get<Label>(FootballNames.Widgets.WinLoseText).Color);
        Assert.Equal(coins, run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal(diamonds, run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
        Assert.Equal(watchVideo, run.IsShown(FrameNames.Buttons.WatchVideo));
        Assert.Equal(watchVideo, run.IsShown(FrameNames.Labels.WatchVideo));
        // The label puts yellow's goals first, so three in the left goal read 0 : 3.
        Assert.Equal(side == Left ? "0 : 3" : "3 : 0", run.Get<Label>(FootballNames.Widgets.Score).Text);
        Assert.False(FootballMain.GameOn);
        Assert.Equal(1, audio.Played(resultClip));
        Assert.Equal(3, audio.Played(goalClip));
        Assert.Equal(2, audio.Played("menu_in")); // one on load, one after the result
        // Three goals give three vibrations, so the result adds none of its own.
        Assert.Equal(3, run.Host.CountOf(HostMethods.Vibrate));

        // The game is over: no kick-off follows.
        var resting = Ball(run).Transform.Position;
        // The wait is longer than the second between a goal and its kick-off, so a kick-off
        // wrongly left pending would move the ball within it.
        run.RunSeconds(1.5);
        Assert.Equal(resting, Ball(run).Transform.Position);
    }

    [Fact]
    public void Two_players_play_on_after_the_first_goal_and_the_first_to_three_wins()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(vsComputer: false, audio);
        Score(run, Right);
        // Long enough for a result to open, yet well short of the next kick-off.
        run.RunSeconds(0.2);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver), "one goal does not end a two-player match");
        Assert.True(FootballMain.GameOn);
        Assert.Equal("1 : 0", run.Get<Label>(FootballNames.Widgets.Score).Text);
        AwaitKickOff(run);
        Score(run, Left);
        AwaitKickOff(run);
        Score(run, Right);
        AwaitKickOff(run);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        // This is the fourth goal of the match but the third on the right, so it is one side's
        // count that ends the match, not the total.
        Score(run, Right);

        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.True(run.IsShown(FootballNames.Widgets.TwoPlayerResult));
        Assert.False(run.IsShown(FootballNames.Widgets.ComputerResult));
        Assert.False(run.IsShown(FrameNames.Buttons.WatchVideo));
        var wins = run.Get<Label>(FootballNames.Widgets.PlayerWinsText);
        Assert.Equal("Yellow Player Wins", wins.Text);
        Assert.Equal(Palette.Yellow.Base, wins.Color);
        Assert.Equal("3 : 1", run.Get<Label>(FootballNames.Widgets.Score).Text);
        // With two people playing, no goal counts as one against the player: all four, three by
        // yellow and one by blue, use the same clip.
        Assert.Equal(4, audio.Played(FootballNames.Sounds.Goal));
        Assert.Equal(0, audio.Played(FootballNames.Sounds.GoalAgainst));
        Assert.Equal(1, audio.Played(FootballNames.Sounds.Won));
    }

    [Fact]
    public void Blue_wins_a_two_player_match_with_three_goals_on_the_left()
    {
        using var run = StartPlaying(vsComputer: false);
        // Goals on the left count for blue, the paddle on the right.
        ScoreToWin(run, Left);
        Assert.Equal("Blue Player Wins", run.Get<Label>(FootballNames.Widgets.PlayerWinsText).Text);
        Assert.Equal(Palette.Blue.Base, run.Get<Label>(FootballNames.Widgets.PlayerWinsText).Color);
    }

    [Fact]
    public void A_goal_puts_the_paddles_home_and_the_kick_off_a_second_later_starts_from_the_first_kick_offs_spot()
    {
        using var run = StartPlaying(vsComputer: false);
        var ball = Ball(run).GetComponent<FootballBall>()!;
        Assert.Equal(Vector3.Zero, ball.StartPosition);
        Assert.False(ball.ReturnToStart);
        var playerOne = run.Get(FootballNames.Objects.PlayerOne);
        var home = playerOne.Transform.Position;
        // The paddle has to be away from home before the goal, or finding it there afterwards
        // would prove nothing.
        run.Drag(ScreenPoint(run, Flat(home)), ScreenPoint(run, new Vector2(5f, 2.5f)));
        run.RunSeconds(0.1);
        Assert.NotEqual(home, playerOne.Transform.Position);

        Score(run, Left);
        // The goal has just counted, so a tenth of a second is enough for the reset but not for
        // the kick-off.
        run.RunSeconds(0.1);
        Assert.Equal(home, playerOne.Transform.Position);
        Assert.Equal(Vector2.Zero, FootballBall.Body!.Velocity);
        Assert.True(ball.ReturnToStart);
        // At 0.8 s after the goal the ball must still rest. The wait below allows 0.3 s more,
        // which places the kick-off between about 0.8 and 1.1 s.
        run.RunSeconds(0.7);
        Assert.Equal(Vector2.Zero, FootballBall.Body!.Velocity);
        run.RunUntil(() => FootballBall.Body!.Velocity != Vector2.Zero, 0.3, "the kick-off");
        // The ball may already have rolled a little in the frame that ends the wait, hence a small
        // distance and not an exact match.
        Assert.InRange(Vector2.Distance(Flat(Ball(run).Transform.Position), Vector2.Zero), 0f, 0.1f);
        // A push of 50 for one step of 0.02 s on a ball of mass 0.5.
        Assert.Equal(2f, MathF.Abs(FootballBall.Body!.Velocity.X), 2);
    }

    [Fact]
    public void A_ball_faster_than_the_cap_is_slowed_to_it_in_the_next_physics_tick()
    {
        using var run = StartPlaying(vsComputer: false);
        Park(run, new Vector2(0, 0));
        // The speed is the root of 30 * 30 + 40 * 40, which is 50, twice the cap of 25.
        FootballBall.Body!.Velocity = new Vector2(30f, 40f);
        run.Frame();
        var speed = FootballBall.Body.Velocity.Length();
        Assert.InRange(speed, 24.9f, 25.001f);
        // CurrentSpeed holds the speed as it was before the cap, so it still reads 50 while the
        // body is down to 25.
        Assert.Equal(50f, Ball(run).GetComponent<FootballBall>()!.CurrentSpeed, 2);
    }

    [Fact]
    public void The_computer_stays_put_while_the_ball_is_right_of_its_reach_and_chases_it_inside()
    {
        using var run = StartPlaying(vsComputer: true);
        var computer = run.Get(FootballNames.Objects.PlayerTwo);
        var home = computer.Transform.Position;
        Park(run, new Vector2(-1.4f, 2f));
        // Parking the ball again before every frame keeps it at x -1.4, so the paddle's stillness
        // cannot come from a ball that rolled away.
        for (var i = 0; i < 30; i++)
        {
            Park(run, new Vector2(-1.4f, 2f));
            run.Frame();
        }
        Assert.Equal(home, computer.Transform.Position);

        // At x -4 the ball is within the computer's reach, and at y 3 it is above its home, which
        // gives the chase a direction to check.
        Park(run, new Vector2(-4f, 3f));
        run.RunSeconds(1);
        var paddle = computer.GetComponent<FootballPaddle>()!;
        Assert.True(paddle.IsComputer);
        Assert.InRange(paddle.ComputerSpeed, 0.2f, 0.5f);
        var moved = Vector3.Distance(home, computer.Transform.Position);
        // One second at 0.2 to 0.5 units a second covers 0.2 to 0.5 units; the bounds add 0.05 on
        // both sides.
        Assert.InRange(moved, 0.15f, 0.55f);
        Assert.True(computer.Transform.Position.Y > home.Y, "it heads for the ball");
    }

    [Fact]
    public void The_computer_chases_no_further_out_than_a_step_in_front_of_its_home()
    {
        using var run = StartPlaying(vsComputer: true);
        var computer = run.Get(FootballNames.Objects.PlayerTwo);
        var home = computer.Transform.Position;
        // A ball lying still well inside the computer's half, out of reach of a paddle that keeps to its goal.
        Park(run, new Vector2(-3f, 0f));
        // The computer's first approach is slow, under half a unit a second, so it needs several
        // seconds to reach its limit and show that it stops there.
        run.RunSeconds(8);
        Assert.Equal(home.X + FootballPaddle.ChaseDepth, computer.Transform.Position.X, 2);
        // The paddle still counts as chasing while it is held at its limit; it has not given up
        // and turned home.
        Assert.True(computer.GetComponent<FootballPaddle>()!.Chasing);
        // An exact match shows that the paddle did not touch the ball, which would have moved it.
        Assert.Equal(new Vector3(-3f, 0f, 0f), Ball(run).Transform.Position);
    }

    [Fact]
    public void After_a_hit_the_computer_runs_home_fast_for_half_a_second_then_chases_at_its_new_speed_and_a_new_aim()
    {
        using var run = StartPlaying(vsComputer: true);
        var computer = run.Get(FootballNames.Objects.PlayerTwo);
        var paddle = computer.GetComponent<FootballPaddle>()!;
        var home = computer.Transform.Position;
        // A ball rolled straight at the paddle.
        Ball(run).Transform.Position = new Vector3(home.X + 2f, home.Y, 0);
        FootballBall.Body!.Velocity = new Vector2(-6f, 0);
        run.RunUntil(() => paddle.HitBall, 2, "the hit");
        // The hit picks a new speed of 10 to 15, far above the 0.2 to 0.5 of the first approach.
        Assert.InRange(paddle.ComputerSpeed, 10f, 15f);
        // The aim is noted before the next approach begins, to be compared with the one chosen
        // then.
        var aim = (paddle.XOffset, paddle.YOffset);
        // 0.3 s after the hit falls inside the half second of running home, and the further 0.3 s
        // below brings it to 0.6 s, just past its end.
        run.RunSeconds(0.3);
        Assert.True(paddle.HitBall);
        Assert.True(Vector3.Distance(home, computer.Transform.Position) < 0.05f, "on its way home it reaches its spot");
        run.RunSeconds(0.3);
        Assert.False(paddle.HitBall);
        Park(run, new Vector2(-5f, -3f));
        run.RunSeconds(0.3);
        // In 0.3 s the slow first speed would cover at most 0.15 units, while 10 or more can cover
        // 3, so a move beyond 1 unit shows the fast speed at work.
        Assert.True(Vector3.Distance(home, computer.Transform.Position) > 1f, "the fast speed stays until the next start");
        // Each approach aims anew, a little off the ball but never so far that the paddle would miss it.
        Assert.NotEqual(aim, (paddle.XOffset, paddle.YOffset));
        Assert.InRange(paddle.XOffset, -FootballPaddle.AimSpread, FootballPaddle.AimSpread);
        Assert.InRange(paddle.YOffset, -FootballPaddle.AimSpread, FootballPaddle.AimSpread);
    }

    [Fact]
    public void A_dragged_paddle_stays_in_its_half_and_off_the_boards_and_the_computers_paddle_ignores_drags()
    {
        using var run = StartPlaying(vsComputer: true);
        // The ball lies right of the computer's reach, so that paddle has no reason to move, and a
        // change in its place could only come from the drag.
        Park(run, new Vector2(5f, -3f));
        var player = run.Get(FootballNames.Objects.PlayerOne);
        // The target lies beyond both limits, so one drag tests both: x stops at 2 and y at
        // DragLimitY.
        run.Drag(ScreenPoint(run, Flat(player.Transform.Position)), ScreenPoint(run, new Vector2(-6f, 6f)));
        run.RunSeconds(0.2);
        Assert.Equal(2f, player.Transform.Position.X, 3);
        Assert.Equal(FootballPaddle.DragLimitY, player.Transform.Position.Y, 3);

        var computer = run.Get(FootballNames.Objects.PlayerTwo);
        var before = computer.Transform.Position;
        // The target is inside the computer's own half, so the paddle stays because it ignores
        // drags and not because a limit holds it.
        run.Drag(ScreenPoint(run, Flat(before)), ScreenPoint(run, new Vector2(-4f, -3f)));
        run.RunSeconds(0.2);
        Assert.Equal(before, computer.Transform.Position);
    }

    // Two players on one touch screen: each finger drags the paddle it went down on, both in the same frames.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_fingers_move_both_paddles_at_once_but_the_computers_paddle_ignores_its_finger(bool vsComputer)
    {
        using var run = StartPlaying(vsComputer);
        // At x 0 the ball is out of the computer's reach, and at y 3.5 it is well away from where
        // both fingers are heading.
        Park(run, new Vector2(0, 3.5f));
        var blue = run.Get(FootballNames.Objects.PlayerOne);
        var yellow = run.Get(FootballNames.Objects.PlayerTwo);
        var (blueHome, yellowHome) = (Flat(blue.Transform.Position), Flat(yellow.Transform.Position));
        var (blueTo, yellowTo) = (new Vector2(6f, -2.5f), new Vector2(-6f, -2.5f));
        const int blueFinger = 0, yellowFinger = 1, steps = 10;
        PointerEvent Finger(PointerEventKind kind, int finger, Vector2 world) => new(kind, ScreenPoint(run, world), finger);

        // Both fingers go down in one call, so the game gets the two touches together.
        run.Pointers(Finger(PointerEventKind.Down, blueFinger, blueHome), Finger(PointerEventKind.Down, yellowFinger, yellowHome));
        for (var i = 1; i <= steps; i++)
        {
            // The cast matters: with whole numbers i / steps would be 0 until the last step, and
            // the drag would be a single jump.
            var t = (float)i / steps;
            run.Pointers(Finger(PointerEventKind.Move, blueFinger, Vector2.Lerp(blueHome, blueTo, t)),
                Finger(PointerEventKind.Move, yellowFinger, Vector2.Lerp(yellowHome, yellowTo, t)));
            // Checking at step 5 of 10 shows the paddles moving at the same time; a check at the
            // end alone would also pass if one waited for the other.
            if (i == steps / 2)
            {
                run.RunSeconds(0.05);
                Assert.True(Vector2.Distance(blueHome, Flat(blue.Transform.Position)) > 1f, "the blue paddle follows its finger half-way");
                // Yellow must have moved when a person plays it and must not have moved when the
                // computer does, so one comparison serves both rows.
                Assert.Equal(!vsComputer, Vector2.Distance(yellowHome, Flat(yellow.Transform.Position)) > 1f);
            }
        }
        run.RunSeconds(0.1);

        AssertAt(blueTo, blue);
        AssertAt(vsComputer ? yellowHome : yellowTo, yellow);

        // Lifting one finger leaves the other's drag going.
        run.Release(ScreenPoint(run, yellowTo), yellowFinger);
        // The yellow finger is up by now, and blue must still follow its own finger to a new
        // place.
        run.Move(ScreenPoint(run, new Vector2(4f, 1f)), blueFinger);
        run.RunSeconds(0.1);
        AssertAt(new Vector2(4f, 1f), blue);
        run.Release(ScreenPoint(run, new Vector2(4f, 1f)), blueFinger);

        static void AssertAt(Vector2 expected, GameObject paddle) =>
            Assert.True(Vector2.Distance(expected, Flat(paddle.Transform.Position)) < 0.01f, $"{paddle.Name} at {paddle.Transform.Position}, not {expected}");
    }

    [Fact]
    public void Two_players_share_the_keyboard_but_the_computers_paddle_ignores_the_keys()
    {
        using (var run = StartPlaying(vsComputer: false))
        {
            // The ball lies at the bottom while W sends the yellow paddle up, so the two stay
            // apart.
            Park(run, new Vector2(0, -3.5f));
            var yellow = run.Get(FootballNames.Objects.PlayerTwo);
            var blue = run.Get(FootballNames.Objects.PlayerOne);
            var (y0, b0) = (yellow.Transform.Position, blue.Transform.Position);
            // Both keys are held over the same frames, one for each paddle, so neither player's
            // key may block the other's.
            run.HoldKey(Key.W);
            run.HoldKey(Key.Left);
            run.RunSeconds(0.5);
            run.ReleaseKey(Key.W);
            run.ReleaseKey(Key.Left);
            // More than 3 units in half a second means at least 6 units a second, and the limit
            // checked below shows the paddle ran all the way up.
            Assert.True(yellow.Transform.Position.Y > y0.Y + 3f, "W moves the yellow paddle up");
            Assert.Equal(y0.X, yellow.Transform.Position.X, 3);
            Assert.True(blue.Transform.Position.X < b0.X - 3f, "the left arrow moves the blue paddle left");
            Assert.Equal(FootballPaddle.DragLimitY, yellow.Transform.Position.Y, 3);
            var stopped = yellow.Transform.Position;
            // With the key released the paddle must stop at once, without sliding on.
            run.RunSeconds(0.2);
            Assert.Equal(stopped, yellow.Transform.Position);
        }
        // The first run is disposed by its using block before this one starts, since the two would
        // share the static match state.
        using (var run = StartPlaying(vsComputer: true))
        {
            // At x 3 the ball is out of the computer's reach, so only the key could move its
            // paddle.
            Park(run, new Vector2(3f, -3.5f));
            var computer = run.Get(FootballNames.Objects.PlayerTwo);
            var home = computer.Transform.Position;
            run.HoldKey(Key.W);
            run.RunSeconds(0.5);
            Assert.Equal(home, computer.Transform.Position);
        }
    }

    [Fact]
    public void Play_again_reloads_the_scene_on_its_start_panel_and_sends_the_start_text()
    {
        using var run = StartPlaying(vsComputer: true);
        ScoreToWin(run, Right);
        run.RunSeconds(0.3);
        // The start text has not been sent by the first match, so the one found after the reload
        // comes from Play again.
        Assert.Equal(0, run.Host.CountOf(HostMethods.AnalyticsSingleEvent));
        run.TapButton(FrameNames.Buttons.PlayAgain);
        run.RunSeconds(0.3);
        // The scene's first load counts too, so a single reload makes two.
        Assert.Equal(2, run.SceneLoads.Count(s => s == FootballScene.Name));
        Assert.True(run.IsShown(FootballNames.Widgets.StartPanel));
        Assert.False(run.IsShown(FootballNames.Widgets.GamePanel));
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        // The match ended 3 : 0, so this shows that the score does not carry over the reload.
        Assert.Equal("0 : 0", FootballMain.Instance!.ScoreLabel!.Text);
        Assert.Equal(new string?[] { "MiniGameStarted: Football" }, run.Host.ArgumentsOf(HostMethods.AnalyticsSingleEvent));
        // The first match set the counter to 1 and the reload leaves it there; it is the next tap
        // on a play button that makes it 2.
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.StartCounter));

        run.TapButton(FootballNames.Widgets.PlayTwoPlayersButton);
        Assert.Equal(2, run.Engine.Settings.Get(SharedSettings.StartCounter));
        // One such event belongs to each of the two matches started, and the reload between them
        // adds none.
        Assert.Equal(2, run.Host.ArgumentsOf(HostMethods.AnalyticsEvent).Count(a => a == "MiniGameADS***Football"));
    }

    [Fact]
    public void Back_on_the_result_screen_pauses_over_it_because_the_game_panel_stays_shown()
    {
        using var run = StartPlaying(vsComputer: true);
        ScoreToWin(run, Left);
        // Back opens the exit menu and stops game time. Resume must undo both and leave the result
        // showing underneath.
        run.Back();
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.False(run.IsShown(FrameNames.Menus.Exit));
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
    }

    /// <summary>On the phone the hub opens games in portrait: football turns the screen as it loads, and the start scene
    /// (landscape too) keeps it so. In the authoring editor nothing turns.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_scene_turns_the_screen_landscape_as_it_loads_on_the_phone_only(bool editor, bool turns)
    {
        // The run starts upright at 1080 by 1920, straight into the scene, so the turn can be
        // checked as soon as FootballMain.Instance is set.
        using var run = GameRun.Start(scene: FootballScene.BuildIndex, width: 1080, height: 1920, editor: editor);
        run.RunUntil(() => FootballMain.Instance != null, 1, "the scene");
        Assert.Equal(turns, run.Engine.Screen.IsLandscape);
        run.RunSeconds(0.3);
        run.TapButton(FootballNames.Widgets.PlayVsComputerButton);
        // Leaving goes through the pause menu of a running match, and the screen must keep its
        // direction after the start scene has loaded.
        run.Back();
        run.TapButton(FrameNames.Buttons.Leave);
        run.RunSeconds(0.2);
        Assert.Equal("startScene", run.SceneLoads.Last());
        Assert.Equal(turns, run.Engine.Screen.IsLandscape);
    }
}
