/*
 * Runs the serve-banners command as a child process and talks to it over its output, HTTP and
 * signals. Each serving test asks for port 0, learns the real address from the first output line
 * through ReadBaseUrlAsync, and only then sends requests. Stop runs in a finally block, so a
 * failed assertion leaves no server behind. The missing-folder test instead lets the process end
 * by itself and reads its error text and exit code.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
using ToyArmory.BannerServer;

namespace ToyArmory.Tests.BannerServer;

/// <summary>`toyarmory serve-banners` run as its own process, as a developer would start it.</summary>
public sealed class ServeBannersProcessTests
{
    private static readonly HttpClient Http = new();

    [Fact]
    public async Task ServesAFolderAndPrintsItsAddressFirst()
    {
        using var temp = new TempFolder();
        temp.Write("toyarmory.wide.desktop.txt", "https://example.com/only");
        using var process = StartCommand("serve-banners", "--dir", temp.Path, "--port", "0");
        try
        {
            var baseUrl = await ReadBaseUrlAsync(process);
            Assert.Equal("https://example.com/only", await Http.GetStringAsync(new Uri(baseUrl, "toyarmory.wide.desktop.txt")));
            // The folder holds only the text file, so a 404 shows that demo pictures do not fill
            // in for missing ones.
            using var missing = await Http.GetAsync(new Uri(baseUrl, "toyarmory.wide.desktop_1.png"));
            Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        }
        finally
        {
            Stop(process);
        }
    }

    [Fact]
    public async Task ServesTheDemoSetWithNoFolder()
    {
        using var process = StartCommand("serve-banners", "--port", "0");
        try
        {
            var baseUrl = await ReadBaseUrlAsync(process);
            Assert.Equal(DemoBannerSet.Files[BannerLayout.PictureFileName(2)],
                await Http.GetByteArrayAsync(new Uri(baseUrl, BannerLayout.PictureFileName(2))));
        }
        finally
        {
            Stop(process);
        }
    }

    [Fact]
    public async Task SigtermStopsTheServer()
    {
        using var process = StartCommand("serve-banners", "--port", "0");
        try
        {
            var baseUrl = await ReadBaseUrlAsync(process);
            // Zero means that the signal was sent, not that the process has ended; the wait below,
            // limited to ten seconds, proves that.
            Assert.Equal(0, kill(process.Id, SigTerm));
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            await process.WaitForExitAsync(timeout.Token);
            await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetStringAsync(new Uri(baseUrl, BannerLayout.TextFileName)));
        }
        finally
        {
            Stop(process);
        }
    }

    private const int SigTerm = 15;

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, which a program cannot handle, so the polite SIGTERM
    /// goes through libc directly.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [Fact]
    public async Task AMissingFolderFailsWithAMessage()
    {
        // The random name makes sure that the folder does not exist.
        using var process = StartCommand("serve-banners", "--dir", Path.Combine(Path.GetTempPath(), "toyarmory-no-such-" + Guid.NewGuid().ToString("N")), "--port", "0");
        // Reads the error stream to its end before waiting; a child blocked on a full pipe would
        // otherwise never exit.
        var error = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.Equal(1, process.ExitCode);
        Assert.Contains("serve-banners: --dir: no folder ", error);
    }

    private static Process StartCommand(params string[] args) => ToyArmoryProcess.Start(args);

    private static async Task<Uri> ReadBaseUrlAsync(Process process)
    {
        // A process that stays silent for 30 seconds cancels the read instead of hanging the test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var first = await process.StandardOutput.ReadLineAsync(timeout.Token);
        Assert.NotNull(first);
        Assert.Matches(@"^serving http://127\.0\.0\.1:\d+/$", first);
        return new Uri(first["serving ".Length..]);
    }

    private static void Stop(Process process)
    {
        // A process that has already ended, as after SIGTERM, is not killed again. Otherwise its
        // children go with it, and the wait is limited to ten seconds.
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
    }
}
