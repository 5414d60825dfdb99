/*
 * Turns a PromoArt into the bytes of a PNG, wholly in memory. PaintPng draws back to front on one
 * bitmap: the theme's scene from PromoScenes, then sparkles, title, badge and white frame. Grain
 * then alters the finished pixels and Skia encodes them. One Xorshift feeds the scene and then the
 * sparkles, so an extra random draw in a scene also moves the sparkles, while Grain runs a
 * generator of its own and keeps its pattern.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace ToyArmory.BannerServer;

/// <summary>
/// Paints one promotional banner as PNG: the theme's scene, glossy title lettering, a tagline badge,
/// sparkles and a fine plastic grain. The grain is what keeps every picture above the carousel's
/// 50000-byte floor; it comes from the art's seed, so the bytes never change.
/// </summary>
public static class PromoPainter
{
    /// <summary>
    /// Looked up on first use and then shared by Title and Badge across calls, so neither may
    /// dispose it.
    /// </summary>
    private static readonly Lazy<SKTypeface> Bold = new(() =>
        SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default);

    public static byte[] PaintPng(PromoArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var info = new SKImageInfo(PromoArt.Width, PromoArt.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Xorshift is a mutable struct: passed without ref, the scene would advance a copy and
            // the sparkles would start again on the same numbers.
            var random = new Xorshift(art.Seed);
            canvas.Clear(SKColors.White);
            PromoScenes.Draw(canvas, art, ref random);
            Sparkles(canvas, ref random);
            Title(canvas, art.Title);
            Badge(canvas, art.Tagline);
            Frame(canvas);
        }
        // Comes after the canvas is closed and before the encode, because it rewrites the bitmap's
        // bytes directly.
        Grain(bitmap, art.Seed);
        using var pixmap = bitmap.PeekPixels();
        using var png = pixmap?.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))
            ?? throw new InvalidOperationException("Skia could not encode the banner as PNG.");
        return png.ToArray();
    }

    private static void Title(SKCanvas canvas, string title)
    {
        using var font = new SKFont(Bold.Value, 80f);
        var width = font.MeasureText(title);
        // A long title shrinks to fit 480 pixels: one that measures 600 at size 80 gets size 64.
        // An empty title measures 0 and never reaches the division.
        if (width > 480f)
            font.Size = 80f * 480f / width;
        var origin = new SKPoint(40, 128);
        using var glyphs = font.GetTextPath(title, origin);
        var bounds = glyphs.Bounds;

        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) })
        {
            canvas.Save();
            canvas.Translate(5, 7);
            canvas.DrawPath(glyphs, shadow);
            canvas.Restore();
        }
        // Drawn before the fill: the 12-pixel stroke is centred on the letter edge, so the fill
        // hides its inner half and about 6 pixels remain as a rim.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeJoin = SKStrokeJoin.Round, Color = ToyPlastic.Outline })
            canvas.DrawPath(glyphs, rim);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                [new SKColor(0xFF, 0xF7, 0xB0), new SKColor(0xFF, 0xC8, 0x2E), new SKColor(0xFF, 0x7A, 0x1A)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(glyphs, fill);
        }

        // Gloss on the upper half of the letters.
        canvas.Save();
        canvas.ClipPath(glyphs, SKClipOperation.Intersect, true);
        using (var gloss = new SKPaint { IsAntialias = true })
        {
            gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.MidY),
                [new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 30)], SKShaderTileMode.Clamp);
            canvas.DrawRect(bounds.Left, bounds.Top, bounds.Width, bounds.Height * 0.45f, gloss);
        }
        canvas.Restore();
    }

    private static void Badge(SKCanvas canvas, string tagline)
    {
        using var font = new SKFont(Bold.Value, 24f);
        // The cap keeps the pill's right edge at 524 or less; a longer tagline is not shrunk but
        // cut off by the clip below.
        var width = Math.Min(font.MeasureText(tagline), 440f);
        var pill = new SKRect(44, 160, 44 + width + 40, 204);
        ToyPlastic.FillRoundRect(canvas, pill, pill.Height / 2, new SKColor(0xFF, 0x3B, 0x6B), 3.5f);
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.Save();
        canvas.ClipRect(pill);
        canvas.DrawText(tagline, pill.Left + 20, pill.Bottom - 14, SKTextAlign.Left, font, text);
        canvas.Restore();
    }

    private static void Sparkles(SKCanvas canvas, ref Xorshift random)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 14; i++)
        {
            var x = random.Range(20, PromoArt.Width - 20);
            var y = random.Range(12, PromoArt.Height - 12);
            var r = random.Range(3, 9);
            paint.Color = new SKColor(255, 255, 255, (byte)random.Range(120, 230));
            // Tips at 2r alternate with inner corners at 0.4r. With r below 9 a tip reaches less
            // than 18 pixels, so it stays inside the left and right edges but may run off the top
            // or bottom.
            using var star = ToyPlastic.Polygon(
                new(x, y - r * 2), new(x + r * 0.4f, y - r * 0.4f), new(x + r * 2, y), new(x + r * 0.4f, y + r * 0.4f),
                new(x, y + r * 2), new(x - r * 0.4f, y + r * 0.4f), new(x - r * 2, y), new(x - r * 0.4f, y - r * 0.4f));
            canvas.DrawPath(star, paint);
        }
    }

    private static void Frame(SKCanvas canvas)
    {
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(255, 255, 255, 200) };
        // The inset of 4 is half the stroke width, so the line covers exactly the outer 8 pixels
        // of each side.
        canvas.DrawRoundRect(new SKRect(4, 4, PromoArt.Width - 4, PromoArt.Height - 4), 22, 22, rim);
    }

    /// <summary>Adds a faint per-pixel grain, like the speckle of moulded plastic.</summary>
    private static void Grain(SKBitmap bitmap, uint seed)
    {
        var pixels = bitmap.GetPixelSpan().ToArray();
        var random = new Xorshift(seed ^ 0xA5A5_1234u);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // A speckle on about one pixel in sixteen: enough texture, still a modest file.
            var roll = random.NextUInt();
            if ((roll & 15) != 0)
                continue;
            // The low four bits chose the pixel, so the noise comes from the bits above them and
            // lies in -3 to 3: a roll of 0x60 gives 6 % 7 - 3 = 3.
            var noise = (int)((roll >> 4) % 7) - 3;
            // Red, green and blue get the same noise, which changes brightness only. The upper
            // limit is the pixel's alpha, since a premultiplied colour may not exceed it; alpha
            // itself is left alone.
            for (var c = 0; c < 3; c++)
                pixels[i + c] = (byte)Math.Clamp(pixels[i + c] + noise, 0, pixels[i + 3]);
        }
        // The loop worked on a copy, so nothing shows in the bitmap until this write.
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
    }
}
