using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Http.Headers;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Runtime.Services;

/// <summary>
/// Requests for text and pictures over http, https and file:// addresses. The work runs on the thread
/// pool; results are published only by <see cref="Pump"/>, once a frame on the main thread, so game code
/// never sees a request change under it. Failures never throw: they end the request with an error text.
/// Failures are not logged here; the game decides what to say about them.
/// </summary>
public sealed class WebRequests
{
    public const long DefaultMaxBodyBytes = 16L * 1024 * 1024;
    internal const string AbortedError = "aborted";
    internal const string TooLargeError = "body too large";

    // One client for the process, so connections are pooled and reused across requests and runs.
    private static readonly HttpClient Http = CreateClient();

    private readonly Log _log;
    private readonly ConcurrentQueue<(WebRequest Request, WebResponse Response)> _finished = new();
    // Requests started and not yet published, with the work that produces their result.
    private readonly ConcurrentDictionary<WebRequest, Task> _pending = new();
    private readonly List<(WebRequest Request, WebResponse Response)> _publishing = new();
    private long _started;


    internal WebRequests(Log log) => _log = log;

    /// <summary>Body limit for requests that do not name their own.</summary>
    public long MaxBodyBytes { get; set; } = DefaultMaxBodyBytes;

    /// <summary>Longest time a request may take from start to the last body byte.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Requests started and not yet completed by the pump.</summary>
    public int PendingCount => _pending.Count;

    public WebRequest GetText(string url, long? maxBodyBytes = null) => Start(url, WebRequestKind.Text, maxBodyBytes);

    /// <summary>Downloads and decodes a picture; a body that is not a picture fails the request.</summary>
    public WebRequest GetTexture(string url, long? maxBodyBytes = null) => Start(url, WebRequestKind.Texture, maxBodyBytes);

    /// <summary>
    /// Blocks until every running request has its result ready for the next pump, or the timeout passes.
    /// For headless hosts and tests that step frames faster than the network answers.
    /// </summary>
    public bool WaitForResults(TimeSpan timeout) => Task.WaitAll(_pending.Values.ToArray(), timeout);

    /// <summary>
    /// <see cref="WaitForResults(TimeSpan)"/> for as long as a request may run (<see cref="Timeout"/>, and a
    /// moment for a timed-out worker to hand in its failure); false if one still runs after that.
    /// </summary>
    public bool WaitForResults() => WaitForResults(Timeout + TimeoutGrace);

    private static readonly TimeSpan TimeoutGrace = TimeSpan.FromSeconds(2);

    /// <summary>Aborts every request still running (they complete with "aborted" at the next pump).</summary>
    public void AbortAll()
    {
        foreach (var request in _pending.Keys) request.Abort();
    }

    /// <summary>Completes finished requests; called once a frame on the main thread.</summary>
    internal void Pump()
    {
        // Only what was finished when the pump began, so a handler that starts a request
        // that fails at once does not complete it in the same pump. Published in the order the
        // requests started, not the order the network answered, so a host that waits for every
        // result before the frame (sim) sees the same frame whatever the machine's speed.
        var count = _finished.Count;
        if (count == 0) return;
        _publishing.Clear();
        for (var i = 0; i < count && _finished.TryDequeue(out var item); i++) _publishing.Add(item);
        _publishing.Sort(static (a, b) => a.Request.Sequence.CompareTo(b.Request.Sequence));
        foreach (var (request, response) in _publishing)
        {
            _pending.TryRemove(request, out _);
            request.Complete(response, ReportHandlerError);
        }
        _publishing.Clear();
    }

    private WebRequest Start(string url, WebRequestKind kind, long? maxBodyBytes)
    {
        ArgumentNullException.ThrowIfNull(url);
        var limit = maxBodyBytes ?? MaxBodyBytes;
        if (limit < 0) throw new ArgumentOutOfRangeException(nameof(maxBodyBytes), "the body limit cannot be negative");
        var request = new WebRequest(url, kind, limit, Interlocked.Increment(ref _started));
        var timeout = Timeout;
        var source = WebAddress.Parse(url);
        if (source.Error != null)
        {
            _pending[request] = Task.CompletedTask;
            _finished.Enqueue((request, WebResponse.Failed(source.Error)));
            return request;
        }
        _pending[request] = Task.Run(async () =>
        {
            var response = await FetchAsync(request, source, timeout).ConfigureAwait(false);
            _finished.Enqueue((request, response));
        });
        return request;
    }

