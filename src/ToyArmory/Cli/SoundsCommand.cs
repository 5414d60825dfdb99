/*
 * Synthesises the whole sound bank, then writes each clip to its own file in the chosen folder.
 * The folder is checked before the synthesis, so a bad path fails early, and the first file that
 * cannot be written ends the command.
 */
using System.CommandLine;
using ToyArmory.Game.Content;

namespace ToyArmory.Cli;

/// <summary>`toyarmory sounds --out DIR`: every clip of the sound bank as a 16-bit WAV file named after it.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var output = new Option<string?>("--out") { HelpName = "DIR", Description = "Folder to write the WAV files into (created if missing).", Required = true };
        var command = new Command("sounds", "Write every synthesised sound and music loop as a WAV file.") { output };
        command.SetCheckedAction(result =>
        {
            var folder = OptionValues.WritableFolder("--out", result.GetValue(output)!);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Made in one go so that the time read next covers synthesis alone, without the disk
            // writes.
            SoundBank.SynthesiseAll();
            var made = clock.Elapsed;
            foreach (var name in SoundBank.Names)
            {
                var path = Path.Combine(folder, name + ".wav");
                try
                {
                    // Closed at the end of each pass, inside the try, so a failed flush is
                    // reported too.
                    using var file = File.Create(path);
                    WavWriter.Write(file, SoundBank.Get(name));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw new UsageException($"--out: cannot write {path}: {e.Message}");
                }
            }
            Console.WriteLine($"{SoundBank.Names.Count} clips -> {folder}; synthesised in {made.TotalMilliseconds:F0} ms");
            return 0;
        });
        return command;
    }
}
