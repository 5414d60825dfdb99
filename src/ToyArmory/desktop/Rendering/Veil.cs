using Microsoft.Xna.Framework;

namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// A see-through plain colour over the whole window (the dim under a dialog), laid on the pixels below it as they are
/// drawn, as fog of a fixed amount, instead of as one more window-wide blended layer. Blending is linear, so a
/// premultiplied fragment fogged towards the colour times its alpha and blended over fogged pixels gives what the
/// layer on top would: (1 − a)·below + a·colour.
/// </summary>
public readonly record struct Veil(Vector3 Colour, float Amount)
{
    /// <summary>An opaque colour as seen through the veil.</summary>
    public Color Over(Color colour) => new(Vector3.Lerp(colour.ToVector3(), Colour, Amount));
}
