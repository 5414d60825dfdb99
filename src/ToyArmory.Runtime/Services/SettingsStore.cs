using System.Text.Json;

namespace ToyArmory.Runtime;

/// <summary>
/// Integer and string values kept between runs, in one JSON file of the data folder.
/// Changes live in memory until <see cref="Save"/>; a crash before it loses them, never the saved file.
/// Main thread only.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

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
        _values[key] = value;
        Written?.Invoke(key, value);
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
        byte[] bytes;
        try
        {
            if (!_data.Exists(FileName)) return;
            bytes = _data.ReadAllBytes(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PutAside($"cannot be read ({e.Message})");
            return;
        }

        try
        {
            foreach (var (key, value) in Parse(bytes)) _values[key] = value;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            _values.Clear();
            PutAside($"is damaged ({e.Message})");
        }
    }

    private static IEnumerable<KeyValuePair<string, object>> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the top level is not an object");
        var values = new List<KeyValuePair<string, object>>();
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            var value = property.Value;
            object parsed = value.ValueKind switch
            {
                JsonValueKind.String => value.GetString()!,
                JsonValueKind.Number when value.TryGetInt32(out var i) => i,
                _ => throw new FormatException($"key \"{property.Name}\" holds neither an integer nor a string"),
            };
            values.Add(new(property.Name, parsed));
        }
        return values;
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
