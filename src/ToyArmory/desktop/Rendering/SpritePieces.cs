using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// The parts of a large, mostly see-through sprite that hold pixels, as rectangles in fractions of the sprite
/// (x from its left, y from its top). A strip of scattered shapes drawn as one quad costs a window's worth of
/// blending in a software rasterizer for a few shapes' worth of pixels; drawn as these pieces it costs the shapes.
/// A tile counts as holding pixels when any pixel in it or one pixel round it does, so the linear filter's edge
/// falls inside the pieces, and what is left out is fully transparent: the picture is the same.
/// </summary>
public sealed class SpritePieces
{
    public const int Tile = 32;
    /// <summary>Sprites smaller than this a side are always one quad; so are those mostly covered.</summary>
    public const int MinSide = 256;
    private const float MaxCoveredShare = 0.6f;

    public readonly record struct Piece(float X0, float Y0, float X1, float Y1);

    // Held weakly: a sprite made and dropped while the game runs takes its pieces with it.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, Known> _known = new();

    private sealed class Known(int version, Piece[]? pieces)
    {
        public int Version { get; } = version;
        public Piece[]? Pieces { get; } = pieces;
    }

    /// <summary>Turned off, every sprite is one quad (to compare pictures).</summary>
    internal bool Enabled { get; set; } = true;

    /// <summary>The pieces to draw, or null when the sprite is best drawn whole.</summary>
    public Piece[]? Of(Sprite sprite)
    {
        if (!Enabled) return null;
        var r = sprite.Rect;
        if (r.Width < MinSide && r.Height < MinSide) return null;
        var texture = sprite.Texture;
        if (_known.TryGetValue(sprite, out var known) && known.Version == texture.Version) return known.Pieces;
        var pieces = Find(texture, r);
        _known.AddOrUpdate(sprite, new Known(texture.Version, pieces));
        return pieces;
    }

    private static Piece[]? Find(Texture2D texture, RectInt r)
    {
        int x0 = Math.Max(0, r.X), y0 = Math.Max(0, r.Y);
        int x1 = Math.Min(texture.Width, r.X + r.Width), y1 = Math.Min(texture.Height, r.Y + r.Height);
        if (x1 <= x0 || y1 <= y0) return null;
        int columns = (x1 - x0 + Tile - 1) / Tile, rows = (y1 - y0 + Tile - 1) / Tile;
        var held = new bool[columns, rows];
        var count = 0;
        var pixels = texture.Pixels;
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                // The tile and a pixel round it, within the sprite.
                int tx0 = Math.Max(x0, x0 + column * Tile - 1), tx1 = Math.Min(x1, x0 + (column + 1) * Tile + 1);
                int ty0 = Math.Max(y0, y0 + row * Tile - 1), ty1 = Math.Min(y1, y0 + (row + 1) * Tile + 1);
                var any = false;
                for (var y = ty0; y < ty1 && !any; y++)
                    for (var x = tx0; x < tx1; x++)
                    {
                        if (pixels[(y * texture.Width + x) * 4 + 3] == 0) continue;
                        any = true;
                        break;
                    }
                held[column, row] = any;
                if (any) count++;
            }
        if (count > columns * rows * MaxCoveredShare) return null;

        // Runs of held tiles along each row, grown downwards while the rows below have the same run.
        var pieces = new List<Piece>();
        var used = new bool[columns, rows];
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                if (!held[column, row] || used[column, row]) continue;
                var end = column;
                while (end + 1 < columns && held[end + 1, row] && !used[end + 1, row]) end++;
                var bottom = row;
                while (bottom + 1 < rows && RunHeld(held, used, column, end, bottom + 1)) bottom++;
                for (var y = row; y <= bottom; y++)
                    for (var x = column; x <= end; x++)
                        used[x, y] = true;
                float w = x1 - x0, h = y1 - y0;
                pieces.Add(new Piece(column * Tile / w, row * Tile / h, Math.Min(1f, (end + 1) * Tile / w), Math.Min(1f, (bottom + 1) * Tile / h)));
            }
        return pieces.ToArray();
    }

    private static bool RunHeld(bool[,] held, bool[,] used, int from, int to, int row)
    {
        for (var x = from; x <= to; x++)
            if (!held[x, row] || used[x, row]) return false;
        return true;
    }
}
