using SkiaSharp;

namespace ToyArmory.Game.Content;

/// <summary>The lettering of the whole game: DejaVu Sans where the system has it, else Skia's default face.</summary>
public static class Typefaces
{
    private static readonly Lazy<SKTypeface> bold = new(() => Find(SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface> regular = new(() => Find(SKFontStyle.Normal));

    public static SKTypeface Bold => bold.Value;
    public static SKTypeface Regular => regular.Value;

    private static SKTypeface Find(SKFontStyle style) =>
        SKFontManager.Default.MatchFamily("DejaVu Sans", style) ?? SKTypeface.Default;
}
