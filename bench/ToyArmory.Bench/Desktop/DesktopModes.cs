using System.Diagnostics;
using ToyArmory.Desktop;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Bench.Desktop;

/// <summary>
/// Console modes that open a real window (run under Xvfb where there is no display):
/// <c>desktop-showcase FILE</c> saves the showcase scene as a PNG; <c>desktop-draw</c> measures frame times;
/// <c>desktop-tour SCRIPT FILE</c> drives the game with an input script and saves the screen it reaches;
/// <c>desktop-scenes</c> measures every named scene against the bare loop in one window; <c>desktop-start</c> times the
/// game's start to its first frame.
/// </summary>
public static class DesktopModes
{
    public static int? TryRun(string[] args)
    {
        if (args.Length == 0) return null;
        return args[0] switch
        {
            "desktop-showcase" => Showcase(args.Length > 1 ? args[1] : "showcase.png", args.Length > 2 ? args[2] : "960x540"),
            "desktop-draw" => DrawBench.Run(args[1..]),
            "desktop-tour" => ScreenTour.Run(args[1..]),
            "desktop-scenes" => SceneBench.Run(args[1..]),
            "desktop-start" => StartBench.Run(args[1..]),
            _ => null,
        };
    }

    private static int Showcase(string path, string size)
    {
        var parts = size.Split('x');
        var log = new Log();
        log.Written += entry => Console.Error.WriteLine(entry.Text);
        var options = new PlayOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("toyarmory-showcase-").FullName,
            Size = (int.Parse(parts[0]), int.Parse(parts[1])),
            Frames = 3,
            Screenshot = Path.GetFullPath(path),
            EditorMode = true,
            StartTimestamp = Stopwatch.GetTimestamp(),
            BuildScene = ShowcaseScene.Build,
        };
        using var game = new DesktopGame(options, log);
        game.Run();
        return game.ExitCode;
    }
}
