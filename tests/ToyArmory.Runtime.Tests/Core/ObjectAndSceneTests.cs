/*
 * Checks object destruction, lookup, templates and scene changes. The tests share a setup with a
 * Keeper that survives scene loads, an Old that does not, a second scene holding New, and one
 * template. Destroy and LoadScene only take effect when the frame ends, so some tests run a frame
 * by hand as Engine.Update and Engine.EndFrame and look at the state in between. The journal then
 * shows the order of the callbacks.
 */
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Runtime.Tests;

public class ObjectAndSceneTests
{
    private static HeadlessRun Scenes(Journal journal, Action<Engine>? extra = null) => HeadlessRun.Start(new HeadlessRunOptions
    {
        Setup = e =>
        {
            e.Scenes.Register(0, "first", en =>
            {
                var keeper = en.Add<Probe>("Keeper", journal);
                // Takes the object out of the scene's own set, so loading another scene leaves it
                // in place.
                en.Objects.DontDestroyOnLoad(keeper.GameObject);
                en.Add<Probe>("Old", journal);
            });
            e.Scenes.Register(1, "startScene", en => en.Add<Probe>("New", journal));
            e.Templates.Register("ToyInst", en =>
            {
                // This name does not last: the clone is named after the template, as
                // "ToyInst(Clone)".
                var root = new GameObject(en, "ignored");
                new GameObject(en, "okidac", root.Transform).AddComponent<Probe>().Journal = journal;
                return root;
            });
            extra?.Invoke(e);
        },
        StartScene = 0,
        FramesPerSecond = 50,
    });

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndTakesChildren()
    {
        var journal = new Journal();
        using var run = Scenes(journal);
        run.Frame();
        var parent = run.Get("Old");
        var child = run.Engine.Add<Probe>("Child", journal, parent.Transform);
        // Gives the new child its first frame, so that the journal cleared below holds entries of
        // frame 3 only.
        run.Frame();
        journal.Clear();

        // The same 0.02 s step as a whole frame at 50 fps, but stopping before the end of the
        // frame.
        run.Engine.Update(0.02);
        run.Engine.Objects.Destroy(parent);
        Assert.NotNull(run.Find("Old"));             // still there until the frame ends
        run.Engine.EndFrame();

        Assert.Null(run.Find("Old"));
        Assert.Null(run.Find("Child"));
        Assert.True(child.IsDestroyed && parent.IsDestroyed);
        // Callbacks go in two passes, parent before child in each: all are disabled before the
        // first is destroyed, so no OnDestroy runs while a part of the tree is still enabled.
        Assert.Equal(new[] { "Old.OnDisable@3", "Child.OnDisable@3", "Old.OnDestroy@3", "Child.OnDestroy@3" },
            journal.Entries.Where(x => x.Contains("OnD")));
        Assert.DoesNotContain(run.Engine.Objects.All, o => o.Name is "Old" or "Child");
        run.Frame();
        Assert.DoesNotContain(journal.Entries, x => x.StartsWith("Old.Update@4"));
    }

    [Fact]
    public void DestroyWithDelayWaitsForGameTime()
    {
        var journal = new Journal();
        using var run = Scenes(journal);
        run.Frame();
        // 0.1 s is five frames of 0.02 s, so after four frames (0.08 s) the object must still be
        // there.
        run.Engine.Objects.Destroy(run.Get("Old"), 0.1f);
        run.Frames(4);
        Assert.NotNull(run.Find("Old"));
        run.Frame();
        Assert.Null(run.Find("Old"));
    }

    [Fact]
    public void TemplateCloneIsNamedAndPlacedUnderItsParent()
    {
        var journal = new Journal();
        using var run = Scenes(journal);
        var parent = run.Get("Keeper").Transform;
        // Run before any frame, so the clone's script wakes within this call and is stamped with
        // frame 0.
        var clone = run.Engine.Templates.Instantiate("ToyInst", parent);
        Assert.Equal("ToyInst(Clone)", clone.Name);
        Assert.Same(parent, clone.Transform.Parent);
        Assert.Equal(clone, run.Find("Keeper/ToyInst(Clone)"));
        Assert.Contains("okidac.Awake@0", journal.Entries);
        // An unknown template throws to its caller, while an unknown scene is only logged.
        Assert.Throws<KeyNotFoundException>(() => run.Engine.Templates.Instantiate("nope"));
    }

