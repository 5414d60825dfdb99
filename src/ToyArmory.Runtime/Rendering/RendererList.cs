namespace ToyArmory.Runtime;

/// <summary>
/// Renderers of one kind in draw order. Sorted lazily, only after an add or an order change,
/// and read by index or with an allocation-free foreach.
/// </summary>
public sealed class RendererList<T> where T : Renderer
{
    private static readonly Comparison<T> DrawOrder = (a, b) => Renderer.CompareDrawOrder(a, b);
    private readonly List<T> _items = new();
    private bool _dirty;

    public int Count => _items.Count;

    public T this[int index]
    {
        get
        {
            EnsureSorted();
            return _items[index];
        }
    }

    public Enumerator GetEnumerator()
    {
        EnsureSorted();
        return new Enumerator(_items);
    }

    /// <summary>In whatever order they are stored; for systems that only advance them.</summary>
    internal List<T> Unordered => _items;

    internal void Add(T item)
    {
        // Newest has the highest creation number, so it stays sorted when its order is not below the last one.
        if (_items.Count > 0 && Renderer.CompareDrawOrder(_items[^1], item) > 0) _dirty = true;
        _items.Add(item);
    }

    internal void Remove(T item) => _items.Remove(item);

    internal void MarkDirty() => _dirty = true;

    private void EnsureSorted()
    {
        if (!_dirty) return;
        _dirty = false;
        _items.Sort(DrawOrder);
    }

    public struct Enumerator
    {
        private readonly List<T> _items;
        private int _index;

        internal Enumerator(List<T> items)
        {
            _items = items;
            _index = -1;
        }

        public readonly T Current => _items[_index];
        public bool MoveNext() => ++_index < _items.Count;
    }
}
