/*
 * Plays drop the ball in headless runs and checks positions, scores, sounds, logs and host calls.
 * A typical test presses play and waits for the controls through PlayingDrop, lays out its own
 * balls with Board, then launches with LaunchToward or skips the flight by calling EndTurn. Board
 * has to come after play, because a start fills the columns with balls of its own. The main script
 * is reached through a static instance and the score is static, so one run is disposed before
 * another opens, and the shared collection keeps the tests from running in parallel.
 */
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.DropTheBall;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;
using static ToyArmory.Game.Tests.Arcade.DropTheBallPlay;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Drop the ball as a player meets it: aiming, the launch, hits and explosions, turns, the climb and the game over.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class DropTheBallTests
{
    [Fact]
    public void The_start_fills_every_column_with_a_numbered_ball_one_to_three_steps_up()
    {
        using var run = PlayingDrop();
        var active = ActiveBalls;
        Assert.Equal(DropTheBallScene.ColumnX.Length, active.Count);
        for (var i = 0; i < active.Count; i++)
        {
            var at = active[i].Transform.Position;
            Assert.Equal(DropTheBallScene.ColumnX[i], at.X, 3);
            // A ball enters at y = -3 and climbs 1.05 a step, so one to three steps give -1.95,
            // -0.9 and 0.15.
            Assert.Contains(new[] { -1.95f, -0.9f, 0.15f }, y => MathF.Abs(y - at.Y) < 1e-3f);
            Assert.InRange(active[i].Lives, 1, 6);
            Assert.Equal(active[i].Lives.ToString(), active[i].LivesDisplay!.Text);
        }
        // The five columns took pool balls 0 to 4, so the next one to hand out is 5.
        Assert.Equal(5, Main.NextPoolBall);
    }

    [Fact]
    public void The_ball_flies_straight_at_speed_ten_toward_the_point_let_go()
    {
        using var run = PlayingDrop();
        // The emptied board leaves nothing to deflect the ball.
        Board();
        var start = BallAt(run);
        var target = new Vector2(-2f, 1f);
        run.LaunchToward(target);
        Assert.True(Main.Launched);
        Assert.Contains(DropTheBallNames.Logs.Launch, run.LogTexts);
        Assert.True(run.IsShown(DropTheBallNames.Objects.Trail));
        Assert.False(run.IsShown(DropTheBallNames.Objects.Arrow));
        run.RunSeconds(0.3);
        var flown = BallAt(run) - start;
        var aim = Vector2.Normalize(target - start);
        // The cross product with a unit vector is the distance from the aiming line, so zero means
        // the ball is still on it.
        Assert.Equal(0f, flown.X * aim.Y - flown.Y * aim.X, 2);     // on the line to the release point
        Assert.Equal(10f, run.Get<Rigidbody2D>(DropTheBallNames.Objects.LaunchedBall).Velocity.Length(), 1);
        Assert.Equal(0f, run.Get<Rigidbody2D>(DropTheBallNames.Objects.LaunchedBall).GravityScale);
    }

    [Fact]
    public void Holding_turns_the_arrow_toward_the_finger()
    {
        using var run = PlayingDrop();
        var arrow = run.Get(DropTheBallNames.Objects.Arrow).Transform;
        var below = run.ScreenOf(new Vector2(0, -2));
        run.Press(below);
        // The arrow is drawn pointing down, so a finger straight below means no turn; the
        // remainder folds a full 360 into 0.
        Assert.Equal(0f, MathUtil.Wrap360(arrow.EulerAngles.Z) % 360f, 1);
        var lowerRight = run.ScreenOf(DropTheBallScene.LaunchPlace + new Vector2(3, -3));     // 45 degrees down to the right of the launcher
        run.Move(lowerRight);
        // The offset (3, -3) lies at -45 degrees, and the 90 added for an arrow drawn downwards
        // makes 45.
        Assert.Equal(45f, MathUtil.Wrap360(arrow.EulerAngles.Z), 1);
        Assert.Equal(3f, run.Get(DropTheBallNames.Objects.Drag).Transform.Position.X, 2);
        Assert.Equal(DropTheBallScene.LaunchPlace.Y - 3, run.Get(DropTheBallNames.Objects.Drag).Transform.Position.Y, 2);
        Assert.False(Main.Launched);
    }

    [Fact]
    public void A_ball_that_hits_nothing_reaches_the_bottom_and_the_turn_brings_new_balls_and_a_climb()
    {
        using var run = PlayingDrop();
        // The ball at x = -2.4 is out of the way of a launch straight down the middle, so it keeps
        // its number and shows only the climb.
        var old = Board((-2.4f, 0f, 6));
        run.LaunchToward(new Vector2(0, -4));
        run.RunUntil(() => !Main.Launched, 2, "the end of the turn");
        Assert.Equal(LaunchPlaceOf(run), BallAt(run));
        Assert.Equal(0f, run.Get<Rigidbody2D>(DropTheBallNames.Objects.LaunchedBall).GravityScale);
        Assert.True(run.IsShown(DropTheBallNames.Objects.Arrow));
        Assert.False(run.IsShown(DropTheBallNames.Objects.Trail));
        // One turn lifts the old ball by one step, from 0 to 1.05.
        Assert.Equal(1.05f, old[0].Transform.Position.Y, 3);
        var fresh = ActiveBalls.Where(b => b != old[0]).ToList();
        Assert.InRange(fresh.Count, 1, 3);
        // New balls take part in the climb of the turn that brings them, so they are already one
        // step above their entry height of -3.
        Assert.All(fresh, b => Assert.Equal(-1.95f, b.Transform.Position.Y, 3));
        Assert.Equal(fresh.Count, fresh.Select(b => b.Transform.Position.X).Distinct().Count());
        Assert.Equal(0, DropTheBallMain.Score);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0, 1)]
    public void A_ball_of_one_explodes_at_the_first_hit_and_scores_a_point_or_for_a_gem_a_diamond(bool gem, int points, int gems)
    {
        var audio = new RecordingAudioOutput();
        using var run = PlayingDrop(audio);
        var target = Board((0f, 1f, 1))[0];
        // Only the sprite is changed here, and that alone turns the reward from a point into a
        // diamond.
        if (gem) target.SetLook(Main.GemSprite);
        run.LaunchToward(new Vector2(0, -3));
        // Stops on the hit itself, while the burst is fresh and the ball is still shown; it is
        // hidden and moved down to y = -10 a moment later.
        run.RunUntil(() => target.Lives == 0, 1.5, "the hit");
        Assert.Equal(1f, run.Get<Rigidbody2D>(DropTheBallNames.Objects.LaunchedBall).GravityScale);
        Assert.Equal(17, run.Get<ParticleSystem>(DropTheBallNames.Objects.ExplosionEffect).ParticleCount);
        Assert.Equal(1, audio.Played("explosion"));
        Assert.Contains(DropTheBallNames.Logs.Explode, run.LogTexts);
        Assert.True(target.GameObject.ActiveSelf);
        run.RunSeconds(0.16);
        Assert.False(target.GameObject.ActiveSelf);
        Assert.Equal(-10f, target.Transform.Position.Y);
        Assert.Equal(points, DropTheBallMain.Score);
        Assert.Equal(gems, DropTheBallMain.Diamonds);
        Assert.Equal(points.ToString(), run.Get<Label>(FrameNames.Labels.Score).Text);
        Assert.Equal(gems.ToString(), run.Get<Label>(FrameNames.Labels.Diamonds).Text);
        // The points and gems of each case serve as sound counts too: a plain ball plays point
        // once and coin never, a gem the reverse.
        Assert.Equal(points, audio.Played("point"));
        Assert.Equal(gems, audio.Played("coin"));
        Assert.Contains(DropTheBallNames.Logs.Destroyed, run.LogTexts);
    }

    [Fact]
    public void Each_hit_takes_one_from_the_number_with_sparks_and_a_sound()
    {
        var audio = new RecordingAudioOutput();
        using var run = PlayingDrop(audio);
        var target = Board((0f, 1f, 4))[0];
        run.LaunchToward(new Vector2(0, -3));
        // Stops at the first frame with a lower number, before the ball can come back for a second
        // hit.
        run.RunUntil(() => target.Lives < 4, 1.5, "the hit");
        Assert.Equal(3, target.Lives);
        Assert.Equal("3", target.LivesDisplay!.Text);
        Assert.Equal(5, run.Get<ParticleSystem>(DropTheBallNames.Objects.CollisionEffect).ParticleCount);
        Assert.Equal(1, audio.Played("hit"));
        Assert.Contains(DropTheBallNames.Logs.Hit, run.LogTexts);
        Assert.Equal(0, audio.Played("explosion"));
    }

    [Fact]
    public void Entry_columns_are_never_used_twice_in_one_turn()
    {
        using var run = PlayingDrop();
        var counts = new HashSet<int>();
        for (var turn = 0; turn < 60; turn++)
        {
            // The board is cleared each round, because the number of active balls is compared with
            // the columns used in this round alone.
            Main.DeactivateBalls();
            Main.GenerateBalls();
            var used = Main.UsedPositions;
            Assert.Equal(used.Count, used.Distinct().Count());
            Assert.InRange(used.Count, 1, 3);
            Assert.Equal(used.Count, ActiveBalls.Count);
            // Both sides are sorted, since columns may be drawn in any order.
            Assert.Equal(used.Select(c => DropTheBallScene.ColumnX[c]).Order(), ActiveBalls.Select(b => b.Transform.Position.X).Order());
            counts.Add(used.Count);
        }
        // All three counts have to turn up within the 60 rounds, not just values in the range.
        Assert.Equal([1, 2, 3], counts.Order());
        // At least 60 balls have been taken by now, and the index must still point into the pool.
        Assert.InRange(Main.NextPoolBall, 0, DropTheBallScene.PoolSize - 1);
    }

    [Fact]
    public void A_ball_three_steps_up_at_the_start_ends_the_game_on_the_fifth_turn_after()
    {
        var audio = new RecordingAudioOutput();
        using var run = PlayingDrop(audio);
        Board();
        var climber = Main.Balls[0];
        climber.Init(0f);
        // Three steps from -3 lead to 0.15, the highest place a ball can have at the start.
        for (var i = 0; i < 3; i++) climber.MoveBallUp();
        Assert.Equal(0.15f, climber.Transform.Position.Y, 3);
        // EndTurn is called directly, without a flight. The climber goes through 1.2, 2.25 and 3.3
        // to 4.35, which is still in play; the fifth turn takes it to 5.4 and over the line.
        for (var turn = 1; turn <= 4; turn++)
        {
            Main.EndTurn();
            Assert.True(DropTheBallMain.GameOn, $"over after turn {turn}");
        }
        Main.EndTurn();
        Assert.Equal(5.4f, climber.Transform.Position.Y, 3);
        Assert.False(DropTheBallMain.GameOn);
        Assert.Equal(1, run.Host.CountOf(HostMethods.Vibrate));
        Assert.Equal(1, audio.Played("game_over"));
        var mark = run.Get(DropTheBallNames.Objects.GameOverMark);
        Assert.Same(climber.Transform, mark.Transform.Parent);
        // As a child of the climber with no offset, the mark sits on the ball that ended the game.
        Assert.Equal(Vector2.Zero, mark.GetComponent<RectTransform>()!.AnchoredPosition);

        // The menu comes two seconds after the loss: at 1.9 s the board still stands, at 2.05 s it
        // has been cleared.
        run.RunSeconds(1.9);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        Assert.True(climber.GameObject.ActiveSelf);
        run.RunSeconds(0.15);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.False(run.IsShown(FrameNames.Menus.Game));
        Assert.Empty(ActiveBalls);
        Assert.False(run.IsShown(DropTheBallNames.Objects.GameOverMark));
        Assert.Equal(1, audio.Played("menu_in", audible: false));   // the start menu's
        run.RunSeconds(0.25);
        Assert.Equal(2, audio.Played("menu_in", audible: false));
    }

    [Fact]
    public void A_ball_climbing_over_the_line_under_the_launcher_leaves_the_waiting_ball_in_its_place()
    {
        using var run = PlayingDrop();
        // At x = 0 the ball climbs from 4.35 to 5.4, right where the launched ball waits, so a
        // push from the collision would show in the position.
        Board((0f, 4.35f, 3));
        Main.EndTurn();
        run.RunSeconds(1.5);
        Assert.Equal(DropTheBallScene.LaunchPlace.X, BallAt(run).X, 3);
        Assert.Equal(DropTheBallScene.LaunchPlace.Y, BallAt(run).Y, 3);
        run.RunSeconds(0.6);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        run.TapButton(FrameNames.Buttons.PlayAgain);
        run.RunSeconds(1.1);
        run.LaunchToward(new Vector2(0, -3));
        run.RunSeconds(0.2);
        // At speed 10 the ball covers about 2 units in 0.2 s, so more than 1 downwards shows that
        // it is free to fly again.
        Assert.True(BallAt(run).Y < DropTheBallScene.LaunchPlace.Y - 1f, "the ball does not fly after the replay");
    }

    [Fact]
    public void Two_balls_over_the_line_in_one_climb_end_one_game()
    {
        var audio = new RecordingAudioOutput();
        using var run = PlayingDrop(audio);
        // Both balls climb from 4.5 to 5.55 in the same turn, so each of them crosses the line.
        Board((-1.2f, 4.5f, 3), (1.2f, 4.5f, 3));
        Main.EndTurn();
        // Long enough for the two-second wait and the menu's sound, so a second game over would
        // have been heard by now. The two menu_in sounds are the start menu's and a single game
        // over menu's.
        run.RunSeconds(2.5);
        Assert.Equal(1, run.Host.CountOf(HostMethods.Vibrate));
        Assert.Equal(1, audio.Played("game_over"));
        Assert.Equal(2, audio.Played("menu_in", audible: false));
    }

    [Fact]
    public void A_ball_that_meets_nothing_gets_gravity_after_three_seconds_and_its_turn_ends()
    {
        using var run = PlayingDrop();
        Board();
        // Level and to the side: it bounces between the walls without ever falling.
        run.LaunchToward(new Vector2(2.5f, DropTheBallScene.LaunchPlace.Y));
        var body = run.Get<Rigidbody2D>(DropTheBallNames.Objects.LaunchedBall);
        // Checks on both sides of the three-second mark: no gravity after 2.8 s, gravity after 3.1
        // s.
        run.RunSeconds(2.8);
        Assert.Equal(0f, body.GravityScale);
        Assert.True(Main.Launched);
        run.RunSeconds(0.3);
        Assert.Equal(1f, body.GravityScale);
        run.RunUntil(() => !Main.Launched, 3, "the end of the turn");
        // The board was empty before the launch, so any ball on it now came with the end of the
        // turn.
        Assert.NotEmpty(ActiveBalls);
    }

    [Fact]
    public void A_ball_wedged_between_two_numbered_balls_ends_its_turn_after_two_seconds_at_rest()
    {
        using var run = PlayingDrop();
        // The gap between the two is too narrow for the launched ball, and a number of 99 keeps
        // them from exploding under its hits.
        var pair = Board((-0.45f, 0f, 99), (0.45f, 0f, 99));
        run.LaunchToward(new Vector2(0, -3));
        run.RunSeconds(2);
        Assert.True(Main.Launched, "the ball did not wedge");
        // Resting on the pair at y = 0, the ball has to be a little above them and nowhere near
        // the bottom.
        Assert.InRange(BallAt(run).Y, 0f, 1f);
        run.RunUntil(() => !Main.Launched, 4, "the end of the turn");
        Assert.Equal(LaunchPlaceOf(run), BallAt(run));
        // The pair climbs one step, so the turn ended in the usual way and not just with the ball
        // put back.
        Assert.All(pair, b => Assert.Equal(1.05f, b.Transform.Position.Y, 3));
    }

    [Fact]
    public void Presses_on_buttons_do_not_aim_or_launch()
    {
        using var run = PlayingDrop();
        run.TapButton(FrameNames.Buttons.Pause);
        run.TapButton(FrameNames.Buttons.Resume);
        // Gives a launch set off by either button time to show.
        run.RunSeconds(0.3);
        Assert.False(Main.Launched);
        Assert.True(run.IsShown(DropTheBallNames.Objects.Arrow));
    }

    [Fact]
    public void The_controls_come_on_a_second_after_the_start()
    {
        using var run = OpenDrop();
        run.TapButton(FrameNames.Buttons.Play);
        run.RunSeconds(0.5);
        // This hold starts and ends before the controls are on, so it must have no effect; the
        // same gesture half a second later launches.
        run.LaunchToward(new Vector2(0, -3));
        Assert.False(Main.Launched);
        run.RunSeconds(0.5);
        run.LaunchToward(new Vector2(0, -3));
        Assert.True(Main.Launched);
    }

    /// <summary>
    /// PLAY at 1 s of the scene, so the controls come on at about 2.03 s; a finger goes down at one moment and up at
    /// another, on the board or on the pause button (then slid onto the board).
    /// </summary>
    [Theory]
    [InlineData("board", 1.8, 2.2, true)]      // down in the second after PLAY, up after the controls came on
    [InlineData("board", 2.3, 2.5, true)]      // all of it after the controls came on
    [InlineData("board", 1.3, 1.7, false)]     // all of it before
    [InlineData("button", 1.8, 2.2, false)]    // a press on a button never aims, whenever the controls come on
    [InlineData("button", 2.3, 2.5, false)]
    public void A_hold_launches_on_its_release_when_the_controls_are_on_by_then(string pressOn, double downAt, double upAt, bool launches)
    {
        using var run = OpenDrop();
        // Scene time is counted from 0.3 s before OpenDrop returned, so the cases can be written
        // in seconds of the scene.
        var opened = run.Clock.Seconds - 0.3;
        // The small tolerance keeps a rounding error in the clock from costing an extra frame.
        void RunTo(double sceneSeconds) => run.RunUntil(() => run.Clock.Seconds - opened >= sceneSeconds - 1e-9, 3, $"{sceneSeconds} s");
        RunTo(1.0);
        run.TapButton(FrameNames.Buttons.Play);
        // Clears the balls the start has just placed, so the flight measured below meets nothing.
        Board();
        var start = BallAt(run);
        var target = new Vector2(-2f, 1f);
        var onBoard = run.ScreenOf(target);
        var pause = run.Get<RectTransform>(FrameNames.Buttons.Pause).ScreenRect;
        var arrow = run.Get(DropTheBallNames.Objects.Arrow).Transform;

        RunTo(downAt);
        var controlsOnAtPress = DropTheBallMain.GameOn;
        if (pressOn == "board")
        {
            run.Press(onBoard);
        }
        else
        {
            run.Press(new Vector2(pause.X + pause.Width / 2f, pause.Y + pause.Height / 2f));
            // The finger ends over the board in both kinds of case, so only the place where the
            // press began can make the difference.
            run.Move(onBoard);
        }
        RunTo(upAt);
        // The controls come on at about 2.03 s, so 2.1 separates the cases: 1.8 is before that
        // moment, 2.2 and 2.3 are after it.
        Assert.Equal(downAt > 2.1, controlsOnAtPress);
        Assert.Equal(upAt > 2.1, DropTheBallMain.GameOn);
        var aim = Vector2.Normalize(target - start);
        var arrowDegrees = MathUtil.Wrap360(arrow.EulerAngles.Z);
        // Adding 90 makes straight down, which is -90 degrees, come out as 0.
        var aimDegrees = MathUtil.Wrap360(MathF.Atan2(aim.Y, aim.X) * MathUtil.Rad2Deg + 90f);     // the arrow is drawn pointing down
        // Read before the release, so it shows whether the hold was aiming; a hold that does not
        // count leaves the arrow at rest.
        if (launches) Assert.Equal(aimDegrees, arrowDegrees, 1);
        else Assert.Equal(0f, arrowDegrees % 360f, 1);
        run.Release(onBoard);
        // The case released at 1.7 s runs on to 2.3 s and not just 1.9 s, so a launch held back
        // until the controls come on would be noticed.
        RunTo(Math.Max(2.3, upAt + 0.2));     // past the moment the controls come on, and a fifth of a second of flight

        Assert.Equal(launches, Main.Launched);
        Assert.Equal(launches, run.LogTexts.Contains(DropTheBallNames.Logs.Launch));
        var flown = BallAt(run) - start;
        if (!launches)
        {
            Assert.Equal(Vector2.Zero, flown);
            return;
        }
        // A fifth of a second at speed 10 is about 2 units, so more than 1 along the aim is
        // certain for a real launch.
        Assert.True(Vector2.Dot(flown, aim) > 1f, "the ball did not fly toward the release point");
        Assert.Equal(0f, flown.X * aim.Y - flown.Y * aim.X, 2);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(960, 1280)]
    public void The_board_plays_the_same_on_every_screen(int width, int height)
    {
        List<Vector2> Flight(int w, int h)
        {
            // Disposed when the flight returns, so the second screen size opens only after the
            // first run has ended; both use the same static main script.
            using var run = PlayingDrop(width: w, height: h);
            Board((-0.3f, 1f, 9), (1.2f, -1f, 9), (-1.5f, -2f, 9));
            run.LaunchToward(new Vector2(-0.2f, -3f));
            var path = new List<Vector2>();
            for (var i = 0; i < 40; i++)
            {
                run.Frames(3);
                // Positions are in world units and taken every third frame, so the two paths can
                // be compared point by point whatever the screen's size in pixels.
                path.Add(BallAt(run));
            }
            return path;
        }
        var reference = Flight(720, 1280);
        var other = Flight(width, height);
        // Makes sure the ball really travelled; two balls that never left the launcher would match
        // as well.
        Assert.True(reference.Max(p => p.Y) - reference.Min(p => p.Y) > 2f);
        for (var i = 0; i < reference.Count; i++)
        {
            Assert.Equal(reference[i].X, other[i].X, 2);
            Assert.Equal(reference[i].Y, other[i].Y, 2);
        }
    }

    [Fact]
    public void Play_again_clears_the_board_and_starts_over_with_an_interstitial_and_the_start_text()
    {
        using var run = PlayingDrop();
        Assert.Equal(1, run.Host.CountOf(HostMethods.ShowInterstitial));
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsEvent, "MiniGameADS***DropTheBall"));
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsSingleEvent, "MiniGameStarted: DropTheBall"));
        // The counter goes up by one with each start, to 1 here and 2 after the replay; the
        // fallback of -9 would show that it was not written.
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        // One step from 4.5 leads to 5.55, over the line, which is the quickest way to a game
        // over.
        Board((0f, 4.5f, 3));
        Main.EndTurn();
        run.RunSeconds(2.1);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        run.TapButton(FrameNames.Buttons.PlayAgain);
        Assert.Equal(5, ActiveBalls.Count);
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.Score).Text);
        // A replay waits a second for its controls just as the first start does, so GameOn is
        // still false right after the button.
        Assert.False(DropTheBallMain.GameOn);
        Assert.Equal(2, run.Host.CountOf(HostMethods.ShowInterstitial));
        Assert.Equal(2, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        run.RunSeconds(1.05);
        Assert.True(DropTheBallMain.GameOn);
    }

    [Fact]
    public void The_back_key_pauses_without_touching_the_controls()
    {
        using var run = PlayingDrop();
        // Read during play, so that the check after leaving shows a change back and not a value
        // that was true throughout.
        Assert.False(run.Engine.Physics2D.ContinuousCollision);
        run.Back();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        // The pause works through the time scale alone; GameOn stays true, so a resume does not
        // wait for the controls again.
        Assert.True(DropTheBallMain.GameOn);
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        run.TapButton(FrameNames.Buttons.Pause);
        run.TapButton(FrameNames.Buttons.Leave);
        // The change of scene is looked at only after one more frame has run.
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsEvent, "MiniGameADS***DropTheBall"));
        // The board's physics runs without sweeps; the next scene gets them back.
        Assert.True(run.Engine.Physics2D.ContinuousCollision);
    }

    /// <summary>
    /// The launcher stands at a fixed point of the board, so the answer is the same for every run.
    /// </summary>
    private static Vector2 LaunchPlaceOf(HeadlessRun run) => DropTheBallScene.LaunchPlace;
}
