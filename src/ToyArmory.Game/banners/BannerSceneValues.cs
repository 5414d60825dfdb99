namespace ToyArmory.Game.Banners;

/// <summary>
/// The banner scripts' server values for a base address: the carousel's <see cref="BannerCarousel.FolderAddress"/>
/// and the rotating downloaders' <see cref="RotatingBannerDownloader.FolderAddresses"/>. The banner server in the executable lays its files out by this same rule.
/// </summary>
public static class BannerSceneValues
{
    /// <summary>Engine configuration key holding the banner server's base address.</summary>
    public const string ConfigurationKey = "banner.url";

    public const string PackageName = "toyarmory";
    public const string Size = "wide";
    public const string MarketName = "desktop";

    /// <summary>Rotating downloader folders below the base. Each sits four segments deep, so on a server at
    /// the root of its host (http://host:port/) the seventh "/"-part of a folder's address, the analytics
    /// location label, is the folder's own last segment; a base with a path of its own moves the label up.</summary>
    public static IReadOnlyList<string> RotatingFolders { get; } =
    [
        "promo/toyarmory/wide/PromoMain_Loc1",
        "promo/toyarmory/wide/PromoMain_Loc2",
        "promo/toyarmory/wide/PromoMain_Loc3",
    ];

    /// <summary>The base address without query, fragment or trailing "/": the scripts append "/" + file name.</summary>
    public static string CarouselLocation(Uri baseUrl)
    {
        ArgumentNullException.ThrowIfNull(baseUrl);
        if (!baseUrl.IsAbsoluteUri)
            throw new ArgumentException("The banner base address must be absolute.", nameof(baseUrl));
        return baseUrl.GetLeftPart(UriPartial.Path).TrimEnd('/');
    }

    public static string[] RotatingLocations(Uri baseUrl)
    {
        var root = CarouselLocation(baseUrl);
        return [.. RotatingFolders.Select(folder => root + "/" + folder)];
    }

    /// <summary>The configured base address, or null when none (or no usable one) is set: the banners then fail quietly.</summary>
    public static Uri? BaseFrom(IReadOnlyDictionary<string, string> configuration)
    {
        if (!configuration.TryGetValue(ConfigurationKey, out var text) || string.IsNullOrWhiteSpace(text)) return null;
        return Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.IsFile)
            ? uri
            : null;
    }
}
