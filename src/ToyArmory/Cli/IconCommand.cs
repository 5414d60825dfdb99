/*
 * Builds the `icon` command, which puts three packaging files into one folder. The action has
 * OptionValues resolve, create and probe the folder, then writes the PNG, the Windows icon and the
 * launcher text in turn. A failed write ends the run as a UsageException, and files written before
 * it stay in the folder.
 */
using System.CommandLine;
using ToyArmory.Desktop;

namespace ToyArmory.Cli;

/// <summary>`toyarmory icon --out DIR`: the game's icon as the packages want it (PNG, Windows icon, Linux launcher).</summary>
internal static class IconCommand
{
    /// <summary>
    /// The stem of PngName has to match the Icon= value in DesktopEntry.Text, which gives no folder
    /// or extension.
    /// </summary>
    public const string PngName = "toyarmory.png", IcoName = "toyarmory.ico", DesktopEntryName = "toyarmory.desktop";
    public const int PngSide = 256;

    public static Command Create()
    {
        var output = new Option<string?>("--out") { HelpName = "DIR", Description = $"Folder to write {PngName} ({PngSide} px), {IcoName} and {DesktopEntryName} into.", Required = true };
        var command = new Command("icon", "Write the game's icon files and its Linux launcher entry (the publish step uses them).") { output };
        command.SetCheckedAction(result =>
        {
            var folder = OptionValues.WritableFolder("--out", result.GetValue(output)!);
            try
            {
                File.WriteAllBytes(Path.Combine(folder, PngName), GameIcon.Png(PngSide));
                File.WriteAllBytes(Path.Combine(folder, IcoName), GameIcon.Ico());
                File.WriteAllText(Path.Combine(folder, DesktopEntryName), DesktopEntry.Text());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The folder passed its probe, but a write can still fail, for instance on a full
                // disk.
                throw new UsageException($"--out: cannot write into {folder}: {e.Message}");
            }
            Console.WriteLine($"icon -> {folder} ({PngName}, {IcoName}, {DesktopEntryName})");
            return 0;
        });
        return command;
    }
}

/// <summary>The freedesktop launcher entry of the game; the icon is looked up by name, as installed beside it.</summary>
internal static class DesktopEntry
{
    /// <summary>
    /// The blank line before the closing quotes makes the text end in a newline.
    /// </summary>
    public static string Text() =>
        """
        [Desktop Entry]
        Type=Application
        Name=ToyArmory
        GenericName=Toy weapon simulator
        Comment=Twelve toy weapons and an arcade of eleven mini-games
        Exec=toyarmory
        Icon=toyarmory
        Terminal=false
        Categories=Game;ActionGame;
        Keywords=toy;weapon;arcade;

        """;
}
