using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.BallShoot;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>A ball-shoot player: opens scene 9, aims by dragging on the playfield, and sets up the catching cannon.</summary>
internal static class BallShootPlay
{
    public const int Scene = 9;
    public const float Power = 3f;
    public static readonly Vector2 AimOffset = new(0.5f, 1.5f);

    /// <summary>Scene 9 on a portrait screen, with an empty start scene to go home to.</summary>
    public static HeadlessRun Open(RecordingAudioOutput? audio = null, Action<SettingsStore>? stored = null, int width = 720, int height = 1280) =>
        ArcadePlay.OpenWithHome(Scene, audio, stored, width, height);

    public static HeadlessRun Playing(RecordingAudioOutput? audio = null, Action<SettingsStore>? stored = null)
    {
        var run = Open(audio, stored);
        run.TapButton(FrameNames.Buttons.Play);
        run.RunSeconds(0.2);
        return run;
    }

    public static Vector2 OnScreen(this HeadlessRun run, Vector3 world)
    {
        var p = run.Engine.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where the finger goes down: low in the middle of the screen, clear of every widget.</summary>
    private static Vector3 PressPoint(HeadlessRun run) => run.Get(SceneNames.MainCamera).Transform.Position with { Z = 0 } + new Vector3(0, -2f, 0);

    /// <summary>Presses, drags by <paramref name="drag"/> world units and lets go; the impulse the shot is meant to get.</summary>
    public static Vector2 Shoot(this HeadlessRun run, Vector2 drag)
    {
        var from = PressPoint(run);
        var to = from + new Vector3(drag, 0);
        run.Press(run.OnScreen(from));
        if (drag != Vector2.Zero) run.Move(run.OnScreen(to));
        run.Release(run.OnScreen(to));
        return Power * (AimOffset - drag);
    }

    /// <summary>Presses and drags without letting go.</summary>
    public static void AimWith(this HeadlessRun run, Vector2 drag)
    {
        var from = PressPoint(run);
        run.Press(run.OnScreen(from));
        run.Move(run.OnScreen(from + new Vector3(drag, 0)));
    }

    public static GameObject ActiveCannon => BallShootMain.ActiveCannon!;

    public static GameObject OtherCannon(HeadlessRun run) =>
        run.Get(BallShootMain.ActiveCannon!.Name == BallShootNames.Objects.Cannon0 ? BallShootNames.Objects.Cannon1 : BallShootNames.Objects.Cannon0);

    /// <summary>Where the ball leaving the active cannon with that impulse is after <paramref name="t"/> seconds of flight.</summary>
    public static Vector3 FlightPoint(HeadlessRun run, Vector2 impulse, float t)
    {
        var start = ActiveCannon.Transform.Position + new Vector3(0, -BallShootCannon.RestingBallDrop, 0);
        var g = run.Engine.Physics2D.GravityMagnitude;
        return start + new Vector3(impulse.X * t, impulse.Y * t - 0.5f * g * t * t, 0);
    }

    /// <summary>Stands the waiting cannon so that its catching zone lies on the flight path at time <paramref name="t"/>.</summary>
    public static void PlaceCatcher(this HeadlessRun run, Vector2 impulse, float t)
    {
        var at = FlightPoint(run, impulse, t);
        OtherCannon(run).Transform.Position = new Vector3(at.X, at.Y + BallShootScene.CatchZoneDepth, 0);
    }

    /// <summary>Moves the waiting cannon far out of any flight path.</summary>
    public static void PutCatcherAway(this HeadlessRun run) =>
        OtherCannon(run).Transform.Position = ActiveCannon.Transform.Position + new Vector3(0, 40, 0);

    /// <summary>
    /// A shot up and over toward the other side, caught on its way up by the waiting cannon: cannon 0 aims right,
    /// cannon 1 aims left (by dragging right as well as down).
    /// </summary>
    public static void CatchOne(this HeadlessRun run)
    {
        var drag = ActiveCannon.Name == BallShootNames.Objects.Cannon0 ? new Vector2(0, -1.5f) : new Vector2(1f, -1.5f);
        var impulse = Power * (AimOffset - drag);
        run.PlaceCatcher(impulse, 1.5f);
        var before = BallShootMain.Score;
        run.Shoot(drag);
        run.RunUntil(() => BallShootMain.Score > before || !BallShootMain.GameOn, 4, "a catch");
        run.Frame();
    }
}
