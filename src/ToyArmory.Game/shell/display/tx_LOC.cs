using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Holds one text for a scene; does nothing on its own.</summary>
public sealed class tx_LOC : Script
{
    public string STRING = "";
}
