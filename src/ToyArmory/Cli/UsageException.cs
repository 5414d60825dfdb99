namespace ToyArmory.Cli;

/// <summary>A command line that cannot run: the one line the command prints on standard error before exiting 1.</summary>
public sealed class UsageException(string message) : Exception(message);
