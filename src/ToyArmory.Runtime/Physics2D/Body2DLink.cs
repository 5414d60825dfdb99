using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace ToyArmory.Runtime;

/// <summary>
/// Binds one scene object to its Aether body: the object's rigidbody (if any) and colliders.
/// Keeps the body and the transform in step: transform moves by scripts become teleports,
/// the body's motion is written back after each step.
/// </summary>
internal sealed class Body2DLink
{
    private readonly Physics2DWorld _world;

    // What the transform said the last time the two were in step; a difference means a script moved it.
    private Vector2 _syncedPosition;
    private Quaternion _syncedRotation;
    private Vector3 _syncedScale;
    private float _syncedAngle;

    private bool _movePending;
    private Vector2 _moveTarget;
    private bool _turnPending;
    private float _turnTarget;
    private AVector2 _velocityBeforeMove;
    private float _spinBeforeTurn;

    public Body2DLink(Physics2DWorld world, GameObject obj)
    {
        _world = world;
        Object = obj;
    }

    public GameObject Object { get; }
    public Rigidbody2D? Rigidbody { get; set; }
    public List<Collider2D> Colliders { get; } = new();
    public Body? Body { get; private set; }
    public bool IsQueued { get; set; }

    /// <summary>Half the thickness of the body's thinnest solid shape (infinite when it has none: zones stop nothing).</summary>
    public float HalfThickness { get; private set; } = float.PositiveInfinity;

    public bool IsEmpty => Rigidbody == null && Colliders.Count == 0;

    /// <summary>Moving bodies take part in overlap zones; two static colliders never report to each other.</summary>
    public bool HasSimulatedRigidbody => Rigidbody is { Simulated: true };

    public void MarkDirty()
    {
        if (IsQueued) return;
        IsQueued = true;
        _world.Queue(this);
    }

    /// <summary>The body, brought up to date first if something changed since.</summary>
    public Body? FreshBody()
    {
        if (IsQueued) Refresh();
        return Body;
    }

    /// <summary>Applies every pending change: body type, shapes, settings, simulated or not.</summary>
    public void Refresh()
    {
        IsQueued = false;
        if (IsEmpty)
        {
            DestroyBody();
            return;
        }

        var transform = Object.Transform;
        if (Body == null)
        {
            var p = transform.Position;
            var angle = AngleOf(transform.Rotation);
            Body = _world.AetherWorld.CreateBody(new AVector2(p.X, p.Y), angle, ToAether(Rigidbody?.BodyType));
            Body.Tag = this;
            Body.IgnoreCCD = !_world.IsSweeping;
            RecordSynced(transform, angle);
        }

        var type = ToAether(Rigidbody?.BodyType);
        if (Body.BodyType != type) Body.BodyType = type;

        var scale = transform.LossyScale;
        var rescaled = scale != _syncedScale;
        _syncedScale = scale;
        var reshaped = false;
        foreach (var c in Colliders)
            if (c.ShapeDirty || rescaled)
            {
                RebuildFixtures(c, new Vector2(scale.X, scale.Y));
                reshaped = true;
            }
        if (reshaped) HalfThickness = ThinnestHalf(Body);

        Rigidbody?.ApplyTo(Body);

        var enabled = Object.ActiveInHierarchy && (Rigidbody?.Simulated ?? true);
        if (Body.Enabled == enabled) return;
        Body.Enabled = enabled;
        if (!enabled) return;
        // Back in the world where the transform now is, not where it was put away.
        var at = transform.Position;
        var turn = AngleOf(transform.Rotation);
        Body.SetTransform(new AVector2(at.X, at.Y), turn);
        RecordSynced(transform, turn);
    }

    public void RemoveCollider(Collider2D c)
    {
        Colliders.Remove(c);
        DestroyFixtures(c);
        MarkDirty();
    }

    public void RequestMove(Vector2 target)
    {
        _movePending = true;
        _moveTarget = target;
    }

    public void RequestTurn(float radians)
    {
        _turnPending = true;
        _turnTarget = radians;
    }

    /// <summary>Puts body and object at once at the pose (radians).</summary>
    public void Teleport(Vector2 position, float angle)
    {
        if (Body == null) return;
        Body.SetTransform(position.ToAether(), angle);
        if (Body.BodyType != BodyType.Static) Body.Awake = true;
        WriteTransform(Object.Transform, position, angle, angle != _syncedAngle);
    }

