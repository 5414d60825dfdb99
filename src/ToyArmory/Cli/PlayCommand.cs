using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using ToyArmory.Desktop;
using ToyArmory.Game;
using ToyArmory.Runtime;
using ToyArmory.Sim;

namespace ToyArmory.Cli;

/// <summary>`toyarmory play` (the default): the game in a window.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var editor = new Option<bool>("--editor") { Description = "Run as outside the phone: host calls skipped, window shape kept." };
        var scene = new Option<int?>("--scene") { Description = "Start at this scene build number instead of the loader." };
        var size = new Option<string?>("--size") { Description = "Window size in pixels, WIDTHxHEIGHT (default: as large as the display allows)." };
        var data = new Option<string?>("--data") { Description = "The game's data folder (default: XDG_DATA_HOME/toyarmory or ~/.local/share/toyarmory; the platform's app-data folder elsewhere)." };
        var noAds = new Option<bool>("--no-ads") { Description = "House adverts close at once; reward videos count as watched." };
        var frames = new Option<int?>("--frames") { Description = "Draw this many frames, then exit. Default with --screenshot: 120 frames; with --input or --screenshot-at, until one second past the script's last line or the last --screenshot-at time, whichever is later." };
        var screenshot = new Option<string?>("--screenshot") { HelpName = "FILE", Description = "Save the last frame drawn as a PNG at this path." };
        var screenshotAt = new Option<string?>("--screenshot-at") { HelpName = "T1,T2,...", Description = "Also save FILE-<t>.png beside the --screenshot FILE at these run times, T1,T2,... seconds (the first frame drawn at or after each)." };
        var input = new Option<string?>("--input") { HelpName = "FILE", Description = "Play a sim input script in the window: the verbs of toyarmory sim --help, each step in the first 60 Hz frame at or after its time (frames go on while a host overlay holds the game). A failing step logs one error and the script goes on; without --screenshot the window stays open after it." };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers (default: a new one each start; 1 with --input, as sim)." };
        var fpsOverlay = new Option<bool>("--fps-overlay") { Description = "Show frame time and the last host calls (F3 toggles)." };
        var bannerUrl = new Option<string?>("--banner-url") { Description = "Banner server base address (default: the demo set, served in-process on 127.0.0.1)." };

        var command = new Command("play", "Play the game in a window (the default command).")
        {
            editor, scene, size, data, noAds, frames, screenshot, screenshotAt, input, seed, fpsOverlay, bannerUrl,
        };
        command.Validators.Add(result =>
        {
            if (result.GetValue(size) is { } s && ParseSize(s) == null)
                result.AddError($"--size wants WIDTHxHEIGHT with both at least {MinSide}, got \"{s}\"");
            if (result.GetValue(frames) is < 1)
                result.AddError("--frames wants a positive number");
            if (result.GetValue(bannerUrl) is { } u && PlayBanners.ParseUrl(u) == null)
                result.AddError($"--banner-url wants an http or https address, got \"{u}\"");
            if (result.GetValue(screenshotAt) is { } at)
            {
                if (ParseTimes(at) == null) result.AddError($"--screenshot-at wants run times in seconds separated by commas, such as 1.5,4, got \"{at}\"");
                if (result.GetValue(screenshot) == null) result.AddError("--screenshot-at needs --screenshot FILE to name its pictures after");
            }
        });
        command.SetAction(parse =>
        {
            var started = Stopwatch.GetTimestamp();
            var shot = parse.GetValue(screenshot);
            IReadOnlyList<InputStep>? steps = null;
            if (parse.GetValue(input) is { } file)
            {
                steps = ReadScript(file);
                if (steps == null) return 1;
            }
            var shotTimes = parse.GetValue(screenshotAt) is { } at ? ParseTimes(at)! : [];
            var frameCount = parse.GetValue(frames);
            double? endTime = null;
            if (frameCount == null && shot != null)
            {
                if (steps != null || shotTimes.Count > 0)
                {
                    var scriptEnd = steps == null ? 0 : (steps.Count > 0 ? steps[^1].Time : 0) + 1;
                    endTime = Math.Max(scriptEnd, shotTimes.Count > 0 ? shotTimes.Max() : 0);
                }
                else frameCount = 120;
            }
            using var banners = PlayBanners.Start(parse.GetValue(bannerUrl));
            var options = new PlayOptions
            {
                EditorMode = parse.GetValue(editor),
                Scene = parse.GetValue(scene),
                Size = parse.GetValue(size) is { } s ? ParseSize(s) : null,
                DataFolder = Path.GetFullPath(parse.GetValue(data) ?? DataFolderLocator.Default()),
                NoAds = parse.GetValue(noAds),
                Frames = frameCount,
                EndTime = endTime,
                Screenshot = shot == null ? null : Path.GetFullPath(shot),
                ScreenshotTimes = shotTimes,
                InputSteps = steps,
                Seed = SeedFor(parse.GetValue(seed), scripted: steps != null),
                FpsOverlay = parse.GetValue(fpsOverlay),
                StartTimestamp = started,
                Configuration = banners.Configuration,
                BuildScene = engine => StartTheGame(engine, parse.GetValue(scene) ?? 0),
            };
            return Run(options);
        });
        return command;
    }

    public const int MinSide = 64;

    /// <summary>The seed asked for; else sim's default for a scripted run (the same script, the same game); else none (a new one each start).</summary>
    public static int? SeedFor(int? seed, bool scripted) => seed ?? (scripted ? SimOptions.DefaultSeed : null);

    /// <summary>Registers the game and opens its loader (or the scene asked for) before the first frame.</summary>
    private static void StartTheGame(Engine engine, int scene)
    {
        Engine.RegisterScriptAssembly(GameSetup.ScriptAssembly);
        GameSetup.Register(engine);
        engine.Scenes.LoadSceneNow(scene);
    }

    /// <summary>The input script's steps; null, with one line on standard error, when it cannot be read.</summary>
    private static IReadOnlyList<InputStep>? ReadScript(string file)
    {
        var path = Path.GetFullPath(file);
        try
        {
            return InputScriptParser.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"play: cannot read the input script {path}: {e.Message}");
        }
        catch (InputScriptException e)
        {
            Console.Error.WriteLine($"play: {path} line {e.Line}: {e.Reason}");
        }
        return null;
    }

    /// <summary>"1.5,4" to [1.5, 4]; null when any part is not a time of zero or more seconds.</summary>
    public static IReadOnlyList<double>? ParseTimes(string text)
    {
        var times = new List<double>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            if (!double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || !double.IsFinite(t) || t < 0) return null;
            times.Add(t);
        }
        return times;
    }

    /// <summary>"1280x720" to (1280, 720); null when it is not a size.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        return w >= MinSide && h >= MinSide ? (w, h) : null;
    }

    private static int Run(PlayOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        var log = new Log();
        log.Written += entry => Console.Error.WriteLine(entry.Level switch
        {
            LogLevel.Warning => "warning: " + entry.Text,
            LogLevel.Error => "error: " + entry.Text,
            _ => entry.Text,
        });
        try
        {
            // A second run on the same folder plays on a private copy (docs/services.md).
            using var folder = PlayDataFolder.Claim(options.DataFolder, log);
            using var game = new DesktopGame(options with { DataFolder = folder.Path }, log);
            game.Run();
            return game.ExitCode;
        }
        catch (FontNotFoundException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 2;
        }
    }
}
