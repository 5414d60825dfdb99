/*
 * Checks how scripted input steps are parsed, timed and delivered. Each playback test starts a
 * headless run whose scene holds a camera and a box, parses a short script, and steps a player by
 * hand: BeforeFrame with the frame's time in seconds, then AfterFrame. The player's output goes to
 * a target that only writes down what it is told, so assertions compare plain strings. The engine
 * itself is advanced only in the test of the default touch handling, and the parser's error cases
 * need neither run nor player.
 */
using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Sim;

namespace ToyArmory.Tests.Sim;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never overlap with others
/// that name the same collection.
/// </summary>
[Collection(ToyArmory.Tests.Banners.BannerScriptsCollection.Name)]
public sealed class InputScriptPlayerTests
{
    [Fact]
    public void With_a_failure_handler_a_failing_step_is_reported_and_the_next_due_step_acts_in_the_same_frame()
    {
        using var run = HeadlessRun.Start(new HeadlessRunOptions { Setup = e => e.Scenes.Register(0, "one", Build), StartScene = 0 });
        var target = new RecordingTarget(run.Engine);
        var failures = new List<SimStepException>();
        var steps = InputScriptParser.Parse("0 tapobj Missing\n0 tapobj Box\n0.05 back\n");
        var player = new InputScriptPlayer(steps, target, failures.Add);

        player.BeforeFrame(1 / 60.0);
        Assert.Equal("line 1: tapobj: no active object named \"Missing\" in scene 'one'", Assert.Single(failures).Message);
        Assert.Equal(["Down (960, 540)"], target.Events);

        // The tap's release holds the back key back until its own frame, even though the back key is due.
        player.AfterFrame();
        // 4/60 s is about 0.067, past the back key's 0.05, yet only the tap's release may come out
        // here; back follows at 5/60.
        player.BeforeFrame(4 / 60.0);
        Assert.Equal(["Down (960, 540)", "Up (960, 540)"], target.Events);
        player.AfterFrame();
        Assert.False(player.Finished);
        player.BeforeFrame(5 / 60.0);
        Assert.Equal("back", target.Events[^1]);
        player.AfterFrame();
        Assert.True(player.Finished);
    }

    [Fact]
    public void Without_a_failure_handler_a_failing_step_is_thrown()
    {
        using var run = HeadlessRun.Start(new HeadlessRunOptions { Setup = e => e.Scenes.Register(0, "one", Build), StartScene = 0 });
        // Box has a collider but no button, so click must refuse it where tapobj accepts it.
        var player = new InputScriptPlayer(InputScriptParser.Parse("0 click Box\n"), new RecordingTarget(run.Engine));
        var e = Assert.Throws<SimStepException>(() => player.BeforeFrame(1 / 60.0));
        Assert.Equal(1, e.Step.Line);
        Assert.Contains("is not an active button", e.Message);
    }

    [Fact]
    public void A_key_step_presses_and_releases_in_two_frames_and_keydown_holds_until_keyup()
    {
        using var run = HeadlessRun.Start(new HeadlessRunOptions { Setup = e => e.Scenes.Register(0, "one", Build), StartScene = 0 });
        var target = new RecordingTarget(run.Engine);
        var player = new InputScriptPlayer(InputScriptParser.Parse("0 key alt+enter\n0 keydown SPACE\n1 keyup space\n"), target);

        // Frame by frame: what the target heard by the end of each.
        var heard = new List<string>();
        // Frames 0 and 1 carry the key's press and release, which pushes the keydown, also due at
        // 0, to frame 2. Frame 60 is exactly 1.0 s, when the keyup falls due, so frames 3 to 59
        // must stay silent.
        for (var frame = 0; frame < 62; frame++)
        {
            player.BeforeFrame(frame / 60.0);
            // Events are read and cleared before AfterFrame, so anything sent from there would
            // show up in the next frame's entry.
            heard.Add(string.Join(", ", target.Events));
            target.Events.Clear();
            player.AfterFrame();
        }
        Assert.Equal(["ALT+ENTER down", "ALT+ENTER up", "SPACE down"], heard[..3]);
        Assert.All(heard[3..60], frame => Assert.Equal("", frame));
        Assert.Equal("SPACE up", heard[60]);
        Assert.True(player.Finished);
    }

