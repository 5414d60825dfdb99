/*
 * Checks how ScreenCover picks the picture that hides what is drawn before it, and the see-through
 * dim that tints what lies below. The tests without a window build a bare engine and ask directly:
 * Refresh sets Cover, Dim and Veil from the canvases, and WorldCoverIndex gives a place in the
 * list of world renderers, or -1. The skippable tests draw whole scenes through the shared GPU
 * harness and check that the pixels are those of a scene drawn in full. Order carries meaning
 * throughout: a later sibling or a higher sorting order lies on top.
 */
using System.Numerics;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ToyArmory.Tests.Rendering;

/// <summary>What an opaque cover hides, and that what lies over it is still drawn.</summary>
[Collection(GpuCollection.Name)]
public sealed class ScreenCoverTests(GpuHarness gpu)
{
    private const int W = 200, H = 100;

    private static Engine NewEngine() => new(new EngineOptions
    {
        Clock = new ManualClock(),
        DataFolder = Path.Combine(Path.GetTempPath(), "toyarmory-cover-tests"),
        ScreenWidth = W,
        ScreenHeight = H,
    });

    /// <summary>
    /// Opaque is the case that hides; each other value breaks one condition, by colour, pixels,
    /// size, aspect or image type.
    /// </summary>
    public enum Backdrop { Opaque, HalfTransparentColour, SeeThroughPixels, SmallerThanWindow, KeepsAspect, Filled }

    [Theory]
    [InlineData(Backdrop.Opaque, true)]
    [InlineData(Backdrop.HalfTransparentColour, false)]
    [InlineData(Backdrop.SeeThroughPixels, false)]
    [InlineData(Backdrop.SmallerThanWindow, false)]
    [InlineData(Backdrop.KeepsAspect, false)]
    [InlineData(Backdrop.Filled, false)]
    public void Only_an_opaque_picture_over_the_whole_window_hides_what_is_below(Backdrop kind, bool hides)
    {
        var engine = NewEngine();
        var canvas = Overlay(engine);
        // Widgets are centred, so two pixels less in width leave one column bare on each side.
        var image = Widget<Image>(engine, canvas, kind == Backdrop.SmallerThanWindow ? new Vector2(W - 2, H) : new Vector2(W, H));
        // One see-through column of texels out of four is enough to rule the sprite out.
        image.Sprite = new Sprite(Paint(4, 4, (x, _) => kind == Backdrop.SeeThroughPixels && x == 3 ? new XnaColor(0, 0, 0, 0) : XnaColor.White));
        if (kind == Backdrop.HalfTransparentColour) image.Color = new Color(1, 1, 1, 0.5f);
        // The sprite is square, so keeping its aspect in a window of 200 by 100 would leave the
        // sides bare.
        if (kind == Backdrop.KeepsAspect) image.PreserveAspect = true;
        // Nothing else about the image changes, so the type alone rules it out.
        if (kind == Backdrop.Filled) image.Type = ImageType.Filled;
        var cover = new ScreenCover();

        cover.Refresh(engine, W, H, shaken: false);

        Assert.Equal(hides, cover.HidesWorld);
        Assert.Equal(hides ? image : null, cover.Cover);
    }

    [Fact]
    public void The_last_cover_wins_and_a_shaken_picture_hides_nothing()
    {
        var engine = NewEngine();
        var under = Overlay(engine, order: 0);
        var over = Overlay(engine, order: 5);
        var high = Widget<Image>(engine, over, new Vector2(W, H));
        // Made after the image called high, but on a canvas that sorts lower: the canvas order
        // counts before the order of creation.
        Widget<Image>(engine, under, new Vector2(W, H));
        // Forty pixels larger than the window, so it reaches 20 past each edge; a cover may be
        // larger, not only an exact fit.
        var later = Widget<Image>(engine, over, new Vector2(W + 40, H + 40));
        Widget<Image>(engine, over, new Vector2(10, 10)); // a small picture over the cover does not replace it
        var cover = new ScreenCover();

        cover.Refresh(engine, W, H, shaken: false);
        Assert.Same(later, cover.Cover);
        Assert.NotSame(high, cover.Cover);

        later.GameObject.SetActive(false);
        // A whole frame runs between the change and the next Refresh, as it would between two
        // drawn pictures.
        engine.Step(1 / 60.0);
        engine.EndFrame();
        cover.Refresh(engine, W, H, shaken: false);
        Assert.Same(high, cover.Cover);

        engine.Step(1 / 60.0);
        engine.EndFrame();
        // The scene is the one that had a cover just before, so the shaken flag alone makes the
        // difference.
        cover.Refresh(engine, W, H, shaken: true);
        Assert.False(cover.HidesWorld);
    }

