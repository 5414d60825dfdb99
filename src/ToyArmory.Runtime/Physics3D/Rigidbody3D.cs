/*
 * Moves an object by velocity, without collisions. Attaching registers the body with the 3D world,
 * whose step passes the step length and gravity to Advance. Between steps AddForce either changes
 * Velocity at once or gathers acceleration in _pendingForce, which the next Advance consumes
 * before writing position and rotation to the transform.
 */
using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>Axes a 3D body may not move along or turn about (world axes).</summary>
[Flags]
public enum RigidbodyConstraints3D
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

public enum ForceMode3D { Force, Impulse, Acceleration, VelocityChange }

/// <summary>
/// A 3D body that moves its object under gravity and its own velocity. It meets no other body:
/// the 3D world only needs falling pieces (cut-off blocks) and ray casts.
/// </summary>
public sealed class Rigidbody3D : Component
{
    private float _mass = 1f;

    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Velocity shrinks by drag × step each step.</summary>
    public float Drag { get; set; }

    public RigidbodyConstraints3D Constraints { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "mass must be positive");
    }

    /// <summary>
    /// Holds acceleration, already divided by the mass at the time of the call, so a later change
    /// of Mass leaves it as it is.
    /// </summary>
    private Vector3 _pendingForce;

    public void AddForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force)
    {
        switch (mode)
        {
            case ForceMode3D.Force: _pendingForce += force / _mass; break;
            case ForceMode3D.Acceleration: _pendingForce += force; break;
            case ForceMode3D.Impulse: Velocity += force / _mass; break;
            case ForceMode3D.VelocityChange: Velocity += force; break;
        }
    }

    internal void Advance(float dt, Vector3 gravity)
    {
        // Taken and cleared before the early return, so forces gathered while kinematic or
        // inactive are dropped instead of bursting out later.
        var acceleration = _pendingForce;
        _pendingForce = default;
        if (IsKinematic || !GameObject.ActiveInHierarchy) return;

        if (UseGravity) acceleration += gravity;
        // The new velocity drives this same step: from rest, gravity -9.81 over 0.02 s gives
        // -0.1962. The clamp keeps strong drag from reversing motion: drag 60 gives factor 0, not
        // -0.2.
        var v = (Velocity + acceleration * dt) * MathF.Max(0f, 1f - Drag * dt);
        v = Freeze(v, RigidbodyConstraints3D.FreezePositionX, RigidbodyConstraints3D.FreezePositionY, RigidbodyConstraints3D.FreezePositionZ);
        // Storing the frozen result stops gravity from building up speed on a locked axis.
        Velocity = v;
        if (v != Vector3.Zero) Transform.Position += v * dt;

        var w = Freeze(AngularVelocity, RigidbodyConstraints3D.FreezeRotationX, RigidbodyConstraints3D.FreezeRotationY, RigidbodyConstraints3D.FreezeRotationZ);
        AngularVelocity = w;
        var turn = w.Length() * MathUtil.Deg2Rad * dt;
        // The direction of w is the axis and its length the rate: 90 degrees per second over 0.02
        // s turns 1.8 degrees. Concatenate applies the present rotation first, then the turn. The
        // guard keeps a zero vector out of Normalize, which would give NaN.
        if (turn > 0) Transform.Rotation = Quaternion.Concatenate(Transform.Rotation, Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), turn));
    }

    private Vector3 Freeze(Vector3 v, RigidbodyConstraints3D x, RigidbodyConstraints3D y, RigidbodyConstraints3D z) => new(
        (Constraints & x) != 0 ? 0 : v.X,
        (Constraints & y) != 0 ? 0 : v.Y,
        (Constraints & z) != 0 ? 0 : v.Z);

    protected internal override void OnAttached() => Engine.Physics3D.Add(this);
    protected internal override void OnDetached() => Engine.Physics3D.Remove(this);
}
