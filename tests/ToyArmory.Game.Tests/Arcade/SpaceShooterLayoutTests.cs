/*
 * Opens the game at its start menu on one portrait size per theory row, checks the start widgets,
 * taps play, waits for play to begin and checks the play widgets. Within the same run it then
 * compares the sky's bounds with the camera's view and moves the ship to its four extreme
 * positions. The order matters, since each widget list belongs to its own menu.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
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
    private static readonly string[] StartWidgets = ["Title", FrameNames.Buttons.Play];
    private static readonly string[] PlayWidgets = [FrameNames.Parts.ScorePlate, "DiamondIcon", SpaceShooterNames.Objects.Diamonds, SpaceShooterNames.Objects.LivesIcon, SpaceShooterNames.Objects.Lives, FrameNames.Buttons.Pause];

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1560)]
    [InlineData(768, 1024)]
    [InlineData(720, 1280)]
    public void The_widgets_the_sky_and_the_ship_fit_the_screen(int width, int height)
    {
        using var run = ArcadePlay.AtStartMenu(5, width: width, height: height);
        var where = $"{width}x{height}";
        run.AssertClear(where, run.Areas(StartWidgets), sized: false);
        run.TapButton(FrameNames.Buttons.Play);
        run.RunUntil(() => SpaceShooterMain.GameOn, 3, "play");
        run.AssertClear(where, run.Areas(PlayWidgets), sized: false);

        var camera = run.Engine.MainCamera!;
        var (viewMin, viewMax) = camera.ViewRect;
        var sky = run.Get<MeshRenderer>(SpaceShooterNames.Objects.Sky).Bounds;
        // The sky must reach more than one world unit past the view on all four sides, so merely
        // touching the edge fails.
        Assert.True(sky.Min.X < viewMin.X - 1 && sky.Min.Y < viewMin.Y - 1 && sky.Max.X > viewMax.X + 1 && sky.Max.Y > viewMax.Y + 1,
            $"{where}: the sky {sky.Min}..{sky.Max} leaves part of the view {viewMin}..{viewMax} bare");

        var ship = SpaceShooterMain.Instance!;
        // Two X limits times two Y limits give the four corners. The position is set directly,
        // with no frame run between, so the bounds are those of the exact limit.
        foreach (var x in new[] { SpaceShooterMain.MinShipX, SpaceShooterMain.MaxShipX })
            foreach (var y in new[] { SpaceShooterMain.MinShipY, SpaceShooterMain.MaxShipY })
            {
                ship.Transform.Position = new Vector3(x, y, 0);
                var b = ship.GetComponent<SpriteRenderer>()!.Bounds;
                Assert.True(b.Min.X >= viewMin.X && b.Max.X <= viewMax.X && b.Min.Y >= viewMin.Y && b.Max.Y <= viewMax.Y,
                    $"{where}: the ship at ({x}, {y}) is cut off");
            }
    }
}
