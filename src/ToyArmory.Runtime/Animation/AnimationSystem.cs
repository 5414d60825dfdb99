namespace ToyArmory.Runtime;

/// <summary>Advances every playing animation controller once a frame.</summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;

    internal AnimationSystem(Engine engine) => _engine = engine;

    internal void Advance(float dt) { }
}
