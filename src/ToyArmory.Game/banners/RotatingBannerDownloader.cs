using System.Collections;
using System.Globalization;
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Banners;

/// <summary>
/// Promotes one other app: at every first frame of its scene it picks one of <see cref="URL_LOCATIONS"/>
/// at random, reads the app file there, downloads three pictures at once and then shows them in turn in
/// every banner place, one every <see cref="intervalTime"/> seconds. Nothing is cached or logged; a failed
/// request leaves the banners hidden. The game has two copies, each with its own class-wide state.
/// </summary>
public abstract class RotatingBannerDownloader : Script
{
    public const int PictureCount = 3;
    /// <summary>Where the store shows an app: the app id is appended.</summary>
    public const string StorePageAddress = "https://play.google.com/store/apps/details?id=";
    public const float PicturePixelsPerUnit = 100f;

    public string[] URL_LOCATIONS = [];
    public string PACKAGE_NAME = "";
    public string SIZE = "";
    public string MARKET_NAME = "";
    public GameObject[] banners = [];
    public int intervalTime = 5;

    /// <summary>The pictures in the order their downloads finished.</summary>
    public List<Sprite> bannerSprites = [];

    /// <summary>This copy's class-wide state.</summary>
    protected abstract RotatingBannerState Shared { get; }

    private string FileStem => PACKAGE_NAME + "." + SIZE + "." + MARKET_NAME;

    // A fresh random query value on every request, so no cache between us and the server answers.
    private string Query => "?q=" + ServerRandom.Range(0, 101).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The numbers for the server (folder, query values) come from a sequence of their own, never from the
    /// game's: how many are drawn depends on whether a server is configured and on when its answers arrive,
    /// and the game's sequence must replay the same for a seed in every host. Seeded from the run's seed, so
    /// a seeded run also asks the server the same.
    /// </summary>
    private GameRandom ServerRandom => Shared.serverRandom ??= new GameRandom(unchecked(Engine.Random.Seed * 31 + ServerStream));

    /// <summary>Which copy this is, so the two copies do not draw the same numbers.</summary>
    protected abstract int ServerStream { get; }

    public string AppFileAddress => Shared.URL_LOCATION + "/" + FileStem + ".txt" + Query;
    public string PictureAddress(int n) => Shared.URL_LOCATION + "/" + FileStem + "_" + n.ToString(CultureInfo.InvariantCulture) + ".png" + Query;

    protected override void Start()
    {
        var state = Shared;
        state.downloadCounter = 0;
        state.waitTime = new WaitForSeconds(intervalTime);
        if (URL_LOCATIONS.Length == 0)
        {
            // No server configured: nothing to promote.
            HideBanners();
            return;
        }
        state.randomLink = ServerRandom.Range(0, URL_LOCATIONS.Length);
        state.URL_LOCATION = URL_LOCATIONS[state.randomLink];
        StartRoutine(nameof(getTxt));
    }

    private IEnumerator getTxt()
    {
        var state = Shared;
        HideBanners();
        state.didFinishDownload = false;
        var request = Engine.Web.GetText(AppFileAddress);
        yield return new WaitUntil(() => request.IsDone);
        if (!request.IsSuccess) yield break;

        // The id is what stands between the first and the second "=", untrimmed. Without "=" there is
        // no app, so there is nothing to download or open.
        var parts = request.Text.Split('=');
        if (parts.Length < 2) yield break;
        state.appToOpen = parts[1];
        state.linkToOpen = StorePageAddress + state.appToOpen;

        for (var n = 1; n <= PictureCount; n++) StartRoutine(DownloadImage(PictureAddress(n)));
        yield return new WaitUntil(() => state.didFinishDownload);
        if (bannerSprites.Count > 0) StartRoutine(nameof(SwapBannersOnInterval));
    }

    private IEnumerator DownloadImage(string url)
    {
        var request = Engine.Web.GetTexture(url);
        yield return new WaitUntil(() => request.IsDone);
        if (request.IsSuccess)
            bannerSprites.Add(new Sprite(request.Texture!, PicturePixelsPerUnit, new Vector2(0.5f, 0.5f)));
        var state = Shared;
        state.downloadCounter++;
        if (state.downloadCounter == PictureCount) state.didFinishDownload = true;
    }

    private IEnumerator SwapBannersOnInterval()
    {
        var state = Shared;
        // The index outlives the scene; a load that got fewer pictures than the last one starts again at 0.
        if (state.bannerIndex < 0 || state.bannerIndex >= bannerSprites.Count) state.bannerIndex = 0;
        var sprite = bannerSprites[state.bannerIndex];
        foreach (var banner in banners)
        {
            if (banner == null) continue;
            var picture = banner.GetComponent<Image>() ?? banner.GetComponentInChildren<Image>(includeInactive: true);
            if (picture != null)
            {
                picture.Sprite = sprite;
                picture.PreserveAspect = true;
            }
            banner.SetActive(true);
        }
        state.bannerIndex++;
        if (state.bannerIndex >= bannerSprites.Count) state.bannerIndex = 0;

        yield return state.waitTime;
        HideBanners();
        StartRoutine(nameof(SwapBannersOnInterval));
    }

    private void HideBanners()
    {
        foreach (var banner in banners) banner?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var sprite in bannerSprites) sprite.Texture.Dispose();
        bannerSprites.Clear();
    }
}

/// <summary>
/// The tap on a rotating banner: opens the promoted app's store page and reports the tap to analytics
/// with the app and the chosen folder.
/// </summary>
public abstract class RotatingBannerTap : Script
{
    public const string FirstLocationLabel = "PromoMain_Loc1";
    public const int LocationLabelPart = 6;

    /// <summary>The class-wide state of this tap's own downloader.</summary>
    protected abstract RotatingBannerState Shared { get; }

    /// <summary>"Ban0: " or "Ban1: ".</summary>
    protected abstract string EventPrefix { get; }

    /// <summary>Wired to the banner's button.</summary>
    public void openHere()
    {
        var state = Shared;
        // No app named yet (or the app file named none): nothing to open or report.
        if (state.linkToOpen.Length == 0) return;
        // The link is built from server text: only the engine's link opener decides whether it opens.
        Engine.OpenLink(state.linkToOpen);
        var label = LocationLabel(state.randomLink, state.URL_LOCATION);
        Engine.Host.Call("callFlurry_single", EventPrefix + state.appToOpen + "  " + label);
    }

    /// <summary>"PromoMain_Loc1" for the first folder, else the seventh "/"-part of the folder's address
    /// (empty when the address is shorter).</summary>
    public static string LocationLabel(int randomLink, string location)
    {
        if (randomLink == 0) return FirstLocationLabel;
        var parts = location.Split('/');
        return parts.Length > LocationLabelPart ? parts[LocationLabelPart] : "";
    }
}
