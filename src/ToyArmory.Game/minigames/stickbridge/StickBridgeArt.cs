using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.StickBridge;

/// <summary>Stick bridge's pieces in the kit's flat style: platforms, the stick, the hero, water and clouds.</summary>
public static class StickBridgeArt
{
    /// <summary>Pixels per world unit of the stick-bridge pieces: one scale unit of a stick or platform is one pixel.</summary>
    public const float PixelsPerUnit = ArtScale.PixelsPerUnit;

    /// <summary>One pixel wide and one unit tall, pivot at the top centre: scaled in x into a platform.</summary>
    public static Sprite PlatformColumn => ArtCache.Get(StickBridgeNames.Art.PlatformColumn, () =>
    {
        var c = ArtCanvas.Create(1, 108, StickBridgeNames.Art.PlatformColumn);
        c.Rect(0, 0, 1, 108).Fill(Palette.FlatInk);
        return c.ToSprite(new Vector2(0.5f, 1f));
    });

    /// <summary>Eight pixels wide and one tall, pivot at the bottom centre: scaled in y into a stick.</summary>
    public static Sprite StickPixel => ArtCache.Get(StickBridgeNames.Art.Stick, () =>
    {
        var c = ArtCanvas.Create(8, 1, StickBridgeNames.Art.Stick);
        c.Rect(0, 0, 8, 1).Fill(Color.FromHex("#6B3C14"));
        return c.ToSprite(new Vector2(0.5f, 0f));
    });

    /// <summary>The centre marker of a platform, a pixel wide like the platform, pivot at its top centre.</summary>
    public static Sprite BonusMarker => ArtCache.Get(StickBridgeNames.Art.BonusMarker, () =>
    {
        var c = ArtCanvas.Create(1, 12, StickBridgeNames.Art.BonusMarker);
        c.Rect(0, 0, 1, 12).Fill(Palette.FlatCoral);
        return c.ToSprite(new Vector2(0.5f, 1f));
    });

    /// <summary>The stick-bridge hero: the kit's player block standing on its feet, 0.4 units tall.</summary>
    public static Sprite Hero => ArtCache.Get(StickBridgeNames.Art.Hero, () =>
        new Sprite(FlatShapes.PlayerBlock.Texture, PixelsPerUnit / 0.4f, new Vector2(0.5f, 0f), name: StickBridgeNames.Art.Hero));

    /// <summary>The hero in mid-stride: the same picture lifted off its feet, so the walk bobs without moving the body.</summary>
    public static Sprite HeroStride => ArtCache.Get(StickBridgeNames.Art.HeroStride, () =>
        new Sprite(FlatShapes.PlayerBlock.Texture, PixelsPerUnit / 0.4f, new Vector2(0.5f, -HeroBob / 0.4f), name: StickBridgeNames.Art.HeroStride));

    /// <summary>How far the hero's picture rises in mid-stride, in world units.</summary>
    public const float HeroBob = 0.06f;

    /// <summary>One of the hero's feet, pivot at its bottom centre; drawn behind the body, seen only in mid-stride.</summary>
    public static Sprite HeroFoot => ArtCache.Get(StickBridgeNames.Art.HeroFoot, () =>
    {
        var c = ArtCanvas.Create(14, 8, StickBridgeNames.Art.HeroFoot);
        c.RoundRect(0, 0, 14, 8, 3).Fill(Palette.FlatInk);
        return c.ToSprite(new Vector2(0.5f, 0f));
    });

    /// <summary>The stick, platform and centre marker at play size, for the gallery (they are a pixel thin alone).</summary>
    public static Sprite BridgePreview => ArtCache.Get(StickBridgeNames.Art.BridgePreview, () =>
    {
        var c = ArtCanvas.Create(324, 216, StickBridgeNames.Art.BridgePreview);
        c.Rect(0, 120, 120, 96).Fill(Palette.FlatInk);
        c.Rect(200, 120, 100, 96).Fill(Palette.FlatInk);
        c.Rect(244, 120, 12, 12).Fill(Palette.FlatCoral);
        c.Rect(120, 112, 110, 8).Fill(Color.FromHex("#6B3C14"));
        c.Rect(70, 76, 44, 44).Fill(Palette.FlatCoral);
        return c.ToSprite();
    });

    public static Sprite Water => ArtCache.Get(StickBridgeNames.Art.Water, () =>
    {
        var c = ArtCanvas.Create(216, 216, StickBridgeNames.Art.Water);
        c.Rect(0, 24, 216, 192).Fill(Palette.FlatWater);
        for (var x = 0; x < 216; x += 54) c.Ellipse(x + 27, 24, 27, 14).Fill(Palette.FlatWater);
        c.Rect(0, 40, 216, 10).Fill(Color.White.WithAlpha(0.18f));
        return c.ToSprite(new Vector2(0.5f, 1f));
    });

    public static Sprite Cloud => ArtCache.Get(StickBridgeNames.Art.Cloud, () =>
    {
        var c = ArtCanvas.Create(260, 120, StickBridgeNames.Art.Cloud);
        c.Circle(80, 70, 44).Fill(Palette.Paper.WithAlpha(0.9f));
        c.Circle(140, 52, 52).Fill(Palette.Paper.WithAlpha(0.9f));
        c.Circle(196, 74, 38).Fill(Palette.Paper.WithAlpha(0.9f));
        c.RoundRect(40, 70, 190, 44, 22).Fill(Palette.Paper.WithAlpha(0.9f));
        return c.ToSprite();
    });

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("stick bridge platform column", () => PlatformColumn);
        yield return new("stick bridge pieces", () => BridgePreview);
        yield return new("stick bridge hero", () => Hero);
        yield return new("stick bridge hero stride", () => HeroStride);
        yield return new("stick bridge hero foot", () => HeroFoot);
        yield return new("stick bridge water", () => Water);
        yield return new("stick bridge cloud", () => Cloud);
    }
}
