using ToyArmory.Game.MiniGames.BallJump;
using ToyArmory.Game.MiniGames.Frame;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// Ball jump's screens on portrait screens of three shapes (9:16, 9:19.5, 3:4): every widget on the screen, clear
/// of the host's banner strip and of each other; the walls stand on the screen's edges and the backdrop covers it.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class BallJumpLayoutTests
{
    private static readonly string[] StartWidgets = ["Title", FrameNames.Buttons.Play, "TapToPlay"];
    private static readonly string[] TopRow = [FrameNames.Parts.ScorePlate, FrameNames.Buttons.Pause];
    private static readonly string[] GameOver =
        ["Caption", "ScoreTitle", FrameNames.Labels.GameOverScore, "DiamondIcon", FrameNames.Labels.GameOverDiamonds, FrameNames.Buttons.PlayAgain, FrameNames.Buttons.Home];

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    [InlineData(1080, 1440)]
    public void Nothing_covers_another_or_the_banner_strip_and_the_shaft_fills_the_screen(int width, int height)
    {
        using var run = ArcadePlay.AtStartMenu(BallJumpScene.BuildIndex, width: width, height: height);
        var where = $"{width}x{height}";
        run.AssertClear($"start menu at {where}", run.Areas(StartWidgets));

        run.TapButton(FrameNames.Buttons.Play);
        run.AssertClear($"game menu at {where}", run.Areas(TopRow));
        var plate = run.Area(FrameNames.Parts.ScorePlate);
        var score = run.Area(FrameNames.Labels.Score);
        Assert.True(plate.XMin <= score.Center.X && score.Center.X <= plate.XMax && plate.YMin <= score.Center.Y && score.Center.Y <= plate.YMax,
            $"{where}: the score {score} sits on its plate {plate}");

        var left = run.Sprite(BallJumpNames.Objects.LeftWall(0));
        var right = run.Sprite(BallJumpNames.Objects.RightWall(0));
        Assert.Equal(0f, (left.XMin + left.XMax) / 2f, 0);
        Assert.Equal(width, (right.XMin + right.XMax) / 2f, 0);
        var backdrop = run.Sprite(BallJumpNames.Objects.Backdrop);
        Assert.True(backdrop.XMin <= 0 && backdrop.YMin <= 0 && backdrop.XMax >= width && backdrop.YMax >= height, $"{where}: the backdrop {backdrop} leaves a gap");

        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "the fall");
        run.AssertClear($"game over at {where}", run.Areas(GameOver));
        run.ThrowIfScriptErrors();
    }
}