    [Fact]
    public void In_the_world_the_last_backdrop_filling_the_view_hides_the_sprites_before_it_but_not_a_mesh_before_it()
    {
        var engine = NewEngine();
        var camera = Camera(engine);
        // The view is 20 by 10 units, so a square of 30 fills it and one of 3 does not.
        var far = Square(engine, "far backdrop", 30f, -100);
        var second = Square(engine, "backdrop", 30f, -90);
        Square(engine, "too small", 3f, -80);
        var faded = Square(engine, "faded", 30f, -70);
        faded.Color = new Color(1, 1, 1, 0.5f);
        Square(engine, "hero", 1f, 0);
        var cover = new ScreenCover();

        var renderers = engine.Rendering.All;
        var index = cover.WorldCoverIndex(renderers, camera, W, H);
        Assert.True(index >= 0);
        // Of the sprites after it, the one at -80 is too small, the one at -70 is half transparent
        // and the hero covers one unit. That leaves -90 as the last one to hide everything before
        // it.
        Assert.Same(second, renderers[index]);

        var mesh = new GameObject(engine, "quad");
        mesh.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad(2, 2);
        // Sorts between the backdrops at -100 and -90, so the answer moves back from the second to
        // the far one.
        mesh.AddComponent<MeshRenderer>().SortingOrder = -95;
        // The mesh writes depth: a backdrop after it would not hide it, so only the one before it counts.
        index = cover.WorldCoverIndex(engine.Rendering.All, camera, W, H);
        Assert.True(index >= 0);
        Assert.Same(far, engine.Rendering.All[index]);
    }

