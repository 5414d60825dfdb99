/*
 * Starts the program with different window arguments, key scripts and remembered settings, and
 * reads the window's size from the screenshot it leaves. Run and Remember share one data folder,
 * so a placement written by Remember is what the next Run finds at start. The later tests need no
 * display: they call the placement clamp, the settings, the background pause and the sound
 * directly.
 */
using SkiaSharp;
using ToyArmory.Desktop;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Tests.Desktop;

/// <summary>Full screen and the remembered window, in the real window under Xvfb (a 1280x1024 display).</summary>
public sealed class WindowModeTests : IDisposable
{
    /// <summary>
    /// Has to agree with the size of the display that XvfbSession opens, since full screen is
    /// recognised by it.
    /// </summary>
    private const int DisplayWidth = 1280, DisplayHeight = 1024;
    private readonly string _folder = Directory.CreateTempSubdirectory("toyarmory-modes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Plays once and returns the screenshot's width and height. With a script the run ends by
    /// itself; without one it stops after 20 frames. Runs within one test use the same data folder,
    /// so settings carry over between them.
    /// </summary>
    private (int Width, int Height) Run(string? script, params string[] args)
    {
        using var display = XvfbSession.Start();
        Skip.If(display.Display == null, display.SkipReason);
        var shot = Path.Combine(_folder, "shot.png");
        // Removes the picture of an earlier run in the same test, so a run that writes none cannot
        // pass with the old one. Delete does nothing when the file is not there.
        File.Delete(shot);
        List<string> all = ["--data", Path.Combine(_folder, "data"), "--scene", "1", "--no-ads", "--screenshot", shot, .. args];
        if (script != null)
        {
            File.WriteAllText(Path.Combine(_folder, "script.txt"), script);
            all.AddRange(["--input", Path.Combine(_folder, "script.txt")]);
        }
        else all.AddRange(["--frames", "20"]);
        var result = ToyArmoryProcess.Run(all, TimeSpan.FromSeconds(90),
            new Dictionary<string, string?> { ["DISPLAY"] = display.Display, ["SDL_AUDIODRIVER"] = "dummy" });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        using var bitmap = SKBitmap.Decode(shot);
        return (bitmap.Width, bitmap.Height);
    }

    /// <summary>
    /// Writes the settings file by hand, replacing the one there, so that even sizes no real window
    /// could have can be tried. The flag is spelled out because C# prints a bool as "True", which
    /// is not JSON.
    /// </summary>
    private void Remember(WindowPlacement placement)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, DesktopSettings.FileName),
            $$"""{ "window": { "x": {{placement.X}}, "y": {{placement.Y}}, "width": {{placement.Width}}, "height": {{placement.Height}}, "fullScreen": {{(placement.FullScreen ? "true" : "false")}} } }""");
    }

    [SkippableFact]
    public void Fullscreen_fills_the_display()
    {
        Assert.Equal((DisplayWidth, DisplayHeight), Run(null, "--fullscreen", "--size", "640x360"));
    }

    [SkippableTheory]
    [InlineData("F11")]
    [InlineData("ALT+ENTER")]
    public void The_full_screen_keys_toggle_it_on_and_back_to_the_window(string key)
    {
        // One press must leave the window full screen; the second run presses at 0.5 and again at
        // 1 second and must end at the size asked for.
        Assert.Equal((DisplayWidth, DisplayHeight), Run($"0.5 key {key}\n", "--size", "640x360"));
        Assert.Equal((640, 360), Run($"0.5 key {key}\n1 key {key}\n", "--size", "640x360"));
    }

    [SkippableTheory]
    // A remembered size is restored; one larger than the display is fitted to it, less the margins.
    [InlineData(700, 400, false, 700, 400)]
    [InlineData(5000, 3000, false, DisplayWidth - 96, DisplayHeight - 96)]
    [InlineData(700, 400, true, DisplayWidth, DisplayHeight)]
    public void The_remembered_window_is_restored_on_the_display_there_is(int width, int height, bool fullScreen, int expectedWidth, int expectedHeight)
    {
        // The position is far off the display on purpose and must not stop the size from being
        // restored. For 5000x3000 the result is 1280 - 96 = 1184 by 1024 - 96 = 928.
        Remember(new WindowPlacement(-3000, 9000, width, height, fullScreen));
        Assert.Equal((expectedWidth, expectedHeight), Run(null));
    }

    [SkippableTheory]
    // A remembered size below the smallest window the game opens is no size to restore: the window opens at the
    // size a first start gives it.
    [InlineData(-100, -100)]
    [InlineData(700, -100)]
    [InlineData(int.MinValue, int.MinValue)]
    [InlineData(0, 0)]
    public void A_remembered_size_too_small_for_a_window_gives_the_first_starts_size(int width, int height)
    {
        // Measures the size of a first start before any placement is remembered, so the test need
        // not know the number.
        var first = Run(null);
        Remember(new WindowPlacement(10, 10, width, height, false));
        Assert.Equal(first, Run(null));
        // Rules out that the size was merely raised to the smallest side allowed, which would hide
        // the difference between the two.
        Assert.NotEqual((PlayOptions.MinWindowSide, PlayOptions.MinWindowSide), first);
    }

    [Fact]
    public void A_remembered_window_off_every_display_comes_back_onto_the_first()
    {
        // Two displays side by side: the first covers x from 0 to 1920, the second from 1920 to
        // 3200.
        DisplayBounds[] displays = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
        // x = 2100 already fits the second display, as 2100 + 800 = 2900, so only y moves, from
        // -50 to 0.
        Assert.Equal(new WindowPlacement(2100, 0, 800, 600, false),
            WindowPlacementClamp.Clamp(new WindowPlacement(2100, -50, 800, 600, false), displays, 64));
        // This window touches neither display and goes to the first: x rises to 0, and y drops to
        // 1080 - 600 = 480.
        Assert.Equal(new WindowPlacement(0, 480, 800, 600, false),
            WindowPlacementClamp.Clamp(new WindowPlacement(-5000, 900, 800, 600, false), displays, 64));
        // Spanning x from 1900 to 3300, this window covers 20 pixels of the first display's width
        // and 1280 of the second's, and lands on the second. It is too large there, so it shrinks
        // to 1184x928, and the full-screen flag is kept.
        Assert.Equal(new WindowPlacement(1920, 0, 1280 - 96, 1024 - 96, true),
            WindowPlacementClamp.Clamp(new WindowPlacement(1900, 0, 1400, 1100, true), displays, 64));
    }

    [Fact]
    public void Settings_survive_a_restart_and_a_broken_file_gives_the_defaults()
    {
        var data = Path.Combine(_folder, "settings");
        var log = new Log();
        var settings = new DesktopSettings(data, log);
        Assert.True(settings.PauseInBackground);
        settings.SetWindow(new WindowPlacement(10, 20, 800, 450, true));
        settings.SetKeyHelpSeen();
        // A second object on the same folder stands for a restart: it can know the values only
        // from the file, so the setters must have written them.
        var again = new DesktopSettings(data, log);
        Assert.Equal(new WindowPlacement(10, 20, 800, 450, true), again.Window);
        Assert.True(again.KeyHelpSeen);

        // A file that cannot be parsed must not throw; the window is then null and pausing stays
        // on.
        File.WriteAllText(Path.Combine(data, DesktopSettings.FileName), "{ not json");
        var broken = new DesktopSettings(data, log);
        Assert.Null(broken.Window);
        Assert.True(broken.PauseInBackground);

        // A file with a single key is valid too, and its value wins over the default of true.
        File.WriteAllText(Path.Combine(data, DesktopSettings.FileName), """{ "pauseInBackground": false }""");
        Assert.False(new DesktopSettings(data, log).PauseInBackground);
    }

    [Fact]
    public void The_game_waits_only_while_the_window_is_away_and_only_when_the_setting_allows()
    {
        // Changed fires on a change of state, not on each update: the first active update and the
        // repeated inactive one raise nothing, so four updates give just true and false.
        var pause = new BackgroundPause(enabled: true);
        var changes = new List<bool>();
        pause.Changed += changes.Add;
        pause.Update(windowActive: true);
        pause.Update(windowActive: false);
        pause.Update(windowActive: false);
        Assert.True(pause.Paused);
        pause.Update(windowActive: true);
        Assert.Equal([true, false], changes);

        // With the setting off, an inactive window does not pause the game.
        var off = new BackgroundPause(enabled: false);
        off.Update(windowActive: false);
        Assert.False(off.Paused);

        // Being away and being muted each bring the volume to 0. It is back at 1 once the window
        // has returned and mute has been toggled twice.
        var sound = new DesktopSound();
        sound.SetAway(true);
        Assert.Equal(0f, sound.Volume);
        sound.SetAway(false);
        sound.ToggleMute();
        Assert.Equal(0f, sound.Volume);
        sound.ToggleMute();
        Assert.Equal(1f, sound.Volume);
    }
}
