using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>Ball shoot's pieces in the kit's flat style: the two cannons, the ball, the aiming dots, the walls and the sky.</summary>
public static class BallShootArt
{
    public const float PixelsPerUnit = ArtScale.PixelsPerUnit;
    /// <summary>Radius of the cannon's round breech, in world units; the pivot is its centre.</summary>
    public const float BreechRadius = 0.55f;
    /// <summary>The barrel runs along +x from the breech's centre to its mouth.</summary>
    public const float BarrelLength = 1.05f;
    public const float BarrelWidth = 0.78f;
    public const float BallRadius = 0.25f;
    public const float WallWidth = 1f;
    public const float WallHeight = 10f;

    /// <summary>A cannon pointing along +x, pivot at the breech's centre, in the plastic of its side.</summary>
    public static Sprite Cannon(ToyColour colour, string key) => ArtCache.Get(key, () =>
    {
        var w = (int)MathF.Ceiling((BreechRadius + BarrelLength) * PixelsPerUnit) + 8;
        var h = (int)MathF.Ceiling(2 * BreechRadius * PixelsPerUnit) + 8;
        var c = ArtCanvas.Create(w, h, key);
        var cx = BreechRadius * PixelsPerUnit + 4;
        var cy = h / 2f;
        var r = BreechRadius * PixelsPerUnit;
        var bw = BarrelWidth * PixelsPerUnit;
        var mouth = cx + BarrelLength * PixelsPerUnit;
        c.RoundRect(cx, cy - bw / 2f, mouth - cx - 4, bw, 10).Shadow(6, 0, 3).Plastic(colour);
        // The muzzle ring, a shade darker, and the dark bore the ball leaves by.
        c.RoundRect(mouth - 26, cy - bw / 2f - 6, 24, bw + 12, 8).Fill(colour.Trim);
        c.RoundRect(mouth - 22, cy - bw / 2f - 2, 16, bw + 4, 6).Fill(colour.Base);
        c.Ellipse(mouth - 12, cy, 6, bw / 2f - 10).Fill(Palette.FlatInk);
        c.Rect(cx + 10, cy - bw / 2f + 6, mouth - cx - 50, 8).Fill(colour.Light.WithAlpha(0.75f));
        c.Circle(cx, cy, r).Shadow(6, 0, 3).Plastic(colour);
        c.Circle(cx, cy, r * 0.62f).Fill(colour.Trim);
        c.Circle(cx, cy, r * 0.5f).Fill(Palette.Graphite.Base);
        c.Circle(cx, cy, r * 0.2f).Fill(Palette.Silver.Light);
        c.Ellipse(cx - r * 0.35f, cy - r * 0.55f, r * 0.28f, r * 0.14f).Fill(Color.White.WithAlpha(0.55f));
        return c.ToSprite(new Vector2(cx / w, 0.5f));
    });

    public static Sprite LeftCannon => Cannon(Palette.Blue, BallShootNames.Art.LeftCannon);
    public static Sprite RightCannon => Cannon(Palette.Red, BallShootNames.Art.RightCannon);

    /// <summary>The ball: bright sun-yellow with a dark rim so it reads on the dusk sky, half a unit across.</summary>
    public static Sprite Ball => ArtCache.Get(BallShootNames.Art.Ball, () =>
    {
        var size = (int)(2 * BallRadius * PixelsPerUnit);
        var c = ArtCanvas.Create(size, size, BallShootNames.Art.Ball);
        var half = size / 2f;
        c.Circle(half, half, half - 1).Fill(Palette.FlatInk);
        c.Circle(half, half, half - 5).Fill(Palette.FlatSun);
        c.Circle(half, half, half - 5).Shade(0.18f, 0.45f);
        c.Ellipse(half - 9, half - 10, 8, 5).Fill(Color.White.WithAlpha(0.9f));
        return c.ToSprite();
    });

    /// <summary>An aiming dot stretched along its flight, so its turn shows the path's slope.</summary>
    public static Sprite Dot => ArtCache.Get(BallShootNames.Art.Dot, () =>
    {
        var c = ArtCanvas.Create(30, 20, BallShootNames.Art.Dot);
        c.Capsule(new Vector2(10, 10), new Vector2(20, 10), 16).Shadow(3, 0, 1).Fill(Palette.Paper);
        return c.ToSprite();
    });

    /// <summary>One side wall, a unit wide and ten tall: stone blocks, with height bands that show the climb.</summary>
    public static Sprite Wall => ArtCache.Get(BallShootNames.Art.Wall, () =>
    {
        var w = (int)(WallWidth * PixelsPerUnit);
        var h = (int)(WallHeight * PixelsPerUnit);
        var c = ArtCanvas.Create(w, h, BallShootNames.Art.Wall);
        c.Rect(0, 0, w, h).Fill(Palette.Purple.Trim);
        const int course = 54;
        for (var row = 0; row * course < h; row++)
        {
            var shift = row % 2 == 0 ? 0 : w / 2;
            for (var x = -w / 2 + shift; x < w; x += w / 2)
                c.RoundRect(x + 3, row * course + 3, w / 2f - 6, course - 6, 8).Fill(row % 5 == 0 ? Palette.Pink.Base : Palette.Purple.Base);
        }
        c.Rect(w / 2f - 4, 0, 8, h).Fill(Palette.Purple.Light.WithAlpha(0.25f));
        return c.ToSprite();
    });

    /// <summary>The sky behind the shaft, a deep dusk fading up, with soft rings; big enough for any portrait screen.</summary>
    public static Sprite Sky => ArtCache.Get(BallShootNames.Art.Sky, () =>
    {
        const int w = 512, h = 640;
        var c = ArtCanvas.Create(w, h, BallShootNames.Art.Sky);
        c.Rect(0, 0, w, h).Gradient(Color.FromHex("#2C2A6B"), Color.FromHex("#6C5CE7"));
        var random = new Random(905);
        for (var i = 0; i < 26; i++)
        {
            var x = (float)random.NextDouble() * w;
            var y = (float)random.NextDouble() * h;
            var r = 2 + (float)random.NextDouble() * 3;
            c.Circle(x, y, r).Fill(Palette.Paper.WithAlpha(0.25f + 0.35f * (float)random.NextDouble()));
        }
        c.Circle(w * 0.78f, h * 0.16f, 46).Glow(Palette.FlatSun.WithAlpha(0.5f), 30).Fill(Color.FromHex("#FFE8A3"));
        c.Circle(w * 0.2f, h * 0.7f, 120).Fill(Palette.Paper.WithAlpha(0.05f));
        c.Circle(w * 0.9f, h * 0.55f, 80).Fill(Palette.Paper.WithAlpha(0.04f));
        return c.ToSprite(pixelsPerUnit: w / 16f);
    });

    /// <summary>A spark of the ball's burst.</summary>
    public static Sprite Spark => ArtCache.Get(BallShootNames.Art.Spark, () =>
    {
        var c = ArtCanvas.Create(32, 32, BallShootNames.Art.Spark);
        c.Star(16, 16, 15, 6, 4).Glow(Palette.FlatSun, 6).Fill(Palette.Paper);
        return c.ToSprite();
    });

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("ball shoot cannon (left)", () => LeftCannon);
        yield return new("ball shoot cannon (right)", () => RightCannon);
        yield return new("ball shoot ball", () => Ball);
        yield return new("ball shoot dot", () => Dot);
        yield return new("ball shoot wall", () => Wall);
        yield return new("ball shoot sky", () => Sky);
        yield return new("ball shoot spark", () => Spark);
    }
}
