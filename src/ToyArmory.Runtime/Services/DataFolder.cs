namespace ToyArmory.Runtime;

/// <summary>The app's private data folder.</summary>
public sealed class DataFolder
{
    public DataFolder(string path) => Path = path;

    public string Path { get; }
}
