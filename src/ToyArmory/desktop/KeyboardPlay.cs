using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ToyArmory.Desktop.Rendering;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using ToyArmory.Sim;
using Color = Microsoft.Xna.Framework.Color;

namespace ToyArmory.Desktop;

/// <summary>
/// The game played from the keyboard or a pad: the main action (Space, A), the focus among buttons (arrows, d-pad)
/// drawn as a ring, Enter pressing the focused button, and on the weapon menu Left and Right sliding its pages as
/// its own arrows do. Every press goes through the pointer as a finger's would.
/// </summary>
public sealed class KeyboardPlay
{
    private static readonly Color RingColour = new(255, 214, 64);
    private const int RingWidth = 4, RingPadding = 6;

    private readonly Action<PointerEventKind, System.Numerics.Vector2> _pointer;
    private System.Numerics.Vector2? _tapRelease;

    public KeyboardPlay(Action<PointerEventKind, System.Numerics.Vector2> pointer)
    {
        _pointer = pointer;
        Focus = new ButtonFocus();
        MainAction = new MainAction(pointer, Focus);
    }

    public ButtonFocus Focus { get; }
    public MainAction MainAction { get; }

    /// <summary>Call once a frame before the engine steps, with this frame's keys.</summary>
    public void Update(Engine engine, DesktopInput input, bool gameReadsArrows)
    {
        // A tap started by Enter lifts in the next frame, as a quick finger does.
        if (_tapRelease is { } release)
        {
            _tapRelease = null;
            _pointer(PointerEventKind.Up, release);
        }
        Focus.Refresh(engine);
        if (input.PointerPressed) Focus.Clear();
        if (input.FocusMove is { } direction && !gameReadsArrows)
        {
            // The weapon menu's pages slide under Left and Right, tapped on its own arrows.
            var menu = engine.Objects.FindObjectsOfType<WeaponMenu>().FirstOrDefault();
            var arrow = direction switch { FocusDirection.Left => menu?.LeftArrow, FocusDirection.Right => menu?.RightArrow, _ => null };
            if (arrow is { ActiveInHierarchy: true } && ButtonFocus.Centre(engine, arrow) is { } at)
            {
                Tap(at);
                Focus.Clear();
            }
            else Focus.Move(engine, direction);
        }
        if (input.MainActionPressed) MainAction.Press(engine);
        if (input.MainActionReleased) MainAction.Release();
    }

    /// <summary>Enter without an open overlay: presses the focused button, if any.</summary>
    public void PressFocused(Engine engine)
    {
        Focus.Refresh(engine);
        if (Focus.Focused is not { } target || ButtonFocus.Centre(engine, target) is not { } centre) return;
        Tap(centre);
    }

    private void Tap(System.Numerics.Vector2 at)
    {
        if (_tapRelease != null) return;
        _pointer(PointerEventKind.Down, at);
        _tapRelease = at;
    }

    /// <summary>The ring round the focused button (screen origin bottom-left, drawn top-left).</summary>
    public void Draw(Engine engine, SpriteBatch batch, PanelPainter panels, int screenHeight)
    {
        if (Focus.Focused is not { } focused || ButtonFocus.ScreenArea(engine, focused) is not { } r) return;
        var area = new Rectangle((int)r.X - RingPadding, screenHeight - (int)r.YMax - RingPadding,
            (int)r.Width + 2 * RingPadding, (int)r.Height + 2 * RingPadding);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        panels.Rectangle(batch, new Rectangle(area.X, area.Y, area.Width, RingWidth), RingColour);
        panels.Rectangle(batch, new Rectangle(area.X, area.Bottom - RingWidth, area.Width, RingWidth), RingColour);
        panels.Rectangle(batch, new Rectangle(area.X, area.Y, RingWidth, area.Height), RingColour);
        panels.Rectangle(batch, new Rectangle(area.Right - RingWidth, area.Y, RingWidth, area.Height), RingColour);
        batch.End();
    }
}

/// <summary>Every key and pad binding of the window, in a panel: F1 or "?" shows and hides it, the first start
/// shows it once, any key or a click closes it.</summary>
public sealed class KeyHelpPanel(PanelPainter panels, FontSystem fonts)
{
    public static readonly IReadOnlyList<(string Keys, string Does)> Bindings =
    [
        ("Space / pad A", "main action: the part to work next, draw the bow while held, tap, or the focused button"),
        ("Arrows / d-pad", "move the focus ring between buttons; Left and Right slide the weapon menu"),
        ("Enter", "press the focused button, or confirm an open dialog"),
        ("Escape / Backspace / pad B", "back"),
        ("M", "sound off and on"),
        ("F11 / Alt+Enter", "full screen on and off"),
        ("F1 / ?", "this help"),
        ("F3", "frame time and host calls"),
        ("F12", "save a screenshot into the data folder"),
        ("W A S D / arrows", "the two players in football"),
    ];

    public bool Visible { get; set; }

    public void Draw(SpriteBatch batch, int width, int height)
    {
        if (Visible) DrawPanel(batch, width, height);
    }

    // Apart from Draw: the lambdas below capture locals, whose closure is made on entry to the method that holds them,
    // so every frame would pay for it while the panel is hidden.
    private void DrawPanel(SpriteBatch batch, int width, int height)
    {
        var size = Math.Clamp(height / 34, 12, 26);
        var font = fonts.GetFont(size);
        var title = fonts.GetFont(size * 3 / 2);
        var keysWidth = Bindings.Max(b => font.MeasureString(b.Keys).X);
        var doesWidth = Bindings.Max(b => font.MeasureString(b.Does).X);
        var line = size * 1.5f;
        var panelWidth = (int)Math.Min(width - 16, keysWidth + doesWidth + size * 4);
        var panelHeight = (int)(line * (Bindings.Count + 3));
        var x = (width - panelWidth) / 2;
        var y = Math.Max(8, (height - panelHeight) / 2);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        panels.Rectangle(batch, new Rectangle(0, 0, width, height), new Color(0, 0, 0, 140));
        panels.Rounded(batch, new Rectangle(x, y, panelWidth, panelHeight), new Color(24, 28, 44, 240), 14);
        title.DrawText(batch, "Keys and pad", new Vector2(x + size * 1.5f, y + line * 0.5f), Color.White);
        for (var i = 0; i < Bindings.Count; i++)
        {
            var row = y + line * (i + 2);
            font.DrawText(batch, Bindings[i].Keys, new Vector2(x + size * 1.5f, row), new Color(255, 214, 64));
            font.DrawText(batch, Bindings[i].Does, new Vector2(x + size * 2.5f + keysWidth, row), Color.White);
        }
        font.DrawText(batch, "any key closes this", new Vector2(x + size * 1.5f, y + line * (Bindings.Count + 2)), new Color(170, 180, 200));
        batch.End();
    }
}
