using System.Numerics;
using System.Text;
using ToyArmory.Runtime;

namespace ToyArmory.Sim;

/// <summary>One active object as a snapshot shows it.</summary>
public sealed record DumpedObject(string Path, string Name, string Tag, Vector3 Position)
{
    /// <summary>Centre of a widget's rectangle on the screen, in pixels.</summary>
    public Vector2? Screen { get; init; }

    /// <summary>Name of the sprite drawn by the object's sprite renderer or image.</summary>
    public string? Sprite { get; init; }

    /// <summary>Kind of any other renderer drawing something (mesh, particles, trail, world text...).</summary>
    public string? Renderer { get; init; }

    /// <summary>Text of its label (a widget's or a world text's).</summary>
    public string? Label { get; init; }
}

/// <summary>A snapshot of every active object in creation order: where it is and what it shows.</summary>
public static class SceneDump
{
    public static IReadOnlyList<DumpedObject> Take(Engine engine)
    {
        var list = new List<DumpedObject>();
        foreach (var o in engine.Objects.All)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            list.Add(Describe(o));
        }
        return list;
    }

    public static DumpedObject Describe(GameObject o)
    {
        string? sprite = null, renderer = null, label = null;
        Vector2? screen = null;
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case SpriteRenderer { IsDrawn: true } s:
                    sprite ??= s.Sprite!.Name;
                    break;
                case Image { IsActiveAndEnabled: true, Sprite: { } picture }:
                    sprite ??= picture.Name;
                    break;
                case WorldLabel { IsDrawn: true } w:
                    label ??= w.Text;
                    renderer ??= nameof(WorldLabel);
                    break;
                case Renderer { IsDrawn: true } r:
                    renderer ??= r.GetType().Name;
                    break;
                case Label { IsActiveAndEnabled: true } l:
                    label ??= l.Text;
                    break;
                case RectTransform rect when rect.Canvas != null:
                    var r2 = rect.ScreenRect;
                    screen = r2.Center;
                    break;
            }
        }
        return new DumpedObject(PathOf(o), o.Name, o.Tag, o.Transform.Position)
        {
            Screen = screen,
            Sprite = sprite,
            Renderer = renderer,
            Label = label,
        };
    }

    /// <summary>Names from the root down, joined by "/".</summary>
    public static string PathOf(GameObject o)
    {
        if (o.Transform.Parent == null) return o.Name;
        var names = new Stack<string>();
        for (var t = o.Transform; t != null; t = t.Parent) names.Push(t.GameObject.Name);
        var path = new StringBuilder();
        foreach (var name in names)
        {
            if (path.Length > 0) path.Append('/');
            path.Append(name);
        }
        return path.ToString();
    }
}
