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
    private KeyboardState _keys;
    private GamePadState _pad;
    private int _touchId = -1;
    private readonly FurtherTouches _further = new();

    public bool BackPressed { get; private set; }
    public bool OverlayTogglePressed { get; private set; }
    /// <summary>Enter went down: it confirms an open host overlay.</summary>
    public bool ConfirmPressed { get; private set; }
    public bool ScreenshotPressed { get; private set; }

    /// <param name="further">Where the fingers beside the primary one go, by touch number (1 and up); none drops them.</param>
    public void Poll(bool windowActive, int screenHeight, Action<PointerEventKind, System.Numerics.Vector2> pointer,
        Action<int, PointerEventKind, System.Numerics.Vector2>? further = null)
    {
        var keys = Keyboard.GetState();
        var pad = GamePad.GetState(PlayerIndex.One);
        BackPressed = Pressed(keys, Keys.Escape) || Pressed(keys, Keys.Back)
            || Pressed(pad, Buttons.Back) || Pressed(pad, Buttons.B);
        OverlayTogglePressed = Pressed(keys, Keys.F3);
        ConfirmPressed = Pressed(keys, Keys.Enter);
        ScreenshotPressed = Pressed(keys, Keys.F12);
        _keys = keys;
        _pad = pad;

        var touches = TouchPanel.GetState();
        if (touches.Count > 0 || _touchId >= 0 || _further.Count > 0)
        {
            // SDL also turns touches into mouse clicks; while a finger is down only the finger counts.
            SampleTouch(touches, screenHeight, pointer, further);
            return;
        }
        if (!windowActive && !_pointer.IsPressed) return;
        var mouse = Mouse.GetState();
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
        var now = Keyboard.GetState();
        foreach (var (game, desktop) in GameKeys)
        {
            var down = now.IsKeyDown(desktop);
            if (down != _forwardedKeys.IsKeyDown(desktop)) input.QueueKey(game, down);
        }
        _forwardedKeys = now;
    }

    private bool Pressed(KeyboardState now, Keys key) => now.IsKeyDown(key) && !_keys.IsKeyDown(key);

    private bool Pressed(GamePadState now, Buttons button) => now.IsButtonDown(button) && !_pad.IsButtonDown(button);
}
