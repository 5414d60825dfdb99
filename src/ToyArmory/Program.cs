using System.CommandLine;
using ToyArmory.Cli;

namespace ToyArmory;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("ToyArmory: toy weapons and an arcade of mini-games.");
        foreach (var command in Commands())
            root.Subcommands.Add(command);

        // With no command (or only options) the game window opens.
        if (args.Length == 0 || (args[0].StartsWith('-') && args[0] is not ("-h" or "--help" or "-?" or "--version")))
            args = ["play", .. args];
        var parse = root.Parse(args);
        // Bad command lines end here, before any command starts: one line on standard error, exit code 1.
        if (CommandLineCheck.Problem(parse) is { } problem)
            return CommandLineCheck.Fail(CommandLineCheck.CommandName(parse), problem);
        return parse.Invoke();
    }

    private static IEnumerable<Command> Commands()
    {
        yield return VersionProbeCommand.Create();
        yield return PlayCommand.Create();
        yield return GalleryCommand.Create();
        yield return SoundsCommand.Create();
        yield return ServeBannersCommand.Create();
        yield return SimCommand.Create();
        yield return IconCommand.Create();
        yield return Soak.SoakCommand.Create();
    }
}
