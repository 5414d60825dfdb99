using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ToyArmory.Runtime;

/// <summary>A circle; under uneven scale it takes the larger of the two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    internal override void CreateFixtures(Body body, Vector2 scale, List<Fixture> created)
    {
        var s = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        created.Add(body.CreateCircle(Extent(_radius, s), 1f, (Offset * scale).ToAether()));
    }
}
