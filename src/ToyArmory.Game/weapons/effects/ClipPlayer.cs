using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Weapons;

/// <summary>Plays one of two clips at a set volume and pitch, when a button or an animation event asks.</summary>
public sealed class ClipPlayer : Script
{
    public AudioClip? FirstClip;
    public AudioClip? SecondClip;
    public AudioSource? Source;
    public float FirstPitch = 1f;
    public float SecondPitch = 1f;

    public void PlayFirst() => PlayClip(FirstClip, FirstPitch);

    public void PlaySecond() => PlayClip(SecondClip, SecondPitch);

    private void PlayClip(AudioClip? clip, float pitch)
    {
        if (Source == null) return;
        Source.Clip = clip;
        Source.Volume = 0.7f;
        Source.Pitch = pitch;
        Source.Play();
    }
}
