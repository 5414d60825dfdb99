/*
 * Builds keyframed clips in code and registers them as named states on an animator the caller has
 * just added. Scripts such as WeaponMenu later play the states by the same ShellNames constants,
 * so a state must be added here before it can be played. An empty path animates the animator's own
 * object, and any other path names an object below it. Keys hold absolute local values, not
 * offsets, so methods take the home position or size from the caller wherever it can differ.
 */
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>The animation states the shell's scripts play, as short keyframed clips.</summary>
internal static class ShellAnimations
{
    /// <summary>
    /// Slightly more than the shell's 17.8 unit view. A holder at x -2.75 on a slide coming from
    /// the right starts at 15.25, well past the edge at 8.9.
    /// </summary>
    public const float SlideDistance = 18f;

    private static Vector3 UniformScale(float s) => new(s, s, 1f);

    /// <summary>
    /// Changes the given track and returns the same one, so it can wrap the call that creates it.
    /// </summary>
    private static AnimationTrack Smooth(AnimationTrack track)
    {
        track.Interpolation = Interpolation.Smooth;
        return track;
    }

    /// <summary>
    /// Reads the sprite's current colour and replaces only its alpha, so a tint set elsewhere
    /// survives the fade.
    /// </summary>
    private static AnimationTrack Alpha(AnimationClip clip, string path, params (float Time, float Value)[] keys) =>
        clip.Property<SpriteRenderer, float>(path, (r, a) => r.Color = r.Color.WithAlpha(a), MathUtil.LerpUnclamped, keys);

    /// <summary>The title drops in and settles with a bounce at its <paramref name="size"/>.</summary>
    public static void Title(Animator animator, Vector3 home, float size = 1f)
    {
        // Scales each key by the title's size, since the track would otherwise override it: at
        // 0.55 the 1.08 overshoot becomes 0.594.
        Vector3 Sized(float s) => new(s * size, s * size, 1f);
        var enter = new AnimationClip(ShellNames.Animations.TitleEnter);
        // Falls from 4 above home to 0.15 below it, then rises to rest. With home at y 3.21 that
        // is 7.21, 3.06 and 3.21.
        Smooth(enter.LocalPosition("", (0f, home + new Vector3(0, 4f, 0)), (0.35f, home - new Vector3(0, 0.15f, 0)), (0.5f, home)));
        Smooth(enter.LocalScale("", (0f, Sized(0.6f)), (0.35f, Sized(1.08f)), (0.5f, Sized(1f))));
        Alpha(enter, "", (0f, 0f), (0.2f, 1f));
        var exit = new AnimationClip(ShellNames.Animations.TitleExit);
        Smooth(exit.LocalPosition("", (0f, home), (0.35f, home + new Vector3(0, 4f, 0))));
        Smooth(exit.LocalScale("", (0f, Sized(1f)), (0.1f, Sized(1.1f)), (0.35f, Sized(0.6f))));
        Alpha(exit, "", (0f, 1f), (0.35f, 0f));
        animator.AddState(enter);
        animator.AddState(exit);
        animator.DefaultState = ShellNames.Animations.TitleEnter;
    }

    /// <summary>A slide comes in from the right ("slideIn") or from the left ("slideOut").</summary>
    public static void Slide(Animator animator)
    {
        var inFromRight = new AnimationClip(ShellNames.Animations.SlideIn);
        // Ends at local zero, so a slide cannot carry an offset of its own; MenuBuilder puts the
        // offset on the slides' parent. No default state is set, because ShowSlide chooses the
        // side.
        Smooth(inFromRight.LocalPosition("", (0f, new Vector3(SlideDistance, 0, 0)), (0.35f, Vector3.Zero)));
        var inFromLeft = new AnimationClip(ShellNames.Animations.SlideOut);
        Smooth(inFromLeft.LocalPosition("", (0f, new Vector3(-SlideDistance, 0, 0)), (0.35f, Vector3.Zero)));
        animator.AddState(inFromRight);
        animator.AddState(inFromLeft);
    }

