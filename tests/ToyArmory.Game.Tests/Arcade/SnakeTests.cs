/*
 * Plays Snake Blocks in a headless engine and checks its crawl, bites, pellets, row layout,
 * steering and menus. StartPlaying taps play, then BlockAhead or PelletAhead puts a known object
 * in the head's path, and the test counts frames or waits for the contact. Results are read from
 * SnakeMain, SnakeControl, the labels, the recorded sounds and the recorded host calls. The game
 * counts in frame ticks, so the number of frames run between two checks is part of what is tested.
 * SnakeMain and SnakeControl keep static state, which ties the helpers to the run that is
 * currently open.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.MiniGames.Snake;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// One collection means one test at a time. The helpers below reach the game through
/// SnakeMain.Instance, which could not serve two runs at once.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class SnakeTests
{
    /// <summary>
    /// The play button has been tapped but no further frame is run, so a test that counts frames
    /// starts from here.
    /// </summary>
    private static HeadlessRun StartPlaying(RecordingAudioOutput? audio = null, int width = 1080, int height = 1920)
    {
        var run = ArcadePlay.AtStartMenu(7, audio, width, height);
        run.TapButton(FrameNames.Buttons.Play);
        return run;
    }

    /// <summary>
    /// This and the three properties below are looked up on each use, not stored, because playing
    /// again reloads the scene and brings new objects.
    /// </summary>
    private static SnakeMain Game => SnakeMain.Instance!;
    private static SnakeControl Snake => Game.SnakeHead!.GetComponent<SnakeControl>()!;
    private static Transform Head => Game.SnakeHead!.Transform;
    /// <summary>
    /// The head is itself a child of the body, so ChildCount includes it: a count of 5 is the head
    /// and four segments.
    /// </summary>
    private static Transform Body => Head.Parent!;

    /// <summary>Takes every pellet off the field, so that only what a test puts there is met.</summary>
    private static void ClearPellets()
    {
        foreach (var pellet in Game.Eatables) pellet.SetActive(false);
    }

    /// <summary>Moves the first row just ahead of the head and gives the head's block this value.</summary>
    private static GameObject BlockAhead(int value, float distance = 1.2f)
    {
        // Pellets go first, since one eaten on the way would change the snake's length and the
        // score.
        ClearPellets();
        var row = Game.BlockRows[0];
        row.Transform.Position = new Vector3(0f, Head.Position.Y + distance, 0f);
        // A row's children stand in column order, so the column index also picks the block.
        var block = row.Transform.GetChild(ColumnOf(Head.Position.X)).GameObject;
        // The number is held in the block's name and shown by its label. Both are set, so that
        // they agree from the first bite on.
        block.Name = value.ToString();
        SnakeMain.TextOf(block)!.Text = value.ToString();
        return block;
    }

    /// <summary>
    /// Returns the column whose centre is nearest to x. The strict comparison gives a tie to the
    /// lower index: halfway between columns 1 and 2 the answer is 1.
    /// </summary>
    private static int ColumnOf(float x)
    {
        var best = 0;
        for (var i = 1; i < SnakeMain.Columns; i++)
            if (MathF.Abs(Game.BlockXPositions[i] - x) < MathF.Abs(Game.BlockXPositions[best] - x)) best = i;
        return best;
    }

    /// <summary>Puts pellet <paramref name="index"/> in the head's path, worth <paramref name="name"/> (or a diamond).</summary>
    private static GameObject PelletAhead(int index, string name, float distance)
    {
        var pellet = Game.Eatables[index];
        pellet.Name = name;
        // The pellet leaves its own column for the head's, and it is switched on last, when name
        // and place are already right. Its label is not touched, so these tests must go by the
        // name.
        pellet.Transform.Position = new Vector3(Head.Position.X, Head.Position.Y + distance, 0f);
        pellet.SetActive(true);
        return pellet;
    }

    /// <summary>The segments still in the body (a bitten tail leaves at the end of its frame).</summary>
    private static int Links => Body.Children.Count(c => !c.GameObject.IsDestroyPending);

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void Five_columns_centred_on_the_middle_fill_the_screen_width_exactly(int width, int height)
    {
        using var run = StartPlaying(width: width, height: height);
        var camera = run.Engine.MainCamera!;
        var left = camera.ScreenToWorldPoint(new Vector3(0, height / 2f, 0)).X;
        var right = camera.ScreenToWorldPoint(new Vector3(width, height / 2f, 0)).X;
        // With a column width of w, the centres lie at -2w, -w, 0, w and 2w. The outer blocks then
        // reach to 2.5w on either side, which is exactly the screen's edge.
        var w = (right - left) / 5f;
        Assert.Equal([-2 * w, -w, 0, w, 2 * w], Game.BlockXPositions, new ToleranceComparer(1e-4f));
        // The head's centre stays half a unit inside the visible edges.
        Assert.Equal(left + 0.5f, SnakeControl.PlayerLeftClampX, 4);
        Assert.Equal(right - 0.5f, SnakeControl.PlayerRightClampX, 4);

        var row = Game.BlockRows[0].Transform;
        // Laid out as the run started, 15 above the camera of that frame.
        Assert.InRange(row.Position.Y - camera.Transform.Position.Y, 14.8f, 15f);
        var bounds = Enumerable.Range(0, 5).Select(i => row.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!.Bounds).ToList();
        Assert.Equal(left, bounds[0].Min.X, 3);
        Assert.Equal(right, bounds[4].Max.X, 3);
        // One block's right edge is the next one's left edge, so the row leaves no gap to slip
        // through.
        for (var i = 1; i < 5; i++) Assert.Equal(bounds[i - 1].Max.X, bounds[i].Min.X, 3);
        foreach (var block in row.Children.Select(c => c.GameObject))
        {
            Assert.Equal(SnakeNames.Tags.Block, block.Tag);
            Assert.InRange(int.Parse(block.Name), 1, 19);
            Assert.Equal(block.Name, SnakeMain.TextOf(block)!.Text);
        }
    }

    [Fact]
    public void The_crawl_rises_by_a_tenth_of_a_thousandth_each_frame_tick_to_its_limit_and_is_not_scaled_by_time()
    {
        using var run = StartPlaying();
        // With rows and pellets off the field, nothing can stop the head while the frames are
        // counted.
        foreach (var row in Game.BlockRows) row.SetActive(false);
        ClearPellets();
        var snake = Snake;
        var speed = snake.Speed;
        var y = Head.Position.Y;
        // The speed goes up before the head moves, so the first frame already adds speed + 0.0001.
        // Over a hundred frames the increases sum to 0.0001 * 5050, which is 0.505 on top of a
        // hundred times the old speed.
        run.Frames(100);
        Assert.Equal(speed + 100 * 0.0001f, snake.Speed, 4);
        // Each frame adds its own speed to the height, whatever the frame's length.
        Assert.Equal(y + 100 * speed + 0.0001f * 100 * 101 / 2, Head.Position.Y, 2);
        // A frame of 0.2 seconds is much longer than a usual one and still counts as a single step
        // of speed.
        run.Frame(0.2);
        Assert.Equal(speed + 101 * 0.0001f, snake.Speed, 4);

        // The limit is reached between frame 1490 and frame 1510. At 0.0001 a frame that is a
        // climb of about 0.15, so the crawl must start near 0.05.
        run.Frames(1490 - 101);
        Assert.True(snake.Speed < 0.2f, $"{snake.Speed} at 1490 frames");
        run.Frames(20);
        Assert.Equal(0.2f, snake.Speed);
        run.Frames(100);
        Assert.Equal(0.2f, snake.Speed);
    }

    [Fact]
    public void A_snake_of_five_against_a_seven_loses_four_links_and_ends_on_the_fifth_bite_with_the_block_at_two()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        run.Frame();
        Assert.Equal(5, Body.ChildCount);
        Assert.Equal("5", run.Get<Label>(SnakeNames.Objects.LivesDisplay).Text);
        var block = BlockAhead(7);
        // MovingUp turns false on contact, so the wait ends on the contact frame itself and the
        // counting below starts from it.
        run.RunUntil(() => !SnakeControl.MovingUp, 3, "the block");
        Assert.Same(block, Snake.BlockBeingEaten);
        // The contact frame counts one; each third frame tick bites.
        for (var bite = 1; bite <= 4; bite++)
        {
            // Contact has already used one tick of the first three, so two more frames bring the
            // first bite. Later bites take the full three.
            run.Frames(bite == 1 ? 2 : 3);
            Assert.Equal(bite, Snake.NumberOfHits);
            Assert.Equal(5 - bite, Links);
        }
        // The fifth bite takes 7 down to 2 but finds no segment left to remove, so the head stays
        // as the last link. It ends the game and makes no bite sound, hence four of those below.
        run.Frames(3);
        Assert.Equal(1, Links);
        Assert.Equal("2", block.Name);
        Assert.Equal("2", SnakeMain.TextOf(block)!.Text);
        Assert.Equal(4, audio.Played(SnakeNames.Sounds.Bite));
        Assert.Equal(1, audio.Played("game_over", audible: false));
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));

        // The game-over screen appears one frame after the last bite, and by then its sound has
        // played a second time.
        run.Frame();
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.False(run.IsShown(FrameNames.Menus.Game));
        Assert.False(SnakeMain.GameOn);
        Assert.Equal(2, audio.Played("game_over"));
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        run.RunSeconds(0.25);
        Assert.Equal(2, audio.Played("menu_in"));
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void A_three_met_by_a_snake_of_ten_costs_three_links_and_nine_frame_ticks_then_the_row_opens_and_scores_one()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        ClearPellets();
        PelletAhead(0, "4", 1.5f);
        PelletAhead(1, "1", 2.5f);
        run.RunUntil(() => !Game.Eatables[1].ActiveSelf, 3, "the pellets");
        run.Frame();
        // Five links, four from the first pellet and one from the second make ten. The score
        // counts pellets, not their worth, so it stands at 2.
        Assert.Equal(10, Body.ChildCount);
        Assert.Equal(2, SnakeMain.Score);
        Assert.Equal(2, audio.Played(SnakeNames.Sounds.Gulp));

        var block = BlockAhead(3);
        var row = block.Transform.Parent!;
        run.RunUntil(() => !SnakeControl.MovingUp, 3, "the block");
        // With the contact frame this makes eight ticks, enough for the bites at ticks three and
        // six. The next frame is the ninth and brings the third bite, which finishes the block.
        run.Frames(7);
        Assert.Equal(2, Snake.NumberOfHits);
        Assert.False(SnakeControl.MovingUp);
        run.Frame();
        Assert.Equal(3, Snake.NumberOfHits);
        Assert.True(SnakeControl.MovingUp);
        Assert.Equal(7, Links);
        Assert.False(block.ActiveSelf);
        Assert.Equal("0", block.Name);
        // The whole row loses its colliders, not just the eaten block, so the neighbours cannot
        // catch the snake as it passes.
        Assert.All(row.Children, c => Assert.False(c.GameObject.GetComponent<BoxCollider2D>()!.Enabled));
        // The cleared row adds one point to the two from the pellets, whatever the block's number
        // was.
        Assert.Equal(3, SnakeMain.Score);
        Assert.Equal("3", run.Get<Label>(FrameNames.Labels.Score).Text);
        Assert.Equal(1, audio.Played(SnakeNames.Sounds.Cleared));
        Assert.Equal(3, audio.Played(SnakeNames.Sounds.Bite));

        // The next row of the pool is laid out 15 above the camera, with fresh pellets below it.
        var next = Game.BlockRows[1];
        Assert.True(next.ActiveSelf);
        Assert.Equal(run.Engine.MainCamera!.Transform.Position.Y + 15f, next.Transform.Position.Y, 3);
        // The start used row 0 and the clearing used row 1, so the pool's index now points at row
        // 2.
        Assert.Equal(2, Game.NextRow);

        // The open row lets the snake through: it crawls on past the cleared row.
        var y = Head.Position.Y;
        run.RunSeconds(1);
        Assert.True(Head.Position.Y > row.Position.Y + 1f, $"{Head.Position.Y} not past {row.Position.Y}");
        Assert.True(Head.Position.Y > y);
        Assert.Equal(7, Body.ChildCount);
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void A_pellet_named_four_adds_four_links_and_a_point_and_a_diamond_adds_a_diamond_and_no_point()
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        ClearPellets();
        var pellet = PelletAhead(0, "4", 1.2f);
        run.RunUntil(() => !pellet.ActiveSelf, 3, "the pellet");
        // One more frame lets the body and the label catch up with the pellet that was just taken.
        run.Frame();
        Assert.Equal(9, Body.ChildCount);
        Assert.Equal(1, SnakeMain.Score);
        Assert.Equal(1, audio.Played(SnakeNames.Sounds.Gulp));
        Assert.Equal("9", run.Get<Label>(SnakeNames.Objects.LivesDisplay).Text);

        // Names come before tags: a pellet named "Diamond" is a diamond.
        var diamond = PelletAhead(1, SnakeNames.Objects.Diamond, 1.2f);
        // The tag is still the pellet's, so the name alone must have decided that this one pays a
        // diamond and adds no links.
        Assert.Equal(SnakeNames.Tags.Pellet, diamond.Tag);
        run.RunUntil(() => !diamond.ActiveSelf, 3, "the diamond");
        run.Frame();
        Assert.Equal(9, Body.ChildCount);
        Assert.Equal(1, SnakeMain.Score);
        Assert.Equal(1, SnakeMain.Diamonds);
        Assert.Equal("1", run.Get<Label>(SnakeNames.Objects.DiamondsDisplay).Text);
        Assert.Equal(1, audio.Played("coin"));

        // The new links trail the head at the measured spacing.
        run.Frames(20);
        // Twenty frames have passed so that the new links could settle into line. The gap is then
        // measured between each link and the one before it, starting from the head.
        Assert.Equal(0.42f, SnakeControl.Offset, 3);
        for (var i = 1; i < Body.ChildCount; i++)
            Assert.Equal(SnakeControl.Offset, Vector3.Distance(Body.GetChild(i - 1).Position, Body.GetChild(i).Position), 3);
    }

    [Fact]
    public void Bitten_links_come_back_for_the_next_pellet_and_follow_at_the_spacing()
    {
        using var run = StartPlaying();
        // A two costs a snake of five two links and leaves three. Those two are what the next
        // pellet can draw on.
        var block = BlockAhead(2);
        run.RunUntil(() => !block.ActiveSelf, 3, "the block eaten");
        Assert.Equal(3, Body.ChildCount);
        // Segments are counted across the whole engine and not just in the body, so bitten links
        // kept aside are included.
        var made = run.Engine.Objects.All.Count(o => o.Name == $"{SnakeNames.Objects.Segment}(Clone)" && !o.IsDestroyed);

        ClearPellets();
        var pellet = PelletAhead(0, "3", 1.2f);
        run.RunUntil(() => !pellet.ActiveSelf, 3, "the pellet");
        run.Frames(20);
        Assert.Equal(6, Body.ChildCount);
        // The pellet asks for three links. Two come back from the bitten ones and a single new one
        // is made. Without the reuse the total would grow by three.
        Assert.Equal(made + 1, run.Engine.Objects.All.Count(o => o.Name == $"{SnakeNames.Objects.Segment}(Clone)" && !o.IsDestroyed));
        for (var i = 1; i < Body.ChildCount; i++)
        {
            var link = Body.GetChild(i).GameObject;
            // A link that comes back must also be visible again, which a count of the body's
            // children would not reveal.
            Assert.True(link.GetComponent<SpriteRenderer>()!.IsDrawn, $"link {i} is hidden");
            Assert.Equal(SnakeControl.Offset, Vector3.Distance(Body.GetChild(i - 1).Position, link.Transform.Position), 3);
        }
    }

    [Fact]
    public void The_five_percent_draw_makes_the_pellet_it_was_drawn_for_a_diamond_in_any_column()
    {
        using var run = StartPlaying();
        var game = Game;
        var diamondColumns = new HashSet<int>();
        // At five percent, a column that got a pellet in each of 400 layouts would see about 20
        // diamonds. So many layouts are needed because the last check wants at least one diamond
        // in each column.
        for (var layout = 0; layout < 400; layout++)
        {
            // Pellets of the previous layout are switched off first, so those found active below
            // belong to the new one.
            ClearPellets();
            game.PositionBlockGroup();
            var cameraY = run.Engine.MainCamera!.Transform.Position.Y;
            for (var i = 0; i < game.Eatables.Length; i++)
            {
                var pellet = game.Eatables[i];
                if (!pellet.ActiveSelf) continue;
                var look = pellet.GetComponent<SpriteRenderer>()!;
                // In a fresh layout a pellet's index is its column, which is why i can stand for
                // the column in the set above.
                Assert.Equal(game.BlockXPositions[i], pellet.Transform.Position.X, 4);
                var above = pellet.Transform.Position.Y - cameraY;
                // Heights are measured from the camera and must match one of the game's fixed
                // offsets. They are floats that have been added and subtracted, so the match
                // allows a thousandth.
                Assert.Contains(game.EatableYOffsets, v => MathF.Abs(v - above) < 1e-3f);
                if (pellet.Name == SnakeNames.Objects.Diamond)
                {
                    diamondColumns.Add(i);
                    Assert.Same(game.DiamondSprite, look.Sprite);
                    Assert.Equal("", SnakeMain.TextOf(pellet)!.Text);
                }
                else
                {
                    Assert.Same(game.CollectableSprite, look.Sprite);
                    Assert.InRange(int.Parse(pellet.Name), 1, 4);
                    Assert.Equal(pellet.Name, SnakeMain.TextOf(pellet)!.Text);
                }
            }
        }
        Assert.Equal([0, 1, 2, 3, 4], diamondColumns.Order());
    }

    [Fact]
    public void The_head_steers_toward_the_finger_by_a_share_of_the_distance_and_stays_inside_the_edges()
    {
        using var run = StartPlaying();
        foreach (var row in Game.BlockRows) row.SetActive(false);
        ClearPellets();
        var finger = new Vector2(60, 900);
        var target = run.Engine.MainCamera!.ScreenToWorldPoint(new Vector3(finger, 0)).X;
        var x = Head.Position.X;
        run.Press(finger);
        // One frame closes a fixed share of the gap to the finger. The share is capped at 1, so
        // the head can reach the finger but cannot overshoot it.
        Assert.Equal(x + (target - x) * MathF.Min(SnakeScene.SteerRate / 60f, 1f), Head.Position.X, 3);
        // The finger rests beyond the left clamp, so after enough frames the head stands at the
        // clamp and not under the finger.
        run.RunSeconds(1.5);
        Assert.Equal(SnakeControl.PlayerLeftClampX, Head.Position.X, 4);
        run.Release(finger);

        // A press on the pause button pauses and does not steer.
        x = Head.Position.X;
        run.TapButton(FrameNames.Buttons.Pause);
        Assert.Equal(x, Head.Position.X, 4);
        Assert.False(SnakeMain.GameOn);
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        var y = Head.Position.Y;
        run.Frames(10);
        // The comparison is exact, because a paused crawl must add nothing at all over the ten
        // frames.
        Assert.Equal(y, Head.Position.Y);
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.True(SnakeMain.GameOn);
        run.Frames(3);
        Assert.True(Head.Position.Y > y);
    }

    [Fact]
    public void While_it_eats_the_snake_cannot_steer_and_a_block_moved_away_lets_it_go()
    {
        using var run = StartPlaying();
        // A 19 outlasts the whole test. A snake of five would end on its fifth bite, at the
        // fifteenth tick, and the press and ten frames below stay short of that.
        var block = BlockAhead(19);
        run.RunUntil(() => !SnakeControl.MovingUp, 3, "the block");
        var x = Head.Position.X;
        run.Press(new Vector2(1000, 900));
        run.Frames(10);
        Assert.Equal(x, Head.Position.X);
        run.Release(new Vector2(1000, 900));

        // The row is lifted 30 units away, so the contact ends with the block uneaten. The snake
        // must notice this by itself and crawl on within three frames.
        block.Transform.Parent!.Position += new Vector3(0f, 30f, 0f);
        run.Frames(3);
        Assert.True(SnakeControl.MovingUp);
    }

    [Fact]
    public void The_camera_keeps_one_and_a_half_above_the_head()
    {
        using var run = StartPlaying();
        run.Frames(30);
        // The camera follows the head's height only. Its x stays at 0, so steering does not move
        // the view and the columns keep filling the width.
        Assert.Equal(Head.Position.Y + 1.5f, run.Engine.MainCamera!.Transform.Position.Y, 4);
        Assert.Equal(0f, run.Engine.MainCamera!.Transform.Position.X);
    }

    [Fact]
    public void The_scene_opens_on_the_start_menu_with_the_head_alone_and_nothing_laid_out()
    {
        // The scene is opened directly, without the helper that the playing tests use, so that its
        // own opening state is what gets checked.
        using var run = GameRun.Start(scene: 7);
        run.RunSeconds(0.3);
        Assert.True(run.IsShown(SnakeNames.Objects.MainMenu));
        Assert.False(run.IsShown(FrameNames.Menus.Game));
        Assert.Equal(1, Body.ChildCount);
        Assert.All(Game.BlockRows, r => Assert.False(r.ActiveSelf));
        Assert.All(Game.Eatables, p => Assert.False(p.ActiveSelf));
        Assert.False(SnakeMain.GameOn);
        Assert.True(run.Engine.Screen.IsPortrait);
    }

    [Fact]
    public void Back_on_the_start_menu_takes_the_games_own_way_home()
    {
        using var run = GameRun.Start(scene: 7);
        // The counter starts at 6 so that the reset to 0 below is a visible change.
        run.Engine.Settings.Set(SharedSettings.StartCounter, 6);
        run.RunSeconds(0.3);
        run.Back();
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        // Only the first two calls are compared, in order: the advert comes before its analytics
        // event.
        Assert.Equal([HostMethods.ShowInterstitial, HostMethods.AnalyticsEvent], run.Host.Calls.Take(2).Select(c => c.Method));
        Assert.Equal("MiniGameADS***Snake", run.Host.Calls[1].Argument);
        // The fallback of -9 is a value the game does not store here, so a 0 proves that the
        // setting was really written.
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.ReopenMiniGames));
        Assert.Equal(1, ArcadeState.ReopenMiniGames);
    }

    [Fact]
    public void Every_start_counts_from_minus_one_with_an_advert_and_play_again_reloads_the_scene()
    {
        using var run = StartPlaying();
        // The first start raises the count from -1 to 0, and the log line carries the new value.
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.Contains(SnakeNames.Logs.StartCounter(0), run.LogTexts);
        Assert.Equal([HostMethods.ShowInterstitial, HostMethods.AnalyticsEvent, HostMethods.AnalyticsSingleEvent], run.Host.Calls.Select(c => c.Method));
        Assert.Equal("MiniGameStarted: SnakeBlocks", run.Host.ArgumentsOf(HostMethods.AnalyticsSingleEvent).Single());

        BlockAhead(19);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "game over");
        run.TapButton(FrameNames.Buttons.PlayAgain);
        run.Frame();
        Assert.Equal(["SnakeBlocks", "SnakeBlocks"], run.SceneLoads.TakeLast(2));
        // Reloading the scene shows no advert of its own. The second one comes with the next tap
        // on play.
        Assert.Equal(1, run.Host.CountOf(HostMethods.ShowInterstitial));
        run.RunSeconds(0.3);
        Assert.True(run.IsShown(SnakeNames.Objects.MainMenu));
        Assert.Equal(1, Body.ChildCount);

        run.TapButton(FrameNames.Buttons.Play);
        // The count goes on from 0 to 1, so it has to survive the reload in the settings.
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.Equal(2, run.Host.CountOf(HostMethods.ShowInterstitial));
        Assert.Equal(5, Body.ChildCount);
        // The new snake is back at its starting height, give or take the little it crawled while
        // the button was tapped.
        Assert.InRange(Head.Position.Y, SnakeScene.PlayerY, SnakeScene.PlayerY + 0.2f);
    }

    [Fact]
    public void Home_from_the_game_over_screen_goes_to_the_start_scene_and_reopens_the_hub()
    {
        using var run = StartPlaying();
        BlockAhead(19);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "game over");
        run.Back();
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        // On the game-over screen a second back closes the exit menu again, unlike during play,
        // where the menu stays until Resume. The game must remain over either way.
        run.Back();
        Assert.False(run.IsShown(FrameNames.Menus.Exit));
        Assert.False(SnakeMain.GameOn);
        run.TapButton(FrameNames.Buttons.Home);
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        // One advert came with the start and one with the way home.
        Assert.Equal(2, run.Host.CountOf(HostMethods.ShowInterstitial));
        Assert.Equal("MiniGameADS***Snake", run.Host.ArgumentsOf(HostMethods.AnalyticsEvent).Last());
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.DoesNotContain(run.Host.Calls, c => c.Method == HostMethods.Vibrate);
    }

    [Fact]
    public void Back_while_playing_stops_the_snake_until_resume_and_leave_takes_the_way_home()
    {
        using var run = StartPlaying();
        run.Back();
        Assert.False(SnakeMain.GameOn);
        Assert.True(run.IsShown(FrameNames.Menus.Exit) && run.IsShown(FrameNames.Menus.Game));
        var y = Head.Position.Y;
        // This second back must neither close the exit menu nor set the snake moving again.
        run.Back();
        run.Frames(5);
        Assert.Equal(y, Head.Position.Y);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.True(SnakeMain.GameOn);
        // Resume has to restore both the game-on flag and the clock, since either one alone would
        // leave the game standing.
        Assert.Equal(1f, run.Engine.Time.TimeScale);

        run.Back();
        run.TapButton(FrameNames.Buttons.Leave);
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        Assert.Equal("MiniGameADS***Snake", run.Host.ArgumentsOf(HostMethods.AnalyticsEvent).Last());
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Music_and_effects_follow_their_stored_switches_as_the_scene_loads(int musicOff, int effectsOff)
    {
        var audio = new RecordingAudioOutput();
        // The switches are written before the scene opens, because they are applied as it loads.
        // Setting them afterwards would test something else.
        using var run = ArcadePlay.OpenWithHome(SnakeScene.BuildIndex, audio, s =>
        {
            s.Set(SharedSettings.MusicMuted, musicOff);
            s.Set(SharedSettings.EffectsMuted, effectsOff);
        });
        // Music that is switched off may either not start or be stopped again, so a stopped voice
        // does not count as playing.
        Assert.Equal(musicOff == 0, audio.Played.Any(v => v.Clip.Name == SnakeNames.Sounds.Music && !v.Stopped));
        Assert.Equal(effectsOff == 0 ? 1 : 0, audio.Played("menu_in", audible: false));
        // The effects switch shows as the mute flag of the main camera's audio source, where 1 in
        // the settings means muted.
        Assert.Equal(effectsOff != 0, run.Get<AudioSource>(SceneNames.MainCamera).Mute);
    }

    [Fact]
    public void In_the_editor_the_screen_keeps_its_shape_and_no_host_call_is_made()
    {
        using var run = GameRun.Start(scene: 7, editor: true);
        run.RunSeconds(0.3);
        Assert.False(run.Engine.Screen.IsPortrait);
        run.TapButton(FrameNames.Buttons.Play);
        // No advert and no analytics call is made in the editor, yet the start is still counted,
        // as the next line checks.
        Assert.Empty(run.Host.Calls);
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
    }

    /// <summary>
    /// Compares floats within a fixed tolerance, so that the column positions can be checked as one
    /// sequence. The hash is constant because values within the tolerance must not hash
    /// differently.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        public int GetHashCode(float value) => 0;
    }
}
