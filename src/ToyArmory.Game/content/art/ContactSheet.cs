/*
 * Builds one labelled sheet in two passes. The first gives each picture a grid position; the
 * second paints its checkerboard, the picture and the label beneath. Position i belongs to item i
 * in both. The canvas is made between the passes, because its height depends on the rows the first
 * one used.
 */
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Content;

/// <summary>Lays pictures out on a labelled grid over a checkerboard, so transparency and edges show.</summary>
public static class ContactSheet
{
    public const int DefaultCell = 240;
    private const int LabelHeight = 34, Gap = 10;

    public static Texture2D Render(IReadOnlyList<(string Label, Texture2D Picture)> items, int columns = 8, int cell = DefaultCell)
    {
        if (items.Count == 0) throw new ArgumentException("nothing to show", nameof(items));
        // Wide or big pictures take two cells side by side (and two rows if tall), so they stay legible.
        var spans = items.Select(i => i.Picture.Width > cell * 1.6f || i.Picture.Height > cell * 1.6f ? 2 : 1).ToArray();
        var placed = new List<(int Col, int Row, int Span)>();
        int col = 0, row = 0;
        var taken = new HashSet<(int, int)>();
        for (var i = 0; i < items.Count; i++)
        {
            // The span counts both ways, so a wide but low picture also reserves two rows. With a
            // cell of 240, a side of 384 still takes one cell and 385 takes two.
            var span = spans[i];
            // The cursor only moves forward, so gaps left behind stay empty. Cells may already be
            // taken by a double tile from the row above.
            while (true)
            {
                if (col + span > columns) { col = 0; row++; }
                var free = true;
                for (var dx = 0; dx < span; dx++)
                    for (var dy = 0; dy < span; dy++)
                        if (taken.Contains((col + dx, row + dy))) free = false;
                if (free) break;
                col++;
            }
            for (var dx = 0; dx < span; dx++)
                for (var dy = 0; dy < span; dy++)
                    taken.Add((col + dx, row + dy));
            placed.Add((col, row, span));
            col += span;
        }
        // Counts the lower row of double tiles too, so they fit on the canvas.
        var rows = taken.Max(t => t.Item2) + 1;
        var pitch = cell + LabelHeight + Gap;
        var canvas = ArtCanvas.Create(columns * (cell + Gap) + Gap, rows * pitch + Gap, "contact sheet");
        canvas.Clear(Color.FromHex("#2A2D36"));
        for (var i = 0; i < items.Count; i++)
        {
            var (c, r, span) = placed[i];
            var x = Gap + c * (cell + Gap);
            var y = Gap + r * pitch;
            var w = span * cell + (span - 1) * Gap;
            // A double tile also covers the label strip between its rows: 2 * 274 + 10 - 34 = 524
            // for a cell of 240.
            var h = span * (cell + LabelHeight) + (span - 1) * Gap - LabelHeight;
            Checker(canvas, x, y, w, h);
            var picture = items[i].Picture;
            // Leaves at least 4 pixels on each side and never enlarges a small picture.
            var scale = MathF.Min(1f, MathF.Min((w - 8f) / picture.Width, (h - 8f) / picture.Height));
            var pw = picture.Width * scale;
            var ph = picture.Height * scale;
            canvas.Image(picture, x + (w - pw) / 2f, y + (h - ph) / 2f, pw, ph);
            canvas.Text(items[i].Label, x + w / 2f, y + h + 25, 20, bold: false).Fill(Color.FromHex("#E6E8EE"));
        }
        return canvas.ToTexture();
    }

    private static void Checker(ArtCanvas canvas, float x, float y, float w, float h)
    {
        canvas.Rect(x, y, w, h).Fill(Color.FromHex("#C9CCD3"));
        const int square = 20;
        canvas.Path(p =>
        {
            // Odd rows start one square in; the last squares are trimmed to the tile's edge.
            for (var yy = 0; yy < h; yy += square)
                for (var xx = (yy / square) % 2 * square; xx < w; xx += 2 * square)
                    p.AddRect(SkiaSharp.SKRect.Create(x + xx, y + yy, MathF.Min(square, w - xx), MathF.Min(square, h - yy)));
        }).Fill(Color.FromHex("#B3B7C0"));
    }
}
