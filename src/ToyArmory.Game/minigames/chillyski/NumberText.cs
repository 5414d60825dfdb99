namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>The texts of small counts, made once: the score label changes every second and must not allocate.</summary>
internal static class NumberText
{
    private static readonly string[] Cached = Enumerable.Range(0, 1000).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) => (uint)value < (uint)Cached.Length ? Cached[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
