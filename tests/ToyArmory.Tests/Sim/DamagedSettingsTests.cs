/*
 * Starts the game on a settings.json it can't read and checks that it still exits with zero, keeps
 * the damaged file as settings.json.corrupt-1 and goes on with empty settings. The `sim` test runs
 * twice over one data folder, so the second run reads what the first saved. The `play` test does
 * the same in a window on a virtual display, and is skipped when there is none.
 */
namespace ToyArmory.Tests.Sim;

/// <summary>A damaged settings file in the data folder: `sim` and `play` start with defaults and keep the file aside.</summary>
public sealed class DamagedSettingsTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    /// <summary>
    /// Both surrogate escapes are plain ASCII, so those files are sound as bytes and fail only once
    /// the string is unescaped. The third breaks earlier: 0xCC opens a two-byte sequence, but the
    /// "i" after it (0x69) can't continue one.
    /// </summary>
    public static TheoryData<string, byte[]> Damage() => new()
    {
        { "escaped lone surrogate as a value", "{\"Links\":\"\\ud800\",\"Last\":24}"u8.ToArray() },
        { "escaped lone surrogate as a key", "{\"\\udbff\":1,\"Last\":24}"u8.ToArray() },
        // One flipped bit in a file the game wrote: "L" (0x4C) became 0xCC.
        { "invalid UTF-8", [.. "{\"Last\":24,\""u8, 0xCC, .. "inks\":\"a|b\"}"u8] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Sim_starts_with_defaults_and_the_next_start_too(string kind, byte[] content)
    {
        var data = Path.Combine(_sim.Folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, "settings.json"), content);
        var script = _sim.WriteScript("1.0 dump\n");

        var first = _sim.Run("--scene", "1", "--input", script, "--data", data);
        Assert.True(first.ExitCode == 0, $"{kind}: exit {first.ExitCode}: {first.Error}");
        Assert.Contains(first.LogTexts, t => t.StartsWith($"Settings file {Path.Combine(data, "settings.json")} is damaged", StringComparison.Ordinal)
            && t.EndsWith("kept as settings.json.corrupt-1, starting with empty settings", StringComparison.Ordinal));
        // Compared byte for byte: the copy kept aside must not be decoded and written anew.
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(data, "settings.json.corrupt-1")));
        Assert.Empty(first.Of("error"));
        // Without this check the second run could find no file at all and pass for the wrong
        // reason.
        Assert.True(File.Exists(Path.Combine(data, "settings.json")), "the first start saved nothing");

        // The file the first start saved is whole: the second start reads it without a word.
        var second = _sim.Run("--scene", "1", "--input", script, "--data", data);
        Assert.True(second.ExitCode == 0, second.Error);
        Assert.DoesNotContain(second.LogTexts, t => t.StartsWith("Settings file", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(data, "settings.json.corrupt-2")));
    }

    [SkippableFact]
    public void Play_starts_with_defaults_in_the_window()
    {
        using var display = Desktop.XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var data = Path.Combine(_sim.Folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, "settings.json"), "{\"s\":\"\\ud800\"}"u8.ToArray());
        // SDL's dummy audio driver lets the window open on a machine with no sound device.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy", ["ALSOFT_DRIVERS"] = "none" };

        var result = ToyArmoryProcess.Run(["--frames", "30", "--size", "320x240", "--no-ads", "--data", data], TimeSpan.FromSeconds(60), environment);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("kept as settings.json.corrupt-1, starting with empty settings", result.Errors);
        Assert.True(File.Exists(Path.Combine(data, "settings.json.corrupt-1")));
    }
}
