using System.Collections;
using System.Globalization;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Banners;

/// <summary>
/// The cross-promotion carousel: once per day of the month it replaces the cached pictures with the
/// server's (a link list and up to four numbered pictures, stored as "Com" + n + ".png" in the data
/// folder), and it shows the cached pictures in turn, one every <see cref="SlideShowPause"/> seconds.
/// Failures go to the log only; the banners then stay hidden.
/// </summary>
public sealed class _banner : Script
{
    /// <summary>A downloaded picture counts only above this many bytes (smaller bodies are error pages).</summary>
    public const int MinPictureBytes = 50000;
    /// <summary>A re-encoded picture shorter than this is an empty one.</summary>
    public const int MinPngBytes = 512;
    /// <summary>The chain asks for pictures 1 to this number at most.</summary>
    public const int HighestPictureAsked = 4;

    public bool DebugOn;
    public string URL_LOCATION = "";
    public string PACKAGE_NAME = "";
    public string SIZE = "";
    public string MARKET_NAME = "";
    public Material? UrlMat;
    public GameObject[] banners = [];
    public RawImage? BANNER;
    public RawImage? BANNER2;
    public float SlideShowPause = 5f;
    public int maximumPicturesAllowed = 3;

    public int Num = 1;
    public int currentNum = 1;

    public int maxNum;
    public int LastUpdate;
    public int curUpdate;
    public string allLinks = "";
    public string[] links = [];
    public int num;
    public bool finished;

    /// <summary>The whole list text as fetched or stored.</summary>
    public static string currentUrl = "";
    /// <summary>The link of the picture on show, read by <see cref="_bannerURL"/>; empty opens nothing.</summary>
    public static string newcurrentUrl = "";

    // Each cached picture is read and decoded once for the carousel's life, so a slide uploads nothing new;
    // a picture is dropped when its cache file is written again or deleted.
    private readonly Dictionary<int, Texture2D> _pictures = new();
    private readonly List<Texture2D> _retired = new();

    private string FileStem => PACKAGE_NAME + "." + SIZE + "." + MARKET_NAME;
    public string ListAddress => URL_LOCATION + "/" + FileStem + ".txt";
    public string PictureAddress(int n) => URL_LOCATION + "/" + FileStem + "_" + Text(n) + ".png";

    private int Today => Engine.Clock.LocalNow.Day;

    // Cache names are built here only, from a number: nothing from the server ever names a file.
    private static string CacheFileName(int n) => "Com" + Text(n) + ".png";

    protected override void Start()
    {
        disableBanner();
        Print("URL JE: " + PictureAddress(Num));
        curUpdate = Today;
        LastUpdate = Engine.Settings.GetInt("Last");
        currentUrl = BannerLinkList.Cap(Engine.Settings.GetString("Links"));
        Log.Warning(Text(curUpdate) + " || " + Text(LastUpdate) + "||" + currentUrl);

        if (DebugOn)
        {
            StartRoutine(nameof(DELETEALL));
            maxNum = 0;
            curUpdate++;
            return;
        }
        if (LastUpdate == curUpdate)
        {
            allLinks = currentUrl;
            links = currentUrl.Split('|');
            Log.Warning("IS UPDATED");
            maxNum = Engine.Settings.GetInt("maxNu");
            StartRoutine(nameof(carousel));
            return;
        }
        maxNum = 0;
        StartRoutine(nameof(getTxt));
    }

    public void disableBanner()
    {
        foreach (var banner in banners) banner?.SetActive(false);
    }

    public void enableeBanner()
    {
        foreach (var banner in banners) banner?.SetActive(true);
    }

    private IEnumerator getTxt()
    {
        yield return StartRoutine(nameof(DELETEALL));

        var address = ListAddress;
        Log.Warning(address);
        var request = Engine.Web.GetText(address, BannerLinkList.MaxBytes);
        yield return new WaitUntil(() => request.IsDone);

        currentUrl = allLinks = BannerLinkList.Cap(request.Text);
        Print("allLinks " + allLinks);
        links = allLinks.Split('|');
        Store(s => s.SetString("Links", allLinks));
        Log.Warning(allLinks);

        if (!request.IsSuccess)
        {
            Log.Warning("NO TXT FILE FOUND :" + address);
            maxNum = 0;
            disableBanner();
        }
        else if (allLinks == "DELETE")
        {
            StartRoutine(nameof(DELETEALL));
        }
        else
        {
            StartRoutine(nameof(DownloadImg));
        }
    }

