using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;

namespace ToyArmory.Game.Weapons;

/// <summary>The shoulder stock of a long-magazine gun.</summary>
public enum RifleStock { None, Fixed, Skeleton, Heavy }

/// <summary>The sight its "Optika" part draws: a telescope or a compact red-dot box.</summary>
public enum RifleSight { Scope, RedDot }

/// <summary>Colours and shape of one long-magazine gun; <see cref="Reach"/> lengthens (or shortens) the barrel (pixels).
/// <see cref="Curved"/> bends the magazine forward, <see cref="Bipod"/> hangs folding legs under the barrel.</summary>
public sealed record RifleLook(string Name, ToyColour Body, ToyColour Accent, ToyColour Magazine, ToyColour Furniture,
    int Rounds = 14, RifleStock Stock = RifleStock.Fixed, int Reach = 0, bool Curved = false, bool Bipod = false,
    RifleSight Sight = RifleSight.Scope, bool MuzzleBrake = false);

/// <summary>
/// A long-magazine gun part by part: receiver, stock, barrel, swinging handle, grip, trigger, charging
/// handle, safety, release button, a see-through magazine with its rounds, a loose round, four flash
/// pictures and the attachments (scope, lamp with its light spot, laser with beam and dot).
/// </summary>
public static class RifleBoard
{
    public const string Body = "Body", Stock = "Stock", Barrel = "Barrel", Handle = "Handle", Grip = "Grip", Trigger = "Trigger",
        ChargingHandle = "ChargingHandle", Safety = "Safety", Release = "Release", Magazine = "Magazine", Bullet = "Bullet",
        MuzzleFlash = "MuzzleFlash", Scope = "Scope", Bipod = "Bipod";

    // How far forward the curved magazine's foot reaches past its top (pixels).
    private const float MagazineBend = 90f;

    /// <summary>Where the lamp kit's lamp body sits (its top-left corner, board pixels).</summary>
    public static readonly Vector2 LampPlace = new(1090, 376);

    public static string Round(int n) => "Round" + n;

