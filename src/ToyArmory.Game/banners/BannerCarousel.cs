using System.Collections;
using System.Globalization;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Banners;

/// <summary>
/// The cross-promotion carousel: once per day of the month it replaces the cached pictures with the
/// server's (a link list and up to four numbered pictures, stored as <see cref="BannerNames.CacheFiles"/>
/// in the data folder), and it shows the cached pictures in turn, one every <see cref="SlideShowPause"/> seconds.
/// Failures go to the log only; the banners then stay hidden.
/// </summary>
public sealed class BannerCarousel : Script
{
    /// <summary>A downloaded picture counts only above this many bytes (smaller bodies are error pages).</summary>
    public const int MinPictureBytes = 50000;
    /// <summary>A re-encoded picture shorter than this is an empty one.</summary>
    public const int MinPngBytes = 512;
    /// <summary>The chain asks for pictures 1 to this number at most.</summary>
    public const int HighestPictureAsked = 4;

    public bool DebugOn;
    public string FolderAddress = "";
    public string PackageName = "";
    public string Size = "";
    public string MarketName = "";
    public Material? BannerMaterial;
    public GameObject[] Banners = [];
    public RawImage? FirstImage;
    public RawImage? SecondImage;
    public float SlideShowPause = 5f;
    public int MaximumPicturesAllowed = 3;

    public int NextToDownload = 1;
    public int NextToShow = 1;

    public int CachedCount;
    public int LastUpdate;
    public int CurrentDay;
    public string AllLinks = "";
    public string[] Links = [];
    public int WipeNumber;
    public bool WipeFinished;

    /// <summary>The whole list text as fetched or stored.</summary>
    public static string ListText = "";
    /// <summary>The link of the picture on show, read by <see cref="CarouselBannerTap"/>; empty opens nothing.</summary>
    public static string CurrentLink = "";

    // Each cached picture is read and decoded once for the carousel's life, so a slide uploads nothing new;
    // a picture is dropped when its cache file is written again or deleted.
    private readonly Dictionary<int, Texture2D> _pictures = new();
    private readonly List<Texture2D> _retired = new();

    private string FileStem => BannerNames.ServerFiles.Stem(PackageName, Size, MarketName);
    public string ListAddress => FolderAddress + "/" + BannerNames.ServerFiles.Text(FileStem);
    public string PictureAddress(int n) => FolderAddress + "/" + BannerNames.ServerFiles.Picture(FileStem, n);

    private int Today => Engine.Clock.LocalNow.Day;

    // Cache names are made from a number only: nothing from the server ever names a file.
    private static string CacheFileName(int n) => BannerNames.CacheFiles.Picture(n);

    protected override void Start()
    {
        HideBanners();
        Print(BannerNames.CarouselLog.FirstPictureAddress + PictureAddress(NextToDownload));
        CurrentDay = Today;
        LastUpdate = Engine.Settings.Get(BannerNames.Settings.LastUpdateDay);
        ListText = BannerLinkList.Cap(Engine.Settings.Get(BannerNames.Settings.Links));
        Log.Warning(Text(CurrentDay) + " || " + Text(LastUpdate) + "||" + ListText);

        if (DebugOn)
        {
            StartRoutine(nameof(WipeCache));
            CachedCount = 0;
            CurrentDay++;
            return;
        }
        if (LastUpdate == CurrentDay)
        {
            AllLinks = ListText;
            Links = ListText.Split('|');
            Log.Warning(BannerNames.CarouselLog.AlreadyUpdated);
            CachedCount = Engine.Settings.Get(BannerNames.Settings.CachedCount);
            StartRoutine(nameof(SlideShow));
            return;
        }
        CachedCount = 0;
        StartRoutine(nameof(DownloadList));
    }

    public void HideBanners()
    {
        foreach (var banner in Banners) banner?.SetActive(false);
    }

    public void ShowBanners()
    {
        foreach (var banner in Banners) banner?.SetActive(true);
    }

