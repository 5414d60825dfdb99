/*
 * Builds a complete pistol as a tree of game objects and returns its builder with the controller
 * already wired. Build makes the gun part first and hangs the slide, trigger, safety, magazine and
 * muzzle flash under it, so they move with its recoil. Their motions come from PartMotion, built
 * around rest poses read once the parts exist. The loose round and the clip are made without the
 * gun as parent, so their flights are worked out from board positions. MagazineDrop is shared by
 * the magazine's own clips and both flight targets, which keeps them aimed at the dropped
 * magazine.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>The four-round magazine pistols run by <see cref="FirearmController"/>.</summary>
internal static class PistolTemplate
{
    /// <summary>
    /// A slide of 1.7 units along a line leaning 12 degrees from straight down: 1.7 * (-sin 12°,
    /// -cos 12°) is about (-0.35, -1.66), so the magazine moves mostly down and a little back.
    /// </summary>
    private static readonly Vector3 MagazineDrop = 1.7f * new Vector3(-MathF.Sin(12f * MathF.PI / 180), -MathF.Cos(12f * MathF.PI / 180), 0);

    public static WeaponBuilder Build(Engine engine, string name, SpriteBoard board, int startBullets = 0)
    {
        // The dropped magazine reaches 1.7 units below the grip: lifted, it clears the switch row.
        var w = new WeaponBuilder(engine, name, board, lift: 0.7f);
        var gun = w.Part(Parts.Gun, PistolBoard.Frame);
        WeaponBuilder.Animate(gun, Animations.RecoilRest, Recoil(Animations.Recoil, WeaponBuilder.Rest(gun)), Rest(Animations.RecoilRest, WeaponBuilder.Rest(gun)));
        w.Part(Parts.Grip, PistolBoard.Grip, gun);
        w.Part(Parts.Barrel, PistolBoard.Barrel, gun);
        w.Part(Parts.Hammer, PistolBoard.Hammer, gun);

        var slide = w.Part(Parts.Slide, PistolBoard.Slide, gun, tap: true, sound: Sounds.SlideBack);
        var slideRest = WeaponBuilder.Rest(slide);
        // Back starts where Out ends only because both take the same offset; changing one alone
        // makes the slide jump.
        WeaponBuilder.Animate(slide, null, Out(Animations.Left, slideRest, new Vector3(-0.55f, 0, 0), 0.07f), Back(Animations.Right, slideRest, new Vector3(-0.55f, 0, 0), 0.1f));

        var trigger = w.Part(Parts.Trigger, PistolBoard.Trigger, gun, tap: true, sound: Sounds.TriggerClick);
        WeaponBuilder.Animate(trigger, null, Turn(Animations.TriggerPull, 0, -20, 0.06f), Turn(Animations.TriggerRelease, -20, 0, 0.1f));

        var safety = w.Part(Parts.SafetyLever, PistolBoard.Safety, gun, tap: true, sound: Sounds.MagazineIn, z: -0.05f);
        WeaponBuilder.Animate(safety, null, Flip(Animations.LeverFlip, 45, 0.08f, 0.3f));

        var magazine = w.Part(Parts.Magazine, PistolBoard.Magazine, gun, tap: true, sound: Sounds.MagazineOut);
        var magRest = WeaponBuilder.Rest(magazine);
        WeaponBuilder.Animate(magazine, null, Out(Animations.MagazineDown, magRest, MagazineDrop, 0.2f), Back(Animations.MagazineUp, magRest, MagazineDrop, 0.15f));
        var rounds = new GameObject[PistolBoard.Rounds];
        // Names count from 1, the array from 0. As children of the magazine the rounds drop with
        // it, and the controller wiring reads indexes 0 to 3, so fewer than four rounds would fail
        // there.
        for (var n = 1; n <= PistolBoard.Rounds; n++) rounds[n - 1] = w.Part(Parts.PistolRound(n), PistolBoard.Round(n), magazine);

        var muzzleFlash = w.Part(Parts.MuzzleFlash, PistolBoard.MuzzleFlash, gun, sound: Sounds.PistolShot);
        WeaponBuilder.Animate(muzzleFlash, Animations.FlashRest, Flash(Animations.Shot), Rest(Animations.FlashRest, WeaponBuilder.Rest(muzzleFlash), alpha: 0));

        var bullet = w.Part(Parts.LooseRound, PistolBoard.Bullet, tap: true, sound: Sounds.BulletIn, z: WeaponBuilder.InFlight);
        var bulletRest = WeaponBuilder.Rest(bullet);
        // Aims at the dropped magazine, not the seated one: the drop plus (0.1, 0.9) ends about
        // (-0.25, -0.76) from the magazine's board position.
        var intoMagazine = new Vector3(board[PistolBoard.Magazine].Position + MagazineDrop.AsVector2() - board[PistolBoard.Bullet].Position, 0) + new Vector3(0.1f, 0.9f, 0);
        WeaponBuilder.Animate(bullet, Animations.RoundRest, FlyInAndReturn(Animations.RoundIn, bulletRest, intoMagazine, 0.45f), Rest(Animations.RoundRest, bulletRest));

        var clip = w.Part(Parts.Clip, PistolBoard.Clip, tap: true, sound: Sounds.ClipIn, z: WeaponBuilder.InFlight);
        var clipRest = WeaponBuilder.Rest(clip);
        var intoDropped = new Vector3(board[PistolBoard.Magazine].Position + MagazineDrop.AsVector2() - board[PistolBoard.Clip].Position, 0) + new Vector3(0.1f, 1.1f, 0);
        // Unlike the loose round, the clip does not come back by itself: it is invisible at 0.9 s
        // and stays at its target until ClipRest restores position and opacity.
        WeaponBuilder.Animate(clip, Animations.ClipRest, FlyIn(Animations.ClipIn, clipRest, intoDropped, 0.9f), Rest(Animations.ClipRest, clipRest));

        w.Effect(Effects.Puff, board[PistolBoard.MuzzleFlash].Position, WeaponArt.Puff, Color.White, playOnAwake: false);

        var controller = w.Root.AddComponent<FirearmController>();
        controller.RoundCount = startBullets;
        controller.Magazine = magazine;
        controller.Slide = slide;
        controller.Trigger = trigger;
        controller.SafetyLever = safety;
        controller.LooseRound = bullet;
        controller.MuzzleFlash = muzzleFlash;
        (controller.RoundSprite1, controller.RoundSprite2, controller.RoundSprite3, controller.RoundSprite4) = (rounds[0], rounds[1], rounds[2], rounds[3]);
        controller.Clip = clip;
        controller.Gun = gun;
        return w;
    }

    private static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
