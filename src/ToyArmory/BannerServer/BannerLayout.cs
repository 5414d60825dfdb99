namespace ToyArmory.BannerServer;

/// <summary>
/// Where the banner scripts look for their files below a server's base address. The carousel reads
/// its link list and numbered pictures at the base itself; each rotating downloader folder sits
/// four path segments deep, so that the seventh "/"-part of its address (the analytics location
/// label) is the folder's own last segment.
/// </summary>
public static class BannerLayout
{
    public const string PackageName = "toyarmory";
    public const string Size = "wide";
    public const string MarketName = "desktop";

    /// <summary>"toyarmory.wide.desktop": the stem shared by every banner file name.</summary>
    public const string Stem = PackageName + "." + Size + "." + MarketName;

    /// <summary>The carousel's link list, and in a rotating folder the app file.</summary>
    public const string TextFileName = Stem + ".txt";

    /// <summary>Picture <paramref name="number"/> (counted from 1), in the carousel folder or a rotating folder.</summary>
    public static string PictureFileName(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        return $"{Stem}_{number}.png";
    }

    /// <summary>
    /// Rotating downloader folders relative to the base, without leading or trailing "/". The first
    /// is reported as "PromoMain_Loc1" whatever its address; naming it so keeps the labels uniform.
    /// </summary>
    public static IReadOnlyList<string> RotatingFolders { get; } =
    [
        "promo/toyarmory/wide/PromoMain_Loc1",
        "promo/toyarmory/wide/PromoMain_Loc2",
        "promo/toyarmory/wide/PromoMain_Loc3",
    ];

    /// <summary>The carousel's location and the rotating folders' locations for a server at <paramref name="baseUrl"/>.</summary>
    public static BannerAddresses AddressesFor(Uri baseUrl)
    {
        ArgumentNullException.ThrowIfNull(baseUrl);
        if (!baseUrl.IsAbsoluteUri)
            throw new ArgumentException("The banner base address must be absolute.", nameof(baseUrl));
        // The scripts append "/" + file name themselves, so locations carry no trailing "/".
        var root = baseUrl.GetLeftPart(UriPartial.Path).TrimEnd('/');
        return new BannerAddresses(root, [.. RotatingFolders.Select(folder => root + "/" + folder)]);
    }
}

/// <summary>
/// Scene values for the banners: <see cref="CarouselLocation"/> is the carousel's URL_LOCATION,
/// <see cref="RotatingLocations"/> the rotating downloaders' URL_LOCATIONS.
/// </summary>
public sealed record BannerAddresses(string CarouselLocation, IReadOnlyList<string> RotatingLocations);
