/*
 * Answers 2D collisions by the other object's tag: rifle and pistol cases share one audio source
 * at different pitches, and other tags stay silent.
 */
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>Plays a contact sound, higher for a reflector than for a ball.</summary>
public sealed class HitSound : Script
{
    public AudioSource? Sound;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Sound == null) return;
        if (collision.CompareTag(Tags.RifleCase))
        {
            // Set before Play, because the other branch may have left the pitch at 1.5.
            Sound.Pitch = 0.87f;
            Sound.Play();
            Print(Logs.RifleCaseLanding);
        }
        if (collision.CompareTag(Tags.PistolCase))
        {
            Sound.Pitch = 1.5f;
            Sound.Play();
            Print(Logs.PistolCaseLanding);
        }
    }
}
