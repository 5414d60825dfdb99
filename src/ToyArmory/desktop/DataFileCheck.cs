namespace ToyArmory.Desktop;

/// <summary>
/// What stands at a path of the data folder, found without opening it: opening a pipe waits for a writer that may
/// never come, and a device or a runaway file is never read to its end.
/// </summary>
internal static class DataFileCheck
{
    /// <summary>Something is there: a file, a folder, a pipe, a device or a link (even one to nothing).</summary>
    public static bool IsThere(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>
    /// Null when the path holds a plain file of 1 to <paramref name="maxBytes"/> bytes (followed through links when
    /// <paramref name="followLinks"/>) or nothing at all; else what is wrong with it. A pipe or a device reports no
    /// length, as an empty file does: neither is worth opening.
    /// </summary>
    public static string? Problem(string path, long maxBytes, bool followLinks = true)
    {
        try
        {
            var entry = new FileInfo(path);
            if (entry.LinkTarget != null)
            {
                if (!followLinks) return $"is a link (to {entry.LinkTarget})";
                var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
                if (target == null || !(target.Exists || Directory.Exists(target.FullName))) return $"is a link to nothing ({entry.LinkTarget})";
                entry = new FileInfo(target.FullName);
            }
            if (Directory.Exists(entry.FullName)) return "is a folder";
            if (!entry.Exists) return null;
            if (entry.Length == 0) return "is empty or not a plain file (a pipe or a device)";
            if (entry.Length > maxBytes) return $"is larger than {maxBytes} bytes";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be looked at ({e.Message})";
        }
    }
}
