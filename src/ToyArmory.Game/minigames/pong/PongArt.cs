using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>
/// Pong's pieces in the kit's flat style, at the sizes of the scene (world units of a size-5 camera):
/// the court behind everything, the three walls, the paddle, the balls and the glowing bottom zone.
/// </summary>
public static class PongArt
{
    public const float SideWallWidth = 1.2f, WallLength = 14f;
    /// <summary>The top wall reaches a twelfth of the view down, so the play stays under the host's banner strip.</summary>
    public const float TopWallHeight = 2f * PongScene.ViewHeight / 12f, TopWallWidth = 12f;
    public const float PaddleWidth = 2.24f, PaddleHeight = 0.32f;
    public const float BallRadius = 0.165f;
    public const float ZoneWidth = 12f, ZoneHeight = 1f;
    /// <summary>The court covers the widest portrait view (3:4) and the game-over shake around it.</summary>
    public const float CourtWidth = 10f, CourtHeight = 12f;

    // Crisp pieces: twice the kit's density, so a 0.3-unit ball is still round at 1280 pixels tall.
    private const float DensePixelsPerUnit = ArtScale.PixelsPerUnit * 2f;
    private const float SoftPixelsPerUnit = ArtScale.PixelsPerUnit / 2f;

    private static readonly ToyColour WallColour = Palette.Teal;
    private static readonly ToyColour PaddleColour = Palette.Orange;
    public static readonly IReadOnlyList<ToyColour> BallColours = [Palette.Yellow, Palette.Pink, Palette.Green, Palette.Blue];

    public static Sprite Court => ArtCache.Get(PongNames.Art.Court, () =>
    {
        int w = ToPixels(CourtWidth, SoftPixelsPerUnit), h = ToPixels(CourtHeight, SoftPixelsPerUnit);
        var c = ArtCanvas.Create(w, h, PongNames.Art.Court);
        c.Rect(0, 0, w, h).Gradient(Color.FromHex("#1B1F4B"), Color.FromHex("#2A1850"));
        c.Rect(0, 0, w, h).RadialGradient(Color.FromHex("#4A5BD8").WithAlpha(0.35f), Color.Clear, new Vector2(w / 2f, h * 0.45f), w * 0.6f);
        // A faint court grid and a dashed centre line, as on an arcade table.
        var cell = SoftPixelsPerUnit * 0.75f;
        for (var x = w / 2f % cell; x < w; x += cell) c.Rect(x - 1, 0, 2, h).Fill(Color.White.WithAlpha(0.04f));
        for (var y = h / 2f % cell; y < h; y += cell) c.Rect(0, y - 1, w, 2).Fill(Color.White.WithAlpha(0.04f));
        for (var x = w / 2f % 40f - 40f; x < w; x += 40f) c.RoundRect(x + 8, h / 2f - 4, 24, 8, 4).Fill(Color.White.WithAlpha(0.16f));
        c.Circle(w / 2f, h / 2f, SoftPixelsPerUnit * 1.1f).Stroke(Color.White.WithAlpha(0.1f), 4);
        c.Rect(0, 0, w, h).RadialGradient(Color.Clear, Color.Black.WithAlpha(0.3f), new Vector2(w / 2f, h / 2f), h * 0.62f);
        return c.ToSprite(pixelsPerUnit: SoftPixelsPerUnit);
    });

    /// <summary>A side wall, its centre on the screen's edge: a plastic bar lit along both long edges.</summary>
    public static Sprite SideWall => ArtCache.Get(PongNames.Art.SideWall, () =>
    {
        int w = ToPixels(SideWallWidth, ArtScale.PixelsPerUnit), h = ToPixels(WallLength, ArtScale.PixelsPerUnit);
        var c = ArtCanvas.Create(w, h, PongNames.Art.SideWall);
        c.Rect(0, 0, w, h).LinearGradient(new Vector2(0, 0), new Vector2(w, 0), WallColour.Trim, WallColour.Base, WallColour.Light, WallColour.Base, WallColour.Trim);
        for (var y = 0f; y < h; y += 54f) c.Rect(w * 0.2f, y, w * 0.6f, 3).Fill(WallColour.Trim.WithAlpha(0.35f));
        c.Rect(0, 0, 5, h).Fill(WallColour.Light);
        c.Rect(w - 5, 0, 5, h).Fill(WallColour.Light);
        return c.ToSprite();
    });

