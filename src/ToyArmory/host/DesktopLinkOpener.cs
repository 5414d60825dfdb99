using System.Diagnostics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Host;

/// <summary>Starts the system's handler for a web address.</summary>
public interface IProcessLauncher
{
    void Start(ProcessStartInfo startInfo);
}

public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Start(ProcessStartInfo startInfo) => Process.Start(startInfo)?.Dispose();
}

/// <summary>
/// Opens links the game asks for. Links may come from a banner server, so only http and https reach the
/// browser, and always as one argument (never through a shell); store links become a notice; the rest, and any link
/// longer than <see cref="MaxLinkLength"/>, is refused with a log line.
/// </summary>
public sealed class DesktopLinkOpener(IProcessLauncher launcher, Action<string> showNotice, Log log) : ILinkOpener
{
    public const string StorePrefix = "market://details?id=";
    /// <summary>Far beyond any store or web page link, far below what a command line takes: a longer link is refused.</summary>
    public const int MaxLinkLength = 4096;
    /// <summary>How much of a refused over-long link its log line shows.</summary>
    private const int ShownLength = 100;

    public void Open(string url)
    {
        if (TooLong(url)) return;
        if (url.StartsWith(StorePrefix, StringComparison.OrdinalIgnoreCase))
        {
            var app = url[StorePrefix.Length..].Split('&')[0];
            showNotice($"Store page of {app}: find it in your app store.");
            log.Info($"link: store page {app}");
            return;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"link refused (only http and https open): {url}");
            return;
        }
        // Escaping can lengthen the address that reaches the browser.
        if (TooLong(uri.AbsoluteUri)) return;
        try
        {
            launcher.Start(BrowserStart(uri.AbsoluteUri));
            log.Info($"link: opened {uri.AbsoluteUri}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"link not opened, no browser found: {e.Message}");
            showNotice("No web browser could be started.");
        }
    }

    /// <summary>Whether the link is longer than <see cref="MaxLinkLength"/>, refused with a log line naming its start.</summary>
    private bool TooLong(string url)
    {
        if (url.Length <= MaxLinkLength) return false;
        log.Warning($"link refused (longer than {MaxLinkLength} characters: {url.Length}): {url[..ShownLength]}...");
        return true;
    }

    /// <summary>The platform's opener with the address as its only argument.</summary>
    public static ProcessStartInfo BrowserStart(string url)
    {
        if (OperatingSystem.IsWindows())
            // The shell opens the default browser for an http(s) address handed over as the file.
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
