/*
 * Checks small parts of the desktop player by calling them directly, with no window, sound device
 * or child process. The cases cover window fitting and size parsing, pointer events, pitch and
 * resampling, the search for fonts, data folder and language, and the host overlay with its call
 * log. Surroundings such as the display size, the environment values and the font check are passed
 * in as arguments, so the expected values do not depend on the machine. The tests share no state
 * and can run in any order.
 */
using System.Numerics;
using ToyArmory.Cli;
using ToyArmory.Desktop;
using ToyArmory.Game.Host;
using ToyArmory.Host;
using ToyArmory.Runtime;

namespace ToyArmory.Tests.Desktop;

public sealed class DesktopPartsTests
{
    [Theory]
    [InlineData(WindowShape.Landscape, 1920, 1080, 1749, 984)]
    [InlineData(WindowShape.Portrait, 1920, 1080, 553, 984)]
    [InlineData(WindowShape.Portrait, 1080, 1920, 984, 1749)]
    [InlineData(WindowShape.Landscape, 1280, 1024, 1184, 666)]
    public void An_orientation_gets_the_largest_16_by_9_window_inside_the_margins(WindowShape orientation, int displayW, int displayH, int w, int h)
    {
        // In these rows the margins take 96 pixels off a side and fractions are dropped. On
        // 1920x1080 the height left is 984, which gives 984 * 16 / 9 = 1749 wide in landscape and
        // 984 * 9 / 16 = 553 in portrait. On 1280x1024 the width is the limit: 1184 * 9 / 16 =
        // 666.
        var (width, height) = WindowShaper.Fit(orientation, displayW, displayH);
        Assert.Equal((w, h), (width, height));
        Assert.Equal(orientation, WindowShaper.Of(width, height));
        Assert.True(width <= displayW - 2 * WindowShaper.Margin && height <= displayH - 2 * WindowShaper.Margin);
    }

