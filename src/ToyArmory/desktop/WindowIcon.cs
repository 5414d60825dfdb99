using System.Runtime.InteropServices;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Platform;

namespace ToyArmory.Desktop;

/// <summary>Puts the game's icon on the window through SDL, which MonoGame's desktop build opens the window with.</summary>
public static class WindowIcon
{
    public const int Side = 64;

    /// <summary>SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine.</summary>
    private const uint Rgba32 = 0x16762004;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    /// <summary>False when SDL or one of its calls is not there; the window then keeps the system's icon.</summary>
    public static bool TrySet(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero) return false;
        if (SdlLibrary.Export<CreateSurfaceFrom>("SDL_CreateRGBSurfaceWithFormatFrom") is not { } create
            || SdlLibrary.Export<SetIcon>("SDL_SetWindowIcon") is not { } set
            || SdlLibrary.Export<FreeSurface>("SDL_FreeSurface") is not { } free)
            return false;
        var pixels = GameIcon.StraightRgba(Side);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var surface = create(pin.AddrOfPinnedObject(), Side, Side, 32, Side * 4, Rgba32);
            if (surface == IntPtr.Zero) return false;
            // SDL copies the picture for the window, so the surface goes at once.
            set(sdlWindow, surface);
            free(surface);
            return true;
        }
        finally
        {
            pin.Free();
        }
    }
}
