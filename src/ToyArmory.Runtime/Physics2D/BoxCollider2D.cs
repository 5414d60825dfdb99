/*
 * Turns a size and offset into one Aether rectangle of density 1, scaled per axis.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ToyArmory.Runtime;

/// <summary>An axis-aligned rectangle in the object's own space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    /// <summary>
    /// Extent takes the absolute value, so a mirrored scale of -2 still gives a positive width.
    /// </summary>
    internal override void CreateFixtures(Body body, Vector2 scale, List<Fixture> created) =>
        created.Add(body.CreateRectangle(Extent(_size.X, scale.X), Extent(_size.Y, scale.Y), 1f, (Offset * scale).ToAether()));
}
