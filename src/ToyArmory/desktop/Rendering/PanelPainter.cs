using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ToyArmory.Desktop.Rendering;

/// <summary>Rounded panels and plain rectangles from two small textures made once (a white pixel, a white disc).</summary>
public sealed class PanelPainter : IDisposable
{
    private const int Radius = 16;
    private readonly Texture2D _pixel;
    private readonly Texture2D _disc;

    public PanelPainter(GraphicsDevice device)
    {
        _pixel = new Texture2D(device, 1, 1);
        _pixel.SetData([Color.White]);
        var size = Radius * 2;
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - Radius;
                var dy = y + 0.5f - Radius;
                var coverage = Math.Clamp(Radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                pixels[y * size + x] = Color.White * coverage;
            }
        _disc = new Texture2D(device, size, size);
        _disc.SetData(pixels);
    }

    public void Rectangle(SpriteBatch batch, Rectangle area, Color color) => batch.Draw(_pixel, area, color);

    /// <summary>A rounded rectangle: four disc quarters for the corners, three rectangles between them.</summary>
    public void Rounded(SpriteBatch batch, Rectangle area, Color color, int radius = Radius)
    {
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        if (radius <= 0)
        {
            Rectangle(batch, area, color);
            return;
        }
        var d = radius * 2;
        batch.Draw(_pixel, new Rectangle(area.X + radius, area.Y, area.Width - d, area.Height), color);
        batch.Draw(_pixel, new Rectangle(area.X, area.Y + radius, radius, area.Height - d), color);
        batch.Draw(_pixel, new Rectangle(area.Right - radius, area.Y + radius, radius, area.Height - d), color);
        Corner(batch, new Rectangle(area.X, area.Y, radius, radius), 0, 0, color);
        Corner(batch, new Rectangle(area.Right - radius, area.Y, radius, radius), Radius, 0, color);
        Corner(batch, new Rectangle(area.X, area.Bottom - radius, radius, radius), 0, Radius, color);
        Corner(batch, new Rectangle(area.Right - radius, area.Bottom - radius, radius, radius), Radius, Radius, color);
    }

    private void Corner(SpriteBatch batch, Rectangle target, int sourceX, int sourceY, Color color) =>
        batch.Draw(_disc, target, new Rectangle(sourceX, sourceY, Radius, Radius), color);

    public void Dispose()
    {
        _pixel.Dispose();
        _disc.Dispose();
    }
}
