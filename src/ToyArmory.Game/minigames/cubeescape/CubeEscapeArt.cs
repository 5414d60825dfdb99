using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.CubeEscape;

/// <summary>Cube escape's pieces: flat unit squares that stay clean however far they are stretched.</summary>
public static class CubeEscapeArt
{
    public static readonly Color TrackColour = Color.FromHex("#FFFFFF").WithAlpha(0.94f);
    public static readonly Color PlayerColour = Palette.FlatInk;

    /// <summary>A bar: one white unit square, scaled into its length and thickness.</summary>
    public static Sprite Track => ArtCache.Get(CubeEscapeNames.Art.Track, () =>
    {
        var c = ArtCanvas.Create(108, 108, CubeEscapeNames.Art.Track);
        c.Rect(0, 0, 108, 108).Fill(Palette.Paper);
        return c.ToSprite();
    });

    /// <summary>The square: ink with a lighter face, one unit; its face keeps a margin on every side when trimmed.</summary>
    public static Sprite Player => ArtCache.Get(CubeEscapeNames.Art.Player, () =>
    {
        var c = ArtCanvas.Create(108, 108, CubeEscapeNames.Art.Player);
        c.Rect(0, 0, 108, 108).Fill(PlayerColour);
        c.Rect(14, 14, 80, 80).Fill(Color.FromHex("#34495E"));
        c.Rect(14, 14, 80, 26).Fill(Color.White.WithAlpha(0.12f));
        return c.ToSprite();
    });

    /// <summary>A spark for the square's bursts.</summary>
    public static Sprite Spark => ArtCache.Get(CubeEscapeNames.Art.Spark, () =>
    {
        var c = ArtCanvas.Create(64, 64, CubeEscapeNames.Art.Spark);
        c.Rect(10, 10, 44, 44).Glow(Palette.Paper.WithAlpha(0.6f), 10).Fill(Palette.Paper);
        return c.ToSprite(pixelsPerUnit: 64);
    });

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("cube escape track", () => Track);
        yield return new("cube escape player", () => Player);
        yield return new("cube escape spark", () => Spark);
    }
}
