using System.Text.Json;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Host;

/// <summary>
/// The host's own remembered answers (camera permission, rating stars) in "host.json" of the data folder,
/// kept apart from the game's settings as the phone keeps them apart. Saved by write-and-rename.
/// </summary>
public sealed class HostPreferences
{
    public const string FileName = "host.json";

    private const int MaxFileBytes = 64 * 1024;

    private readonly DataFolder _data;
    private readonly Log _log;

    public HostPreferences(string dataFolder, Log log)
    {
        _data = new DataFolder(dataFolder);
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
        if (!_data.IsThere(FileName)) return;
        // A pipe, a device, a folder or a link to one (judged by what it points at) is never opened: opening a pipe
        // waits for a writer that never comes. It is damage, kept aside as a damaged file is.
        if (_data.ProblemOf(FileName, MaxFileBytes) is { } problem)
        {
            _log.Warning($"host preferences unreadable, starting afresh: {FileName} {problem}{PutAside()}");
            return;
        }
        try
        {
            var bytes = _data.ReadAllBytes(FileName, MaxFileBytes) ?? throw new JsonException($"larger than {MaxFileBytes} bytes");
            if (!System.Text.Unicode.Utf8.IsValid(bytes)) throw new JsonException("not valid UTF-8");
            var stored = JsonSerializer.Deserialize(bytes, HostPreferencesJson.Default.StoredPreferences);
            if (stored == null) return;
            CameraPermission = stored.CameraPermission;
            RatingStars = Math.Clamp(stored.RatingStars, 0, RatingOverlay.MaxStars);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _log.Warning($"host preferences unreadable, starting afresh: {e.Message}{PutAside()}");
        }
    }

    // Kept for inspection, as damaged settings are.
    private string PutAside()
    {
        try { return "; kept as " + _data.MoveAside(FileName, "corrupt"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return ""; }
    }

    private void Save()
    {
        try
        {
            _data.WriteAllBytes(FileName, JsonSerializer.SerializeToUtf8Bytes(new StoredPreferences(CameraPermission, RatingStars), HostPreferencesJson.Default.StoredPreferences));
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
