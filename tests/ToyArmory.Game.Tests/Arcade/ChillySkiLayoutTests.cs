/*
 * Opens chilly ski at its start menu in three portrait sizes and walks it through the start menu,
 * play and game over. On each screen the listed areas go to AssertClear, with the screen size as
 * the label for a failure. The order matters, because each screen is reached from the one before
 * it.
 */
using ToyArmory.Game.MiniGames.ChillySki;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Chilly ski's screens on portrait shapes: on the screen, clear of the host's banner strip and of each other.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class ChillySkiLayoutTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(768, 1024)]
    public void Every_screen_keeps_clear_of_the_banner_strip_and_the_top_row_keeps_clear_of_itself(int width, int height)
    {
        using var run = ArcadePlay.AtStartMenu(ChillySkiScene.BuildIndex, width: width, height: height);
        Assert.Equal((width, height), (run.Engine.Screen.Width, run.Engine.Screen.Height));
        var where = $"{width}x{height}";
        run.AssertClear(where, run.Areas("Title", FrameNames.Buttons.Play, "TapToPlay"), sized: false);

        run.TapButton(FrameNames.Buttons.Play);
        run.AssertClear(where, run.Areas(FrameNames.Parts.ScorePlate, FrameNames.Buttons.Pause, ChillySkiNames.Objects.DiamondPlate), sized: false);
        run.AssertInside(FrameNames.Labels.Score, FrameNames.Parts.ScorePlate);
        run.AssertInside("DiamondIcon", ChillySkiNames.Objects.DiamondPlate);
        run.AssertInside(FrameNames.Labels.Diamonds, ChillySkiNames.Objects.DiamondPlate);
        // The skier and the walls' ice bands are in the picture, below the top row.
        var camera = run.Engine.MainCamera!;
        // World positions become pixels here. Screen Y grows upwards, so "below the top row" means
        // a Y smaller than the plate's YMin.
        var skier = camera.WorldToScreenPoint(run.Get(ChillySkiNames.Objects.Skier).Transform.Position);
        Assert.InRange(skier.X, 0, width);
        Assert.True(skier.Y < run.Area(FrameNames.Parts.ScorePlate).YMin, $"the skier at {skier} is under the top row");
        foreach (var wall in new[] { ChillySkiNames.Objects.LeftWall, ChillySkiNames.Objects.RightWall })
        {
            var bounds = run.Get<SpriteRenderer>(ChillySkiNames.Objects.Ice(wall)).Bounds;
            // The edge that faces the slope is the right one (Max) for the left wall and the left
            // one (Min) for the right wall. Keeping it within 1 and width - 1 leaves at least a
            // pixel of each wall's ice in view.
            var inner = wall == ChillySkiNames.Objects.LeftWall ? camera.WorldToScreenPoint(bounds.Max).X : camera.WorldToScreenPoint(bounds.Min).X;
            Assert.InRange(inner, 1, width - 1);
        }

        // Nothing steers from here on, so the run has to end by itself within the limit.
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "game over");
        run.AssertClear(where, run.Areas("Caption", "ScoreTitle", FrameNames.Labels.GameOverScore, FrameNames.Labels.GameOverDiamonds, FrameNames.Buttons.PlayAgain, FrameNames.Buttons.Home), sized: false);
        run.ThrowIfScriptErrors();
    }
}
