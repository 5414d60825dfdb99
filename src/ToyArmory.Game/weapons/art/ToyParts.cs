using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// Drawings of toy-weapon parts, in the pixel coordinates of the canvas they are drawn on (use them inside
/// <see cref="SpriteBoard.Part"/> to draw in board coordinates). Each takes the rectangle it fills and its
/// plastic, so the twelve weapons can share parts in their own sizes and colours.
/// </summary>
public static class ToyParts
{
    private const float Trim = 5f;

    /// <summary>A moulded body block with rounded ends.</summary>
    public static void Body(ArtCanvas c, SKRect r, ToyColour colour, float radius = 24f) =>
        c.RoundRect(r.Left, r.Top, r.Width, r.Height, radius).Shadow(6, 0, 4).Toy(colour, Trim);

    /// <summary>A pistol slide: body with grip serrations at the rear, an ejection port and two sights.</summary>
    public static void Slide(ArtCanvas c, SKRect r, ToyColour colour)
    {
        var sight = r.Height * 0.12f;
        c.RoundRect(r.Left + r.Width * 0.04f, r.Top - sight, r.Height * 0.35f, sight + 8, 4).Fill(colour.Trim);
        c.RoundRect(r.Right - r.Height * 0.35f, r.Top - sight, r.Height * 0.2f, sight + 8, 4).Fill(colour.Trim);
        c.RoundRect(r.Left, r.Top, r.Width, r.Height, r.Height * 0.22f, r.Height * 0.3f, r.Height * 0.12f, r.Height * 0.12f)
            .Shadow(6, 0, 4).Plastic(colour).Shade(0.2f).Gloss(0.6f, 0.45f).Stroke(colour.Trim, Trim);
        for (var i = 0; i < 6; i++)
        {
            var x = r.Left + r.Width * 0.06f + i * r.Width * 0.03f;
            c.Capsule(new Vector2(x, r.Top + r.Height * 0.25f), new Vector2(x, r.Bottom - r.Height * 0.22f), 6).Fill(colour.Trim.WithAlpha(0.75f));
        }
        c.RoundRect(r.Left + r.Width * 0.5f, r.Top + r.Height * 0.22f, r.Width * 0.18f, r.Height * 0.36f, 10)
            .Fill(Palette.Graphite.Trim).Stroke(colour.Trim, 3);
    }

    /// <summary>A barrel seen from the side: a metal or plastic tube with a darker muzzle ring.</summary>
    public static void Barrel(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundRect(r.Left, r.Top, r.Width, r.Height, r.Height * 0.2f)
            .LinearGradient(new Vector2(0, r.Top), new Vector2(0, r.Bottom), colour.Light, colour.Base, colour.Trim).Stroke(colour.Trim, 4);
        c.RoundRect(r.Right - r.Height * 0.35f, r.Top, r.Height * 0.35f, r.Height, r.Height * 0.15f).Fill(colour.Trim.WithAlpha(0.55f));
        c.Rect(r.Left + 6, r.Top + r.Height * 0.18f, r.Width - 12, r.Height * 0.14f).Fill(Color.White.WithAlpha(0.45f));
    }

    /// <summary>The margin a grip's part needs: turned, its corners reach well outside its upright rectangle.</summary>
    public const float GripMargin = 70f;

    /// <summary>A grip leaning back by <paramref name="angle"/> degrees, with a textured panel.</summary>
    public static void Grip(ArtCanvas c, SKRect r, ToyColour colour, ToyColour panel, float angle = 12f)
    {
        c.Rotated(angle, r.MidX, r.MidY, k =>
        {
            k.RoundRect(r.Left, r.Top, r.Width, r.Height, r.Width * 0.12f, r.Width * 0.12f, r.Width * 0.3f, r.Width * 0.3f)
                .Shadow(6, 0, 4).Toy(colour, Trim);
            var inner = SKRect.Inflate(r, -r.Width * 0.2f, -r.Height * 0.16f);
            k.RoundRect(inner.Left, inner.Top, inner.Width, inner.Height, inner.Width * 0.3f).Plastic(panel).Stroke(panel.Trim, 3);
            for (var row = 0; row < 6; row++)
                for (var col = 0; col < 3; col++)
                    k.Circle(inner.Left + inner.Width * (0.25f + col * 0.25f), inner.Top + inner.Height * (0.12f + row * 0.15f), inner.Width * 0.06f)
                        .Fill(panel.Trim.WithAlpha(0.7f));
        });
    }

