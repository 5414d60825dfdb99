using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Plays a contact sound, higher for a reflector than for a ball.</summary>
public sealed class HitSound : Script
{
    public AudioSource? Sound;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Sound == null) return;
        if (collision.CompareTag("Ball"))
        {
            Sound.Pitch = 0.87f;
            Sound.Play();
            Print("Cuje se zvuk   Ball");
        }
        if (collision.CompareTag("reflect"))
        {
            Sound.Pitch = 1.5f;
            Sound.Play();
            Print("Cuje se zvuk    reflect");
        }
    }
}
