using System.Collections.Concurrent;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>
/// Every drawing is rasterised once and shared: the first caller of a name draws it, callers on other
/// threads wait for that one drawing. A texture freed by a scene is drawn again on the next request.
/// </summary>
public static class ArtCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Sprites = new();

    public static Sprite Get(string name, Func<Sprite> draw)
    {
        while (true)
        {
            var entry = Sprites.GetOrAdd(name, _ => new Lazy<Sprite>(draw, LazyThreadSafetyMode.ExecutionAndPublication));
            var sprite = entry.Value;
            if (!sprite.Texture.IsDisposed) return sprite;
            Sprites.TryRemove(new KeyValuePair<string, Lazy<Sprite>>(name, entry));
        }
    }

    public static bool Contains(string name) => Sprites.TryGetValue(name, out var entry) && entry.IsValueCreated;
}