    /// <summary>A box magazine leaning like its grip, with a base plate and a window showing a brass round.</summary>
    public static void Magazine(ArtCanvas c, SKRect r, ToyColour colour, float angle = 12f)
    {
        c.Rotated(angle, r.MidX, r.MidY, k =>
        {
            k.RoundRect(r.Left, r.Top, r.Width, r.Height, 8).Shadow(5, 0, 3).Toy(colour, 4);
            k.RoundRect(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.1f, r.Width * 0.4f, r.Height * 0.25f, 6).Fill(colour.Trim);
            k.RoundRect(r.Left + r.Width * 0.36f, r.Top + r.Height * 0.13f, r.Width * 0.28f, r.Height * 0.19f, 6).Plastic(Palette.Brass);
            k.RoundRect(r.Left - 6, r.Bottom - r.Height * 0.1f, r.Width + 12, r.Height * 0.12f, 8).Toy(Palette.Graphite, 3);
        });
    }

    /// <summary>A curved trigger blade hanging from <paramref name="r"/>'s top.</summary>
    public static void Trigger(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.Path(p =>
        {
            p.MoveTo(r.Left + r.Width * 0.35f, r.Top);
            p.LineTo(r.Right - r.Width * 0.15f, r.Top);
            p.QuadTo(r.Right, r.Top + r.Height * 0.6f, r.Right - r.Width * 0.2f, r.Bottom);
            p.QuadTo(r.Left + r.Width * 0.05f, r.Bottom - r.Height * 0.1f, r.Left + r.Width * 0.1f, r.Bottom - r.Height * 0.25f);
            p.QuadTo(r.Left + r.Width * 0.55f, r.Top + r.Height * 0.55f, r.Left + r.Width * 0.35f, r.Top);
            p.Close();
        }).Shadow(4, 0, 3).Toy(colour, 4);
    }

    /// <summary>A trigger guard: a thick rounded loop below the frame.</summary>
    public static void TriggerGuard(ArtCanvas c, SKRect r, ToyColour colour, float thickness = 16f)
    {
        var loop = c.RoundRect(r.Left, r.Top, r.Width, r.Height, r.Height * 0.25f, r.Height * 0.25f, r.Height * 0.6f, r.Height * 0.5f);
        loop.Stroke(colour.Trim, thickness + 2 * Trim).Stroke(colour.Base, thickness);
    }

    /// <summary>A hammer: a spur on a round hub, for the rear of a pistol or revolver.</summary>
    public static void Hammer(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundedPolygon(8,
            new Vector2(r.Left, r.Top), new Vector2(r.Left + r.Width * 0.45f, r.Top + r.Height * 0.1f),
            new Vector2(r.Right, r.Bottom - r.Height * 0.25f), new Vector2(r.Right - r.Width * 0.1f, r.Bottom),
            new Vector2(r.Left + r.Width * 0.35f, r.Bottom)).Shadow(4, 0, 3).Toy(colour, 4);
        c.Circle(r.Right - r.Width * 0.3f, r.Bottom - r.Height * 0.28f, r.Width * 0.12f).Fill(colour.Trim);
    }

    /// <summary>A safety lever: a small tab on a round pin.</summary>
    public static void SafetyLever(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundRect(r.Left, r.Top + r.Height * 0.25f, r.Width, r.Height * 0.5f, r.Height * 0.25f).Shadow(3, 0, 2).Toy(colour, 3);
        c.Circle(r.Left + r.Height * 0.5f, r.MidY, r.Height * 0.5f).Toy(colour, 3);
        c.Circle(r.Left + r.Height * 0.5f, r.MidY, r.Height * 0.18f).Fill(colour.Trim);
    }

    /// <summary>A cartridge lying along <paramref name="r"/>, tip to the right: brass case and a coloured toy tip.</summary>
    public static void Bullet(ArtCanvas c, SKRect r, ToyColour tip)
    {
        var caseLength = r.Width * 0.62f;
        c.RoundRect(r.Left, r.Top, caseLength, r.Height, r.Height * 0.12f).Toy(Palette.Brass, 3);
        c.Rect(r.Left + r.Width * 0.06f, r.Top + 2, 5, r.Height - 4).Fill(Palette.Brass.Trim.WithAlpha(0.7f));
        c.Path(p =>
        {
            p.MoveTo(r.Left + caseLength - 2, r.Top + r.Height * 0.06f);
            p.QuadTo(r.Right, r.Top + r.Height * 0.1f, r.Right, r.MidY);
            p.QuadTo(r.Right, r.Bottom - r.Height * 0.1f, r.Left + caseLength - 2, r.Bottom - r.Height * 0.06f);
            p.Close();
        }).Toy(tip, 3);
    }

    /// <summary>A muzzle flash: a hot star with a soft glow; draw it brighter than anything else.</summary>
    public static void MuzzleFlash(ArtCanvas c, Vector2 centre, float radius, int points = 9)
    {
        c.Circle(centre.X, centre.Y, radius * 0.55f).Glow(new Color(1f, 0.7f, 0.1f, 0.8f), radius * 0.5f);
        c.Star(centre.X, centre.Y, radius, radius * 0.45f, points)
            .RadialGradient(new Color(1, 1, 0.85f), new Color(1f, 0.45f, 0.05f), centre, radius).Stroke(new Color(1f, 0.55f, 0.1f), 3);
        c.Star(centre.X, centre.Y, radius * 0.55f, radius * 0.28f, points, 180f / points).Fill(new Color(1, 1, 0.9f));
    }

