/*
 * Checks that a screen's size and orientation change at once on request, and that a camera reading
 * the screen follows. ScreenState is tested on its own for its values and events, and once through
 * an engine for the effect on a camera.
 */
using System.Numerics;

namespace ToyArmory.Runtime.Tests.Rendering;

public class ScreenStateTests
{
    /// <summary>
    /// Width and height swap only when the current shape conflicts with the one asked for.
    /// 1920x1080 asked for Portrait becomes 1080x1920, while a square screen and AutoRotation keep
    /// their size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, ScreenOrientation.Portrait, 1080, 1920, true)]
    [InlineData(1920, 1080, ScreenOrientation.PortraitUpsideDown, 1080, 1920, true)]
    [InlineData(1920, 1080, ScreenOrientation.LandscapeLeft, 1920, 1080, false)]
    [InlineData(1080, 1920, ScreenOrientation.LandscapeRight, 1920, 1080, true)]
    [InlineData(1080, 1920, ScreenOrientation.Portrait, 1080, 1920, false)]
    [InlineData(1080, 1920, ScreenOrientation.AutoRotation, 1080, 1920, false)]
    [InlineData(800, 800, ScreenOrientation.Portrait, 800, 800, false)]
    public void OrientationRequestReportsTheAskedShapeAtOnce(int width, int height, ScreenOrientation asked, int newWidth, int newHeight, bool resized)
    {
        var screen = new ScreenState(width, height);
        // Starts as null so that a request that never raises the event fails the check below.
        ScreenOrientation? requested = null;
        var resizes = 0;
        screen.OrientationRequested += o => requested = o;
        screen.Resized += (_, _) => resizes++;

        screen.RequestOrientation(asked);

        Assert.Equal((newWidth, newHeight), (screen.Width, screen.Height));
        Assert.Equal(asked, screen.Orientation);
        Assert.Equal(asked, requested);
        // The orientation event is expected even when the size stays the same; Resized is raised
        // once for a swap and not at all otherwise.
        Assert.Equal(resized ? 1 : 0, resizes);
    }

    [Fact]
    public void CameraSeesTheNewShapeInTheSameFrame()
    {
        var engine = TestEngine.Create(1920, 1080);
        var camera = RenderTestKit.AddCamera(engine, new Vector3(0, 0, -10));
        engine.Screen.RequestOrientation(ScreenOrientation.Portrait);
        // No frame is run between the request and this read, so the camera must take its shape
        // from the screen's current values: 1080 / 1920 = 0.5625.
        Assert.Equal(1080f / 1920f, camera.Aspect, 5);
        Assert.Equal(1920, camera.PixelHeight);
    }

    [Fact]
    public void HostResizeChangesTheSizeAndRejectsEmptySizes()
    {
        var screen = new ScreenState(1920, 1080);
        screen.Resize(1280, 720);
        Assert.Equal((1280, 720), (screen.Width, screen.Height));
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.Resize(0, 720));
        // The refused call must leave the earlier size whole, without a half-applied width or
        // height.
        Assert.Equal((1280, 720), (screen.Width, screen.Height));
    }
}
