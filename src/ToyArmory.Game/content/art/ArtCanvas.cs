using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>
/// A picture being drawn: a fluent surface over Skia in pixels, origin at the top-left, y down.
/// Skia's premultiplied RGBA8888 raster is the runtime texture's own layout (rows from the top),
/// so the canvas draws straight into the texture's pixel array and hands it over without a copy.
/// Each shape is painted at the moment its style call is made, so calls read in painter's order.
/// </summary>
public sealed class ArtCanvas : IDisposable
{
    private readonly byte[] _pixels;
    private GCHandle _pin;
    private readonly SKSurface _surface;
    private bool _finished;

    private ArtCanvas(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
        _pin = GCHandle.Alloc(_pixels, GCHandleType.Pinned);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(info, _pin.AddrOfPinnedObject(), width * 4)
            ?? throw new InvalidOperationException($"cannot make a {width}x{height} drawing surface");
        Canvas = _surface.Canvas;
        Canvas.Clear(SKColors.Transparent);
    }

    public static ArtCanvas Create(int width, int height, string name = "") => new(width, height, name);

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }
    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>The Skia canvas itself, for what the fluent calls do not cover.</summary>
    public SKCanvas Canvas { get; }

    public ArtCanvas Clear(Color colour)
    {
        Canvas.Clear(colour.ToSk());
        return this;
    }

    public Shape Rect(float x, float y, float width, float height) => Shape(p => p.AddRect(SKRect.Create(x, y, width, height)));

    public Shape RoundRect(float x, float y, float width, float height, float radius) =>
        Shape(p => p.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    /// <summary>A rounded rectangle whose four corners have their own radii (top-left, top-right, bottom-right, bottom-left).</summary>
    public Shape RoundRect(float x, float y, float width, float height, float topLeft, float topRight, float bottomRight, float bottomLeft)
    {
        var rr = new SKRoundRect();
        rr.SetRectRadii(SKRect.Create(x, y, width, height),
            [new SKPoint(topLeft, topLeft), new SKPoint(topRight, topRight), new SKPoint(bottomRight, bottomRight), new SKPoint(bottomLeft, bottomLeft)]);
        return Shape(p => p.AddRoundRect(rr));
    }

    public Shape Circle(float cx, float cy, float radius) => Shape(p => p.AddCircle(cx, cy, radius));

    public Shape Ellipse(float cx, float cy, float rx, float ry) => Shape(p => p.AddOval(SKRect.Create(cx - rx, cy - ry, rx * 2, ry * 2)));

    /// <summary>A closed polygon through the given corners.</summary>
    public Shape Polygon(params Vector2[] corners)
    {
        if (corners.Length < 3) throw new ArgumentException("a polygon needs three corners", nameof(corners));
        return Shape(p => p.AddPoly(corners.Select(c => new SKPoint(c.X, c.Y)).ToArray(), close: true));
    }

    /// <summary>A polygon whose corners are rounded off with the given radius.</summary>
    public Shape RoundedPolygon(float radius, params Vector2[] corners)
    {
        if (corners.Length < 3) throw new ArgumentException("a polygon needs three corners", nameof(corners));
        return Shape(p =>
        {
            var n = corners.Length;
            var start = (corners[n - 1] + corners[0]) / 2f;
            p.MoveTo(start.X, start.Y);
            for (var i = 0; i < n; i++)
            {
                var corner = corners[i];
                var next = corners[(i + 1) % n];
                p.ArcTo(new SKPoint(corner.X, corner.Y), new SKPoint(next.X, next.Y), radius);
            }
            p.Close();
        });
    }

    /// <summary>An open arc (for strokes): centre, radius, start and sweep in degrees, clockwise from three o'clock.</summary>
    public Shape Arc(float cx, float cy, float radius, float startDegrees, float sweepDegrees) =>
        Shape(p => p.AddArc(SKRect.Create(cx - radius, cy - radius, radius * 2, radius * 2), startDegrees, sweepDegrees));

    /// <summary>An open line through the points (for strokes such as strings and seams).</summary>
    public Shape Line(params Vector2[] points) => Shape(p =>
    {
        p.MoveTo(points[0].X, points[0].Y);
        foreach (var point in points.Skip(1)) p.LineTo(point.X, point.Y);
    });

    /// <summary>A regular polygon; rotation in degrees, 0 puts a corner straight up.</summary>
    public Shape RegularPolygon(float cx, float cy, float radius, int sides, float rotation = 0f) =>
        Polygon(Geometry.RegularPolygon(new Vector2(cx, cy), radius, sides, rotation));

    /// <summary>A star with <paramref name="points"/> tips between the outer and inner radius.</summary>
    public Shape Star(float cx, float cy, float outer, float inner, int points, float rotation = 0f) =>
        Polygon(Geometry.Star(new Vector2(cx, cy), outer, inner, points, rotation));

    /// <summary>A thick line with round ends, as a shape (so it can take gradients and gloss).</summary>
    public Shape Capsule(Vector2 from, Vector2 to, float thickness) => Shape(p =>
    {
        using var lineBuilder = new SKPathBuilder();
        lineBuilder.MoveTo(from.X, from.Y);
        lineBuilder.LineTo(to.X, to.Y);
        using var line = lineBuilder.Detach();
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Round };
        using var outline = stroke.GetFillPath(line);
        p.AddPath(outline);
    });

    /// <summary>Any outline built on Skia's path.</summary>
    public Shape Path(Action<SKPathBuilder> build) => Shape(build);

    /// <summary>Lettering as a shape: <paramref name="x"/> is the centre of the line, <paramref name="baseline"/> its base line.</summary>
    public Shape Text(string text, float x, float baseline, float size, bool bold = true)
    {
        using var font = new SKFont(bold ? Typefaces.Bold : Typefaces.Regular, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var width = font.MeasureText(text);
        return Shape(p =>
        {
            using var glyphs = font.GetTextPath(text, new SKPoint(x - width / 2f, baseline));
            p.AddPath(glyphs);
        });
    }

    /// <summary>Draws <paramref name="draw"/> rotated by <paramref name="degrees"/> (clockwise on screen) about a point.</summary>
    public ArtCanvas Rotated(float degrees, float cx, float cy, Action<ArtCanvas> draw)
    {
        Canvas.Save();
        Canvas.RotateDegrees(degrees, cx, cy);
        draw(this);
        Canvas.Restore();
        return this;
    }

    /// <summary>Draws <paramref name="draw"/> moved by an offset.</summary>
    public ArtCanvas Translated(float dx, float dy, Action<ArtCanvas> draw)
    {
        Canvas.Save();
        Canvas.Translate(dx, dy);
        draw(this);
        Canvas.Restore();
        return this;
    }

    /// <summary>Places another texture with its top-left corner at (x, y), scaled to the given size.</summary>
    public ArtCanvas Image(Texture2D texture, float x, float y, float width, float height)
    {
        using var image = TextureImages.ToImage(texture);
        using var paint = new SKPaint { IsAntialias = true };
        Canvas.DrawImage(image, SKRect.Create(x, y, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        return this;
    }

    /// <summary>Ends the drawing and hands its pixels over as a texture. The canvas cannot be drawn on afterwards.</summary>
    public Texture2D ToTexture()
    {
        Finish();
        return new Texture2D(Width, Height, _pixels, Name);
    }

    /// <summary>Ends the drawing as a sprite; the pivot is 0..1 from the bottom-left.</summary>
    public Sprite ToSprite(Vector2? pivot = null, float pixelsPerUnit = ArtScale.PixelsPerUnit) =>
        new(ToTexture(), pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f), name: Name);

    public void Dispose() => Finish();

    private Shape Shape(Action<SKPathBuilder> build)
    {
        if (_finished) throw new ObjectDisposedException(nameof(ArtCanvas), "the drawing is finished");
        using var builder = new SKPathBuilder();
        build(builder);
        return new Shape(this, builder.Detach());
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        Canvas.Flush();
        _surface.Dispose();
        _pin.Free();
    }
}
