using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace ToyArmory.Runtime;

/// <summary>
/// The 2D physics world over Aether: bodies, colliders, contact and overlap events, queries.
/// Contacts and overlaps found during a step are sent to scripts by <see cref="DispatchEvents"/>.
/// </summary>
public sealed partial class Physics2DWorld
{
    private readonly Engine _engine;
    private readonly Dictionary<GameObject, Body2DLink> _links = new();
    private readonly List<Body2DLink> _bodies = new();
    private readonly List<Body2DLink> _queued = new();
    private readonly ContactEvents2D _events;
    private Vector2 _gravity = new(0, -9.81f);
    private int _lastColliderId;
    private bool _continuousCollision = true;
    private bool _sweepArmed = true;

    internal Physics2DWorld(Engine engine)
    {
        _engine = engine;
        AetherWorld = new World(_gravity.ToAether());
        _events = new ContactEvents2D(engine, AetherWorld);
        Triggers = new TriggerTracker2D(AetherWorld, _events);
        InitQueries();
    }

    internal World AetherWorld { get; }
    internal TriggerTracker2D Triggers { get; }

    /// <summary>World gravity in units per second squared; each body multiplies it by its gravity scale.</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            AetherWorld.Gravity = value.ToAether();
        }
    }

    public float GravityMagnitude => _gravity.Length();

    /// <summary>
    /// Sweeps moving bodies against static and kinematic ones between steps, so that a fast ball cannot pass
    /// through a thin wall (on by default). Aether's sweep allocates a little per touching pair and step, so
    /// a scene of slow bodies and thick walls may turn it off. Applies to every body of this world.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            if (_continuousCollision == value) return;
            _continuousCollision = value;
            ArmSweep(value);
        }
    }

    /// <summary>
    /// With <see cref="ContinuousCollision"/> on, sweeps only the steps in which a moving body could get through
    /// something: when the fastest moving body and the fastest kinematic one together travel more in the step
    /// than half the thinnest moving body and half the thinnest wall or paddle (a circle's radius, a box's half
    /// its shorter side). Slower than that, the step's overlap test stops every body before its middle passes a
    /// wall's middle, so it is pushed back the way it came. Slow rallies so cost no sweep.
    /// </summary>
    public bool SweepOnlyWhenFast { get; set; }

    /// <summary>Whether the sweep runs in this step (always, unless <see cref="SweepOnlyWhenFast"/> finds every body slow).</summary>
    public bool IsSweeping => _sweepArmed;

    private void ArmSweep(bool armed)
    {
        if (_sweepArmed == armed) return;
        _sweepArmed = armed;
        foreach (var link in _bodies)
            if (link.Body is { } body) body.IgnoreCCD = !armed;
    }

    // A tenth of the margin is kept for the contact skin and the push-out of the step before.
    private const float SweepMargin = 0.9f;

    private bool AnyBodyTooFastForTheStep(float dt)
    {
        float fastestDynamic = 0f, fastestKinematic = 0f;
        float thinnestDynamic = float.PositiveInfinity, thinnestObstacle = float.PositiveInfinity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var link = _bodies[i];
            if (link.Body is not { Enabled: true } body) continue;
            var half = link.HalfThickness;
            if (body.BodyType == BodyType.Dynamic)
            {
                fastestDynamic = MathF.Max(fastestDynamic, body.LinearVelocity.Length() * dt);
                thinnestDynamic = MathF.Min(thinnestDynamic, half);
                continue;
            }
            thinnestObstacle = MathF.Min(thinnestObstacle, half);
            if (body.BodyType == BodyType.Kinematic) fastestKinematic = MathF.Max(fastestKinematic, body.LinearVelocity.Length() * dt);
        }
        return fastestDynamic + fastestKinematic > SweepMargin * (thinnestDynamic + thinnestObstacle);
    }

    /// <summary>One physics step: transform moves, scaled gravity, requested moves, the world step, overlaps.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0) return;
        Flush();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].BeforeStep(dt, _gravity);
        if (_continuousCollision && SweepOnlyWhenFast) ArmSweep(AnyBodyTooFastForTheStep(dt));
        AetherWorld.Step(dt);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].AfterStep();
        Triggers.Scan();
    }

    /// <summary>Contact and overlap events gathered by the last step, sent to the scripts.</summary>
    internal void DispatchEvents() => _events.Dispatch();

    /// <summary>Applies the shape, type and activation changes made since the last step.</summary>
    internal void Flush()
    {
        for (var i = 0; i < _queued.Count; i++)
        {
            var link = _queued[i];
            link.Refresh();
            if (link.IsEmpty) Forget(link);
        }
        _queued.Clear();
    }

    internal void Queue(Body2DLink link) => _queued.Add(link);

    internal void Attach(Collider2D collider)
    {
        var link = LinkFor(collider.GameObject);
        collider.Id = ++_lastColliderId;
        collider.Link = link;
        link.Colliders.Add(collider);
        link.MarkDirty();
    }

    internal static void Detach(Collider2D collider)
    {
        collider.Link?.RemoveCollider(collider);
        collider.Link = null;
    }

    internal void Attach(Rigidbody2D body)
    {
        var link = LinkFor(body.GameObject);
        if (link.Rigidbody != null && link.Rigidbody != body)
        {
            _engine.Log.Error($"{body.GameObject.Name} already has a Rigidbody2D; the second one is ignored");
            return;
        }
        link.Rigidbody = body;
        body.Link = link;
        link.MarkDirty();
    }

    internal static void Detach(Rigidbody2D body)
    {
        if (body.Link is not { } link || link.Rigidbody != body) return;
        link.Rigidbody = null;
        body.Link = null;
        link.MarkDirty();
    }

    private Body2DLink LinkFor(GameObject obj)
    {
        if (_links.TryGetValue(obj, out var link)) return link;
        link = new Body2DLink(this, obj);
        _links.Add(obj, link);
        _bodies.Add(link);
        return link;
    }

    private void Forget(Body2DLink link)
    {
        if (_links.TryGetValue(link.Object, out var current) && current == link) _links.Remove(link.Object);
        _bodies.Remove(link);
    }
}
