/*
 * Runs the icon command once into a temporary folder and reads back the three files it leaves
 * there. The PNG is judged by its size and two alpha values, the launcher entry by its text. The
 * ICO directory is walked by hand, so that each entry's stated size, offset and length are checked
 * against the picture they point at.
 */
using SkiaSharp;
using ToyArmory.Tests.BannerServer;

namespace ToyArmory.Tests.Desktop;

/// <summary>The icon files the publish step packs: a real PNG, a Windows icon whose entries Windows can read, and
/// a launcher entry a desktop accepts.</summary>
public sealed class GameIconTests
{
    [Fact]
    public void The_icon_command_writes_a_png_an_ico_and_a_launcher_entry()
    {
        using var folder = new TempFolder();
        var result = ToyArmoryProcess.Run(["icon", "--out", folder.Path], TimeSpan.FromSeconds(60));
        Assert.True(result.ExitCode == 0, result.Errors);

        using var png = SKBitmap.Decode(Path.Combine(folder.Path, "toyarmory.png"));
        Assert.Equal((256, 256), (png.Width, png.Height));
        // Rounded corners stay clear, the middle is drawn.
        Assert.Equal(0, png.GetPixel(0, 0).Alpha);
        Assert.Equal(255, png.GetPixel(128, 128).Alpha);

        var ico = File.ReadAllBytes(Path.Combine(folder.Path, "toyarmory.ico"));
        // Little-endian header words: reserved 0, then type 1 for an icon.
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        var count = BitConverter.ToUInt16(ico, 4);
        Assert.Equal(6, count);
        for (var i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow the 6-byte header, so entry 2 starts at byte 38.
            var entry = 6 + 16 * i;
            // The width is one byte, so the format writes 256 as 0.
            var side = ico[entry] == 0 ? 256 : ico[entry];
            var size = BitConverter.ToInt32(ico, entry + 8);
            var offset = BitConverter.ToInt32(ico, entry + 12);
            using var image = SKBitmap.Decode(ico[offset..(offset + size)]);
            Assert.Equal((side, side), (image.Width, image.Height));
        }

        var entryText = File.ReadAllText(Path.Combine(folder.Path, "toyarmory.desktop"));
        Assert.StartsWith("[Desktop Entry]\n", entryText);
        foreach (var key in new[] { "Type=Application", "Name=ToyArmory", "Exec=toyarmory", "Icon=toyarmory", "Categories=Game;" })
            Assert.Contains(key, entryText);
    }
}