    [SkippableFact]
    public void Under_a_window_wide_panel_the_world_is_gone_and_the_panels_content_is_drawn()
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            Camera(engine);
            Square(engine, "world", 30f, 0).Color = Color.Red;
            var canvas = Overlay(engine);
            Widget<Image>(engine, canvas, new Vector2(W, H)).Color = Color.Blue;
            Widget<Image>(engine, canvas, new Vector2(40, 20)).Color = Color.Green;
        });

        Assert.True(Picture.IsGreen(picture.At(W / 2, H / 2)), picture.At(W / 2, H / 2).ToString());
        Assert.True(Picture.IsBlue(picture.At(5, 5)), picture.At(5, 5).ToString());
        // The red square fills the view, so a single red pixel would mean that the world shows
        // through the panel.
        Assert.Equal(0, picture.Count(0, 0, W, H, Picture.IsRed));
    }

    [SkippableFact]
    public void Sprites_over_the_last_backdrop_are_drawn_and_only_the_backdrop_shows_around_them()
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            Camera(engine);
            Square(engine, "far backdrop", 30f, -100).Color = Color.Red;
            Square(engine, "backdrop", 30f, -90).Color = Color.Blue;
            // Two units, or 20 pixels, about the centre, so the pixel at (5, 5) belongs to the
            // backdrop.
            Square(engine, "hero", 2f, 0).Color = Color.Green;
        });

        Assert.True(Picture.IsGreen(picture.At(W / 2, H / 2)));
        Assert.True(Picture.IsBlue(picture.At(5, 5)));
        Assert.Equal(0, picture.Count(0, 0, W, H, Picture.IsRed));
    }

    [Fact]
    public void A_backdrop_riding_with_a_turned_camera_fills_its_view_and_one_turned_within_the_view_does_not()
    {
        var engine = NewEngine();
        var camera = Camera(engine);
        // The second argument is the pitch, so the camera is tilted by 30 degrees about its x
        // axis.
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0, 30f * MathF.PI / 180f, 0);
        var sky = Square(engine, "sky", 30f, -100);
        sky.Transform.SetParent(camera.Transform);
        // Straight ahead of the camera and without a turn of its own, the square stays parallel to
        // the view. The projection is orthographic, so the distance of 50 does not make it
        // smaller.
        sky.Transform.LocalPosition = new Vector3(0, 0, 50);
        sky.Transform.LocalRotation = Quaternion.Identity;
        var cover = new ScreenCover();

        var index = cover.WorldCoverIndex(engine.Rendering.All, camera, W, H);
        Assert.True(index >= 0);
        Assert.Same(sky, engine.Rendering.All[index]);

        // Left upright in the world, the same picture is tilted against the turned camera's view: it covers nothing.
        sky.Transform.SetParent(null);
        sky.Transform.Rotation = Quaternion.Identity;
        Assert.Equal(-1, cover.WorldCoverIndex(engine.Rendering.All, camera, W, H));
        // And one turned about the view's axis leaves the view's corners bare.
        sky.Transform.SetParent(camera.Transform);
        sky.Transform.LocalPosition = new Vector3(0, 0, 50);
        // About 17 degrees. The turn itself decides: the square of 30 units is still far larger
        // than the view of 20 by 10, and yet the answer is -1.
        sky.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        Assert.Equal(-1, cover.WorldCoverIndex(engine.Rendering.All, camera, W, H));
    }

    /// <summary>
    /// Plain and OneColourSprite are dims; each other value breaks one condition, by a second
    /// colour, the size or full opacity.
    /// </summary>
    public enum DimKind { Plain, OneColourSprite, TwoColourSprite, SmallerThanWindow, Opaque }

    [Theory]
    [InlineData(DimKind.Plain, true)]
    [InlineData(DimKind.OneColourSprite, true)]
    [InlineData(DimKind.TwoColourSprite, false)]
    [InlineData(DimKind.SmallerThanWindow, false)]
    [InlineData(DimKind.Opaque, false)]
    public void Only_a_see_through_plain_colour_over_the_whole_window_is_a_dim(DimKind kind, bool dims)
    {
        var engine = NewEngine();
        var canvas = Overlay(engine);
        var image = Widget<Image>(engine, canvas, kind == DimKind.SmallerThanWindow ? new Vector2(W, H - 2) : new Vector2(W, H));
        // Without a sprite the image is drawn as its plain colour.
        image.Sprite = kind switch
        {
            DimKind.OneColourSprite => new Sprite(Paint(4, 4, (_, _) => new XnaColor(128, 255, 255))),
            DimKind.TwoColourSprite => new Sprite(Paint(4, 4, (x, _) => x == 0 ? XnaColor.Black : XnaColor.White)),
            _ => null,
        };
        image.Color = new Color(0.2f, 0.4f, 0.6f, kind == DimKind.Opaque ? 1f : 0.5f);
        var cover = new ScreenCover();

        cover.Refresh(engine, W, H, shaken: false);

        Assert.Equal(dims ? image : null, cover.Dim);
        // The veil is only looked at where a dim was found.
        if (!dims) return;
        // Amount is the image's alpha, and Colour its colour times the sprite's. For the sprite of
        // (128, 255, 255) red becomes 0.2 * 128 / 255, about 0.1, while blue stays 0.6.
        var veil = cover.Veil!.Value;
        Assert.Equal(0.5f, veil.Amount, 3);
        // A sprite's own colour tints the dim as it tints the picture.
        Assert.Equal(kind == DimKind.OneColourSprite ? 0.2f * 128 / 255 : 0.2f, veil.Colour.X, 3);
        Assert.Equal(0.6f, veil.Colour.Z, 3);
    }

    [Fact]
    public void The_dim_is_the_last_one_after_the_last_cover_and_a_shaken_picture_has_none()
    {
        var engine = NewEngine();
        var canvas = Overlay(engine);
        // Lies below the opaque panel, so it must not be picked although it is a full dim by
        // itself.
        var early = Widget<Image>(engine, canvas, new Vector2(W, H));
        early.Color = new Color(0, 0, 0, 0.5f);
        var panel = Widget<Image>(engine, canvas, new Vector2(W, H));
        var dim = Widget<Image>(engine, canvas, new Vector2(W, H));
        dim.Color = new Color(0, 0, 0, 0.3f);
        var cover = new ScreenCover();

        cover.Refresh(engine, W, H, shaken: false);
        Assert.Same(panel, cover.Cover);
        Assert.Same(dim, cover.Dim);

        // An opaque panel over the dim hides it, and what it would have dimmed.
        dim.Transform.SetSiblingIndex(0);
        // The order is now dim, early, panel: both dims lie below the cover, so none is left to
        // find.
        engine.Step(1 / 60.0);
        engine.EndFrame();
        cover.Refresh(engine, W, H, shaken: false);
        Assert.Same(panel, cover.Cover);
        Assert.Null(cover.Dim);

        engine.Step(1 / 60.0);
        engine.EndFrame();
        cover.Refresh(engine, W, H, shaken: true);
        Assert.Null(cover.Dim);
        Assert.Null(cover.Veil);
    }

    [SkippableFact]
    public void A_dim_laid_on_what_lies_below_gives_the_pixels_of_a_dim_drawn_over_it()
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        // Three different channels, so that a mix-up of channels or a wrong amount shows in the
        // pixels.
        var dimColour = new Color(0.2f, 0.1f, 0.6f, 0.5f);
        var picture = gpu.Render(W, H, engine =>
        {
            Camera(engine).BackgroundColor = new Color(0, 0.8f, 0);
            Square(engine, "world", 4f, 0).Color = Color.Red;
            var canvas = Overlay(engine);
            var under = Widget<Image>(engine, canvas, new Vector2(20, 20));
            // Columns 20..40, clear of the world's sprite at 80..120, so this widget lies on the
            // camera's background alone.
            under.RectTransform.AnchoredPosition = new Vector2(-70, 0);
            under.Color = new Color(1, 1, 1, 0.5f);
            // Added between the two small widgets, so the first lies under the dim and the second
            // over it.
            Widget<Image>(engine, canvas, new Vector2(W, H)).Color = dimColour;
            var over = Widget<Image>(engine, canvas, new Vector2(20, 20));
            over.RectTransform.AnchoredPosition = new Vector2(70, 0);
            over.Color = Color.Blue;
        });

        // What a dim drawn on top would give: half of what lies below, half the dim's colour.
        static (int, int, int) Seen(float r, float g, float b) =>
            ((int)MathF.Round((r * 0.5f + 0.2f * 0.5f) * 255), (int)MathF.Round((g * 0.5f + 0.1f * 0.5f) * 255), (int)MathF.Round((b * 0.5f + 0.6f * 0.5f) * 255));
        // Red under the dim: 1 * 0.5 + 0.2 * 0.5 = 0.6, or 153; green is 0.05, or 13; blue is 0.3,
        // about 76.
        AssertNear(Seen(1, 0, 0), picture.At(W / 2, H / 2), "the world's sprite");
        AssertNear(Seen(0, 0.8f, 0), picture.At(5, 5), "the camera's background");
        // Half-transparent white over the background, then dimmed.
        AssertNear(Seen(0.5f, 0.9f, 0.5f), picture.At(W / 2 - 70, H / 2), "a see-through widget under the dim");
        // Drawn after the dim, so it keeps its full blue.
        AssertNear((0, 0, 255), picture.At(W / 2 + 70, H / 2), "a widget over the dim");
    }

    private static void AssertNear((int R, int G, int B) expected, XnaColor actual, string what)
    {
        // Three steps of 255 in each channel allow for the rounding of two blends in a row.
        Assert.True(Math.Abs(expected.R - actual.R) <= 3 && Math.Abs(expected.G - actual.G) <= 3 && Math.Abs(expected.B - actual.B) <= 3,
            $"{what}: expected about {expected}, drawn {actual}");
    }

    /// <summary>
    /// Ten units back from the origin with a view of 20 by 10 units, ten pixels a unit. The black
    /// ground cannot be taken for one of the shapes' colours.
    /// </summary>
    private static Camera Camera(Engine engine)
    {
        var go = new GameObject(engine, "Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.Black;
        return camera;
    }

    /// <summary>
    /// The position is left at the origin, so squares lie on top of each other in the middle of the
    /// view and only the sorting order ranks them.
    /// </summary>
    private static SpriteRenderer Square(Engine engine, string name, float units, int order)
    {
        var sprite = new GameObject(engine, name).AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(Paint(4, 4, (_, _) => XnaColor.White), 4f / units);
        sprite.SortingOrder = order;
        return sprite;
    }

    private static GameObject Overlay(Engine engine, int order = 0)
    {
        var go = new GameObject(engine, "Canvas");
        var canvas = go.AddComponent<Canvas>();
        // One canvas unit stays one pixel, so a widget of W by H fits the window exactly.
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        canvas.SortingOrder = order;
        return go;
    }

    private static T Widget<T>(Engine engine, GameObject parent, Vector2 size) where T : Graphic, new()
    {
        var go = new GameObject(engine, typeof(T).Name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        // Both anchors sit in the middle of the canvas, so SizeDelta is the full size and
        // AnchoredPosition counts from the centre.
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.SizeDelta = size;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Keeps the alpha that the painter returns, which the case with see-through pixels depends on.
    /// </summary>
    private static Texture2D Paint(int w, int h, Func<int, int, XnaColor> paint)
    {
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = paint(x, y);
                var i = (y * w + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, c.A);
            }
        return new Texture2D(w, h, pixels);
    }
}
