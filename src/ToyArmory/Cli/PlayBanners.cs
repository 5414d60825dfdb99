using System.Diagnostics.CodeAnalysis;
using ToyArmory.BannerServer;
using ToyArmory.Game.Banners;

namespace ToyArmory.Cli;

/// <summary>
/// The banner server of a `play` session: the one named by --banner-url, or else the demo set served
/// in this process on 127.0.0.1 at a free port, so the banners work with no network.
/// </summary>
internal sealed class PlayBanners : IDisposable
{
    private readonly BannerServerHost? _server;

    private PlayBanners(BannerServerHost? server, Uri? baseUrl)
    {
        _server = server;
        BaseUrl = baseUrl;
    }

    /// <summary>Null when the demo server could not start: the banners then fail quietly.</summary>
    public Uri? BaseUrl { get; }

    /// <summary>Whether the demo server runs in this process.</summary>
    public bool ServesDemo => _server != null;

    /// <summary>An absolute http or https address, or null.</summary>
    public static Uri? ParseUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri : null;

    [SuppressMessage("Reliability", "CA2000", Justification = "The started server goes into the PlayBanners returned, which disposes it.")]
    public static PlayBanners Start(string? bannerUrl)
    {
        if (bannerUrl != null)
            return new PlayBanners(null, ParseUrl(bannerUrl) ?? throw new ArgumentException($"\"{bannerUrl}\" is not an http or https address", nameof(bannerUrl)));
        try
        {
            var server = BannerServerHost.StartDemoAsync().GetAwaiter().GetResult();
            return new PlayBanners(server, server.BaseUrl);
        }
        catch (IOException e)
        {
            // Kestrel reports a socket it cannot bind as an IOException; the game runs on without banners.
            Console.Error.WriteLine("warning: the demo banner server did not start: " + e.Message);
            return new PlayBanners(null, null);
        }
    }

    /// <summary>
    /// Starts the demo server on another thread, so that Kestrel's start-up overlaps the window's: the configuration
    /// is filled once it runs, and <see cref="PendingBanners.WaitUntilStarted"/> must be called before the game reads it.
    /// </summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "The PlayBanners goes into the PendingBanners returned, which disposes it.")]
    public static PendingBanners StartInBackground(string? bannerUrl) =>
        bannerUrl != null ? new PendingBanners(Task.FromResult(Start(bannerUrl))) : new PendingBanners(Task.Run(() => Start(null)));

    /// <summary>The engine configuration that points the game's banners here.</summary>
    public IReadOnlyDictionary<string, string> Configuration =>
        BaseUrl == null ? new Dictionary<string, string>() : new Dictionary<string, string> { [ToyArmory.Game.Banners.BannerSceneValues.ConfigurationKey] = BaseUrl.ToString() };

    public void Dispose() => _server?.Dispose();
}

/// <summary>A banner server of a `play` session that is still starting.</summary>
internal sealed class PendingBanners(Task<PlayBanners> starting) : IDisposable
{
    private readonly Dictionary<string, string> _configuration = new();

    /// <summary>Empty until <see cref="WaitUntilStarted"/>, then the started server's configuration.</summary>
    public IReadOnlyDictionary<string, string> Configuration => _configuration;

    public void WaitUntilStarted()
    {
        foreach (var (key, value) in starting.GetAwaiter().GetResult().Configuration) _configuration[key] = value;
    }

    public void Dispose()
    {
        // A start that failed has nothing to stop (its error reaches the game when it waits).
        if (!starting.IsFaulted) starting.GetAwaiter().GetResult().Dispose();
    }
}
