/*
 * Pairs a cache key with a drawing recipe for eleven of the weapons: a look object handed to the
 * pistol, rifle, revolver or single-shot drawer. Reading a property passes both to
 * WeaponArt.Board, which runs the recipe for a key once and returns the kept board from then on.
 * The list at the end wraps the properties in delegates and adds the bow from BowBoard, so walking
 * the list reads no board until a delegate is called. Keys must differ between weapons, because a
 * second weapon under a used key would get the first one's board.
 */
using ToyArmory.Game.Content;
namespace ToyArmory.Game.Weapons;

/// <summary>The look of each of the twelve weapons, by the menu's number.</summary>
public static class WeaponLooks
{
    /// <summary>
    /// The lambda is built anew at each read, but only the one stored with the cache entry ever
    /// runs, so later reads cost a lookup and no drawing.
    /// </summary>
    public static SpriteBoard Pocket => WeaponArt.Board("w1-pocket", () =>
        PistolBoard.Draw(new PistolLook("w1-pocket", Palette.Blue, Palette.Yellow, Palette.Red, Palette.Graphite)));

    public static SpriteBoard Service => WeaponArt.Board("w2-service", () =>
        PistolBoard.Draw(new PistolLook("w2-service", Palette.Graphite, Palette.Teal, Palette.Orange, Palette.Graphite, Reach: 60)));

    public static SpriteBoard LongSlide => WeaponArt.Board("w3-longslide", () =>
        PistolBoard.Draw(new PistolLook("w3-longslide", Palette.Silver, Palette.Purple, Palette.Yellow, Palette.Purple, Reach: 220)));

    /// <summary>
    /// Drawn by the rifle drawer although it is listed as a pistol, so a change in RifleBoard shows
    /// here too.
    /// </summary>
    public static SpriteBoard MachinePistol => WeaponArt.Board("w4-machinepistol", () =>
        RifleBoard.Draw(new RifleLook("w4-machinepistol", Palette.Orange, Palette.Blue, Palette.Graphite, Palette.Graphite, Rounds: 9, Stock: RifleStock.None, Reach: -180)));

    public static SpriteBoard AssaultRifle => WeaponArt.Board("w5-assault", () =>
        RifleBoard.Draw(new RifleLook("w5-assault", Palette.Green, Palette.Yellow, Palette.Orange, Palette.Wood, Curved: true, MuzzleBrake: true)));

    public static SpriteBoard Carbine => WeaponArt.Board("w6-carbine", () =>
        RifleBoard.Draw(new RifleLook("w6-carbine", Palette.Pink, Palette.Teal, Palette.Purple, Palette.Graphite, Stock: RifleStock.Skeleton, Reach: -230,
            Sight: RifleSight.RedDot)));

    public static SpriteBoard HeavyRifle => WeaponArt.Board("w7-heavy", () =>
        RifleBoard.Draw(new RifleLook("w7-heavy", Palette.Graphite, Palette.Orange, Palette.Graphite, Palette.Wood, Stock: RifleStock.Heavy, Reach: 200,
            Bipod: true, MuzzleBrake: true)));

    public static SpriteBoard Revolver => WeaponArt.Board("w8-revolver", () =>
        RevolverBoard.Draw(new RevolverLook("w8-revolver", Palette.Red, Palette.Wood, Palette.Teal)));

    public static SpriteBoard LongRevolver => WeaponArt.Board("w9-longrevolver", () =>
        RevolverBoard.Draw(new RevolverLook("w9-longrevolver", Palette.Silver, Palette.Purple, Palette.Pink, Reach: 200)));

    public static SpriteBoard BreakAction => WeaponArt.Board("w10-breakaction", () =>
        SingleShotBoard.Draw(new SingleShotLook("w10-breakaction", BreechKind.BreakAction, Palette.Teal, Palette.Red, Palette.Wood)));

    /// <summary>
    /// Shares its drawer with the break-action gun; besides the colours, the BreechKind argument is
    /// what tells the two apart.
    /// </summary>
    public static SpriteBoard BoltAction => WeaponArt.Board("w11-bolt", () =>
        SingleShotBoard.Draw(new SingleShotLook("w11-bolt", BreechKind.Bolt, Palette.Purple, Palette.Yellow, Palette.Wood)));

    /// <summary>Every weapon's board, for the gallery.</summary>
    public static IEnumerable<(string Name, Func<SpriteBoard> Board)> All =>
    [
        ("1 pocket pistol", () => Pocket),
        ("2 service pistol", () => Service),
        ("3 long-slide pistol", () => LongSlide),
        ("4 machine pistol", () => MachinePistol),
        ("5 assault rifle", () => AssaultRifle),
        ("6 carbine", () => Carbine),
        ("7 heavy rifle", () => HeavyRifle),
        ("8 revolver", () => Revolver),
        ("9 long-barrel revolver", () => LongRevolver),
        ("10 break-action gun", () => BreakAction),
        ("11 bolt-action gun", () => BoltAction),
        ("12 bow", () => BowBoard.Board),
    ];
}
