using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Desktop;

/// <summary>
/// Where a window run's log goes. Every line goes to "toyarmory.log" in the data folder, written afresh at each
/// start; the console shows warnings and errors only (every line with --verbose), so a player's terminal is
/// not flooded with the game's own chatter. The run's report lines (its seed, screenshots saved, the first
/// frame) go to both.
/// </summary>
public sealed class ConsoleLog : IDisposable
{
    public const string FileName = "toyarmory.log";

    private readonly TextWriter _console;
    private readonly bool _verbose;
    private readonly object _gate = new();
    private readonly Queue<string> _recent = new();
    private StreamWriter? _file;

    public ConsoleLog(Log log, string dataFolder, bool verbose, TextWriter? console = null)
    {
        _console = console ?? Console.Error;
        _verbose = verbose;
        try
        {
            // Shared for reading and writing: a second window on the same data folder must not fail to start.
            var stream = new FileStream(Path.Combine(dataFolder, FileName), FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _console.WriteLine($"warning: no log file in {dataFolder} ({e.Message}); the log goes to the console only");
            _verbose = true;
        }
        log.Written += Write;
    }

    /// <summary>The last lines written, oldest first (for a crash report).</summary>
    public IReadOnlyList<string> RecentLines
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    private void Remember(string line)
    {
        if (_recent.Count == CrashReport.LogLines) _recent.Dequeue();
        _recent.Enqueue(line);
    }

    /// <summary>A line of the run's own report: on the console and in the file.</summary>
    public void Report(string line)
    {
        lock (_gate)
        {
            Remember(line);
            _console.WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    /// <summary>One line of the log: in the file, and on the console when it matters.</summary>
    public void Write(LogEntry entry)
    {
        var line = entry.Level switch
        {
            LogLevel.Warning => "warning: " + entry.Text,
            LogLevel.Error => "error: " + entry.Text,
            _ => entry.Text,
        };
        lock (_gate)
        {
            Remember(line);
            _file?.WriteLine(line);
            if (_verbose || entry.Level != LogLevel.Info) _console.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