    /// <summary>Before the world step: follow transform moves, apply scaled gravity and requested moves.</summary>
    public void BeforeStep(float dt, Vector2 gravity)
    {
        var body = Body!;
        if (!body.Enabled) return;
        var transform = Object.Transform;

        if (transform.LossyScale != _syncedScale) Refresh();

        // A requested move wins over a transform change: the body must sweep to push what is in its way.
        var p = transform.Position;
        var r = transform.Rotation;
        if (!_movePending && (p.X != _syncedPosition.X || p.Y != _syncedPosition.Y || r != _syncedRotation))
        {
            var angle = AngleOf(r);
            body.SetTransform(new AVector2(p.X, p.Y), angle);
            if (body.BodyType != BodyType.Static) body.Awake = true;
            RecordSynced(transform, angle);
        }

        if (body.BodyType == BodyType.Static) return;

        if (_movePending)
        {
            _velocityBeforeMove = body.LinearVelocity;
            body.LinearVelocity = (_moveTarget.ToAether() - body.Position) / dt;
            body.Awake = true;
        }
        if (_turnPending)
        {
            _spinBeforeTurn = body.AngularVelocity;
            body.AngularVelocity = (_turnTarget - body.Rotation) / dt;
            body.Awake = true;
        }

        var scale = Rigidbody!.GravityScale;
        if (scale != 1f && scale != 0f && body.Awake && body.BodyType == BodyType.Dynamic)
            body.ApplyForce((gravity * (scale * body.Mass)).ToAether());
    }

    /// <summary>After the world step: end requested moves and write the body's pose to the transform.</summary>
    public void AfterStep()
    {
        var body = Body!;
        if (!body.Enabled || body.BodyType == BodyType.Static) return;

        if (_movePending)
        {
            _movePending = false;
            body.LinearVelocity = _velocityBeforeMove;
            if (body.BodyType == BodyType.Kinematic) body.SetTransform(_moveTarget.ToAether(), body.Rotation);
        }
        if (_turnPending)
        {
            _turnPending = false;
            body.AngularVelocity = _spinBeforeTurn;
            if (body.BodyType == BodyType.Kinematic) body.SetTransform(body.Position, _turnTarget);
        }

        var position = body.Position.ToNumerics();
        var angle = body.Rotation;
        var turned = angle != _syncedAngle;
        if (position != _syncedPosition || turned) WriteTransform(Object.Transform, position, angle, turned);
    }

    public void DestroyBody()
    {
        if (Body == null) return;
        foreach (var c in Colliders) DestroyFixtures(c);
        _world.AetherWorld.Remove(Body);
        Body = null;
    }

    private void WriteTransform(Transform transform, Vector2 position, float angle, bool turned)
    {
        transform.Position = new Vector3(position.X, position.Y, transform.Position.Z);
        if (turned) transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        RecordSynced(transform, angle);
    }

    private void RecordSynced(Transform transform, float angle)
    {
        var p = transform.Position;
        _syncedPosition = new Vector2(p.X, p.Y);
        _syncedRotation = transform.Rotation;
        _syncedAngle = angle;
    }

    private void RebuildFixtures(Collider2D c, Vector2 scale)
    {
        DestroyFixtures(c);
        c.ShapeDirty = false;
        if (!c.Enabled || c.IsDestroyed) return;

        c.CreateFixtures(Body!, scale, c.Fixtures);
        var material = c.Material ?? PhysicsMaterial2D.Default;
        foreach (var f in c.Fixtures)
        {
            f.Tag = c;
            f.Friction = material.Friction;
            f.Restitution = material.Bounciness;
            if (c.IsTrigger)
            {
                // Overlap zones are tracked by the trigger scan, not by Aether's contacts.
                f.IsSensor = true;
                f.CollisionCategories = Category.None;
                f.CollidesWith = Category.None;
            }
        }
        if (c.IsTrigger && c.Fixtures.Count > 0) _world.Triggers.Add(c);
    }

    private void DestroyFixtures(Collider2D c)
    {
        if (c.InTriggerList) _world.Triggers.Remove(c);
        if (Body != null)
            foreach (var f in c.Fixtures) Body.Remove(f);
        c.Fixtures.Clear();
    }

    private static float ThinnestHalf(Body body)
    {
        var thinnest = float.PositiveInfinity;
        foreach (var f in body.FixtureList)
        {
            if (f.IsSensor) continue;
            thinnest = MathF.Min(thinnest, f.Shape switch
            {
                CircleShape circle => circle.Radius,
                PolygonShape polygon => Inradius(polygon),
                _ => 0f,
            });
        }
        return thinnest;
    }

    /// <summary>The distance from a convex polygon's centroid to its nearest edge.</summary>
    private static float Inradius(PolygonShape polygon)
    {
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var centre = polygon.MassData.Centroid;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < vertices.Count; i++)
        {
            var n = normals[i];
            var v = vertices[i];
            nearest = MathF.Min(nearest, n.X * (v.X - centre.X) + n.Y * (v.Y - centre.Y));
        }
        return MathF.Max(0f, nearest);
    }

    /// <summary>The angle about z of a rotation: where it turns the x axis.</summary>
    internal static float AngleOf(Quaternion q)
    {
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X);
    }

    private static BodyType ToAether(RigidbodyType2D? type) => type switch
    {
        RigidbodyType2D.Dynamic => BodyType.Dynamic,
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        _ => BodyType.Static,
    };
}
