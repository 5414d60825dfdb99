using ToyArmory.Game;
using ToyArmory.Game.Banners;

namespace ToyArmory.BannerServer;

/// <summary>
/// Where the banner scripts look for their files below a server's base address. The carousel reads
/// its link list and numbered pictures at the base itself; each rotating downloader folder sits
/// four path segments deep, so that the seventh "/"-part of its address (the analytics location
/// label) is the folder's own last segment.
/// </summary>
public static class BannerLayout
{
    public const string PackageName = BannerSceneValues.PackageName;
    public const string Size = BannerSceneValues.Size;
    public const string MarketName = BannerSceneValues.MarketName;

    /// <summary>"toyarmory.wide.desktop": the stem shared by every banner file name.</summary>
    public static string Stem { get; } = BannerNames.ServerFiles.Stem(PackageName, Size, MarketName);

    /// <summary>The carousel's link list, and in a rotating folder the app file.</summary>
    public static string TextFileName { get; } = BannerNames.ServerFiles.Text(Stem);

    /// <summary>Picture <paramref name="number"/> (counted from 1), in the carousel folder or a rotating folder.</summary>
    public static string PictureFileName(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        return BannerNames.ServerFiles.Picture(Stem, number);
    }

    /// <summary>
    /// Rotating downloader folders relative to the base, without leading or trailing "/". The first
    /// is reported as <see cref="BannerNames.Analytics.FirstLocationLabel"/> whatever its address; naming it so keeps the labels uniform.
    /// </summary>
    public static IReadOnlyList<string> RotatingFolders => BannerSceneValues.RotatingFolders;

    /// <summary>The carousel's location and the rotating folders' locations for a server at <paramref name="baseUrl"/>:
    /// the very addresses the game's banner scripts are given.</summary>
    public static BannerAddresses AddressesFor(Uri baseUrl) =>
        new(BannerSceneValues.CarouselLocation(baseUrl), BannerSceneValues.RotatingLocations(baseUrl));
}

/// <summary>
/// Scene values for the banners: <see cref="CarouselLocation"/> is the carousel's URL_LOCATION,
/// <see cref="RotatingLocations"/> the rotating downloaders' URL_LOCATIONS.
/// </summary>
public sealed record BannerAddresses(string CarouselLocation, IReadOnlyList<string> RotatingLocations);
