using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.BallJump;

/// <summary>Ball Jump in the arcade: its tile; the hub shows it as coming soon until its scene is built.</summary>
public static class BallJumpGame
{
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Ball Jump",
        Tile = new GameTileLook(Palette.Teal, c => { c.Circle(110, 150, 24).Fill(Palette.Paper); c.Arc(110, 100, 40, 200, 140).Stroke(Palette.Paper, 8); }),
    };
}
