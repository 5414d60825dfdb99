using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Gives its object's renderer a sorting order on the first frame.</summary>
public sealed class rendererOrder : Script
{
    public int renderOrder;

    protected override void Start()
    {
        if (GetComponent<Renderer>() is { } renderer) renderer.SortingOrder = renderOrder;
    }
}
