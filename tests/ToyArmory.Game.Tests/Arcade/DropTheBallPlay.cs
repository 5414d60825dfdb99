using System.Numerics;
using ToyArmory.Game.MiniGames.DropTheBall;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>A drop-the-ball player: opens scene 11, holds the finger at a point of the board and lets go there.</summary>
internal static class DropTheBallPlay
{
    public const int Scene = 11;

    public static HeadlessRun OpenDrop(RecordingAudioOutput? audio = null, int width = 720, int height = 1280) =>
        ArcadePlay.OpenWithHome(Scene, audio, width: width, height: height);

    /// <summary>Past the play button and the second before the controls come on.</summary>
    public static HeadlessRun PlayingDrop(RecordingAudioOutput? audio = null, int width = 720, int height = 1280)
    {
        var run = OpenDrop(audio, width, height);
        run.TapButton(FrameNames.Buttons.Play);
        run.RunSeconds(1.05);
        return run;
    }

    public static DropTheBallMain Main => DropTheBallMain.Instance!;

    public static Vector2 ScreenOf(this HeadlessRun run, Vector2 world)
    {
        var p = run.Engine.MainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Holds the finger at that world point of the board for a few frames, then lifts it there.</summary>
    public static void LaunchToward(this HeadlessRun run, Vector2 world)
    {
        var at = run.ScreenOf(world);
        run.Press(at);
        run.Frames(3);
        run.Release(at);
    }

    public static Vector2 BallAt(HeadlessRun run) => Flat(run.Get(DropTheBallNames.Objects.LaunchedBall).Transform.Position);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public static List<BoardBall> ActiveBalls => Main.Balls.Where(b => b.GameObject.ActiveSelf).ToList();

    /// <summary>An empty board but for the given balls, each with its number.</summary>
    public static List<BoardBall> Board(params (float X, float Y, int Lives)[] placed)
    {
        Main.DeactivateBalls();
        var list = new List<BoardBall>();
        for (var i = 0; i < placed.Length; i++)
        {
            var b = Main.Balls[i];
            b.SetLook(Main.BallSprite);
            b.Init(placed[i].X);
            b.Transform.Position = new Vector3(placed[i].X, placed[i].Y, 0);
            b.Lives = placed[i].Lives;
            list.Add(b);
        }
        return list;
    }
}
