using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.BallJump;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

[Collection(ArcadeRuns.Name)]
public sealed class BallJumpTests
{
    private static HeadlessRun StartPlaying(RecordingAudioOutput? audio = null, int width = 1080, int height = 1920)
    {
        var run = ArcadePlay.AtStartMenu(BallJumpScene.BuildIndex, audio, width, height);
        run.TapButton(FrameNames.Buttons.Play);
        return run;
    }

    private static BallJumpMain Main => BallJumpMain.Instance!;
    private static GameObject Ball(HeadlessRun run) => run.Get(BallJumpNames.Objects.Player);
    private static Rigidbody2D Body(HeadlessRun run) => run.Get<Rigidbody2D>(BallJumpNames.Objects.Player);

    /// <summary>Puts the ball at a height in the middle of the shaft, still (a fixture for the climb checks).</summary>
    private static void Lift(HeadlessRun run, float y)
    {
        Ball(run).Transform.Position = new Vector3(0, y, 0);
        Body(run).Velocity = Vector2.Zero;
    }

    private static void TapThrice(HeadlessRun run)
    {
        for (var i = 0; i < 3; i++) run.Tap(ArcadePlay.Playfield);
    }

    private static float[] WallHeights(GameObject[] walls) => walls.Select(w => w.Transform.Position.Y).ToArray();

    [Fact]
    public void Before_the_start_the_ball_floats_and_taps_do_nothing()
    {
        var audio = new RecordingAudioOutput();
        using var run = ArcadePlay.AtStartMenu(BallJumpScene.BuildIndex, audio);
        var at = Ball(run).Transform.Position;
        for (var i = 0; i < 3; i++) run.Tap(ArcadePlay.Playfield);
        run.RunSeconds(1);
        Assert.Equal(at, Ball(run).Transform.Position);
        Assert.Equal(0f, Body(run).GravityScale);
        Assert.Equal(0, audio.Played("jump"));
        Assert.True(run.IsShown(FrameNames.Menus.Start));
    }

    [Fact]
    public void Two_taps_only_kick_and_sound_and_the_third_above_the_camera_target_starts_the_climb()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        Assert.Equal(BallJumpPlayer.PlayGravity, Body(run).GravityScale);
        var body = Body(run);
        Lift(run, 1f);
        run.Tap(ArcadePlay.Playfield);
        // The kick toward the right: 5 × (0.2, 1), then the rise set to 7.5.
        Assert.Equal(1f, body.Velocity.X, 2);
        Assert.InRange(body.Velocity.Y, 7f, 7.5f);
        run.Tap(ArcadePlay.Playfield);
        Assert.Equal(2, audio.Played("jump"));
        Assert.False(Main.CameraMoving);
        Assert.Equal(0f, Main.TargetY);
        Assert.Equal(2, Main.TapCount);

