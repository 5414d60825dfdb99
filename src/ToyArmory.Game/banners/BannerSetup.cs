using ToyArmory.Runtime;

namespace ToyArmory.Game.Banners;

public static class BannerSetup
{
    /// <summary>The banner templates, pointed at the server named by the "banner.url" configuration.
    /// Without one the banners fail quietly: their requests go nowhere and they stay hidden.</summary>
    public static void Register(Engine engine)
    {
        var server = BannerSceneValues.BaseFrom(engine.Configuration);
        if (server == null && engine.Configuration.TryGetValue(BannerSceneValues.ConfigurationKey, out var text))
            engine.Log.Warning($"banner server address \"{text}\" is not an http, https or file address; banners stay hidden");

        engine.Templates.Register(BannerTemplates.CarouselName, e => BannerTemplates.BuildCarousel(e, server));
        engine.Templates.Register(BannerTemplates.DownloaderName, e =>
            BannerTemplates.BuildDownloader<FirstBannerDownloader, FirstBannerDownloaderTap>(e, BannerTemplates.DownloaderName, BannerTemplates.DownloaderBannerName, server));
        engine.Templates.Register(BannerTemplates.Downloader1Name, e =>
            BannerTemplates.BuildDownloader<SecondBannerDownloader, SecondBannerDownloaderTap>(e, BannerTemplates.Downloader1Name, BannerTemplates.Downloader1BannerName, server));
    }
}
