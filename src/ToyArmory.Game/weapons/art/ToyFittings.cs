using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The weapon parts <see cref="ToyParts"/> does not draw: see-through magazines, clips, stocks, scopes,
/// handles, buttons, breech blocks and the light of the lamp and laser. Same conventions: canvas pixels,
/// the rectangle to fill and the plastic.
/// </summary>
public static class ToyFittings
{
    /// <summary>A box magazine with a clear window down its face, so the rounds placed over it read as inside.</summary>
    public static void WindowMagazine(ArtCanvas c, SKRect r, ToyColour colour, float angle = 0f)
    {
        c.Rotated(angle, r.MidX, r.MidY, k =>
        {
            k.RoundRect(r.Left, r.Top, r.Width, r.Height, 10).Shadow(5, 0, 3).Toy(colour, 4);
            var w = SKRect.Create(r.Left + r.Width * 0.18f, r.Top + r.Height * 0.06f, r.Width * 0.64f, r.Height * 0.8f);
            k.RoundRect(w.Left, w.Top, w.Width, w.Height, 8).Fill(new Color(0.75f, 0.92f, 1f, 0.55f)).Stroke(colour.Trim, 3);
            k.Rect(w.Left + 4, w.Top + 6, w.Width * 0.18f, w.Height - 12).Fill(Color.White.WithAlpha(0.45f));
            k.RoundRect(r.Left - 6, r.Bottom - r.Height * 0.08f, r.Width + 12, r.Height * 0.1f, 8).Toy(Palette.Graphite, 3);
        });
    }

    /// <summary>The centre line of a magazine that bends forward by <paramref name="bend"/> pixels at its foot:
    /// the point at <paramref name="s"/> (0 at the lips, 1 at the foot) and the turn of the magazine there, in degrees.</summary>
    public static (Vector2 Centre, float Angle) CurvedMagazineAxis(SKRect r, float bend, float s)
    {
        var width = r.Width - bend;
        var centre = new Vector2(r.Left + width / 2 + bend * s * s, r.Top + s * r.Height);
        var angle = -MathF.Atan2(2 * bend * s, r.Height) * 180f / MathF.PI;
        return (centre, angle);
    }

    /// <summary>A curved ("banana") magazine with a clear window that follows its bend.</summary>
    public static void CurvedMagazine(ArtCanvas c, SKRect r, float bend, ToyColour colour)
    {
        var width = r.Width - bend;
        void Outline(SKPathBuilder p, float half, float from, float to)
        {
            const int steps = 12;
            for (var i = 0; i <= steps; i++)
            {
                var (at, _) = CurvedMagazineAxis(r, bend, from + (to - from) * i / steps);
                if (i == 0) p.MoveTo(at.X - half, at.Y); else p.LineTo(at.X - half, at.Y);
            }
            for (var i = steps; i >= 0; i--)
            {
                var (at, _) = CurvedMagazineAxis(r, bend, from + (to - from) * i / steps);
                p.LineTo(at.X + half, at.Y);
            }
            p.Close();
        }
        c.Path(p => Outline(p, width / 2, 0, 0.96f)).Shadow(5, 0, 3).Toy(colour, 4);
        c.Path(p => Outline(p, width * 0.32f, 0.06f, 0.88f)).Fill(new Color(0.75f, 0.92f, 1f, 0.55f)).Stroke(colour.Trim, 3);
        for (var k = 1; k < 4; k++)
        {
            var (rib, angle) = CurvedMagazineAxis(r, bend, 0.2f * k + 0.1f);
            c.Rotated(angle, rib.X, rib.Y, q => q.Capsule(new Vector2(rib.X + width * 0.36f, rib.Y), new Vector2(rib.X + width * 0.47f, rib.Y), 6).Fill(colour.Trim.WithAlpha(0.8f)));
        }
        // The walls are offset sideways from the bend, so the foot is level: its plate is too.
        var (foot, _) = CurvedMagazineAxis(r, bend, 0.96f);
        c.RoundRect(foot.X - width / 2 - 6, foot.Y - 10, width + 12, 26, 8).Toy(Palette.Graphite, 3);
    }

