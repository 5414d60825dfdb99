using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Desktop.Rendering;

/// <summary>The part of an image's rectangle a fill shows, in the rectangle's unit square (0..1, y up).</summary>
public static class FillShapes
{
    /// <summary>Points a radial fill needs at most: centre, start, four corners, end.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>The straight fills: the span of x (horizontal) or y (vertical) that shows.</summary>
    public static (float From, float To) Straight(float amount, FillOrigin origin)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        return origin == FillOrigin.Start ? (0f, a) : (1f - a, 1f);
    }

    /// <summary>
    /// A radial fill as a fan around the centre (written first), swept from the middle of the origin's edge
    /// (Start is the bottom edge). Returns the number of points; below 3 nothing shows.
    /// </summary>
    public static int Radial(float amount, FillOrigin origin, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints) throw new ArgumentException($"needs room for {MaxRadialPoints} points", nameof(points));
        var a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f) return 0;
        var start = origin switch
        {
            FillOrigin.Left => MathF.PI,
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Right => 0f,
            _ => -MathF.PI / 2f,
        };
        var sign = clockwise ? -1f : 1f;
        var sweep = a * MathF.Tau;

        // The corners passed on the way, nearest first.
        Span<float> passed = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        var count = 0;
        for (var k = 0; k < 4; k++)
        {
            var angle = MathF.PI / 4f + k * MathF.PI / 2f;
            var along = Wrap(sign * (angle - start));
            if (along <= 0f || along >= sweep) continue;
            var corner = new Vector2(k is 0 or 3 ? 1f : 0f, k < 2 ? 1f : 0f);
            var i = count++;
            while (i > 0 && passed[i - 1] > along)
            {
                passed[i] = passed[i - 1];
                corners[i] = corners[i - 1];
                i--;
            }
            passed[i] = along;
            corners[i] = corner;
        }

        var n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = Edge(start);
        for (var k = 0; k < count; k++) points[n++] = corners[k];
        points[n++] = Edge(start + sign * sweep);
        return n;
    }

    private static float Wrap(float angle)
    {
        var r = angle % MathF.Tau;
        return r < 0f ? r + MathF.Tau : r;
    }

    // Where the ray from the centre at this angle leaves the unit square.
    private static Vector2 Edge(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Vector2.Clamp(new Vector2(0.5f) + d * t, Vector2.Zero, Vector2.One);
    }
}
