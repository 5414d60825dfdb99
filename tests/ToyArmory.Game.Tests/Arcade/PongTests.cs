/*
 * Plays Pong in a headless engine and checks its rules from the first frame to the game-over
 * screen. Open brings the scene to its start menu, StartPlaying taps play, and Throw places a ball
 * exactly, so that Hit and Lose can stage one paddle hit or one lost ball on demand. The tests
 * then read the outcome from PongMain, the labels, the recorded sounds and the recorded host
 * calls. Lives, the ball count, the paddle's limits and the game-on flag are static on PongMain,
 * so a test has to start its own run before it reads them.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Pong;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// xUnit runs the tests of one collection one after another. PongMain's static state could not be
/// shared by runs going on side by side.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class PongTests
{
    /// <summary>The scene, its first-frame set-up done, on a portrait screen of that size.</summary>
    internal static HeadlessRun Open(int width = 1080, int height = 1920, RecordingAudioOutput? audio = null) =>
        ArcadePlay.AtStartMenu(PongScene.BuildIndex, audio, width, height);

    /// <summary>
    /// The flag is checked here so that a start that failed shows up at once and not as a puzzling
    /// failure later in a test. The caller owns the run and disposes it.
    /// </summary>
    internal static HeadlessRun StartPlaying(RecordingAudioOutput? audio = null, int width = 1080, int height = 1920)
    {
        var run = Open(width, height, audio);
        run.TapButton(FrameNames.Buttons.Play);
        Assert.True(PongMain.GameOn);
        return run;
    }

    /// <summary>
    /// PongMain sits on the paddle object, so its Transform is the paddle's own.
    /// </summary>
    private static PongMain Game(HeadlessRun run) => run.Get<PongMain>(PongNames.Objects.Paddle);

    /// <summary>
    /// The list is a snapshot in the order of the ball pool, not of the drops. Balls lost or
    /// dropped later do not change it, which lets a test compare the field before and after.
    /// </summary>
    private static List<GameObject> BallsInPlay(HeadlessRun run) => Game(run).Balls.Where(b => b.ActiveSelf).ToList();

    private static void Throw(GameObject ball, Vector2 at, Vector2 velocity)
    {
        // The body is set, not the transform, so the physics carries on from there with this
        // velocity in place of the old one.
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.Position = at;
        body.Velocity = velocity;
    }

    /// <summary>One paddle hit: the other balls wait high up at rest, this one drops onto the paddle from just above it.</summary>
    private static void Hit(HeadlessRun run)
    {
        var main = Game(run);
        var balls = BallsInPlay(run);
        // Ball 1 waits at x 0 and ball 2 at x 1, both at height 3.5. The thrown ball has at most
        // 0.6 to fall at 6 units a second, about a tenth of a second, so the others are still far
        // above the paddle when it lands.
        for (var i = 1; i < balls.Count; i++) Throw(balls[i], new Vector2(-1f + i, 3.5f), Vector2.Zero);
        Throw(balls[0], new Vector2(main.Transform.Position.X, main.PaddleY + 0.6f), new Vector2(0, -6f));
        var before = main.TotalScore;
        run.RunUntil(() => main.TotalScore > before, 1, "a paddle hit");
        // The wait ends on any rise, so the exact count is checked as well: one contact must not
        // score twice.
        Assert.Equal(before + 1, main.TotalScore);
    }

    /// <summary>Drops a ball of the field below the paddle, into the bottom zone.</summary>
    private static void Lose(HeadlessRun run, GameObject ball)
    {
        // The start at -4.2 is already below the paddle's height of -3, so the paddle cannot save
        // the ball wherever it stands.
        var lives = PongMain.Lives;
        Throw(ball, new Vector2(0f, -4.2f), new Vector2(0, -6f));
        run.RunUntil(() => PongMain.Lives < lives, 1, "a lost ball");
    }

    /// <summary>
    /// The balls are read anew on each pass because a lost ball is switched off and another takes
    /// its place. From three lives this makes three passes. It returns in the very frame that took
    /// the last life, which matters to tests that look at the frame after it.
    /// </summary>
    private static void LoseEverything(HeadlessRun run)
    {
        while (PongMain.Lives > 0) Lose(run, BallsInPlay(run)[0]);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1560)]
    [InlineData(768, 1024)]
    public void The_first_frame_puts_the_walls_at_the_screens_edges_and_the_paddle_a_fifth_up(int width, int height)
    {
        using var run = Open(width, height);
        // Half the visible width in world units is the camera's half-height times the aspect
        // ratio, so at 768x1024 it is three quarters of CameraSize. The side walls are centred on
        // those edges.
        var halfWidth = PongScene.CameraSize * width / height;
        var main = Game(run);
        Assert.Equal(new Vector3(-halfWidth, 0, 0), run.Get(PongNames.Objects.LeftWall).Transform.Position, Near);
        Assert.Equal(new Vector3(halfWidth, 0, 0), run.Get(PongNames.Objects.RightWall).Transform.Position, Near);
        Assert.Equal(new Vector3(0, 5, 0), run.Get(PongNames.Objects.TopWall).Transform.Position, Near);
        // With the top edge at 5 and the bottom at -5, a height of -3 is 2 of 10 units up, the
        // fifth in the test's name.
        Assert.Equal(new Vector3(0, -3, 0), main.Transform.Position, Near);
        Assert.Equal(new Vector3(0, 4, 0), run.Get(PongNames.Objects.BallSpawner).Transform.Position, Near);
        Assert.Equal(-3f, main.PaddleY, 3);
        // The clamps bound the paddle's centre and lie 2 units inside the side walls' centres, so
        // they move with the screen's shape.
        Assert.Equal(-halfWidth + 2, PongMain.MinPaddleX, 3);
        Assert.Equal(halfWidth - 2, PongMain.MaxPaddleX, 3);
        Assert.True(run.IsShown(FrameNames.Menus.Start));
        Assert.False(run.IsShown(FrameNames.Menus.Game) || run.IsShown(FrameNames.Menus.GameOver) || run.IsShown(FrameNames.Menus.Exit));
        // Minus one is the count before any start in this scene.
        Assert.Equal(-1, main.NumberOfReplays);
        Assert.False(PongMain.GameOn);
    }

    /// <summary>
    /// Counts two points as equal when they are less than a thousandth apart. The hash is constant
    /// because nearly equal vectors would otherwise hash differently, which would break the
    /// comparer's contract.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-3f, v => 0);

    [Fact]
    public void A_start_resets_the_counts_and_drops_one_ball_from_the_spawners_height()
    {
        using var run = StartPlaying();
        var main = Game(run);
        var ball = Assert.Single(BallsInPlay(run));
        // The spawner is at 4, and the ball may already have fallen a little in the frames the tap
        // took. Its column and its sprite are left open: any place inside the clamps and any of
        // the ball sprites will do.
        Assert.InRange(ball.Transform.Position.Y, 3.7f, 4f);
        Assert.InRange(ball.Transform.Position.X, PongMain.MinPaddleX, PongMain.MaxPaddleX);
        Assert.True(ball.GetComponent<Rigidbody2D>()!.Velocity.Y < -4f);
        Assert.Contains(ball.GetComponent<SpriteRenderer>()!.Sprite, main.BallSprites);
        Assert.Equal("3", run.Get<Label>(PongNames.Objects.Lives).Text);
        Assert.Equal("0", run.Get<Label>(PongNames.Objects.Score).Text);
        Assert.Equal(1, PongMain.ActiveBallCount);
        Assert.True(run.IsShown(FrameNames.Menus.Game));
        Assert.False(run.IsShown(FrameNames.Menus.Start));
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsSingleEvent, "MiniGameStarted: Pong"));
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsEvent, "MiniGameADS***Pong"));
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.StartCounter));
    }

    [Fact]
    public void The_paddle_follows_a_drag_one_to_one_at_its_height_and_inside_the_clamps()
    {
        using var run = StartPlaying();
        var paddle = Game(run).Transform;
        // The screen's height shows twice CameraSize in world units. Multiplying a drag in pixels
        // by this ratio gives the distance the paddle must cover to stay under the finger.
        var unitsPerPixel = 2f * PongScene.CameraSize / run.Engine.Screen.Height;
        var x0 = paddle.Position.X;

        run.Press(new Vector2(540, 700));
        Assert.Equal(x0, paddle.Position.X);
        // The first held frame only takes up the finger: what it moved since the press is not followed.
        run.Move(new Vector2(580, 760));
        Assert.Equal(x0, paddle.Position.X);
        run.Move(new Vector2(620, 760));
        // The finger went from 580 to 620, so 40 pixels count. The 40 pixels between the press and
        // the first held frame are lost, and the finger's height plays no part.
        Assert.Equal(x0 + 40 * unitsPerPixel, paddle.Position.X, 3);
        Assert.Equal(-3f, paddle.Position.Y, 3);

        // A drag to the screen's edge asks for more than the range allows, so the paddle stops at
        // the clamp.
        run.Move(new Vector2(1080, 300));
        Assert.Equal(PongMain.MaxPaddleX, paddle.Position.X, 3);
        run.Move(new Vector2(0, 1500));
        Assert.Equal(PongMain.MinPaddleX, paddle.Position.X, 3);
        Assert.Equal(-3f, paddle.Position.Y, 3);
        // The body is moved by the physics, so a few steps must pass before its position can be
        // compared.
        run.RunSeconds(0.1);
        // The body was moved there too, not only the picture.
        Assert.Equal(PongMain.MinPaddleX, Game(run).PaddleBody!.Position.X, 3);

        // A new press starts from where the paddle is: it does not jump to the finger.
        run.Release(new Vector2(0, 1500));
        run.Press(new Vector2(900, 700));
        // This move stays on the spot to use up the first held frame. Without it the 10 pixels
        // that follow would be swallowed and the paddle would not stir.
        run.Move(new Vector2(900, 700));
        run.Move(new Vector2(910, 700));
        Assert.Equal(PongMain.MinPaddleX + 10 * unitsPerPixel, paddle.Position.X, 3);
    }

    [Fact]
    public void Without_a_paddle_hit_each_lost_ball_is_replaced_until_the_third_and_the_screen_shows_nothing_won()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var main = Game(run);
        run.Get(PongNames.Objects.Paddle).GetComponent<BoxCollider2D>()!.Enabled = false;  // a player who never gets there
        var lives = new List<string>();
        // The condition is evaluated again and again during the run, so it doubles as a recorder.
        // A text is added only when it differs from the last one, which leaves 3, 2, 1, 0 however
        // many frames each count was shown.
        run.RunUntil(() =>
        {
            var text = run.Get<Label>(PongNames.Objects.Lives).Text;
            if (lives.Count == 0 || lives[^1] != text) lives.Add(text);
            Assert.True(BallsInPlay(run).Count <= 1);
            return run.IsShown(FrameNames.Menus.GameOver);
        }, 15, "game over");
        Assert.Equal(["3", "2", "1", "0"], lives);
        Assert.Equal(3, audio.Played("life_lost"));
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
        Assert.Empty(BallsInPlay(run));
        Assert.False(PongMain.GameOn);
        Assert.Equal(main.DefaultPaddlePosition, main.Transform.Position);
        Assert.Equal(0, PongMain.ActiveBallCount);
    }

    [Fact]
    public void Eight_hits_bring_a_second_ball_sixteen_more_a_third_and_no_count_brings_a_fourth()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var main = Game(run);
        for (var hit = 1; hit <= 7; hit++) Hit(run);
        Assert.Single(BallsInPlay(run));
        Hit(run);
        Assert.Equal(2, BallsInPlay(run).Count);
        // The count starts over when a ball is added, so the next threshold of sixteen is measured
        // from here and not from the start of the game.
        Assert.Equal(0, main.HitsSinceExtraBall);
        for (var hit = 1; hit <= 15; hit++) Hit(run);
        Assert.Equal(2, BallsInPlay(run).Count);
        Hit(run);
        Assert.Equal(3, BallsInPlay(run).Count);
        for (var hit = 1; hit <= 30; hit++) Hit(run);
        Assert.Equal(3, BallsInPlay(run).Count);
        Assert.Equal(3, PongMain.ActiveBallCount);
        // The count also starts over at 24 although no fourth ball comes. Of the 30 hits after the
        // third ball, 24 complete that stage and 6 are left.
        Assert.Equal(30 - 24, main.HitsSinceExtraBall);
        // The stages add up: 8 for the second ball, 16 for the third and 30 after it make 54.
        Assert.Equal(54, main.TotalScore);
        Assert.Equal("54", run.Get<Label>(PongNames.Objects.Score).Text);
        Assert.Equal(54, audio.Played(PongNames.Sounds.PaddleHit));
        Assert.True(run.Get<Animator>(PongNames.Objects.PaddleLook).IsInState(PongNames.Animations.PaddleSquash));
    }

    [Fact]
    public void A_lost_ball_of_three_costs_a_life_and_a_new_one_drops_so_three_stay_in_play()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        for (var hit = 1; hit <= 24; hit++) Hit(run);
        var three = BallsInPlay(run);
        Assert.Equal(3, three.Count);

        Lose(run, three[1]);
        Assert.False(three[1].ActiveSelf);
        var now = BallsInPlay(run);
        Assert.Equal(3, now.Count);
        // Balls are compared by identity, so the one left over is an object that was not in play
        // before. The lost ball itself is not the one that drops again.
        var replacement = Assert.Single(now.Except(three));
        Assert.True(replacement.Transform.Position.Y > 3.5f);
        Assert.Equal("2", run.Get<Label>(PongNames.Objects.Lives).Text);
        Assert.Equal(1, audio.Played("life_lost"));
        Assert.Equal(3, PongMain.ActiveBallCount);
        Assert.True(PongMain.GameOn);
    }

    [Fact]
    public void Two_balls_falling_in_at_once_with_one_life_left_end_the_game_once_and_the_lives_stop_at_zero()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        for (var hit = 1; hit <= 8; hit++) Hit(run);
        // Two losses bring three lives down to one, and since each ball is replaced, two are still
        // in play.
        Lose(run, BallsInPlay(run)[0]);
        Lose(run, BallsInPlay(run)[0]);
        var two = BallsInPlay(run);
        Assert.Equal(2, two.Count);
        Assert.Equal(1, PongMain.Lives);
        // Equal height and equal speed on either side of the middle bring both balls into the
        // bottom zone together. The second must then find the game already over.
        Throw(two[0], new Vector2(-1f, -4.3f), new Vector2(0, -6f));
        Throw(two[1], new Vector2(1f, -4.3f), new Vector2(0, -6f));
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 1, "game over");
        Assert.Equal(0, PongMain.Lives);
        Assert.Equal("0", run.Get<Label>(PongNames.Objects.Lives).Text);
        // Two earlier losses and the final one make three sounds, so the second ball of the pair
        // is silent. The two game-over sounds are the usual number for the first game over after
        // loading, not one for each ball.
        Assert.Equal(3, audio.Played("life_lost"));
        Assert.Equal(2, audio.Played("game_over"));
    }

    [Theory]
    [InlineData(9, "0")]
    [InlineData(37, "3")]
    public void The_game_over_screen_shows_the_score_and_a_diamond_for_every_ten(int score, string diamonds)
    {
        using var run = StartPlaying();
        // The score is set one short and a real hit supplies the last point, so the labels get
        // their value by the usual path. Diamonds are whole tens: 9 gives 0 and 37 gives 3.
        Game(run).TotalScore = score - 1;
        Hit(run);
        LoseEverything(run);
        // The first game over after loading shows its screen a frame late, so the labels are not
        // read at once.
        run.RunSeconds(0.1);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal(score.ToString(), run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal(diamonds, run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
    }

    [Fact]
    public void The_first_game_over_after_loading_waits_a_frame_and_sounds_twice_a_later_one_comes_at_once_and_sounds_once()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var camera = run.Get(SceneNames.MainCamera).Transform;
        LoseEverything(run);
        // LoseEverything returns in the frame of the last loss. By then one sound has played,
        // while the screen and the vibration are still to come in the next frame.
        Assert.Equal(1, audio.Played("game_over"));
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal(0, run.Host.CountOf(HostMethods.Vibrate));
        run.Frame();
        Assert.Equal(2, audio.Played("game_over"));
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.True(run.IsShown(FrameNames.Menus.Game));           // it stays under the game-over screen
        Assert.Equal(1, run.Host.CountOf(HostMethods.Vibrate));
        run.Frame();
        Assert.NotEqual(PongMain.CameraHome, camera.Position);  // the shake is on
        run.RunSeconds(0.45);
        Assert.Equal(PongMain.CameraHome, camera.Position);     // and the menu-in clip puts it back
        var menuIns = audio.Played("menu_in");

        run.TapButton(FrameNames.Buttons.PlayAgain);
        Assert.True(PongMain.GameOn);
        Assert.Equal("3", run.Get<Label>(PongNames.Objects.Lives).Text);
        LoseEverything(run);
        // Two sounds from the first game over and one from this one make three. No frame is run in
        // between, since here the screen must be up in the same frame. The half second below then
        // shows that no late repeat follows.
        Assert.Equal(3, audio.Played("game_over"));
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal(2, run.Host.CountOf(HostMethods.Vibrate));
        run.RunSeconds(0.5);
        Assert.Equal(3, audio.Played("game_over"));
        Assert.Equal(menuIns + 1, audio.Played("menu_in"));
    }

    [Fact]
    public void Back_on_the_game_over_screen_pauses_as_in_play_and_resume_lets_the_clock_go()
    {
        using var run = StartPlaying();
        LoseEverything(run);
        // The game-over screen's shake and entrance have ended by now, so what follows is the
        // effect of the back key alone.
        run.RunSeconds(0.6);
        run.Back();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        // A second back changes nothing: the clock stays stopped and the exit menu stays up until
        // Resume is pressed.
        run.Back();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        // The exit menu lies under the game-over screen's cover here, so the button is pressed as the frame's
        // widget would be, not through a tap that the cover takes.
        run.Get<Button>(FrameNames.Buttons.Resume).Press();
        run.Frame();
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        Assert.False(run.IsShown(FrameNames.Menus.Exit));
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
    }

    /// <summary>
    /// At 160 units a second a ball covers about 2.7 units in a sixtieth of a second. The first
    /// throw starts 1.5 above the paddle's centre, so a check of end positions alone would find the
    /// ball already beyond it.
    /// </summary>
    public static readonly TheoryData<string, Vector2, Vector2> FastThrows = new()
    {
        // what it meets, where it starts, its velocity (world units a second: a paddle flung across its range
        // in one physics step moves at 80, and what it strikes flies off at up to twice that)
        { "paddle", new(0f, -1.5f), new(0f, -160f) },
        { "paddle at a slant", new(-1.5f, -1.2f), new(100f, -160f) },
        { "left wall", new(0f, 1f), new(-160f, 0f) },
        { "right wall", new(0f, -1f), new(160f, 20f) },
        { "top wall", new(0.3f, 1f), new(0f, 160f) },
    };

    [Theory]
    [MemberData(nameof(FastThrows))]
    public void A_ball_at_any_speed_bounces_off_the_paddle_and_the_walls_instead_of_passing_through(string what, Vector2 from, Vector2 velocity)
    {
        using var run = StartPlaying();
        var ball = BallsInPlay(run)[0];
        var body = ball.GetComponent<Rigidbody2D>()!;
        Throw(ball, from, velocity);
        var left = run.Get(PongNames.Objects.LeftWall).Transform.Position.X + PongArt.SideWallWidth / 2;
        var right = run.Get(PongNames.Objects.RightWall).Transform.Position.X - PongArt.SideWallWidth / 2;
        // Here 5 and -3 are the heights of the top wall's and the paddle's centres as the first
        // frame sets them. Half a thickness inward gives the faces that the ball's centre must not
        // cross.
        var ceiling = 5f - PongArt.TopWallHeight / 2;
        var floor = -3f + PongArt.PaddleHeight / 2;
        var bounced = false;
        for (var frame = 0; frame < 3 && !bounced; frame++)
        {
            run.Frame();
            var p = body.Position;
            Assert.InRange(p.X, left, right);
            Assert.True(p.Y < ceiling, $"{what}: above the ceiling at {p}");
            if (velocity.Y < 0) Assert.True(p.Y > floor, $"{what}: through the paddle at {p}");
            // A negative dot product means that the ball now flies mostly against its throw. For
            // the slanted throw, mirroring (100, -160) to (100, 160) gives 10000 - 25600 = -15600,
            // so the kept sideways part does not hide the bounce.
            bounced = Vector2.Dot(body.Velocity, velocity) < 0;
        }
        Assert.True(bounced, $"{what}: not bounced back, {body.Velocity}");
    }

    /// <summary>
    /// The speeds run from a crawl to twice the usual push, because a slow ball could lose its
    /// sideways speed at the wall and slide down it.
    /// </summary>
    public static readonly TheoryData<string, float> WallThrows = new()
    {
        // which wall, the ball's sideways speed toward it (world units a second; a drop is pushed sideways at up to 1.5)
        { PongNames.Objects.LeftWall, 0.05f },
        { PongNames.Objects.LeftWall, 0.5f },
        { PongNames.Objects.LeftWall, 0.95f },
        { PongNames.Objects.RightWall, 0.2f },
        { PongNames.Objects.RightWall, 0.8f },
        { PongNames.Objects.RightWall, 3f },
    };

    [Theory]
    [MemberData(nameof(WallThrows))]
    public void A_ball_at_any_speed_leaves_a_side_wall_with_its_sideways_speed_mirrored_and_its_fall_kept(string wall, float speed)
    {
        using var run = StartPlaying();
        var main = Game(run);
        var ball = BallsInPlay(run)[0];
        var body = ball.GetComponent<Rigidbody2D>()!;
        // A twin falls freely in the middle of the court, out of everything's way: the ball's fall must stay the twin's.
        var twin = main.Balls.First(b => !b.ActiveSelf);
        twin.SetActive(true);
        var twinBody = twin.GetComponent<Rigidbody2D>()!;

        var wallX = run.Get(wall).Transform.Position.X;
        // The sign is -1 for the left wall and 1 for the right, so the same formulas serve both:
        // the face lies half a wall's width back toward the middle.
        var toward = MathF.Sign(wallX);
        var face = wallX - toward * PongArt.SideWallWidth / 2;
        // A gap of 0.04 lies between the ball's edge and the face. At the slowest speed, 0.05, it
        // takes 0.8 seconds to close, well inside the 2 seconds allowed below.
        Throw(ball, new Vector2(face - toward * (PongArt.BallRadius + 0.04f), 1f), new Vector2(toward * speed, 0f));
        Throw(twin, new Vector2(0f, 1f), Vector2.Zero);
        run.RunUntil(() => body.Velocity.X * toward < 0, 2, $"a bounce off {wall} at {speed}");

        Assert.Equal(-toward * speed, body.Velocity.X, 4);
        // Both balls left the same height at the same moment with no vertical speed, so any
        // difference now would come from the wall.
        Assert.Equal(twinBody.Velocity.Y, body.Velocity.Y, 4);
        Assert.True(body.Velocity.Y < 0, "the ball falls on");
        run.RunSeconds(0.5);
        Assert.Equal(-toward * speed, body.Velocity.X, 4);
        // Half a second at the mirrored speed carries the ball speed times 0.5 away. Asking for
        // 0.4 leaves room for the moment of contact: at speed 3 the ball must be 1.2 clear of the
        // face beyond its radius.
        Assert.True(MathF.Abs(body.Position.X - face) > PongArt.BallRadius + speed * 0.4f, $"{wall} at {speed}: the ball stays at the wall, {body.Position}");
    }
}
