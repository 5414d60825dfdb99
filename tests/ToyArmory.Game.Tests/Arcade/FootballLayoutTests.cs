/*
 * Walks one headless run per mode through the start panel, the game panel and the result panel,
 * and measures the widgets' screen rectangles at each stop. The stages must keep this order,
 * because the top row's areas are taken during play and compared again with the result panel that
 * opens later. The match score lives in static members of FootballMain, so the result is reached
 * by setting a score instead of playing goals.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Football;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// Football's screens on landscape screens of three shapes (16:9, 19.5:9, 4:3): every widget on the screen, clear
/// of the host's banner strip and of each other, and the whole pitch with its goals below the game panel's top row.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class FootballLayoutTests
{
    private static readonly string[] StartWidgets = ["Title", FootballNames.Widgets.PlayVsComputerButton, FootballNames.Widgets.PlayTwoPlayersButton, FootballNames.Widgets.VsComputerHint, FootballNames.Widgets.TwoPlayersHint, FootballNames.Widgets.DragHint];
    private static readonly string[] TopRow = [FrameNames.Parts.ScorePlate, FrameNames.Buttons.Pause, FootballNames.Widgets.YellowBadge, FootballNames.Widgets.BlueBadge];
    private static readonly string[] ComputerResult =
        [FootballNames.Widgets.WinLoseText, "ScoreTitle", FrameNames.Labels.GameOverScore, "DiamondIcon", FrameNames.Labels.GameOverDiamonds, FrameNames.Buttons.WatchVideo, FrameNames.Labels.WatchVideo, FrameNames.Buttons.PlayAgain, FrameNames.Buttons.Home];
    private static readonly string[] TwoPlayerResult = [FootballNames.Widgets.TwoPlayerCaption, FootballNames.Widgets.PlayerWinsText, FrameNames.Buttons.PlayAgain, FrameNames.Buttons.Home];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    public void Nothing_covers_another_or_the_banner_strip_on_any_screen_of_the_game(int width, int height)
    {
        // The two modes have different result panels, so both are walked, each in a run of its own
        // from the start panel.
        foreach (var vsComputer in new[] { true, false })
        {
            using var run = ArcadePlay.AtStartMenu(FootballScene.BuildIndex, width: width, height: height);
            var where = $"{width}x{height}";
            run.AssertClear($"start panel at {where}", run.Areas(StartWidgets));

            run.TapButton(vsComputer ? FootballNames.Widgets.PlayVsComputerButton : FootballNames.Widgets.PlayTwoPlayersButton);
            run.RunSeconds(0.1);
            var top = run.Areas(TopRow);
            var pitch = new[] { FootballNames.Objects.Pitch, FootballNames.Objects.Net(FootballNames.Objects.LeftGoal), FootballNames.Objects.Net(FootballNames.Objects.RightGoal) }.Select(run.Sprite).ToList();
            // Pitch and nets go in as one rectangle, so their overlaps with each other do not
            // count, only those with the rest of the screen.
            run.AssertClear($"game panel at {where}", top.Append(("pitch", Union(pitch))));

            // A win against the computer shows every piece of its result panel.
            FootballMain.PlayerTwoScore = FootballMain.GoalsToWin;
            // The score was set without a goal being played, so the game is told to look at it
            // here.
            FootballMain.Instance!.RefreshPlayerScore();
            run.Frame();
            run.AssertClear($"result at {where}", run.Areas(vsComputer ? ComputerResult : TwoPlayerResult));
            // The inner Panel is what gets measured here, not the result object that holds it.
            var panel = run.Get(vsComputer ? FootballNames.Widgets.ComputerResult : FootballNames.Widgets.TwoPlayerResult).Transform.Find("Panel")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
            foreach (var (name, area) in top)
                Assert.False(ArcadeLayout.Overlap(panel, area), $"result at {where}: the panel {panel} covers {name} {area}");
            run.ThrowIfScriptErrors();
        }
    }

    private static RectF Union(IEnumerable<RectF> rects)
    {
        // The rectangles are walked four times, once per edge, so the sequence is read into a list
        // first. An empty one would make Min throw.
        var all = rects.ToList();
        return RectF.FromMinMax(new Vector2(all.Min(r => r.XMin), all.Min(r => r.YMin)), new Vector2(all.Max(r => r.XMax), all.Max(r => r.YMax)));
    }
}