        run.Press(ArcadePlay.Playfield);
        var ballY = Ball(run).Transform.Position.Y;
        Assert.True(Main.CameraMoving);
        Assert.Equal(0, Main.TapCount);
        Assert.Equal(ballY + BallJumpMain.CameraLead, Main.TargetY, 3);
        run.Release(ArcadePlay.Playfield);
        run.RunUntil(() => !Main.CameraMoving, 3, "the camera's climb");
        Assert.Equal(Main.TargetY, run.Engine.MainCamera!.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_third_tap_below_the_camera_target_checks_nothing()
    {
        using var run = StartPlaying();
        Lift(run, 2f);
        TapThrice(run);
        var target = Main.TargetY;
        Lift(run, target - 1f);
        TapThrice(run);
        Assert.Equal(target, Main.TargetY);
    }

    [Fact]
    public void Three_recyclings_stand_the_pairs_at_60_80_and_100_and_pair_0_moves_next()
    {
        using var run = StartPlaying();
        Assert.Equal([0f, 20f, 40f], WallHeights(Main.LeftWalls));
        foreach (var height in new[] { 31f, 51f, 71f })
        {
            Lift(run, height);
            TapThrice(run);
        }
        Assert.Equal([60f, 80f, 100f], WallHeights(Main.LeftWalls));
        Assert.Equal([60f, 80f, 100f], WallHeights(Main.RightWalls));
        Assert.Equal(0, Main.NextWallIndex);
        Assert.Equal(2, Main.PreviousWallIndex);
        Assert.Equal(90, Main.FlagY);
        Assert.Equal(Main.LeftX, Main.LeftWalls[0].Transform.Position.X);
        Assert.Equal(Main.RightX, Main.RightWalls[0].Transform.Position.X);
    }

    [Fact]
    public void Each_obstacle_passed_scores_a_point_strengthens_the_side_kick_and_brings_the_next_until_the_scene_loads_again()
    {
        using var run = StartPlaying();
        var first = Main.FirstObstacle!;
        for (var passed = 1; passed <= 4; passed++)
        {
            var obstacle = Main.CurrentObstacle!;
            // The ball well past the obstacle, and the camera up with it as in a climb.
            var height = obstacle.Transform.Position.Y + 6f;
            Lift(run, height);
            Main.Transform.Position = new Vector3(0, height - 2f, -10);
            run.Tap(ArcadePlay.Playfield);
            run.Tap(ArcadePlay.Playfield);
            var cameraY = run.Engine.MainCamera!.Transform.Position.Y;
            run.Tap(ArcadePlay.Playfield);
            Assert.Equal(passed, Main.Score);
            Assert.Equal(passed.ToString(), run.Get<Label>(FrameNames.Labels.Score).Text);
            Assert.NotSame(obstacle, Main.CurrentObstacle);
            Assert.Contains(Main.CurrentObstacle!.Name, BallJumpScene.ObstacleTemplates.Select(t => t + "(Clone)"));
            Assert.Equal(cameraY + BallJumpMain.NewObstacleAbove, Main.CurrentObstacle.Transform.Position.Y, 3);
            // The ball is held just under the camera's target meanwhile, clear of every obstacle.
            for (var frame = 0; frame < 66; frame++)
            {
                Lift(run, Main.Transform.Position.Y - 1f);
                run.Frame();
            }
            Assert.True(obstacle.IsDestroyed, "a passed obstacle goes a second later");
        }
        Assert.True(first.IsDestroyed);
        Assert.Equal(6f, BallJumpPlayer.SideForceMultiplier);

        // Play again reloads the scene: the kick is back to 5.
        Lift(run, run.Engine.MainCamera!.Transform.Position.Y - 20f);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 2, "the fall");
        run.TapButton(FrameNames.Buttons.PlayAgain);
        run.RunSeconds(0.2);
        Assert.Equal(BallJumpPlayer.StartSideForce, BallJumpPlayer.SideForceMultiplier);
    }

    [Theory]
    [InlineData(750, 1000, 1f)]
    [InlineData(770, 1000, 0.75f)]
    [InlineData(730, 1000, 0.75f)]
    [InlineData(1080, 1920, 0.75f)]
    public void Obstacles_keep_full_size_only_on_screens_of_about_three_by_four(int width, int height, float scale)
    {
        using var run = StartPlaying(width: width, height: height);
        Assert.Equal(new Vector3(scale), BallJumpMain.ObstacleScale);
        Lift(run, Main.FirstObstacle!.Transform.Position.Y + 6f);
        TapThrice(run);
        Assert.Equal(new Vector3(scale), Main.CurrentObstacle!.Transform.LocalScale);
    }

