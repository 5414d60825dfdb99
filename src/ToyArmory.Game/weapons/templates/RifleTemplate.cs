using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;

namespace ToyArmory.Game.Weapons;

/// <summary>What a long-magazine gun carries beside its controller.</summary>
internal sealed record RifleKit(bool FourShots = false, bool DiffNoBull = false, bool ReleaseButton = false, bool Optika = false,
    bool Lamp = false, bool Lightning = false, string ShotSound = "shot_rifle");

/// <summary>The long-magazine guns run by <see cref="LongMagazineFirearmController"/>.</summary>
internal static class RifleTemplate
{
    private static readonly Vector3 MagazineDrop = new(0.08f, -1.6f, 0);

    public static WeaponBuilder Build(Engine engine, string name, SpriteBoard board, RifleKit kit)
    {
        // Lifted so that the dropped magazine, which these guns start with, clears the stage's switch row.
        var w = new WeaponBuilder(engine, name, board, lift: 0.5f);
        var gun = w.Part("gun", RifleBoard.Body);
        WeaponBuilder.Animate(gun, "shakeiddle", Recoil("shake", WeaponBuilder.Rest(gun), 0.7f), Rest("shakeiddle", WeaponBuilder.Rest(gun)));
        if (board.Parts.Any(p => p.Name == RifleBoard.Stock)) w.Part("Stock", RifleBoard.Stock, gun);
        if (board.Parts.Any(p => p.Name == RifleBoard.Bipod)) w.Part("Bipod", RifleBoard.Bipod, gun);
        w.Part("Barrel", RifleBoard.Barrel, gun);
        w.Part("Grip", RifleBoard.Grip, gun);

        var okidac = w.Part("okidac", RifleBoard.Trigger, gun, tap: true, sound: "trigger_click");
        WeaponBuilder.Animate(okidac, null, Turn("trigStart", 0, -20, 0.05f), Turn("trigStopanim", -20, 0, 0.08f));

        var magacin = w.Part("magacin", RifleBoard.Magazine, gun, tap: true, sound: "magazine_in");
        var magRest = WeaponBuilder.Rest(magacin);
        WeaponBuilder.Animate(magacin, null, Out("down", magRest, MagazineDrop, 0.22f), Back("up", magRest, MagazineDrop, 0.15f));
        var rounds = kit.DiffNoBull ? 9 : 14;
        var bullets = new GameObject?[14];
        for (var n = 1; n <= rounds; n++) bullets[n - 1] = w.Part("metak" + n, RifleBoard.Round(n), magacin);

        var rucka = w.Part("rucka", RifleBoard.Handle, gun, tap: true);
        var handleRest = WeaponBuilder.Rest(rucka);
        WeaponBuilder.Animate(rucka, null, Out("ruckalevo", handleRest, new Vector3(-0.45f, 0, 0), 0.12f), Back("rucka", handleRest, new Vector3(-0.45f, 0, 0), 0.12f));

        var repetir = w.Part("repetir", RifleBoard.ChargingHandle, gun, tap: true, sound: "slide_forward");
        var chargeRest = WeaponBuilder.Rest(repetir);
        WeaponBuilder.Animate(repetir, null, Out("right", chargeRest, new Vector3(-0.6f, 0, 0), 0.1f), Back("left", chargeRest, new Vector3(-0.6f, 0, 0), 0.08f));

        var kocnica = w.Part("kocnica", RifleBoard.Safety, gun, tap: true, sound: "lever_click", z: -0.05f);
        WeaponBuilder.Animate(kocnica, null, Flip("rotateStart", 50, 0.08f, 0.3f));

        if (kit.ReleaseButton)
        {
            var release = w.Part("ReleaseButt", RifleBoard.Release, gun, tap: true, z: -0.1f);
            WeaponBuilder.Animate(release, null, Clip("MagRelease", c =>
                c.LocalScale("", (0, Vector3.One), (0.06f, new Vector3(0.7f, 0.7f, 1)), (0.2f, Vector3.One))));
        }

        var shoot = w.Part("shoot", RifleBoard.MuzzleFlash, gun, sound: kit.ShotSound);
        WeaponBuilder.Animate(shoot, "shootiddle", Flash("shoot"), Flash("shoot2", 20), Flash("shoot3", 40), Flash("shoot4", 60),
            Rest("shootiddle", WeaponBuilder.Rest(shoot), alpha: 0));

        var metak = w.Part("metak", RifleBoard.Bullet, tap: true, z: WeaponBuilder.InFlight);
        var bulletRest = WeaponBuilder.Rest(metak);
        var intoMagazine = new Vector3(board[RifleBoard.Magazine].Position - board[RifleBoard.Bullet].Position, 0) + MagazineDrop + new Vector3(0, 1.2f, 0);
        WeaponBuilder.Animate(metak, "metakiddle", FlyInAndReturn("metakStart", bulletRest, intoMagazine, 1.2f), Rest("metakiddle", bulletRest));

        if (kit.Optika) w.Part("Optika", RifleBoard.Scope, gun);
        if (kit.Lamp) LampKit.Add(w, gun, RifleBoard.LampPlace);
        var muzzle = board[RifleBoard.MuzzleFlash].Position;
        w.Effect("blowPart", muzzle, WeaponArt.Puff, Color.White, playOnAwake: false);
        if (kit.Lightning)
        {
            w.Effect("Lightning", muzzle, WeaponArt.Spark, new Color(0.6f, 0.9f, 1f), playOnAwake: false, speed: 4f, size: 0.35f);
            w.Effect("Lightning2", muzzle + new Vector2(0.3f, 0), WeaponArt.Spark, new Color(1f, 0.9f, 0.4f), playOnAwake: true, speed: 2f, size: 0.3f);
        }

        var c3 = w.Root.AddComponent<LongMagazineFirearmController>();
        c3.FourFlashPictures = kit.FourShots;
        c3.NineRounds = kit.DiffNoBull;
        c3.Magazine = magacin;
        c3.Trigger = okidac;
        c3.SafetyLever = kocnica;
        c3.LooseRound = metak;
        c3.MuzzleFlash = shoot;
        c3.Gun = gun;
        c3.Slide = repetir;
        c3.Handle = rucka;
        (c3.RoundSprite1, c3.RoundSprite2, c3.RoundSprite3, c3.RoundSprite4, c3.RoundSprite5, c3.RoundSprite6, c3.RoundSprite7) = (bullets[0], bullets[1], bullets[2], bullets[3], bullets[4], bullets[5], bullets[6]);
        (c3.RoundSprite8, c3.RoundSprite9, c3.RoundSprite10, c3.RoundSprite11, c3.RoundSprite12, c3.RoundSprite13, c3.RoundSprite14) = (bullets[7], bullets[8], bullets[9], bullets[10], bullets[11], bullets[12], bullets[13]);
        return w;
    }
}
