namespace ToyArmory.BannerServer;

/// <summary>
/// A tiny fixed pseudo-random sequence for the demo art. System.Random does not promise the same
/// sequence across runtime versions; the demo pictures must keep their bytes.
/// </summary>
internal struct Xorshift(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) / 16777216f;

    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
