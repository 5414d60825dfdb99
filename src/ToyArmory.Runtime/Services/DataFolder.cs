namespace ToyArmory.Runtime;

/// <summary>
/// The app's private data folder. Files are addressed by plain file name only, so a name that comes
/// from outside (a server list, a save) can never reach a file elsewhere. The folder is created on
/// the first write; every write goes to a temporary file that is renamed over the target, so a crash
/// leaves either the old file or the new one, never a torn one.
/// </summary>
public sealed class DataFolder
{
    private const string TempPrefix = ".";
    private const string TempSuffix = ".tmp";

    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>Absolute path of the folder (it may not exist yet).</summary>
    public string Path { get; }

    /// <summary>Absolute path of a file in the folder, after checking the name.</summary>
    public string PathOf(string fileName)
    {
        ValidateFileName(fileName);
        return System.IO.Path.Combine(Path, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <exception cref="FileNotFoundException">The file is not there.</exception>
    public byte[] ReadAllBytes(string fileName) => File.ReadAllBytes(PathOf(fileName));

    public string ReadAllText(string fileName) => File.ReadAllText(PathOf(fileName));

    /// <summary>Replaces the file as a whole: written to a temporary file, flushed to disk, renamed over it.</summary>
    public void WriteAllBytes(string fileName, ReadOnlySpan<byte> bytes)
    {
        var target = PathOf(fileName);
        Directory.CreateDirectory(Path);
        var temp = System.IO.Path.Combine(Path, TempPrefix + fileName + TempSuffix);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public void WriteAllText(string fileName, string text) => WriteAllBytes(fileName, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Adds to the end of a log-like file. Not atomic: a crash can cut the last line short.</summary>
    public void AppendAllText(string fileName, string text)
    {
        var target = PathOf(fileName);
        Directory.CreateDirectory(Path);
        File.AppendAllText(target, text);
    }

    /// <summary>Deletes the file; false when there was none.</summary>
    public bool Delete(string fileName)
    {
        var target = PathOf(fileName);
        if (!File.Exists(target)) return false;
        File.Delete(target);
        return true;
    }

    /// <summary>Names of the files in the folder, sorted, without unfinished temporary files.</summary>
    public IReadOnlyList<string> List()
    {
        if (!Directory.Exists(Path)) return [];
        return Directory.EnumerateFiles(Path)
            .Select(f => System.IO.Path.GetFileName(f))
            .Where(n => !IsTempName(n))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Moves a file to a free name "<paramref name="fileName"/>.<paramref name="tag"/>-n" and returns that name.</summary>
    public string MoveAside(string fileName, string tag)
    {
        var source = PathOf(fileName);
        for (var n = 1; ; n++)
        {
            var name = $"{fileName}.{tag}-{n}";
            var target = PathOf(name);
            if (File.Exists(target)) continue;
            File.Move(source, target, overwrite: false);
            return name;
        }
    }

    /// <summary>Throws <see cref="ArgumentException"/> unless the name is a plain file name inside the folder.</summary>
    public static void ValidateFileName(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        if (!IsValidFileName(fileName))
            throw new ArgumentException($"\"{fileName}\" is not a plain file name of the data folder", nameof(fileName));
    }

    public static bool IsValidFileName(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName)) return false;
        if (fileName is "." or ".." || fileName.Contains("..", StringComparison.Ordinal)) return false;
        // Both separators and the drive colon are refused on every platform, so a name that is safe
        // here is safe on the phone and on Windows too.
        if (fileName.IndexOfAny(['/', '\\', ':', '\0']) >= 0) return false;
        if (fileName.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0) return false;
        if (System.IO.Path.IsPathRooted(fileName)) return false;
        return !IsTempName(fileName);
    }

    private static bool IsTempName(string name) =>
        name.StartsWith(TempPrefix, StringComparison.Ordinal) && name.EndsWith(TempSuffix, StringComparison.Ordinal);

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
