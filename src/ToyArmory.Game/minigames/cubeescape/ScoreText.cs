namespace ToyArmory.Game.MiniGames.CubeEscape;

/// <summary>The texts of small counts, made once, so that a label's change allocates nothing.</summary>
internal static class ScoreText
{
    private static readonly string[] Cached = Enumerable.Range(0, 1000).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) => (uint)value < (uint)Cached.Length ? Cached[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