    /// <summary>A skeleton stock: an open frame of two struts from the receiver to a rubber butt pad.</summary>
    public static void SkeletonStock(ArtCanvas c, SKRect r, ToyColour colour)
    {
        var pad = SKRect.Create(r.Left, r.Top, r.Width * 0.16f, r.Height);
        c.Capsule(new Vector2(pad.MidX, r.Top + r.Height * 0.16f), new Vector2(r.Right, r.Top + r.Height * 0.2f), 30).Shadow(5, 0, 3).Toy(colour, 4);
        c.Capsule(new Vector2(pad.MidX, r.Bottom - r.Height * 0.18f), new Vector2(r.Right, r.Top + r.Height * 0.55f), 26).Shadow(5, 0, 3).Toy(colour, 4);
        c.Capsule(new Vector2(r.Left + r.Width * 0.55f, r.Top + r.Height * 0.2f), new Vector2(r.Left + r.Width * 0.55f, r.Top + r.Height * 0.48f), 16).Toy(colour, 3);
        c.RoundRect(pad.Left, pad.Top, pad.Width, pad.Height, 14).Shadow(5, 0, 3).Toy(Palette.Graphite, 4);
        for (var i = 1; i < 4; i++)
            c.Rect(pad.Left + 6, pad.Top + pad.Height * i / 4f, pad.Width - 12, 5).Fill(Palette.Graphite.Trim);
    }

    /// <summary>A heavy stock: a deep wedge with a raised cheek rest and a thick butt pad.</summary>
    public static void HeavyStock(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundedPolygon(22,
            new Vector2(r.Right, r.Top + r.Height * 0.12f), new Vector2(r.Left + r.Width * 0.12f, r.Top + r.Height * 0.12f),
            new Vector2(r.Left + r.Width * 0.05f, r.Top), new Vector2(r.Left + r.Width * 0.05f, r.Bottom), new Vector2(r.Left + r.Width * 0.3f, r.Bottom),
            new Vector2(r.Left + r.Width * 0.55f, r.Top + r.Height * 0.62f), new Vector2(r.Right, r.Top + r.Height * 0.6f)).Shadow(6, 0, 4).Toy(colour, 5);
        c.RoundRect(r.Left + r.Width * 0.25f, r.Top - 6, r.Width * 0.45f, r.Height * 0.16f, 12).Toy(colour, 4);
        c.RoundRect(r.Left, r.Top - 4, r.Width * 0.08f, r.Height + 8, 10).Toy(Palette.Graphite, 3);
    }

    /// <summary>A muzzle brake: a block at the end of the barrel with slots to the sides.</summary>
    public static void MuzzleBrake(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundRect(r.Left, r.Top, r.Width, r.Height, 10).Shadow(4, 0, 3).Toy(colour, 4);
        for (var i = 0; i < 3; i++)
            c.RoundRect(r.Left + r.Width * (0.14f + i * 0.27f), r.Top + r.Height * 0.2f, r.Width * 0.13f, r.Height * 0.6f, 5).Fill(Palette.Graphite.Trim);
    }

