using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ToyArmory.Runtime;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the <see cref="Rigidbody2D"/> of its own object;
/// without one it is static (it still follows its transform when a script moves it).
/// Shapes are scaled by the object's scale as seen in the world.
/// </summary>
public abstract class Collider2D : Behaviour
{
    // Shapes thinner than this would be degenerate for the solver; a collapsed collider stays tiny instead.
    internal const float MinExtent = 0.001f;

    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D? _material;

    internal Body2DLink? Link { get; set; }
    internal List<Fixture> Fixtures { get; } = new();
    internal bool ShapeDirty { get; set; } = true;
    internal bool InTriggerList { get; set; }
    internal int Id { get; set; }

    /// <summary>An overlap zone: reports enter and exit but does not push.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Centre of the shape in the object's own (unscaled) space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeChanged(); } }
    }

    /// <summary>Bounce and friction; null means <see cref="PhysicsMaterial2D.Default"/>.</summary>
    public PhysicsMaterial2D? Material
    {
        get => _material;
        set { if (_material != value) { _material = value; ShapeChanged(); } }
    }

    public Rigidbody2D? AttachedRigidbody => Link?.Rigidbody;

    /// <summary>Whether the world point lies inside this collider (false while disabled or inactive).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        if (IsDestroyed || !IsActiveAndEnabled) return false;
        Engine.Physics2D.Flush();
        var p = worldPoint.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds this collider's shapes to the body; <paramref name="scale"/> is the object's world scale.</summary>
    internal abstract void CreateFixtures(Body body, Vector2 scale, List<Fixture> created);

    protected void ShapeChanged()
    {
        ShapeDirty = true;
        Link?.MarkDirty();
    }

    protected internal override void OnAttached() => Engine.Physics2D.Attach(this);
    protected internal override void OnActiveInHierarchyChanged(bool active) => Link?.MarkDirty();
    protected override void OnEnabledChanged() => ShapeChanged();
    protected internal override void OnDetached() => Physics2DWorld.Detach(this);

    internal static float Extent(float size, float scale) => MathF.Max(MathF.Abs(size * scale), MinExtent);
}
