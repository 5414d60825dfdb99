using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace ToyArmory.Cli;

/// <summary>
/// The checks every command line passes before its command starts, and the way every command fails: one
/// line on standard error, "COMMAND: what is wrong", exit code 1, nothing on standard output.
/// </summary>
internal static class CommandLineCheck
{
    /// <summary>What is wrong with the shape of the command line (unknown command or argument, an option
    /// given twice, an option without its value); null when it can run or asks for help.</summary>
    public static string? Problem(ParseResult parse)
    {
        var result = parse.CommandResult;
        if (result.Command is RootCommand root)
        {
            if (parse.Errors.Count == 0) return null;
            var commands = string.Join(", ", root.Subcommands.Select(c => c.Name));
            var first = parse.UnmatchedTokens.Count > 0 ? parse.UnmatchedTokens[0] : "";
            return $"unknown command \"{first}\" (commands: {commands})";
        }
        var options = result.Children.OfType<OptionResult>().ToList();
        if (options.Any(o => o.Option is HelpOption)) return null;
        foreach (var given in options)
        {
            if (given.IdentifierTokenCount > 1 && given.Option.Arity.MaximumNumberOfValues <= 1)
                return $"{given.Option.Name} is given {given.IdentifierTokenCount} times; give it once";
        }
        foreach (var given in options)
        {
            if (!given.Implicit && given.Tokens.Count == 0 && given.Option.Arity.MinimumNumberOfValues > 0)
                return $"{given.Option.Name} wants a value (see toyarmory {result.Command.Name} --help)";
        }
        foreach (var option in result.Command.Options)
        {
            if (option.Required && !options.Any(o => o.Option == option && o.IdentifierTokenCount > 0))
                return $"{option.Name} is required (see toyarmory {result.Command.Name} --help)";
        }
        if (parse.UnmatchedTokens.Count > 0)
            return $"unknown argument \"{parse.UnmatchedTokens[0]}\" (see toyarmory {result.Command.Name} --help)";
        return parse.Errors.Count > 0 ? parse.Errors[0].Message : null;
    }

    /// <summary>The command that failed the check, for the start of the line.</summary>
    public static string CommandName(ParseResult parse) =>
        parse.CommandResult.Command is RootCommand ? "toyarmory" : parse.CommandResult.Command.Name;

    /// <summary>Sets the command's action so that a <see cref="UsageException"/> ends it as every command fails.</summary>
    public static void SetCheckedAction(this Command command, Func<ParseResult, int> action) =>
        command.SetAction(parse =>
        {
            try
            {
                return action(parse);
            }
            catch (UsageException e)
            {
                return Fail(command.Name, e.Message);
            }
        });

    /// <inheritdoc cref="SetCheckedAction(Command, Func{ParseResult, int})"/>
    public static void SetCheckedAction(this Command command, Func<ParseResult, CancellationToken, Task<int>> action) =>
        command.SetAction(async (parse, token) =>
        {
            try
            {
                return await action(parse, token);
            }
            catch (UsageException e)
            {
                return Fail(command.Name, e.Message);
            }
        });

    public static int Fail(string command, string message)
    {
        Console.Error.WriteLine($"{command}: {OneLine(message)}");
        return 1;
    }

    /// <summary>Control characters (a newline in an argument, bytes of a binary file) written as escapes, so the
    /// message stays one line and cannot move the terminal's cursor.</summary>
    public static string OneLine(string message)
    {
        if (!message.Any(char.IsControl)) return message;
        var line = new System.Text.StringBuilder(message.Length + 16);
        foreach (var c in message)
        {
            line.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        }
        return line.ToString();
    }
}
