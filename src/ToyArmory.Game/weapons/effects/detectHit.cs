/*
 * On a collision, chooses a pitch by the other object's tag and plays one audio source at it. Tags
 * other than "Ball" and "reflect" make no sound, and neither does a missing source.
 */
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Plays a contact sound, higher for a reflector than for a ball.</summary>
public sealed class detectHit : Script
{
    public AudioSource? effectsAsrc;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (effectsAsrc == null) return;
        if (collision.CompareTag("Ball"))
        {
            effectsAsrc.Pitch = 0.87f;
            effectsAsrc.Play();
            Print("Cuje se zvuk   Ball");
        }
        if (collision.CompareTag("reflect"))
        {
            effectsAsrc.Pitch = 1.5f;
            effectsAsrc.Play();
            Print("Cuje se zvuk    reflect");
        }
    }
}
