using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Gives its object's renderer a sorting order on the first frame.</summary>
public sealed class SortingOrderSetter : Script
{
    public int SortingOrder;

    protected override void Start()
    {
        if (GetComponent<Renderer>() is { } renderer) renderer.SortingOrder = SortingOrder;
    }
}
