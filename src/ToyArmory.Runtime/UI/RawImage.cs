using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime;

/// <summary>A whole texture (a downloaded picture, say) in a rectangle, with a UV window into it.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates from the bottom-left.</summary>
    public RectF UVRect { get; set; } = new(0, 0, 1, 1);
}
