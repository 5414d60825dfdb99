using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>Chilly ski's pieces in the kit's flat style: the skier, three pines, the "+1" bonus, the snow and the finish.</summary>
public static class ChillySkiArt
{
    private static readonly Color PineDark = Color.FromHex("#1E7A4C");
    private static readonly Color PineMid = Color.FromHex("#2E9E5E");
    private static readonly Color PineLight = Color.FromHex("#4CC27A");
    private static readonly Color Bark = Color.FromHex("#6B3C14");
    private static readonly Color SnowShade = Color.FromHex("#D6E6F5");
    public static readonly Color Snow = Color.FromHex("#F1F7FD");
    /// <summary>The light blue the snow fades up to at the top of the view.</summary>
    public static readonly Color SnowSky = Color.FromHex("#D9ECFB");
    public static readonly Color Ice = Color.FromHex("#9CCBEF");
    public static readonly Color IceEdge = Color.FromHex("#4A8CC9");
    public static readonly Color Groove = Color.FromHex("#A9C3DD");

    /// <summary>The skier seen from above-behind, heading down-left (flipped in x for down-right); 0.7 units tall.</summary>
    public static Sprite Skier => ArtCache.Get(ChillySkiNames.Art.Skier, () =>
    {
        var c = ArtCanvas.Create(96, 96, ChillySkiNames.Art.Skier);
        // Skis first, angled down-left, then the body over them.
        c.Capsule(new Vector2(70, 66), new Vector2(14, 86), 7).Fill(Palette.FlatInk);
        c.Capsule(new Vector2(80, 74), new Vector2(24, 94), 7).Fill(Palette.FlatInk);
        c.Capsule(new Vector2(30, 48), new Vector2(10, 78), 4).Fill(Palette.FlatStone);
        c.RoundRect(36, 34, 32, 40, 12).Shadow(4, 0, 3).Fill(Palette.FlatCoral).Stroke(Color.FromHex("#C44545"), 3);
        c.Rect(36, 54, 32, 7).Fill(Palette.FlatSun);
        c.Circle(52, 26, 14).Fill(Color.FromHex("#F5C9A0")).Stroke(Color.FromHex("#B8845A"), 2);
        c.Path(p => { p.MoveTo(37, 24); p.CubicTo(38, 6, 66, 6, 67, 24); p.Close(); }).Fill(Palette.FlatViolet);
        c.Circle(52, 8, 6).Fill(Palette.Paper);
        c.RoundRect(38, 22, 24, 8, 4).Fill(Palette.FlatInk.WithAlpha(0.85f));
        return c.ToSprite(pixelsPerUnit: 96 / 0.75f);
    });

    /// <summary>A pine seen from the front, snow on its tiers; pivot at the middle of its crown (the tree's place).</summary>
    public static Sprite Pine(int look) => ArtCache.Get(ChillySkiNames.Art.Pine(look), () =>
    {
        var c = ArtCanvas.Create(120, 150, ChillySkiNames.Art.Pine(look));
        var (dark, mid) = look switch
        {
            0 => (PineDark, PineMid),
            1 => (Color.FromHex("#17664A"), Color.FromHex("#23855F")),
            _ => (Color.FromHex("#2F7D3A"), PineLight),
        };
        c.Ellipse(60, 140, 34, 8).Fill(SnowShade);
        c.Rect(52, 112, 16, 28).Fill(Bark);
        var tiers = look == 2 ? 4 : 3;
        for (var i = 0; i < tiers; i++)
        {
            var top = 6 + i * (96f / tiers);
            var bottom = top + 150f / tiers;
            var half = 22 + i * (34f / tiers) + (look == 1 ? 6 : 0);
            c.Polygon(new Vector2(60, top), new Vector2(60 + half, bottom), new Vector2(60 - half, bottom)).Fill(dark);
            c.Polygon(new Vector2(60, top), new Vector2(60 + half, bottom), new Vector2(60, bottom)).Fill(mid);
            c.Path(p =>
            {
                p.MoveTo(60, top);
                p.LineTo(60 + half * 0.42f, top + (bottom - top) * 0.42f);
                p.QuadTo(60, top + (bottom - top) * 0.55f, 60 - half * 0.42f, top + (bottom - top) * 0.42f);
                p.Close();
            }).Fill(Palette.Paper);
        }
        return c.ToSprite(new Vector2(0.5f, 0.45f), 120 / 1.1f);
    });

