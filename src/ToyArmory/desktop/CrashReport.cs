using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using ToyArmory.Platform;

namespace ToyArmory.Desktop;

/// <summary>What a window run knew when an unexpected error ended it.</summary>
public sealed record CrashFacts(DateTime Time, int Seed, string Scene, IReadOnlyList<string> LastLogLines, Exception Error);

/// <summary>
/// The report an unhandled error in the window leaves in the data folder (a run on a private copy leaves it in the
/// folder it was asked to play on, see <see cref="PlayDataFolder.WriteCrashReport"/>): time, version, seed, scene, the last log
/// lines and the stack, in a file of its own ("crash-yyyyMMdd-HHmmss.txt"), so a player can send it and a
/// developer replay the run with its seed. Settings are saved at each write, so nothing of them is lost. Only the
/// last <see cref="KeptReports"/> reports are kept.
/// </summary>
public static partial class CrashReport
{
    public const int LogLines = 200;
    /// <summary>Reports kept in the data folder: each new one removes the oldest beyond these.</summary>
    public const int KeptReports = 10;

    public static string Version => BuildInfo.Version;

    /// <summary>Writes the report and returns its path; a report that cannot be written returns null.</summary>
    public static string? Write(string dataFolder, CrashFacts facts)
    {
        var text = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"ToyArmory crash report")
            .AppendLine(CultureInfo.InvariantCulture, $"time: {facts.Time:yyyy-MM-dd HH:mm:ss}")
            .AppendLine(CultureInfo.InvariantCulture, $"version: {Version}")
            .AppendLine(CultureInfo.InvariantCulture, $"seed: {facts.Seed} (replay with --seed {facts.Seed})")
            .AppendLine(CultureInfo.InvariantCulture, $"scene: {facts.Scene}")
            .AppendLine()
            .AppendLine(CultureInfo.InvariantCulture, $"last {facts.LastLogLines.Count} log lines:");
        foreach (var line in facts.LastLogLines) text.AppendLine("  " + line);
        text.AppendLine().AppendLine("error:").AppendLine(facts.Error.ToString());
        string? path = null;
        try
        {
            Directory.CreateDirectory(dataFolder);
            var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text.ToString());
            for (var n = 1; path == null; n++)
            {
                var candidate = Path.Combine(dataFolder, n == 1 ? $"crash-{facts.Time:yyyyMMdd-HHmmss}.txt" : $"crash-{facts.Time:yyyyMMdd-HHmmss}-{n}.txt");
                if (File.Exists(candidate) || new FileInfo(candidate).LinkTarget != null) continue;
                try
                {
                    // A name of its own, made by an exclusive create: never another run's report, never through a link.
                    using var file = new FileStream(candidate, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                    path = candidate;
                    file.Write(bytes);
                }
                catch (IOException) when (path == null && (File.Exists(candidate) || new FileInfo(candidate).LinkTarget != null)) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A report cut short (a full disk) tells nothing: none is left.
            if (path != null) TryDelete(path);
            return null;
        }
        KeepLatest(dataFolder);
        return path;
    }

    /// <summary>Removes all but the <see cref="KeptReports"/> latest reports (by the time and number in their names);
    /// no other file is touched.</summary>
    private static void KeepLatest(string dataFolder)
    {
        try
        {
            var reports = Directory.EnumerateFiles(dataFolder, "crash-*.txt")
                .Select(path => (Path: path, Match: ReportName().Match(Path.GetFileName(path))))
                .Where(r => r.Match.Success)
                .OrderByDescending(r => r.Match.Groups[1].Value, StringComparer.Ordinal)
                .ThenByDescending(r => r.Match.Groups[2].Success ? int.Parse(r.Match.Groups[2].Value, CultureInfo.InvariantCulture) : 1);
            foreach (var (path, _) in reports.Skip(KeptReports)) TryDelete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    [GeneratedRegex(@"^crash-(\d{8}-\d{6})(?:-(\d{1,9}))?\.txt$", RegexOptions.CultureInvariant)]
    private static partial Regex ReportName();
}
