namespace ToyArmory.Runtime;

/// <summary>Advances particle effects and trails once a frame.</summary>
public sealed class EffectsSystem
{
    private readonly Engine _engine;

    internal EffectsSystem(Engine engine) => _engine = engine;

    internal void Advance(float dt) { }
}
