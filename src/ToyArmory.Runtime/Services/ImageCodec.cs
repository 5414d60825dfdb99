using System.Runtime.InteropServices;
using SkiaSharp;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime.Services;

/// <summary>Bytes that are not a picture the codec can read.</summary>
public sealed class ImageDecodeException(string message) : Exception(message);

/// <summary>
/// Picture files to and from <see cref="Texture2D"/> (RGBA8, premultiplied, top row first), over Skia.
/// Safe to call from any thread.
/// </summary>
public static class ImageCodec
{
    /// <summary>
    /// Largest side accepted (so at most 4096x4096 pixels, 64 MiB decoded), checked against the header
    /// before any pixel memory is taken: a small file claiming a huge size is refused, not decoded.
    /// </summary>
    public const int MaxSide = 4096;

    /// <summary>Decodes PNG (or any format Skia reads: JPEG, WebP, GIF, BMP).</summary>
    /// <exception cref="ImageDecodeException">The bytes are not a whole, readable picture.</exception>
    public static Texture2D Decode(ReadOnlySpan<byte> bytes, string name = "")
    {
        if (bytes.IsEmpty) throw new ImageDecodeException("no picture data (0 bytes)");
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new ImageDecodeException($"not a picture format that can be read ({bytes.Length} bytes)");
        var width = codec.Info.Width;
        var height = codec.Info.Height;
        if (width <= 0 || height <= 0)
            throw new ImageDecodeException($"picture size {width}x{height} is empty");
        if (width > MaxSide || height > MaxSide)
            throw new ImageDecodeException($"picture size {width}x{height} is above the limit of {MaxSide}x{MaxSide}");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        SKCodecResult result;
        try { result = codec.GetPixels(info, handle.AddrOfPinnedObject()); }
        finally { handle.Free(); }
        if (result != SKCodecResult.Success)
            throw new ImageDecodeException($"picture could not be decoded: {result}");
        return new Texture2D(width, height, pixels, name);
    }

    /// <inheritdoc cref="Decode"/>
    public static Texture2D DecodePng(ReadOnlySpan<byte> bytes, string name = "") => Decode(bytes, name);

    /// <summary>Like <see cref="Decode"/>, with null for bytes that are not a readable picture.</summary>
    public static Texture2D? TryDecode(ReadOnlySpan<byte> bytes, string name = "")
    {
        try { return Decode(bytes, name); }
        catch (ImageDecodeException) { return null; }
    }

    public static byte[] EncodePng(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ObjectDisposedException.ThrowIf(texture.IsDisposed, texture);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, texture.Pixels)
            ?? throw new InvalidOperationException("texture pixels could not be read");
        using var png = image.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("PNG encoding failed");
        return png.ToArray();
    }
}
