using System.Numerics;
using ToyArmory.Game.MiniGames.SpaceShooter;
using ToyArmory.Runtime;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>
/// Space shooter on portrait screens of three shapes: the counters and buttons stay on the screen, clear of each
/// other and of the host's banner strip; the sky fills the view; the ship is whole at every limit.
/// </summary>
[Collection(ArcadeRuns.Name)]
public sealed class SpaceShooterLayoutTests
{
    private static readonly string[] StartWidgets = ["Title", "PlayButton"];
    private static readonly string[] PlayWidgets = ["ScorePlate", "DiamondIcon", "diamondsDisplay", "LivesIcon", "livesDisplay", "PauseButton"];

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1560)]
    [InlineData(768, 1024)]
    [InlineData(720, 1280)]
    public void The_widgets_the_sky_and_the_ship_fit_the_screen(int width, int height)
    {
        using var run = GameRun.Start(scene: 5, width: width, height: height);
        run.RunSeconds(0.3);
        AssertClear(run, StartWidgets);
        run.TapButton("PlayButton");
        run.RunUntil(() => SpaceShooterScript.gameOn, 3, "play");
        AssertClear(run, PlayWidgets);

        var camera = run.Engine.MainCamera!;
        var (viewMin, viewMax) = camera.ViewRect;
        var sky = run.Get<MeshRenderer>("Background").Bounds;
        Assert.True(sky.Min.X < viewMin.X - 1 && sky.Min.Y < viewMin.Y - 1 && sky.Max.X > viewMax.X + 1 && sky.Max.Y > viewMax.Y + 1,
            $"{width}x{height}: the sky {sky.Min}..{sky.Max} leaves part of the view {viewMin}..{viewMax} bare");

        var ship = SpaceShooterScript.Instance!;
        foreach (var x in new[] { SpaceShooterScript.playerLeftClampX, SpaceShooterScript.playerRightClampX })
        foreach (var y in new[] { SpaceShooterScript.MinShipY, SpaceShooterScript.MaxShipY })
        {
            ship.Transform.Position = new Vector3(x, y, 0);
            var b = ship.GetComponent<SpriteRenderer>()!.Bounds;
            Assert.True(b.Min.X >= viewMin.X && b.Max.X <= viewMax.X && b.Min.Y >= viewMin.Y && b.Max.Y <= viewMax.Y,
                $"{width}x{height}: the ship at ({x}, {y}) is cut off");
        }
    }

    private static void AssertClear(HeadlessRun run, string[] names)
    {
        var screen = new RectF(0, 0, run.Engine.Screen.Width, run.Engine.Screen.Height);
        var strip = Math.Clamp(screen.Height / 12f, 40, 90);
        var areas = names.Select(n => (n, run.Get<RectTransform>(n).ScreenRect)).ToList();
        areas.Add(("host strip", new RectF(0, screen.Height - strip, screen.Width, strip)));
        var where = $"{screen.Width}x{screen.Height}";
        foreach (var (name, area) in areas)
            Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= screen.Width && area.YMax <= screen.Height, $"{where}: {name} {area} leaves the screen");
        for (var i = 0; i < areas.Count; i++)
        for (var j = i + 1; j < areas.Count; j++)
            Assert.False(Overlap(areas[i].Item2, areas[j].Item2), $"{where}: {areas[i].Item1} {areas[i].Item2} covers {areas[j].Item1} {areas[j].Item2}");
    }

    private static bool Overlap(RectF a, RectF b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
