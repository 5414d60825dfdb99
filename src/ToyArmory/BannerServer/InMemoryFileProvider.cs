using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Primitives;

namespace ToyArmory.BannerServer;

/// <summary>
/// Serves a fixed set of files from memory to the static file middleware. Only exact relative
/// paths are found: no directories, no listing, and nothing with "." or ".." segments.
/// </summary>
public sealed class InMemoryFileProvider : IFileProvider
{
    private readonly IReadOnlyDictionary<string, byte[]> _files;
    private readonly DateTimeOffset _lastModified;

    public InMemoryFileProvider(IReadOnlyDictionary<string, byte[]> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        _files = files;
        // Whole seconds: HTTP dates carry no fractions, so conditional requests compare cleanly.
        _lastModified = DateTimeOffset.FromUnixTimeSeconds(DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    public IFileInfo GetFileInfo(string subpath)
    {
        var key = Normalise(subpath);
        return key is not null && _files.TryGetValue(key, out var bytes)
            ? new MemoryFileInfo(key[(key.LastIndexOf('/') + 1)..], bytes, _lastModified)
            : new NotFoundFileInfo(subpath ?? "");
    }

    public IDirectoryContents GetDirectoryContents(string subpath) => NotFoundDirectoryContents.Singleton;

    public IChangeToken Watch(string filter) => NullChangeToken.Singleton;

    private static string? Normalise(string? subpath)
    {
        if (string.IsNullOrEmpty(subpath) || subpath.Contains('\\') || subpath.Contains('\0'))
            return null;
        var key = subpath.TrimStart('/');
        foreach (var segment in key.Split('/'))
        {
            if (segment is "" or "." or "..")
                return null;
        }
        return key;
    }

    private sealed class MemoryFileInfo(string name, byte[] bytes, DateTimeOffset lastModified) : IFileInfo
    {
        public bool Exists => true;
        public long Length => bytes.Length;
        public string? PhysicalPath => null;
        public string Name => name;
        public DateTimeOffset LastModified => lastModified;
        public bool IsDirectory => false;
        public Stream CreateReadStream() => new MemoryStream(bytes, writable: false);
    }
}
