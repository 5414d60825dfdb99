/*
 * Times the drawing models on a bare engine, without running the engine's own frame loop. Setup
 * fills the engine once and then calls Frame itself as a warm-up, so the measured calls carry on
 * from that state. Both share the mover and the running time _t, which is not reset between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Bench.Rendering;

/// <summary>
/// One frame of the drawing models with 500 sprites, a few effects and a trail: advancing the effects and
/// walking the draw lists as the front-end does (bounds and visibility). Steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DrawModelBench
{
    private Engine _engine = null!;
    private Camera _camera = null!;
    private GameObject _mover = null!;
    private float _t;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Clock = new ManualClock(), DataFolder = Path.GetTempPath() });
        var cameraObject = new GameObject(_engine, SceneNames.MainCamera) { Tag = SceneNames.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        _camera = cameraObject.AddComponent<Camera>();
        var texture = new Texture2D(64, 64);
        var sprite = new Sprite(texture, 64f);
        for (var i = 0; i < 500; i++)
        {
            var go = new GameObject(_engine, "s" + i);
            // Integer division makes rows of 40: x runs from -20 to 19 and y from -6 to 6, so
            // sprite 487 lands at (-13, 6).
            go.Transform.Position = new Vector3(i % 40 - 20, i / 40 - 6, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = i % 7;
        }
        for (var i = 0; i < 4; i++)
        {
            var fx = new GameObject(_engine, "fx" + i).AddComponent<ParticleSystem>();
            fx.RateOverTime = 60;
            fx.StartLifetime = 1f;
            fx.ColorOverLifetime = Gradient.FromColors(Color.White, Color.Clear);
        }
        _mover = new GameObject(_engine, "skier");
        _mover.AddComponent<TrailRenderer>().Time = 2.5f;
        // 300 steps of 1/60 s make 5 s, twice the trail's 2.5 s and five particle lifetimes, so
        // expiry is under way before measuring.
        for (var i = 0; i < 300; i++) Frame();
    }

    [Benchmark]
    public int Frame()
    {
        _t += 1f / 60;
        _mover.Transform.Position = new Vector3(MathF.Sin(_t) * 5, _t, 0);
        _engine.Effects.Advance(1f / 60);
        var visible = 0;
        foreach (var renderer in _engine.Rendering.All)
            if (renderer.IsDrawn && renderer.IsVisibleFrom(_camera)) visible++;
        // Returning the count keeps the visibility checks from being optimised away as unused
        // work.
        return visible;
    }
}
