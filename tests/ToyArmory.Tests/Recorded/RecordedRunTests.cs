using System.Runtime.CompilerServices;

namespace ToyArmory.Tests.Recorded;

/// <summary>
/// Seeded `sim` runs of every scene and every weapon, played from the input scripts in runs/, whose whole event
/// streams (scene loads, logs, host calls, sounds, stored keys, dumps of every object) were recorded once and must
/// come out the same, line for line. A change that is meant to alter none of what a player, a stored file or the
/// host sees (a rename, a move, a new layer) proves it here. Where a change is meant to alter what a run shows,
/// record anew and read the diff of the .jsonl files: `TOYARMORY_RECORD=1 dotnet test --filter RecordedRunTests`.
/// Each script's first line holds its sim options after `# `; the data folder is a new one each run, written as
/// `&lt;data&gt;` where a line names it.
/// </summary>
public sealed class RecordedRunTests
{
    private static string RunsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "runs");

    public static TheoryData<string> Runs() =>
        [.. Directory.GetFiles(RunsFolder(), "*.txt").Select(Path.GetFileNameWithoutExtension).Order().OfType<string>()];

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_recorded_run_plays_the_same_events_again(string run)
    {
        var script = Path.Combine(RunsFolder(), run + ".txt");
        var recording = Path.Combine(RunsFolder(), run + ".jsonl");
        var options = File.ReadLines(script).First();
        Assert.StartsWith("# --", options);

        var data = Directory.CreateTempSubdirectory("toyarmory-recorded-");
        try
        {
            string[] args = ["sim", .. options[2..].Split(' ', StringSplitOptions.RemoveEmptyEntries), "--data", data.FullName, "--input", script];
            var result = ToyArmoryProcess.Run(args, TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, result.Errors);
            var played = result.Output.Replace(data.FullName, "<data>").Split('\n', StringSplitOptions.RemoveEmptyEntries);

            if (Environment.GetEnvironmentVariable("TOYARMORY_RECORD") == "1")
                File.WriteAllLines(recording, played);
            var recorded = File.ReadAllLines(recording);
            var first = Enumerable.Range(0, Math.Min(played.Length, recorded.Length)).FirstOrDefault(i => played[i] != recorded[i], -1);
            Assert.True(first < 0 && played.Length == recorded.Length,
                first >= 0
                    ? $"{run}: line {first + 1} differs\n  recorded: {recorded[first]}\n  played:   {played[first]}"
                    : $"{run}: {played.Length} lines played, {recorded.Length} recorded");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
