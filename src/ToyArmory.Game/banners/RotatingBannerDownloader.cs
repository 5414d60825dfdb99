using System.Collections;
using System.Globalization;
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Banners;

/// <summary>
/// Promotes one other app: at every first frame of its scene it picks one of <see cref="FolderAddresses"/>
/// at random, reads the app file there (bounded by <see cref="RotatingAppFile"/>), downloads three pictures at once and then shows them in turn in
/// every banner place, one every <see cref="IntervalSeconds"/> seconds. Nothing is cached or logged; a failed
/// request leaves the banners hidden. The game has two copies, each with its own class-wide state.
/// </summary>
public abstract class RotatingBannerDownloader : Script
{
    public const int PictureCount = 3;
    /// <summary>Where the store shows an app: the app id is appended.</summary>
    public const string StorePageAddress = "https://play.google.com/store/apps/details?id=";
    public const float PicturePixelsPerUnit = 100f;

    public string[] FolderAddresses = [];
    public string PackageName = "";
    public string Size = "";
    public string MarketName = "";
    public GameObject[] Banners = [];
    public int IntervalSeconds = 5;

    /// <summary>The pictures in the order their downloads finished.</summary>
    public List<Sprite> BannerSprites = [];

    /// <summary>This copy's class-wide state.</summary>
    protected abstract RotatingBannerState Shared { get; }

    private string FileStem => BannerNames.ServerFiles.Stem(PackageName, Size, MarketName);

    // A fresh random query value on every request, so no cache between us and the server answers.
    private string Query => "?q=" + ServerRandom.Range(0, 101).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The numbers for the server (folder, query values) come from a sequence of their own, never from the
    /// game's: how many are drawn depends on whether a server is configured and on when its answers arrive,
    /// and the game's sequence must replay the same for a seed in every host. Seeded from the run's seed, so
    /// a seeded run also asks the server the same.
    /// </summary>
    private GameRandom ServerRandom => Shared.ServerRandom ??= new GameRandom(unchecked(Engine.Random.Seed * 31 + ServerStream));

    /// <summary>Which copy this is, so the two copies do not draw the same numbers.</summary>
    protected abstract int ServerStream { get; }

    public string AppFileAddress => Shared.FolderAddress + "/" + BannerNames.ServerFiles.Text(FileStem) + Query;
    public string PictureAddress(int n) => Shared.FolderAddress + "/" + BannerNames.ServerFiles.Picture(FileStem, n) + Query;

    protected override void Start()
    {
        var state = Shared;
        state.FinishedDownloads = 0;
        state.IntervalWait = new WaitForSeconds(IntervalSeconds);
        if (FolderAddresses.Length == 0)
        {
            // No server configured: nothing to promote.
            HideBanners();
            return;
        }
        state.FolderIndex = ServerRandom.Range(0, FolderAddresses.Length);
        state.FolderAddress = FolderAddresses[state.FolderIndex];
        StartRoutine(nameof(DownloadAppFile));
    }

    private IEnumerator DownloadAppFile()
    {
        var state = Shared;
        HideBanners();
        state.AllDownloadsFinished = false;
        var request = Engine.Web.GetText(AppFileAddress, RotatingAppFile.MaxBytes);
        yield return new WaitUntil(() => request.IsDone);
        if (!request.IsSuccess) yield break;

        if (RotatingAppFile.AppId(request.Text) is not { } appId) yield break;
        state.AppId = appId;
        state.StoreLink = StorePageAddress + state.AppId;

        for (var n = 1; n <= PictureCount; n++) StartRoutine(DownloadImage(PictureAddress(n)));
        yield return new WaitUntil(() => state.AllDownloadsFinished);
        if (BannerSprites.Count > 0) StartRoutine(nameof(SwapBannersOnInterval));
    }

    private IEnumerator DownloadImage(string url)
    {
        var request = Engine.Web.GetTexture(url);
        yield return new WaitUntil(() => request.IsDone);
        if (request.IsSuccess)
            BannerSprites.Add(new Sprite(request.Texture!, PicturePixelsPerUnit, new Vector2(0.5f, 0.5f)));
        var state = Shared;
        state.FinishedDownloads++;
        if (state.FinishedDownloads == PictureCount) state.AllDownloadsFinished = true;
    }

    private IEnumerator SwapBannersOnInterval()
    {
        var state = Shared;
        // The index outlives the scene; a load that got fewer pictures than the last one starts again at 0.
        if (state.BannerIndex < 0 || state.BannerIndex >= BannerSprites.Count) state.BannerIndex = 0;
        var sprite = BannerSprites[state.BannerIndex];
        foreach (var banner in Banners)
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
        state.BannerIndex++;
        if (state.BannerIndex >= BannerSprites.Count) state.BannerIndex = 0;

        yield return state.IntervalWait;
        HideBanners();
        StartRoutine(nameof(SwapBannersOnInterval));
    }

    private void HideBanners()
    {
        foreach (var banner in Banners) banner?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var sprite in BannerSprites) sprite.Texture.Dispose();
        BannerSprites.Clear();
    }
}

/// <summary>
/// The tap on a rotating banner: opens the promoted app's store page and reports the tap to analytics
/// with the app and the chosen folder.
/// </summary>
public abstract class RotatingBannerTap : Script
{
    public const int LocationLabelPart = 6;

    /// <summary>The class-wide state of this tap's own downloader.</summary>
    protected abstract RotatingBannerState Shared { get; }

    /// <summary>This copy's prefix of <see cref="BannerNames.Analytics"/>.</summary>
    protected abstract string EventPrefix { get; }

    /// <summary>Wired to the banner's button.</summary>
    public void OpenStorePage()
    {
        var state = Shared;
        // No app named yet (or the app file named none): nothing to open or report.
        if (state.StoreLink.Length == 0) return;
        // The link is built from server text: only the engine's link opener decides whether it opens.
        Engine.OpenLink(state.StoreLink);
        var label = LocationLabel(state.FolderIndex, state.FolderAddress);
        Engine.Host.Call(HostMethods.AnalyticsSingleEvent, EventPrefix + state.AppId + "  " + label);
    }

    /// <summary><see cref="BannerNames.Analytics.FirstLocationLabel"/> for the first folder, else the seventh
    /// "/"-part of the folder's address (empty when the address is shorter).</summary>
    public static string LocationLabel(int folderIndex, string location)
    {
        if (folderIndex == 0) return BannerNames.Analytics.FirstLocationLabel;
        var parts = location.Split('/');
        return parts.Length > LocationLabelPart ? parts[LocationLabelPart] : "";
    }
}
