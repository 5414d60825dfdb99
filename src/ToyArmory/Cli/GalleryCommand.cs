/*
 * Defines the gallery command, which draws the catalogue's sprites, or those matching a filter,
 * onto one PNG contact sheet. The action checks its option values first, then prepares the game
 * content, draws the chosen sprites, lays them out and writes the file. Bad values, an empty
 * selection and write failures are raised as UsageException, which SetCheckedAction turns into one
 * line on standard error and exit code 1.
 */
using System.CommandLine;
using ToyArmory.Game.Content;

namespace ToyArmory.Cli;

/// <summary>`toyarmory gallery --out FILE.png`: every sprite of the kit on one labelled contact sheet.</summary>
internal static class GalleryCommand
{
    /// <summary>
    /// These limits feed both the help text and the check in the action, so the two cannot
    /// disagree.
    /// </summary>
    public const int MinColumns = 2, MaxColumns = 32, DefaultColumns = 8;
    public const int MinCell = 64, MaxCell = 512;

    public static Command Create()
    {
        var output = new Option<string?>("--out") { HelpName = "FILE", Description = "PNG file to write.", Required = true };
        // Taken as text, like --cell, so that the number is read and range-checked by
        // OptionValues.Integer in the action.
        var columns = new Option<string?>("--columns") { HelpName = "N", Description = $"Cells per row, {MinColumns} to {MaxColumns} (default {DefaultColumns})." };
        var cell = new Option<string?>("--cell") { HelpName = "PIXELS", Description = $"Side of one cell in pixels, {MinCell} to {MaxCell} (default {ContactSheet.DefaultCell})." };
        var filter = new Option<string?>("--filter") { Description = "Show only the sprites whose name contains this text." };
        var command = new Command("gallery", "Draw every sprite of the game's art onto one labelled PNG.") { output, columns, cell, filter };
        command.SetCheckedAction(result =>
        {
            // GetValue gives null when the option is absent, and only then does the default apply.
            var perRow = result.GetValue(columns) is { } c ? OptionValues.Integer("--columns", c, MinColumns, MaxColumns) : DefaultColumns;
            var side = result.GetValue(cell) is { } s ? OptionValues.Integer("--cell", s, MinCell, MaxCell) : ContactSheet.DefaultCell;
            // Its folder is made last, once every other value has been found good.
            var file = OptionValues.OutputFile("--out", result.GetValue(output)!);
            // The whole start-up content is made, as the game does, so timing this command measures it.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            ContentKit.Prepare();
            var prepared = clock.Elapsed;
            var only = result.GetValue(filter);
            // ToList makes the sprites get drawn here, once, so their drawing counts towards the
            // sheet time and not the content time.
            var items = ArtCatalogue.All.Where(entry => only is null || entry.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
                .Select(entry => (entry.Name, entry.Draw().Texture)).ToList();
            // Stops before rendering, so a filter without a match writes no image.
            if (items.Count == 0) throw new UsageException($"no sprite matches \"{only}\"");
            var sheet = ContactSheet.Render(items, perRow, side);
            try
            {
                File.WriteAllBytes(file, TextureImages.EncodePng(sheet));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only these two kinds of failure become a usage error; SetCheckedAction does not
                // catch other exceptions.
                throw new UsageException($"--out: cannot write {file}: {e.Message}");
            }
            // The clock is read again after the write, so the sheet time covers drawing, layout,
            // encoding and saving.
            Console.WriteLine($"{items.Count} sprites -> {file} ({sheet.Width}x{sheet.Height}); content made in {prepared.TotalMilliseconds:F0} ms, sheet in {(clock.Elapsed - prepared).TotalMilliseconds:F0} ms");
            return 0;
        });
        return command;
    }
}
