using System.Runtime.InteropServices;

namespace ToyArmory.Desktop;

/// <summary>
/// A single-file build unpacks its native libraries into a folder of its own, where MonoGame's loader (which
/// looks beside the executable) does not look. Loading them first through the runtime's own probing, which knows
/// that folder, leaves them in the process under their usual names, so MonoGame's load by name finds them.
/// </summary>
public static class NativeLibraryPreload
{
    private static readonly string[][] Libraries =
    [
        ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"],
        ["libopenal.so", "libopenal.dylib", "openal.dll"],
    ];

    /// <summary>Loads what can be found; a library that is missing is left for MonoGame to report as it does.</summary>
    public static void Run()
    {
        foreach (var names in Libraries)
        {
            foreach (var name in names)
                if (NativeLibrary.TryLoad(name, typeof(NativeLibraryPreload).Assembly, null, out _)) break;
        }
    }
}