    [Theory]
    [InlineData("0 key\n", "key wants KEY[+KEY], got nothing")]
    [InlineData("0 key HOME\n", "key: \"HOME\" is not a key")]
    [InlineData("0 keydown ALT+\n", "keydown: \"ALT+\" is not a key")]
    public void A_key_step_names_keys_the_script_knows(string script, string reason)
    {
        // Bad keys are refused while parsing, before any step could play. In the last case nothing
        // follows the plus sign.
        var e = Assert.Throws<InputScriptException>(() => InputScriptParser.Parse(script));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_down_move_or_up_with_a_touch_number_goes_to_that_finger_and_touch_0_to_the_pointer()
    {
        using var run = HeadlessRun.Start(new HeadlessRunOptions { Setup = e => e.Scenes.Register(0, "one", Build), StartScene = 0 });
        var target = new RecordingTarget(run.Engine);
        var player = new InputScriptPlayer(InputScriptParser.Parse("0 down 1 2 1\n0 move 3 4 2\n0 up 5 6 0\n0 down 7 8\n"), target);
        for (var frame = 1; !player.Finished; frame++)
        {
            player.BeforeFrame(frame / 60.0);
            player.AfterFrame();
        }
        // Touch 0 and a step with no number both arrive through Pointer, hence no touch prefix on
        // the last two.
        Assert.Equal(["touch 1 Down (1, 2)", "touch 2 Move (3, 4)", "Up (5, 6)", "Down (7, 8)"], target.Events);
    }

    [Fact]
    public void A_target_without_fingers_of_its_own_hands_them_to_the_engine_by_number()
    {
        using var run = HeadlessRun.Start(new HeadlessRunOptions { Setup = e => e.Scenes.Register(0, "one", Build), StartScene = 0 });
        // The variable has the interface type because the class does not define Touch: a default
        // interface method can be called only through the interface.
        IScriptedInputTarget target = new PointerOnlyTarget(run.Engine);
        target.Touch(3, PointerEventKind.Down, new Vector2(40, 50));
        run.Frame();
        Assert.Equal([new PointerFrame(Down: true, Held: true, Up: false, new Vector2(40, 50), 3)], run.Engine.Input.Touches);
    }

    /// <summary>
    /// The box stays at the origin, straight ahead of the camera, so a tap on it lands at the
    /// screen's centre, the (960, 540) expected above.
    /// </summary>
    private static void Build(Engine engine)
    {
        var camera = new GameObject(engine, "Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        new GameObject(engine, "Box").AddComponent<BoxCollider3D>();
    }

    /// <summary>
    /// Passes nothing on to the engine, which is there for the player to look up objects in.
    /// </summary>
    private sealed class RecordingTarget(Engine engine) : IScriptedInputTarget
    {
        public List<string> Events { get; } = [];
        public Engine Engine { get; } = engine;
        public void Pointer(PointerEventKind kind, Vector2 point) => Events.Add($"{kind} ({point.X}, {point.Y})");
        public void Touch(int touchId, PointerEventKind kind, Vector2 point) => Events.Add($"touch {touchId} {kind} ({point.X}, {point.Y})");
        public void Back() => Events.Add("back");
        public void Key(InputStep step, bool down) => Events.Add($"{string.Join('+', step.Keys)} {(down ? "down" : "up")}");
        public void Callback(string objectName, string method, string? argument) => Events.Add($"callback {objectName}.{method}");
        public void Dump() => Events.Add("dump");
    }

    private sealed class PointerOnlyTarget(Engine engine) : IScriptedInputTarget
    {
        public Engine Engine { get; } = engine;
        /// <summary>
        /// Throws so that a default Touch that fell back on the pointer would fail the test.
        /// </summary>
        public void Pointer(PointerEventKind kind, Vector2 point) => throw new InvalidOperationException("touch 0 only");
        public void Back() { }
        public void Key(InputStep step, bool down) { }
        public void Callback(string objectName, string method, string? argument) { }
        public void Dump() { }
    }
}
