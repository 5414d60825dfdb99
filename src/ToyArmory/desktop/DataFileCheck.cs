using ToyArmory.Runtime.Services;

namespace ToyArmory.Desktop;

/// <summary>
/// What stands at a path of the data folder, found without opening it: the runtime's check
/// (<see cref="DataFolder.ProblemOfPath"/>), for the desktop's files addressed by path.
/// </summary>
internal static class DataFileCheck
{
    /// <summary>Something is there: a file, a folder, a pipe, a device or a link (even one to nothing).</summary>
    public static bool IsThere(string path) => DataFolder.IsTherePath(path);

    /// <inheritdoc cref="DataFolder.ProblemOfPath"/>
    public static string? Problem(string path, long maxBytes, bool followLinks = true) => DataFolder.ProblemOfPath(path, maxBytes, followLinks);
}
