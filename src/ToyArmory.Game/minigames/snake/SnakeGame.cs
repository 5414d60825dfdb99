using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Snake;

/// <summary>Snake Blocks in the arcade: its tile; the hub shows it as coming soon until its scene is built.</summary>
public static class SnakeGame
{
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Snake Blocks",
        Tile = new GameTileLook(Palette.Orange, c => { c.Circle(110, 150, 14).Fill(Palette.Paper); c.Circle(110, 122, 12).Fill(Palette.Paper); c.Circle(110, 98, 10).Fill(Palette.Paper); c.RoundRect(50, 40, 120, 40, 10).Fill(Palette.Red.Base); }),
    };
}
