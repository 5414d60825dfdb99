/*
 * Runs the rotating banner downloaders against a local folder server and checks what they request,
 * show, open and report. A test fills the server through Serve, starts a headless run and steps
 * its game time with Watch or StepFor. It then taps the banner or inspects it. The app id, store
 * link, folder index and banner index are static on each downloader class, so they outlive the
 * objects of a scene, and the assertions read them there.
 */
using System.Text.RegularExpressions;
using ToyArmory.Game.Banners;
using ToyArmory.Game.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Tests.Banners;

/// <summary>
/// Classes in one xunit collection do not run in parallel with each other. The static downloader
/// state needs that, because a second run at the same time would overwrite the values read here.
/// </summary>
[Collection(BannerRunsCollection.Name)]
public sealed class RotatingDownloaderTests : IDisposable
{
    /// <summary>
    /// Package, size and market make up the file names, so files are served under the same stem
    /// that the downloader asks for.
    /// </summary>
    private static readonly string Stem = BannerNames.ServerFiles.Stem(BannerSceneValues.PackageName, BannerSceneValues.Size, BannerSceneValues.MarketName);
    private const string AppId = "com.toyarmory.stack";

    /// <summary>
    /// xunit builds a new instance for each test case, so each case starts with its own server and
    /// its own list of requests.
    /// </summary>
    private readonly FolderServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>Every rotating folder gets the app file and pictures <paramref name="pictures"/> (picture n is 300 + 20n wide).</summary>
    private void Serve(string appFile, params int[] pictures)
    {
        // Which folder a downloader picks depends on the seed. With the same files in each folder,
        // a test that sets no seed does not depend on that choice.
        foreach (var folder in BannerSceneValues.RotatingFolders)
        {
            _server.Write($"{folder}/{BannerNames.ServerFiles.Text(Stem)}", appFile);
            // The width tells the pictures apart later: picture 1 is 320 wide and picture 3 is
            // 360. A number left out of the list is missing on the server.
            foreach (var n in pictures) _server.Write($"{folder}/{BannerNames.ServerFiles.Picture(Stem, n)}", Pictures.Noise(300 + 20 * n, seed: n));
        }
    }

    /// <summary>
    /// Reaches the banner through its downloader script. Single fails the test if no banner, or
    /// more than one, has the name.
    /// </summary>
    private static GameObject Banner(HeadlessRun run, string name = BannerNames.Objects.FirstDownloaderBanner) =>
        // Find sees active objects only, and the banner place is hidden between pictures.
        run.Engine.Objects.FindObjectsOfType<RotatingBannerDownloader>().SelectMany(d => d.Banners).Single(b => b.Name == name);

    /// <summary>The sprites put on show, with the game time of each, until <paramref name="count"/> have appeared.</summary>
    private static List<(Sprite Sprite, double Time)> Watch(HeadlessRun run, int count, string bannerName = BannerNames.Objects.FirstDownloaderBanner)
    {
        var banner = Banner(run, bannerName);
        var image = banner.GetComponent<Image>()!;
        var seen = new List<(Sprite, double)>();
        var wasShown = false;
        // The condition samples the banner as the run steps. The time limit grows with the count:
        // five pictures get 40 seconds.
        run.StepUntil(() =>
        {
            var shown = banner.ActiveSelf;
            // A picture counts when the banner goes from hidden to shown, or when the sprite
            // changes while it stays shown. The same sprite shown again after a hidden spell is
            // therefore a new entry. A banner already on show at the first check counts too, with
            // the time of that check.
            if (shown && !wasShown || shown && seen.Count > 0 && image.Sprite != seen[^1].Item1)
                seen.Add((image.Sprite!, run.Engine.Time.Time));
            wasShown = shown;
            return seen.Count >= count;
        }, $"{count} banner pictures", timeoutSeconds: 6 * count + 10);
        return seen;
    }

