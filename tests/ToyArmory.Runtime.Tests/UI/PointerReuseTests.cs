/*
 * Checks what pointer presses and button clicks leave behind: the state of the event data, the
 * memory a tap costs, and the listener list when it changes during a run. Pointer frames go
 * directly to the UI system, and PointerRecorder keeps references to the event data, not copies. A
 * value read from a recorded entry is therefore the current one, so tests must read it before a
 * later press changes it.
 */
using System.Numerics;

namespace ToyArmory.Runtime.Tests.UI;

/// <summary>A press's event data is reused by the next press: each press must start clean, and a tap allocate nothing.</summary>
public class PointerReuseTests
{
    private readonly Engine _engine = TestEngine.Create(800, 600);

    private (GameObject Near, GameObject Far) Targets()
    {
        var near = new GameObject(_engine, "Near");
        var far = new GameObject(_engine, "Far");
        _engine.UI.WorldPicker = p => p.X < 400 ? near : far;
        return (near, far);
    }

    [Fact]
    public void APressAfterADragStartsFromNothingOfTheDrag()
    {
        var (near, far) = Targets();
        var dragged = near.AddComponent<PointerRecorder>();
        var tapped = far.AddComponent<PointerRecorder>();

        Pointer.Down(_engine.UI, new Vector2(100, 100));
        Pointer.Hold(_engine.UI, new Vector2(300, 100));
        Pointer.Up(_engine.UI, new Vector2(300, 100));
        // Moves the frame count on, so PressFrame can match only if the second press wrote it
        // anew.
        _engine.Step(1f / 60);
        Pointer.Down(_engine.UI, new Vector2(600, 200));
        // Read while the second press is still held, so these are its values at the press, before
        // any movement or release.
        var atPress = tapped.Data[0];
        Assert.False(atPress.IsDragging);
        Assert.Equal(Vector2.Zero, atPress.Delta);
        Assert.Equal(new Vector2(600, 200), atPress.PressPosition);
        Assert.Same(far, atPress.PressedObject);
        // The drag target is chosen at the press already, while IsDragging is still false.
        Assert.Same(far, atPress.DraggedObject);
        Assert.Equal(_engine.Time.FrameCount, atPress.PressFrame);
        Pointer.Up(_engine.UI, new Vector2(600, 200));

        Assert.Equal(["down", "begin", "drag 300,100", "up", "click", "end"], dragged.Events);
        Assert.Equal(["down", "up", "click"], tapped.Events);
        Assert.Same(dragged.Data[0], atPress); // one data object, reused
    }

    [Fact]
    public void TwoTouchesHeldAtOnceHaveTheirOwnData()
    {
        var (near, far) = Targets();
        var left = near.AddComponent<PointerRecorder>();
        var right = far.AddComponent<PointerRecorder>();
        // With one spare object waiting, the first touch can take it, and the second must not be
        // given the same one.
        Pointer.Tap(_engine.UI, new Vector2(100, 100)); // leaves one spare

        // Neither touch gets a release, so both presses are open when their data is compared.
        _engine.UI.DispatchPointer(new PointerFrame(true, true, false, new Vector2(100, 100), TouchId: 1));
        _engine.UI.DispatchPointer(new PointerFrame(true, true, false, new Vector2(600, 100), TouchId: 2));

        Assert.NotSame(left.Data[^1], right.Data[^1]);
        Assert.Equal(1, left.Data[^1].TouchId);
        Assert.Equal(2, right.Data[^1].TouchId);
    }

    [Fact]
    public void ATapOnAButtonAllocatesNothing()
    {
        var canvasObject = new GameObject(_engine, "Canvas");
        canvasObject.AddComponent<Canvas>().ReferenceResolution = new Vector2(800, 600);
        var buttonObject = new GameObject(_engine, "Button", canvasObject.Transform);
        buttonObject.AddComponent<Image>().RectTransform.SizeDelta = new Vector2(200, 100);
        var clicks = 0;
        buttonObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        _engine.UI.WorldPicker = null;
        // Layout is brought up to date before measuring, so that its work does not count against
        // the taps.
        _engine.UI.RefreshLayout();
        Pointer.Tap(_engine.UI, new Vector2(400, 300)); // the first press makes the data

        // The counter covers this thread alone, so the work of other threads does not disturb the
        // result. The listener and its closure were made before this point.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Pointer.Tap(_engine.UI, new Vector2(400, 300));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // One warm-up tap and ten measured ones; without this check, taps that missed the button
        // would also pass as free of allocation.
        Assert.Equal(11, clicks);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AClickRunsTheListenersAsTheyWereAtItsStartEvenWhenItClicksAgain()
    {
        var canvasObject = new GameObject(_engine, "Canvas");
        canvasObject.AddComponent<Canvas>().ReferenceResolution = new Vector2(800, 600);
        var button = new GameObject(_engine, "Button", canvasObject.Transform).AddComponent<Button>();
        var calls = new List<string>();
        // Both actions are kept in variables so that RemoveListener gets the same delegate that
        // was added.
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        var nested = false;
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            button.OnClick.RemoveListener(second);
            button.OnClick.AddListener(late);
            // Ends the nested run here, as pressing again would never stop. By now "late" has been
            // added twice, but the nested run began when the list held it once, so it is called
            // once.
            if (nested) return;
            nested = true;
            button.Press(); // the same event, within its own run
        });
        button.OnClick.AddListener(second);

        button.Press();

        // The outer run still calls "second" (removed during it); the nested one sees the list as it then was.
        Assert.Equal(["first", "first", "late", "second"], calls);
    }
}
