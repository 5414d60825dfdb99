using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace ToyArmory.Desktop;

/// <summary>Saves what the window shows as a PNG.</summary>
public static class ScreenshotWriter
{
    /// <summary>Reads the back buffer (call after drawing, before the frame is presented) and writes it.</summary>
    public static void Save(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new byte[width * height * 4];
        device.GetBackBufferData(pixels);
        WritePng(pixels, width, height, path);
    }

    /// <summary>RGBA8 rows from the top; the window has no transparency, so alpha is written opaque.</summary>
    public static void WritePng(byte[] rgba, int width, int height, string path)
    {
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap();
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        finally
        {
            handle.Free();
        }
    }
}
