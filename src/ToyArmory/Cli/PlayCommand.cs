using System.CommandLine;
using System.Diagnostics;
using ToyArmory.Desktop;
using ToyArmory.Game;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;
using ToyArmory.Sim;

namespace ToyArmory.Cli;

/// <summary>`toyarmory play` (the default): the game in a window.</summary>
internal static class PlayCommand
{
    /// <summary>Frames a run with --screenshot and nothing else to end it draws.</summary>
    public const int DefaultScreenshotFrames = 120;

    public static Command Create()
    {
        // Values are read by OptionValues rather than by the parser, so every mistake is one line on standard error.
        var editor = new Option<bool>("--editor") { Description = "Run as outside the phone: host calls skipped, window shape kept." };
        var scene = new Option<string?>("--scene") { HelpName = "N", Description = "Start at this scene build number instead of the loader." };
        var size = new Option<string?>("--size") { Description = $"Window size in pixels, WIDTHxHEIGHT, each side {PlayOptions.MinWindowSide} or more and at most the display's (default: as large as the display allows)." };
        var data = new Option<string?>("--data") { Description = "The game's data folder (default: XDG_DATA_HOME/toyarmory or ~/.local/share/toyarmory; the platform's app-data folder elsewhere)." };
        var noAds = new Option<bool>("--no-ads") { Description = "House adverts close at once; reward videos count as watched." };
        var frames = new Option<string?>("--frames") { HelpName = "N", Description = $"Draw this many frames (1 to {RunLimits.MaxFrames}), then exit. Default with --screenshot: {DefaultScreenshotFrames} frames; with --input or --screenshot-at, until one second past the script's last line or the last --screenshot-at time, whichever is later." };
        var screenshot = new Option<string?>("--screenshot") { HelpName = "FILE", Description = "Save the last frame drawn as a PNG at this path, however the run ends (closing the window before the end is an error, exit 1)." };
        var screenshotAt = new Option<string?>("--screenshot-at") { HelpName = "T1,T2,...", Description = "Also save FILE-<t>.png beside the --screenshot FILE at these run times, T1,T2,... seconds (the first frame drawn at or after each)." };
        var input = new Option<string?>("--input") { HelpName = "FILE", Description = "Play a sim input script in the window: the verbs of toyarmory sim --help, each step in the first 60 Hz frame at or after its time (frames go on while a host overlay holds the game). A failing step logs one error and the script goes on; without --screenshot the window stays open after it." };
        var seed = new Option<string?>("--seed") { HelpName = "N", Description = $"Seed of the game's random numbers (default: a new one each start, logged at start; {SimOptions.DefaultSeed} with --input, as sim)." };
        var fpsOverlay = new Option<bool>("--fps-overlay") { Description = "Show frame time and the last host calls (F3 toggles)." };
        var verbose = new Option<bool>("--verbose") { Description = $"Show the game's info lines on the console too (they always go to {ConsoleLog.FileName} in the data folder)." };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 or Alt+Enter toggles it; the window's size, place and full screen are remembered in the data folder)." };
        var hints = new Option<bool>("--hints") { Description = "Show the weapons' first-use hints in a run with --input, --frames or --screenshot too (an ordinary start shows them until each part has been worked; \"weaponHints\": false in desktop.json turns them off)." };
        var warmUp = new Option<bool>("--warm-up") { Description = "Paint every picture of the game and put it on the GPU before the first frame (soaks: memory that grows afterwards grows with time, not with first use)." };
        var bannerUrl = new Option<string?>("--banner-url") { Description = "Banner server base address (default: the demo set, served in-process on 127.0.0.1)." };

        var command = new Command("play", "Play the game in a window (the default command).")
        {
            editor, scene, size, data, noAds, frames, screenshot, screenshotAt, input, seed, fpsOverlay, verbose, bannerUrl, fullScreen, hints, warmUp,
        };
        command.SetCheckedAction(parse =>
        {
            var started = Stopwatch.GetTimestamp();
            var sceneNumber = parse.GetValue(scene) is { } sceneText ? SceneNumber(sceneText) : 0;
            var windowSize = parse.GetValue(size) is { } sizeText ? OptionValues.ScreenSize("--size", sizeText, PlayOptions.MinWindowSide) : ((int, int)?)null;
            var frameCount = parse.GetValue(frames) is { } framesText ? OptionValues.Integer("--frames", framesText, 1, RunLimits.MaxFrames) : (int?)null;
            var shotTimes = parse.GetValue(screenshotAt) is { } at ? OptionValues.RunTimes("--screenshot-at", at) : [];
            if (shotTimes.Count > 0 && parse.GetValue(screenshot) == null) throw new UsageException("--screenshot-at needs --screenshot FILE to name its pictures after");
            var steps = parse.GetValue(input) is { } file ? OptionValues.InputScript("--input", file) : null;
            var seedAsked = parse.GetValue(seed) is { } seedText ? OptionValues.Integer("--seed", seedText, int.MinValue, int.MaxValue) : (int?)null;
            var bannerAddress = parse.GetValue(bannerUrl) is { } url ? OptionValues.HttpAddress("--banner-url", url) : null;
            // Folders are made last, once every other value has been found good.
            var shot = parse.GetValue(screenshot) is { } shotText ? OptionValues.OutputFile("--screenshot", shotText) : null;
            var dataFolder = OptionValues.WritableFolder("--data", parse.GetValue(data) ?? DataFolderLocator.Default());

            double? endTime = null;
            if (frameCount == null && shot != null)
            {
                if (steps != null || shotTimes.Count > 0)
                {
                    var scriptEnd = steps == null ? 0 : (steps.Count > 0 ? steps[^1].Time : 0) + 1;
                    endTime = Math.Max(scriptEnd, shotTimes.Count > 0 ? shotTimes.Max() : 0);
                }
                else frameCount = DefaultScreenshotFrames;
            }
            // The demo banner server starts while the window opens; the game's scenes are built once it runs.
            using var banners = PlayBanners.StartInBackground(bannerAddress?.ToString());
            // The first scene's art is drawn while the window and its GL context open; a failure there shows when the scene reads it.
            _ = GameSetup.DrawFirstSceneArt(sceneNumber);
            var options = new PlayOptions
            {
                EditorMode = parse.GetValue(editor),
                Scene = parse.GetValue(scene) == null ? null : sceneNumber,
                Size = windowSize,
                DataFolder = dataFolder,
                NoAds = parse.GetValue(noAds),
                FullScreen = parse.GetValue(fullScreen),
                Hints = parse.GetValue(hints),
                Frames = frameCount,
                EndTime = endTime,
                Screenshot = shot,
                ScreenshotTimes = shotTimes,
                InputSteps = steps,
                Seed = SeedFor(seedAsked, scripted: steps != null) ?? Random.Shared.Next(),
                FpsOverlay = parse.GetValue(fpsOverlay),
                StartTimestamp = started,
                Configuration = banners.Configuration,
                WarmUpTextures = parse.GetValue(warmUp) ? WarmUpTextures : null,
                BuildScene = engine =>
                {
                    banners.WaitUntilStarted();
                    StartTheGame(engine, sceneNumber);
                },
            };
            return Run(options, parse.GetValue(verbose));
        });
        return command;
    }

