using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;

namespace ToyArmory.Game.Weapons;

/// <summary>Colours and shape of one long-magazine gun; <see cref="Reach"/> lengthens the barrel (pixels).</summary>
public sealed record RifleLook(string Name, ToyColour Body, ToyColour Accent, ToyColour Magazine, ToyColour Furniture,
    int Rounds = 14, bool Stock = true, int Reach = 0);

/// <summary>
/// A long-magazine gun part by part: receiver, stock, barrel, swinging handle, grip, trigger, charging
/// handle, safety, release button, a see-through magazine with its rounds, a loose round, four flash
/// pictures and the attachments (scope, lamp with its light spot, laser with beam and dot).
/// </summary>
public static class RifleBoard
{
    public const string Body = "Body", Stock = "Stock", Barrel = "Barrel", Handle = "Handle", Grip = "Grip", Trigger = "Trigger",
        ChargingHandle = "ChargingHandle", Safety = "Safety", Release = "Release", Magazine = "Magazine", Bullet = "Bullet",
        MuzzleFlash = "MuzzleFlash", Scope = "Scope";

    /// <summary>Where the lamp kit's lamp body sits (its top-left corner, board pixels).</summary>
    public static readonly Vector2 LampPlace = new(1090, 376);

    public static string Round(int n) => "Round" + n;

    public static SpriteBoard Draw(RifleLook look)
    {
        var r = look.Reach;
        var left = look.Stock ? 40 : 300;
        var magazine = SKRect.Create(760, 330, 110, 300);
        var board = new SpriteBoard(look.Name, 1640 + r, 700);
        if (look.Stock)
            board.Part(Stock, SKRect.Create(left, 215, 330, 190), 2, c => ToyFittings.Stock(c, SKRect.Create(left, 215, 330, 190), look.Furniture));
        board
            .Part(Barrel, SKRect.Create(1000, 238, 340 + r, 50), 1, c => ToyParts.Barrel(c, SKRect.Create(1000, 238, 340 + r, 50), Palette.Graphite))
            .Part(Grip, SKRect.Create(520, 330, 110, 220), 2, c => ToyParts.Grip(c, SKRect.Create(520, 330, 100, 210), look.Furniture, look.Accent, 16))
            .Part(Trigger, SKRect.Create(650, 344, 48, 80), 1, c => ToyParts.Trigger(c, SKRect.Create(650, 344, 48, 80), look.Accent), pivot: new Vector2(0.6f, 0.85f))
            .Part(Body, SKRect.Create(330, 210, 720, 220), 3, c =>
            {
                ToyParts.TriggerGuard(c, SKRect.Create(610, 330, 150, 100), look.Body, 12);
                ToyParts.Body(c, SKRect.Create(330, 210, 720, 130), look.Body, 30);
                c.RoundRect(380, 232, 300, 22, 10).Fill(look.Body.Trim.WithAlpha(0.6f));
                for (var i = 0; i < 5; i++) c.Circle(900 + i * 28, 300, 8).Fill(look.Body.Trim);
            })
            .Part(Magazine, magazine, 4, c => ToyFittings.WindowMagazine(c, magazine, look.Magazine, -6), margin: 30);
        var window = SKRect.Create(magazine.MidX - 30, magazine.Top + 22, 60, 236);
        var step = window.Height / look.Rounds;
        for (var n = 1; n <= look.Rounds; n++)
        {
            var y = window.Bottom - (n - 0.5f) * step;
            var round = SKRect.Create(window.Left, y - step * 0.38f, window.Width, step * 0.76f);
            board.Part(Round(n), SKRect.Inflate(round, 6, 6), 5, c => c.Rotated(-6, magazine.MidX, magazine.MidY, k => ToyParts.Bullet(k, round, look.Accent)), margin: 8);
        }
        board
            .Part(Handle, SKRect.Create(1060, 300, 200, 64), 6, c => ToyFittings.Handle(c, SKRect.Create(1060, 300, 200, 64), look.Furniture))
            .Part(ChargingHandle, SKRect.Create(430, 186, 170, 44), 6, c => ToyFittings.Breech(c, SKRect.Create(430, 176, 170, 56), look.Accent))
            .Part(Safety, SKRect.Create(560, 300, 84, 32), 6, c => ToyParts.SafetyLever(c, SKRect.Create(560, 300, 84, 32), look.Accent), pivot: new Vector2(0.2f, 0.5f))
            .Part(Release, SKRect.Create(712, 326, 40, 40), 6, c => ToyFittings.Button(c, new Vector2(732, 346), 20, look.Accent))
            .Part(Bullet, SKRect.Create(960, 560, 140, 44), 6, c => ToyParts.Bullet(c, SKRect.Create(960, 560, 140, 44), look.Accent))
            .Part(Scope, SKRect.Create(520, 90, 380, 120), 7, c => ToyFittings.Scope(c, SKRect.Create(520, 90, 380, 120), Palette.Graphite));
        var muzzle = new Vector2(1420 + r, 263);
        return board.Part(MuzzleFlash, SKRect.Create(muzzle.X - 80, muzzle.Y - 100, 200, 200), 9, c => ToyParts.MuzzleFlash(c, muzzle + new Vector2(20, 0), 90), margin: 4);
    }
}