    [Fact]
    public void The_pointer_is_reported_from_the_bottom_left_with_down_move_and_up()
    {
        var events = new List<(PointerEventKind, Vector2)>();
        var tracker = new PointerTracker();
        void Emit(PointerEventKind kind, Vector2 at) => events.Add((kind, at));
        // Samples carry y from the top, events from the bottom: with height 100, y 0 becomes 99
        // and y 99 becomes 0. The first sample, with the button up, and the repeated one at the
        // same place must give no event.
        tracker.Sample(false, 5, 5, 100, Emit);
        tracker.Sample(true, 10, 0, 100, Emit);
        tracker.Sample(true, 10, 0, 100, Emit);
        tracker.Sample(true, 20, 99, 100, Emit);
        tracker.Sample(false, 20, 99, 100, Emit);
        Assert.Equal([(PointerEventKind.Down, new Vector2(10, 99)), (PointerEventKind.Move, new Vector2(20, 0)), (PointerEventKind.Up, new Vector2(20, 0))], events);

        events.Clear();
        tracker.Sample(true, 1, 1, 100, Emit);
        // Release ends a press at its last known position, here (1, 98); the second call finds
        // nothing pressed and stays silent.
        tracker.Release(Emit);
        tracker.Release(Emit);
        Assert.Equal([(PointerEventKind.Down, new Vector2(1, 98)), (PointerEventKind.Up, new Vector2(1, 98))], events);
    }

    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(2f, 1f, true)]
    [InlineData(0.5f, -1f, true)]
    [InlineData(1.5f, 0.585f, true)]
    [InlineData(2.5f, 1.322f, false)]
    [InlineData(0.3f, -1.737f, false)]
    public void A_pitch_rate_maps_to_octaves_and_beyond_one_octave_to_a_copy(float rate, float octaves, bool fits)
    {
        // Octaves are the base-2 logarithm of the rate, compared to three decimals: 1.5 gives
        // 0.585. Rates from 0.5 to 2 lie within one octave either way, so 2.5 at 1.322 no longer
        // fits.
        Assert.Equal(octaves, PitchMapping.ToOctaves(rate), 3);
        Assert.Equal(fits, PitchMapping.FitsInstancePitch(rate));
    }

    [Fact]
    public void A_clip_played_at_twice_the_rate_is_half_as_long_and_keeps_its_shape()
    {
        float[] ramp = [0f, 0.25f, 0.5f, 0.75f, 1f, -1f, 0f, 0f];
        var same = ClipResampler.ToPcm16(ramp, channels: 1);
        // Eight mono samples take two bytes each. Byte offset 8 is therefore sample 4, the 1, and
        // offset 10 is sample 5, the -1, which shows that full scale is 32767 on both sides.
        Assert.Equal(16, same.Length);
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(same, 8));
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(same, 10));

        var fast = ClipResampler.ToPcm16(ramp, channels: 1, rate: 2f);
        // Double rate takes samples 0, 2, 4 and 6, which are 0, 0.5, 1 and 0; the half comes out
        // as 16383.5 and rounds to 16384.
        Assert.Equal([0, 16384, 32767, 0], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(fast, i * 2)));

        // Stereo frames stay together: left and right are never swapped by a resample.
        float[] stereo = [1f, -1f, 1f, -1f, 1f, -1f, 1f, -1f];
        var slow = ClipResampler.ToPcm16(stereo, channels: 2, rate: 0.5f);
        // Four stereo frames at half rate become eight, of two channels with two bytes each. The
        // loop below then steps four bytes, one frame, at a time.
        Assert.Equal(8 * 2 * 2, slow.Length);
        for (var i = 0; i < slow.Length; i += 4)
            Assert.True(BitConverter.ToInt16(slow, i) > 0 && BitConverter.ToInt16(slow, i + 2) < 0);
    }

    [Fact]
    public void Without_any_font_the_error_names_every_path_tried()
    {
        string[] candidates = ["/nowhere/a.ttf", "/nowhere/b.ttf"];
        // The second argument decides whether a path exists, so no real font folder is looked at.
        var error = Assert.Throws<FontNotFoundException>(() => FontLocator.Find(candidates, _ => false));
        Assert.Contains("/nowhere/a.ttf", error.Message);
        Assert.Contains("/nowhere/b.ttf", error.Message);
        Assert.Equal("/nowhere/b.ttf", FontLocator.Find(candidates, p => p.EndsWith("b.ttf")));
    }

    [Theory]
    [InlineData(DataFolderLocator.PlatformKind.Unix, "/x/data", "/x/data/toyarmory")]
    [InlineData(DataFolderLocator.PlatformKind.Unix, null, "/home/p/.local/share/toyarmory")]
    [InlineData(DataFolderLocator.PlatformKind.Unix, "relative/data", "/home/p/.local/share/toyarmory")]
    [InlineData(DataFolderLocator.PlatformKind.MacOS, "/x/data", "/home/p/Library/Application Support/ToyArmory")]
    public void The_data_folder_follows_the_platform(DataFolderLocator.PlatformKind platform, string? xdg, string expected)
    {
        // A relative XDG value counts as none and falls back to the home folder, and macOS does
        // not use the value at all.
        Assert.Equal(expected, DataFolderLocator.ForPlatform(platform, xdg, "/home/p", "/appdata"));
    }

    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de")]
    [InlineData(null, "", "sr_RS@latin", "sr")]
    [InlineData("C", "POSIX", "fr_FR", "fr")]
    [InlineData(null, null, null, "en")]
    [InlineData("C.UTF-8", null, null, "en")]
    public void The_language_comes_from_the_first_locale_that_names_one(string? all, string? messages, string? lang, string expected)
    {
        // The three values are tried in order. Null, empty, C and POSIX name no language and pass
        // the turn on; when nothing is left the answer is en.
        Assert.Equal(expected, SystemLanguage.FromLocale(all, messages, lang));
    }

    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("360X640", 360, 640)]
    [InlineData("10x10", 0, 0)]
    [InlineData("-5x300", 0, 0)]
    [InlineData("1280x", 0, 0)]
    [InlineData("1280x720x2", 0, 0)]
    [InlineData("16384x64", 16384, 64)]
    [InlineData("16385x720", 0, 0)]
    [InlineData("65535x65535", 0, 0)]
    [InlineData("+640x480", 0, 0)]
    [InlineData(" 640x480", 0, 0)]
    public void Window_sizes_are_parsed_strictly(string text, int w, int h)
    {
        // A width of 0 marks a row whose text must be refused. Both limits are inclusive, so
        // 16384x64 passes while 16385x720 does not.
        if (w != 0)
        {
            Assert.Equal((w, h), OptionValues.ScreenSize("--size", text, PlayOptions.MinWindowSide));
            return;
        }
        var refused = Assert.Throws<UsageException>(() => OptionValues.ScreenSize("--size", text, PlayOptions.MinWindowSide));
        Assert.Equal($"--size wants WIDTHxHEIGHT with both from 64 to 16384 pixels, got \"{text}\"", refused.Message);
    }

    [Fact]
    public void The_host_buttons_drawn_are_the_buttons_hit()
    {
        var buttons = new List<HostButtonArea>();
        var rating = new RatingOverlay(0);
        HostOverlayLayout.Buttons(rating, 800, 600, buttons);
        Assert.Equal([1, 2, 3, 4, 5], buttons.Where(b => b.Button == HostButton.Star).Select(b => b.Stars));
        foreach (var button in buttons)
            Assert.Equal(button, HostOverlayLayout.Hit(buttons, button.Area.Center.X, button.Area.Center.Y));
        Assert.Null(HostOverlayLayout.Hit(buttons, 0, 0));

        // An advert offers no button at all until it may be closed.
        var advert = new AdvertOverlay(HostMethods.ShowInterstitial, "Pong");
        // The list still holds the rating's buttons here, so it ends up empty only because Buttons
        // clears it before filling.
        HostOverlayLayout.Buttons(advert, 800, 600, buttons);
        Assert.Empty(buttons);
    }

    [Fact]
    public void The_call_log_keeps_the_newest_calls_first()
    {
        // With room for two, the third Add pushes out A. Index 0 is the newest call, and a null
        // argument leaves the bare name without parentheses.
        var calls = new HostCallLog(capacity: 2);
        calls.Add("A", null);
        calls.Add("B", "x");
        calls.Add("C", null);
        Assert.Equal(2, calls.Count);
        Assert.Equal(["C", "B(\"x\")"], new[] { calls[0], calls[1] });
    }
}
