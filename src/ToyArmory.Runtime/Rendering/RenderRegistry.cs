namespace ToyArmory.Runtime;

/// <summary>
/// Everything drawable in the engine, kept up to date by the components' attach and destroy hooks,
/// so neither the front-end nor the effects need to scan the scene. Lists are in draw order.
/// Inactive or disabled renderers stay listed; the front-end skips those whose <see cref="Renderer.IsDrawn"/> is false.
/// </summary>
public sealed class RenderRegistry
{
    private static readonly Comparison<Camera> CameraOrder = (a, b) =>
    {
        var c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly List<Camera> _cameras = new();
    private bool _camerasDirty;
    private long _nextSequence;

    internal RenderRegistry() { }

    /// <summary>Every renderer of every kind, in one draw order.</summary>
    public RendererList<Renderer> All { get; } = new();
    public RendererList<SpriteRenderer> Sprites { get; } = new();
    public RendererList<MeshRenderer> Meshes { get; } = new();
    public RendererList<ParticleSystem> ParticleSystems { get; } = new();
    public RendererList<TrailRenderer> Trails { get; } = new();
    public RendererList<LineRenderer> Lines { get; } = new();
    public RendererList<WorldLabel> Labels { get; } = new();

    /// <summary>Cameras in drawing order (increasing depth, then creation), enabled or not.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (_camerasDirty)
            {
                _camerasDirty = false;
                _cameras.Sort(CameraOrder);
            }
            return _cameras;
        }
    }

    /// <summary>The enabled camera on an active object tagged "MainCamera", else the first enabled one by creation.</summary>
    internal Camera? FindMainCamera()
    {
        Camera? tagged = null, any = null;
        foreach (var camera in _cameras)
        {
            if (!camera.IsActiveAndEnabled) continue;
            if (any == null || camera.Sequence < any.Sequence) any = camera;
            if (camera.GameObject.CompareTag(Camera.MainTag) && (tagged == null || camera.Sequence < tagged.Sequence)) tagged = camera;
        }
        return tagged ?? any;
    }

    internal long NextSequence() => ++_nextSequence;

    internal void Add(Renderer renderer)
    {
        All.Add(renderer);
        switch (renderer)
        {
            case SpriteRenderer s: Sprites.Add(s); break;
            case MeshRenderer m: Meshes.Add(m); break;
            case ParticleSystem p: ParticleSystems.Add(p); break;
            case TrailRenderer t: Trails.Add(t); break;
            case LineRenderer l: Lines.Add(l); break;
            case WorldLabel w: Labels.Add(w); break;
        }
    }

    internal void Remove(Renderer renderer)
    {
        All.Remove(renderer);
        switch (renderer)
        {
            case SpriteRenderer s: Sprites.Remove(s); break;
            case MeshRenderer m: Meshes.Remove(m); break;
            case ParticleSystem p: ParticleSystems.Remove(p); break;
            case TrailRenderer t: Trails.Remove(t); break;
            case LineRenderer l: Lines.Remove(l); break;
            case WorldLabel w: Labels.Remove(w); break;
        }
    }

    internal void OrderChanged(Renderer renderer)
    {
        All.MarkDirty();
        switch (renderer)
        {
            case SpriteRenderer: Sprites.MarkDirty(); break;
            case MeshRenderer: Meshes.MarkDirty(); break;
            case ParticleSystem: ParticleSystems.MarkDirty(); break;
            case TrailRenderer: Trails.MarkDirty(); break;
            case LineRenderer: Lines.MarkDirty(); break;
            case WorldLabel: Labels.MarkDirty(); break;
        }
    }

    internal void AddCamera(Camera camera)
    {
        _cameras.Add(camera);
        _camerasDirty = true;
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void CameraDepthChanged() => _camerasDirty = true;
}
