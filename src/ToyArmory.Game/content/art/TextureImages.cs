using System.Runtime.InteropServices;
using SkiaSharp;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>Runtime textures to and from Skia images and PNG files.</summary>
public static class TextureImages
{
    /// <summary>A Skia image holding a copy of the texture's pixels.</summary>
    public static SKImage ToImage(Texture2D texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), texture.Width * 4);
            return SKImage.FromPixelCopy(pixmap) ?? throw new InvalidOperationException("cannot copy the texture");
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>PNG of the texture; a fast deflate level, since these files are for looking at, not for shipping.</summary>
    public static byte[] EncodePng(Texture2D texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), texture.Width * 4);
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))
                ?? throw new InvalidOperationException("cannot encode the texture as PNG");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }
}
