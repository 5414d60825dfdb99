/*
 * Converts runtime colours to Skia's byte channels, rounding and clamping values outside 0 to 1.
 */
using SkiaSharp;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Content;

internal static class SkiaColors
{
    public static SKColor ToSk(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
