using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Frame;

/// <summary>The sound every mini-game's main script is given: an effects source on its camera and a looping music child.</summary>
internal static class MiniGameSound
{
    public static void Wire(Engine engine, GameObject cameraObject, MiniGameMain main, string music)
    {
        main.EffectsSource = cameraObject.AddComponent<AudioSource>();
        var loop = new GameObject(engine, FrameNames.Parts.Music, cameraObject.Transform).AddComponent<AudioSource>();
        loop.Clip = SoundBank.Get(music);
        loop.Loop = true;
        main.MusicSource = loop;
        main.ClickSound = SoundBank.Get(FrameNames.Sounds.Click);
    }
}