    /// <summary>A revolver cylinder seen from the front: a drum with <paramref name="chambers"/> chambers round a centre pin.</summary>
    public static void Cylinder(ArtCanvas c, Vector2 centre, float radius, int chambers, ToyColour colour)
    {
        c.Circle(centre.X, centre.Y, radius).Shadow(8, 0, 5).RadialGradient(colour.Light, colour.Base, centre - new Vector2(radius * 0.3f, radius * 0.3f), radius * 1.3f)
            .Stroke(colour.Trim, 6);
        for (var i = 0; i < chambers; i++)
        {
            var a = i * MathF.Tau / chambers;
            var at = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius * 0.66f;
            c.Circle(at.X, at.Y, radius * 0.17f).Fill(colour.Trim).Stroke(Color.Lerp(colour.Trim, Color.Black, 0.4f), 3);
        }
        c.Circle(centre.X, centre.Y, radius * 0.2f).Toy(Palette.Silver, 3);
        c.Circle(centre.X, centre.Y, radius).Gloss(0.35f, 0.45f);
    }

    /// <summary>One bow limb curving from the grip end (<paramref name="root"/>) to the tip.</summary>
    public static void BowLimb(ArtCanvas c, Vector2 root, Vector2 tip, float bend, float thickness, ToyColour colour)
    {
        var along = tip - root;
        var normal = Vector2.Normalize(new Vector2(along.Y, -along.X));
        var control = (root + tip) / 2 + normal * bend;
        var half = thickness / 2;
        c.Path(p =>
        {
            p.MoveTo(root.X + normal.X * half, root.Y + normal.Y * half);
            p.QuadTo(control.X + normal.X * half, control.Y + normal.Y * half, tip.X + normal.X * half * 0.3f, tip.Y + normal.Y * half * 0.3f);
            p.LineTo(tip.X - normal.X * half * 0.3f, tip.Y - normal.Y * half * 0.3f);
            p.QuadTo(control.X - normal.X * half, control.Y - normal.Y * half, root.X - normal.X * half, root.Y - normal.Y * half);
            p.Close();
        }).Shadow(5, 0, 3).Toy(colour, 4);
        c.Circle(tip.X, tip.Y, thickness * 0.35f).Toy(Palette.Graphite, 3);
    }

    /// <summary>A bow string through its nocking point (straight when <paramref name="nock"/> lies on the line).</summary>
    public static void BowString(ArtCanvas c, Vector2 top, Vector2 nock, Vector2 bottom, float width = 5f) =>
        c.Line(top, nock, bottom).Stroke(Palette.Paper.WithAlpha(0.95f), width).Stroke(Palette.Silver.Trim.WithAlpha(0.5f), width * 0.35f);

    /// <summary>An arrow along <paramref name="r"/>, head to the right: shaft, toy suction tip and fletching.</summary>
    public static void Arrow(ArtCanvas c, SKRect r, ToyColour shaft, ToyColour fletching)
    {
        var y = r.MidY;
        var h = r.Height;
        c.RoundRect(r.Left + h * 0.2f, y - h * 0.1f, r.Width - h * 0.8f, h * 0.2f, h * 0.1f).Toy(shaft, 3);
        for (var side = -1; side <= 1; side += 2)
            c.Polygon(new Vector2(r.Left, y + side * h * 0.5f), new Vector2(r.Left + h * 1.2f, y + side * h * 0.5f),
                new Vector2(r.Left + h * 1.9f, y + side * h * 0.08f), new Vector2(r.Left + h * 0.6f, y + side * h * 0.08f)).Toy(fletching, 3);
        c.RoundRect(r.Right - h * 0.75f, y - h * 0.42f, h * 0.75f, h * 0.84f, h * 0.25f, h * 0.42f, h * 0.42f, h * 0.25f).Toy(Palette.Orange, 3);
    }

    /// <summary>A flashlight for the build switch: a body tube and a lens head.</summary>
    public static void Lamp(ArtCanvas c, SKRect r, ToyColour colour)
    {
        c.RoundRect(r.Left, r.Top + r.Height * 0.2f, r.Width * 0.7f, r.Height * 0.6f, r.Height * 0.2f).Shadow(5, 0, 3).Toy(colour, 4);
        c.RoundRect(r.Left + r.Width * 0.62f, r.Top, r.Width * 0.38f, r.Height, r.Height * 0.2f).Toy(Palette.Silver, 4);
        c.Ellipse(r.Right - 4, r.MidY, r.Width * 0.06f, r.Height * 0.42f).Fill(new Color(1, 1, 0.8f)).Stroke(Palette.Silver.Trim, 3);
    }
}
