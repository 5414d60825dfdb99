/*
 * Covers how ConsoleLog splits lines between the console and the log file, in process with a
 * StringWriter as the console, and once through the real program on a virtual display. A sink
 * listens to a Log from its construction, so tests create it first, log through the Log, and
 * dispose it before they read the file. The folder is shared within one test only and is deleted
 * afterwards.
 */
using ToyArmory.Desktop;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Tests.Desktop;

/// <summary>A window run's console carries warnings, errors and its own report; everything goes to the log file.</summary>
public sealed class ConsoleLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-console-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Verbose adds the info line to the console and changes nothing else. Text given to Report
    /// appears in both modes, without a level prefix.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "warning: low", "error: broke", "seed 7" })]
    [InlineData(true, new[] { "Scene 'Stack' (3) loaded", "warning: low", "error: broke", "seed 7" })]
    public void The_console_shows_what_matters_and_the_file_keeps_every_line(bool verbose, string[] onConsole)
    {
        var log = new Log();
        var console = new StringWriter();
        using (var sink = new ConsoleLog(log, _folder, verbose, console))
        {
            log.Info("Scene 'Stack' (3) loaded");
            log.Warning("low");
            log.Error("broke");
            sink.Report("seed 7");
        }
        Assert.Equal(onConsole, console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
        Assert.Equal(["Scene 'Stack' (3) loaded", "warning: low", "error: broke", "seed 7"],
            File.ReadAllLines(Path.Combine(_folder, ConsoleLog.FileName)));
    }

    [Fact]
    public void A_second_window_on_the_same_data_folder_still_logs_and_one_that_cannot_write_says_so()
    {
        // The first sink stays open while the second is built on the same folder, so both want the
        // same log file at once. The empty console shows that the second found a file to write to.
        var first = new ConsoleLog(new Log(), _folder, verbose: false, new StringWriter());
        var console = new StringWriter();
        using (new ConsoleLog(new Log(), _folder, verbose: false, console)) { }
        first.Dispose();
        Assert.Equal("", console.ToString());

        // This folder is never created, so the log file cannot be opened there.
        var blocked = Path.Combine(_folder, "no-folder-here");
        var log = new Log();
        console = new StringWriter();
        using (new ConsoleLog(log, blocked, verbose: false, console)) log.Info("still seen");
        Assert.Contains("no log file", console.ToString());
        Assert.Contains("still seen", console.ToString()); // without a file every line goes to the console
    }

    [SkippableFact]
    public void A_window_without_a_sound_card_prints_one_line_about_it_and_no_native_chatter()
    {
        using var display = XvfbSession.Start();
        // Without a virtual display no window can open, so the test is skipped with the session's
        // reason.
        Skip.If(display.Display == null, display.SkipReason);
        var data = Path.Combine(_folder, "data");
        var result = ToyArmoryProcess.Run(["--scene", "3", "--size", "360x640", "--frames", "3", "--data", data], TimeSpan.FromSeconds(90),
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.DoesNotContain("ALSA lib", result.Errors);
        Assert.DoesNotContain("Scene 'Stack' (3) loaded", result.Errors);
        Assert.Contains("Scene 'Stack' (3) loaded", File.ReadAllText(Path.Combine(data, ConsoleLog.FileName)));
        // Zero lines are right on a machine with a sound card and one on a machine without, so
        // only the upper bound is checked.
        Assert.True(result.Errors.Split('\n').Count(l => l.Contains("audio device")) <= 1, result.Errors);
    }
}
