using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Pong;

/// <summary>Pong in the arcade: its tile; the hub shows it as coming soon until its scene is built.</summary>
public static class PongGame
{
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Pong",
        Tile = new GameTileLook(Palette.Blue, c => { c.Rect(40, 60, 16, 70).Fill(Palette.Paper); c.Rect(164, 90, 16, 70).Fill(Palette.Paper); c.Circle(110, 110, 12).Fill(Palette.Paper); }),
    };
}