    [SuppressMessage("Reliability", "CA2000", Justification = "A decoded texture travels in the response to its request, which hands it to the game or disposes it when aborted.")]
    private static async Task<WebResponse> FetchAsync(WebRequest request, WebAddress source, TimeSpan timeout)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(request.AbortToken);
        limit.CancelAfter(timeout);
        try
        {
            var (code, body) = source.FilePath != null
                ? (0, await ReadFileAsync(source.FilePath, request.MaxBodyBytes, limit.Token).ConfigureAwait(false))
                : await ReadHttpAsync(source.Uri!, request.MaxBodyBytes, limit.Token).ConfigureAwait(false);
            if (code >= 400) return WebResponse.Failed($"HTTP {code}", code);
            if (body == null) return WebResponse.Failed(TooLargeError, code);
            if (request.Kind == WebRequestKind.Texture)
            {
                try { return new WebResponse(null, code, body, ImageCodec.Decode(body, PictureName(request.Url))); }
                catch (ImageDecodeException e) { return WebResponse.Failed($"not a picture: {e.Message}", code); }
            }
            return new WebResponse(null, code, body, null);
        }
        catch (OperationCanceledException) when (request.IsAborted)
        {
            return WebResponse.Failed(AbortedError);
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed($"timed out after {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            var what = e.HttpRequestError switch
            {
                HttpRequestError.ConnectionError => "cannot connect",
                HttpRequestError.NameResolutionError => "cannot resolve host",
                _ => "request failed",
            };
            return WebResponse.Failed($"{what}: {e.Message}");
        }
        catch (FileNotFoundException)
        {
            return WebResponse.Failed($"file not found: {source.FilePath}");
        }
        catch (DirectoryNotFoundException)
        {
            return WebResponse.Failed($"file not found: {source.FilePath}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WebResponse.Failed(source.FilePath != null ? $"cannot read file: {e.Message}" : $"connection lost: {e.Message}");
        }
        catch (Exception e)
        {
            return WebResponse.Failed($"request failed: {e.Message}");
        }
    }

    /// <returns>The status, and the body (null when above the limit; not read for an error status).</returns>
    private static async Task<(int Code, byte[]? Body)> ReadHttpAsync(Uri uri, long maxBytes, CancellationToken token)
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, uri);
        using var response = await Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var code = (int)response.StatusCode;
        if (code >= 400) return (code, null);
        if (response.Content.Headers.ContentLength > maxBytes) return (code, null);
        var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
            return (code, await ReadLimitedAsync(stream, maxBytes, token).ConfigureAwait(false));
    }

    private static async Task<byte[]?> ReadFileAsync(string path, long maxBytes, CancellationToken token)
    {
        // A file that reports no length is empty, or a pipe or a device: none is opened, since opening
        // a pipe waits for a writer, past any timeout.
        var file = new FileInfo(path);
        if (!file.Exists) throw new FileNotFoundException(null, path);
        if (file.Length == 0) return [];
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 64 * 1024, useAsync: true);
        await using (stream.ConfigureAwait(false))
        {
            if (stream.Length > maxBytes) return null;
            return await ReadLimitedAsync(stream, maxBytes, token).ConfigureAwait(false);
        }
    }

    /// <summary>Reads to the end; null as soon as more than <paramref name="maxBytes"/> arrive.</summary>
    private static async Task<byte[]?> ReadLimitedAsync(Stream stream, long maxBytes, CancellationToken token)
    {
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        while (true)
        {
            var read = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (read == 0) return body.ToArray();
            if (body.Length + read > maxBytes) return null;
            body.Write(buffer.AsSpan(0, read));
        }
    }

    private static string PictureName(string url)
    {
        var end = url.IndexOfAny(['?', '#']);
        var path = end >= 0 ? url[..end] : url;
        return path[(path.LastIndexOf('/') + 1)..];
    }

    private void ReportHandlerError(WebRequest request, Exception e) => _log.Exception(e, $"Completed handler of {request.Url}");

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = TimeSpan.FromSeconds(15),
            MaxAutomaticRedirections = 10,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("ToyArmory", "1.0"));
        return client;
    }
}
