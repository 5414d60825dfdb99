using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>Ball jump's pieces in the kit's flat style: the shaft's walls, the ball, the obstacles' bars and hubs, the night backdrop.</summary>
public static class BallJumpArt
{
    private const float PixelsPerUnit = ArtScale.PixelsPerUnit;

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("ball jump wall", () => Wall);
        yield return new("ball jump ball", () => Ball);
        yield return new("ball jump bar", () => Bar);
        yield return new("ball jump hub", () => Hub);
        yield return new("ball jump backdrop", () => Backdrop);
    }

    /// <summary>A wall segment: a plastic column with notches every unit, its seam in the middle; drawn at half resolution (it is tall).</summary>
    public static Sprite Wall => ArtCache.Get(BallJumpNames.Art.Wall, () =>
    {
        const float ppu = PixelsPerUnit / 2f;
        int w = (int)MathF.Ceiling(BallJumpScene.WallWidth * ppu), h = (int)MathF.Ceiling(BallJumpMain.WallSpacing * ppu);
        var c = ArtCanvas.Create(w, h, BallJumpNames.Art.Wall);
        c.Rect(0, 0, w, h).Gradient(Palette.Purple.Light, Palette.Purple.Base);
        c.Rect(0, 0, w, h).Stroke(Palette.Purple.Trim, 4);
        for (var y = ppu / 2f; y < h; y += ppu)
            c.Rect(w * 0.2f, y - 3, w * 0.6f, 6).Fill(Palette.Purple.Trim.WithAlpha(0.55f));
        c.Rect(0, 0, w, 5).Fill(Color.White.WithAlpha(0.4f));
        return c.ToSprite(pixelsPerUnit: ppu);
    });

    /// <summary>The ball: glossy coral plastic, one ball diameter across.</summary>
    public static Sprite Ball => ArtCache.Get(BallJumpNames.Art.Ball, () =>
    {
        var r = BallJumpScene.BallRadius * PixelsPerUnit;
        var size = (int)MathF.Ceiling(r * 2 + 16);
        var c = ArtCanvas.Create(size, size, BallJumpNames.Art.Ball);
        var m = size / 2f;
        c.Circle(m, m, r - 1).Glow(Palette.Yellow.Light.WithAlpha(0.5f), 10);
        c.Circle(m, m, r - 1).Toy(Palette.Orange, 4);
        return c.ToSprite(pixelsPerUnit: PixelsPerUnit);
    });

    /// <summary>A one-unit bar of an obstacle, white for tinting, stretched in x to its length.</summary>
    public static Sprite Bar => ArtCache.Get(BallJumpNames.Art.Bar, () =>
    {
        int w = (int)PixelsPerUnit, h = (int)MathF.Ceiling(BallJumpScene.BarThickness * PixelsPerUnit);
        var c = ArtCanvas.Create(w, h, BallJumpNames.Art.Bar);
        c.Rect(0, 0, w, h).Fill(Palette.Paper);
        c.Rect(0, 0, w, h * 0.3f).Fill(Color.White.WithAlpha(0.6f));
        c.Rect(0, h * 0.72f, w, h * 0.28f).Fill(Color.Black.WithAlpha(0.18f));
        return c.ToSprite(pixelsPerUnit: PixelsPerUnit);
    });

    /// <summary>The hub an obstacle spins about.</summary>
    public static Sprite Hub => ArtCache.Get(BallJumpNames.Art.Hub, () =>
    {
        var c = ArtCanvas.Create(64, 64, BallJumpNames.Art.Hub);
        c.Circle(32, 32, 28).Toy(Palette.Graphite, 4);
        c.Circle(32, 32, 9).Fill(Palette.Silver.Light);
        return c.ToSprite(pixelsPerUnit: PixelsPerUnit);
    });

    /// <summary>A deep-blue night with soft stars, stretched over any portrait screen behind the shaft.</summary>
    public static Sprite Backdrop => ArtCache.Get(BallJumpNames.Art.Backdrop, () =>
    {
        const int w = 360, h = 640;
        var c = ArtCanvas.Create(w, h, BallJumpNames.Art.Backdrop);
        c.Rect(0, 0, w, h).Gradient(Color.FromHex("#2B1E5C"), Color.FromHex("#0E3B5C"));
        var random = new NoiseSource(1511);
        for (var i = 0; i < 90; i++)
        {
            var x = (float)random.Next() * w;
            var y = (float)random.Next() * h;
            var size = 0.8f + (float)random.Next() * 2f;
            c.Circle(x, y, size).Fill(Color.White.WithAlpha(0.25f + (float)random.Next() * 0.45f));
        }
        return c.ToSprite(pixelsPerUnit: 36f);
    });
}
