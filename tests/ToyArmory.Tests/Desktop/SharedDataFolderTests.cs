/*
 * Checks what happens when two runs want one data folder, first with two claims inside the test
 * process and then with two real play processes. The first claim keeps the folder, while the
 * second gets a private copy that is removed when it ends. The process test waits for the first
 * run to draw and for its files to settle, takes a snapshot of names and hashes, lets the second
 * run play to its end, and compares. The first process is stopped in a finally block, before
 * Dispose deletes the folder.
 */
using System.Text.RegularExpressions;
using ToyArmory.Desktop;
using ToyArmory.Game.Banners;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Tests.Desktop;

/// <summary>Two `play` runs on one data folder: the second says so and plays on a private copy.</summary>
public sealed partial class SharedDataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-shared-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Data => Path.Combine(_folder, "data");

    [Fact]
    public void ASecondClaimPlaysOnACopyThatIsRemovedAndTheFirstKeepsTheFolder()
    {
        var data = new DataFolder(Data);
        data.WriteAllText("settings.json", "{\"Last\": 7}");
        // A binary file beside the text file, so the copy is checked with both kinds.
        data.WriteAllBytes(BannerNames.CacheFiles.Picture(1), [1, 2, 3]);
        var log = new List<LogEntry>();
        var sink = new Log();
        sink.Written += log.Add;

        string copy;
        using (var first = PlayDataFolder.Claim(Data, sink))
        {
            Assert.Equal(data.Path, first.Path);
            // A claim on a free folder logs nothing, so the warning found later comes from the
            // second claim.
            Assert.Empty(log);
            // The folder counts as taken even though both claims come from the same process.
            using (var second = PlayDataFolder.Claim(Data, sink))
            {
                copy = second.Path;
                Assert.True(second.IsPrivateCopy);
                Assert.NotEqual(data.Path, copy);
                var mine = new DataFolder(copy);
                // The list must hold exactly these two names, in this order; no other, such as the
                // claim file's, may show.
                Assert.Equal([BannerNames.CacheFiles.Picture(1), "settings.json"], mine.List());
                Assert.Equal("{\"Last\": 7}", mine.ReadAllText("settings.json"));
                var settings = new SettingsStore(mine, sink);
                // Changes a setting in the copy and saves it. The first folder's file must still
                // read {"Last": 7} after the copy is gone.
                settings.Set(BannerNames.Settings.LastUpdateDay, 8);
                Assert.True(settings.Save());
                Assert.Contains(log, e => e.Level == LogLevel.Warning && e.Text.Contains($"{data.Path} is in use by another ToyArmory run") && e.Text.Contains(copy));
            }
            // Leaving the inner using block disposed the second claim, and that removes its copy.
            Assert.False(Directory.Exists(copy));
            Assert.Equal("{\"Last\": 7}", data.ReadAllText("settings.json"));
        }

        // Once the first run has ended, the folder is free again.
        using var later = PlayDataFolder.Claim(Data, sink);
        Assert.False(later.IsPrivateCopy);
        Assert.Equal(data.Path, later.Path);
    }

    [SkippableFact]
    public void A_second_play_on_the_same_folder_says_so_and_leaves_the_first_runs_files_alone()
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy", ["ALSOFT_DRIVERS"] = "none" };
        // Both processes get the same arguments but for the frame count, so they meet on the same
        // folder.
        string[] common = ["--size", "320x240", "--no-ads", "--editor", "--data", Data, "--scene", "1"];

        // The first run holds the folder until it is stopped.
        using var first = ToyArmoryProcess.Start([.. common, "--frames", "100000"], environment);
        var firstErrors = new System.Text.StringBuilder();
        var drawn = new ManualResetEventSlim();
        first.ErrorDataReceived += (_, e) =>
        {
            // The handler runs on another thread, and StringBuilder does not allow use from two
            // threads at once, hence the lock. At the end of the stream Data is null, which adds
            // just an empty line.
            lock (firstErrors) firstErrors.AppendLine(e.Data);
            if (e.Data?.Contains("first frame drawn") == true) drawn.Set();
        };
        first.BeginErrorReadLine();
        try
        {
            Assert.True(drawn.Wait(TimeSpan.FromSeconds(60)), "the first run drew no frame: " + firstErrors);
            // The first run caches its banner pictures after its first frame: wait until its files settle.
            var before = Snapshot();
            // Settled means two equal snapshots half a second apart, with the third banner picture
            // there and nothing busy. After 60 rounds, about 30 seconds, the test goes on with the
            // latest snapshot.
            for (var waited = 0; waited < 60; waited++)
            {
                Thread.Sleep(500);
                var now = Snapshot();
                if (now == before && now.Contains(BannerNames.CacheFiles.Picture(3)) && !now.Contains("busy")) break;
                before = now;
            }

            var second = ToyArmoryProcess.Run([.. common, "--frames", "60"], TimeSpan.FromSeconds(60), environment);

            Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Errors}");
            var said = PrivateCopyLine().Match(second.Errors);
            Assert.True(said.Success, second.Errors);
            Assert.Equal(Data, said.Groups["folder"].Value);
            Assert.False(Directory.Exists(said.Groups["copy"].Value));
            // Equal snapshots mean that the second run added, removed or changed no file here, the
            // first run's log aside.
            Assert.Equal(before, Snapshot());
            // Had the first run ended early, the folder would have been free and the checks above
            // would say little.
            Assert.False(first.HasExited);
            lock (firstErrors) Assert.DoesNotContain("in use by another", firstErrors.ToString());
        }
        finally
        {
            // Disposing a Process object does not end the process, so it is killed here, together
            // with its children, also when an assertion failed.
            if (!first.HasExited) first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    /// <summary>The folder's file names and their contents' hashes; a write under way (its temporary file, or a
    /// file still held open) shows as "busy", so the settle loop waits it out. The first run's own log grows while
    /// it plays and is left out.</summary>
    private string Snapshot() => string.Join("\n", Directory.GetFiles(Data).Order(StringComparer.Ordinal)
        .Where(f => Path.GetFileName(f) != ToyArmory.Desktop.ConsoleLog.FileName)
        .Select(f => Path.GetFileName(f) == DataFolder.ClaimFileName ? DataFolder.ClaimFileName
            : Path.GetFileName(f).EndsWith(".tmp", StringComparison.Ordinal) ? "busy"
            : Path.GetFileName(f) + " " + Hash(f)));

    /// <summary>
    /// Hashes the content, so a file written again with the same bytes counts as unchanged. A file
    /// that is locked, or gone since it was listed, raises an IOException and shows as "busy".
    /// </summary>
    private static string Hash(string file)
    {
        try
        {
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)));
        }
        catch (IOException)
        {
            return "busy";
        }
    }

    /// <summary>
    /// Must match the program's warning word for word. The folder group is compared with the path
    /// given to the run, and the copy group is checked for removal.
    /// </summary>
    [GeneratedRegex(@"warning: The data folder (?<folder>.+) is in use by another ToyArmory run; this run plays on a private copy at (?<copy>.+), and its changes are not kept")]
    private static partial Regex PrivateCopyLine();
}
