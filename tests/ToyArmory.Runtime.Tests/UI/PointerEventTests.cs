/*
 * Checks which object hears a press, drag, release or click, and in what order. Tests build
 * widgets or world objects, feed pointer frames straight into the engine's UI system through the
 * Pointer helper, and read back what recorder scripts or click listeners noted. World objects are
 * found through the WorldPicker function, which a test replaces to say what lies under a point. No
 * engine frames are stepped: each dispatched frame is handled within the call.
 */
using System.Numerics;

namespace ToyArmory.Runtime.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no widgets, picker or listeners
    /// carry over from one test to the next.
    /// </summary>
    private readonly Engine _engine = TestEngine.Create(800, 600);

    /// <summary>
    /// With no picker only widgets can be hit; tests that need world objects set their own
    /// afterwards.
    /// </summary>
    public PointerEventTests() => _engine.UI.WorldPicker = null;

    /// <summary>
    /// The reference size equals the screen size, so the scale is 1 and a canvas point (x, y) lies
    /// at screen pixel (400 + x, 300 + y). The tap positions in the tests rely on this.
    /// </summary>
    private GameObject Canvas(string name, int sortingOrder = 0)
    {
        var obj = new GameObject(_engine, name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(800, 600);
        canvas.SortingOrder = sortingOrder;
        return obj;
    }

    /// <summary>A button of the given size centred at a canvas point (the canvas centre is 0,0).</summary>
    private Button MakeButton(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        var obj = new GameObject(_engine, name, parent.Transform);
        // The image gives the button its area on the screen and is what the button tints.
        var image = obj.AddComponent<Image>();
        image.RectTransform.SizeDelta = size;
        image.RectTransform.AnchoredPosition = center;
        return obj.AddComponent<Button>();
    }

    [Fact]
    public void UnbindDropsOnlyTheCallsOfThatMethodAndKeepsTheOthersInOrder()
    {
        var receiver = new GameObject(_engine, "Receiver").AddComponent<CallRecorder>();
        var button = MakeButton(Canvas("Canvas"), "HomeButton", Vector2.Zero, new Vector2(200, 100));
        // Calls are bound by object and method name, with an optional argument, instead of by
        // delegate; that name is what Unbind matches on.
        button.OnClick.Bind(receiver.GameObject, nameof(CallRecorder.Click));
        button.OnClick.Bind(receiver.GameObject, nameof(CallRecorder.Go), 1);
        button.OnClick.Bind(receiver.GameObject, nameof(CallRecorder.Go), 2);

        // Unbind returns how many calls it dropped: both Go bindings, whatever their argument, and
        // zero for a name that was not bound.
        Assert.Equal(2, button.OnClick.Unbind(nameof(CallRecorder.Go)));
        Assert.Equal(0, button.OnClick.Unbind("Missing"));
        // Binding the same name again after Unbind must work, and the new call goes to the end of
        // the list.
        button.OnClick.Bind(receiver.GameObject, nameof(CallRecorder.Go), 7);
        Pointer.Tap(_engine.UI, new Vector2(400, 300));

        Assert.Equal(["click", "go 7"], receiver.Calls);
    }

    private sealed class CallRecorder : Script
    {
        public List<string> Calls { get; } = [];
        public void Click() => Calls.Add("click");
        public void Go(int scene) => Calls.Add($"go {scene}");
    }

    [Fact]
    public void TopmostWidgetTakesTheClickByCanvasOrderThenHierarchy()
    {
        // The front canvas is made first, so creation order alone would put the back canvas on
        // top; only the sorting order makes this one win.
        var front = Canvas("Front", sortingOrder: 5);
        var back = Canvas("Back", sortingOrder: 0); // registered later, still below
        var clicks = new List<string>();
        MakeButton(back, "Backdrop", Vector2.Zero, new Vector2(800, 600)).OnClick.AddListener(() => clicks.Add("Backdrop"));
        MakeButton(front, "Lower", Vector2.Zero, new Vector2(200, 200)).OnClick.AddListener(() => clicks.Add("Lower"));
        // Upper covers x 350 to 550 and Lower 300 to 500, so x 400 lies in both and x 320 in Lower
        // alone.
        MakeButton(front, "Upper", new Vector2(50, 0), new Vector2(200, 200)).OnClick.AddListener(() => clicks.Add("Upper"));

        Pointer.Tap(_engine.UI, new Vector2(400, 300));  // both front buttons: the later sibling wins
        Pointer.Tap(_engine.UI, new Vector2(320, 300));  // only the lower one
        Pointer.Tap(_engine.UI, new Vector2(20, 20));    // only the backdrop

        Assert.Equal(["Upper", "Lower", "Backdrop"], clicks);
    }

    [Fact]
    public void LabelOnAButtonPassesTheClickUpUnlessItIsNotARaycastTarget()
    {
        var canvas = Canvas("Canvas");
        var clicks = 0;
        var button = MakeButton(canvas, "PlayButton", Vector2.Zero, new Vector2(200, 100));
        button.OnClick.AddListener(() => clicks++);
        // The caption covers the whole button and is hit first; the click reaches the button
        // because the caption is its child.
        var caption = new GameObject(_engine, "Caption", button.Transform).AddComponent<Label>();
        caption.RectTransform.SizeDelta = new Vector2(200, 100);
        Pointer.Tap(_engine.UI, new Vector2(400, 300));
        Assert.Equal(1, clicks);

        // A label over the button that is no sibling of it blocks, unless it lets the pointer through.
        var overlay = new GameObject(_engine, "Overlay", canvas.Transform).AddComponent<Label>();
        overlay.RectTransform.SizeDelta = new Vector2(800, 600);
        Pointer.Tap(_engine.UI, new Vector2(400, 300));
        Assert.Equal(1, clicks);
        overlay.RaycastTarget = false;
        Pointer.Tap(_engine.UI, new Vector2(400, 300));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void NonInteractableButtonTakesNoClickAndShowsDisabledTint()
    {
        var canvas = Canvas("Canvas");
        var clicks = 0;
        var button = MakeButton(canvas, "LeaveButton", Vector2.Zero, new Vector2(200, 100));
        button.OnClick.AddListener(() => clicks++);
        var image = button.GetComponent<Image>()!;

        // The tap is sent while the button is disabled, so both effects are checked at once: no
        // click, and the tint is already changed without a frame step.
        button.Interactable = false;
        Pointer.Tap(_engine.UI, new Vector2(400, 300));
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, image.Tint);

        button.Interactable = true;
        // Press and release are sent apart so that the pressed tint can be read between them.
        Pointer.Down(_engine.UI, new Vector2(400, 300));
        Assert.Equal(button.PressedColor, image.Tint);
        Pointer.Up(_engine.UI, new Vector2(400, 300));
        Assert.Equal(1, clicks);
        Assert.Equal(Color.White, image.Tint);
        Assert.Equal(Color.White, image.Color); // the script's own colour is never overwritten
    }

    [Fact]
    public void ButtonClickNeedsTheReleaseOverItAndAFailingListenerIsReported()
    {
        var canvas = Canvas("Canvas");
        var button = MakeButton(canvas, "HomeButton", Vector2.Zero, new Vector2(200, 100));
        var calls = new List<string>();
        var errors = new List<ScriptError>();
        _engine.ScriptFailed += errors.Add;
        // The failing listener comes first, so "second" is heard only if the exception does not
        // stop the rest of the list.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("second"));

        Pointer.Down(_engine.UI, new Vector2(400, 300));
        Pointer.Up(_engine.UI, new Vector2(10, 10)); // slid off
        Assert.Empty(calls);

        Pointer.Tap(_engine.UI, new Vector2(400, 300));
        Assert.Equal(["second"], calls);
        // The slid-off press ran no listener, so the one error comes from the tap.
        Assert.Equal("boom", Assert.Single(errors).Message);
    }

    /// <summary>
    /// Replaces the null picker set in the constructor. A point at exactly x 400 belongs to B.
    /// </summary>
    private (GameObject A, GameObject B) TwoWorldObjects()
    {
        var a = new GameObject(_engine, "A");
        var b = new GameObject(_engine, "B");
        // Left half of the screen is A's collider, right half B's.
        _engine.UI.WorldPicker = p => p.X < 400 ? a : b;
        return (a, b);
    }

    [Fact]
    public void WorldClickIsAReleaseOverTheColliderThePressBeganOn()
    {
        var (a, b) = TwoWorldObjects();
        // PressRecorder has no drag handlers, so only down, up and click can show up here.
        var ra = a.AddComponent<PressRecorder>();
        var rb = b.AddComponent<PressRecorder>();

        Pointer.Down(_engine.UI, new Vector2(100, 100));
        Pointer.Up(_engine.UI, new Vector2(700, 100));
        // The release goes to the object that was pressed, even though the pointer is over B by
        // then.
        Assert.Equal(["down", "up"], ra.Events);
        Assert.Empty(rb.Events); // releasing over B neither clicks B nor A

        ra.Events.Clear();
        Pointer.Down(_engine.UI, new Vector2(100, 100));
        Pointer.Hold(_engine.UI, new Vector2(104, 100)); // a wobble under the drag threshold
        Pointer.Up(_engine.UI, new Vector2(104, 100));
        Assert.Equal(["down", "up", "click"], ra.Events);
        Assert.Same(a, ra.Data[^1].PressedObject);
        Assert.Equal(new Vector2(100, 100), ra.Data[^1].PressPosition);
    }

    [Fact]
    public void UIWidgetsShieldWorldObjectsBehindThem()
    {
        var (a, _) = TwoWorldObjects();
        var world = a.AddComponent<ClickOnly>();
        var canvas = Canvas("Canvas");
        var uiClicks = 0;
        // The centre (-300, 0) is screen point (100, 300), so the button covers x 50 to 150 and y
        // 250 to 350, inside A's half.
        MakeButton(canvas, "Pause", new Vector2(-300, 0), new Vector2(100, 100)).OnClick.AddListener(() => uiClicks++);

        Pointer.Tap(_engine.UI, new Vector2(100, 300)); // on the button, over A
        Pointer.Tap(_engine.UI, new Vector2(100, 100)); // on A alone
        Assert.Equal(1, uiClicks);
        Assert.Equal(1, world.Clicks);
    }

    [Fact]
    public void DragFollowsThePointerFromTheColliderItBeganOn()
    {
        var (a, b) = TwoWorldObjects();
        var paddle = a.AddComponent<PointerRecorder>();
        var other = b.AddComponent<PointerRecorder>();

        Pointer.Down(_engine.UI, new Vector2(100, 100));
        Pointer.Hold(_engine.UI, new Vector2(300, 120));
        Pointer.Hold(_engine.UI, new Vector2(600, 150)); // now over B
        Pointer.Hold(_engine.UI, new Vector2(600, 150)); // no movement: no drag event
        Pointer.Up(_engine.UI, new Vector2(650, 150));

        // The release's last step is a drag, then up; no click, as the drag left A.
        Assert.Equal(["down", "begin", "drag 300,120", "drag 600,150", "drag 650,150", "up", "end"], paddle.Events);
        Assert.Empty(other.Events);
        // This is the data of the "end" event. Its Delta is the release's own step, 650 - 600 =
        // 50, and CurrentObject is B, under the pointer, although A got the events.
        var last = paddle.Data[^1];
        Assert.Equal(new Vector2(50, 0), last.Delta);
        Assert.Same(b, last.CurrentObject);
    }

    [Fact]
    public void DragOnAChildBubblesUpToTheObjectThatHandlesIt()
    {
        var root = new GameObject(_engine, "Player1");
        var part = new GameObject(_engine, "Sprite", root.Transform);
        // The picker returns the child, which has no script, so each event must climb to the
        // parent to be heard.
        _engine.UI.WorldPicker = _ => part;
        var paddle = root.AddComponent<PointerRecorder>();

        Pointer.Down(_engine.UI, new Vector2(0, 0));
        Pointer.Hold(_engine.UI, new Vector2(0, 40));
        Pointer.Up(_engine.UI, new Vector2(0, 40));

        // The click comes despite the 40 pixel drag, because the pointer is still over the object
        // it pressed.
        Assert.Equal(["down", "begin", "drag 0,40", "up", "click", "end"], paddle.Events);
        // PressedHit keeps the child that was really hit, not the parent that handled the press.
        Assert.Same(part, paddle.Data[0].PressedHit);
    }

    [Fact]
    public void DisabledScriptsAndInactiveObjectsHearNothing()
    {
        var (a, _) = TwoWorldObjects();
        var recorder = a.AddComponent<PointerRecorder>();
        recorder.Enabled = false;
        Pointer.Tap(_engine.UI, new Vector2(100, 100));
        Assert.Empty(recorder.Events);

        recorder.Enabled = true;
        Pointer.Down(_engine.UI, new Vector2(100, 100));
        // The object goes inactive in the middle of a press, so it must get neither the up nor the
        // click that the release would bring.
        a.SetActive(false);
        Pointer.Up(_engine.UI, new Vector2(100, 100));
        Assert.Equal(["down"], recorder.Events);
    }
}