    /// <summary>A chosen holder swells and settles; "rest" puts it back when the menu shows again.</summary>
    public static void Holder(Animator animator, Vector3 home)
    {
        var zoom = new AnimationClip(ShellNames.Animations.HolderZoom);
        // Ends at 1.06, not 1, so a chosen holder stays slightly enlarged until the rest state is
        // played.
        Smooth(zoom.LocalScale("", (0f, UniformScale(1f)), (0.12f, UniformScale(1.18f)), (0.3f, UniformScale(1.06f))));
        var rest = new AnimationClip(ShellNames.Animations.HolderRest);
        rest.LocalScale("", (0f, UniformScale(1f)));
        rest.LocalPosition("", (0f, home));
        animator.AddState(zoom);
        animator.AddState(rest);
        // Rest is the default, so a holder does not swell until a script asks for the zoom.
        animator.DefaultState = ShellNames.Animations.HolderRest;
    }

    /// <summary>The splash's exit: the title swells and fades, the buttons drop away, the backdrop fades out.</summary>
    public static void Splash(Animator animator, Vector3 titleHome, Vector3 buttonsHome)
    {
        // The parts leave at staggered times: the hint is gone at 0.2, the buttons at 0.5, the
        // title at 0.6, and the backdrop last at 1.
        var exit = new AnimationClip(ShellNames.Animations.SplashExit);
        Smooth(exit.LocalScale(ShellNames.Splash.Title, (0f, UniformScale(1f)), (0.15f, UniformScale(0.92f)), (0.6f, UniformScale(1.6f))));
        Alpha(exit, ShellNames.Splash.Title, (0.15f, 1f), (0.6f, 0f));
        Smooth(exit.LocalPosition(ShellNames.Splash.ButtonGroup, (0f, buttonsHome), (0.5f, buttonsHome - new Vector3(0, 3f, 0))));
        Alpha(exit, ShellNames.Splash.TapHint, (0f, 1f), (0.2f, 0f));
        Alpha(exit, ShellNames.Splash.Backdrop, (0.3f, 1f), (1f, 0f));
        // Undoes the exit, which leaves the title enlarged and the sprites transparent. It must
        // hold a key for each property the exit changes, or that property would keep its final
        // value.
        var rest = new AnimationClip(ShellNames.Animations.SplashRest);
        rest.LocalScale(ShellNames.Splash.Title, (0f, UniformScale(1f)));
        Alpha(rest, ShellNames.Splash.Title, (0f, 1f));
        rest.LocalPosition(ShellNames.Splash.ButtonGroup, (0f, buttonsHome));
        Alpha(rest, ShellNames.Splash.TapHint, (0f, 1f));
        Alpha(rest, ShellNames.Splash.Backdrop, (0f, 1f));
        animator.AddState(exit);
        animator.AddState(rest);
    }

    /// <summary>A gentle breathing of a caption or button that asks to be tapped.</summary>
    public static void Pulse(Animator animator, float from = 1f, float to = 1.07f)
    {
        var pulse = new AnimationClip(ShellNames.Animations.Pulse) { Loop = true };
        // The first and last keys are equal, so the loop repeats without a jump. The values
        // replace the object's scale, so a button built at another size needs its own from and to.
        Smooth(pulse.LocalScale("", (0f, UniformScale(from)), (0.6f, UniformScale(to)), (1.2f, UniformScale(from))));
        animator.AddState(pulse);
        animator.DefaultState = ShellNames.Animations.Pulse;
    }

    /// <summary>A panel pops open each time it is shown.</summary>
    public static void PanelPop(Animator animator, string path)
    {
        var open = new AnimationClip(ShellNames.Animations.PanelOpen);
        // Animates the child at the path, not the animator's own object. ShellPanels passes the
        // body, so the shade behind it keeps its size while the panel pops.
        Smooth(open.LocalScale(path, (0f, UniformScale(0.7f)), (0.16f, UniformScale(1.04f)), (0.25f, UniformScale(1f))));
        animator.AddState(open);
        animator.DefaultState = ShellNames.Animations.PanelOpen;
    }
}
