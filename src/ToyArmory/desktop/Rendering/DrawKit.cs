using Microsoft.Xna.Framework.Graphics;

namespace ToyArmory.Desktop.Rendering;

/// <summary>What the world and interface passes share: the batch, a white pixel for plain colours and the soft dot of
/// particles without a picture. Made once per device.</summary>
public sealed class DrawKit : IDisposable
{
    public const int DotSize = 64;

    public DrawKit(GraphicsDevice device)
    {
        Device = device;
        Batch = new GeometryBatch(device);
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color) { Name = "white" };
        White.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        Dot = new Texture2D(device, DotSize, DotSize, false, SurfaceFormat.Color) { Name = "particle dot" };
        Dot.SetData(SoftDot(DotSize));
    }

    public GraphicsDevice Device { get; }
    public GeometryBatch Batch { get; }
    public Texture2D White { get; }
    public Texture2D Dot { get; }
    public TextLayouts Text { get; } = new();
    /// <summary>What this frame's opaque covers hide, found by the first pass that asks.</summary>
    public ScreenCover Cover { get; } = new();

    /// <summary>A white disc fading out towards its rim, premultiplied.</summary>
    public static byte[] SoftDot(int size)
    {
        var pixels = new byte[size * size * 4];
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x - centre) / (size / 2f);
                var dy = (y - centre) / (size / 2f);
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp(1f - r, 0f, 1f);
                a = a * a * (3f - 2f * a);
                var b = (byte)(a * 255f + 0.5f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = b;
            }
        return pixels;
    }

    public void Dispose()
    {
        Batch.Dispose();
        White.Dispose();
        Dot.Dispose();
    }
}
