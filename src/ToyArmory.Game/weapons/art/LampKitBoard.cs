using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The lamp and laser attachment, drawn once for every weapon that carries it: lamp body, the lit lens,
/// the light spot ahead of it, the laser housing, its beam and its dot.
/// </summary>
public static class LampKitBoard
{
    public const string LampBody = "LampBody", LampGlow = "LampGlow", Spot = "Spot", LaserBody = "LaserBody", LaserBeam = "LaserBeam", LaserDot = "LaserDot";

    /// <summary>The lamp body's top-left corner on the board, for placing the kit on a weapon.</summary>
    public static readonly Vector2 LampCorner = new(20, 150);

    public static SpriteBoard Board => WeaponArt.Board(WeaponNames.Art.LampKitBoard, () => new SpriteBoard(WeaponNames.Art.LampKitBoard, 760, 300)
        .Part(LaserBody, SKRect.Create(20, 230, 110, 36), 0, c =>
        {
            c.RoundRect(20, 230, 110, 36, 12).Shadow(4, 0, 3).Toy(Palette.Red, 3);
            c.Circle(124, 248, 9).Fill(new Color(1f, 0.3f, 0.2f));
        })
        .Part(LaserBeam, SKRect.Create(130, 242, 500, 12), 1, c => ToyFittings.LaserBeam(c, SKRect.Create(130, 242, 500, 12)), margin: 2)
        .Part(LaserDot, SKRect.Create(624, 236, 24, 24), 2, c => ToyFittings.LaserDot(c, new Vector2(636, 248), 12), margin: 10)
        .Part(LampBody, SKRect.Create(20, 150, 170, 64), 0, c => ToyParts.Lamp(c, SKRect.Create(20, 150, 170, 64), Palette.Graphite))
        .Part(LampGlow, SKRect.Create(172, 156, 28, 52), 1, c => c.Ellipse(186, 182, 12, 25).Glow(new Color(1f, 0.95f, 0.6f, 0.95f), 14).Fill(new Color(1f, 1f, 0.85f)), margin: 24)
        .Part(Spot, SKRect.Create(500, 90, 200, 200), 2, c => ToyFittings.LightSpot(c, new Vector2(600, 190), 100), margin: 2));
}
