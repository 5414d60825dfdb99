using System.Numerics;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;

namespace ToyArmory.Sim;

/// <summary>Screen directions the arrow keys and the d-pad move the focus in (screen y grows upwards).</summary>
public enum FocusDirection { Up, Down, Left, Right }

/// <summary>
/// The keyboard's focus among the things a player could tap now: active interactable buttons (on a canvas or in the
/// world) and the weapon menu's holders, each on top at its own middle (a button under an open panel is not one).
/// The arrows move it to the nearest one that way; with no focus yet the first move takes the first weapon holder,
/// else the top-left one. The
/// focus is dropped when its object stops being tappable.
/// </summary>
public sealed class ButtonFocus
{
    /// <summary>Objects whose middles are this close in height count as one row.</summary>
    public const float RowTolerance = 24;

    private readonly List<GameObject> _tappable = [];
    private readonly List<GameObject> _candidates = [];

    public GameObject? Focused { get; private set; }

    /// <summary>What a player could tap now, top to bottom and left to right.</summary>
    public IReadOnlyList<GameObject> Tappable(Engine engine)
    {
        _candidates.Clear();
        foreach (var button in engine.Objects.FindObjectsOfType<Button>())
            if (button.IsInteractable) _candidates.Add(button.GameObject);
        foreach (var menu in engine.Objects.FindObjectsOfType<WeaponMenu>())
            foreach (var holder in Holders(menu))
                if (holder is { ActiveInHierarchy: true }) _candidates.Add(holder);
        _tappable.Clear();
        foreach (var candidate in _candidates)
        {
            if (Centre(engine, candidate) is not { } centre) continue;
            if (engine.UI.HitTest(centre) is { } hit && IsWithin(hit.Transform, candidate.Transform) && !_tappable.Contains(candidate))
                _tappable.Add(candidate);
        }
        _tappable.Sort((a, b) =>
        {
            var ca = Centre(engine, a)!.Value;
            var cb = Centre(engine, b)!.Value;
            return Math.Abs(ca.Y - cb.Y) > RowTolerance ? cb.Y.CompareTo(ca.Y) : ca.X.CompareTo(cb.X);
        });
        return _tappable;
    }

    /// <summary>Call once a frame: drops a focus that can no longer be tapped.</summary>
    public void Refresh(Engine engine)
    {
        if (Focused != null && !Tappable(engine).Contains(Focused)) Focused = null;
    }

    public void Clear() => Focused = null;

    /// <summary>Gives the focus to the first tappable object when none has it: the first weapon holder on the weapon
    /// menu, else the top-left one.</summary>
    public GameObject? FocusFirst(Engine engine)
    {
        Refresh(engine);
        return Focused ??= First(engine, Tappable(engine));
    }

    private static GameObject? First(Engine engine, IReadOnlyList<GameObject> tappable)
    {
        var holders = engine.Objects.FindObjectsOfType<WeaponMenu>().SelectMany(Holders).ToList();
        return tappable.FirstOrDefault(holders.Contains) ?? (tappable.Count > 0 ? tappable[0] : null);
    }

    public void Move(Engine engine, FocusDirection direction)
    {
        var tappable = Tappable(engine);
        if (tappable.Count == 0) { Focused = null; return; }
        if (Focused == null || !tappable.Contains(Focused)) { Focused = First(engine, tappable); return; }
        var from = Centre(engine, Focused)!.Value;
        var way = direction switch
        {
            FocusDirection.Up => Vector2.UnitY,
            FocusDirection.Down => -Vector2.UnitY,
            FocusDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        GameObject? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in tappable)
        {
            if (candidate == Focused) continue;
            var offset = Centre(engine, candidate)!.Value - from;
            var along = Vector2.Dot(offset, way);
            if (along <= 1) continue;
            // Straight ahead beats off to the side: sideways distance weighs double.
            var across = Math.Abs(offset.X * way.Y - offset.Y * way.X);
            var score = along + 2 * across;
            if (score < bestScore) { bestScore = score; best = candidate; }
        }
        if (best != null) Focused = best;
    }

    /// <summary>The screen point (origin bottom-left) a finger taps the object at; null without a camera to see it.</summary>
    public static Vector2? Centre(Engine engine, GameObject target)
    {
        if (target.GetComponent<RectTransform>() is { Canvas: not null } rect) return rect.ScreenRect.Center;
        if (engine.MainCamera is not { } camera) return null;
        var screen = camera.WorldToScreenPoint(ObjectLocator.WorldCentre(target));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The object's area on the screen (origin bottom-left), for the focus ring.</summary>
    public static RectF? ScreenArea(Engine engine, GameObject target)
    {
        if (target.GetComponent<RectTransform>() is { Canvas: not null } rect) return rect.ScreenRect;
        if (engine.MainCamera is not { } camera || target.GetComponent<BoxCollider3D>() is not { } box) return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (x, y) in Corners)
        {
            var corner = box.Center + new Vector3(box.Size.X * x, box.Size.Y * y, 0);
            var screen = camera.WorldToScreenPoint(target.Transform.TransformPoint(corner));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return RectF.FromMinMax(min, max);
    }

    private static readonly (float X, float Y)[] Corners = [(-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f)];

    private static IEnumerable<GameObject?> Holders(WeaponMenu menu) =>
    [
        menu.Holder1, menu.Holder2, menu.Holder3, menu.Holder4, menu.Holder5, menu.Holder6,
        menu.Holder7, menu.Holder8, menu.Holder9, menu.Holder10, menu.Holder11, menu.Holder12,
    ];

    private static bool IsWithin(Transform hit, Transform target)
    {
        for (var t = hit; t != null; t = t.Parent)
            if (t == target) return true;
        return false;
    }
}
