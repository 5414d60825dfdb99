/*
 * Checks the demo banner set without a server: what the export command writes to disk, what each
 * rotating folder holds, how pictures are painted and how addresses grow from a base.
 * DemoBannerSet.Files, keyed by relative path with "/" separators, is the reference the exported
 * files are compared with. The export test calls Program.Main directly, so it covers the command
 * line arguments as well as the writing.
 */
using SkiaSharp;
using ToyArmory.BannerServer;

namespace ToyArmory.Tests.BannerServer;

public sealed class DemoBannerSetTests
{
    [Fact]
    public void ExportWritesTheServedLayoutWithLargeValidPictures()
    {
        using var temp = new TempFolder();
        // The "out" folder does not exist yet, so the export has to create it.
        var target = Path.Combine(temp.Path, "out");
        Assert.Equal(0, Program.Main(["serve-banners", "--export", target]));

        // Paths are made relative, given "/" separators and sorted ordinally so that they compare
        // with the dictionary keys on any platform. One missing or extra file fails the
        // comparison.
        var written = Directory.GetFiles(target, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(target, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(DemoBannerSet.Files.Keys.Order(StringComparer.Ordinal), written);

        foreach (var relative in written)
        {
            var bytes = File.ReadAllBytes(Path.Combine(target, relative));
            Assert.Equal(DemoBannerSet.Files[relative], bytes);
            if (!relative.EndsWith(".png", StringComparison.Ordinal))
                continue;
            Assert.True(bytes.Length > 50000, $"{relative} has only {bytes.Length} bytes");
            // The codec tells the format from the bytes themselves, so a wrongly encoded picture
            // fails whatever its extension; the full decode below then proves the pixel size.
            using var codec = SKCodec.Create(new SKMemoryStream(bytes));
            Assert.Equal(SKEncodedImageFormat.Png, codec.EncodedFormat);
            using var bitmap = SKBitmap.Decode(bytes);
            Assert.Equal((PromoArt.Width, PromoArt.Height), (bitmap.Width, bitmap.Height));
        }

        // The list has one link per root picture, in picture order.
        var links = File.ReadAllText(Path.Combine(target, "toyarmory.wide.desktop.txt")).Split('|');
        for (var n = 1; n <= links.Length; n++)
            Assert.Contains($"toyarmory.wide.desktop_{n}.png", written);
        // With four links, _1 to _4 must exist and _5 must not, which ties the list's length to
        // the picture count from both sides.
        Assert.DoesNotContain($"toyarmory.wide.desktop_{links.Length + 1}.png", written);
    }

    [Fact]
    public void EveryRotatingFolderHoldsAnAppFileAndThreePictures()
    {
        Assert.True(BannerLayout.RotatingFolders.Count >= 2);
        foreach (var folder in BannerLayout.RotatingFolders)
        {
            // Readers of this file take the app id from behind the "=", so a text without one
            // would be useless to them.
            Assert.Contains('=', System.Text.Encoding.UTF8.GetString(DemoBannerSet.Files[folder + "/toyarmory.wide.desktop.txt"]));
            for (var n = 1; n <= 3; n++)
                Assert.True(DemoBannerSet.Files.ContainsKey($"{folder}/toyarmory.wide.desktop_{n}.png"));
        }
    }

    [Fact]
    public void PaintingIsDeterministicAndTheSeedMatters()
    {
        var art = new PromoArt(PromoTheme.Stack, "Stack", "Again and again", 7);
        var first = PromoPainter.PaintPng(art);
        Assert.Equal(first, PromoPainter.PaintPng(art));
        // The copy differs in Seed alone, so a change in the bytes can come only from the seed.
        // The equality above rules out clock or random input.
        Assert.NotEqual(first, PromoPainter.PaintPng(art with { Seed = 8 }));
    }

    /// <summary>
    /// The cases cover a trailing slash that is dropped, a base without a path, and a base whose
    /// path is kept while its slash and query go. Index 1 is the second folder, hence Loc2.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8765/", "http://127.0.0.1:8765", "http://127.0.0.1:8765/promo/toyarmory/wide/PromoMain_Loc2")]
    [InlineData("https://cdn.example.com", "https://cdn.example.com", "https://cdn.example.com/promo/toyarmory/wide/PromoMain_Loc2")]
    [InlineData("http://h:1/base/?x=1", "http://h:1/base", "http://h:1/base/promo/toyarmory/wide/PromoMain_Loc2")]
    public void AddressesFollowTheBase(string baseUrl, string carousel, string secondFolder)
    {
        var addresses = BannerLayout.AddressesFor(new Uri(baseUrl));
        Assert.Equal(carousel, addresses.CarouselLocation);
        Assert.Equal(secondFolder, addresses.RotatingLocations[1]);
    }
}
