using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>The arcade's own pieces in the kit's flat style: stick-bridge parts, hub tiles, the secret screen.</summary>
public static class ArcadeArt
{
    /// <summary>Pixels per world unit of the stick-bridge pieces: one scale unit of a stick or platform is one pixel.</summary>
    public const float PixelsPerUnit = ArtScale.PixelsPerUnit;

    /// <summary>One pixel wide and one unit tall, pivot at the top centre: scaled in x into a platform.</summary>
    public static Sprite PlatformColumn => ArtCache.Get("arcade/platform-column", () =>
    {
        var c = ArtCanvas.Create(1, 108, "arcade/platform-column");
        c.Rect(0, 0, 1, 108).Fill(Palette.FlatInk);
        return c.ToSprite(new Vector2(0.5f, 1f));
    });

    /// <summary>Eight pixels wide and one tall, pivot at the bottom centre: scaled in y into a stick.</summary>
    public static Sprite StickPixel => ArtCache.Get("arcade/stick", () =>
    {
        var c = ArtCanvas.Create(8, 1, "arcade/stick");
        c.Rect(0, 0, 8, 1).Fill(Color.FromHex("#6B3C14"));
        return c.ToSprite(new Vector2(0.5f, 0f));
    });

    /// <summary>The centre marker of a platform, a pixel wide like the platform, pivot at its top centre.</summary>
    public static Sprite BonusMarker => ArtCache.Get("arcade/bonus-marker", () =>
    {
        var c = ArtCanvas.Create(1, 12, "arcade/bonus-marker");
        c.Rect(0, 0, 1, 12).Fill(Palette.FlatCoral);
        return c.ToSprite(new Vector2(0.5f, 1f));
    });

    /// <summary>The stick-bridge hero: the kit's player block standing on its feet, 0.4 units tall.</summary>
    public static Sprite Hero => ArtCache.Get("arcade/hero", () =>
        new Sprite(FlatShapes.PlayerBlock.Texture, PixelsPerUnit / 0.4f, new Vector2(0.5f, 0f), name: "arcade/hero"));

    /// <summary>The hero in mid-stride: the same picture lifted off its feet, so the walk bobs without moving the body.</summary>
    public static Sprite HeroStride => ArtCache.Get("arcade/hero-stride", () =>
        new Sprite(FlatShapes.PlayerBlock.Texture, PixelsPerUnit / 0.4f, new Vector2(0.5f, -HeroBob / 0.4f), name: "arcade/hero-stride"));

    /// <summary>How far the hero's picture rises in mid-stride, in world units.</summary>
    public const float HeroBob = 0.06f;

    /// <summary>One of the hero's feet, pivot at its bottom centre; drawn behind the body, seen only in mid-stride.</summary>
    public static Sprite HeroFoot => ArtCache.Get("arcade/hero-foot", () =>
    {
        var c = ArtCanvas.Create(14, 8, "arcade/hero-foot");
        c.RoundRect(0, 0, 14, 8, 3).Fill(Palette.FlatInk);
        return c.ToSprite(new Vector2(0.5f, 0f));
    });

    /// <summary>The stick, platform and centre marker at play size, for the gallery (they are a pixel thin alone).</summary>
    public static Sprite BridgePreview => ArtCache.Get("arcade/bridge-preview", () =>
    {
        var c = ArtCanvas.Create(324, 216, "arcade/bridge-preview");
        c.Rect(0, 120, 120, 96).Fill(Palette.FlatInk);
        c.Rect(200, 120, 100, 96).Fill(Palette.FlatInk);
        c.Rect(244, 120, 12, 12).Fill(Palette.FlatCoral);
        c.Rect(120, 112, 110, 8).Fill(Color.FromHex("#6B3C14"));
        c.Rect(70, 76, 44, 44).Fill(Palette.FlatCoral);
        return c.ToSprite();
    });

    public static Sprite Water => ArtCache.Get("arcade/water", () =>
    {
        var c = ArtCanvas.Create(216, 216, "arcade/water");
        c.Rect(0, 24, 216, 192).Fill(Palette.FlatWater);
        for (var x = 0; x < 216; x += 54) c.Ellipse(x + 27, 24, 27, 14).Fill(Palette.FlatWater);
        c.Rect(0, 40, 216, 10).Fill(Color.White.WithAlpha(0.18f));
        return c.ToSprite(new Vector2(0.5f, 1f));
    });

    public static Sprite Cloud => ArtCache.Get("arcade/cloud", () =>
    {
        var c = ArtCanvas.Create(260, 120, "arcade/cloud");
        c.Circle(80, 70, 44).Fill(Palette.Paper.WithAlpha(0.9f));
        c.Circle(140, 52, 52).Fill(Palette.Paper.WithAlpha(0.9f));
        c.Circle(196, 74, 38).Fill(Palette.Paper.WithAlpha(0.9f));
        c.RoundRect(40, 70, 190, 44, 22).Fill(Palette.Paper.WithAlpha(0.9f));
        return c.ToSprite();
    });

