using System.Numerics;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Runtime;

/// <summary>
/// A deterministic particle effect. Playing runs a cycle of <see cref="Duration"/> seconds that emits at
/// <see cref="RateOverTime"/> and fires the bursts, again and again when looping. Live particles move and age
/// every frame whether or not the system is playing, so <see cref="Emit"/> works on a stopped system too.
/// Particles live in one array reused for the system's lifetime; random numbers come from the system's own
/// seeded generator, so a run with the same engine seed plays the same.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>Fall of a particle with gravity modifier 1, world units per second squared.</summary>
    public const float Gravity = 9.81f;
    private const float EmitSlack = 1e-4f;

    private readonly List<ParticleBurst> _bursts = new();
    private Particle[] _particles = [];
    private int _count;
    private Random _random = new(0);
    private int _seed;
    private float _cycleTime;
    private float _emitDebt;
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private bool _seedChosen;
    // Play-on-awake waits for the first advance, so a builder can still switch it off after adding the component.
    private bool _awakePending;

    // Main
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    /// <summary>Starts playing when the object becomes active (and so again each time it is re-activated).</summary>
    public bool PlayOnAwake { get; set; } = true;
    public ParticleRange StartLifetime { get; set; } = 5f;
    public ParticleRange StartSpeed { get; set; } = 5f;
    public ParticleRange StartSize { get; set; } = 1f;
    /// <summary>Degrees about the view axis.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;
    public ParticleColorRange StartColor { get; set; } = Color.White;
    public float GravityModifier { get; set; }
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    /// <summary>Simulation speed: 2 plays everything twice as fast.</summary>
    public float PlaybackSpeed { get; set; } = 1f;
    public int MaxParticles { get; set; } = 1000;

    // Emission
    public bool EmissionEnabled { get; set; } = true;
    /// <summary>Particles per second of system time while playing.</summary>
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts => _bursts;

    // Shape
    public ParticleShapeType Shape { get; set; } = ParticleShapeType.Cone;
    public float ShapeRadius { get; set; }
    /// <summary>Half-angle of the cone, degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    // Over lifetime (null: unchanged)
    public Gradient? ColorOverLifetime { get; set; }
    public LinearCurve? SizeOverLifetime { get; set; }

    /// <summary>The picture of one particle; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Seed of this system's random numbers; setting it restarts the sequence.</summary>
    public int RandomSeed
    {
        get => _seed;
        set
        {
            _seed = value;
            _seedChosen = true;
            _random = new Random(value);
        }
    }

    /// <summary>Started and not stopped; a non-looping cycle that ended stays playing until its last particle dies.</summary>
    public bool IsPlaying => _playing || (_awakePending && PlayOnAwake);
    public bool IsEmitting => _emitting;
    public bool IsPaused => _paused;
    public bool IsStopped => !IsPlaying && _count == 0;
    /// <summary>Playing or with particles left.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;
    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing. Positions are local to the object in local simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public override bool HasContent => _count > 0;

    public override Bounds Bounds
    {
        get
        {
            if (_count == 0) return new Bounds(Transform.Position, default);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < _count; i++)
            {
                ref readonly var p = ref _particles[i];
                var half = new Vector3(p.Size * 0.5f);
                min = Vector3.Min(min, p.Position - half);
                max = Vector3.Max(max, p.Position + half);
            }
            return SimulationSpace == ParticleSimulationSpace.World
                ? Bounds.FromMinMax(min, max)
                : Bounds.Transform(min, max, Transform.LocalToWorld);
        }
    }

    /// <summary>Starts a new cycle from time 0; resumes a paused system; does nothing to one already playing.</summary>
    public void Play()
    {
        _awakePending = false;
        if (_paused)
        {
            _paused = false;
            if (_playing) return;
        }
        if (_playing && _emitting) return;
        _playing = true;
        _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
    }

    public void Pause() => _paused = true;

    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        _awakePending = false;
        _playing = false;
        _emitting = false;
        _paused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) Clear();
    }

    /// <summary>Removes every live particle at once; playing goes on.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits this many particles now, playing or not (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        if (count <= 0 || !IsAttachedToActive()) return;
        EmitNow(count, WorldRotation(), Transform.Position);
    }

    internal void Advance(float dt)
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (_awakePending)
        {
            _awakePending = false;
            if (PlayOnAwake) Play();
        }
        if (_paused) return;
        var step = dt * PlaybackSpeed;
        if (step <= 0f) return;

        var rotation = WorldRotation();
        var gravity = new Vector3(0f, -Gravity * GravityModifier * step, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local)
            gravity = Vector3.Transform(gravity, Quaternion.Conjugate(rotation));
        Simulate(step, gravity);

        if (_emitting) RunCycle(step, rotation);
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    private void Simulate(float step, Vector3 gravityStep)
    {
        var colorOverLifetime = ColorOverLifetime;
        var sizeOverLifetime = SizeOverLifetime;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += step;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity += gravityStep;
            p.Position += p.Velocity * step;
            var t = p.Age / p.Lifetime;
            p.Color = colorOverLifetime == null ? p.StartColor : p.StartColor * colorOverLifetime.Evaluate(t);
            p.Size = sizeOverLifetime == null ? p.StartSize : p.StartSize * sizeOverLifetime.Value.Evaluate(t);
        }
    }

    // Walks the step through the cycle, one piece per cycle end, so bursts and looping wrap correctly.
    private void RunCycle(float step, Quaternion rotation)
    {
        var duration = Math.Max(Duration, 0.001f);
        var origin = Transform.Position;
        var remaining = step;
        for (var guard = 0; remaining > 0f && _emitting && guard < 64; guard++)
        {
            var piece = Math.Min(remaining, duration - _cycleTime);
            var from = _cycleTime;
            // A cycle that ends within rounding of its duration ends exactly there, so no burst is lost or doubled.
            var endsCycle = from + piece >= duration - EmitSlack;
            var to = endsCycle ? duration : from + piece;
            if (EmissionEnabled)
            {
                // The slack keeps float rounding of frame times from dropping a due particle.
                _emitDebt += RateOverTime * piece;
                var n = (int)(_emitDebt + EmitSlack);
                _emitDebt = Math.Max(0f, _emitDebt - n);
                // Bursts fire in (from, to]; those at 0 with the cycle's first piece.
                foreach (var burst in _bursts)
                    if ((from == 0f ? burst.Time >= 0f : burst.Time > from) && burst.Time <= to)
                        n += burst.MinCount >= burst.MaxCount ? burst.MinCount : _random.Next(burst.MinCount, burst.MaxCount + 1);
                if (n > 0) EmitNow(n, rotation, origin);
            }
            remaining -= piece;
            _cycleTime = to;
            if (endsCycle)
            {
                if (Looping) _cycleTime = 0f;
                else _emitting = false;
            }
        }
    }

    private void EmitNow(int count, Quaternion rotation, Vector3 origin)
    {
        EnsureCapacity(_count + count);
        var world = SimulationSpace == ParticleSimulationSpace.World;
        for (var k = 0; k < count && _count < _particles.Length; k++)
        {
            ShapePoint(out var offset, out var direction);
            var speed = StartSpeed.Pick(_random);
            var size = StartSize.Pick(_random);
            var color = StartColor.Pick(_random);
            ref var p = ref _particles[_count++];
            p.Position = world ? origin + Vector3.Transform(offset, rotation) : offset;
            p.Velocity = (world ? Vector3.Transform(direction, rotation) : direction) * speed;
            p.Age = 0f;
            p.Lifetime = Math.Max(StartLifetime.Pick(_random), 0.0001f);
            p.StartSize = size;
            p.Size = SizeOverLifetime == null ? size : size * SizeOverLifetime.Value.Evaluate(0f);
            p.StartColor = color;
            p.Color = ColorOverLifetime == null ? color : color * ColorOverLifetime.Evaluate(0f);
            p.Rotation = StartRotation.Pick(_random);
        }
    }

    private void ShapePoint(out Vector3 offset, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShapeType.Circle:
                {
                    var angle = _random.NextSingle() * MathF.Tau;
                    var radius = ShapeRadius * MathF.Sqrt(_random.NextSingle());
                    direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                    offset = direction * radius;
                    break;
                }
            case ParticleShapeType.Cone:
                {
                    var angle = (_random.NextSingle() * 2f - 1f) * ShapeAngle * MathUtil.Deg2Rad;
                    direction = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
                    offset = new Vector3((_random.NextSingle() * 2f - 1f) * ShapeRadius, 0f, 0f);
                    break;
                }
            case ParticleShapeType.Sphere:
                {
                    // Uniform direction on the sphere: z uniform in -1..1, angle uniform.
                    var z = _random.NextSingle() * 2f - 1f;
                    var angle = _random.NextSingle() * MathF.Tau;
                    var r = MathF.Sqrt(1f - z * z);
                    direction = new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
                    offset = direction * (ShapeRadius * MathF.Cbrt(_random.NextSingle()));
                    break;
                }
            default:
                {
                    var angle = _random.NextSingle() * MathF.Tau;
                    direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                    offset = Vector3.Zero;
                    break;
                }
        }
    }

    // The buffer grows with what is alive, up to the limit: a burst of twenty keeps twenty-odd particles, not a
    // thousand (the default limit), and a steady stream stops growing once as many die as are born.
    private void EnsureCapacity(int wanted)
    {
        var max = Math.Max(MaxParticles, 0);
        var size = _particles.Length > max ? max
            : wanted > _particles.Length ? Math.Min(max, Math.Max(wanted, Math.Max(16, _particles.Length * 2)))
            : _particles.Length;
        if (size == _particles.Length) return;
        var resized = new Particle[size];
        _count = Math.Min(_count, size);
        Array.Copy(_particles, resized, _count);
        _particles = resized;
    }

    private Quaternion WorldRotation() => Transform.Rotation;

    private bool IsAttachedToActive() => !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal override void OnAttached()
    {
        base.OnAttached();
        if (!_seedChosen) RandomSeed = Engine.Effects.NextSeed();
        _awakePending = GameObject.ActiveInHierarchy;
    }

    // An inactive effect is neither drawn nor simulated; waking it with play-on-awake starts it afresh.
    protected internal override void OnActiveInHierarchyChanged(bool active)
    {
        if (!active) Stop(ParticleStopBehavior.StopEmittingAndClear);
        else _awakePending = true;
    }
}
