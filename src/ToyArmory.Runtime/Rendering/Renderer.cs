namespace ToyArmory.Runtime;

/// <summary>
/// Something the front-end draws. Renderers are kept by <see cref="RenderRegistry"/> from the moment they are
/// attached until they are destroyed, and are drawn by sorting layer, then sorting order, then creation.
/// </summary>
public abstract class Renderer : Behaviour
{
    private int _sortingLayer;
    private int _sortingOrder;

    /// <summary>Draw group; lower layers are drawn first.</summary>
    public int SortingLayer
    {
        get => _sortingLayer;
        set
        {
            if (_sortingLayer == value) return;
            _sortingLayer = value;
            Registry?.OrderChanged(this);
        }
    }

    /// <summary>Order inside the layer; higher values are drawn later, over lower ones.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            Registry?.OrderChanged(this);
        }
    }

    /// <summary>Creation number in the engine, the last tie-breaker of the draw order.</summary>
    public long Sequence { get; private set; }

    /// <summary>World box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>There is something to draw (a sprite, a mesh, live particles, text...).</summary>
    public abstract bool HasContent { get; }

    /// <summary>Enabled, on an active object, with something to draw.</summary>
    public bool IsDrawn => IsActiveAndEnabled && HasContent;

    /// <summary>Drawn and inside the main camera's view.</summary>
    public bool IsVisible => IsDrawn && IsVisibleFrom(Engine.MainCamera);

    /// <summary>The bounding box meets the camera's view box (its six planes); geometry only, like the game's helper.</summary>
    public bool IsVisibleFrom(Camera? camera) => camera != null && camera.Sees(Bounds);

    internal RenderRegistry? Registry { get; private set; }

    protected internal override void OnAttached()
    {
        Registry = Engine.Rendering;
        Sequence = Registry.NextSequence();
        Registry.Add(this);
    }

    protected internal override void OnDetached()
    {
        Registry?.Remove(this);
        Registry = null;
    }

    /// <summary>Layer, then order, then creation: a total order, so any sort is stable.</summary>
    internal static int CompareDrawOrder(Renderer a, Renderer b)
    {
        var c = a._sortingLayer.CompareTo(b._sortingLayer);
        if (c != 0) return c;
        c = a._sortingOrder.CompareTo(b._sortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
