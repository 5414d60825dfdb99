using ToyArmory.Runtime;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Snake Blocks' widgets stay on the screen, clear of the host's banner strip and of each other, on portrait screens of three shapes.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class SnakeLayoutTests
{
    // Widgets drawn on one another on purpose (a label on its plate) form one group; groups must stay apart.
    private static readonly string[][] GameMenu =
    [
        ["ScorePlate", "ScoreIcon", "scoreDisplay"], ["DiamondIcon", "diamondsDisplay"], ["PauseButton"], ["LivesPlate", "LivesIcon", "lifesDisplay"],
    ];
    private static readonly string[][] StartMenu = [["Title"], ["PlayButton"], ["TapToPlay"]];
    private static readonly string[][] GameOver = [["Caption"], ["Panel", "gameOverCoindDispay", "gameOverDiamondDispay", "PlayAgainButton", "HomeButton"]];

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void Nothing_covers_another_or_the_banner_strip(int width, int height)
    {
        using var run = GameRun.Start(scene: 7, width: width, height: height);
        run.RunSeconds(0.3);
        AssertClear(run, "start menu", StartMenu);
        run.TapButton("PlayButton");
        run.Frame();
        AssertClear(run, "game menu", GameMenu);
        SnakeRun.EndRun(run);
        AssertClear(run, "game over", GameOver);
    }

    private static void AssertClear(HeadlessRun run, string screenName, string[][] groups)
    {
        var screen = new RectF(0, 0, run.Engine.Screen.Width, run.Engine.Screen.Height);
        var strip = new RectF(0, screen.Height - Math.Clamp(screen.Height / 12f, 40, 90), screen.Width, Math.Clamp(screen.Height / 12f, 40, 90));
        var where = $"{screenName} at {screen.Width}x{screen.Height}";
        var areas = groups.Select(g => g.Select(n => (Name: n, Area: run.Get<RectTransform>(n).ScreenRect)).ToList()).ToList();
        foreach (var (name, area) in areas.SelectMany(g => g))
        {
            Assert.True(area.Width > 0 && area.Height > 0, $"{where}: {name} is empty");
            Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= screen.Width && area.YMax <= screen.Height, $"{where}: {name} {area} leaves the screen");
            Assert.False(Overlap(area, strip), $"{where}: {name} {area} is under the host's banner strip");
        }
        for (var i = 0; i < areas.Count; i++)
        for (var j = i + 1; j < areas.Count; j++)
        foreach (var a in areas[i])
        foreach (var b in areas[j])
            Assert.False(Overlap(a.Area, b.Area), $"{where}: {a.Name} {a.Area} covers {b.Name} {b.Area}");
    }

    private static bool Overlap(RectF a, RectF b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
