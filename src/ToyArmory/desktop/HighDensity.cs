using System.Runtime.InteropServices;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Platform;

namespace ToyArmory.Desktop;

/// <summary>
/// How many drawable pixels a window has per screen unit (SDL's window size is in screen units, its GL drawable in
/// pixels; they differ on a high-density display where the system scales windows, as macOS and Wayland do).
/// </summary>
public readonly record struct DrawableScale(double X, double Y)
{
    public static readonly DrawableScale One = new(1, 1);

    /// <summary>The scale of a window from its size and its drawable's; one where either is unknown.</summary>
    public static DrawableScale Of(int windowWidth, int windowHeight, int drawableWidth, int drawableHeight) =>
        windowWidth <= 0 || windowHeight <= 0 || drawableWidth <= 0 || drawableHeight <= 0
            ? One
            : new DrawableScale((double)drawableWidth / windowWidth, (double)drawableHeight / windowHeight);

    public bool IsOne => Math.Abs(X - 1) < 1e-9 && Math.Abs(Y - 1) < 1e-9;

    /// <summary>Drawable pixels of a window size in screen units: the back buffer that draws text at full resolution.</summary>
    public (int Width, int Height) ToPixels(int width, int height) =>
        (Math.Max(1, (int)Math.Round(width * X)), Math.Max(1, (int)Math.Round(height * Y)));
}

/// <summary>
/// SDL's view of high-density displays: the hints that opt into them (set before SDL makes its first window), the
/// window's drawable scale, and the displays' usable areas (less task bars and docks), in screen units as window sizes
/// are. Every call answers something sensible where SDL or a function is missing.
/// </summary>
public static class HighDensity
{

    /// <summary>SDL_WINDOW_ALLOW_HIGHDPI: the window's drawable may have more pixels than its size.</summary>
    public const uint AllowHighDpiFlag = 0x2000;

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect { public int X, Y, W, H; }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetHintFn([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SizeFn(IntPtr window, out int width, out int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint FlagsFn(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WindowDisplayFn(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int UsableBoundsFn(int index, out SdlRect rect);

    /// <summary>
    /// Opts into high density before SDL starts its video: Windows is told the process draws per monitor in real
    /// pixels (else it stretches a low-resolution window, and text blurs), and SDL's own switch for high-density
    /// windows is left on. Call before the game (and so SDL's window) is made.
    /// </summary>
    public static void OptIn()
    {
        if (Export<SetHintFn>("SDL_SetHint") is not { } setHint) return;
        setHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        setHint("SDL_VIDEO_HIGHDPI_DISABLED", "0");
    }

    /// <summary>The window's drawable scale now: one without SDL or where the window has no high-density drawable.</summary>
    public static DrawableScale ScaleOf(IntPtr window)
    {
        if (window == IntPtr.Zero || Export<SizeFn>("SDL_GetWindowSize") is not { } windowSize
            || Export<SizeFn>("SDL_GL_GetDrawableSize") is not { } drawableSize)
            return DrawableScale.One;
        windowSize(window, out var w, out var h);
        drawableSize(window, out var dw, out var dh);
        return DrawableScale.Of(w, h, dw, dh);
    }

    /// <summary>Whether SDL made the window able to have a high-density drawable (the flag MonoGame chooses at creation).</summary>
    public static bool AllowsHighDensity(IntPtr window) =>
        window != IntPtr.Zero && Export<FlagsFn>("SDL_GetWindowFlags") is { } flags && (flags(window) & AllowHighDpiFlag) != 0;

    /// <summary>The usable area (less task bars and docks) of the display the window is on, else of the first;
    /// <paramref name="fallback"/> when SDL cannot say.</summary>
    public static DisplayBounds UsableArea(IntPtr window, DisplayBounds fallback)
    {
        if (Export<UsableBoundsFn>("SDL_GetDisplayUsableBounds") is not { } usable) return fallback;
        var index = window != IntPtr.Zero && Export<WindowDisplayFn>("SDL_GetWindowDisplayIndex") is { } displayOf ? displayOf(window) : 0;
        if (index < 0) index = 0;
        return usable(index, out var r) == 0 && r.W > 0 && r.H > 0 ? new DisplayBounds(r.X, r.Y, r.W, r.H) : fallback;
    }

    private static T? Export<T>(string name) where T : Delegate => SdlLibrary.Export<T>(name);
}
