namespace ToyArmory.Game.Content;

/// <summary>
/// The resolution all art is drawn at. The scenes use orthographic cameras of size 5 (ten world units
/// from the bottom of the screen to the top), so on a 1080-pixel-high screen one world unit is 108 pixels:
/// sprites drawn at 108 pixels per unit land pixel for pixel at full HD and stay sharp.
/// </summary>
public static class ArtScale
{
    public const float PixelsPerUnit = 108f;

    /// <summary>Pixels for a length in world units, rounded up so nothing is cut.</summary>
    public static int Pixels(float worldUnits) => (int)MathF.Ceiling(worldUnits * PixelsPerUnit);
}
