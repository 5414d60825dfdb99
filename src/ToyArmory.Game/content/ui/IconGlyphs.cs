/*
 * Turns an icon kind into shapes on the caller's canvas, with one switch case run per call and
 * nothing kept between calls. Sizes are fractions of s, so a glyph scales with its square. Points
 * go through the local function P, while rectangles and circles mostly add the same fractions to x
 * and y by hand. Vertical values grow downward: the roof of Home peaks at -0.42 and its door lies
 * below the centre.
 */
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Content;

/// <summary>Draws each icon as a flat glyph in one colour inside a square of side <c>s</c> centred on (x, y).</summary>
public static class IconGlyphs
{
    public static void Draw(ArtCanvas c, IconKind kind, float x, float y, float s, Color ink)
    {
        var o = new Vector2(x, y);
        // Maps glyph units to canvas units: the centre is (0, 0) and the square's edges lie at
        // -0.5 and 0.5.
        Vector2 P(float u, float v) => o + new Vector2(u, v) * s;
        var w = s * 0.14f;
        switch (kind)
        {
            case IconKind.Back:
                c.RoundedPolygon(s * 0.04f, P(-0.42f, 0), P(-0.05f, -0.34f), P(-0.05f, -0.13f), P(0.4f, -0.13f), P(0.4f, 0.13f), P(-0.05f, 0.13f), P(-0.05f, 0.34f)).Fill(ink);
                break;
            case IconKind.ArrowLeft:
                c.Line(P(0.14f, -0.34f), P(-0.2f, 0), P(0.14f, 0.34f)).Stroke(ink, s * 0.17f);
                break;
            case IconKind.ArrowRight:
                c.Line(P(-0.14f, -0.34f), P(0.2f, 0), P(-0.14f, 0.34f)).Stroke(ink, s * 0.17f);
                break;
            case IconKind.Share:
                c.Line(P(0.24f, -0.26f), P(-0.22f, 0), P(0.24f, 0.26f)).Stroke(ink, w * 0.8f);
                // The dots repeat the three points of the line above, so move both together.
                foreach (var at in new[] { P(0.24f, -0.26f), P(-0.22f, 0), P(0.24f, 0.26f) })
                    c.Circle(at.X, at.Y, s * 0.13f).Fill(ink);
                break;
            case IconKind.Rate:
                // A star with one point up reaches 0.46 above its centre but only 0.46 * cos 36° =
                // 0.37 below, so the 0.03 drop evens out the space around it.
                c.Polygon(Geometry.Star(o + new Vector2(0, s * 0.03f), s * 0.46f, s * 0.2f, 5)).Stroke(ink, s * 0.06f).Fill(ink);
                break;
            case IconKind.MoreGames:
                for (var i = 0; i < 4; i++)
                {
                    // Odd i goes right and i below 2 goes up, so i = 2 is the lower left tile.
                    // Centres 0.4 apart and tiles 0.32 wide leave a gap of 0.08.
                    var at = P(i % 2 == 0 ? -0.2f : 0.2f, i < 2 ? -0.2f : 0.2f);
                    c.RoundRect(at.X - s * 0.16f, at.Y - s * 0.16f, s * 0.32f, s * 0.32f, s * 0.08f).Fill(ink);
                }
                break;
            case IconKind.AutoFire:
                for (var i = -1; i <= 1; i++)
                {
                    var cx = x + i * s * 0.26f;
                    c.RoundRect(cx - s * 0.09f, y - s * 0.05f, s * 0.18f, s * 0.4f, s * 0.03f).Fill(ink);
                    c.Path(p =>
                    {
                        // The tip ends at -0.08 and the case below starts at -0.05, which leaves a
                        // thin slit between them.
                        p.MoveTo(cx - s * 0.09f, y - s * 0.08f);
                        p.QuadTo(cx - s * 0.09f, y - s * 0.38f, cx, y - s * 0.42f);
                        p.QuadTo(cx + s * 0.09f, y - s * 0.38f, cx + s * 0.09f, y - s * 0.08f);
                        p.Close();
                    }).Fill(ink);
                }
                break;
            case IconKind.Vibration:
                c.RoundRect(x - s * 0.16f, y - s * 0.34f, s * 0.32f, s * 0.68f, s * 0.07f).Stroke(ink, s * 0.08f);
                c.Circle(x, y + s * 0.22f, s * 0.035f).Fill(ink);
                // The sign mirrors one zigzag to both sides of the phone, whose body ends at 0.16,
                // clear of the marks at 0.29.
                foreach (var side in new[] { -1f, 1f })
                {
                    c.Line(P(side * 0.29f, -0.2f), P(side * 0.36f, -0.1f), P(side * 0.29f, 0f), P(side * 0.36f, 0.1f), P(side * 0.29f, 0.2f)).Stroke(ink, s * 0.06f);
                }
                break;
            case IconKind.Flash:
                c.RoundedPolygon(s * 0.03f, P(0.08f, -0.46f), P(-0.26f, 0.06f), P(-0.02f, 0.06f), P(-0.1f, 0.46f), P(0.26f, -0.08f), P(0.02f, -0.08f)).Fill(ink);
                break;
            case IconKind.Build:
                c.Capsule(P(-0.28f, 0.28f), P(0.08f, -0.08f), s * 0.16f).Fill(ink);
                c.Circle(x + s * 0.16f, y - s * 0.16f, s * 0.22f).Fill(ink);
                // Before turning about the head's centre, the slot spans -0.46 to -0.18 while the
                // head's top is at -0.38, so it breaks through the rim and leaves open jaws.
                c.Rotated(45, x + s * 0.16f, y - s * 0.16f, k => k.RoundRect(x + s * 0.1f, y - s * 0.46f, s * 0.12f, s * 0.28f, s * 0.03f).Cut());
                break;
            case IconKind.Pause:
                c.RoundRect(x - s * 0.26f, y - s * 0.32f, s * 0.18f, s * 0.64f, s * 0.05f).Fill(ink);
                c.RoundRect(x + s * 0.08f, y - s * 0.32f, s * 0.18f, s * 0.64f, s * 0.05f).Fill(ink);
                break;
            case IconKind.Play:
                // The corners average to -0.02 across, so the triangle looks centred although its
                // box leans right.
                c.RoundedPolygon(s * 0.08f, P(-0.22f, -0.36f), P(0.38f, 0), P(-0.22f, 0.36f)).Fill(ink);
                break;
            case IconKind.Home:
                c.RoundedPolygon(s * 0.04f, P(0, -0.42f), P(0.42f, -0.02f), P(0.28f, -0.02f), P(0.28f, 0.36f), P(-0.28f, 0.36f), P(-0.28f, -0.02f), P(-0.42f, -0.02f)).Fill(ink);
                // The door runs to 0.38, past the wall's base at 0.36, so no sliver of ink is left
                // under it.
                c.RoundRect(x - s * 0.08f, y + s * 0.1f, s * 0.16f, s * 0.28f, s * 0.04f).Cut();
                break;
            case IconKind.Replay:
                // The start at -60 degrees on radius 0.3 is near (0.15, -0.26), inside the arrow
                // head; a new angle or radius means moving the head too.
                c.Arc(x, y, s * 0.3f, -60, 290).Stroke(ink, s * 0.13f);
                c.RoundedPolygon(s * 0.02f, P(0.1f, -0.46f), P(0.34f, -0.26f), P(0.06f, -0.12f)).Fill(ink);
                break;
            case IconKind.WatchVideo:
                c.RoundRect(x - s * 0.42f, y - s * 0.3f, s * 0.84f, s * 0.6f, s * 0.12f).Fill(ink);
                c.RoundedPolygon(s * 0.03f, P(-0.1f, -0.15f), P(0.17f, 0), P(-0.1f, 0.15f)).Cut();
                break;
            case IconKind.Close:
                c.Capsule(P(-0.28f, -0.28f), P(0.28f, 0.28f), s * 0.16f).Fill(ink);
                c.Capsule(P(0.28f, -0.28f), P(-0.28f, 0.28f), s * 0.16f).Fill(ink);
                break;
            // A kind without a case fails here instead of leaving a blank icon.
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no glyph for this icon");
        }
    }
}
