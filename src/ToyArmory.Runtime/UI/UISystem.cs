using System.Numerics;

namespace ToyArmory.Runtime;

/// <summary>User-interface canvases and the pointer events of widgets and world objects.</summary>
public sealed class UISystem
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly UIRaycaster _raycaster;
    private readonly PointerDispatcher _dispatcher;
    private long _sequence;

    internal UISystem(Engine engine)
    {
        _engine = engine;
        _raycaster = new UIRaycaster(_canvases);
        _dispatcher = new PointerDispatcher(engine, HitTest);
        WorldPicker = PickWorldObject;
    }

    /// <summary>
    /// Finds the world object under a screen point when no widget is there (null: none). By default the
    /// nearest 3D collider on the main camera's ray, else the 2D collider at the point.
    /// </summary>
    public Func<Vector2, GameObject?>? WorldPicker { get; set; }

    /// <summary>Pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold
    {
        get => _dispatcher.DragThreshold;
        set => _dispatcher.DragThreshold = value;
    }

    /// <summary>Live root canvases in drawing order (the last one is drawn on top). For the front-end.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder => _raycaster.SortedCanvases();

    /// <summary>The topmost widget that catches the pointer at a screen point, or null.</summary>
    public Graphic? RaycastWidget(Vector2 screen) => _raycaster.Raycast(screen);

    /// <summary>What a press at this screen point lands on: a widget's object, else a world object.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        var widget = _raycaster.Raycast(screen);
        if (widget != null) return widget.GameObject;
        return WorldPicker?.Invoke(screen);
    }

    /// <summary>Lays every overlay canvas over the current screen (the front-end calls it before drawing).</summary>
    public void RefreshLayout()
    {
        foreach (var c in _canvases) c.Refresh();
    }

    /// <summary>Sends this frame's latched touches to widgets and objects, each touch on its own.</summary>
    internal void DispatchPointer()
    {
        var touches = _engine.Input.Touches;
        for (var i = 0; i < touches.Count; i++) DispatchPointer(touches[i]);
    }

    /// <summary>Sends the pointer events of one touch's latched frame.</summary>
    internal void DispatchPointer(PointerFrame frame)
    {
        if (!frame.Down && !frame.Up && !_dispatcher.IsPressed(frame.TouchId)) return;
        _dispatcher.Process(frame);
    }

    internal void Register(Canvas canvas)
    {
        canvas.Sequence = _sequence++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private GameObject? PickWorldObject(Vector2 screen)
    {
        var camera = _engine.MainCamera;
        if (camera == null) return null;
        if (_engine.Physics3D.Raycast(camera.ScreenPointToRay(screen), out var hit)) return hit.GameObject;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return _engine.Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
    }
}
