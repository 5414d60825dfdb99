using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.DropTheBall;

/// <summary>Drop The Ball in the arcade: its tile; the hub shows it as coming soon until its scene is built.</summary>
public static class DropTheBallGame
{
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Drop The Ball",
        Tile = new GameTileLook(Palette.Yellow, c => { c.Circle(110, 70, 20).Fill(Palette.Red.Base); c.Rect(40, 120, 60, 14).Fill(Palette.FlatInk); c.Rect(120, 150, 60, 14).Fill(Palette.FlatInk); }),
    };
}
