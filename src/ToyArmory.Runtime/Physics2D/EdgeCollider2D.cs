/*
 * Holds its own copy of the points and builds a single edge from two of them or a chain from more.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ToyArmory.Runtime;

/// <summary>An open line of connected segments (ground lines, walls); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0), new(0.5f, 0)];

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        // Assigning always marks the shape for rebuilding; later edits to the source list have no
        // effect.
        set { _points = value.ToArray(); ShapeChanged(); }
    }

    internal override void CreateFixtures(Body body, Vector2 scale, List<Fixture> created)
    {
        if (_points.Length < 2) return;
        var line = PolygonCollider2D.ScaledOutline(_points, Offset, scale);
        created.Add(_points.Length == 2 ? body.CreateEdge(line[0], line[1]) : body.CreateChainShape(line));
    }
}
