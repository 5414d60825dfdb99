using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.ChillySki;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One frame of chilly ski in play at 60 frames a second: all 315 course objects present, the skier sliding
/// across the slope with its trail, and 3 "+1" effects growing. The skier rides a band of the course clear of
/// trees, so no frame ends the run or makes a new effect; the effects are set back before they finish.
/// Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class ChillySkiFrameBench
{
    private const int FramesPerLeg = 120, EffectCycle = 30;

    private HeadlessRun _run = null!;
    private ChillySkiMain _main = null!;
    private Rigidbody2D _skier = null!;
    private readonly GameObject[] _effects = new GameObject[3];
    private readonly Vector3[] _effectHomes = new Vector3[3];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = GameSetup.Register,
            StartScene = ChillySkiScene.BuildIndex,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
            ScreenWidth = 1080,
            ScreenHeight = 1920,
        });
        _run.RunSeconds(0.3);
        var play = _run.Get<RectTransform>(FrameNames.Buttons.Play).ScreenRect;
        _run.Tap(new Vector2(play.X + play.Width / 2f, play.Y + play.Height / 2f));
        _main = _run.FindScript<ChillySkiMain>()!;
        _skier = _main.SkierBody!;

        var band = ClearBand();
        _skier.Transform.Position = new Vector3(0f, band, 0f);
        _skier.GravityScale = 0f;
        _skier.Velocity = new Vector2(ChillySkiMain.TurnImpulse, 0f);
        for (var i = 0; i < _effects.Length; i++)
        {
            _effectHomes[i] = new Vector3(-1.5f + 1.5f * i, band - 1.5f, 0f);
            _effects[i] = _run.Engine.Templates.Instantiate(ChillySkiNames.Templates.Bonus, _effectHomes[i], Quaternion.Identity);
        }
        // From the middle of the slope: half a leg to the first turn, then whole legs from side to side.
        _frame = FramesPerLeg / 2;
        // Past the first-frame calls, the trail's growth and every list's first use.
        for (var i = 0; i < 1200; i++) Frame();
        if (!ChillySkiMain.GameOn || _main.CourseRoot!.Transform.ChildCount != 315) throw new InvalidOperationException($"the bench left play: {ChillySkiMain.GameOn} {_skier.Transform.Position} {_run.Find(FrameNames.Menus.GameOver) != null} {_run.Find(FrameNames.Menus.Main) != null} {_main.CourseRoot!.Transform.ChildCount}");
    }

    /// <summary>A height of the course with no tree or diamond within reach of the skier's zone.</summary>
    private float ClearBand()
    {
        var bg = _main.CourseRoot!.Transform;
        for (var y = -100f; y > -450f; y -= 0.25f)
        {
            var clear = true;
            for (var i = 0; i < bg.ChildCount && clear; i++)
                clear = MathF.Abs(bg.GetChild(i).Position.Y - y) > ChillySkiScene.BorderRadius + ChillySkiScene.SkierRadius + 0.3f;
            if (clear) return y;
        }
        throw new InvalidOperationException("no clear band on this course");
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame()
    {
        _run.Frame();
        _frame++;
        if (_frame % FramesPerLeg == 0) _skier.Velocity = -_skier.Velocity;
        if (_frame % EffectCycle == 0)
            for (var i = 0; i < _effects.Length; i++)
            {
                _effects[i].Transform.Position = _effectHomes[i];
                _effects[i].Transform.LocalScale = new Vector3(ChillySkiBonus.StartScale);
            }
        // The score would outgrow the labels' cached texts over a long measurement.
        if (_frame % 6000 == 0) _main.Score = 0;
    }
}
