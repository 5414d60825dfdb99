/*
 * Opens a game window on a virtual display and lets tests draw in it from their own threads.
 * Render and OnDevice put a job in a queue, block until the one graphics thread has run it, and
 * throw on the caller's side if it failed. The constructor starts the display, then the thread,
 * and waits for a first frame; if that does not work, SkipReason says why, and a test has to look
 * at it before asking for a picture. Each Render builds a new engine and new drawing tools, and
 * shares only the device and the fonts with other calls.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Desktop;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Runtime;
using ToyArmory.Tests.Desktop;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ToyArmory.Tests.Rendering;

/// <summary>
/// A real MonoGame window under Xvfb that draws scenes through the world and interface passes into an off-screen
/// picture of a chosen size. OpenGL belongs to the thread that made it, so all GPU work runs on one thread of ours.
/// </summary>
public sealed class GpuHarness : IDisposable
{
    private readonly XvfbSession _display;
    /// <summary>
    /// Jobs run one at a time in the order they were added. Completing the collection ends the
    /// thread's loop, and with it the thread.
    /// </summary>
    private readonly BlockingCollection<Action> _work = new();
    /// <summary>
    /// Null when no display could be started; nothing takes jobs from the queue then, which is why
    /// SkipReason has to be checked first.
    /// </summary>
    private readonly Thread? _thread;
    private HarnessGame? _game;
    private Exception? _startFailure;

    public GpuHarness()
    {
        _display = XvfbSession.Start();
        if (_display.Display == null)
        {
            SkipReason = _display.SkipReason;
            return;
        }
        // SDL reads the C environment, which Environment.SetEnvironmentVariable does not change on Unix.
        setenv("DISPLAY", _display.Display, 1);
        // SDL's dummy driver needs no sound device. Both variables have to be set before the game
        // is made, as SDL reads them when it starts.
        setenv("SDL_AUDIODRIVER", "dummy", 1);
        var started = new ManualResetEventSlim();
        _thread = new Thread(() =>
        {
            try
            {
                _game = new HarnessGame();
                // One frame makes the game set up its window and device, so a missing OpenGL shows
                // here as an exception and the device is ready for the first job.
                _game.RunOneFrame();
            }
            catch (Exception e)
            {
                _startFailure = e;
            }
            // Set after a failure too, or the constructor would wait forever. The loop below also
            // runs then, so that Dispose can still queue its job and join the thread.
            started.Set();
            foreach (var job in _work.GetConsumingEnumerable()) job();
        })
        { IsBackground = true, Name = "gpu" };
        _thread.Start();
        started.Wait();
        if (_startFailure != null) SkipReason = "no OpenGL window could be opened: " + _startFailure.Message;
    }

    public string? SkipReason { get; }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    /// <summary>Builds a scene into a fresh engine with a screen of this size and returns what the passes draw.</summary>
    public Picture Render(int width, int height, Action<Engine> build, Action<WorldRenderer>? configure = null)
    {
        // Both are written on the graphics thread and read here only after done has been set.
        Picture? picture = null;
        Exception? failure = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try
            {
                picture = _game!.Render(width, height, build, configure);
            }
            catch (Exception e)
            {
                // Kept for the caller: an exception that left the job would end the graphics
                // thread and every later job with it.
                failure = e;
            }
            done.Set();
        });
        done.Wait();
        if (failure != null) throw new InvalidOperationException("rendering failed", failure);
        return picture!;
    }

    /// <summary>Runs <paramref name="work"/> on the harness's graphics device, on its thread.</summary>
    public T OnDevice<T>(Func<Microsoft.Xna.Framework.Graphics.GraphicsDevice, T> work)
    {
        // The default is never returned for failed work, since the throw below comes first.
        T result = default!;
        Exception? failure = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try { result = work(_game!.GraphicsDevice); }
            catch (Exception e) { failure = e; }
            done.Set();
        });
        done.Wait();
        if (failure != null) throw new InvalidOperationException("device work failed", failure);
        return result;
    }

    public void Dispose()
    {
        // The game is disposed by a last job, on the thread that owns its OpenGL context. The
        // order matters: queue the job, close the queue, wait up to ten seconds for the thread,
        // and only then take away the display that the window lives on.
        _work.Add(() => _game?.Dispose());
        _work.CompleteAdding();
        _thread?.Join(10000);
        _display.Dispose();
    }

    private sealed class HarnessGame : Microsoft.Xna.Framework.Game
    {
        private FontSystem? _fonts;

        public HarnessGame()
        {
            // The manager registers itself with the game, so no reference is kept. The small back
            // buffer does not limit pictures, which are drawn into a target of their own size.
            _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
            {
                GraphicsProfile = GraphicsProfile.HiDef,
                PreferredBackBufferWidth = 64,
                PreferredBackBufferHeight = 64,
                PreferredDepthStencilFormat = DepthFormat.Depth24,
            };
        }

        public Picture Render(int width, int height, Action<Engine> build, Action<WorldRenderer>? configure)
        {
            // Loaded at the first picture and kept until the game is disposed.
            _fonts ??= LoadFonts();
            var engine = new Engine(new EngineOptions
            {
                Clock = new StillClock(),
                DataFolder = Path.GetTempPath(),
                ScreenWidth = width,
                ScreenHeight = height,
            });
            // The engine is never stepped here, so the scene is drawn just as build leaves it.
            build(engine);
            var device = GraphicsDevice;
            using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24);
            using var kit = new DrawKit(device);
            using var textures = new TextureCache(device);
            using var batch = new SpriteBatch(device);
            using var panels = new PanelPainter(device);
            var context = new DrawContext
            {
                Device = device,
                SpriteBatch = batch,
                Textures = textures,
                Fonts = _fonts,
                Panels = panels,
                Engine = engine,
                Width = width,
                Height = height,
            };
            device.SetRenderTarget(target);
            device.Clear(XnaColor.Black);
            var world = new WorldRenderer(kit);
            configure?.Invoke(world);
            world.Draw(context);
            // Drawn after the world into the same target, so widgets lie over sprites and meshes.
            new UiRenderer(kit).Draw(context);
            // The target is unbound before its pixels are read back.
            device.SetRenderTarget(null);
            var pixels = new XnaColor[width * height];
            target.GetData(pixels);
            return new Picture(width, height, pixels);
        }

        private static FontSystem LoadFonts()
        {
            var fonts = new FontSystem();
            fonts.AddFont(File.ReadAllBytes(FontLocator.Find()));
            return fonts;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) _fonts?.Dispose();
            base.Dispose(disposing);
        }
    }

    private sealed class StillClock : IClock
    {
        public double Seconds => 0;
        public DateTime LocalNow => new(2026, 1, 1);
    }
}

/// <summary>A drawn picture, rows from the top as the window shows them.</summary>
public sealed class Picture(int width, int height, XnaColor[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The pixel at column x, row y counted from the top.</summary>
    public XnaColor At(int x, int y) => pixels[y * Width + x];

    /// <summary>The pixel under a screen point of the runtime (origin bottom-left).</summary>
    public XnaColor AtScreen(float x, float y) => At((int)x, Height - 1 - (int)y);

    /// <summary>How many pixels of the block (columns x0..x1, rows y0..y1 from the top, ends excluded) match.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<XnaColor, bool> match)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (match(At(x, y))) n++;
        return n;
    }

    /// <summary>
    /// The three colour tests leave some room for rounding but turn down blends: half red over blue
    /// is about (128, 0, 128) and passes none of them.
    /// </summary>
    public static bool IsRed(XnaColor c) => c.R > 200 && c.G < 60 && c.B < 60;
    public static bool IsGreen(XnaColor c) => c.G > 200 && c.R < 60 && c.B < 60;
    public static bool IsBlue(XnaColor c) => c.B > 200 && c.R < 60 && c.G < 60;
}

/// <summary>
/// Test classes naming this collection share one harness, and xUnit does not run them in parallel
/// with each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GpuCollection : ICollectionFixture<GpuHarness>
{
    public const string Name = "gpu window";
}
