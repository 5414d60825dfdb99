using ToyArmory.Runtime;

namespace ToyArmory.Game;

/// <summary>The weapon stage: loads the chosen weapon and runs its row of option buttons.</summary>
public sealed partial class _toyInst : Script
{
    /// <summary>The bullet count that the active weapon controller publishes for the stage's label.</summary>
    public static int BrMetaka;
}
