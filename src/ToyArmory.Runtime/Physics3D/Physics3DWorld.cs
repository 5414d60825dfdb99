namespace ToyArmory.Runtime;

/// <summary>3D ray casts against box colliders and bodies that fall under gravity.</summary>
public sealed class Physics3DWorld
{
    private readonly Engine _engine;

    internal Physics3DWorld(Engine engine) => _engine = engine;

    /// <summary>The nearest hit of the ray against the enabled box colliders of active objects.</summary>
    public bool Raycast(Ray3 ray, out RaycastHit3D hit, float maxDistance = float.PositiveInfinity) => throw new NotImplementedException();

    internal void Step(float dt) { }
}

public readonly record struct RaycastHit3D(GameObject GameObject, System.Numerics.Vector3 Point, float Distance)
{
    public Transform Transform => GameObject.Transform;
}
