using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The animation states the shell's scripts play, as short keyframed clips.</summary>
internal static class ShellAnimations
{
    public const float SlideDistance = 18f;

    private static Vector3 UniformScale(float s) => new(s, s, 1f);

    private static AnimationTrack Smooth(AnimationTrack track)
    {
        track.Interpolation = Interpolation.Smooth;
        return track;
    }

    private static AnimationTrack Alpha(AnimationClip clip, string path, params (float Time, float Value)[] keys) =>
        clip.Property<SpriteRenderer, float>(path, (r, a) => r.Color = r.Color.WithAlpha(a), MathUtil.LerpUnclamped, keys);

    /// <summary>The title drops in and settles with a bounce at its <paramref name="size"/>.</summary>
    public static void Title(Animator animator, Vector3 home, float size = 1f)
    {
        Vector3 Sized(float s) => new(s * size, s * size, 1f);
        var enter = new AnimationClip("EnterA");
        Smooth(enter.LocalPosition("", (0f, home + new Vector3(0, 4f, 0)), (0.35f, home - new Vector3(0, 0.15f, 0)), (0.5f, home)));
        Smooth(enter.LocalScale("", (0f, Sized(0.6f)), (0.35f, Sized(1.08f)), (0.5f, Sized(1f))));
        Alpha(enter, "", (0f, 0f), (0.2f, 1f));
        var exit = new AnimationClip("ExitA");
        Smooth(exit.LocalPosition("", (0f, home), (0.35f, home + new Vector3(0, 4f, 0))));
        Smooth(exit.LocalScale("", (0f, Sized(1f)), (0.1f, Sized(1.1f)), (0.35f, Sized(0.6f))));
        Alpha(exit, "", (0f, 1f), (0.35f, 0f));
        animator.AddState(enter);
        animator.AddState(exit);
        animator.DefaultState = "EnterA";
    }

    /// <summary>A slide comes in from the right ("slideIn") or from the left ("slideOut").</summary>
    public static void Slide(Animator animator)
    {
        var inFromRight = new AnimationClip("slideIn");
        Smooth(inFromRight.LocalPosition("", (0f, new Vector3(SlideDistance, 0, 0)), (0.35f, Vector3.Zero)));
        var inFromLeft = new AnimationClip("slideOut");
        Smooth(inFromLeft.LocalPosition("", (0f, new Vector3(-SlideDistance, 0, 0)), (0.35f, Vector3.Zero)));
        animator.AddState(inFromRight);
        animator.AddState(inFromLeft);
    }

    /// <summary>A chosen holder swells and settles; "rest" puts it back when the menu shows again.</summary>
    public static void Holder(Animator animator, Vector3 home)
    {
        var zoom = new AnimationClip("zoom");
        Smooth(zoom.LocalScale("", (0f, UniformScale(1f)), (0.12f, UniformScale(1.18f)), (0.3f, UniformScale(1.06f))));
        var rest = new AnimationClip("rest");
        rest.LocalScale("", (0f, UniformScale(1f)));
        rest.LocalPosition("", (0f, home));
        animator.AddState(zoom);
        animator.AddState(rest);
        animator.DefaultState = "rest";
    }

    /// <summary>The splash's exit: the title swells and fades, the buttons drop away, the backdrop fades out.</summary>
    public static void Splash(Animator animator, Vector3 titleHome, Vector3 buttonsHome)
    {
        var exit = new AnimationClip("splashExit");
        Smooth(exit.LocalScale("SplashTitle", (0f, UniformScale(1f)), (0.15f, UniformScale(0.92f)), (0.6f, UniformScale(1.6f))));
        Alpha(exit, "SplashTitle", (0.15f, 1f), (0.6f, 0f));
        Smooth(exit.LocalPosition("SplashButtons", (0f, buttonsHome), (0.5f, buttonsHome - new Vector3(0, 3f, 0))));
        Alpha(exit, "TapHint", (0f, 1f), (0.2f, 0f));
        Alpha(exit, "SplashBackdrop", (0.3f, 1f), (1f, 0f));
        var rest = new AnimationClip(SplashScreen.RestState);
        rest.LocalScale("SplashTitle", (0f, UniformScale(1f)));
        Alpha(rest, "SplashTitle", (0f, 1f));
        rest.LocalPosition("SplashButtons", (0f, buttonsHome));
        Alpha(rest, "TapHint", (0f, 1f));
        Alpha(rest, "SplashBackdrop", (0f, 1f));
        animator.AddState(exit);
        animator.AddState(rest);
    }

    /// <summary>A gentle breathing of a caption or button that asks to be tapped.</summary>
    public static void Pulse(Animator animator, float from = 1f, float to = 1.07f)
    {
        var pulse = new AnimationClip("pulse") { Loop = true };
        Smooth(pulse.LocalScale("", (0f, UniformScale(from)), (0.6f, UniformScale(to)), (1.2f, UniformScale(from))));
        animator.AddState(pulse);
        animator.DefaultState = "pulse";
    }

    /// <summary>A panel pops open each time it is shown.</summary>
    public static void PanelPop(Animator animator, string path)
    {
        var open = new AnimationClip("open");
        Smooth(open.LocalScale(path, (0f, UniformScale(0.7f)), (0.16f, UniformScale(1.04f)), (0.25f, UniformScale(1f))));
        animator.AddState(open);
        animator.DefaultState = "open";
    }
}
