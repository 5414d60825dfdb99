using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.Football;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One whole frame of a two-player football match on a touch screen: a finger on each paddle, both moving in
/// every frame, so each frame latches two touches and sends two drags. Target: as a frame in play, at most
/// 0.2 ms; the touches and drags allocate nothing (a few bytes a frame on average come from the rare frames in
/// which the ball's contacts allocate, as they do without touches).
/// </summary>
[MemoryDiagnoser]
public class FootballTwoFingerFrameBench
{
    private HeadlessRun _run = null!;
    private Vector2 _blue, _yellow;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = GameSetup.Register,
            StartScene = FootballScene.BuildIndex,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            EditorMode = true,
        });
        _run.Frames(20);
        FootballMain.Instance!.StartGame(false);
        _blue = ScreenOf("Player1");
        _yellow = ScreenOf("Player2");
        _run.Pointers(new PointerEvent(PointerEventKind.Down, _blue, 0), new PointerEvent(PointerEventKind.Down, _yellow, 1));
        // Past the drags' start, the first goals and every list's growth.
        for (var i = 0; i < 1200; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (FootballMain.PlayerOneScore + FootballMain.PlayerTwoScore >= FootballMain.GoalsToWin - 1)
            FootballMain.PlayerOneScore = FootballMain.PlayerTwoScore = 0;
        // Both fingers sweep up and down their halves, out of step.
        var swing = new Vector2(0, 150f * MathF.Sin(++_frame * 0.05f));
        var input = _run.Engine.Input;
        input.QueueTouch(0, PointerEventKind.Move, _blue + swing);
        input.QueueTouch(1, PointerEventKind.Move, _yellow - swing);
        _run.Frame();
    }

    private Vector2 ScreenOf(string paddle)
    {
        var p = _run.Engine.MainCamera!.WorldToScreenPoint(_run.Get(paddle).Transform.Position);
        return new Vector2(p.X, p.Y);
    }
}
