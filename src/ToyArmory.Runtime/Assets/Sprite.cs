using System.Numerics;

namespace ToyArmory.Runtime.Assets;

/// <summary>A rectangle of a texture placed in the world: <see cref="PixelsPerUnit"/> pixels make one world unit,
/// and <see cref="Pivot"/> (0..1 from the bottom-left of the rectangle) sits at the owner's position.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, float pixelsPerUnit = 100f, Vector2? pivot = null, RectInt? rect = null, string name = "")
    {
        Texture = texture;
        Rect = rect ?? new RectInt(0, 0, texture.Width, texture.Height);
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Name = name.Length > 0 ? name : texture.Name;
    }

    public string Name { get; }
    public Texture2D Texture { get; }
    /// <summary>Pixel rectangle inside the texture, y measured from the top row.</summary>
    public RectInt Rect { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local bounds (min, max) around the pivot, in world units.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return (min, min + size);
        }
    }
}

public readonly record struct RectInt(int X, int Y, int Width, int Height);
