using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.Globalization;
using ToyArmory.Sim;

namespace ToyArmory.Cli;

/// <summary>`toyarmory sim`: a scene with no window, driven by an input script, reported as JSON lines.</summary>
internal static class SimCommand
{
    public static Command Create()
    {
        // Numbers are read here rather than by the parser, so that every mistake is one line on standard error
        // and standard output stays JSON lines only.
        var scene = new Option<string?>("--scene") { Description = "Scene to run, by build number or name (see the list below). Required." };
        var screen = new Option<string?>("--screen") { Description = "Screen size in pixels, WIDTHxHEIGHT (default 1920x1080)." };
        var seed = new Option<string?>("--seed") { Description = "Seed of the game's random numbers (default 1)." };
        var seconds = new Option<string?>("--seconds") { Description = "Seconds to run (default: one second past the input script's last line)." };
        var fps = new Option<string?>("--fps") { Description = "Frames a second; every frame is 1/F s of the clock (default 60)." };
        var editor = new Option<bool>("--editor") { Description = "Run as outside the phone: every host call is skipped." };
        var input = new Option<string?>("--input") { Description = "Input script: one step a line, TIME VERB ARGS (see below)." };
        var output = new Option<string?>("--out") { Description = "File for the JSON lines (default: standard output)." };
        var data = new Option<string?>("--data") { Description = "Data folder for settings and files, kept (default: a new empty temporary one)." };
        var hostCamera = new Option<string?>("--host-camera") { Description = "The host's answer to HasCameraaPremission: true|false (default false).", Arity = ArgumentArity.ZeroOrOne };
        var hostFail = new Option<string[]>("--host-fail") { Description = "A host method that raises an error when called; repeat for more." };
        var bannerUrl = new Option<string?>("--banner-url") { Description = "Base address of a running banner server (the game's banner.url); none by default." };

        var command = new Command("sim", "Run a scene with no window at a fixed frame time and write what happens as JSON lines.")
        {
            scene, screen, seed, seconds, fps, editor, input, output, data, hostCamera, hostFail, bannerUrl,
        };
        command.TreatUnmatchedTokensAsErrors = false;
        command.Options.Add(new HelpOption { Action = new SimHelpAction() });

        command.SetAction(parse =>
        {
            if (parse.UnmatchedTokens.Count > 0)
                return Fail($"unknown argument \"{parse.UnmatchedTokens[0]}\" (see toyarmory sim --help)");
            if (parse.GetValue(scene) is not { Length: > 0 } sceneName)
                return Fail("--scene is required: a build number or a name (see toyarmory sim --help)");
            if (ParseScreen(parse.GetValue(screen) ?? "1920x1080") is not var (width, height))
                return Fail($"--screen wants WIDTHxHEIGHT with both at least 1, got \"{parse.GetValue(screen)}\"");
            if (!TryInt(parse.GetValue(seed), 1, int.MinValue, int.MaxValue, out var seedValue))
                return Fail($"--seed wants a whole number, got \"{parse.GetValue(seed)}\"");
            if (!TryInt(parse.GetValue(fps), 60, 1, 1000, out var fpsValue))
                return Fail($"--fps wants a whole number from 1 to 1000, got \"{parse.GetValue(fps)}\"");
            double? secondsValue = null;
            if (parse.GetValue(seconds) is { } secondsText)
            {
                if (!double.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0) || !double.IsFinite(s))
                    return Fail($"--seconds wants a positive number, got \"{secondsText}\"");
                secondsValue = s;
            }
            var camera = false;
            if (parse.GetResult(hostCamera) is not null && parse.GetValue(hostCamera) is { } cameraText && !bool.TryParse(cameraText, out camera))
                return Fail($"--host-camera wants true or false, got \"{cameraText}\"");
            if (parse.GetResult(hostCamera) is not null && parse.GetValue(hostCamera) is null) camera = true;
            if (parse.GetValue(bannerUrl) is { } url && !Uri.TryCreate(url, UriKind.Absolute, out _))
                return Fail($"--banner-url wants an absolute address, got \"{url}\"");

            IReadOnlyList<InputStep> steps = [];
            if (parse.GetValue(input) is { } file)
            {
                var path = Path.GetFullPath(file);
                try
                {
                    steps = InputScriptParser.Parse(File.ReadAllText(path));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    return Fail($"cannot read the input script {path}: {e.Message}");
                }
                catch (InputScriptException e)
                {
                    return Fail($"{path} line {e.Line}: {e.Reason}");
                }
            }

            var options = new SimOptions
            {
                Scene = sceneName,
                ScreenWidth = width,
                ScreenHeight = height,
                Seed = seedValue,
                Seconds = secondsValue,
                FramesPerSecond = fpsValue,
                EditorMode = parse.GetValue(editor),
                Steps = steps,
                DataFolder = parse.GetValue(data) is { } folder ? Path.GetFullPath(folder) : null,
                HostCamera = camera,
                HostFailures = parse.GetValue(hostFail) ?? [],
                BannerUrl = parse.GetValue(bannerUrl),
            };

            var outFile = parse.GetValue(output) is { } o ? Path.GetFullPath(o) : null;
            try
            {
                if (outFile != null) Directory.CreateDirectory(Path.GetDirectoryName(outFile)!);
                using var stream = outFile == null ? Console.OpenStandardOutput() : File.Create(outFile);
                var failure = SimRunner.Run(options, stream);
                return failure == null ? 0 : Fail(failure, code: 2);
            }
            catch (ArgumentException e)
            {
                return Fail(e.Message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Fail($"cannot write {outFile ?? "the output"}: {e.Message}");
            }
        });
        return command;
    }

