/*
 * Draws filled shapes with a moulded look and supplies the colour arithmetic behind them. The
 * FillRoundRect, FillCircle and FillPolygon helpers each build a temporary path and pass it to
 * Fill, which lays down shade, gloss and rim in that order. Lighten and Darken are Mix towards
 * white and black. The class holds no changing state, and the canvas is left with the clip and
 * transform it came with.
 */
using SkiaSharp;

namespace ToyArmory.BannerServer;

/// <summary>Bright moulded-plastic fills: a vertical shade, a dark rim and a glossy highlight.</summary>
internal static class ToyPlastic
{
    /// <summary>
    /// Also used outside Fill, for the title's rim and the blaster's vents, so a change here shows
    /// there too.
    /// </summary>
    public static readonly SKColor Outline = new(0x2A, 0x1E, 0x3C);

    /// <summary>
    /// The caller keeps ownership of the path. Shade and gloss are scaled to the path's bounds, so
    /// parts of different sizes get the same look.
    /// </summary>
    public static void Fill(SKCanvas canvas, SKPath shape, SKColor colour, float outline = 4f)
    {
        var bounds = shape.Bounds;
        using (var shade = new SKPaint { IsAntialias = true })
        {
            shade.Shader = SKShader.CreateLinearGradient(
                new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Left, bounds.Bottom),
                [Lighten(colour, 0.35f), colour, Darken(colour, 0.35f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(shape, shade);
        }

        // The gloss: a soft white band over the upper third, kept inside the part.
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var gloss = new SKPaint { IsAntialias = true })
        {
            // For a shape 100 high the band runs from 8 to 42 below the top, with 8% of the width
            // free at each side. The clip matters for shapes narrower than their bounds, such as
            // circles and slanted polygons.
            var band = new SKRect(bounds.Left + bounds.Width * 0.08f, bounds.Top + bounds.Height * 0.08f,
                bounds.Right - bounds.Width * 0.08f, bounds.Top + bounds.Height * 0.42f);
            gloss.Shader = SKShader.CreateLinearGradient(
                new SKPoint(band.Left, band.Top), new SKPoint(band.Left, band.Bottom),
                [new SKColor(255, 255, 255, 170), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, gloss);
        }
        canvas.Restore();

        // An outline of 0 leaves the rim out. The stroke is centred on the edge, so a width of 4
        // adds 2 pixels around the shape; it comes last to cover the edges of shade and gloss.
        if (outline > 0)
        {
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline, Color = Outline, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(shape, rim);
        }
    }

    public static void FillRoundRect(SKCanvas canvas, SKRect rect, float radius, SKColor colour, float outline = 4f)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        using var path = builder.Detach();
        Fill(canvas, path, colour, outline);
    }

    public static void FillCircle(SKCanvas canvas, SKPoint centre, float radius, SKColor colour, float outline = 4f)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(centre.X, centre.Y, radius, SKPathDirection.Clockwise);
        using var path = builder.Detach();
        Fill(canvas, path, colour, outline);
    }

    /// <summary>A closed polygon through <paramref name="points"/>.</summary>
    public static SKPath Polygon(params ReadOnlySpan<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, true);
        // The path belongs to the caller, who must dispose it, as FillPolygon does.
        return builder.Detach();
    }

    public static void FillPolygon(SKCanvas canvas, SKColor colour, float outline, params ReadOnlySpan<SKPoint> points)
    {
        using var path = Polygon(points);
        Fill(canvas, path, colour, outline);
    }

    public static SKColor Lighten(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    public static SKColor Darken(SKColor c, float amount) => Mix(c, SKColors.Black, amount);

    /// <summary>
    /// Needs t from 0 to 1 so that the results fit a byte; fractions are dropped, so 100 mixed a
    /// quarter towards 255 gives 138. Alpha is mixed too, and white and black are opaque, so
    /// lightening or darkening a translucent colour makes it more solid.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Turns the colour's hue by <paramref name="degrees"/>, for the variants of one theme.</summary>
    public static SKColor ShiftHue(SKColor c, float degrees)
    {
        // Skips the trip through HSL, whose rounding could alter a colour that is not meant to
        // change.
        if (degrees == 0f)
            return c;
        c.ToHsl(out var h, out var s, out var l);
        // Adding 360 before the remainder keeps the hue from going negative for turns down to
        // -360: 350 turned by 24 gives 14, and 10 turned by -30 gives 340.
        return SKColor.FromHsl((h + degrees + 360f) % 360f, s, l, c.Alpha);
    }
}
