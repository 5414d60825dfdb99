/*
 * Plays the ball-shoot scene in a headless engine and checks what a player would see and hear:
 * shots, catches, losses, the climbing camera and the walls. A typical test opens a run with
 * Playing, which taps Play and lets 0.2 seconds pass, puts the waiting cannon out of the way or
 * into the flight path, shoots with a drag, and steps frames until the expected event. Results
 * come from scene objects, the recording audio output and static members of BallShootMain and
 * BallShootCannon. Those statics are shared by the whole process, so the class joins the
 * ArcadeRuns collection, within which xUnit runs tests one after another.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.BallShoot;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;
using static ToyArmory.Game.Tests.Arcade.BallShootPlay;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Ball shoot as a player meets it: aiming, firing, catches, falls, walls, the climb and its game over.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class BallShootTests
{
    private static Rigidbody2D BallBody(HeadlessRun run) => run.Get<Rigidbody2D>(BallShootNames.Objects.Ball);

    /// <summary>
    /// Shoot returns 3 * ((0.5, 1.5) - drag), which each row is checked against. Drag (0, 0) gives
    /// (1.5, 4.5) at about 71.6 degrees; drag (-1, -0.5) gives (4.5, 6) at about 53.1; drag (1.2,
    /// -2) gives (-2.1, 10.5), up and to the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]        // a bare tap: the aiming origin's offset alone fires up and to the right
    [InlineData(0f, -1f)]
    [InlineData(-1f, -0.5f)]
    [InlineData(1.2f, -2f)]
    public void The_shot_goes_opposite_to_the_drag_as_strong_as_it_is_long(float dx, float dy)
    {
        var audio = new RecordingAudioOutput();
        using var run = Playing(audio);
        // With the catcher 40 units above the active cannon, no catch can change the velocity or
        // the active cannon before they are read.
        run.PutCatcherAway();
        var cannon = run.Get(BallShootNames.Objects.Cannon0);
        var impulse = run.Shoot(new Vector2(dx, dy));
        // Release only starts the firing: the animation and the barrel's angle are set at once,
        // while the throw and its sound come later. Hence these checks stand before the wait and
        // the velocity checks after it.
        Assert.Equal(BallShootNames.Animations.Fire, cannon.GetComponent<Animator>()!.CurrentState);
        Assert.Equal(MathF.Atan2(impulse.Y, impulse.X) * MathUtil.Rad2Deg, cannon.Transform.EulerAngles.Z, 1);
        Assert.False(BallShootCannon.IsBallThrown);
        Assert.Equal(0, audio.Played("cannon_shot"));
        run.RunUntil(() => BallShootCannon.IsBallThrown, 0.3, "the throw");
        Assert.Equal(1, audio.Played("cannon_shot"));
        var velocity = BallBody(run).Velocity;
        // Velocity is compared with the impulse itself, which holds for a body of mass 1.
        Assert.Equal(impulse.X, velocity.X, 1);
        Assert.InRange(velocity.Y, impulse.Y - 0.35f, impulse.Y + 0.01f);   // gravity has had a tick at most
        Assert.True(run.Get<CircleCollider2D>(BallShootNames.Objects.Ball).Enabled);
        Assert.All(Dots(run), d => Assert.False(d.Enabled));
    }

    [Fact]
    public void A_bare_tap_fires_with_the_impulse_of_the_aiming_offset()
    {
        using var run = Playing();
        run.PutCatcherAway();
        run.Shoot(Vector2.Zero);
        run.RunUntil(() => BallShootCannon.IsBallThrown, 0.3, "the throw");
        // Gravity leaves the horizontal speed alone, so X must be 3 * 0.5 = 1.5 exactly to two
        // places, while Y may have dropped a little from 3 * 1.5 = 4.5.
        Assert.Equal(1.5f, BallBody(run).Velocity.X, 2);
        Assert.InRange(BallBody(run).Velocity.Y, 4.1f, 4.5f);
    }

    [Fact]
    public void While_the_finger_is_down_ten_dots_show_the_first_second_of_the_flight()
    {
        using var run = Playing();
        var drag = new Vector2(-0.5f, -1f);
        run.AimWith(drag);
        // The same formula as in Shoot, repeated because AimWith returns nothing: 3 * (0.5 + 0.5,
        // 1.5 + 1) = (3, 7.5).
        var v = Power * (AimOffset - drag);
        var cannon = ActiveCannon.Transform.Position;
        var g = run.Engine.Physics2D.GravityMagnitude;
        var dots = Dots(run);
        Assert.Equal(10, dots.Count);
        for (var i = 0; i < dots.Count; i++)
        {
            // Dot 0 stands for 0.1 s and dot 9 for 1 s, so none lies on the cannon itself. For the
            // first, X is the cannon's X plus 3 * 0.1 = 0.3. The path is measured from the
            // cannon's own position, not from the resting ball below it as in FlightPoint.
            var t = 0.1f * (i + 1);
            Assert.True(dots[i].Enabled);
            var at = dots[i].Transform.Position;
            Assert.Equal(cannon.X + v.X * t, at.X, 3);
            Assert.Equal(cannon.Y + v.Y * t - 0.5f * g * t * t, at.Y, 3);
            Assert.Equal(2f, at.Z);
            // Each dot is turned along the velocity at its time. Atan2 answers between -180 and
            // 180 while the wrapped angle runs from 0 to 360, so angles above 180 are brought down
            // by 360: a falling dot at 330 compares as -30.
            Assert.Equal(MathF.Atan2(v.Y - g * t, v.X) * MathUtil.Rad2Deg, MathUtil.Wrap360(dots[i].Transform.EulerAngles.Z) is var a && a > 180 ? a - 360 : a, 1);
        }
        Assert.False(BallShootCannon.IsBallThrown);
        // Lets go where AimWith left the finger, 2 units below the camera's centre plus the drag,
        // so the release adds no further movement to the aim.
        run.Release(run.OnScreen(run.Get(SceneNames.MainCamera).Transform.Position with { Z = 0 } + new Vector3(drag.X, -2f + drag.Y, 0)));
        Assert.All(dots, d => Assert.False(d.Enabled));
    }

    [Fact]
    public void A_catch_scores_one_and_the_cannon_that_fired_leaps_above_the_catcher()
    {
        var audio = new RecordingAudioOutput();
        using var run = Playing(audio);
        var cannon0 = run.Get(BallShootNames.Objects.Cannon0);
        var cannon1 = run.Get(BallShootNames.Objects.Cannon1);
        // CatchOne places the catcher 1.5 seconds along the path before shooting. From cannon 0
        // the drag (0, -1.5) gives the impulse (1.5, 9).
        run.CatchOne();
        Assert.Equal(1, BallShootMain.Score);
        Assert.Equal("1", run.Get<Label>(FrameNames.Labels.Score).Text);
        Assert.Equal(1, audio.Played(BallShootNames.Sounds.Catch));
        Assert.Contains(BallShootNames.Log.CaughtAtCannon1, run.LogTexts);
        Assert.Equal(BallShootNames.Animations.Catch, cannon1.GetComponent<Animator>()!.CurrentState);
        Assert.False(BallShootMain.IsCannon0Active);
        // The catcher takes over as the active cannon, and only its BallShootCannon component
        // stays enabled, so the next press aims from there.
        Assert.Same(cannon1, BallShootMain.ActiveCannon);
        Assert.True(cannon1.GetComponent<BallShootCannon>()!.Enabled);
        Assert.False(cannon0.GetComponent<BallShootCannon>()!.Enabled);
        var main = BallShootMain.Instance!;
        // The new place is checked as ranges: 1 to 4 units above the catcher, in the left half and
        // at least 2 units from the left wall. The 90 degrees below point the barrel straight up.
        var rise = cannon0.Transform.Position.Y - cannon1.Transform.Position.Y;
        Assert.InRange(rise, 1f, 4f);
        Assert.InRange(cannon0.Transform.Position.X, main.LeftEdgeX + 2f, -1f);
        Assert.Equal(90f, cannon0.Transform.EulerAngles.Z, 2);
        // The next frame the ball sits in the catcher, ready to be fired back.
        var ball = run.Get(BallShootNames.Objects.Ball).Transform.Position;
        Assert.Equal(cannon1.Transform.Position.X, ball.X, 3);
        Assert.Equal(cannon1.Transform.Position.Y - 0.29f, ball.Y, 3);
        // The collider is off while the ball rests in a cannon; the shot test finds it on once the
        // ball has been thrown.
        Assert.False(run.Get<CircleCollider2D>(BallShootNames.Objects.Ball).Enabled);

        // The way back exercises the mirrored branch: cannon 1 shoots with drag (1, -1.5), impulse
        // (-1.5, 9), and afterwards leaps to the right half, so the range is mirrored as well.
        run.CatchOne();
        Assert.Equal(2, BallShootMain.Score);
        Assert.Contains(BallShootNames.Log.CaughtAtCannon0, run.LogTexts);
        Assert.True(BallShootMain.IsCannon0Active);
        Assert.InRange(cannon1.Transform.Position.X, 1f, main.RightEdgeX - 2f);
        Assert.InRange(cannon1.Transform.Position.Y - cannon0.Transform.Position.Y, 1f, 4f);
        Assert.True(BallShootMain.GameOn);
    }

    [Fact]
    public void Twenty_five_catches_climb_the_shaft_and_show_two_diamonds()
    {
        using var run = Playing();
        var camera = run.Get(SceneNames.MainCamera).Transform;
        var lowest = camera.Position.Y;
        for (var i = 1; i <= 25; i++)
        {
            // Taken afresh for each catch, so a single step down fails even when the whole climb
            // still ends higher.
            var before = camera.Position.Y;
            run.CatchOne();
            Assert.Equal(i, BallShootMain.Score);
            Assert.True(camera.Position.Y >= before, "the camera moved down");
            // Every visible height of the shaft has a wall on each side.
            var view = (Bottom: camera.Position.Y - BallShootScene.CameraSize, Top: camera.Position.Y + BallShootScene.CameraSize);
            foreach (var (side, row) in new (string, Func<int, string>)[] { ("left", BallShootNames.Objects.LeftWall), ("right", BallShootNames.Objects.RightWall) })
            {
                var rows = Enumerable.Range(0, 5).Select(r => run.Get(row(r)).Transform.Position.Y).ToList();
                // A row counts as reaching 5 units above and below its centre, so rows at -10 to
                // 30 cover heights from -15 to 35. The lowest and highest rows are held against
                // the view's two ends.
                Assert.True(rows.Min() - 5f <= view.Bottom && rows.Max() + 5f >= view.Top, $"{side} rows {string.Join(",", rows)} leave a gap in {view}");
            }
        }
        Assert.True(camera.Position.Y > lowest + 40f, $"the camera only reached {camera.Position.Y}");
        // The closing shot must not score, or the game over panel would show 26 rather than 25.
        run.PutCatcherAway();
        run.Shoot(Vector2.Zero);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "game over");
        Assert.Equal("25", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal("2", run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
    }

    [Fact]
    public void A_ball_that_falls_back_into_its_own_cannon_ends_the_game_silently()
    {
        var audio = new RecordingAudioOutput();
        using var run = Playing(audio);
        run.PutCatcherAway();
        // Straight up: the drag cancels the aiming offset across.
        run.Shoot(new Vector2(0.5f, -0.5f));
        // The impulse is 3 * (0, 2) = (0, 6), so the ball comes down on the line it went up.
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 3, "game over");
        Assert.False(BallShootMain.GameOn);
        Assert.False(BallShootCannon.IsBallThrown);
        Assert.Equal(0, audio.Played("explosion"));
        Assert.False(run.Host.WasCalled(HostMethods.Vibrate));
        Assert.True(CameraShakeTimer(run) < 0);
        // The crash test hears its game over clip only some time after the menu appears, so
        // silence is checked again after a full second.
        run.RunSeconds(1);
        Assert.Equal(0, audio.Played("game_over"));
        Assert.Equal(0, audio.Played("menu_in", audible: false));
        Assert.False(run.Get<SpriteRenderer>(BallShootNames.Objects.Ball).Enabled);
        Assert.Equal(0, BallShootMain.Score);
    }

    [Fact]
    public void A_ball_lost_below_the_screen_crashes_with_a_shake_a_vibration_and_the_game_over_clip_after()
    {
        var audio = new RecordingAudioOutput();
        // The stored first-entry flag starts at 1, so that the 0 read after the game over can only
        // come from a write during play.
        using var run = Playing(audio, s => s.Set(SharedSettings.BallShootFirstEntry, 1));
        run.PutCatcherAway();
        run.Shoot(new Vector2(-1f, 0f));   // a low lob to the right, down past the screen's bottom
        // Impulse 3 * (1.5, 1.5) = (4.5, 4.5). Positions are read as soon as the menu shows,
        // because the ball is moved back into its cannon within the next second.
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 4, "game over");
        var lostAt = run.Get(BallShootNames.Objects.Ball).Transform.Position;
        var cameraAt = run.Get(SceneNames.MainCamera).Transform.Position;
        Assert.True(lostAt.Y < cameraAt.Y - BallShootScene.CameraSize, $"the ball was lost at {lostAt} with the camera at {cameraAt}");
        Assert.Equal(1, audio.Played("explosion"));
        Assert.Equal(1, run.Host.CountOf(HostMethods.Vibrate));
        Assert.InRange(CameraShakeTimer(run), 0.7f, 0.75f);
        Assert.Equal(0, audio.Played("game_over"));
        // The fallback of 9 differs from both flag values, so a missing setting cannot pass for a
        // stored 0.
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.BallShootFirstEntry, 9));
        Assert.False(ArcadeState.BallShootFirstEntry);

        // The burst stays where the ball was lost; the ball itself is hidden and then put back, invisible, into its cannon.
        var effect = run.Get(BallShootNames.Objects.BallEffect);
        // The burst has been detached from the ball; as a child it would travel with the ball when
        // that returns to the cannon.
        Assert.Null(effect.Transform.Parent);
        Assert.Equal(lostAt.X, effect.Transform.Position.X, 1);
        Assert.Equal(lostAt.Y, effect.Transform.Position.Y, 1);
        Assert.True(effect.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        Assert.False(run.Get<SpriteRenderer>(BallShootNames.Objects.Ball).Enabled);

        // Half a second covers two delayed effects: the game over clip has now played once, and
        // the shake has moved the camera from this position.
        var shook = run.Get(SceneNames.MainCamera).Transform.Position;
        run.RunSeconds(0.5);
        Assert.Equal(1, audio.Played("game_over"));
        Assert.NotEqual(shook, run.Get(SceneNames.MainCamera).Transform.Position);
        run.RunSeconds(0.5);
        var rest = ActiveCannon.Transform.Position;
        var ball = run.Get(BallShootNames.Objects.Ball).Transform.Position;
        Assert.Equal(rest.X, ball.X, 3);
        Assert.Equal(rest.Y - 0.29f, ball.Y, 3);
        Assert.True(effect.Transform.Parent == null, "the burst went back to the ball");
        Assert.Equal(lostAt.X, effect.Transform.Position.X, 1);
    }

    [Fact]
    public void A_wall_bounces_the_ball_back_with_its_sound()
    {
        var audio = new RecordingAudioOutput();
        using var run = Playing(audio);
        run.PutCatcherAway();
        run.Shoot(new Vector2(2f, -1f));   // hard to the left
        // Impulse 3 * (-1.5, 2.5) = (-4.5, 7.5). The sound marks the contact, and a positive X
        // speed afterwards proves that the wall turned the ball round.
        run.RunUntil(() => audio.Played("bounce") > 0, 2, "the wall");
        var body = BallBody(run);
        run.Frames(2);
        Assert.True(body.Velocity.X > 0, $"after the wall the ball flies {body.Velocity}");
        Assert.True(run.Get(BallShootNames.Objects.Ball).Transform.Position.X > BallShootMain.Instance!.LeftEdgeX);
    }

    [Fact]
    public void The_camera_follows_a_high_shot_up_and_never_comes_back_down()
    {
        using var run = Playing();
        run.PutCatcherAway();
        var camera = run.Get(SceneNames.MainCamera).Transform;
        var start = camera.Position.Y;
        // Impulse 3 * (0.2, 4.5) = (0.6, 13.5): nearly upright and strong enough to carry the ball
        // above the starting view.
        run.Shoot(new Vector2(0.3f, -3f));
        var highest = start;
        var moves = new List<float>();
        while (true)
        {
            run.Frame();
            // The crash's shake is the game over's, not the climb's.
            if (run.IsShown(FrameNames.Menus.GameOver)) break;
            // Each frame is compared with the highest point so far, not with the frame before, so
            // a slow drift down adds up and falls below the -0.0001 allowed for rounding.
            moves.Add(camera.Position.Y - highest);
            highest = Math.Max(highest, camera.Position.Y);
            // Ends the loop with a failure if the game over never comes.
            Assert.True(run.Engine.Time.Time < 30);
        }
        Assert.True(highest > start + 0.5f, $"the camera stayed at {highest}");
        // It stops where the active cannon would drop out of reach below it.
        Assert.True(highest <= ActiveCannon.Transform.Position.Y + BallShootMain.ClimbReach + 0.2f);
        Assert.DoesNotContain(moves, m => m < -1e-4f);
    }

    [Fact]
    public void A_second_tap_before_the_throw_does_not_throw_the_ball_twice()
    {
        var audio = new RecordingAudioOutput();
        using var run = Playing(audio);
        run.PutCatcherAway();
        run.Shoot(Vector2.Zero);
        run.Shoot(Vector2.Zero);
        // Both taps fall before the throw, and half a second is longer than the 0.3 s the other
        // tests allow for it, so a second throw would show up as a second sound or as a changed X
        // speed.
        run.RunSeconds(0.5);
        Assert.Equal(1, audio.Played("cannon_shot"));
        Assert.Equal(1.5f, BallBody(run).Velocity.X, 2);
    }

    [Fact]
    public void Presses_on_the_buttons_do_not_aim_or_fire()
    {
        var audio = new RecordingAudioOutput();
        using var run = Playing(audio);
        run.TapButton(FrameNames.Buttons.Pause);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        // Pause and Resume are themselves presses on the screen; the half second gives a wrongly
        // started shot time to leave the cannon.
        run.TapButton(FrameNames.Buttons.Resume);
        run.RunSeconds(0.5);
        Assert.False(BallShootCannon.IsBallThrown);
        Assert.Equal(0, audio.Played("cannon_shot"));
        Assert.All(Dots(run), d => Assert.False(d.Enabled));
    }

    [Fact]
    public void No_aiming_before_the_run_has_started()
    {
        var audio = new RecordingAudioOutput();
        // Open, unlike Playing, does not tap Play, so the start menu is still up when the shot is
        // tried.
        using var run = Open(audio);
        run.Shoot(Vector2.Zero);
        run.RunSeconds(0.5);
        Assert.Equal(0, audio.Played("cannon_shot"));
        Assert.True(run.IsShown(FrameNames.Menus.Start));
    }

    [Fact]
    public void A_lost_ball_object_is_made_again_from_its_template_at_the_next_press()
    {
        using var run = Playing();
        run.PutCatcherAway();
        var old = run.Get(BallShootNames.Objects.Ball);
        old.Engine.Objects.Destroy(old);
        // One frame passes between destroying the ball and the next press, which then has to find
        // it missing.
        run.Frame();
        run.Shoot(Vector2.Zero);
        // Read from the cannon's static member rather than by the ball's name, since the copy's
        // name ends in "(Clone)".
        var fresh = BallShootCannon.Ball!;
        Assert.NotSame(old, fresh);
        Assert.Equal($"{BallShootNames.Templates.Ball}(Clone)", fresh.Name);
        run.RunUntil(() => BallShootCannon.IsBallThrown, 0.3, "the throw");
        Assert.Equal(1.5f, fresh.GetComponent<Rigidbody2D>()!.Velocity.X, 2);
    }

    [Fact]
    public void Five_wall_moves_stack_the_rows_from_40_to_80_and_the_sixth_puts_row_0_on_top()
    {
        using var run = Playing();
        var main = BallShootMain.Instance!;
        var camera = run.Get(SceneNames.MainCamera).Transform;
        // Reads the left wall only; the right one is compared with it row by row after the fifth
        // move.
        float Row(int r) => run.Get(BallShootNames.Objects.LeftWall(r)).Transform.Position.Y;
        Assert.Equal([-10f, 0f, 10f, 20f, 30f], Enumerable.Range(0, 5).Select(Row));

        camera.Position = new Vector3(0, 10.4f, -10);   // rounds to 10: not past the mark yet
        main.CheckForWallReposition();
        Assert.Equal(-10f, Row(0));
        camera.Position = new Vector3(0, 200f, -10);
        // One call moves at most one row, however far the camera is ahead, and no frame runs
        // between the calls. Each move lifts the lowest row by 5 * 10 = 50: row 0 goes from -10 to
        // 40, row 1 from 0 to 50.
        for (var move = 0; move < 5; move++) main.CheckForWallReposition();
        Assert.Equal([40f, 50f, 60f, 70f, 80f], Enumerable.Range(0, 5).Select(Row));
        Assert.Equal(Enumerable.Range(0, 5).Select(Row), Enumerable.Range(0, 5).Select(r => run.Get(BallShootNames.Objects.RightWall(r)).Transform.Position.Y));
        main.CheckForWallReposition();
        Assert.Equal(90f, Row(0));
        // Six moves fit a mark that starts at 10 and rises by 10 with each: 10 + 6 * 10 = 70. The
        // index has gone round all five rows and passed row 0 again, so row 1 is next.
        Assert.Equal(70, main.WallMoveHeight);
        Assert.Equal(1, main.NextWallIndex);
        Assert.Equal(main.LeftEdgeX, run.Get(BallShootNames.Objects.LeftWall(0)).Transform.Position.X, 3);
        Assert.Equal(main.RightEdgeX, run.Get(BallShootNames.Objects.RightWall(0)).Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(960, 1280)]
    public void The_walls_stand_at_the_screen_edges_and_the_cannons_start_on_their_halves(int width, int height)
    {
        // Three aspect ratios give three world widths, so edges written as constants would fail.
        // The run need not be started, as walls and cannons are placed before Play is tapped.
        using var run = Open(width: width, height: height);
        var main = BallShootMain.Instance!;
        var camera = run.Engine.MainCamera!;
        Assert.Equal(camera.ScreenToWorldPoint(new Vector3(0, height / 2f, 0)).X, main.LeftEdgeX, 3);
        Assert.Equal(camera.ScreenToWorldPoint(new Vector3(width, height / 2f, 0)).X, main.RightEdgeX, 3);
        Assert.Equal(new Vector3(-1.5f, -2f, 0), run.Get(BallShootNames.Objects.Cannon0).Transform.Position);
        var c1 = run.Get(BallShootNames.Objects.Cannon1).Transform.Position;
        // Cannon 1 is held to a range on the right half, while cannon 0 has one exact starting
        // place.
        Assert.InRange(c1.X, 1f, main.RightEdgeX - 1.5f);
        Assert.InRange(c1.Y, -3f, 4.5f);
        Assert.True(run.Get<BallShootCannon>(BallShootNames.Objects.Cannon0).Enabled);
        Assert.False(run.Get<BallShootCannon>(BallShootNames.Objects.Cannon1).Enabled);
    }

    /// <summary>
    /// Dots come in index order, which is also their order along the flight, and the aiming test
    /// relies on that.
    /// </summary>
    private static List<SpriteRenderer> Dots(HeadlessRun run) =>
        Enumerable.Range(0, 10).Select(i => run.Get<SpriteRenderer>(BallShootNames.Objects.Dot(i))).ToList();

    /// <summary>
    /// Below zero when no shake is running; just after a crash the tests expect it between 0.7 and
    /// 0.75.
    /// </summary>
    private static float CameraShakeTimer(HeadlessRun run) => run.Get<ToyArmory.Game.MiniGames.Frame.CameraFollow>(SceneNames.MainCamera).ShakeTimer;
}
