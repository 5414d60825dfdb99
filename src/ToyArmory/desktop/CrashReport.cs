using System.Globalization;
using System.Reflection;
using System.Text;

namespace ToyArmory.Desktop;

/// <summary>What a window run knew when an unexpected error ended it.</summary>
public sealed record CrashFacts(DateTime Time, int Seed, string Scene, IReadOnlyList<string> LastLogLines, Exception Error);

/// <summary>
/// The report an unhandled error in the window leaves in the data folder (a run on a private copy leaves it in the
/// folder it was asked to play on, see <see cref="PlayDataFolder.WriteCrashReport"/>): time, version, seed, scene, the last log
/// lines and the stack, in a file of its own ("crash-yyyyMMdd-HHmmss.txt"), so a player can send it and a
/// developer replay the run with its seed. Settings are saved at each write, so nothing of them is lost.
/// </summary>
public static class CrashReport
{
    public const int LogLines = 200;

    public static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CrashReport).Assembly.GetName().Version?.ToString() ?? "unknown";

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
        try
        {
            Directory.CreateDirectory(dataFolder);
            var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text.ToString());
            for (var n = 1; ; n++)
            {
                var path = Path.Combine(dataFolder, n == 1 ? $"crash-{facts.Time:yyyyMMdd-HHmmss}.txt" : $"crash-{facts.Time:yyyyMMdd-HHmmss}-{n}.txt");
                if (File.Exists(path) || new FileInfo(path).LinkTarget != null) continue;
                try
                {
                    // A name of its own, made by an exclusive create: never another run's report, never through a link.
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                    file.Write(bytes);
                    return path;
                }
                catch (IOException) when (File.Exists(path) || new FileInfo(path).LinkTarget != null) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
