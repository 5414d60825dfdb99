/*
 * Tests the Animator by stepping the engine's animation system by hand, so that each expected
 * value follows from key times and elapsed seconds. The constructor builds a gun with a nested
 * body and slide and two states: "shoot", which lasts 0.2 s and hands over to the looping
 * "shootiddle". Play selects a state, Advance moves time, and the tests then read transforms,
 * Time, NormalizedTime, fired events and LiveCount. xUnit creates the class anew for each test, so
 * no engine state carries over.
 */
using System.Numerics;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Tests.UI;

namespace ToyArmory.Runtime.Tests.Animation;

public class AnimatorTests
{
    private readonly Engine _engine = TestEngine.Create();
    private readonly GameObject _gun;
    private readonly GameObject _slide;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _gun = new GameObject(_engine, "gun");
        var body = new GameObject(_engine, "body", _gun.Transform);
        _slide = new GameObject(_engine, "slide", body.Transform);
        _animator = _gun.AddComponent<Animator>();

        var shoot = new AnimationClip("shoot");
        // Track paths run from the animator's own object downwards, so "body/slide" is found under
        // the gun and an empty path means the gun itself. The last key, at 0.2 s, sets the clip's
        // length.
        shoot.LocalPosition("body/slide", (0f, Vector3.Zero), (0.1f, new Vector3(-1, 0, 0)), (0.2f, new Vector3(-0.5f, 0, 0)));
        shoot.Active("body", (0f, true), (0.15f, false));
        shoot.AddEvent(0.05f, "Puff", "smoke");
        // The next state is given by name and is added a few lines later, so it need not exist yet
        // at this point.
        _animator.AddState(shoot, next: "shootiddle");

