using ToyArmory.Runtime;

namespace ToyArmory.Game;

/// <summary>The mini-game hub of the start scene's mini-games panels.</summary>
public sealed partial class MiniGameSceneScript : Script
{
    /// <summary>Copy of the stored "upaliMGames": reopen the mini-games panel when the start scene activates.</summary>
    public static int upaliMGames;
}
