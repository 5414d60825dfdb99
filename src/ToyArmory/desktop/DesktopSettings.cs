using System.Text.Json;
using System.Text.Json.Serialization;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Desktop;

/// <summary>Where the window was and how it was shown: the windowed bounds (screen pixels, top-left origin) and
/// whether it was full screen; the windowed bounds are kept while full screen, for the way back.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen);

/// <summary>
/// The desktop's own settings in "desktop.json" of the data folder, apart from the game's: the window's placement,
/// whether the game waits while the window is in the background, whether the key help was shown, and the weapons'
/// first-use hints (on or off, and which parts of which weapon have been worked).
/// Saved by write-and-rename; an unreadable file is logged and the defaults are used.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "desktop.json";

    private readonly string _path;
    private readonly Log _log;
    private Stored _stored = new();

    public DesktopSettings(string dataFolder, Log log)
    {
        _path = Path.Combine(dataFolder, FileName);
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
        var worked = new Dictionary<string, List<string>>(_stored.HintsWorked);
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
        if (!File.Exists(_path)) return;
        try
        {
            _stored = JsonSerializer.Deserialize(File.ReadAllText(_path), DesktopSettingsJson.Default.Stored) ?? new Stored();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{FileName} unreadable, using the defaults: {e.Message}");
        }
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(_stored, DesktopSettingsJson.Default.Stored));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{FileName} not saved: {e.Message}");
        }
    }

    internal sealed record Stored
    {
        public WindowPlacement? Window { get; init; }
        public bool PauseInBackground { get; init; } = true;
        public bool KeyHelpSeen { get; init; }
        public bool WeaponHints { get; init; } = true;
        public Dictionary<string, List<string>> HintsWorked { get; init; } = [];
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(DesktopSettings.Stored))]
internal sealed partial class DesktopSettingsJson : JsonSerializerContext;
