/*
 * Checks which part of a weapon receives a tap. One test compares the colliders' rectangles pair
 * by pair, another taps the loose round again while it is still moving into the breech, and the
 * last taps a screen position on the real stage. The first two use a WeaponBench, the last a
 * ShellSession because it needs the build button.
 */
using System.Numerics;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Tests.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>Where a player taps a weapon: every part answers on its own ground, and a part in flight keeps
/// the taps on it from the parts it passes over.</summary>
[Collection(WeaponRuns.Name)]
public sealed class TapAreaTests
{
    /// <summary>
    /// Projects a box onto the XY plane as a world rectangle: centre plus and minus half of size
    /// times scale. Abs keeps Min below Max when a mirrored part has a negative scale. A box 2 wide
    /// scaled by -0.5 with its centre at X = 3 spans 2.5 to 3.5.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Area(BoxCollider3D box)
    {
        var t = box.Transform;
        var centre = t.TransformPoint(box.Center);
        var half = Vector3.Abs(box.Size * t.LossyScale) * 0.5f;
        return (new Vector2(centre.X - half.X, centre.Y - half.Y), new Vector2(centre.X + half.X, centre.Y + half.Y));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void No_two_parts_share_tap_ground_with_every_attachment_on(int weapon)
    {
        using var w = new WeaponBench(weapon);
        var boxes = w.Weapon.GetComponentsInChildren<BoxCollider3D>().ToList();
        Assert.True(boxes.Count >= 2);
        var shared = new List<string>();
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a0, a1) = Area(boxes[i]);
                var (b0, b1) = Area(boxes[j]);
                // Overlap along one axis is the smaller right edge minus the larger left edge:
                // spans 0 to 2 and 1.5 to 3 share 0.5, while 0 to 2 and 2 to 3 give 0. Both axes
                // must be positive, so parts that merely touch pass.
                var ox = MathF.Min(a1.X, b1.X) - MathF.Max(a0.X, b0.X);
                var oy = MathF.Min(a1.Y, b1.Y) - MathF.Max(a0.Y, b0.Y);
                if (ox > 0 && oy > 0) shared.Add($"{boxes[i].GameObject.Name} and {boxes[j].GameObject.Name} share {ox:0.00} x {oy:0.00}");
            }
        Assert.Empty(shared);
    }

    [Theory]
    [InlineData(10, 0.3)]
    [InlineData(10, 0.4)]
    [InlineData(11, 0.35)]
    [InlineData(11, 0.4)]
    public void A_second_tap_on_the_bullet_in_flight_leaves_the_breech_open_and_loads_nothing(int weapon, double after)
    {
        using var w = new WeaponBench(weapon);
        var c = w.Controller<SingleShotController>();
        w.Tap(Parts.Magazine);
        w.Tap(Parts.LooseRound).Wait(after);
        // This tap empties the bench's lists, so the checks below see what the second tap set off
        // and not the opening or the first load.
        w.Tap(Parts.LooseRound).Wait(0.3);
        Assert.True(c.BreechOpen, "the breech closed: " + string.Join(", ", w.States));
        Assert.False(w.Played(Parts.Magazine, Animations.Right));
        Assert.False(w.Played(Parts.SafetyLever, Animations.LeverFlip));
        Assert.Equal(1, c.RoundCount);
    }

    [Fact]
    public void With_build_on_a_tap_on_the_laser_beams_centre_switches_the_laser_and_leaves_the_clip()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(2);
        run.TapObject("build");
        run.Frame();
        var gun = run.Get<FirearmController>(Templates.Weapon(2) + "(Clone)");
        run.TapObject(Parts.Magazine);
        run.RunSeconds(0.5);
        var laser = run.Get<LampController>(Parts.LampKit);
        var beam = run.Get<SpriteRenderer>(Parts.Laser);
        var camera = run.Engine.MainCamera!;
        // The tap goes to a screen position rather than to a named object, so the stage itself
        // decides which collider under the beam's middle answers.
        var centre = camera.WorldToScreenPoint(beam.Bounds.Min + (beam.Bounds.Max - beam.Bounds.Min) / 2);
        run.Tap(new Vector2(centre.X, centre.Y));
        // The wait gives a clip load, had the tap started one, time to raise RoundCount above 0.
        run.RunSeconds(1.2);
        Assert.True(laser.LaserOn);
        Assert.Equal(0, gun.RoundCount);
        run.ThrowIfScriptErrors();
    }
}
