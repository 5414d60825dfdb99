using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.FileProviders.Physical;
using Microsoft.Extensions.Primitives;

namespace ToyArmory.BannerServer;

/// <summary>
/// The files of one folder on disk, where a symbolic link counts only when it resolves inside the folder:
/// a link (of a file or of any folder on the way) that leads out of it is "not found", as if it were not there.
/// </summary>
public sealed class ContainedFileProvider : IFileProvider, IDisposable
{
    private readonly PhysicalFileProvider _files;
    private readonly string _realRoot;

    public ContainedFileProvider(string root)
    {
        _files = new PhysicalFileProvider(root);
        _realRoot = RealPath.Of(_files.Root);
    }

    public IFileInfo GetFileInfo(string subpath)
    {
        var file = _files.GetFileInfo(subpath);
        if (!file.Exists || file.PhysicalPath == null) return file;
        var real = RealInside(file.PhysicalPath);
        if (real == null) return new NotFoundFileInfo(subpath);
        // The file the link leads to: its length and time, not the link's own.
        return real == file.PhysicalPath ? file : new PhysicalFileInfo(new FileInfo(real));
    }

    // Nothing here lists folders; a folder that leads out is not there either.
    public IDirectoryContents GetDirectoryContents(string subpath)
    {
        var contents = _files.GetDirectoryContents(subpath);
        return contents.Exists && RealInside(Path.Combine(_files.Root, subpath.TrimStart('/', '\\'))) == null ? NotFoundDirectoryContents.Singleton : contents;
    }

    public IChangeToken Watch(string filter) => _files.Watch(filter);

    public void Dispose() => _files.Dispose();

    /// <summary>Where the path really leads, when that is inside the folder; else null.</summary>
    private string? RealInside(string path)
    {
        try
        {
            var real = RealPath.Of(path);
            var prefix = _realRoot.EndsWith(Path.DirectorySeparatorChar) ? _realRoot : _realRoot + Path.DirectorySeparatorChar;
            return real.StartsWith(prefix, StringComparison.Ordinal) ? real : null;
        }
        catch (IOException)
        {
            // A loop of links, or one that vanished meanwhile: nothing to serve.
            return null;
        }
    }
}

/// <summary>A path with every symbolic link on the way resolved, as the operating system follows them.</summary>
public static class RealPath
{
    private const int MaxLinks = 40;

    /// <exception cref="IOException">More than 40 links on the way (a loop).</exception>
    public static string Of(string path)
    {
        var links = 0;
        return Resolve(Path.GetPathRoot(Path.GetFullPath(path))!, Path.GetFullPath(path), ref links);
    }

    // Walks the parts in order: a ".." after a link steps out of where the link led, not of the link's name.
    private static string Resolve(string current, string path, ref int links)
    {
        var root = Path.GetPathRoot(path);
        if (!string.IsNullOrEmpty(root)) current = root;
        var parts = path[(root?.Length ?? 0)..].Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
        {
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            var target = new FileInfo(next).LinkTarget;
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) throw new IOException($"too many symbolic links at {next}");
            current = Resolve(current, target, ref links);
        }
        return current;
    }
}
