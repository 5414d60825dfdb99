using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace ToyArmory.Runtime;

public sealed partial class Physics2DWorld
{
    // Queries reuse one callback and scratch state each, so asking costs no allocation.
    private QueryReportFixtureDelegate _pointQuery = null!;
    private QueryReportFixtureDelegate _circleQuery = null!;
    private RayCastReportFixtureDelegate _rayQuery = null!;
    // A point probe: a circle query is "the gap from the centre to the shape is under the radius", so the probe's
    // shape (and its cached outline) never changes with the radius asked for.
    private readonly CircleShape _probeCentre = new(0f, 0f);
    private float _probeRadius;
    private AetherTransform _probeTransform;
    private AVector2 _probePoint;
    private Collider2D? _found;
    private List<Collider2D>? _foundAll;
    private bool _rayHitsTriggers;
    private AVector2 _rayPoint, _rayNormal;
    private float _rayFraction;

    private void InitQueries()
    {
        _pointQuery = OnPointCandidate;
        _circleQuery = OnCircleCandidate;
        _rayQuery = OnRayCandidate;
    }

    /// <summary>The object of the topmost 2D collider (overlap zones included) at a world point, or null.</summary>
    public GameObject? OverlapPoint(Vector2 worldPoint) => OverlapPointCollider(worldPoint)?.GameObject;

    /// <summary>
    /// The collider at a world point, overlap zones included; where several overlap, the one nearest
    /// the camera (lowest z) wins.
    /// </summary>
    public Collider2D? OverlapPointCollider(Vector2 worldPoint)
    {
        Flush();
        _probePoint = worldPoint.ToAether();
        _found = null;
        var box = new AABB(_probePoint, 0.0002f, 0.0002f);
        AetherWorld.QueryAABB(_pointQuery, ref box);
        var result = _found;
        _found = null;
        return result;
    }

    /// <summary>A collider (overlap zones included) touching the circle, the one nearest the camera first; or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius)
    {
        QueryCircle(center, radius, null);
        var result = _found;
        _found = null;
        return result;
    }

    /// <summary>Adds every collider touching the circle to <paramref name="results"/>; returns how many were added.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results)
    {
        var before = results.Count;
        QueryCircle(center, radius, results);
        _found = null;
        return results.Count - before;
    }

    /// <summary>The nearest collider along the ray (direction need not be normalised).</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, out RaycastHit2D hit, float distance = float.PositiveInfinity, bool hitTriggers = true)
    {
        hit = default;
        var length = direction.Length();
        if (length == 0 || !(distance > 0)) return false;
        Flush();
        var reach = MathF.Min(distance, 1e6f);
        var from = origin.ToAether();
        var to = (origin + direction / length * reach).ToAether();
        _found = null;
        _rayHitsTriggers = hitTriggers;
        AetherWorld.RayCast(_rayQuery, from, to);
        if (_found == null) return false;
        hit = new RaycastHit2D(_found, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * reach);
        _found = null;
        return true;
    }

    private void QueryCircle(Vector2 center, float radius, List<Collider2D>? all)
    {
        Flush();
        _found = null;
        _foundAll = all;
        _probeRadius = MathF.Max(radius, Collider2D.MinExtent);
        _probeTransform = new AetherTransform(center.ToAether(), 0f);
        var box = new AABB(center.ToAether(), _probeRadius * 2, _probeRadius * 2);
        AetherWorld.QueryAABB(_circleQuery, ref box);
        _foundAll = null;
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (fixture.Tag is Collider2D c && fixture.TestPoint(ref _probePoint)) KeepNearestCamera(c);
        return true;
    }

    private bool OnCircleCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c) return true;
        fixture.Body.GetTransform(out var xf);
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (ShapeOverlap.Distance(_probeCentre, 0, fixture.Shape, child, ref _probeTransform, ref xf) >= _probeRadius + ShapeOverlap.Tolerance) continue;
            if (_foundAll != null) { if (!_foundAll.Contains(c)) _foundAll.Add(c); }
            else KeepNearestCamera(c);
            break;
        }
        return true;
    }

    private float OnRayCandidate(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || (c.IsTrigger && !_rayHitsTriggers)) return -1f;
        _found = c;
        _rayPoint = point;
        _rayNormal = normal;
        _rayFraction = fraction;
        return fraction;
    }

    private void KeepNearestCamera(Collider2D c)
    {
        if (_found == null || c.Transform.Position.Z < _found.Transform.Position.Z) _found = c;
    }
}
