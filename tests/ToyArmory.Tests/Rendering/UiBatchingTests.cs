using System.Numerics;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ToyArmory.Tests.Rendering;

/// <summary>Widgets regrouped by picture draw in fewer calls and still overlap as they were placed.</summary>
[Collection(GpuCollection.Name)]
public sealed class UiBatchingTests(GpuHarness gpu)
{
    [SkippableFact]
    public void A_plain_widget_over_a_picture_stays_over_it_though_plain_ones_elsewhere_draw_first()
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(200, 100, engine =>
        {
            var canvas = new GameObject(engine, "Canvas");
            canvas.AddComponent<Canvas>().ScaleMode = CanvasScaleMode.ConstantPixelSize;
            Plain(engine, canvas, new Vector2(20, 50), new Vector2(30, 30), Color.Red);
            var green = Plain(engine, canvas, new Vector2(100, 50), new Vector2(40, 40), Color.White);
            var pixels = new byte[4 * 4 * 4];
            for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (0, 255, 0, 255);
            green.Sprite = new Sprite(new Texture2D(4, 4, pixels), 1f);
            Plain(engine, canvas, new Vector2(110, 50), new Vector2(20, 20), Color.Blue);
        });

        Assert.True(Picture.IsRed(picture.AtScreen(20, 50)));
        Assert.True(Picture.IsBlue(picture.AtScreen(110, 50)), picture.AtScreen(110, 50).ToString());
        Assert.True(Picture.IsGreen(picture.AtScreen(88, 50)), picture.AtScreen(88, 50).ToString());
    }

    private static Image Plain(Engine engine, GameObject canvas, Vector2 centre, Vector2 size, Color colour)
    {
        var go = new GameObject(engine, "Image", canvas.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    // Pictures are told apart by reference, as textures are.
    private static UiBatching.Item Widget(string picture, float left, float bottom, float size, int index) =>
        new(null!, string.Intern(picture), new UiBatching.Box(left, bottom, left + size, bottom + size), index);

    private static string Order(params UiBatching.Item[] widgets)
    {
        var items = widgets.ToList();
        new UiBatching().Order(items);
        return string.Join(" ", items.Select(i => i.Index));
    }

    [Theory]
    // A row of tiles, each with its caption over it: tiles go first together, then the captions.
    [InlineData("tile 0 0 10|text 2 2 5|tile 20 0 10|text 22 2 5|tile 40 0 10|text 42 2 5", "0 2 4 1 3 5")]
    // A caption over the first tile and a tile over that caption: nothing may swap.
    [InlineData("tile 0 0 10|text 2 2 5|tile 3 3 10", "0 1 2")]
    // The same picture twice, one over the other, with a different one between elsewhere: the pair stays in order.
    [InlineData("tile 0 0 10|icon 50 50 5|tile 5 5 10", "0 2 1")]
    // Edges that touch count as overlapping.
    [InlineData("tile 0 0 10|text 10 0 10|tile 20 0 10", "0 1 2")]
    public void Widgets_regroup_by_picture_only_where_they_do_not_overlap(string layout, string expected)
    {
        var widgets = layout.Split('|').Select((w, i) =>
        {
            var p = w.Split(' ');
            return Widget(p[0], float.Parse(p[1]), float.Parse(p[2]), float.Parse(p[3]), i);
        }).ToArray();

        Assert.Equal(expected, Order(widgets));
    }
}
