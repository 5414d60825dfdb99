using System.Text.Json;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Runtime.Services;

/// <summary>
/// Integer and string values kept between runs, in one JSON file of the data folder.
/// Changes live in memory until <see cref="Save"/>; a crash before it loses them, never the saved file.
/// Main thread only.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    /// <summary>Far above what the game stores; a larger file is not one it wrote.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const int ReadAttempts = 3;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);
    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private readonly DataFolder _data;
    private readonly Log _log;
    // Each key holds one value, an int or a string; setting the other kind replaces it.
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public SettingsStore(DataFolder data, Log log)
    {
        _data = data;
        _log = log;
        Load();
    }

    /// <summary>A value was set (an int or a string) or, with a null value, deleted. For recorders.</summary>
    public event Action<string, object?>? Written;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key)) Written?.Invoke(key, null);
    }

    public void DeleteAll()
    {
        var keys = _values.Keys.ToList();
        _values.Clear();
        foreach (var key in keys) Written?.Invoke(key, null);
    }

    /// <summary>
    /// Writes every value to disk (new file, flushed, renamed over the old one). A disk failure is
    /// logged as an error and returns false; the values stay in memory for a later try.
    /// </summary>
    public bool Save()
    {
        try
        {
            _data.WriteAllBytes(FileName, Serialize());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings could not be saved to {_data.PathOf(FileName)}: {e.Message}");
            return false;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // What could not be written back as UTF-8 would damage the file for every later start.
        RequireWellFormed(key, nameof(key));
        if (value is string text) RequireWellFormed(text, nameof(value));
        _values[key] = value;
        Written?.Invoke(key, value);
    }

    private static void RequireWellFormed(string text, string parameter)
    {
        if (!text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF')) return;
        try { StrictUtf8.GetByteCount(text); }
        catch (System.Text.EncoderFallbackException)
        {
            throw new ArgumentException("the text holds a lone surrogate and cannot be stored", parameter);
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (value is int i) json.WriteNumber(key, i);
                else json.WriteString(key, (string)value);
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        // Another process may be renaming a new file over this one: a read that fails or does not parse
        // is tried again, and only the same unreadable content seen twice counts as damaged.
        string? problem = null;
        byte[]? previous = null;
        for (var attempt = 0; attempt < ReadAttempts; attempt++)
        {
            if (attempt > 0) Thread.Sleep(RetryPause);
            byte[]? bytes;
            var path = _data.PathOf(FileName);
            // A link is judged by what it points at, never by its own length: a link to a pipe, a device, a folder
            // or nothing is damage, and never opened.
            if (new FileInfo(path).LinkTarget != null && _data.ProblemOf(FileName, MaxFileBytes) is { } linkProblem)
            {
                problem = linkProblem;
                break;
            }
            if (Directory.Exists(path))
            {
                problem = "is a folder";
                break;
            }
            try
            {
                if (!_data.Exists(FileName)) return;
                // Nothing to read in an empty file; and a pipe or a device (which report no length either)
                // is never opened: opening a pipe waits for a writer that never comes.
                bytes = new FileInfo(path).Length == 0 ? [] : _data.ReadAllBytes(FileName, MaxFileBytes);
            }
            catch (FileNotFoundException)
            {
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"cannot be read ({e.Message})";
                previous = null;
                continue;
            }
            if (bytes == null)
            {
                problem = $"is larger than {MaxFileBytes} bytes";
                break;
            }

            var (values, error) = Parse(bytes);
            if (values != null)
            {
                foreach (var (key, value) in values) _values[key] = value;
                return;
            }
            problem = $"is damaged ({error})";
            if (previous != null && previous.AsSpan().SequenceEqual(bytes)) break;
            previous = bytes;
        }
        PutAside(problem!);
    }

    /// <summary>The values, or null and what is wrong: any fault of the bytes is an answer here, never an exception.</summary>
    private static (List<KeyValuePair<string, object>>? Values, string? Error) Parse(byte[] bytes)
    {
        var text = bytes.AsSpan();
        // A byte order mark, as an editor may leave it, is not damage.
        if (text.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
        if (!System.Text.Unicode.Utf8.IsValid(text)) return (null, "not valid UTF-8");
        try
        {
            using var doc = JsonDocument.Parse(text.ToArray());
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return (null, "the top level is not an object");
            var values = new List<KeyValuePair<string, object>>();
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                // Names and texts with an escaped lone surrogate ("\ud800") throw here.
                var name = property.Name;
                var value = property.Value;
                object? parsed = value.ValueKind switch
                {
                    JsonValueKind.String => value.GetString()!,
                    JsonValueKind.Number when value.TryGetInt32(out var i) => i,
                    _ => null,
                };
                if (parsed == null) return (null, $"key \"{name}\" holds neither an integer nor a string");
                values.Add(new(name, parsed));
            }
            return (values, null);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return (null, e.Message);
        }
    }

    // The damaged file is kept for inspection rather than overwritten by the next save.
    private void PutAside(string problem)
    {
        var path = _data.PathOf(FileName);
        try
        {
            var aside = _data.MoveAside(FileName, "corrupt");
            _log.Warning($"Settings file {path} {problem}; kept as {aside}, starting with empty settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Settings file {path} {problem} and could not be moved aside ({e.Message}); starting with empty settings");
        }
    }
}