    private static int Fail(string message, int code = 1)
    {
        Console.Error.WriteLine("sim: " + message);
        return code;
    }

    private static bool TryInt(string? text, int fallback, int min, int max, out int value)
    {
        value = fallback;
        if (text == null) return true;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
    }

    /// <summary>"1280x720" to (1280, 720); null when it is not a size.</summary>
    internal static (int Width, int Height)? ParseScreen(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        return w >= 1 && h >= 1 ? (w, h) : null;
    }

    /// <summary>The usual help, then the verbs of input scripts, the events written and the scenes registered
    /// (read when help is asked for, so the list is always the current one).</summary>
    private sealed class SimHelpAction : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            new HelpAction().Invoke(parseResult);
            var o = parseResult.InvocationConfiguration.Output;
            o.WriteLine("Input script (one step a line, TIME VERB ARGS; # starts a comment; quote names with spaces):");
            foreach (var (verb, args) in InputScriptParser.Usage)
                o.WriteLine($"  {verb,-9} {args,-20} {VerbHelp(verb)}");
            o.WriteLine();
            o.WriteLine("Events (one JSON object a line, each with \"event\", run time \"t\" in seconds and \"frame\"):");
            o.WriteLine("  scene (number, name)  log (level, text)  host (method, argument, answer[, error])");
            o.WriteLine("  callback (object, method, argument)  sound (object, clip, pitch, volume)  prefs (key, value)");
            o.WriteLine("  url (link)  error (object, script, message[, line])  dump (objects: path, name, tag, position,");
            o.WriteLine("  screen, sprite, renderer, label)  end (errors)");
            o.WriteLine();
            o.WriteLine("Scenes:");
            foreach (var (index, name) in SimScenes.List())
                o.WriteLine($"  {index,4}  {name}");
            return 0;
        }

        private static string VerbHelp(string verb) => verb switch
        {
            "tap" => "press and release at a screen point (pixels, origin bottom-left)",
            "down" or "move" or "up" => "one pointer event at a screen point",
            "tapobj" => "tap the centre of the active object of that name (UI rectangle, collider or sprite)",
            "downobj" or "upobj" => "press / release at that object's centre",
            "click" => "tap a UI button by its object name",
            "drag" => $"press on the object, move to the point in {SimRunner.DragFrames} frames, release",
            "back" => "the phone's back key",
            "callback" => "a host answer: calls METHOD on the active object OBJECT",
            "dump" => "write a snapshot of every active object",
            _ => "nothing; keeps the run going until then",
        };
    }
}
