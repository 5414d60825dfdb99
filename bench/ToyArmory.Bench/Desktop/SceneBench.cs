using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using ToyArmory.Desktop;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;
using ToyArmory.Sim;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ToyArmory.Bench.Desktop;

/// <summary>
/// <c>desktop-scenes [WxH] [FRAMES] [SCENE,...]</c>: the real game window, unthrottled (no vertical sync) with the engine on a fixed
/// 1/60 s step, plays each named scene from an input script and measures its frames; while a scene is measured the same
/// window draws the bare loop (500 sprites and 100 strings straight through SpriteBatch) in turns of 20 frames, so
/// every scene has its own interleaved baseline (during bare frames the scene's update still runs, undrawn). Prints per scene the frame time (median, p99), the draw time, the main thread's
/// CPU time and bytes allocated per frame, and the ratio of the scene's median frame to the bare loop's.
/// </summary>
public static class SceneBench
{
    public const int DefaultMeasuredFrames = 300;
    /// <summary>Frames after a scene is loaded and its script has brought it where it is measured.</summary>
    private const int SettleFrames = 60;

    public static int Run(string[] args)
    {
        var size = (args.Length > 0 ? args[0] : "1280x720").Split('x');
        var measured = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultMeasuredFrames;
        var log = new Log();
        log.Written += entry => { if (entry.Level == LogLevel.Error) Console.Error.WriteLine($"{entry.Level}: {entry.Text}"); };
        var plan = Scenarios.All();
        // A third argument keeps only the named scenes (comma-separated), after the warm-up round.
        if (args.Length > 2)
        {
            var wanted = args[2].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            var unknown = wanted.Where(name => plan.All(s => !string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase))).ToList();
            if (unknown.Count > 0)
            {
                Console.Error.WriteLine($"desktop-scenes: no scene named {string.Join(", ", unknown)} (scenes: {string.Join(", ", plan.Where(s => s.Reported).Select(s => s.Name))})");
                return 1;
            }
            plan = plan.Where(s => !s.Reported || wanted.Contains(s.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        }
        var recorder = new FrameRecorder(plan.Count, measured);
        DesktopGame? window = null;
        var dataFolder = Directory.CreateTempSubdirectory("toyarmory-bench-scenes-").FullName;
        // A first start shows the keys' help over the game until a key is pressed: not part of any scene.
        new DesktopSettings(dataFolder, log).SetKeyHelpSeen();
        var windowSize = (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
        var options = new PlayOptions
        {
            DataFolder = dataFolder,
            Size = windowSize,
            NoAds = true,
            Unthrottled = true,
            Seed = 1,
            StartTimestamp = Stopwatch.GetTimestamp(),
            Report = _ => { },
            BuildScene = engine =>
            {
                Engine.RegisterScriptAssembly(GameSetup.ScriptAssembly);
                GameSetup.Register(engine);
                engine.Scenes.LoadSceneNow(1);
                var driver = new GameObject(engine, "BenchDriver").AddComponent<SceneBenchDriver>();
                driver.Plan = plan;
                driver.Recorder = recorder;
                driver.Window = window!;
                driver.Size = windowSize;
            },
        };
        using (window = new DesktopGame(options, log))
        {
            window.Run();
        }
        Console.WriteLine(recorder.Table(plan));
        return 0;
    }

    /// <summary>Thread CPU time in milliseconds (Linux's per-thread clock; 0 where there is none).</summary>
    internal static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        return clock_gettime(3 /* CLOCK_THREAD_CPUTIME_ID */, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    /// <summary>One named scene: the build number loaded, then the steps a player takes from there (times from the load).</summary>
    public sealed record Scenario(string Name, int Scene, double SettleSeconds, Func<Engine, IReadOnlyList<InputStep>> Script)
    {
        /// <summary>False for the warm-up round, which lets the JIT and the caches settle and is not reported.</summary>
        public bool Reported { get; init; } = true;
    }

    /// <summary>What each measured scene is and what the player does in it.</summary>
    public static class Scenarios
    {
        public static List<Scenario> All()
        {
            var list = new List<Scenario>
            {
                new("warm-up", 1, 3.0, _ => Parse("1.2 tapobj Splash")) { Reported = false },
                new("splash", 1, 1.5, _ => []),
                new("menu", 1, 2.5, _ => Parse("1.2 tapobj Splash")),
                new("stage firing", 1, 5.5, _ => Firing()),
                new("hub", 1, 2.5, _ => Parse("1.5 tapobj MiniGamesButton")),
            };
            foreach (var game in MiniGameCatalogue.Games.Where(g => g.IsBuilt))
                list.Add(new(game.SceneName, game.BuildNumber, 1.2, PlayTapping));
            return list;
        }

        private static IReadOnlyList<InputStep> Parse(string text) => InputScriptParser.Parse(text);

        // The weapon of the first holder loaded, cocked and fired every quarter second; out of bullets the trigger
        // still clicks, as a player keeps pulling it.
        private static IReadOnlyList<InputStep> Firing()
        {
            var lines = new List<string> { "1.2 tapobj Splash", "2.6 tapobj HolderObj1", "3.6 tapobj magacin", "4.8 tapobj magacin", "5.1 tapobj repetir" };
            for (var t = 5.5; t < 5.5 + 60; t += 0.25) lines.Add(string.Create(CultureInfo.InvariantCulture, $"{t:0.00} tapobj okidac"));
            return Parse(string.Join('\n', lines));
        }

        // The start button, then a tap on the playfield every half second (the middle, a little below centre).
        private static IReadOnlyList<InputStep> PlayTapping(Engine engine)
        {
            var start = engine.Objects.Find(FrameNames.Buttons.Play) != null ? FrameNames.Buttons.Play : "PlayVsComputerButton";
            var steps = new List<InputStep>(Parse($"0.4 click {start}"));
            var at = new Vector2(engine.Screen.Width / 2f, engine.Screen.Height * 0.4f);
            for (var t = 0.8; t < 60; t += 0.5) steps.Add(new InputStep(0, t, InputVerb.Tap) { Point = at });
            return steps;
        }
    }

    /// <summary>Frames of one kind in a row while a scene is measured: the scene and the bare loop take turns.</summary>
    private const int TurnFrames = 20;

    private enum Phase { Settling, Measuring, Done }

    /// <summary>Loads each scenario's scene, plays its script, and tells the recorder what the frames are.</summary>
    private sealed class SceneBenchDriver : Script, IScriptedInputTarget
    {
        public List<Scenario> Plan = [];
        public FrameRecorder Recorder = null!;
        public DesktopGame Window = null!;
        /// <summary>The landscape size every scene is measured at; a portrait scene gets it turned.</summary>
        public (int Width, int Height) Size;
        private int _index = -1;
        private int _framesInPhase;
        private Phase _phase = Phase.Done;
        private InputScriptPlayer? _player;
        private IReadOnlyList<InputStep>? _steps;
        private double _sceneTime;
        private bool _hooked;

        Engine IScriptedInputTarget.Engine => Engine;

        protected override void Awake() => DontDestroyOnLoad(GameObject);

        protected override void Update()
        {
            if (!_hooked) HookPasses();
            _player?.AfterFrame();
            _framesInPhase++;
            switch (_phase)
            {
                case Phase.Done when _index < 0 && _framesInPhase > 30: // the start scene's first frames
                case Phase.Measuring when Recorder.Full(_index):
                    Next();
                    return;
                case Phase.Measuring when _framesInPhase % TurnFrames == 0:
                    Recorder.Begin(_index, Recorder.Kind == FrameKind.Scene ? FrameKind.Bare : FrameKind.Scene);
                    break;
                case Phase.Settling when _framesInPhase >= (int)(Plan[_index].SettleSeconds * 60):
                    if (Environment.GetEnvironmentVariable("BENCH_SCENES_TRACE") != null)
                        Console.Error.WriteLine($"{Plan[_index].Name}: MenuInt {Game.Shell.MainController.MenuLevel}, roots " +
                            string.Join(", ", Engine.Objects.Roots().Where(r => r.ActiveSelf).Select(r => r.Name)));
                    Enter(Phase.Measuring);
                    break;
            }
            // A scene turns the window as large as the display allows for its shape; measured, it has the asked size.
            if (_phase == Phase.Settling && _framesInPhase == 3) KeepSize();
            if (_phase is Phase.Settling or Phase.Measuring)
            {
                // The script's steps are timed from the load; they are built once the scene's first frame has laid it out.
                if (_player == null && _framesInPhase >= 2)
                {
                    _steps = Plan[_index].Script(Engine);
                    _player = new InputScriptPlayer(_steps, this, e => Engine.Log.Error($"bench script {e.Message}; roots: {string.Join(", ", Engine.Objects.Roots().Select(r => r.Name + (r.ActiveSelf ? "" : "(off)")))}"));
                }
                _sceneTime += 1.0 / 60;
                _player?.BeforeFrame(_sceneTime);
            }
        }

        private void KeepSize()
        {
            var screen = Engine.Screen;
            var (w, h) = screen.Width >= screen.Height ? Size : (Size.Height, Size.Width);
            if (screen.Width != w || screen.Height != h) Window.ResizeWindow(w, h);
        }

        private void HookPasses()
        {
            _hooked = true;
            var passes = Window.Passes.ToList();
            Window.Passes.Clear();
            Window.Passes.Add(new MeasuredPass(passes, Recorder));
        }

        private void Next()
        {
            _index++;
            if (_index >= Plan.Count)
            {
                Recorder.Stop();
                Window.Exit();
                _phase = Phase.Done;
                return;
            }
            _player = null;
            _sceneTime = 0;
            // The start scene lays out the level its class-wide state holds: each of its scenarios begins at the splash.
            Game.Shell.MainController.MenuLevel = 0;
            Engine.Scenes.LoadScene(Plan[_index].Scene);
            Enter(Phase.Settling);
        }

        private void Enter(Phase phase)
        {
            _phase = phase;
            _framesInPhase = 0;
            Recorder.Begin(_index, phase == Phase.Measuring ? FrameKind.Scene : FrameKind.None);
        }

        public void Pointer(PointerEventKind kind, Vector2 point) => Engine.Input.QueuePointer(kind, point);
        public void Back() => Engine.Input.QueueBack();
        public void Key(InputStep step, bool down) { }
        public void Callback(string objectName, string method, string? argument) { }
        public void Dump() { }
    }

    internal enum FrameKind { None, Scene, Bare }

    /// <summary>Draws the game's passes, or the bare loop in a bare block, and records each frame.</summary>
    private sealed class MeasuredPass(List<IDrawPass> game, FrameRecorder recorder) : IDrawPass
    {
        private XnaTexture? _sprite;
        private readonly string[] _texts = Enumerable.Range(0, DrawBench.Labels).Select(i => "label " + i).ToArray();

        public void Draw(DrawContext context)
        {
            var start = Stopwatch.GetTimestamp();
            recorder.Window(context.Width, context.Height);
            if (recorder.Kind == FrameKind.Bare) DrawBare(context);
            else foreach (var pass in game) pass.Draw(context);
            recorder.Frame(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // DrawBench's bare loop: the same 500 sprites and 100 strings around the window's centre, 100 px per unit.
        private void DrawBare(DrawContext context)
        {
            if (_sprite == null)
            {
                _sprite = new XnaTexture(context.Device, 32, 32);
                _sprite.SetData(ShowcaseScene.Solid(32, 32, 255, 200, 80).Pixels);
            }
            var batch = context.SpriteBatch;
            // The bare loop's one clear: the window's, which in a scene the world pass does in its first camera's.
            if (context.WindowBackground is { } background) context.Device.Clear(background);
            batch.Begin(Microsoft.Xna.Framework.Graphics.SpriteSortMode.Deferred, Microsoft.Xna.Framework.Graphics.BlendState.AlphaBlend,
                Microsoft.Xna.Framework.Graphics.SamplerState.LinearClamp);
            float cx = context.Width / 2f, cy = context.Height / 2f;
            for (var i = 0; i < DrawBench.Sprites; i++)
            {
                var p = DrawBench.SpritePlace(i);
                batch.Draw(_sprite, new XnaVector2(cx + p.X * 100 - 16, cy - p.Y * 100 - 16), XnaColor.White);
            }
            var font = context.Fonts.GetFont(24);
            for (var i = 0; i < DrawBench.Labels; i++)
            {
                var p = DrawBench.LabelPlace(i);
                font.DrawText(batch, _texts[i], new XnaVector2(cx + p.X * 100 - 40, cy - p.Y * 100 - 14), XnaColor.White);
            }
            batch.End();
        }
    }

    /// <summary>Per frame: the time since the last frame, the draw time, thread CPU and bytes allocated; kept in
    /// arrays made up front so that recording allocates nothing.</summary>
    internal sealed class FrameRecorder
    {
        private readonly double[][] _frame, _draw, _cpu;
        private readonly long[][] _alloc;
        private readonly int[] _count;
        private readonly (int Width, int Height)[] _window;
        private int _slot = -1;
        private long _lastTime;
        private double _lastCpu;
        private long _lastAlloc;

        public FrameRecorder(int scenarios, int measured)
        {
            Measured = measured;
            var slots = scenarios * 2;
            _frame = new double[slots][];
            _draw = new double[slots][];
            _cpu = new double[slots][];
            _alloc = new long[slots][];
            _count = new int[slots];
            _window = new (int, int)[slots];
            for (var i = 0; i < slots; i++)
            {
                _frame[i] = new double[measured];
                _draw[i] = new double[measured];
                _cpu[i] = new double[measured];
                _alloc[i] = new long[measured];
            }
        }

        public int Measured { get; }
        public FrameKind Kind { get; private set; }

        public void Begin(int scenario, FrameKind kind)
        {
            Kind = kind;
            _slot = kind == FrameKind.None ? -1 : scenario * 2 + (kind == FrameKind.Bare ? 1 : 0);
        }

        public void Stop() => Begin(0, FrameKind.None);

        /// <summary>The window's size while this slot's frames are drawn (the last one seen).</summary>
        public void Window(int width, int height)
        {
            if (_slot >= 0) _window[_slot] = (width, height);
        }

        /// <summary>Both the scene's frames and its bare frames are all measured.</summary>
        public bool Full(int scenario) => _count[scenario * 2] >= Measured && _count[scenario * 2 + 1] >= Measured;

        public void Frame(double drawMs)
        {
            var now = Stopwatch.GetTimestamp();
            var cpu = ThreadCpuMs();
            var alloc = GC.GetAllocatedBytesForCurrentThread();
            // A frame runs from this draw to the next, so its figures are the previous frame's.
            if (_slot >= 0 && _lastTime != 0 && _count[_slot] < Measured)
            {
                var i = _count[_slot]++;
                _frame[_slot][i] = Stopwatch.GetElapsedTime(_lastTime, now).TotalMilliseconds;
                _draw[_slot][i] = drawMs;
                _cpu[_slot][i] = cpu - _lastCpu;
                _alloc[_slot][i] = alloc - _lastAlloc;
            }
            _lastTime = now;
            _lastCpu = cpu;
            _lastAlloc = alloc;
        }

        public string Table(List<Scenario> plan)
        {
            var lines = new List<string>
            {
                $"{"scene",-16}{"frame med",10}{"p99",8}{"draw med",10}{"cpu/frame",10}{"B/frame",9}{"B med",7}{"bare med",10}{"ratio",7}{"ratio p99",10}{"window",11}",
            };
            for (var s = 0; s < plan.Count; s++)
            {
                var scene = s * 2;
                var bare = scene + 1;
                if (!plan[s].Reported || _count[scene] == 0 || _count[bare] == 0) continue;
                var (med, p99) = Quantiles(_frame[scene], _count[scene]);
                var (bareMed, bareP99) = Quantiles(_frame[bare], _count[bare]);
                var (drawMed, _) = Quantiles(_draw[scene], _count[scene]);
                lines.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{plan[s].Name,-16}{med,10:0.00}{p99,8:0.00}{drawMed,10:0.00}{Mean(_cpu[scene], _count[scene]),10:0.00}" +
                    $"{_alloc[scene].Take(_count[scene]).Average(),9:0}{MedianOf(_alloc[scene], _count[scene]),7}{bareMed,10:0.00}{med / bareMed,7:0.00}{p99 / bareP99,10:0.00}{$"{_window[scene].Width}x{_window[scene].Height}",11}"));
            }
            lines.Add("times in ms; cpu is the main thread's; B/frame and B med are the main thread's allocation, mean and median over the measured frames");
            return string.Join('\n', lines);
        }

        private static double Mean(double[] values, int count) => values.Take(count).Average();

        private static long MedianOf(long[] values, int count) => values.Take(count).Order().ElementAt(count / 2);

        private static (double Median, double P99) Quantiles(double[] values, int count)
        {
            var sorted = values.Take(count).Order().ToArray();
            return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]);
        }
    }
}
