using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>A ray in world space; <see cref="Direction"/> is normalised.</summary>
public readonly record struct Ray3(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
