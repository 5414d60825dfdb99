/*
 * Plays timed input scripts in the real window on a virtual display and judges the result from
 * screenshots alone. Run writes the script, starts the game and returns one decoded picture per
 * requested time. The tests place those times between the script's steps, then compare the
 * pictures by ring colour, average brightness or pixel difference. The bitmaps belong to the
 * calling test, which disposes them at its end.
 */
using SkiaSharp;

namespace ToyArmory.Tests.Desktop;

/// <summary>The keyboard in the real window: `key` steps of an input script go through the same bindings as typed keys.</summary>
public sealed class KeyboardWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-keys-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The text of each time is both the key of the result and part of the file name, so "3.2" is
    /// read from shot-3.2.png and must be looked up in exactly that spelling.
    /// </summary>
    private Dictionary<string, SKBitmap> Run(string script, string times)
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var scriptFile = Path.Combine(_folder, "keys.txt");
        File.WriteAllText(scriptFile, script);
        var shot = Path.Combine(_folder, "shot.png");
        var result = ToyArmoryProcess.Run(
            ["--scene", "1", "--no-ads", "--size", "960x540", "--data", Path.Combine(_folder, "data"), "--input", scriptFile,
                "--screenshot", shot, "--screenshot-at", times],
            TimeSpan.FromSeconds(90), new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy" });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return times.Split(',').ToDictionary(t => t, t => SKBitmap.Decode(Path.Combine(_folder, $"shot-{t}.png")));
    }

    /// <summary>
    /// Counts exact matches of one colour with no tolerance, so blended edge pixels of the ring are
    /// left out.
    /// </summary>
    private static int RingPixels(SKBitmap bitmap)
    {
        var count = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (bitmap.GetPixel(x, y) == new SKColor(255, 214, 64)) count++;
        return count;
    }

    /// <summary>
    /// Averages the channels of every fourth pixel in both directions, giving 0 to 255. The divisor
    /// equals the number of values summed when both sides divide by four: 960x540 gives 240 * 135 *
    /// 3.
    /// </summary>
    private static double Brightness(SKBitmap bitmap)
    {
        double sum = 0;
        for (var y = 0; y < bitmap.Height; y += 4)
            for (var x = 0; x < bitmap.Width; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                sum += c.Red + c.Green + c.Blue;
            }
        return sum / (bitmap.Width / 4 * (bitmap.Height / 4) * 3);
    }

    [SkippableFact]
    public void Space_opens_the_title_and_an_arrow_shows_the_focus_ring_on_a_weapon_holder()
    {
        // The shots stand on either side of the arrow at 3.5. The limits of 50 and 800 pixels
        // leave room for a few stray pixels of the same colour.
        var shots = Run("1.5 key SPACE\n3.5 key DOWN\n", "3.2,4");
        Assert.True(RingPixels(shots["3.2"]) < 50, $"a ring before any arrow: {RingPixels(shots["3.2"])} px");
        Assert.True(RingPixels(shots["4"]) > 800, $"no ring after the arrow: {RingPixels(shots["4"])} px");
        foreach (var bitmap in shots.Values) bitmap.Dispose();
    }

    [SkippableFact]
    public void F1_shows_the_key_help_over_the_game_and_any_key_closes_it()
    {
        // One shot falls before F1, one while the help is open and one after M. The brightness
        // limits are relative to the first shot, so they hold for whatever the scene looks like.
        var shots = Run("1 key F1\n2 key M\n", "0.9,1.5,2.5");
        var before = Brightness(shots["0.9"]);
        Assert.True(Brightness(shots["1.5"]) < before * 0.8, $"the help does not darken the picture: {Brightness(shots["1.5"])} vs {before}");
        Assert.True(Brightness(shots["2.5"]) > before * 0.9, "the help stayed after a key");
        foreach (var bitmap in shots.Values) bitmap.Dispose();
    }

    [SkippableFact]
    public void Full_screen_and_back_leaves_the_same_picture_as_before()
    {
        var shots = Run("1.5 key SPACE\n3 tapobj HolderObj1\n5 key F11\n6 key F11\n", "4.8,5.5,7");
        // The middle shot lies between the two F11 presses and must be larger than the 960x540
        // window, which proves that full screen was really entered.
        Assert.Equal((1280, 1024), (shots["5.5"].Width, shots["5.5"].Height));
        var before = shots["4.8"];
        var after = shots["7"];
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
        // Every second pixel is sampled both ways, a quarter of the picture, and at most a
        // twentieth of those may differ. At 960x540 that is fewer than 6480 of 129600.
        var differing = 0;
        for (var y = 0; y < before.Height; y += 2)
            for (var x = 0; x < before.Width; x += 2)
            {
                var a = before.GetPixel(x, y);
                var b = after.GetPixel(x, y);
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 48) differing++;
            }
        // Only the drifting background bits move; the weapon and the buttons stay where they were.
        Assert.True(differing < before.Width * before.Height / 4 / 20, $"{differing} of {before.Width * before.Height / 4} sampled pixels changed");
        foreach (var bitmap in shots.Values) bitmap.Dispose();
    }
}
