/*
 * Holds one ray hit; object, transform and rigidbody are read through the collider, so they need a
 * non-null Collider.
 */
using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>The nearest 2D collider a ray met.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.GameObject.Transform;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