    /// <summary>The top wall, its centre on the screen's top edge; its lower half shows under the banner strip.</summary>
    public static Sprite TopWall => ArtCache.Get(PongNames.Art.TopWall, () =>
    {
        int w = ToPixels(TopWallWidth, ArtScale.PixelsPerUnit), h = ToPixels(TopWallHeight, ArtScale.PixelsPerUnit);
        var c = ArtCanvas.Create(w, h, PongNames.Art.TopWall);
        c.Rect(0, 0, w, h).LinearGradient(new Vector2(0, 0), new Vector2(0, h), WallColour.Trim, WallColour.Base, WallColour.Light, WallColour.Base);
        for (var x = 0f; x < w; x += 54f) c.Rect(x, h * 0.55f, 3, h * 0.3f).Fill(WallColour.Trim.WithAlpha(0.35f));
        c.Rect(0, h - 6, w, 6).Fill(WallColour.Light);
        return c.ToSprite();
    });

    public static Sprite Paddle => ArtCache.Get(PongNames.Art.Paddle, () =>
    {
        int w = ToPixels(PaddleWidth, DensePixelsPerUnit), h = ToPixels(PaddleHeight, DensePixelsPerUnit);
        var c = ArtCanvas.Create(w, h, PongNames.Art.Paddle);
        c.RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2f).Toy(PaddleColour, 4);
        c.RoundRect(w * 0.42f, h * 0.36f, w * 0.16f, h * 0.28f, h * 0.14f).Fill(PaddleColour.Trim.WithAlpha(0.5f));
        return c.ToSprite(pixelsPerUnit: DensePixelsPerUnit);
    });

    public static Sprite Ball(int colour) => ArtCache.Get(PongNames.Art.Ball(colour), () =>
    {
        var look = BallColours[colour];
        var d = ToPixels(BallRadius * 2f, DensePixelsPerUnit);
        var c = ArtCanvas.Create(d, d, PongNames.Art.Ball(colour));
        var r = d / 2f - 1.5f;
        c.Circle(d / 2f, d / 2f, r).RadialGradient(look.Light, look.Base, new Vector2(d * 0.38f, d * 0.34f), r * 1.3f).Stroke(look.Trim, 3);
        c.Ellipse(d * 0.36f, d * 0.3f, r * 0.32f, r * 0.2f).Fill(Color.White.WithAlpha(0.85f));
        return c.ToSprite(pixelsPerUnit: DensePixelsPerUnit);
    });

    public static Sprite[] Balls() => Enumerable.Range(0, BallColours.Count).Select(Ball).ToArray();

    /// <summary>The bottom zone: a red glow rising from the screen's bottom edge to a dashed warning line.</summary>
    public static Sprite Zone => ArtCache.Get(PongNames.Art.Zone, () =>
    {
        int w = ToPixels(ZoneWidth, SoftPixelsPerUnit), h = ToPixels(ZoneHeight, SoftPixelsPerUnit);
        var c = ArtCanvas.Create(w, h, PongNames.Art.Zone);
        c.Rect(0, 0, w, h).Gradient(Palette.FlatCoral.WithAlpha(0.05f), Palette.FlatCoral.WithAlpha(0.45f));
        for (var x = 0f; x < w; x += 24f) c.RoundRect(x + 4, 1, 14, 5, 2.5f).Fill(Palette.FlatCoral.WithAlpha(0.9f));
        return c.ToSprite(pixelsPerUnit: SoftPixelsPerUnit);
    });

    private static int ToPixels(float units, float density) => (int)MathF.Ceiling(units * density);

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("pong court", () => Court);
        yield return new("pong side wall", () => SideWall);
        yield return new("pong top wall", () => TopWall);
        yield return new("pong paddle", () => Paddle);
        for (var i = 0; i < BallColours.Count; i++)
        {
            var n = i;
            yield return new($"pong ball {n + 1}", () => Ball(n));
        }
        yield return new("pong bottom zone", () => Zone);
    }
}
