using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.BallShoot;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One frame of ball shoot at 720x1280 in play: aiming (the finger dragging, ten dots laid out each frame) and the
/// ball in flight (shot high up the shaft; whenever it sinks back to its cannon it is sent up again, so it never lands).
/// A wall's bounce is an event, not a steady frame: its clip takes a voice from the audio layer.
/// Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class BallShootFrameBench
{
    private HeadlessRun _run = null!;
    private Vector2 _near, _far;
    private bool _toFar;
    private Rigidbody2D _ball = null!;
    private float _floor;

    [GlobalSetup(Target = nameof(Aiming))]
    public void SetUpAiming()
    {
        Open();
        var camera = _run.Engine.MainCamera!;
        var press = camera.WorldToScreenPoint(new Vector3(0, -2, 0));
        _near = new Vector2(press.X, press.Y - 60);
        _far = new Vector2(press.X - 80, press.Y - 160);
        _run.Press(new Vector2(press.X, press.Y));
        for (var i = 0; i < 300; i++) Aiming();
        if (!_run.Get<SpriteRenderer>("Dot9").Enabled) throw new InvalidOperationException("the dots are not shown");
    }

    [GlobalSetup(Target = nameof(Flight))]
    public void SetUpFlight()
    {
        Open();
        _run.Get("Cannon1").Transform.Position = new Vector3(2, 60, 0);
        var camera = _run.Engine.MainCamera!;
        var press = camera.WorldToScreenPoint(new Vector3(0, -2, 0));
        var from = new Vector2(press.X, press.Y);
        _run.Press(from);
        // Dragged half a unit right and well down: a hard shot straight up.
        var to = camera.WorldToScreenPoint(new Vector3(0.5f, -5, 0));
        _run.Move(new Vector2(to.X, to.Y));
        _run.Release(new Vector2(to.X, to.Y));
        _run.Frames(15);
        _ball = _run.Get<Rigidbody2D>("ball");
        _floor = _run.Get("Cannon0").Transform.Position.Y + 1.5f;
        for (var i = 0; i < 600; i++) Flight();
        if (!BallShootCannon.IsBallThrown || _run.Find(FrameNames.Menus.GameOver) != null) throw new InvalidOperationException("the ball is not in flight");
    }

    private void Open()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = GameSetup.Register,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            StartScene = BallShootScene.BuildIndex,
            ScreenWidth = 720,
            ScreenHeight = 1280,
        });
        _run.Frames(20);
        var play = _run.Get<RectTransform>(FrameNames.Buttons.Play).ScreenRect;
        _run.Tap(new Vector2(play.X + play.Width / 2, play.Y + play.Height / 2));
        _run.Frames(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Aiming()
    {
        _toFar = !_toFar;
        _run.Move(_toFar ? _far : _near);
    }

    [Benchmark]
    public void Flight()
    {
        if (_ball.Position.Y < _floor && _ball.Velocity.Y < 0) _ball.Velocity = _ball.Velocity with { Y = 14f };
        _run.Frame();
    }
}
