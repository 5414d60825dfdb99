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
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    private SetClipboardText? _setClipboardText;
    private bool _looked;

    public bool TrySetText(string text)
    {
        if (!_looked)
        {
            _looked = true;
            _setClipboardText = ToyArmory.Platform.SdlLibrary.Export<SetClipboardText>("SDL_SetClipboardText");
        }
        return _setClipboardText != null && _setClipboardText(text) == 0;
    }
}
