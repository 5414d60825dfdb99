namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>The texts of the counters, made once per number, so a hit during play allocates nothing.</summary>
internal static class CountText
{
    private const int CacheSize = 1000;
    private static readonly string?[] Texts = new string?[CacheSize];

    public static string Of(int value) =>
        (uint)value < CacheSize ? Texts[value] ??= value.ToString() : value.ToString();
}
