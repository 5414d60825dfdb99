using System.Numerics;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;

namespace ToyArmory.Sim;

/// <summary>
/// The screen's main action (Space, a pad's A) as a finger would do it: pressed where the finger would go down, and
/// lifted there when the key comes up, so holding the key holds the finger (the bow draws while held). On a weapon
/// stage it works the part to work next; in a mini-game while it plays it taps the middle of the screen; on the title
/// screen it taps it; on a menu it presses the focused button (with none focused, it focuses the first).
/// </summary>
public sealed class MainAction(Action<PointerEventKind, Vector2> pointer, ButtonFocus focus)
{
    private Vector2? _pressedAt;

    public bool Held => _pressedAt != null;

    public void Press(Engine engine)
    {
        if (_pressedAt != null) return;
        if (Target(engine, focus) is not { } point) return;
        _pressedAt = point;
        pointer(PointerEventKind.Down, point);
    }

    public void Release()
    {
        if (_pressedAt is not { } point) return;
        _pressedAt = null;
        pointer(PointerEventKind.Up, point);
    }

    /// <summary>Where the main action puts the finger now; null when there is nothing to act on.</summary>
    public static Vector2? Target(Engine engine, ButtonFocus focus)
    {
        // A focus the player moved to goes first: the arrows chose it.
        focus.Refresh(engine);
        if (focus.Focused is { } chosen) return ButtonFocus.Centre(engine, chosen);
        if (WeaponNextPart.Find(engine) is { } part)
            return ButtonFocus.Centre(engine, part);
        // The title screen plays on a tap anywhere on it.
        if (engine.Objects.FindObjectOfType<SplashScreen>() is { } splash)
            return ButtonFocus.Centre(engine, splash.GameObject);
        if (engine.Objects.FindObjectsOfType<MiniGameMain>().FirstOrDefault() is { } game && Playing(game))
            return new Vector2(engine.Screen.Width / 2f, engine.Screen.Height / 2f);
        // A menu with nothing focused yet: the first press shows the focus, the next presses it.
        focus.FocusFirst(engine);
        return null;
    }

    private static bool Playing(MiniGameMain game) =>
        game.IsShown(game.GameMenu) && !game.IsShown(game.StartMenu) && !game.IsShown(game.ExitMenu)
        && !game.IsShown(game.GameOverMenu) && !game.IsShown(game.SecondChanceMenu);
}
