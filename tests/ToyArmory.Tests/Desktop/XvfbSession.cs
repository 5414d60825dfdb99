using System.Diagnostics;

namespace ToyArmory.Tests.Desktop;

/// <summary>
/// A display for window tests: the one in DISPLAY, or an Xvfb server of our own on a free display number.
/// <see cref="SkipReason"/> says why there is none.
/// </summary>
public sealed class XvfbSession : IDisposable
{
    private readonly Process? _server;

    private XvfbSession(string? display, Process? server, string? skipReason)
    {
        Display = display;
        _server = server;
        SkipReason = skipReason;
    }

    public string? Display { get; }
    public string? SkipReason { get; }

    public static XvfbSession Start()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new XvfbSession(existing, null, null);
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null) return new XvfbSession(null, null, "DISPLAY is unset and Xvfb is not installed (Debian: apt-get install xvfb)");

        for (var number = 90 + Environment.ProcessId % 50; number < 400; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var info = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
            var server = Process.Start(info)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited && !File.Exists(socket)) Thread.Sleep(20);
            if (File.Exists(socket) && !server.HasExited) return new XvfbSession($":{number}", server, null);
            // Lost a race for this number (or the server failed): try the next one.
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        return new XvfbSession(null, null, "Xvfb could not start on any display number");
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (_server == null) return;
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }
}
