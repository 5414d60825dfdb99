using System.Numerics;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime;

/// <summary>Draws a sprite at its object: the sprite's pivot sits at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture about the pivot along the object's x axis.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture about the pivot along the object's y axis.</summary>
    public bool FlipY { get; set; }

    public override bool HasContent => Sprite != null;

    /// <summary>The sprite's rectangle around the pivot in the object's own axes, flips applied.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            if (Sprite == null) return (Vector2.Zero, Vector2.Zero);
            var (min, max) = Sprite.LocalBounds;
            if (FlipX) (min.X, max.X) = (-max.X, -min.X);
            if (FlipY) (min.Y, max.Y) = (-max.Y, -min.Y);
            return (min, max);
        }
    }

    /// <summary>World box of the sprite's rectangle after the object's scale, rotation and position.</summary>
    public override Bounds Bounds
    {
        get
        {
            var (min, max) = LocalRect;
            return Bounds.Transform(new Vector3(min, 0f), new Vector3(max, 0f), Transform.LocalToWorld);
        }
    }
}
