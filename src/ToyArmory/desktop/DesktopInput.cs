using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using ToyArmory.Runtime;

namespace ToyArmory.Desktop;

/// <summary>Reads the window's input once a frame: the pointer (primary touch, else the left mouse button), the
/// other fingers by their touch numbers, the back key (Escape, Backspace, a gamepad's Back or B) and the
/// desktop's own keys (F3, F12).</summary>
public sealed class DesktopInput
{
    private readonly PointerTracker _pointer = new();
    private KeyboardState _keys, _previousKeys;
    private GamePadState _pad, _previousPad;
    private int _touchId = -1;
    private readonly FurtherTouches _further = new();

    public bool BackPressed { get; private set; }
    public bool OverlayTogglePressed { get; private set; }
    /// <summary>Enter went down: it confirms an open host overlay.</summary>
    public bool ConfirmPressed { get; private set; }
    public bool ScreenshotPressed { get; private set; }
    /// <summary>F11 or Alt+Enter went down: full screen on or off.</summary>
    public bool FullScreenPressed { get; private set; }
    /// <summary>M went down: the desktop's sound off or on.</summary>
    public bool MutePressed { get; private set; }
    /// <summary>F1 or "?" went down: the key help.</summary>
    public bool HelpPressed { get; private set; }
    /// <summary>Space or the pad's A went down (and up): the screen's main action.</summary>
    public bool MainActionPressed { get; private set; }
    public bool MainActionReleased { get; private set; }
    /// <summary>An arrow key or the d-pad went down: the way the focus moves.</summary>
    public Sim.FocusDirection? FocusMove { get; private set; }
    /// <summary>Any key or pad button went down this frame (worked out only when asked: it lists the keys).</summary>
    public bool AnyPressed =>
        _keys.GetPressedKeys().Any(k => !_previousKeys.IsKeyDown(k)) || (_pad.IsConnected && _pad.Buttons != _previousPad.Buttons && AnyButtonDown(_pad));
    /// <summary>The mouse or a finger went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    private readonly HashSet<Keys> _scriptedHeld = [];

    /// <summary>Keys an input script holds down, seen by the next poll as if typed.</summary>
    public void HoldScripted(IReadOnlyList<string> names, bool down)
    {
        foreach (var name in names)
        {
            var key = DesktopKeyOf(name);
            if (down) _scriptedHeld.Add(key);
            else _scriptedHeld.Remove(key);
        }
    }

    /// <summary>The desktop key of a script key name (<see cref="ToyArmory.Sim.ScriptKeys"/>).</summary>
    public static Keys DesktopKeyOf(string name) => name switch
    {
        "SPACE" => Keys.Space,
        "ENTER" => Keys.Enter,
        "ESCAPE" => Keys.Escape,
        "BACKSPACE" => Keys.Back,
        "TAB" => Keys.Tab,
        "UP" => Keys.Up,
        "DOWN" => Keys.Down,
        "LEFT" => Keys.Left,
        "RIGHT" => Keys.Right,
        "ALT" => Keys.LeftAlt,
        "SHIFT" => Keys.LeftShift,
        "CTRL" => Keys.LeftControl,
        "?" => Keys.OemQuestion,
        ['F', .. var n] when int.TryParse(n, out var f) && f is >= 1 and <= 12 => Keys.F1 + (f - 1),
        [var c] when c is >= 'A' and <= 'Z' => Keys.A + (c - 'A'),
        _ => throw new ArgumentException($"no desktop key is named \"{name}\"", nameof(name)),
    };

    private KeyboardState CurrentKeys()
    {
        var real = Keyboard.GetState();
        if (_scriptedHeld.Count == 0) return real;
        return new KeyboardState([.. real.GetPressedKeys(), .. _scriptedHeld]);
    }

