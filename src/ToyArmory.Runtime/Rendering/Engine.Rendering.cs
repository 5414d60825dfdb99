namespace ToyArmory.Runtime;

public sealed partial class Engine
{
    private RenderRegistry? _rendering;

    /// <summary>Everything drawable, in draw order, for the front-end; and the cameras.</summary>
    public RenderRegistry Rendering => _rendering ??= new RenderRegistry();
}
