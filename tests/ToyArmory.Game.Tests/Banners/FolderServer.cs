/*
 * Serves banner files over real HTTP on the loopback address, so the tests exercise the game's own
 * network code. The constructor makes the folder, opens a listener on a free port and starts an
 * accept loop, which hands each request to a task of its own. That task records the request and
 * then sends a generated body, a file or a 404. Tests may change the content at any time, since
 * files and generated entries are looked up anew for every request. Dispose stops the loop before
 * deleting the folder.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace ToyArmory.Game.Tests.Banners;

/// <summary>
/// A tiny static web server on 127.0.0.1 for banner tests: serves the files of a temporary folder
/// (query ignored, 404 for anything missing), can stream a generated body of any size for a path, and
/// records every request path with its query, in arrival order.
/// </summary>
internal sealed class FolderServer : IDisposable
{
    private readonly HttpListener _listener;
    /// <summary>
    /// Concurrent collections, because answers run on pool threads while the test thread reads the
    /// record and adds generated bodies.
    /// </summary>
    private readonly ConcurrentQueue<string> _requests = new();
    /// <summary>
    /// Keys start with a slash, as Generate adds one and the path of a request has one.
    /// </summary>
    private readonly ConcurrentDictionary<string, (long Bytes, bool AnnounceLength)> _generated = new();
    private readonly Task _loop;

    public FolderServer()
    {
        Root = Path.Combine(Path.GetTempPath(), "toyarmory-banners-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        (_listener, BaseUrl) = Listen();
        // Started last: the loop uses the listener at once, and answers need Root.
        _loop = Task.Run(ServeAsync);
    }

    public string Root { get; }

    /// <summary>The root address, ending in "/".</summary>
    public Uri BaseUrl { get; }

    /// <summary>Request paths with their query ("/a/b.png?q=7"), in arrival order.</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    /// <summary>Request paths without their query.</summary>
    public IReadOnlyList<string> RequestedPaths => [.. _requests.Select(r => r.Split('?')[0])];

    /// <summary>
    /// The path must not begin with a slash, because Path.Combine drops Root when its second part
    /// is rooted. An existing file is replaced, which is how tests change the list between starts.
    /// </summary>
    public void Write(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    public void Remove(string relativePath) => File.Delete(Path.Combine(Root, relativePath));

    /// <summary>Serves <paramref name="bytes"/> zero bytes at the path, with or without a Content-Length.</summary>
    public void Generate(string relativePath, long bytes, bool announceLength) => _generated["/" + relativePath] = (bytes, announceLength);

    /// <summary>
    /// HttpListener needs a definite port, so a throwaway TcpListener on port 0 lets the system
    /// pick a free one. Another process can take it between Stop and Start; the filter then allows
    /// new tries, and the sixth failure in a row is thrown.
    /// </summary>
    private static (HttpListener, Uri) Listen()
    {
        for (var attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var prefix = $"http://127.0.0.1:{port}/";
            var listener = new HttpListener();
            listener.Prefixes.Add(prefix);
            try
            {
                listener.Start();
                return (listener, new Uri(prefix));
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which is the loop's normal way to
            // end.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so a long generated body doesn't hold up other requests.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath);
            // Recorded before anything is sent, so a client that has its answer is already in the
            // list.
            _requests.Enqueue(context.Request.Url.PathAndQuery);
            // Generated bodies win over files of the same path.
            if (_generated.TryGetValue(path, out var generated))
            {
                await Stream(response, generated.Bytes, generated.AnnounceLength);
                return;
            }
            var file = Path.GetFullPath(Path.Combine(Root, path.TrimStart('/')));
            // GetFullPath has resolved any "..", and the separator after Root keeps out a
            // neighbour folder whose name merely begins the same way.
            if (!file.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }
            var body = await File.ReadAllBytesAsync(file);
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away (a refused body is cut short on purpose).
            try { response.Abort(); } catch (ObjectDisposedException) { }
        }
    }

    private static async Task Stream(HttpListenerResponse response, long bytes, bool announceLength)
    {
        if (announceLength) response.ContentLength64 = bytes;
        else response.SendChunked = true;
        var chunk = new byte[64 * 1024];
        // The last write is cut to what is left: 65537 bytes go out as 65536 and then 1, so the
        // total matches an announced length exactly.
        for (long sent = 0; sent < bytes; sent += chunk.Length)
            await response.OutputStream.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, bytes - sent)));
        response.Close();
    }

    public void Dispose()
    {
        _listener.Close();
        // The wait covers the accept loop only. An answer still reading a file can make the
        // deletion fail, and the folder is then left behind.
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
