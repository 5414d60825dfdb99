using System.Runtime.CompilerServices;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace ToyArmory.Desktop.Rendering;

/// <summary>Line breaks and widths of a text, measured again only when the text or the font changes.</summary>
public sealed class TextLayout
{
    private string? _text;
    private SpriteFontBase? _font;
    private int[] _starts = new int[1];
    private int[] _lengths = new int[1];
    private float[] _widths = new float[1];

    public string Text => _text ?? "";
    public int LineCount { get; private set; }
    /// <summary>Width of the longest line in font pixels.</summary>
    public float Width { get; private set; }

    public int LineStart(int line) => _starts[line];
    public int LineLength(int line) => _lengths[line];
    public float LineWidth(int line) => _widths[line];

    public void Update(string text, SpriteFontBase font)
    {
        if (ReferenceEquals(text, _text) && ReferenceEquals(font, _font)) return;
        _text = text;
        _font = font;
        var lines = 1;
        foreach (var ch in text)
            if (ch == '\n') lines++;
        if (_starts.Length < lines)
        {
            _starts = new int[lines];
            _lengths = new int[lines];
            _widths = new float[lines];
        }
        LineCount = lines;
        Width = 0f;
        var start = 0;
        for (var line = 0; line < lines; line++)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            _starts[line] = start;
            _lengths[line] = end - start;
            // A change of text costs one measure per line; a steady text costs nothing.
            _widths[line] = end == start ? 0f : font.MeasureString(lines == 1 ? text : text.Substring(start, end - start)).X;
            Width = Math.Max(Width, _widths[line]);
            start = end + 1;
        }
    }

    /// <summary>
    /// Draws the lines with <paramref name="toTarget"/> carrying text pixels (x right, y down from the block's
    /// top-left) to the batch's space. <paramref name="align"/> is 0 left, 1 centre, 2 right.
    /// </summary>
    public void Draw(GeometryBatch batch, SpriteFontBase font, Matrix toTarget, int align, float lineAdvance, Color color)
    {
        batch.TextTransform = toTarget;
        var text = Text;
        for (var line = 0; line < LineCount; line++)
        {
            var length = _lengths[line];
            if (length == 0) continue;
            var x = align * (Width - _widths[line]) * 0.5f;
            font.DrawText(batch, new StringSegment(text, _starts[line], length), new Vector2(x, line * lineAdvance), color);
        }
    }
}

/// <summary>One <see cref="TextLayout"/> per label, dropped with the label.</summary>
public sealed class TextLayouts
{
    private readonly ConditionalWeakTable<object, TextLayout> _layouts = new();

    public TextLayout For(object owner, string text, SpriteFontBase font)
    {
        var layout = _layouts.GetOrCreateValue(owner);
        layout.Update(text, font);
        return layout;
    }
}
