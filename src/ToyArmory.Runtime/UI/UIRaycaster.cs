using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>
/// Finds the widget under a screen point: overlay canvases before world canvases, higher sorting order
/// first (later registered on ties), and inside a canvas the last drawn (deepest, last child) first.
/// </summary>
internal sealed class UIRaycaster
{
    private readonly List<Canvas> _canvases;
    private readonly List<Canvas> _sorted = new();

    public UIRaycaster(List<Canvas> canvases) => _canvases = canvases;

    /// <summary>Root canvases that are live, in drawing order (last drawn = topmost).</summary>
    public IReadOnlyList<Canvas> SortedCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && c.IsRoot) _sorted.Add(c);
        _sorted.Sort(DrawOrder);
        return _sorted;
    }

    public Graphic? Raycast(Vector2 screen)
    {
        var sorted = SortedCanvases();
        // Overlay canvases lie over every world canvas whatever their order.
        for (var i = sorted.Count - 1; i >= 0; i--)
            if (sorted[i].RenderMode == CanvasRenderMode.ScreenOverlay && Hit(sorted[i], screen) is { } g) return g;
        for (var i = sorted.Count - 1; i >= 0; i--)
            if (sorted[i].RenderMode == CanvasRenderMode.World && Hit(sorted[i], screen) is { } g) return g;
        return null;
    }

    private static Graphic? Hit(Canvas canvas, Vector2 screen)
    {
        canvas.Refresh();
        return HitBelow(canvas.Transform, screen);
    }

    // Children draw over their parent and later siblings over earlier ones, so search in reverse.
    private static Graphic? HitBelow(Transform t, Vector2 screen)
    {
        if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
            if (HitBelow(t.GetChild(i), screen) is { } g) return g;
        var graphic = t.GameObject.GetComponent<Graphic>();
        if (graphic is { RaycastTarget: true } && graphic.IsActiveAndEnabled && graphic.RectTransform.ContainsScreenPoint(screen))
            return graphic;
        return null;
    }

    private static int DrawOrder(Canvas a, Canvas b)
    {
        var bySort = a.SortingOrder.CompareTo(b.SortingOrder);
        return bySort != 0 ? bySort : a.Sequence.CompareTo(b.Sequence);
    }
}
