/*
 * Gives the runtime tests a script that writes each lifecycle call it receives into a journal, and
 * helpers that start a headless run around a scene built in code. WithScene registers a build
 * callback as scene 0, and the callback uses Add to place probes. Probes given the same journal
 * write to one list, so their calls can be compared in order, each with the frame in which it
 * came.
 */
using System.Collections;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Runtime.Tests;

/// <summary>Shared record of calls, as "Name.Call@frame".</summary>
public sealed class Journal
{
    private readonly List<string> _entries = new();
    public IReadOnlyList<string> Entries => _entries;
    public void Add(string entry) => _entries.Add(entry);
    public void Clear() => _entries.Clear();
    /// <summary>
    /// Copies the tail, so later calls do not alter the result. A Count taken earlier serves as the
    /// index; one past the end gives an empty list.
    /// </summary>
    public List<string> Since(int index) => _entries.Skip(index).ToList();
    public int Count => _entries.Count;
}

/// <summary>Logs every lifecycle call it gets.</summary>
public class Probe : Script
{
    public Journal Journal = new();
    public bool LogTicks = true;

    protected void Note(string what) => Journal.Add($"{Name}.{what}@{Engine.Time.FrameCount}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() { if (LogTicks) Note("Update"); }
    protected override void LateUpdate() { if (LogTicks) Note("LateUpdate"); }
    protected override void FixedUpdate() { if (LogTicks) Note("FixedUpdate"); }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}

internal static class TestRuns
{
    /// <summary>A run whose scene 0 ("test") is built by <paramref name="build"/>; loaded before the first frame.</summary>
    public static HeadlessRun WithScene(Action<Engine> build, int fps = 50, bool editorMode = false) =>
        HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = e => e.Scenes.Register(0, "test", build),
            StartScene = 0,
            FramesPerSecond = fps,
            EditorMode = editorMode,
        });

    public static T Add<T>(this Engine engine, string name, Journal journal, Transform? parent = null) where T : Probe, new()
    {
        // Journal has to be set before the build scope closes: the tests expect Awake and OnEnable
        // in the caller's journal, not in the probe's own default one.
        using (engine.BeginBuild())
        {
            var go = new GameObject(engine, name, parent);
            var p = go.AddComponent<T>();
            p.Journal = journal;
            return p;
        }
    }

    public static IEnumerator Empty() { yield break; }
}
