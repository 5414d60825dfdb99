/*
 * Builds a long-magazine gun from a board and a RifleKit, and returns its builder with the
 * controller wired. The board decides whether a stock or bipod is drawn, while the kit switches
 * the release button, scope, lamp and sparks, and sets the round count and shot sound. Build makes
 * the gun first, hangs the parts and their PartMotion clips on it, and adds the controller last,
 * when the parts it refers to exist. Two kit flags, FourFlashPictures and NineRounds, are also
 * passed to the controller, so it works from the same choices as the parts.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>What a long-magazine gun carries beside its controller.</summary>
internal sealed record RifleKit(bool FourFlashPictures = false, bool NineRounds = false, bool ReleaseButton = false, bool Scope = false,
    bool Lamp = false, bool Sparks = false, string ShotSound = Sounds.RifleShot);

/// <summary>The long-magazine guns run by <see cref="LongMagazineFirearmController"/>.</summary>
internal static class RifleTemplate
{
    /// <summary>
    /// Shared by the magazine's down and up clips and by the loose round's flight, so a change here
    /// moves all three together.
    /// </summary>
    private static readonly Vector3 MagazineDrop = new(0.08f, -1.6f, 0);

    public static WeaponBuilder Build(Engine engine, string name, SpriteBoard board, RifleKit kit)
    {
        // Lifted so that the dropped magazine, which these guns start with, clears the stage's switch row.
        var w = new WeaponBuilder(engine, name, board, lift: 0.5f);
        var gun = w.Part(Parts.Gun, RifleBoard.Body);
        WeaponBuilder.Animate(gun, Animations.RecoilRest, Recoil(Animations.Recoil, WeaponBuilder.Rest(gun), 0.7f), Rest(Animations.RecoilRest, WeaponBuilder.Rest(gun)));
        // Stock and bipod depend on the board alone: a board that lacks the entry gives a gun
        // without that part.
        if (board.Parts.Any(p => p.Name == RifleBoard.Stock)) w.Part(Parts.Stock, RifleBoard.Stock, gun);
        if (board.Parts.Any(p => p.Name == RifleBoard.Bipod)) w.Part(Parts.Bipod, RifleBoard.Bipod, gun);
        w.Part(Parts.Barrel, RifleBoard.Barrel, gun);
        w.Part(Parts.Grip, RifleBoard.Grip, gun);

        var trigger = w.Part(Parts.Trigger, RifleBoard.Trigger, gun, tap: true, sound: Sounds.TriggerClick);
        WeaponBuilder.Animate(trigger, null, Turn(Animations.TriggerPull, 0, -20, 0.05f), Turn(Animations.TriggerRelease, -20, 0, 0.08f));

        var magazine = w.Part(Parts.Magazine, RifleBoard.Magazine, gun, tap: true, sound: Sounds.MagazineIn);
        var magRest = WeaponBuilder.Rest(magazine);
        WeaponBuilder.Animate(magazine, null, Out(Animations.MagazineDown, magRest, MagazineDrop, 0.22f), Back(Animations.MagazineUp, magRest, MagazineDrop, 0.15f));
        var rounds = kit.NineRounds ? 9 : 14;
        // The array keeps 14 places even for nine rounds, because the wiring at the end reads
        // indexes 0 to 13. With NineRounds, places 9 to 13 stay null and RoundSprite10 to
        // RoundSprite14 receive null.
        var bullets = new GameObject?[14];
        for (var n = 1; n <= rounds; n++) bullets[n - 1] = w.Part(Parts.Round(n), RifleBoard.Round(n), magazine);

        var handle = w.Part(Parts.Handle, RifleBoard.Handle, gun, tap: true);
        var handleRest = WeaponBuilder.Rest(handle);
        // EffectsKit.ClackingHandle looks up these two states on the handle's animator to add its
        // sound events, so they must exist before it is called.
        WeaponBuilder.Animate(handle, null, Out(Animations.HandleOut, handleRest, new Vector3(-0.45f, 0, 0), 0.12f), Back(Animations.HandleBack, handleRest, new Vector3(-0.45f, 0, 0), 0.12f));

        var chargingHandle = w.Part(Parts.Slide, RifleBoard.ChargingHandle, gun, tap: true, sound: Sounds.SlideForward);
        var chargeRest = WeaponBuilder.Rest(chargingHandle);
        // Here Right pulls the handle out and Left returns it, the reverse of the pistol's slide;
        // swapping the names would play the stroke backwards.
        WeaponBuilder.Animate(chargingHandle, null, Out(Animations.Right, chargeRest, new Vector3(-0.6f, 0, 0), 0.1f), Back(Animations.Left, chargeRest, new Vector3(-0.6f, 0, 0), 0.08f));

        var safety = w.Part(Parts.SafetyLever, RifleBoard.Safety, gun, tap: true, sound: Sounds.LeverClick, z: -0.05f);
        // The flip ends at the angle it started from, 50 degrees at 0.08 s and zero again at 0.3
        // s, so the lever's resting pose does not show which way the safety is set.
        WeaponBuilder.Animate(safety, null, Flip(Animations.LeverFlip, 50, 0.08f, 0.3f));

        if (kit.ReleaseButton)
        {
            var release = w.Part(Parts.ReleaseButton, RifleBoard.Release, gun, tap: true, z: -0.1f);
            // A press shrinks the button to 70 percent at 0.06 s and restores it by 0.2 s; z scale
            // stays 1.
            WeaponBuilder.Animate(release, null, Clip(Animations.ReleasePress, c =>
                c.LocalScale("", (0, Vector3.One), (0.06f, new Vector3(0.7f, 0.7f, 1)), (0.2f, Vector3.One))));
        }

        var muzzleFlash = w.Part(Parts.MuzzleFlash, RifleBoard.MuzzleFlash, gun, sound: kit.ShotSound);
        // One burst at four angles, 0, 20, 40 and 60 degrees. All four states are built whatever
        // FourFlashPictures says, and the rest clip turns the flash back to zero and hides it.
        WeaponBuilder.Animate(muzzleFlash, Animations.FlashRest, Flash(Animations.Shot), Flash(Animations.Shot2, 20), Flash(Animations.Shot3, 40), Flash(Animations.Shot4, 60),
            Rest(Animations.FlashRest, WeaponBuilder.Rest(muzzleFlash), alpha: 0));

        var bullet = w.Part(Parts.LooseRound, RifleBoard.Bullet, tap: true, z: WeaponBuilder.InFlight);
        var bulletRest = WeaponBuilder.Rest(bullet);
        // The 1.2 lift takes back most of the 1.6 drop, so the round ends at (0.08, -0.4) from the
        // magazine's board position, towards the top of the dropped magazine.
        var intoMagazine = new Vector3(board[RifleBoard.Magazine].Position - board[RifleBoard.Bullet].Position, 0) + MagazineDrop + new Vector3(0, 1.2f, 0);
        // With a time of 1.2 s the round is opaque until 0.96, gone at 1.2, moved home unseen by
        // 1.21, and fades in between 1.4 and 1.65.
        WeaponBuilder.Animate(bullet, Animations.RoundRest, FlyInAndReturn(Animations.RoundIn, bulletRest, intoMagazine, 1.2f), Rest(Animations.RoundRest, bulletRest));

        if (kit.Scope) w.Part(Parts.Scope, RifleBoard.Scope, gun);
        // Added under the gun, so the lamp and its laser follow the recoil.
        if (kit.Lamp) LampKit.Add(w, gun, RifleBoard.LampPlace);
        var muzzle = board[RifleBoard.MuzzleFlash].Position;
        w.Effect(Effects.Puff, muzzle, WeaponArt.Puff, Color.White, playOnAwake: false);
        if (kit.Sparks)
        {
            w.Effect(Effects.Sparks, muzzle, WeaponArt.Spark, new Color(0.6f, 0.9f, 1f), playOnAwake: false, speed: 4f, size: 0.35f);
            // These sparks play from the start, a little ahead of the muzzle; the other set waits
            // to be started.
            w.Effect(Effects.IdleSparks, muzzle + new Vector2(0.3f, 0), WeaponArt.Spark, new Color(1f, 0.9f, 0.4f), playOnAwake: true, speed: 2f, size: 0.3f);
        }

        var controller = w.Root.AddComponent<LongMagazineFirearmController>();
        controller.FourFlashPictures = kit.FourFlashPictures;
        controller.NineRounds = kit.NineRounds;
        controller.Magazine = magazine;
        controller.Trigger = trigger;
        controller.SafetyLever = safety;
        controller.LooseRound = bullet;
        controller.MuzzleFlash = muzzleFlash;
        controller.Gun = gun;
        controller.Slide = chargingHandle;
        controller.Handle = handle;
        (controller.RoundSprite1, controller.RoundSprite2, controller.RoundSprite3, controller.RoundSprite4, controller.RoundSprite5, controller.RoundSprite6, controller.RoundSprite7) = (bullets[0], bullets[1], bullets[2], bullets[3], bullets[4], bullets[5], bullets[6]);
        (controller.RoundSprite8, controller.RoundSprite9, controller.RoundSprite10, controller.RoundSprite11, controller.RoundSprite12, controller.RoundSprite13, controller.RoundSprite14) = (bullets[7], bullets[8], bullets[9], bullets[10], bullets[11], bullets[12], bullets[13]);
        return w;
    }
}
