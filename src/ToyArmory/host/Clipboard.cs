using System.Runtime.InteropServices;

namespace ToyArmory.Host;

/// <summary>The system clipboard, as far as the desktop offers one.</summary>
public interface IClipboard
{
    /// <summary>Puts text on the clipboard; false when there is no clipboard to put it on.</summary>
    bool TrySetText(string text);
}

/// <summary>The clipboard through SDL, which MonoGame's desktop build already loads for its window.</summary>
public sealed class SdlClipboard : IClipboard
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    private SetClipboardText? _setClipboardText;
    private bool _looked;

    public bool TrySetText(string text)
    {
        if (!_looked)
        {
            _looked = true;
            _setClipboardText = Find();
        }
        return _setClipboardText != null && _setClipboardText(text) == 0;
    }

    private static SetClipboardText? Find()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlClipboard).Assembly, null, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var export))
                return Marshal.GetDelegateForFunctionPointer<SetClipboardText>(export);
        }
        return null;
    }
}
