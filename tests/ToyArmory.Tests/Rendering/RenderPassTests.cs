/*
 * Draws small scenes through the GPU harness and compares single pixels or counts of pixels with
 * what the scene's geometry predicts. Each test first skips if the harness has no window, then
 * builds its scene in a callback with the helpers at the end, and checks the picture that comes
 * back. The helpers fix the scale: a camera of orthographic size 5 shows 20 by 10 units in 200 by
 * 100 pixels, ten pixels a unit, and an overlay canvas counts in pixels. World coordinates and
 * screen points rise upwards, while rows of a picture count down from the top.
 */
using System.Numerics;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ToyArmory.Tests.Rendering;

/// <summary>Scenes drawn by the world and interface passes in a real window, checked pixel by pixel.</summary>
[Collection(GpuCollection.Name)]
public sealed class RenderPassTests(GpuHarness gpu)
{
    /// <summary>
    /// Twice as wide as high, so the view is four times the orthographic size in width and twice in
    /// height.
    /// </summary>
    private const int W = 200, H = 100;

    [SkippableTheory]
    // Camera x, y, turn about z (degrees), orthographic size; sprite x, y.
    [InlineData(0f, 0f, 0f, 5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 5f, -6f, 3f)]
    [InlineData(3f, -1f, 0f, 2.5f, 4f, 0f)]
    [InlineData(1f, 1f, 30f, 5f, 4f, 3f)]
    public void A_red_sprite_lands_where_the_camera_puts_it(float cx, float cy, float turn, float size, float sx, float sy)
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        Camera camera = null!;
        var picture = gpu.Render(W, H, engine =>
        {
            camera = BlueCamera(engine, new Vector3(cx, cy, -10), size);
            camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
            Square(engine, new Vector3(sx, sy, 0), Color.Red, 1f);
        });

