using System.Runtime.CompilerServices;
using ToyArmory.Desktop;
using ToyArmory.Desktop.Rendering;
using RuntimeTexture = ToyArmory.Runtime.Assets.Texture2D;

namespace ToyArmory.Tests.Rendering;

/// <summary>GPU copies of runtime textures live no longer than their textures.</summary>
[Collection(GpuCollection.Name)]
public sealed class TextureCacheTests(GpuHarness gpu)
{
    [SkippableFact]
    public void A_texture_dropped_without_being_disposed_leaves_the_gpu_at_the_next_sweep()
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var (held, afterSweep, afterDispose) = gpu.OnDevice(device =>
        {
            using var cache = new TextureCache(device);
            var kept = new RuntimeTexture(4, 4, name: "kept");
            cache.Get(kept);
            DrawOnce(cache);
            var held = cache.Count;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            cache.Sweep();
            var afterSweep = cache.Count;
            // Still drawn: the same GPU copy, no second upload.
            var uploads = cache.Uploads;
            cache.Get(kept);
            Assert.Equal(uploads, cache.Uploads);
            kept.Dispose();
            return (held, afterSweep, cache.Count);
        });

        Assert.Equal(2, held);
        Assert.Equal(1, afterSweep);
        Assert.Equal(0, afterDispose);
    }

    // A texture drawn once by a scene that then drops it, never disposed.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DrawOnce(TextureCache cache) => cache.Get(new RuntimeTexture(8, 8, name: "dropped"));
}
