/*
 * Builds a single-shot gun, either break-action or bolt, and returns its builder with the
 * controller wired. The two kinds differ in which board picture becomes the breech and in how it
 * moves, but both give it the same part name and the same Left and Right states.
 * SingleShotController therefore gets one Breech object and is not told the kind here. The kind
 * matters once more for the loose round, whose flight ends at the chamber position that belongs to
 * it.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>The single-shot guns run by <see cref="SingleShotController"/>: the breech is the break-action's hinged barrels,
/// which tip down to open, or the bolt gun's bolt, which slides back.</summary>
internal static class SingleShotTemplate
{
    private static readonly Vector3 BoltTravel = new(-0.75f, 0, 0);
    /// <summary>
    /// Degrees about the barrel part's pivot; the opening and closing turns share it so that one
    /// starts where the other ends.
    /// </summary>
    private const float BarrelsDown = -16f;

    public static WeaponBuilder Build(Engine engine, string name, SpriteBoard board, BreechKind kind, bool scope, string shotSound = Sounds.ShotgunShot)
    {
        var w = new WeaponBuilder(engine, name, board);
        var gun = w.Part(Parts.Gun, SingleShotBoard.Body);
        WeaponBuilder.Animate(gun, Animations.RecoilRest, Recoil(Animations.Recoil, WeaponBuilder.Rest(gun), 1.4f), Rest(Animations.RecoilRest, WeaponBuilder.Rest(gun)));
        w.Part(Parts.Stock, SingleShotBoard.Stock, gun);

        GameObject breech;
        // Any kind other than BreakAction is built as a bolt gun. In both branches Left opens and
        // Right closes, which must stay so for the controller to treat them alike.
        if (kind == BreechKind.BreakAction)
        {
            breech = w.Part(Parts.Magazine, SingleShotBoard.Barrel, gun, tap: true, sound: Sounds.BreechClose);
            WeaponBuilder.Animate(breech, null, Turn(Animations.Left, 0, BarrelsDown, 0.12f), Turn(Animations.Right, BarrelsDown, 0, 0.1f));
        }
        else
        {
            // The barrel is a fixed part here, since only the bolt moves; in the other branch the
            // barrel picture is itself the breech.
            w.Part(Parts.Barrel, SingleShotBoard.Barrel, gun);
            breech = w.Part(Parts.Magazine, SingleShotBoard.Breech, gun, tap: true, sound: Sounds.BreechClose);
            var boltRest = WeaponBuilder.Rest(breech);
            WeaponBuilder.Animate(breech, null, Out(Animations.Left, boltRest, BoltTravel, 0.12f), Back(Animations.Right, boltRest, BoltTravel, 0.1f));
        }
        var trigger = w.Part(Parts.Trigger, SingleShotBoard.Trigger, gun, tap: true, sound: Sounds.TriggerClick);
        WeaponBuilder.Animate(trigger, null, Turn(Animations.TriggerPull, 0, -22, 0.05f), Turn(Animations.TriggerRelease, -22, 0, 0.08f));
        var lever = w.Part(Parts.SafetyLever, SingleShotBoard.Safety, gun, tap: true, sound: Sounds.BreechOpen, z: -0.05f);
        WeaponBuilder.Animate(lever, null, Flip(Animations.LeverFlip, 60, 0.08f, 0.3f));

        var muzzleFlash = w.Part(Parts.MuzzleFlash, SingleShotBoard.MuzzleFlash, gun, sound: shotSound);
        WeaponBuilder.Animate(muzzleFlash, Animations.FlashRest, Flash(Animations.Shot), Rest(Animations.FlashRest, WeaponBuilder.Rest(muzzleFlash), alpha: 0));

        var bullet = w.Part(Parts.LooseRound, SingleShotBoard.Bullet, tap: true, sound: Sounds.BulletIn, z: WeaponBuilder.InFlight);
        var bulletRest = WeaponBuilder.Rest(bullet);
        // Place turns the chamber's board pixels into the units of part positions, so the
        // subtraction gives the offset from the round's own place to the chamber.
        var intoBreech = new Vector3(WeaponBuilder.Place(board, SingleShotBoard.Chamber(kind)) - board[SingleShotBoard.Bullet].Position, 0);
        // The round vanishes at 0.45 s, jumps home at 0.46 while invisible, and is fully back at
        // 0.9, so the return trip is not seen.
        WeaponBuilder.Animate(bullet, Animations.RoundRest, FlyInAndReturn(Animations.RoundIntoBreech, bulletRest, intoBreech, 0.45f), Rest(Animations.RoundRest, bulletRest));

        if (scope) w.Part(Parts.Scope, SingleShotBoard.Scope, gun);
        w.Effect(Effects.Puff, board[SingleShotBoard.MuzzleFlash].Position, WeaponArt.Puff, Color.White, playOnAwake: false);

        // Added last, because its fields point at the parts made above.
        var controller = w.Root.AddComponent<SingleShotController>();
        controller.Breech = breech;
        controller.Trigger = trigger;
        controller.Lever = lever;
        controller.LooseRound = bullet;
        controller.MuzzleFlash = muzzleFlash;
        controller.Gun = gun;
        return w;
    }
}
