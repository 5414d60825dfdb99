using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>
/// The look every screen shares. Sizes are in pixels at 1080 pixels of screen height; every sprite is drawn
/// once per run and shared. Icons are white so that a sprite colour tints them; buttons come finished.
/// </summary>
public static class UiSkin
{
    /// <summary>Font family of every label (DejaVu Sans, or the system's default face).</summary>
    public const string FontFamily = "DejaVu Sans";
    public const float LabelSmall = 30f;
    public const float LabelMedium = 46f;
    public const float LabelLarge = 76f;

    public static readonly Color LabelColour = Palette.Paper;
    public static readonly Color LabelOutline = Palette.Ink;

    public const int IconSize = 96;
    public const int RoundButtonSize = 136;
    public const int ButtonWidth = 380, ButtonHeight = 124;
    public const int PanelWidth = 760, PanelHeight = 560;

    public static Sprite Panel => ArtCache.Get("ui/panel", () =>
    {
        var c = ArtCanvas.Create(PanelWidth + 40, PanelHeight + 40, "ui/panel");
        c.RoundRect(20, 16, PanelWidth, PanelHeight, 48).Shadow(22, 0, 10).Gradient(Palette.PanelTop, Palette.PanelBottom).Stroke(Palette.PanelRim, 8);
        c.RoundRect(34, 30, PanelWidth - 28, PanelHeight - 28, 38).Stroke(Color.White.WithAlpha(0.16f), 4);
        c.RoundRect(34, 30, PanelWidth - 28, 120, 38, 38, 10, 10).Gloss(0.18f, 0.9f);
        return c.ToSprite();
    });

    /// <summary>A wide button with no lettering; the label is drawn over it.</summary>
    public static Sprite Button(ButtonStyle style, ButtonLook look = ButtonLook.Normal) =>
        ArtCache.Get($"ui/button-{style}-{look}".ToLowerInvariant(), () =>
        {
            var c = ArtCanvas.Create(ButtonWidth + 28, ButtonHeight + 30, $"ui/button-{style}-{look}".ToLowerInvariant());
            DrawButtonBody(c, 14, 10, ButtonWidth, ButtonHeight, ButtonHeight / 2f, style, look);
            return c.ToSprite();
        });

    /// <summary>A round button carrying one icon.</summary>
    public static Sprite IconButton(IconKind icon, ButtonStyle style = ButtonStyle.Secondary, ButtonLook look = ButtonLook.Normal) =>
        ArtCache.Get($"ui/button-{icon}-{style}-{look}".ToLowerInvariant(), () =>
        {
            var size = RoundButtonSize;
            var c = ArtCanvas.Create(size + 28, size + 30, $"ui/button-{icon}-{style}-{look}".ToLowerInvariant());
            var sink = DrawButtonBody(c, 14, 10, size, size, size / 2f, style, look);
            var ink = look == ButtonLook.Disabled ? Palette.Paper.WithAlpha(0.7f) : Palette.Paper;
            c.Translated(0, 3, k => IconGlyphs.Draw(k, icon, 14 + size / 2f, 10 + size / 2f + sink, size * 0.52f, Palette.Ink.WithAlpha(0.35f)));
            IconGlyphs.Draw(c, icon, 14 + size / 2f, 10 + size / 2f + sink, size * 0.52f, ink);
            return c.ToSprite();
        });

    /// <summary>A bare white icon with a faint shadow, for tinting and for placing on other art.</summary>
    public static Sprite Icon(IconKind icon) => ArtCache.Get($"ui/icon-{icon}".ToLowerInvariant(), () =>
    {
        var c = ArtCanvas.Create(IconSize, IconSize, $"ui/icon-{icon}".ToLowerInvariant());
        c.Translated(0, 3, k => IconGlyphs.Draw(k, icon, IconSize / 2f, IconSize / 2f, IconSize * 0.82f, Palette.Ink.WithAlpha(0.35f)));
        IconGlyphs.Draw(c, icon, IconSize / 2f, IconSize / 2f, IconSize * 0.82f, Palette.Paper);
        return c.ToSprite();
    });

