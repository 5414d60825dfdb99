using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyArmory.Game;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.SpaceShooter;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Bench.MiniGames;

/// <summary>
/// One frame of the space shooter at its busiest in play: 20 meteors spinning, 15 bullets and 5 explosions alive and
/// the sky scrolling; with <see cref="Firing"/> the finger is held down too, and a bolt is fired (and sounds) every
/// 0.2 s. The pieces are held in place, clear of each other, so that every frame does the same work (a bolt fired
/// jumps back to the ship, where the fired ones then overlap each other and the ship).
/// Target: at most 0.2 ms and 0 bytes allocated per steady-state frame.
/// </summary>
[MemoryDiagnoser]
public class SpaceShooterFrameBench
{
    private HeadlessRun _run = null!;

    [Params(false, true)]
    public bool Firing { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _run = HeadlessRun.Start(new HeadlessRunOptions
        {
            Setup = GameSetup.Register,
            StartScene = SpaceShooterScene.BuildIndex,
            ScreenWidth = 1080,
            ScreenHeight = 1920,
            ScriptAssemblies = [GameSetup.ScriptAssembly],
        });
        _run.RunSeconds(0.3);
        var play = _run.Get<RectTransform>(FrameNames.Buttons.Play).ScreenRect;
        _run.Tap(new Vector2(play.X + play.Width / 2, play.Y + play.Height / 2));
        _run.RunSeconds(2.5);
        var game = SpaceShooterMain.Instance!;
        game.CancelInvoke(nameof(SpaceShooterMain.SpawnMeteor));

        for (var i = 0; i < game.Meteors.Length; i++)
        {
            var meteor = game.Meteors[i];
            meteor.Transform.Position = new Vector3(-4f + i % 5 * 2f, -1f + i / 5 * 2.6f, 0f);
            meteor.SetActive(true);
            meteor.GetComponent<Meteor>()!.Speed = Vector3.Zero;
        }
        for (var i = 0; i < game.Bullets.Length; i++)
        {
            var bullet = game.Bullets[i];
            bullet.Transform.Position = new Vector3(-3f + i % 4 * 2f, -4f + i / 4 * 2.2f, 0f);
            bullet.SetActive(true);
            bullet.GetComponent<SpaceShooterBullet>()!.Speed = Vector3.Zero;
        }
        for (var i = 0; i < 5; i++)
        {
            var effect = game.MeteorExplosions[i];
            effect.Transform.Position = new Vector3(-4f + i * 2f, -2.5f, 0f);
            effect.GetComponent<ParticleSystem>()!.Looping = true;
            effect.SetActive(true);
        }
        if (Firing) _run.Engine.Input.QueuePointer(PointerEventKind.Down, new Vector2(540, 500));
        // Past every list's growth, the particles' first cycles and the bullets' recycling at the ship.
        _run.Frames(600);
        if (game.Meteors.Any(m => !m.ActiveSelf) || game.Bullets.Any(b => !b.ActiveSelf) || !SpaceShooterMain.GameOn)
            throw new InvalidOperationException("the busy sky did not hold");
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame() => _run.Frame();
}
