/*
 * Runs WebRequests against a test HTTP server and files on disk, checking what a request shows
 * before and after its result is published. Each test starts requests, waits until their results
 * are ready, then calls Pump, which publishes them to the request objects and raises Completed;
 * Settle joins the wait and the pump. Failures are expected as text in the request's Error rather
 * than as exceptions. xUnit builds a new instance for each test, so server routes, log entries and
 * limits set on the service do not carry over.
 */
using System.Text;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Tests.Services;

public sealed class WebRequestsTests : IDisposable
{
    /// <summary>
    /// Longest wait for the network: passing it fails the test instead of hanging the run. It must
    /// stay well above the 200 ms timeout that one test sets.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly TestHttpServer _server = new();
    private readonly LogRecorder _log = new();
    private readonly WebRequests _web;

    /// <summary>
    /// Field initializers run before this body, so the log recorder already exists and is listening
    /// when the service receives its log.
    /// </summary>
    public WebRequestsTests() => _web = new WebRequests(_log.Log);

    public void Dispose() => _server.Dispose();

    /// <summary>Waits for the network as a frame would not, then runs the frame's pump.</summary>
    private void Settle()
    {
        // The wait must come first: a pump that ran before the results were ready would have
        // nothing to publish, and the asserts would see an unfinished request.
        Assert.True(_web.WaitForResults(Bound), "requests did not finish in time");
        _web.Pump();
    }

    [Fact]
    public void TextCompletesOnlyInThePumpOnTheMainThread()
    {
        _server.Serve("/app.txt", "market://details?id=com.toy=x");
        var request = _web.GetText(_server.BaseUrl + "/app.txt?q=42");
        var completedOn = new List<int>();
        request.Completed += r => completedOn.Add(Environment.CurrentManagedThreadId);

        // The result is ready from here on, yet the request must still look untouched: scripts may
        // only see it change inside the pump.
        Assert.True(_web.WaitForResults(Bound));
        Assert.False(request.IsDone);
        Assert.Equal("", request.Text);
        Assert.Equal(0, request.ResponseCode);
        Assert.Empty(completedOn);

        _web.Pump();

        Assert.True(request.IsSuccess);
        Assert.Null(request.Error);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("market://details?id=com.toy=x", request.Text);
        // The body is 29 ASCII characters, so 29 bytes in UTF-8.
        Assert.Equal(29, request.DownloadedBytes);
        // One entry proves the handler ran once; its thread id proves it ran on the thread that
        // called Pump, not on a network thread.
        Assert.Equal([Environment.CurrentManagedThreadId], completedOn);
        Assert.Equal(["/app.txt?q=42"], _server.RequestedPaths);
        Assert.Equal(0, _web.PendingCount);

        // A handler added after completion must still be called, exactly once, while the second
        // pump must not call the earlier handler again.
        var late = 0;
        request.Completed += _ => late++;
        _web.Pump();
        Assert.Equal(1, late);
        Assert.Single(completedOn);
    }

    [Fact]
    public void APictureArrivesDecodedAtItsOwnSize()
    {
        var png = ImageCodecTests.SkiaPng(120, 80);
        _server.Serve("/toy.big.google_1.png", png);

        var request = _web.GetTexture(_server.BaseUrl + "/toy.big.google_1.png?q=7");
        Settle();

        Assert.Null(request.Error);
        var texture = Assert.IsType<Texture2D>(request.Texture);
        Assert.Equal((120, 80), (texture.Width, texture.Height));
        Assert.Equal([255, 0, 0, 255], texture.Pixels[..4]);
        // The name is the last segment of the address path, with the query "?q=7" left out.
        Assert.Equal("toy.big.google_1.png", texture.Name);
        Assert.Equal(png.Length, request.DownloadedBytes);
        Assert.Equal(png, request.Bytes);
    }

