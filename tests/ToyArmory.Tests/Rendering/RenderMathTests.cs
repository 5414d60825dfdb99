/*
 * Checks the arithmetic behind the passes on plain numbers, with no graphics device: camera and
 * screen matrices, the outlines of filled images and colour conversion. The matrix tests push a
 * point through a CameraMath matrix and compare it with the runtime camera or with known clip
 * positions. The fill tests hand FillShapes a stack buffer and judge the points it writes by area,
 * bounds and place. The tests share only a clock that stands still, so they can run in any order.
 */
using Microsoft.Xna.Framework;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Runtime;
using N = System.Numerics;

namespace ToyArmory.Tests.Rendering;

/// <summary>The matrices and shapes of the passes, without a window.</summary>
public sealed class RenderMathTests
{
    private static readonly IClock Clock = new StillClock();

    /// <summary>
    /// Compares two routes to one result: the matrix gives clip space, -1 to 1, and the camera
    /// gives viewport space, 0 to 1, so v * 2 - 1 links them. In the first case the point is 2
    /// units up with a half-height of 5: clip Y 0.4, viewport Y 0.7.
    /// </summary>
    [Theory]
    // Camera position, turn (yaw, pitch, roll in degrees), half-height; a world point.
    [InlineData(0f, 0f, -10f, 0f, 0f, 0f, 5f, 3f, 2f, 0f)]
    [InlineData(2f, -1f, -10f, 0f, 0f, 30f, 4f, -1f, 3f, 1f)]
    [InlineData(100f, 0f, 0f, -40f, 28f, 0f, 5f, 101f, 0.5f, 3f)]
    public void The_projection_agrees_with_the_cameras_own_viewport_points(float px, float py, float pz, float yaw, float pitch, float roll, float size, float wx, float wy, float wz)
    {
        var engine = new Engine(new EngineOptions { Clock = Clock, DataFolder = Path.GetTempPath(), ScreenWidth = 320, ScreenHeight = 180 });
        var go = new GameObject(engine, "cam");
        go.Transform.Position = new N.Vector3(px, py, pz);
        go.Transform.Rotation = MathUtil.EulerDegrees(pitch, yaw, roll);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        var world = new N.Vector3(wx, wy, wz);

        var m = CameraMath.ViewProjection(go.Transform.Position, go.Transform.Rotation, size, 320, 180, camera.NearClip, camera.FarClip);
        // The clip values are read without dividing by W, which holds because an orthographic
        // projection leaves W at 1.
        var clip = Vector4.Transform(new Vector4(wx, wy, wz, 1f), m);
        var viewport = camera.WorldToViewportPoint(world);

        Assert.Equal(viewport.X * 2f - 1f, clip.X, 3);
        Assert.Equal(viewport.Y * 2f - 1f, clip.Y, 3);
        // Depth runs 0 at the near plane to 1 at the far one.
        Assert.Equal((viewport.Z - camera.NearClip) / (camera.FarClip - camera.NearClip), clip.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, -1f, -1f)]
    [InlineData(640f, 360f, 1f, 1f)]
    [InlineData(320f, 0f, 0f, -1f)]
    public void Screen_points_from_the_bottom_left_go_up_the_clip_space(float x, float y, float clipX, float clipY)
    {
        var clip = Vector3.Transform(new Vector3(x, y, 0), CameraMath.ScreenToClip(640, 360));
        Assert.Equal(clipX, clip.X, 4);
        Assert.Equal(clipY, clip.Y, 4);
    }

    /// <summary>
    /// A shift of 10 by 6 window pixels becomes 20 / 640 = 0.03125 to the right and 12 / 360 =
    /// 0.0333 down; the sign changes because clip space counts Y upwards.
    /// </summary>
    [Fact]
    public void The_picture_shake_moves_everything_by_window_pixels_down_being_positive()
    {
        var toClip = CameraMath.ScreenToClip(640, 360);
        var shaken = CameraMath.WithPicture(toClip, Matrix.CreateTranslation(10, 6, 0), 640, 360);
        var before = Vector3.Transform(new Vector3(100, 100, 0), toClip);
        var after = Vector3.Transform(new Vector3(100, 100, 0), shaken);
        Assert.Equal(10f * 2 / 640, after.X - before.X, 4);
        Assert.Equal(-6f * 2 / 360, after.Y - before.Y, 4);
    }

