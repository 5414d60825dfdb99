using Microsoft.Xna.Framework.Graphics;
using RuntimeTexture = ToyArmory.Runtime.Texture2D;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace ToyArmory.Desktop;

/// <summary>
/// GPU copies of the runtime's textures: uploaded on first use, again only when the texture's version
/// changes, and freed when the texture is disposed. Runtime pixels are RGBA8 premultiplied, top row first,
/// which is MonoGame's Color layout, so they upload as they are.
/// </summary>
public sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<RuntimeTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    private sealed class Entry(GpuTexture gpu, int version)
    {
        public GpuTexture Gpu = gpu;
        public int Version = version;
    }

    public int Count => _entries.Count;

    /// <summary>How many times pixels went to the GPU, first uploads and refreshes together.</summary>
    public int Uploads { get; private set; }

    public GpuTexture Get(RuntimeTexture texture)
    {
        if (texture.IsDisposed) throw new ObjectDisposedException(texture.Name, "a disposed texture cannot be drawn");
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                entry.Gpu.SetData(texture.Pixels);
                entry.Version = texture.Version;
                Uploads++;
            }
            return entry.Gpu;
        }

        var gpu = new GpuTexture(device, texture.Width, texture.Height, false, SurfaceFormat.Color) { Name = texture.Name };
        gpu.SetData(texture.Pixels);
        Uploads++;
        _entries.Add(texture, new Entry(gpu, texture.Version));
        texture.Disposed += Free;
        return gpu;
    }

    private void Free(RuntimeTexture texture)
    {
        texture.Disposed -= Free;
        if (_entries.Remove(texture, out var entry)) entry.Gpu.Dispose();
    }

    public void Dispose()
    {
        foreach (var (texture, entry) in _entries)
        {
            texture.Disposed -= Free;
            entry.Gpu.Dispose();
        }
        _entries.Clear();
    }
}
