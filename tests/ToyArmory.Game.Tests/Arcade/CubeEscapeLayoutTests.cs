/*
 * Opens cube escape at its start menu in three portrait sizes and goes on through play to game
 * over, checking each screen's listed areas as it is reached. The order matters, because each
 * screen follows from the one before. During play it also checks that the square itself is in view
 * below the top row.
 */
using ToyArmory.Game.MiniGames.CubeEscape;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Cube escape's screens on portrait shapes: on the screen, clear of the host's banner strip and of each other.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class CubeEscapeLayoutTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(768, 1024)]
    public void Every_screen_keeps_clear_of_the_banner_strip_and_the_top_row_keeps_clear_of_itself(int width, int height)
    {
        using var run = ArcadePlay.AtStartMenu(CubeEscapeScene.BuildIndex, width: width, height: height);
        Assert.Equal((width, height), (run.Engine.Screen.Width, run.Engine.Screen.Height));
        var where = $"{width}x{height}";
        run.AssertClear(where, run.Areas("Title", FrameNames.Buttons.Play, "TapToPlay"), sized: false);

        run.TapButton(FrameNames.Buttons.Play);
        run.AssertClear(where, run.Areas(FrameNames.Parts.ScorePlate, FrameNames.Buttons.Pause, CubeEscapeNames.Objects.GemPlate), sized: false);
        run.AssertInside(FrameNames.Labels.Score, FrameNames.Parts.ScorePlate);
        run.AssertInside("DiamondIcon", CubeEscapeNames.Objects.GemPlate);
        run.AssertInside(CubeEscapeNames.Objects.GemDisplay, CubeEscapeNames.Objects.GemPlate);
        // The square is in the picture, below the top row, with a square's length of its bar ahead of it.
        run.Frame();
        var camera = run.Engine.MainCamera!;
        var square = run.Get<SpriteRenderer>(CubeEscapeNames.Objects.Player).Bounds;
        // One world unit is added to the top edge before it is turned into pixels, so the space
        // checked reaches one unit above the square.
        var (low, high) = (camera.WorldToScreenPoint(square.Min), camera.WorldToScreenPoint(square.Max + new System.Numerics.Vector3(0, 1, 0)));
        Assert.True(low.X >= 0 && high.X <= width && low.Y >= 0, $"the square {low} {high} leaves the screen");
        // Screen Y grows upwards, so the raised top edge has to stay under the plate's YMin, its
        // lower edge.
        Assert.True(high.Y < run.Area(FrameNames.Parts.ScorePlate).YMin, $"the square {high} is under the top row");

        // No input follows the Play tap, so the run has to end by itself within the limit.
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "game over");
        run.AssertClear(where, run.Areas("Caption", "ScoreTitle", FrameNames.Labels.GameOverScore, FrameNames.Labels.GameOverDiamonds, FrameNames.Buttons.PlayAgain, FrameNames.Buttons.Home), sized: false);
        run.ThrowIfScriptErrors();
    }
}
