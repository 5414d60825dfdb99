using System.Diagnostics;
using System.Net.Sockets;
using ToyArmory.Game;
using ToyArmory.Game.Banners;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Tests.Banners;

/// <summary>Headless game runs in this process (banner scripts, sim run in-process, input players) touch
/// class-wide state and the runtime's current engine, so they run alone, one after the other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BannerScriptsCollection
{
    public const string Name = "In-process game runs";
}

/// <summary>A headless run of a scene holding the game's three banner templates, pointed at a server.</summary>
internal static class BannerScriptsRun
{
    public static HeadlessRun Start(Uri server) => HeadlessRun.Start(new HeadlessRunOptions
    {
        Setup = e =>
        {
            GameSetup.Register(e);
            e.Scenes.Register(90, "bannerTest", scene =>
            {
                scene.Templates.Instantiate(BannerNames.Templates.Carousel);
                scene.Templates.Instantiate(BannerNames.Templates.FirstDownloader);
                // In the game the two downloaders sit in different panels; here they share the screen, so one moves up.
                var second = scene.Templates.Instantiate(BannerNames.Templates.SecondDownloader);
                second.GetComponent<SecondBannerDownloader>()!.Banners[0].GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(0, 400);
            });
        },
        StartScene = 90,
        Configuration = new Dictionary<string, string> { [BannerSceneValues.ConfigurationKey] = server.ToString() },
        ScriptAssemblies = [GameSetup.ScriptAssembly],
    });

    public static void StepUntil(this HeadlessRun run, Func<bool> condition, string what, double timeoutSeconds = 20)
    {
        var frames = (int)Math.Ceiling(timeoutSeconds / run.FrameTime);
        for (var i = 0; i < frames && !condition(); i++)
        {
            run.Engine.Web.WaitForResults(TimeSpan.FromSeconds(10));
            run.Frame();
        }
        if (!condition()) throw new TimeoutException($"{what} not reached; log:\n" + string.Join("\n", run.LogTexts.TakeLast(30)));
    }

    public static void TapWidget(this HeadlessRun run, GameObject widget) => run.Tap(widget.GetComponent<RectTransform>()!.ScreenRect.Center);
}

/// <summary>Python's own static web server over a folder, on 127.0.0.1 at a free port; null where python3 is missing.</summary>
internal sealed class PythonFolderServer : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _requested = [];

    private PythonFolderServer(Process process, Uri baseUrl)
    {
        _process = process;
        BaseUrl = baseUrl;
    }

    public Uri BaseUrl { get; }

    /// <summary>Paths asked for so far, from the server's request log ("GET /path HTTP/1.1").</summary>
    public IReadOnlyList<string> RequestedPaths
    {
        get { lock (_requested) return _requested.ToArray(); }
    }

    public static PythonFolderServer? TryStart(string directory)
    {
        var port = FreePort();
        var info = new ProcessStartInfo("python3") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-m", "http.server", "--bind", "127.0.0.1", port.ToString(), "--directory", directory }) info.ArgumentList.Add(arg);
        Process process;
        try { process = Process.Start(info)!; }
        catch (System.ComponentModel.Win32Exception) { return null; }
        var server = new PythonFolderServer(process, new Uri($"http://127.0.0.1:{port}/"));
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) => server.Record(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        for (var i = 0; i < 100; i++)
        {
            if (process.HasExited) break;
            try
            {
                using var client = new TcpClient();
                client.Connect("127.0.0.1", port);
                return server;
            }
            catch (SocketException) { Thread.Sleep(50); }
        }
        server.Dispose();
        throw new InvalidOperationException("python3 -m http.server did not start listening");
    }

    private void Record(string? logLine)
    {
        var match = logLine == null ? null : System.Text.RegularExpressions.Regex.Match(logLine, "\"(?:GET|HEAD) (\\S+) HTTP/");
        if (match is not { Success: true }) return;
        lock (_requested) _requested.Add(match.Groups[1].Value);
    }

    private static int FreePort()
    {
        var probe = new TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}
