/*
 * Builds the pistol's sprite board from ToyParts drawings, each in board pixels inside its own
 * part rectangle. The first read of Board runs Draw, and later reads return the same board.
 * WeaponArt composes that board into gallery pictures and takes single part sprites from it by
 * name.
 */
using SkiaSharp;
using ToyArmory.Game.Content;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The complete toy pistol, part by part: the model the other weapons follow. Board of 1000x640 pixels,
/// muzzle to the right. Part names say what the weapon builder attaches each one to.
/// </summary>
public static class ToyPistolArt
{
    /// <summary>
    /// These names are lookup keys: WeaponArt indexes the board with them and hides MuzzleFlash by
    /// name for the resting picture.
    /// </summary>
    public const string Slide = "Slide", Frame = "Frame", Grip = "Grip", Magazine = "Magazine", Trigger = "Trigger",
        Hammer = "Hammer", Safety = "Safety", Barrel = "Barrel", MuzzleFlash = "MuzzleFlash", Bullet = "Bullet";

    /// <summary>
    /// Lazy's default mode runs Draw once even when several threads ask together; an exception from
    /// it would be kept and rethrown.
    /// </summary>
    private static readonly Lazy<SpriteBoard> LazyBoard = new(Draw);

    public static SpriteBoard Board => LazyBoard.Value;

    private static SpriteBoard Draw()
    {
        var slide = Palette.Blue;
        var frame = Palette.Yellow;
        // The grip needs its margin because it turns 12 degrees about x 275: its 130 by 280 shape
        // then spans about x 182 to 368, beyond its part's 200 to 350.
        return new SpriteBoard(WeaponNames.Art.PistolBoard, 1000, 640)
            .Part(Magazine, SKRect.Create(238, 300, 100, 290), 0, c => ToyParts.Magazine(c, SKRect.Create(238, 300, 100, 290), Palette.Graphite))
            .Part(Barrel, SKRect.Create(760, 178, 120, 64), 1, c => ToyParts.Barrel(c, SKRect.Create(760, 178, 120, 64), Palette.Orange))
            .Part(Hammer, SKRect.Create(150, 150, 70, 90), 1, c => ToyParts.Hammer(c, SKRect.Create(150, 150, 70, 90), Palette.Graphite))
            .Part(Trigger, SKRect.Create(468, 300, 56, 92), 2, c => ToyParts.Trigger(c, SKRect.Create(468, 300, 56, 92), Palette.Red))
            .Part(Frame, SKRect.Create(200, 258, 580, 170), 3, c =>
            {
                // Drawn before the body, whose span from y 258 to 328 covers the loop's top edge
                // at 290.
                ToyParts.TriggerGuard(c, SKRect.Create(420, 290, 170, 118), frame);
                ToyParts.Body(c, SKRect.Create(200, 258, 580, 70), frame, 20);
            })
            .Part(Grip, SKRect.Create(200, 290, 150, 290), 4, c => ToyParts.Grip(c, SKRect.Create(210, 290, 130, 280), frame, Palette.Red), margin: ToyParts.GripMargin)
            .Part(Slide, SKRect.Create(180, 150, 610, 120), 5, c => ToyParts.Slide(c, SKRect.Create(180, 150, 600, 118), slide))
            .Part(Safety, SKRect.Create(330, 280, 90, 36), 6, c => ToyParts.SafetyLever(c, SKRect.Create(330, 280, 90, 36), Palette.Red))
            .Part(Bullet, SKRect.Create(600, 470, 140, 44), 7, c => ToyParts.Bullet(c, SKRect.Create(600, 470, 140, 44), Palette.Red))
            .Part(MuzzleFlash, SKRect.Create(850, 110, 150, 200), 8, c => ToyParts.MuzzleFlash(c, new System.Numerics.Vector2(920, 210), 78), margin: 4);
    }
}
