using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>What every weapon controller does to its parts: match a tap, sound a part, show a sprite.</summary>
internal static class WeaponParts
{
    /// <summary>Rounds a magazine takes one at a time: a loose round loads while fewer than this are in.</summary>
    public const int LooseRoundLimit = 4;

    /// <summary>True when the tapped name is this part's (a part the template left out never matches).</summary>
    public static bool Is(string name, GameObject? part) => part != null && part.Name == name;

    /// <summary>A shot's feedback behind the stage's switches: "Vibrate" and "Flash" with their log lines.</summary>
    public static void VibrateAndFlash(Script weapon)
    {
        if (WeaponState.Vibration)
        {
            weapon.Print(Logs.Vibration);
            weapon.Engine.Host.Call(HostMethods.Vibrate, "");
        }
        if (WeaponState.Flash)
        {
            weapon.Print(Logs.Flash);
            weapon.Engine.Host.Call(HostMethods.Flash, "");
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

    /// <summary>
    /// The next part of a magazine-fed gun: with the magazine out, a round while it takes one, else the magazine back
    /// in; an empty magazine comes out; then the slide until it is cocked, then the trigger. Automatic fire needs
    /// neither rounds nor cocking to pull.
    /// </summary>
    public static GameObject? NextOfMagazineGun(bool magazineOut, int rounds, bool cocked, GameObject? magazine, GameObject? round, GameObject? slide, GameObject? trigger)
    {
        if (magazineOut) return rounds < LooseRoundLimit ? round : magazine;
        if (rounds <= 0 && !WeaponState.AutoFire) return magazine;
        return cocked || WeaponState.AutoFire ? trigger : slide;
    }

    /// <summary>The kind of <paramref name="part"/> among a weapon's worked parts, each given with its kind.</summary>
    public static WeaponPartKind KindAmong(GameObject part, params ReadOnlySpan<(GameObject? Part, WeaponPartKind Kind)> parts)
    {
        foreach (var (candidate, kind) in parts)
            if (candidate == part) return kind;
        return WeaponPartKind.Other;
    }

    public static ParticleSystem? Effect(Engine engine, string name) => engine.Objects.Find(name)?.GetComponent<ParticleSystem>();
}
