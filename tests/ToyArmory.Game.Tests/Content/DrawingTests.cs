/*
 * Checks the drawing code by reading pixels and positions back from finished textures. Most tests
 * draw on an ArtCanvas, turn it into a texture or sprite and sample points inside and outside the
 * shapes. Others cover the layout of SpriteBoard parts, the sharing done by ArtCache, and the
 * game's own catalogue, icons and pistol. Canvas pixels count down from the top, while sprite and
 * board positions are in units that grow upwards.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Tests.Content;

public class DrawingTests
{
    /// <summary>
    /// Pixels are stored as four bytes each, row after row from the top. In a texture 40 wide,
    /// pixel (5, 1) starts at byte (40 + 5) * 4 = 180.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(Texture2D t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    [Fact]
    public void Shapes_land_in_a_texture_of_the_asked_size_with_rows_from_the_top()
    {
        var canvas = ArtCanvas.Create(40, 20, "probe");
        canvas.Rect(0, 0, 20, 5).Fill(Color.Red);            // a band along the top of the left half
        canvas.Circle(30, 14, 4).Fill(Color.Blue);
        canvas.Rect(0, 15, 10, 5).Fill(new Color(0, 1, 0, 0.5f));
        var texture = canvas.ToTexture();

        Assert.Equal((40, 20), (texture.Width, texture.Height));
        Assert.Equal(40 * 20 * 4, texture.Pixels.Length);
        Assert.Equal((255, 0, 0, 255), Pixel(texture, 5, 0));
        // The last column and row inside the 20 by 5 band, which catches a shape drawn one pixel
        // short.
        Assert.Equal((255, 0, 0, 255), Pixel(texture, 19, 4));
        Assert.Equal(0, Pixel(texture, 5, 19 - 12).A);    // below the band: untouched
        Assert.Equal(0, Pixel(texture, 25, 2).A);         // right of the band
        Assert.Equal((0, 0, 255, 255), Pixel(texture, 30, 14));
        Assert.Equal(0, Pixel(texture, 30, 8).A);         // above the circle
        // Full green at alpha 0.5 is stored as about 127 in both G and A; without premultiplying,
        // G would be 255.
        var half = Pixel(texture, 3, 18);                 // premultiplied: colour scaled by alpha
        Assert.InRange(half.A, 126, 129);
        Assert.InRange(half.G, 126, 129);
        Assert.Equal(0, half.R);
    }

    [Fact]
    public void Styles_paint_in_call_order_and_cut_punches_holes()
    {
        var canvas = ArtCanvas.Create(30, 30);
        // Swapping Fill and Stroke would let the red cover the inner part of the stroke.
        canvas.Rect(0, 0, 30, 30).Fill(Color.Red).Stroke(Color.Blue, 4);
        canvas.Circle(15, 15, 5).Cut();
        var texture = canvas.ToTexture();
        Assert.Equal((0, 0, 255, 255), Pixel(texture, 15, 0));    // the stroke sits over the fill on the edge
        Assert.Equal((255, 0, 0, 255), Pixel(texture, 6, 6));
        Assert.Equal(0, Pixel(texture, 15, 15).A);
    }

    [Fact]
    public void Gloss_lightens_the_top_and_stays_inside_the_outline()
    {
        var canvas = ArtCanvas.Create(100, 100);
        canvas.RoundRect(10, 10, 80, 80, 10).Fill(Palette.Blue.Base).Gloss();
        var texture = canvas.ToTexture();
        // Both samples lie inside the shape, which spans 10 to 90, and share one base colour, so a
        // difference in red comes from the gloss.
        var top = Pixel(texture, 50, 22);
        var bottom = Pixel(texture, 50, 80);
        Assert.True(top.R > bottom.R + 30, $"top {top} should be lighter than bottom {bottom}");
        Assert.Equal(0, Pixel(texture, 50, 5).A);
    }

    [Fact]
    public void Text_is_drawn_centred_on_its_x()
    {
        var canvas = ArtCanvas.Create(200, 80);
        canvas.Text("HI", 100, 60, 48).Fill(Color.White);
        var texture = canvas.ToTexture();
        // Lists the columns where some pixel is more than half opaque, which leaves out the faint
        // edges of the letters.
        var columns = Enumerable.Range(0, 200).Where(x => Enumerable.Range(0, 80).Any(y => Pixel(texture, x, y).A > 128)).ToList();
        Assert.NotEmpty(columns);
        // The middle of the inked columns may be 6 pixels off 100, since letters need not fill
        // their advance width evenly.
        Assert.InRange((columns.First() + columns.Last()) / 2.0, 94, 106);
        Assert.True(columns.First() > 40 && columns.Last() < 160);
    }

    /// <summary>
    /// The bounds run from -pivot * size to (1 - pivot) * size, with 108 pixels to a unit. A sprite
    /// of 216 by 108 is 2 by 1 units, so pivot (0.5, 0) gives x from -1 to 1 and y from 0 to 1.
    /// Pivot (0, 1) puts the whole sprite below its origin.
    /// </summary>
    [Theory]
    [InlineData(216, 108, 0.5f, 0f, -1f, 0f, 1f, 1f)]
    [InlineData(108, 216, 0f, 1f, 0f, -2f, 1f, 0f)]
    [InlineData(54, 54, 0.5f, 0.5f, -0.25f, -0.25f, 0.25f, 0.25f)]
    public void Pivot_and_pixels_per_unit_give_the_sprite_bounds(int w, int h, float px, float py, float minX, float minY, float maxX, float maxY)
    {
        var sprite = ArtCanvas.Create(w, h).ToSprite(new Vector2(px, py));
        Assert.Equal(ArtScale.PixelsPerUnit, sprite.PixelsPerUnit);
        var (min, max) = sprite.LocalBounds;
        Assert.Equal(minX, min.X, 4);
        Assert.Equal(minY, min.Y, 4);
        Assert.Equal(maxX, max.X, 4);
        Assert.Equal(maxY, max.Y, 4);
    }

    [Fact]
    public void A_finished_canvas_refuses_more_drawing()
    {
        var canvas = ArtCanvas.Create(4, 4);
        // Called only for its effect: making the texture ends the canvas, and later drawing on it
        // throws.
        canvas.ToTexture();
        Assert.Throws<ObjectDisposedException>(() => canvas.Rect(0, 0, 1, 1));
    }

    [Fact]
    public void Board_parts_keep_their_place_on_the_board()
    {
        // Board 216x108 (2x1 units): a part filling the top-left quarter has its centre at (-0.5, 0.25).
        var board = new SpriteBoard("test-board-" + Guid.NewGuid(), 216, 108)
            .Part("corner", SkiaSharp.SKRect.Create(0, 0, 108, 54), 0, c => c.Rect(0, 0, 108, 54).Fill(Color.Red), margin: 0);
        var part = board["corner"];
        // The centre of the part is at pixel (54, 27) and that of the board at (108, 54). This
        // gives x = (54 - 108) / 108 = -0.5 and, with y turned upwards, (54 - 27) / 108 = 0.25.
        Assert.Equal(-0.5f, part.Position.X, 3);
        Assert.Equal(0.25f, part.Position.Y, 3);
        // With a margin of 0 the texture is exactly as large as the part.
        Assert.Equal((108, 54), (part.Sprite.Texture.Width, part.Sprite.Texture.Height));

        var composed = board.Compose();
        // Composing puts the part back in its quarter: (50, 20) lies inside it, (160, 80) in the
        // empty opposite one.
        Assert.Equal(255, Pixel(composed, 50, 20).A);
        Assert.Equal(0, Pixel(composed, 160, 80).A);
    }

    [Fact]
    public void The_cache_draws_once_and_draws_again_after_the_texture_is_freed()
    {
        // The cache is static and keyed by name, so a fresh name keeps entries from other tests or
        // runs of this one out of the count.
        var name = "test-cache-" + Guid.NewGuid();
        var draws = 0;
        Sprite Draw()
        {
            // The counter may be raised from several threads at once, and a plain increment could
            // lose a count and hide a second draw.
            Interlocked.Increment(ref draws);
            return ArtCanvas.Create(2, 2).ToSprite();
        }
        var sprites = new Sprite[16];
        // Sixteen parallel requests for one name must share a single draw and get the same sprite.
        Parallel.For(0, sprites.Length, i => sprites[i] = ArtCache.Get(name, Draw));
        Assert.Equal(1, draws);
        Assert.All(sprites, s => Assert.Same(sprites[0], s));

        // A sprite whose texture is freed can no longer be shown, so the next request has to draw
        // a new one instead of returning the cached one.
        sprites[0].Texture.Dispose();
        var again = ArtCache.Get(name, Draw);
        Assert.NotSame(sprites[0], again);
        Assert.Equal(2, draws);
    }

    [Fact]
    public void Every_catalogue_entry_draws_something_visible_under_a_unique_name()
    {
        var entries = ArtCatalogue.All;
        Assert.Equal(entries.Count, entries.Select(e => e.Name).Distinct().Count());
        foreach (var entry in entries)
        {
            var texture = entry.Draw().Texture;
            var opaque = 0;
            // Starts at the first alpha byte and moves one pixel at a time; more than 20 nearly
            // opaque pixels count as visible.
            for (var i = 3; i < texture.Pixels.Length; i += 4)
                if (texture.Pixels[i] > 200) opaque++;
            Assert.True(opaque > 20, $"{entry.Name} shows almost nothing");
        }
    }

    [Fact]
    public void Every_icon_has_a_glyph_and_a_button()
    {
        // Walks the enum itself, so a new icon kind is tested without a change here.
        foreach (var icon in Enum.GetValues<IconKind>())
        {
            Assert.Equal(UiSkin.IconSize, UiSkin.Icon(icon).Texture.Width);
            // Two calls must return the same object, which shows that the button is not drawn anew
            // each time.
            Assert.Same(UiSkin.IconButton(icon), UiSkin.IconButton(icon));
        }
    }

    [Fact]
    public void The_pistol_has_every_part_the_weapon_builder_attaches()
    {
        var names = ToyPistolArt.Board.Parts.Select(p => p.Name).ToHashSet();
        Assert.Superset(names, new HashSet<string> { "Slide", "Frame", "Grip", "Magazine", "Trigger", "Hammer", "Safety", "Barrel", "MuzzleFlash", "Bullet" });
        // The muzzle flash sits at the front of the barrel, the magazine low in the grip.
        Assert.True(ToyPistolArt.Board["MuzzleFlash"].Position.X > ToyPistolArt.Board["Barrel"].Position.X);
        // Y grows upwards, so the smaller value is the lower part.
        Assert.True(ToyPistolArt.Board["Magazine"].Position.Y < ToyPistolArt.Board["Slide"].Position.Y);
    }
}