    [Fact]
    public void FindSeesActiveObjectsOnlyAndTagsAndTypes()
    {
        var journal = new Journal();
        using var run = Scenes(journal);
        var old = run.Get("Old");
        old.Tag = "Enemy";
        run.Get("Keeper").Tag = "Enemy";
        Assert.Equal(2, run.Engine.Objects.FindAllWithTag("Enemy").Count);
        old.SetActive(false);
        Assert.Null(run.Find("Old"));
        Assert.NotNull(run.Engine.Objects.FindIncludingInactive("Old"));
        Assert.Single(run.Engine.Objects.FindAllWithTag("Enemy"));
        // Lookup by type skips the inactive Old just as lookup by name and tag do, which leaves
        // Keeper's script. The flag below brings it back.
        Assert.Single(run.Engine.Objects.FindObjectsOfType<Probe>());
        Assert.Equal(2, run.Engine.Objects.FindObjectsOfType<Probe>(includeInactive: true).Count);
    }

    [Fact]
    public void SceneLoadHappensAtFrameEndKeepsSurvivorsAndStartsNewScriptsNextFrame()
    {
        var journal = new Journal();
        using var run = Scenes(journal);
        run.Frame();
        journal.Clear();

        run.Engine.Update(0.02);
        run.Engine.Scenes.LoadScene("startScene");
        // Asking for a scene changes nothing until the frame ends, so the rest of the frame still
        // runs in the old one.
        Assert.Equal("first", run.ActiveScene);
        run.Engine.EndFrame();

        Assert.Equal("startScene", run.ActiveScene);
        Assert.Equal(1, run.Engine.Scenes.ActiveSceneBuildIndex);
        Assert.Null(run.Find("Old"));
        Assert.NotNull(run.Find("Keeper"));
        // The old scene is taken down completely before the new one wakes, all at the end of frame
        // 2. Start of the new script waits for frame 3.
        Assert.Equal(new[] { "Old.OnDisable@2", "Old.OnDestroy@2", "New.Awake@2", "New.OnEnable@2" },
            journal.Entries.Where(x => !x.Contains("Update")));
        run.Frame();
        Assert.Contains("New.Start@3", journal.Entries);
        Assert.DoesNotContain(journal.Entries, x => x.StartsWith("Keeper.") && x.Contains("OnD"));
        // The start scene counts as a load too.
        Assert.Equal(new[] { "first", "startScene" }, run.SceneLoads);
    }

    [Fact]
    public void BackgroundLoadIsHeldUntilActivationIsAllowed()
    {
        var journal = new Journal();
        using var run = Scenes(journal);
        run.Frame();
        var op = run.Engine.Scenes.LoadSceneAsync("startScene")!;
        // Set before any frame runs, so the load cannot finish before the hold is in place.
        op.AllowSceneActivation = false;
        Assert.Equal(0f, op.Progress);

        run.Frames(10);
        // A held load stops at 0.9 and is not done, however many frames pass. The last step to 1
        // is the activation itself.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("first", run.ActiveScene);

        op.AllowSceneActivation = true;
        run.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("startScene", run.ActiveScene);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndTheCurrentSceneKeepsRunning()
    {
        var journal = new Journal();
        using var run = Scenes(journal);
        run.Frame();
        run.Engine.Scenes.LoadScene(42);
        run.Engine.Scenes.LoadScene("nowhere");
        // The background form returns null for an unknown scene, so a caller has no operation to
        // wait on.
        Assert.Null(run.Engine.Scenes.LoadSceneAsync(43));
        run.Frames(2);

        Assert.Equal("first", run.ActiveScene);
        Assert.NotNull(run.Find("Old"));
        // Frame 1 ran before the failed requests and two more after them, so an update at frame 3
        // shows that the old scene went on.
        Assert.Contains(journal.Entries, x => x == "Old.Update@3");
        var errors = run.Log.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Contains(errors, t => t.Contains("build index 42") && t.Contains("not been registered"));
        Assert.Contains(errors, t => t.Contains("'nowhere'"));
        Assert.Contains(errors, t => t.Contains("build index 43"));
    }
}
