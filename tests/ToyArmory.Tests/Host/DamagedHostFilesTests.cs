/*
 * Puts pipes, folders and links where the host expects its preferences or its analytics log, then
 * checks that the host neither hangs nor writes through them. Place builds the obstacle in the
 * data folder, with link targets in a folder beside it, and StartWithoutWaiting then starts a host
 * on that data folder under a time limit. The obstacle must be in place before the start, because
 * the preferences are read then. What was in the way should end up under a ".corrupt-1" name, with
 * a plain file taking over the old one.
 */
using System.Diagnostics;
using ToyArmory.Game.Host;
using ToyArmory.Host;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Tests.Host;

/// <summary>
/// The host's files (its preferences and the analytics log) when something other than a plain file stands at their
/// names: a pipe, a device, a folder, or a link to one of them.
/// </summary>
public sealed class DamagedHostFilesTests : IDisposable
{
    /// <summary>
    /// The longest a start or a call may take before it counts as stuck. Opening a pipe that has
    /// nobody at its other end blocks without limit, so running into this bound means that
    /// something opened it.
    /// </summary>
    private static readonly TimeSpan NoWait = TimeSpan.FromSeconds(10);
    private readonly string _root = Directory.CreateTempSubdirectory("toyarmory-host-damage-").FullName;

    /// <summary>
    /// The folder has to exist before any host starts, since the tests put their obstacles into it
    /// first.
    /// </summary>
    public DamagedHostFilesTests() => Directory.CreateDirectory(Data);

    private string Data => Path.Combine(_root, "data");
    private string Outside => Path.Combine(_root, "outside");

    /// <summary>
    /// A recursive delete removes a symbolic link itself and does not follow it, so /dev/null is
    /// untouched by the clean-up.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static void MakePipe(string path)
    {
        using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
        // File.Exists is true for a pipe as well, because on Unix it only rules out folders and
        // missing paths.
        Assert.True(File.Exists(path), "mkfifo made no pipe");
    }

    /// <summary>Puts the kind of thing at the path; for a link, returns what it points at (made beside the data folder).</summary>
    private string? Place(string path, string kind)
    {
        Directory.CreateDirectory(Outside);
        switch (kind)
        {
            case "pipe":
                MakePipe(path);
                return null;
            case "folder":
                Directory.CreateDirectory(path);
                return null;
            case "link to a pipe":
                MakePipe(Path.Combine(Outside, "pipe"));
                File.CreateSymbolicLink(path, Path.Combine(Outside, "pipe"));
                return Path.Combine(Outside, "pipe");
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/null");
                return "/dev/null";
            case "link to a folder":
                Directory.CreateDirectory(Path.Combine(Outside, "folder"));
                File.CreateSymbolicLink(path, Path.Combine(Outside, "folder"));
                return Path.Combine(Outside, "folder");
            case "link to a plain file":
                // The text serves as a mark: the analytics test reads it back at the end to show
                // that no event was appended through the link.
                File.WriteAllText(Path.Combine(Outside, "plain"), "outside\n");
                File.CreateSymbolicLink(path, Path.Combine(Outside, "plain"));
                return Path.Combine(Outside, "plain");
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
    }

    private HostFixture StartWithoutWaiting()
    {
        // The host starts on another thread, so a start that blocks becomes a failed assertion
        // after ten seconds instead of a test run that never ends. An exception during the start
        // comes out of Wait.
        var start = Task.Run(() => new HostFixture(dataFolder: Data));
        Assert.True(start.Wait(NoWait), "the start waited on the file");
        return start.Result;
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link to a pipe")]
    [InlineData("link to a device")]
    [InlineData("link to a folder")]
    public void Preferences_that_are_no_plain_file_are_moved_aside_unopened_and_the_host_starts_afresh(string kind)
    {
        var path = Path.Combine(Data, HostPreferences.FileName);
        // Null for a pipe or a folder, otherwise the path that the link must still point at after
        // it has been moved.
        var target = Place(path, kind);

        var f = StartWithoutWaiting();

        Assert.False(f.Host.CallBool(HostMethods.HasCameraPermission));
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Warning && e.Text.Contains("unreadable") && e.Text.Contains("host.json.corrupt-1"));
        var aside = Path.Combine(Data, "host.json.corrupt-1");
        // Reading LinkTarget does not open the target. An unchanged value shows that the link
        // itself was renamed, not that its target was moved or copied. Without a link, File.Exists
        // recognises the pipe and Directory.Exists the folder.
        if (target != null) Assert.Equal(target, new FileInfo(aside).LinkTarget);
        else Assert.True(File.Exists(aside) || Directory.Exists(aside));
        // The next answer is saved to a plain file of its own and read by the next start.
        f.Host.Call(HostMethods.RequestCameraPermission, null);
        f.Host.Press(HostButton.Yes);
        Assert.True(new FileInfo(path) is { LinkTarget: null, Length: > 0 });
        // A second host on the same folder has to get the permission from disk, as it shares no
        // memory with the first.
        var next = StartWithoutWaiting();
        Assert.True(next.Host.CallBool(HostMethods.HasCameraPermission));
    }

    [Fact]
    public void Preferences_behind_a_link_to_a_plain_file_are_read_through()
    {
        var path = Path.Combine(Data, HostPreferences.FileName);
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "host.json"), "{\"CameraPermission\":true,\"RatingStars\":3}");
        File.CreateSymbolicLink(path, Path.Combine(Outside, "host.json"));

        var f = StartWithoutWaiting();

        Assert.True(f.Host.CallBool(HostMethods.HasCameraPermission));
        // Preferences differ here from the analytics log: a link to a plain file is accepted, with
        // no warning and the link left in place, while the log moves such a link aside.
        Assert.DoesNotContain(f.Logged, e => e.Level >= LogLevel.Warning);
        Assert.Equal(Path.Combine(Outside, "host.json"), new FileInfo(path).LinkTarget);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("link to a pipe")]
    [InlineData("link to a device")]
    [InlineData("link to a folder")]
    [InlineData("link to a plain file")]
    public async Task An_analytics_file_that_is_no_plain_file_is_moved_aside_and_the_event_kept_in_a_new_one(string kind)
    {
        var path = Path.Combine(Data, AnalyticsLog.FileName);
        var target = Place(path, kind);
        var f = StartWithoutWaiting();

        var call = Task.Run(() => f.Host.Call(HostMethods.AnalyticsSingleEvent, "first"));
        // WhenAny returns whichever task finishes first, so getting the delay back means that the
        // call was stuck.
        Assert.Same(call, await Task.WhenAny(call, Task.Delay(NoWait)));
        f.Host.Call(HostMethods.AnalyticsSingleEvent, "second");

        // Two events but one warning: the first moves the obstacle away, and the second finds the
        // new plain file.
        var warning = Assert.Single(f.Logged, e => e.Level == LogLevel.Warning);
        Assert.Contains("analytics.jsonl.corrupt-1", warning.Text);
        var aside = Path.Combine(Data, "analytics.jsonl.corrupt-1");
        if (target != null) Assert.Equal(target, new FileInfo(aside).LinkTarget);
        else Assert.True(File.Exists(aside) || Directory.Exists(aside));
        // Both events are in a new plain file; nothing was written through a link.
        Assert.Null(new FileInfo(path).LinkTarget);
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"first\"", lines[0]);
        Assert.Contains("\"second\"", lines[1]);
        if (kind == "link to a plain file") Assert.Equal("outside\n", File.ReadAllText(target!));
        if (kind == "link to a folder") Assert.Empty(Directory.GetFileSystemEntries(target!));
    }
}
