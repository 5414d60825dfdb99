using ToyArmory.Game.Banners;
using ToyArmory.Game.Host;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Game.Tests.Banners;

/// <summary>App files a hostile server sends the rotating downloader: too long a file, too long an id.</summary>
[Collection(BannerRunsCollection.Name)]
public sealed class RotatingAppFileTests : IDisposable
{
    private static readonly string Stem = BannerNames.ServerFiles.Stem(BannerSceneValues.PackageName, BannerSceneValues.Size, BannerSceneValues.MarketName);
    private const string StorePrefix = "market://details?id=";

    private readonly FolderServer _server = new();

    public void Dispose() => _server.Dispose();

    private static string Id(int length) => string.Concat(Enumerable.Repeat("com.toyarmory.", length / 14 + 1))[..length];

    [Theory]
    // The tester's file: 15 MiB, one id that fills it.
    [InlineData(15 * 1024 * 1024, false)]
    // A file just above the byte limit.
    [InlineData(RotatingAppFile.MaxBytes + 1, false)]
    // Within the byte limit, but an id longer than any store's.
    [InlineData(RotatingAppFile.MaxAppIdLength + 1, false)]
    // The longest id taken.
    [InlineData(RotatingAppFile.MaxAppIdLength, true)]
    public void AnAppFileOrIdAboveItsBoundNamesNoAppAndTheTapOpensAndReportsNothing(int idLength, bool taken)
    {
        var id = Id(idLength);
        foreach (var folder in BannerSceneValues.RotatingFolders)
        {
            _server.Write($"{folder}/{BannerNames.ServerFiles.Text(Stem)}", StorePrefix + id);
            for (var n = 1; n <= RotatingBannerDownloader.PictureCount; n++)
                _server.Write($"{folder}/{BannerNames.ServerFiles.Picture(Stem, n)}", Pictures.Noise(300, seed: n));
        }
        using var run = BannerRuns.Start(_server.BaseUrl, [BannerNames.Templates.FirstDownloader]);
        run.StepFor(2);
        var banner = run.Engine.Objects.FindObjectsOfType<RotatingBannerDownloader>().Single().Banners.Single();

        // As if the banner were tapped, shown or not.
        banner.GetComponent<FirstBannerDownloaderTap>()!.OpenStorePage();

        if (taken)
        {
            Assert.Equal(id, FirstBannerDownloader.AppId);
            Assert.Equal(1 + RotatingBannerDownloader.PictureCount, _server.Requests.Count);
            Assert.Equal([RotatingBannerDownloader.StorePageAddress + id], run.Links.Opened);
            Assert.StartsWith(BannerNames.Analytics.FirstDownloaderPrefix + id + "  ", Assert.Single(run.HostCalls).Argument);
        }
        else
        {
            Assert.Equal("", FirstBannerDownloader.AppId);
            Assert.Equal("", FirstBannerDownloader.StoreLink);
            Assert.Single(_server.Requests); // the app file only: no pictures for no app
            Assert.False(banner.ActiveSelf);
            Assert.Empty(run.Links.Opened);
            Assert.Empty(run.HostCalls);
        }
        run.ThrowIfScriptErrors();
    }
}
