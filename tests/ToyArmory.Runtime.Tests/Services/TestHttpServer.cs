/*
 * Answers real HTTP requests over loopback sockets, so download code can be tested without a
 * network. The constructor starts listening and leaves AcceptLoop running, which hands each
 * connection to its own Answer task, so a slow or hanging path does not hold up the others. Answer
 * reads the request head, finds the Route registered by Serve, ServeAfter or Hang, waits if the
 * path asks for it, and writes the response. Register a path before requesting it, or the answer
 * is 404.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ToyArmory.Runtime.Tests.Services;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for download tests: fixed answers by path, one request per
/// connection. Paths not routed answer 404.
/// </summary>
internal sealed class TestHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers in parallel tests do not collide;
    /// BaseUrl reads the number chosen.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Route> _routes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TimeSpan> _delays = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// With this option the waiting answers resume on other threads and not inside the Dispose call
    /// that releases them.
    /// </summary>
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public TestHttpServer()
    {
        _listener.Start();
        _ = AcceptLoop();
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>
    /// Holds paths with their query, in the order the requests were read. Answer tasks add to it
    /// under a lock on the list.
    /// </summary>
    public List<string> RequestedPaths { get; } = [];

    public void Serve(string path, byte[] body, int status = 200, bool chunked = false) =>
        _routes[path] = new Route(status, body, chunked, Hang: false);

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    /// <summary>A path that answers only after a while, as a slow network does.</summary>
    public void ServeAfter(TimeSpan delay, string path, string text)
    {
        Serve(path, text);
        _delays[path] = delay;
    }

    /// <summary>A path that sends nothing until the server is disposed.</summary>
    public void Hang(string path) => _routes[path] = new Route(200, [], false, Hang: true);

    public void Dispose()
    {
        _release.TrySetResult();
        _stop.Cancel();
        _listener.Stop();
    }

    /// <summary>A port on 127.0.0.1 that nothing listens on.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener ends the wait with an exception, which is the
            // normal way out of this loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Answer(client);
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream);
                lock (RequestedPaths) RequestedPaths.Add(path);
                // Routes are matched without the query: "/app.txt?q=42" is recorded whole but
                // looked up as "/app.txt".
                var query = path.IndexOf('?');
                var route = _routes.GetValueOrDefault(query >= 0 ? path[..query] : path)
                    ?? new Route(404, Encoding.UTF8.GetBytes("not here"), false, false);
                if (route.Hang) await _release.Task;
                if (_delays.TryGetValue(query >= 0 ? path[..query] : path, out var delay)) await Task.Delay(delay);
                await WriteResponse(stream, route);
            }
            catch (Exception) { /* the client went away */ }
        }
    }

    private static async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[4096];
        // The head may arrive in several pieces, so reading goes on until the blank line that ends
        // it.
        while (!head.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) throw new IOException("closed before the request ended");
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        // "GET /list.txt HTTP/1.1" split at spaces has the path as its second piece.
        return head.ToString().Split(' ')[1];
    }

    private static async Task WriteResponse(NetworkStream stream, Route route)
    {
        var head = new StringBuilder($"HTTP/1.1 {route.Status} {(HttpStatusCode)route.Status}\r\nConnection: close\r\n");
        head.Append(route.Chunked ? "Transfer-Encoding: chunked\r\n" : $"Content-Length: {route.Body.Length}\r\n");
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
        if (!route.Chunked)
        {
            await stream.WriteAsync(route.Body);
            return;
        }
        // A 2500-byte body goes out as chunks of 1000, 1000 and 500, with sizes in hex: 3e8, 3e8,
        // 1f4. No total is announced, so the client has to count.
        for (var at = 0; at < route.Body.Length; at += 1000)
        {
            var size = Math.Min(1000, route.Body.Length - at);
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"{size:x}\r\n"));
            await stream.WriteAsync(route.Body.AsMemory(at, size));
            await stream.WriteAsync("\r\n"u8.ToArray());
        }
        await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
    }

    private sealed record Route(int Status, byte[] Body, bool Chunked, bool Hang);
}
