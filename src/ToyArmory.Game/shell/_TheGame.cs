using ToyArmory.Runtime;

namespace ToyArmory.Game;

/// <summary>Main controller of the start scene; owns the state the whole game shares.</summary>
public sealed partial class _TheGame : Script
{
    public static _TheGame? Instance;
    public static bool globalScript;
    public static int ToyInt;
    public static int MenuInt;
    public static bool changeMenu;
    public static bool flashB;
    public static bool vibrateB;
    public static bool autoB;
    public static int menuSlide = 1;
    public static bool buildBo;
    public static int FlashTurnedOn;
    public static bool hasCameraPremission;
}
