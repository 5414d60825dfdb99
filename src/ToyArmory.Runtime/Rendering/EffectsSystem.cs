namespace ToyArmory.Runtime;

/// <summary>Advances particle effects and trails once a frame, with the game's frame time.</summary>
public sealed class EffectsSystem
{
    private readonly Engine _engine;
    private int _seedCounter;

    internal EffectsSystem(Engine engine) => _engine = engine;

    internal void Advance(float dt)
    {
        var rendering = _engine.Rendering;
        var systems = rendering.ParticleSystems.Unordered;
        for (var i = 0; i < systems.Count; i++) systems[i].Advance(dt);
        var trails = rendering.Trails.Unordered;
        for (var i = 0; i < trails.Count; i++) trails[i].Advance(dt);
    }

    /// <summary>A distinct, repeatable seed for each new effect: the engine seed mixed with a counter.</summary>
    internal int NextSeed()
    {
        unchecked
        {
            // SplitMix-style mix so that neighbouring counters give unrelated seeds.
            var z = (ulong)(uint)_engine.Options.Seed * 0x9E3779B97F4A7C15UL + (ulong)++_seedCounter * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return (int)(z ^ (z >> 31));
        }
    }
}
