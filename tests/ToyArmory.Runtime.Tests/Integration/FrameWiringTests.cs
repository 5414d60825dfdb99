/*
 * Runs whole frames of the engine to check that input and sound reach the objects that depend on
 * them. Each test builds its objects directly on a run without a start scene, calls Frame so that
 * they take part, and only then sends taps or reads results. ClickCounter keeps apart the two ways
 * a click can arrive: through a method bound to a button by name, or through the pointer callback
 * of an object with a collider.
 */
using System.Numerics;
using ToyArmory.Runtime.Assets;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Runtime.Tests.Integration;

/// <summary>The subsystems meeting in a real frame: input reaching widgets and world objects, sounds on awake.</summary>
public class FrameWiringTests
{
    [Fact]
    public void TapOnOverlayButtonCallsTheBoundMethodThroughTheFrame()
    {
        using var run = HeadlessRun.Start(new HeadlessRunOptions { ScreenWidth = 800, ScreenHeight = 600 });
        var receiver = new GameObject(run.Engine, "Receiver").AddComponent<ClickCounter>();
        var canvasObj = new GameObject(run.Engine, "Canvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        // Equal to the screen size, so one canvas unit is one pixel. The centred button of 200 by
        // 100 then surrounds (400, 300), and (20, 20) lies far outside it.
        canvas.ReferenceResolution = new Vector2(800, 600);
        var buttonObj = new GameObject(run.Engine, "PlayButton", canvasObj.Transform);
        var rect = buttonObj.AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rect.SizeDelta = new Vector2(200, 100);
        buttonObj.AddComponent<Image>();
        buttonObj.AddComponent<Button>().OnClick.Bind(receiver.GameObject, nameof(ClickCounter.Clicked));
        run.Frame();

        run.Tap(new Vector2(400, 300));
        run.Tap(new Vector2(20, 20)); // outside the button
        run.Frames(2);

        Assert.Equal(1, receiver.Count);
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void PressAndReleaseOverAColliderClicksTheWorldObject()
    {
        using var run = HeadlessRun.Start(new HeadlessRunOptions { ScreenWidth = 1000, ScreenHeight = 1000 });
        var cam = new GameObject(run.Engine, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        // Half the visible height in units, so 1000 pixels show 10 units, or 100 pixels a unit.
        // The collider, 2 units wide at the origin, covers pixels 400 to 600 both ways: (500, 500)
        // hits it and (950, 950) misses.
        cam.AddComponent<Camera>().OrthographicSize = 5;
        var target = new GameObject(run.Engine, "Splash");
        target.AddComponent<BoxCollider3D>().Size = new Vector3(2, 2, 1);
        var counter = target.AddComponent<ClickCounter>();
        run.Frame();

        run.Tap(new Vector2(500, 500));
        // This press starts on the collider, so only the place of the release can keep it from
        // counting as a second click.
        run.Press(new Vector2(500, 500));
        run.Release(new Vector2(950, 950)); // released off the collider: no click
        run.Frames(2);

        Assert.Equal(1, counter.PointerClicks);
    }

    [Fact]
    public void SourceThatPlaysOnAwakeStartsInItsFirstFrame()
    {
        var output = new RecordingAudioOutput();
        using var run = HeadlessRun.Start(new HeadlessRunOptions { AudioOutput = output });
        var music = new GameObject(run.Engine, "Music").AddComponent<AudioSource>();
        // The clip and PlayOnAwake are set after AddComponent has returned, so playback cannot
        // depend on their values at that moment; it has to begin in the frame that follows.
        music.Clip = new AudioClip("music_menu", new float[4410]);
        music.PlayOnAwake = true;
        run.Frame();

        Assert.Contains(output.Played, p => p.Clip.Name == "music_menu");
        Assert.True(music.IsPlaying);
    }

    private sealed class ClickCounter : Script
    {
        /// <summary>
        /// Rises only through the bound method, as PointerClicks does only through the callback, so
        /// a test can tell which path a click took.
        /// </summary>
        public int Count { get; private set; }
        public int PointerClicks { get; private set; }

        public void Clicked() => Count++;

        protected override void OnPointerClick(PointerEventData e) => PointerClicks++;
    }
}
