namespace ToyArmory.Runtime;

/// <summary>3D ray casts against box colliders and bodies that fall under gravity.</summary>
public sealed class Physics3DWorld
{
    private readonly Engine _engine;

    internal Physics3DWorld(Engine engine) => _engine = engine;

    internal void Step(float dt) { }
}