    private IEnumerator DELETEALL()
    {
        disableBanner();
        num = 1;
        finished = false;
        while (!finished)
        {
            // A plain read, not a picture decode: a damaged cache file is still found and deleted.
            var probe = Engine.Web.GetText(Engine.Data.AddressOf(CacheFileName(num)));
            yield return new WaitUntil(() => probe.IsDone);
            if (!probe.IsSuccess)
            {
                finished = true;
                Log.Warning("DELLETED ALL " + probe.Error);
            }
            else
            {
                DeleteCacheFile(num);
                num++;
            }
        }
        currentUrl = " ";
        LastUpdate = 0;
        maxNum = 0;
        Engine.Settings.SetString("Links", " ");
        Engine.Settings.SetInt("Last", 0);
        Engine.Settings.SetInt("maxNu", 0);
        Engine.Settings.Save();
        Log.Warning("DELLETEDALL");
    }

    private IEnumerator DownloadImg()
    {
        // The body is taken as bytes and decoded here, so its size is known even when it is no picture.
        var request = Engine.Web.GetText(PictureAddress(Num));
        yield return new WaitUntil(() => request.IsDone);

        if (!request.IsSuccess)
        {
            LastUpdate = Today;
            Store(s => s.SetInt("Last", LastUpdate));
            Log.Warning(Text(Engine.Settings.GetInt("Last")) + " ||" + Text(LastUpdate) + "||" + Text(maxNum));
            Print("WWW Error: " + request.Error);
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
        var texture = ImageCodec.TryDecode(request.Bytes, CacheFileName(Num)) ?? new Texture2D(1, 1);
        Log.Warning(request.Url);
        StartRoutine(SaveImg(texture));
    }

    private void EndChain()
    {
        if (maxNum == 0) disableBanner();
        else StartRoutine(nameof(carousel));
    }

    private IEnumerator SaveImg(Texture2D texture)
    {
        yield return new WaitForSeconds(0.1f);
        byte[] png;
        try { png = ImageCodec.EncodePng(texture); }
        finally { texture.Dispose(); }

        if (png.Length < MinPngBytes)
        {
            Print("Server error - empty picture" + Text(png.Length));
            StartRoutine(nameof(carousel));
            yield break;
        }
        if (Num > maximumPicturesAllowed)
        {
            Print("Max image limit error");
            StartRoutine(nameof(carousel));
            yield break;
        }

        var name = CacheFileName(Num);
        var path = Engine.Data.PathOf(name);
        Forget(Num);
        try
        {
            Engine.Data.WriteAllBytes(name, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("cannot write " + path + ": " + e.Message);
        }
        Print("SAVE" + path);
        Num++;
        maxNum++;
        Engine.Settings.SetInt("maxNu", maxNum);
        if (maxNum == 1)
        {
            LastUpdate = Today;
            Engine.Settings.SetInt("Last", LastUpdate);
        }
        Engine.Settings.Save();
        getThemAll();
    }

    public void getThemAll()
    {
        if (Num > HighestPictureAsked)
        {
            // Every picture the chain asks for is stored: show them now rather than from the next start.
            StartRoutine(nameof(carousel));
            return;
        }
        Print(Text(Num));
        StartRoutine(nameof(DownloadImg));
    }

    private IEnumerator carousel()
    {
        while (true)
        {
            if (currentNum > maxNum) currentNum = 1;
            var path = Engine.Data.AddressOf(CacheFileName(currentNum));
            Print("PUTANJA_" + path);
            var kept = _pictures.GetValueOrDefault(currentNum);
            var picture = kept == null ? Engine.Web.GetTexture(path) : null;

            Print(Text(links.Length));
            if (links.Length < 2)
            {
                Print("links_0");
                newcurrentUrl = currentUrl;
            }
            else
            {
                Print("Curent_url");
                // A list shorter than the cache leaves the later pictures without a link: they open nothing.
                newcurrentUrl = currentNum <= links.Length ? links[currentNum - 1] : "";
            }
            Print(newcurrentUrl);
            Log.Warning(path);

            // A kept picture still waits the frame that a read takes, so the banner blinks off between slides as before.
            if (picture != null) yield return new WaitUntil(() => picture.IsDone);
            else yield return null;
            if (picture is { IsSuccess: false })
            {
                Print("WWW Error: " + picture.Error);
                currentNum = 1;
            }
            else
            {
                enableeBanner();
                Show(kept ?? Keep(currentNum, picture!.Texture!));
                currentNum++;
                Print("error_null");
                Print(Text(currentNum));
            }

            yield return new WaitForSeconds(SlideShowPause);
            disableBanner();
            Print("Next picture");
        }
    }

    private void Show(Texture2D texture)
    {
        if (UrlMat != null) UrlMat.MainTexture = texture;
        if (BANNER != null) BANNER.Texture = texture;
        if (BANNER2 != null) BANNER2.Texture = texture;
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
        UrlMat?.MainTexture == texture || BANNER?.Texture == texture || BANNER2?.Texture == texture;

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
