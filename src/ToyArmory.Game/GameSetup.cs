namespace ToyArmory.Game;

/// <summary>Registers the game's scenes and templates with an engine.</summary>
public static class GameSetup
{
}
