/*
 * Plays chilly ski in a headless run and checks what a player would see and hear, along with the
 * calls made to the host. Tests start from Open or StartPlaying, then usually clear the course and
 * set single pieces on the path that Ahead predicts from the skier's velocity. GameOn, Diamonds
 * and CameraFollow.Instance are static, so they are shared beyond a single run; the common xUnit
 * collection keeps these tests from running in parallel with others in it. A piece placed with
 * Ahead is met only if no tap comes in between.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.ChillySki;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Chilly ski played through the runtime: steering, the course, trees, diamonds, walls and the frame's values.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class ChillySkiTests
{
    /// <summary>
    /// Size of the downward pull before scaling. With the play scale of 0.075 the skier gains about
    /// 0.736 units per second of fall each second.
    /// </summary>
    private const float Gravity = 9.81f;

    /// <summary>
    /// Stops at the start menu, for tests that look at the scene before Play or count the starts
    /// themselves.
    /// </summary>
    private static HeadlessRun Open(RecordingAudioOutput? audio = null, Action<SettingsStore>? stored = null) =>
        ArcadePlay.OpenWithHome(ChillySkiScene.BuildIndex, audio, stored);

    private static HeadlessRun StartPlaying(RecordingAudioOutput? audio = null, Action<SettingsStore>? stored = null)
    {
        var run = Open(audio, stored);
        run.TapButton(FrameNames.Buttons.Play);
        return run;
    }

    private static ChillySkiMain Game(HeadlessRun run) => run.FindScript<ChillySkiMain>()!;
    private static Rigidbody2D Skier(HeadlessRun run) => Game(run).SkierBody!;
    private static Vector3 SkierAt(HeadlessRun run) => Skier(run).Transform.Position;

    /// <summary>
    /// Lists the course root's children in sibling order. Collected diamonds are inactive but
    /// remain children, so they are still listed and the count does not drop.
    /// </summary>
    private static List<GameObject> Course(HeadlessRun run)
    {
        var bg = Game(run).CourseRoot!.Transform;
        return Enumerable.Range(0, bg.ChildCount).Select(i => bg.GetChild(i).GameObject).ToList();
    }

    /// <summary>Moves the whole course off the slope, so that a test lays out only the pieces it needs.</summary>
    private static void ClearCourse(HeadlessRun run)
    {
        // The frame that follows lets the game run with the pieces out of the way. It also moves
        // the skier, so call this before aiming with Ahead.
        foreach (var piece in Course(run)) piece.Transform.Position = new Vector3(100f, 0f, 0f);
        run.Frame();
    }

    /// <summary>
    /// Moves an existing tree; none is created. The index counts trees only, not all course pieces,
    /// and one past the last tree throws. Use a different index for each tree that must stay in
    /// place.
    /// </summary>
    private static GameObject PlaceTree(HeadlessRun run, int index, Vector3 at)
    {
        var tree = Course(run).Where(p => p.Name == ChillySkiNames.Objects.Tree).ElementAt(index);
        tree.Transform.Position = at;
        return tree;
    }

    /// <summary>Where the skier will be in <paramref name="seconds"/>, on its present diagonal.</summary>
    private static Vector3 Ahead(HeadlessRun run, float seconds)
    {
        // Uniform motion sideways and accelerated fall: y changes by v*t - g*t*t/2. From a
        // velocity of (2, 0), half a second ahead is 1 unit across and about 0.09 down.
        var v = Skier(run).Velocity;
        var g = Gravity * ChillySkiMain.PlayGravityScale;
        return SkierAt(run) + new Vector3(v.X * seconds, v.Y * seconds - 0.5f * g * seconds * seconds, 0f);
    }

    /// <summary>
    /// Measures from a fixed moment and not from the last call, so frame overshoot does not add up
    /// over several calls. The small tolerance accepts a frame whose summed time falls a rounding
    /// error short.
    /// </summary>
    private static void RunTo(HeadlessRun run, double since, double seconds) =>
        run.RunUntil(() => run.Engine.Time.Time - since >= seconds - 1e-6, seconds + 1, $"{seconds} s of play");

    /// <summary>
    /// Waits for the game-over screen, whatever ended the run. Without a tap the skier keeps its
    /// diagonal and so comes to a wall if nothing stops it earlier.
    /// </summary>
    private static void DieAtTheWall(HeadlessRun run) => run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "the skier at a wall");

    [Fact]
    public void Every_tap_reverses_the_diagonal_at_the_same_speed_with_the_turn_sound_and_log()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var main = Game(run);
        // The first heading may be either way, so it is read here and the later expectations are
        // derived from it.
        var firstRight = main.HeadingRight;
        run.Frame();
        Assert.Equal(firstRight ? 2f : -2f, Skier(run).Velocity.X, 4);
        Assert.Equal(firstRight, main.SkierSprite!.FlipX);

        for (var tap = 1; tap <= 4; tap++)
        {
            // A quarter of a second at 2 units per second is half a unit across, so the taps swing
            // the skier to and fro near its start.
            run.RunSeconds(0.25);
            var before = Skier(run).Velocity;
            // Press and release are separate so that the velocity can be read in between: the turn
            // comes with the press, not the release.
            run.Press(ArcadePlay.Playfield);
            var after = Skier(run).Velocity;
            run.Release(ArcadePlay.Playfield);
            // Odd taps lead away from the first heading and even taps lead back to it.
            var right = tap % 2 == 0 ? firstRight : !firstRight;
            Assert.Equal(right ? 2f : -2f, after.X, 4);
            Assert.Equal(-before.X, after.X, 4);
            Assert.True(after.Y <= before.Y && after.Y > before.Y - 0.05f, $"the fall goes on: {before.Y} then {after.Y}");
            Assert.Equal(right, main.HeadingRight);
            Assert.Equal(right, main.SkierSprite!.FlipX);
        }
        // The left and right messages both begin with the Turn text, so this filter gathers both
        // kinds. Comparing the whole list also rules out an extra turn line.
        var logs = run.LogTexts.Where(t => t.StartsWith(ChillySkiNames.Log.Turn)).ToList();
        Assert.Equal(firstRight
            ? [ChillySkiNames.Log.TurnLeft, ChillySkiNames.Log.TurnRight, ChillySkiNames.Log.TurnLeft, ChillySkiNames.Log.TurnRight]
            : [ChillySkiNames.Log.TurnRight, ChillySkiNames.Log.TurnLeft, ChillySkiNames.Log.TurnRight, ChillySkiNames.Log.TurnLeft], logs);
        Assert.Equal(4, audio.Played("turn"));
        // The skier falls under gravity scale 0.075 from its start.
        Assert.Equal(ChillySkiMain.PlayGravityScale, Skier(run).GravityScale);
        // Four taps at quarter-second gaps make about one second of falling. The bounds are the
        // speeds after 1.2 and 0.9 seconds, about -0.88 and -0.66.
        Assert.InRange(Skier(run).Velocity.Y, -Gravity * 0.075f * 1.2f, -Gravity * 0.075f * 0.9f);
    }

    [Fact]
    public void A_press_on_the_pause_button_does_not_steer()
    {
        using var run = StartPlaying();
        var heading = Skier(run).Velocity.X;
        run.TapButton(FrameNames.Buttons.Pause);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        // A turn would both write this log line and flip the sign of the sideways speed, so each
        // is checked.
        Assert.DoesNotContain(run.LogTexts, t => t.StartsWith(ChillySkiNames.Log.Turn));
        Assert.Equal(heading, Skier(run).Velocity.X);
    }

    [Fact]
    public void The_course_is_built_once_kept_for_the_first_run_and_reshuffled_for_the_next()
    {
        using var run = Open();
        var main = Game(run);
        var course = Course(run);
        Assert.Equal(ChillySkiMain.TreeCount, course.Count(p => p.Name == ChillySkiNames.Objects.Tree));
        Assert.Equal(ChillySkiMain.DiamondCount, course.Count(p => p.Name == ChillySkiNames.Objects.Diamond));
        // The total is a literal, so a change to either count shows up here even though the two
        // checks above follow the constants.
        Assert.Equal(315, course.Count);
        // Reads the course afresh on each call, so the same bounds serve for the first layout and
        // for the reshuffled one.
        void AssertOnTheCourse()
        {
            foreach (var piece in Course(run))
            {
                var p = piece.Transform.Position;
                Assert.InRange(p.X, main.LeftEdgeX + 0.7f, main.RightEdgeX - 0.7f);
                Assert.InRange(p.Y, -500f, 0f);
                Assert.Equal(0f, p.Z);
            }
        }
        AssertOnTheCourse();
        // Below the last tree the slope goes on past a finish line drawn across it.
        var finish = run.Get<SpriteRenderer>(ChillySkiNames.Objects.FinishLine).Bounds;
        Assert.True(finish.Max.Y < -500f);
        Assert.True(finish.Min.X < main.LeftEdgeX && finish.Max.X > main.RightEdgeX);
        // The course's left edge is the world position under screen X 0, so it depends on the
        // screen's shape.
        Assert.Equal(run.Engine.MainCamera!.ScreenToWorldPoint(new Vector3(0, run.Engine.Screen.Height / 2f, 0)).X, main.LeftEdgeX, 4);
        Assert.Equal(main.LeftEdgeX, run.Get(ChillySkiNames.Objects.LeftWall).Transform.Position.X, 4);
        Assert.Equal(main.RightEdgeX, run.Get(ChillySkiNames.Objects.RightWall).Transform.Position.X, 4);
        // Every pine wears one of the three looks, and all three are used.
        var looks = course.Where(p => p.Name == ChillySkiNames.Objects.Tree).Select(p => p.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Sprite!).ToHashSet();
        Assert.Equal(main.PineSprites.ToHashSet(), looks);

        // ToList copies the positions now. Play must leave them as they are, since the first run
        // uses the layout built at load.
        var built = course.Select(p => p.Transform.Position).ToList();
        run.TapButton(FrameNames.Buttons.Play);
        Assert.Equal(built, Course(run).Select(p => p.Transform.Position));

        // A diamond collected in this run stays hidden after the reshuffle.
        var diamond = course.First(p => p.Name == ChillySkiNames.Objects.Diamond);
        diamond.Transform.Position = Ahead(run, 0.2f);
        run.RunUntil(() => !diamond.ActiveSelf, 1, "the diamond");
        DieAtTheWall(run);
        // Taken only after the crash, because the test itself has moved a diamond since the layout
        // was built.
        var beforeShuffle = Course(run).Select(p => p.Transform.Position).ToList();
        run.TapButton(FrameNames.Buttons.PlayAgain);
        var after = Course(run);
        // The same object comes first again, so the pieces are reused and not built anew.
        Assert.Same(course[0], after[0]);
        Assert.Equal(315, after.Count);
        var moved = after.Select((p, i) => p.Transform.Position != beforeShuffle[i]).Count(m => m);
        // All 315 pieces change place, the collected diamond among them: the reshuffle moves it
        // but does not show it again.
        Assert.Equal(315, moved);
        AssertOnTheCourse();
        Assert.False(diamond.ActiveSelf);
    }

    [Fact]
    public void A_wall_ends_the_run_with_its_sounds_shake_and_vibration_twice_and_the_game_over_screen_a_frame_later()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var main = Game(run);
        var vibrations = new List<long>();
        // Notes the frame of each vibration, so that the two can be placed on the crash frame and
        // the one after it.
        run.Host.OnCall(HostMethods.Vibrate, _ => vibrations.Add(run.Engine.Time.FrameCount));
        run.RunSeconds(0.2);
        // The trail must have points before the crash, or finding it empty afterwards would prove
        // nothing.
        Assert.True(run.Get<TrailRenderer>(ChillySkiNames.Objects.Skier).PointCount > 0);
        Assert.Equal(ChillySkiMain.TrailSeconds, run.Get<TrailRenderer>(ChillySkiNames.Objects.Skier).Time);

        // Stops on the very frame of the hit. Play still counts as on there, while the sounds, the
        // shake and the cleared trail have already come.
        run.RunUntil(() => audio.Played("hit") > 0, 3, "the wall");
        var hitFrame = run.Engine.Time.FrameCount;
        Assert.True(ChillySkiMain.GameOn);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        Assert.True(run.IsShown(FrameNames.Menus.Game));
        Assert.Equal(1, audio.Played("game_over"));
        Assert.Equal(0, run.Get<TrailRenderer>(ChillySkiNames.Objects.Skier).PointCount);
        Assert.InRange(CameraFollow.Instance!.ShakeTimer, 0.4f, 0.5f);
        Assert.Equal(0.14f, CameraFollow.Instance.ShakeAmount);
        Assert.Contains(audio.Played, v => v.Clip.Name == ChillySkiNames.Sounds.SkiLoop && v.Stopped);

        // One more frame completes the ending: the game-over sound and the vibration come a second
        // time, but the hit sound does not.
        run.Frame();
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.False(run.IsShown(FrameNames.Menus.Game));
        Assert.False(ChillySkiMain.GameOn);
        Assert.True(main.UsedSecondChance);
        Assert.Equal(2, audio.Played("game_over"));
        Assert.Equal(1, audio.Played("hit"));
        Assert.Equal([hitFrame, hitFrame + 1], vibrations);
        Assert.Equal(Vector2.Zero, Skier(run).Velocity);
        Assert.Equal(0f, Skier(run).GravityScale);
        Assert.Equal(main.Score.ToString(), run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
        run.RunSeconds(0.25);
        Assert.Equal(2, audio.Played("menu_in"));  // at load and after the game-over screen
        var still = SkierAt(run);
        var camera = run.Get(SceneNames.MainCamera).Transform;
        // A shaken camera can pass through its resting place on a given frame, so any one of the
        // 30 frames that is off by more than 0.01 on either axis is enough.
        var shaken = false;
        for (var frame = 0; frame < 30; frame++)
        {
            run.Frame();
            shaken |= MathF.Abs(camera.Position.X) > 0.01f || MathF.Abs(camera.Position.Y - (SkierAt(run).Y + Game(run).CameraOffsetY)) > 0.01f;
        }
        Assert.True(shaken, "the camera shook");
        Assert.Equal(still, SkierAt(run));
        // The shake's wander is pulled back: the game-over screen shows the slope between its walls again.
        run.RunSeconds(0.8);
        Assert.Equal(0f, camera.Position.X, 2);
        Assert.Equal(SkierAt(run).Y + Game(run).CameraOffsetY, camera.Position.Y, 3);
    }

    [Fact]
    public void A_tree_passed_closely_scores_a_bonus_point_with_a_rising_plus_one()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        ClearCourse(run);
        var aim = Ahead(run, 0.3f);
        // Puts the tree 0.7 below the point the skier reaches in 0.3 seconds: near enough to
        // score, yet not a crash, as the last checks confirm.
        var tree = PlaceTree(run, 0, aim + new Vector3(0f, -0.7f, 0f));
        run.RunUntil(() => run.Find("Bonus(Clone)") != null, 1, "the bonus");
        var bonus = run.Get($"{ChillySkiNames.Templates.Bonus}(Clone)");
        Assert.Equal(1, Game(run).Score);
        Assert.Equal("1", run.Get<Label>(FrameNames.Labels.Score).Text);
        Assert.Equal(1, audio.Played("point"));
        var born = run.Engine.Time.Time;
        var start = tree.Transform.Position;
        // The effect starts at about scale 0.2 and ends at 0.5 after some 0.6 seconds, having
        // risen 0.6 units. That is a growth of 0.5 and a rise of 1 unit per second.
        Assert.InRange(bonus.Transform.LocalScale.X, 0.2f, 0.21f);
        Assert.InRange(bonus.Transform.Position.Y - start.Y, 0f, 0.02f);
        var last = bonus.Transform.Position;
        var lastScale = bonus.Transform.LocalScale;
        // The values are read after each frame, including the one that destroys the effect, so
        // they end up holding its final size and place.
        while (!bonus.IsDestroyed)
        {
            run.Frame();
            last = bonus.Transform.Position;
            lastScale = bonus.Transform.LocalScale;
            Assert.True(run.Engine.Time.Time - born < 1, "the bonus effect outlives its growth");
        }
        Assert.InRange(run.Engine.Time.Time - born, 0.58, 0.64);
        Assert.Equal(new Vector3(0.5f), lastScale);
        Assert.Equal(start.X, last.X, 4);
        Assert.InRange(last.Y - start.Y, 0.58f, 0.62f); // 0.6 units, give or take the frame that lands on full size
        Assert.True(ChillySkiMain.GameOn);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
    }

    [Fact]
    public void Passing_a_trees_zone_and_then_hitting_its_crown_scores_the_point_and_then_ends_the_run()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        ClearCourse(run);
        // Sets the tree right on the track, so the skier enters its scoring zone first and then
        // strikes the crown.
        PlaceTree(run, 0, Ahead(run, 0.5f));
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 2, "the crash");
        Assert.Equal(["point", "hit"], audio.Played.Select(v => v.Clip.Name).Where(n => n is "point" or "hit"));
        // The crash comes within the first second, before the clock has given a point, so the 1 is
        // the tree's.
        Assert.Equal("1", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
    }

    /// <summary>
    /// Thirteen is ten full seconds plus three trees. The taps fall at 1, 3, 5, 7 and 9 seconds, so
    /// the skier swings about 2 units to either side of the middle.
    /// </summary>
    [Fact]
    public void A_run_that_ends_ten_and_a_half_seconds_in_having_passed_three_trees_shows_thirteen()
    {
        using var run = StartPlaying();
        var started = run.Engine.Time.Time;
        ClearCourse(run);
        // Back and forth across the slope; a tree just above the track on three of the legs.
        for (var leg = 0; leg < 5; leg++)
        {
            RunTo(run, started, 1 + 2 * leg);
            var heading = Skier(run).Velocity.X;
            run.Tap(ArcadePlay.Playfield);
            Assert.Equal(-heading, Skier(run).Velocity.X, 4);
            if (leg >= 3) continue;
            run.RunSeconds(0.1);
            var v = Vector2.Normalize(Skier(run).Velocity);
            // Turns the direction of travel by 90 degrees, choosing the side that points up. A
            // heading of (0.8, -0.6) gives (0.6, 0.8), and (-0.8, -0.6) gives (-0.6, 0.8). The
            // tree then stands 0.7 off the track on either heading.
            var above = v.X > 0 ? new Vector3(-v.Y, v.X, 0f) : new Vector3(v.Y, -v.X, 0f);
            PlaceTree(run, leg, Ahead(run, 0.4f) + 0.7f * above);
        }
        RunTo(run, started, 10.5);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        var main = Game(run);
        var wall = run.Get(main.HeadingRight ? ChillySkiNames.Objects.RightWall : ChillySkiNames.Objects.LeftWall);
        var side = main.HeadingRight ? 1f : -1f;
        // At 10.5 seconds the skier is only about a unit past the middle, so the wall is brought
        // to it. The 0.2 second limit keeps the end before the eleventh second, which would add a
        // point.
        wall.Transform.Position = wall.Transform.Position with { X = SkierAt(run).X + side * ChillySkiScene.WallBand };
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 0.2, "the wall");
        Assert.Equal("13", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
    }

    [Fact]
    public void Diamonds_are_collected_by_skiing_through_them_and_shown_at_game_over()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        ClearCourse(run);
        var diamonds = Course(run).Where(p => p.Name == ChillySkiNames.Objects.Diamond).Take(2).ToList();
        diamonds[0].Transform.Position = Ahead(run, 0.2f);
        diamonds[1].Transform.Position = Ahead(run, 0.5f);
        // Both diamonds lie on one unbroken diagonal, at 0.2 and 0.5 seconds, so no tap is needed.
        // The score stays 0 because diamonds are counted apart and no full second has passed.
        run.RunSeconds(0.7);
        Assert.All(diamonds, d => Assert.False(d.ActiveSelf));
        Assert.Equal(2, ChillySkiMain.Diamonds);
        Assert.Equal("2", run.Get<Label>(FrameNames.Labels.Diamonds).Text);
        Assert.Equal(2, audio.Played("coin"));
        Assert.Equal(0, Game(run).Score);
        DieAtTheWall(run);
        Assert.Equal("2", run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
        // The diamond count is static and outlives the run, so the new start has to set it back to
        // zero, on the label as well.
        run.TapButton(FrameNames.Buttons.PlayAgain);
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.Diamonds).Text);
        Assert.Equal(0, ChillySkiMain.Diamonds);
    }

    [Fact]
    public void From_an_absent_counter_the_third_and_sixth_starts_ask_for_an_interstitial()
    {
        using var run = Open();
        var adverts = new List<int>();
        var stored = new List<int>();
        for (var start = 1; start <= 6; start++)
        {
            // Comparing the count around the tap ties an advert request to this particular start.
            var before = run.Host.CountOf(HostMethods.ShowInterstitial);
            run.TapButton(start == 1 ? FrameNames.Buttons.Play : FrameNames.Buttons.PlayAgain);
            if (run.Host.CountOf(HostMethods.ShowInterstitial) > before) adverts.Add(start);
            // The counter goes 0, 1, -1 and round again: the third start asks for the advert and
            // leaves -1, from which the fourth arrives at 0. The fallback -9 would show that
            // nothing had been stored.
            stored.Add(run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
            Assert.Equal("MiniGameStarted: ChillySki", run.Host.ArgumentsOf(HostMethods.AnalyticsSingleEvent).Last());
            Assert.Equal(start, run.Host.CountOf(HostMethods.AnalyticsSingleEvent));
            // Play again is tapped on the game-over screen, so each run has to end before the next
            // start.
            DieAtTheWall(run);
        }
        Assert.Equal([3, 6], adverts);
        Assert.Equal([0, 1, -1, 0, 1, -1], stored);
        Assert.Equal(2, run.Host.ArgumentsOf(HostMethods.AnalyticsEvent).Count(a => a == "MiniGameADS***ChillySki"));
    }

    [Fact]
    public void The_score_grows_by_one_every_second_and_play_again_restarts_the_count()
    {
        using var run = StartPlaying();
        var started = run.Engine.Time.Time;
        ClearCourse(run);
        RunTo(run, started, 0.95);
        // Turns the skier back towards the middle so that it is still on the slope at 2.05
        // seconds. The turn must not disturb the count.
        run.Tap(ArcadePlay.Playfield);
        RunTo(run, started, 2.05);
        Assert.Equal(2, Game(run).Score);
        Assert.Equal("2", run.Get<Label>(FrameNames.Labels.Score).Text);
        DieAtTheWall(run);
        run.TapButton(FrameNames.Buttons.PlayAgain);
        var again = run.Engine.Time.Time;
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.Score).Text);
        // Still 0 at 0.9 and then 1 at 1.05 seconds, so the seconds are counted from the new start
        // and not from the beat of the earlier run.
        RunTo(run, again, 0.9);
        Assert.Equal(0, Game(run).Score);
        RunTo(run, again, 1.05);
        Assert.Equal(1, Game(run).Score);
        // X and Y are overwritten because the skier has moved since the start, which leaves its
        // depth to be compared.
        Assert.Equal(ChillySkiScene.SkierStart, SkierAt(run) with { X = 0f, Y = ChillySkiScene.SkierStart.Y });
    }

    [Fact]
    public void Back_pauses_the_slope_and_resume_sets_it_going_again()
    {
        using var run = StartPlaying();
        run.RunSeconds(0.3);
        run.Back();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.False(ChillySkiMain.GameOn);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        var where = SkierAt(run);
        // Neither a tap on the slope nor a second Back sets a paused run going; Resume does,
        // further down.
        run.Tap(new Vector2(540, 1500));
        run.Back();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.Equal(where, SkierAt(run));
        Assert.DoesNotContain(run.LogTexts, t => t.StartsWith(ChillySkiNames.Log.Turn));
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.True(ChillySkiMain.GameOn);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        run.RunSeconds(0.1);
        Assert.NotEqual(where, SkierAt(run));
    }

    [Fact]
    public void After_game_over_back_and_resume_set_play_going_with_the_skier_standing_until_a_tap()
    {
        using var run = StartPlaying();
        DieAtTheWall(run);
        run.Back();
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        // Unlike a pause during play, Back after game over leaves time running, and a second Back
        // closes the exit menu. Play then counts as on while the game-over screen is still shown.
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        run.Back();
        Assert.False(run.IsShown(FrameNames.Menus.Exit));
        Assert.True(ChillySkiMain.GameOn);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        var standing = SkierAt(run);
        // The crash took away the skier's speed and gravity, so it stands still although play is
        // on. A tap gives it its sideways speed of 2 again.
        run.RunSeconds(0.3);
        Assert.Equal(standing, SkierAt(run));
        run.Tap(new Vector2(540, 1500));
        run.RunSeconds(0.1);
        Assert.NotEqual(standing.X, SkierAt(run).X);
        Assert.Equal(2f, MathF.Abs(Skier(run).Velocity.X), 4);
    }

    [Fact]
    public void Continue_restarts_the_ski_loop_and_ends_the_run_a_second_later()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        ClearCourse(run);
        // Calls Continue directly on the cleared course, where no tree can end the run before its
        // second is up.
        run.Callback(SceneNames.MainCamera, nameof(ChillySkiMain.Continue));
        run.Frame();
        Assert.Equal(2, audio.Played.Count(v => v.Clip.Name == ChillySkiNames.Sounds.SkiLoop));
        Assert.False(run.IsShown("secondChanceMenu"));
        // The end must fall between 0.9 and 1.05 seconds after the frame above. The game-over
        // sound comes once here, where a crash into a wall plays it twice.
        run.RunSeconds(0.9);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        run.RunSeconds(0.15);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal(1, audio.Played("game_over"));
        Assert.True(Game(run).UsedSecondChance);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_ski_loop_plays_through_a_run_and_keeps_quiet_with_the_effects(int effectsOff, bool audible)
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio, s => s.Set(SharedSettings.EffectsMuted, effectsOff));
        // Single also demands that just one ski loop is started. With effects off that loop still
        // plays, but at volume 0, while the menu sound is not played at all.
        var loop = audio.Played.Single(v => v.Clip.Name == ChillySkiNames.Sounds.SkiLoop);
        Assert.True(loop.Loop);
        Assert.Equal(ChillySkiNames.Objects.SkiLoop, loop.Source);
        Assert.Equal(audible, loop.StartVolume > 0);
        Assert.Equal(audible ? 1 : 0, audio.Played("menu_in"));
        Assert.True(loop.IsPlaying);
        DieAtTheWall(run);
        Assert.True(loop.Stopped);
    }
}
