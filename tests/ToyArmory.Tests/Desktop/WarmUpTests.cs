using System.Globalization;
using System.Text.RegularExpressions;
using ToyArmory.Game.Content;

namespace ToyArmory.Tests.Desktop;

/// <summary>
/// `play --warm-up`: every picture of the catalogue is painted and on the GPU before the first frame, so a soak's
/// memory samples do not grow each time random play first reaches a weapon or a game.
/// </summary>
public sealed partial class WarmUpTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-warm-up-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ToyArmoryProcess.Result Play(XvfbSession display, params string[] args) =>
        ToyArmoryProcess.Run([.. args, "--data", Path.Combine(_folder, "data-" + Guid.NewGuid().ToString("N"))], TimeSpan.FromSeconds(120),
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy", ["ALSOFT_DRIVERS"] = "none" });

    [SkippableFact]
    public void A_warm_up_puts_every_catalogue_picture_on_the_GPU_before_the_first_frame()
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var catalogue = ArtCatalogue.All.Select(entry => entry.Draw().Texture).Distinct().Count();
        // 600 frames is the shortest counted run that logs its memory (after a tenth and at the end).
        string[] run = ["--scene", "2", "--size", "640x360", "--editor", "--frames", "600", "--verbose"];

        var cold = Play(display, run);
        var warm = Play(display, [.. run, "--warm-up"]);

        Assert.True(cold.ExitCode == 0, $"exit {cold.ExitCode}: {cold.Errors}");
        Assert.True(warm.ExitCode == 0, $"exit {warm.ExitCode}: {warm.Errors}");
        // Without it the GPU holds what one scene drew so far, a small part of the game's pictures.
        Assert.All(TexturesOnTheGpu(cold.Errors), count => Assert.True(count < catalogue / 4, $"{count} of {catalogue} without a warm-up"));
        var line = WarmUpLine().Match(warm.Errors);
        Assert.True(line.Success, warm.Errors);
        Assert.InRange(int.Parse(line.Groups["textures"].Value, CultureInfo.InvariantCulture), catalogue, int.MaxValue);
        var counts = TexturesOnTheGpu(warm.Errors);
        Assert.Equal(2, counts.Count);
        Assert.All(counts, count => Assert.InRange(count, catalogue, int.MaxValue));
    }

    private static List<int> TexturesOnTheGpu(string log) =>
        MemoryLine().Matches(log).Select(m => int.Parse(m.Groups["textures"].Value, CultureInfo.InvariantCulture)).ToList();

    [GeneratedRegex(@"warm-up: (?<textures>\d+) textures on the GPU in \d+ ms")]
    private static partial Regex WarmUpLine();

    [GeneratedRegex(@"memory at frame \d+: managed \d+ bytes, (?<textures>\d+) textures on the GPU", RegexOptions.Multiline)]
    private static partial Regex MemoryLine();
}
