using System.Diagnostics.CodeAnalysis;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime.Services;

/// <summary>What a request should produce besides its body.</summary>
public enum WebRequestKind { Text, Texture }

/// <summary>
/// One download. It runs off the main thread but changes state only on the main thread, in the
/// frame's pump: until then <see cref="IsDone"/> is false and every result is empty. A routine
/// waits for it with <c>yield return new WaitUntil(() =&gt; request.IsDone)</c>.
/// On failure <see cref="Error"/> holds a text and no body is kept.
/// </summary>
public sealed class WebRequest : IDisposable
{
    [SuppressMessage("Usage", "CA2213", Justification = "Disposed by Complete, once the download that holds its token has ended; Dispose only cancels.")]
    private readonly CancellationTokenSource _abort = new();
    private Action<WebRequest>? _completed;
    private string? _text;

    internal WebRequest(string url, WebRequestKind kind, long maxBodyBytes, long sequence)
    {
        Sequence = sequence;
        Url = url;
        Kind = kind;
        MaxBodyBytes = maxBodyBytes;
    }

    /// <summary>Order of start among the engine's requests; results ready at the same pump are published in it.</summary>
    internal long Sequence { get; }

    public string Url { get; }
    public WebRequestKind Kind { get; }

    /// <summary>A body above this many bytes fails the request with "body too large".</summary>
    public long MaxBodyBytes { get; }

    public bool IsDone { get; private set; }

    /// <summary>Done without an error.</summary>
    public bool IsSuccess => IsDone && Error == null;

    /// <summary>Why the request failed ("HTTP 404", "cannot connect: ...", "body too large", ...); null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status; 0 when no HTTP answer came (file addresses, connection failures).</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The body; null until done and on failure.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>The body as UTF-8 text; empty until done and on failure.</summary>
    public string Text => Bytes == null ? "" : _text ??= DecodeUtf8(Bytes);

    /// <summary>The decoded picture of a texture request; null otherwise.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>Size of the body kept, in bytes.</summary>
    public long DownloadedBytes => Bytes?.LongLength ?? 0;

    /// <summary>Raised on the main thread when the request is done; a handler added later runs at once.</summary>
    public event Action<WebRequest>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal CancellationToken AbortToken => _abort.Token;
    internal bool IsAborted => _abort.IsCancellationRequested;

    /// <summary>Stops the download; the request then completes with the error "aborted". Does nothing once done.</summary>
    public void Abort()
    {
        if (IsDone) return;
        try { _abort.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    public void Dispose() => Abort();

    /// <summary>Publishes the result. Main thread only (from the pump).</summary>
    internal void Complete(WebResponse response, Action<WebRequest, Exception> onHandlerError)
    {
        if (IsDone) return;
        if (IsAborted && response.Error == null)
        {
            response.Texture?.Dispose();
            response = WebResponse.Failed(WebRequests.AbortedError);
        }
        Error = response.Error;
        ResponseCode = response.Code;
        Bytes = response.Error == null ? response.Body : null;
        Texture = response.Error == null ? response.Texture : null;
        IsDone = true;
        _abort.Dispose();

        var handlers = _completed;
        _completed = null;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<WebRequest>>())
        {
            try { handler(this); }
            catch (Exception e) { onHandlerError(this, e); }
        }
    }

    private static string DecodeUtf8(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return System.Text.Encoding.UTF8.GetString(span);
    }

    public override string ToString() => $"{Kind} {Url}" + (IsDone ? Error == null ? " (done)" : $" ({Error})" : " (running)");
}

/// <summary>The result of a download as the worker produced it, published later by the pump.</summary>
internal sealed record WebResponse(string? Error, int Code, byte[]? Body, Texture2D? Texture)
{
    public static WebResponse Failed(string error, int code = 0) => new(error, code, null, null);
}
