using SkiaSharp;

namespace ToyArmory.Game.Content;

/// <summary>The lettering of the whole game: DejaVu Sans where the system has it, else Skia's default face.</summary>
public static class Typefaces
{
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Find(SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface> RegularFace = new(() => Find(SKFontStyle.Normal));

    public static SKTypeface Bold => BoldFace.Value;
    public static SKTypeface Regular => RegularFace.Value;

    private static SKTypeface Find(SKFontStyle style) =>
        SKFontManager.Default.MatchFamily("DejaVu Sans", style) ?? SKTypeface.Default;
}
