using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace ToyArmory.Desktop;

/// <summary>
/// Full screen and the remembered placement of the window. Full screen is a borderless window the display's size,
/// no mode switch, so toggling it is quick and leaves other windows alone. The windowed bounds are
/// kept while full screen, so leaving it puts the window back where it was, and are what the next start restores.
/// </summary>
public sealed class WindowModes
{
    private readonly GameWindow _window;
    private readonly DesktopSettings _settings;
    private readonly Action<int, int> _setWindowSize;
    private WindowPlacement? _windowed;

    /// <param name="setWindowSize">Sets the back buffer (and so the window) to a size and tells the engine.</param>
    public WindowModes(GameWindow window, DesktopSettings settings, Action<int, int> setWindowSize)
    {
        _window = window;
        _settings = settings;
        _setWindowSize = setWindowSize;
    }

    public bool FullScreen { get; private set; }

    /// <summary>The window's first size and place: the size asked for, else the remembered one put back on the
    /// displays there are, else the largest 16:9 that fits the display's usable area. A remembered size below
    /// <paramref name="minSide"/> (a damaged file, a window dragged to nothing) is no size to restore: the first
    /// start's size is used, at the remembered place. Full screen when asked or when it was at the last end.</summary>
    public void Start((int Width, int Height)? asked, bool fullScreenAsked, int minSide)
    {
        var primary = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var displays = SdlDisplays.All(new DisplayBounds(0, 0, primary.Width, primary.Height));
        // A first window fits the usable area of the display it opens on, in screen units (points where the system scales).
        var usable = HighDensity.UsableArea(_window.Handle, new DisplayBounds(0, 0, primary.Width, primary.Height));
        var first = WindowShaper.Fit(WindowShape.Landscape, usable.Width, usable.Height);
        var remembered = _settings.Window is { } r && (r.Width < minSide || r.Height < minSide) ? r with { Width = first.Width, Height = first.Height } : _settings.Window;
        var saved = remembered is { } s ? WindowPlacementClamp.Clamp(s, displays, minSide) : null;
        var (width, height) = asked ?? (saved is { } p ? (p.Width, p.Height) : first);
        _setWindowSize(width, height);
        if (saved != null) _window.Position = new Point(saved.X, saved.Y);
        if (fullScreenAsked || saved?.FullScreen == true) SetFullScreen(true);
    }

    public void Toggle() => SetFullScreen(!FullScreen);

    public void SetFullScreen(bool on)
    {
        if (on == FullScreen) return;
        if (on)
        {
            _windowed = CurrentWindowed();
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            // A borderless window over the whole display: window managers treat it as full screen, and it is the
            // same picture where none runs (a bare X server ignores a full-screen request).
            FullScreen = true;
            _window.IsBorderless = true;
            _window.Position = Point.Zero;
            _setWindowSize(display.Width, display.Height);
        }
        else
        {
            FullScreen = false;
            _window.IsBorderless = false;
            var back = _windowed ?? CurrentWindowed();
            _setWindowSize(back.Width, back.Height);
            _window.Position = new Point(back.X, back.Y);
        }
    }

    /// <summary>Keeps the placement for the next start (at the end of a run).</summary>
    public void Remember()
    {
        var windowed = FullScreen ? _windowed ?? CurrentWindowed() : CurrentWindowed();
        _settings.SetWindow(windowed with { FullScreen = FullScreen });
    }

    private WindowPlacement CurrentWindowed()
    {
        var bounds = _window.ClientBounds;
        var position = _window.Position;
        return new WindowPlacement(position.X, position.Y, bounds.Width, bounds.Height, false);
    }
}
