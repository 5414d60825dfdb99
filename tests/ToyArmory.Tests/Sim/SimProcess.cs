/*
 * Starts the sim command for a test and gives back its result, with a temporary folder for the
 * scripts and data that lasts until Dispose. Files stay in that folder between runs, so one run
 * can build on the data of another.
 */
using System.Text.Json;

namespace ToyArmory.Tests.Sim;

/// <summary>`toyarmory sim` as its own process: its exit code, its JSON lines parsed, its standard error.</summary>
public sealed class SimProcess : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("toyarmory-sim-");

    public string Folder => _temp.FullName;

    /// <summary>
    /// Returns the full path to pass to --input. A second script with the same name replaces the
    /// first.
    /// </summary>
    public string WriteScript(string text, string name = "input.txt")
    {
        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    public Result Run(params string[] args)
    {
        // Puts the sim subcommand in front of the arguments and gives the process a limit of 60
        // seconds.
        var run = ToyArmoryProcess.Run(["sim", .. args], TimeSpan.FromSeconds(60));
        return new Result(run.ExitCode, run.Output, run.Errors);
    }

    /// <summary>
    /// Removes whatever the runs left in the folder too, so results must be read before this.
    /// </summary>
    public void Dispose() => _temp.Delete(recursive: true);

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        /// <summary>
        /// Parses the whole output again on each access, and throws if a line is not valid JSON.
        /// Clone makes the elements independent of their documents.
        /// </summary>
        public IReadOnlyList<JsonElement> Events => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();

        /// <summary>
        /// Keeps the order of the output and is evaluated when enumerated.
        /// </summary>
        public IEnumerable<JsonElement> Of(string kind) => Events.Where(e => e.GetProperty("event").GetString() == kind);

        public IEnumerable<string> LogTexts => Of("log").Select(e => e.GetProperty("text").GetString()!);
    }
}
