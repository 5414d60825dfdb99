/*
 * Builds a revolver whose cylinder turns in depth, and returns its builder with the controller
 * wired. Build hangs the frame's parts under the gun so they share its recoil, then makes a ring
 * of rounds and flutes around an empty axis placed at the drum's board position. ChamberControl
 * and DrumDepth sit on that axis, while RevolverController on the root receives the ten rounds and
 * the other moving parts. The drum must exist before the ring, because its sorting order decides
 * the two orders given to DrumDepth.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>The revolvers run by <see cref="RevolverController"/>, with <see cref="ChamberControl"/> turning the cylinder.</summary>
internal static class RevolverTemplate
{
    /// <summary>
    /// Tied to the 36 degree step in the loop (360 / 10) and to the ten round fields filled at the
    /// end; changing it alone leaves a gap or overlap in the ring, or breaks the wiring.
    /// </summary>
    private const int Chambers = 10;

    public static WeaponBuilder Build(Engine engine, string name, SpriteBoard board)
    {
        var w = new WeaponBuilder(engine, name, board);
        var gun = w.Part(Parts.Gun, RevolverBoard.Frame);
        WeaponBuilder.Animate(gun, Animations.RecoilRest, Recoil(Animations.Recoil, WeaponBuilder.Rest(gun), 1.2f), Rest(Animations.RecoilRest, WeaponBuilder.Rest(gun)));
        w.Part(Parts.Barrel, RevolverBoard.Barrel, gun);
        w.Part(Parts.Grip, RevolverBoard.Grip, gun);

        var hammer = w.Part(Parts.Slide, RevolverBoard.Hammer, gun, tap: true, sound: Sounds.HammerCock);
        // The hammer takes the slide's part name and its Left and Right states: Left cocks it to
        // 32 degrees, Right drops it back in half the time.
        WeaponBuilder.Animate(hammer, null, Turn(Animations.Left, 0, 32, 0.12f), Turn(Animations.Right, 32, 0, 0.06f));
        var trigger = w.Part(Parts.Trigger, RevolverBoard.Trigger, gun, tap: true, sound: Sounds.TriggerClick);
        WeaponBuilder.Animate(trigger, null, Turn(Animations.TriggerPull, 0, -22, 0.06f), Turn(Animations.TriggerRelease, -22, 0, 0.1f));

        // The cylinder: a clear drum body that stays, and a turning axis with a flute and a round per chamber.
        var drumPart = w.Part(Parts.Drum, RevolverBoard.Drum, gun);
        var drumOrder = drumPart.GetComponent<SpriteRenderer>()!.SortingOrder;
        var cylinder = w.Empty(Parts.Cylinder, board[RevolverBoard.Drum].Position, gun);
        // The board gives the radius in pixels, while local positions are in world units.
        var radius = RevolverBoard.DrumRadius / ArtScale.PixelsPerUnit;
        var bullets = new GameObject[Chambers];
        for (var k = 0; k < Chambers; k++)
        {
            var slot = new GameObject(engine, Parts.Chamber(k + 1), cylinder.Transform);
            // Turning the slot about x carries its child round along a circle in the y-z plane.
            // Slot 0 keeps its round at z = -0.62 radius; slot 5, turned 180 degrees, puts it at
            // +0.62 radius.
            slot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, k * 36f * MathF.PI / 180f);
            var fluteSlot = new GameObject(engine, Parts.FluteSlot(k + 1), cylinder.Transform);
            // Half a step further, so flutes fall between chambers: the first at 18 degrees,
            // between rounds at 0 and 36.
            fluteSlot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (k * 36f + 18f) * MathF.PI / 180f);
            var flute = new GameObject(engine, Parts.Flute(k + 1), fluteSlot.Transform);
            // Just outside the drum's radius, whereas the rounds sit well inside it at 0.62.
            flute.Transform.LocalPosition = new Vector3(0, 0, -radius * 1.02f);
            flute.AddComponent<SpriteRenderer>().Sprite = board[RevolverBoard.Flute].Sprite;
            var round = new GameObject(engine, Parts.Round(k + 1), slot.Transform);
            round.Transform.LocalPosition = new Vector3(0, 0, -radius * 0.62f);
            round.AddComponent<SpriteRenderer>().Sprite = board[RevolverBoard.Round].Sprite;
            bullets[k] = round;
        }
        cylinder.AddComponent<ChamberControl>();
        // The two orders lie one either side of the drum's own, so a drum at order 10 gives 11 in
        // front and 9 behind.
        var depth = cylinder.AddComponent<DrumDepth>();
        (depth.FrontOrder, depth.BackOrder) = (drumOrder + 1, drumOrder - 1);

        var muzzleFlash = w.Part(Parts.MuzzleFlash, RevolverBoard.MuzzleFlash, gun, sound: Sounds.RevolverShot);
        WeaponBuilder.Animate(muzzleFlash, Animations.FlashRest, Flash(Animations.Shot), Rest(Animations.FlashRest, WeaponBuilder.Rest(muzzleFlash), alpha: 0));
        var gapFlash = w.Part(Parts.GapFlash, RevolverBoard.GapFlash, gun);

        var box = w.Part(Parts.LooseRound, RevolverBoard.Box, tap: true, sound: Sounds.ClipIn);
        // The box stays in place and only swells to 1.1 and back within 0.2 s, so it needs no
        // flight target.
        WeaponBuilder.Animate(box, null, Pulse(Animations.RoundIn, 1.1f, 0.08f, 0.2f));
        w.Effect(Effects.Puff, board[RevolverBoard.MuzzleFlash].Position, WeaponArt.Puff, Color.White, playOnAwake: false);

        var controller = w.Root.AddComponent<RevolverController>();
        controller.Trigger = trigger;
        controller.RoundBox = box;
        controller.MuzzleFlash = muzzleFlash;
        controller.GapFlash = gapFlash;
        controller.Gun = gun;
        controller.Hammer = hammer;
        (controller.RoundSprite1, controller.RoundSprite2, controller.RoundSprite3, controller.RoundSprite4, controller.RoundSprite5) = (bullets[0], bullets[1], bullets[2], bullets[3], bullets[4]);
        (controller.RoundSprite6, controller.RoundSprite7, controller.RoundSprite8, controller.RoundSprite9, controller.RoundSprite10) = (bullets[5], bullets[6], bullets[7], bullets[8], bullets[9]);
        return w;
    }
}
