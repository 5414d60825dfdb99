namespace ToyArmory.Desktop;

/// <summary>Where the game keeps its private files when no folder is given: the platform's convention.</summary>
public static class DataFolderLocator
{
    public const string AppFolder = "toyarmory";

    public static string Default() => ForPlatform(
        OperatingSystem.IsWindows() ? PlatformKind.Windows : OperatingSystem.IsMacOS() ? PlatformKind.MacOS : PlatformKind.Unix,
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    public enum PlatformKind { Unix, MacOS, Windows }

    public static string ForPlatform(PlatformKind platform, string? xdgDataHome, string home, string localAppData) => platform switch
    {
        PlatformKind.Windows => Path.Combine(localAppData, "ToyArmory"),
        PlatformKind.MacOS => Path.Combine(home, "Library", "Application Support", "ToyArmory"),
        // XDG asks for an absolute path; a relative one is to be ignored.
        _ when !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome) => Path.Combine(xdgDataHome, AppFolder),
        _ => Path.Combine(home, ".local", "share", AppFolder),
    };
}