    /// <summary>A folding bipod: a clamp under the barrel at <paramref name="mount"/> and two legs spread to the ground.</summary>
    public static void Bipod(ArtCanvas c, Vector2 mount, float length, ToyColour colour)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var foot = mount + new Vector2(side * length * 0.45f, length * 0.9f);
            c.Capsule(mount + new Vector2(0, 10), foot, 16).Shadow(4, 0, 3).Toy(colour, 3);
            c.Capsule(foot - new Vector2(side * 14, 0), foot + new Vector2(side * 14, 0), 14).Toy(Palette.Orange, 3);
        }
        c.RoundRect(mount.X - 34, mount.Y - 12, 68, 34, 10).Toy(colour, 3);
        c.Circle(mount.X, mount.Y + 10, 8).Fill(Palette.Silver.Base);
    }

    /// <summary>A compact red-dot sight: a low box on a rail with a tinted lens and its dot.</summary>
    public static void RedDot(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundRect(r.Left, r.Bottom - r.Height * 0.25f, r.Width, r.Height * 0.25f, 6).Toy(colour, 3);
        c.RoundRect(r.Left + r.Width * 0.1f, r.Top, r.Width * 0.8f, r.Height * 0.8f, r.Height * 0.3f).Shadow(5, 0, 3).Toy(colour, 4);
        c.Ellipse(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.4f, r.Width * 0.26f, r.Height * 0.26f).Fill(new Color(0.55f, 0.85f, 0.6f, 0.85f)).Stroke(colour.Trim, 3);
        c.Circle(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.4f, 6).Glow(new Color(1f, 0.1f, 0.05f, 0.9f), 6).Fill(new Color(1f, 0.3f, 0.2f));
    }

    /// <summary>A shotgun shell along <paramref name="r"/>, crimp to the right: brass head and a ribbed plastic hull.</summary>
    public static void Shell(ArtCanvas c, SKRect r, ToyColour hull)
    {
        c.RoundRect(r.Left + r.Width * 0.2f, r.Top + 3, r.Width * 0.8f, r.Height - 6, r.Height * 0.2f).Shadow(4, 0, 3).Toy(hull, 3);
        for (var i = 1; i < 4; i++)
            c.Rect(r.Left + r.Width * (0.3f + i * 0.15f), r.Top + 8, 4, r.Height - 16).Fill(hull.Trim.WithAlpha(0.6f));
        c.RoundRect(r.Left, r.Top, r.Width * 0.28f, r.Height, r.Height * 0.14f).Toy(Palette.Brass, 3);
        c.Rect(r.Left + r.Width * 0.05f, r.Top + 3, 5, r.Height - 6).Fill(Palette.Brass.Trim.WithAlpha(0.7f));
    }

    /// <summary>A rifle bolt: the sleeve in <paramref name="sleeve"/> and its handle bent down and back to a ball knob at <paramref name="knob"/>.</summary>
    public static void Bolt(ArtCanvas c, SKRect sleeve, Vector2 knob, ToyColour colour)
    {
        c.RoundRect(sleeve.Left, sleeve.Top, sleeve.Width, sleeve.Height, sleeve.Height * 0.45f).Shadow(4, 0, 3).Toy(Palette.Silver, 4);
        for (var i = 0; i < 3; i++)
            c.Rect(sleeve.Left + 24 + i * 18, sleeve.Top + 6, 6, sleeve.Height - 12).Fill(Palette.Silver.Trim.WithAlpha(0.7f));
        var root = new Vector2(sleeve.Right - sleeve.Width * 0.15f, sleeve.MidY);
        c.Capsule(root, knob, 18).Shadow(4, 0, 3).Toy(Palette.Silver, 3);
        c.Circle(knob.X, knob.Y, 22).Shadow(4, 0, 3).Toy(colour, 4);
    }

    /// <summary>A stripper clip with <paramref name="rounds"/> cartridges standing in it, tips up.</summary>
    public static void StripperClip(ArtCanvas c, SKRect r, int rounds, ToyColour tip)
    {
        var step = r.Width / rounds;
        for (var i = 0; i < rounds; i++)
        {
            var cx = r.Left + step * (i + 0.5f);
            var h = r.Height * 0.86f;
            var w = step * 0.74f;
            c.Rotated(-90, cx, r.Top + h / 2, k => ToyParts.Bullet(k, SKRect.Create(cx - h / 2, r.Top + h / 2 - w / 2, h, w), tip));
        }
        c.RoundRect(r.Left - 6, r.Bottom - r.Height * 0.2f, r.Width + 12, r.Height * 0.2f, 6).Toy(Palette.Silver, 3);
    }

    /// <summary>A shoulder stock: a wedge from the receiver (right) to the butt plate (left).</summary>
    public static void Stock(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundedPolygon(18,
            new Vector2(r.Right, r.Top), new Vector2(r.Left + r.Width * 0.12f, r.Top + r.Height * 0.05f),
            new Vector2(r.Left, r.Top), new Vector2(r.Left, r.Bottom), new Vector2(r.Left + r.Width * 0.2f, r.Bottom),
            new Vector2(r.Right, r.Top + r.Height * 0.55f)).Shadow(6, 0, 4).Toy(colour, 5);
        c.RoundRect(r.Left - 4, r.Top - 2, r.Width * 0.07f, r.Height + 4, 8).Toy(Palette.Graphite, 3);
    }

    /// <summary>A telescopic sight: tube with two bells and a blue lens.</summary>
    public static void Scope(ArtCanvas c, SKRect r, ToyColour colour)
    {
        var tube = r.Height * 0.5f;
        c.RoundRect(r.Left + r.Width * 0.3f, r.Bottom - r.Height * 0.22f, r.Width * 0.08f, r.Height * 0.22f, 4).Fill(Palette.Graphite.Trim);
        c.RoundRect(r.Right - r.Width * 0.38f, r.Bottom - r.Height * 0.22f, r.Width * 0.08f, r.Height * 0.22f, 4).Fill(Palette.Graphite.Trim);
        c.RoundRect(r.Left, r.Top + (r.Height - tube) / 2 - r.Height * 0.12f, r.Width, tube, tube / 2).Shadow(5, 0, 3).Toy(colour, 4);
        c.RoundRect(r.Left, r.Top, r.Width * 0.22f, r.Height * 0.76f, 14).Toy(colour, 4);
        c.RoundRect(r.Right - r.Width * 0.26f, r.Top, r.Width * 0.26f, r.Height * 0.76f, 14).Toy(colour, 4);
        c.Ellipse(r.Right - 6, r.Top + r.Height * 0.38f, r.Width * 0.03f, r.Height * 0.3f).Fill(Palette.Blue.Light).Stroke(Palette.Blue.Trim, 3);
    }

    /// <summary>A pump or fore grip handle with finger ribs.</summary>
    public static void Handle(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundRect(r.Left, r.Top, r.Width, r.Height, r.Height * 0.35f).Shadow(5, 0, 3).Toy(colour, 4);
        for (var i = 1; i < 5; i++)
        {
            var x = r.Left + r.Width * i / 5f;
            c.Capsule(new Vector2(x, r.Top + r.Height * 0.2f), new Vector2(x, r.Bottom - r.Height * 0.2f), 7).Fill(colour.Trim.WithAlpha(0.7f));
        }
    }

    /// <summary>A round push button (magazine release).</summary>
    public static void Button(ArtCanvas c, Vector2 centre, float radius, ToyColour colour)
    {
        c.Circle(centre.X, centre.Y, radius).Shadow(4, 0, 3).Toy(Palette.Graphite, 3);
        c.Circle(centre.X, centre.Y, radius * 0.68f).Toy(colour, 3);
    }

    /// <summary>A breech block (bolt or break-action lever) with a knob.</summary>
    public static void Breech(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundRect(r.Left, r.Top + r.Height * 0.3f, r.Width, r.Height * 0.55f, 12).Shadow(5, 0, 3).Toy(colour, 4);
        c.Capsule(new Vector2(r.Right - r.Width * 0.25f, r.Top + r.Height * 0.5f), new Vector2(r.Right - r.Width * 0.1f, r.Top + r.Height * 0.12f), 12).Fill(colour.Trim);
        c.Circle(r.Right - r.Width * 0.1f, r.Top + r.Height * 0.12f, r.Height * 0.13f).Toy(Palette.Red, 3);
    }

    /// <summary>A revolver frame: a top strap over the cylinder window with the barrel mount.</summary>
    public static void RevolverFrame(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.Path(p =>
        {
            p.MoveTo(r.Left, r.Top + r.Height * 0.2f);
            p.LineTo(r.Right, r.Top);
            p.LineTo(r.Right, r.Top + r.Height * 0.3f);
            p.LineTo(r.Left + r.Width * 0.78f, r.Top + r.Height * 0.32f);
            p.LineTo(r.Left + r.Width * 0.78f, r.Bottom);
            p.LineTo(r.Left, r.Bottom);
            p.Close();
        }).Shadow(6, 0, 4).Toy(colour, 5);
        c.RoundRect(r.Left + r.Width * 0.14f, r.Top + r.Height * 0.3f, r.Width * 0.6f, r.Height * 0.62f, 18).Fill(colour.Trim.WithAlpha(0.85f));
    }

    /// <summary>A soft round light spot (the lamp's beam on the wall).</summary>
    public static void LightSpot(ArtCanvas c, Vector2 centre, float radius) =>
        c.Circle(centre.X, centre.Y, radius).RadialGradient(new Color(1f, 1f, 0.85f, 0.9f), new Color(1f, 0.95f, 0.6f, 0f), centre, radius);

    /// <summary>A laser beam along <paramref name="r"/>, fading to the right.</summary>
    public static void LaserBeam(ArtCanvas c, SKRect r)
    {
        c.Rect(r.Left, r.MidY - r.Height * 0.5f, r.Width, r.Height).LinearGradient(new Vector2(r.Left, 0), new Vector2(r.Right, 0),
            new Color(1f, 0.15f, 0.1f, 0.85f), new Color(1f, 0.2f, 0.1f, 0.25f));
        c.Rect(r.Left, r.MidY - r.Height * 0.15f, r.Width, r.Height * 0.3f).Fill(new Color(1f, 0.8f, 0.75f, 0.8f));
    }

    /// <summary>The laser's red dot.</summary>
    public static void LaserDot(ArtCanvas c, Vector2 centre, float radius)
    {
        c.Circle(centre.X, centre.Y, radius).Glow(new Color(1f, 0.1f, 0.05f, 0.9f), radius);
        c.Circle(centre.X, centre.Y, radius * 0.45f).Fill(new Color(1f, 0.85f, 0.8f));
    }

    /// <summary>A puff of toy smoke for the particle effects.</summary>
    public static void Puff(ArtCanvas c, Vector2 centre, float radius)
    {
        c.Circle(centre.X, centre.Y, radius).RadialGradient(new Color(1f, 1f, 1f, 1f), new Color(0.85f, 0.88f, 0.95f, 0f), centre, radius);
    }

    /// <summary>A spark for the lightning effects: a thin bright four-point star.</summary>
    public static void Spark(ArtCanvas c, Vector2 centre, float radius)
    {
        c.Star(centre.X, centre.Y, radius, radius * 0.22f, 4).Glow(new Color(0.4f, 0.8f, 1f, 0.9f), radius * 0.4f);
        c.Star(centre.X, centre.Y, radius * 0.6f, radius * 0.15f, 4, 45).Fill(Color.White);
    }
}
