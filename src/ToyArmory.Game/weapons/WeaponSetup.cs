using ToyArmory.Game.Content;
using ToyArmory.Game.Scenes;
using ToyArmory.Runtime;

namespace ToyArmory.Game;

public static partial class GameSetup
{
    static partial void RegisterWeapons(Engine engine)
    {
        engine.Templates.Register("1", e => PistolTemplate.Build(e, "1", WeaponLooks.Pocket).Root);
        engine.Templates.Register("4", e => RifleTemplate.Build(e, "4", WeaponLooks.MachinePistol, new RifleKit(DiffNoBull: true, ReleaseButton: true, ShotSound: "shot_pistol")).Root);
        engine.Templates.Register("8", e => RevolverTemplate.Build(e, "8", WeaponLooks.Revolver).Root);
        engine.Templates.Register("10", e => SingleShotTemplate.Build(e, "10", WeaponLooks.BreakAction, optika: false).Root);
        engine.Templates.Register("12", e => BowTemplate.Build(e, "12").Root);
        engine.Templates.Register("5", e => RifleTemplate.Build(e, "5", WeaponLooks.AssaultRifle, new RifleKit(FourShots: true, Optika: true, Lamp: true)).Root);
    }
}
