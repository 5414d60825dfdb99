/*
 * Turns what happens in a run into a line-by-line JSON record. The public event methods supply
 * only a kind and a body callback, and the private Write wraps them in the shared envelope, ends
 * the line and counts it. They share one JSON writer and one stream, so an event must be finished
 * before the next begins, and a body must not raise another event. The time and frame come from
 * the clock delegate unless the caller passes its own. Dispose comes last.
 */
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Sim;

/// <summary>
/// Writes the run's events as JSON lines: one object a line, each with "event", the run time "t" in seconds
/// and the "frame" number, flushed line by line so a reader can follow a run as it goes.
/// </summary>
public sealed class SimEventWriter : IDisposable
{
    private readonly Stream _stream;
    private readonly bool _ownsStream;
    private readonly Utf8JsonWriter _json;
    /// <summary>
    /// Asked once for each event that brings no stamp of its own, so its time and frame belong
    /// together.
    /// </summary>
    private readonly Func<(double Time, long Frame)> _clock;

    public SimEventWriter(Stream stream, Func<(double Time, long Frame)> clock, bool ownsStream = true)
    {
        _stream = stream;
        _ownsStream = ownsStream;
        _clock = clock;
        // Texts stay readable (accents, quotes in log lines); JSON still escapes what it must.
        _json = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>
    /// Goes up only after the line is flushed, so an event whose body throws is not counted.
    /// </summary>
    public int Count { get; private set; }

    public void Scene(int number, string name) => Write("scene", j =>
    {
        j.WriteNumber("number", number);
        j.WriteString("name", name);
    });

    public void Log(LogEntry entry) => Write("log", j =>
    {
        j.WriteString("level", entry.Level.ToString().ToLowerInvariant());
        j.WriteString("text", entry.Text);
    });

    public void Host(HostCall call) => Write("host", j =>
    {
        j.WriteString("method", call.Method);
        j.WriteString("argument", call.Argument);
        // A call without an answer still gets the property, as null, whereas "error" is left out
        // when there is none.
        if (call.Answer is { } answer) j.WriteBoolean("answer", answer);
        else j.WriteNull("answer");
        if (call.Error != null) j.WriteString("error", call.Error.Message);
    });

    /// <summary>A host answer from the input script, stamped with the frame that delivers it.</summary>
    public void Callback(string objectName, string method, string? argument, double time, long frame) => Write("callback", j =>
    {
        j.WriteString("object", objectName);
        j.WriteString("method", method);
        j.WriteString("argument", argument);
    }, (time, frame));

    public void Sound(SoundPlayed sound) => Write("sound", j =>
    {
        j.WriteString("object", sound.ObjectName);
        j.WriteString("clip", sound.ClipName);
        j.WriteNumber("pitch", Round(sound.Pitch));
        j.WriteNumber("volume", Round(sound.Volume));
    });

    public void Prefs(string key, object? value) => Write("prefs", j =>
    {
        j.WriteString("key", key);
        // Integer 3 is written as 3 and text "3" as "3", so the type survives; null and values of
        // other types become null.
        switch (value)
        {
            case int i: j.WriteNumber("value", i); break;
            case string s: j.WriteString("value", s); break;
            default: j.WriteNull("value"); break;
        }
    });

    public void Url(string link) => Write("url", j => j.WriteString("link", link));

    public void Error(ScriptError error) => Write("error", j =>
    {
        j.WriteString("object", error.ObjectName);
        j.WriteString("script", error.ScriptName);
        j.WriteString("message", error.Message);
    });

    /// <summary>A step of the input script that could not be carried out.</summary>
    public void StepError(int line, string? objectName, string message) => Write("error", j =>
    {
        // Shares the "error" kind with script failures; the script name "input" and the extra
        // "line" tell the two apart.
        j.WriteString("object", objectName);
        j.WriteString("script", "input");
        j.WriteNumber("line", line);
        j.WriteString("message", message);
    });

    public void Dump(IReadOnlyList<DumpedObject> objects) => Write("dump", j =>
    {
        j.WriteStartArray("objects");
        foreach (var o in objects)
        {
            j.WriteStartObject();
            j.WriteString("path", o.Path);
            j.WriteString("name", o.Name);
            j.WriteString("tag", o.Tag);
            WritePoint(j, "position", o.Position);
            // Optional properties are left out rather than written as null, so readers must test
            // for them.
            if (o.Screen is { } screen)
            {
                j.WriteStartArray("screen");
                j.WriteNumberValue(Round(screen.X));
                j.WriteNumberValue(Round(screen.Y));
                j.WriteEndArray();
            }
            if (o.Sprite != null) j.WriteString("sprite", o.Sprite);
            if (o.Renderer != null) j.WriteString("renderer", o.Renderer);
            if (o.Label != null) j.WriteString("label", o.Label);
            j.WriteEndObject();
        }
        j.WriteEndArray();
    });

    public void End(int scriptErrors) => Write("end", j => j.WriteNumber("errors", scriptErrors));

    public void Dispose()
    {
        // Goes before the stream, because disposing the JSON writer flushes what it still holds
        // into it.
        _json.Dispose();
        if (_ownsStream) _stream.Dispose();
        else _stream.Flush();
    }

    private void Write(string kind, Action<Utf8JsonWriter> body, (double Time, long Frame)? at = null)
    {
        // A given stamp replaces the clock, which lets a callback carry the coming frame's time
        // and number.
        var (time, frame) = at ?? _clock();
        _json.WriteStartObject();
        _json.WriteString("event", kind);
        _json.WriteNumber("t", Math.Round(time, 6));
        _json.WriteNumber("frame", frame);
        body(_json);
        _json.WriteEndObject();
        _json.Flush();
        // The JSON writer accepts one top-level value; without the reset the next event's opening
        // brace would throw.
        _json.Reset();
        _stream.WriteByte((byte)'\n');
        _stream.Flush();
        Count++;
    }

    private static void WritePoint(Utf8JsonWriter j, string name, Vector3 p)
    {
        j.WriteStartArray(name);
        j.WriteNumberValue(Round(p.X));
        j.WriteNumberValue(Round(p.Y));
        j.WriteNumberValue(Round(p.Z));
        j.WriteEndArray();
    }

    /// <summary>
    /// JSON has no NaN or infinity and the writer throws on them, so they become 0; 0.123456
    /// becomes 0.1235.
    /// </summary>
    private static double Round(float value) => float.IsFinite(value) ? Math.Round(value, 4) : 0;
}
