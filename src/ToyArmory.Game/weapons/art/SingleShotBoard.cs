using System.Numerics;
using SkiaSharp;
using ToyArmory.Game.Content;

namespace ToyArmory.Game.Weapons;

/// <summary>How a single-shot gun opens: barrels that tip down on a hinge, or a bolt pulled back by its handle.</summary>
public enum BreechKind { BreakAction, Bolt }

/// <summary>Colours and kind of one single-shot gun.</summary>
public sealed record SingleShotLook(string Name, BreechKind Kind, ToyColour Body, ToyColour Accent, ToyColour Wood);

/// <summary>
/// A single-shot long gun part by part: stock, receiver, barrel, the breech that opens (the hinged barrels of
/// a break-action, or the bolt with its handle), the lever that also works it, trigger, the round to load,
/// the flash and, on the bolt gun, a telescope. Muzzle to the right.
/// </summary>
public static class SingleShotBoard
{
    public const string Body = "Body", Stock = "Stock", Barrel = "Barrel", Breech = "Breech", Trigger = "Trigger", Safety = "Safety",
        Bullet = "Bullet", MuzzleFlash = "MuzzleFlash", Scope = "Scope";

    /// <summary>The break-action's hinge pin (board pixels): the barrels turn about it.</summary>
    public static readonly Vector2 Hinge = new(770, 316);

    /// <summary>Where a loaded round goes in: the chamber mouth behind the barrel (board pixels).</summary>
    public static Vector2 Chamber(BreechKind kind) => kind == BreechKind.BreakAction ? new Vector2(800, 250) : new Vector2(880, 246);

    public static SpriteBoard Draw(SingleShotLook look) =>
        look.Kind == BreechKind.BreakAction ? BreakAction(look) : BoltAction(look);

    private static SpriteBoard BreakAction(SingleShotLook look)
    {
        var board = new SpriteBoard(look.Name, 1640, 640);
        var barrels = SKRect.Create(740, 206, 760, 160);
        const float margin = 12f;
        var pivot = new Vector2((Hinge.X - (barrels.Left - margin)) / (barrels.Width + 2 * margin),
            1 - (Hinge.Y - (barrels.Top - margin)) / (barrels.Height + 2 * margin));
        var muzzle = new Vector2(1520, 262);
        return board
            .Part(Stock, SKRect.Create(60, 205, 500, 200), 2, c => ToyFittings.Stock(c, SKRect.Create(60, 205, 500, 200), look.Wood))
            .Part(Trigger, SKRect.Create(640, 330, 48, 80), 1, c => ToyParts.Trigger(c, SKRect.Create(640, 330, 48, 80), look.Accent), pivot: new Vector2(0.6f, 0.85f))
            .Part(Body, SKRect.Create(530, 206, 250, 210), 3, c =>
            {
                ToyParts.TriggerGuard(c, SKRect.Create(600, 318, 130, 92), look.Body, 12);
                c.RoundRect(530, 206, 250, 126, 28, 8, 30, 40).Shadow(6, 0, 4).Toy(look.Body, 5);
                c.RoundRect(560, 236, 150, 60, 20).Fill(look.Body.Trim.WithAlpha(0.45f));
                for (var i = 0; i < 3; i++) c.Circle(590 + i * 46, 266, 9).Fill(look.Body.Light);
            })
            .Part(Barrel, barrels, 4, c =>
            {
                // Fore-end under the barrels, the two tubes and the hinge knuckle they turn on.
                c.RoundRect(880, 296, 300, 62, 26).Shadow(5, 0, 3).Toy(look.Wood, 4);
                for (var i = 1; i < 5; i++) c.Capsule(new Vector2(900 + i * 52, 310), new Vector2(900 + i * 52, 344), 6).Fill(look.Wood.Trim.WithAlpha(0.7f));
                ToyParts.Barrel(c, SKRect.Create(760, 262, 740, 44), Palette.Silver);
                ToyParts.Barrel(c, SKRect.Create(760, 218, 740, 44), Palette.Silver);
                c.RoundRect(760, 212, 60, 100, 14).Toy(look.Body, 4);
                c.Circle(Hinge.X, Hinge.Y, 30).Shadow(4, 0, 3).Toy(look.Accent, 4);
                c.Circle(Hinge.X, Hinge.Y, 11).Fill(look.Accent.Trim);
            }, margin: margin, pivot: pivot)
            .Part(Safety, SKRect.Create(560, 178, 110, 34), 6, c => ToyParts.SafetyLever(c, SKRect.Create(560, 178, 110, 34), look.Accent),
                pivot: new Vector2(0.2f, 0.5f))
            .Part(Bullet, SKRect.Create(1000, 520, 150, 54), 6, c => ToyFittings.Shell(c, SKRect.Create(1000, 520, 150, 54), look.Accent))
            .Part(MuzzleFlash, SKRect.Create(muzzle.X - 80, muzzle.Y - 100, 200, 200), 9, c => ToyParts.MuzzleFlash(c, muzzle + new Vector2(20, 0), 90), margin: 4);
    }

