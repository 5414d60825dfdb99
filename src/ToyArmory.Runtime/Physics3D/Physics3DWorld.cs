using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>3D ray casts against box colliders and bodies that fall under gravity.</summary>
public sealed class Physics3DWorld
{
    private readonly List<BoxCollider3D> _boxes = new();
    private readonly List<Rigidbody3D> _bodies = new();

    // Kept for symmetry with the other subsystems; the 3D world needs nothing from the engine yet.
    internal Physics3DWorld(Engine engine) => _ = engine;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public float GravityMagnitude => Gravity.Length();

    /// <summary>The nearest hit of the ray against the enabled box colliders of active objects.</summary>
    public bool Raycast(Ray3 ray, out RaycastHit3D hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var best = float.PositiveInfinity;
        var found = false;
        foreach (var box in _boxes)
        {
            if (!box.IsActiveAndEnabled || !box.Intersect(ray, out var d, out var normal) || d > maxDistance || d >= best) continue;
            best = d;
            hit = new RaycastHit3D(box.GameObject, ray.GetPoint(d), d) { Collider = box, Normal = normal };
            found = true;
        }
        return found;
    }

    /// <summary>Adds every hit of the ray to <paramref name="results"/>, nearest first; returns how many were added.</summary>
    public int RaycastAll(Ray3 ray, List<RaycastHit3D> results, float maxDistance = float.PositiveInfinity)
    {
        var start = results.Count;
        foreach (var box in _boxes)
            if (box.IsActiveAndEnabled && box.Intersect(ray, out var d, out var normal) && d <= maxDistance)
                results.Add(new RaycastHit3D(box.GameObject, ray.GetPoint(d), d) { Collider = box, Normal = normal });
        results.Sort(start, results.Count - start, NearestFirst.Instance);
        return results.Count - start;
    }

    public RaycastHit3D[] RaycastAll(Ray3 ray, float maxDistance = float.PositiveInfinity)
    {
        var list = new List<RaycastHit3D>();
        RaycastAll(ray, list, maxDistance);
        return list.ToArray();
    }

    /// <summary>Moves the 3D bodies by one physics step.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0) return;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Advance(dt, Gravity);
    }

    internal void Add(BoxCollider3D box) => _boxes.Add(box);
    internal void Remove(BoxCollider3D box) => _boxes.Remove(box);
    internal void Add(Rigidbody3D body) => _bodies.Add(body);
    internal void Remove(Rigidbody3D body) => _bodies.Remove(body);

    private sealed class NearestFirst : IComparer<RaycastHit3D>
    {
        public static readonly NearestFirst Instance = new();
        public int Compare(RaycastHit3D a, RaycastHit3D b) => a.Distance.CompareTo(b.Distance);
    }
}

public readonly record struct RaycastHit3D(GameObject GameObject, Vector3 Point, float Distance)
{
    public Transform Transform => GameObject.Transform;

    /// <summary>The box that was hit.</summary>
    public BoxCollider3D? Collider { get; init; }

    /// <summary>Outward normal of the face the ray entered.</summary>
    public Vector3 Normal { get; init; }
}
