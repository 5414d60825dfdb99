using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds lived, in the system's own (playback-speed) time.</summary>
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;
    /// <summary>Size and colour now, after the over-lifetime changes.</summary>
    public float Size;
    public Color Color;
    /// <summary>Turn about the view axis, degrees.</summary>
    public float Rotation;

    public readonly float NormalizedAge => Lifetime > 0f ? Math.Min(Age / Lifetime, 1f) : 1f;
}

/// <summary>A constant (Min = Max) or a value drawn uniformly from Min..Max.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);
    public bool IsConstant => Min == Max;
    internal float Pick(Random random) => IsConstant ? Min : Min + (Max - Min) * random.NextSingle();
}

/// <summary>A constant colour or one blended at random between two.</summary>
public readonly record struct ParticleColorRange(Color Min, Color Max)
{
    public static implicit operator ParticleColorRange(Color constant) => new(constant, constant);
    internal Color Pick(Random random) => Min == Max ? Min : Color.Lerp(Min, Max, random.NextSingle());
}

/// <summary>A straight line from <see cref="Start"/> at birth to <see cref="End"/> at death.</summary>
public readonly record struct LinearCurve(float Start, float End)
{
    public float Evaluate(float t) => MathUtil.Lerp(Start, End, t);
}

/// <summary>Particles emitted at once when the system's cycle time reaches <see cref="Time"/>.</summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount)
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }
}

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,
    /// <summary>Particles stay where they were emitted in the world.</summary>
    World,
}

/// <summary>Where particles start and which way they fly, in the system's own axes.</summary>
public enum ParticleShapeType
{
    /// <summary>From the centre, in a random direction in the xy plane.</summary>
    Point,
    /// <summary>From a random point of a disc of the radius in the xy plane, outward from the centre.</summary>
    Circle,
    /// <summary>From the centre (spread along x by the radius), within the angle either side of the object's up (y) axis.</summary>
    Cone,
    /// <summary>From a random point of a ball of the radius, outward in any direction.</summary>
    Sphere,
}

public enum ParticleStopBehavior
{
    /// <summary>No new particles; live ones play out.</summary>
    StopEmitting,
    StopEmittingAndClear,
}
