using ToyArmory.Runtime;

namespace ToyArmory.Game.Shell;

/// <summary>Holds one text for a scene; does nothing on its own.</summary>
public sealed class LocalizedText : Script
{
    public string Text = "";
}
