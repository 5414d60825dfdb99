/*
 * Turns a list of corner points into solver fixtures: CreateFixtures moves and scales the points
 * through ScaledOutline, then adds one polygon or several convex pieces to the given body and
 * list. Setting Points copies the sequence and calls ShapeChanged.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace ToyArmory.Runtime;

/// <summary>
/// A closed outline in the object's own space. Concave outlines and outlines with more corners
/// than the solver takes are split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private NVector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public IReadOnlyList<NVector2> Points
    {
        get => _points;
        set { _points = value.ToArray(); ShapeChanged(); }
    }

    internal override void CreateFixtures(Body body, NVector2 scale, List<Fixture> created)
    {
        var outline = ScaledOutline(_points, Offset, scale);
        // Signed area is negative for clockwise corners, hence the absolute value; an outline too
        // small or flat yields no fixture at all.
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < MinExtent * MinExtent) return;
        // Mirroring on one axis reverses the winding: with scale (-1, 1) the default
        // counter-clockwise square arrives clockwise.
        outline.ForceCounterClockWise();
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            created.Add(body.CreatePolygon(outline, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, true, 0.001f, false))
            if (piece.Count >= 3) created.Add(body.CreatePolygon(piece, 1f));
    }

    internal static Vertices ScaledOutline(IReadOnlyList<NVector2> points, NVector2 offset, NVector2 scale)
    {
        // The offset is added before scaling, so it scales too: point 0.5, offset 1, scale 2 gives
        // 3.
        var v = new Vertices(points.Count);
        foreach (var p in points) v.Add(((p + offset) * scale).ToAether());
        return v;
    }
}
