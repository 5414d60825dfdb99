using System.Text.Json;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Host;

/// <summary>
/// Analytics events as JSON lines (time, method, text) in "analytics.jsonl" of the data folder. The log is
/// bounded: an event's text is cut at <see cref="MaxTextLength"/> characters (the line then also holds the
/// text's whole length), and a line that would take the file past <see cref="MaxFileBytes"/> first moves the
/// file to <see cref="RotatedFileName"/>, in place of the one there. So the newest events are kept, in whole
/// lines, and the two files never hold more than twice the cap. Anything but a plain file of that name (a pipe, a
/// device, a folder, a link) is moved aside with a warning and a new file started: a pipe would hold the event, and a
/// link would be written through.
/// </summary>
public sealed class AnalyticsLog(string dataFolder, IClock clock, Log log)
{
    public const string FileName = "analytics.jsonl";
    /// <summary>The events before the last rotation.</summary>
    public const string RotatedFileName = "analytics.1.jsonl";
    /// <summary>Tens of thousands of ordinary events.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;
    /// <summary>Far beyond the texts the game sends (an event name and a few words).</summary>
    public const int MaxTextLength = 4096;

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FileName);

    public string RotatedPath { get; } = System.IO.Path.Combine(dataFolder, RotatedFileName);

    public void Append(string method, string text)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.LocalNow.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("method", Cut(method));
            json.WriteString("text", Cut(text));
            if (text.Length > MaxTextLength) json.WriteNumber("textLength", text.Length);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        if (!KeepAsideAnythingButAPlainFile()) return;
        var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        try
        {
            if (file.Length > 0 && file.Length + buffer.Length > MaxFileBytes)
            {
                file.Dispose();
                File.Move(Path, RotatedPath, overwrite: true);
                file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            }
            // One write per line: a crash leaves whole lines behind.
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        finally
        {
            file.Dispose();
        }
    }

    /// <summary>False when something other than a plain file stands at the path and could not be moved aside.</summary>
    private bool KeepAsideAnythingButAPlainFile()
    {
        var data = new DataFolder(dataFolder);
        // No length limit here: a file at its cap is rotated, not damage. An empty file looks like a pipe or a device
        // (none reports a length) and is moved aside as well, losing nothing.
        if (!data.IsThere(FileName) || data.ProblemOf(FileName, long.MaxValue, followLinks: false) is not { } problem) return true;
        try
        {
            var aside = data.MoveAside(FileName, "corrupt");
            log.Warning($"Analytics file {Path} {problem}; kept as {aside}, starting a new one");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Analytics file {Path} {problem} and could not be moved aside ({e.Message}); the event is not kept");
            return false;
        }
    }

    /// <summary>At most <see cref="MaxTextLength"/> characters, never half of a surrogate pair.</summary>
    private static string Cut(string text)
    {
        if (text.Length <= MaxTextLength) return text;
        var length = char.IsHighSurrogate(text[MaxTextLength - 1]) ? MaxTextLength - 1 : MaxTextLength;
        return text[..length];
    }
}
