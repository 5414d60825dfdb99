using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Desktop;

/// <summary>
/// The data folder a `play` run uses. The first run claims the folder; a second run while it plays does
/// not wait for it (a window that never opens would look like a hang): it says so and plays on a private
/// copy of the folder's files, which is removed when the run ends, so it can neither lose nor overwrite
/// the first run's settings and pictures. A copy left by a run that was killed is removed by a later run.
/// </summary>
public sealed class PlayDataFolder : IDisposable
{
    /// <summary>The largest file a private copy takes.</summary>
    public const long MaxCopiedFileBytes = 16 * 1024 * 1024;

    /// <summary>The most a private copy takes in all.</summary>
    public const long MaxCopyBytes = 256 * 1024 * 1024;

    /// <summary>
    /// Private copies are folders "toyarmory-private-&lt;unique&gt;" of the temp folder: the run's claim of the copy, a
    /// marker naming the folder copied, and the copied files in <see cref="CopyDataFolder"/>.
    /// </summary>
    public const string CopyPrefix = "toyarmory-private-";

    public const string CopyDataFolder = "data";

    /// <summary>Where a crash report goes, below the temp folder, when the data folder cannot take it.</summary>
    public const string KeptReportsFolder = "toyarmory-crash-reports";

    // Written into each private copy once its claim is held, so that only copies this program made are ever removed.
    private const string CopyMarker = "private-copy-of";
    private const int SkippedNamesShown = 10;

    private readonly IDisposable _claim;
    private readonly string? _privateCopy;
    private readonly string _reportFolder;
    private readonly string _tempRoot;

    private PlayDataFolder(string path, IDisposable claim, string? privateCopy, string reportFolder, string tempRoot)
    {
        Path = path;
        _claim = claim;
        _privateCopy = privateCopy;
        _reportFolder = reportFolder;
        _tempRoot = tempRoot;
    }

    /// <summary>The folder the run plays on: the one asked for, or its private copy.</summary>
    public string Path { get; }

    public bool IsPrivateCopy => _privateCopy != null;

    /// <summary>
    /// Claims <paramref name="folder"/>, or makes a private copy of it in <paramref name="tempRoot"/> (default: the
    /// system's temp folder) when another run holds it. Copies that killed runs left there are removed first.
    /// </summary>
    /// <exception cref="PrivateCopyException">Another run holds the folder and no copy can be made; the message says so in one line.</exception>
    public static PlayDataFolder Claim(string folder, Log log, string? tempRoot = null)
    {
        var data = new DataFolder(folder);
        var temp = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(tempRoot ?? System.IO.Path.GetTempPath()));
        RemoveStaleCopies(temp, log);
        var claim = TakeClaim(data, log);
        if (claim != null) return new PlayDataFolder(data.Path, claim, null, data.Path, temp);

