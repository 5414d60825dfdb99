using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using RuntimeTexture = ToyArmory.Runtime.Assets.Texture2D;

namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// GPU copies of the runtime's textures: uploaded on first use, again only when the texture's version
/// changes, and freed when the texture is disposed or, never disposed, is no longer used by anything
/// (the cache holds its textures weakly, so a texture dropped with its scene does not stay on the GPU).
/// Runtime pixels are RGBA8 premultiplied, top row first, which is MonoGame's Color layout, so they
/// upload as they are.
/// </summary>
public sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly ConditionalWeakTable<RuntimeTexture, Entry> _entries = new();
    // Every GPU copy with a weak handle on its texture, for freeing the copies of collected textures.
    private readonly List<Entry> _all = [];

    private sealed class Entry(RuntimeTexture owner, GpuTexture gpu, int version)
    {
        public readonly WeakReference<RuntimeTexture> Owner = new(owner);
        public readonly GpuTexture Gpu = gpu;
        public int Version = version;
    }

    /// <summary>GPU copies held now.</summary>
    public int Count => _all.Count;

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
        entry = new Entry(texture, gpu, texture.Version);
        _entries.Add(texture, entry);
        _all.Add(entry);
        texture.Disposed += Free;
        return gpu;
    }

    /// <summary>Frees the GPU copies of textures that were collected without being disposed. Once a frame is plenty.</summary>
    public void Sweep()
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Owner.TryGetTarget(out _)) continue;
            _all[i].Gpu.Dispose();
            _all.RemoveAt(i);
        }
    }

    private void Free(RuntimeTexture texture)
    {
        texture.Disposed -= Free;
        if (!_entries.TryGetValue(texture, out var entry)) return;
        _entries.Remove(texture);
        _all.Remove(entry);
        entry.Gpu.Dispose();
    }

    public void Dispose()
    {
        foreach (var entry in _all)
        {
            if (entry.Owner.TryGetTarget(out var texture)) texture.Disposed -= Free;
            entry.Gpu.Dispose();
        }
        _all.Clear();
        _entries.Clear();
    }
}