    /// <summary>A hub tile: a rounded square in the game's colour with a simple emblem of the game.</summary>
    public static Sprite GameTile(int scene) => ArtCache.Get($"arcade/tile-{scene}", () =>
    {
        var (colour, emblem) = TileLook(scene);
        var c = ArtCanvas.Create(220, 220, $"arcade/tile-{scene}");
        c.RoundRect(10, 14, 200, 196, 40).Shadow(10, 0, 5).Fill(colour.Trim);
        c.RoundRect(10, 6, 200, 194, 40).Plastic(colour).Stroke(colour.Trim, 5);
        emblem(c);
        return c.ToSprite();
    });

    public static Sprite OtherAppTile(int n) => ArtCache.Get($"arcade/app-{n}", () =>
    {
        var colour = Palette.Plastics[(n - 1) % Palette.Plastics.Count];
        var c = ArtCanvas.Create(140, 140, $"arcade/app-{n}");
        c.RoundRect(8, 8, 124, 124, 30).Shadow(8, 0, 4).Gradient(colour.Light, colour.Base).Stroke(colour.Trim, 4);
        c.Star(70, 70, 34, 15, 5).Fill(Palette.Paper.WithAlpha(0.9f));
        return c.ToSprite();
    });

    public static Sprite SecretStar => ArtCache.Get("arcade/secret-star", () =>
    {
        var c = ArtCanvas.Create(216, 216, "arcade/secret-star");
        c.Star(108, 108, 100, 44, 5).Shadow(10, 0, 5).RadialGradient(Palette.FlatSun, Palette.Orange.Base, new Vector2(90, 90), 120).Stroke(Palette.Orange.Trim, 6);
        return c.ToSprite();
    });

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("arcade platform column", () => PlatformColumn);
        yield return new("arcade stick bridge pieces", () => BridgePreview);
        yield return new("arcade hero", () => Hero);
        yield return new("arcade hero stride", () => HeroStride);
        yield return new("arcade hero foot", () => HeroFoot);
        yield return new("arcade water", () => Water);
        yield return new("arcade cloud", () => Cloud);
        foreach (var scene in HubScenes) yield return new($"arcade tile {scene}", () => GameTile(scene));
        for (var n = 1; n <= 11; n++)
        {
            var k = n;
            yield return new($"arcade app {k}", () => OtherAppTile(k));
        }
        yield return new("arcade secret star", () => SecretStar);
    }

    public static readonly int[] HubScenes = [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 15];

    private static (ToyColour, Action<ArtCanvas>) TileLook(int scene) => scene switch
    {
        2 => (Palette.Teal, c => { c.Rect(40, 120, 50, 60).Fill(Palette.FlatInk); c.Rect(140, 120, 40, 60).Fill(Palette.FlatInk); c.Rect(88, 114, 54, 8).Fill(Palette.Wood.Trim); c.Rect(56, 82, 22, 32).Fill(Palette.FlatCoral); }),
        3 => (Palette.Purple, c => { c.Rect(60, 140, 100, 26).Fill(Palette.Yellow.Base); c.Rect(70, 112, 84, 26).Fill(Palette.Orange.Base); c.Rect(80, 84, 66, 26).Fill(Palette.Red.Base); c.Rect(86, 56, 56, 26).Fill(Palette.Pink.Base); }),
        4 => (Palette.Blue, c => { c.Rect(40, 60, 16, 70).Fill(Palette.Paper); c.Rect(164, 90, 16, 70).Fill(Palette.Paper); c.Circle(110, 110, 12).Fill(Palette.Paper); }),
        5 => (Palette.Graphite, c => { c.Polygon(new(110, 50), new(150, 150), new(110, 130), new(70, 150)).Fill(Palette.Silver.Light); c.Circle(60, 70, 5).Fill(Palette.Paper); c.Circle(170, 100, 4).Fill(Palette.Paper); }),
        6 => (Palette.Green, c => { c.Circle(110, 110, 44).Fill(Palette.Paper); c.RegularPolygon(110, 110, 16, 5).Fill(Palette.FlatInk); }),
        7 => (Palette.Orange, c => { c.Circle(110, 150, 14).Fill(Palette.Paper); c.Circle(110, 122, 12).Fill(Palette.Paper); c.Circle(110, 98, 10).Fill(Palette.Paper); c.RoundRect(50, 40, 120, 40, 10).Fill(Palette.Red.Base); }),
        8 => (Palette.Blue, c => { c.Polygon(new(30, 170), new(190, 170), new(110, 50)).Fill(Palette.FlatSnow); c.Line(new(70, 140), new(150, 120)).Stroke(Palette.Red.Base, 10); }),
        9 => (Palette.Red, c => { c.Circle(80, 140, 30).Fill(Palette.FlatInk); c.Circle(150, 80, 18).Fill(Palette.Paper); }),
        10 => (Palette.Pink, c => { c.RoundRect(80, 80, 60, 60, 10).Fill(Palette.Paper); c.Rect(30, 170, 160, 10).Fill(Palette.FlatInk); }),
        11 => (Palette.Yellow, c => { c.Circle(110, 70, 20).Fill(Palette.Red.Base); c.Rect(40, 120, 60, 14).Fill(Palette.FlatInk); c.Rect(120, 150, 60, 14).Fill(Palette.FlatInk); }),
        _ => (Palette.Teal, c => { c.Circle(110, 150, 24).Fill(Palette.Paper); c.Arc(110, 100, 40, 200, 140).Stroke(Palette.Paper, 8); }),
    };
}
