/*
 * Exercises the sim command from outside: arguments and an input script go in, and the exit code,
 * standard error and JSON event lines come out. Each test writes its script through SimProcess,
 * runs the command and queries the parsed events by kind. Exit code 0 covers a completed run, even
 * one in which a script of the scene raised an error; 1 means that the arguments or the input
 * script were refused before any event was written; 2 means that a step failed during the run.
 */
using System.Text.Json;

namespace ToyArmory.Tests.Sim;

/// <summary>`toyarmory sim` run as a reviewer runs it, on the runtime's demo scene.</summary>
public sealed class SimCommandTests : IDisposable
{
    private readonly SimProcess _sim = new();

    public void Dispose() => _sim.Dispose();

    /// <summary>
    /// Steps are a time in seconds, a verb and its arguments. The dump comes last, after the drag
    /// has had time to finish, so that it shows the handle where it was dropped.
    /// </summary>
    private const string Session = """
        # a short session on the demo
        0.2 tapobj DemoTarget
        0.5 click CameraButton
        0.9 click LinkButton
        1.0 callback DemoDirector OnHostMessage "hello there"
        1.2 drag DemoHandle 960 540
        1.5 dump
        """;

    [Fact]
    public void ASessionIsWrittenAsTimedJsonLinesInOrder()
    {
        var data = Path.Combine(_sim.Folder, "data");
        var result = _sim.Run("--scene", "demo", "--input", _sim.WriteScript(Session), "--data", data, "--host-camera", "true");
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Equal("", result.Error);

        var events = result.Events;
        // Equal counts mean that each event ends with a newline and that no blank lines are
        // written, since Events drops empty ones.
        Assert.Equal(result.Output.Count(c => c == '\n'), events.Count);
        var frames = events.Select(e => e.GetProperty("frame").GetInt64()).ToList();
        var times = events.Select(e => e.GetProperty("t").GetDouble()).ToList();
        // Comparing with a sorted copy allows equal neighbours, as several events can share a
        // frame.
        Assert.Equal(frames.Order(), frames);
        Assert.Equal(times.Order(), times);
        // Each frame is 1/60 s of the run's clock.
        Assert.All(events, e => Assert.Equal(e.GetProperty("frame").GetInt64() / 60.0, e.GetProperty("t").GetDouble(), 5));

        var scene = result.Of("scene").Single();
        // The scene was asked for by name and is reported with its number, 100, which the second
        // run below uses instead.
        Assert.Equal((100, "demo", 0L), (scene.GetProperty("number").GetInt32(), scene.GetProperty("name").GetString(), scene.GetProperty("frame").GetInt64()));

        // The tap lands on the target in the frame of its press (0.2 s = frame 12).
        var tapped = Assert.Single(result.Of("log"), e => e.GetProperty("text").GetString() == "DemoTarget tapped (1)");
        Assert.Equal(12, tapped.GetProperty("frame").GetInt64());
        var prefs = result.Of("prefs").Single();
        // The first tap stores a count of 1 in the same frame as the tap itself.
        Assert.Equal(("demo.taps", 1, 12L), (prefs.GetProperty("key").GetString(), prefs.GetProperty("value").GetInt32(), prefs.GetProperty("frame").GetInt64()));
        var sound = result.Of("sound").Single();
        Assert.Equal(("DemoDirector", "demo-blip", 1.0), (sound.GetProperty("object").GetString(), sound.GetProperty("clip").GetString(), sound.GetProperty("volume").GetDouble()));

        var host = result.Of("host").Single();
        Assert.Equal("HasCameraaPremission", host.GetProperty("method").GetString());
        // The answer is the one given by --host-camera true.
        Assert.True(host.GetProperty("answer").GetBoolean());
        Assert.Contains("camera permission: True", result.LogTexts);
        Assert.Equal("https://example.com/toyarmory", result.Of("url").Single().GetProperty("link").GetString());

        // The callback comes first, then what it caused, in the same frame.
        var callback = result.Of("callback").Single();
        Assert.Equal(("DemoDirector", "OnHostMessage", "hello there"), (callback.GetProperty("object").GetString(), callback.GetProperty("method").GetString(), callback.GetProperty("argument").GetString()));
        // TryGetProperty is needed because some kinds of event have no text.
        var said = events.ToList().FindIndex(e => e.TryGetProperty("text", out var t) && t.GetString() == "host says: hello there");
        // The log must be the very next event after the callback, not merely a later one.
        Assert.Equal(events.ToList().FindIndex(e => e.GetProperty("event").GetString() == "callback") + 1, said);
        Assert.Equal(callback.GetProperty("frame").GetInt64(), events[said].GetProperty("frame").GetInt64());

        var dump = result.Of("dump").Single();
        // 1.5 s at 60 frames a second is frame 90.
        Assert.Equal(90, dump.GetProperty("frame").GetInt64());
        var objects = dump.GetProperty("objects").EnumerateArray().ToList();
        Assert.Equal(60, objects.Count(o => o.GetProperty("tag").GetString() == "Ball"));
        var target = objects.Single(o => o.GetProperty("name").GetString() == "DemoTarget");
        Assert.Equal("demo-target", target.GetProperty("sprite").GetString());
        Assert.Equal([-6.0, 3.0, -1.0], target.GetProperty("position").EnumerateArray().Select(v => v.GetDouble()));
        Assert.Equal("Balls/Ball7", objects.Single(o => o.GetProperty("name").GetString() == "Ball7").GetProperty("path").GetString());
        Assert.Equal("Taps: 1", objects.Single(o => o.GetProperty("name").GetString() == "TapLabel").GetProperty("label").GetString());
        // Dragged from its place to the screen centre, which the camera sees at the world origin.
        var handle = objects.Single(o => o.GetProperty("name").GetString() == "DemoHandle").GetProperty("position").EnumerateArray().Select(v => v.GetDouble()).ToList();
        // Two decimals are enough here, as the drop point goes from pixels to world units.
        Assert.Equal(0, handle[0], 2);
        Assert.Equal(0, handle[1], 2);

        var end = events[^1];
        Assert.Equal("end", end.GetProperty("event").GetString());
        // Without --seconds the run goes on for one second after the last step: 1.5 + 1 = 2.5 s,
        // or frame 150.
        Assert.Equal((150L, 2.5, 0), (end.GetProperty("frame").GetInt64(), end.GetProperty("t").GetDouble(), end.GetProperty("errors").GetInt32()));

        // The data folder keeps the saved count: a second run starts from it.
        using (var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json"))))
            Assert.Equal(1, saved.RootElement.GetProperty("demo.taps").GetInt32());
        // The new process taps once and reports 2, so the count of 1 must have come from the data
        // folder.
        var again = _sim.Run("--scene", "100", "--input", _sim.WriteScript("0.1 tapobj DemoTarget", "again.txt"), "--data", data);
        Assert.Contains("DemoTarget tapped (2)", again.LogTexts);
    }

    /// <summary>
    /// Editor mode overrides --host-camera: the permission reads False although the option says
    /// true, and the share click neither reaches the host nor raises an error.
    /// </summary>
    [Fact]
    public void EditorModeRecordsNoHostCalls()
    {
        var script = _sim.WriteScript("0.1 click CameraButton\n0.3 click ShareButton");
        var result = _sim.Run("--scene", "demo", "--input", script, "--editor", "--host-camera", "true");
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Of("host"));
        Assert.Contains("camera permission: False", result.LogTexts);
        Assert.Empty(result.Of("error"));
    }

