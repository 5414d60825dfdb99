using ToyArmory.Runtime.Services;

namespace ToyArmory.Desktop;

/// <summary>
/// The claim of a folder by one run: an exclusive lock on its claim file (<see cref="DataFolder.ClaimFileName"/>), held
/// while the returned stream is open and dropped by the operating system when the process ends, a kill included.
/// The claim never follows a link: a link or a pipe at the claim file's name was made by no run (the name is reserved,
/// the data folder never lists nor writes it), so it is removed, its target untouched, and a file of our own is made in
/// its place by an exclusive create, which never follows a link either.
/// </summary>
internal static class FolderClaim
{
    private const int Attempts = 5;

    /// <summary>
    /// The held claim, or null when another process holds it (or, with <paramref name="create"/> false, when there is
    /// no claim file). <paramref name="removed"/> is told of each link or pipe removed from the claim file's name.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be claimed (a folder at the claim file's name, say).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static FileStream? TryTake(string folder, bool create, Action<string>? removed = null)
    {
        var path = Path.Combine(folder, DataFolder.ClaimFileName);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var entry = new FileInfo(path);
            if (entry.LinkTarget != null)
            {
                Remove(path, $"a link to {entry.LinkTarget}", removed);
                continue;
            }
            if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a claim file");
            FileStream? stream;
            if (!entry.Exists)
            {
                if (!create) return null;
                stream = TryCreate(path);
            }
            else
            {
                stream = TryOpen(path, out var held);
                if (stream == null && held) return null;
            }
            if (stream == null) continue;
            if (stream.CanSeek && new FileInfo(path).LinkTarget == null) return stream;
            // A pipe (or a link put here while it was opened): not a claim file of ours.
            stream.Dispose();
            if (new FileInfo(path).LinkTarget == null) Remove(path, "a pipe", removed);
        }
        throw new IOException($"{path} kept changing while it was claimed");
    }

    /// <summary>A new claim file, made by an exclusive create; null when one was made meanwhile (it is looked at again).</summary>
    private static FileStream? TryCreate(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) || new FileInfo(path).LinkTarget != null)
        {
            return null; // another run made it first (and may hold it)
        }
    }

    /// <summary>The claim file opened and locked; null when it is gone since it was looked at, or <paramref name="held"/> by another.</summary>
    private static FileStream? TryOpen(string path, out bool held)
    {
        held = false;
        try
        {
            // No create: a link put here since it was looked at can make nothing outside the folder.
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (IOException) when (!Directory.Exists(path))
        {
            held = true;
            return null;
        }
    }

    private static void Remove(string path, string what, Action<string>? removed)
    {
        File.Delete(path); // the link or the pipe itself, never what a link names
        removed?.Invoke(what);
    }
}
