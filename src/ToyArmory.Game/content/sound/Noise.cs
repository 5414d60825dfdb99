namespace ToyArmory.Game.Content;

/// <summary>A small seeded generator (xorshift*), so the same seed always makes the same sound on every machine.</summary>
public struct NoiseSource
{
    private ulong _state;

    public NoiseSource(int seed) => _state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL | 1UL;

    /// <summary>Uniform in -1..1.</summary>
    public double NextSigned()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        var bits = (_state * 0x2545F4914F6CDD1DUL) >> 11;
        return bits / (double)(1UL << 53) * 2 - 1;
    }

    /// <summary>Uniform in 0..1.</summary>
    public double Next() => (NextSigned() + 1) / 2;

    public int Next(int maxExclusive) => Math.Min(maxExclusive - 1, (int)(Next() * maxExclusive));
}
