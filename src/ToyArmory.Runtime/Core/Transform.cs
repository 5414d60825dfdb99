/*
 * Stores an object's local placement and its links in the parent-child tree. World values are not
 * cached: each read walks up through the parents, so a change to an ancestor shows at once, at a
 * cost that grows with depth. World setters convert back into the parent's space and store only
 * local values. Parent and the parent's child list describe the same link from both ends, and
 * SetParent changes them together.
 */
using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>Placement of a scene object: local position, rotation and scale under an optional parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    /// <summary>
    /// A live view of the list, not a copy: code that re-parents or destroys children while looping
    /// must iterate over a snapshot, as ObjectRegistry does with ToArray.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    /// <summary>
    /// Normalising on each write keeps rounding errors from building up over repeated rotations;
    /// the other rotation setters pass through here too.
    /// </summary>
    public Quaternion LocalRotation { get => _localRotation; set => _localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>
    /// With row vectors the leftmost matrix acts first: scale, then rotation, then translation.
    /// Another order would let the scale or rotation alter the offset.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local to world (row vectors: world = local * matrix).</summary>
    public Matrix4x4 LocalToWorld => Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    /// <summary>
    /// A matrix with a zero scale on some axis has no inverse; identity is then used, so points
    /// pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set => _localPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Quaternion.Concatenate(_localRotation, Parent.Rotation);
        // Concatenate applies its first argument first. The getter is local then parent, so
        // undoing the parent's rotation after the world value yields the local one.
        set => LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>Scale along the object's own axes as seen in the world (exact without skew).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>Rotation about z in degrees (the 2D angle), as most 2D scripts read it.</summary>
    public float LocalAngleZ
    {
        get => MathUtil.QuaternionToEulerDegrees(_localRotation).Z;
        // Replaces the whole rotation, so any tilt about x or y is lost. Reads come back in
        // 0..360: setting -90 reads as about 270.
        set => LocalRotation = MathUtil.EulerDegrees(0, 0, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.QuaternionToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.EulerDegrees(value.X, value.Y, value.Z);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.QuaternionToEulerDegrees(Rotation);
        set => Rotation = MathUtil.EulerDegrees(value.X, value.Y, value.Z);
    }

    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));
    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// The delta is along world axes, even under a rotated parent.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;
    /// <summary>
    /// The new turn is applied before the existing rotation, so it is about the object's own axes.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Concatenate(MathUtil.EulerDegrees(eulerDegrees.X, eulerDegrees.Y, eulerDegrees.Z), _localRotation);

    /// <summary>Re-parents this transform; with <paramref name="keepWorld"/> the world placement stays as it was.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        // Walking up from the new parent finds a loop before any link changes; a loop would make
        // Root and the world getters recurse without end.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot become a child of itself or of its own child");

        // World values depend on Parent, so they and the active state must be read before the
        // links change.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        GameObject.ParentChanged(wasActive);

        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Dividing by the parent's scale undoes it: world scale 2 under a parent of scale 4
            // gives local 0.5.
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }
    }

    /// <summary>
    /// A root has no sibling list here and reports -1.
    /// </summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? -1;

    public int GetSiblingIndex() => SiblingIndex;

    /// <summary>Moves this transform to that place among its siblings (drawing and look-up order).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent._children;
        list.Remove(this);
        // The index counts places after removal, so moving A to 1 in A, B, C gives B, A, C.
        // Clamping to Count allows appending, which SetAsLastSibling relies on.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child of that name, or with "a/b" the grandchild "b" of child "a" (inactive objects included).</summary>
    public Transform? Find(string childName)
    {
        if (childName.Contains('/'))
        {
            Transform? t = this;
            // Empty parts are dropped, so "a//b" equals "a/b" and "/" alone returns this
            // transform.
            foreach (var part in childName.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                t = t.Find(part);
                if (t == null) return null;
            }
            return t;
        }
        foreach (var c in _children)
            if (c.GameObject.Name == childName) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform itself, so it also counts as a child of itself.
        for (var p = this; p != null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>Depth-first search below this transform by name (inactive objects included).</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
            // A child's whole subtree is searched before its next sibling, so a deep match can win
            // over a later direct child.
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Removes only the parent's side of the link. DestroyNow calls it before
    /// ClearParentForDestroy, since it needs Parent to reach the list.
    /// </summary>
    internal void DetachChild(Transform child) => _children.Remove(child);
    internal void ClearParentForDestroy() => Parent = null;

    /// <summary>
    /// A zero parent scale cannot be undone, so the world scale is kept instead of becoming
    /// infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
