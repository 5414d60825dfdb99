using System.Numerics;
using ToyArmory.Game.MiniGames.DropTheBall;
using ToyArmory.Game.MiniGames.Frame;
using Xunit;
using static ToyArmory.Game.Tests.Arcade.DropTheBallPlay;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>The board, the launcher and the menus of drop the ball stay on the screen and clear of the host's banner strip.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class DropTheBallLayoutTests
{
    [Theory]
    [InlineData(720, 1280)]    // 9:16
    [InlineData(720, 1560)]    // 9:19.5
    [InlineData(960, 1280)]    // 3:4
    public void Nothing_leaves_the_screen_or_reaches_into_the_banner_strip(int width, int height)
    {
        using var run = PlayingDrop(width: width, height: height);
        var where = $"{width}x{height}";
        var top = run.Areas(FrameNames.Parts.ScorePlate, FrameNames.Labels.Score, FrameNames.Buttons.Pause, "DiamondIcon", FrameNames.Labels.Diamonds);
        var board = run.Areas(DropTheBallNames.Objects.LeftWall, DropTheBallNames.Objects.RightWall, DropTheBallNames.Objects.TopWall, DropTheBallNames.Objects.LaunchedBall, DropTheBallNames.Objects.Arrow);
        // The game menu's top row sits above the board, not over it; within each, pieces lie on one another.
        run.AssertApart(where, [top, board], sized: false);
        // A ball on the top line and the line itself are in the picture.
        var line = run.Engine.MainCamera!.WorldToScreenPoint(new Vector3(0, BoardBall.TopLine + DropTheBallScene.NumberedRadius, 0));
        Assert.InRange(line.Y, 0, run.HostStrip().YMin);
    }
}
