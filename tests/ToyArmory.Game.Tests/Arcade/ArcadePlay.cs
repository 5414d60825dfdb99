using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>What a player does on the arcade's screens: taps on buttons, holds on the playfield.</summary>
internal static class ArcadePlay
{
    /// <summary>A free spot of the playfield, away from every button (portrait screen).</summary>
    public static readonly Vector2 Playfield = new(540, 760);

    /// <summary>Taps the centre of a widget as a finger would.</summary>
    public static void TapButton(this HeadlessRun run, string name)
    {
        var rect = run.Get<RectTransform>(name).ScreenRect;
        run.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    public static bool IsShown(this HeadlessRun run, string name) => run.Find(name) != null;

    /// <summary>Holds the finger on the playfield until the condition holds (checked each frame), then lifts it.</summary>
    public static void HoldUntil(this HeadlessRun run, Func<bool> enough, double timeoutSeconds = 5)
    {
        run.Press(Playfield);
        run.RunUntil(enough, timeoutSeconds, "hold");
        run.Release(Playfield);
    }

    public static int Played(this RecordingAudioOutput audio, string clip, bool audible = true) =>
        audio.Played.Count(v => v.Clip.Name == clip && (!audible || v.StartVolume > 0));
}
