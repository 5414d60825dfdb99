/*
 * Pairs eleven weapons with the colours and options that draw them; the twelfth, the bow, comes
 * from BowBoard. Each property passes WeaponArt.Board an art name and a delegate that builds a
 * look and hands it to one of four shared boards: pistol, rifle, revolver or single-shot. The
 * numbered list at the end wraps the properties in delegates too, so enumerating it asks for no
 * board until an entry is invoked.
 */
using ToyArmory.Game.Content;
namespace ToyArmory.Game.Weapons;

/// <summary>The look of each of the twelve weapons, by the menu's number.</summary>
public static class WeaponLooks
{
    /// <summary>
    /// Passes no Reach, so PistolLook's default applies. The art name is given twice, to
    /// WeaponArt.Board and to the look, so a copied entry must change both.
    /// </summary>
    public static SpriteBoard Pocket => WeaponArt.Board(WeaponNames.Art.Pocket, () =>
        PistolBoard.Draw(new PistolLook(WeaponNames.Art.Pocket, Palette.Blue, Palette.Yellow, Palette.Red, Palette.Graphite)));

    public static SpriteBoard Service => WeaponArt.Board(WeaponNames.Art.Service, () =>
        PistolBoard.Draw(new PistolLook(WeaponNames.Art.Service, Palette.Graphite, Palette.Teal, Palette.Orange, Palette.Graphite, Reach: 60)));

    /// <summary>
    /// Only the colours and a Reach of 220 instead of 60 separate this from the service pistol; the
    /// drawing code is the same.
    /// </summary>
    public static SpriteBoard LongSlide => WeaponArt.Board(WeaponNames.Art.LongSlide, () =>
        PistolBoard.Draw(new PistolLook(WeaponNames.Art.LongSlide, Palette.Silver, Palette.Purple, Palette.Yellow, Palette.Purple, Reach: 220)));

    /// <summary>
    /// Goes through the rifle board although it is a pistol, with no stock and a Reach of -180
    /// instead of the default.
    /// </summary>
    public static SpriteBoard MachinePistol => WeaponArt.Board(WeaponNames.Art.MachinePistol, () =>
        RifleBoard.Draw(new RifleLook(WeaponNames.Art.MachinePistol, Palette.Orange, Palette.Blue, Palette.Graphite, Palette.Graphite, Rounds: 9, Stock: RifleStock.None, Reach: -180)));

    public static SpriteBoard AssaultRifle => WeaponArt.Board(WeaponNames.Art.AssaultRifle, () =>
        RifleBoard.Draw(new RifleLook(WeaponNames.Art.AssaultRifle, Palette.Green, Palette.Yellow, Palette.Orange, Palette.Wood, Curved: true, MuzzleBrake: true)));

    /// <summary>
    /// Also has a negative Reach, but keeps a stock and is the one look here that names a Sight.
    /// </summary>
    public static SpriteBoard Carbine => WeaponArt.Board(WeaponNames.Art.Carbine, () =>
        RifleBoard.Draw(new RifleLook(WeaponNames.Art.Carbine, Palette.Pink, Palette.Teal, Palette.Purple, Palette.Graphite, Stock: RifleStock.Skeleton, Reach: -230,
            Sight: RifleSight.RedDot)));

    public static SpriteBoard HeavyRifle => WeaponArt.Board(WeaponNames.Art.HeavyRifle, () =>
        RifleBoard.Draw(new RifleLook(WeaponNames.Art.HeavyRifle, Palette.Graphite, Palette.Orange, Palette.Graphite, Palette.Wood, Stock: RifleStock.Heavy, Reach: 200,
            Bipod: true, MuzzleBrake: true)));

    public static SpriteBoard Revolver => WeaponArt.Board(WeaponNames.Art.Revolver, () =>
        RevolverBoard.Draw(new RevolverLook(WeaponNames.Art.Revolver, Palette.Red, Palette.Wood, Palette.Teal)));

    public static SpriteBoard LongRevolver => WeaponArt.Board(WeaponNames.Art.LongRevolver, () =>
        RevolverBoard.Draw(new RevolverLook(WeaponNames.Art.LongRevolver, Palette.Silver, Palette.Purple, Palette.Pink, Reach: 200)));

    /// <summary>
    /// Shares its board with the bolt-action gun; the BreechKind and the colours are what tell the
    /// two apart.
    /// </summary>
    public static SpriteBoard BreakAction => WeaponArt.Board(WeaponNames.Art.BreakAction, () =>
        SingleShotBoard.Draw(new SingleShotLook(WeaponNames.Art.BreakAction, BreechKind.BreakAction, Palette.Teal, Palette.Red, Palette.Wood)));

    public static SpriteBoard BoltAction => WeaponArt.Board(WeaponNames.Art.BoltAction, () =>
        SingleShotBoard.Draw(new SingleShotLook(WeaponNames.Art.BoltAction, BreechKind.Bolt, Palette.Purple, Palette.Yellow, Palette.Wood)));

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
