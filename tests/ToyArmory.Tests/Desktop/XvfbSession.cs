using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ToyArmory.Tests.Desktop;

/// <summary>
/// A display for window tests: the one in DISPLAY, or one Xvfb server of our own on a free display number,
/// shared by every window test of the process and stopped when the process exits. (A server per test raced:
/// two tests could pick the same number, and the first to finish took the other's display with it.)
/// <see cref="SkipReason"/> says why there is none.
/// </summary>
public sealed class XvfbSession : IDisposable
{
    private static readonly Lazy<XvfbSession> Shared = new(Launch, LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly Process? _server;

    private XvfbSession(string? display, Process? server, string? skipReason)
    {
        Display = display;
        _server = server;
        SkipReason = skipReason;
    }

    public string? Display { get; }
    public string? SkipReason { get; }

    /// <summary>The process's display; disposing the returned session leaves it running for the other tests.</summary>
    public static XvfbSession Start() => Shared.Value;

    private static XvfbSession Launch()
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
            if (File.Exists(socket) && !server.HasExited)
            {
                var session = new XvfbSession($":{number}", server, null);
                AppDomain.CurrentDomain.ProcessExit += (_, _) => session.Stop();
                return session;
            }
            // Lost a race for this number (or the server failed): try the next one.
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        return new XvfbSession(null, null, "Xvfb could not start on any display number");
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public void Dispose() { }

    private void Stop()
    {
        if (_server == null) return;
        // SIGTERM lets Xvfb remove its lock file and socket; a killed server leaves them behind and the
        // display number stays taken for every later run.
        if (!_server.HasExited && SendSignal(_server.Id, SigTerm) == 0) _server.WaitForExit(5000);
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
}
