/*
 * Fills the engine's template registry with the weapons and their menu pictures. Register hands a
 * number and a build function to Weapon, which looks up that number's row in MenuLooks and
 * registers two templates: the weapon itself and its picture. The build functions pick a template,
 * a look and a kit, then add extras such as ejected cases or a blinking lamp to the finished
 * object tree. Number is the only link between the two lists.
 */
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// A new weapon takes two edits: a Weapon call in Register and a row with the same number in
/// MenuLooks.
/// </summary>
public static class WeaponSetup
{
    /// <summary>The twelve weapon templates "1" to "12" and their menu pictures "MenuArt1" to "MenuArt12".</summary>
    public static void Register(Engine engine)
    {
        EffectsKit.RegisterTemplates(engine);
        Weapon(engine, 1, e => EffectsKit.EjectsCases(PistolTemplate.Build(e, Templates.Weapon(1), WeaponLooks.Pocket), Templates.PistolCase).Root);
        Weapon(engine, 2, e =>
        {
            var w = EffectsKit.EjectsCases(PistolTemplate.Build(e, Templates.Weapon(2), WeaponLooks.Service), Templates.PistolCase);
            // LampPlace moves with the pistol's reach: 60 gives (560 + 60, 336) = (620, 336). The
            // number is written out here, so it has to follow any change to the look's Reach.
            EffectsKit.BlinkingLed(LampKit.Add(w, w.Root.Transform.Find(Parts.Gun)!.GameObject, PistolBoard.LampPlace(60)));
            return w.Root;
        });
        Weapon(engine, 3, e => EffectsKit.EjectsCases(PistolTemplate.Build(e, Templates.Weapon(3), WeaponLooks.LongSlide), Templates.PistolCase).Root);
        Weapon(engine, 4, e => RifleTemplate.Build(e, Templates.Weapon(4), WeaponLooks.MachinePistol,
            new RifleKit(NineRounds: true, ReleaseButton: true, ShotSound: Sounds.PistolShot)).Root);
        Weapon(engine, 5, e => EffectsKit.EjectsCases(RifleTemplate.Build(e, Templates.Weapon(5), WeaponLooks.AssaultRifle, new RifleKit(FourFlashPictures: true, Scope: true, Lamp: true)), Templates.RifleCase).Root);
        Weapon(engine, 6, e =>
        {
            var w = RifleTemplate.Build(e, Templates.Weapon(6), WeaponLooks.Carbine, new RifleKit(Scope: true, Sparks: true));
            // These lookups run on the finished tree by part name; a name that is not found throws
            // while the weapon is being built, not at registration.
            EffectsKit.ClackingHandle(w.Root.Transform.FindDeep(Parts.Handle)!.GameObject);
            EffectsKit.Spinning(w.Root.Transform.FindDeep(Effects.IdleSparks)!.GameObject, 90f);
            return w.Root;
        });
        Weapon(engine, 7, e => EffectsKit.EjectsCases(RifleTemplate.Build(e, Templates.Weapon(7), WeaponLooks.HeavyRifle, new RifleKit(FourFlashPictures: true, Scope: true, ShotSound: Sounds.ShotgunShot)), Templates.RifleCase).Root);
        Weapon(engine, 8, e => RevolverTemplate.Build(e, Templates.Weapon(8), WeaponLooks.Revolver).Root);
        Weapon(engine, 9, e => RevolverTemplate.Build(e, Templates.Weapon(9), WeaponLooks.LongRevolver).Root);
        // The breech kind goes in beside the look, while SingleShotBoard.Draw picks its layout
        // from the look's own Kind, so the two must agree.
        Weapon(engine, 10, e => SingleShotTemplate.Build(e, Templates.Weapon(10), WeaponLooks.BreakAction, BreechKind.BreakAction, scope: false).Root);
        Weapon(engine, 11, e =>
        {
            var w = SingleShotTemplate.Build(e, Templates.Weapon(11), WeaponLooks.BoltAction, BreechKind.Bolt, scope: true, shotSound: Sounds.RifleShot);
            EffectsKit.Steady(w.Root.Transform.FindDeep(Parts.Scope)!.GameObject);
            return w.Root;
        });
        Weapon(engine, 12, e => EffectsKit.Spiral(BowTemplate.Build(e, Templates.Weapon(12))).Root);
    }

    /// <summary>Each weapon's menu picture, by number: its board and the parts the picture leaves out.</summary>
    public static IEnumerable<(int Number, Func<SpriteBoard> Board, string[] Hidden)> MenuLooks()
    {
        // The board sits behind a function, so walking the rows draws nothing.
        yield return (1, () => WeaponLooks.Pocket, []);
        yield return (2, () => WeaponLooks.Service, []);
        yield return (3, () => WeaponLooks.LongSlide, []);
        // RifleBoard draws a scope for every look, but this gun's kit asks for none, so the
        // picture hides it.
        yield return (4, () => WeaponLooks.MachinePistol, [RifleBoard.Scope]);
        yield return (5, () => WeaponLooks.AssaultRifle, []);
        yield return (6, () => WeaponLooks.Carbine, []);
        yield return (7, () => WeaponLooks.HeavyRifle, []);
        yield return (8, () => WeaponLooks.Revolver, []);
        yield return (9, () => WeaponLooks.LongRevolver, []);
        yield return (10, () => WeaponLooks.BreakAction, []);
        yield return (11, () => WeaponLooks.BoltAction, []);
        // The bow's board holds both the straight and the drawn string; hiding one leaves a bow at
        // rest.
        yield return (12, () => BowBoard.Board, [BowBoard.DrawnString]);
    }

    /// <summary>A weapon template and its menu picture: the whole weapon as one sprite, without the parts it does not carry.</summary>
    private static void Weapon(Engine engine, int number, Func<Engine, GameObject> build)
    {
        // Single throws when a number has no row or more than one, so a mismatch stops
        // registration at once.
        var (_, board, hidden) = MenuLooks().Single(look => look.Number == number);
        engine.Templates.Register(Templates.Weapon(number), build);
        engine.Templates.Register(Templates.MenuArt(number), e => MenuArt.Build(e, number, board(), hidden));
    }
}
