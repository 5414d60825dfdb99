using System.CommandLine;
using ToyArmory.Game.Content;

namespace ToyArmory.Cli;

/// <summary>`toyarmory sounds --out DIR`: every clip of the sound bank as a 16-bit WAV file named after it.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "Folder to write the WAV files into.", Required = true };
        var command = new Command("sounds", "Write every synthesised sound and music loop as a WAV file.") { output };
        command.SetAction(result =>
        {
            var folder = result.GetValue(output)!;
            folder.Create();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            SoundBank.SynthesiseAll();
            var made = clock.Elapsed;
            foreach (var name in SoundBank.Names)
            {
                var clip = SoundBank.Get(name);
                using var file = File.Create(Path.Combine(folder.FullName, name + ".wav"));
                WavWriter.Write(file, clip);
            }
            Console.WriteLine($"{SoundBank.Names.Count} clips -> {folder.FullName}; synthesised in {made.TotalMilliseconds:F0} ms");
            return 0;
        });
        return command;
    }
}
