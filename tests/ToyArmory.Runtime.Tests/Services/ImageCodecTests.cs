/*
 * Checks that ImageCodec turns encoded pictures into premultiplied RGBA textures and back, and
 * that it refuses damaged or oversized input with an ImageDecodeException. Test pictures come from
 * two sources: SkiaPng encodes real ones with known pixels, while GifClaiming and BmpClaiming
 * write headers by hand that can state any size without the pixel data to match. The handmade ones
 * let the size limit be tested with a few dozen bytes. Both sides of the limit are covered, 4096
 * accepted and 4097 refused.
 */
using SkiaSharp;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Tests.Services;

public class ImageCodecTests
{
    /// <summary>A PNG made by Skia itself: top-left red, top-right half-transparent white, bottom row blue.</summary>
    internal static byte[] SkiaPng(int width, int height)
    {
        // Unpremultiplied storage keeps the half-transparent white at full 255 colour, so
        // premultiplying is left to the decoder under test.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The last row is blue and the others green, so a picture decoded upside down is noticed.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, y == height - 1 ? new SKColor(0, 0, 255) : new SKColor(0, 200, 0));
        // The corners are set after the fill so that they win over it. In a picture one pixel wide
        // both calls hit the same pixel, and the white one stays.
        bitmap.SetPixel(0, 0, new SKColor(255, 0, 0));
        bitmap.SetPixel(width - 1, 0, new SKColor(255, 255, 255, 128));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Rows follow one another without padding, four bytes a pixel: in a picture 5 wide, pixel (4,
    /// 0) starts at byte 16 and (2, 2) at byte 48.
    /// </summary>
    private static byte[] PixelAt(Texture2D t, int x, int y) => t.Pixels.AsSpan((y * t.Width + x) * 4, 4).ToArray();

    [Fact]
    public void DecodeGivesPremultipliedRgbaWithTheTopRowFirst()
    {
        var texture = ImageCodec.DecodePng(SkiaPng(5, 3), "pic");

        Assert.Equal((5, 3, "pic"), (texture.Width, texture.Height, texture.Name));
        Assert.Equal([255, 0, 0, 255], PixelAt(texture, 0, 0));
        Assert.Equal([0, 200, 0, 255], PixelAt(texture, 1, 1));
        Assert.Equal([0, 0, 255, 255], PixelAt(texture, 2, 2));
        var halfWhite = PixelAt(texture, 4, 0);
        Assert.Equal(128, halfWhite[3]);
        // White at alpha 128 premultiplies to 255 * 128 / 255 = 128; one step either way is left
        // for rounding.
        Assert.All(halfWhite[..3], c => Assert.InRange(c, 127, 129));
    }

    [Fact]
    public void EncodedTexturesDecodeToTheSamePixels()
    {
        // The comparison starts from a decoded texture, so both sides are premultiplied.
        var original = ImageCodec.Decode(SkiaPng(4, 6));
        var png = ImageCodec.EncodePng(original);

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        var again = ImageCodec.Decode(png);
        Assert.Equal((4, 6), (again.Width, again.Height));
        // PNG stores colours unpremultiplied, so a translucent pixel is divided and multiplied by
        // its alpha on the way and may round to a neighbouring value.
        for (var i = 0; i < original.Pixels.Length; i++)
            Assert.InRange(again.Pixels[i], original.Pixels[i] - 1, original.Pixels[i] + 1);
    }

    /// <summary>
    /// The cut PNG keeps its signature and size header, so it is recognised as a picture and fails
    /// later than the plain text does.
    /// </summary>
    public static TheoryData<string, byte[]> Undecodable() => new()
    {
        { "empty", [] },
        { "text", "<html>not found</html>"u8.ToArray() },
        { "truncated png", SkiaPng(64, 64)[..60] },
    };

    [Theory]
    [MemberData(nameof(Undecodable))]
    public void BytesThatAreNoWholePictureFailClearly(string what, byte[] bytes)
    {
        var e = Assert.Throws<ImageDecodeException>(() => ImageCodec.Decode(bytes));
        Assert.False(string.IsNullOrWhiteSpace(e.Message), what);
        // The same bytes must give null here, for callers that do not want an exception.
        Assert.Null(ImageCodec.TryDecode(bytes));
    }

    /// <summary>A GIF whose header claims <paramref name="width"/>x<paramref name="height"/> and holds one pixel: 43 bytes.</summary>
    internal static byte[] GifClaiming(int width, int height) =>
    [
        .. "GIF89a"u8, (byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8), 0x80, 0, 0,
        0, 0, 0, 255, 255, 255,                         // two colours
        0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0,                // one 1x1 image at the top left
        2, 2, 0x44, 0x01, 0,                            // its pixel, LZW coded
        0x3B,
    ];

    /// <summary>An uncompressed BMP header claiming the size, without its pixels.</summary>
    private static byte[] BmpClaiming(int width, int height)
    {
        // A BMP file header takes 14 bytes and the info header 40, which makes 54 with no pixels
        // after them.
        var bytes = new byte[54];
        "BM"u8.CopyTo(bytes);
        // The claimed file size for 20000x20000 is 1,600,000,054, which still fits an int.
        BitConverter.TryWriteBytes(bytes.AsSpan(2), 54 + width * 4 * height);
        BitConverter.TryWriteBytes(bytes.AsSpan(10), 54);
        BitConverter.TryWriteBytes(bytes.AsSpan(14), 40);
        BitConverter.TryWriteBytes(bytes.AsSpan(18), width);
        BitConverter.TryWriteBytes(bytes.AsSpan(22), height);
        BitConverter.TryWriteBytes(bytes.AsSpan(26), (short)1);
        BitConverter.TryWriteBytes(bytes.AsSpan(28), (short)32);
        return bytes;
    }

    /// <summary>
    /// The limit holds for each side by itself: 65535x1 and 4097x2 have few pixels but are still
    /// refused.
    /// </summary>
    public static TheoryData<string, byte[], string> TooLarge() => new()
    {
        { "gif 8192x8192", GifClaiming(8192, 8192), "8192x8192" },
        { "gif 65535x1", GifClaiming(65535, 1), "65535x1" },
        { "bmp 20000x20000", BmpClaiming(20000, 20000), "20000x20000" },
        { "png 4097x2", SkiaPng(4097, 2), "4097x2" },
        { "png 2x4097", SkiaPng(2, 4097), "2x4097" },
    };

    [Theory]
    [MemberData(nameof(TooLarge))]
    public void APictureAboveThePixelLimitIsRefusedFromItsHeaderBeforeDecoding(string what, byte[] bytes, string size)
    {
        // This counter covers managed memory allocated by the current thread, so the reading is
        // not disturbed by tests running in parallel.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var e = Assert.Throws<ImageDecodeException>(() => ImageCodec.Decode(bytes));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal($"picture size {size} is above the limit of 4096x4096", e.Message);
        // No pixel memory was taken (a 4097x2 picture alone would need 32 KiB, 8192x8192 256 MiB).
        Assert.True(allocated < 16 * 1024, $"{what}: {allocated} bytes allocated");
    }

    [Fact]
    public void APictureAtTheLimitDecodes()
    {
        using var wide = ImageCodec.Decode(SkiaPng(4096, 2));
        using var tall = ImageCodec.Decode(SkiaPng(1, 4096));
        // The picture holds one pixel but takes its claimed size, so this texture needs 4096 *
        // 4096 * 4 bytes, 64 MiB. The using declarations release the textures when the test ends.
        using var gif = ImageCodec.Decode(GifClaiming(4096, 4096));
        Assert.Equal((4096, 2), (wide.Width, wide.Height));
        Assert.Equal((1, 4096), (tall.Width, tall.Height));
        Assert.Equal((4096, 4096), (gif.Width, gif.Height));
    }
}