    [Theory]
    [InlineData(false)] // missing on the server
    [InlineData(true)]  // a body above the limit
    public void OneOfThreePicturesFailingLeavesTheOtherTwoAlternatingInTheOrderTheyArrived(bool tooLarge)
    {
        // Picture 2 is left out here, which by itself makes the "missing" case.
        Serve("market://details?id=" + AppId, 1, 3);
        // Puts a body one byte over the limit in the place of picture 2. No length is announced,
        // so the size shows only while the body is read.
        if (tooLarge)
            foreach (var f in BannerSceneValues.RotatingFolders)
                _server.Generate($"{f}/{BannerNames.ServerFiles.Picture(Stem, 2)}", WebRequests.DefaultMaxBodyBytes + 1, announceLength: false);
        using var run = BannerRuns.Start(_server.BaseUrl, [BannerNames.Templates.FirstDownloader]);

        var shown = Watch(run, 5);
        var downloader = run.FindScript<FirstBannerDownloader>()!;

        Assert.Equal(2, downloader.BannerSprites.Count);
        // Sorted, because the pictures may arrive in either order; 320 and 360 are the widths of
        // pictures 1 and 3.
        Assert.Equal([320, 360], downloader.BannerSprites.Select(s => s.Texture.Width).Order());
        // The index i % 2 runs 0, 1, 0, 1, 0, so the show must follow the order of BannerSprites
        // and wrap after the second.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => downloader.BannerSprites[i % 2]), shown.Select(s => s.Sprite));
        // Five pictures give four gaps. The small tolerance is needed because a change is seen
        // only at a step of the run.
        foreach (var (a, b) in shown.Zip(shown.Skip(1)))
            Assert.InRange(b.Time - a.Time, BannerTemplates.RotatingIntervalSeconds - 0.02, BannerTemplates.RotatingIntervalSeconds + 0.05);
        var sprite = shown[0].Sprite;
        Assert.Equal((100f, 0.5f, 0.5f), (sprite.PixelsPerUnit, sprite.Pivot.X, sprite.Pivot.Y));
        Assert.True(Banner(run).GetComponent<Image>()!.PreserveAspect);

        // One app file and three pictures of one folder, each with its own random query value.
        var folder = "/" + FirstBannerDownloader.FolderAddress[_server.BaseUrl.ToString().TrimEnd('/').Length..].TrimStart('/');
        string[] files = [BannerNames.ServerFiles.Text(Stem), .. Enumerable.Range(1, 3).Select(n => BannerNames.ServerFiles.Picture(Stem, n))];
        // Sorting removes the order in which the requests came in. Picture 2 is in the list
        // although it fails, since it is still asked for, and just once.
        Assert.Equal(files.Select(file => $"{folder}/{file}"), _server.RequestedPaths.Order());
        // Accepts whole numbers from 0 to 100 without leading zeros: 7, 42 and 100 match, 07 and
        // 101 do not.
        Assert.All(_server.Requests, r => Assert.Matches(@"\?q=(\d|[1-9]\d|100)$", r));
        // A picture that fails must not raise a warning or an error in the log.
        Assert.DoesNotContain(run.Log, e => e.Level != LogLevel.Info);
        run.ThrowIfScriptErrors();
    }

    /// <summary>
    /// In these cases the id is the text after the first "=" up to the next one or the end, so
    /// "=ref=7" is dropped while a trailing space and line break stay.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=" + AppId, AppId)]
    [InlineData("market://details?id=" + AppId + "=ref=7", AppId)]
    [InlineData("=" + AppId + " \n", AppId + " \n")] // nothing trimmed
    public void TapOpensTheStorePageOfTheIdInTheAppFileAndReportsIt(string appFile, string id)
    {
        Serve(appFile, 1, 2, 3);
        // Seed 4: this copy picks the first folder.
        using var run = BannerRuns.Start(_server.BaseUrl, [BannerNames.Templates.FirstDownloader], seed: 4);
        // Waits for the first picture, so that the tap meets a banner on show.
        Watch(run, 1);

        run.TapWidget(Banner(run));

        Assert.Equal(id, FirstBannerDownloader.AppId);
        Assert.Equal([RotatingBannerDownloader.StorePageAddress + id], run.Links.Opened);
        var call = Assert.Single(run.HostCalls);
        // The argument is the prefix, the id, two spaces and the label of the first folder, which
        // is why the seed has to be fixed.
        Assert.Equal((HostMethods.AnalyticsSingleEvent, BannerNames.Analytics.FirstDownloaderPrefix + id + "  " + BannerNames.Analytics.FirstLocationLabel), (call.Method, call.Argument));
    }

    [Fact]
    public void AppFileWithoutEqualsNamesNoAppAndStartsNoDownload()
    {
        Serve("com.toyarmory.stack", 1, 2, 3);
        using var run = BannerRuns.Start(_server.BaseUrl, [BannerNames.Templates.FirstDownloader]);
        run.StepFor(2);

        // The three pictures are on the server, so the single request shows that the downloader
        // stopped after the app file.
        Assert.Single(_server.Requests);
        Assert.False(Banner(run).ActiveSelf);
        Assert.Equal("", FirstBannerDownloader.StoreLink);
        Banner(run).GetComponent<FirstBannerDownloaderTap>()!.OpenStorePage(); // as if the hidden banner were tapped
        Assert.Empty(run.Links.Opened);
        Assert.Empty(run.HostCalls);
    }

