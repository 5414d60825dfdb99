using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.CubeEscape;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One frame of cube escape in play at 60 frames a second, after 50 bars were made (47 of them hidden): the square
/// slides along its bar, the camera follows, the background colour cycles. The bars are made by perfect taps in the
/// set-up; the square is then set back along its bar whenever it passes the junction, so no frame ends the run.
/// Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class CubeEscapeFrameBench
{
    private static readonly Vector2 Field = new(540, 700);
    private HeadlessRun _run = null!;
    private CubeEscapeMain _main = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = GameSetup.Register,
            StartScene = CubeEscapeScene.BuildIndex,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            ScreenWidth = 1080,
            ScreenHeight = 1920,
        });
        _run.RunSeconds(0.3);
        var play = _run.Get<RectTransform>(FrameNames.Buttons.Play).ScreenRect;
        _run.Tap(new Vector2(play.X + play.Width / 2f, play.Y + play.Height / 2f));
        _main = _run.FindScript<CubeEscapeMain>()!;
        while (_main.Tracks.Count < 50)
        {
            var p = _main.Player!.Transform;
            p.LocalPosition = new Vector3(_main.CheckPosition, 0f);
            _run.Tap(Field);
            _run.RunSeconds(0.2);
        }
        var hidden = _main.Tracks.Count(t => !t.ActiveSelf);
        if (_main.Tracks.Count != 50 || hidden != 47 || !CubeEscapeMain.GameOn)
            throw new InvalidOperationException($"the set-up made {_main.Tracks.Count} bars, {hidden} hidden");
        // Past the last zoom pulse and every list's first use.
        for (var i = 0; i < 1200; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame()
    {
        _run.Frame();
        // Back along the bar before the square reaches the junction: the slide goes on and on.
        var way = _main.RunOutPosition - _main.CheckPosition;
        var p = _main.Player!.Transform;
        var here = new Vector2(p.LocalPosition.X, p.LocalPosition.Y);
        if (Vector2.Dot(here - _main.CheckPosition, way) < -0.25f * way.LengthSquared()) return;
        p.LocalPosition = new Vector3(_main.CheckPosition - way * 6f, 0f);
    }
}