    private IEnumerator DownloadList()
    {
        yield return StartRoutine(nameof(WipeCache));

        var address = ListAddress;
        Log.Warning(address);
        var request = Engine.Web.GetText(address, BannerLinkList.MaxBytes);
        yield return new WaitUntil(() => request.IsDone);

        ListText = AllLinks = BannerLinkList.Cap(request.Text);
        Print("allLinks " + AllLinks);
        Links = AllLinks.Split('|');
        Store(s => s.Set(BannerNames.Settings.Links, AllLinks));
        Log.Warning(AllLinks);

        if (!request.IsSuccess)
        {
            Log.Warning(BannerNames.CarouselLog.NoList + address);
            CachedCount = 0;
            HideBanners();
        }
        else if (AllLinks == BannerNames.WipeCommand)
        {
            StartRoutine(nameof(WipeCache));
        }
        else
        {
            StartRoutine(nameof(DownloadPicture));
        }
    }

    private IEnumerator WipeCache()
    {
        HideBanners();
        WipeNumber = 1;
        WipeFinished = false;
        while (!WipeFinished)
        {
            // A plain read, not a picture decode: a damaged cache file is still found and deleted.
            var probe = Engine.Web.GetText(Engine.Data.AddressOf(CacheFileName(WipeNumber)));
            yield return new WaitUntil(() => probe.IsDone);
            if (!probe.IsSuccess)
            {
                WipeFinished = true;
                Log.Warning("DELLETED ALL " + probe.Error);
            }
            else
            {
                DeleteCacheFile(WipeNumber);
                WipeNumber++;
            }
        }
        ListText = BannerNames.WipedList;
        LastUpdate = 0;
        CachedCount = 0;
        Engine.Settings.Set(BannerNames.Settings.Links, BannerNames.WipedList);
        Engine.Settings.Set(BannerNames.Settings.LastUpdateDay, 0);
        Engine.Settings.Set(BannerNames.Settings.CachedCount, 0);
        Engine.Settings.Save();
        Log.Warning(BannerNames.CarouselLog.WipeDone);
    }

    private IEnumerator DownloadPicture()
    {
        // The body is taken as bytes and decoded here, so its size is known even when it is no picture.
        var request = Engine.Web.GetText(PictureAddress(NextToDownload));
        yield return new WaitUntil(() => request.IsDone);

        if (!request.IsSuccess)
        {
            LastUpdate = Today;
            Store(s => s.Set(BannerNames.Settings.LastUpdateDay, LastUpdate));
            Log.Warning(Text(Engine.Settings.Get(BannerNames.Settings.LastUpdateDay)) + " ||" + Text(LastUpdate) + "||" + Text(CachedCount));
            Print(BannerNames.CarouselLog.WebError + request.Error);
            EndChain();
            yield break;
        }

        var size = request.DownloadedBytes;
        Print(size.ToString(CultureInfo.InvariantCulture));
        if (size <= MinPictureBytes)
        {
            EndChain();
            yield break;
        }

        // A body that does not decode leaves the 1x1 texture, whose PNG is then refused as empty.
        var texture = ImageCodec.TryDecode(request.Bytes, CacheFileName(NextToDownload)) ?? new Texture2D(1, 1);
        Log.Warning(request.Url);
        StartRoutine(SavePicture(texture));
    }

    private void EndChain()
    {
        if (CachedCount == 0) HideBanners();
        else StartRoutine(nameof(SlideShow));
    }

