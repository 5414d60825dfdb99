using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.ChillySki;

/// <summary>Chilly Ski in the arcade: its tile; the hub shows it as coming soon until its scene is built.</summary>
public static class ChillySkiGame
{
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Chilly Ski",
        Tile = new GameTileLook(Palette.Blue, c => { c.Polygon(new(30, 170), new(190, 170), new(110, 50)).Fill(Palette.FlatSnow); c.Line(new(70, 140), new(150, 120)).Stroke(Palette.Red.Base, 10); }),
    };
}
