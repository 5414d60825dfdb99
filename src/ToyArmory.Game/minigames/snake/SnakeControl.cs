using ToyArmory.Runtime;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>The snake game's controller; the spacing of the body's links is shared class-wide.</summary>
public sealed partial class SnakeControl : Script
{
    /// <summary>Distance between two links of the snake's body, world units.</summary>
    public static float offset = 0.42f;
}
