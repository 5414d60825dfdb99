using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>What every weapon controller does to its parts: match a tap, sound a part, show a sprite.</summary>
internal static class WeaponParts
{
    /// <summary>True when the tapped name is this part's (a part the template left out never matches).</summary>
    public static bool Is(string name, GameObject? part) => part != null && part.Name == name;

    /// <summary>A shot's feedback behind the stage's switches: "Vibrate" and "Flash" with their log lines.</summary>
    public static void VibrateAndFlash(Script weapon)
    {
        if (WeaponState.Vibration)
        {
            weapon.Print("vib");
            weapon.Engine.Host.Call("Vibrate", "");
        }
        if (WeaponState.Flash)
        {
            weapon.Print("flash");
            weapon.Engine.Host.Call("Flash", "");
        }
    }

    /// <summary>Plays the part's own sound from its start.</summary>
    public static void PlaySound(GameObject? part) => part?.GetComponent<AudioSource>()?.Play();

    /// <summary>Shows or hides the part's drawing; the object stays in place.</summary>
    public static void ShowSprite(GameObject? part, bool show)
    {
        var renderer = part?.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Enabled = show;
    }

    public static Animator? AnimatorOf(GameObject? part) => part?.GetComponent<Animator>();

    public static void Play(Animator? animator, string state) => animator?.Play(state);

    /// <summary>Shows or hides the numbered bullet sprite when the number is one of the sprites.</summary>
    public static void ShowBullet(GameObject?[] bullets, int number, bool show)
    {
        if (number >= 1 && number <= bullets.Length) ShowSprite(bullets[number - 1], show);
    }

    public static ParticleSystem? Effect(Engine engine, string name) => engine.Objects.Find(name)?.GetComponent<ParticleSystem>();
}
