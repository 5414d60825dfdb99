using System.CommandLine;
using ToyArmory.Game.Content;

namespace ToyArmory.Cli;

/// <summary>`toyarmory gallery --out FILE.png`: every sprite of the kit on one labelled contact sheet.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var output = new Option<FileInfo>("--out") { Description = "PNG file to write.", Required = true };
        var columns = new Option<int>("--columns") { Description = "Cells per row.", DefaultValueFactory = _ => 8 };
        var cell = new Option<int>("--cell") { Description = "Side of one cell in pixels.", DefaultValueFactory = _ => ContactSheet.DefaultCell };
        var filter = new Option<string?>("--filter") { Description = "Show only the sprites whose name contains this text." };
        var command = new Command("gallery", "Draw every sprite of the game's art onto one labelled PNG.") { output, columns, cell, filter };
        command.SetAction(result =>
        {
            var file = result.GetValue(output)!;
            // The whole start-up content is made, as the game does, so timing this command measures it.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            ContentKit.Prepare();
            var prepared = clock.Elapsed;
            var only = result.GetValue(filter);
            var items = ArtCatalogue.All.Where(entry => only is null || entry.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
                .Select(entry => (entry.Name, entry.Draw().Texture)).ToList();
            if (items.Count == 0)
            {
                Console.Error.WriteLine($"no sprite matches \"{only}\"");
                return 1;
            }
            var sheet = ContactSheet.Render(items, Math.Max(2, result.GetValue(columns)), Math.Max(64, result.GetValue(cell)));
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, TextureImages.EncodePng(sheet));
            Console.WriteLine($"{items.Count} sprites -> {file.FullName} ({sheet.Width}x{sheet.Height}); content made in {prepared.TotalMilliseconds:F0} ms, sheet in {(clock.Elapsed - prepared).TotalMilliseconds:F0} ms");
            return 0;
        });
        return command;
    }
}
