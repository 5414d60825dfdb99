/*
 * Drives cube escape in a headless run and checks what the player would see, hear and score, along
 * with the calls made to the host. Tests of a tap press play, use HoldAt to stop the square at a
 * chosen distance from the check position, and tap there, so the result depends on the offset and
 * not on frame timing. Offsets are in the bar's local units: the first bar is 8 world units long,
 * so 0.125 is the square's full length of 1. The game keeps state in statics such as GameOn and
 * ColorIndex, and the shared collection stops xUnit running these tests in parallel.
 */
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.CubeEscape;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Cube escape played through the runtime: sliding, trimming and snapping at junctions, the bars, the gem and the frame's values.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class CubeEscapeTests
{
    /// <summary>
    /// Screen point for taps on the playing field; while the game is paused the same point lands on
    /// the pause's cover.
    /// </summary>
    private static readonly Vector2 Field = new(540, 700);

    /// <summary>
    /// Stops at the start menu, which the colour and start-counter tests need; stored lets a test
    /// seed saved settings.
    /// </summary>
    private static HeadlessRun Open(RecordingAudioOutput? audio = null, Action<SettingsStore>? stored = null) =>
        ArcadePlay.OpenWithHome(CubeEscapeScene.BuildIndex, audio, stored);

    /// <summary>
    /// The run is handed over undisposed, so each caller takes it with using.
    /// </summary>
    private static HeadlessRun StartPlaying(RecordingAudioOutput? audio = null)
    {
        var run = Open(audio);
        run.TapButton(FrameNames.Buttons.Play);
        return run;
    }

    /// <summary>
    /// Looked up afresh on each call, so the helpers still find the script after a replay has
    /// reloaded the scene.
    /// </summary>
    private static CubeEscapeMain Game(HeadlessRun run) => run.FindScript<CubeEscapeMain>()!;
    private static Transform Square(HeadlessRun run) => Game(run).Player!.Transform;
    /// <summary>
    /// Relative to the bar that is the square's parent, so the numbers start over when a tap moves
    /// the square to the next bar.
    /// </summary>
    private static Vector2 Local(HeadlessRun run) => new(Square(run).LocalPosition.X, Square(run).LocalPosition.Y);

    /// <summary>Holds the square still at an offset from the check position along its way (positive: past it).</summary>
    private static void HoldAt(HeadlessRun run, float past)
    {
        var game = Game(run);
        // At speed zero the square stays put through the frames a tap takes. It stays at zero
        // until a good tap sets the speed from the next bar, or the test restores it.
        game.MoveSpeed = 0f;
        // The direction comes from the two positions, so an offset works on upright and level bars
        // alike. On the first bar, 0.1 past the check position is y = 0.4375 + 0.1 = 0.5375.
        var way = Vector2.Normalize(game.RunOutPosition - game.CheckPosition);
        Square(run).LocalPosition = new Vector3(game.CheckPosition + way * past, 0f);
    }

    private static void PerfectTap(HeadlessRun run)
    {
        HoldAt(run, 0f);
        run.Tap(Field);
    }

    /// <summary>World y of the square's top and bottom edges.</summary>
    private static (float Bottom, float Top) Edges(HeadlessRun run)
    {
        // LossyScale is the size in world units, so a centre at 5.5 with a size of 1 gives the
        // edges 5 and 6.
        var s = Square(run);
        return (s.Position.Y - s.LossyScale.Y / 2f, s.Position.Y + s.LossyScale.Y / 2f);
    }

    /// <summary>
    /// World y of the first bar's far end. The bar is 8 long, so its centre is at 2, and the check
    /// position puts the square's centre at 2 + 8 × 0.4375 = 5.5, with its top exactly here.
    /// </summary>
    private const float FirstTrackTop = 6f;

    /// <summary>
    /// Both positions lie half a square length, 0.5 / 8 = 1/16, from the bar's end at 0.5. At the
    /// check position the square's leading edge meets the end; at the run-out position its trailing
    /// edge does.
    /// </summary>
    [Fact]
    public void Without_a_tap_the_square_runs_out_and_the_game_ends_exactly_at_the_run_out_position()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var game = Game(run);
        var started = run.Engine.Time.Time;
        Assert.Equal(new Vector2(0f, 0.5f + 1f / 16f), game.RunOutPosition);
        Assert.Equal(new Vector2(0f, 0.5f - 1f / 16f), game.CheckPosition);
        var previous = Local(run);
        // The menu is tested before the position is recorded, so previous keeps the square's place
        // from before the frame that ended the run.
        run.RunUntil(() =>
        {
            if (run.IsShown(FrameNames.Menus.GameOver)) return true;
            previous = Local(run);
            return false;
        }, 3, "the run-out");
        // At the run-out position by the game's tolerance, and the frame before it was still short of it.
        Assert.Equal(game.RunOutPosition.X, Local(run).X);
        Assert.InRange(Local(run).Y, game.RunOutPosition.Y * (1 - 1e-6f), game.RunOutPosition.Y);
        Assert.True(previous.Y < game.RunOutPosition.Y - 0.005f);
        Assert.InRange(run.Engine.Time.Time - started, 1.98, 2.02); // one local unit at 0.5 a second
        Assert.False(game.Player!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(CubeEscapeMain.GameOn);
        Assert.Equal(CubeEscapeMain.ShakePower, CameraFollow.Instance!.ShakeAmount);
        Assert.InRange(CameraFollow.Instance.ShakeTimer, 1.0f, 1.1f);
        Assert.Equal(1, run.Host.CountOf(HostMethods.Vibrate));
        Assert.Equal(1, audio.Played("game_over"));
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.False(run.IsShown(FrameNames.Menus.Game));
        // The first menu_in belongs to the start menu; the game over menu's own follows within a
        // quarter of a second.
        run.RunSeconds(0.25);
        Assert.Equal(2, audio.Played("menu_in"));
        // The burst marked the moment the square passed the check position.
        Assert.True(game.EmittedParticles);
    }

    /// <summary>
    /// Taken in full at 0.5 a second, the first frame moves the square 0.75, from -0.4375 to
    /// 0.3125. The second would carry it to 1.0625, beyond 0.5625, so the exact match needs the
    /// move to stop at the run-out position.
    /// </summary>
    [Fact]
    public void A_long_frame_stops_on_the_run_out_position_and_ends_the_run()
    {
        using var run = StartPlaying();
        run.Frame(1.5);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        run.Frame(1.5);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal(Game(run).RunOutPosition, Local(run));
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
    }

    /// <summary>
    /// Both limits are exclusive: 0.125 × 8 is 1 world unit, the whole square, and already misses.
    /// </summary>
    [Theory]
    [InlineData(-0.125f, false)]  // exactly one square length short: outside the window
    [InlineData(-0.124f, true)]   // a little closer: a good tap (which trims the square below the minimum)
    [InlineData(-0.1f, true)]
    [InlineData(0.1f, true)]
    [InlineData(0.124f, true)]
    [InlineData(0.125f, false)]
    public void The_tap_window_is_one_square_length_either_side_of_the_check_position(float past, bool good)
    {
        using var run = StartPlaying();
        HoldAt(run, past);
        var size = Square(run).LossyScale;
        run.Tap(Field);
        Assert.Equal(good ? 1 : 0, Game(run).Score);
        if (good)
        {
            // Two bars exist from the start, and a good tap adds the third.
            Assert.Equal(3, Game(run).Tracks.Count);
            // A tap inside the window can still end the game through the cut: an offset of 0.1
            // leaves a length of 0.2, which is enough, while 0.124 leaves 0.008, which is not.
            Assert.Equal(Math.Abs(past) < 0.12f, CubeEscapeMain.GameOn);
            return;
        }
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.False(Game(run).Player!.GetComponent<SpriteRenderer>()!.Enabled);
        // A miss cuts nothing and adds no bar; the square keeps the size it had before the tap.
        Assert.Equal(size, Square(run).LossyScale);
        Assert.Equal(2, Game(run).Tracks.Count);
    }

    /// <summary>
    /// Overshooting by 0.03 puts the square's top at 6.24, and cutting at 6 leaves 0.76. Stopping
    /// 0.05 short puts its bottom at 4.6, and cutting at 5 leaves 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.03f)]
    [InlineData(-0.1f)]
    [InlineData(-0.05f)]
    public void A_cut_trims_what_sticks_out_of_the_junction(float past)
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        HoldAt(run, past);
        // An overshoot has passed the check position, which sets off a burst of its own. Running a
        // frame first keeps that burst out of the 5 to 9 particles counted for the cut.
        run.Frame();
        var burst = Game(run).PlayerParticles!;
        var before = burst.ParticleCount;
        // Press and release are split because the cut comes on the press, and the particles are
        // counted before the release.
        run.Press(Field);
        Assert.InRange(burst.ParticleCount - before, 5, 9);
        run.Release(Field);
        // The first bar is 8 units long: the square loses 8 × the distance of its 1 unit.
        var (bottom, top) = Edges(run);
        Assert.Equal(1f - 8f * MathF.Abs(past), top - bottom, 3);
        if (past > 0) Assert.Equal(FirstTrackTop, top, 3);          // overshot: its leading edge at the bar's end
        else Assert.Equal(FirstTrackTop - 1f, bottom, 3);            // short: its trailing edge at the junction's near side
        // The cut shortens the square along the bar only, so its width across stays 1.
        Assert.Equal(1f, Square(run).LossyScale.X, 4);
        Assert.Equal(1, Game(run).Score);
        Assert.Equal("1", run.Get<Label>(FrameNames.Labels.Score).Text);
        Assert.Equal(1, audio.Played("cut"));
        Assert.Equal(1, audio.Played("turn"));
    }

    [Fact]
    public void A_perfect_tap_scores_two_keeps_the_size_and_pulses_the_zoom()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var camera = run.Engine.MainCamera!;
        var view = camera.OrthographicSize;
        // This is 0.12 world units past the check position and still perfect: the square is not
        // cut but moved back until its top lies at the bar's end.
        HoldAt(run, 0.015f);
        run.Press(Field);
        Assert.Equal(2, Game(run).Score);
        Assert.Equal("2", run.Get<Label>(FrameNames.Labels.Score).Text);
        Assert.Equal(new Vector3(1f, 1f, 1f) with { Z = Square(run).LossyScale.Z }, Square(run).LossyScale);
        var (_, top) = Edges(run);
        Assert.Equal(FirstTrackTop, top, 3);
        Assert.Equal(1, audio.Played("perfect"));
        Assert.Equal(0, audio.Played("cut"));
        Assert.True(run.IsShown(CubeEscapeNames.Objects.ScaleUpParticles));
        run.Release(Field);

        var widest = view;
        // The zoom rises to 1.25 times the starting view and is at 0.975 of it by the last frame,
        // so it has to be read on every frame to catch the peak.
        for (var i = 0; i < 60; i++)
        {
            run.Frame();
            widest = MathF.Max(widest, camera.OrthographicSize);
        }
        Assert.Equal(1.25f * view, widest, 3);
        Assert.Equal(0.975f * view, camera.OrthographicSize, 3);
        Assert.False(run.IsShown(CubeEscapeNames.Objects.ScaleUpParticles));
    }

    [Fact]
    public void Each_new_bar_is_as_thick_as_the_square_is_long_and_sets_the_speed_by_its_length()
    {
        using var run = StartPlaying();
        var game = Game(run);
        for (var tap = 0; tap < 6; tap++)
        {
            // The next bar and the sizes are read before the tap, because the tap makes that bar
            // the current one and may shorten the square.
            var next = game.NewTrack!;
            var size = Square(run).LossyScale;
            var current = game.CurrentTrack!.Transform.LossyScale;
            // Bars lie along x or y, so the longer side gives the direction.
            var currentVertical = current.Y > current.X;
            var along = currentVertical ? size.Y : size.X;
            var bar = next.Transform.LossyScale;
            var nextVertical = bar.Y > bar.X;
            Assert.NotEqual(currentVertical, nextVertical);
            Assert.Equal(along, nextVertical ? bar.X : bar.Y, 4);
            // The next bar is 7 to 12 times as long as the current one is wide; the first bar is 1
            // wide, so the second is 7 to 12 units long.
            var width = currentVertical ? current.X : current.Y;
            Assert.InRange((nextVertical ? bar.Y : bar.X) / width, 7f - 1e-3f, 12f + 1e-3f);
            // The junction is where the square will be at the check position.
            var check = game.CurrentTrack.Transform.TransformPoint(new Vector3(game.CheckPosition, 0f));
            var junction = next.Transform.InverseTransformPoint(check);
            // In the next bar's own units the junction lies on its centre line, within half a bar
            // width of an end. For a bar 8 long and 1 wide that is 0.4375 to 0.5, and the absolute
            // value accepts either end.
            Assert.InRange(MathF.Abs(nextVertical ? junction.X : junction.Y), 0f, 1e-3f);
            Assert.InRange(MathF.Abs(nextVertical ? junction.Y : junction.X), 0.5f - along / (nextVertical ? bar.Y : bar.X) / 2f - 1e-3f, 0.5f);

            // Alternating perfect and off-centre taps checks the thickness rule on a square that
            // keeps its length and on one that has been cut.
            if (tap % 2 == 0) PerfectTap(run);
            else
            {
                HoldAt(run, 0.2f * game.CheckHalfSize);
                run.Tap(Field);
            }
            Assert.Same(next, game.CurrentTrack);
            Assert.Same(next.Transform, Square(run).Parent);
            // Longer bars get a lower local speed: a length of 8 gives 1 - 8/20 = 0.6, and one of
            // 12 gives 0.4.
            Assert.Equal(1f - MathF.Max(bar.X, bar.Y) / 20f, game.MoveSpeed, 5);
        }
        Assert.True(CubeEscapeMain.GameOn);
    }

    [Fact]
    public void Only_the_previous_the_current_and_the_next_bar_stay_shown()
    {
        using var run = StartPlaying();
        var game = Game(run);
        for (var tap = 1; tap <= 8; tap++)
        {
            PerfectTap(run);
            // The wait gives the outgoing bar time to disappear. Perfect taps keep bars at least 7
            // long, so the speed is at most 0.65 and the square moves no more than 0.39 of a bar,
            // too little to run out.
            run.RunSeconds(0.6);
            Assert.Equal(tap + 2, game.Tracks.Count);
            // The shown bars are compared by their index in Tracks: after the third tap there are
            // five, and those at 2, 3 and 4 are shown.
            var shown = game.Tracks.Select((t, i) => (t, i)).Where(x => x.t.ActiveSelf).Select(x => x.i).ToList();
            Assert.Equal(tap == 1 ? [0, 1, 2] : Enumerable.Range(tap - 1, 3).ToList(), shown);
        }
        // Eight perfect taps at two points each.
        Assert.Equal(16, game.Score);
    }

    /// <summary>
    /// The cut takes 8 × 0.12 = 0.96 and leaves 0.04. The tap was inside the window, so its point
    /// counts even though the game ends.
    /// </summary>
    [Fact]
    public void A_square_trimmed_below_the_minimum_size_ends_the_game_after_the_turn()
    {
        using var run = StartPlaying();
        HoldAt(run, 0.12f);
        run.Tap(Field);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal(0.04f, Square(run).LossyScale.Y, 3);
        Assert.Equal("1", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        // The steps after the check still ran: the bar count and the score label.
        Assert.Equal(3, Game(run).Tracks.Count);
        Assert.Equal("1", Game(run).ScoreDisplay!.Text);
    }

    [Fact]
    public void A_gem_shows_on_one_bar_in_ten_only_while_the_square_is_large_and_is_collected_on_the_way()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var game = Game(run);
        var gem = game.CollectableGem!;
        var shown = 0;
        // Bars are generated directly to get enough draws: at one in ten, 400 of them give about
        // 40 gems, and the range of 20 to 65 leaves room for chance.
        for (var i = 0; i < 400; i++)
        {
            // A gem that is already out blocks a new one, so it is hidden before each draw.
            gem.SetActive(false);
            game.GenerateNewTrack();
            if (!gem.ActiveSelf) continue;
            shown++;
            Assert.Equal(game.NewTrack!.Transform.Position with { Z = 0 }, gem.Transform.Position with { Z = 0 });
            Assert.Equal(0.75f, gem.Transform.LocalScale.X, 4);
        }
        Assert.InRange(shown, 20, 65);
        // While one is out, no second one comes.
        var at = gem.Transform.Position;
        game.GenerateNewTrack();
        Assert.Equal(at, gem.Transform.Position);

        // A square of 0.2 or less never finds one.
        Square(run).LocalScale = Square(run).LocalScale with { X = 0.2f / Square(run).Parent!.LossyScale.X };
        // At one in ten, 200 bars without a gem would happen by luck less than once in a billion
        // times.
        for (var i = 0; i < 200; i++)
        {
            gem.SetActive(false);
            game.GenerateNewTrack();
            Assert.False(gem.ActiveSelf);
        }
    }

    [Fact]
    public void The_camera_zone_collects_the_gem_the_square_passes_over()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var game = Game(run);
        var gem = game.CollectableGem!;
        gem.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        // Placing the gem by hand avoids the random draw. The square moves 0.5 × 8 = 4 world units
        // a second, so in 0.6 s it covers 2.4 and passes the gem 1.5 ahead.
        gem.Transform.Position = Square(run).Position + new Vector3(0f, 1.5f, 0f);
        gem.SetActive(true);
        run.RunSeconds(0.6);
        Assert.False(gem.ActiveSelf);
        Assert.Equal(1, game.Diamonds);
        Assert.Equal("1", run.Get<Label>(CubeEscapeNames.Objects.GemDisplay).Text);
        Assert.Equal(1, audio.Played("coin"));
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 3, "the run-out");
        Assert.Equal("1", run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(5)]
    public void Every_start_asks_for_an_interstitial_and_writes_the_counter_zero(int? stored)
    {
        using var run = Open(stored: s => { if (stored is { } n) s.Set(SharedSettings.StartCounter, n); });
        run.TapButton(FrameNames.Buttons.Play);
        // The comparison covers the whole list, so an extra call or another order fails as well.
        Assert.Equal([HostMethods.ShowInterstitial, HostMethods.AnalyticsEvent], run.Host.Calls.Select(c => c.Method));
        Assert.Equal("MiniGameADS***CubeEscape", run.Host.ArgumentsOf(HostMethods.AnalyticsEvent).Single());
        // The fallback of -9 tells a counter written as 0 from one that was never written.
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.Equal(0, Game(run).NumberOfReplays);
    }

    [Fact]
    public void Replay_reloads_the_scene_and_starts_at_once_with_the_colour_cycle_carried_on()
    {
        using var run = StartPlaying();
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 3, "the run-out");
        var colour = CubeEscapeMain.ColorIndex;
        Assert.InRange(colour, 0.025f * 2.1f, 0.025f * 2.3f); // from the first frame, 0.12 s after the load
        // The first start's calls are dropped, so the counts below cover the replay alone.
        run.Host.ClearCalls();
        var loads = run.SceneLoads.Count;
        run.TapButton(FrameNames.Buttons.PlayAgain);
        // The flag is static and outlives the scene load, so the new scene can skip its start
        // menu; it is down again once the game is on.
        Assert.True(CubeEscapeMain.IsReplay);
        Assert.Equal("MiniGameStarted: CubeEscape", run.Host.ArgumentsOf(HostMethods.AnalyticsSingleEvent).Single());
        Assert.Equal(loads + 1, run.SceneLoads.Count);
        Assert.Contains("CubeEscape", run.SceneLoads[^1]);
        var shownStart = false;
        run.RunUntil(() =>
        {
            // Sampled at each check of the condition, so a start menu shown only briefly is caught
            // too.
            shownStart |= run.IsShown(FrameNames.Menus.Start);
            return CubeEscapeMain.GameOn;
        }, 1, "the replayed run");
        Assert.False(shownStart);
        Assert.False(CubeEscapeMain.IsReplay);
        Assert.True(run.IsShown(FrameNames.Menus.Game));
        Assert.Equal(1, run.Host.CountOf(HostMethods.ShowInterstitial));
        Assert.True(CubeEscapeMain.ColorIndex >= colour);
        Assert.Equal(0, Game(run).Score);
    }

    [Fact]
    public void The_background_colour_cycles_on_the_menu_in_forty_seconds_and_wraps()
    {
        using var run = Open();
        var camera = run.Engine.MainCamera!;
        var game = Game(run);
        var start = CubeEscapeMain.ColorIndex;
        // A 40-second cycle moves the index 1/40 = 0.025 a second, which makes 0.1 in four
        // seconds.
        run.RunSeconds(4);
        Assert.Equal(start + 0.1f, CubeEscapeMain.ColorIndex, 2);
        Assert.Equal(game.BackgroundGradient.Evaluate(CubeEscapeMain.ColorIndex), camera.BackgroundColor);
        // A tenth of a second adds 0.0025 and takes the index to 1.002, so it must come out near
        // 0.002.
        CubeEscapeMain.ColorIndex = 0.9995f;
        run.RunSeconds(0.1);
        Assert.InRange(CubeEscapeMain.ColorIndex, 0f, 0.01f);
    }

    [Fact]
    public void Back_pauses_the_slide_and_resume_goes_on()
    {
        using var run = StartPlaying();
        run.RunSeconds(0.3);
        run.Back();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        var where = Local(run);
        run.RunSeconds(0.5);
        Assert.Equal(where, Local(run));
        // The pause button's own press never counts as a tap either.
        Assert.Equal(0, run.Host.CountOf(HostMethods.Vibrate));
        // A press on the pause's cover is no tap: the square is neither cut nor lost.
        HoldAt(run, 0.05f);
        var held = Local(run);
        run.Tap(Field);
        Assert.Equal(0, Game(run).Score);
        Assert.Equal(held, Local(run));
        Assert.True(CubeEscapeMain.GameOn);
        run.TapButton(FrameNames.Buttons.Resume);
        // HoldAt left the speed at zero; without this the square would stand still after the
        // resume.
        Game(run).MoveSpeed = CubeEscapeMain.StartSpeed;
        run.RunSeconds(0.1);
        Assert.NotEqual(held, Local(run));
        Assert.Equal(0, Game(run).Score);
    }
}
