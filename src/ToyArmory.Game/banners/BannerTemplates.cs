using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Banners;

/// <summary>
/// The banner templates. Each root is its own overlay canvas stretched over its parent, so a banner sits
/// in place whether the shell puts it under a world object (the splash) or inside a widget panel.
/// </summary>
public static class BannerTemplates
{
    public const float CarouselSlideShowPause = 5f;
    public const int RotatingIntervalSeconds = 4;
    private const int CanvasSortingOrder = 40;
    /// <summary>The downloaders share a mini-games panel with the hub (order 50), whose backdrop would dim them.</summary>
    private const int DownloaderSortingOrder = 60;
    private static readonly Vector2 Reference = new(1920, 1080);
    private static readonly Vector2 CarouselBannerSize = new(340, 85);
    /// <summary>The host's banner strip across the top of the screen, in reference pixels.</summary>
    private const float HostStripHeight = 90;

    /// <summary>The carousel: banner strips in the bottom and top right corners, clear of the rotating
    /// downloaders' place at the bottom centre. The top one stays under the host's banner strip (a twelfth of
    /// the screen's height), and both are small enough to fit beside the weapon menu's holders.</summary>
    public static GameObject BuildCarousel(Engine engine, Uri? server)
    {
        var root = CanvasRoot(engine, BannerNames.Templates.Carousel);
        var carousel = root.AddComponent<BannerCarousel>();
        carousel.FolderAddress = server == null ? "" : BannerSceneValues.CarouselLocation(server);
        carousel.PackageName = BannerSceneValues.PackageName;
        carousel.Size = BannerSceneValues.Size;
        carousel.MarketName = BannerSceneValues.MarketName;
        carousel.SlideShowPause = CarouselSlideShowPause;
        carousel.BannerMaterial = new Material(Material.UnlitShader, BannerNames.Objects.CarouselMaterial);

        var bottom = CarouselBanner(engine, root, BannerNames.Objects.CarouselBottomBanner, new Vector2(1f, 0f), new Vector2(-24, 24), CarouselBannerSize);
        var top = CarouselBanner(engine, root, BannerNames.Objects.CarouselTopBanner, new Vector2(1f, 1f), new Vector2(-24, -HostStripHeight - 24), CarouselBannerSize);
        carousel.FirstImage = bottom.GetComponent<RawImage>();
        carousel.SecondImage = top.GetComponent<RawImage>();
        carousel.Banners = [bottom, top];
        return root;
    }

    /// <summary>A rotating downloader with one banner place at the bottom of its parent.</summary>
    public static GameObject BuildDownloader<TDownloader, TTap>(Engine engine, string name, string bannerName, Uri? server)
        where TDownloader : RotatingBannerDownloader, new()
        where TTap : RotatingBannerTap, new()
    {
        var root = CanvasRoot(engine, name);
        root.GetComponent<Canvas>()!.SortingOrder = DownloaderSortingOrder;
        var downloader = root.AddComponent<TDownloader>();
        downloader.FolderAddresses = server == null ? [] : BannerSceneValues.RotatingLocations(server);
        downloader.PackageName = BannerSceneValues.PackageName;
        downloader.Size = BannerSceneValues.Size;
        downloader.MarketName = BannerSceneValues.MarketName;
        downloader.IntervalSeconds = RotatingIntervalSeconds;

        var banner = Place(engine, root, bannerName, new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(640, 160));
        banner.AddComponent<Image>().PreserveAspect = true;
        Tappable<TTap>(banner, nameof(RotatingBannerTap.OpenStorePage));
        banner.SetActive(false);
        downloader.Banners = [banner];
        return root;
    }

    private static GameObject CanvasRoot(Engine engine, string name)
    {
        var root = new GameObject(engine, name);
        var rect = root.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasSortingOrder;
        canvas.ReferenceResolution = Reference;
        canvas.MatchWidthOrHeight = 0.5f;
        return root;
    }

    private static GameObject CarouselBanner(Engine engine, GameObject root, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var banner = Place(engine, root, name, anchor, offset, size);
        banner.AddComponent<RawImage>();
        Tappable<CarouselBannerTap>(banner, nameof(CarouselBannerTap.OpenCurrentLink));
        banner.SetActive(false);
        return banner;
    }

    private static GameObject Place(Engine engine, GameObject root, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var banner = new GameObject(engine, name, root.Transform);
        var rect = banner.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return banner;
    }

    private static void Tappable<TTap>(GameObject banner, string method) where TTap : Script, new()
    {
        banner.AddComponent<TTap>();
        banner.AddComponent<Button>().OnClick.Bind(banner, method);
    }
}
