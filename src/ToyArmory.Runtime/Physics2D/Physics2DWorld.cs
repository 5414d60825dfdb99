using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>The 2D physics world.</summary>
public sealed class Physics2DWorld
{
    private readonly Engine _engine;

    internal Physics2DWorld(Engine engine) => _engine = engine;

    /// <summary>The object of the topmost 2D collider (overlap zones included) at a world point, or null.</summary>
    public GameObject? OverlapPoint(Vector2 worldPoint) => throw new NotImplementedException();

    /// <summary>One physics step: forces, gravity scale, the world step.</summary>
    internal void Step(float dt) { }

    /// <summary>Contact and overlap events gathered by the last step, sent to the scripts.</summary>
    internal void DispatchEvents() { }
}