    /// <param name="further">Where the fingers beside the primary one go, by touch number (1 and up); none drops them.</param>
    public void Poll(bool windowActive, int screenHeight, Action<PointerEventKind, System.Numerics.Vector2> pointer,
        Action<int, PointerEventKind, System.Numerics.Vector2>? further = null)
    {
        var keys = CurrentKeys();
        var pad = GamePad.GetState(PlayerIndex.One);
        BackPressed = Pressed(keys, Keys.Escape) || Pressed(keys, Keys.Back)
            || Pressed(pad, Buttons.Back) || Pressed(pad, Buttons.B);
        OverlayTogglePressed = Pressed(keys, Keys.F3);
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        var shift = keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift);
        ConfirmPressed = Pressed(keys, Keys.Enter) && !alt;
        ScreenshotPressed = Pressed(keys, Keys.F12);
        FullScreenPressed = Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter));
        MutePressed = Pressed(keys, Keys.M);
        HelpPressed = Pressed(keys, Keys.F1) || (shift && Pressed(keys, Keys.OemQuestion));
        var mainHeld = keys.IsKeyDown(Keys.Space) || pad.IsButtonDown(Buttons.A);
        var mainWasHeld = _keys.IsKeyDown(Keys.Space) || _pad.IsButtonDown(Buttons.A);
        MainActionPressed = mainHeld && !mainWasHeld;
        MainActionReleased = !mainHeld && mainWasHeld;
        FocusMove = Pressed(keys, Keys.Up) || Pressed(pad, Buttons.DPadUp) ? Sim.FocusDirection.Up
            : Pressed(keys, Keys.Down) || Pressed(pad, Buttons.DPadDown) ? Sim.FocusDirection.Down
            : Pressed(keys, Keys.Left) || Pressed(pad, Buttons.DPadLeft) ? Sim.FocusDirection.Left
            : Pressed(keys, Keys.Right) || Pressed(pad, Buttons.DPadRight) ? Sim.FocusDirection.Right
            : null;
        _previousKeys = _keys;
        _previousPad = _pad;
        _keys = keys;
        _pad = pad;

        var touches = TouchPanel.GetState();
        if (touches.Count > 0 || _touchId >= 0 || _further.Count > 0)
        {
            // SDL also turns touches into mouse clicks; while a finger is down only the finger counts.
            SampleTouch(touches, screenHeight, pointer, further);
            return;
        }
        PointerPressed = false;
        if (!windowActive && !_pointer.IsPressed) return;
        var mouse = Mouse.GetState();
        PointerPressed = mouse.LeftButton == ButtonState.Pressed && !_pointer.IsPressed;
        _pointer.Sample(mouse.LeftButton == ButtonState.Pressed, mouse.X, mouse.Y, screenHeight, pointer);
    }

    private void SampleTouch(TouchCollection touches, int screenHeight, Action<PointerEventKind, System.Numerics.Vector2> pointer,
        Action<int, PointerEventKind, System.Numerics.Vector2>? further)
    {
        var primarySeen = false;
        _further.BeginPoll();
        foreach (var touch in touches)
        {
            if (_touchId < 0 && touch.State == TouchLocationState.Pressed) _touchId = touch.Id;
            var down = touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            if (touch.Id != _touchId)
            {
                // The other fingers, each with its own touch number, for games two players play at once.
                if (further != null) _further.Sample(touch.Id, down, (int)touch.Position.X, (int)touch.Position.Y, screenHeight, further);
                continue;
            }
            primarySeen = true;
            _pointer.Sample(down, (int)touch.Position.X, (int)touch.Position.Y, screenHeight, pointer);
            if (!down) _touchId = -1;
        }
        _further.EndPoll();
        if (primarySeen || _touchId < 0) return;
        // The primary finger left without a release event: end its press where it was last seen.
        _pointer.Release(pointer);
        _touchId = -1;
    }

    private static readonly (Runtime.Key Game, Keys Desktop)[] GameKeys =
    [
        .. Enumerable.Range(0, 26).Select(i => ((Runtime.Key)((int)Runtime.Key.A + i), (Keys)((int)Keys.A + i))),
        (Runtime.Key.Up, Keys.Up), (Runtime.Key.Down, Keys.Down), (Runtime.Key.Left, Keys.Left), (Runtime.Key.Right, Keys.Right),
        (Runtime.Key.Space, Keys.Space),
    ];

    private KeyboardState _forwardedKeys;

    /// <summary>Hands the game the letter, arrow and space keys that went down or up since the last frame.</summary>
    public void ForwardKeys(InputState input)
    {
        var now = _keys;
        foreach (var (game, desktop) in GameKeys)
        {
            var down = now.IsKeyDown(desktop);
            if (down != _forwardedKeys.IsKeyDown(desktop)) input.QueueKey(game, down);
        }
        _forwardedKeys = now;
    }

    private static bool AnyButtonDown(GamePadState pad) =>
        pad.IsButtonDown(Buttons.A) || pad.IsButtonDown(Buttons.B) || pad.IsButtonDown(Buttons.X) || pad.IsButtonDown(Buttons.Y)
        || pad.IsButtonDown(Buttons.Start) || pad.IsButtonDown(Buttons.Back);

    private bool Pressed(KeyboardState now, Keys key) => now.IsKeyDown(key) && !_keys.IsKeyDown(key);

    private bool Pressed(GamePadState now, Buttons button) => now.IsButtonDown(button) && !_pad.IsButtonDown(button);
}
