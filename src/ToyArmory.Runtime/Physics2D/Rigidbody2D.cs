using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ToyArmory.Runtime;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

public enum ForceMode2D
{
    /// <summary>A continuous force over the next physics step.</summary>
    Force,
    /// <summary>An instant change of momentum (velocity change = impulse ÷ mass).</summary>
    Impulse,
}

/// <summary>
/// A 2D physics body for its object's colliders. The body starts where the transform is, follows the
/// transform when a script moves it (a teleport) and writes its own motion back after each step.
/// Angles and angular velocities are in degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation;
    private bool _simulated = true;

    internal Body2DLink? Link { get; set; }

    private Body? Body => Link?.FreshBody();

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set { if (_bodyType != value) { _bodyType = value; Link?.MarkDirty(); } }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Multiplies the world's gravity for this body (0 floats, 2 falls twice as fast).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { if (_gravityScale != value) { _gravityScale = value; if (Body is { } b) ApplyGravitySetting(b); } }
    }

    /// <summary>The body's mass, whatever the size of its colliders (1 by default).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "mass must be positive");
            if (_mass != value) { _mass = value; if (Body is { } b) ApplyMass(b); }
        }
    }

    /// <summary>Linear damping: velocity shrinks by 1 ÷ (1 + drag × step) each step.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = value; if (Body is { } b) b.LinearDamping = value; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = value; if (Body is { } b) b.AngularDamping = value; }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value) return;
            _freezeRotation = value;
            if (Body is { } b) { b.FixedRotation = value; ApplyMass(b); }
        }
    }

    /// <summary>Off: the body and its colliders leave the simulation (no contacts, no motion).</summary>
    public bool Simulated
    {
        get => _simulated;
        set { if (_simulated != value) { _simulated = value; Link?.MarkDirty(); } }
    }

    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        set { if (Body is { } b) b.LinearVelocity = value.ToAether(); }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => (Body?.AngularVelocity ?? 0f) * MathUtil.Rad2Deg;
        set { if (Body is { } b) b.AngularVelocity = value * MathUtil.Deg2Rad; }
    }

    /// <summary>The body's position; setting it teleports the body and its object.</summary>
    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        set { if (Body != null) Link!.Teleport(value, Body.Rotation); }
    }

    /// <summary>The body's angle in degrees; setting it turns the body and its object at once.</summary>
    public float Rotation
    {
        get => (Body?.Rotation ?? 0f) * MathUtil.Rad2Deg;
        set { if (Body is { } b) Link!.Teleport(b.Position.ToNumerics(), value * MathUtil.Deg2Rad); }
    }

    public bool IsAwake => Body?.Awake ?? false;
    public void Sleep() { if (Body is { } b) b.Awake = false; }
    public void WakeUp() { if (Body is { } b) b.Awake = true; }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } b) return;
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(force.ToAether());
        else b.ApplyForce(force.ToAether());
    }

    public void AddImpulse(Vector2 impulse) => AddForce(impulse, ForceMode2D.Impulse);

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is not { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } b) return;
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque);
        else b.ApplyTorque(torque);
    }

    /// <summary>
    /// Moves the body to the point during the next physics step, sweeping through the space between
    /// so that it pushes what lies in its way (for kinematic paddles). The latest call before a step counts.
    /// </summary>
    public void MovePosition(Vector2 position) => Link?.RequestMove(position);

    /// <summary>Turns the body to the angle (degrees) during the next physics step.</summary>
    public void MoveRotation(float degrees) => Link?.RequestTurn(degrees * MathUtil.Deg2Rad);

    /// <summary>Copies every setting onto a fresh or re-typed body.</summary>
    internal void ApplyTo(Body body)
    {
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = _freezeRotation;
        ApplyGravitySetting(body);
        ApplyMass(body);
    }

    // The world's own gravity serves scale 1; any other scale is applied as a force each step.
    /// <summary>A new gravity scale wakes the body: one that floated long enough to fall asleep must still fall.</summary>
    private void ApplyGravitySetting(Body body)
    {
        body.IgnoreGravity = _gravityScale != 1f;
        if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) body.Awake = true;
    }

    // Aether derives mass from area; scripts expect a mass of its own, so keep the shape's inertia ratio.
    internal void ApplyMass(Body body)
    {
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = _mass;
        if (shapeMass > 0 && shapeInertia > 0 && !_freezeRotation) body.Inertia = shapeInertia * _mass / shapeMass;
    }

    protected internal override void OnAttached() => Engine.Physics2D.Attach(this);

    protected internal override void OnActiveInHierarchyChanged(bool active)
    {
        // A body put away comes back at rest, as pooled objects (balls) expect.
        if (!active && Link?.Body is { } b)
        {
            b.LinearVelocity = default;
            b.AngularVelocity = 0;
        }
        Link?.MarkDirty();
    }

    protected internal override void OnDetached() => Physics2DWorld.Detach(this);
}
