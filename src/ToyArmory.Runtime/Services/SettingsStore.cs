namespace ToyArmory.Runtime;

/// <summary>Integer and string values kept between runs.</summary>
public sealed class SettingsStore
{
    private readonly DataFolder _data;
    private readonly Log _log;

    public SettingsStore(DataFolder data, Log log)
    {
        _data = data;
        _log = log;
    }
}
