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
/// browser, and always as one argument (never through a shell); store links become a notice; the rest is refused.
/// </summary>
public sealed class DesktopLinkOpener(IProcessLauncher launcher, Action<string> showNotice, Log log) : ILinkOpener
{
    public const string StorePrefix = "market://details?id=";

    public void Open(string url)
    {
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
