/*
 * Computes corners by walking clockwise round a centre, starting straight up at rotation zero.
 */
using System.Numerics;

namespace ToyArmory.Game.Content;

/// <summary>Corner lists of regular figures, in canvas pixels (y down).</summary>
public static class Geometry
{
    /// <summary>
    /// Sine for x and negated cosine for y put angle zero at the top, so four sides give a diamond:
    /// top, right, bottom, left.
    /// </summary>
    public static Vector2[] RegularPolygon(Vector2 centre, float radius, int sides, float rotationDegrees = 0f)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides));
        var corners = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (rotationDegrees + i * 360f / sides) * MathF.PI / 180f;
            corners[i] = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
        }
        return corners;
    }

    /// <summary>
    /// Corners alternate between the outer and inner radius, beginning with an outer tip; five
    /// points give ten corners, 36 degrees apart.
    /// </summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points, float rotationDegrees = 0f)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points));
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            corners[i] = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (i % 2 == 0 ? outer : inner);
        }
        return corners;
    }
}
