/*
 * Plays two roles. Called without a mode, Run acts as the parent: it starts this same assembly
 * once as "bare" and once as "ours", then starts toyarmory.dll five times, and prints the
 * comparison. Called with a mode, it opens one FrameGame window and prints a single result line,
 * the only thing that passes from child to parent. Inside the window, LoadContent prepares one of
 * the two sides, then Draw both renders and takes the measurements until it calls Exit; only then
 * does RunWindow sort and report them. SpritePlace and LabelPlace keep the two pictures alike, and
 * SceneBench's bare loop uses them too.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Desktop;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaGame = Microsoft.Xna.Framework.Game;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ToyArmory.Bench.Desktop;

/// <summary>
/// Frame time of 500 sprites and 100 labels drawn by the game's passes against a bare MonoGame loop drawing the
/// same with SpriteBatch, each in its own process and window, frames unthrottled (no vertical sync, no fixed
/// step); and the time from start to the first frame of `toyarmory`.
/// </summary>
public static partial class DrawBench
{
    public const int Sprites = 500;
    public const int Labels = 100;
    /// <summary>
    /// Frames drawn before anything is recorded. It must stay at least 1, because the first Draw
    /// has no earlier timestamp to measure from.
    /// </summary>
    public const int Warmup = 120;
    public const int Measured = 600;
    public const int Width = 1280;
    public const int Height = 720;

    public static int Run(string[] args)
    {
        // The child's way in: the parent passes the mode through "desktop-draw", so it arrives
        // here as the first argument. Without this branch a child would start children of its own.
        if (args.Length > 0 && args[0] is "ours" or "bare") return RunWindow(args[0] == "ours");
        var bare = Child("bare");
        var ours = Child("ours");
        var starts = new List<double>();
        for (var i = 0; i < 5; i++) starts.Add(FirstFrameMs());
        // Sorted so that starts[2] is the median of five. A run without a figure is NaN, which
        // sorts before the numbers, so the median is still a number with up to two such runs.
        starts.Sort();
        Console.WriteLine($"{"loop",-22}{"median ms",12}{"p99 ms",10}{"alloc B/frame",16}");
        Console.WriteLine($"{"bare SpriteBatch",-22}{bare.Median,12:0.00}{bare.P99,10:0.00}{bare.Alloc,16:0}");
        Console.WriteLine($"{"game passes",-22}{ours.Median,12:0.00}{ours.P99,10:0.00}{ours.Alloc,16:0}");
        Console.WriteLine($"ratio (median) {ours.Median / bare.Median:0.00}x, (p99) {ours.P99 / bare.P99:0.00}x; target <= 1.5x");
        Console.WriteLine($"toyarmory start to first frame: median {starts[2]:0} ms (runs: {string.Join(", ", starts.Select(s => s.ToString("0", CultureInfo.InvariantCulture)))}); target <= 2000 ms");
        return 0;
    }

    private sealed record Figures(double Median, double P99, double Alloc);

    /// <summary>
    /// Runs one side in a fresh process and reads its figures back from standard output. A run
    /// without a result line throws with the text it did print, since no ratio can be formed
    /// without it.
    /// </summary>
    private static Figures Child(string mode)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(DrawBench).Assembly.Location);
        info.ArgumentList.Add("desktop-draw");
        info.ArgumentList.Add(mode);
        using var process = Process.Start(info)!;
        // Read to the end before waiting: a child that fills the pipe would block on its write and
        // never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var m = ResultLine().Match(output);
        if (!m.Success) throw new InvalidOperationException($"{mode} run gave no figures: {output}");
        double P(int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        return new Figures(P(1), P(2), P(3));
    }

    /// <summary>
    /// Starts the game for a single frame and takes the time it reports itself on standard error,
    /// in whole milliseconds. It needs toyarmory.dll beside the bench's own output. A missing line
    /// gives NaN rather than an exception, so the frame figures already measured are still printed.
    /// </summary>
    private static double FirstFrameMs()
    {
        var app = Path.Combine(AppContext.BaseDirectory, "toyarmory.dll");
        // A new, empty folder per run, so that no start finds data left by the one before.
        var data = Directory.CreateTempSubdirectory("toyarmory-bench-").FullName;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { app, "--frames", "1", "--size", $"{Width}x{Height}", "--data", data }) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Directory.Delete(data, true);
        var m = FirstFrameLine().Match(errors);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    /// <summary>
    /// Must match the line RunWindow prints, such as "result median=2.345 p99=4.100 alloc=512".
    /// Both ends use the invariant culture, so the decimal sign is a point on every machine.
    /// </summary>
    [GeneratedRegex(@"result median=([\d.]+) p99=([\d.]+) alloc=([\d.]+)")]
    private static partial Regex ResultLine();

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex FirstFrameLine();

    private static int RunWindow(bool ours)
    {
        using var game = new FrameGame(ours);
        game.Run();
        var times = game.Times;
        // Sorts the game's own array in place, which is fine only because the loop has ended. With
        // 600 times the median is element 300 and the p99 element 594, leaving five slower frames
        // above it.
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result median={times[times.Length / 2]:0.000} p99={times[(int)(times.Length * 0.99)]:0.000} alloc={game.AllocatedPerFrame:0}"));
        return 0;
    }

    /// <summary>Where sprite i stands, in world units (a camera of half-height 3.6 shows 100 px per unit).</summary>
    public static Vector2 SpritePlace(int i) => new(-6.2f + i % 25 * 0.5f, -3.3f + i / 25 * 0.33f);

    /// <summary>
    /// Ten labels to a row, filled from the bottom up: label 37 is column 7 of row 3, at (-5.8 +
    /// 8.75, -3.2 + 2.1) = (2.95, -1.1).
    /// </summary>
    public static Vector2 LabelPlace(int i) => new(-5.8f + i % 10 * 1.25f, -3.2f + i / 10 * 0.7f);

    private sealed class FrameGame : XnaGame
    {
        private readonly bool _ours;
        private readonly Microsoft.Xna.Framework.GraphicsDeviceManager _graphics;
        /// <summary>
        /// Built once in the constructor, so that making the strings does not count as allocation
        /// in the measured frames.
        /// </summary>
        private readonly string[] _texts = new string[Labels];
        private int _frame;
        private long _last;
        private long _allocStart;
        private FontSystem _fonts = null!;
        private SpriteBatch _batch = null!;
        private Microsoft.Xna.Framework.Graphics.Texture2D _bareTexture = null!;
        private DrawContext _context = null!;
        private DrawKit _kit = null!;
        private WorldRenderer _world = null!;
        private UiRenderer _ui = null!;

        public FrameGame(bool ours)
        {
            _ours = ours;
            _graphics = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
            {
                SynchronizeWithVerticalRetrace = false,
                GraphicsProfile = GraphicsProfile.HiDef,
                PreferredBackBufferWidth = Width,
                PreferredBackBufferHeight = Height,
                PreferredDepthStencilFormat = DepthFormat.Depth24,
            };
            // With a fixed step the loop would wait for its next tick, and the times would show
            // the step instead of the drawing.
            IsFixedTimeStep = false;
            for (var i = 0; i < Labels; i++) _texts[i] = "label " + i;
        }

        public double[] Times { get; } = new double[Measured];
        public double AllocatedPerFrame { get; private set; }

        /// <summary>
        /// Loads the font and batch for both sides, then only what the chosen side draws with; the
        /// other side's fields stay null, so Draw must branch on the same _ours.
        /// </summary>
        protected override void LoadContent()
        {
            _fonts = new FontSystem();
            _fonts.AddFont(File.ReadAllBytes(FontLocator.Find()));
            _batch = new SpriteBatch(GraphicsDevice);
            var pixels = ShowcaseScene.Solid(32, 32, 255, 200, 80);
            if (!_ours)
            {
                _bareTexture = new Microsoft.Xna.Framework.Graphics.Texture2D(GraphicsDevice, 32, 32);
                _bareTexture.SetData(pixels.Pixels);
                return;
            }
            var engine = new Engine(new EngineOptions { Clock = new ManualClock(), DataFolder = Path.GetTempPath(), ScreenWidth = Width, ScreenHeight = Height });
            var cameraObject = new GameObject(engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
            cameraObject.Transform.Position = new Vector3(0, 0, -10);
            // Half the view's height in world units: 720 / 200 = 3.6, so 7.2 units fill 720
            // pixels, the 100 pixels per unit that DrawBare assumes.
            cameraObject.AddComponent<Camera>().OrthographicSize = Height / 200f;
            var sprite = new Sprite(pixels, 100f);
            for (var i = 0; i < Sprites; i++)
            {
                var go = new GameObject(engine, "s" + i);
                go.Transform.Position = new Vector3(SpritePlace(i), 0);
                go.AddComponent<SpriteRenderer>().Sprite = sprite;
            }
            for (var i = 0; i < Labels; i++)
            {
                var go = new GameObject(engine, "l" + i);
                go.Transform.Position = new Vector3(LabelPlace(i), 0);
                var label = go.AddComponent<WorldLabel>();
                label.Text = _texts[i];
                label.FontSize = 24;
                label.CharacterSize = 0.28f;
            }
            _kit = new DrawKit(GraphicsDevice);
            _world = new WorldRenderer(_kit);
            _ui = new UiRenderer(_kit);
            _context = new DrawContext
            {
                Device = GraphicsDevice,
                SpriteBatch = _batch,
                Textures = new TextureCache(GraphicsDevice),
                Fonts = _fonts,
                Panels = new PanelPainter(GraphicsDevice),
                Engine = engine,
                Width = Width,
                Height = Height,
            };
        }

        protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
        {
            var now = Stopwatch.GetTimestamp();
            var index = _frame - Warmup;
            if (index == 0) _allocStart = GC.GetAllocatedBytesForCurrentThread();
            // The time from the previous Draw to this one, so it covers the whole loop, presenting
            // included, and not just the drawing calls. The upper bound matters on the last call,
            // where index is 600, one past the array.
            if (index >= 0 && index < Measured) Times[index] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            _last = now;
            // True on call 721, which draws nothing and only closes the count: allocation is taken
            // from the start of index 0 to here, exactly 600 frames, on this thread alone.
            if (++_frame > Warmup + Measured)
            {
                AllocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - _allocStart) / (double)Measured;
                Exit();
                return;
            }
            if (_ours)
            {
                GraphicsDevice.Clear(XnaColor.Black);
                _world.Draw(_context);
                _ui.Draw(_context);
            }
            else DrawBare();
            base.Draw(gameTime);
        }

        // The same picture straight through SpriteBatch: pixels from the world places at 100 px per unit.
        private void DrawBare()
        {
            GraphicsDevice.Clear(new XnaColor(0.19f, 0.3f, 0.47f));
            // Deferred keeps the order of the calls, so the labels lie over the sprites, and lets
            // neighbouring draws with the same texture go out together.
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            for (var i = 0; i < Sprites; i++)
            {
                var p = SpritePlace(i);
                // World y points up and screen y down, hence the minus; 16 is half the texture, to
                // centre it. Sprite 0 at (-6.2, -3.3) lands at (640 - 620 - 16, 360 + 330 - 16) =
                // (4, 674).
                _batch.Draw(_bareTexture, new XnaVector2(Width / 2f + p.X * 100 - 16, Height / 2f - p.Y * 100 - 16), XnaColor.White);
            }
            var font = _fonts.GetFont(24);
            for (var i = 0; i < Labels; i++)
            {
                var p = LabelPlace(i);
                font.DrawText(_batch, _texts[i], new XnaVector2(Width / 2f + p.X * 100 - 40, Height / 2f - p.Y * 100 - 14), XnaColor.White);
            }
            _batch.End();
        }
    }
}
