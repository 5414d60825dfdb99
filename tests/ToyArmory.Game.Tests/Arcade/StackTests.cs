/*
 * Plays the Stack mini-game in a headless run and checks what one tap does to the sliding block,
 * and how colours, camera, speed, restart and the game-over screen follow. Most tests start a run,
 * let Hover freeze the newest block at a chosen offset, then Drop it and read the result from
 * StackMain, the block and the recorded sounds. A block may slide along x or z, so tests either
 * read SlidesAlongX and turn their numbers to that axis, or use the same offset on both.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Stack;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// Classes in one xunit collection don't run in parallel with each other. These tests need that,
/// because StackMain keeps Instance, Score and CubeSpeed in static members.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class StackTests
{
    /// <summary>
    /// The caller owns the returned run and disposes it. Pass a recorder only when the test counts
    /// sounds.
    /// </summary>
    private static HeadlessRun StartPlaying(RecordingAudioOutput? audio = null)
    {
        var run = ArcadePlay.AtStartMenu(3, audio);
        run.TapButton(FrameNames.Buttons.Play);
        return run;
    }

    /// <summary>Waits for the newest block to take taps, stops it and puts it at an offset over the block below.</summary>
    private static StackBlock Hover(HeadlessRun run, float x, float z)
    {
        // The null checks make a missing block count as not ready yet, so this also bridges the
        // pause between one block and the next.
        run.RunUntil(() => StackMain.Instance!.NewCube?.GetComponent<StackBlock>()?.CanClick == true, 3, "a sliding block");
        // Without speed 0 the block would slide on from the offset before the tap arrives.
        StackMain.CubeSpeed = 0f;
        var block = StackMain.Instance!.NewCube!;
        // The position is local to the block's parent, which is the previous block once the tower
        // has begun; that is why x and z are offsets over the block below.
        block.Transform.LocalPosition = new Vector3(x, 1f, z);
        return block.GetComponent<StackBlock>()!;
    }

    private static void Drop(HeadlessRun run) => run.Tap(ArcadePlay.Playfield);

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1.3f)]
    public void A_block_a_whole_width_off_misses_falls_straight_down_and_ends_the_game(float dx, float dz)
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var block = Hover(run, dx, dz);
        var alongX = block.SlidesAlongX;
        var offset = alongX ? dx : dz;
        // Row (1, 0) with a block that slides along z has offset 0, which would be a perfect hit.
        // The value then moves to the other axis, giving (0, 1, 1), and the offset is read again
        // below.
        if (offset == 0) block.Transform.LocalPosition = alongX ? new Vector3(dz, 1, 0) : new Vector3(0, 1, dx); // keep the case on the block's axis
        offset = alongX ? block.Transform.LocalPosition.X : block.Transform.LocalPosition.Z;
        var x0 = block.Transform.Position;
        Drop(run);
        run.RunSeconds(1);
        Assert.Equal(0, StackMain.Score);
        Assert.Equal(1, audio.Played("life_lost"));
        var fallen = block.Transform.Position;
        Assert.True(fallen.Y < x0.Y - 1f);
        Assert.Equal(x0.X, fallen.X, 3);
        Assert.Equal(x0.Z, fallen.Z, 3);
        Assert.Equal(3 + 1 + StackBlock.FallShift(alongX, offset), block.GetComponent<MeshRenderer>()!.SortingOrder);
        // Hidden one second after the drop and shown 0.6 s later: together the two checks bracket
        // the menu's delay.
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
        run.RunSeconds(0.6);
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal("0", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
    }

    /// <summary>
    /// The first row sits on the edge of the tolerance at 0.025; the 0.026 row of Cuts is the
    /// nearest offset that gets cut.
    /// </summary>
    [Theory]
    [InlineData(0.025f, 0.025f)]
    [InlineData(-0.02f, 0.01f)]
    [InlineData(0f, 0f)]
    public void A_block_within_the_tolerance_snaps_to_the_centre_and_keeps_its_size(float dx, float dz)
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var block = Hover(run, dx, dz);
        Drop(run);
        Assert.Equal(new Vector3(0, 1, 0), block.Transform.LocalPosition);
        Assert.Equal(Vector3.One, block.Transform.LocalScale);
        Assert.Equal(1, StackMain.Score);
        Assert.Equal(1, audio.Played("perfect"));
        Assert.Equal(1, run.Host.CountOf(HostMethods.Vibrate));
        Assert.Contains(StackNames.Log.RightInCentre, run.LogTexts);
        // Read straight after the drop, before time passes and particles can expire.
        Assert.Equal(StackMain.CentreBurst, run.Get<ParticleSystem>(StackNames.Objects.CentreBurst).ParticleCount);
        run.RunSeconds(1.1);
        Assert.NotSame(block.GameObject, StackMain.Instance!.NewCube);
        // The block variable is the StackBlock component, so this says the component is gone once
        // the next block is out, not that the block has left the tower.
        Assert.True(block.IsDestroyed);
    }

    /// <summary>
    /// Blocks are one unit wide. At offset 0.3 the block spans -0.2 to 0.8 over a tower from -0.5
    /// to 0.5: the kept part is 0.7 wide with its centre at 0.15, and the piece from 0.5 to 0.8 has
    /// its centre at 0.65.
    /// </summary>
    public static readonly TheoryData<float, float, float, float, int> Cuts = new()
    {
        // offset, kept scale, block position, piece position along the axis, shift along x (z swaps the sides)
        { 0.3f, 0.7f, 0.15f, 0.65f, -50 },
        { -0.3f, 0.7f, -0.15f, -0.65f, 150 },
        { 0.9f, 0.1f, 0.45f, 0.95f, -50 },
        { 0.026f, 0.974f, 0.013f, 0.513f, -50 },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_cut_keeps_the_part_over_the_tower_and_drops_the_overhang(float d, float kept, float blockAt, float pieceAt, int shiftAlongX)
    {
        var audio = new RecordingAudioOutput();
        using var run = StartPlaying(audio);
        var block = Hover(run, 0, 0);
        var alongX = block.SlidesAlongX;
        block.Transform.LocalPosition = alongX ? new Vector3(d, 1, 0) : new Vector3(0, 1, d);
        Drop(run);
        var piece = block.FallOffPiece!;
        float Along(Vector3 v) => alongX ? v.X : v.Z;
        Assert.Equal(kept, Along(block.Transform.LocalScale), 3);
        Assert.Equal(blockAt, Along(block.Transform.LocalPosition), 3);
        Assert.Equal(1 - kept, Along(piece.Transform.LocalScale), 3);
        Assert.Equal(pieceAt, Along(piece.Transform.LocalPosition), 3);
        // The table holds the shift for x; along z the same sign of offset gives the other value,
        // so -50 becomes 150 and 150 becomes -50.
        var shift = alongX ? shiftAlongX : (shiftAlongX == -50 ? 150 : -50);
        Assert.Equal(shift, block.FallOffOrderShift);
        Assert.Equal(block.GetComponent<MeshRenderer>()!.SortingOrder + shift, piece.GetComponent<MeshRenderer>()!.SortingOrder);
        Assert.Equal(1, StackMain.Score);
        Assert.Equal(1, audio.Played("cut"));
        // Vertex 4 belongs to the top face, as the colour test below shows.
        Assert.Equal(block.TopColor, piece.GetComponent<MeshFilter>()!.Mesh!.Colors[4]);

        // The piece drops straight down under gravity and is still in the picture while it does.
        var cutAt = piece.Transform.Position;
        run.RunSeconds(0.3);
        var fallen = piece.Transform.Position;
        // A fall from rest at 9.81 would cover about 0.44 in 0.3 s, well inside this range.
        Assert.InRange(cutAt.Y - fallen.Y, 0.3f, 0.6f);
        Assert.Equal(cutAt.X, fallen.X, 3);
        Assert.Equal(cutAt.Z, fallen.Z, 3);
        var seen = run.Engine.MainCamera!.WorldToScreenPoint(fallen);
        Assert.InRange(seen.X, 0, run.Engine.Screen.Width);
        Assert.InRange(seen.Y, 0, run.Engine.Screen.Height);
        run.RunSeconds(1.8);
        Assert.True(piece.IsDestroyed);
        Assert.False(block.GameObject.IsDestroyed);
        // The next block hangs under the one just cut, so the tower is a chain of parents and not
        // a flat list.
        Assert.Same(block.GameObject.Transform, StackMain.Instance!.NewCube!.Transform.Parent);
    }

    [Fact]
    public void Blocks_are_coloured_on_three_faces_and_the_rest_stays_clear()
    {
        using var run = StartPlaying();
        Hover(run, 0, 0);
        var game = StackMain.Instance!;
        var colours = game.NewCube!.GetComponent<MeshFilter>()!.Mesh!.Colors;
        var (left, top, right) = StackMain.FaceShades(game.CubeColor);
        Assert.Equal(24, colours.Length);
        for (var i = 0; i < 24; i++)
        {
            // The mesh has four vertices for each of six faces. The top face's vertices are not
            // consecutive, and the 12 vertices of the uncoloured faces must stay fully
            // transparent.
            var expected = i is >= 0 and <= 3 ? left : i is 4 or 5 or 8 or 9 ? top : i is >= 16 and <= 19 ? right : new Color(0, 0, 0, 0);
            Assert.Equal(expected, colours[i]);
        }
        Assert.Same(game.CubeMaterial, game.NewCube.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(Material.VertexColorShader, game.CubeMaterial!.Shader);
    }

    [Fact]
    public void The_camera_rises_from_the_fifth_block_for_a_second_each()
    {
        using var run = StartPlaying();
        var camera = run.Get(SceneNames.MainCamera).Transform;
        var start = camera.Position;
        for (var block = 1; block <= 5; block++)
        {
            Hover(run, 0, 0);
            Assert.Equal(block + 2, StackMain.Instance!.ColouringCount);
            // The fifth block is left out because the camera may already be rising when that block
            // starts to take taps.
            if (block < 5) Assert.Equal(start, camera.Position);
            Drop(run);
        }
        // NewCube still points to the fifth block after its drop, so a change of reference marks
        // the sixth. By then the camera has risen one unit, and 1.5 s later a second one.
        var fifth = StackMain.Instance!.NewCube;
        run.RunUntil(() => StackMain.Instance!.NewCube != fifth, 2, "sixth block");
        Assert.InRange(camera.Position.Y - start.Y, 0.98f, 1.05f);
        run.RunSeconds(1.5);
        Assert.InRange(camera.Position.Y - start.Y, 1.98f, 2.05f);
        Assert.Equal(5, StackMain.Score);
    }

    [Fact]
    public void Play_again_clears_the_old_tower_and_builds_on_the_base()
    {
        using var run = StartPlaying();
        Hover(run, 0.2f, 0.2f);
        Drop(run);
        var firstBlock = StackMain.Instance!.NewCube!;
        // An offset of 1.5 on both axes misses whichever way the block slides.
        Hover(run, 1.5f, 1.5f);
        Drop(run);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 3, "game over");
        StackMain.CubeSpeed = 12f; // as after a long tower
        run.TapButton(FrameNames.Buttons.PlayAgain);
        run.Frame();
        Assert.Equal(StackMain.StartSpeed, StackMain.CubeSpeed);
        Assert.True(firstBlock.IsDestroyed);
        Hover(run, 0, 0);
        var parent = StackMain.Instance!.CubesParent!;
        Assert.Same(parent.Transform, StackMain.Instance.NewCube!.Transform.Parent);
        // The corner set must survive the restart as the first child; the only other child is the
        // new block, so nothing of the old tower is left.
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.Equal(StackNames.Objects.CornerSet, parent.Transform.GetChild(0).GameObject.Name);
        Assert.Equal(0, StackMain.Score);
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void The_speed_grows_with_every_colouring_up_to_its_cap()
    {
        using var run = StartPlaying();
        var game = StackMain.Instance!;
        StackMain.CubeSpeed = 5f;
        // From 5 to 15 in 130 colourings takes an average step of at least 10/130, about 0.077.
        // The exact comparison shows that the speed stops on the cap and doesn't pass it.
        for (var i = 0; i < 130; i++) game.RandomizeColor(game.Cube);
        Assert.Equal(15f, StackMain.CubeSpeed);
    }

    [Fact]
    public void Game_over_shows_one_diamond_per_ten_points()
    {
        using var run = StartPlaying();
        for (var i = 0; i < 12; i++)
        {
            Hover(run, 0, 0);
            Drop(run);
        }
        Hover(run, 2f, 2f);
        Drop(run);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 3, "game over");
        // Twelve points give one diamond: only full tens count.
        Assert.Equal("12", run.Get<Label>(FrameNames.Labels.GameOverScore).Text);
        Assert.Equal("1", run.Get<Label>(FrameNames.Labels.GameOverDiamonds).Text);
        run.TapButton(FrameNames.Buttons.WatchVideo);
        // The button outlives the tap for a moment; it and its label are gone 0.6 s later.
        Assert.True(run.IsShown(FrameNames.Buttons.WatchVideo));
        run.RunSeconds(0.6);
        Assert.False(run.IsShown(FrameNames.Buttons.WatchVideo));
        Assert.False(run.IsShown(FrameNames.Labels.WatchVideo));
    }
}
