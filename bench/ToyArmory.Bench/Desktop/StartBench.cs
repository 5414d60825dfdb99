using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace ToyArmory.Bench.Desktop;

/// <summary>
/// <c>desktop-start [RUNS] [COMMAND...]</c>: starts the game that many times (default 7, the game beside this benchmark
/// through dotnet unless a command is given, for instance a published binary) with <c>play --frames 2</c> on one data
/// folder, and prints how long each took to its first frame, from the process's start, as the game reports it. The
/// first run of a new build records which methods a start compiles; the later ones compile them ahead on a spare core.
/// </summary>
public static partial class StartBench
{
    public static int Run(string[] args)
    {
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
        var command = args.Length > 1 ? args[1..] : ["dotnet", Path.Combine(AppContext.BaseDirectory, "toyarmory.dll")];
        var data = Directory.CreateTempSubdirectory("toyarmory-bench-start-").FullName;
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var start = new ProcessStartInfo(command[0]) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in command[1..]) start.ArgumentList.Add(a);
            foreach (var a in new[] { "play", "--frames", "2", "--size", "1280x720", "--data", data }) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var match = FirstFrame().Match(errors.Result);
            if (!match.Success)
            {
                Console.Error.WriteLine($"desktop-start: run {i + 1} reported no first frame (exit {process.ExitCode}): {errors.Result}");
                return 1;
            }
            var ms = double.Parse(match.Groups["ms"].Value, CultureInfo.InvariantCulture);
            times.Add(ms);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {i + 1}: first frame {ms:0} ms after the process started"));
        }
        var later = times.Skip(1).Order().ToList();
        if (later.Count > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"median of the runs after the first: {later[later.Count / 2]:0} ms (fastest {later[0]:0}, slowest {later[^1]:0})"));
        Directory.Delete(data, recursive: true);
        return 0;
    }

    [GeneratedRegex(@"first frame drawn \d+ ms after start \((?<ms>\d+) ms after the process started\)")]
    private static partial Regex FirstFrame();
}
