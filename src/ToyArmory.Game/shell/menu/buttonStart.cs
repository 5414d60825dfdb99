using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>A button that chooses the weapon number set on it.</summary>
public sealed class buttonStart : Script
{
    public int thisToyInt;

    public void selectButton()
    {
        _TheGame.ToyInt = thisToyInt;
        _TheGame.MenuInt = 2;
        _TheGame.changeMenu = true;
    }
}
