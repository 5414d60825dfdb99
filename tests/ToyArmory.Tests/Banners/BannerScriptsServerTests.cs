/*
 * Runs the game's banner scripts headless against two servers that offer the same demo set: the
 * in-process host, and Python's http.server over an exported copy. Each test only brings up its
 * server and hands the address to PlayAgainst, which holds all the checks, so both servers must
 * satisfy the same expectations.
 */
using ToyArmory.BannerServer;
using ToyArmory.Game;
using ToyArmory.Game.Banners;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Tests.BannerServer;

namespace ToyArmory.Tests.Banners;

/// <summary>The game's banner scripts against the project's banner server and against a server that is not ours.</summary>
[Collection(BannerScriptsCollection.Name)]
public sealed class BannerScriptsServerTests
{
    [Fact]
    public async Task BannersWorkAgainstTheInProcessDemoServer()
    {
        await using var server = await BannerServerHost.StartDemoAsync();
        PlayAgainst(server.BaseUrl);
    }

    /// <summary>
    /// Skip.If works by throwing, and only a SkippableFact reports that as skipped instead of
    /// failed.
    /// </summary>
    [SkippableFact]
    public void BannersWorkAgainstPythonsStaticServerOverTheExportedSet()
    {
        using var folder = new TempFolder();
        DemoBannerSet.ExportTo(folder.Path);
        // Declared after the folder, so it is disposed first and Python has stopped before its
        // files are deleted.
        using var python = PythonFolderServer.TryStart(folder.Path);
        Skip.If(python == null, "python3 is not installed, so the exported set cannot be served by Python's http.server");
        PlayAgainst(python.BaseUrl);
    }

    /// <summary>A first start: the carousel stores three of the four demo pictures and opens the first link;
    /// each rotating downloader shows its folder's pictures and reports its app and folder on a tap.</summary>
    private static void PlayAgainst(Uri server)
    {
        using var run = BannerScriptsRun.Start(server);
        var carousel = run.FindScript<BannerCarousel>()!;
        var downloaders = new RotatingBannerDownloader[] { run.FindScript<FirstBannerDownloader>()!, run.FindScript<SecondBannerDownloader>()! };
        // Everything below reads downloaded state, so frames are stepped until all three banners
        // show; StepUntil throws if that takes too long.
        run.StepUntil(() => carousel.FirstImage!.GameObject.ActiveSelf && downloaders.All(d => d.Banners[0].ActiveSelf), "every banner on show");

        Assert.Equal([.. Enumerable.Range(1, 3).Select(BannerNames.CacheFiles.Picture)], run.Engine.Data.List().Where(n => n.StartsWith(BannerNames.CacheFiles.Prefix, StringComparison.Ordinal)));
        Assert.Contains(BannerNames.CarouselLog.PictureLimit, run.LogTexts);
        Assert.Equal(DemoBannerSet.LinkListText, run.Engine.Settings.Get(BannerNames.Settings.Links));
        run.TapWidget(carousel.FirstImage!.GameObject);
        Assert.Equal([DemoBannerSet.CarouselLinks[0]], run.Links.Opened);

        // Zip pairs by position and stops at the shorter list: keep this order equal to that of
        // downloaders, and add an entry here for any new one, or it goes unchecked.
        var states = new[] { (FirstBannerDownloader.State, BannerNames.Analytics.FirstDownloaderPrefix), (SecondBannerDownloader.State, BannerNames.Analytics.SecondDownloaderPrefix) };
        foreach (var (downloader, (state, prefix)) in downloaders.Zip(states))
        {
            Assert.Equal(3, downloader.BannerSprites.Count);
            run.TapWidget(downloader.Banners[0]);
            var app = DemoBannerSet.PromotedAppIds[state.FolderIndex];
            Assert.Equal(RotatingBannerDownloader.StorePageAddress + app, run.Links.Opened[^1]);
            // FolderIndex counts from 0 and folder names from 1: index 1 means PromotedAppIds[1]
            // and a report ending in "PromoMain_Loc2".
            Assert.Equal(prefix + app + "  PromoMain_Loc" + (state.FolderIndex + 1), run.HostCalls[^1].Argument);
        }
        run.ThrowIfScriptErrors();
    }
}
