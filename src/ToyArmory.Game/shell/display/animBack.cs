using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>
/// A scrolling background: moves its object (and, linked, the main camera) each frame; looping, it moves the
/// leftmost part that has left the view behind the last one, at most one part a frame.
/// </summary>
public sealed class animBack : Script
{
    public Vector2 speed = new(10f, 10f);
    public Vector2 direction = new(-1f, 0f);
    public bool isLinkedToCamera;
    public bool isLooping;
    public List<Transform> backgroundPart = new();

    protected override void Start()
    {
        if (!isLooping) return;
        backgroundPart = Transform.Children.Where(c => c.GameObject.GetComponent<Renderer>() != null)
            .OrderBy(c => c.Position.X).ToList();
    }

    protected override void Update()
    {
        var movement = new Vector3(speed.X * direction.X, speed.Y * direction.Y, 0f) * Time.DeltaTime;
        TranslateSelf(Transform, movement);
        var camera = Engine.MainCamera;
        if (isLinkedToCamera && camera != null) TranslateSelf(camera.Transform, movement);
        if (!isLooping || camera == null || backgroundPart.Count == 0) return;

        var first = backgroundPart[0];
        var renderer = first.GameObject.GetComponent<Renderer>();
        if (renderer == null || first.Position.X >= camera.Transform.Position.X || renderer.IsVisibleFrom(camera)) return;
        var last = backgroundPart[^1];
        var lastBounds = last.GameObject.GetComponent<Renderer>()?.Bounds;
        var width = lastBounds is { } b ? b.Max.X - b.Min.X : 0f;
        first.Position = new Vector3(last.Position.X + width, first.Position.Y, first.Position.Z);
        backgroundPart.RemoveAt(0);
        backgroundPart.Add(first);
    }

    // Movement along the object's own axes.
    private static void TranslateSelf(Transform transform, Vector3 movement) =>
        transform.Position += Vector3.Transform(movement, transform.Rotation);
}
