using System.Runtime.InteropServices;

namespace ToyArmory.Desktop;

/// <summary>Puts the game's icon on the window through SDL, which MonoGame's desktop build opens the window with.</summary>
public static class WindowIcon
{
    public const int Side = 64;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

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
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(WindowIcon).Assembly, null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_CreateRGBSurfaceWithFormatFrom", out var create)
                || !NativeLibrary.TryGetExport(library, "SDL_SetWindowIcon", out var set)
                || !NativeLibrary.TryGetExport(library, "SDL_FreeSurface", out var free))
                return false;
            var pixels = GameIcon.StraightRgba(Side);
            var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            try
            {
                var surface = Marshal.GetDelegateForFunctionPointer<CreateSurfaceFrom>(create)(pin.AddrOfPinnedObject(), Side, Side, 32, Side * 4, Rgba32);
                if (surface == IntPtr.Zero) return false;
                // SDL copies the picture for the window, so the surface goes at once.
                Marshal.GetDelegateForFunctionPointer<SetIcon>(set)(sdlWindow, surface);
                Marshal.GetDelegateForFunctionPointer<FreeSurface>(free)(surface);
                return true;
            }
            finally
            {
                pin.Free();
            }
        }
        return false;
    }
}
