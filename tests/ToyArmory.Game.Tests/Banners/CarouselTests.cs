/*
 * Runs the banner carousel headlessly against a local folder server and checks what it requests,
 * caches, stores in settings, shows and opens on a tap. A typical test fills the server with
 * Serve, starts a run through BannerRuns, lets Watch step frames until enough pictures have
 * appeared, and then compares server requests, cache files and settings. Later starts are made
 * with NextRun, which carries on with the earlier run's stored data, and moving the clock before
 * that call decides whether a new day has begun. Picture numbers start at 1 and are encoded in
 * picture widths, while links are indexed from 0.
 */
using System.Text.RegularExpressions;
using ToyArmory.Game.Banners;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Tests.Banners;

/// <summary>
/// The carousel keeps static state such as BannerCarousel.ListText, so these tests belong to the
/// collection that does not run in parallel with others.
/// </summary>
[Collection(BannerRunsCollection.Name)]
public sealed class CarouselTests : IDisposable
{
    /// <summary>
    /// Static fields are initialised from top to bottom, and ListFile needs Stem just as ListPath
    /// needs ListFile, so these three must stay in this order.
    /// </summary>
    private static readonly string Stem = BannerNames.ServerFiles.Stem(BannerSceneValues.PackageName, BannerSceneValues.Size, BannerSceneValues.MarketName);
    private static readonly string ListFile = BannerNames.ServerFiles.Text(Stem);
    private static readonly string ListPath = "/" + ListFile;
    private static readonly string[] ThreeLinks = ["https://one.example/a", "https://two.example/b", "market://details?id=com.three"];

    /// <summary>
    /// xUnit creates a new instance for each test case, theory rows included, so every case starts
    /// with its own server and an empty request log.
    /// </summary>
    private readonly FolderServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Gives the path as the server records it, with a leading slash; callers cut that slash off
    /// with [1..] when they need the file name.
    /// </summary>
    private static string PicturePath(int n) => "/" + BannerNames.ServerFiles.Picture(Stem, n);

    private static string Cached(int n) => BannerNames.CacheFiles.Picture(n);

    /// <summary>Picture n is n * 20 + 200 pixels wide, so the width on show tells which one it is.</summary>
    private static int WidthOf(int n) => 200 + 20 * n;

    /// <summary>
    /// Publishes the list and pictures 1 to the given count. The next number is then missing on the
    /// server, and the 404 it yields is what ends the download chain when fewer pictures are served
    /// than the carousel would take.
    /// </summary>
    private void Serve(string list, int pictures)
    {
        _server.Write(ListFile, list);
        // Width and seed both depend on n, so no two pictures are alike. Even the narrowest, 220
        // by 100, carries about 66000 bytes of colour noise, which PNG cannot shrink below the
        // 50000-byte floor.
        for (var n = 1; n <= pictures; n++) _server.Write(PicturePath(n)[1..], Pictures.Noise(WidthOf(n), seed: n));
    }

    /// <summary>The pictures shown, by number, until <paramref name="count"/> have appeared (each appearance counts).</summary>
    private static List<int> Watch(HeadlessRun run, int count, Action<int>? whileShown = null)
    {
        var carousel = run.FindScript<BannerCarousel>()!;
        var seen = new List<int>();
        var wasShown = false;
        // The condition does the recording, once per frame, and StepUntil calls it once more after
        // its loop. That extra call adds nothing, because wasShown has been updated by then.
        run.StepUntil(() =>
        {
            var shown = carousel.FirstImage!.GameObject.ActiveSelf;
            // Only the change from hidden to shown counts, so a picture that stays up for many
            // frames is recorded once and a repeat after a pause is recorded again.
            if (shown && !wasShown)
            {
                // Reverses WidthOf: a texture 260 pixels wide gives (260 - 200) / 20 = 3.
                var n = (carousel.FirstImage.Texture!.Width - 200) / 20;
                seen.Add(n);
                // Both banner images and the material must carry the same texture object, not
                // merely equal pixels.
                Assert.Same(carousel.FirstImage.Texture, carousel.SecondImage!.Texture);
                Assert.Same(carousel.FirstImage.Texture, carousel.BannerMaterial!.MainTexture);
                Assert.True(carousel.SecondImage.GameObject.ActiveSelf);
                // Runs while the picture is still up, so a tap made in the callback lands on
                // picture n.
                whileShown?.Invoke(n);
            }
            wasShown = shown;
            // The time allowed grows with the count: four pictures get 5 * 4 + 10 = 30 seconds of
            // run time before the wait fails.
            return seen.Count >= count;
        }, $"{count} pictures on show", timeoutSeconds: 5 * count + 10);
        return seen;
    }