    public const int PineLookCount = 3;

    /// <summary>The rising "+1" of a tree passed closely, two units wide at scale 1.</summary>
    public static Sprite BonusPoint => ArtCache.Get(ChillySkiNames.Art.BonusPoint, () =>
    {
        var c = ArtCanvas.Create(200, 140, ChillySkiNames.Art.BonusPoint);
        c.Text("+1", 100, 112, 120).Shadow(10, 0, 6).Stroke(Palette.Ink, 16).Fill(Palette.FlatSun);
        return c.ToSprite(pixelsPerUnit: 100);
    });

    /// <summary>A mound of snow with its shadow: scenery between the trees, no collider.</summary>
    public static Sprite SnowMound => ArtCache.Get(ChillySkiNames.Art.SnowMound, () =>
    {
        var c = ArtCanvas.Create(120, 48, ChillySkiNames.Art.SnowMound);
        c.Ellipse(64, 30, 54, 14).Fill(SnowShade);
        c.Ellipse(58, 26, 50, 13).Fill(Palette.Paper);
        return c.ToSprite();
    });

    /// <summary>The finish line across the course: a checkered band on a banner between two poles.</summary>
    public static Sprite FinishLine => ArtCache.Get(ChillySkiNames.Art.FinishLine, () =>
    {
        const int w = 864, h = 216;
        var c = ArtCanvas.Create(w, h, ChillySkiNames.Art.FinishLine);
        const int cell = 24;
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < w / cell; col++)
                c.Rect(col * cell, 150 + row * cell, cell, cell).Fill((row + col) % 2 == 0 ? Palette.FlatInk : Palette.Paper);
        c.Rect(40, 10, 10, 180).Fill(Palette.FlatStone);
        c.Rect(w - 50, 10, 10, 180).Fill(Palette.FlatStone);
        c.RoundRect(160, 20, w - 320, 96, 18).Shadow(8, 0, 5).Fill(Palette.FlatCoral).Stroke(Color.FromHex("#B63B3B"), 6);
        c.Text("FINISH", w / 2f, 92, 72).Stroke(Palette.Ink, 10).Fill(Palette.Paper);
        c.Path(p => { p.MoveTo(50, 12); p.LineTo(110, 30); p.LineTo(50, 48); p.Close(); }).Fill(Palette.FlatSun);
        c.Path(p => { p.MoveTo(w - 40, 12); p.LineTo(w - 100, 30); p.LineTo(w - 40, 48); p.Close(); }).Fill(Palette.FlatSun);
        return c.ToSprite();
    });

    /// <summary>The start gate over the top of the slope: a blue banner between two poles.</summary>
    public static Sprite StartGate => ArtCache.Get(ChillySkiNames.Art.StartGate, () =>
    {
        const int w = 432, h = 140;
        var c = ArtCanvas.Create(w, h, ChillySkiNames.Art.StartGate);
        c.Rect(20, 10, 10, 124).Fill(Palette.FlatStone);
        c.Rect(w - 30, 10, 10, 124).Fill(Palette.FlatStone);
        c.RoundRect(30, 16, w - 60, 70, 14).Shadow(8, 0, 5).Fill(Palette.Blue.Base).Stroke(Palette.Blue.Trim, 5);
        c.Text("START", w / 2f, 72, 54).Stroke(Palette.Ink, 8).Fill(Palette.Paper);
        return c.ToSprite();
    });

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("chilly ski skier", () => Skier);
        for (var i = 0; i < PineLookCount; i++)
        {
            var look = i;
            yield return new($"chilly ski pine {look}", () => Pine(look));
        }
        yield return new("chilly ski bonus point", () => BonusPoint);
        yield return new("chilly ski snow mound", () => SnowMound);
        yield return new("chilly ski finish line", () => FinishLine);
        yield return new("chilly ski start gate", () => StartGate);
    }
}
