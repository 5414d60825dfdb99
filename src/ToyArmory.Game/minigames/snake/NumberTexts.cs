using System.Globalization;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>
/// Decimal texts of small whole numbers, made once and shared: block values, pellet worths, the score and the
/// lives count change every few frames, and a label or a name set from here costs no new string.
/// </summary>
public static class NumberTexts
{
    public const int Cached = 1000;

    private static readonly string?[] Texts = new string?[Cached];

    public static string Of(int value)
    {
        if ((uint)value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