    /// <summary>
    /// Checks the three persisted values together: the day of the month of the last update, the
    /// number of cached pictures and the joined link text. A value that was set in memory but never
    /// saved fails here.
    /// </summary>
    private static void AssertKeys(HeadlessRun run, int last, int cachedCount, string links)
    {
        // Read back from the file, as the next start will.
        var stored = new SettingsStore(new DataFolder(run.DataFolder), new Log());
        // A fresh store on the run's folder is used because run.Engine.Settings would also show
        // unsaved values.
        Assert.Equal((last, cachedCount, links), (stored.Get(BannerNames.Settings.LastUpdateDay), stored.Get(BannerNames.Settings.CachedCount), stored.Get(BannerNames.Settings.Links)));
    }

    [Fact]
    public void FirstStartOfTheDayFetchesTheListAndFourPicturesStoresThreeAndShowsThemInTurn()
    {
        // Four pictures are served although three are kept, so the limit ends the chain here and
        // not a missing file.
        Serve(string.Join('|', ThreeLinks), pictures: 4);
        using var run = BannerRuns.StartCarousel(_server.BaseUrl);

        var opened = new List<string>();
        var shown = Watch(run, 4, n =>
        {
            // Tapping only during picture 2 shows that the link follows the picture: picture 2
            // must open ThreeLinks[1], not the first or the last entry.
            if (n != 2) return;
            run.TapWidget(run.FindScript<BannerCarousel>()!.FirstImage!.GameObject);
            opened.AddRange(run.Links.Opened);
        });

        // After picture 3 the sequence wraps round to 1, not to the fourth picture, which was
        // fetched but not kept.
        Assert.Equal([1, 2, 3, 1], shown);
        Assert.Equal([ListPath, PicturePath(1), PicturePath(2), PicturePath(3), PicturePath(4)], _server.Requests);
        Assert.Equal([Cached(1), Cached(2), Cached(3)], run.CacheFiles());
        // Decoding each file ties its number to its content; file 2 must be 240 pixels wide, so
        // swapped or repeated downloads would be noticed.
        for (var n = 1; n <= 3; n++)
            Assert.Equal(WidthOf(n), ImageCodec.Decode(run.Engine.Data.ReadAllBytes(Cached(n))).Width);
        // 15 is the day of the month on the run's clock; the month is not part of the stored
        // value.
        AssertKeys(run, last: 15, cachedCount: 3, links: string.Join('|', ThreeLinks));
        Assert.Equal([ThreeLinks[1]], opened);
        // The base address already ends in a slash, so the path's own slash is cut off before
        // joining.
        Assert.Contains(BannerNames.CarouselLog.FirstPictureAddress + _server.BaseUrl + PicturePath(1)[1..], run.LogTexts);
        Assert.Contains(BannerNames.CarouselLog.Saved + run.DataFolder + "/" + Cached(3), run.LogTexts);
        Assert.Contains(BannerNames.CarouselLog.PictureLimit, run.LogTexts);
        Assert.Contains(run.Log, e => e.Level == LogLevel.Warning && e.Text == BannerNames.CarouselLog.WipeDone);
        Assert.Equal(BannerNames.Objects.CarouselBannerTag, run.FindScript<CarouselBannerTap>()!.Tag);
        run.ThrowIfScriptErrors();
    }

