using RuntimeColor = ToyArmory.Runtime.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ToyArmory.Desktop.Rendering;

/// <summary>The runtime's colours have straight alpha; everything here blends premultiplied, like the textures.</summary>
public static class Colors
{
    public static XnaColor Premultiplied(RuntimeColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>The clear colour of a camera: the window has no transparency, so alpha is dropped.</summary>
    public static XnaColor Opaque(RuntimeColor c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
