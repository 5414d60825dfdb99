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

        engine.Templates.Register(BannerNames.Templates.Carousel, e => BannerTemplates.BuildCarousel(e, server));
        engine.Templates.Register(BannerNames.Templates.FirstDownloader, e =>
            BannerTemplates.BuildDownloader<FirstBannerDownloader, FirstBannerDownloaderTap>(e, BannerNames.Templates.FirstDownloader, BannerNames.Objects.FirstDownloaderBanner, server));
        engine.Templates.Register(BannerNames.Templates.SecondDownloader, e =>
            BannerTemplates.BuildDownloader<SecondBannerDownloader, SecondBannerDownloaderTap>(e, BannerNames.Templates.SecondDownloader, BannerNames.Objects.SecondDownloaderBanner, server));
    }
}
