namespace ToyArmory.Runtime;

/// <summary>How the game wants the screen held. Landscape values are wider than tall, portrait values taller than wide.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    /// <summary>No lock: the screen keeps whatever shape the host gives it.</summary>
    AutoRotation,
}

/// <summary>The screen in pixels; points have their origin at the bottom-left.</summary>
public sealed class ScreenState
{
    public ScreenState(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the screen needs a positive size");
        Width = width;
        Height = height;
        Orientation = width >= height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
    }

    public int Width { get; internal set; }
    public int Height { get; internal set; }

    /// <summary>The last requested orientation (or the shape the screen started with).</summary>
    public ScreenOrientation Orientation { get; private set; }

    public bool IsPortrait => Height > Width;
    public bool IsLandscape => Width > Height;

    /// <summary>Raised by <see cref="RequestOrientation"/> so that a window can take the asked shape.</summary>
    public event Action<ScreenOrientation>? OrientationRequested;

    /// <summary>Raised whenever the pixel size changes, from a host resize or an orientation request.</summary>
    public event Action<int, int>? Resized;

    /// <summary>
    /// Locks the screen to an orientation. It takes effect at once: when the asked shape differs from the
    /// current one, width and height swap now, so a scene laying itself out in this frame sees the new shape.
    /// The window host listens to <see cref="OrientationRequested"/> and reshapes before the next draw.
    /// </summary>
    public void RequestOrientation(ScreenOrientation orientation)
    {
        Orientation = orientation;
        var wantsPortrait = orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        var wantsLandscape = orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        if ((wantsPortrait && IsLandscape) || (wantsLandscape && IsPortrait))
            SetSize(Height, Width);
        OrientationRequested?.Invoke(orientation);
    }

    /// <summary>Used by hosts: the window or the display now has this size in pixels.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the screen needs a positive size");
        SetSize(width, height);
    }

    private void SetSize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }
}
