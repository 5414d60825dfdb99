/*
 * Builds the `about` subcommand, whose action writes the program's name and BuildInfo.Version as
 * one line on standard output and returns exit code 0.
 */
using System.CommandLine;
using ToyArmory.Platform;

namespace ToyArmory.Cli;

/// <summary>`toyarmory about`: prints what this build is.</summary>
internal static class VersionProbeCommand
{
    public static Command Create()
    {
        var command = new Command("about", "Print the version of this build.");
        command.SetAction(_ =>
        {
            Console.WriteLine($"toyarmory {BuildInfo.Version}");
            return 0;
        });
        return command;
    }
}
