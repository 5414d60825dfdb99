using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.Football;

/// <summary>Football in the arcade: its tile; the hub shows it as coming soon until its scene is built.</summary>
public static class FootballGame
{
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Football",
        Tile = new GameTileLook(Palette.Green, c => { c.Circle(110, 110, 44).Fill(Palette.Paper); c.RegularPolygon(110, 110, 16, 5).Fill(Palette.FlatInk); }),
    };
}