    /// <summary>
    /// Only the day of the month is compared. Moving from the 15th to the 15th of the next month
    /// therefore counts as the same day, which the second row holds in place.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)] // the same day
    [InlineData(0, 1, false)] // a month later on the same day of the month
    [InlineData(1, 0, true)]  // the next day
    public void LaterStartsShowTheCacheWithoutAskingTheServerUntilTheDayOfTheMonthChanges(int days, int months, bool asksAgain)
    {
        Serve(string.Join('|', ThreeLinks), pictures: 4);
        using var first = BannerRuns.StartCarousel(_server.BaseUrl);
        Watch(first, 1);
        // Taken after the first start has finished downloading, so that whatever is added later
        // belongs to the second start.
        var requestsBefore = _server.Requests.Count;

        first.Clock.AdvanceDays(days);
        first.Clock.AdvanceMonths(months);
        using var next = first.NextRun();
        var opened = new List<string>();
        var shown = Watch(next, 3, n =>
        {
            if (n != 2) return;
            next.TapWidget(next.FindScript<BannerCarousel>()!.FirstImage!.GameObject);
            opened.AddRange(next.Links.Opened);
        });

        Assert.Equal([1, 2, 3], shown);
        Assert.Equal([ThreeLinks[1]], opened);
        Assert.Equal(!asksAgain, next.LogTexts.Contains(BannerNames.CarouselLog.AlreadyUpdated));
        // A renewed download costs five requests, the list and pictures 1 to 4; a cached start
        // adds none.
        Assert.Equal(asksAgain ? requestsBefore + 5 : requestsBefore, _server.Requests.Count);
        next.ThrowIfScriptErrors();
    }

    [Fact]
    public void ServerWithTwoPicturesStoresBothMarksTheDayAndAlternatesThem()
    {
        Serve(string.Join('|', ThreeLinks), pictures: 2);
        using var run = BannerRuns.StartCarousel(_server.BaseUrl);

        Assert.Equal([1, 2, 1, 2], Watch(run, 4));
        // Picture 3 is asked for and answered with 404, and picture 4 is never tried. The failure
        // ends the chain without undoing the two pictures already stored, so the day is still
        // marked.
        Assert.Equal([ListPath, PicturePath(1), PicturePath(2), PicturePath(3)], _server.Requests);
        Assert.Contains(BannerNames.CarouselLog.WebError + "HTTP 404", run.LogTexts);
        Assert.Equal([Cached(1), Cached(2)], run.CacheFiles());
        AssertKeys(run, last: 15, cachedCount: 2, links: string.Join('|', ThreeLinks));
    }

    [Fact]
    public void EachCachedPictureIsDecodedOnceAndShownAgainFromTheSameTexture()
    {
        Serve(string.Join('|', ThreeLinks), pictures: 2);
        using var run = BannerRuns.StartCarousel(_server.BaseUrl);
        var carousel = run.FindScript<BannerCarousel>()!;
        var shown = new List<Texture2D>();

        var seen = Watch(run, 6, _ => shown.Add(carousel.FirstImage!.Texture!));

        Assert.Equal([1, 2, 1, 2, 1, 2], seen);
        // Six appearances of two pictures must yield two texture objects. Decoding on every slide
        // would give six.
        Assert.Equal(2, shown.Distinct().Count());
        Assert.All(shown, t => Assert.False(t.IsDisposed));
        // Positions 0 and 4 are both picture 1, and positions 1 and 5 are both picture 2, so each
        // pair spans two full turns.
        Assert.Same(shown[0], shown[4]);
        Assert.Same(shown[1], shown[5]);
        // Every slide still writes its lines, as when it read the file.
        Assert.True(run.LogTexts.Count(t => t.StartsWith(BannerNames.CarouselLog.SlidePath, StringComparison.Ordinal)) >= 6);
    }

    [Fact]
    public void ListWithoutBarOpensThatOneLinkForEveryPicture()
    {
        const string only = "https://only.example/promo";
        // Without a bar the text is not split, and the whole of it serves as the link for pictures
        // 1, 2 and 3 alike.
        Serve(only, pictures: 3);
        using var run = BannerRuns.StartCarousel(_server.BaseUrl);
        var banner = () => run.FindScript<BannerCarousel>()!.FirstImage!.GameObject;

        Watch(run, 3, _ => run.TapWidget(banner()));

        Assert.Equal([only, only, only], run.Links.Opened);
        Assert.Contains(BannerNames.CarouselLog.SingleLink, run.LogTexts);
    }

    [Fact]
    public void ListShorterThanTheCacheLeavesTheLaterPicturesWithoutALink()
    {
        Serve("https://one.example/a|https://two.example/b", pictures: 3);
        using var run = BannerRuns.StartCarousel(_server.BaseUrl);
        var banner = () => run.FindScript<BannerCarousel>()!.FirstImage!.GameObject;

        Watch(run, 3, _ => run.TapWidget(banner()));

        // Three taps are made but two links open: picture 3 has no entry at index 2, and its tap
        // must neither open anything nor fall back to another link.
        Assert.Equal(["https://one.example/a", "https://two.example/b"], run.Links.Opened);
    }