    /// <summary>Every picture of the game's catalogue, painted (in parallel, with the sounds) and cached for the process.</summary>
    private static IEnumerable<Texture2D> WarmUpTextures()
    {
        ContentKit.Prepare();
        return ArtCatalogue.All.Select(entry => entry.Draw().Texture).Distinct();
    }

    /// <summary>The seed asked for; else sim's default for a scripted run (the same script, the same game); else none (a new one each start).</summary>
    public static int? SeedFor(int? seed, bool scripted) => seed ?? (scripted ? SimOptions.DefaultSeed : null);

    /// <summary>A scene of the game by build number, refused as sim refuses it when the game has no such scene.</summary>
    private static int SceneNumber(string text)
    {
        var number = OptionValues.Integer("--scene", text, int.MinValue, int.MaxValue);
        var scenes = SimScenes.List(GameSetup.Register);
        if (SimScenes.Find(scenes, text) == null)
            throw new UsageException($"no scene {number} is registered (scenes: {SimScenes.Describe(scenes)})");
        return number;
    }

    /// <summary>Registers the game and opens its loader (or the scene asked for) before the first frame.</summary>
    private static void StartTheGame(Engine engine, int scene)
    {
        Engine.RegisterScriptAssembly(GameSetup.ScriptAssembly);
        GameSetup.Register(engine);
        engine.Scenes.LoadSceneNow(scene);
    }

    /// <summary>
    /// The run's data folder; null, with one line on standard error, when another run holds it and no private copy can
    /// be made: playing on the folder would overwrite that run's files and there is nowhere else to play.
    /// </summary>
    private static PlayDataFolder? ClaimOrSay(string dataFolder, Log log)
    {
        try
        {
            return PlayDataFolder.Claim(dataFolder, log);
        }
        catch (PrivateCopyException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return null;
        }
    }

    private static int Run(PlayOptions options, bool verbose)
    {
        var log = new Log();
        // A second run on the same folder plays on a private copy (docs/services.md), and keeps its log there too;
        // what the claim says is held until the console log is attached.
        var early = new List<LogEntry>();
        log.Written += early.Add;
        using var folder = ClaimOrSay(options.DataFolder, log);
        if (folder == null) return 1;
        log.Written -= early.Add;
        using var console = new ConsoleLog(log, folder.Path, verbose);
        foreach (var entry in early) console.Write(entry);
        options = options with { DataFolder = folder.Path, Report = console.Report };
        // The methods that earlier starts compiled are compiled again on a spare core while this one opens its window
        // (the runtime's multi-core JIT; its profile is rewritten at the end of each run).
        JitProfile.Start(folder.Path, log);
        DesktopGame? running = null;
        try
        {
            NativeLibraryPreload.Run();
            using var game = running = new DesktopGame(options, log);
            game.Run();
            return game.ExitCode;
        }
        catch (WindowTooLargeException e)
        {
            // Checked as soon as the display is known, before the game starts.
            throw new UsageException("--size " + e.Message);
        }
        catch (FontNotFoundException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 2;
        }
        catch (Exception e) when (e is not UsageException)
        {
            // An error nothing else caught: leave a report a player can send, say where it is, end with 1.
            var facts = new CrashFacts(DateTime.Now, options.Seed ?? 0, running?.SceneName ?? "(before the first scene)", console.RecentLines, e);
            var report = folder.WriteCrashReport(facts);
            Console.Error.WriteLine(report != null
                ? $"error: the game stopped on an unexpected error ({e.GetType().Name}); the report is in {report}"
                : $"error: the game stopped on an unexpected error: {e}");
            return 1;
        }
    }
}
