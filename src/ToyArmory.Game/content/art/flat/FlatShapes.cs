using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>The clean flat pieces of the mini-games. White pieces are meant to be tinted by their sprite colour.</summary>
public static class FlatShapes
{
    /// <summary>The player: a rounded block with a friendly face, one world unit square.</summary>
    public static Sprite PlayerBlock => ArtCache.Get("flat/player-block", () =>
    {
        var c = ArtCanvas.Create(108, 108, "flat/player-block");
        c.RoundRect(4, 4, 100, 100, 18).Fill(Palette.FlatCoral);
        c.RoundRect(4, 76, 100, 28, 0, 0, 18, 18).Fill(Color.Black.WithAlpha(0.12f));
        c.Circle(38, 44, 10).Fill(Palette.Paper);
        c.Circle(70, 44, 10).Fill(Palette.Paper);
        c.Circle(41, 46, 5).Fill(Palette.FlatInk);
        c.Circle(73, 46, 5).Fill(Palette.FlatInk);
        c.Arc(54, 60, 14, 30, 120).Stroke(Palette.FlatInk, 5);
        return c.ToSprite();
    });

    /// <summary>A platform block, one unit wide and two high, white for tinting; the pivot is its top centre.</summary>
    public static Sprite Platform => ArtCache.Get("flat/platform", () =>
    {
        var c = ArtCanvas.Create(108, 216, "flat/platform");
        c.Rect(0, 0, 108, 216).Fill(Palette.Paper);
        c.Rect(0, 0, 108, 14).Fill(Color.Black.WithAlpha(0.08f));
        return c.ToSprite(new Vector2(0.5f, 1f));
    });

    /// <summary>A ball, one unit across, white with a soft flat highlight for tinting.</summary>
    public static Sprite Ball => ArtCache.Get("flat/ball", () =>
    {
        var c = ArtCanvas.Create(108, 108, "flat/ball");
        c.Circle(54, 54, 52).Fill(Palette.Paper);
        c.Circle(54, 54, 52).Shade(0.14f, 0.45f);
        c.Ellipse(38, 34, 14, 9).Fill(Color.White.WithAlpha(0.9f));
        return c.ToSprite();
    });

    /// <summary>A gold coin with a star, half a unit across.</summary>
    public static Sprite Coin => ArtCache.Get("flat/coin", () =>
    {
        var c = ArtCanvas.Create(64, 64, "flat/coin");
        c.Circle(32, 32, 29).Fill(Color.FromHex("#F0A500"));
        c.Circle(32, 30, 27).Fill(Palette.FlatSun);
        c.Circle(32, 30, 20).Stroke(Color.FromHex("#F0A500"), 3);
        c.Star(32, 31, 13, 6, 5).Fill(Color.FromHex("#F0A500"));
        return c.ToSprite();
    });

    /// <summary>A plain white square, one unit, for blocks and walls tinted by their sprite colour.</summary>
    public static Sprite Square => ArtCache.Get("flat/square", () =>
    {
        var c = ArtCanvas.Create(108, 108, "flat/square");
        c.Rect(0, 0, 108, 108).Fill(Palette.Paper);
        return c.ToSprite();
    });
}