    [Fact]
    public void AFailingSideEffectIsLoggedAndAFailingAnswerRaisesAnErrorInTheScriptThatAskedForIt()
    {
        // The share comes first so that the later camera click also shows that the run outlived
        // the first failure.
        var script = _sim.WriteScript("0.1 click ShareButton\n0.3 click CameraButton");
        // The option --host-fail is repeated, once for each host method that is to fail. The "out"
        // folder does not exist yet, so sim has to create it.
        var result = _sim.Run("--scene", "demo", "--input", script, "--host-fail", "ShareApp", "--host-fail", "HasCameraaPremission",
            "--out", Path.Combine(_sim.Folder, "out", "events.jsonl"));
        // A script error is counted in the end event but does not change the exit code.
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Equal("", result.Output);
        // Events is worked out from Output on each use, so swapping in the file's text lets Of and
        // LogTexts read the file.
        var written = result with { Output = File.ReadAllText(Path.Combine(_sim.Folder, "out", "events.jsonl")) };

        var calls = written.Of("host").ToList();
        Assert.Equal(["ShareApp", "HasCameraaPremission"], calls.Select(c => c.GetProperty("method").GetString()));
        Assert.Equal("host failure: ShareApp", calls[0].GetProperty("error").GetString());
        Assert.Equal("host failure: HasCameraaPremission", calls[1].GetProperty("error").GetString());
        // The share is a side effect: logged, and the script goes on.
        Assert.Contains("host call ShareApp failed: host failure: ShareApp", written.LogTexts);
        // The camera answer is needed: its failure raises in the script that asked.
        var error = written.Of("error").Single();
        Assert.Equal(("DemoDirector", "host failure: HasCameraaPremission"), (error.GetProperty("object").GetString(), error.GetProperty("message").GetString()));
        // The error belongs to the frame of the call that caused it.
        Assert.Equal(calls[1].GetProperty("frame").GetInt64(), error.GetProperty("frame").GetInt64());
        Assert.Equal(1, written.Of("end").Single().GetProperty("errors").GetInt32());
    }

