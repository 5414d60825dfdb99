namespace ToyArmory.Host;

/// <summary>The scene objects the host addresses its callbacks to: each carries the script of the same name.</summary>
public static class HostCallbackTargets
{
    public const string TheGame = "_TheGame";
    public const string Ads = "Ads";
    public const string AdManager = "AdManager";
}