    [Fact]
    public void DeleteWipesTheCacheUpToTheFirstGapShowsNothingAndAsksAgainAtEveryStart()
    {
        Serve(string.Join('|', ThreeLinks), pictures: 3);
        using var first = BannerRuns.StartCarousel(_server.BaseUrl);
        Watch(first, 1);
        // Leaves a gap at picture 4. The wipe removes 1 to 3, finds 4 missing and stops, so file 5
        // survives.
        first.Engine.Data.WriteAllBytes(Cached(5), Pictures.Noise(WidthOf(5)));

        _server.Write(ListFile, BannerNames.WipeCommand);
        first.Clock.AdvanceDays(1);
        using var second = first.NextRun();
        var carousel = second.FindScript<BannerCarousel>()!;
        var everShown = false;
        second.StepUntil(() =>
        {
            // Sampled on every frame, because a picture that flashed up briefly and was hidden
            // again would escape a check made only at the end.
            everShown |= carousel.FirstImage!.GameObject.ActiveSelf;
            // A start that downloads logs one wipe even for an ordinary list, and the DELETE list
            // adds another. Waiting for just one could stop before the command has been carried
            // out.
            return second.LogTexts.Count(t => t == BannerNames.CarouselLog.WipeDone) == 2;
        }, "the second wipe");
        second.StepFor(1);

        Assert.False(everShown || carousel.FirstImage!.GameObject.ActiveSelf);
        Assert.Equal([Cached(5)], second.CacheFiles());
        // The day goes back to 0 instead of 15, and this is what makes the third start ask again
        // without the clock being moved.
        AssertKeys(second, last: 0, cachedCount: 0, links: BannerNames.WipedList);
        Assert.Equal(BannerNames.WipedList, BannerCarousel.ListText);

        var requests = _server.Requests.Count;
        using var third = second.NextRun();
        third.StepUntil(() => _server.Requests.Count > requests, "the list asked for again the same day");
        Assert.Equal(ListPath, _server.Requests[^1]);
    }

