using System.Numerics;
using ToyArmory.Game.MiniGames.Football;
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
    private static readonly string[] StartWidgets = ["Title", "PlayVsComputerButton", "PlayTwoPlayersButton", "VsComputerHint", "TwoPlayersHint", "DragHint"];
    private static readonly string[] TopRow = ["ScorePlate", "PauseButton", "YellowBadge", "BlueBadge"];
    private static readonly string[] ComputerResult =
        ["winLoseText", "ScoreTitle", "gameOverCoindDispay", "DiamondIcon", "gameOverDiamondDispay", "WatchVideoButton", "WatchVideoText", "PlayAgainButton", "HomeButton"];
    private static readonly string[] TwoPlayerResult = ["TwoPlayerCaption", "playerWinsText", "PlayAgainButton", "HomeButton"];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    public void Nothing_covers_another_or_the_banner_strip_on_any_screen_of_the_game(int width, int height)
    {
        foreach (var vsComputer in new[] { true, false })
        {
            using var run = GameRun.Start(scene: FootballScene.BuildIndex, width: width, height: height);
            run.RunSeconds(0.3);
            var where = $"{width}x{height}";
            AssertClear(run, StartWidgets.Select(n => (n, Widget(run, n))), $"start panel at {where}");

            run.TapButton(vsComputer ? "PlayVsComputerButton" : "PlayTwoPlayersButton");
            run.RunSeconds(0.1);
            var top = TopRow.Select(n => (n, Widget(run, n))).ToList();
            var pitch = new[] { "Pitch", "LeftGoalNet", "RightGoalNet" }.Select(n => (n, Sprite(run, n))).ToList();
            AssertClear(run, top.Concat([("pitch", Union(pitch.Select(p => p.Item2)))]), $"game panel at {where}");

            // A win against the computer shows every piece of its result panel.
            FootballScript.p2Score = FootballScript.GoalsToWin;
            FootballScript.Instance!.RefresPlayerScore();
            run.Frame();
            var result = (vsComputer ? ComputerResult : TwoPlayerResult).Select(n => (n, Widget(run, n))).ToList();
            AssertClear(run, result, $"result at {where}");
            var panel = run.Get(vsComputer ? "ComputerResult" : "TwoPlayerResult").Transform.Find("Panel")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
            foreach (var (name, area) in top)
                Assert.False(Overlap(panel, area), $"result at {where}: the panel {panel} covers {name} {area}");
            run.ThrowIfScriptErrors();
        }
    }

    private static void AssertClear(HeadlessRun run, IEnumerable<(string Name, RectF Area)> widgets, string where)
    {
        var screen = new RectF(0, 0, run.Engine.Screen.Width, run.Engine.Screen.Height);
        var strip = Math.Clamp(screen.Height / 12f, 40, 90);
        var areas = widgets.ToList();
        areas.Add(("host strip", new RectF(0, screen.Height - strip, screen.Width, strip)));
        foreach (var (name, area) in areas)
        {
            Assert.True(area.Width > 0 && area.Height > 0, $"{where}: {name} {area} is empty");
            Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= screen.Width && area.YMax <= screen.Height, $"{where}: {name} {area} leaves the screen");
        }
        for (var i = 0; i < areas.Count; i++)
        for (var j = i + 1; j < areas.Count; j++)
            Assert.False(Overlap(areas[i].Area, areas[j].Area), $"{where}: {areas[i].Name} {areas[i].Area} covers {areas[j].Name} {areas[j].Area}");
    }

    private static RectF Widget(HeadlessRun run, string name) => run.Get<RectTransform>(name).ScreenRect;

    /// <summary>Where the camera shows the object's sprite.</summary>
    private static RectF Sprite(HeadlessRun run, string name)
    {
        var bounds = run.Get<SpriteRenderer>(name).Bounds;
        var camera = run.Engine.MainCamera!;
        var min = camera.WorldToScreenPoint(bounds.Min);
        var max = camera.WorldToScreenPoint(bounds.Max);
        return RectF.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    private static RectF Union(IEnumerable<RectF> rects)
    {
        var all = rects.ToList();
        return RectF.FromMinMax(new Vector2(all.Min(r => r.XMin), all.Min(r => r.YMin)), new Vector2(all.Max(r => r.XMax), all.Max(r => r.YMax)));
    }

    private static bool Overlap(RectF a, RectF b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
