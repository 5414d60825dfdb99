using ToyArmory.Runtime;

namespace ToyArmory.Game.Shared;

/// <summary>
/// What the weapon stage, the weapon switches and the weapons share for the whole run: the three switches of the
/// stage's toolbar and the round count the active weapon publishes for the stage's label.
/// </summary>
[ClassWideState]
public static class WeaponState
{
    /// <summary>The camera flash blinks with every shot (after the player allowed the camera).</summary>
    public static bool Flash;
    /// <summary>The device vibrates with every shot.</summary>
    public static bool Vibration;
    /// <summary>Every trigger pull fires, without cocking or reloading.</summary>
    public static bool AutoFire;
    /// <summary>The rounds the active weapon has, as the stage's label shows them.</summary>
    public static int RoundCount;
}
