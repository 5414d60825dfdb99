using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>
/// An orthographic camera looking down +z from its object's position. Screen points are pixels with
/// the origin at the bottom-left; a screen point's z is the distance from the camera.
/// The camera's own scale is ignored; its position and full rotation are honoured.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that makes a camera the main one (<see cref="Engine.MainCamera"/>).</summary>
    public const string MainTag = "MainCamera";

    private float _depth;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// When set, the background fades from <see cref="BackgroundColor"/> at the top of the view to this colour at the
    /// bottom: a sky for the price of a clear, where a window-wide gradient picture would be drawn pixel by pixel.
    /// </summary>
    public Color? BackgroundBottomColor { get; set; }
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras draw in increasing depth; later ones over earlier ones.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            _registry?.CameraDepthChanged();
        }
    }

    /// <summary>Clears to the background colour before drawing (false: draws over the cameras below).</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Width divided by height of the screen.</summary>
    public float Aspect
    {
        get
        {
            var screen = Engine.Screen;
            return screen.Height > 0 ? (float)screen.Width / screen.Height : 1f;
        }
    }

    /// <summary>The camera covers the whole screen.</summary>
    public int PixelWidth => Engine.Screen.Width;
    public int PixelHeight => Engine.Screen.Height;

    /// <summary>Creation number, the tie-breaker among cameras of equal depth.</summary>
    public long Sequence { get; private set; }

    private RenderRegistry? _registry;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = PixelWidth;
        var h = PixelHeight;
        return ViewportToWorldPoint(new Vector3(w > 0 ? screen.X / w : 0f, h > 0 ? screen.Y / h : 0f, screen.Z));
    }

    /// <summary>A ray from the near plane through the screen point, along the camera's forward axis.</summary>
    public Ray3 ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
        return new Ray3(origin, Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Transform.Rotation)));
    }

    /// <summary>World point to (0..1, 0..1, distance) across the view, bottom-left (0, 0).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = ToCameraSpace(world);
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * Aspect;
        return new Vector3(
            halfWidth != 0 ? (local.X / halfWidth + 1f) * 0.5f : 0.5f,
            halfHeight != 0 ? (local.Y / halfHeight + 1f) * 0.5f : 0.5f,
            local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * Aspect;
        var local = new Vector3((viewport.X * 2f - 1f) * halfWidth, (viewport.Y * 2f - 1f) * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>
    /// The world rectangle the camera sees on its own plane, as an axis-aligned box in x and y
    /// (exact for a camera turned only about z).
    /// </summary>
    public (Vector2 Min, Vector2 Max) ViewRect
    {
        get
        {
            var rotation = Transform.Rotation;
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var halfHeight = OrthographicSize;
            var halfWidth = halfHeight * Aspect;
            var ex = MathF.Abs(right.X) * halfWidth + MathF.Abs(up.X) * halfHeight;
            var ey = MathF.Abs(right.Y) * halfWidth + MathF.Abs(up.Y) * halfHeight;
            var p = Transform.Position;
            return (new Vector2(p.X - ex, p.Y - ey), new Vector2(p.X + ex, p.Y + ey));
        }
    }

    /// <summary>World to the camera's own axes (x right, y up, z forward), origin at the camera.</summary>
    public Vector3 ToCameraSpace(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));

    /// <summary>The box meets the view box: between near and far, within the view's half sizes on x and y.</summary>
    internal bool Sees(Bounds box)
    {
        var rotation = Transform.Rotation;
        var offset = box.Center - Transform.Position;
        var e = box.Extents;
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * Aspect;
        return WithinSlab(Vector3.Transform(Vector3.UnitX, rotation), offset, e, -halfWidth, halfWidth)
            && WithinSlab(Vector3.Transform(Vector3.UnitY, rotation), offset, e, -halfHeight, halfHeight)
            && WithinSlab(Vector3.Transform(Vector3.UnitZ, rotation), offset, e, NearClip, FarClip);
    }

    // Two opposite planes of the view: the box's projection on the axis must overlap [low, high].
    private static bool WithinSlab(Vector3 axis, Vector3 offset, Vector3 extents, float low, float high)
    {
        var centre = Vector3.Dot(axis, offset);
        var radius = MathF.Abs(axis.X) * extents.X + MathF.Abs(axis.Y) * extents.Y + MathF.Abs(axis.Z) * extents.Z;
        return centre + radius >= low && centre - radius <= high;
    }

    protected internal override void OnAttached()
    {
        _registry = Engine.Rendering;
        Sequence = _registry.NextSequence();
        _registry.AddCamera(this);
    }

    protected internal override void OnDetached()
    {
        _registry?.RemoveCamera(this);
        _registry = null;
    }
}
