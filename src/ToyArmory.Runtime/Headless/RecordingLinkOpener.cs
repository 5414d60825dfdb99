namespace ToyArmory.Runtime.Headless;

/// <summary>A link opener for tests: keeps every address it was asked to open.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url) => _opened.Add(url);

    public void Clear() => _opened.Clear();
}
