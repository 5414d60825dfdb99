/*
 * Puts damaged or odd things where DesktopSettings, ConsoleLog and JitProfile expect their files,
 * then starts those classes on the folder. Data makes a separate subfolder for each case, Damage
 * plants the obstacle, and WithoutWaiting turns a start that hangs into a failed assertion. After
 * the start, the tests check what was moved, removed or rewritten, what was logged, and often that
 * a second start reads good data again. The pipe and device cases rely on Unix tools and paths.
 */
using System.Diagnostics;
using ToyArmory.Desktop;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Tests.Desktop;

/// <summary>
/// The window's own files in the data folder (desktop.json, toyarmory.log, the JIT profile) when what stands there is
/// not a file the game wrote: far too large, a link to a device, a pipe no one writes to, a folder, bad values, or a
/// disk that takes no more bytes. A start never waits on one, never crashes on one, and keeps playing.
/// </summary>
public sealed class DamagedDataFilesTests : IDisposable
{
    /// <summary>
    /// An upper bound for a start that should be quick. It is generous so that a slow machine does
    /// not fail the test, while a read that blocks or never ends still does.
    /// </summary>
    private static readonly TimeSpan NoWait = TimeSpan.FromSeconds(10);
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-damaged-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Creates the folder as well as naming it, so damage can be planted before the class under
    /// test first sees it.
    /// </summary>
    private string Data(string name)
    {
        var folder = Path.Combine(_folder, name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Puts a damaged thing at the path: a sparse 3 GB file, a link to a device, a pipe or a folder.</summary>
    internal static void Damage(string path, string kind)
    {
        switch (kind)
        {
            case "huge":
                // 3L << 30 is 3,221,225,472 bytes. The long literal is needed, since 3 << 30 as an
                // int overflows to a negative length. SetLength writes no data, so on file systems
                // with sparse files this takes almost no disk space.
                using (var file = new FileStream(path, FileMode.Create)) file.SetLength(3L << 30);
                break;
            case "zero-link":
                // Reading /dev/zero never reaches an end, so code that reads the whole file
                // through this link would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                // Opening a pipe for reading blocks until someone opens it for writing, and here
                // no one does. The wait makes sure the pipe exists before the test goes on.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                Assert.True(File.Exists(path), "mkfifo made no pipe");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "not-json":
                // The JSON breaks off after a property name, so parsing fails rather than giving a
                // wrong value.
                File.WriteAllText(path, "{ \"window\": ");
                break;
            default:
                // A mistyped kind in a test's data fails here instead of passing with nothing
                // damaged.
                throw new ArgumentException(kind, nameof(kind));
        }
    }

    /// <summary>
    /// Runs the start on a pool thread so that the test thread can give up after NoWait. A start
    /// that hangs is not cancelled: its thread stays blocked while the test fails. An exception
    /// from the start comes out of Wait wrapped in an AggregateException.
    /// </summary>
    private static T WithoutWaiting<T>(Func<T> start)
    {
        var task = Task.Run(start);
        Assert.True(task.Wait(NoWait), "the start waited on the file");
        return task.Result;
    }

    [Theory]
    [InlineData("huge")]
    [InlineData("zero-link")]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("empty")]
    [InlineData("not-json")]
    public void A_desktop_json_that_is_no_file_the_game_wrote_is_moved_aside_and_the_defaults_are_used(string kind)
    {
        var data = Data(kind);
        var path = Path.Combine(data, DesktopSettings.FileName);
        Damage(path, kind);
        var entries = new List<LogEntry>();
        var log = new Log();
        log.Written += entries.Add;

        var settings = WithoutWaiting(() => new DesktopSettings(data, log));

        Assert.Null(settings.Window);
        Assert.True(settings.PauseInBackground);
        var aside = Path.Combine(data, DesktopSettings.FileName + ".corrupt-1");
        // Each kind keeps its nature when moved: File.Exists is false for a folder, so
        // Directory.Exists covers that one, and LinkTarget recognises a moved link without
        // following it.
        Assert.True(File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget != null, "nothing was moved aside");
        var warning = Assert.Single(entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(DesktopSettings.FileName + ".corrupt-1", warning.Text);
        // The next save writes a good file in its place, which the next start reads.
        settings.SetKeyHelpSeen();
        Assert.True(new DesktopSettings(data, new Log()).KeyHelpSeen);
    }

    /// <summary>
    /// Each row has keyHelpSeen set to true, which shows that one bad value does not discard the
    /// rest. In [null, "Magazine", 3] only the string survives, so the expected list is
    /// "1:Magazine", written as weapon, colon, part.
    /// </summary>
    [Theory]
    // A bad value falls back to its own default; every other value is kept.
    [InlineData("""{ "keyHelpSeen": true, "hintsWorked": null }""", new string[0])]
    [InlineData("""{ "keyHelpSeen": true, "hintsWorked": { "1": null, "2": ["Trigger"] } }""", new[] { "2:Trigger" })]
    [InlineData("""{ "keyHelpSeen": true, "hintsWorked": { "1": [null, "Magazine", 3] } }""", new[] { "1:Magazine" })]
    [InlineData("""{ "keyHelpSeen": true, "hintsWorked": [] }""", new string[0])]
    [InlineData("""{ "keyHelpSeen": true, "hintsWorked": { "2": ["Trigger"] }, "window": null, "weaponHints": "yes" }""", new[] { "2:Trigger" })]
    [InlineData("""{ "keyHelpSeen": true, "window": { "x": 1, "y": 2, "width": "wide", "height": 3, "fullScreen": false } }""", new string[0])]
    public void A_bad_value_in_desktop_json_falls_back_to_its_default_and_worked_parts_are_recorded_again(string json, string[] worked)
    {
        var data = Data("values");
        File.WriteAllText(Path.Combine(data, DesktopSettings.FileName), json);

        var settings = new DesktopSettings(data, new Log());

        Assert.True(settings.KeyHelpSeen);
        Assert.True(settings.WeaponHints);
        Assert.Null(settings.Window);
        foreach (var pair in worked)
        {
            var (weapon, part) = (pair.Split(':')[0], pair.Split(':')[1]);
            Assert.True(settings.HintWorked(weapon, part), pair);
        }
        // No row contains this pair, so it starts out false. Marking it must work even where
        // hintsWorked was null or an array, and the new DesktopSettings shows that the mark
        // reached the disk beside the values kept from before.
        Assert.False(settings.HintWorked("1", "Slide"));
        settings.MarkHintWorked("1", "Slide");
        var again = new DesktopSettings(data, new Log());
        Assert.True(again.HintWorked("1", "Slide"));
        Assert.True(again.KeyHelpSeen);
        foreach (var pair in worked) Assert.True(again.HintWorked(pair.Split(':')[0], pair.Split(':')[1]), pair);
    }

    [Fact]
    public void The_log_keeps_the_previous_runs_lines_beside_it()
    {
        var data = Data("rotate");
        var log = new Log();
        // The first sink is disposed before the second is built, so its line is on disk when the
        // second start moves the old log to PreviousFileName.
        using (new ConsoleLog(log, data, verbose: false, new StringWriter())) log.Info("first run");
        log = new Log();
        using (new ConsoleLog(log, data, verbose: false, new StringWriter())) log.Info("second run");

        Assert.Equal(["second run"], File.ReadAllLines(Path.Combine(data, ConsoleLog.FileName)));
        Assert.Equal(["first run"], File.ReadAllLines(Path.Combine(data, ConsoleLog.PreviousFileName)));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("zero-link")]
    [InlineData("empty")]
    public void A_pipe_or_a_link_named_like_the_log_is_never_opened_and_the_log_is_written_afresh(string kind)
    {
        var data = Data("log-" + kind);
        var path = Path.Combine(data, ConsoleLog.FileName);
        Damage(path, kind);
        var log = new Log();
        var console = new StringWriter();

        using (WithoutWaiting(() => new ConsoleLog(log, data, verbose: false, console))) log.Info("played");

        // No link target means the link itself was replaced, not written through. This also has to
        // hold before the read below, which would never end on /dev/zero.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(["played"], File.ReadAllLines(path));
        Assert.Equal("", console.ToString());
    }

    [Fact]
    public void A_log_file_that_takes_no_more_bytes_sends_the_log_to_the_console_and_the_game_plays_on()
    {
        // /dev/full fails every write with "No space left on device", as a full disk does.
        var log = new Log();
        var console = new StringWriter();
        // The openFile argument swaps in the device for the usual log file. With bufferSize 0 the
        // stream holds nothing back, so an error comes from the write itself and not from a later
        // flush.
        using (var sink = new ConsoleLog(log, Data("full"), verbose: false, console,
            openFile: _ => new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)))
        {
            log.Info("scene loaded");
            log.Info("still playing");
            sink.Report("seed 7");
            log.Warning("low");
        }
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
        // The line the file failed on is said after the notice, and every later one, info lines too.
        var notice = lines[0];
        Assert.StartsWith("warning: the log file", notice);
        Assert.Contains("No space left on device", notice);
        Assert.Contains("the log goes to the console only", notice);
        Assert.Equal(["scene loaded", "still playing", "seed 7", "warning: low"], lines.Skip(1));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("zero-link")]
    [InlineData("huge")]
    [InlineData("empty")]
    [InlineData("file-link")]
    public void A_jit_profile_the_runtime_must_not_open_is_removed_before_the_start(string kind)
    {
        var data = Data("jit-" + kind);
        var path = Path.Combine(data, JitProfile.FileName);
        // The target lies outside the data folder, standing for a file the game does not own. Only
        // the link may go, and the target's text is compared at the end.
        var target = Path.Combine(_folder, "somebody-elses-file");
        if (kind == "file-link")
        {
            File.WriteAllText(target, "keep me");
            File.CreateSymbolicLink(path, target);
        }
        else Damage(path, kind);
        var entries = new List<LogEntry>();
        var log = new Log();
        log.Written += entries.Add;

        // True means a profile may still be used: the obstacle is gone and the runtime can write a
        // new file at that path.
        Assert.True(WithoutWaiting(() => JitProfile.Prepare(data, log)));

        // File.Exists follows links and is false for one whose target is missing, so LinkTarget is
        // checked as well to catch a link left behind.
        Assert.False(File.Exists(path) || new FileInfo(path).LinkTarget != null, "the profile is still there");
        Assert.Contains(entries, e => e.Level == LogLevel.Warning && e.Text.Contains(JitProfile.FileName));
        if (kind == "file-link") Assert.Equal("keep me", File.ReadAllText(target));
    }

    [Fact]
    public void A_good_jit_profile_is_kept_and_a_folder_in_its_place_stops_only_the_profile()
    {
        var data = Data("jit-good");
        var path = Path.Combine(data, JitProfile.FileName);
        File.WriteAllBytes(path, [1, 2, 3, 4]);
        var entries = new List<LogEntry>();
        var log = new Log();
        log.Written += entries.Add;
        Assert.True(JitProfile.Prepare(data, log));
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(path));
        // An empty list here also means that the warning found at the end can only come from the
        // second Prepare call.
        Assert.Empty(entries);

        File.Delete(path);
        Directory.CreateDirectory(path);
        // Unlike a bad file, a folder is not cleared away: Prepare returns false and logs a
        // warning, without throwing.
        Assert.False(JitProfile.Prepare(data, log));
        Assert.Contains(entries, e => e.Level == LogLevel.Warning && e.Text.Contains(JitProfile.FileName));
    }
}
