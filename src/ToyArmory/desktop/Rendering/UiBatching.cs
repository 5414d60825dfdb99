namespace ToyArmory.Desktop.Rendering;

/// <summary>
/// Reorders a canvas's widgets so that those drawing with the same picture go out in one draw call, without changing
/// what is seen: a widget stays after every earlier widget it overlaps that draws with another picture (the depth of
/// a widget is one more than that of such a widget under it; the same depth where the picture is shared), and the
/// widgets are drawn by depth, then picture, then their own order. Widgets that do not overlap may swap.
/// </summary>
public sealed class UiBatching
{
    private readonly Dictionary<object, int> _pictureIds = new(ReferenceEqualityComparer.Instance);
    private static readonly Comparison<Item> ByDepthPictureOrder = (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth)
        : a.PictureId != b.PictureId ? a.PictureId.CompareTo(b.PictureId)
        : a.Index.CompareTo(b.Index);

    /// <summary>The area a widget can touch, in its canvas's plane.</summary>
    public readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public static Box Around(ReadOnlySpan<System.Numerics.Vector3> corners)
        {
            float l = float.MaxValue, b = float.MaxValue, r = float.MinValue, t = float.MinValue;
            foreach (var c in corners)
            {
                l = MathF.Min(l, c.X);
                r = MathF.Max(r, c.X);
                b = MathF.Min(b, c.Y);
                t = MathF.Max(t, c.Y);
            }
            return new Box(l, b, r, t);
        }

        public Box Union(Box o) => new(MathF.Min(Left, o.Left), MathF.Min(Bottom, o.Bottom), MathF.Max(Right, o.Right), MathF.Max(Top, o.Top));

        // Touching counts as overlapping: filtered edges bleed a little.
        public bool Meets(Box o, float margin) =>
            Left - margin <= o.Right && o.Left - margin <= Right && Bottom - margin <= o.Top && o.Bottom - margin <= Top;
    }

    /// <summary>One widget: what it draws with, where, and its place in the canvas's order.</summary>
    public record struct Item(ToyArmory.Runtime.Graphic Graphic, object Picture, Box Area, int Index)
    {
        public int Depth;
        public int PictureId;
    }

    /// <summary>Sorts <paramref name="items"/> (given in drawing order) into the batched order. Margin is in canvas units.</summary>
    public void Order(List<Item> items, float margin = 1f)
    {
        _pictureIds.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!_pictureIds.TryGetValue(item.Picture, out var id)) _pictureIds[item.Picture] = id = _pictureIds.Count;
            var depth = 0;
            for (var j = 0; j < i; j++)
            {
                var under = items[j];
                if (!item.Area.Meets(under.Area, margin)) continue;
                depth = Math.Max(depth, under.PictureId == id ? under.Depth : under.Depth + 1);
            }
            item.Depth = depth;
            item.PictureId = id;
            items[i] = item;
        }
        items.Sort(ByDepthPictureOrder);
        _pictureIds.Clear();
    }
}
