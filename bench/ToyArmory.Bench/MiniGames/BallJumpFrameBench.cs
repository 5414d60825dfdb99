using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.BallJump;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One whole frame of ball jump in play at 60 frames a second with three obstacles spinning in the view and the
/// ball bouncing from wall to wall under them (scripts, physics ticks, wall contacts, the game menu).
/// Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class BallJumpFrameBench
{
    private HeadlessRun _run = null!;
    private GameObject _ball = null!;
    private Rigidbody2D _body = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = GameSetup.Register,
            StartScene = BallJumpScene.BuildIndex,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            EditorMode = true,
            ScreenWidth = 1080,
            ScreenHeight = 1920,
        });
        _run.Frames(20);
        BallJumpMain.Instance!.StartGame();
        _run.Engine.Templates.Instantiate(BallJumpNames.Templates.Cross).Transform.Position = new Vector3(0, 3f, 0);
        _run.Engine.Templates.Instantiate(BallJumpNames.Templates.Gap).Transform.Position = new Vector3(0, 0f, 0);
        _ball = _run.Get("player");
        _body = _ball.GetComponent<Rigidbody2D>()!;
        _body.GravityScale = 0f;
        Serve();
        for (var i = 0; i < 600; i++) Frame();
        if (!BallJumpMain.GameOn) throw new InvalidOperationException("the ball's run ended while the bench warmed up");
    }

    /// <summary>The ball sent across the shaft low in the view, under the obstacles.</summary>
    private void Serve()
    {
        _ball.Transform.Position = new Vector3(0, -3.5f, 0);
        _body.Velocity = new Vector2(5f, 0f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var alive = BallJumpMain.GameOn;
        _run.Dispose();
        if (!alive) throw new InvalidOperationException("the ball's run ended during the bench: it measured no play");
    }

    [Benchmark]
    public void Frame()
    {
        // Each wall kick also lifts the ball: it is served again before it climbs into the obstacles.
        if (_ball.Transform.Position.Y > -2.8f) Serve();
        _run.Frame();
    }
}