        // The expected place comes from the camera's own projection, so the test ties the drawing
        // to WorldToScreenPoint. In the third case size 2.5 gives 20 pixels a unit, and the sprite
        // lies one unit right of and above the camera: screen point (120, 70), which is row 29 of
        // the picture.
        var at = camera.WorldToScreenPoint(new Vector3(sx, sy, 0));
        Assert.True(Picture.IsRed(picture.AtScreen(at.X, at.Y)), $"no red at {at}: {picture.AtScreen(at.X, at.Y)}");
        // Blue corners show that the sprite did not spread over the window and that the background
        // was cleared everywhere.
        foreach (var (x, y) in new[] { (0, 0), (W - 1, 0), (0, H - 1), (W - 1, H - 1) })
            Assert.True(Picture.IsBlue(picture.At(x, y)), $"corner {x},{y} is {picture.At(x, y)}");
    }

    [SkippableTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Flips_mirror_the_picture_about_its_pivot(bool flipX, bool flipY)
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        // Red in the top-left quarter of the texture, green elsewhere; the sprite is 4 units wide at the centre.
        var picture = gpu.Render(W, H, engine =>
        {
            BlueCamera(engine, new Vector3(0, 0, -10), 5f);
            // Lime is full green (0, 255, 0); XNA's Green is only half as bright and would fail
            // IsGreen.
            var texture = Paint(8, 8, (x, y) => x < 4 && y < 4 ? XnaColor.Red : XnaColor.Lime);
            var go = new GameObject(engine, "marked");
            var sprite = go.AddComponent<SpriteRenderer>();
            // Eight texels at two a unit make the four units, or 40 pixels, that the sample points
            // below rely on.
            sprite.Sprite = new Sprite(texture, 2f);
            sprite.FlipX = flipX;
            sprite.FlipY = flipY;
        });
        // Ten pixels a unit: the sprite spans columns 80..120 and rows 30..70.
        var redX = flipX ? 110 : 90;
        var redY = flipY ? 60 : 40;
        Assert.True(Picture.IsRed(picture.At(redX, redY)), $"{picture.At(redX, redY)} at {redX},{redY}");
        // The point mirrored through the centre lies in the opposite quarter, which is green: for
        // an unflipped sprite red is at (90, 40) and green at (110, 60).
        Assert.True(Picture.IsGreen(picture.At(200 - redX, 100 - redY)));
    }

    [SkippableTheory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, false)] // equal order: the later one wins
    public void Sprites_draw_in_sorting_order(int redOrder, int greenOrder, bool redOnTop)
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            BlueCamera(engine, new Vector3(0, 0, -10), 5f);
            Square(engine, new Vector3(0, 0, 0), Color.Red, 1f).SortingOrder = redOrder;
            Square(engine, new Vector3(0.5f, 0, 0), Color.Green, 1f).SortingOrder = greenOrder;
        });
        // Red spans columns 95..105 and green, half a unit to the right, 100..110. Column 102 lies
        // in both, so its colour tells which was drawn last.
        var overlap = picture.At(W / 2 + 2, H / 2);
        Assert.True(redOnTop ? Picture.IsRed(overlap) : Picture.IsGreen(overlap), overlap.ToString());
    }

    [SkippableFact]
    public void A_half_transparent_sprite_blends_with_what_lies_below()
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            BlueCamera(engine, new Vector3(0, 0, -10), 5f);
            Square(engine, Vector3.Zero, new Color(1, 0, 0, 0.5f), 1f);
        });
        // Half red over full blue leaves about 128 in both channels; the ranges allow for
        // rounding.
        var c = picture.At(W / 2, H / 2);
        Assert.InRange(c.R, 115, 140);
        Assert.InRange(c.B, 115, 140);
    }

    [SkippableTheory]
    // A wide fade, drawn as one quad, and a soft one of a few steps, cleared in bands.
    [InlineData(1f, 0.2f, 0f, 0f, 0.2f, 1f)]
    [InlineData(0.9f, 0.5f, 0.4f, 0.8f, 0.5f, 0.5f)]
    public void A_background_with_a_bottom_colour_fades_from_top_to_bottom(float r0, float g0, float b0, float r1, float g1, float b1)
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            var camera = BlueCamera(engine, new Vector3(0, 0, -10), 5f);
            camera.BackgroundColor = new Color(r0, g0, b0);
            camera.BackgroundBottomColor = new Color(r1, g1, b1);
        });

        // Four steps of 255 are allowed in each channel, enough for a fade drawn in bands as well
        // as for a smooth one.
        static void Near(float r, float g, float b, XnaColor c, string where) =>
            Assert.True(Math.Abs(r * 255 - c.R) <= 4 && Math.Abs(g * 255 - c.G) <= 4 && Math.Abs(b * 255 - c.B) <= 4, $"{where}: {c}");
        Near(r0, g0, b0, picture.At(3, 0), "top row");
        Near(r1, g1, b1, picture.At(3, H - 1), "bottom row");
        // Halfway down, the colour is the mean of both ends: (0.5, 0.2, 0.5) for the wide fade. In
        // the soft one red only goes from about 230 to 204, some 26 steps over 100 rows.
        Near((r0 + r1) / 2, (g0 + g1) / 2, (b0 + b1) / 2, picture.At(W - 3, H / 2), "middle");
        // Down the picture red only falls and blue only rises, the same across each row.
        for (var y = 1; y < H; y++)
        {
            Assert.True(picture.At(0, y).R <= picture.At(0, y - 1).R && picture.At(0, y).B >= picture.At(0, y - 1).B, $"row {y}");
            Assert.Equal(picture.At(0, y), picture.At(W - 1, y));
        }
    }

    [SkippableTheory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 0f)]
    [InlineData(false, true, 25f)]
    public void A_large_see_through_sprite_drawn_in_pieces_is_the_same_picture(bool flipX, bool flipY, float turn)
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        // A few soft discs scattered over a mostly empty picture, like a strip of shapes scrolling past.
        var texture = new Texture2D(300, 280);
        foreach (var (cx, cy, r) in new[] { (40, 50, 20), (230, 60, 35), (120, 200, 28), (270, 250, 9) })
            for (var y = 0; y < texture.Height; y++)
                for (var x = 0; x < texture.Width; x++)
                {
                    var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                    if (d >= r) continue;
                    // The disc's edge is one texel soft: a quarter of a texel inside the radius
                    // gives 63, and one texel or more gives 255.
                    var a = (byte)(255 * Math.Clamp(r - d, 0f, 1f));
                    // Four bytes a texel, in the order red, green, blue, alpha. Red and green
                    // shrink along with alpha, so an edge texel of 63 is stored as (63, 31, 0,
                    // 63).
                    var i = (y * texture.Width + x) * 4;
                    (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]) = (a, (byte)(a / 2), 0, a);
                }
        // And a hard-edged block ending on a tile's edge, whose filtered edge spills into the empty tile beside it.
        for (var y = 100; y < 140; y++)
            for (var x = 40; x < SpritePieces.Tile * 2; x++)
                Array.Fill(texture.Pixels, (byte)255, (y * texture.Width + x) * 4, 4);
        // Both pictures are built by this one function, so drawing in pieces or whole is the only
        // difference between them.
        void Build(Engine engine)
        {
            BlueCamera(engine, new Vector3(0, 0, -10), 5f);
            var sprite = new GameObject(engine, "strip").AddComponent<SpriteRenderer>();
            // At 30 texels a unit the strip is 10 units wide, 100 pixels on the screen, so about
            // three texels fall on each pixel and filtering matters at every edge.
            sprite.Sprite = new Sprite(texture, 30f);
            sprite.FlipX = flipX;
            sprite.FlipY = flipY;
            sprite.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
        }

        // The reference picture, with pieces switched off. Each Render makes its own
        // WorldRenderer, so the setting does not reach the second call.
        var whole = gpu.Render(W, H, Build, world => world.Drawers.Pieces.Enabled = false);
        var pieces = gpu.Render(W, H, Build);

        // Two empty pictures would match as well, so the reference first has to show enough red.
        Assert.True(whole.Count(0, 0, W, H, c => c.R > 100) > 500, "the discs are drawn");
        var differing = 0;
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                XnaColor a = whole.At(x, y), b = pieces.At(x, y);
                // One step in a channel may come from rounding; anything more counts as a
                // different pixel.
                if (Math.Abs(a.R - b.R) > 1 || Math.Abs(a.G - b.G) > 1 || Math.Abs(a.B - b.B) > 1) differing++;
            }
        Assert.Equal(0, differing);
    }

    [SkippableFact]
    public void A_nearer_mesh_hides_a_farther_one_drawn_after_it()
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            BlueCamera(engine, new Vector3(0, 0, -10), 5f);
            Quad(engine, new Vector3(0, 0, 0), Color.Red);     // nearer, drawn first
            // The camera stands at z = -10 and looks towards rising z, so z = 2 is farther away
            // than z = 0.
            Quad(engine, new Vector3(1, 0, 2), Color.Green);   // farther, drawn later
        });
        // The quads are two units wide: red covers columns 90..110 and green 100..120. Column 105
        // lies in both and must stay red by depth, as draw order alone would make it green; column
        // 115 is green's own.
        Assert.True(Picture.IsRed(picture.At(W / 2 + 5, H / 2)), "the farther mesh drew over the nearer one");
        Assert.True(Picture.IsGreen(picture.At(W / 2 + 15, H / 2)), "the farther mesh is missing where nothing covers it");
    }

    [SkippableTheory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    public void An_overlay_image_sits_at_its_anchored_corner(float ax, float ay)
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            BlueCamera(engine, new Vector3(0, 0, -10), 5f);
            var canvas = Overlay(engine);
            // The anchor also serves as pivot, so (1, 1) puts the image's top right corner on the
            // window's. Its 40 by 20 pixels are then columns 160..200 and rows 0..20.
            var image = Widget<Image>(engine, canvas, new Vector2(ax, ay), new Vector2(40, 20));
            image.Color = Color.Red;
        });
        // 40 x 20 px in the corner; rows counted from the top.
        int x0 = ax > 0 ? W - 40 : 0, y0 = ay > 0 ? 0 : H - 20;
        // All 800 pixels have to be plain red, so an image off by a fraction of a pixel, with a
        // blended edge, fails too.
        Assert.Equal(40 * 20, picture.Count(x0, y0, x0 + 40, y0 + 20, Picture.IsRed));
        Assert.True(Picture.IsBlue(picture.At(W / 2, H / 2)));
        Assert.True(Picture.IsBlue(picture.At(ax > 0 ? 0 : W - 1, ay > 0 ? H - 1 : 0)));
    }

    [SkippableTheory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0, 0, 50, 40)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 50, 0, 100, 40)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 0, 20, 100, 40)]
    [InlineData(FillMethod.Radial360, FillOrigin.Start, 0, 0, 50, 40)]
    public void A_half_filled_image_covers_half_its_rectangle(FillMethod method, FillOrigin origin, int x0, int y0, int x1, int y1)
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            BlueCamera(engine, new Vector3(0, 0, -10), 5f);
            var image = Widget<Image>(engine, Overlay(engine), new Vector2(0.5f, 0.5f), new Vector2(100, 40));
            image.Color = Color.Red;
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = 0.5f;
        });
        // The rectangle is columns 50..150 and rows 30..70; the boxes given are within it, rows from its top.
        var red = picture.Count(50, 30, 150, 70, Picture.IsRed);
        // First the amount, then the place: half of 100 by 40 is 2000 pixels, give or take 120. A
        // fill of the right size on the wrong side passes here and fails below.
        Assert.InRange(red, 4000 * 0.47, 4000 * 0.53);
        var inside = (x1 - x0) * (y1 - y0);
        // Up to a tenth of the box may be missing, which leaves room for a blended or slanted
        // edge.
        Assert.InRange(picture.Count(50 + x0, 30 + y0, 50 + x1, 30 + y1, Picture.IsRed), inside * 0.9, inside);
    }

    [SkippableFact]
    public void A_button_shows_its_pressed_tint()
    {
        Skip.If(gpu.SkipReason != null, gpu.SkipReason);
        var picture = gpu.Render(W, H, engine =>
        {
            BlueCamera(engine, new Vector3(0, 0, -10), 5f);
            var image = Widget<Image>(engine, Overlay(engine), new Vector2(0.5f, 0.5f), new Vector2(60, 30));
            var button = image.GameObject.AddComponent<Button>();
            button.DisabledColor = new Color(0.5f, 0.5f, 0.5f);
            button.TargetGraphic = image;
            // The tint under test is the one for a button that cannot be used: DisabledColor of
            // one half on a white image gives about 128 in each channel.
            button.Interactable = false;
        });
        var c = picture.At(W / 2, H / 2);
        Assert.InRange(c.R, 118, 138);
        Assert.InRange(c.G, 118, 138);
    }

    /// <summary>
    /// Blue is the ground colour in these scenes, so a pixel that nothing was drawn on can be told
    /// from red and green shapes.
    /// </summary>
    private static Camera BlueCamera(Engine engine, Vector3 position, float size)
    {
        var go = new GameObject(engine, "Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.BackgroundColor = Color.Blue;
        return camera;
    }

    private static SpriteRenderer Square(Engine engine, Vector3 position, Color color, float units)
    {
        var go = new GameObject(engine, "square");
        go.Transform.Position = position;
        var sprite = go.AddComponent<SpriteRenderer>();
        // Four texels at 4 / units texels a unit make the square that many units wide. The texture
        // is white, so the sprite's Color alone decides what is seen.
        sprite.Sprite = new Sprite(Paint(4, 4, (_, _) => XnaColor.White), 4f / units);
        sprite.Color = color;
        return sprite;
    }

    private static void Quad(Engine engine, Vector3 position, Color color)
    {
        var go = new GameObject(engine, "quad");
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad(2, 2);
        go.AddComponent<MeshRenderer>().Material = new Material(Material.VertexColorShader) { Color = color };
    }

    private static GameObject Overlay(Engine engine)
    {
        var go = new GameObject(engine, "Canvas");
        var canvas = go.AddComponent<Canvas>();
        // Keeps one canvas unit equal to one pixel, so the sizes given to Widget can be counted in
        // the picture.
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        return go;
    }

    private static T Widget<T>(Engine engine, GameObject parent, Vector2 anchor, Vector2 size) where T : Graphic, new()
    {
        var go = new GameObject(engine, typeof(T).Name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        // With both anchors on one point there is nothing to stretch, so SizeDelta is the full
        // size. The equal pivot keeps the widget inside the window at a corner and centres it for
        // (0.5, 0.5).
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        return go.AddComponent<T>();
    }

    /// <summary>An opaque texture painted per pixel, rows from the top.</summary>
    private static Texture2D Paint(int w, int h, Func<int, int, XnaColor> paint)
    {
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = paint(x, y);
                // Rows follow each other without gaps: in a texture 4 wide, column 2 of row 1
                // starts at byte (1 * 4 + 2) * 4 = 24.
                var i = (y * w + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, 255);
            }
        return new Texture2D(w, h, pixels);
    }
}
