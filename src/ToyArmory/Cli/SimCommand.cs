/*
 * Builds the `sim` subcommand, which runs a registered scene without a window and writes its
 * events as JSON lines. Create declares the options, nearly all as plain text, and attaches an
 * action that checks and converts them one after another, gathers them into a SimOptions and hands
 * that to SimRunner.Run with an output stream. A value that cannot be used raises UsageException
 * before the run starts, while a run that reports a failure ends with exit code 2. SimHelpAction
 * extends `sim --help` with text taken partly from the script parser's verb table and the scene
 * registry.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using ToyArmory.Sim;

namespace ToyArmory.Cli;

/// <summary>`toyarmory sim`: a scene with no window, driven by an input script, reported as JSON lines.</summary>
internal static class SimCommand
{
    public static Command Create()
    {
        // Values are read by OptionValues rather than by the parser, so that every mistake is one line on standard
        // error and standard output stays JSON lines only.
        var scene = new Option<string?>("--scene") { Description = "Scene to run, by build number or name (see the list below). Required." };
        // Limits and defaults in these descriptions are filled in from the constants of RunLimits
        // and SimOptions, so changing a constant changes the help with it.
        var screen = new Option<string?>("--screen") { Description = $"Screen size in pixels, WIDTHxHEIGHT, each side 1 to {RunLimits.MaxScreenSide} (default {SimOptions.DefaultScreenWidth}x{SimOptions.DefaultScreenHeight})." };
        var seed = new Option<string?>("--seed") { Description = $"Seed of the game's random numbers (default {SimOptions.DefaultSeed})." };
        var seconds = new Option<string?>("--seconds") { Description = $"Seconds to run, at most {RunLimits.MaxSeconds:0} (default: one second past the input script's last line)." };
        // The clock advances by a fixed step and not by real time: at 50, each frame counts as
        // 0.02 s however long it took to compute.
        var fps = new Option<string?>("--fps") { Description = $"Frames a second, 1 to {SimOptions.MaxFramesPerSecond}; every frame is 1/F s of the clock (default {SimOptions.DefaultFramesPerSecond})." };
        // A plain switch with no text to misread, so it can be typed as bool and left to the
        // parser.
        var editor = new Option<bool>("--editor") { Description = "Run as outside the phone: every host call is skipped." };
        var input = new Option<string?>("--input") { Description = $"Input script: one step a line, TIME VERB ARGS (see below); at most {RunLimits.MaxScriptSize}, lines of at most {RunLimits.MaxScriptLineLength} characters." };
        var output = new Option<string?>("--out") { Description = "File for the JSON lines (default: standard output)." };
        var data = new Option<string?>("--data") { Description = "Data folder for settings and files, kept (default: a new empty temporary one)." };
        // ZeroOrOne lets the option stand alone: a bare `--host-camera` means true, which the
        // action has to tell apart from the option being absent.
        var hostCamera = new Option<string?>("--host-camera") { Description = "The host's answer to HasCameraaPremission: true|false (default false).", Arity = ArgumentArity.ZeroOrOne };
        // An array, so that each repetition of the option adds one method name instead of
        // replacing the last.
        var hostFail = new Option<string[]>("--host-fail") { Description = "A host method that raises an error when called; repeat for more." };
        var bannerUrl = new Option<string?>("--banner-url") { Description = "Base http or https address of a running banner server (the game's banner.url); none by default. Each frame waits for the running web requests, so results land in the frame after their request." };
        var date = new Option<string?>("--date") { HelpName = "YYYY-MM-DD[THH:MM[:SS]]", Description = $"Local date (at noon) or date and time the run's clock starts at (default {SimOptions.DefaultDate:yyyy-MM-dd'T'HH:mm})." };

        var command = new Command("sim", "Run a scene with no window at a fixed frame time and write what happens as JSON lines.")
        {
            scene, screen, seed, seconds, fps, editor, input, output, data, hostCamera, hostFail, bannerUrl, date,
        };
        // The command gets a help option of its own because the stock action would print only the
        // options, without the verbs, events and scenes.
        command.Options.Add(new HelpOption { Action = new SimHelpAction() });

        command.SetCheckedAction(parse =>
        {
            // The option is not marked as required for the parser, so a missing scene arrives here
            // as null and gets this message.
            var sceneName = parse.GetValue(scene) ?? throw new UsageException("--scene is required: a build number or a name (see toyarmory sim --help)");
            // Fetched once and used both for the lookup and for the list in the error. The lookup
            // only proves that the text names a scene; SimOptions is given the text itself.
            var scenes = SimScenes.List();
            if (SimScenes.Find(scenes, sceneName) == null)
                throw new UsageException($"no scene \"{sceneName}\" is registered (scenes: {SimScenes.Describe(scenes)})");
            var (width, height) = parse.GetValue(screen) is { } screenText
                ? OptionValues.ScreenSize("--screen", screenText, minSide: 1)
                : (SimOptions.DefaultScreenWidth, SimOptions.DefaultScreenHeight);
            var camera = false;
            // GetValue returns null both for an absent option and for a bare one, so GetResult
            // decides first whether it was given at all. Absent leaves false, `--host-camera`
            // gives true, and `--host-camera false` gives false through TryParse.
            if (parse.GetResult(hostCamera) is not null)
            {
                var cameraText = parse.GetValue(hostCamera);
                if (cameraText != null && !bool.TryParse(cameraText, out camera))
                    throw new UsageException($"--host-camera wants true or false, got \"{cameraText}\"");
                if (cameraText == null) camera = true;
            }
            var failures = parse.GetValue(hostFail) ?? [];
            // FirstOrDefault returns null when no name is blank, and an empty string is not null,
            // so the pattern matches exactly when a blank name was given.
            if (failures.FirstOrDefault(string.IsNullOrWhiteSpace) is { } blank)
                throw new UsageException($"--host-fail wants a host method name, got \"{blank}\"");
            // Full paths are compared so that two spellings of one place, such as `run` and
            // `./run`, count as the same.
            if (parse.GetValue(data) is { } dataText && parse.GetValue(output) is { } outText && Path.GetFullPath(dataText) == Path.GetFullPath(outText))
                throw new UsageException("--out cannot be the --data folder");
            // Refused as play refuses it; the address goes to the game as given.
            if (parse.GetValue(bannerUrl) is { } url) OptionValues.HttpAddress("--banner-url", url);

            // Initializers run in the order written, so the input script is read and parsed before
            // the data folder is touched. A null Seconds or DataFolder means the option was not
            // given.
            var options = new SimOptions
            {
                Scene = sceneName,
                ScreenWidth = width,
                ScreenHeight = height,
                Seed = parse.GetValue(seed) is { } seedText ? OptionValues.Integer("--seed", seedText, int.MinValue, int.MaxValue) : SimOptions.DefaultSeed,
                Seconds = parse.GetValue(seconds) is { } secondsText ? OptionValues.Seconds("--seconds", secondsText) : null,
                FramesPerSecond = parse.GetValue(fps) is { } fpsText ? OptionValues.Integer("--fps", fpsText, 1, SimOptions.MaxFramesPerSecond) : SimOptions.DefaultFramesPerSecond,
                EditorMode = parse.GetValue(editor),
                Steps = parse.GetValue(input) is { } file ? OptionValues.InputScript("--input", file) : [],
                HostCamera = camera,
                HostFailures = failures,
                BannerUrl = parse.GetValue(bannerUrl),
                Date = parse.GetValue(date) is { } dateText ? OptionValues.Date("--date", dateText) : SimOptions.DefaultDate,
                // Folders are made last, once every other value has been found good.
                DataFolder = parse.GetValue(data) is { } folder ? OptionValues.WritableFolder("--data", folder) : null,
            };
            // Comes after the options are complete, so a bad value elsewhere is reported before
            // the output path is looked at.
            var outFile = parse.GetValue(output) is { } o ? OptionValues.OutputFile("--out", o) : null;

            try
            {
                // Declared inside the try so that disposing it, which also happens on the returns
                // below, is still covered by the catch. File.Create empties a file that already
                // exists.
                using var stream = outFile == null ? Console.OpenStandardOutput() : File.Create(outFile);
                // Run returns null on success, otherwise the failure's text, which goes to
                // standard error to keep the JSON lines unmixed.
                var failure = SimRunner.Run(options, stream);
                if (failure == null) return 0;
                Console.Error.WriteLine("sim: " + failure);
                return 2;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Also a disk that fills up during the run, when the stream is flushed at its end.
                throw new UsageException($"cannot write the events to {outFile ?? "standard output"}: {e.Message}");
            }
        });
        return command;
    }

    /// <summary>The usual help, then the verbs of input scripts, the events written and the scenes registered
    /// (read when help is asked for, so the list is always the current one).</summary>
    private sealed class SimHelpAction : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            new HelpAction().Invoke(parseResult);
            // The same writer the stock help uses, so both halves stay together if the output is
            // redirected.
            var o = parseResult.InvocationConfiguration.Output;
            o.WriteLine("Input script (one step a line, TIME VERB ARGS; # starts a comment; quote names with spaces):");
            // The columns just fit the longest entries, `callback` (8 of 9) and `OBJECT METHOD
            // [ARG]` (19 of 20); a longer one would not be cut but would push its description out
            // of line.
            foreach (var (verb, args) in InputScriptParser.Usage)
                o.WriteLine($"  {verb,-9} {args,-20} {VerbHelp(verb)}");
            o.WriteLine();
            // Written by hand, unlike the verbs and scenes, so a change to the events has to be
            // repeated here.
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

        /// <summary>
        /// Keys are the lower-case verbs of InputScriptParser.Usage. Only `wait` reaches the last
        /// arm today, so a verb added there without an arm here would be described as doing
        /// nothing.
        /// </summary>
        private static string VerbHelp(string verb) => verb switch
        {
            "tap" => "press and release at a screen point (pixels, origin bottom-left)",
            "down" or "move" or "up" => "one pointer event at a screen point; TOUCH (0-9, default 0) names the finger",
            "tapobj" => "tap the centre of the active object of that name (UI rectangle, collider or sprite)",
            "downobj" or "upobj" => "press / release at that object's centre",
            "click" => "tap a UI button by its object name",
            "drag" => $"press on the object, move to the point in {SimRunner.DragFrames} frames, release",
            "back" => "the phone's back key",
            "key" => "press and release keys: SPACE is the screen's main action, letters and arrows the game's keys, ESCAPE/BACKSPACE back",
            "keydown" or "keyup" => "hold keys down / let them go (keydown SPACE draws the bow until keyup SPACE)",
            "callback" => "a host answer: calls METHOD on the active object OBJECT",
            "dump" => "write a snapshot of every active object",
            _ => "nothing; keeps the run going until then",
        };
    }
}
