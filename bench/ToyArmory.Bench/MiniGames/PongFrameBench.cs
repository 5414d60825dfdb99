using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Pong;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One frame of pong at its busiest in play: three balls dropping, bouncing off the walls and the paddle, which a
/// finger keeps dragging to and fro. Lives never run out, so every lost ball is dropped again from the top.
/// Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class PongFrameBench
{
    private HeadlessRun _run = null!;
    private PongMain _main = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = GameSetup.Register,
            StartScene = PongScene.BuildIndex,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            ScreenWidth = 720,
            ScreenHeight = 1280,
        });
        _run.RunSeconds(0.5);
        var play = _run.Get<RectTransform>(FrameNames.Buttons.Play).ScreenRect;
        _run.Tap(new Vector2(play.X + play.Width / 2, play.Y + play.Height / 2));
        _main = _run.Get<PongMain>("Paddle");
        _run.Press(Finger(0));
        // Past the first contacts of every pair, the routines' first waits and every list's growth.
        for (var i = 0; i < 3000; i++) Frame();
        var inPlay = _main.Balls.Count(b => b.ActiveSelf);
        if (!PongMain.GameOn || inPlay != 3 || _run.ScriptErrors.Count > 0)
            throw new InvalidOperationException($"not three balls in play: gameOn {PongMain.GameOn}, {inPlay} balls, {_run.ScriptErrors.Count} errors");
        Console.WriteLine($"// pong: score {_main.TotalScore} after the warm-up");
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        KeepThreeBallsInPlay();
        _run.Move(Finger(_frame));
        _run.Frame();
    }

    // Endless lives. A run drops at most five balls, one of each in the pool; an endless one would come round the
    // pool's ring to a ball still in play, so the ring is pointed at a ball put away before anything drops.
    private void KeepThreeBallsInPlay()
    {
        PongMain.Lives = int.MaxValue;
        var balls = _main.Balls;
        while (balls[_main.NextBallIndex].ActiveSelf) _main.NextBallIndex = (_main.NextBallIndex + 1) % balls.Length;
    }

    // A slow sweep across the screen and back, every four seconds.
    private static Vector2 Finger(int frame) => new(360 + 300 * MathF.Sin(frame * MathF.Tau / 240f), 400);
}
