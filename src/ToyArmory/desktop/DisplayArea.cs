using System.Runtime.InteropServices;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Platform;

namespace ToyArmory.Desktop;

/// <summary>A display's area on the desktop, in screen pixels from the top-left.</summary>
public readonly record struct DisplayBounds(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>Puts a remembered window back on the displays there are now: on the display its middle was on (else the
/// first), no larger than that display less the margins, and wholly on it.</summary>
public static class WindowPlacementClamp
{
    public static WindowPlacement Clamp(WindowPlacement saved, IReadOnlyList<DisplayBounds> displays, int minSide, int margin = WindowShaper.Margin)
    {
        if (displays.Count == 0) return saved;
        var display = displays.FirstOrDefault(d => d.Contains(saved.X + saved.Width / 2, saved.Y + saved.Height / 2), displays[0]);
        var width = Math.Clamp(saved.Width, minSide, Math.Max(minSide, display.Width - 2 * margin));
        var height = Math.Clamp(saved.Height, minSide, Math.Max(minSide, display.Height - 2 * margin));
        var x = Math.Clamp(saved.X, display.X, Math.Max(display.X, display.X + display.Width - width));
        var y = Math.Clamp(saved.Y, display.Y, Math.Max(display.Y, display.Y + display.Height - height));
        return saved with { X = x, Y = y, Width = width, Height = height };
    }
}

/// <summary>The displays as SDL (MonoGame's window library) sees them: their usable areas.</summary>
public static class SdlDisplays
{
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect { public int X, Y, W, H; }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetNumVideoDisplays();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayBounds(int index, out SdlRect rect);

    /// <summary>Every display's usable area; <paramref name="fallback"/> alone when SDL cannot say.</summary>
    public static IReadOnlyList<DisplayBounds> All(DisplayBounds fallback)
    {
        // The usable area (less task bars and docks) where SDL knows it, in the screen units window sizes are in.
        if (SdlLibrary.Export<GetNumVideoDisplays>("SDL_GetNumVideoDisplays") is not { } count
            || (SdlLibrary.Export<GetDisplayBounds>("SDL_GetDisplayUsableBounds") ?? SdlLibrary.Export<GetDisplayBounds>("SDL_GetDisplayBounds")) is not { } getBounds)
            return [fallback];
        var displays = new List<DisplayBounds>();
        var n = count();
        for (var i = 0; i < n; i++)
            if (getBounds(i, out var r) == 0 && r.W > 0 && r.H > 0) displays.Add(new DisplayBounds(r.X, r.Y, r.W, r.H));
        return displays.Count > 0 ? displays : [fallback];
    }
}
