using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>
/// A scrolling background: moves its object (and, linked, the main camera) each frame; looping, it moves the
/// leftmost part that has left the view behind the last one, at most one part a frame.
/// </summary>
public sealed class ScrollingBackground : Script
{
    public Vector2 Speed = new(10f, 10f);
    public Vector2 Direction = new(-1f, 0f);
    public bool IsLinkedToCamera;
    public bool IsLooping;
    public List<Transform> BackgroundParts = new();

    protected override void Start()
    {
        if (!IsLooping) return;
        BackgroundParts = Transform.Children.Where(c => c.GameObject.GetComponent<Renderer>() != null)
            .OrderBy(c => c.Position.X).ToList();
    }

    protected override void Update()
    {
        var movement = new Vector3(Speed.X * Direction.X, Speed.Y * Direction.Y, 0f) * Time.DeltaTime;
        TranslateSelf(Transform, movement);
        var camera = Engine.MainCamera;
        if (IsLinkedToCamera && camera != null) TranslateSelf(camera.Transform, movement);
        if (!IsLooping || camera == null || BackgroundParts.Count == 0) return;

        var first = BackgroundParts[0];
        var renderer = first.GameObject.GetComponent<Renderer>();
        if (renderer == null || first.Position.X >= camera.Transform.Position.X || renderer.IsVisibleFrom(camera)) return;
        var last = BackgroundParts[^1];
        var lastBounds = last.GameObject.GetComponent<Renderer>()?.Bounds;
        var width = lastBounds is { } b ? b.Max.X - b.Min.X : 0f;
        first.Position = new Vector3(last.Position.X + width, first.Position.Y, first.Position.Z);
        BackgroundParts.RemoveAt(0);
        BackgroundParts.Add(first);
    }

    // Movement along the object's own axes.
    private static void TranslateSelf(Transform transform, Vector3 movement) =>
        transform.Position += Vector3.Transform(movement, transform.Rotation);
}