    /// <summary>
    /// Each seed makes the second copy pick the folder index beside it; a change in how random
    /// numbers are drawn would call for new seeds.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "PromoMain_Loc1")]
    [InlineData(3, 1, "PromoMain_Loc2")]
    [InlineData(1, 2, "PromoMain_Loc3")]
    public void TapEventNamesTheChosenFolder(int seed, int index, string label)
    {
        Serve("market://details?id=" + AppId, 1);
        using var run = BannerRuns.Start(_server.BaseUrl, [BannerNames.Templates.SecondDownloader], seed: seed);
        Watch(run, 1, BannerNames.Objects.SecondDownloaderBanner);

        run.TapWidget(Banner(run, BannerNames.Objects.SecondDownloaderBanner));

        Assert.Equal(index, SecondBannerDownloader.FolderIndex);
        Assert.Equal(0, FirstBannerDownloader.FolderIndex); // the other copy's state is untouched
        Assert.Equal(BannerNames.Analytics.SecondDownloaderPrefix + AppId + "  " + label, Assert.Single(run.HostCalls).Argument);
    }

    [Theory]
    [InlineData(0, "http://h:1/games/promo/toyarmory/wide/PromoMain_Loc2", "PromoMain_Loc1")]
    [InlineData(1, "http://h:1/promo/toyarmory/wide/PromoMain_Loc2", "PromoMain_Loc2")]
    [InlineData(1, "http://h:1/games/promo/toyarmory/wide/PromoMain_Loc2", "wide")] // the seventh part, not the last
    [InlineData(2, "http://h:1/short", "")]
    public void LocationLabelIsTheSeventhPartOfTheFolderExceptForTheFirst(int index, string location, string label) =>
        Assert.Equal(label, RotatingBannerTap.LocationLabel(index, location));

    [Fact]
    public void TapOutsideThePhoneOpensTheStorePageButCallsNoHost()
    {
        Serve("market://details?id=" + AppId, 1);
        // Editor mode stands for running outside the phone; the store link still opens, but no
        // analytics call goes to the host.
        using var run = BannerRuns.Start(_server.BaseUrl, [BannerNames.Templates.FirstDownloader], editor: true);
        Watch(run, 1);

        run.TapWidget(Banner(run));

        Assert.Single(run.Links.Opened);
        Assert.Empty(run.HostCalls);
    }

    [Fact]
    public void BannerIndexBeyondTheNewPicturesStartsAgainAtTheFirst()
    {
        Serve("market://details?id=" + AppId, 1, 2);
        using var run = BannerRuns.Start(_server.BaseUrl, [BannerNames.Templates.FirstDownloader]);
        // Set after the start but before the run is stepped, so the index is already out of range
        // when the two pictures come in.
        FirstBannerDownloader.BannerIndex = 7; // left by an earlier scene that had more pictures

        var shown = Watch(run, 1);

        Assert.Same(run.FindScript<FirstBannerDownloader>()!.BannerSprites[0], shown[0].Sprite);
        // The index has moved past the picture on show and names the next one.
        Assert.Equal(1, FirstBannerDownloader.BannerIndex);
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void BothCopiesRunIndependentlyOnTheirOwnIntervals()
    {
        Serve("market://details?id=" + AppId, 1, 2);
        // The callback tells the copies apart by their component and gives the second 2 seconds
        // and the first 3.
        using var run = BannerRuns.Start(_server.BaseUrl, [BannerNames.Templates.FirstDownloader, BannerNames.Templates.SecondDownloader],
            root => root.GetComponent<RotatingBannerDownloader>()!.IntervalSeconds = root.GetComponent<SecondBannerDownloader>() != null ? 2 : 3);

        var first = Watch(run, 3);
        // This watch begins after the first has ended, so its first entry may hold the time of the
        // first check instead of a real change. The interval is therefore measured between later
        // entries.
        var second = Watch(run, 4, BannerNames.Objects.SecondDownloaderBanner);

        Assert.Equal(3, Math.Round(first[2].Time - first[1].Time));
        Assert.Equal(2, Math.Round(second[3].Time - second[2].Time));
        // Both copies load the same served files, yet each must hold sprites of its own.
        Assert.DoesNotContain(first[0].Sprite, run.FindScript<SecondBannerDownloader>()!.BannerSprites);
        Assert.NotSame(FirstBannerDownloader.State, SecondBannerDownloader.State);
    }

    [Fact]
    public void WithoutAServerTheBannersStayHidden()
    {
        // A null address stands for having no server; both banners must stay hidden without a
        // script error.
        using var run = BannerRuns.Start(null, [BannerNames.Templates.FirstDownloader, BannerNames.Templates.SecondDownloader]);
        run.StepFor(2);

        Assert.False(Banner(run).ActiveSelf);
        Assert.False(Banner(run, BannerNames.Objects.SecondDownloaderBanner).ActiveSelf);
        run.ThrowIfScriptErrors();
    }
}