    public static SpriteBoard Draw(RifleLook look)
    {
        var r = look.Reach;
        var magazine = look.Curved ? SKRect.Create(760, 330, 110 + MagazineBend, 290) : SKRect.Create(760, 330, 110, 300);
        var board = new SpriteBoard(look.Name, 1640 + r, 700);
        switch (look.Stock)
        {
            case RifleStock.Fixed:
                board.Part(Stock, SKRect.Create(40, 215, 330, 190), 2, c => ToyFittings.Stock(c, SKRect.Create(40, 215, 330, 190), look.Furniture));
                break;
            case RifleStock.Skeleton:
                board.Part(Stock, SKRect.Create(120, 220, 250, 180), 2, c => ToyFittings.SkeletonStock(c, SKRect.Create(120, 220, 250, 180), look.Furniture));
                break;
            case RifleStock.Heavy:
                board.Part(Stock, SKRect.Create(20, 190, 350, 240), 2, c => ToyFittings.HeavyStock(c, SKRect.Create(20, 190, 350, 240), look.Furniture));
                break;
        }
        var barrel = SKRect.Create(1000, look.Bipod ? 232 : 238, 340 + r, look.Bipod ? 60 : 50);
        board
            .Part(Barrel, barrel, 1, c =>
            {
                ToyParts.Barrel(c, barrel, Palette.Graphite);
                if (look.MuzzleBrake) ToyFittings.MuzzleBrake(c, SKRect.Create(barrel.Right - 70, barrel.Top - 10, 80, barrel.Height + 20), Palette.Graphite);
            })
            .Part(Grip, SKRect.Create(520, 330, 110, 220), 2, c => ToyParts.Grip(c, SKRect.Create(520, 330, 100, 210), look.Furniture, look.Accent, 16), margin: ToyParts.GripMargin)
            .Part(Trigger, SKRect.Create(650, 344, 48, 80), 1, c => ToyParts.Trigger(c, SKRect.Create(650, 344, 48, 80), look.Accent), pivot: new Vector2(0.6f, 0.85f))
            .Part(Body, SKRect.Create(330, 210, 720, 220), 3, c =>
            {
                ToyParts.TriggerGuard(c, SKRect.Create(610, 330, 150, 100), look.Body, 12);
                ToyParts.Body(c, SKRect.Create(330, 210, 720, 130), look.Body, 30);
                c.RoundRect(380, 232, 300, 22, 10).Fill(look.Body.Trim.WithAlpha(0.6f));
                for (var i = 0; i < 5; i++) c.Circle(900 + i * 28, 300, 8).Fill(look.Body.Trim);
            })
            .Part(Magazine, magazine, 4, c =>
            {
                if (look.Curved) ToyFittings.CurvedMagazine(c, magazine, MagazineBend, look.Magazine);
                else ToyFittings.WindowMagazine(c, magazine, look.Magazine, -6);
            }, margin: 30);
        if (look.Curved) CurvedRounds(board, look, magazine);
        else StraightRounds(board, look, magazine);
        // The loose round lies clear of the magazine, however far its foot reaches.
        var bullet = SKRect.Create(MathF.Max(960, magazine.Right + 30), 560, 140, 44);
        // The fore grip keeps under the barrel on a short gun.
        var handle = SKRect.Create(1060 + Math.Min(r, 0) * 0.7f, 300, 200, 64);
        board
            .Part(Handle, handle, 6, c => ToyFittings.Handle(c, handle, look.Furniture))
            .Part(ChargingHandle, SKRect.Create(430, 186, 170, 44), 6, c => ToyFittings.Breech(c, SKRect.Create(430, 176, 170, 56), look.Accent))
            .Part(Safety, SKRect.Create(560, 300, 84, 32), 6, c => ToyParts.SafetyLever(c, SKRect.Create(560, 300, 84, 32), look.Accent), pivot: new Vector2(0.2f, 0.5f))
            .Part(Release, SKRect.Create(712, 326, 40, 40), 6, c => ToyFittings.Button(c, new Vector2(732, 346), 20, look.Accent))
            .Part(Bullet, bullet, 6, c => ToyParts.Bullet(c, bullet, look.Accent))
            .Part(Scope, SKRect.Create(520, 90, 380, 120), 7, c =>
            {
                if (look.Sight == RifleSight.RedDot) ToyFittings.RedDot(c, SKRect.Create(600, 112, 170, 98), Palette.Graphite);
                else ToyFittings.Scope(c, SKRect.Create(520, 90, 380, 120), Palette.Graphite);
            });
        if (look.Bipod)
        {
            var mount = new Vector2(barrel.Right - 150, barrel.Bottom);
            board.Part(Bipod, SKRect.Create(mount.X - 110, mount.Y - 14, 220, 190), 0, c => ToyFittings.Bipod(c, mount, 180, Palette.Graphite));
        }
        var muzzle = new Vector2(1420 + r + (look.MuzzleBrake ? 20 : 0), 263);
        return board.Part(MuzzleFlash, SKRect.Create(muzzle.X - 80, muzzle.Y - 100, 200, 200), 9, c => ToyParts.MuzzleFlash(c, muzzle + new Vector2(20, 0), 90), margin: 4);
    }

    private static void StraightRounds(SpriteBoard board, RifleLook look, SKRect magazine)
    {
        var window = SKRect.Create(magazine.MidX - 30, magazine.Top + 22, 60, 236);
        var step = window.Height / look.Rounds;
        for (var n = 1; n <= look.Rounds; n++)
        {
            var y = window.Bottom - (n - 0.5f) * step;
            var round = SKRect.Create(window.Left, y - step * 0.38f, window.Width, step * 0.76f);
            board.Part(Round(n), SKRect.Inflate(round, 6, 6), 5, c => c.Rotated(-6, magazine.MidX, magazine.MidY, k => ToyParts.Bullet(k, round, look.Accent)), margin: 8);
        }
    }

    /// <summary>Rounds stacked along the curved magazine's bend, each turned with it.</summary>
    private static void CurvedRounds(SpriteBoard board, RifleLook look, SKRect magazine)
    {
        for (var n = 1; n <= look.Rounds; n++)
        {
            // s runs from the magazine's lips (0) to its foot (1); round 1 sits lowest.
            var s = 0.08f + (look.Rounds - n + 0.5f) / look.Rounds * 0.78f;
            var (centre, angle) = ToyFittings.CurvedMagazineAxis(magazine, MagazineBend, s);
            var step = magazine.Height * 0.78f / look.Rounds;
            var round = SKRect.Create(centre.X - 28, centre.Y - step * 0.38f, 56, step * 0.76f);
            board.Part(Round(n), SKRect.Inflate(round, 10, 10), 5, c => c.Rotated(angle, centre.X, centre.Y, k => ToyParts.Bullet(k, round, look.Accent)), margin: 8);
        }
    }
}
