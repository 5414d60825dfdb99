/*
 * Runs sim as a separate process against a local HTTP server and judges it by three traces: the
 * paths the server was asked for, the files left in the data folder, and the events printed. The
 * data folder carries state from one start to the next, so reusing it tests the cache and deleting
 * it gives a fresh start. The last test needs no Python, because it points sim at a port where the
 * connection fails.
 */
using System.Text.Json;
using ToyArmory.BannerServer;
using ToyArmory.Game.Banners;
using ToyArmory.Tests.Banners;
using ToyArmory.Tests.BannerServer;

namespace ToyArmory.Tests.Sim;

/// <summary>
/// `sim --banner-url` against Python's plain static server over the exported demo set: the carousel of the
/// start scene sees the real network, and every result lands in the frame after its request.
/// </summary>
public sealed class SimBannerServerTests : IDisposable
{
    private readonly SimProcess _sim = new();
    private readonly TempFolder _served = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so every test serves its own fresh export.
    /// </summary>
    public SimBannerServerTests() => DemoBannerSet.ExportTo(_served.Path);

    /// <summary>
    /// The Python server is a using local inside the tests, so it has stopped before the folder it
    /// serves is disposed here.
    /// </summary>
    public void Dispose()
    {
        _served.Dispose();
        _sim.Dispose();
    }

    private SimProcess.Result StartScene(PythonFolderServer server, string data, string date, string seconds = "3") =>
        _sim.Run("--scene", "1", "--seconds", seconds, "--data", data, "--banner-url", server.BaseUrl.ToString(), "--date", date);

    [SkippableFact]
    public void AFirstStartCachesThePicturesAndASecondTheSameDayAsksForNothing()
    {
        using var python = PythonFolderServer.TryStart(_served.Path);
        Skip.If(python == null, "python3 is not installed");
        var data = Path.Combine(_sim.Folder, "data");

        var first = StartScene(python, data, "2026-03-07");
        Assert.True(first.ExitCode == 0, first.Error);
        // One start makes five requests in a fixed order: the text file, then pictures 1 to 4.
        Assert.Equal(["/" + BannerLayout.TextFileName, .. Enumerable.Range(1, 4).Select(n => "/" + BannerLayout.PictureFileName(n))], python.RequestedPaths);
        // Four pictures are requested but three cache files are expected. Directory.GetFiles
        // promises no order, hence the sort before comparing.
        Assert.Equal([BannerNames.CacheFiles.Picture(1), BannerNames.CacheFiles.Picture(2), BannerNames.CacheFiles.Picture(3)], Directory.GetFiles(data, BannerNames.CacheFiles.Prefix + "*.png").Select(Path.GetFileName).Order());
        // The stored value is the day of the month alone: 2026-03-07 is kept as 7.
        Assert.Equal(7, Settings(data).GetProperty(BannerNames.Settings.LastUpdateDay.Key).GetInt32());
        Assert.Equal(DemoBannerSet.LinkListText, Settings(data).GetProperty(BannerNames.Settings.Links.Key).GetString());
        Assert.DoesNotContain("IS UPDATED", first.LogTexts);

        // The list's result is taken in the frame after the frame that asked for it.
        var asked = Frame(first.Of("log").First(e => Text(e) == python.BaseUrl + BannerLayout.TextFileName));
        // If the address is logged in frame 12, the links must be stored in frame 13. Single also
        // fails the test if the same list is stored twice.
        Assert.Equal(asked + 1, Frame(first.Of("prefs").Single(e => e.GetProperty("key").GetString() == BannerNames.Settings.Links.Key && e.GetProperty("value").GetString() == DemoBannerSet.LinkListText)));

        // Same data folder and same day at a later hour, so the time of day must not trigger a new
        // fetch.
        var second = StartScene(python, data, "2026-03-07T20:30");
        Assert.True(second.ExitCode == 0, second.Error);
        Assert.Contains("IS UPDATED", second.LogTexts);
        // The server's list runs on across starts: still 5 after the second, and 10 once the next
        // day repeats the whole chain.
        Assert.Equal(5, python.RequestedPaths.Count);
        Assert.Equal([BannerNames.CacheFiles.Picture(1), BannerNames.CacheFiles.Picture(2), BannerNames.CacheFiles.Picture(3)], Directory.GetFiles(data, BannerNames.CacheFiles.Prefix + "*.png").Select(Path.GetFileName).Order());

        // Another day of the month fetches again.
        var nextDay = StartScene(python, data, "2026-03-08");
        Assert.True(nextDay.ExitCode == 0, nextDay.Error);
        Assert.DoesNotContain("IS UPDATED", nextDay.LogTexts);
        Assert.Equal(10, python.RequestedPaths.Count);
        Assert.Equal(8, Settings(data).GetProperty(BannerNames.Settings.LastUpdateDay.Key).GetInt32());
    }

    [SkippableFact]
    public void TheSameSeedGivesTheSameEventsOnEveryRun()
    {
        using var python = PythonFolderServer.TryStart(_served.Path);
        Skip.If(python == null, "python3 is not installed");
        var data = Path.Combine(_sim.Folder, "data");

        var outputs = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // A kept folder would hold the stored day, and the second run would then skip its
            // requests and print different events.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            // Long enough for the carousel to show its pictures in turn, reading them back as file addresses.
            var run = StartScene(python, data, "2026-03-07", seconds: "12");
            Assert.True(run.ExitCode == 0, run.Error);
            outputs.Add(run.Output);
        }

        // The whole output is compared as text, so a difference in any event, its order or its
        // frame number makes a second distinct entry.
        Assert.Single(outputs.Distinct());
        // Guards against three runs that agree only because the carousel never got as far as
        // showing the third cached picture.
        Assert.Contains(outputs[0].Split('\n'), line => line.Contains("PUTANJA_file:///") && line.Contains(BannerNames.CacheFiles.Picture(3)));
    }

    [Fact]
    public void WithoutADateTheClockShowsTheDocumentedDay()
    {
        var data = Path.Combine(_sim.Folder, "data");
        // Nothing listens here: the chain fails, and still stores the day it tried.
        var result = _sim.Run("--scene", "1", "--seconds", "1", "--data", data, "--banner-url", $"http://127.0.0.1:{ClosedPort()}/");
        // An unreachable banner server must not make the run itself fail.
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Contains("15 || 0||", result.LogTexts);
    }

    /// <summary>
    /// Port 0 lets the system choose a free port; stopping the listener releases it, so a
    /// connection there is refused.
    /// </summary>
    private static int ClosedPort()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// Clone detaches the element from its JsonDocument, so it can be used without keeping the
    /// document.
    /// </summary>
    private static JsonElement Settings(string data) => JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json"))).RootElement.Clone();

    private static long Frame(JsonElement e) => e.GetProperty("frame").GetInt64();

    private static string? Text(JsonElement e) => e.GetProperty("text").GetString();
}
