/*
 * Starts the gallery and sounds commands in a child process and then reads back the files they
 * leave on disk. The Run helper turns each process result into a tuple, and its error text becomes
 * the failure message. Each test writes below its own temporary folder, which Dispose deletes with
 * all its contents.
 */
using SkiaSharp;

namespace ToyArmory.Tests.Content;

/// <summary>The gallery and sounds commands run as a user runs them: the built program in its own process.</summary>
public sealed class ContentCommandTests : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("toyarmory-content-");

    public void Dispose() => _temp.Delete(recursive: true);

    private static (int Exit, string Out, string Err) Run(params string[] args)
    {
        var run = ToyArmoryProcess.Run(args, TimeSpan.FromSeconds(60));
        return (run.ExitCode, run.Output, run.Errors);
    }

    [Fact]
    public void Gallery_writes_a_labelled_contact_sheet_png()
    {
        // Nothing here creates the "sheets" folder, so the command has to make missing parent
        // folders itself.
        var file = Path.Combine(_temp.FullName, "sheets", "gallery.png");
        var (exit, output, error) = Run("gallery", "--out", file);
        Assert.True(exit == 0, error);
        Assert.Contains("sprites", output);
        using var bitmap = SKBitmap.Decode(file);
        Assert.NotNull(bitmap);
        Assert.True(bitmap.Width >= 1000 && bitmap.Height >= 1000, $"{bitmap.Width}x{bitmap.Height}");
        // Not a blank sheet: the cells hold many colours.
        var colours = new HashSet<SKColor>();
        // Sampling every 17th row and 13th column keeps GetPixel calls few: a 1000x1000 sheet
        // gives 59 * 77 = 4543 samples, ample for more than 200 colours.
        for (var y = 0; y < bitmap.Height; y += 17)
            for (var x = 0; x < bitmap.Width; x += 13)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours");
    }

    [Fact]
    public void Gallery_with_a_filter_that_matches_nothing_fails_and_writes_nothing()
    {
        var file = Path.Combine(_temp.FullName, "none.png");
        var (exit, _, error) = Run("gallery", "--out", file, "--filter", "no-such-sprite");
        Assert.Equal(1, exit);
        Assert.Contains("no sprite matches", error);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void Sounds_writes_every_clip_as_a_16_bit_wav_named_after_it()
    {
        var (exit, _, error) = Run("sounds", "--out", _temp.FullName);
        Assert.True(exit == 0, error);
        var files = _temp.GetFiles("*.wav").ToDictionary(f => Path.GetFileNameWithoutExtension(f.Name));
        Assert.Equal(ToyArmory.Game.Content.SoundBank.Names.Order(), files.Keys.Order());
        foreach (var (name, info) in files)
        {
            // The fixed offsets hold for a plain 44-byte header: channels at 22, sample rate at
            // 24, bits per sample at 34, data length at 40. An extra chunk before the data would
            // shift them and fail the test.
            var bytes = File.ReadAllBytes(info.FullName);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
            var dataBytes = BitConverter.ToInt32(bytes, 40);
            Assert.Equal(bytes.Length - 44, dataBytes);
            var peak = 0;
            // The cast to int matters: Math.Abs on the short -32768 throws, while as an int it
            // gives 32768.
            for (var i = 44; i < bytes.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
            Assert.InRange(peak, 3000, 29205);    // audible, and at most -1 dBFS
            Assert.True(name.Length > 0);
        }
    }
}
