/*
 * Checks the traffic between scripts and the host in both directions. Outgoing calls pass through
 * Engine.Host to a test host whose answers and failures are set in advance, and run.HostCalls
 * records them. Incoming callbacks name an object and a method, and are delivered on the game's
 * side at the start of a frame. Links take a separate way through an opener and an event.
 */
using ToyArmory.Runtime.Diagnostics;

namespace ToyArmory.Runtime.Tests;

public class HostBridgeTests
{
    private sealed class Receiver : Probe
    {
        /// <summary>
        /// Callbacks and updates write to the same list, so its order shows which came first within
        /// a frame.
        /// </summary>
        public readonly List<string> Answers = new();
        // The host knows the callback by its fixed name; the method answers to that and to its own.
        [MessageName("GivePremissionToCameraFromAS")]
        public void GivePermissionToCamera(string itsBool) => Answers.Add($"{itsBool}@{Time.FrameCount}");
        public void NoArgument() => Answers.Add("none");
        public void Broken() => throw new FormatException("not a boolean word");
        protected override void Update() => Answers.Add($"update@{Time.FrameCount}");
    }

    private sealed class Caller : Probe
    {
        /// <summary>
        /// Stays null until CallBool has returned, which tells "never asked" from an answer of
        /// false.
        /// </summary>
        public bool? Answer;
        public bool Failed;
        protected override void Update()
        {
            // Catching the failure here keeps it out of the run's script errors and lets the
            // question below still be asked.
            try
            {
                Engine.Host.Request("RequestCameraPremission");
            }
            catch (InvalidOperationException)
            {
                Failed = true;
            }
            Answer = Engine.Host.CallBool("HasCameraaPremission");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EditorModeSkipsEveryHostCall(bool editorMode)
    {
        Caller? c = null;
        using var run = TestRuns.WithScene(e => c = e.Add<Caller>("C", new Journal()), editorMode: editorMode);
        run.Host.Answer("HasCameraaPremission", true);
        run.Frame();

        // The host is set to answer true, so the false seen in editor mode shows that it was not
        // asked.
        Assert.Equal(!editorMode, c!.Answer);
        // One frame makes two calls, the request and then the question, so index 1 below is the
        // question.
        Assert.Equal(editorMode ? 0 : 2, run.Host.Calls.Count);
        Assert.Equal(editorMode ? 0 : 2, run.HostCalls.Count);
        if (!editorMode) Assert.Equal(new HostCall("HasCameraaPremission", null, true, null), run.HostCalls[1]);
    }

    [Fact]
    public void HostErrorPassesToTheCaller()
    {
        Caller? c = null;
        using var run = TestRuns.WithScene(e => c = e.Add<Caller>("C", new Journal()));
        run.Host.Fail("RequestCameraPremission", "no camera");
        run.Frame();
        Assert.True(c!.Failed);
        Assert.Equal("no camera", run.HostCalls[0].Error!.Message);
        Assert.Empty(run.ScriptErrors);
        // The failure set up once holds for later calls too, and without a catch it reaches
        // whoever made the call.
        Assert.Throws<InvalidOperationException>(() => run.Engine.Host.Request("RequestCameraPremission"));
    }

    [Fact]
    public void AFailingSideEffectIsLoggedAndTheCallerGoesOn()
    {
        using var run = TestRuns.WithScene(_ => { });
        run.Host.Fail("ShowInterstitial", "no advert today");
        var after = false;
        // Call is for side effects whose result nobody waits for: unlike Request and CallBool it
        // does not throw, and the failure becomes a warning in the log.
        run.Engine.Host.Call("ShowInterstitial");
        after = true;

        Assert.True(after);
        Assert.Equal("no advert today", Assert.Single(run.HostCalls).Error!.Message);
        Assert.Contains(run.Log, l => l.Level == LogLevel.Warning && l.Text == "host call ShowInterstitial failed: no advert today");
        // The answer the game needs still fails its caller.
        run.Host.Fail("HasCameraaPremission");
        Assert.Throws<InvalidOperationException>(() => run.Engine.Host.CallBool("HasCameraaPremission"));
    }

    [Fact]
    public void CallbacksAreDeliveredByNameAtTheStartOfTheNextFrame()
    {
        Receiver? r = null;
        using var run = TestRuns.WithScene(e => r = e.Add<Receiver>("_TheGame", new Journal()));
        run.Frame();
        // From another thread, as the phone would.
        var thread = new Thread(() => run.Host.SendCallback("_TheGame", "GivePremissionToCameraFromAS", "True"));
        thread.Start();
        // Waiting for the thread makes sure the callback was sent before the next check, which
        // shows that sending alone does not run the method.
        thread.Join();
        Assert.DoesNotContain(r!.Answers, a => a.StartsWith("True"));
        run.Frame();
        // Sent after frame 1, the callback runs in frame 2 and before that frame's Update.
        Assert.Equal(new[] { "update@1", "True@2", "update@2" }, r.Answers);

        run.Callback("_TheGame", "NoArgument");
        Assert.Contains("none", r.Answers);
        // The method's own name works beside the one given in MessageName.
        run.Callback("_TheGame", nameof(Receiver.GivePermissionToCamera), "False");
        Assert.Contains(r.Answers, a => a.StartsWith("False@"));
    }

    [Fact]
    public void CallbackToMissingObjectOrMethodIsAWarningNotACrash()
    {
        Receiver? r = null;
        using var run = TestRuns.WithScene(e => r = e.Add<Receiver>("_TheGame", new Journal()));
        // Broken throws below, and disposing a run with script errors it was not told to expect
        // would fail the test.
        run.ExpectScriptErrors();
        run.Frame();
        run.Callback("Nobody", "SetVideoTrue", "x");
        run.Callback("_TheGame", "SetVideoTrue", "x");
        run.Callback("_TheGame", "Broken");
        // Callback has delivered Broken by the time it returns. Were it still waiting, it would
        // find an inactive object here and no script error would be recorded.
        r!.GameObject.SetActive(false);
        run.Callback("_TheGame", "NoArgument");
        run.Frame();

        var warnings = run.Log.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Contains(warnings, w => w.Contains("\"Nobody\"") && w.Contains("SetVideoTrue"));
        Assert.Contains(warnings, w => w.Contains("\"_TheGame\" has no such method"));
        // One for the name that does not exist and one for _TheGame while inactive: both count as
        // no active object. The unknown method has its own wording.
        Assert.Equal(2, warnings.Count(w => w.Contains("no active object")));
        Assert.Equal("not a boolean word", Assert.Single(run.ScriptErrors).Message);
        Assert.DoesNotContain("none", r.Answers);
    }

    [Fact]
    public void LinksGoThroughTheOpenerAndAreReported()
    {
        using var run = TestRuns.WithScene(_ => { });
        var reported = new List<string>();
        run.Engine.LinkOpened += reported.Add;
        run.Engine.OpenLink("market://details?id=com.example");
        Assert.Equal(new[] { "market://details?id=com.example" }, run.Links.Opened);
        // The event must carry the same links as the opener got, in the same order.
        Assert.Equal(run.Links.Opened, reported);
    }
}