    public static Sprite Diamond => ArtCache.Get("ui/diamond", () =>
    {
        var c = ArtCanvas.Create(IconSize, IconSize, "ui/diamond");
        var top = Color.FromHex("#A8F1FF");
        var deep = Color.FromHex("#1590D8");
        c.Polygon(new Vector2(22, 26), new Vector2(74, 26), new Vector2(88, 42), new Vector2(48, 86), new Vector2(8, 42)).Shadow(6, 0, 3)
            .LinearGradient(new Vector2(0, 26), new Vector2(0, 86), top, Palette.Diamond, deep).Stroke(Color.FromHex("#0B5E96"), 4);
        c.Polygon(new Vector2(8, 42), new Vector2(88, 42), new Vector2(48, 86)).Fill(deep.WithAlpha(0.35f));
        c.Polygon(new Vector2(30, 42), new Vector2(66, 42), new Vector2(48, 86)).Fill(Color.White.WithAlpha(0.25f));
        c.Polygon(new Vector2(22, 26), new Vector2(74, 26), new Vector2(66, 42), new Vector2(30, 42)).Fill(Color.White.WithAlpha(0.4f));
        c.Star(30, 32, 9, 2.5f, 4).Fill(Color.White);
        return c.ToSprite();
    });

    public static Sprite Heart => ArtCache.Get("ui/heart", () =>
    {
        var c = ArtCanvas.Create(IconSize, IconSize, "ui/heart");
        c.Path(p =>
        {
            p.MoveTo(48, 84);
            p.CubicTo(8, 58, 4, 34, 18, 22);
            p.CubicTo(30, 11, 44, 16, 48, 30);
            p.CubicTo(52, 16, 66, 11, 78, 22);
            p.CubicTo(92, 34, 88, 58, 48, 84);
            p.Close();
        }).Shadow(6, 0, 3).RadialGradient(Color.FromHex("#FF8FAE"), Palette.Heart, new Vector2(36, 32), 60).Stroke(Color.FromHex("#9E1038"), 4).Gloss(0.55f, 0.4f);
        return c.ToSprite();
    });

    /// <summary>The plate behind a score or diamond counter, with a round slot at its left for an icon.</summary>
    public static Sprite ScorePlate => ArtCache.Get("ui/score-plate", () =>
    {
        var c = ArtCanvas.Create(400, 140, "ui/score-plate");
        c.RoundRect(16, 16, 368, 100, 50).Shadow(12, 0, 6).Gradient(Palette.Ink.WithAlpha(0.82f), Color.FromHex("#0E1120").WithAlpha(0.88f))
            .Stroke(Color.White.WithAlpha(0.85f), 5).Gloss(0.18f, 0.5f);
        c.Circle(66, 66, 38).Fill(Color.White.WithAlpha(0.12f));
        return c.ToSprite();
    });

    /// <summary>Fixed words (titles such as "GAME OVER") drawn as friendly outlined lettering.</summary>
    public static Sprite Caption(string text, float size = LabelLarge) => ArtCache.Get($"ui/caption-{text}-{size}", () =>
    {
        var margin = size * 0.3f;
        using var font = new SkiaSharp.SKFont(Typefaces.Bold, size);
        var width = (int)MathF.Ceiling(font.MeasureText(text) + 2 * margin);
        var height = (int)MathF.Ceiling(size * 1.25f + 2 * margin);
        var c = ArtCanvas.Create(width, height, $"ui/caption-{text}");
        var baseline = margin + size * 0.95f;
        c.Text(text, width / 2f, baseline, size).Shadow(size * 0.12f, 0, size * 0.07f).Stroke(LabelOutline, size * 0.16f).Fill(LabelColour);
        return c.ToSprite();
    });

    /// <summary>Paints a button body and returns how far its face sinks when pressed.</summary>
    private static float DrawButtonBody(ArtCanvas c, float x, float y, float w, float h, float radius, ButtonStyle style, ButtonLook look)
    {
        var colour = look == ButtonLook.Disabled ? new ToyColour(Palette.Disabled, Color.FromHex("#C3C8D1"), Palette.DisabledTrim)
            : style == ButtonStyle.Primary ? Palette.Green : Palette.Blue;
        var depth = h * 0.08f;
        var sink = look == ButtonLook.Pressed ? depth * 0.8f : 0f;
        // The lip under the face gives the button its height; pressing pushes the face down onto it.
        c.RoundRect(x, y + depth, w, h - depth, radius).Shadow(look == ButtonLook.Pressed ? 4 : 10, 0, look == ButtonLook.Pressed ? 2 : 6).Fill(colour.Trim);
        var face = c.RoundRect(x, y + sink, w, h - depth, radius);
        if (look == ButtonLook.Pressed)
            face.Plastic(new ToyColour(Color.Lerp(colour.Base, colour.Trim, 0.25f), colour.Base, colour.Trim)).Stroke(colour.Trim, 5);
        else
            face.Plastic(colour).Gloss(look == ButtonLook.Disabled ? 0.25f : 0.6f, 0.48f).Stroke(colour.Trim, 5);
        return sink - depth / 2f;
    }
}
