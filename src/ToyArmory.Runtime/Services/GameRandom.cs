using System.Numerics;

namespace ToyArmory.Runtime.Services;

/// <summary>
/// Seeded random numbers: the same seed gives the same sequence, so headless runs replay exactly.
/// Integer ranges exclude their maximum, float ranges include it.
/// </summary>
public sealed class GameRandom
{
    // Unit values are drawn on a grid of 2^24 + 1 points, 0 and 1 included: every step is exact in a float.
    private const int UnitSteps = 1 << 24;

    private Random _random;

    public GameRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; private set; }

    /// <summary>Starts the sequence of <paramref name="seed"/> from its beginning.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>An integer in [min, maxExclusive); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, maxInclusive]; the bounds may come in either order.</summary>
    public float Range(float min, float maxInclusive) => Lerp(min, maxInclusive, Value);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => _random.Next(0, UnitSteps + 1) / (float)UnitSteps;

    /// <summary>A point inside or on the circle of radius 1, uniform over its area.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point on the circle of radius 1, uniform in angle.</summary>
    public Vector2 OnUnitCircle
    {
        get
        {
            var angle = _random.NextDouble() * 2 * Math.PI;
            return new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
        }
    }

    /// <summary>Maps t in [0, 1] onto [a, b] so that t = 0 and t = 1 give the bounds exactly.</summary>
    internal static float Lerp(float a, float b, float t)
    {
        var v = (float)(a * (1.0 - t) + b * (double)t);
        return Math.Clamp(v, Math.Min(a, b), Math.Max(a, b));
    }
}
