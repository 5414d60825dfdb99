using System.Numerics;

namespace ToyArmory.Runtime;

internal enum PhysicsEventKind2D { CollisionEnter, CollisionExit, TriggerEnter, TriggerExit }

/// <summary>A contact or overlap change gathered during a step, waiting to be sent to scripts.</summary>
internal readonly record struct PhysicsEvent2D(
    PhysicsEventKind2D Kind,
    Collider2D A,
    Collider2D B,
    Vector2 VelocityA,
    Vector2 VelocityB,
    Vector2 NormalAToB,
    int PointCount,
    Vector2 Point0,
    Vector2 Point1);