    private IEnumerator SavePicture(Texture2D texture)
    {
        yield return new WaitForSeconds(0.1f);
        byte[] png;
        try { png = ImageCodec.EncodePng(texture); }
        finally { texture.Dispose(); }

        if (png.Length < MinPngBytes)
        {
            Print(BannerNames.CarouselLog.EmptyPicture + Text(png.Length));
            StartRoutine(nameof(SlideShow));
            yield break;
        }
        if (NextToDownload > MaximumPicturesAllowed)
        {
            Print(BannerNames.CarouselLog.PictureLimit);
            StartRoutine(nameof(SlideShow));
            yield break;
        }

        var name = CacheFileName(NextToDownload);
        var path = Engine.Data.PathOf(name);
        Forget(NextToDownload);
        try
        {
            Engine.Data.WriteAllBytes(name, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("cannot write " + path + ": " + e.Message);
        }
        Print(BannerNames.CarouselLog.Saved + path);
        NextToDownload++;
        CachedCount++;
        Engine.Settings.Set(BannerNames.Settings.CachedCount, CachedCount);
        if (CachedCount == 1)
        {
            LastUpdate = Today;
            Engine.Settings.Set(BannerNames.Settings.LastUpdateDay, LastUpdate);
        }
        Engine.Settings.Save();
        ContinueDownloads();
    }

    public void ContinueDownloads()
    {
        if (NextToDownload > HighestPictureAsked)
        {
            // Every picture the chain asks for is stored: show them now rather than from the next start.
            StartRoutine(nameof(SlideShow));
            return;
        }
        Print(Text(NextToDownload));
        StartRoutine(nameof(DownloadPicture));
    }

    private IEnumerator SlideShow()
    {
        while (true)
        {
            if (NextToShow > CachedCount) NextToShow = 1;
            var path = Engine.Data.AddressOf(CacheFileName(NextToShow));
            Print(BannerNames.CarouselLog.SlidePath + path);
            var kept = _pictures.GetValueOrDefault(NextToShow);
            var picture = kept == null ? Engine.Web.GetTexture(path) : null;

            Print(Text(Links.Length));
            if (Links.Length < 2)
            {
                Print(BannerNames.CarouselLog.SingleLink);
                CurrentLink = ListText;
            }
            else
            {
                Print("Curent_url");
                // A list shorter than the cache leaves the later pictures without a link: they open nothing.
                CurrentLink = NextToShow <= Links.Length ? Links[NextToShow - 1] : "";
            }
            Print(CurrentLink);
            Log.Warning(path);

            // A kept picture still waits the frame that a read takes, so the banner blinks off between slides as before.
            if (picture != null) yield return new WaitUntil(() => picture.IsDone);
            else yield return null;
            if (picture is { IsSuccess: false })
            {
                Print(BannerNames.CarouselLog.WebError + picture.Error);
                NextToShow = 1;
            }
            else
            {
                ShowBanners();
                Show(kept ?? Keep(NextToShow, picture!.Texture!));
                NextToShow++;
                Print("error_null");
                Print(Text(NextToShow));
            }

            yield return new WaitForSeconds(SlideShowPause);
            HideBanners();
            Print("Next picture");
        }
    }

    private void Show(Texture2D texture)
    {
        if (BannerMaterial != null) BannerMaterial.MainTexture = texture;
        if (FirstImage != null) FirstImage.Texture = texture;
        if (SecondImage != null) SecondImage.Texture = texture;
        foreach (var old in _retired) old.Dispose();
        _retired.Clear();
    }

    private Texture2D Keep(int n, Texture2D texture)
    {
        Forget(n);
        _pictures[n] = texture;
        return texture;
    }

    // Not while it is on show: a picture replaced or deleted under the banner stays until the next slide.
    private void Forget(int n)
    {
        if (!_pictures.Remove(n, out var old)) return;
        if (!IsShown(old)) old.Dispose();
        else _retired.Add(old);
    }

    private bool IsShown(Texture2D texture) =>
        BannerMaterial?.MainTexture == texture || FirstImage?.Texture == texture || SecondImage?.Texture == texture;

    protected override void OnDestroy()
    {
        foreach (var texture in _pictures.Values) texture.Dispose();
        foreach (var texture in _retired) texture.Dispose();
        _pictures.Clear();
        _retired.Clear();
    }

    private void DeleteCacheFile(int n)
    {
        Forget(n);
        try
        {
            Engine.Data.Delete(CacheFileName(n));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("cannot delete " + Engine.Data.PathOf(CacheFileName(n)) + ": " + e.Message);
        }
    }

    /// <summary>A write of the settings store, saved at once so the day's state survives the run.</summary>
    private void Store(Action<SettingsStore> write)
    {
        write(Engine.Settings);
        Engine.Settings.Save();
    }

    private static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);
}
