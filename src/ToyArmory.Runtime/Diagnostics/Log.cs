namespace ToyArmory.Runtime.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>The game's log. Everything written here also reaches the sinks (console, sim output, overlay).</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An exception with its stack, prefixed by where it happened.</summary>
    public void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where}: {e}");

    public void Write(LogLevel level, string text) => Written?.Invoke(new LogEntry(level, text));
}
