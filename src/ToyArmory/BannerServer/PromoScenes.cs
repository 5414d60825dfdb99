/*
 * Paints the full background and the toy figures for one theme onto a canvas that PromoPainter
 * owns. Draw picks the scene by theme; each scene starts with Backdrop, which covers the whole
 * banner and so must come first, and then adds its shapes from back to front, mostly through
 * ToyPlastic. Positions are fixed pixel coordinates for a 1024 by 256 banner, so changing that
 * size means moving the shapes too. The hue shift reaches only the colours that go through Hue or
 * are derived from them; plain SKColor values stay the same in every variant.
 */
using SkiaSharp;

namespace ToyArmory.BannerServer;

/// <summary>
/// The backdrop and the toy scene of each theme, drawn on the right of the banner; the left is
/// kept calm for the title lettering.
/// </summary>
internal static class PromoScenes
{
    private const float W = PromoArt.Width;
    private const float H = PromoArt.Height;

    /// <summary>
    /// The generator comes by reference because the caller goes on drawing from it; the amount a
    /// scene consumes is therefore part of what fixes the final picture.
    /// </summary>
    public static void Draw(SKCanvas canvas, PromoArt art, ref Xorshift random)
    {
        switch (art.Theme)
        {
            case PromoTheme.ToyWeapons: ToyWeapons(canvas, art.HueShift, ref random); break;
            case PromoTheme.StickBridge: StickBridge(canvas, art.HueShift, ref random); break;
            case PromoTheme.Stack: Stack(canvas, art.HueShift, ref random); break;
            case PromoTheme.SpaceShooter: SpaceShooter(canvas, art.HueShift, ref random); break;
            // Reached by an enum value without a case here, so a new theme needs both a scene
            // method and a line in this switch.
            default: throw new ArgumentOutOfRangeException(nameof(art), art.Theme, "Unknown promo theme.");
        }
    }