    [Theory]
    [InlineData(50000, false)]
    [InlineData(50001, true)]
    public void PictureCountsOnlyAboveFiftyThousandBytes(int size, bool stored)
    {
        // A real picture followed by padding, so only the size tells the two apart.
        var picture = Pictures.Noise(100, 100);
        // Guards the setup, since CopyTo would fail if the picture were longer than the padded
        // array. 100 by 100 pixels of noise come to roughly 30000 bytes.
        Assert.True(picture.Length < 50000);
        var padded = new byte[size];
        picture.CopyTo(padded, 0);
        _server.Write(ListFile, string.Join('|', ThreeLinks));
        _server.Write(PicturePath(1)[1..], padded);

        using var run = BannerRuns.StartCarousel(_server.BaseUrl);
        run.StepUntil(() => run.LogTexts.Contains(size.ToString()), "the size logged");
        run.StepFor(1);

        Assert.Equal(stored, run.CacheFiles().Contains(Cached(1)));
        // A request for picture 2 shows that the chain went on after picture 1. It gets a 404,
        // which does no harm to a picture already stored.
        Assert.Equal(stored, _server.RequestedPaths.Contains(PicturePath(2)));
        Assert.Equal(stored ? 15 : 0, run.Engine.Settings.Get(BannerNames.Settings.LastUpdateDay));
        if (!stored) Assert.False(run.FindScript<BannerCarousel>()!.FirstImage!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void PictureThatReencodesUnder512BytesEndsTheChainAndStartsTheCarousel(int which)
    {
        Serve(string.Join('|', ThreeLinks), pictures: which - 1);
        // At 60000 bytes the download passes the size floor, but the padding is lost when the
        // picture is encoded again, leaving a few bytes for 4 by 4 pixels of one colour.
        _server.Write(PicturePath(which)[1..], Pictures.PaddedTiny(60000));

        using var run = BannerRuns.StartCarousel(_server.BaseUrl);
        // The slide line is logged even when nothing is cached, so this wait works for both rows.
        run.StepUntil(() => run.LogTexts.Any(t => t.StartsWith(BannerNames.CarouselLog.SlidePath, StringComparison.Ordinal)), "the carousel started");
        run.StepFor(1);

        var empty = Assert.Single(run.LogTexts, t => t.StartsWith(BannerNames.CarouselLog.EmptyPicture, StringComparison.Ordinal));
        // The pattern demands the label followed by digits and nothing else, so the number parsed
        // is the re-encoded size.
        Assert.True(int.Parse(Regex.Match(empty, "^" + Regex.Escape(BannerNames.CarouselLog.EmptyPicture) + @"(\d+)$").Groups[1].Value) < 512, empty);
        Assert.Equal(which == 2 ? [Cached(1)] : [], run.CacheFiles());
        Assert.DoesNotContain(PicturePath(which + 1), _server.RequestedPaths);
        // With one good picture before the bad one, the day is marked and the carousel shows it.
        // With the bad one first, the day stays 0 and the banner stays hidden.
        Assert.Equal(which == 2 ? 15 : 0, run.Engine.Settings.Get(BannerNames.Settings.LastUpdateDay));
        Assert.Equal(which == 2, run.FindScript<BannerCarousel>()!.FirstImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void DebugOnOnlyWipesTheCache()
    {
        Serve(string.Join('|', ThreeLinks), pictures: 3);
        using var run = BannerRuns.StartCarousel(_server.BaseUrl, c => c.DebugOn = true);
        // Written before the first frame is stepped, so the debug start finds two files to remove.
        run.Engine.Data.WriteAllBytes(Cached(1), Pictures.Noise(WidthOf(1)));
        run.Engine.Data.WriteAllBytes(Cached(2), Pictures.Noise(WidthOf(2)));

        run.StepUntil(() => run.Logged(BannerNames.CarouselLog.WipeDone), "the wipe");
        // Keeps stepping after the wipe so that a late request or slide would still be caught by
        // the checks below.
        run.StepFor(6);

        Assert.Empty(_server.Requests);
        Assert.Empty(run.CacheFiles());
        Assert.False(run.FindScript<BannerCarousel>()!.FirstImage!.GameObject.ActiveSelf);
        Assert.DoesNotContain(run.LogTexts, t => t.StartsWith(BannerNames.CarouselLog.SlidePath, StringComparison.Ordinal));
        AssertKeys(run, last: 0, cachedCount: 0, links: BannerNames.WipedList);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BodyAboveTheLimitIsAFailedPictureAndNothingOfItIsStored(bool announceLength)
    {
        Serve(string.Join('|', ThreeLinks), pictures: 1);
        // One byte over the limit is the smallest body that must fail. With the length announced
        // it can be refused from the header; without it, the excess shows only while reading.
        _server.Generate(PicturePath(2)[1..], WebRequests.DefaultMaxBodyBytes + 1, announceLength);

        using var run = BannerRuns.StartCarousel(_server.BaseUrl);
        Assert.Equal([1, 1], Watch(run, 2));

        Assert.Contains(BannerNames.CarouselLog.WebError + "body too large", run.LogTexts);
        Assert.Equal([Cached(1)], run.CacheFiles());
        Assert.DoesNotContain(PicturePath(3), _server.RequestedPaths);
        AssertKeys(run, last: 15, cachedCount: 1, links: string.Join('|', ThreeLinks));
    }

    [Fact]
    public void MissingListLeavesTheDayOpenSoTheNextStartTriesAgain()
    {
        using var run = BannerRuns.StartCarousel(_server.BaseUrl);
        run.StepUntil(() => run.LogTexts.Contains(BannerNames.CarouselLog.NoList + _server.BaseUrl + ListFile), "the list failure");
        // A day marked here would keep the next start, on the same day, from asking the server at
        // all.
        Assert.Equal(0, run.Engine.Settings.Get(BannerNames.Settings.LastUpdateDay));

        Serve("https://one.example/a", pictures: 1);
        using var next = run.NextRun();
        Assert.Equal([1], Watch(next, 1));
    }

    [Fact]
    public void WithoutAServerTheCarouselFailsQuietly()
    {
        using var run = BannerRuns.StartCarousel(server: null);
        run.StepFor(2);

        Assert.False(run.FindScript<BannerCarousel>()!.FirstImage!.GameObject.ActiveSelf);
        Assert.Contains(run.LogTexts, t => t.StartsWith(BannerNames.CarouselLog.NoList, StringComparison.Ordinal));
        run.ThrowIfScriptErrors();
    }

    /// <summary>
    /// The names hold characters that start a query or fragment in an address, and percent
    /// sequences that would change if unescaped. A file address built without escaping would point
    /// to another path.
    /// </summary>
    [Theory]
    [InlineData("hash#folder")]
    [InlineData("query?folder")]
    [InlineData("percent%41%2Ffolder")]
    [InlineData("all #?% of them, 100%")]
    [InlineData("%23%3F%25")]
    public void ADataFolderWhosePathHoldsAddressCharactersStillShowsAndWipesItsPictures(string name)
    {
        // The random folder keeps the rows apart, and the name sits above the data folder so that
        // its characters end up inside every cached file's path.
        var folder = Path.Combine(Path.GetTempPath(), "toyarmory-tests", Guid.NewGuid().ToString("N"), name, "data");
        try
        {
            Serve(string.Join('|', ThreeLinks), pictures: 2);
            using var run = BannerRuns.StartCarousel(_server.BaseUrl, dataFolder: folder);
            Assert.Equal([1, 2, 1], Watch(run, 3));
            Assert.Equal([Cached(1), Cached(2)], run.CacheFiles());

            // The wipe finds the same files by address.
            _server.Write(ListFile, BannerNames.WipeCommand);
            run.Clock.AdvanceDays(1);
            using var next = run.NextRun();
            next.StepUntil(() => next.Logged(BannerNames.CarouselLog.WipeDone), "the wipe");
            Assert.Empty(next.CacheFiles());
            next.ThrowIfScriptErrors();
        }
        finally
        {
            // Two steps up from data is the random folder, so everything this case created goes.
            // Both runs are disposed on leaving the try block, before this delete.
            Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(folder))!, recursive: true);
        }
    }

    [Fact]
    public void AListAboveTheByteLimitIsRefusedAndNothingOfItIsKept()
    {
        // 15 MiB of links, as a hostile server sends them.
        _server.Generate(ListFile, 15L * 1024 * 1024, announceLength: false);
        using var run = BannerRuns.StartCarousel(_server.BaseUrl);
        run.StepUntil(() => run.LogTexts.Any(t => t.StartsWith(BannerNames.CarouselLog.NoList, StringComparison.Ordinal)), "the list failure");

        // The settings file is measured as well, since a refused text could otherwise have been
        // saved under some other key.
        Assert.True(new FileInfo(Path.Combine(run.DataFolder, SettingsStore.FileName)).Length < 1024);
        AssertKeys(run, last: 0, cachedCount: 0, links: "");
        Assert.Empty(run.CacheFiles());
    }

    [Fact]
    public void AListOfTooManyEntriesIsKeptUpToTheEntryLimit()
    {
        var links = Enumerable.Range(1, 5000).Select(i => $"https://x.example/{i}").ToArray();
        // The joined links come to about 114,000 characters. Cutting them 10 below the byte limit
        // lets the list pass that check, so the entry limit alone decides what is kept; the cut
        // may fall inside a link, but well past the kept entries.
        Serve(string.Join('|', links)[..(BannerLinkList.MaxBytes - 10)], pictures: 1);
        using var run = BannerRuns.StartCarousel(_server.BaseUrl);
        Assert.Equal([1], Watch(run, 1));

        AssertKeys(run, last: 15, cachedCount: 1, links: string.Join('|', links[..BannerLinkList.MaxEntries]));
        Assert.Equal(BannerLinkList.MaxEntries, run.FindScript<BannerCarousel>()!.Links.Length);
    }

    [Fact]
    public void AHugeListStoredByAnEarlierStartIsNotCarriedOn()
    {
        Serve(string.Join('|', ThreeLinks), pictures: 1);
        using var first = BannerRuns.StartCarousel(_server.BaseUrl);
        Assert.Equal([1], Watch(first, 1));
        // Plants an oversized value as if an earlier start had saved it. The clock stays put, so
        // the next start takes the cached path and reads this text instead of fetching a new list.
        first.Engine.Settings.Set(BannerNames.Settings.Links, new string('x', 200_000) + "|" + string.Join('|', Enumerable.Repeat("https://a.example/", 100)));
        first.Engine.Settings.Save();

        using var next = first.NextRun();
        next.StepUntil(() => next.Logged(BannerNames.CarouselLog.AlreadyUpdated), "the cached start");
        // The oversized text is dropped whole, leaving an empty list and not a shortened one.
        Assert.Equal("", BannerCarousel.ListText);
    }
}
