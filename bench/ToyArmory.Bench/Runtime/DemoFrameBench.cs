using BenchmarkDotNet.Attributes;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Demo;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.Runtime;

/// <summary>
/// One whole frame of the runtime's demo scene at 60 frames a second: 500 sprites, 60 bodies bouncing in a box,
/// 100 routines and 50 repeating delayed calls (scripts, physics ticks, routines, late step, end of frame).
/// Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class DemoFrameBench
{
    private HeadlessRun _run = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions { Setup = DemoScene.Register, StartSceneName = DemoScene.Name });
        // Past the first-frame calls, the first routine waits and every list's growth.
        _run.Frames(600);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame() => _run.Frame();
}
