namespace ToyArmory.Game.Banners;

/// <summary>
/// Bounds of the rotating downloader's app file, as <see cref="BannerLinkList"/> bounds the carousel's list: the
/// file comes from a server, and the id it names goes into a link and into an analytics event on every tap.
/// </summary>
public static class RotatingAppFile
{
    /// <summary>A longer app file is refused by the request itself, as any body above its limit: the banners stay hidden.</summary>
    public const int MaxBytes = 4 * 1024;
    /// <summary>The longest app id taken; a longer one names no app. Store ids are far shorter.</summary>
    public const int MaxAppIdLength = 255;

    /// <summary>
    /// The app id of the file: what stands between the first and the second "=", untrimmed. Null without "=" or
    /// when the id is longer than <see cref="MaxAppIdLength"/>: no app, so nothing to download or open.
    /// </summary>
    public static string? AppId(string text)
    {
        var parts = text.Split('=');
        if (parts.Length < 2 || parts[1].Length > MaxAppIdLength) return null;
        return parts[1];
    }
}
