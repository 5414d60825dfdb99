using SkiaSharp;

namespace ToyArmory.Runtime.Tests.Services;

public class ImageCodecTests
{
    /// <summary>A PNG made by Skia itself: top-left red, top-right half-transparent white, bottom row blue.</summary>
    internal static byte[] SkiaPng(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, y == height - 1 ? new SKColor(0, 0, 255) : new SKColor(0, 200, 0));
        bitmap.SetPixel(0, 0, new SKColor(255, 0, 0));
        bitmap.SetPixel(width - 1, 0, new SKColor(255, 255, 255, 128));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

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
        Assert.All(halfWhite[..3], c => Assert.InRange(c, 127, 129));
    }

    [Fact]
    public void EncodedTexturesDecodeToTheSamePixels()
    {
        var original = ImageCodec.Decode(SkiaPng(4, 6));
        var png = ImageCodec.EncodePng(original);

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        var again = ImageCodec.Decode(png);
        Assert.Equal((4, 6), (again.Width, again.Height));
        for (var i = 0; i < original.Pixels.Length; i++)
            Assert.InRange(again.Pixels[i], original.Pixels[i] - 1, original.Pixels[i] + 1);
    }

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
        Assert.Null(ImageCodec.TryDecode(bytes));
    }
}
