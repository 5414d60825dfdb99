using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The keyframed moves of weapon parts, each built around the part's rest pose so the same motion serves
/// every weapon: slides that travel and return, levers and triggers that turn, flashes that burst and fade.
/// Every clip lasts a little, so a replay of the same state is a fresh start.
/// </summary>
internal static class PartMotion
{
    private const float MinLength = 0.05f;

    /// <summary>Travels from the rest pose by <paramref name="offset"/> and stays there.</summary>
    public static AnimationClip Out(string state, Vector3 rest, Vector3 offset, float time) =>
        Clip(state, c => c.LocalPosition("", (0, rest), (time, rest + offset)).Interpolation = Interpolation.Smooth);

    /// <summary>Comes back from <paramref name="offset"/> to the rest pose.</summary>
    public static AnimationClip Back(string state, Vector3 rest, Vector3 offset, float time) =>
        Clip(state, c => c.LocalPosition("", (0, rest + offset), (time, rest)).Interpolation = Interpolation.Smooth);

    /// <summary>Out and back in one go (recoil, a slide cycle, a button press).</summary>
    public static AnimationClip Kick(string state, Vector3 rest, Vector3 offset, float outTime, float backTime) =>
        Clip(state, c => c.LocalPosition("", (0, rest), (outTime, rest + offset), (backTime, rest)));

    /// <summary>Turns from one angle to another about the part's pivot and stays.</summary>
    public static AnimationClip Turn(string state, float from, float to, float time) =>
        Clip(state, c => c.LocalAngleZ("", (0, from), (time, to)).Interpolation = Interpolation.Smooth);

    /// <summary>Turns out and back (a lever flip).</summary>
    public static AnimationClip Flip(string state, float angle, float outTime, float backTime) =>
        Clip(state, c => c.LocalAngleZ("", (0, 0), (outTime, angle), (backTime, 0)));

    /// <summary>The rest pose: position, no turn, fully drawn.</summary>
    public static AnimationClip Rest(string state, Vector3 rest, float alpha = 1f) => Clip(state, c =>
    {
        c.LocalPosition("", (0, rest));
        c.LocalAngleZ("", (0, 0));
        c.LocalScale("", (0, Vector3.One));
        Alpha(c, (0, alpha));
    });

    /// <summary>Recoil of a body: kicked back and up, turned muzzle-up, then settling.</summary>
    public static AnimationClip Recoil(string state, Vector3 rest, float strength = 1f) => Clip(state, c =>
    {
        c.LocalPosition("", (0, rest), (0.04f, rest + new Vector3(-0.16f, 0.05f, 0) * strength), (0.18f, rest));
        c.LocalAngleZ("", (0, 0), (0.04f, 5f * strength), (0.18f, 0));
    });

    /// <summary>A muzzle flash: bursts from small to full size, then collapses into the muzzle. It stays opaque
    /// until it is small and goes in the last few frames: a large flash at half alpha mixes its orange with the
    /// backdrop into a grey smudge.</summary>
    public static AnimationClip Flash(string state, float turn = 0f) => Clip(state, c =>
    {
        c.LocalScale("", (0, new Vector3(0.55f)), (0.05f, new Vector3(1.15f)), (0.11f, new Vector3(0.4f)), (0.15f, new Vector3(0.15f)));
        c.LocalAngleZ("", (0, turn));
        Alpha(c, (0, 1f), (0.11f, 1f), (0.15f, 0f));
    });

    /// <summary>A part flying to a place (a round into the magazine) and vanishing there.</summary>
    public static AnimationClip FlyIn(string state, Vector3 rest, Vector3 offset, float time) => Clip(state, c =>
    {
        c.LocalPosition("", (0, rest), (time, rest + offset)).Interpolation = Interpolation.Smooth;
        Alpha(c, (0, 1f), (time * 0.8f, 1f), (time, 0f));
    });

    /// <summary>A part flying to a place and vanishing there, then a fresh one fading in at the rest pose
    /// (a round that goes in, with the next one ready to take).</summary>
    public static AnimationClip FlyInAndReturn(string state, Vector3 rest, Vector3 offset, float time) => Clip(state, c =>
    {
        c.LocalPosition("", (0, rest), (time, rest + offset), (time + 0.01f, rest)).Interpolation = Interpolation.Smooth;
        Alpha(c, (0, 1f), (time * 0.8f, 1f), (time, 0f), (time + 0.2f, 0f), (time + 0.45f, 1f));
    });

    /// <summary>A fresh part fading in at its rest pose.</summary>
    public static AnimationClip FadeIn(string state, Vector3 rest, float time) => Clip(state, c =>
    {
        c.LocalPosition("", (0, rest));
        Alpha(c, (0, 0f), (time, 1f));
    });

    /// <summary>A pulse of size (a body reacting, a button pressed).</summary>
    public static AnimationClip Pulse(string state, float scale, float outTime, float backTime) =>
        Clip(state, c => c.LocalScale("", (0, Vector3.One), (outTime, new Vector3(scale, scale, 1)), (backTime, Vector3.One)));

    public static AnimationClip Clip(string state, Action<AnimationClip> build)
    {
        var clip = new AnimationClip(state);
        build(clip);
        if (clip.Length < MinLength) clip.Length = MinLength;
        return clip;
    }

    public static void Alpha(AnimationClip clip, params (float Time, float Value)[] keys) =>
        clip.Property<SpriteRenderer, Color>("", (r, v) => r.Color = v, Color.Lerp,
            keys.Select(k => (k.Time, Color.White.WithAlpha(k.Value))).ToArray());
}
