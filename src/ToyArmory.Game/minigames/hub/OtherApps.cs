using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Hub;

/// <summary>The eleven promoted apps of the hub; "arcade.otherApp1" ... in the engine configuration override a package.</summary>
public static class OtherApps
{
    public const int Count = 11;

    private static readonly string[] Defaults =
    [
        "com.toyarmory.bubblepop", "com.toyarmory.paperplanes", "com.toyarmory.marblerun", "com.toyarmory.tinytanks",
        "com.toyarmory.jellyjump", "com.toyarmory.robotrace", "com.toyarmory.kitecraft", "com.toyarmory.dominoes",
        "com.toyarmory.pinballpals", "com.toyarmory.blockbuilder", "com.toyarmory.rocketlab",
    ];

    public static string PackageName(Engine engine, int n) =>
        engine.Configuration.TryGetValue($"arcade.otherApp{n}", out var package) && package.Length > 0 ? package : Defaults[n - 1];
}
