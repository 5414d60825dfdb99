using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Snake;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Snake Blocks' widgets stay on the screen, clear of the host's banner strip and of each other, on portrait screens of three shapes.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class SnakeLayoutTests
{
    // Widgets drawn on one another on purpose (a label on its plate) form one group; groups must stay apart.
    private static readonly string[][] GameMenu =
    [
        [FrameNames.Parts.ScorePlate, "ScoreIcon", FrameNames.Labels.Score], ["DiamondIcon", SnakeNames.Objects.DiamondsDisplay], [FrameNames.Buttons.Pause], [SnakeNames.Objects.LivesPlate, SnakeNames.Objects.LivesIcon, SnakeNames.Objects.LivesDisplay],
    ];
    private static readonly string[][] StartMenu = [["Title"], [FrameNames.Buttons.Play], ["TapToPlay"]];
    private static readonly string[][] GameOver = [["Caption"], ["Panel", FrameNames.Labels.GameOverScore, FrameNames.Labels.GameOverDiamonds, FrameNames.Buttons.PlayAgain, FrameNames.Buttons.Home]];

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void Nothing_covers_another_or_the_banner_strip(int width, int height)
    {
        using var run = ArcadePlay.AtStartMenu(7, width: width, height: height);
        AssertClear(run, "start menu", StartMenu);
        run.TapButton(FrameNames.Buttons.Play);
        run.Frame();
        AssertClear(run, "game menu", GameMenu);
        SnakeRun.EndRun(run);
        AssertClear(run, "game over", GameOver);
    }

    private static void AssertClear(HeadlessRun run, string screenName, string[][] groups) =>
        run.AssertApart($"{screenName} at {run.Engine.Screen.Width}x{run.Engine.Screen.Height}", groups.Select(g => run.Areas(g)));
}
