/*
 * Builds the cube mesh for the stack blocks from two tables, one of vertex positions and one that
 * groups them into faces with normals. Create gives each vertex its face's normal and asks
 * AroundNormal for the corner order, from which it cuts two triangles per face.
 */
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Stack;

/// <summary>
/// The stack block: a unit cube of 24 vertices, four per face, laid out so that vertices 0-3 are the +z face,
/// 4, 5, 8 and 9 the top, 16-19 the −x face: the three faces the stack camera sees.
/// </summary>
public static class BlockMesh
{
    /// <summary>
    /// Each cube corner appears three times, once per touching face, so every face keeps its own
    /// flat normal and can have its own colour. The order is fixed: code that picks a face by
    /// vertex number depends on it.
    /// </summary>
    private static readonly Vector3[] Corners =
    [
        new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
        new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, -0.5f),
        new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f), new(-0.5f, -0.5f, -0.5f),
        new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f),
    ];

    private static readonly (int[] Vertices, Vector3 Normal)[] Faces =
    [
        ([0, 1, 2, 3], Vector3.UnitZ),
        ([4, 5, 8, 9], Vector3.UnitY),
        ([6, 7, 10, 11], -Vector3.UnitZ),
        ([12, 13, 14, 15], -Vector3.UnitY),
        ([16, 17, 18, 19], -Vector3.UnitX),
        ([20, 21, 22, 23], Vector3.UnitX),
    ];

    public static Mesh Create()
    {
        var triangles = new List<int>();
        var normals = new Vector3[Corners.Length];
        foreach (var (vertices, normal) in Faces)
        {
            foreach (var v in vertices) normals[v] = normal;
            // The table lists corners in vertex order, not around the edge, so they are sorted
            // first. The two triangles then share the diagonal from ring[0] to ring[2].
            var ring = AroundNormal(vertices, normal);
            triangles.AddRange([ring[0], ring[1], ring[2], ring[0], ring[2], ring[3]]);
        }
        return new Mesh(StackNames.Art.BlockMesh)
        {
            Vertices = (Vector3[])Corners.Clone(),
            Normals = normals,
            Triangles = triangles.ToArray(),
            Colors = Enumerable.Repeat(Color.White, Corners.Length).ToArray(),
        };
    }

    /// <summary>The face's vertices in the winding whose cross product points out of the block.</summary>
    private static int[] AroundNormal(int[] face, Vector3 normal)
    {
        // Sorts corners by their angle around the centre, measured from the first one. For the +z
        // face, vertices 1, 0, 2 and 3 lie at -90, 0, 90 and 180 degrees, giving the ring 1, 0, 2,
        // 3.
        var centre = face.Aggregate(Vector3.Zero, (sum, v) => sum + Corners[v]) / face.Length;
        var u = Vector3.Normalize(Corners[face[0]] - centre);
        var w = Vector3.Cross(normal, u);
        var ring = face.OrderBy(v =>
        {
            var d = Corners[v] - centre;
            return MathF.Atan2(Vector3.Dot(d, w), Vector3.Dot(d, u));
        }).ToArray();
        var cross = Vector3.Cross(Corners[ring[1]] - Corners[ring[0]], Corners[ring[2]] - Corners[ring[0]]);
        if (Vector3.Dot(cross, normal) < 0) Array.Reverse(ring);
        return ring;
    }
}
