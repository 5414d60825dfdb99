using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Desktop;

/// <summary>
/// The data folder a `play` run uses. The first run claims the folder; a second run while it plays does
/// not wait for it (a window that never opens would look like a hang): it says so and plays on a private
/// copy of the folder's files, which is removed when the run ends, so it can neither lose nor overwrite
/// the first run's settings and pictures.
/// </summary>
public sealed class PlayDataFolder : IDisposable
{
    private readonly IDisposable _claim;
    private readonly string? _privateCopy;

    private PlayDataFolder(string path, IDisposable claim, string? privateCopy)
    {
        Path = path;
        _claim = claim;
        _privateCopy = privateCopy;
    }

    /// <summary>The folder the run plays on: the one asked for, or its private copy.</summary>
    public string Path { get; }

    public bool IsPrivateCopy => _privateCopy != null;

    public static PlayDataFolder Claim(string folder, Log log)
    {
        var data = new DataFolder(folder);
        IDisposable? claim;
        try
        {
            claim = data.TryClaim();
        }
        catch (UnauthorizedAccessException e)
        {
            // A folder this run may not write to: nothing to protect from a second run's saves.
            log.Warning($"The data folder {data.Path} cannot be claimed ({e.Message}); playing on it unclaimed");
            return new PlayDataFolder(data.Path, new NoClaim(), null);
        }
        if (claim != null) return new PlayDataFolder(data.Path, claim, null);

        var copy = Directory.CreateTempSubdirectory("toyarmory-private-").FullName;
        var copied = new DataFolder(copy);
        foreach (var name in data.List())
        {
            try
            {
                // Whole files only: the other run renames new files in, so each is the old or the new one.
                copied.WriteAllBytes(name, data.ReadAllBytes(name));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"data folder copy: {name} not copied ({e.Message})");
            }
        }
        var copyClaim = copied.TryClaim() ?? throw new IOException($"the private copy {copy} could not be claimed");
        log.Warning($"The data folder {data.Path} is in use by another ToyArmory run; this run plays on a private copy at {copy}, and its changes are not kept");
        return new PlayDataFolder(copy, copyClaim, copy);
    }

    public void Dispose()
    {
        _claim.Dispose();
        if (_privateCopy == null) return;
        try { Directory.Delete(_privateCopy, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private sealed class NoClaim : IDisposable
    {
        public void Dispose() { }
    }
}
