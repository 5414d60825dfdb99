using System.Text.Json;
using ToyArmory.Runtime;

namespace ToyArmory.Host;

/// <summary>
/// The host's own remembered answers (camera permission, rating stars) in "host.json" of the data folder,
/// kept apart from the game's settings as the phone keeps them apart. Saved by write-and-rename.
/// </summary>
public sealed class HostPreferences
{
    public const string FileName = "host.json";

    private readonly string _path;
    private readonly Log _log;

    public HostPreferences(string dataFolder, Log log)
    {
        _path = Path.Combine(dataFolder, FileName);
        _log = log;
        Load();
    }

    public bool CameraPermission { get; private set; }
    public int RatingStars { get; private set; }

    public void SetCameraPermission(bool allowed)
    {
        CameraPermission = allowed;
        Save();
    }

    public void SetRatingStars(int stars)
    {
        RatingStars = Math.Clamp(stars, 0, RatingOverlay.MaxStars);
        Save();
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var stored = JsonSerializer.Deserialize(File.ReadAllText(_path), HostPreferencesJson.Default.StoredPreferences);
            if (stored == null) return;
            CameraPermission = stored.CameraPermission;
            RatingStars = Math.Clamp(stored.RatingStars, 0, RatingOverlay.MaxStars);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"host preferences unreadable, starting afresh: {e.Message}");
        }
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(new StoredPreferences(CameraPermission, RatingStars), HostPreferencesJson.Default.StoredPreferences));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"host preferences not saved: {e.Message}");
        }
    }
}

internal sealed record StoredPreferences(bool CameraPermission, int RatingStars);

[System.Text.Json.Serialization.JsonSerializable(typeof(StoredPreferences))]
internal sealed partial class HostPreferencesJson : System.Text.Json.Serialization.JsonSerializerContext;
