using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>A button that chooses the weapon number set on it.</summary>
public sealed class WeaponButton : Script
{
    public int WeaponNumber;

    public void SelectWeapon()
    {
        MainController.WeaponNumber = WeaponNumber;
        MainController.MenuLevel = 2;
        MainController.MenuChangeRequested = true;
    }
}
