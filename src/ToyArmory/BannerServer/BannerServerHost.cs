using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace ToyArmory.BannerServer;

/// <summary>
/// A static banner server in this process (Kestrel with the static file middleware): GET and HEAD
/// of .txt and .png files, no directory listing, nothing outside the served files.
/// </summary>
public sealed class BannerServerHost : IAsyncDisposable, IDisposable
{
    public const string DefaultHost = "127.0.0.1";
    public const int DefaultPort = 8765;

    private readonly WebApplication _app;
    private int _stopped;

    private BannerServerHost(WebApplication app, Uri baseUrl)
    {
        _app = app;
        BaseUrl = baseUrl;
    }

    /// <summary>The server's root, ending in "/", e.g. "http://127.0.0.1:8765/".</summary>
    public Uri BaseUrl { get; }

    /// <summary>The banner scripts' scene values for this server's layout.</summary>
    public BannerAddresses Addresses => BannerLayout.AddressesFor(BaseUrl);

    /// <summary>Serves the generated demo set from memory; port 0 takes a free port.</summary>
    public static Task<BannerServerHost> StartDemoAsync(string host = DefaultHost, int port = 0, CancellationToken cancellationToken = default) =>
        StartAsync(DemoBannerSet.CreateFileProvider(), host, port, cancellationToken);

    /// <summary>Serves the files of <paramref name="directory"/>; port 0 takes a free port.</summary>
    public static Task<BannerServerHost> StartFolderAsync(string directory, string host = DefaultHost, int port = 0, CancellationToken cancellationToken = default)
    {
        var root = Path.GetFullPath(directory);
        if (!Directory.Exists(root))
            throw new DirectoryNotFoundException($"No banner folder at {root}.");
        return StartAsync(new ContainedFileProvider(root), host, port, cancellationToken);
    }

    /// <summary>Serves <paramref name="files"/> on <paramref name="host"/>:<paramref name="port"/> (0 = a free port).</summary>
    public static async Task<BannerServerHost> StartAsync(IFileProvider files, string host = DefaultHost, int port = 0, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, IPEndPoint.MaxPort);
        var address = ParseHost(host);

        // The empty builder reads no appsettings, environment URLs or command line, and logs nothing:
        // standard output belongs to the command, whose first line is the address.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = typeof(BannerServerHost).Assembly.GetName().Name });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(address, port);
        });
        builder.Services.AddSingleton<IHostLifetime, PassiveHostLifetime>();
        var app = builder.Build();
        app.Use(OnlyReadMethods);
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = files,
            ContentTypeProvider = BannerContentTypes,
            ServeUnknownFileTypes = false,
        });

        try
        {
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (SocketException e)
        {
            // Kestrel reports a busy port as an IOException but an address this machine does not hold as a bare
            // socket error: both are one thing to the caller, an address it cannot listen on.
            await app.DisposeAsync().ConfigureAwait(false);
            throw new IOException($"cannot listen on {new IPEndPoint(address, port)}: {e.Message}", e);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new BannerServerHost(app, new Uri(bound.TrimEnd('/') + "/"));
    }

    /// <summary>Only .txt and .png are banner files; anything else in a served folder stays private.</summary>
    private static readonly FileExtensionContentTypeProvider BannerContentTypes = CreateContentTypes();

    private static FileExtensionContentTypeProvider CreateContentTypes()
    {
        var provider = new FileExtensionContentTypeProvider();
        provider.Mappings.Clear();
        provider.Mappings[".txt"] = "text/plain; charset=utf-8";
        provider.Mappings[".png"] = "image/png";
        return provider;
    }

    private static Task OnlyReadMethods(HttpContext context, RequestDelegate next)
    {
        if (HttpMethods.IsGet(context.Request.Method) || HttpMethods.IsHead(context.Request.Method))
            return next(context);
        context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        context.Response.Headers.Allow = "GET, HEAD";
        return Task.CompletedTask;
    }

    private static IPAddress ParseHost(string host)
    {
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase))
            return IPAddress.Loopback;
        if (IPAddress.TryParse(host, out var address))
            return address;
        throw new ArgumentException($"'{host}' is not an IP address (or localhost).", nameof(host));
    }

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _stopped, 1) != 0)
            return;
        try
        {
            await _app.StopAsync().ConfigureAwait(false);
        }
        finally
        {
            await _app.DisposeAsync().ConfigureAwait(false);
        }
    }

    public ValueTask DisposeAsync() => new(StopAsync());

    public void Dispose() => StopAsync().GetAwaiter().GetResult();
}
