using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>An empty script some scene objects carry.</summary>
public sealed class EmptyScript : Script
{
    protected override void Start() { }
    protected override void Update() { }
}
