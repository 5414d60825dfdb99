using System.Numerics;
using ToyArmory.Game.MiniGames.BallJump;
using ToyArmory.Runtime;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// Ball jump's screens on portrait screens of three shapes (9:16, 9:19.5, 3:4): every widget on the screen, clear
/// of the host's banner strip and of each other; the walls stand on the screen's edges and the backdrop covers it.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class BallJumpLayoutTests
{
    private static readonly string[] StartWidgets = ["Title", "PlayButton", "TapToPlay"];
    private static readonly string[] TopRow = ["ScorePlate", "PauseButton"];
    private static readonly string[] GameOver =
        ["Caption", "ScoreTitle", "gameOverCoindDispay", "DiamondIcon", "gameOverDiamondDispay", "PlayAgainButton", "HomeButton"];

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    [InlineData(1080, 1440)]
    public void Nothing_covers_another_or_the_banner_strip_and_the_shaft_fills_the_screen(int width, int height)
    {
        using var run = GameRun.Start(scene: BallJumpScene.BuildIndex, width: width, height: height);
        run.RunSeconds(0.3);
        var where = $"{width}x{height}";
        AssertClear(run, StartWidgets.Select(n => (n, Widget(run, n))), $"start menu at {where}");

        run.TapButton("PlayButton");
        AssertClear(run, TopRow.Select(n => (n, Widget(run, n))), $"game menu at {where}");
        var plate = Widget(run, "ScorePlate");
        var score = Widget(run, "scoreDisplay");
        Assert.True(plate.XMin <= score.Center.X && score.Center.X <= plate.XMax && plate.YMin <= score.Center.Y && score.Center.Y <= plate.YMax,
            $"{where}: the score {score} sits on its plate {plate}");

        var left = Sprite(run, "leftWalls0");
        var right = Sprite(run, "rightWalls0");
        Assert.Equal(0f, (left.XMin + left.XMax) / 2f, 0);
        Assert.Equal(width, (right.XMin + right.XMax) / 2f, 0);
        var backdrop = Sprite(run, "Backdrop");
        Assert.True(backdrop.XMin <= 0 && backdrop.YMin <= 0 && backdrop.XMax >= width && backdrop.YMax >= height, $"{where}: the backdrop {backdrop} leaves a gap");

        run.RunUntil(() => run.IsShown("gameOverMenu"), 5, "the fall");
        AssertClear(run, GameOver.Select(n => (n, Widget(run, n))), $"game over at {where}");
        run.ThrowIfScriptErrors();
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

    private static RectF Sprite(HeadlessRun run, string name)
    {
        var bounds = run.Get<SpriteRenderer>(name).Bounds;
        var camera = run.Engine.MainCamera!;
        var min = camera.WorldToScreenPoint(bounds.Min);
        var max = camera.WorldToScreenPoint(bounds.Max);
        return RectF.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    private static bool Overlap(RectF a, RectF b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
