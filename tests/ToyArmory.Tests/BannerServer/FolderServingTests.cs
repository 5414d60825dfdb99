/*
 * Builds a banner folder in a temporary directory, serves it with BannerServerHost and checks over
 * HTTP which paths are answered and which are refused. xUnit makes a new instance for each case
 * and runs InitializeAsync before it and DisposeAsync after it, so every case has its own files
 * and links. Targets with ".." go through RawHttp, which sends them unchanged; plain paths go
 * through HttpClient. The files placed outside the served folder share one phrase, and the escape
 * tests search the whole response for it.
 */
using System.Net;
using ToyArmory.BannerServer;

namespace ToyArmory.Tests.BannerServer;

/// <summary>A banner folder on disk served by the same host; nothing outside it or of another kind leaks.</summary>
public sealed class FolderServingTests : IAsyncLifetime
{
    private static readonly HttpClient Http = new();
    private readonly TempFolder _temp = new();
    private BannerServerHost _server = null!;

    public async Task InitializeAsync()
    {
        _temp.Write("secret.txt", "outside the banner folder");
        _temp.Write("site/toyarmory.wide.desktop.txt", "https://example.com/a|https://example.com/b");
        _temp.Write("site/deep/er/x/Loc2/toyarmory.wide.desktop.txt", "market://details?id=com.example.two");
        _temp.Write("site/notes.md", "not a banner file");
        _temp.Write("site/.hidden.txt", "dot files stay private");
        _temp.Write("outside/promo.png", "outside the banner folder");
        _temp.Write("site/real/inner.txt", "inside, reached through a link");
        // Links that lead out of the folder, in every way a link can.
        Link("site/leak.txt", Path.Combine(_temp.Path, "secret.txt"));
        Link("site/relative.txt", "../secret.txt");
        Link("site/deep/er/up.txt", "../../../secret.txt");
        // Needs outside/promo.png written first: Link makes a folder link only if the target
        // folder already exists.
        Link("site/promo", Path.Combine(_temp.Path, "outside"));
        // Two hops: the first target, site/hop2.txt, is still inside the folder, so a check that
        // follows a single step would let this through.
        Link("site/hop1.txt", "hop2.txt");
        Link("site/hop2.txt", "../secret.txt");
        // Points at site itself. On disk real/back/../secret.txt therefore climbs from site to the
        // temporary root and reaches the secret, while plain text clean-up of the same path gives
        // real/secret.txt, which does not exist.
        Link("site/real/back", "..");
        Link("site/loop.txt", "loop.txt");
        Link("site/inroot/escape.txt", "../../secret.txt");
        // Links that stay inside are files of the folder.
        Link("site/same.txt", "real/inner.txt");
        Link("site/alias", "real");
        _server = await BannerServerHost.StartFolderAsync(Path.Combine(_temp.Path, "site"));
    }

    private void Link(string relative, string target)
    {
        var path = Path.Combine(_temp.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Windows keeps file links and folder links apart, so the kind must match the target.
        // Relative targets are looked up from the temporary root, not from the link's own folder,
        // which is why "real" (really site/real) is named here.
        if (target.EndsWith("real") || target == ".." || Directory.Exists(Path.Combine(_temp.Path, target)))
            Directory.CreateSymbolicLink(path, target);
        else File.CreateSymbolicLink(path, target);
    }

    [Theory]
    [InlineData("leak.txt")]
    [InlineData("relative.txt")]
    [InlineData("deep/er/up.txt")]
    [InlineData("promo/promo.png")]
    [InlineData("hop1.txt")]
    [InlineData("real/back/../secret.txt")]
    [InlineData("alias/back/../secret.txt")]
    [InlineData("loop.txt")]
    [InlineData("inroot/escape.txt")]
    public async Task SymbolicLinksThatLeaveTheFolderAreNotFound(string path)
    {
        var (status, response) = await RawHttp.GetAsync(_server.BaseUrl, "/" + path);
        Assert.DoesNotContain("outside the banner folder", response);
        Assert.Equal(404, status);
    }

    [Theory]
    [InlineData("same.txt")]
    [InlineData("alias/inner.txt")]
    [InlineData("real/back/real/inner.txt")]
    public async Task SymbolicLinksThatStayInsideAreServed(string path)
    {
        Assert.Equal("inside, reached through a link", await Http.GetStringAsync(new Uri(_server.BaseUrl, path))); _server = await BannerServerHost.StartFolderAsync(Path.Combine(_temp.Path, "site"));
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _temp.Dispose();
    }

    [Theory]
    [InlineData("toyarmory.wide.desktop.txt", "https://example.com/a|https://example.com/b")]
    [InlineData("deep/er/x/Loc2/toyarmory.wide.desktop.txt?q=42", "market://details?id=com.example.two")]
    public async Task ServesTheFolderFiles(string path, string expected)
    {
        Assert.Equal(expected, await Http.GetStringAsync(new Uri(_server.BaseUrl, path)));
    }

    /// <summary>
    /// notes.md and .hidden.txt do exist on disk, so their 404 has to come from the server's rules;
    /// .hidden.txt even has a served extension, which leaves the leading dot as the reason.
    /// </summary>
    [Theory]
    [InlineData("notes.md")]
    [InlineData(".hidden.txt")]
    [InlineData("deep/")]
    [InlineData("missing.png")]
    public async Task OtherKindsHiddenFilesAndFoldersAreNotFound(string path)
    {
        using var response = await Http.GetAsync(new Uri(_server.BaseUrl, path));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// %2e is a dot, %2f a slash and %5c a backslash, so these rows climb out both plainly and
    /// after decoding. Either a bad-request answer or a not-found answer passes, hence the range
    /// from 400 to 404.
    /// </summary>
    [Theory]
    [InlineData("/../secret.txt")]
    [InlineData("/deep/../../secret.txt")]
    [InlineData("/%2e%2e/secret.txt")]
    [InlineData("/..%2fsecret.txt")]
    [InlineData("/..%5csecret.txt")]
    [InlineData("/deep/..%2f..%2fsecret.txt")]
    public async Task PathTraversalNeverLeavesTheFolder(string rawTarget)
    {
        var (status, response) = await RawHttp.GetAsync(_server.BaseUrl, rawTarget);
        Assert.DoesNotContain("outside the banner folder", response);
        Assert.InRange(status, 400, 404);
    }

    [Fact]
    public async Task AMissingFolderIsRefusedAtStart()
    {
        // ThrowsAsync wants exactly this exception type; a derived or more general IOException
        // would fail.
        await Assert.ThrowsAsync<DirectoryNotFoundException>(() =>
            BannerServerHost.StartFolderAsync(Path.Combine(_temp.Path, "no-such-folder")));
    }
}
