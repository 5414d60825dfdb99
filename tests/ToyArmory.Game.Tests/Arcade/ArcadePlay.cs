using System.Numerics;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>What a player does on the arcade's screens: taps on buttons, holds on the playfield.</summary>
internal static class ArcadePlay
{
    /// <summary>A free spot of the playfield, away from every button (portrait screen).</summary>
    public static readonly Vector2 Playfield = new(540, 760);

    /// <summary>The game's scene as the runtime starts it, with the start menu up (0.3 s in).</summary>
    public static HeadlessRun AtStartMenu(int scene, RecordingAudioOutput? audio = null, int width = 1920, int height = 1080, bool editor = false)
    {
        var run = GameRun.Start(scene: scene, width: width, height: height, editor: editor, audio: audio);
        run.RunSeconds(0.3);
        return run;
    }

    /// <summary>
    /// The game's scene loaded straight over the stored settings <paramref name="stored"/> sets, with a start scene
    /// to go home to (an empty stand-in where none is registered), and the start menu up (0.3 s in).
    /// </summary>
    public static HeadlessRun OpenWithHome(int scene, RecordingAudioOutput? audio = null, Action<SettingsStore>? stored = null,
        int width = 1920, int height = 1080, string? folder = null)
    {
        var run = GameRun.Start(scene: null, width: width, height: height, dataFolder: folder, audio: audio, extraSetup: e =>
        {
            if (!e.Scenes.IsRegistered(1)) e.Scenes.Register(1, "startScene", _ => { });
            stored?.Invoke(e.Settings);
        });
        run.Engine.Scenes.LoadSceneNow(scene);
        run.RunSeconds(0.3);
        return run;
    }

    /// <summary>Taps the centre of a widget as a finger would.</summary>
    public static void TapButton(this HeadlessRun run, string name)
    {
        var rect = run.Get<RectTransform>(name).ScreenRect;
        run.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    public static bool IsShown(this HeadlessRun run, string name) => run.Find(name) != null;

    /// <summary>Holds the finger on the playfield until the condition holds (checked each frame), then lifts it.</summary>
    public static void HoldUntil(this HeadlessRun run, Func<bool> enough, double timeoutSeconds = 5, string what = "hold")
    {
        run.Press(Playfield);
        run.RunUntil(enough, timeoutSeconds, what);
        run.Release(Playfield);
    }

    /// <summary>Holds the finger on the playfield for that long, then lifts it.</summary>
    public static void HoldFor(this HeadlessRun run, double seconds)
    {
        run.Press(Playfield);
        run.RunSeconds(seconds);
        run.Release(Playfield);
    }

    public static int Played(this RecordingAudioOutput audio, string clip, bool audible = true) =>
        audio.Played.Count(v => v.Clip.Name == clip && (!audible || v.StartVolume > 0));
}
