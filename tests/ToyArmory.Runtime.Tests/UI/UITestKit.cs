/*
 * Gives the pointer tests their scripts that listen and a helper that sends. Pointer turns a tap,
 * press, hold or release into PointerFrame values for the UI system, which calls the scripts'
 * handlers. The scripts differ in which handlers they override, and so in which events they can
 * take.
 */
using System.Numerics;

namespace ToyArmory.Runtime.Tests.UI;

/// <summary>Writes down every pointer event it gets, as "Kind@object".</summary>
internal sealed class PointerRecorder : Script
{
    public List<string> Events { get; } = new();
    public List<PointerEventData> Data { get; } = new();

    /// <summary>
    /// Adds to both lists together, so Events and Data match by index. Data holds the reference it
    /// was given, not a copy.
    /// </summary>
    private void Note(string kind, PointerEventData e)
    {
        Events.Add(kind);
        Data.Add(e);
    }

    protected override void OnPointerDown(PointerEventData e) => Note("down", e);
    protected override void OnPointerUp(PointerEventData e) => Note("up", e);
    protected override void OnPointerClick(PointerEventData e) => Note("click", e);
    protected override void OnBeginDrag(PointerEventData e) => Note("begin", e);
    /// <summary>
    /// The position is written into the text at once, since the data object changes as the pointer
    /// moves on.
    /// </summary>
    protected override void OnDrag(PointerEventData e) => Note($"drag {e.Position.X},{e.Position.Y}", e);
    protected override void OnEndDrag(PointerEventData e) => Note("end", e);
}

/// <summary>Takes presses and clicks but no drags, like a splash screen's exit.</summary>
internal sealed class PressRecorder : Script
{
    public List<string> Events { get; } = new();
    public List<PointerEventData> Data { get; } = new();

    protected override void OnPointerDown(PointerEventData e) { Events.Add("down"); Data.Add(e); }
    protected override void OnPointerUp(PointerEventData e) { Events.Add("up"); Data.Add(e); }
    protected override void OnPointerClick(PointerEventData e) { Events.Add("click"); Data.Add(e); }
}

/// <summary>
/// Overrides the click alone, to show that a click arrives without a handler for the press.
/// </summary>
internal sealed class ClickOnly : Script
{
    public int Clicks;
    protected override void OnPointerClick(PointerEventData e) => Clicks++;
}

internal static class Pointer
{
    /// <summary>
    /// Sends press and release as two frames at the same point, with no movement between them, so
    /// no drag can begin.
    /// </summary>
    public static void Tap(UISystem ui, Vector2 at)
    {
        ui.DispatchPointer(new PointerFrame(Down: true, Held: true, Up: false, at));
        ui.DispatchPointer(new PointerFrame(Down: false, Held: false, Up: true, at));
    }

    public static void Down(UISystem ui, Vector2 at) => ui.DispatchPointer(new PointerFrame(true, true, false, at));
    /// <summary>
    /// Held without Down continues the press already begun; a new position makes it a move.
    /// </summary>
    public static void Hold(UISystem ui, Vector2 at) => ui.DispatchPointer(new PointerFrame(false, true, false, at));
    public static void Up(UISystem ui, Vector2 at) => ui.DispatchPointer(new PointerFrame(false, false, true, at));
}
