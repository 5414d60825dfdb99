using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;

namespace ToyArmory.Game.Weapons;

/// <summary>The single-shot guns run by <see cref="SingleShotController"/>: the breech is the break-action's hinged barrels,
/// which tip down to open, or the bolt gun's bolt, which slides back.</summary>
internal static class SingleShotTemplate
{
    private static readonly Vector3 BoltTravel = new(-0.75f, 0, 0);
    private const float BarrelsDown = -16f;

    public static WeaponBuilder Build(Engine engine, string name, SpriteBoard board, BreechKind kind, bool optika, string shotSound = "shot_shotgun")
    {
        var w = new WeaponBuilder(engine, name, board);
        var gun = w.Part("gun", SingleShotBoard.Body);
        WeaponBuilder.Animate(gun, "shakeiddle", Recoil("shake", WeaponBuilder.Rest(gun), 1.4f), Rest("shakeiddle", WeaponBuilder.Rest(gun)));
        w.Part("Stock", SingleShotBoard.Stock, gun);

        GameObject magacin;
        if (kind == BreechKind.BreakAction)
        {
            magacin = w.Part("magacin", SingleShotBoard.Barrel, gun, tap: true, sound: "breech_close");
            WeaponBuilder.Animate(magacin, null, Turn("left", 0, BarrelsDown, 0.12f), Turn("right", BarrelsDown, 0, 0.1f));
        }
        else
        {
            w.Part("Barrel", SingleShotBoard.Barrel, gun);
            magacin = w.Part("magacin", SingleShotBoard.Breech, gun, tap: true, sound: "breech_close");
            var boltRest = WeaponBuilder.Rest(magacin);
            WeaponBuilder.Animate(magacin, null, Out("left", boltRest, BoltTravel, 0.12f), Back("right", boltRest, BoltTravel, 0.1f));
        }
        var okidac = w.Part("okidac", SingleShotBoard.Trigger, gun, tap: true, sound: "trigger_click");
        WeaponBuilder.Animate(okidac, null, Turn("trigStart", 0, -22, 0.05f), Turn("trigStopanim", -22, 0, 0.08f));
        var kocnica = w.Part("kocnica", SingleShotBoard.Safety, gun, tap: true, sound: "breech_open", z: -0.05f);
        WeaponBuilder.Animate(kocnica, null, Flip("rotateStart", 60, 0.08f, 0.3f));

        var shoot = w.Part("shoot", SingleShotBoard.MuzzleFlash, gun, sound: shotSound);
        WeaponBuilder.Animate(shoot, "shootiddle", Flash("shoot"), Rest("shootiddle", WeaponBuilder.Rest(shoot), alpha: 0));

        var metak = w.Part("metak", SingleShotBoard.Bullet, tap: true, sound: "bullet_in", z: WeaponBuilder.InFlight);
        var bulletRest = WeaponBuilder.Rest(metak);
        var intoBreech = new Vector3(WeaponBuilder.Place(board, SingleShotBoard.Chamber(kind)) - board[SingleShotBoard.Bullet].Position, 0);
        WeaponBuilder.Animate(metak, "metakiddle", FlyInAndReturn("metakpuni", bulletRest, intoBreech, 0.45f), Rest("metakiddle", bulletRest));

        if (optika) w.Part("Optika", SingleShotBoard.Scope, gun);
        w.Effect("blowPart", board[SingleShotBoard.MuzzleFlash].Position, WeaponArt.Puff, Color.White, playOnAwake: false);

        var c2 = w.Root.AddComponent<SingleShotController>();
        c2.Breech = magacin;
        c2.Trigger = okidac;
        c2.Lever = kocnica;
        c2.LooseRound = metak;
        c2.MuzzleFlash = shoot;
        c2.Gun = gun;
        return w;
    }
}
