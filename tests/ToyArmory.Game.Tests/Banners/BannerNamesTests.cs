/*
 * Compares banner constants and name-building methods with literals written out here, so an edit
 * to BannerNames cannot change both sides of an assertion at once. The tests need no run, server
 * or shared state, and a failure points to changed text and not to changed behaviour. The
 * carousel's own tests build their expectations from the same constants and would stay green after
 * such an edit.
 */
using ToyArmory.Game.Banners;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;

namespace ToyArmory.Game.Tests.Banners;

/// <summary>
/// The banners' names as stored files, the server, the host and the scenes know them: the other banner
/// tests go through the table, so these are the lines that fail when a name's text changes.
/// </summary>
public sealed class BannerNamesTests
{
    [Fact]
    public void SettingsKeysAndTheirDefaultsAreThoseOfStoredFiles()
    {
        // Record the default along with the key: a settings file without the key has to read as
        // day 0, no links and no cached pictures.
        Assert.Equal(new IntSetting("Last", 0), BannerNames.Settings.LastUpdateDay);
        Assert.Equal(new TextSetting("Links", ""), BannerNames.Settings.Links);
        Assert.Equal(new IntSetting("maxNu", 0), BannerNames.Settings.CachedCount);
        // The wiped list is a single space, so a wiped cache can be told from the empty default of
        // a list that was never stored.
        Assert.Equal(" ", BannerNames.WipedList);
        Assert.Equal("DELETE", BannerNames.WipeCommand);
    }

    [Theory]
    [InlineData(1, "Com1.png")]
    [InlineData(4, "Com4.png")]
    [InlineData(12, "Com12.png")]
    public void CacheFilesAreNumberedWithoutLeadingZeros(int number, string name)
    {
        Assert.Equal(name, BannerNames.CacheFiles.Picture(number));
        // BannerRuns.CacheFiles finds cached pictures by this prefix, so a name that lost it would
        // drop out of those listings unnoticed.
        Assert.StartsWith(BannerNames.CacheFiles.Prefix, name, StringComparison.Ordinal);
    }

    [Fact]
    public void ServerFileNamesJoinPackageSizeAndMarket()
    {
        // Dots join the three parts of the stem, and an underscore sets off the picture number, as
        // in com.app.big.store_3.png.
        var stem = BannerNames.ServerFiles.Stem("com.app", "big", "store");

        Assert.Equal("com.app.big.store", stem);
        Assert.Equal("com.app.big.store.txt", BannerNames.ServerFiles.Text(stem));
        Assert.Equal("com.app.big.store_3.png", BannerNames.ServerFiles.Picture(stem, 3));
        Assert.Equal("com.app.big.store_10.png", BannerNames.ServerFiles.Picture(stem, 10));
    }

    [Fact]
    public void TemplatesAndObjectsKeepTheirNames()
    {
        // Tuples keep related names in one assertion, where each expected text must stand at the
        // same position as its constant.
        Assert.Equal(("BannerCarousel", "BannerDownloader", "BannerDownloader1"),
            (BannerNames.Templates.Carousel, BannerNames.Templates.FirstDownloader, BannerNames.Templates.SecondDownloader));
        Assert.Equal(("BANNER", "BANNER2", "UrlMat", "banner"),
            (BannerNames.Objects.CarouselBottomBanner, BannerNames.Objects.CarouselTopBanner, BannerNames.Objects.CarouselMaterial, BannerNames.Objects.CarouselBannerTag));
        Assert.Equal(("PromoBanner0", "PromoBanner1"), (BannerNames.Objects.FirstDownloaderBanner, BannerNames.Objects.SecondDownloaderBanner));
    }

    [Fact]
    public void TapEventTextsAreThoseTheAnalyticsKnow()
    {
        Assert.Equal(("Ban0: ", "Ban1: ", "PromoMain_Loc1"),
            (BannerNames.Analytics.FirstDownloaderPrefix, BannerNames.Analytics.SecondDownloaderPrefix, BannerNames.Analytics.FirstLocationLabel));
        // The tap's event goes through this host method.
        Assert.Equal("callFlurry_single", HostMethods.AnalyticsSingleEvent);
    }

    [Fact]
    public void CarouselLogTextsKeepTheirSpelling()
    {
        // Both lists are compared in order, so a new log text has to be inserted at the same place
        // in each.
        Assert.Equal(
            ["URL JE: ", "IS UPDATED", "NO TXT FILE FOUND :", "DELLETEDALL", "WWW Error: ", "Server error - empty picture",
                "Max image limit error", "SAVE", "PUTANJA_", "links_0"],
            [BannerNames.CarouselLog.FirstPictureAddress, BannerNames.CarouselLog.AlreadyUpdated, BannerNames.CarouselLog.NoList,
                BannerNames.CarouselLog.WipeDone, BannerNames.CarouselLog.WebError, BannerNames.CarouselLog.EmptyPicture,
                BannerNames.CarouselLog.PictureLimit, BannerNames.CarouselLog.Saved, BannerNames.CarouselLog.SlidePath,
                BannerNames.CarouselLog.SingleLink]);
    }
}
