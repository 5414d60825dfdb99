using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Tests.Rendering;

/// <summary>A mesh's material offset and scale shift and repeat its texture on screen, as a scrolling background needs.</summary>
[Collection(GpuCollection.Name)]
public sealed class TextureOffsetTests(GpuHarness gpu)
{
    private const int W = 200, H = 100;

    [SkippableTheory]
    // Offset u, scale u; the colours seen at a quarter and at three quarters of the quad's width.
    [InlineData(0f, 1f, "red", "green")]
    [InlineData(0.5f, 1f, "green", "red")]
    [InlineData(1.5f, 1f, "green", "red")]   // whole turns wrap round
    [InlineData(-0.5f, 1f, "green", "red")]
    [InlineData(0f, 2f, "red", "red")]       // twice across: each half of the quad shows the whole texture
    public void The_offset_slides_the_texture_and_wraps_it_round(float offset, float scale, string quarter, string threeQuarters)
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            var camera = new GameObject(engine, "Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.OrthographicSize = 5f;
            camera.BackgroundColor = Color.Blue;
            var quad = new GameObject(engine, "quad");
            quad.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad(16, 8);
            quad.AddComponent<MeshRenderer>().Material = new Material(Material.UnlitShader)
            {
                MainTexture = HalvesTexture(),
                MainTextureOffset = new Vector2(offset, 0f),
                MainTextureScale = new Vector2(scale, 1f),
            };
        });

        // The quad spans x -8..8 of a view 20 units wide: 10 px a unit, from column 20 to 180.
        Assert.Equal(quarter, Name(picture.At(20 + 160 / 8 + 5, H / 2)));
        Assert.Equal(threeQuarters, Name(picture.At(20 + 160 * 3 / 4 - 20, H / 2)));
    }

    private static string Name(Microsoft.Xna.Framework.Color c) =>
        Picture.IsRed(c) ? "red" : Picture.IsGreen(c) ? "green" : Picture.IsBlue(c) ? "blue" : c.ToString();

    /// <summary>An 8 × 2 texture: red on its left half, green on its right.</summary>
    private static Texture2D HalvesTexture()
    {
        const int w = 8, h = 2;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = x < w / 2 ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)255, (byte)0, (byte)255);
            }
        return new Texture2D(w, h, pixels);
    }
}
