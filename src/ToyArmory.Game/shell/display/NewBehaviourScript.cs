using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>An empty script some scene objects carry.</summary>
public sealed class NewBehaviourScript : Script
{
    protected override void Start() { }
    protected override void Update() { }
}
