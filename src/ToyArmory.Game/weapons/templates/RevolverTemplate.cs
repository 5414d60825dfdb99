using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.PartMotion;

namespace ToyArmory.Game.Weapons;

/// <summary>The revolvers run by <see cref="RevolverController"/>, with <see cref="ChamberControl"/> turning the cylinder.</summary>
internal static class RevolverTemplate
{
    private const int Chambers = 10;

    public static WeaponBuilder Build(Engine engine, string name, SpriteBoard board)
    {
        var w = new WeaponBuilder(engine, name, board);
        var gun = w.Part("gun", RevolverBoard.Frame);
        WeaponBuilder.Animate(gun, "shakeiddle", Recoil("shake", WeaponBuilder.Rest(gun), 1.2f), Rest("shakeiddle", WeaponBuilder.Rest(gun)));
        w.Part("Barrel", RevolverBoard.Barrel, gun);
        w.Part("Grip", RevolverBoard.Grip, gun);

        var repetir = w.Part("repetir", RevolverBoard.Hammer, gun, tap: true, sound: "hammer_cock");
        WeaponBuilder.Animate(repetir, null, Turn("left", 0, 32, 0.12f), Turn("right", 32, 0, 0.06f));
        var okidac = w.Part("okidac", RevolverBoard.Trigger, gun, tap: true, sound: "trigger_click");
        WeaponBuilder.Animate(okidac, null, Turn("trigStart", 0, -22, 0.06f), Turn("trigStopanim", -22, 0, 0.1f));

        // The cylinder: a clear drum body that stays, and a turning axis with a flute and a round per chamber.
        var drumPart = w.Part("drum", RevolverBoard.Drum, gun);
        var drumOrder = drumPart.GetComponent<SpriteRenderer>()!.SortingOrder;
        var cylinder = w.Empty("cylinder", board[RevolverBoard.Drum].Position, gun);
        var radius = RevolverBoard.DrumRadius / ArtScale.PixelsPerUnit;
        var bullets = new GameObject[Chambers];
        for (var k = 0; k < Chambers; k++)
        {
            var slot = new GameObject(engine, "chamber" + (k + 1), cylinder.Transform);
            slot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, k * 36f * MathF.PI / 180f);
            var fluteSlot = new GameObject(engine, "fluteSlot" + (k + 1), cylinder.Transform);
            fluteSlot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (k * 36f + 18f) * MathF.PI / 180f);
            var flute = new GameObject(engine, "flute" + (k + 1), fluteSlot.Transform);
            flute.Transform.LocalPosition = new Vector3(0, 0, -radius * 1.02f);
            flute.AddComponent<SpriteRenderer>().Sprite = board[RevolverBoard.Flute].Sprite;
            var round = new GameObject(engine, "metak" + (k + 1), slot.Transform);
            round.Transform.LocalPosition = new Vector3(0, 0, -radius * 0.62f);
            round.AddComponent<SpriteRenderer>().Sprite = board[RevolverBoard.Round].Sprite;
            bullets[k] = round;
        }
        cylinder.AddComponent<ChamberControl>();
        var depth = cylinder.AddComponent<DrumDepth>();
        (depth.FrontOrder, depth.BackOrder) = (drumOrder + 1, drumOrder - 1);

        var shoot = w.Part("shoot", RevolverBoard.MuzzleFlash, gun, sound: "shot_revolver");
        WeaponBuilder.Animate(shoot, "shootiddle", Flash("shoot"), Rest("shootiddle", WeaponBuilder.Rest(shoot), alpha: 0));
        var shootSprite = w.Part("shootSprite", RevolverBoard.GapFlash, gun);

        var metak = w.Part("metak", RevolverBoard.Box, tap: true, sound: "clip_in");
        WeaponBuilder.Animate(metak, null, Pulse("metakStart", 1.1f, 0.08f, 0.2f));
        w.Effect("blowPart", board[RevolverBoard.MuzzleFlash].Position, WeaponArt.Puff, Color.White, playOnAwake: false);

        var c6 = w.Root.AddComponent<RevolverController>();
        c6.Trigger = okidac;
        c6.RoundBox = metak;
        c6.MuzzleFlash = shoot;
        c6.GapFlash = shootSprite;
        c6.Gun = gun;
        c6.Hammer = repetir;
        (c6.RoundSprite1, c6.RoundSprite2, c6.RoundSprite3, c6.RoundSprite4, c6.RoundSprite5) = (bullets[0], bullets[1], bullets[2], bullets[3], bullets[4]);
        (c6.RoundSprite6, c6.RoundSprite7, c6.RoundSprite8, c6.RoundSprite9, c6.RoundSprite10) = (bullets[5], bullets[6], bullets[7], bullets[8], bullets[9]);
        return w;
    }
}
