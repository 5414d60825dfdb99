using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>Which point of the text block sits at the object's position.</summary>
public enum WorldTextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum WorldTextAlignment { Left, Center, Right }

/// <summary>Text placed in the world like a sprite (numbers on blocks, captions on objects).</summary>
public sealed class WorldLabel : Renderer
{
    /// <summary>Average advance of a glyph as a share of the line height, for the estimated bounds.</summary>
    public const float AverageGlyphWidth = 0.55f;

    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Height of one line in world units (before the object's scale).</summary>
    public float CharacterSize { get; set; } = 1f;
    /// <summary>Pixel size at which the front-end rasterises the glyphs (sharpness, not size in the world).</summary>
    public int FontSize { get; set; } = 64;
    public WorldTextAnchor Anchor { get; set; } = WorldTextAnchor.MiddleCenter;
    /// <summary>How lines of different lengths line up with each other.</summary>
    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;
    public float LineSpacing { get; set; } = 1f;

    public override bool HasContent => Text.Length > 0;

    /// <summary>Estimated text block in the object's own axes (the front-end measures exactly).</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            int lines = 1, longest = 0, current = 0;
            foreach (var ch in Text)
            {
                if (ch == '\n') { lines++; current = 0; continue; }
                longest = Math.Max(longest, ++current);
            }
            var width = longest * CharacterSize * AverageGlyphWidth;
            var height = CharacterSize * (1 + (lines - 1) * LineSpacing);
            var (ax, ay) = AnchorFraction(Anchor);
            var min = new Vector2(-ax * width, -ay * height);
            return (min, min + new Vector2(width, height));
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var (min, max) = LocalRect;
            return Bounds.Transform(new Vector3(min, 0f), new Vector3(max, 0f), Transform.LocalToWorld);
        }
    }

    /// <summary>Where the anchor lies in the block: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public static (float X, float Y) AnchorFraction(WorldTextAnchor anchor)
    {
        var i = (int)anchor;
        return ((i % 3) * 0.5f, 1f - (i / 3) * 0.5f);
    }
}