    private static SpriteBoard BoltAction(SingleShotLook look)
    {
        var board = new SpriteBoard(look.Name, 1720, 640);
        var muzzle = new Vector2(1580, 255);
        return board
            .Part(Stock, SKRect.Create(40, 200, 1120, 210), 2, c =>
            {
                // One wooden stock from the butt to a long fore-end under the barrel.
                c.RoundRect(500, 262, 660, 72, 30).Shadow(6, 0, 4).Toy(look.Wood, 5);
                ToyFittings.Stock(c, SKRect.Create(40, 205, 560, 200), look.Wood);
                c.RoundRect(150, 250, 260, 34, 16).Fill(look.Wood.Trim.WithAlpha(0.45f));
            })
            .Part(Barrel, SKRect.Create(900, 238, 680, 36), 1, c => ToyParts.Barrel(c, SKRect.Create(900, 238, 680, 36), Palette.Graphite))
            .Part(Trigger, SKRect.Create(620, 330, 48, 80), 1, c => ToyParts.Trigger(c, SKRect.Create(620, 330, 48, 80), look.Accent), pivot: new Vector2(0.6f, 0.85f))
            .Part(Body, SKRect.Create(520, 214, 400, 200), 3, c =>
            {
                ToyParts.TriggerGuard(c, SKRect.Create(580, 322, 130, 90), look.Body, 12);
                c.RoundRect(520, 214, 400, 80, 36).Shadow(6, 0, 4).Toy(look.Body, 5);
                c.RoundRect(590, 226, 250, 30, 12).Fill(Palette.Graphite.Trim.WithAlpha(0.8f));
            })
            .Part(Breech, SKRect.Create(680, 220, 230, 134), 5, c => ToyFittings.Bolt(c, SKRect.Create(680, 224, 225, 36), new Vector2(820, 330), look.Accent))
            .Part(Safety, SKRect.Create(440, 226, 76, 30), 6, c => ToyParts.SafetyLever(c, SKRect.Create(440, 226, 76, 30), look.Accent),
                pivot: new Vector2(0.2f, 0.5f))
            .Part(Bullet, SKRect.Create(1000, 500, 150, 44), 6, c => ToyParts.Bullet(c, SKRect.Create(1000, 500, 150, 44), look.Accent))
            .Part(Scope, SKRect.Create(540, 70, 420, 140), 7, c => ToyFittings.Scope(c, SKRect.Create(540, 70, 420, 140), Palette.Graphite))
            .Part(MuzzleFlash, SKRect.Create(muzzle.X - 80, muzzle.Y - 100, 200, 200), 9, c => ToyParts.MuzzleFlash(c, muzzle + new Vector2(20, 0), 90), margin: 4);
    }
}
