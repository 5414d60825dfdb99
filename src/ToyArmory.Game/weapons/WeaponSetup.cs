/*
 * Ties each numbered weapon's builder to its menu picture. Register is the entry point: it
 * registers the effects templates, then calls Weapon once per number with a lambda that assembles
 * that weapon from a template class, a look and any extra effects. Weapon finds the row of the
 * same number in MenuLooks and registers two builders, one for the weapon and one for its picture.
 * A new weapon therefore needs both a Weapon call and a MenuLooks row.
 */
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

public static class WeaponSetup
{
    /// <summary>The twelve weapon templates "1" to "12" and their menu pictures "MenuArt1" to "MenuArt12".</summary>
    public static void Register(Engine engine)
    {
        EffectsKit.RegisterTemplates(engine);
        Weapon(engine, 1, e => EffectsKit.EjectsCases(PistolTemplate.Build(e, "1", WeaponLooks.Pocket), EffectsKit.PistolCase).Root);
        Weapon(engine, 2, e =>
        {
            var w = EffectsKit.EjectsCases(PistolTemplate.Build(e, "2", WeaponLooks.Service), EffectsKit.PistolCase);
            // The 60 is written by hand rather than read from the look: LampPlace(60) gives x 560
            // + 60 = 620, y 336. Changing the Service look's reach alone does not move the lamp.
            EffectsKit.BlinkingLed(LampKit.Add(w, w.Root.Transform.Find("gun")!.GameObject, PistolBoard.LampPlace(60)));
            return w.Root;
        });
        Weapon(engine, 3, e => EffectsKit.EjectsCases(PistolTemplate.Build(e, "3", WeaponLooks.LongSlide), EffectsKit.PistolCase).Root);
        Weapon(engine, 4, e => RifleTemplate.Build(e, "4", WeaponLooks.MachinePistol,
            new RifleKit(DiffNoBull: true, ReleaseButton: true, ShotSound: "shot_pistol")).Root);
        Weapon(engine, 5, e => EffectsKit.EjectsCases(RifleTemplate.Build(e, "5", WeaponLooks.AssaultRifle, new RifleKit(FourShots: true, Optika: true, Lamp: true)), EffectsKit.RifleCase).Root);
        Weapon(engine, 6, e =>
        {
            var w = RifleTemplate.Build(e, "6", WeaponLooks.Carbine, new RifleKit(Optika: true, Lightning: true));
            // Parts are looked up by name after the build, so renaming "rucka" or "Lightning2" in
            // the template breaks this builder only when it runs, not at compile time.
            EffectsKit.ClackingHandle(w.Root.Transform.FindDeep("rucka")!.GameObject);
            EffectsKit.Spinning(w.Root.Transform.FindDeep("Lightning2")!.GameObject, 90f);
            return w.Root;
        });
        Weapon(engine, 7, e => EffectsKit.EjectsCases(RifleTemplate.Build(e, "7", WeaponLooks.HeavyRifle, new RifleKit(FourShots: true, Optika: true, ShotSound: "shot_shotgun")), EffectsKit.RifleCase).Root);
        Weapon(engine, 8, e => RevolverTemplate.Build(e, "8", WeaponLooks.Revolver).Root);
        Weapon(engine, 9, e => RevolverTemplate.Build(e, "9", WeaponLooks.LongRevolver).Root);
        Weapon(engine, 10, e => SingleShotTemplate.Build(e, "10", WeaponLooks.BreakAction, BreechKind.BreakAction, optika: false).Root);
        Weapon(engine, 11, e =>
        {
            var w = SingleShotTemplate.Build(e, "11", WeaponLooks.BoltAction, BreechKind.Bolt, optika: true, shotSound: "shot_rifle");
            EffectsKit.Steady(w.Root.Transform.FindDeep("Optika")!.GameObject);
            return w.Root;
        });
        Weapon(engine, 12, e => EffectsKit.Spiral(BowTemplate.Build(e, "12")).Root);
    }

    /// <summary>Each weapon's menu picture, by number: its board and the parts the picture leaves out.</summary>
    public static IEnumerable<(int Number, Func<SpriteBoard> Board, string[] Hidden)> MenuLooks()
    {
        // The lambda delays reading the look, so walking these rows to find one number does not
        // create the other boards. Muzzle and gap flashes need no entry here, since
        // MenuArt.Picture leaves them out itself.
        yield return (1, () => WeaponLooks.Pocket, []);
        yield return (2, () => WeaponLooks.Service, []);
        yield return (3, () => WeaponLooks.LongSlide, []);
        // RifleBoard.Draw gives every look a Scope part, but the kit for number 4 does not ask for
        // Optika, so the picture has to drop it.
        yield return (4, () => WeaponLooks.MachinePistol, [RifleBoard.Scope]);
        yield return (5, () => WeaponLooks.AssaultRifle, []);
        yield return (6, () => WeaponLooks.Carbine, []);
        yield return (7, () => WeaponLooks.HeavyRifle, []);
        yield return (8, () => WeaponLooks.Revolver, []);
        yield return (9, () => WeaponLooks.LongRevolver, []);
        yield return (10, () => WeaponLooks.BreakAction, []);
        yield return (11, () => WeaponLooks.BoltAction, []);
        // The bow's board holds both strings at once; hiding the drawn one leaves the bow at rest.
        yield return (12, () => BowBoard.Board, [BowBoard.DrawnString]);
    }

    /// <summary>A weapon template and its menu picture: the whole weapon as one sprite, without the parts it does not carry.</summary>
    private static void Weapon(Engine engine, int number, Func<Engine, GameObject> build)
    {
        // Single throws when the number has no row or more than one, so a mismatch shows up at
        // registration and not when the menu opens.
        var (_, board, hidden) = MenuLooks().Single(look => look.Number == number);
        engine.Templates.Register(number.ToString(System.Globalization.CultureInfo.InvariantCulture), build);
        engine.Templates.Register($"MenuArt{number}", e => MenuArt.Build(e, number, board(), hidden));
    }
}
