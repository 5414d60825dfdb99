/*
 * Describes pistols as colour sets plus an optional reach, and hands each to PistolBoard.Draw in a
 * callback given to WeaponArt.Board. The board key and the look's own name are the same string.
 * All wraps the properties in functions, so listing the weapons requests no board until one is
 * called.
 */
namespace ToyArmory.Game.Content;

/// <summary>The look of each of the twelve weapons, by the menu's number.</summary>
public static class WeaponLooks
{
    public static SpriteBoard Pocket => WeaponArt.Board("w1-pocket", () =>
        PistolBoard.Draw(new PistolLook("w1-pocket", Palette.Blue, Palette.Yellow, Palette.Red, Palette.Graphite)));

    public static SpriteBoard Service => WeaponArt.Board("w2-service", () =>
        PistolBoard.Draw(new PistolLook("w2-service", Palette.Graphite, Palette.Teal, Palette.Orange, Palette.Graphite, Reach: 60)));

    public static SpriteBoard LongSlide => WeaponArt.Board("w3-longslide", () =>
        PistolBoard.Draw(new PistolLook("w3-longslide", Palette.Silver, Palette.Purple, Palette.Yellow, Palette.Purple, Reach: 220)));

    /// <summary>Every weapon's board, for the gallery.</summary>
    public static IEnumerable<(string Name, Func<SpriteBoard> Board)> All =>
    [
        ("1 pocket pistol", () => Pocket),
        ("2 service pistol", () => Service),
        ("3 long-slide pistol", () => LongSlide),
    ];
}
