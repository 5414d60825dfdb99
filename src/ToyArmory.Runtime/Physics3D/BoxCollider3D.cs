using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>A box in the object's own space, turned and scaled with the object; the target of 3D ray casts.</summary>
public sealed class BoxCollider3D : Behaviour
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// Distance along the ray to where it enters the box, with the face normal there; false when the ray
    /// misses, or starts inside the box (a ray from inside sees no walls).
    /// </summary>
    public bool Intersect(Ray3 ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var t = Transform;
        var rotation = t.Rotation;
        var scale = t.LossyScale;
        var center = t.TransformPoint(Center);
        var half = Vector3.Abs(Size * scale) * 0.5f;
        var toCenter = center - ray.Origin;

        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var u = Vector3.Transform(axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ, rotation);
            var extent = axis == 0 ? half.X : axis == 1 ? half.Y : half.Z;
            var along = Vector3.Dot(u, toCenter);
            var speed = Vector3.Dot(u, ray.Direction);
            if (MathF.Abs(speed) < 1e-9f)
            {
                if (MathF.Abs(along) > extent) return false;
                continue;
            }
            var t1 = (along - extent) / speed;
            var t2 = (along + extent) / speed;
            var entering = speed > 0 ? -u : u;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) { near = t1; normal = entering; }
            if (t2 < far) far = t2;
            if (near > far || far < 0) return false;
        }
        if (near < 0) return false;
        distance = near;
        return true;
    }

    protected internal override void OnAttached() => Engine.Physics3D.Add(this);
    protected internal override void OnDetached() => Engine.Physics3D.Remove(this);
}
