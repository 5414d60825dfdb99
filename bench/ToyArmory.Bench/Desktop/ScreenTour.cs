using System.Diagnostics;
using ToyArmory.Cli;
using ToyArmory.Desktop;
using ToyArmory.Game;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;
using ToyArmory.Sim;

namespace ToyArmory.Bench.Desktop;

/// <summary>
/// <c>desktop-tour SCRIPT OUT.png [WxH] [SCENE] [FRAMES] [ads]</c>: plays the game in a real window, drives it with a
/// sim input script (tap, tapobj, click, back) and saves the last frame, for looking at screens reached by input.
/// </summary>
public static class ScreenTour
{
    public static int Run(string[] args)
    {
        var steps = InputScriptParser.Parse(File.ReadAllText(args[0]));
        var size = (args.Length > 2 ? args[2] : "1280x720").Split('x');
        var scene = args.Length > 3 ? int.Parse(args[3]) : 1;
        var frames = args.Length > 4 && args[4] != "" ? int.Parse(args[4]) : (int)Math.Ceiling(((steps.Count > 0 ? steps[^1].Time : 0) + 1) * 60);
        var log = new Log();
        log.Written += entry => Console.Error.WriteLine(entry.Level == LogLevel.Info ? entry.Text : $"{entry.Level}: {entry.Text}");
        // The demo banner set, served in-process as `play` does, so the carousel's pictures show.
        using var banners = PlayBanners.Start(null);
        var options = new PlayOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("toyarmory-tour-").FullName,
            Size = (int.Parse(size[0]), int.Parse(size[1])),
            Frames = frames,
            Screenshot = Path.GetFullPath(args[1]),
            NoAds = !(args.Length > 5 && args[5] == "ads"),
            StartTimestamp = Stopwatch.GetTimestamp(),
            Configuration = banners.Configuration,
            BuildScene = engine =>
            {
                Engine.RegisterScriptAssembly(GameSetup.ScriptAssembly);
                GameSetup.Register(engine);
                engine.Scenes.LoadSceneNow(scene);
                new GameObject(engine, "TourDriver").AddComponent<TourDriver>().Steps = steps;
            },
        };
        using var game = new DesktopGame(options, log);
        game.Run();
        return game.ExitCode;
    }

    /// <summary>Plays the steps on the frame clock (60 frames a second); a tap releases in the next frame.</summary>
    private sealed class TourDriver : Script
    {
        public IReadOnlyList<InputStep> Steps = [];
        private int _next;
        private System.Numerics.Vector2? _release;
        private int _frames;

        protected override void Awake() => DontDestroyOnLoad(GameObject);

        protected override void Update()
        {
            _frames++;
            if (_release is { } up)
            {
                Engine.Input.QueuePointer(PointerEventKind.Up, up);
                _release = null;
                return;
            }
            if (_next >= Steps.Count || Steps[_next].Time > _frames / 60.0) return;
            var step = Steps[_next++];
            switch (step.Verb)
            {
                case InputVerb.Tap:
                    Press(step.Point);
                    break;
                case InputVerb.TapObj or InputVerb.Click:
                    var target = ObjectLocator.Find(Engine, step, "tapobj");
                    Press(ObjectLocator.ScreenCentre(Engine, target, step, "tapobj"));
                    break;
                case InputVerb.Back:
                    Engine.Input.QueueBack();
                    break;
            }
        }

        private void Press(System.Numerics.Vector2 point)
        {
            Engine.Input.QueuePointer(PointerEventKind.Down, point);
            _release = point;
        }
    }
}
