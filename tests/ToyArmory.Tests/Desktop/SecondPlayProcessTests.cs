/*
 * Claims a data folder inside the test process, then starts play as a child process on the same
 * folder and checks how it copes. The child must either announce a private copy and play on it, or
 * end with one error line that names both folders. TMPDIR sends the child's temporary files to a
 * folder under the test's own root, so copies left behind can be found there. The claim must be
 * held until the child has ended, and Dispose then deletes the whole root.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using ToyArmory.Desktop;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Tests.Desktop;

/// <summary>
/// A second `play` process on a data folder that another run holds (here the test holds it), with what a player's
/// folder and temp folder may really hold: a pipe, a link to a device, a missing or full temp folder, a kill.
/// </summary>
public sealed partial class SecondPlayProcessTests : IDisposable
{
    /// <summary>
    /// Upper limit for each wait on a child, both for a whole run and for the announcement of the
    /// private copy.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly string _root = Directory.CreateTempSubdirectory("toyarmory-second-").FullName;

    /// <summary>
    /// The folder named by TMPDIR has to exist before a child starts; the test of a missing temp
    /// folder passes another path instead.
    /// </summary>
    public SecondPlayProcessTests() => Directory.CreateDirectory(Temp);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Data => Path.Combine(_root, "data");
    private string Temp => Path.Combine(_root, "tmp");

    private string[] Arguments(string data, int frames) =>
        ["--size", "320x240", "--no-ads", "--editor", "--data", data, "--scene", "1", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    private static Dictionary<string, string?> Environment(XvfbSession display, string temp) => new()
    {
        ["DISPLAY"] = display.Display,
        ["SDL_AUDIODRIVER"] = "dummy",
        ["ALSOFT_DRIVERS"] = "none",
        ["TMPDIR"] = temp,
    };

    /// <summary>
    /// Writes a settings file first, so the second run has something to copy, and then claims the
    /// folder. The path "holder-tmp" keeps the holder apart from Temp, where the copies are
    /// counted. The caller disposes the claim, which must outlive the second run.
    /// </summary>
    private PlayDataFolder HoldTheFolder()
    {
        new DataFolder(Data).WriteAllText("settings.json", "{\"Last\": 7}");
        return PlayDataFolder.Claim(Data, new Log(), Path.Combine(_root, "holder-tmp"));
    }

    private string[] PrivateCopies() => Directory.GetDirectories(Temp, "toyarmory-private-*");

    public static TheoryData<string> FolderEntries => new() { "pipe", "link to /dev/zero" };

    [SkippableTheory]
    [MemberData(nameof(FolderEntries))]
    public void A_second_play_on_a_folder_holding_a_pipe_or_a_device_link_plays_and_removes_its_copy(string entry)
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        using var holder = HoldTheFolder();
        // Opening a pipe to read blocks until a writer comes, and /dev/zero has no end, so a copy
        // that simply read this entry would never finish.
        var path = Path.Combine(Data, "odd.png");
        if (entry == "pipe")
        {
            using var mkfifo = Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
        }
        else File.CreateSymbolicLink(path, "/dev/zero");

        var second = ToyArmoryProcess.Run(Arguments(Data, 30), Patience, Environment(display, Temp));

        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Errors}");
        // The copy's path is known only from the warning, so it is taken from there and checked
        // once the run is over.
        var said = PrivateCopyLine().Match(second.Errors);
        Assert.True(said.Success, second.Errors);
        Assert.False(Directory.Exists(said.Groups["copy"].Value));
        Assert.Empty(PrivateCopies());
    }

    [SkippableFact]
    public void A_second_play_with_a_missing_temp_folder_ends_with_one_clear_line()
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        using var holder = HoldTheFolder();
        var missing = Path.Combine(_root, "no-such-temp");

        var second = ToyArmoryProcess.Run(Arguments(Data, 30), Patience, Environment(display, missing));

        AssertOneClearLine(second, missing);
        // The run must not create the missing folder to help itself.
        Assert.False(Directory.Exists(missing));
    }

    [SkippableFact]
    public void A_second_play_with_a_full_temp_folder_ends_with_one_clear_line_and_leaves_no_copy()
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var full = Path.Combine(_root, "full");
        Directory.CreateDirectory(full);
        // A small file system of its own (root only): the copy cannot fit in it.
        Skip.IfNot(Mount(full), "mounting a small tmpfs needs root");
        try
        {
            using var holder = HoldTheFolder();
            // 256 KiB cannot fit in the 64 KiB file system, so copying fails part of the way
            // through the job.
            new DataFolder(Data).WriteAllBytes("picture.png", new byte[256 * 1024]);

            var second = ToyArmoryProcess.Run(Arguments(Data, 30), Patience, Environment(display, full));

            AssertOneClearLine(second, full);
            // Whatever was copied before the space ran out must be gone again.
            Assert.Empty(Directory.GetFileSystemEntries(full));
        }
        finally
        {
            // The mount lies under the test's root, so it has to be undone, even after a failed
            // assertion, before Dispose deletes that root.
            using var umount = Process.Start("umount", full);
            umount.WaitForExit();
        }
    }

    [SkippableFact]
    public void A_copy_left_by_a_second_play_killed_with_9_is_removed_by_a_later_run()
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        using var holder = HoldTheFolder();

        string copy;
        // So many frames keep the run alive until it is killed; it is not meant to reach the last
        // one.
        using (var second = ToyArmoryProcess.Start(Arguments(Data, 100_000), Environment(display, Temp)))
        {
            var said = new TaskCompletionSource<string>();
            second.ErrorDataReceived += (_, e) =>
            {
                // Data is null when the stream ends. The handler runs on another thread, and
                // TrySetResult lets a repeated match pass without an exception.
                if (e.Data != null && PrivateCopyLine().Match(e.Data) is { Success: true } line) said.TrySetResult(line.Groups["copy"].Value);
            };
            second.BeginErrorReadLine();
            try
            {
                // Wait returns false when the time runs out, which gives this message instead of a
                // test that hangs.
                Assert.True(said.Task.Wait(Patience), "the second run never said it plays on a private copy");
                copy = said.Task.Result;
            }
            finally
            {
                second.Kill(); // SIGKILL: nothing of the run's own clean-up runs
                second.WaitForExit();
            }
        }
        // Shows that the kill really left a copy behind; without this, the check after the later
        // run could pass with nothing to remove.
        Assert.True(Directory.Exists(copy), copy);

        // This run has a data folder of its own, so it needs no private copy, but it shares Temp
        // and so can find the leftover there.
        var later = ToyArmoryProcess.Run(Arguments(Path.Combine(_root, "other-data"), 5), Patience, Environment(display, Temp));

        Assert.True(later.ExitCode == 0, $"exit {later.ExitCode}: {later.Errors}");
        Assert.False(Directory.Exists(copy), copy);
        Assert.Empty(PrivateCopies());
    }

    /// <summary>
    /// Expects exit code 1 and exactly one non-empty line on the error stream, so an extra warning
    /// or a stack trace fails the test too.
    /// </summary>
    private void AssertOneClearLine(ToyArmoryProcess.Result run, string temp)
    {
        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Errors}");
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith("error: ", line, StringComparison.Ordinal);
        Assert.Contains($"{Data} is in use by another ToyArmory run", line);
        Assert.Contains(temp, line);
    }

    /// <summary>
    /// Mounts a 64 KiB tmpfs and reports whether that worked. A non-zero exit, as without root, and
    /// a mount command that cannot be started both give false, which the caller turns into a skip.
    /// The error stream is redirected to keep mount's complaint out of the test output.
    /// </summary>
    private static bool Mount(string folder)
    {
        try
        {
            using var mount = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", folder]) { RedirectStandardError = true });
            mount!.WaitForExit();
            return mount.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Must match the program's warning word for word; the named groups hand the two paths to the
    /// tests.
    /// </summary>
    [GeneratedRegex(@"warning: The data folder (?<folder>.+) is in use by another ToyArmory run; this run plays on a private copy at (?<copy>.+), and its changes are not kept")]
    private static partial Regex PrivateCopyLine();
}
