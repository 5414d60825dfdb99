using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Scenes.PartMotion;

namespace ToyArmory.Game.Scenes;

/// <summary>The small effect scripts as the weapon templates wear them.</summary>
internal static class EffectsKit
{
    /// <summary>A status light on the lamp that blinks at its own pace.</summary>
    public static void BlinkingLed(GameObject lamp)
    {
        var led = new GameObject(lamp.Engine, "led", lamp.Transform);
        led.Transform.LocalPosition = new Vector3(-0.2f, 0.2f, 0);
        led.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1);
        var sprite = led.AddComponent<SpriteRenderer>();
        sprite.Sprite = LampKitBoard.Board[LampKitBoard.LaserDot].Sprite;
        sprite.SortingOrder = 30;
        WeaponBuilder.Animate(led, null, Clip("hexStart", c => Alpha(c, (0, 0.25f), (0.1f, 1f))), Clip("hexStop", c => Alpha(c, (0, 1f), (0.2f, 0.15f))));
        led.AddComponent<hex>();
    }

    /// <summary>The handle answers its swing with a clack out and a clack back, played by animation events.</summary>
    public static void ClackingHandle(GameObject rucka)
    {
        var animator = rucka.GetComponent<Animator>()!;
        animator.States["ruckalevo"].Clip.AddEvent(0.1f, nameof(ZSound.ZSoundClick1));
        animator.States["rucka"].Clip.AddEvent(0.1f, nameof(ZSound.ZSoundClick2));
        var sound = rucka.AddComponent<ZSound>();
        sound._audioSrc = WeaponBuilder.Sound(rucka, "slide_back");
        sound.Anim_1 = SoundBank.Get("slide_back");
        sound.Anim_2 = SoundBank.Get("slide_forward");
        sound.pitch2 = 1.2f;
    }

    /// <summary>A spark that keeps turning.</summary>
    public static void Spinning(GameObject go, float degreesPerSecond) => go.AddComponent<rotate>().speed = degreesPerSecond;

    /// <summary>Holds a part level about the world x axis, easing back when something turns it.</summary>
    public static void Steady(GameObject go)
    {
        var lerp = go.AddComponent<locklerp>();
        lerp.rotateFloat = 0.2f;
        lerp.rotateBure = 0f;
    }
}
