using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;

namespace ToyArmory.Game.Weapons;

/// <summary>Colours and length of one magazine pistol; <see cref="Reach"/> lengthens slide and frame (pixels).</summary>
public sealed record PistolLook(string Name, ToyColour Slide, ToyColour Frame, ToyColour Accent, ToyColour Magazine, int Reach = 0);

/// <summary>
/// A four-round magazine pistol with every moving part its own sprite: slide, trigger, safety, a see-through
/// magazine with four rounds, a loose round, a four-round clip and the muzzle flash. Muzzle to the right.
/// </summary>
public static class PistolBoard
{
    public const string Slide = "Slide", Frame = "Frame", Grip = "Grip", Magazine = "Magazine", Trigger = "Trigger",
        Hammer = "Hammer", Safety = "Safety", Barrel = "Barrel", MuzzleFlash = "MuzzleFlash", Bullet = "Bullet", Clip = "Clip";

    public const int Rounds = 4;
    public static string Round(int n) => "Round" + n;

    private const float MagazineLean = 12f;

    /// <summary>Where a lamp kit's lamp body goes under the frame of a pistol of that reach (board pixels).</summary>
    public static System.Numerics.Vector2 LampPlace(int reach) => new(560 + reach, 336);

    public static SpriteBoard Draw(PistolLook look)
    {
        var reach = look.Reach;
        var magazine = SKRect.Create(235, 295, 80, 270);
        var board = new SpriteBoard(look.Name, 1000 + reach, 640)
            .Part(Barrel, SKRect.Create(760 + reach, 178, 120, 64), 1, c => ToyParts.Barrel(c, SKRect.Create(760 + reach, 178, 120, 64), Palette.Silver))
            .Part(Hammer, SKRect.Create(150, 150, 70, 90), 1, c => ToyParts.Hammer(c, SKRect.Create(150, 150, 70, 90), Palette.Graphite))
            .Part(Trigger, SKRect.Create(468, 300, 56, 92), 2, c => ToyParts.Trigger(c, SKRect.Create(468, 300, 56, 92), look.Accent),
                pivot: new Vector2(0.6f, 0.85f))
            .Part(Frame, SKRect.Create(200, 258, 580 + reach, 170), 3, c =>
            {
                ToyParts.TriggerGuard(c, SKRect.Create(420, 290, 170, 118), look.Frame);
                ToyParts.Body(c, SKRect.Create(200, 258, 580 + reach, 70), look.Frame, 20);
                c.Circle(700 + reach, 293, 9).Fill(look.Frame.Trim);
            })
            .Part(Grip, SKRect.Create(200, 290, 150, 290), 4, c => ToyParts.Grip(c, SKRect.Create(210, 290, 130, 280), look.Frame, look.Accent), margin: ToyParts.GripMargin)
            .Part(Magazine, magazine, 5, c => ToyFittings.WindowMagazine(c, magazine, look.Magazine, MagazineLean), margin: 40);
        for (var n = 1; n <= Rounds; n++)
        {
            // Round 1 sits at the bottom of the window, the last one loaded at the top.
            var y = 505 - (n - 1) * 50f;
            var round = SKRect.Create(magazine.MidX - 26, y - 10, 52, 20);
            board.Part(Round(n), SKRect.Inflate(round, 8, 8), 6, c =>
                c.Rotated(MagazineLean, magazine.MidX, magazine.MidY, k => ToyParts.Bullet(k, round, look.Accent)), margin: 14);
        }
        return board
            .Part(Slide, SKRect.Create(180, 150, 610 + reach, 120), 7, c => ToyParts.Slide(c, SKRect.Create(180, 150, 600 + reach, 118), look.Slide))
            .Part(Safety, SKRect.Create(330, 280, 90, 36), 8, c => ToyParts.SafetyLever(c, SKRect.Create(330, 280, 90, 36), look.Accent),
                pivot: new Vector2(0.2f, 0.5f))
            .Part(Bullet, SKRect.Create(640 + reach, 480, 140, 44), 8, c => ToyParts.Bullet(c, SKRect.Create(640 + reach, 480, 140, 44), look.Accent))
            .Part(Clip, SKRect.Create(830 + reach, 465, 120, 150), 8, c => ToyFittings.StripperClip(c, SKRect.Create(830 + reach, 465, 120, 150), Rounds, look.Accent))
            .Part(MuzzleFlash, SKRect.Create(850 + reach, 110, 150, 200), 9, c => ToyParts.MuzzleFlash(c, new Vector2(920 + reach, 210), 78), margin: 4);
    }
}
