/*
 * Builds the `soak` command and, when it is invoked, turns its options into one SoakOptions that
 * both soaks share. The action checks the option texts first and returns at the first bad one,
 * before any scene is played. It then runs the sim soak, the window soak or both, one after the
 * other, and gathers their results in one list. That list decides the error lines, the verdict and
 * the exit code.
 */
using System.CommandLine;
using System.Globalization;

namespace ToyArmory.Soak;

/// <summary>`toyarmory soak`: random play across every scene for a long stretch of game time, in sim and in the window.</summary>
public static class SoakCommand
{
    public static Command Create()
    {
        // Numbers are taken as text so that the action parses them in the invariant culture and
        // words its own errors.
        var minutes = new Option<string?>("--minutes") { Description = "Minutes of game time for each scene (default 30)." };
        var seed = new Option<string?>("--seed") { Description = "Seed of the random play and of the game (default 1)." };
        var scenes = new Option<string?>("--scenes") { HelpName = "N,N,...", Description = "Only these scene numbers (default: every registered scene)." };
        var window = new Option<bool>("--window") { Description = "Also play every game scene in the window (one play process each, 60 frames a second of real time)." };
        var windowOnly = new Option<bool>("--window-only") { Description = "Only the window soak." };
        var command = new Command("soak", "Random input for a long run across every scene; reports script errors, memory growth and the slowest frame. Exit 0 when clean.")
        {
            minutes, seed, scenes, window, windowOnly,
        };
        command.SetAction(parse =>
        {
            var minutesText = parse.GetValue(minutes);
            var minutesValue = SoakOptions.DefaultMinutes;
            // Without the option the default stays, as TryParse is not reached. NaN needs the
            // IsFinite test, because it would pass both range comparisons.
            if (minutesText != null && (!double.TryParse(minutesText, NumberStyles.Float, CultureInfo.InvariantCulture, out minutesValue)
                || !double.IsFinite(minutesValue) || minutesValue < 0.1 || minutesValue > 24 * 60))
                return Fail($"--minutes wants a number from 0.1 to 1440, got \"{minutesText}\"");
            var seedValue = 1;
            if (parse.GetValue(seed) is { } seedText && !int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out seedValue))
                return Fail($"--seed wants a whole number, got \"{seedText}\"");
            var chosen = new HashSet<int>();
            if (parse.GetValue(scenes) is { } list)
                foreach (var part in list.Split(',', StringSplitOptions.TrimEntries))
                    if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || !chosen.Add(n))
                        return Fail($"--scenes wants distinct scene numbers separated by commas, got \"{list}\"");

            // --window-only wins over --window: given both, Sim is false and Window true.
            var options = new SoakOptions
            {
                Minutes = minutesValue,
                Seed = seedValue,
                Scenes = chosen,
                Sim = !parse.GetValue(windowOnly),
                Window = parse.GetValue(window) || parse.GetValue(windowOnly),
            };
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak: {options.Minutes:0.##} min of game time a scene, seed {options.Seed}{(options.Sim ? ", sim" : "")}{(options.Window ? ", window" : "")}"));
            var results = new List<SoakResult>();
            if (options.Sim) results.AddRange(new HeadlessSoak(options, Console.Out).RunAsync().GetAwaiter().GetResult());
            if (options.Window) results.AddRange(new WindowSoak(options, Console.Out).Run());
            foreach (var r in results)
            {
                // Script errors print with repeats, other errors once per text, five of each at
                // most per run.
                foreach (var error in r.ScriptErrors.Take(5)) Console.Error.WriteLine($"{r.Scene}: script error: {error}");
                foreach (var error in r.OtherErrors.Distinct().Take(5)) Console.Error.WriteLine($"{r.Scene}: logged error: {error}");
            }
            // All is true for an empty list, so the count test makes a run whose --scenes matched
            // nothing end with 1.
            var clean = results.Count > 0 && results.All(r => r.Clean);
            Console.Out.WriteLine(clean ? "soak: clean" : $"soak: NOT CLEAN ({results.Count(r => !r.Clean)} of {results.Count} runs)");
            return clean ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Returns the same exit code as a soak that is not clean; only the text on stderr differs.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine("soak: " + message);
        return 1;
    }
}
