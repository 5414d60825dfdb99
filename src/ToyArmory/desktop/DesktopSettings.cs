using System.Text.Json;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Desktop;

/// <summary>Where the window was and how it was shown: the windowed bounds (screen pixels, top-left origin) and
/// whether it was full screen; the windowed bounds are kept while full screen, for the way back.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen);

/// <summary>
/// The desktop's own settings in "desktop.json" of the data folder, apart from the game's: the window's placement,
/// whether the game waits while the window is in the background, whether the key help was shown, and the weapons'
/// first-use hints (on or off, and which parts of which weapon have been worked).
/// Saved by write-and-rename (a failed save keeps the last good file). A file that cannot be used (over
/// <see cref="MaxFileBytes"/>, a pipe, a device, a folder, not JSON) is moved aside to "desktop.json.corrupt-n" and
/// the defaults are used; a value of the wrong kind falls back to its own default and the others are kept.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "desktop.json";
    /// <summary>Far above what the desktop stores; a larger file is not one it wrote.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>The file's keys.</summary>
    public static class Keys
    {
        public const string Window = "window";
        public const string X = "x";
        public const string Y = "y";
        public const string Width = "width";
        public const string Height = "height";
        public const string FullScreen = "fullScreen";
        public const string PauseInBackground = "pauseInBackground";
        public const string KeyHelpSeen = "keyHelpSeen";
        public const string WeaponHints = "weaponHints";
        public const string HintsWorked = "hintsWorked";
    }

    private readonly DataFolder _data;
    private readonly Log _log;
    private Stored _stored = new();

    public DesktopSettings(string dataFolder, Log log)
    {
        _data = new DataFolder(dataFolder);
        _log = log;
        Load();
    }

    public WindowPlacement? Window => _stored.Window;

    /// <summary>The game waits and its sound pauses while the window is minimised or not focused (default on).</summary>
    public bool PauseInBackground => _stored.PauseInBackground;

    /// <summary>The key help has been shown once; the first start shows it.</summary>
    public bool KeyHelpSeen => _stored.KeyHelpSeen;

    /// <summary>First-use hints on the weapons (default on).</summary>
    public bool WeaponHints => _stored.WeaponHints;

    /// <summary>The part of the weapon has been worked while its hint showed.</summary>
    public bool HintWorked(string weapon, string part) => _stored.HintsWorked.TryGetValue(weapon, out var parts) && parts.Contains(part);

    public void MarkHintWorked(string weapon, string part)
    {
        if (HintWorked(weapon, part)) return;
        var worked = new Dictionary<string, List<string>>(_stored.HintsWorked, StringComparer.Ordinal);
        worked[weapon] = [.. worked.GetValueOrDefault(weapon) ?? [], part];
        _stored = _stored with { HintsWorked = worked };
        Save();
    }

    public void SetWindow(WindowPlacement placement)
    {
        if (_stored.Window == placement) return;
        _stored = _stored with { Window = placement };
        Save();
    }

    public void SetKeyHelpSeen()
    {
        if (_stored.KeyHelpSeen) return;
        _stored = _stored with { KeyHelpSeen = true };
        Save();
    }

    private void Load()
    {
        var path = _data.PathOf(FileName);
        if (!DataFileCheck.IsThere(path)) return;
        // Looked at before it is opened: a pipe would hold the start for ever, a device or a huge file fill the memory.
        var problem = DataFileCheck.Problem(path, MaxFileBytes);
        if (problem == null)
        {
            try
            {
                var bytes = _data.ReadAllBytes(FileName, MaxFileBytes);
                if (bytes == null) problem = $"is larger than {MaxFileBytes} bytes";
                else
                {
                    (_stored, problem) = Parse(bytes);
                    if (problem == null) return;
                }
            }
            catch (FileNotFoundException)
            {
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"cannot be read ({e.Message})";
            }
        }
        PutAside(path, problem);
    }

    // The damaged file is kept for inspection rather than read again at every start.
    private void PutAside(string path, string problem)
    {
        _stored = new Stored();
        try
        {
            var aside = _data.MoveAside(FileName, "corrupt");
            _log.Warning($"{path} {problem}; kept as {aside}, using the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{path} {problem} and could not be moved aside ({e.Message}); using the defaults");
        }
    }

    /// <summary>The settings, or the defaults and what is wrong when the bytes are no JSON object. A value of the wrong
    /// kind falls back to its own default (a warning names it); the others are kept.</summary>
    private (Stored Stored, string? Problem) Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return (new Stored(), "is damaged (the top level is not an object)");
            var bad = new List<string>();
            var defaults = new Stored();
            bool Flag(string key, bool fallback)
            {
                if (!root.TryGetProperty(key, out var value)) return fallback;
                if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
                bad.Add(key);
                return fallback;
            }
            var stored = new Stored
            {
                Window = root.TryGetProperty(Keys.Window, out var window) ? ParseWindow(window, bad) : null,
                PauseInBackground = Flag(Keys.PauseInBackground, defaults.PauseInBackground),
                KeyHelpSeen = Flag(Keys.KeyHelpSeen, defaults.KeyHelpSeen),
                WeaponHints = Flag(Keys.WeaponHints, defaults.WeaponHints),
                HintsWorked = root.TryGetProperty(Keys.HintsWorked, out var worked) ? ParseHintsWorked(worked, bad) : [],
            };
            if (bad.Count > 0) _log.Warning($"{_data.PathOf(FileName)}: bad values of {string.Join(", ", bad)}; using their defaults");
            return (stored, null);
        }
        // Not JSON, not UTF-8, or a text with an escaped lone surrogate ("\ud800").
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return (new Stored(), $"is damaged ({e.Message})");
        }
    }

    private static WindowPlacement? ParseWindow(JsonElement window, List<string> bad)
    {
        if (window.ValueKind == JsonValueKind.Object
            && Number(window, Keys.X) is { } x && Number(window, Keys.Y) is { } y
            && Number(window, Keys.Width) is { } width && Number(window, Keys.Height) is { } height
            && window.TryGetProperty(Keys.FullScreen, out var full) && full.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return new WindowPlacement(x, y, width, height, full.GetBoolean());
        bad.Add(Keys.Window);
        return null;

        static int? Number(JsonElement owner, string key) =>
            owner.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n : null;
    }

    /// <summary>Weapon to worked parts; an entry or a part of the wrong kind is left out.</summary>
    private static Dictionary<string, List<string>> ParseHintsWorked(JsonElement worked, List<string> bad)
    {
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        if (worked.ValueKind != JsonValueKind.Object)
        {
            bad.Add(Keys.HintsWorked);
            return result;
        }
        var dropped = false;
        foreach (var weapon in worked.EnumerateObject())
        {
            if (weapon.Value.ValueKind != JsonValueKind.Array)
            {
                dropped = true;
                continue;
            }
            var parts = new List<string>();
            foreach (var part in weapon.Value.EnumerateArray())
            {
                if (part.ValueKind == JsonValueKind.String && part.GetString() is { } name && !parts.Contains(name)) parts.Add(name);
                else dropped = true;
            }
            if (parts.Count > 0) result[weapon.Name] = parts;
        }
        if (dropped) bad.Add(Keys.HintsWorked + " (some entries)");
        return result;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            if (_stored.Window is { } w)
            {
                json.WriteStartObject(Keys.Window);
                json.WriteNumber(Keys.X, w.X);
                json.WriteNumber(Keys.Y, w.Y);
                json.WriteNumber(Keys.Width, w.Width);
                json.WriteNumber(Keys.Height, w.Height);
                json.WriteBoolean(Keys.FullScreen, w.FullScreen);
                json.WriteEndObject();
            }
            json.WriteBoolean(Keys.PauseInBackground, _stored.PauseInBackground);
            json.WriteBoolean(Keys.KeyHelpSeen, _stored.KeyHelpSeen);
            json.WriteBoolean(Keys.WeaponHints, _stored.WeaponHints);
            json.WriteStartObject(Keys.HintsWorked);
            foreach (var (weapon, parts) in _stored.HintsWorked)
            {
                json.WriteStartArray(weapon);
                foreach (var part in parts) json.WriteStringValue(part);
                json.WriteEndArray();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Save()
    {
        try
        {
            // A temporary file of its own, flushed and renamed over the old one: a full disk keeps the last good file.
            _data.WriteAllBytes(FileName, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{FileName} not saved: {e.Message}");
        }
    }

    private sealed record Stored
    {
        public WindowPlacement? Window { get; init; }
        public bool PauseInBackground { get; init; } = true;
        public bool KeyHelpSeen { get; init; }
        public bool WeaponHints { get; init; } = true;
        public Dictionary<string, List<string>> HintsWorked { get; init; } = [];
    }
}
