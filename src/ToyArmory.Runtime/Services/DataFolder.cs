namespace ToyArmory.Runtime.Services;

/// <summary>
/// The app's private data folder. Files are addressed by plain file name only, so a name that comes
/// from outside (a server list, a save) can never reach a file elsewhere. The folder is created on
/// the first write; every write goes to a temporary file of its own that is renamed over the target, so
/// a crash leaves either the old file or the new one, never a torn one, and two processes writing the
/// same file never share a temporary file.
/// </summary>
public sealed class DataFolder
{
    private const string TempPrefix = ".";
    private const string TempSuffix = ".tmp";
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);
    /// <summary>The file a run keeps locked while it plays on the folder; never one of the game's files.</summary>
    public const string ClaimFileName = ".in-use.lock";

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

    /// <summary>Something stands at the name: a file, a folder, a pipe, a device or a link (even one to nothing).</summary>
    public bool IsThere(string fileName) => IsTherePath(PathOf(fileName));

    /// <inheritdoc cref="IsThere"/>
    public static bool IsTherePath(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>
    /// What stands at the name, found without opening it (opening a pipe waits for a writer that may never come, and a
    /// device is never read to its end). Null when it holds nothing or a plain file of 1 to <paramref name="maxBytes"/>
    /// bytes, followed through links when <paramref name="followLinks"/>; else what is wrong with it. A link is judged by
    /// what it points at. A pipe or a device reports no length, as an empty file does: neither is worth opening.
    /// </summary>
    public string? ProblemOf(string fileName, long maxBytes, bool followLinks = true) => ProblemOfPath(PathOf(fileName), maxBytes, followLinks);

    /// <inheritdoc cref="ProblemOf"/>
    public static string? ProblemOfPath(string path, long maxBytes, bool followLinks = true)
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

    /// <exception cref="FileNotFoundException">The file is not there.</exception>
    public byte[] ReadAllBytes(string fileName) => File.ReadAllBytes(PathOf(fileName));

    public string ReadAllText(string fileName) => File.ReadAllText(PathOf(fileName));

    /// <summary>
    /// The whole file, or null when it holds more than <paramref name="maxBytes"/> (a device or a runaway
    /// file is never read to its end). Opened so that a writer may rename a new file over it meanwhile.
    /// </summary>
    /// <exception cref="FileNotFoundException">The file is not there.</exception>
    public byte[]? ReadAllBytes(string fileName, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        using var stream = new FileStream(PathOf(fileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new byte[Math.Min(maxBytes + 1L, 64 * 1024)];
        using var bytes = new MemoryStream();
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (bytes.Length + read > maxBytes) return null;
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// The file's address for web requests ("file:///..."), each path segment escaped, so a folder whose
    /// path holds "#", "?", "%" or blanks reads back the file it names.
    /// </summary>
    public string AddressOf(string fileName) => FileAddress(PathOf(fileName));

    /// <summary>A "file:///" address for an absolute path, each segment escaped.</summary>
    public static string FileAddress(string absolutePath)
    {
        var full = System.IO.Path.GetFullPath(absolutePath);
        var segments = full.Split([System.IO.Path.DirectorySeparatorChar, System.IO.Path.AltDirectorySeparatorChar]);
        var escaped = segments.Select((segment, i) =>
            // A Windows drive ("C:") stays as it is, as file addresses write it.
            i == 0 && segment.Length == 2 && segment[1] == ':' ? segment : Uri.EscapeDataString(segment));
        var path = string.Join('/', escaped);
        return "file://" + (path.StartsWith('/') ? path : "/" + path);
    }

    /// <summary>Replaces the file as a whole: written to a temporary file, flushed to disk, renamed over it.</summary>
    public void WriteAllBytes(string fileName, ReadOnlySpan<byte> bytes)
    {
        var target = PathOf(fileName);
        Directory.CreateDirectory(Path);
        // A name of its own per write: another process saving the same file at the same time
        // writes its own temporary file, so neither renames a file the other is still filling.
        var temp = System.IO.Path.Combine(Path, $"{TempPrefix}{fileName}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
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
        RemoveLeftovers(fileName, target);
    }

    // Temporary files of this name left by a crash. Only old ones: a young one may be another
    // process's write in progress. Ages are the file system's, measured against the file just written.
    private void RemoveLeftovers(string fileName, string written)
    {
        try
        {
            var oldest = File.GetLastWriteTimeUtc(written) - LeftoverAge;
            foreach (var leftover in Directory.EnumerateFiles(Path, TempPrefix + fileName + "*" + TempSuffix))
                if (File.GetLastWriteTimeUtc(leftover) < oldest) TryDelete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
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
            .Where(n => !IsTempName(n) && n != ClaimFileName)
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
            if (IsTherePath(target)) continue;
            // Both rename a link itself, never what it points at.
            if (Directory.Exists(source)) Directory.Move(source, target);
            else File.Move(source, target, overwrite: false);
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
        return !IsTempName(fileName) && fileName != ClaimFileName;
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