    [Theory]
    // The amount is a share of the turn; at eighths of a turn from an edge's middle that is also a share of the area.
    [InlineData(0.125f, FillOrigin.Start, true)]
    [InlineData(0.375f, FillOrigin.Left, false)]
    [InlineData(0.5f, FillOrigin.Top, true)]
    [InlineData(0.625f, FillOrigin.Right, false)]
    [InlineData(0.75f, FillOrigin.Top, true)]
    [InlineData(1f, FillOrigin.Start, true)]
    public void A_radial_fill_covers_its_share_of_the_square(float amount, FillOrigin origin, bool clockwise)
    {
        Span<N.Vector2> points = stackalloc N.Vector2[FillShapes.MaxRadialPoints];
        var n = FillShapes.Radial(amount, origin, clockwise, points);
        // Sums signed triangles fanned out from points[0]. An amount of 0.125 is one triangle from
        // the centre to an edge's middle and a corner, 0.5 * 0.5 / 2 = 0.125. A twelfth of a turn
        // would give about 0.072 instead of 0.083, so the amounts keep to eighths.
        var area = 0f;
        for (var i = 1; i < n - 1; i++)
        {
            var a = points[i] - points[0];
            var b = points[i + 1] - points[0];
            area += (a.X * b.Y - a.Y * b.X) / 2f;
        }
        // Clockwise sweeps wind the other way round.
        Assert.Equal(amount, clockwise ? -area : area, 3);
        // Only the first n points belong to the shape, so the rest of the buffer is left out.
        foreach (var p in points[..n])
        {
            Assert.InRange(p.X, 0f, 1f);
            Assert.InRange(p.Y, 0f, 1f);
        }
    }

    [Fact]
    public void A_radial_fill_starts_at_the_middle_of_its_edge_and_shows_nothing_when_empty()
    {
        Span<N.Vector2> points = stackalloc N.Vector2[FillShapes.MaxRadialPoints];
        Assert.Equal(0, FillShapes.Radial(0f, FillOrigin.Start, true, points));
        FillShapes.Radial(0.5f, FillOrigin.Top, true, points);
        Assert.True(N.Vector2.Distance(new N.Vector2(0.5f, 1f), points[1]) < 1e-5f, points[1].ToString());
        // Half a turn clockwise from the top passes the top-right and bottom-right corners and ends at the bottom.
        Assert.Equal(new N.Vector2(1f, 1f), points[2]);
        Assert.Equal(new N.Vector2(1f, 0f), points[3]);
        Assert.True(N.Vector2.Distance(new N.Vector2(0.5f, 0f), points[4]) < 1e-5f, points[4].ToString());

        // A third of a turn anticlockwise from the bottom ends on the ray at 120 degrees from the start.
        var n = FillShapes.Radial(1f / 3f, FillOrigin.Start, false, points);
        // Taken from the square's centre, the bottom edge's middle lies at -90 degrees; 120 more
        // ends at 30, on the right edge.
        var end = points[n - 1] - new N.Vector2(0.5f);
        Assert.Equal(-90f + 120f, MathF.Atan2(end.Y, end.X) * 180f / MathF.PI, 2);
    }

    [Theory]
    [InlineData(0.3f, FillOrigin.Start, 0f, 0.3f)]
    [InlineData(0.3f, FillOrigin.Right, 0.7f, 1f)]
    [InlineData(1.5f, FillOrigin.Start, 0f, 1f)]
    public void Straight_fills_take_the_span_from_their_origin(float amount, FillOrigin origin, float from, float to)
    {
        // From the right, 0.3 takes 1 - 0.3 = 0.7 up to 1, and 1.5 is cut to the full span.
        var (f, t) = FillShapes.Straight(amount, origin);
        Assert.Equal(from, f, 5);
        Assert.Equal(to, t, 5);
    }

    [Fact]
    public void Colours_are_premultiplied_for_blending()
    {
        // Red is 1 * 0.5 * 255 = 127.5 and green 0.5 * 0.5 * 255 = 63.75, so the ranges accept
        // rounding either way.
        var c = Colors.Premultiplied(new Runtime.Color(1f, 0.5f, 0f, 0.5f));
        Assert.InRange(c.R, 127, 128);
        Assert.InRange(c.G, 63, 64);
        Assert.Equal(0, c.B);
        Assert.InRange(c.A, 127, 128);
    }

    private sealed class StillClock : IClock
    {
        public double Seconds => 0;
        public DateTime LocalNow => new(2026, 1, 1);
    }
}
