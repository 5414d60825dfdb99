/*
 * Plays the same key and tap script in two child processes, one with hints and one without, and
 * compares the scene dumps they print. Each run has its own data folder, so what the first
 * remembers cannot reach the second. Afterwards the test opens both folders' settings itself to
 * see which parts were stored as worked.
 */
using System.Text.Json;
using ToyArmory.Desktop;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Tests.Desktop;

/// <summary>The weapons' first-use hints in the real window: they only look, and they remember what was worked.</summary>
public sealed class WeaponHintTests : IDisposable
{
    /// <summary>
    /// Each line is a time in seconds and a step. The dump comes last, so it shows the scene after
    /// the other steps.
    /// </summary>
    private const string ToPistolAndReload = "1.5 key SPACE\n3 tapobj HolderObj1\n5 key SPACE\n6 key SPACE\n7 dump\n";
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-hints-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Returns the run's standard output, which holds the dump. No frame count is passed, so the
    /// run has to end by itself, with exit code 0.
    /// </summary>
    private string Play(string data, bool hints)
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var script = Path.Combine(_folder, "script.txt");
        File.WriteAllText(script, ToPistolAndReload);
        List<string> args = ["--scene", "1", "--no-ads", "--size", "960x540", "--data", data, "--input", script,
            "--screenshot", Path.Combine(_folder, "shot.png")];
        if (hints) args.Add("--hints");
        var result = ToyArmoryProcess.Run(args, TimeSpan.FromSeconds(90),
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy" });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return result.Output;
    }

    [SkippableFact]
    public void With_hints_on_the_game_does_the_same_and_the_worked_parts_are_remembered()
    {
        var withHints = Path.Combine(_folder, "with");
        var without = Path.Combine(_folder, "without");
        var hinted = Play(withHints, hints: true);
        var plain = Play(without, hints: false);

        // The scene dump after the same presses: every object where it was, with or without hints.
        var dump = JsonDocument.Parse(hinted.Trim()).RootElement;
        // Parse accepts one JSON value and nothing after it, so the dump must be all that the run
        // printed.
        Assert.Equal("dump", dump.GetProperty("event").GetString());
        Assert.Equal(plain.Trim(), hinted.Trim());

        // A new settings object reads what the finished process left on disk. The script works the
        // magazine and a loose round but not the trigger, so two parts are remembered and the
        // third is not.
        var settings = new DesktopSettings(withHints, new Log());
        Assert.True(settings.HintWorked("1", Parts.Magazine));
        Assert.True(settings.HintWorked("1", Parts.LooseRound));
        Assert.False(settings.HintWorked("1", Parts.Trigger));
        // Without --hints the same presses leave nothing remembered.
        Assert.False(new DesktopSettings(without, new Log()).HintWorked("1", Parts.Magazine));
    }
}
