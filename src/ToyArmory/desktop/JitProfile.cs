using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Desktop;

/// <summary>
/// The multi-core JIT's record of the methods a start compiles ("startup.jitprofile" in the data folder): the methods
/// that earlier starts compiled are compiled again on a spare core while this one opens its window, and the runtime
/// rewrites the record at the end of the run.
/// </summary>
public static class JitProfile
{
    public const string FileName = "startup.jitprofile";
    /// <summary>Far above the record of any start (some tens of KiB); a larger file is not one the runtime wrote.</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    /// <summary>Starts the profile in the folder, after <see cref="Prepare"/>.</summary>
    public static void Start(string folder, Log log)
    {
        if (!Prepare(folder, log)) return;
        System.Runtime.ProfileOptimization.SetProfileRoot(folder);
        System.Runtime.ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// Removes a record the runtime must not open, said in a warning: a pipe (its reading would hold the start for
    /// ever), a link (the runtime would write through it into the file it points at), a device, an empty or a huge
    /// file. It is only a cache, rebuilt by this run. False when no profile can be kept here at all (a folder in its place).
    /// </summary>
    public static bool Prepare(string folder, Log log)
    {
        var path = Path.Combine(folder, FileName);
        if (!DataFileCheck.IsThere(path)) return true;
        if (DataFileCheck.Problem(path, MaxFileBytes, followLinks: false) is not { } problem) return true;
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null)
        {
            log.Warning($"{path} is a folder; this run keeps no record of what its start compiles");
            return false;
        }
        try
        {
            File.Delete(path);
            log.Warning($"{path} {problem}; removed, this run writes a new one");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{path} {problem} and could not be removed ({e.Message}); this run keeps no record of what its start compiles");
            return false;
        }
    }
}
