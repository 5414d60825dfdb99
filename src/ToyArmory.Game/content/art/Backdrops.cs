using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>
/// Full-screen backgrounds and the start scene's particle. Backdrops are smooth, so they are drawn at half
/// resolution (54 pixels per unit) and cover a 16:9 view of a size-5 camera (17.8 x 10 units) all the same.
/// </summary>
public static class Backdrops
{
    public const float BackdropPixelsPerUnit = ArtScale.PixelsPerUnit / 2f;
    private const int Width = 960, Height = 540;

    /// <summary>The particle of the "HexParticle" field: a white hexagon with a lit face, tinted by the particle colour.</summary>
    public static Sprite Hexagon => ArtCache.Get("bg/hexagon", () =>
    {
        var c = ArtCanvas.Create(72, 72, "bg/hexagon");
        c.RegularPolygon(36, 36, 26, 6, 30).Glow(Color.White.WithAlpha(0.5f), 10).Fill(Color.White.WithAlpha(0.55f)).Stroke(Color.White, 4);
        c.RegularPolygon(36, 36, 16, 6, 30).Fill(Color.White.WithAlpha(0.35f));
        return c.ToSprite();
    });

    /// <summary>The start scene's backdrop: deep blue to violet with a faint honeycomb behind the particles.</summary>
    public static Sprite StartBackdrop => ArtCache.Get("bg/start", () =>
    {
        var c = ArtCanvas.Create(Width, Height, "bg/start");
        c.Rect(0, 0, Width, Height).LinearGradient(new Vector2(0, 0), new Vector2(Width * 0.3f, Height), Color.FromHex("#2B1B6B"), Color.FromHex("#3B2A9A"), Color.FromHex("#1A4C9E"));
        c.Rect(0, 0, Width, Height).RadialGradient(Color.FromHex("#5B8CFF").WithAlpha(0.45f), Color.Clear, new Vector2(Width / 2f, Height * 0.45f), Width * 0.55f);
        const float r = 34f;
        var dx = r * MathF.Sqrt(3);
        for (var row = 0; row * r * 1.5f < Height + r; row++)
            for (var col = 0; col * dx < Width + dx; col++)
            {
                var x = col * dx + (row % 2) * dx / 2;
                var y = row * r * 1.5f;
                c.RegularPolygon(x, y, r - 3, 6).Stroke(Color.White.WithAlpha(0.05f + 0.04f * ((row * 7 + col * 3) % 4)), 2);
            }
        c.Rect(0, 0, Width, Height).RadialGradient(Color.Clear, Color.Black.WithAlpha(0.35f), new Vector2(Width / 2f, Height / 2f), Width * 0.62f);
        return c.ToSprite(pixelsPerUnit: BackdropPixelsPerUnit);
    });

    /// <summary>The splash's backdrop: a warm sunburst behind the title.</summary>
    public static Sprite SplashBackdrop => ArtCache.Get("bg/splash", () =>
    {
        var c = ArtCanvas.Create(Width, Height, "bg/splash");
        var centre = new Vector2(Width / 2f, Height * 0.42f);
        c.Rect(0, 0, Width, Height).RadialGradient(Color.FromHex("#FFD45C"), Color.FromHex("#FF5E3A"), centre, Width * 0.62f);
        for (var i = 0; i < 16; i++)
        {
            var a0 = i * MathF.Tau / 16;
            var a1 = a0 + MathF.Tau / 32;
            var far = Width * 1.2f;
            c.Polygon(centre, centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * far, centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * far)
                .Fill(Color.White.WithAlpha(0.1f));
        }
        c.Rect(0, 0, Width, Height).RadialGradient(Color.Clear, Color.FromHex("#B8243C").WithAlpha(0.45f), centre, Width * 0.65f);
        return c.ToSprite(pixelsPerUnit: BackdropPixelsPerUnit);
    });

    /// <summary>The splash title: "ToyArmory" in chunky plastic letters, each its own colour.</summary>
    public static Sprite TitleArt => ArtCache.Get("bg/title", () => Lettering("bg/title", "ToyArmory", 190f));

    /// <summary>Friendly toy lettering: letters in turn of the plastics, slightly tilted, with a thick dark rim.</summary>
    public static Sprite Lettering(string name, string text, float size)
    {
        using var font = new SkiaSharp.SKFont(Typefaces.Bold, size);
        var advances = text.Select(ch => font.MeasureText(ch.ToString()) * 0.96f).ToArray();
        var total = advances.Sum();
        var margin = size * 0.3f;
        var c = ArtCanvas.Create((int)(total + 2 * margin), (int)(size * 1.3f + 2 * margin), name);
        var baseline = margin + size * 1.0f;
        float Start(int i) => margin + advances.Take(i).Sum() + advances[i] / 2;
        float Tilt(int i) => i % 2 == 0 ? -5f : 5f;
        float Lift(int i) => i % 2 == 0 ? 0f : -size * 0.05f;
        // Rims first for the whole word, so neighbouring letters merge into one outline.
        for (var i = 0; i < text.Length; i++)
        {
            var at = i;
            c.Rotated(Tilt(at), Start(at), baseline - size * 0.35f, k =>
                k.Text(text[at].ToString(), Start(at), baseline + Lift(at), size).Shadow(size * 0.1f, 0, size * 0.08f).Stroke(Palette.Ink, size * 0.17f));
        }
        for (var i = 0; i < text.Length; i++)
        {
            var at = i;
            var colour = Palette.Plastics[i % Palette.Plastics.Count];
            c.Rotated(Tilt(at), Start(at), baseline - size * 0.35f, k =>
                k.Text(text[at].ToString(), Start(at), baseline + Lift(at), size).Plastic(colour).Gloss(0.65f, 0.5f).Stroke(colour.Trim, size * 0.03f));
        }
        return c.ToSprite();
    }
}
