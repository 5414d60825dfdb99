using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Host;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Services;
using GameTime = Microsoft.Xna.Framework.GameTime;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ToyArmory.Desktop;

/// <summary>
/// The game window. Update latches input and steps the engine (frame steps 1-5); Draw draws the passes,
/// the host's overlays on top, then ends the engine's frame (step 6). A frame whose Draw MonoGame skips
/// (minimised window, catch-up) is ended before the next one starts, so the engine's frames never overlap.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    private static readonly XnaColor Background = new(18, 20, 28);

    /// <summary>One window frame: the engine's step when a script drives it, and the unit of the run clock.</summary>
    private const double RunFrameTime = 1.0 / 60;

    /// <summary>How often (in frames) the window's placement is written when it has changed.</summary>
    private const int PlacementSaveFrames = 60;

    private readonly PlayOptions _options;
    private readonly Log _log;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopClock _clock = new();
    private readonly DesktopInput _input = new();
    private readonly List<IDrawPass> _passes = [];
    private readonly List<HostButtonArea> _hostButtons = [];
    private readonly Action<PointerEventKind, System.Numerics.Vector2> _pointerSink;
    private readonly Action<int, PointerEventKind, System.Numerics.Vector2> _furtherTouchSink;
    private readonly HashSet<int> _gameHeldTouches = [];

    private Engine _engine = null!;
    private DesktopHost _host = null!;
    private MonoGameAudioOutput _audio = null!;
    // The first second is start-up: loading, first draws and uploads.
    private readonly FrameAllocations _allocations = new(startUpFrames: 60);
    private SpriteBatch _batch = null!;
    private FontSystem _fonts = null!;
    private PanelPainter _panels = null!;
    private TextureCache _textures = null!;
    private HostOverlayRenderer _hostRenderer = null!;
    private HostButtonArea? _heldHostButton;
    private bool _gameHoldsPointer;
    private FrameTimeOverlay _frameOverlay = null!;
    private DrawContext _context = null!;
    private DrawKit _drawKit = null!;
    private bool _frameOpen;
    private bool _resizing;
    private long _framesDrawn;
    private double _lastDrawSeconds = -1;
    private double _rumbleUntil = -1;
    private ScriptedInput? _script;
    private TimedScreenshots? _shots;
    private long _runFrames;
    private bool _quitRequested;
    private bool _finished;
    private DesktopSettings _settings = null!;
    private WindowModes _windowModes = null!;
    private BackgroundPause _backgroundPause = null!;
    private readonly DesktopSound _sound = new();
    private KeyboardPlay _keyboardPlay = null!;
    private KeyHelpPanel _keyHelp = null!;
    private long _keyQueriesSeen;
    private WeaponHints _hints = null!;
    private WeaponHintPainter _hintPainter = null!;
    private double _slowestFrame;
    private double _slowestFrameAt;

    // SDL reads its high-density hints when it starts its video, which the base constructor does.
    static DesktopGame() => HighDensity.OptIn();

    /// <summary>The scene running now, for a crash report.</summary>
    public string SceneName => _engine?.Scenes.ActiveSceneName ?? "(no scene)";

    public DesktopGame(PlayOptions options, Log log)
    {
        _options = options;
        _log = log;
        _pointerSink = OnPointer;
        _furtherTouchSink = OnFurtherTouch;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Meshes seen from an angle need a depth buffer.
            PreferredDepthStencilFormat = DepthFormat.Depth24,
        };
        // 60 steps a second as on the phone: frame-counted game logic keeps its pace on any monitor.
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        if (options.Unthrottled)
        {
            _graphics.SynchronizeWithVerticalRetrace = false;
            IsFixedTimeStep = false;
        }
        IsMouseVisible = true;
        Window.Title = "ToyArmory";
        Window.AllowUserResizing = true;
    }

    /// <summary>Exit status of the run: non-zero when the screenshot asked for could not be saved.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Passes of the game picture, drawn in order; the world and user-interface renderers go here.</summary>
    public IList<IDrawPass> Passes => _passes;

    protected override void Initialize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (_options.Size is var (askedWidth, askedHeight) && (askedWidth > display.Width || askedHeight > display.Height))
            throw new WindowTooLargeException(askedWidth, askedHeight, display.Width, display.Height);
        _settings = new DesktopSettings(_options.DataFolder, _log);
        _windowModes = new WindowModes(Window, _settings, SetWindowSize);
        _windowModes.Start(_options.Size, _options.FullScreen, PlayOptions.MinWindowSide);
        var (width, height) = BackBufferSize();
        ReportDrawableScale();
        Window.ClientSizeChanged += OnClientSizeChanged;
        // A scripted or counted run takes no input through the window, so it never waits for the window's focus.
        _backgroundPause = new BackgroundPause(_settings.PauseInBackground && !AutomatedRun);
        _keyboardPlay = new KeyboardPlay(_pointerSink);
        _hints = new WeaponHints(_settings, enabled: !AutomatedRun || _options.Hints);
        _backgroundPause.Changed += paused => _log.Info(paused ? "window in the background: the game waits" : "window back: the game goes on");
        // Sounds wait with the game and go on from where they were.
        _backgroundPause.Changed += paused =>
        {
            if (paused) _audio.Pause();
            else _audio.Resume();
        };
        WindowIcon.TrySet(Window.Handle);

        _audio = new MonoGameAudioOutput(_log);
        _audio.OpenDevice();
        _host = new DesktopHost(new DesktopHostOptions
        {
            DataFolder = _options.DataFolder,
            Clock = _clock,
            Log = _log,
            NoAds = _options.NoAds,
            // Outside the phone there is no activity to report a language.
            Language = _options.EditorMode ? null : SystemLanguage.Detect(),
        });
        // The exit panel's Yes ends the run after the frame it was pressed in is drawn, so its screenshot is taken.
        _host.QuitRequested += () => _quitRequested = true;
        _host.RumbleRequested += Rumble;
        var links = new DesktopLinkOpener(new SystemProcessLauncher(), _host.State.ShowNotice, _log);

        _engine = new Engine(EngineOptionsFor(_options, _clock, _host, _audio, links, _log, width, height));
        _engine.Screen.OrientationRequested += OnOrientationRequested;
        Report($"seed {_engine.Options.Seed} (replay this run with --seed {_engine.Options.Seed})");
        StartGame();
        if (_options.InputSteps is { } steps)
            _script = new ScriptedInput(steps, _engine, _pointerSink, PressBack, _log, Console.OpenStandardOutput, _input.HoldScripted);
        if (_options.ScreenshotTimes.Count > 0 && _options.Screenshot is { } shot)
            _shots = new TimedScreenshots(shot, _options.ScreenshotTimes);
        base.Initialize();
    }

    /// <summary>How the window builds its engine. A scripted run's seed is sim's (see <see cref="PlayOptions.Seed"/>).</summary>
    internal static EngineOptions EngineOptionsFor(PlayOptions options, IClock clock, IHostActivity? host, IAudioOutput? audio,
        ILinkOpener? links, Log log, int width, int height) => new()
        {
            Clock = clock,
            DataFolder = options.DataFolder,
            Host = host,
            AudioOutput = audio,
            LinkOpener = links,
            Log = log,
            Seed = options.Seed ?? Random.Shared.Next(),
            ScreenWidth = width,
            ScreenHeight = height,
            EditorMode = options.EditorMode,
            Configuration = options.Configuration,
        };

    /// <summary>Where the game begins: the options' builder registers the scenes and opens the first one.</summary>
    private void StartGame() => _options.BuildScene?.Invoke(_engine);

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _fonts = new FontSystem();
        _fonts.AddFont(File.ReadAllBytes(FontLocator.Find()));
        _panels = new PanelPainter(GraphicsDevice);
        _textures = new TextureCache(GraphicsDevice);
        _hostRenderer = new HostOverlayRenderer(_panels, _fonts, _textures);
        _frameOverlay = new FrameTimeOverlay(_panels, _fonts, _host.Calls) { Visible = _options.FpsOverlay };
        _context = new DrawContext
        {
            Device = GraphicsDevice,
            SpriteBatch = _batch,
            Textures = _textures,
            Fonts = _fonts,
            Panels = _panels,
            Engine = _engine,
        };
        _drawKit = new DrawKit(GraphicsDevice);
        // The first start shows the keys once (runs for tests and reviews leave it for the player).
        _keyHelp = new KeyHelpPanel(_panels, _fonts) { Visible = !AutomatedRun && !_settings.KeyHelpSeen };
        if (_keyHelp.Visible) _settings.SetKeyHelpSeen();
        _hintPainter = new WeaponHintPainter(_fonts, _textures);
        if (_options.WarmUpTextures is { } warmUp) WarmUp(warmUp());
        _passes.Add(new EmptyScenePass());
        _passes.Add(new WorldRenderer(_drawKit));
        _passes.Add(new UiRenderer(_drawKit));
    }

    private void WarmUp(IEnumerable<ToyArmory.Runtime.Assets.Texture2D> textures)
    {
        var started = Stopwatch.GetTimestamp();
        foreach (var texture in textures) _textures.Get(texture);
        _log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"warm-up: {_textures.Count} textures on the GPU in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms"));
    }

    protected override void Update(GameTime gameTime)
    {
        if (_frameOpen) EndEngineFrame();
        _runFrames++;
        // The placement is kept as it changes, so an end without the window's own close (a signal, a crash) keeps it too.
        if (_runFrames % PlacementSaveFrames == 0 && !AutomatedRun) _windowModes.Remember();
        // A script's timing is the headless runner's: exactly 1/60 s a frame.
        var delta = _script != null || _options.Unthrottled ? RunFrameTime : gameTime.ElapsedGameTime.TotalSeconds;
        var (width, height) = BackBufferSize();

        _input.Poll(IsActive, height, _pointerSink, _furtherTouchSink);
        _input.ForwardKeys(_engine.Input);
        if (_input.OverlayTogglePressed) _frameOverlay.Visible = !_frameOverlay.Visible;
        if (_input.ScreenshotPressed) SaveScreenshotToDataFolder();
        HandleKeys();
        if (_input.FullScreenPressed) _windowModes.Toggle();
        if (_input.MutePressed) _sound.ToggleMute();
        _backgroundPause.Update(IsActive);
        _sound.SetAway(_backgroundPause.Paused);
        Microsoft.Xna.Framework.Audio.SoundEffect.MasterVolume = _sound.Volume;
        if (_backgroundPause.Paused)
        {
            // As a phone app in the background: neither the host's timers nor the game move on.
            base.Update(gameTime);
            return;
        }
        _script?.BeginFrame(RunTime);

        _host.Update(delta);
        if (_rumbleUntil >= 0 && _clock.Seconds >= _rumbleUntil) StopRumble();

        // An open host overlay stands for the phone's activity in front of the game: the game waits.
        if (!_host.State.PausesGame)
        {
            _engine.Update(delta);
            _frameOpen = true;
            _hints.Update(_engine);
        }
        _audio.Update();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var now = _clock.Seconds;
        if (_lastDrawSeconds >= 0)
        {
            _frameOverlay.Record(now - _lastDrawSeconds);
            // The first second is start-up (loading, first draws), not a frame of play.
            if (_framesDrawn >= 60 && now - _lastDrawSeconds > _slowestFrame)
                (_slowestFrame, _slowestFrameAt) = (now - _lastDrawSeconds, RunTime);
        }
        _lastDrawSeconds = now;

        var (width, height) = BackBufferSize();
        // With a scene the world pass clears the window in its first camera's clear; without, the empty-scene pass draws on it.
        if (_engine.Scenes.Active == null) GraphicsDevice.Clear(Background);
        _context.WindowBackground = _engine.Scenes.Active == null ? null : Background;
        var shake = ScreenShake.Offset(_host.State.ShakeRemaining, HostState.ShakeLength, now);
        _context.Width = width;
        _context.Height = height;
        _context.PictureTransform = Matrix.CreateTranslation(shake.X, shake.Y, 0);
        foreach (var pass in _passes) pass.Draw(_context);
        _hostRenderer.Draw(_batch, _host.State, width, height, HeldHostButton());
        if (!_host.State.PausesGame)
        {
            _hintPainter.Draw(_batch, _engine, _hints.Current, now, height);
            _keyboardPlay.Draw(_engine, _batch, _panels, height);
        }
        _keyHelp.Draw(_batch, width, height);
        _frameOverlay.Draw(_batch);
        if (_shots != null)
            foreach (var path in _shots.Due(RunTime)) SaveScreenshot(path);

        if (_frameOpen) EndEngineFrame();
        _framesDrawn++;
        // GPU copies of textures their scenes dropped without disposing them.
        if (_framesDrawn % 60 == 0) _textures.Sweep();
        if (_framesDrawn == 1)
            Report($"first frame drawn {Stopwatch.GetElapsedTime(_options.StartTimestamp).TotalMilliseconds:0} ms after start ({SinceProcessStart():0} ms after the process started)");
        // A counted run reports its memory after its first tenth and at its end, for soaks that watch it grow.
        if (_options.Frames is { } counted && counted >= 600 && _framesDrawn == counted / 10) LogMemory();
        if (_quitRequested || (_options.Frames is { } frames && _framesDrawn >= frames) || (_options.EndTime is { } end && RunTime >= end - 1e-9))
            FinishRun();
        base.Draw(gameTime);
        _allocations.FrameEnded();
    }

    /// <summary>The window's keys and the pad: help, back, Enter, full screen, mute, then the keyboard's play.</summary>
    private void HandleKeys()
    {
        if (_input.HelpPressed) _keyHelp.Visible = !_keyHelp.Visible;
        else if (_keyHelp.Visible && (_input.AnyPressed || _input.PointerPressed))
        {
            // The key that closes the help does nothing else.
            _keyHelp.Visible = false;
            return;
        }
        if (_input.BackPressed) PressBack();
        if (_input.ConfirmPressed && !_host.Confirm()) _keyboardPlay.PressFocused(_engine);
        // A scene that asked for held keys last frame plays with the arrows itself (football).
        var gameReadsKeys = _engine.Input.KeyQueries != _keyQueriesSeen;
        _keyQueriesSeen = _engine.Input.KeyQueries;
        if (_host.State.PausesGame)
        {
            if (_input.MainActionPressed) _host.Confirm();
        }
        else _keyboardPlay.Update(_engine, _input, gameReadsKeys);
    }

    /// <summary>A run for tests and reviews: driven by a script or a frame count, or taking a screenshot.</summary>
    private bool AutomatedRun => _options.InputSteps != null || _options.Frames != null || _options.EndTime != null || _options.Screenshot != null;

    private void EndEngineFrame()
    {
        _frameOpen = false;
        _engine.EndFrame();
    }

    /// <summary>Seconds of window frames since start; a script's steps and timed screenshots go by it.</summary>
    private double RunTime => _runFrames * RunFrameTime;

    private void PressBack()
    {
        if (!_host.Back()) _engine.Input.QueueBack();
    }

    // The system keeps the process's start to its clock tick (10 ms on Linux): close enough for a start-up figure.
    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private void LogMemory()
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        _textures.Sweep();
        _log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"memory at frame {_framesDrawn}: managed {managed} bytes, {_textures.Count} textures on the GPU"));
    }

    private void FinishRun()
    {
        if (_finished) return;
        _finished = true;
        if (_options.Frames is { } counted && counted >= 600) LogMemory();
        _log.Info(_allocations.Report());
        _log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"run ended after {_framesDrawn} frames; slowest frame after start-up {_slowestFrame * 1000:0.0} ms at {_slowestFrameAt:0.0} s"));
        if (_options.Screenshot is { } path) SaveScreenshot(path);
        foreach (var t in _shots?.Pending ?? [])
        {
            _log.Error($"screenshot at {t:0.###} s not taken: the run ended at {RunTime:0.###} s");
            ExitCode = 1;
        }
        Exit();
    }

    /// <summary>A run that ends before its end (the window closed, a signal) has no frame to save: it fails instead.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_finished && _options.Screenshot is { } path)
        {
            _log.Error($"screenshot not saved to {path}: the window was closed before the run's end");
            ExitCode = 1;
        }
        _finished = true;
        // Runs for tests and reviews (a script, a frame count, a screenshot) leave the player's placement alone.
        if (!AutomatedRun) _windowModes?.Remember();
        base.OnExiting(sender, args);
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            ScreenshotWriter.Save(GraphicsDevice, path);
            Report($"screenshot saved: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"screenshot not saved to {path}: {e.Message}");
            ExitCode = 1;
        }
    }

    /// <summary>A line of the run's own report (seed, first frame, screenshots): always shown, unlike the game's info lines.</summary>
    private void Report(string line)
    {
        if (_options.Report is { } report) report(line);
        else _log.Info(line);
    }

    private void SaveScreenshotToDataFolder()
    {
        var path = Path.Combine(_options.DataFolder, $"screenshot-{_clock.LocalNow:yyyyMMdd-HHmmss-fff}.png");
        try
        {
            // The picture of the frame before the key: the back buffer still holds it until the next Draw.
            ScreenshotWriter.Save(GraphicsDevice, path);
            _host.State.ShowNotice($"Screenshot saved: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"screenshot not saved: {e.Message}");
        }
    }

    /// <summary>
    /// The pointer goes to the game, or to an open host overlay. An overlay's button is pressed as the game's are:
    /// down on it shows it pressed, up over it presses it. A press the game took ends in the game, even when an
    /// overlay opened meanwhile, so the game never keeps a finger that was lifted.
    /// </summary>
    private void OnPointer(PointerEventKind kind, System.Numerics.Vector2 screenPoint)
    {
        if (_gameHoldsPointer || !_host.State.PausesGame)
        {
            if (kind == PointerEventKind.Down)
            {
                _gameHoldsPointer = true;
                _hints.PointerDown(_engine, screenPoint);
            }
            else if (kind == PointerEventKind.Up) _gameHoldsPointer = false;
            _engine.Input.QueuePointer(kind, screenPoint);
            return;
        }
        if (_host.State.Current is not { } overlay) return;
        var (width, height) = BackBufferSize();
        HostOverlayLayout.Buttons(overlay, width, height, _hostButtons);
        // Back from the screen's bottom-left origin to the window's top-left.
        var hit = HostOverlayLayout.Hit(_hostButtons, (int)screenPoint.X, height - 1 - (int)screenPoint.Y);
        switch (kind)
        {
            case PointerEventKind.Down:
                _heldHostButton = hit;
                break;
            case PointerEventKind.Up:
                var held = _heldHostButton;
                _heldHostButton = null;
                if (held is { } h && hit is { } released && released.Button == h.Button && released.Stars == h.Stars)
                    _host.Press(released.Button, released.Stars);
                break;
        }
    }

    /// <summary>
    /// A finger beside the primary one goes to the game only: while an overlay holds the game back no new one is
    /// taken, but one the game already holds ends in the game.
    /// </summary>
    private void OnFurtherTouch(int touchId, PointerEventKind kind, System.Numerics.Vector2 screenPoint)
    {
        var held = _gameHeldTouches.Contains(touchId);
        if (!held && (kind != PointerEventKind.Down || _host.State.PausesGame)) return;
        if (kind == PointerEventKind.Down) _gameHeldTouches.Add(touchId);
        else if (kind == PointerEventKind.Up) _gameHeldTouches.Remove(touchId);
        _engine.Input.QueueTouch(touchId, kind, screenPoint);
    }

    /// <summary>The overlay button the pointer holds down now, drawn pressed; none once the pointer has left it.</summary>
    private HostButton? HeldHostButton()
    {
        if (_heldHostButton is not { } held || _host.State.Current == null) return null;
        return held.Button;
    }

    private void OnOrientationRequested(ScreenOrientation requested)
    {
        // Outside the phone the editor keeps the window as it is; auto-rotation keeps the current shape.
        if (_options.EditorMode || requested == ScreenOrientation.AutoRotation || _windowModes.FullScreen) return;
        var orientation = requested is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown
            ? WindowShape.Portrait
            : WindowShape.Landscape;
        var (width, height) = BackBufferSize();
        if (WindowShaper.Of(width, height) == orientation) return;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var usable = HighDensity.UsableArea(Window.Handle, new DisplayBounds(0, 0, display.Width, display.Height));
        var (w, h) = WindowShaper.Fit(orientation, usable.Width, usable.Height);
        SetWindowSize(w, h);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing) return;
        var bounds = Window.ClientBounds;
        // Full screen the picture is the display's size, whatever late size events of the window say.
        if (_windowModes.FullScreen) return;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        SetWindowSize(bounds.Width, bounds.Height);
    }

    /// <summary>Sizes the window as a player's drag would; for benchmarks that measure every scene at one size.</summary>
    internal void ResizeWindow(int width, int height) => SetWindowSize(width, height);

    private void SetWindowSize(int width, int height)
    {
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
            _graphics.ApplyChanges();
        }
        finally
        {
            _resizing = false;
        }
        var (w, h) = BackBufferSize();
        _engine?.Screen.Resize(w, h);
    }

    /// <summary>
    /// The back buffer is the window's size in screen units, and MonoGame sizes its window by it. That is the drawable's
    /// full resolution wherever windows are sized in pixels (X11, and Windows, told the process is aware of each
    /// monitor's density). Where the system scales windows (macOS, Wayland) SDL gives a larger drawable only to a window
    /// made with the high-density flag, which MonoGame does not set: the system then scales the picture up. Logged, so
    /// a soft picture can be told from a fault.
    /// </summary>
    private void ReportDrawableScale()
    {
        var scale = HighDensity.ScaleOf(Window.Handle);
        var allowed = HighDensity.AllowsHighDensity(Window.Handle);
        var (width, height) = (Window.ClientBounds.Width, Window.ClientBounds.Height);
        var (pixelsWide, pixelsHigh) = scale.ToPixels(width, height);
        _log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"window {width}x{height}, drawable {pixelsWide}x{pixelsHigh} pixels, high-density drawable {(allowed ? "allowed" : "not allowed")}"));
        if (!scale.IsOne)
            _log.Warning(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"the window's drawable has {scale.X:0.##}x{scale.Y:0.##} pixels per screen unit; the picture is drawn at the window's size"));
    }

    private (int Width, int Height) BackBufferSize()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        return (parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    private void Rumble(double seconds)
    {
        if (!GamePad.GetState(PlayerIndex.One).IsConnected) return;
        GamePad.SetVibration(PlayerIndex.One, 1f, 1f);
        _rumbleUntil = _clock.Seconds + seconds;
    }

    private void StopRumble()
    {
        _rumbleUntil = -1;
        GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
    }

    protected override void UnloadContent()
    {
        _hintPainter?.Dispose();
        _textures?.Dispose();
        _drawKit?.Dispose();
        _panels?.Dispose();
        _fonts?.Dispose();
        _batch?.Dispose();
        _audio?.Dispose();
        base.UnloadContent();
    }
}

/// <summary>A window size asked for that the display cannot show.</summary>
public sealed class WindowTooLargeException(int width, int height, int displayWidth, int displayHeight)
    : Exception($"{width}x{height} is larger than the display, {displayWidth}x{displayHeight}");
