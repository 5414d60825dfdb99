using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.DropTheBall;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One frame of drop the ball at 720x1280 with the launched ball in flight among 20 numbered balls: it bounces
/// from wall to wall above them, and whenever it sinks toward them it is sent up again, so the frame stays the same.
/// Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class DropTheBallFrameBench
{
    private HeadlessRun _run = null!;
    private Rigidbody2D _ball = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = GameSetup.Register,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            StartScene = DropTheBallScene.BuildIndex,
            ScreenWidth = 720,
            ScreenHeight = 1280,
        });
        _run.Frames(20);
        var play = _run.Get<RectTransform>(FrameNames.Buttons.Play).ScreenRect;
        _run.Tap(new Vector2(play.X + play.Width / 2, play.Y + play.Height / 2));
        _run.Frames(70);

        var main = DropTheBallMain.Instance!;
        main.DeactivateBalls();
        for (var i = 0; i < 20; i++)
        {
            var ball = main.Balls[i];
            var column = i % DropTheBallScene.ColumnX.Length;
            ball.Init(DropTheBallScene.ColumnX[column]);
            ball.Transform.Position = new Vector3(DropTheBallScene.ColumnX[column], -1.95f + 1.05f * (i / DropTheBallScene.ColumnX.Length), 0);
            ball.Lives = 6;
        }
        var camera = _run.Engine.MainCamera!;
        var aside = camera.WorldToScreenPoint(new Vector3(3f, DropTheBallScene.LaunchPlace.Y, 0));
        _run.Press(new Vector2(aside.X, aside.Y));
        _run.Release(new Vector2(aside.X, aside.Y));
        _ball = _run.Get<Rigidbody2D>("Ball");
        _ball.GravityScale = 1f;
        for (var i = 0; i < 600; i++) Flight();
        if (!main.Launched || main.Balls.Count(b => b.GameObject.ActiveSelf) != 20) throw new InvalidOperationException("the ball is not in flight over 20 balls");
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Flight()
    {
        var v = _ball.Velocity;
        if (_ball.Position.Y < 4f && v.Y < 0) v.Y = 5f;
        if (MathF.Abs(v.X) < 2f) v.X = _ball.Position.X < 0 ? 6f : -6f;
        if (v != _ball.Velocity) _ball.Velocity = v;
        _run.Frame();
    }
}
