using System.Numerics;
using ToyArmory.Game.MiniGames.BallShoot;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;
using static ToyArmory.Game.Tests.Arcade.BallShootPlay;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Ball shoot's pieces stay on the screen and clear of the host's banner strip on the portrait screen shapes.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class BallShootLayoutTests
{
    [Theory]
    [InlineData(720, 1280)]    // 9:16
    [InlineData(720, 1560)]    // 9:19.5
    [InlineData(960, 1280)]    // 3:4
    public void Nothing_leaves_the_screen_or_reaches_into_the_banner_strip(int width, int height)
    {
        using var run = Open(width: width, height: height);
        var where = $"{width}x{height}";

        var start = run.Areas("Title", FrameNames.Buttons.Play, "TapToPlay");
        run.TapButton(FrameNames.Buttons.Play);
        run.RunSeconds(0.2);
        var play = run.Areas(FrameNames.Parts.ScorePlate, FrameNames.Labels.Score, FrameNames.Buttons.Pause);
        play.Add((BallShootNames.Objects.Cannon0, Seen(run, run.Get(BallShootNames.Objects.Cannon0))));
        play.Add((BallShootNames.Objects.Cannon1, Seen(run, run.Get(BallShootNames.Objects.Cannon1))));
        play.Add((BallShootNames.Objects.Ball, Seen(run, run.Get(BallShootNames.Objects.Ball))));
        // One group: the score sits on its plate; only the screen's edges and the banner strip bound them.
        run.AssertApart(where, [start.Concat(play)]);
        // The walls' inner faces show at both edges.
        var left = Seen(run, run.Get(BallShootNames.Objects.LeftWall(1)));
        var right = Seen(run, run.Get(BallShootNames.Objects.RightWall(1)));
        Assert.InRange(left.XMax, 20, 60 * width / 720f);
        Assert.InRange(right.XMin, width - 60 * width / 720f, width - 20);
        run.ThrowIfScriptErrors();
    }

    /// <summary>Where the camera shows the object's sprites (its own and its children's).</summary>
    private static RectF Seen(HeadlessRun run, GameObject go)
    {
        var camera = run.Engine.MainCamera!;
        var sprites = go.GetComponentsInChildren<SpriteRenderer>();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var sprite in sprites)
        {
            var a = camera.WorldToScreenPoint(sprite.Bounds.Min);
            var b = camera.WorldToScreenPoint(sprite.Bounds.Max);
            min = Vector2.Min(min, new Vector2(a.X, a.Y));
            max = Vector2.Max(max, new Vector2(b.X, b.Y));
        }
        return RectF.FromMinMax(min, max);
    }
}
