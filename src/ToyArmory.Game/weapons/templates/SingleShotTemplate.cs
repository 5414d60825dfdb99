using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;

namespace ToyArmory.Game.Weapons;

/// <summary>The single-shot guns run by <see cref="control2"/>: the rifle board without a magazine, its
/// charging handle serving as the breech.</summary>
internal static class SingleShotTemplate
{
    private static readonly Vector3 BreechTravel = new(-0.75f, 0, 0);

    /// <summary>The rifle board's parts a single-shot gun does not carry, for its picture.</summary>
    public static string[] Unused(bool withoutScope) =>
        [RifleBoard.Magazine, RifleBoard.Release, RifleBoard.Round(1), RifleBoard.MuzzleFlash, .. withoutScope ? new[] { RifleBoard.Scope } : []];

    public static WeaponBuilder Build(Engine engine, string name, SpriteBoard board, bool optika, string shotSound = "shot_shotgun")
    {
        var w = new WeaponBuilder(engine, name, board);
        var gun = w.Part("gun", RifleBoard.Body);
        WeaponBuilder.Animate(gun, "shakeiddle", Recoil("shake", WeaponBuilder.Rest(gun), 1.4f), Rest("shakeiddle", WeaponBuilder.Rest(gun)));
        w.Part("Stock", RifleBoard.Stock, gun);
        w.Part("Barrel", RifleBoard.Barrel, gun);
        w.Part("Grip", RifleBoard.Grip, gun);
        w.Part("Handle", RifleBoard.Handle, gun);

        var magacin = w.Part("magacin", RifleBoard.ChargingHandle, gun, tap: true, sound: "breech_close");
        var breechRest = WeaponBuilder.Rest(magacin);
        WeaponBuilder.Animate(magacin, null, Out("left", breechRest, BreechTravel, 0.12f), Back("right", breechRest, BreechTravel, 0.1f));
        var okidac = w.Part("okidac", RifleBoard.Trigger, gun, tap: true, sound: "trigger_click");
        WeaponBuilder.Animate(okidac, null, Turn("trigStart", 0, -22, 0.05f), Turn("trigStopanim", -22, 0, 0.08f));
        var kocnica = w.Part("kocnica", RifleBoard.Safety, gun, tap: true, sound: "breech_open", z: -0.05f);
        WeaponBuilder.Animate(kocnica, null, Flip("rotateStart", 60, 0.08f, 0.3f));

        var shoot = w.Part("shoot", RifleBoard.MuzzleFlash, gun, sound: shotSound);
        WeaponBuilder.Animate(shoot, "shootiddle", Flash("shoot"), Rest("shootiddle", WeaponBuilder.Rest(shoot), alpha: 0));

        var metak = w.Part("metak", RifleBoard.Bullet, tap: true, sound: "bullet_in", z: WeaponBuilder.InFlight);
        var bulletRest = WeaponBuilder.Rest(metak);
        var intoBreech = new Vector3(board[RifleBoard.ChargingHandle].Position - board[RifleBoard.Bullet].Position, 0) + BreechTravel * 0.5f;
        WeaponBuilder.Animate(metak, "metakiddle", FlyInAndReturn("metakpuni", bulletRest, intoBreech, 0.45f), Rest("metakiddle", bulletRest));

        if (optika) w.Part("Optika", RifleBoard.Scope, gun);
        w.Effect("blowPart", board[RifleBoard.MuzzleFlash].Position, WeaponArt.Puff, Color.White, playOnAwake: false);

        var c2 = w.Root.AddComponent<control2>();
        c2.magacin = magacin;
        c2.okidac = okidac;
        c2.kocnica = kocnica;
        c2.metak = metak;
        c2.shoot = shoot;
        c2.gun = gun;
        return w;
    }
}
