using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Desktop;

/// <summary>
/// Where a window run's log goes. Every line goes to "toyarmory.log" in the data folder, written afresh at each
/// start (the previous run's log is kept beside it as "toyarmory.previous.log"); the console shows warnings and
/// errors only (every line with --verbose), so a player's terminal is not flooded with the game's own chatter. The
/// run's report lines (its seed, screenshots saved, the first frame) go to both. A log file that cannot be made or
/// written (a read-only folder, a full disk) sends every line to the console instead and the game plays on.
/// </summary>
public sealed class ConsoleLog : IDisposable
{
    public const string FileName = "toyarmory.log";
    public const string PreviousFileName = "toyarmory.previous.log";

    private readonly TextWriter _console;
    private readonly object _gate = new();
    private readonly Queue<string> _recent = new();
    private readonly string _path;
    private bool _verbose;
    private StreamWriter? _file;

    public ConsoleLog(Log log, string dataFolder, bool verbose, TextWriter? console = null)
        : this(log, dataFolder, verbose, console, openFile: null)
    {
    }

    /// <param name="openFile">Opens the log file at a path (tests give a file that fails its writes); by default a new file.</param>
    internal ConsoleLog(Log log, string dataFolder, bool verbose, TextWriter? console, Func<string, Stream>? openFile)
    {
        _console = console ?? Console.Error;
        _verbose = verbose;
        _path = Path.Combine(dataFolder, FileName);
        try
        {
            KeepPrevious(dataFolder);
            // A new file, never an old entry opened: a pipe left there would hold the start until someone reads it,
            // and a link would write into whatever it points at. Shared for reading and writing, and for the next
            // start's renaming of it.
            openFile ??= path => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            _file = new StreamWriter(openFile(_path)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _console.WriteLine($"warning: no log file in {dataFolder} ({e.Message}); the log goes to the console only");
            _verbose = true;
        }
        log.Written += Write;
    }

    /// <summary>The last run's log becomes the previous one; anything else named like the log (a pipe, a device, a
    /// link, an empty file) is removed without being opened.</summary>
    private void KeepPrevious(string dataFolder)
    {
        if (!DataFileCheck.IsThere(_path) || Directory.Exists(_path) && new FileInfo(_path).LinkTarget == null) return;
        try
        {
            if (DataFileCheck.Problem(_path, long.MaxValue, followLinks: false) == null) File.Move(_path, Path.Combine(dataFolder, PreviousFileName), overwrite: true);
            else File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Written over rather than lost for good.
            _console.WriteLine($"warning: the previous log {_path} could not be kept ({e.Message})");
            File.Delete(_path);
        }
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
            // A file that fails here has the line said on the console with the notice.
            if (ToFile(line)) _console.WriteLine(line);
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
            if (ToFile(line) && (_verbose || entry.Level != LogLevel.Info)) _console.WriteLine(line);
        }
    }

    /// <summary>Writes the line to the file; false when the file just failed, after saying so and writing the line to
    /// the console (every later line goes there).</summary>
    private bool ToFile(string line)
    {
        if (_file == null) return true;
        try
        {
            _file.WriteLine(line);
            return true;
        }
        catch (IOException e)
        {
            Close();
            _verbose = true;
            _console.WriteLine($"warning: the log file {_path} cannot be written ({e.Message}); the log goes to the console only");
            _console.WriteLine(line);
            return false;
        }
    }

    private void Close()
    {
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }
}
