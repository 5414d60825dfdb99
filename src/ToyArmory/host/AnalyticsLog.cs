using System.Text.Json;
using ToyArmory.Runtime;

namespace ToyArmory.Host;

/// <summary>Analytics events as JSON lines (time, method, text) in "analytics.jsonl" of the data folder.</summary>
public sealed class AnalyticsLog(string dataFolder, IClock clock)
{
    public const string FileName = "analytics.jsonl";

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FileName);

    public void Append(string method, string text)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.LocalNow.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("method", method);
            json.WriteString("text", text);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        // One write per line: a crash leaves whole lines behind.
        using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
