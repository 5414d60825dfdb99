using ToyArmory.Game.Content;
using ToyArmory.Game.MiniGames.Frame;

namespace ToyArmory.Game.MiniGames.SpaceShooter;

/// <summary>Space Shooter in the arcade: its tile; the hub shows it as coming soon until its scene is built.</summary>
public static class SpaceShooterGame
{
    public static MiniGameDefinition Definition { get; } = new()
    {
        Title = "Space Shooter",
        Tile = new GameTileLook(Palette.Graphite, c => { c.Polygon(new(110, 50), new(150, 150), new(110, 130), new(70, 150)).Fill(Palette.Silver.Light); c.Circle(60, 70, 5).Fill(Palette.Paper); c.Circle(170, 100, 4).Fill(Palette.Paper); }),
    };
}
