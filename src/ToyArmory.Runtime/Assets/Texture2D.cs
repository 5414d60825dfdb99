namespace ToyArmory.Runtime.Assets;

/// <summary>
/// A picture in memory: RGBA8 with premultiplied alpha, rows from top to bottom.
/// The front-end uploads it once and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D : IDisposable
{
    public Texture2D(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        if (pixels != null && pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> so that uploaded copies are refreshed.</summary>
    public int Version { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>Raised once when the texture is freed, so the front-end can free its GPU copy.</summary>
    public event Action<Texture2D>? Disposed;

    public void MarkChanged() => Version++;

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Disposed?.Invoke(this);
    }
}
