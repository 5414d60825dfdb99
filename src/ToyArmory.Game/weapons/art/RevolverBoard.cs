/*
 * Lays out a revolver as named parts on one SpriteBoard, in board pixels with y running down. Draw
 * takes a RevolverLook and gives each part a rectangle, a layer number and a painting lambda, from
 * the barrel at 1 to the muzzle flash at 9. Reach stretches only the barrel, the board's width and
 * the muzzle flash's place, while the drum parts are all measured from DrumAxis.
 */
using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Colours and barrel length of one revolver (<see cref="Reach"/> in pixels).</summary>
public sealed record RevolverLook(string Name, ToyColour Frame, ToyColour Accent, ToyColour Drum, int Reach = 0);

/// <summary>
/// A ten-chamber revolver: frame, barrel, grip, hammer, trigger, a clear drum with its flutes and the
/// rounds that ride round inside it, a box of rounds to tap for a reload, the muzzle flash and the
/// flash at the cylinder gap.
/// </summary>
public static class RevolverBoard
{
    /// <summary>
    /// MenuArt finds the two flashes by the literal texts "MuzzleFlash" and "GapFlash"; with other
    /// values here they would stay in the menu picture.
    /// </summary>
    public const string Frame = "Frame", Barrel = "Barrel", Grip = "Grip", Hammer = "Hammer", Trigger = "Trigger", Drum = "Drum",
        Flute = "Flute", Round = "Round", Box = "Box", MuzzleFlash = "MuzzleFlash", GapFlash = "GapFlash";

    /// <summary>The drum's axis on the board (pixels) and its radius.</summary>
    public static readonly Vector2 DrumAxis = new(500, 270);
    /// <summary>
    /// Half the drum's height: the body spans y 270 - 72 = 198 to 342. Its 240 length is set
    /// separately in Draw.
    /// </summary>
    public const float DrumRadius = 72f;

    public static SpriteBoard Draw(RevolverLook look)
    {
        var r = look.Reach;
        // The middle of the barrel's front end: x is 600 + 490 + Reach and y is 196 + 52 / 2 =
        // 222. With Reach 100 the barrel ends at 1190 and the flash's rectangle at 1320, inside a
        // board 1340 wide. Change the barrel's rectangle and this point together.
        var muzzle = new Vector2(1090 + r, 222);
        return new SpriteBoard(look.Name, 1240 + r, 640)
            .Part(Barrel, SKRect.Create(600, 196, 490 + r, 52), 1, c => ToyParts.Barrel(c, SKRect.Create(600, 196, 490 + r, 52), look.Frame))
            .Part(Grip, SKRect.Create(190, 320, 160, 270), 2, c => ToyParts.Grip(c, SKRect.Create(200, 320, 140, 260), look.Accent, look.Frame, 22), margin: ToyParts.GripMargin)
            .Part(Hammer, SKRect.Create(240, 130, 90, 110), 2, c => ToyParts.Hammer(c, SKRect.Create(240, 130, 90, 110), Palette.Graphite), pivot: new Vector2(0.75f, 0.15f))
            .Part(Trigger, SKRect.Create(430, 360, 52, 86), 2, c => ToyParts.Trigger(c, SKRect.Create(430, 360, 52, 86), look.Accent), pivot: new Vector2(0.6f, 0.85f))
            .Part(Frame, SKRect.Create(260, 180, 400, 280), 3, c =>
            {
                // Painted before the frame, which then covers the guard's top where they overlap,
                // from y 350 to 380.
                ToyParts.TriggerGuard(c, SKRect.Create(380, 350, 160, 110), look.Frame, 14);
                ToyFittings.RevolverFrame(c, SKRect.Create(260, 180, 400, 200), look.Frame);
            })
            .Part(Drum, SKRect.Create(DrumAxis.X - 120, DrumAxis.Y - DrumRadius, 240, DrumRadius * 2), 5, c =>
            {
                var d = SKRect.Create(DrumAxis.X - 120, DrumAxis.Y - DrumRadius, 240, DrumRadius * 2);
                // The fill is partly transparent, so what lies behind the drum shows through.
                c.RoundRect(d.Left, d.Top, d.Width, d.Height, 30).Shadow(6, 0, 4).Fill(look.Drum.Base.WithAlpha(0.55f)).Gloss(0.7f, 0.4f)
                    .Shade(0.3f).Stroke(look.Drum.Trim, 5);
                // The end bands straddle the drum's edges, 8 pixels to either side: x 372 to 388
                // here and 612 to 628 for the other.
                c.RoundRect(d.Left - 8, d.Top + 10, 16, d.Height - 20, 6).Toy(Palette.Silver, 3);
                c.RoundRect(d.Right - 8, d.Top + 10, 16, d.Height - 20, 6).Toy(Palette.Silver, 3);
            })
            .Part(Flute, SKRect.Create(DrumAxis.X - 100, DrumAxis.Y - 6, 200, 12), 6, c =>
                c.RoundRect(DrumAxis.X - 100, DrumAxis.Y - 6, 200, 12, 6).Fill(look.Drum.Trim.WithAlpha(0.9f)), margin: 4)
            .Part(Round, SKRect.Create(DrumAxis.X - 95, DrumAxis.Y - 14, 190, 28), 6, c =>
                ToyParts.Bullet(c, SKRect.Create(DrumAxis.X - 95, DrumAxis.Y - 14, 190, 28), look.Accent), margin: 6)
            .Part(Box, SKRect.Create(640, 470, 220, 120), 6, c =>
            {
                // Tops step by 20 from 470 to 530 while each round is 34 high, so they overlap as
                // a pile. The box is painted afterwards and hides everything from y 520 down,
                // leaving the upper rounds peeping out.
                for (var i = 0; i < 4; i++)
                    ToyParts.Bullet(c, SKRect.Create(660, 470 + i * 20, 170, 34), look.Accent);
                c.RoundRect(640, 520, 220, 70, 14).Shadow(5, 0, 3).Toy(Palette.Red, 4);
                // Fixed text, not counted from the rounds drawn or the drum's chambers; a
                // different reload size needs it edited by hand.
                c.Text("x10", 750, 568, 36).Fill(Color.White);
            })
            .Part(GapFlash, SKRect.Create(600, 170, 80, 100), 8, c => c.Ellipse(640, 220, 26, 46).Glow(new Color(1f, 0.8f, 0.2f, 0.9f), 20)
                .Fill(new Color(1f, 1f, 0.8f)), margin: 30)
            .Part(MuzzleFlash, SKRect.Create(muzzle.X - 60, muzzle.Y - 100, 190, 200), 9, c => ToyParts.MuzzleFlash(c, muzzle + new Vector2(30, 0), 85), margin: 4);
    }
}