        var (copy, copyClaim, skipped) = MakeCopy(data, temp);
        var copyData = System.IO.Path.Combine(copy, CopyDataFolder);
        log.Warning($"The data folder {data.Path} is in use by another ToyArmory run; this run plays on a private copy at {copyData}, and its changes are not kept");
        if (skipped != null) log.Warning(skipped);
        // A crash report goes to the real folder: the copy is deleted at the end.
        return new PlayDataFolder(copyData, copyClaim, copy, data.Path, temp);
    }

    /// <summary>The folder's claim (a stand-in when the folder cannot be claimed at all); null when another run holds it.</summary>
    private static IDisposable? TakeClaim(DataFolder data, Log log)
    {
        try
        {
            Directory.CreateDirectory(data.Path);
            return FolderClaim.TryTake(data.Path, create: true, what =>
                log.Warning($"The data folder {data.Path} held {what} at {DataFolder.ClaimFileName}, which no ToyArmory run makes; it was removed (its target is untouched)"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder this run may not write to: nothing to protect from a second run's saves.
            log.Warning($"The data folder {data.Path} cannot be claimed ({e.Message}); playing on it unclaimed");
            return new NoClaim();
        }
    }

    /// <summary>
    /// Writes the report of an error that ended the run into the data folder asked for (never into a private copy,
    /// which is deleted), else into <see cref="KeptReportsFolder"/> of the temp folder; its path, or null when neither
    /// could take it.
    /// </summary>
    public string? WriteCrashReport(CrashFacts facts) =>
        CrashReport.Write(_reportFolder, facts) ?? CrashReport.Write(System.IO.Path.Combine(_tempRoot, KeptReportsFolder), facts);

    public void Dispose()
    {
        if (_privateCopy == null)
        {
            _claim.Dispose();
            return;
        }
        // Removed while still claimed, so that no later run's clean-up takes it meanwhile (Windows cannot delete the
        // held claim file: there the folder goes once the claim is let go).
        TryDeleteTree(_privateCopy);
        _claim.Dispose();
        if (Directory.Exists(_privateCopy)) TryDeleteTree(_privateCopy);
    }

    /// <summary>The copy's folder, its claim, and the warning that names what was left out (null when nothing was).</summary>
    private static (string Copy, IDisposable Claim, string? Skipped) MakeCopy(DataFolder data, string temp)
    {
        string Failed(Exception e) =>
            $"The data folder {data.Path} is in use by another ToyArmory run, and no private copy of it can be made in the temp folder {temp} ({e.Message}); end the other run, or set TMPDIR to a folder with room";

        // A temp folder that is not there is not made: it is the system's (or TMPDIR's), and a mistyped TMPDIR should be said.
        if (!Directory.Exists(temp))
            throw new PrivateCopyException(Failed(new DirectoryNotFoundException(File.Exists(temp) ? "it is a file, not a folder" : "it does not exist")), null);
        var copy = System.IO.Path.Combine(temp, CopyPrefix + Guid.NewGuid().ToString("N"));
        FileStream? claim = null;
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(copy);
            else Directory.CreateDirectory(copy, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            claim = FolderClaim.TryTake(copy, create: true) ?? throw new IOException($"the private copy {copy} could not be claimed");
            File.WriteAllText(System.IO.Path.Combine(copy, CopyMarker), data.Path);
            Directory.CreateDirectory(System.IO.Path.Combine(copy, CopyDataFolder));
            var skipped = CopyFiles(data, new DataFolder(System.IO.Path.Combine(copy, CopyDataFolder)));
            return (copy, claim, skipped);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A copy that could not be finished (a full temp folder) is not played on: its settings would be missing.
            TryDeleteTree(copy);
            claim?.Dispose();
            TryDeleteTree(copy);
            throw new PrivateCopyException(Failed(e), e);
        }
    }

    /// <summary>
    /// Copies the folder's regular files of sane size. Links are never followed (one to a device would be read
    /// without end, one to a file outside would bring in what is not the game's), a file that reports no length is
    /// not opened (an empty one holds nothing; a pipe would wait for a writer, a device never ends), and a file above
    /// <see cref="MaxCopiedFileBytes"/> is left out. What is left out is named in the warning returned (null: nothing). A file that cannot be
    /// read is left out too; a file that cannot be written ends the copy (the temp folder is full).
    /// </summary>
    private static string? CopyFiles(DataFolder data, DataFolder copied)
    {
        var skipped = new List<string>();
        long total = 0;
        foreach (var entry in new DirectoryInfo(data.Path).EnumerateFiles().OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            var name = entry.Name;
            if (!DataFolder.IsValidFileName(name)) continue;
            if (entry.LinkTarget != null)
            {
                skipped.Add($"{name} (a link)");
                continue;
            }
            var length = entry.Length;
            if (length == 0) continue;
            if (length > MaxCopiedFileBytes || total + length > MaxCopyBytes)
            {
                skipped.Add($"{name} ({length} bytes, above the copy's limit)");
                continue;
            }
            byte[]? bytes;
            try
            {
                // Whole files only: the other run renames new files in, so each is the old or the new one.
                bytes = data.ReadAllBytes(name, (int)MaxCopiedFileBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                skipped.Add($"{name} ({e.Message})");
                continue;
            }
            if (bytes == null || new FileInfo(entry.FullName).LinkTarget != null)
            {
                skipped.Add($"{name} (changed while it was copied)");
                continue;
            }
            copied.WriteAllBytes(name, bytes); // a write that fails (a full temp folder) ends the copy
            total += bytes.Length;
        }
        if (skipped.Count == 0) return null;
        var shown = string.Join(", ", skipped.Take(SkippedNamesShown));
        var more = skipped.Count > SkippedNamesShown ? $" and {skipped.Count - SkippedNamesShown} more" : "";
        return $"data folder copy: not copied: {shown}{more}";
    }

    /// <summary>
    /// Removes the private copies of earlier runs that ended without removing them (killed): folders of the temp folder
    /// named <see cref="CopyPrefix"/>..., not links, holding the marker only this program writes, whose claim nobody
    /// holds. A copy whose run still plays holds its claim and is left; so is everything else.
    /// </summary>
    private static void RemoveStaleCopies(string temp, Log log)
    {
        var removed = 0;
        try
        {
            foreach (var folder in new DirectoryInfo(temp).EnumerateDirectories(CopyPrefix + "*"))
            {
                try
                {
                    if (folder.LinkTarget != null) continue;
                    var marker = new FileInfo(System.IO.Path.Combine(folder.FullName, CopyMarker));
                    if (!marker.Exists || marker.LinkTarget != null) continue;
                    var claim = FolderClaim.TryTake(folder.FullName, create: false);
                    if (claim == null) continue;
                    // Removed while claimed (links inside are removed, never followed); where a held file cannot be
                    // deleted (Windows) the rest goes once the claim is let go: no run ever takes up an old copy again.
                    try { TryDeleteTree(folder.FullName); }
                    finally { claim.Dispose(); }
                    if (Directory.Exists(folder.FullName)) Directory.Delete(folder.FullName, recursive: true);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (removed > 0) log.Info($"removed {removed} private data folder copies that earlier runs left in {temp}");
    }

    private static void TryDeleteTree(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private sealed class NoClaim : IDisposable
    {
        public void Dispose() { }
    }
}

/// <summary>A second run could make no private copy of the folder another run holds; the message is the one line to show.</summary>
public sealed class PrivateCopyException(string message, Exception? inner) : IOException(message, inner);
