using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>
/// The placement of a widget inside its parent's rectangle: anchors on the parent, a pivot, an offset of the
/// pivot from the anchors and a size added to the anchored span. It drives the x and y of the object's local
/// position; a script or animation that moves the transform directly moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    // The local x/y this component last wrote; a different value means someone else moved the transform.
    private Vector2 _writtenPosition;

    public Vector2 AnchorMin { get => _anchorMin; set { Sync(); _anchorMin = value; Sync(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { Sync(); _anchorMax = value; Sync(); } }
    public Vector2 Pivot { get => _pivot; set { Sync(); _pivot = value; Sync(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { Sync(); _sizeDelta = value; Sync(); } }

    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set { Sync(); _anchoredPosition = value; Sync(); }
    }

    /// <summary>Sets both anchors at once (stretch with (0,0)-(1,1), a corner with equal values).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Sync();
        _anchorMin = min;
        _anchorMax = max;
        Sync();
    }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>This rectangle in its own local space, relative to its pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            var min = -_pivot * size;
            return new RectF(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            if (parent == null) return _sizeDelta;
            return parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        }
    }

    /// <summary>The root canvas this widget belongs to, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null) found = c;
            }
            return found;
        }
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        Canvas?.Refresh();
        SyncChain(Transform);
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>
    /// The screen pixels this widget covers (origin bottom-left): exact for an overlay canvas, the bounds
    /// of its projected corners for a world canvas. Empty when a world canvas has no camera.
    /// </summary>
    public RectF ScreenRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            if (!TryGetScreenCorners(corners)) return default;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                min = Vector2.Min(min, new Vector2(c.X, c.Y));
                max = Vector2.Max(max, new Vector2(c.X, c.Y));
            }
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>Whether the screen point lies on this widget (rotation and scale of the hierarchy included).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        if (!TryGetScreenCorners(c)) return false;
        return InsideConvexQuad(screen, c);
    }

    /// <summary>
    /// Maps a screen point into this rectangle's local space (relative to its pivot). For a world canvas the
    /// point is cast from the camera onto the rectangle's plane; false when it misses that plane.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = Canvas;
        canvas?.Refresh();
        SyncChain(Transform);
        if (canvas == null || canvas.RenderMode == CanvasRenderMode.ScreenOverlay)
        {
            var p = Transform.InverseTransformPoint(new Vector3(screen, 0f));
            local = new Vector2(p.X, p.Y);
            return true;
        }
        var camera = canvas.EffectiveCamera;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(screen);
        var normal = Transform.Forward;
        var denom = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(denom) < 1e-6f) return false;
        var distance = Vector3.Dot(Transform.Position - ray.Origin, normal) / denom;
        if (distance < 0) return false;
        var hit = Transform.InverseTransformPoint(ray.GetPoint(distance));
        local = new Vector2(hit.X, hit.Y);
        return true;
    }

    internal bool TryGetScreenCorners(Span<Vector3> corners)
    {
        GetWorldCorners(corners);
        var canvas = Canvas;
        if (canvas == null || canvas.RenderMode == CanvasRenderMode.ScreenOverlay) return true;
        var camera = canvas.EffectiveCamera;
        if (camera == null) return false;
        for (var i = 0; i < 4; i++) corners[i] = camera.WorldToScreenPoint(corners[i]);
        return true;
    }

    /// <summary>The size of a canvas's own rectangle, set by the canvas from the screen.</summary>
    internal void SetRootSize(Vector2 size) => _sizeDelta = size;

    protected internal override void OnAttached() => _writtenPosition = Local2(Transform.LocalPosition);

    /// <summary>Brings the transforms of this widget and all its ancestors up to date, outermost first.</summary>
    internal static void SyncChain(Transform t)
    {
        if (t.Parent != null) SyncChain(t.Parent);
        t.GameObject.GetComponent<RectTransform>()?.Sync();
    }

    // A rectangle with no parent rectangle (a canvas) is placed by its transform alone.
    private void Sync()
    {
        var parent = ParentRect;
        if (parent == null) return;
        var local = Transform.LocalPosition;
        var current = Local2(local);
        if (current != _writtenPosition) _anchoredPosition += current - _writtenPosition;
        var pr = parent.Rect;
        var anchorPoint = pr.Min + pr.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        var target = anchorPoint + _anchoredPosition;
        _writtenPosition = target;
        if (target != current) Transform.LocalPosition = new Vector3(target, local.Z);
    }

    private static Vector2 Local2(Vector3 v) => new(v.X, v.Y);

    private static bool InsideConvexQuad(Vector2 p, ReadOnlySpan<Vector3> c)
    {
        var sign = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = new Vector2(c[i].X, c[i].Y);
            var b = new Vector2(c[(i + 1) % 4].X, c[(i + 1) % 4].Y);
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross == 0) continue;
            var s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return sign != 0;
    }
}
