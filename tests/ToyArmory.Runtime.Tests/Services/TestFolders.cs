using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Runtime.Tests.Services;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder(string name = "")
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "toyarmory-tests", name + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Collects what was written to a log.</summary>
internal sealed class LogRecorder
{
    public LogRecorder() => Log.Written += Entries.Add;

    public Log Log { get; } = new();
    public List<LogEntry> Entries { get; } = [];
}
