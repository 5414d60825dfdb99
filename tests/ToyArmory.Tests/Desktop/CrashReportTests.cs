/*
 * Exercises CrashReport.Write directly: the text of a report, the names reports get, how many are
 * kept, and what happens when the folder cannot be used. The tests build CrashFacts with a fixed
 * time, so file names are predictable and clashes within one second can be forced. Write returns
 * the path of the new report, or null on failure, and the tests use those paths to tell which
 * files survive.
 */
using ToyArmory.Desktop;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Tests.Desktop;

/// <summary>What an unexpected error in the window leaves behind for the player to send.</summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-crash-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_report_names_the_time_version_seed_scene_last_log_lines_and_stack_and_a_second_one_does_not_overwrite_it()
    {
        var log = new Log();
        using var console = new ConsoleLog(log, _folder, verbose: false, new StringWriter());
        for (var i = 0; i < CrashReport.LogLines + 50; i++) log.Info($"line {i}");
        Exception error;
        // The exception is really thrown because one that is only constructed has no stack trace,
        // and the last assertion looks for this method's name in the trace.
        try { throw new InvalidOperationException("the renderer broke"); }
        catch (InvalidOperationException e) { error = e; }
        var facts = new CrashFacts(new DateTime(2026, 12, 24, 17, 30, 5), 77, "Stack", console.RecentLines, error);

        var first = CrashReport.Write(_folder, facts);
        // The same facts carry the same second, so both reports want one name. The second must get
        // another path and leave the first file alone.
        var second = CrashReport.Write(_folder, facts);

        Assert.NotNull(first);
        Assert.NotEqual(first, second);
        Assert.Equal("crash-20261224-173005.txt", Path.GetFileName(first));
        var text = File.ReadAllText(first);
        Assert.Contains("time: 2026-12-24 17:30:05", text);
        Assert.Contains("version: " + CrashReport.Version, text);
        Assert.Contains("seed: 77 (replay with --seed 77)", text);
        Assert.Contains("scene: Stack", text);
        Assert.Contains($"last {CrashReport.LogLines} log lines:", text);
        Assert.DoesNotContain("  line 49\n", text.Replace("\r", "")); // only the last 200 of 250
        Assert.Contains("  line 50", text);
        Assert.Contains("  line 249", text);
        Assert.Contains("System.InvalidOperationException: the renderer broke", text);
        Assert.Contains(nameof(The_report_names_the_time_version_seed_scene_last_log_lines_and_stack_and_a_second_one_does_not_overwrite_it), text);
    }

    [Fact]
    public void Only_the_last_reports_are_kept_and_nothing_else_in_the_folder_is_touched()
    {
        // The integer division i / 2 puts reports in pairs: i = 0 and 1 fall 100 minutes before
        // the base time, 2 and 3 fall 99 before it. Each pair shares a second, so its later report
        // needs a suffix.
        var facts = new CrashFacts(new DateTime(2026, 12, 24, 17, 30, 5), 1, "Loader", [], new InvalidOperationException("x"));
        // Older reports, two of them in one second; and files that only look like reports.
        var older = Enumerable.Range(0, CrashReport.KeptReports + 2)
            .Select(i => CrashReport.Write(_folder, facts with { Time = facts.Time.AddMinutes(-100 + i / 2) })!).ToList();
        // Each name misses the report pattern in its own way: no timestamp, an extra extension, or
        // no likeness at all. Clean-up must match the whole name, not just the "crash-" start.
        string[] others = ["crash-notes.txt", "crash-20200101-000000.txt.bak", "settings.json"];
        foreach (var other in others) File.WriteAllText(Path.Combine(_folder, other), "mine");

        var latest = CrashReport.Write(_folder, facts);

        // The oldest three go, the second of one second's two reports outliving the first.
        var kept = Directory.GetFiles(_folder).Where(p => !others.Contains(Path.GetFileName(p))).Order(StringComparer.Ordinal);
        // KeptReports + 3 reports were written in all, so indexes 0, 1 and 2 are gone. Index 3 is
        // the second of its pair, hence the "-2.txt" ending checked next.
        Assert.Equal(older.Skip(3).Append(latest!).Order(StringComparer.Ordinal), kept);
        Assert.EndsWith("-2.txt", older[3]);
        foreach (var other in others) Assert.Equal("mine", File.ReadAllText(Path.Combine(_folder, other)));
    }

    [Fact]
    public void A_report_that_cannot_be_written_returns_no_path()
    {
        // A regular file stands where the path needs a folder, so "below" cannot be created under
        // it.
        var blocked = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocked, "");
        var facts = new CrashFacts(DateTime.UnixEpoch, 1, "Loader", [], new InvalidOperationException("x"));
        Assert.Null(CrashReport.Write(Path.Combine(blocked, "below"), facts));
    }
}
