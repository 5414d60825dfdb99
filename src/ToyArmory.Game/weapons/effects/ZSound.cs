using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Plays one of two clips at a set volume and pitch, when a button or an animation event asks.</summary>
public sealed class ZSound : Script
{
    public AudioClip? Anim_1;
    public AudioClip? Anim_2;
    public AudioSource? _audioSrc;
    public float pitch1 = 1f;
    public float pitch2 = 1f;

    public void ZSoundClick1() => PlayClip(Anim_1, pitch1);

    public void ZSoundClick2() => PlayClip(Anim_2, pitch2);

    private void PlayClip(AudioClip? clip, float pitch)
    {
        if (_audioSrc == null) return;
        _audioSrc.Clip = clip;
        _audioSrc.Volume = 0.7f;
        _audioSrc.Pitch = pitch;
        _audioSrc.Play();
    }
}
