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
        var command = new Command("gallery", "Draw every sprite of the game's art onto one labelled PNG.") { output, columns };
        command.SetAction(result =>
        {
            var file = result.GetValue(output)!;
            // The whole start-up content is made, as the game does, so timing this command measures it.
            ContentKit.Prepare();
            var items = ArtCatalogue.All.Select(entry => (entry.Name, entry.Draw().Texture)).ToList();
            var sheet = ContactSheet.Render(items, Math.Max(2, result.GetValue(columns)));
            file.Directory?.Create();
            File.WriteAllBytes(file.FullName, TextureImages.EncodePng(sheet));
            Console.WriteLine($"{items.Count} sprites -> {file.FullName} ({sheet.Width}x{sheet.Height})");
            return 0;
        });
        return command;
    }
}
