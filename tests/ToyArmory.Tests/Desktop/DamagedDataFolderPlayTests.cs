/*
 * Runs the game as a separate process on a virtual display, against a data folder that is broken
 * in some way, and expects exit code 0 and no crash report. Both tests go through Play, which
 * opens a display, runs five frames and hands back the result. One test damages a single file and
 * starts twice; the other mounts a small tmpfs, fills it and compares the settings files byte for
 * byte. Dispose relies on _mounted to know whether an unmount must come before the delete.
 */
using System.Diagnostics;
using ToyArmory.Desktop;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Tests.Desktop;

/// <summary>`play` on a data folder with damaged files, or on a full disk: the window opens, the game plays, and the
/// next start does too.</summary>
public sealed class DamagedDataFolderPlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-damaged-play-").FullName;
    /// <summary>
    /// Set only once the mount has succeeded, so it stays null when the test skips and Dispose then
    /// runs no umount.
    /// </summary>
    private string? _mounted;

    public void Dispose()
    {
        // The unmount comes first because a folder that is still a mount point cannot be removed.
        if (_mounted != null) Run("umount", _mounted);
        Directory.Delete(_folder, recursive: true);
    }

    private static int Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(info)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // A program that cannot be started counts as a failed one, so a machine without mount
            // skips the test instead of breaking it.
            return -1;
        }
    }

    private static ToyArmoryProcess.Result Play(string data)
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        return ToyArmoryProcess.Run(["--data", data, "--scene", "1", "--size", "320x240", "--no-ads", "--frames", "5"], TimeSpan.FromSeconds(90),
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy" });
    }

    private static string[] CrashReports(string data) => Directory.GetFiles(data, "crash-*.txt");

    [SkippableTheory]
    [InlineData(DesktopSettings.FileName, "pipe")]
    [InlineData(DesktopSettings.FileName, "zero-link")]
    [InlineData(DesktopSettings.FileName, "huge")]
    [InlineData(ConsoleLog.FileName, "pipe")]
    [InlineData(JitProfile.FileName, "pipe")]
    public void A_damaged_file_in_the_data_folder_never_holds_the_window_and_the_game_starts_again(string name, string kind)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        DamagedDataFilesTests.Damage(Path.Combine(data, name), kind);

        // The second start runs on whatever the first one left in the folder, without repairing or
        // damaging it again.
        foreach (var start in new[] { "first", "second" })
        {
            var result = Play(data);
            Assert.True(result.ExitCode == 0, $"{start} start: exit {result.ExitCode}: {result.Errors}");
            Assert.Empty(CrashReports(data));
        }
    }

    [SkippableFact]
    public void On_a_full_disk_the_log_goes_to_the_console_the_game_plays_and_the_last_good_settings_are_kept()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root", "mounting a small disk needs root on Linux");
        var disk = Path.Combine(_folder, "disk");
        Directory.CreateDirectory(disk);
        Skip.If(Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", disk) != 0, "this machine does not let a tmpfs be mounted");
        _mounted = disk;
        var data = new DataFolder(disk);
        data.WriteAllText(SettingsStore.FileName, "{\"Last\": 7}");
        data.WriteAllText(DesktopSettings.FileName, "{ \"keyHelpSeen\": true, \"pauseInBackground\": false }");
        // Both files are read before the disk fills, as the reference for the comparison after the
        // run.
        var settings = data.ReadAllBytes(SettingsStore.FileName);
        var desktop = data.ReadAllBytes(DesktopSettings.FileName);
        // Fill the disk to its last byte.
        using (var filler = new FileStream(Path.Combine(disk, "filler"), FileMode.CreateNew))
        {
            var block = new byte[4096];
            // The loop has no other end than the IOException of a full disk; flushing after each
            // block brings that failure up inside this try.
            try { while (true) { filler.Write(block); filler.Flush(); } }
            catch (IOException) { }
        }

        var result = Play(disk);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("the log goes to the console only", result.Errors);
        Assert.Empty(CrashReports(disk));
        Assert.Equal(settings, data.ReadAllBytes(SettingsStore.FileName));
        Assert.Equal(desktop, data.ReadAllBytes(DesktopSettings.FileName));
        // A leftover .tmp file would mean that a failed write had not cleaned up after itself.
        Assert.Empty(Directory.GetFiles(disk, "*.tmp"));
    }
}