    [Fact]
    public void A_wall_bounces_the_ball_back_and_turns_the_next_kick_around()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var player = Ball(run).GetComponent<BallJumpPlayer>()!;
        Assert.True(player.GoRight);
        Ball(run).Transform.Position = new Vector3(Main.RightX - 1f, 0, 0);
        Body(run).Velocity = new Vector2(6f, 3f);
        run.RunUntil(() => !player.GoRight, 1, "the wall");
        Assert.Equal(1, audio.Played("bounce"));
        run.Frame();
        Assert.True(Body(run).Velocity.X < 0, "the ball heads back left");
        run.Tap(ArcadePlay.Playfield);
        Assert.True(Body(run).Velocity.X < -1f, "the next kick pushes left");
    }

    [Theory]
    [InlineData(19, "1")]
    [InlineData(20, "2")]
    [InlineData(0, "0")]
    public void Touching_an_obstacle_ends_the_run_where_it_is_with_a_diamond_per_ten_points(int score, string diamonds)
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        Main.Score = score;
        var bar = Main.FirstObstacle!.Transform.GetChild(0).GetChild(0);
        Ball(run).Transform.Position = bar.Position - new Vector3(0, 0.6f, 0);
        Body(run).Velocity = new Vector2(0, 6f);
        run.RunUntil(() => !BallJumpMain.GameOn, 1, "the hit");
        run.Frame();

        Assert.Contains(BallJumpNames.Logs.GameOver, run.LogTexts);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.False(run.IsShown(FrameNames.Menus.Game));
        Assert.Equal(score.ToString(), run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal(diamonds, run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
        Assert.Equal(Vector2.Zero, Body(run).Velocity);
        Assert.Equal(0f, Body(run).GravityScale);
        Assert.False(Ball(run).GetComponent<CircleCollider2D>()!.Enabled);
        Assert.False(BallJumpMain.IsReplay);
        Assert.Equal(1, audio.Played("game_over"));
        run.RunSeconds(0.3);
        Assert.Equal(2, audio.Played("menu_in"));
    }

    [Fact]
    public void A_player_who_stops_tapping_falls_out_of_the_view_and_the_run_ends()
    {
        using var run = StartPlaying();
        run.Tap(ArcadePlay.Playfield);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "the game over of a fall");
        var camera = run.Engine.MainCamera!;
        Assert.True(Ball(run).Transform.Position.Y < camera.Transform.Position.Y - camera.OrthographicSize);
        Assert.Single(run.LogTexts, t => t == BallJumpNames.Logs.GameOver);
        var resting = Ball(run).Transform.Position;
        run.RunSeconds(0.5);
        Assert.Equal(resting, Ball(run).Transform.Position);
    }

    [Fact]
    public void The_first_child_of_an_obstacle_spins_fifty_degrees_a_second()
    {
        using var run = StartPlaying();
        var spinner = Main.FirstObstacle!.Transform.GetChild(0);
        var before = spinner.LocalEulerAngles.Z;
        run.RunSeconds(1);
        var turned = (spinner.LocalEulerAngles.Z - before + 360f) % 360f;
        Assert.Equal(50f, turned, 0);
    }

    [Fact]
    public void Play_again_reloads_the_scene_and_starts_at_once_and_home_writes_the_counter_without_saving_it()
    {
        using var run = StartPlaying();
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.StartCounter));
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "the fall");
        run.TapButton(FrameNames.Buttons.PlayAgain);
        run.RunSeconds(0.2);
        Assert.Equal(2, run.SceneLoads.Count(s => s == BallJumpScene.Name));
        Assert.False(run.IsShown(FrameNames.Menus.Start));
        Assert.True(run.IsShown(FrameNames.Menus.Game));
        Assert.True(BallJumpMain.GameOn);
        Assert.Equal(new string?[] { "MiniGameStarted: BallJump" }, run.Host.ArgumentsOf(HostMethods.AnalyticsSingleEvent));
        Assert.Equal(2, run.Engine.Settings.Get(SharedSettings.StartCounter));

        run.Back();
        run.TapButton(FrameNames.Buttons.Leave);
        Assert.False(BallJumpMain.IsReplay);
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter));
        Assert.Equal(3, run.Host.ArgumentsOf(HostMethods.AnalyticsEvent).Count(a => a == "MiniGameADS***BallJump"));
        // The way home saved the panel flag before it wrote the counter; the file still holds the last start's count.
        var saved = File.ReadAllText(Path.Combine(run.DataFolder, "settings.json"));
        Assert.Contains("\"upaliMGames\"", saved);
        Assert.Matches("\"numberOfReplays\"\\s*:\\s*\\{?[^}]*2", saved);
    }
}
