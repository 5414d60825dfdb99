/*
 * Pins down, without a server, how BannerLayout turns a base address into the carousel and
 * rotating locations, and how it names files. The expected texts are written out in full, so a
 * change to the layout fails here.
 */
using ToyArmory.BannerServer;

namespace ToyArmory.Tests.Banners;

/// <summary>Where the banner scripts look below a server's base address, and so where the server puts its files.</summary>
public sealed class BannerAddressesTests
{
    /// <summary>
    /// The base may end in a slash or not, carry a path, a query and a fragment, or be a file
    /// address. Path and scheme are kept; the final slash, "?v=2" and "#top" are dropped.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8765/", "http://127.0.0.1:8765")]
    [InlineData("http://127.0.0.1:8765", "http://127.0.0.1:8765")]
    [InlineData("https://cdn.example.com/games/", "https://cdn.example.com/games")]
    [InlineData("https://cdn.example.com/games?v=2#top", "https://cdn.example.com/games")]
    [InlineData("file:///srv/banners/", "file:///srv/banners")]
    public void EveryBaseGivesTheCarouselItsRootAndTheDownloadersTheirFolders(string baseUrl, string root)
    {
        var addresses = BannerLayout.AddressesFor(new Uri(baseUrl));

        Assert.Equal(root, addresses.CarouselLocation);
        Assert.Equal(
            [root + "/promo/toyarmory/wide/PromoMain_Loc1", root + "/promo/toyarmory/wide/PromoMain_Loc2", root + "/promo/toyarmory/wide/PromoMain_Loc3"],
            addresses.RotatingLocations);
    }

    [Fact]
    public void FileNamesFollowPackageSizeAndMarket()
    {
        Assert.Equal("toyarmory.wide.desktop_3.png", BannerLayout.PictureFileName(3));
        // ChangeExtension with null removes only the last extension, so
        // "toyarmory.wide.desktop.txt" keeps its inner dots and "_3.png" follows "desktop".
        Assert.Equal(Path.ChangeExtension(BannerLayout.TextFileName, null) + "_3.png", BannerLayout.PictureFileName(3));
        // Picture numbers start at 1, so 0 is refused rather than turned into a name.
        Assert.Throws<ArgumentOutOfRangeException>(() => BannerLayout.PictureFileName(0));
    }

    [Fact]
    public void ARelativeBaseIsRefused() =>
        Assert.Throws<ArgumentException>(() => BannerLayout.AddressesFor(new Uri("banners/", UriKind.Relative)));
}
