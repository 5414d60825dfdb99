using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Sim;

/// <summary>A step of the input script that cannot be carried out in the running scene.</summary>
public sealed class SimStepException(InputStep step, string message) : Exception($"line {step.Line}: {message}")
{
    public InputStep Step { get; } = step;
}

/// <summary>
/// Finds the one active object a step names and the screen point of its centre: its UI rectangle, else its
/// collider, else its sprite, else its position, seen through the main camera.
/// </summary>
public static class ObjectLocator
{
    private const int PathsShown = 4;

    /// <summary>The active object with that name; a name with "/" is a path, matched whole or as its last parts.</summary>
    public static GameObject Find(Engine engine, InputStep step, string verb)
    {
        var name = step.Name!;
        var matches = new List<GameObject>();
        foreach (var o in engine.Objects.All)
            if (!o.IsDestroyed && o.ActiveInHierarchy && Matches(o, name)) matches.Add(o);
        if (matches.Count == 1) return matches[0];
        if (matches.Count == 0)
            throw new SimStepException(step, $"{verb}: no active object named \"{name}\" in scene '{engine.Scenes.ActiveSceneName}'");
        var paths = matches.Take(PathsShown).Select(SceneDump.PathOf).ToList();
        throw new SimStepException(step, $"{verb}: {matches.Count} active objects are named \"{name}\" ({string.Join(", ", paths)}{(matches.Count > PathsShown ? ", ..." : "")}); name one by its path");
    }

    public static Vector2 ScreenCentre(Engine engine, GameObject target, InputStep step, string verb)
    {
        if (target.GetComponent<RectTransform>() is { } rect && rect.Canvas != null)
            return rect.ScreenRect.Center;

        var camera = engine.MainCamera ?? throw new SimStepException(step, $"{verb}: no main camera to find \"{target.Name}\" through");
        var screen = camera.WorldToScreenPoint(WorldCentre(target));
        return new Vector2(screen.X, screen.Y);
    }

    internal static Vector3 WorldCentre(GameObject target)
    {
        var t = target.Transform;
        if (target.GetComponent<BoxCollider3D>() is { IsActiveAndEnabled: true } box) return t.TransformPoint(box.Center);
        if (target.GetComponent<Collider2D>() is { IsActiveAndEnabled: true } collider)
            return t.Position + Vector3.Transform(new Vector3(collider.Offset, 0f), t.Rotation);
        if (target.GetComponent<SpriteRenderer>() is { IsDrawn: true } sprite) return sprite.Bounds.Center;
        return t.Position;
    }

    private static bool Matches(GameObject o, string name)
    {
        if (!name.Contains('/')) return o.Name == name;
        var path = SceneDump.PathOf(o);
        var wanted = name.Trim('/');
        return path == wanted || path.EndsWith("/" + wanted, StringComparison.Ordinal);
    }
}
