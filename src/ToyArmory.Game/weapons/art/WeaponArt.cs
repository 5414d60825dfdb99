using System.Collections.Concurrent;
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Assets;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The twelve weapons' drawings: one board per weapon (parts drawn once, the board kept), the small effect
/// sprites they share, and the gallery entries of all of them.
/// </summary>
public static class WeaponArt
{
    private static readonly ConcurrentDictionary<string, Lazy<SpriteBoard>> Boards = new();
    private static readonly ConcurrentDictionary<string, Func<SpriteBoard>> Recipes = new();

    /// <summary>The board of that name, drawn on first use.</summary>
    public static SpriteBoard Board(string name, Func<SpriteBoard> draw)
    {
        Recipes.TryAdd(name, draw);
        return Boards.GetOrAdd(name, _ => new Lazy<SpriteBoard>(draw, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    public static Sprite Puff => ArtCache.Get(WeaponNames.Art.Puff, () =>
    {
        var c = ArtCanvas.Create(64, 64, WeaponNames.Art.Puff);
        ToyFittings.Puff(c, new Vector2(32, 32), 30);
        return c.ToSprite();
    });

    public static Sprite Spark => ArtCache.Get(WeaponNames.Art.Spark, () =>
    {
        var c = ArtCanvas.Create(64, 64, WeaponNames.Art.Spark);
        ToyFittings.Spark(c, new Vector2(32, 32), 30);
        return c.ToSprite();
    });

    /// <summary>A spent brass case, thrown out of the port at each shot.</summary>
    public static Sprite Casing => ArtCache.Get(WeaponNames.Art.Casing, () =>
    {
        var c = ArtCanvas.Create(44, 22, WeaponNames.Art.Casing);
        c.RoundRect(2, 2, 40, 18, 3).Toy(Palette.Brass, 2);
        c.Rect(6, 4, 4, 14).Fill(Palette.Brass.Trim.WithAlpha(0.7f));
        return c.ToSprite();
    });

    /// <summary>One point of the bow's target spiral, drawn solid: the point fades itself in and out to a faint peak.</summary>
    public static Sprite SpiralDot => ArtCache.Get(WeaponNames.Art.SpiralDot, () =>
    {
        var c = ArtCanvas.Create(24, 24, WeaponNames.Art.SpiralDot);
        c.Circle(12, 12, 10).Fill(Palette.Paper);
        return c.ToSprite();
    });

    /// <summary>A whole weapon as one picture (menu art, the gallery), hiding the parts named.</summary>
    public static Sprite Composed(SpriteBoard board, params string[] hidden)
    {
        var name = hidden.Length == 0 ? $"{board.Name}/composed" : $"{board.Name}/composed-without-{string.Join('+', hidden.Order())}";
        return ArtCache.Get(name, () => new Sprite(board.Compose(hidden), ArtScale.PixelsPerUnit, name: name));
    }

    /// <summary>The gallery's view: every weapon board, composed, and its parts.</summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new("toy pistol", () => ArtCache.Get(WeaponNames.Art.ComposedPistol, () =>
            new Sprite(ToyPistolArt.Board.Compose([ToyPistolArt.MuzzleFlash]), ArtScale.PixelsPerUnit, name: WeaponNames.Art.ComposedPistol)));
        yield return new("toy pistol firing", () => ArtCache.Get(WeaponNames.Art.ComposedPistolFiring, () =>
            new Sprite(ToyPistolArt.Board.Compose(), ArtScale.PixelsPerUnit, name: WeaponNames.Art.ComposedPistolFiring)));
        foreach (var part in new[] { ToyPistolArt.Slide, ToyPistolArt.Frame, ToyPistolArt.Grip, ToyPistolArt.Magazine, ToyPistolArt.Trigger,
                     ToyPistolArt.Hammer, ToyPistolArt.Safety, ToyPistolArt.Barrel, ToyPistolArt.MuzzleFlash, ToyPistolArt.Bullet })
            yield return new($"pistol {part}", () => ToyPistolArt.Board[part].Sprite);
        yield return new("cylinder", () => WeaponSamples.Cylinder);
        yield return new("bow", () => WeaponSamples.Bow);
        yield return new("arrow", () => WeaponSamples.Arrow);
        yield return new("lamp", () => WeaponSamples.Lamp);
        yield return new("weapon puff", () => Puff);
        yield return new("weapon spark", () => Spark);
        yield return new("weapon casing", () => Casing);
        yield return new("weapon spiral dot", () => SpiralDot);
        foreach (var (name, look) in WeaponLooks.All)
        {
            var board = look();
            yield return new($"weapon {name}", () => Composed(board));
            foreach (var part in board.Parts)
                yield return new($"weapon-part {name} {part.Name}", () => part.Sprite);
        }
        foreach (var (number, board, hidden) in WeaponSetup.MenuLooks())
            yield return new($"weapon menu {number}", () => MenuArt.Picture(board(), hidden));
    }
}
