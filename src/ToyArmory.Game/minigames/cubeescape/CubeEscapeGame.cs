using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.CubeEscape;

/// <summary>Cube Escape in the arcade: its tile; the hub shows it as coming soon until its scene is built.</summary>
public static class CubeEscapeGame
{
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Cube Escape",
        Tile = new GameTileLook(Palette.Pink, c => { c.RoundRect(80, 80, 60, 60, 10).Fill(Palette.Paper); c.Rect(30, 170, 160, 10).Fill(Palette.FlatInk); }),
    };
}
