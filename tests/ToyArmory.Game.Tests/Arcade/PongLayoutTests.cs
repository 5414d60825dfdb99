/*
 * Checks Pong's screen layout during play by comparing rectangles in screen pixels, with y growing
 * upward from the bottom edge. One theory starts a run at the given size, measures Pong's own
 * widgets against the screen, the host strip and the frame's widgets, and then projects world
 * positions through the main camera to place the ceiling, the spawner, the paddle and the side
 * walls. The scene is only read after play has begun, so the figures describe the opening moment
 * of a game.
 */
using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Pong;
using ToyArmory.Runtime;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>In play, pong's own widgets and its playfield stay on the screen, clear of the frame's widgets and under
/// the host's banner strip, on the three portrait shapes.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class PongLayoutTests
{
    private static readonly string[] OwnWidgets = [PongNames.Objects.LifeIcon, PongNames.Objects.Lives];
    private static readonly string[] FrameWidgets = [FrameNames.Parts.ScorePlate, FrameNames.Buttons.Pause];

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1560)]
    [InlineData(768, 1024)]
    [InlineData(720, 1280)]
    public void The_lives_and_the_playfield_stay_under_the_banner_strip_and_clear_of_the_game_menu(int width, int height)
    {
        using var run = PongTests.StartPlaying(width: width, height: height);
        var screen = run.Screen();
        Assert.Equal((width, height), ((int)screen.Width, (int)screen.Height));
        // The strip hangs from the top, so its lowest edge is the highest y that anything else may
        // reach.
        var underStrip = run.HostStrip().YMin;
        var where = $"at {width}x{height}";

        var own = run.Areas(OwnWidgets);
        foreach (var (name, area) in own)
        {
            Assert.True(area.Width > 0 && area.Height > 0, $"{where}: {name} is empty");
            Assert.True(area.XMin >= 0 && area.YMin >= 0 && area.XMax <= screen.Width && area.YMax <= underStrip, $"{where}: {name} {area} leaves the screen under the strip");
        }
        Assert.False(ArcadeLayout.Overlap(own[0].Area, own[1].Area), $"{where}: the heart covers the count");
        foreach (var frame in FrameWidgets)
        {
            var area = run.Area(frame);
            foreach (var (name, mine) in own) Assert.False(ArcadeLayout.Overlap(area, mine), $"{where}: {name} {mine} covers {frame} {area}");
        }

        // The ceiling's face, the drop height of the balls and the whole paddle are seen below the strip.
        var camera = run.Engine.MainCamera!;
        float ScreenY(float worldY) => camera.WorldToScreenPoint(new Vector3(0, worldY, 0)).Y;
        // The wall's position is its centre, so half its height down gives the face that balls
        // strike.
        var ceiling = run.Get(PongNames.Objects.TopWall).Transform.Position.Y - PongArt.TopWallHeight / 2;
        Assert.True(ScreenY(ceiling) <= underStrip + 0.5f, $"{where}: the ceiling's face is in the strip");
        // The spawner marks a ball's centre. Its radius is added so that the top of the ball is
        // what must lie below the ceiling.
        Assert.True(ScreenY(run.Get(PongNames.Objects.BallSpawner).Transform.Position.Y + PongArt.BallRadius) <= ScreenY(ceiling), $"{where}: balls drop from inside the ceiling");
        var paddle = run.Get<SpriteRenderer>(PongNames.Objects.PaddleLook).Bounds;
        foreach (var corner in new[] { paddle.Min, paddle.Max })
        {
            var p = camera.WorldToScreenPoint(corner);
            Assert.InRange(p.X, 0, screen.Width);
            Assert.InRange(p.Y, 0, underStrip);
        }
        // Inner faces again come from centres: half a width to the right for the left wall, half a
        // width to the left for the right one. At 1080 pixels wide, more than 648 must remain
        // between them.
        var left = camera.WorldToScreenPoint(run.Get(PongNames.Objects.LeftWall).Transform.Position + new Vector3(PongArt.SideWallWidth / 2, 0, 0)).X;
        var right = camera.WorldToScreenPoint(run.Get(PongNames.Objects.RightWall).Transform.Position - new Vector3(PongArt.SideWallWidth / 2, 0, 0)).X;
        Assert.True(left > 0 && right < screen.Width && right - left > screen.Width * 0.6f, $"{where}: the side walls leave {left}..{right}");
    }
}
