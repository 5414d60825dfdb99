/*
 * Checks how SettingsStore starts when its settings file is a symbolic link. MakeTarget creates
 * what the link points at, outside the data folder, and the test then places the link and
 * constructs a store over it. A link to a plain file is followed and read; one to a pipe, device,
 * folder or missing path is renamed aside with a warning, and the store starts empty. These tests
 * need a system with mkfifo, /dev/zero and symbolic links.
 */
using System.Diagnostics;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Tests.Services;

/// <summary>A settings file that is a link: judged by what it points at, never by the link's own length.</summary>
public class SettingsLinkTests
{
    /// <summary>
    /// An upper bound on the wait, not a pause: a start that returns at once costs none of it.
    /// </summary>
    private static readonly TimeSpan NoWait = TimeSpan.FromSeconds(10);

    /// <summary>Makes the thing a link points at, in a folder of its own beside the data folder; returns its path.</summary>
    internal static string MakeTarget(string outside, string kind)
    {
        Directory.CreateDirectory(outside);
        var path = Path.Combine(outside, kind);
        switch (kind)
        {
            case "pipe":
                // Opening a pipe for reading blocks until someone writes to it, so a store that
                // opened this one would hang.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                Assert.True(File.Exists(path), "mkfifo made no pipe");
                return path;
            case "device":
                // The device is shared by the whole system, so nothing is created here; reading it
                // would never reach an end.
                return "/dev/zero";
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                return path;
            case "nothing":
                // The path is returned without being created, which leaves the link dangling.
                return path;
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("folder")]
    [InlineData("nothing")]
    public async Task A_link_to_anything_but_a_plain_file_is_moved_aside_unopened_and_the_store_starts_empty(string kind)
    {
        using var folder = new TempFolder();
        var target = MakeTarget(folder.File("outside"), kind);
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        File.CreateSymbolicLink(Path.Combine(data, SettingsStore.FileName), target);
        var log = new LogRecorder();

        // The constructor runs on another thread so that a hang becomes a failed assertion: if the
        // delay finishes first, WhenAny returns that task and not start.
        var start = Task.Run(() => new SettingsStore(new DataFolder(data), log.Log));
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(NoWait)));
        var store = await start;

        Assert.Empty(store.Keys);
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("settings.json.corrupt-1", warning.Text);
        // The link itself is what was moved; what it points at is untouched.
        Assert.Equal(target, new FileInfo(Path.Combine(data, "settings.json.corrupt-1")).LinkTarget);
        // LinkTarget is checked as well because File.Exists is also false for a link whose target
        // is missing, and so could not show by itself that the link is gone.
        Assert.Null(new FileInfo(Path.Combine(data, SettingsStore.FileName)).LinkTarget);
        Assert.False(File.Exists(Path.Combine(data, SettingsStore.FileName)));
        if (kind == "folder") Assert.Equal("kept", File.ReadAllText(Path.Combine(target, "inside.txt")));
        if (kind == "pipe") Assert.True(File.Exists(target));

        store.SetInt("Last", 4);
        // The old name is free again, so saving creates an ordinary file there and a new store can
        // read it.
        Assert.True(store.Save());
        Assert.Equal(4, new SettingsStore(new DataFolder(data), new Log()).GetInt("Last"));
    }

    [Fact]
    public void A_link_to_a_plain_file_is_read_through()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("outside"));
        var target = folder.File("outside/settings.json");
        File.WriteAllText(target, "{\"Last\": 6, \"Language\": \"sr\"}");
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        File.CreateSymbolicLink(Path.Combine(data, SettingsStore.FileName), target);
        var log = new LogRecorder();

        var store = new SettingsStore(new DataFolder(data), log.Log);

        Assert.Equal(6, store.GetInt("Last"));
        Assert.Equal("sr", store.GetString("Language"));
        // A link to a plain file is no damage: nothing is logged, and the link stays in place
        // after the read.
        Assert.Empty(log.Entries);
        Assert.Equal(target, new FileInfo(Path.Combine(data, SettingsStore.FileName)).LinkTarget);
    }
}
