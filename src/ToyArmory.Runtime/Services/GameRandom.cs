namespace ToyArmory.Runtime;

/// <summary>Seeded random numbers.</summary>
public sealed class GameRandom
{
    public GameRandom(int seed) => Seed = seed;

    public int Seed { get; }
}
