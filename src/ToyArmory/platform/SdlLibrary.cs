using System.Runtime.InteropServices;

namespace ToyArmory.Platform;

/// <summary>
/// SDL, the library MonoGame's desktop build opens its window with, for the few calls MonoGame does not make itself
/// (the window's icon, displays, pixel density, the clipboard, GL functions). Looked up once, by the names it has
/// on each system.
/// </summary>
public static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    private static readonly Lazy<IntPtr> Handle = new(() =>
    {
        foreach (var name in Names)
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out var library)) return library;
        return IntPtr.Zero;
    });

    /// <summary>The call of that name as a delegate; null when SDL or the call is not there.</summary>
    public static T? Export<T>(string name) where T : Delegate =>
        Handle.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Handle.Value, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
}
