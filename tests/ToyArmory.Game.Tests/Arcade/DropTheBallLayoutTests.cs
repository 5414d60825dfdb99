using System.Numerics;
using ToyArmory.Game.MiniGames.DropTheBall;
using ToyArmory.Runtime;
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
        var strip = new RectF(0, height - Math.Clamp(height / 12f, 40, 90), width, Math.Clamp(height / 12f, 40, 90));
        var screen = new RectF(0, 0, width, height);
        var where = $"{width}x{height}";
        var top = new[] { "ScorePlate", "scoreDisplay", "PauseButton", "DiamondIcon", "diamondDisplay" }
            .Select(n => (n, run.Get<RectTransform>(n).ScreenRect)).ToList();
        var board = new[] { "LeftWall", "RightWall", "TopWall", "Ball", "arrow" }
            .Select(n => (n, run.Get<RectTransform>(n).ScreenRect)).ToList();
        foreach (var (name, area) in top.Concat(board))
        {
            Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= screen.Width && area.YMax <= screen.Height, $"{where}: {name} {area} leaves the screen");
            Assert.False(Overlap(area, strip), $"{where}: {name} {area} reaches into the banner strip");
        }
        // The game menu's top row sits above the board, not over it.
        foreach (var (name, area) in top)
        foreach (var (piece, at) in board)
            Assert.False(Overlap(area, at), $"{where}: {name} {area} covers {piece} {at}");
        // A ball on the top line and the line itself are in the picture.
        var line = run.Engine.MainCamera!.WorldToScreenPoint(new Vector3(0, UpMovingBalls.TopLine + DropTheBallScene.NumberedRadius, 0));
        Assert.InRange(line.Y, 0, strip.YMin);
    }

    private static bool Overlap(RectF a, RectF b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
