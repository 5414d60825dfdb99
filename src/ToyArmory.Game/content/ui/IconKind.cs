/*
 * Lists the choices UiSkin draws by; their lowercased names form its sprite cache keys.
 */
namespace ToyArmory.Game.Content;

/// <summary>The icons the game's screens use.</summary>
public enum IconKind
{
    Back, Share, Rate, MoreGames, ArrowLeft, ArrowRight, AutoFire, Vibration, Flash, Build,
    Pause, Play, Home, Replay, WatchVideo, Close,
}

public enum ButtonStyle { Primary, Secondary }

public enum ButtonLook { Normal, Pressed, Disabled }
