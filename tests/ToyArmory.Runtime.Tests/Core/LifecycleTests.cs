/*
 * Checks when scripts get their callbacks as objects are created, activated, enabled and disabled,
 * and what an exception in a script does to the run. Probe scripts write entries such as
 * "A.Update@3", made of object, callback and frame number, into a shared Journal that the tests
 * compare. Entries at frame 0 come from the scene setup, before the first frame has run.
 */
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Runtime.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Notes the partner's name as Awake finds it, so null means that Awake ran before the field
    /// was set.
    /// </summary>
    private sealed class Wired : Probe
    {
        public GameObject? Partner;
        public string? SeenInAwake;
        protected override void Awake()
        {
            base.Awake();
            SeenInAwake = Partner?.Name;
        }
    }

    private sealed class Thrower : Probe
    {
        protected override void Update()
        {
            // The base call comes first, so that the update is journalled before the exception
            // ends it.
            base.Update();
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void ObjectCreatedInactiveWakesOnFirstActivation()
    {
        var journal = new Journal();
        GameObject? go = null;
        using var run = TestRuns.WithScene(e =>
        {
            go = new GameObject(e, "A");
            // Must come before AddComponent: a script added to an active object would wake during
            // setup.
            go.SetActive(false);
            go.AddComponent<Probe>().Journal = journal;
        });
        run.Frames(2);
        Assert.Empty(journal.Entries);

        go!.SetActive(true);
        // Awake and OnEnable run inside SetActive, still in frame 2, while Start waits for the
        // next frame.
        Assert.Equal(new[] { "A.Awake@2", "A.OnEnable@2" }, journal.Entries);
        run.Frame();
        // Skips the two entries checked above. Physics entries are left out because their number
        // depends on the fixed step, not on the activation.
        Assert.Equal(new[] { "A.Start@3", "A.Update@3", "A.LateUpdate@3" }, journal.Since(2).Where(x => !x.Contains("Fixed")));
    }

    [Fact]
    public void DisabledScriptGetsNoTicksAndHearsEnableChanges()
    {
        var journal = new Journal();
        Probe? p = null;
        using var run = TestRuns.WithScene(e => p = e.Add<Probe>("A", journal));
        run.Frame();
        p!.Enabled = false;
        // The change is heard at once, in the frame it was made, not at the next one.
        Assert.Equal("A.OnDisable@1", journal.Entries[^1]);
        var mark = journal.Count;
        run.Frames(3);
        Assert.Equal(mark, journal.Count);

        p.Enabled = true;
        Assert.Equal("A.OnEnable@4", journal.Entries[^1]);
        run.Frame();
        Assert.Contains("A.Update@5", journal.Entries);
        // Enabling again must not repeat Start.
        Assert.Single(journal.Entries, x => x.Contains("Start"));
    }

    [Fact]
    public void ScriptDisabledBeforeItsFirstFrameStartsWhenEnabled()
    {
        var journal = new Journal();
        Probe? p = null;
        using var run = TestRuns.WithScene(e => { p = e.Add<Probe>("A", journal); p.Enabled = false; });
        // The script wakes although it is disabled, but there is no OnEnable: scripts in the setup
        // are woken after the callback has finished, when Enabled is already false.
        Assert.Equal(new[] { "A.Awake@0" }, journal.Entries);
        run.Frames(2);
        Assert.DoesNotContain(journal.Entries, x => x.Contains("Start"));
        p!.Enabled = true;
        run.Frame();
        Assert.Contains("A.Start@3", journal.Entries);
    }

    [Fact]
    public void DeactivatingParentDisablesChildScriptsAndReactivatingEnablesThem()
    {
        var journal = new Journal();
        GameObject? parent = null;
        using var run = TestRuns.WithScene(e =>
        {
            parent = new GameObject(e, "P");
            e.Add<Probe>("C", journal, parent.Transform);
        });
        run.Frame();
        parent!.SetActive(false);
        // Only the parent's flag was changed. The child hears of it because it is no longer active
        // in the tree.
        Assert.Equal("C.OnDisable@1", journal.Entries[^1]);
        parent.SetActive(true);
        Assert.Equal("C.OnEnable@1", journal.Entries[^1]);
        Assert.Single(journal.Entries, x => x.Contains("Awake"));
    }

    [Fact]
    public void BuildScopeWakesScriptsOnlyAfterTheyAreWired()
    {
        using var run = TestRuns.WithScene(_ => { });
        var e = run.Engine;
        Wired w;
        // Holds back Awake until the scope is disposed. Outside such a scope it would run within
        // AddComponent, before Partner could be set.
        using (e.BeginBuild())
        {
            w = new GameObject(e, "A").AddComponent<Wired>();
            w.Partner = new GameObject(e, "Partner");
            Assert.Null(w.SeenInAwake);
        }
        Assert.Equal("Partner", w.SeenInAwake);
    }

    [Fact]
    public void ExceptionInOneScriptEndsOnlyThatCall()
    {
        var journal = new Journal();
        using var run = TestRuns.WithScene(e =>
        {
            e.Add<Thrower>("Bad", journal);
            e.Add<Probe>("Good", journal);
        });
        // Without this, disposing the run would throw because of the errors made on purpose.
        run.ExpectScriptErrors();
        run.Frames(2);

        Assert.Contains("Good.Update@1", journal.Entries);
        Assert.Contains("Good.LateUpdate@2", journal.Entries);
        Assert.Contains("Bad.LateUpdate@2", journal.Entries); // its other calls go on
        // One per frame: the script is not switched off after its first exception.
        Assert.Equal(2, run.ScriptErrors.Count);
        Assert.All(run.ScriptErrors, err => Assert.Equal(("Bad", "Thrower", "boom"), (err.ObjectName, err.ScriptName, err.Message)));
        Assert.Contains(run.Log, l => l.Level == LogLevel.Error && l.Text.Contains("Bad (Thrower)") && l.Text.Contains("at ToyArmory"));
    }

    [Fact]
    public void A_run_whose_scripts_threw_fails_when_it_ends_unless_the_errors_were_expected()
    {
        var run = TestRuns.WithScene(e => e.Add<Thrower>("Bad", new Journal()));
        run.Frame();
        // Disposed by hand and not through using, because the exception from Dispose is the very
        // thing under test.
        var failure = Assert.Throws<UnexpectedScriptErrorsException>(run.Dispose);
        Assert.Contains("Bad/Thrower", failure.Message);
        Assert.Contains("boom", failure.Message);
        Assert.False(Directory.Exists(run.DataFolder)); // the folder is cleaned up all the same
        // A second Dispose must not throw again.
        run.Dispose(); // reported once

        // The counter-check: a run without script errors ends quietly.
        var quiet = TestRuns.WithScene(e => e.Add<Probe>("Good", new Journal()));
        quiet.Frames(2);
        quiet.Dispose();
    }
}
