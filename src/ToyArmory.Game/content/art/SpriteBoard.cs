using System.Numerics;
using SkiaSharp;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>One part of a composed drawing: its sprite and where its pivot sits, in world units from the
/// centre of the board (x right, y up), with its draw order. <see cref="Area"/> is the rectangle the part
/// was drawn in (board pixels, without the margin kept for shadows and glows).</summary>
public sealed record BoardPart(string Name, Sprite Sprite, Vector2 Position, int Order)
{
    public SKRect Area { get; init; }
}

/// <summary>
/// A drawing board for things made of several moving parts (a toy weapon, a character). Parts are drawn
/// in the board's pixel coordinates, so they line up as designed, but each becomes its own sprite,
/// trimmed to its own rectangle, with its position on the board kept for the scene builder.
/// </summary>
public sealed class SpriteBoard
{
    private readonly List<BoardPart> _parts = [];

    public SpriteBoard(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public IReadOnlyList<BoardPart> Parts => _parts;

    /// <summary>
    /// Adds a part drawn inside <paramref name="area"/> (board pixels) with a margin for shadows and glows.
    /// The pivot is 0..1 of the sprite from its bottom-left; by default its centre.
    /// </summary>
    public SpriteBoard Part(string name, SKRect area, int order, Action<ArtCanvas> draw, float margin = 12f, Vector2? pivot = null)
    {
        var left = MathF.Floor(area.Left - margin);
        var top = MathF.Floor(area.Top - margin);
        var width = (int)MathF.Ceiling(area.Right + margin - left);
        var height = (int)MathF.Ceiling(area.Bottom + margin - top);
        var sprite = ArtCache.Get($"{Name}/{name}", () =>
        {
            var canvas = ArtCanvas.Create(width, height, $"{Name}/{name}");
            canvas.Translated(-left, -top, draw);
            return canvas.ToSprite(pivot ?? new Vector2(0.5f, 0.5f));
        });
        var p = sprite.Pivot;
        var pivotOnBoard = new Vector2(left + p.X * width, top + (1 - p.Y) * height);
        var world = new Vector2(pivotOnBoard.X - Width / 2f, Height / 2f - pivotOnBoard.Y) / ArtScale.PixelsPerUnit;
        _parts.Add(new BoardPart(name, sprite, world, order) { Area = area });
        return this;
    }

    public BoardPart this[string name] => _parts.First(p => p.Name == name);

    /// <summary>All parts flattened into one picture in draw order (menu previews, the gallery).</summary>
    public Texture2D Compose(IEnumerable<string>? hidden = null)
    {
        var skip = new HashSet<string>(hidden ?? []);
        var canvas = ArtCanvas.Create(Width, Height, Name);
        foreach (var part in _parts.Where(p => !skip.Contains(p.Name)).OrderBy(p => p.Order))
        {
            var size = part.Sprite.Size * ArtScale.PixelsPerUnit;
            var pivotPx = new Vector2(Width / 2f + part.Position.X * ArtScale.PixelsPerUnit, Height / 2f - part.Position.Y * ArtScale.PixelsPerUnit);
            var x = pivotPx.X - part.Sprite.Pivot.X * size.X;
            var y = pivotPx.Y - (1 - part.Sprite.Pivot.Y) * size.Y;
            canvas.Image(part.Sprite.Texture, x, y, size.X, size.Y);
        }
        return canvas.ToTexture();
    }
}