        var idle = new AnimationClip("shootiddle") { Loop = true, Length = 1f };
        idle.LocalAngleZ("", (0f, 0f), (1f, 90f));
        _animator.AddState(idle);
    }

    [Fact]
    public void PlaysAStateInterpolatingFromTheStart()
    {
        // A position far from the first key shows that playing takes its start from the clip and
        // does not blend from where the slide was.
        _slide.Transform.LocalPosition = new Vector3(5, 5, 5);
        _animator.Play("shoot");
        Assert.Equal("shoot", _animator.CurrentState);
        Assert.True(_animator.IsPlaying);

        _engine.Animation.Advance(0.05f);
        // 0.05 s is halfway between the keys at 0 and 0.1, so X is half of -1; of the 0.2 s clip
        // it is a quarter.
        Assert.Equal(-0.5f, _slide.Transform.LocalPosition.X, 4);
        Assert.Equal(0.25f, _animator.NormalizedTime, 4);
        Assert.True(_slide.Transform.Parent!.GameObject.ActiveSelf);

        _engine.Animation.Advance(0.1f);
        // At 0.15 s in total the slide is halfway from -1 back to -0.5.
        Assert.Equal(-0.75f, _slide.Transform.LocalPosition.X, 4);
        Assert.False(_slide.Transform.Parent!.GameObject.ActiveSelf); // the step key at 0.15 applied
    }

    [Fact]
    public void OneShotStateEndsInItsLastFrameAndHandsOverToTheNextState()
    {
        _animator.Play("shoot");
        _engine.Animation.Advance(0.25f); // 0.05 s past the end of "shoot"

        // The idle state has no track for the slide, so it keeps the last value "shoot" gave it.
        Assert.Equal(-0.5f, _slide.Transform.LocalPosition.X, 4);
        Assert.Equal("shootiddle", _animator.CurrentState);
        Assert.True(_animator.IsPlaying);
        Assert.Equal(0.05f, _animator.Time, 4); // the rest of the frame went to the next state
        // 0.05 s into a turn of 90 degrees per second gives 4.5 degrees.
        Assert.Equal(4.5f, _gun.Transform.LocalAngleZ, 3);

        _engine.Animation.Advance(1.0f); // looping: wraps around
        Assert.Equal("shootiddle", _animator.CurrentState);
        // NormalizedTime keeps counting completed loops: 0.05 + 1.0 over a length of 1 reads 1.05,
        // not 0.05.
        Assert.Equal(1.05f, _animator.NormalizedTime, 3);
    }

    [Fact]
    public void StateWithoutNextHoldsItsLastFrameAndStops()
    {
        var zoom = new AnimationClip("zoom");
        zoom.LocalScale("", (0f, Vector3.One), (0.3f, new Vector3(2, 2, 1)));
        _animator.AddState(zoom);

        _animator.Play("zoom");
        // Thirty frames make 0.5 s, past the 0.3 s clip, so the state has ended and NormalizedTime
        // stays at exactly 1.
        for (var i = 0; i < 30; i++) _engine.Animation.Advance(1f / 60f);

        Assert.False(_animator.IsPlaying);
        Assert.Equal("zoom", _animator.CurrentState);
        Assert.Equal(new Vector3(2, 2, 1), _gun.Transform.LocalScale);
        Assert.Equal(1f, _animator.NormalizedTime);

        _animator.Play("zoom"); // again from the start
        _engine.Animation.Advance(0.15f);
        // Playing the current state again rewinds it: 0.15 of 0.3 s is halfway from scale 1 to 2.
        Assert.Equal(1.5f, _gun.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void EventsFireOncePerPassInOrder()
    {
        var fired = new List<(string Method, object? Argument, float Time)>();
        _animator.EventFired += (a, e) => fired.Add((e.Method, e.Argument, a.Time));

        _animator.Play("shoot");
        _engine.Animation.Advance(0.04f);
        Assert.Empty(fired);
        _engine.Animation.Advance(0.02f);
        _engine.Animation.Advance(0.02f);
        // The event lies at 0.05 s, inside the step from 0.04 to 0.06. The handler reads 0.04
        // because Time still holds the start of the step, and the step to 0.08 does not fire it
        // again.
        Assert.Equal([("Puff", (object?)"smoke", 0.04f)], fired);

        _animator.Play("shoot"); // restarting fires it again
        _engine.Animation.Advance(0.3f);
        Assert.Equal(2, fired.Count);
    }

    [Fact]
    public void UnknownStateIsLoggedAndChangesNothing()
    {
        var warnings = new List<string>();
        _engine.Log.Written += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Text); };
        _animator.Play("shoot");

        _animator.Play("reload");

        Assert.Equal("shoot", _animator.CurrentState);
        // The warning must name both the missing state and the object, so the faulty call can be
        // traced.
        Assert.Contains(warnings, w => w.Contains("\"reload\"") && w.Contains("gun"));
    }

    [Fact]
    public void OnlyEnabledAnimatorsOnActiveObjectsAdvance()
    {
        _animator.Play("shoot");
        Assert.Equal(1, _engine.Animation.LiveCount);

        _animator.Enabled = false;
        _engine.Animation.Advance(0.1f);
        Assert.Equal(0f, _animator.Time);
        Assert.Equal(0, _engine.Animation.LiveCount);

        _animator.Enabled = true;
        _gun.SetActive(false);
        _engine.Animation.Advance(0.1f);
        Assert.Equal(0f, _animator.Time);

        _gun.SetActive(true);
        // Play is not called again: the state chosen at the start survives being disabled and
        // deactivated, and resumes from 0.
        _engine.Animation.Advance(0.1f);
        Assert.Equal(0.1f, _animator.Time, 4);
        Assert.Equal(1, _engine.Animation.LiveCount);
    }

    [Fact]
    public void AnimatorSwitchedOffByAnotherDuringThePassIsNotAdvancedAgain()
    {
        var second = new GameObject(_engine, "second");
        var other = second.AddComponent<Animator>();
        var clip = new AnimationClip("a");
        clip.LocalPosition("", (0f, Vector3.Zero), (1f, Vector3.One));
        other.AddState(clip);
        other.Play("a");
        _animator.Play("shoot");
        // The event at 0.05 s falls within the 0.1 s pass, so the second object is switched off
        // midway. other.Time stays 0 only if the gun's animator is advanced first, although other
        // was played before it.
        _animator.EventFired += (_, _) => second.SetActive(false);

        _engine.Animation.Advance(0.1f);

        Assert.Equal(0f, other.Time);
        Assert.Equal(1, _engine.Animation.LiveCount);
    }

    [Fact]
    public void ImageFillAndStepTracks()
    {
        var image = _gun.AddComponent<Image>();
        var clip = new AnimationClip("fill");
        clip.ImageFill("", (0f, 0f), (1f, 1f)).Interpolation = Interpolation.Smooth;
        // Sprites have no in-between values: the track holds null until 0.5 s and switches there,
        // with the key's own time included.
        clip.Property<Image, Sprite?>("", (i, s) => i.Sprite = s, null, (0f, null), (0.5f, new Sprite(new Texture2D(1, 1), name: "flash")));
        _animator.AddState(clip);

        _animator.Play("fill");
        _engine.Animation.Advance(0.25f);
        // Smoothstep is 3t² - 2t³, so t = 0.25 gives 0.1875 - 0.03125.
        Assert.Equal(0.15625f, image.FillAmount, 4); // smoothstep(0.25)
        Assert.Null(image.Sprite);
        _engine.Animation.Advance(0.25f);
        Assert.Equal("flash", image.Sprite?.Name);
    }
}
