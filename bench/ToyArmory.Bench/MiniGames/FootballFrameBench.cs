using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.Football;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One whole frame of football in play against the computer at 60 frames a second: the ball bouncing off the
/// boards and paddles, the computer's paddle chasing it, goals and kick-offs, the score label.
/// Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class FootballFrameBench
{
    private HeadlessRun _run = null!;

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
        FootballMain.Instance!.StartGame(true);
        // Past the first kick-off, the first goals and every list's growth.
        _run.Frames(1200);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The match never reaches its end: the bench measures play, not the result screen.
        if (FootballMain.PlayerOneScore + FootballMain.PlayerTwoScore >= FootballMain.GoalsToWin - 1)
            FootballMain.PlayerOneScore = FootballMain.PlayerTwoScore = 0;
        _run.Frame();
    }
}
