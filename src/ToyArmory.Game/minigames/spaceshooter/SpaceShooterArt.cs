/*
 * Draws the space shooter's pictures in code: ship, wreck, meteors, bolt, spark and sky. Each
 * property hands ArtCache a name and a drawing function, which paints shapes onto a canvas and
 * turns it into a sprite. Later shapes cover earlier ones, so the order of the drawing calls is
 * part of the picture. Meteors and sky take their irregularity from a noise source with a fixed
 * seed, so the order of the random draws matters as well. Entries lists the pictures by label for
 * the game's definition.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>Space shooter's pieces in the kit's flat style: the ship and its wreck, meteors, the diamond meteor, the bolt and the sky.</summary>
public static class SpaceShooterArt
{
    /// <summary>World size of a meteor picture at scale 1; the scale of 0.3 to 1 makes it 0.5 to 1.6 units across.</summary>
    public const float MeteorUnits = 1.6f;

    /// <summary>The diamond meteor is drawn larger, as it always falls at the smallest scale.</summary>
    public const float DiamondUnits = 2.4f;

    /// <summary>Side of the sky texture in pixels; it tiles in both directions.</summary>
    public const int SkySize = 512;

    /// <summary>
    /// The sky's ground colour, which fills its whole texture before anything else is drawn.
    /// </summary>
    public static readonly Color SkyDeep = Color.FromHex("#0D1030");

    public static Sprite Ship => ArtCache.Get(SpaceShooterNames.Art.Ship, () =>
    {
        // Heights grow downwards: the nose is at 6 and the flame's tip at 168. The outline mirrors
        // around x = 75, so a point moved on one side needs its twin moved too, as with 10 and
        // 140.
        var c = ArtCanvas.Create(150, 170, SpaceShooterNames.Art.Ship);
        // Engine flame under the body.
        c.Polygon(new(60, 140), new(90, 140), new(75, 168)).Fill(Palette.FlatSun);
        // A smaller, paler flame inside the first. Both start at 140 while the body reaches down
        // to 144, so the body hides where they begin.
        c.Polygon(new(66, 140), new(84, 140), new(75, 158)).Fill(Palette.Paper);
        // Wings.
        c.RoundedPolygon(6, new(75, 60), new(146, 128), new(140, 146), new(75, 124), new(10, 146), new(4, 128)).Shadow(6, 0, 4)
            .Fill(Palette.Red.Base).Stroke(Palette.Red.Trim, 4);
        // The two wing stripes mirror each other: 14 to 22 on the left, 128 to 136 on the right.
        c.Rect(14, 112, 8, 26).Fill(Palette.Red.Light);
        c.Rect(128, 112, 8, 26).Fill(Palette.Red.Light);
        // Body.
        c.RoundedPolygon(10, new(75, 6), new(102, 70), new(98, 144), new(52, 144), new(48, 70)).Shadow(6, 0, 4)
            .Gradient(Palette.Paper, Palette.Silver.Base).Stroke(Palette.Silver.Trim, 4);
        c.Rect(60, 128, 30, 16).Fill(Palette.Graphite.Base);
        // Cockpit.
        c.Ellipse(75, 62, 12, 22).Gradient(Color.FromHex("#A8F1FF"), Color.FromHex("#1590D8")).Stroke(Palette.Ink, 3);
        // The highlight lies up and to the left of the cockpit's centre at 75, 62.
        c.Ellipse(71, 54, 4, 8).Fill(Color.White.WithAlpha(0.8f));
        return c.ToSprite();
    });

    /// <summary>The ship burnt out: the same outline broken into dark pieces with embers.</summary>
    public static Sprite Wreck => ArtCache.Get(SpaceShooterNames.Art.Wreck, () =>
    {
        // The canvas has the same size as the ship's, so the wreck fits the ship's place when one
        // is shown instead of the other.
        var c = ArtCanvas.Create(150, 170, SpaceShooterNames.Art.Wreck);
        var burnt = Color.FromHex("#6A5560");
        var charred = Color.FromHex("#2E2329");
        // Four separate pieces follow, with gaps between them: left wing, right wing, nose and
        // hull.
        c.Polygon(new(4, 130), new(62, 96), new(58, 122), new(14, 150)).Fill(burnt).Stroke(charred, 4);
        c.Polygon(new(146, 132), new(92, 100), new(96, 124), new(136, 152)).Fill(burnt).Stroke(charred, 4);
        c.Polygon(new(75, 14), new(98, 70), new(80, 82), new(56, 70)).Fill(Palette.Silver.Trim).Stroke(charred, 4);
        c.Polygon(new(56, 90), new(86, 92), new(98, 142), new(54, 146)).Fill(Palette.Graphite.Light).Stroke(charred, 4);
        c.Polygon(new(10, 138), new(40, 118), new(36, 132)).Fill(Palette.Red.Trim);
        c.Polygon(new(140, 140), new(108, 120), new(114, 134)).Fill(Palette.Red.Trim);
        // The glow fades to nothing at its edge and must come before the solid ember, which covers
        // its middle.
        c.Circle(72, 118, 14).RadialGradient(Palette.FlatSun.WithAlpha(0.8f), Palette.Orange.Base.WithAlpha(0f));
        c.Circle(72, 118, 9).Fill(Palette.Orange.Base);
        c.Circle(30, 134, 6).Fill(Palette.FlatSun);
        c.Circle(118, 126, 5).Fill(Palette.Orange.Light);
        c.Circle(78, 56, 5).Fill(Palette.Orange.Base);
        return c.ToSprite();
    });

    /// <summary>
    /// One row for each look: its name for cache key and label, the main colour, the dark outline
    /// and craters, and the lit side. A new row is counted and listed by itself. The row's index
    /// also seeds the shape, so add rows at the end, or later looks change their outline.
    /// </summary>
    private static readonly (string Name, Color Rock, Color Dark, Color Rim)[] MeteorLooks =
    [
        ("brown", Color.FromHex("#9C6B45"), Color.FromHex("#6B4226"), Color.FromHex("#C99466")),
        ("grey", Color.FromHex("#7D8694"), Color.FromHex("#4F5663"), Color.FromHex("#AEB6C2")),
        ("rust", Color.FromHex("#B0533C"), Color.FromHex("#76301F"), Color.FromHex("#E08466")),
        ("violet", Color.FromHex("#7A5A9E"), Color.FromHex("#4C3569"), Color.FromHex("#A98BCB")),
    ];

    public static int MeteorLookCount => MeteorLooks.Length;

    /// <summary>One of the ordinary meteor looks: a lumpy rock with craters, lit from the top left.</summary>
    public static Sprite Meteor(int look) => ArtCache.Get(SpaceShooterNames.Art.Meteor(MeteorLooks[look].Name), () =>
    {
        // The index must be from 0 to MeteorLookCount - 1; any other already throws when the cache
        // name is formed.
        var (name, rock, dark, rim) = MeteorLooks[look];
        // The pixel size is derived from the world size, and the sprite is made with the same
        // scale below, so the picture measures MeteorUnits across.
        var size = (int)(MeteorUnits * ArtScale.PixelsPerUnit);
        var c = ArtCanvas.Create(size, size, SpaceShooterNames.Art.Meteor(name));
        // Each look has its own fixed seed, so its rock comes out the same each time it is drawn.
        var random = new NoiseSource(1300 + look);
        var centre = new Vector2(size / 2f, size / 2f);
        var corners = new Vector2[9];
        for (var i = 0; i < corners.Length; i++)
        {
            // Nine corners stand 40 degrees apart. The shift of 0.2 radians, about 11 degrees for
            // a draw of one, is less than half a step, so corners keep their order and the outline
            // does not cross itself.
            var angle = i * MathF.Tau / corners.Length + (float)random.NextSigned() * 0.2f;
            // The radius runs from 0.40 to 0.47 of the canvas; half the canvas is 0.5, which
            // leaves a margin for outline and shadow.
            var radius = size * (0.40f + 0.07f * (float)random.Next());
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        // The gradient's centre is up and left of the middle, so the rim colour lights that side
        // and the rock colour takes over further out.
        c.RoundedPolygon(14, corners).Shadow(8, 0, 4).RadialGradient(rim, rock, new Vector2(size * 0.36f, size * 0.34f), size * 0.6f)
            .Stroke(dark, 5).Shade(0.25f, 0.4f);
        for (var i = 0; i < 4; i++)
        {
            // Crater centres stay within 0.22 of the canvas from the middle on each axis, well
            // inside the outline.
            var at = centre + new Vector2((float)random.NextSigned(), (float)random.NextSigned()) * size * 0.22f;
            var r = size * (0.05f + 0.06f * (float)random.Next());
            c.Circle(at.X, at.Y, r).Fill(dark);
            // A smaller rock-coloured circle, moved up and left by a quarter of the radius, covers
            // most of the dark one and leaves a shaded crescent at the lower right.
            c.Circle(at.X - r * 0.25f, at.Y - r * 0.25f, r * 0.7f).Fill(rock);
        }
        return c.ToSprite(pixelsPerUnit: ArtScale.PixelsPerUnit);
    });

    /// <summary>A diamond meteor: a big cut gem in a glow, so it stands out at the smallest meteor size.</summary>
    public static Sprite DiamondMeteor => ArtCache.Get(SpaceShooterNames.Art.DiamondMeteor, () =>
    {
        // At the diamond's scale of 0.3 this gives 0.72 units across, against 0.48 for an ordinary
        // meteor of that scale.
        var size = (int)(DiamondUnits * ArtScale.PixelsPerUnit);
        var c = ArtCanvas.Create(size, size, SpaceShooterNames.Art.DiamondMeteor);
        // The star's measures are given for a canvas of 96 pixels; this factor fits them to the
        // real size.
        var k = size / 96f;
        // The glow reaches zero at 0.46 of the canvas, before the edge at 0.5, so it is not cut
        // off.
        c.Circle(size / 2f, size / 2f, size * 0.46f).RadialGradient(Palette.Diamond.WithAlpha(0.45f), Palette.Diamond.WithAlpha(0f));
        // The width of 0.76 leaves 0.12 on either side; the top margin of 0.10 sets the gem
        // slightly high.
        c.Image(UiSkin.Diamond.Texture, size * 0.12f, size * 0.1f, size * 0.76f, size * 0.76f);
        c.Star(30 * k, 26 * k, 10 * k, 2.5f * k, 4).Fill(Color.White);
        return c.ToSprite();
    });

    /// <summary>The ship's bolt: a glowing capsule, its pivot at the centre.</summary>
    public static Sprite Bolt => ArtCache.Get(SpaceShooterNames.Art.Bolt, () =>
    {
        var c = ArtCanvas.Create(30, 80, SpaceShooterNames.Art.Bolt);
        // From wide and faint to narrow and bright, each layer on top of the last. The pale core
        // ends at 56, short of the others, so it sits towards the bolt's upper end.
        c.Capsule(new(15, 12), new(15, 68), 22).Fill(Palette.FlatSun.WithAlpha(0.35f));
        c.Capsule(new(15, 14), new(15, 66), 12).Fill(Palette.FlatSun);
        c.Capsule(new(15, 18), new(15, 56), 5).Fill(Palette.Paper);
        return c.ToSprite();
    });

    /// <summary>A soft round spark for the explosions, white for the particles' colours.</summary>
    public static Sprite Spark => ArtCache.Get(SpaceShooterNames.Art.Spark, () =>
    {
        // A radius of 23 around 24 keeps the fading disc just inside the canvas.
        var c = ArtCanvas.Create(48, 48, SpaceShooterNames.Art.Spark);
        c.Circle(24, 24, 23).RadialGradient(Color.White, Color.White.WithAlpha(0f));
        c.Circle(24, 24, 10).Fill(Color.White);
        return c.ToSprite();
    });

    /// <summary>
    /// The night sky: deep blue with faint nebulae and stars. Everything near an edge is drawn again across it,
    /// so the texture tiles without a seam as its offset scrolls.
    /// </summary>
    public static Texture2D Sky => SkySprite.Texture;

    private static Sprite SkySprite => ArtCache.Get(SpaceShooterNames.Art.Sky, () =>
    {
        const int n = SkySize;
        var c = ArtCanvas.Create(n, n, SpaceShooterNames.Art.Sky);
        // The opaque ground comes first, because the nebulae and halos are see-through and need
        // something beneath them.
        c.Rect(0, 0, n, n).Fill(SkyDeep);
        var random = new NoiseSource(1400);
        (Color Colour, float X, float Y, float R)[] nebulae =
        [
            (Color.FromHex("#5F27CD").WithAlpha(0.22f), 120, 140, 170),
            (Color.FromHex("#2E86DE").WithAlpha(0.18f), 380, 330, 190),
            (Color.FromHex("#FF5FA8").WithAlpha(0.10f), 300, 60, 120),
        ];
        // Each nebula's gradient is centred on the copy being drawn, not on the first position;
        // otherwise the copies across an edge would not match.
        foreach (var (colour, x, y, r) in nebulae)
            Tiled(x, y, r, (px, py) => c.Circle(px, py, r).RadialGradient(colour, colour.WithAlpha(0f), new Vector2(px, py), r));
        for (var i = 0; i < 150; i++)
        {
            // Position, size, tint and strength are all drawn before Tiled is called. Drawn inside
            // its callback, they would differ from copy to copy and the seam would show.
            var x = (float)random.Next() * n;
            var y = (float)random.Next() * n;
            // About one star in eight is big: its radius is 2.2 to 3.6 pixels instead of 0.7 to
            // 1.8, and it gets a halo.
            var big = random.Next() < 0.12;
            var r = big ? 2.2f + (float)random.Next() * 1.4f : 0.7f + (float)random.Next() * 1.1f;
            // The second draw happens only if the first fails, so the shares are 20 percent pale
            // blue, 15 percent of the remaining 80, that is 12, yellow, and 68 percent paper.
            var tint = random.Next() < 0.2 ? Color.FromHex("#A8F1FF") : random.Next() < 0.15 ? Palette.FlatSun : Palette.Paper;
            var alpha = 0.45f + 0.55f * (float)random.Next();
            // The reach of four radii is more than the halo's three, so no copy that still touches
            // the texture is skipped.
            Tiled(x, y, r * 4, (px, py) =>
            {
                if (big) c.Circle(px, py, r * 3).RadialGradient(tint.WithAlpha(0.3f), tint.WithAlpha(0f), new Vector2(px, py), r * 3);
                c.Circle(px, py, r).Fill(tint.WithAlpha(alpha));
            });
        }
        return c.ToSprite();

        static void Tiled(float x, float y, float reach, Action<float, float> draw)
        {
            // Tries the shape at its own place and one texture width away in each direction, nine
            // places in all.
            for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                {
                    float px = x + dx * n, py = y + dy * n;
                    // Skips copies that lie wholly outside. With x = 510 and a reach of 10, the
                    // copy at -2 still touches the left edge and is drawn; the one at 1022 starts
                    // at 1012, past 512, and is skipped.
                    if (px + reach < 0 || px - reach > n || py + reach < 0 || py - reach > n) continue;
                    draw(px, py);
                }
        }
    });

    /// <summary>
    /// Pairs each label with a function, so listing the entries draws nothing until a function is
    /// called.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("space shooter ship", () => Ship);
        yield return new("space shooter wreck", () => Wreck);
        for (var i = 0; i < MeteorLookCount; i++)
        {
            // The loop variable is shared by all the functions made here. Without this copy, one
            // called after the loop would see the final count and index past the table.
            var look = i;
            yield return new($"space shooter meteor {MeteorLooks[look].Name}", () => Meteor(look));
        }
        yield return new("space shooter diamond meteor", () => DiamondMeteor);
        yield return new("space shooter bolt", () => Bolt);
        yield return new("space shooter spark", () => Spark);
        // The entry needs a sprite, so it takes SkySprite; Sky itself gives only the texture.
        yield return new("space shooter sky", () => SkySprite);
    }
}
