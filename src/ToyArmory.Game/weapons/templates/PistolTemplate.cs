using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;

namespace ToyArmory.Game.Weapons;

/// <summary>The four-round magazine pistols run by <see cref="FirearmController"/>.</summary>
internal static class PistolTemplate
{
    private static readonly Vector3 MagazineDrop = 1.7f * new Vector3(-MathF.Sin(12f * MathF.PI / 180), -MathF.Cos(12f * MathF.PI / 180), 0);

    public static WeaponBuilder Build(Engine engine, string name, SpriteBoard board, int startBullets = 0)
    {
        // The dropped magazine reaches 1.7 units below the grip: lifted, it clears the switch row.
        var w = new WeaponBuilder(engine, name, board, lift: 0.7f);
        var gun = w.Part("gun", PistolBoard.Frame);
        WeaponBuilder.Animate(gun, "shakeiddle", Recoil("shake", WeaponBuilder.Rest(gun)), Rest("shakeiddle", WeaponBuilder.Rest(gun)));
        w.Part("Grip", PistolBoard.Grip, gun);
        w.Part("Barrel", PistolBoard.Barrel, gun);
        w.Part("Hammer", PistolBoard.Hammer, gun);

        var repetir = w.Part("repetir", PistolBoard.Slide, gun, tap: true, sound: "slide_back");
        var slideRest = WeaponBuilder.Rest(repetir);
        WeaponBuilder.Animate(repetir, null, Out("left", slideRest, new Vector3(-0.55f, 0, 0), 0.07f), Back("right", slideRest, new Vector3(-0.55f, 0, 0), 0.1f));

        var okidac = w.Part("okidac", PistolBoard.Trigger, gun, tap: true, sound: "trigger_click");
        WeaponBuilder.Animate(okidac, null, Turn("trigStart", 0, -20, 0.06f), Turn("trigStopanim", -20, 0, 0.1f));

        var kocnica = w.Part("kocnica", PistolBoard.Safety, gun, tap: true, sound: "magazine_in", z: -0.05f);
        WeaponBuilder.Animate(kocnica, null, Flip("rotateStart", 45, 0.08f, 0.3f));

        var magacin = w.Part("magacin", PistolBoard.Magazine, gun, tap: true, sound: "magazine_out");
        var magRest = WeaponBuilder.Rest(magacin);
        WeaponBuilder.Animate(magacin, null, Out("down", magRest, MagazineDrop, 0.2f), Back("up", magRest, MagazineDrop, 0.15f));
        var rounds = new GameObject[PistolBoard.Rounds];
        for (var n = 1; n <= PistolBoard.Rounds; n++) rounds[n - 1] = w.Part("metakD" + n, PistolBoard.Round(n), magacin);

        var shoot = w.Part("shoot", PistolBoard.MuzzleFlash, gun, sound: "shot_pistol");
        WeaponBuilder.Animate(shoot, "shootiddle", Flash("shoot"), Rest("shootiddle", WeaponBuilder.Rest(shoot), alpha: 0));

        var metak = w.Part("metak", PistolBoard.Bullet, tap: true, sound: "bullet_in", z: WeaponBuilder.InFlight);
        var bulletRest = WeaponBuilder.Rest(metak);
        var intoMagazine = new Vector3(board[PistolBoard.Magazine].Position + MagazineDrop.AsVector2() - board[PistolBoard.Bullet].Position, 0) + new Vector3(0.1f, 0.9f, 0);
        WeaponBuilder.Animate(metak, "metakiddle", FlyInAndReturn("metakStart", bulletRest, intoMagazine, 0.45f), Rest("metakiddle", bulletRest));

        var moon = w.Part("moon", PistolBoard.Clip, tap: true, sound: "clip_in", z: WeaponBuilder.InFlight);
        var clipRest = WeaponBuilder.Rest(moon);
        var intoDropped = new Vector3(board[PistolBoard.Magazine].Position + MagazineDrop.AsVector2() - board[PistolBoard.Clip].Position, 0) + new Vector3(0.1f, 1.1f, 0);
        WeaponBuilder.Animate(moon, "metkoviiddle", FlyIn("metkovi", clipRest, intoDropped, 0.9f), Rest("metkoviiddle", clipRest));

        w.Effect("blowPart", board[PistolBoard.MuzzleFlash].Position, WeaponArt.Puff, Color.White, playOnAwake: false);

        var c = w.Root.AddComponent<FirearmController>();
        c.RoundCount = startBullets;
        c.Magazine = magacin;
        c.Slide = repetir;
        c.Trigger = okidac;
        c.SafetyLever = kocnica;
        c.LooseRound = metak;
        c.MuzzleFlash = shoot;
        (c.RoundSprite1, c.RoundSprite2, c.RoundSprite3, c.RoundSprite4) = (rounds[0], rounds[1], rounds[2], rounds[3]);
        c.Clip = moon;
        c.Gun = gun;
        return w;
    }

    private static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
