using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.BallShoot;

/// <summary>Ball Shoot in the arcade: its tile; the hub shows it as coming soon until its scene is built.</summary>
public static class BallShootGame
{
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Ball Shoot",
        Tile = new GameTileLook(Palette.Red, c => { c.Circle(80, 140, 30).Fill(Palette.FlatInk); c.Circle(150, 80, 18).Fill(Palette.Paper); }),
    };
}
