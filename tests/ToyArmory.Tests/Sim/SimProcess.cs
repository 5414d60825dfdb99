using System.Diagnostics;
using System.Text.Json;

namespace ToyArmory.Tests.Sim;

/// <summary>`toyarmory sim` as its own process: its exit code, its JSON lines parsed, its standard error.</summary>
public sealed class SimProcess : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("toyarmory-sim-");

    public string Folder => _temp.FullName;

    public string WriteScript(string text, string name = "input.txt")
    {
        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    public Result Run(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "toyarmory.dll"));
        info.ArgumentList.Add("sim");
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("sim did not finish: " + error.Result);
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    public void Dispose() => _temp.Delete(recursive: true);

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public IReadOnlyList<JsonElement> Events => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();

        public IEnumerable<JsonElement> Of(string kind) => Events.Where(e => e.GetProperty("event").GetString() == kind);

        public IEnumerable<string> LogTexts => Of("log").Select(e => e.GetProperty("text").GetString()!);
    }
}
