using System.Numerics;
using ToyArmory.Game.MiniGames.ChillySki;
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
        using var run = GameRun.Start(scene: ChillySkiScene.BuildIndex, width: width, height: height);
        run.RunSeconds(0.3);
        Assert.Equal((width, height), (run.Engine.Screen.Width, run.Engine.Screen.Height));
        AssertClear(run, "Title", "PlayButton", "TapToPlay");

        run.TapButton("PlayButton");
        AssertClear(run, "ScorePlate", "PauseButton", "DiamondPlate");
        AssertInside(run, "scoreDisplay", "ScorePlate");
        AssertInside(run, "DiamondIcon", "DiamondPlate");
        AssertInside(run, "diamondDisplay", "DiamondPlate");
        // The skier and the walls' ice bands are in the picture, below the top row.
        var camera = run.Engine.MainCamera!;
        var skier = camera.WorldToScreenPoint(run.Get("playerRB").Transform.Position);
        Assert.InRange(skier.X, 0, width);
        Assert.True(skier.Y < Area(run, "ScorePlate").YMin, $"the skier at {skier} is under the top row");
        foreach (var wall in new[] { "LeftWallIce", "RightWallIce" })
        {
            var bounds = run.Get<SpriteRenderer>(wall).Bounds;
            var inner = wall.StartsWith("Left") ? camera.WorldToScreenPoint(bounds.Max).X : camera.WorldToScreenPoint(bounds.Min).X;
            Assert.InRange(inner, 1, width - 1);
        }

        run.RunUntil(() => run.IsShown("gameOverMenu"), 5, "game over");
        AssertClear(run, "Caption", "ScoreTitle", "gameOverCoindDispay", "gameOverDiamondDispay", "PlayAgainButton", "HomeButton");
        run.ThrowIfScriptErrors();
    }

    private static RectF Area(HeadlessRun run, string name) => run.Get<RectTransform>(name).ScreenRect;

    private static void AssertClear(HeadlessRun run, params string[] names)
    {
        var screen = run.Engine.Screen;
        var strip = Math.Clamp(screen.Height / 12f, 40, 90);
        var areas = names.Select(n => (Name: n, Area: Area(run, n))).ToList();
        areas.Add(("host strip", new RectF(0, screen.Height - strip, screen.Width, strip)));
        var where = $"{screen.Width}x{screen.Height}";
        foreach (var (name, area) in areas)
            Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= screen.Width && area.YMax <= screen.Height, $"{where}: {name} {area} leaves the screen");
        for (var i = 0; i < areas.Count; i++)
        for (var j = i + 1; j < areas.Count; j++)
            Assert.False(Overlap(areas[i].Area, areas[j].Area), $"{where}: {areas[i].Name} {areas[i].Area} covers {areas[j].Name} {areas[j].Area}");
    }

    private static void AssertInside(HeadlessRun run, string inner, string outer)
    {
        var (a, b) = (Area(run, inner), Area(run, outer));
        var centre = new Vector2(a.X + a.Width / 2f, a.Y + a.Height / 2f);
        Assert.True(centre.X > b.XMin && centre.X < b.XMax && centre.Y > b.YMin && centre.Y < b.YMax, $"{inner} {a} is not on {outer} {b}");
    }

    private static bool Overlap(RectF a, RectF b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
