using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>
/// The "Lamp" attachment: lamp and laser run by <see cref="LampController"/>, with the "spot", "laserSp" and
/// "clickSnd" objects the script finds by name. The stage's build switch shows and hides it whole.
/// </summary>
internal static class LampKit
{
    /// <param name="lampCorner">Where the lamp body's top-left corner goes on the weapon's board (pixels).</param>
    public static GameObject Add(WeaponBuilder w, GameObject parent, Vector2 lampCorner)
    {
        var kit = LampKitBoard.Board;
        var corner = LampKitBoard.LampCorner;
        var root = w.Empty(Parts.LampKit, WeaponBuilder.Place(w.Board, lampCorner), parent);
        w.PartFrom(kit, LampKitBoard.LampBody, corner, lampCorner, root);
        var lamp = w.PartFrom(kit, LampKitBoard.LampGlow, corner, lampCorner, root);
        lamp.Name = Parts.Lamp;
        lamp.GetComponent<SpriteRenderer>()!.Enabled = false;
        CoverWith(lamp, kit, LampKitBoard.LampGlow, LampKitBoard.LampBody);

        var spot = w.PartFrom(kit, LampKitBoard.Spot, corner, lampCorner, root);
        spot.Name = Parts.Spot;
        spot.GetComponent<SpriteRenderer>()!.Color = new Color(100f, 100f, 100f, 0f);

        w.PartFrom(kit, LampKitBoard.LaserBody, corner, lampCorner, root);
        var laser = w.PartFrom(kit, LampKitBoard.LaserBeam, corner, lampCorner, root);
        laser.Name = Parts.Laser;
        CoverWith(laser, kit, LampKitBoard.LaserBeam, LampKitBoard.LaserBody);
        var dot = w.PartFrom(kit, LampKitBoard.LaserDot, corner, lampCorner, root);
        dot.Name = Parts.LaserDot;
        dot.GetComponent<SpriteRenderer>()!.Enabled = false;

        var click = w.Empty(Parts.ClickSound, Vector2.Zero, root);
        WeaponBuilder.Sound(click, Sounds.LampClick);

        var script = root.AddComponent<LampController>();
        script.Lamp = lamp;
        script.Laser = laser;
        return root;
    }

    /// <summary>Gives a part a tap collider over its housing and itself: a lit lens or a beam drawn only while
    /// switched on would otherwise be a target the player cannot see.</summary>
    private static void CoverWith(GameObject part, SpriteBoard kit, string partName, string housingName) =>
        WeaponBuilder.Cover(part, kit, kit[partName], kit[housingName]);
}
