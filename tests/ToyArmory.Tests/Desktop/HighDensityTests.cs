using ToyArmory.Desktop;

namespace ToyArmory.Tests.Desktop;

/// <summary>The size arithmetic of high-density displays: screen units against drawable pixels.</summary>
public sealed class HighDensityTests
{
    [Theory]
    // window WxH (screen units), drawable WxH (pixels), scale
    [InlineData(1280, 720, 1280, 720, 1.0, 1.0)]
    [InlineData(1280, 720, 2560, 1440, 2.0, 2.0)]
    [InlineData(1000, 600, 1500, 900, 1.5, 1.5)]
    // A window not shown yet (SDL answers zero) counts as one, never as a division by zero.
    [InlineData(0, 0, 2560, 1440, 1.0, 1.0)]
    [InlineData(1280, 720, 0, 0, 1.0, 1.0)]
    public void The_scale_is_drawable_pixels_per_screen_unit(int w, int h, int dw, int dh, double x, double y)
    {
        var scale = DrawableScale.Of(w, h, dw, dh);
        Assert.Equal(x, scale.X, 6);
        Assert.Equal(y, scale.Y, 6);
        Assert.Equal(x == 1 && y == 1, scale.IsOne);
    }

    [Theory]
    [InlineData(1.0, 1366, 768, 1366, 768)]
    [InlineData(2.0, 1824, 1026, 3648, 2052)]
    // 150 %: a half pixel rounds to the even one; a side never comes out as nothing.
    [InlineData(1.5, 1001, 563, 1502, 844)]
    [InlineData(0.25, 1, 1, 1, 1)]
    public void Window_sizes_become_whole_drawable_pixels(double s, int w, int h, int pw, int ph)
    {
        Assert.Equal((pw, ph), new DrawableScale(s, s).ToPixels(w, h));
    }

    /// <summary>The first window on a 4K display at 200 % (1920x1080 points, less a 25-point menu bar): it fits the
    /// usable area in points, margins included, and its drawable at full resolution is twice that.</summary>
    [Theory]
    [InlineData(1920, 1055, 2.0, 1704, 959, 3408, 1918)]
    [InlineData(3840, 2112, 1.0, 3584, 2016, 3584, 2016)]
    [InlineData(2560, 1400, 1.5, 2318, 1304, 3477, 1956)]
    public void The_first_window_fits_the_usable_area_in_screen_units(int usableW, int usableH, double s,
        int w, int h, int pw, int ph)
    {
        var size = WindowShaper.Fit(WindowShape.Landscape, usableW, usableH);
        Assert.Equal((w, h), size);
        Assert.True(w <= usableW - 2 * WindowShaper.Margin && h <= usableH - 2 * WindowShaper.Margin);
        Assert.Equal((pw, ph), new DrawableScale(s, s).ToPixels(size.Width, size.Height));
    }
}