    /// <summary>
    /// Each row is split at spaces into arguments, so no value in it can contain a space. The
    /// expected text is only a part of the message.
    /// </summary>
    [Theory]
    [InlineData("--scene nowhere", "no scene \"nowhere\" is registered (scenes: ")]
    [InlineData("--seconds 1", "--scene is required")]
    [InlineData("--scene demo --fps 0", "--fps wants a whole number from 1 to 1000")]
    [InlineData("--scene demo --screen 1920", "--screen wants WIDTHxHEIGHT")]
    [InlineData("--scene demo --seconds soon", "--seconds wants a number of seconds above 0")]
    [InlineData("--scene demo --host-camera yes", "--host-camera wants true or false")]
    [InlineData("--scene demo --fast", "unknown argument \"--fast\"")]
    public void BadArgumentsFailWithOneLine(string args, string message)
    {
        var result = _sim.Run(args.Split(' '));
        Assert.Equal(1, result.ExitCode);
        // Nothing may reach standard output, so a reader of the events never meets a half-started
        // run.
        Assert.Equal("", result.Output);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("sim: ", line);
        Assert.Contains(message, line);
    }

    [Fact]
    public void AnUnreadableInputScriptFailsNamingTheLine()
    {
        var script = _sim.WriteScript("# fine so far\n0.5 tap 10 10\n0.7 tapp 10 10\n");
        var result = _sim.Run("--scene", "demo", "--input", script);
        Assert.Equal(1, result.ExitCode);
        Assert.Equal("", result.Output);
        // The message goes on with a list of the known verbs; cutting it off keeps the test
        // independent of that list.
        Assert.Equal($"sim: {script} line 3: unknown verb \"tapp\"", Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Split(" (verbs:")[0]);

        var missing = _sim.Run("--scene", "demo", "--input", Path.Combine(_sim.Folder, "absent.txt"));
        Assert.Equal(1, missing.ExitCode);
        Assert.StartsWith("sim: cannot read the input script", Assert.Single(missing.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void AStepOnAMissingObjectStopsTheRunWithAnErrorEvent()
    {
        // The first step succeeds, the second fails at 0.5 s and the third, at 3 s, must not be
        // reached.
        var result = _sim.Run("--scene", "demo", "--input", _sim.WriteScript("0.1 tapobj DemoTarget\n0.5 tapobj Nobody\n3 back"));
        Assert.Equal(2, result.ExitCode);
        Assert.Equal("sim: line 2: tapobj: no active object named \"Nobody\" in scene 'demo'", result.Error.Trim());
        var error = result.Of("error").Single();
        Assert.Equal(("input", 2, "Nobody"), (error.GetProperty("script").GetString(), error.GetProperty("line").GetInt32(), error.GetProperty("object").GetString()));
        // Even a stopped run closes its output with an end event, and its time below 1 s shows
        // that the run did not wait for the last step.
        Assert.Equal("end", result.Events[^1].GetProperty("event").GetString());
        Assert.True(result.Events[^1].GetProperty("t").GetDouble() < 1);
        Assert.Contains("DemoTarget tapped (1)", result.LogTexts);
    }

    [Fact]
    public void ObjectsCanBeNamedByTheirPath()
    {
        // An explicit --seconds replaces the length taken from the script: 0.5 s is 30 frames,
        // where the last step at 0.2 s would otherwise give 1.2 s.
        var result = _sim.Run("--scene", "demo", "--seconds", "0.5", "--input", _sim.WriteScript("0.1 tapobj Balls/Ball1\n0.2 click DemoCanvas/CameraButton\n"));
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Equal("HasCameraaPremission", result.Of("host").Single().GetProperty("method").GetString());
        Assert.Equal(30, result.Events[^1].GetProperty("frame").GetInt64());
    }

    /// <summary>
    /// The frame number scales with the rate while the time does not: one second at 30 frames a
    /// second ends at frame 30 and t = 1. No input script is needed when --seconds is given.
    /// </summary>
    [Fact]
    public void FramesFollowTheFrameRateAndTheRunLength()
    {
        var result = _sim.Run("--scene", "demo", "--seconds", "1", "--fps", "30", "--screen", "800x600", "--seed", "7");
        Assert.True(result.ExitCode == 0, result.Error);
        var end = result.Of("end").Single();
        Assert.Equal((30L, 1.0), (end.GetProperty("frame").GetInt64(), end.GetProperty("t").GetDouble()));
    }

    [Fact]
    public void HelpListsTheVerbsAndTheRegisteredScenes()
    {
        var result = _sim.Run("--help");
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("--host-fail", result.Output);
        Assert.Contains("callback  OBJECT METHOD [ARG]", result.Output);
        // The pattern wants the number and the name in a row of their own, so a stray "demo"
        // elsewhere in the help does not pass.
        Assert.Matches(@"\n\s+100\s+demo", result.Output);
    }
}
