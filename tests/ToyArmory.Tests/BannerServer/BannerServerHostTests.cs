/*
 * Starts a demo banner server in-process and checks its HTTP behaviour from the client side. xUnit
 * builds a new instance for each test case, so InitializeAsync gives every case its own server and
 * DisposeAsync ends it, while the HttpClient is static and shared by them. Expected bytes, links
 * and app ids come from DemoBannerSet, and file names partly from BannerLayout. Two tests write
 * the addresses out by hand, because the scripts build them by joining strings and not through
 * Uri.
 */
using System.Net;
using ToyArmory.BannerServer;

namespace ToyArmory.Tests.BannerServer;

/// <summary>The demo set served in-process on a free port, fetched as the banner scripts fetch it.</summary>
public sealed class BannerServerHostTests : IAsyncLifetime
{
    private static readonly HttpClient Http = new();
    private BannerServerHost _server = null!;

    public async Task InitializeAsync() => _server = await BannerServerHost.StartDemoAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task ServesEveryDemoFileWithTheExportedBytesAndItsContentType()
    {
        // The trailing slash matters: new Uri(base, path) replaces whatever follows the last slash
        // of the base, so the relative paths below resolve only against a base that ends in one.
        Assert.Matches(@"^http://127\.0\.0\.1:\d+/$", _server.BaseUrl.ToString());
        // Port 0 would satisfy the pattern above, so this shows that BaseUrl holds the port really
        // bound and not the "any free port" request.
        Assert.NotEqual(0, _server.BaseUrl.Port);
        foreach (var (path, bytes) in DemoBannerSet.Files)
        {
            using var response = await Http.GetAsync(new Uri(_server.BaseUrl, path));
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Equal(path.EndsWith(".png", StringComparison.Ordinal) ? "image/png" : "text/plain",
                response.Content.Headers.ContentType?.MediaType);
            Assert.Equal(bytes, await response.Content.ReadAsByteArrayAsync());
        }
    }

    [Fact]
    public async Task TheCarouselFindsItsListAndFourPicturesByConcatenatedAddresses()
    {
        var location = _server.Addresses.CarouselLocation;
        // The caller adds its own "/", so a location ending in a slash would give "//toyarmory..."
        // and miss the file.
        Assert.False(location.EndsWith('/'));

        var list = await Http.GetStringAsync(location + "/" + "toyarmory" + "." + "wide" + "." + "desktop" + ".txt");
        var links = list.Split('|');
        Assert.Equal(4, links.Length);
        Assert.All(links, link => Assert.True(
            link.StartsWith("https://", StringComparison.Ordinal) || link.StartsWith("market://details?id=", StringComparison.Ordinal), link));

        // Pictures are numbered from 1 with no gap: four links mean _1 to _4 exist, and _5 must
        // answer 404.
        for (var n = 1; n <= links.Length; n++)
        {
            var picture = await Http.GetByteArrayAsync(location + "/toyarmory.wide.desktop_" + n + ".png");
            Assert.True(picture.Length > 50000, $"picture {n} has only {picture.Length} bytes");
        }
        using var fifth = await Http.GetAsync(location + "/toyarmory.wide.desktop_5.png");
        Assert.Equal(HttpStatusCode.NotFound, fifth.StatusCode);
    }

    [Fact]
    public async Task EveryRotatingFolderHasAnAppFileThreePicturesAndItsOwnLocationLabel()
    {
        var locations = _server.Addresses.RotatingLocations;
        Assert.True(locations.Count >= 2);
        for (var i = 0; i < locations.Count; i++)
        {
            var stem = locations[i] + "/toyarmory.wide.desktop";
            // The query differs per folder (0, 17, 34...) and must not affect which file is found.
            var appFile = await Http.GetStringAsync(stem + ".txt?q=" + (17 * i));
            var parts = appFile.Split('=');
            Assert.True(parts.Length >= 2, appFile);
            Assert.Equal(DemoBannerSet.PromotedAppIds[i], parts[1]);

            for (var n = 1; n <= 3; n++)
            {
                using var response = await Http.GetAsync(stem + "_" + n + ".png?q=" + (100 - n));
                Assert.Equal(HttpStatusCode.OK, response.StatusCode);
                Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
            }

            // The analytics label is the seventh "/"-part; folder 0 is reported as PromoMain_Loc1.
            var segments = locations[i].Split('/');
            Assert.True(segments.Length >= 7, locations[i]);
            Assert.Equal("PromoMain_Loc" + (i + 1), segments[6]);
        }
    }

    /// <summary>
    /// Covers a picture number past the end, another market's name, two folders that do hold files,
    /// and a folder that does not exist. An existing folder must answer 404 too, not a listing.
    /// </summary>
    [Theory]
    [InlineData("toyarmory.wide.desktop_9.png")]
    [InlineData("toyarmory.wide.mobile.txt")]
    [InlineData("promo/")]
    [InlineData("promo/toyarmory/wide/PromoMain_Loc1/")]
    [InlineData("promo/toyarmory/wide/PromoMain_Loc9/toyarmory.wide.desktop.txt")]
    public async Task MissingFilesAndFoldersAreNotFound(string path)
    {
        using var response = await Http.GetAsync(new Uri(_server.BaseUrl, path));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task HeadGivesTheLengthWithoutABodyAndWritesAreRefused()
    {
        using var head = await Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, new Uri(_server.BaseUrl, BannerLayout.PictureFileName(1))));
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // With HEAD this length can come only from the Content-Length header, since the body is
        // checked to be empty on the next line.
        Assert.Equal(DemoBannerSet.Files[BannerLayout.PictureFileName(1)].Length, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());

        foreach (var method in new[] { HttpMethod.Post, HttpMethod.Put, HttpMethod.Delete })
        {
            using var write = await Http.SendAsync(new HttpRequestMessage(method, new Uri(_server.BaseUrl, BannerLayout.TextFileName)));
            Assert.Equal(HttpStatusCode.MethodNotAllowed, write.StatusCode);
        }
        // Reads the list back after the POST, PUT and DELETE to show that the refused requests
        // changed nothing.
        Assert.Equal(DemoBannerSet.LinkListText, await Http.GetStringAsync(new Uri(_server.BaseUrl, BannerLayout.TextFileName)));
    }

    [Fact]
    public async Task StoppedServerNoLongerAnswersAndStopIsIdempotent()
    {
        // Uses a server of its own, because DisposeAsync still has to dispose the shared field
        // after the test.
        var server = await BannerServerHost.StartDemoAsync();
        var url = new Uri(server.BaseUrl, BannerLayout.TextFileName);
        Assert.Equal(DemoBannerSet.LinkListText, await Http.GetStringAsync(url));
        await server.StopAsync();
        // Disposing after StopAsync must not throw; this is the second stop that the test name
        // speaks of.
        server.Dispose();
        await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetStringAsync(url));
    }

    [Fact]
    public async Task ABusyPortIsReportedWhenStarting()
    {
        // The server from InitializeAsync is still listening here, so its port is certain to be in
        // use. ThrowsAnyAsync also accepts types derived from IOException.
        var taken = _server.BaseUrl.Port;
        await Assert.ThrowsAnyAsync<IOException>(() => BannerServerHost.StartDemoAsync(port: taken));
    }
}
