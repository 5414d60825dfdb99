using System.Numerics;
using SkiaSharp;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Content;

/// <summary>
/// One outline on an <see cref="ArtCanvas"/>. Every style call paints at once, in the order called:
/// shadow first, then fill, then gloss and shade, then the trim stroke.
/// </summary>
public sealed class Shape
{
    private readonly ArtCanvas _owner;
    private readonly SKPath _path;

    internal Shape(ArtCanvas owner, SKPath path)
    {
        this._owner = owner;
        this._path = path;
    }

    public SKRect Bounds => _path.Bounds;

    /// <summary>The canvas again, to start the next shape.</summary>
    public ArtCanvas Then => _owner;

    private SKCanvas Canvas => _owner.Canvas;

    /// <summary>A soft drop shadow under the shape, offset down and right by default.</summary>
    public Shape Shadow(float blur = 8f, float dx = 0f, float dy = 6f, Color? colour = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = (colour ?? Palette.Shadow).ToSk(),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.01f, blur / 2f)),
        };
        Canvas.Save();
        Canvas.Translate(dx, dy);
        Canvas.DrawPath(_path, paint);
        Canvas.Restore();
        return this;
    }

    /// <summary>A soft glow all round the shape (for light, flashes and particles).</summary>
    public Shape Glow(Color colour, float blur) => Shadow(blur, 0, 0, colour);

    public Shape Fill(Color colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour.ToSk() };
        Canvas.DrawPath(_path, paint);
        return this;
    }

    /// <summary>A vertical gradient over the shape's own height, top colour to bottom colour.</summary>
    public Shape Gradient(Color top, Color bottom) =>
        LinearGradient(new Vector2(Bounds.MidX, Bounds.Top), new Vector2(Bounds.MidX, Bounds.Bottom), top, bottom);

    /// <summary>A toy plastic body: lit tone at the top, base in the middle, a darker base low down.</summary>
    public Shape Plastic(ToyColour colour) =>
        LinearGradient(new Vector2(Bounds.MidX, Bounds.Top), new Vector2(Bounds.MidX, Bounds.Bottom),
            colour.Light, colour.Base, colour.Base, Color.Lerp(colour.Base, colour.Trim, 0.45f));

    /// <summary>A linear gradient between two points, colours spread evenly.</summary>
    public Shape LinearGradient(Vector2 from, Vector2 to, params Color[] colours)
    {
        if (colours.Length < 2) throw new ArgumentException("a gradient needs two colours", nameof(colours));
        using var shader = SKShader.CreateLinearGradient(new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y),
            colours.Select(c => c.ToSk()).ToArray(), null, SKShaderTileMode.Clamp);
        return Paint(shader);
    }

    /// <summary>A radial gradient; centre and radius default to the shape's middle and half its larger side.</summary>
    public Shape RadialGradient(Color inner, Color outer, Vector2? centre = null, float? radius = null)
    {
        var c = centre ?? new Vector2(Bounds.MidX, Bounds.MidY);
        var r = radius ?? Math.Max(Bounds.Width, Bounds.Height) / 2f;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c.X, c.Y), Math.Max(r, 0.01f),
            [inner.ToSk(), outer.ToSk()], null, SKShaderTileMode.Clamp);
        return Paint(shader);
    }

    /// <summary>An outline of the given width, centred on the edge.</summary>
    public Shape Stroke(Color colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = colour.ToSk(),
        };
        Canvas.DrawPath(_path, paint);
        return this;
    }

    /// <summary>The glossy highlight of moulded plastic: a white sheen over the upper part of the shape,
    /// fading downwards, kept inside the outline.</summary>
    public Shape Gloss(float strength = 0.6f, float coverage = 0.5f)
    {
        var b = Bounds;
        var inset = Math.Min(b.Width, b.Height) * 0.08f;
        var sheen = SKRect.Create(b.Left + inset, b.Top + inset * 0.6f, b.Width - 2 * inset, b.Height * coverage);
        Canvas.Save();
        Canvas.ClipPath(_path, antialias: true);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, sheen.Top), new SKPoint(0, sheen.Bottom),
            [Color.White.WithAlpha(strength).ToSk(), Color.White.WithAlpha(0).ToSk()], null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        var radius = Math.Min(sheen.Width, sheen.Height) / 2f;
        Canvas.DrawRoundRect(sheen, radius, radius, paint);
        Canvas.Restore();
        return this;
    }

    /// <summary>A darker band along the bottom inside the outline, for volume.</summary>
    public Shape Shade(float strength = 0.3f, float coverage = 0.35f)
    {
        var b = Bounds;
        Canvas.Save();
        Canvas.ClipPath(_path, antialias: true);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Bottom - b.Height * coverage), new SKPoint(0, b.Bottom),
            [Color.Black.WithAlpha(0).ToSk(), Color.Black.WithAlpha(strength).ToSk()], null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawRect(b, paint);
        Canvas.Restore();
        return this;
    }

    /// <summary>Punches the shape out of what is already drawn (holes, cut-outs).</summary>
    public Shape Cut()
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        Canvas.DrawPath(_path, paint);
        return this;
    }

    /// <summary>Fill, shade, gloss and trim in one: the standard look of a toy part.</summary>
    public Shape Toy(ToyColour colour, float trim = 4f) =>
        Plastic(colour).Shade(0.22f).Gloss(0.55f).Stroke(colour.Trim, trim);

    private Shape Paint(SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawPath(_path, paint);
        return this;
    }
}
