namespace ToyArmory.Runtime;

/// <summary>
/// Scenes registered by build number and name. A load is carried out at the end of the frame that asked for
/// it (or, in the background, at the end of the first frame that allows its activation): the old scene's
/// objects are destroyed, survivors stay, and the new scene is built, with its on-load and activation calls
/// at once and its first-frame calls in the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Dictionary<int, SceneEntry> _byIndex = new();
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _background = new();
    private SceneEntry? _requested;

    internal SceneManager(Engine engine) => _engine = engine;

    /// <summary>The running scene, or null before the first load.</summary>
    public Scene? Active { get; internal set; }

    public string ActiveSceneName => Active?.Name ?? "";
    public int ActiveSceneBuildIndex => Active?.BuildIndex ?? -1;

    /// <summary>Raised after each load, once the new scene's on-load and activation calls have run.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<(int BuildIndex, string Name)> Registered => _byIndex.Values.OrderBy(e => e.BuildIndex).Select(e => (e.BuildIndex, e.Name));

    public void Register(int buildIndex, string name, Action<Engine> build)
    {
        if (_byIndex.ContainsKey(buildIndex)) throw new ArgumentException($"scene number {buildIndex} is registered already", nameof(buildIndex));
        if (_byName.ContainsKey(name)) throw new ArgumentException($"scene \"{name}\" is registered already", nameof(name));
        var entry = new SceneEntry(buildIndex, name, build);
        _byIndex[buildIndex] = entry;
        _byName[name] = entry;
    }

    public bool IsRegistered(int buildIndex) => _byIndex.ContainsKey(buildIndex);
    public bool IsRegistered(string name) => _byName.ContainsKey(name);

    /// <summary>Asks for the scene to replace the running one at the end of this frame. An unknown scene is logged and ignored.</summary>
    public void LoadScene(int buildIndex) => Request(Lookup(buildIndex));

    public void LoadScene(string name) => Request(Lookup(name));

    /// <summary>Loads in the background; hold it with <see cref="SceneLoadOperation.AllowSceneActivation"/> = false.
    /// Null (and a logged error) for an unknown scene.</summary>
    public SceneLoadOperation? LoadSceneAsync(int buildIndex) => Background(Lookup(buildIndex));

    public SceneLoadOperation? LoadSceneAsync(string name) => Background(Lookup(name));

    /// <summary>For hosts before the first frame: loads the scene now, outside any frame.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        var entry = Lookup(buildIndex);
        if (entry != null) Perform(entry);
    }

    public void LoadSceneNow(string name)
    {
        var entry = Lookup(name);
        if (entry != null) Perform(entry);
    }

    /// <summary>End of frame: a plain request first, else the oldest background load that may activate.</summary>
    internal void PerformRequestedLoad()
    {
        foreach (var op in _background)
            if (!op.IsReady) op.Progress = 0.9f;

        if (_requested is { } entry)
        {
            _requested = null;
            Perform(entry);
            return;
        }
        for (var i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (!op.AllowSceneActivation) continue;
            _background.RemoveAt(i);
            Perform(op.Scene);
            op.Complete();
            return;
        }
    }

    private void Request(SceneEntry? entry)
    {
        if (entry != null) _requested = entry;
    }

    private SceneLoadOperation? Background(SceneEntry? entry)
    {
        if (entry == null) return null;
        var op = new SceneLoadOperation(entry);
        _background.Add(op);
        return op;
    }

    private SceneEntry? Lookup(int buildIndex)
    {
        if (_byIndex.TryGetValue(buildIndex, out var entry)) return entry;
        _engine.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it has not been registered; the current scene keeps running");
        return null;
    }

    private SceneEntry? Lookup(string name)
    {
        if (_byName.TryGetValue(name, out var entry)) return entry;
        _engine.Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered; the current scene keeps running");
        return null;
    }

    private void Perform(SceneEntry entry)
    {
        var objects = _engine.Objects;
        foreach (var root in objects.Roots().ToArray())
            if (!root.SurvivesSceneLoad) objects.DestroyNow(root);
        objects.Compact();

        var scene = new Scene(entry.BuildIndex, entry.Name);
        Active = scene;
        using (_engine.BeginBuild())
        {
            try
            {
                entry.Build(_engine);
            }
            catch (Exception e)
            {
                _engine.Log.Exception(e, $"building scene '{entry.Name}'");
            }
        }
        _engine.Log.Info($"Scene '{entry.Name}' ({entry.BuildIndex}) loaded");
        SceneLoaded?.Invoke(scene);
    }
}
