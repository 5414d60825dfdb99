using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using ToyArmory.Sim;

namespace ToyArmory.Soak;

/// <summary>
/// The soak in the window: for each scene a `toyarmory play` of its own, fed the same kind of random
/// script, its resident memory sampled from outside every two seconds, its errors read from its log, its
/// managed heap and GPU textures from the lines it writes after a tenth of the run and at the end, and
/// its slowest frame from its last line.
/// </summary>
public sealed partial class WindowSoak(SoakOptions options, TextWriter progress)
{
    private static readonly TimeSpan SampleEvery = TimeSpan.FromSeconds(2);

    public IReadOnlyList<SoakResult> Run()
    {
        var results = new List<SoakResult>();
        foreach (var (index, name) in SimScenes.List())
        {
            // The runtime's demo is a sim scene only; the window plays the game's.
            if (name == "demo") continue;
            if (options.Scenes.Count > 0 && !options.Scenes.Contains(index)) continue;
            var result = RunScene(index, name);
            progress.WriteLine("window " + result.Describe());
            results.Add(result);
        }
        return results;
    }

    private SoakResult RunScene(int index, string name)
    {
        var result = new SoakResult($"scene {index} {name}") { Managed = new MemoryTrend() };
        var folder = Directory.CreateTempSubdirectory("toyarmory-soak-").FullName;
        try
        {
            var seconds = options.Minutes * 60;
            var frames = (long)Math.Ceiling(seconds * 60);
            var (width, height) = options.WindowSize;
            var script = Path.Combine(folder, "monkey.txt");
            // The window turns to portrait for some games, and script points are window pixels: the
            // taps stay in the square both shapes share.
            var side = Math.Min(width, height);
            File.WriteAllText(script, MonkeyScript.Text(options.Seed + index, seconds, side, side));
            string[] args =
            [
                "play", "--scene", index.ToString(CultureInfo.InvariantCulture), "--input", script,
                "--frames", frames.ToString(CultureInfo.InvariantCulture), "--size", $"{width}x{height}",
                "--seed", options.Seed.ToString(CultureInfo.InvariantCulture), "--data", Path.Combine(folder, "data"),
                // Outside the phone: no exit panel whose Yes a random tap could press to end the run early.
                "--editor",
                // Every picture painted and on the GPU before the first frame, as sim's first pass warms its second:
                // otherwise the resident set grows each time random play first reaches a weapon or a game.
                "--warm-up",
                // Its memory and end-of-run lines are info lines, which the console shows only with --verbose.
                "--verbose",
            ];
            using var process = Process.Start(StartInfo(args)) ?? throw new InvalidOperationException("toyarmory did not start");
            var errors = new List<string>();
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();

            var started = Stopwatch.GetTimestamp();
            // Game time in the window is 60 Hz frames; allow it twice that in real time before calling it a hang.
            var limit = TimeSpan.FromSeconds(seconds * 2 + 120);
            while (!process.WaitForExit(SampleEvery))
            {
                var elapsed = Stopwatch.GetElapsedTime(started);
                try
                {
                    process.Refresh();
                    result.Resident.Add(elapsed.TotalSeconds, process.WorkingSet64);
                }
                catch (InvalidOperationException) { break; }
                if (elapsed > limit)
                {
                    process.Kill(entireProcessTree: true);
                    result.Failure = $"did not end within {limit.TotalMinutes:0} min";
                    break;
                }
            }
            process.WaitForExit();

            lock (errors)
            {
                foreach (var line in errors.Where(l => l.StartsWith("error: ", StringComparison.Ordinal)))
                    (ScriptErrorLine().IsMatch(line) ? result.ScriptErrors : result.OtherErrors).Add(line["error: ".Length..]);
                foreach (var line in errors)
                {
                    var memory = MemoryLine().Match(line);
                    if (memory.Success)
                    {
                        var frame = long.Parse(memory.Groups["frame"].Value, CultureInfo.InvariantCulture);
                        result.Managed!.Add(frame / 60.0, long.Parse(memory.Groups["bytes"].Value, CultureInfo.InvariantCulture));
                        result.Textures.Add(int.Parse(memory.Groups["textures"].Value, CultureInfo.InvariantCulture));
                    }
                    var loaded = SceneLoadedLine().Match(line);
                    if (loaded.Success) result.ScenesVisited.Add(loaded.Groups["name"].Value);
                    var end = RunEndLine().Match(line);
                    if (!end.Success) continue;
                    result.Frames = long.Parse(end.Groups["frames"].Value, CultureInfo.InvariantCulture);
                    result.SlowestFrameMs = double.Parse(end.Groups["ms"].Value, CultureInfo.InvariantCulture);
                    result.SlowestFrameAt = double.Parse(end.Groups["at"].Value, CultureInfo.InvariantCulture);
                }
            }
            result.Seconds = result.Frames / 60.0;
            if (result.Failure == null && process.ExitCode != 0) result.Failure = $"exit code {process.ExitCode}";
            if (result.Failure == null && result.Frames < frames) result.Failure = $"ended after {result.Frames} of {frames} frames";
            return result;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>This program again, whether it runs as its own executable or through `dotnet`.</summary>
    private static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(host) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(WindowSoak).Assembly.GetName().Name + ".dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return info;
    }

    // A script exception as the engine logs it: "OBJECT (Script): System.SomeException: message".
    [GeneratedRegex(@"^error: .* \([A-Za-z_]\w*\): [\w.]+Exception\b")]
    private static partial Regex ScriptErrorLine();

    [GeneratedRegex(@"^memory at frame (?<frame>\d+): managed (?<bytes>\d+) bytes, (?<textures>\d+) textures on the GPU$")]
    private static partial Regex MemoryLine();

    [GeneratedRegex(@"^Scene '(?<name>[^']+)' \(\d+\) loaded")]
    private static partial Regex SceneLoadedLine();

    [GeneratedRegex(@"^run ended after (?<frames>\d+) frames; slowest frame after start-up (?<ms>[\d.]+) ms at (?<at>[\d.]+) s$")]
    private static partial Regex RunEndLine();
}
