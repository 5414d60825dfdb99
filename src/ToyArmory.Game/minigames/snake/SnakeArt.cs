using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>Snake Blocks' pieces in the kit's flat style: the snake, the blocks, pellets, the diamond and the lanes.</summary>
public static class SnakeArt
{
    public const float PixelsPerUnit = ArtScale.PixelsPerUnit;

    /// <summary>Side of a block's picture in pixels: one world unit, scaled by the game to one column.</summary>
    public const int BlockPixels = 108;

    /// <summary>Cells of the lane picture across and down; each cell is one unit, scaled to one column.</summary>
    public const int LaneCells = 5;

    public static readonly ToyColour Body = new(Color.FromHex("#3DDC84"), Color.FromHex("#9BF5C0"), Color.FromHex("#138A4A"));
    public static readonly Color Night = Color.FromHex("#1E2240");

    /// <summary>Block colours, drawn at random along this gradient: warm to cool, each dark enough for the white number.</summary>
    public static Gradient BlockColours() => Gradient.FromColors(
        Color.FromHex("#E84A5F"), Color.FromHex("#F0803C"), Color.FromHex("#E5B422"), Color.FromHex("#3BB273"),
        Color.FromHex("#1FA2C7"), Color.FromHex("#4C6EF5"), Color.FromHex("#9B59D0"), Color.FromHex("#E0529C"));

    /// <summary>The head: a round body-coloured face with two eyes looking up the screen, 0.6 units across.</summary>
    public static Sprite Head => ArtCache.Get(SnakeNames.Art.Head, () =>
    {
        var c = ArtCanvas.Create(68, 68, SnakeNames.Art.Head);
        c.Circle(34, 35, 30).Shadow(4, 0, 2).Plastic(Body).Gloss(0.5f, 0.45f).Stroke(Body.Trim, 3);
        foreach (var x in new[] { 22f, 46f })
        {
            c.Circle(x, 26, 9).Fill(Palette.Paper).Stroke(Body.Trim, 2);
            c.Circle(x, 23, 4.5f).Fill(Palette.FlatInk);
            c.Circle(x - 1.5f, 21.5f, 1.5f).Fill(Palette.Paper);
        }
        c.Arc(34, 40, 9, 20, 140).Stroke(Body.Trim, 3);
        return c.ToSprite();
    });

    /// <summary>A body link, half a unit across; links overlap a little at the game's spacing.</summary>
    public static Sprite Segment => ArtCache.Get(SnakeNames.Art.Segment, () =>
    {
        var c = ArtCanvas.Create(56, 56, SnakeNames.Art.Segment);
        c.Circle(28, 28, 25).Plastic(Body).Gloss(0.45f, 0.45f).Stroke(Body.Trim, 3);
        return c.ToSprite();
    });

    /// <summary>A block: a white rounded tile for tinting, lit along its top and shaded at its foot, with a margin so rows show their joints.</summary>
    public static Sprite Block => ArtCache.Get(SnakeNames.Art.Block, () =>
    {
        var c = ArtCanvas.Create(BlockPixels, BlockPixels, SnakeNames.Art.Block);
        c.RoundRect(4, 4, 100, 100, 16).Fill(Palette.Paper).Shade(0.28f, 0.3f).Gloss(0.35f, 0.4f).Stroke(Color.Black.WithAlpha(0.18f), 3);
        return c.ToSprite();
    });

    /// <summary>A pellet: a golden ball under its number, 0.48 units across.</summary>
    public static Sprite Pellet => ArtCache.Get(SnakeNames.Art.Pellet, () =>
    {
        var c = ArtCanvas.Create(52, 52, SnakeNames.Art.Pellet);
        c.Circle(26, 26, 23).Glow(Palette.FlatSun.WithAlpha(0.6f), 6).Plastic(Palette.Yellow).Gloss(0.6f, 0.4f).Stroke(Palette.Yellow.Trim, 2.5f);
        return c.ToSprite();
    });

    /// <summary>The diamond among the pellets: the interface's diamond at 0.55 units.</summary>
    public static Sprite Diamond => ArtCache.Get(SnakeNames.Art.Diamond, () =>
        new Sprite(UiSkin.Diamond.Texture, UiSkin.IconSize / 0.55f, new Vector2(0.5f, 0.5f), name: SnakeNames.Art.Diamond));

    /// <summary>
    /// Five lanes by five cells on the night sky: every other lane a shade lighter and a dot at each cell's corner,
    /// so the crawl shows its speed and the columns show where the blocks will stand.
    /// </summary>
    public static Sprite Lanes => ArtCache.Get(SnakeNames.Art.Lanes, () =>
    {
        var size = LaneCells * BlockPixels;
        var c = ArtCanvas.Create(size, size, SnakeNames.Art.Lanes);
        c.Rect(0, 0, size, size).Fill(Night);
        for (var lane = 1; lane < LaneCells; lane += 2) c.Rect(lane * BlockPixels, 0, BlockPixels, size).Fill(Color.White.WithAlpha(0.035f));
        for (var x = 0; x <= LaneCells; x++)
            for (var y = 0; y < LaneCells; y++)
                c.Circle(x * BlockPixels, y * BlockPixels + BlockPixels / 2f, 3).Fill(Color.White.WithAlpha(0.13f));
        return c.ToSprite();
    });

    /// <summary>A crumb of a bitten block, white for the block's tint.</summary>
    public static Sprite Crumb => ArtCache.Get(SnakeNames.Art.Crumb, () =>
    {
        var c = ArtCanvas.Create(24, 24, SnakeNames.Art.Crumb);
        c.RoundRect(3, 3, 18, 18, 5).Fill(Palette.Paper);
        return c.ToSprite();
    });

    /// <summary>A snake's head on a plate, for the lives counter of the game menu.</summary>
    public static Sprite LivesIcon => ArtCache.Get(SnakeNames.Art.LivesIcon, () =>
    {
        var c = ArtCanvas.Create(96, 96, SnakeNames.Art.LivesIcon);
        c.Circle(48, 74, 14).Plastic(Body).Stroke(Body.Trim, 3);
        c.Circle(48, 52, 16).Plastic(Body).Stroke(Body.Trim, 3);
        c.Image(Head.Texture, 20, 2, 56, 56);
        return c.ToSprite();
    });

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("snake head", () => Head);
        yield return new("snake segment", () => Segment);
        yield return new("snake block", () => Block);
        yield return new("snake pellet", () => Pellet);
        yield return new("snake diamond", () => Diamond);
        yield return new("snake lanes", () => Lanes);
        yield return new("snake crumb", () => Crumb);
        yield return new("snake lives icon", () => LivesIcon);
    }
}