    /// <summary>
    /// Splits a 0xRRGGBB number, each cast keeping the low eight bits: 0x3FA9F5 becomes 0x3F, 0xA9
    /// and 0xF5, fully opaque. A shift of 0 leaves the colour exact.
    /// </summary>
    private static SKColor Hue(uint rgb, float shift) =>
        ToyPlastic.ShiftHue(new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb), shift);

    private static void Backdrop(SKCanvas canvas, SKColor top, SKColor bottom, SKColor glow, SKPoint glowAt)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, W, H, paint);
        // The glow fades to its own colour at alpha 0, and Clamp carries that transparent end
        // beyond the radius of 320, so the second full rectangle leaves the rest of the gradient
        // untouched.
        paint.Shader = SKShader.CreateRadialGradient(glowAt, 320, [glow, glow.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, W, H, paint);
    }

    /// <summary>
    /// Draws count wedges with equal gaps between them. Each starts 2π/count after the last and is
    /// π/count wide, so 18 rays begin every 20 degrees and cover 10.
    /// </summary>
    private static void Rays(SKCanvas canvas, SKPoint centre, SKColor colour, int count)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        for (var i = 0; i < count; i++)
        {
            var a0 = i * 2 * MathF.PI / count;
            var a1 = a0 + MathF.PI / count;
            // A length of 900 carries the outer edge past the farthest corner, about 771 pixels
            // from the centre ToyWeapons uses, so no ray ends in view.
            using var ray = ToyPlastic.Polygon(centre,
                new SKPoint(centre.X + 900 * MathF.Cos(a0), centre.Y + 900 * MathF.Sin(a0)),
                new SKPoint(centre.X + 900 * MathF.Cos(a1), centre.Y + 900 * MathF.Sin(a1)));
            canvas.DrawPath(ray, paint);
        }
    }

    private static void ToyWeapons(SKCanvas canvas, float shift, ref Xorshift random)
    {
        Backdrop(canvas, Hue(0x3FA9F5, shift), Hue(0x7B4DFF, shift), new SKColor(255, 236, 120, 150), new SKPoint(760, 120));
        Rays(canvas, new SKPoint(760, 128), new SKColor(255, 255, 255, 28), 18);

        // Foam darts leaving the muzzle.
        for (var i = 0; i < 3; i++)
        {
            // Each dart sits 34 right of and 26 below the one before, with a jitter of up to 4 and
            // 3 pixels. They are drawn before the blaster, which covers any part that overlaps it.
            var x = 915 + i * 34 + random.Range(-4, 4);
            var y = 70 + i * 26 + random.Range(-3, 3);
            ToyPlastic.FillRoundRect(canvas, new SKRect(x, y, x + 24, y + 11), 5.5f, Hue(0xFF8A1F, shift), 2.5f);
            ToyPlastic.FillRoundRect(canvas, new SKRect(x + 20, y - 1, x + 30, y + 12), 5f, Hue(0x2F6BFF, shift), 2.5f);
        }

        // A toy blaster: blue frame, orange barrel, yellow muzzle ring and grip.
        canvas.Save();
        // A negative angle turns counter-clockwise on screen, so the muzzle on the right tips up.
        // The tilt holds for the whole blaster until Restore; the darts and the bow are drawn
        // outside it.
        canvas.RotateDegrees(-6, 760, 140);
        ToyPlastic.FillPolygon(canvas, Hue(0xFFC928, shift), 4f, new(640, 140), new(700, 140), new(684, 238), new(612, 238));
        using (var guard = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Hue(0xFFC928, shift), StrokeCap = SKStrokeCap.Round })
        {
            // Angles run clockwise from the right, so 0 to 180 is the lower half of the oval. Its
            // ends at y 138 are hidden by the frame drawn later, which reaches down to 146.
            canvas.DrawArc(new SKRect(690, 98, 770, 178), 0, 180, false, guard);
        }
        ToyPlastic.FillRoundRect(canvas, new SKRect(720, 138, 734, 170), 6, Hue(0xFF4D6D, shift), 3);
        // Drawn after the grip, guard and trigger to cover their tops. The barrel and muzzle ring
        // that follow each overlap the part before by 10 pixels, so no gap shows at the joints.
        ToyPlastic.FillRoundRect(canvas, new SKRect(600, 78, 850, 146), 22, Hue(0x2F6BFF, shift));
        ToyPlastic.FillRoundRect(canvas, new SKRect(840, 88, 950, 130), 14, Hue(0xFF8A1F, shift));
        ToyPlastic.FillRoundRect(canvas, new SKRect(940, 82, 968, 136), 10, Hue(0xFFC928, shift));
        ToyPlastic.FillRoundRect(canvas, new SKRect(630, 58, 700, 82), 10, Hue(0x35D07F, shift), 3);
        ToyPlastic.FillCircle(canvas, new SKPoint(790, 112), 14, Hue(0x35D07F, shift), 3);
        using (var vents = new SKPaint { IsAntialias = true, Color = ToyPlastic.Outline.WithAlpha(120), StrokeWidth = 5, StrokeCap = SKStrokeCap.Round })
        {
            for (var i = 0; i < 4; i++)
                canvas.DrawLine(868 + i * 18, 100, 868 + i * 18, 118, vents);
        }
        canvas.Restore();

        // A small toy bow behind the blaster, for the rest of the armoury.
        using var limb = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = Hue(0xFF4D6D, shift) };
        // Sweeps from 100 to 260 degrees, bottom to top by way of the left, so the limb bulges
        // left and the cord closes its open right side.
        canvas.DrawArc(new SKRect(550, 28, 614, 228), 100, 160, false, limb);
        using var cord = new SKPaint { IsAntialias = true, StrokeWidth = 2, Color = SKColors.White };
        canvas.DrawLine(578, 34, 578, 222, cord);
    }

    private static void StickBridge(SKCanvas canvas, float shift, ref Xorshift random)
    {
        Backdrop(canvas, Hue(0x5B2A86, shift), Hue(0xFF9F5A, shift), new SKColor(255, 214, 120, 170), new SKPoint(780, 200));
        using var sun = new SKPaint { IsAntialias = true, Color = new SKColor(255, 238, 170) };
        canvas.DrawCircle(780, 190, 58, sun);

        // Far hills in two layers.
        using var hills = new SKPaint { IsAntialias = true };
        for (var layer = 0; layer < 2; layer++)
        {
            // The nearer layer is darker, 0.5 against 0.25, and its ridge sits 30 pixels lower, so
            // the far one still shows above it.
            hills.Color = ToyPlastic.Darken(Hue(0x8A3F9E, shift), 0.25f + layer * 0.25f).WithAlpha(220);
            var points = new List<SKPoint> { new(0, H) };
            // One step beyond the banner width makes the last ridge point land at 1056, past the
            // right edge. Each layer takes 23 random numbers here, and the bottom corners at
            // either end close the shape so that it fills downwards.
            for (var x = 0f; x <= W + 48; x += 48)
                points.Add(new SKPoint(x, 150 + layer * 30 + random.Range(-26, 18)));
            points.Add(new SKPoint(W + 48, H));
            using var ridge = ToyPlastic.Polygon([.. points]);
            canvas.DrawPath(ridge, hills);
        }

        // Two pillars, the stick laid across, the hero on the first pillar.
        using (var pillar = new SKPaint { IsAntialias = true, Color = new SKColor(0x26, 0x1C, 0x33) })
        {
            // Both pillars run to y 272, below the banner's 256, so their feet are cut off by the
            // edge and no base is seen.
            canvas.DrawRect(560, 172, 90, 100, pillar);
            canvas.DrawRect(850, 172, 70, 100, pillar);
        }
        using (var spot = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x3B, 0x3B) })
            canvas.DrawRect(878, 172, 14, 6, spot);
        // Overlaps each pillar by 2 pixels, from 648 to 852 across the gap between 650 and 850.
        ToyPlastic.FillRoundRect(canvas, new SKRect(648, 166, 852, 174), 3, Hue(0xFFD23F, shift), 2);

        // The hero: a round-shouldered block with a red headband.
        ToyPlastic.FillRoundRect(canvas, new SKRect(604, 126, 634, 166), 9, new SKColor(0x33, 0x2A, 0x44), 3);
        // The band is 4 pixels wider than the body on each side; the two tails start at its left
        // end and the eye sits right of centre, so the hero faces the bridge.
        ToyPlastic.FillRoundRect(canvas, new SKRect(600, 132, 638, 140), 3, Hue(0xFF3B5C, shift), 2);
        using var eye = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(626, 147, 3.5f, eye);
        using var tail = new SKPaint { IsAntialias = true, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Color = Hue(0xFF3B5C, shift) };
        canvas.DrawLine(602, 136, 586, 128, tail);
        canvas.DrawLine(602, 136, 588, 142, tail);
    }

    private static void Stack(SKCanvas canvas, float shift, ref Xorshift random)
    {
        Backdrop(canvas, Hue(0x22C1C3, shift), Hue(0xFD5DA8, shift), new SKColor(255, 255, 255, 90), new SKPoint(780, 60));

        // Isometric slabs, each a turn of the hue above the last, offset as a real tower drifts.
        var baseColour = Hue(0xFF6B6B, shift);
        const float slabW = 150, slabD = 62, slabH = 22;
        for (var i = 0; i < 8; i++)
        {
            // The random number is drawn even for the bottom slab, where it is multiplied by 0:
            // the base stays centred at 780 and the upper slabs drift by up to 10 pixels.
            var cx = 780 + random.Range(-10, 10) * (i > 0 ? 1 : 0);
            // Each step up equals the slab height, so the underside of a slab meets the top face
            // of the one below. Drawing from the bottom up lets each slab cover that face.
            var cy = 232 - i * slabH;
            var colour = ToyPlastic.ShiftHue(baseColour, i * 24);
            // Slabs shrink by 4 in width and 1.5 in depth per level. The loose slab after the loop
            // continues the series as level 8: 150 - 32 = 118, 62 - 12 = 50, and a hue turn of 8 *
            // 24.
            Slab(canvas, cx, cy, slabW - i * 4, slabD - i * 1.5f, slabH, colour);
        }

        // A slab in flight above the tower.
        Slab(canvas, 900, 42, 118, 50, slabH, ToyPlastic.ShiftHue(baseColour, 8 * 24));
    }

    private static void Slab(SKCanvas canvas, float cx, float cy, float w, float d, float h, SKColor colour)
    {
        // Top face centre at (cx, cy); the faces are a rhombus and two sides.
        var top = new[] { new SKPoint(cx, cy - d / 2), new SKPoint(cx + w / 2, cy), new SKPoint(cx, cy + d / 2), new SKPoint(cx - w / 2, cy) };
        // The corners run back, right, front, left. Only the two sides that meet at the front
        // corner are visible, so the sides are top edges 3-2 and 2-1 pushed down by h.
        var down = new SKPoint(0, h);
        ToyPlastic.FillPolygon(canvas, ToyPlastic.Darken(colour, 0.15f), 2.5f, top[3], top[2], top[2] + down, top[3] + down);
        // The right side is darkened more than the left and the top is lightened, which makes the
        // light seem to come from the upper left.
        ToyPlastic.FillPolygon(canvas, ToyPlastic.Darken(colour, 0.35f), 2.5f, top[2], top[1], top[1] + down, top[2] + down);
        ToyPlastic.FillPolygon(canvas, ToyPlastic.Lighten(colour, 0.15f), 2.5f, top);
    }

    private static void SpaceShooter(SKCanvas canvas, float shift, ref Xorshift random)
    {
        Backdrop(canvas, Hue(0x0B1030, shift), Hue(0x2B1460, shift), new SKColor(120, 90, 255, 110), new SKPoint(820, 140));

        using (var star = new SKPaint { IsAntialias = true })
        {
            for (var i = 0; i < 170; i++)
            {
                // Each star takes four random numbers in a fixed order: alpha, x, y, radius.
                // Reordering them or changing the count of 170 changes the picture and the
                // sparkles that follow.
                star.Color = new SKColor(255, 255, 255, (byte)random.Range(70, 255));
                canvas.DrawCircle(random.Range(0, W), random.Range(0, H), random.Range(0.6f, 2.2f), star);
            }
        }

        // A ringed planet.
        ToyPlastic.FillCircle(canvas, new SKPoint(600, 70), 40, Hue(0xFF9F43, shift), 3);
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Hue(0xFFE08A, shift) })
            canvas.DrawOval(new SKRect(548, 60, 652, 82), ring);

        // Lasers, the player's ship and two saucers.
        using (var laser = new SKPaint { IsAntialias = true, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x5CFF9D) })
        {
            canvas.DrawLine(720, 105, 720, 55, laser);
            canvas.DrawLine(768, 105, 768, 40, laser);
        }
        ToyPlastic.FillPolygon(canvas, new SKColor(0xF1, 0xF4, 0xFF), 4f, new(744, 110), new(790, 226), new(744, 204), new(698, 226));
        // The side pods mirror each other about x 744, the ship's centre line, which the hull,
        // cockpit and flame share; move them all together.
        ToyPlastic.FillRoundRect(canvas, new SKRect(682, 176, 702, 230), 8, Hue(0xFF3B5C, shift), 3);
        ToyPlastic.FillRoundRect(canvas, new SKRect(786, 176, 806, 230), 8, Hue(0xFF3B5C, shift), 3);
        ToyPlastic.FillCircle(canvas, new SKPoint(744, 168), 13, Hue(0x38B6FF, shift), 3);
        using (var flame = new SKPaint { IsAntialias = true })
        {
            // Starts at the notch in the hull's tail and reaches alpha 0 at y 256, the banner's
            // lower edge, so the flame fades out instead of being cut.
            flame.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 206), new SKPoint(0, 256), [new SKColor(0xFF, 0xE0, 0x4A), new SKColor(0xFF, 0x5A, 0x1F, 0)], SKShaderTileMode.Clamp);
            canvas.DrawOval(new SKRect(732, 204, 756, 256), flame);
        }
        Saucer(canvas, new SKPoint(900, 70), Hue(0x6CFF5C, shift));
        Saucer(canvas, new SKPoint(960, 150), Hue(0xFF5CE1, shift));
    }

    private static void Saucer(SKCanvas canvas, SKPoint at, SKColor colour)
    {
        ToyPlastic.FillCircle(canvas, new SKPoint(at.X, at.Y - 8), 16, new SKColor(0xB8, 0xF0, 0xFF), 3);
        // The hull starts at the dome's centre height and hides its lower half, leaving a
        // half-round cockpit; the dome must therefore be drawn first.
        ToyPlastic.FillRoundRect(canvas, new SKRect(at.X - 38, at.Y - 8, at.X + 38, at.Y + 12), 10, colour, 3);
        using var light = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF3, 0x8A) };
        for (var i = -1; i <= 1; i++)
            canvas.DrawCircle(at.X + i * 20, at.Y + 3, 3.5f, light);
    }
}
