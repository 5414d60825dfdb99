using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Runtime;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using N = System.Numerics;

namespace ToyArmory.Desktop.Rendering;

/// <summary>A strip through points with a width and colour at each, turned to face the camera (trails, lines).</summary>
public sealed class RibbonBuilder
{
    /// <summary>
    /// These three arrays run in parallel and grow together; only the first Count entries are
    /// valid.
    /// </summary>
    private N.Vector3[] _points = new N.Vector3[64];
    private float[] _widths = new float[64];
    private Runtime.Color[] _colors = new Runtime.Color[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(N.Vector3 point, float width, Runtime.Color color)
    {
        if (Count == _points.Length)
        {
            Array.Resize(ref _points, Count * 2);
            Array.Resize(ref _widths, Count * 2);
            Array.Resize(ref _colors, Count * 2);
        }
        _points[Count] = point;
        _widths[Count] = width;
        _colors[Count] = color;
        Count++;
    }

    public void Emit(GeometryBatch batch, GpuTexture texture, Camera camera, bool loop)
    {
        var n = Count;
        if (n < 2) return;
        var rotation = camera.Transform.Rotation;
        var forward = N.Vector3.Transform(N.Vector3.UnitZ, rotation);
        var right = N.Vector3.Transform(N.Vector3.UnitX, rotation);
        var segments = loop ? n : n - 1;
        // Reserve throws unless the batch has begun. Three looped points take 6 vertices and 18
        // indices.
        var first = batch.Reserve(texture, n * 2, segments * 6, out var v, out var idx);
        for (var i = 0; i < n; i++)
        {
            var p = _points[i];
            // An open end stands in for its missing neighbour, so its direction comes from one
            // segment only.
            var prev = i > 0 ? _points[i - 1] : loop ? _points[n - 1] : p;
            var next = i < n - 1 ? _points[i + 1] : loop ? _points[0] : p;
            // Across the path in the camera's picture plane, so the strip always shows its full width.
            var side = N.Vector3.Cross(next - prev, forward);
            // Coinciding neighbours or a path running along the view give a near-zero cross
            // product, which cannot be normalized.
            side = side.LengthSquared() > 1e-12f ? N.Vector3.Normalize(side) : right;
            side *= _widths[i] * 0.5f;
            var color = Colors.Premultiplied(_colors[i]);
            v[i * 2] = new VertexPositionColorTexture(CameraMath.ToXna(p - side), color, new Vector2(0f, 0f));
            v[i * 2 + 1] = new VertexPositionColorTexture(CameraMath.ToXna(p + side), color, new Vector2(0f, 1f));
        }
        for (var s = 0; s < segments; s++)
        {
            // The modulo joins a loop's last segment to point 0: with n = 3, s = 2 gives c =
            // first.
            int a = first + s * 2, c = first + (s + 1) % n * 2;
            var k = s * 6;
            idx[k] = a; idx[k + 1] = a + 1; idx[k + 2] = c + 1;
            idx[k + 3] = a; idx[k + 4] = c + 1; idx[k + 5] = c;
        }
    }
}