    [Fact]
    public void ABodyThatIsNoPictureFailsATextureRequest()
    {
        _server.Serve("/broken.png", "<html>oops</html>");
        var request = _web.GetTexture(_server.BaseUrl + "/broken.png");
        Settle();

        // The download itself succeeds with status 200; it is the decoding that fails, and then
        // the body is dropped too, so Bytes is null.
        Assert.StartsWith("not a picture", request.Error);
        Assert.Null(request.Texture);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public void APictureClaimingMorePixelsThanTheLimitFailsWithoutBeingDecoded()
    {
        // 8192x8192 in 43 bytes: decoded it would take 256 MiB.
        _server.Serve("/huge.png", ImageCodecTests.GifClaiming(8192, 8192));
        var request = _web.GetTexture(_server.BaseUrl + "/huge.png");
        Settle();

        // The full text is compared because the file is also too short to hold a real picture:
        // only this message shows that the size check rejected it, not a failed decode.
        Assert.Equal("not a picture: picture size 8192x8192 is above the limit of 4096x4096", request.Error);
        Assert.Null(request.Texture);
        Assert.Null(request.Bytes);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void AnErrorStatusIsAnErrorWithItsCode(int status)
    {
        // The error response carries a ten-byte body, so the empty Text and zero DownloadedBytes
        // below show that it is discarded, not merely absent.
        _server.Serve("/list.txt", Encoding.UTF8.GetBytes("error page"), status);
        var text = _web.GetText(_server.BaseUrl + "/list.txt");
        // No route is set for this path, so it gives 404 in both rows, whatever status the other
        // request gets.
        var picture = _web.GetTexture(_server.BaseUrl + "/missing_1.png");
        Settle();

        Assert.Equal($"HTTP {status}", text.Error);
        Assert.Equal(status, text.ResponseCode);
        Assert.Equal("", text.Text);
        Assert.Equal(0, text.DownloadedBytes);
        Assert.Equal("HTTP 404", picture.Error);
        Assert.Null(picture.Texture);
        Assert.True(text.IsDone && !text.IsSuccess);
    }

    [Fact]
    public void ARefusedConnectionIsAnErrorNotAnException()
    {
        var request = _web.GetText($"http://127.0.0.1:{TestHttpServer.ClosedPort()}/list.txt");
        Settle();

        Assert.True(request.IsDone);
        Assert.StartsWith("cannot connect", request.Error);
        // Zero means that no HTTP response arrived, which sets this failure apart from an error
        // status.
        Assert.Equal(0, request.ResponseCode);
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// A chunked response does not announce its length, so the limit has to hold while the body is
    /// being read; the other row covers a plain response.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyAboveTheLimitFailsAndNothingIsKept(bool chunked)
    {
        _server.Serve("/big.png", new byte[5000], chunked: chunked);
        // The limit is inclusive: 4000 bytes pass a limit of 4000, while 5000 fail it.
        _server.Serve("/exact.bin", new byte[4000], chunked: chunked);

        var perRequest = _web.GetText(_server.BaseUrl + "/big.png", maxBodyBytes: 4000);
        var atTheLimit = _web.GetText(_server.BaseUrl + "/exact.bin", maxBodyBytes: 4000);
        // Applies to the next request, which passes no limit of its own; its 5000-byte body is one
        // byte over.
        _web.MaxBodyBytes = 4999;
        var serviceWide = _web.GetTexture(_server.BaseUrl + "/big.png");
        Settle();

        Assert.Equal("body too large", perRequest.Error);
        Assert.Null(perRequest.Bytes);
        Assert.Equal(0, perRequest.DownloadedBytes);
        Assert.Equal("body too large", serviceWide.Error);
        Assert.Equal(4999, serviceWide.MaxBodyBytes);
        Assert.Null(atTheLimit.Error);
        Assert.Equal(4000, atTheLimit.DownloadedBytes);
    }

    /// <summary>
    /// Each name holds characters with a meaning in an address: "#" starts a fragment, "?" a query
    /// and "%" an escape. The percent sequences are literal folder names; decoding "%41%2F..%2F"
    /// once too often would give "A/../" and lead to another folder.
    /// </summary>
    [Theory]
    [InlineData("a#b")]
    [InlineData("a?b")]
    [InlineData("100%")]
    [InlineData("%41%2F..%2F")]
    [InlineData("ü €#?%20")]
    public void AFolderAddressBuiltByTheDataFolderReadsBackTheFileItNames(string name)
    {
        using var folder = new TempFolder(name);
        var data = new DataFolder(folder.Path);
        data.WriteAllText("list.txt", "mine");
        var address = data.AddressOf("list.txt");
        Assert.StartsWith("file:///", address);

        var text = _web.GetText(address);
        Settle();
        Assert.Equal("mine", text.Text);
        Assert.Equal(data.PathOf("list.txt"), new Uri(address).LocalPath);
    }

    [Fact]
    public async Task APipeOrADeviceInPlaceOfAFileIsNeverWaitedOn()
    {
        using var folder = new TempFolder();
        // Opening a pipe for reading normally blocks until something writes to it, and nothing
        // does here. The command must have ended before the request starts, or the pipe might not
        // exist yet.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", folder.File("Com1.png")))
            await mkfifo.WaitForExitAsync();
        // This device yields zero bytes without end, so reading to its end would never finish.
        File.CreateSymbolicLink(folder.File("Com2.png"), "/dev/zero");
        var data = new DataFolder(folder.Path);

        var pipe = _web.GetTexture(data.AddressOf("Com1.png"));
        var device = _web.GetText(data.AddressOf("Com2.png"));
        // Also part of the check: if either request were waited on, the bound would run out and
        // fail here.
        Settle();

        Assert.StartsWith("not a picture", pipe.Error);
        Assert.Equal("", device.Text);
    }

    /// <summary>
    /// The paths put in for {0} begin with a slash, so the forms yield three slashes, one, four,
    /// and a localhost host.
    /// </summary>
    public static TheoryData<string> FileAddressForms() => ["file://{0}", "file:{0}", "file:///{0}", "file://localhost{0}"];

    [Theory]
    [MemberData(nameof(FileAddressForms))]
    public void FileAddressesAreReadFromDisk(string form)
    {
        // The space goes into the addresses unescaped, so raw spaces must be accepted as well.
        using var folder = new TempFolder("with space ");
        var png = ImageCodecTests.SkiaPng(9, 4);
        File.WriteAllBytes(folder.File("Com1.png"), png);
        // Starts with a byte order mark, which must not show up in Text.
        File.WriteAllText(folder.File("list.txt"), "\uFEFFa|b");

        var picture = _web.GetTexture(string.Format(form, folder.File("Com1.png")));
        var text = _web.GetText(string.Format(form, folder.File("list.txt")));
        var missing = _web.GetTexture(string.Format(form, folder.File("Com2.png")));
        // Even a local file is not published before the pump.
        Assert.False(picture.IsDone);
        Settle();

        Assert.Null(picture.Error);
        Assert.Equal((9, 4), (picture.Texture!.Width, picture.Texture.Height));
        Assert.Equal(png.Length, picture.DownloadedBytes);
        Assert.Equal("a|b", text.Text);
        Assert.StartsWith("file not found", missing.Error);
    }

    [Fact]
    public void AFileAboveTheLimitFails()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("big.bin"), new byte[2048]);
        // One byte below the file's 2048, so the body limit is shown to cover files as well as
        // HTTP.
        var request = _web.GetText("file://" + folder.File("big.bin"), maxBodyBytes: 2047);
        Settle();
        Assert.Equal("body too large", request.Error);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/list.txt", "unsupported address scheme")]
    [InlineData("market://details?id=com.toy", "unsupported address scheme")]
    [InlineData("not an address", "invalid address")]
    [InlineData("file://elsewhere/Com1.png", "file address on another machine")]
    [InlineData("file:Com1.png", "file address without an absolute path")]
    public void UnusableAddressesFailInThePumpToo(string url, string error)
    {
        var request = _web.GetText(url);
        Assert.False(request.IsDone);
        // No wait is needed: an address that cannot be used has its failure ready at once, but
        // still publishes it through the pump like any other result.
        _web.Pump();
        Assert.StartsWith(error, request.Error);
    }

    [Fact]
    public void AnAbortedRequestCompletesWithAnError()
    {
        _server.Hang("/slow.txt");
        var request = _web.GetText(_server.BaseUrl + "/slow.txt");
        // The server never answers this path, so only disposing can end the request this soon. It
        // must still complete, or the settling below would fail.
        request.Dispose();
        Settle();

        Assert.Equal("aborted", request.Error);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void ARequestThatTakesTooLongTimesOut()
    {
        _server.Hang("/slow.txt");
        // Set before the request is made, and far shorter than the settle bound, so the service's
        // own timeout ends the request first.
        _web.Timeout = TimeSpan.FromMilliseconds(200);
        var request = _web.GetText(_server.BaseUrl + "/slow.txt");
        Settle();

        Assert.StartsWith("timed out", request.Error);
    }

    [Fact]
    public void AFailingCompletedHandlerIsLoggedAndTheOthersStillComplete()
    {
        _server.Serve("/a.txt", "a");
        var first = _web.GetText(_server.BaseUrl + "/a.txt");
        var second = _web.GetText(_server.BaseUrl + "/a.txt");
        first.Completed += _ => throw new InvalidOperationException("handler broke");
        var secondSeen = false;
        second.Completed += _ => secondSeen = true;
        Settle();

        // The handler's exception does not turn the request into a failure; it appears only as the
        // single error entry in the log.
        Assert.True(first.IsSuccess);
        Assert.True(secondSeen);
        var error = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("handler broke", error.Text);
    }
}
