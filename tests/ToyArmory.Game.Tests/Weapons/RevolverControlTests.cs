/*
 * Tests the revolver's self-loading, its hammer, the turning cylinder, the advert after thirty
 * shots and automatic fire. A new revolver fills its chambers over about a second, and Loaded
 * waits for that before it hands the bench over. RoundCount is read from the controller type
 * rather than from an instance, so its value outlives a bench and the start has to reset it.
 * ChamberControl turns the cylinder towards an angle that follows from this count.
 */
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The revolver (weapon 8) and its cylinder.</summary>
[Collection(WeaponRuns.Name)]
public sealed class RevolverControlTests
{
    private static readonly string[] Rounds = [.. Enumerable.Range(1, 10).Select(Parts.Round)];

    private static WeaponBench Loaded(bool auto = false, bool vibrate = false, bool flash = false)
    {
        var w = new WeaponBench(8, auto, vibrate, flash);
        // The fill takes up to about 1.0 s. Clear then removes its sounds and states, so that a
        // test sees only its own; the caller disposes the returned bench.
        w.Wait(1.1).Clear();
        return w;
    }

    private static float CylinderAngle(WeaponBench w)
    {
        var up = Vector3.Transform(Vector3.UnitY, w.Run.Get(Parts.Cylinder).Transform.Rotation);
        // Measures the turn about X from where the up vector points, then shifts it into 0 to 360:
        // a turn of -36 comes out as 324.
        var degrees = MathF.Atan2(up.Z, up.Y) * 180f / MathF.PI;
        return (degrees + 360f) % 360f;
    }

    [Fact]
    public void A_new_revolver_spins_and_loads_itself_chamber_by_chamber_then_counts_ten_and_vibrates()
    {
        using var w = new WeaponBench(8, vibrate: true);
        var chamber = w.Run.Get<ChamberControl>(Parts.Cylinder);
        // Holds whatever count an earlier test left behind, because the start resets it.
        Assert.Equal(0, RevolverController.RoundCount);
        Assert.Equal(1, w.ShownSprites(Rounds));
        Assert.True(w.Sounded(Parts.LooseRound));
        w.Wait(0.05);
        Assert.True(chamber.TargetAngle > 0);
        w.Wait(0.4);
        var midway = w.ShownSprites(Rounds);
        // The sprites run ahead of the count: some chambers already show a round while the count
        // stays 0, and it goes to 10 in one step at the end.
        Assert.InRange(midway, 3, 9);
        Assert.Equal(0, RevolverController.RoundCount);
        Assert.Equal(0, w.Calls(HostMethods.Vibrate));
        w.Wait(0.55);
        Assert.Equal(10, RevolverController.RoundCount);
        Assert.Equal(10, w.ShownSprites(Rounds));
        Assert.Equal((1, 1), (w.Calls(HostMethods.Vibrate), w.LogCount(Logs.Vibration)));
        w.Run.ThrowIfScriptErrors();
    }

    [Fact]
    public void Cocked_once_it_fires_ten_pulls_and_the_eleventh_lets_the_hammer_down()
    {
        using var w = Loaded(flash: true);
        var c = w.Controller<RevolverController>();
        w.Tap(Parts.Trigger).Wait(0.3);
        Assert.Equal(10, RevolverController.RoundCount);
        Assert.True(w.Played(Parts.Trigger, Animations.TriggerPull));
        Assert.False(w.Sounded(Parts.MuzzleFlash));

        w.Tap(Parts.Slide);
        Assert.True(c.Cocked && w.Played(Parts.Slide, Animations.Left));
        w.Wait(0.25);
        Assert.True(w.Played(Parts.Slide, Animations.Right) && w.Sounded(Parts.Slide));
        // Here i is the count after the shot, from 9 down to 0, which makes ten pulls on one
        // cocking.
        for (var i = 9; i >= 0; i--)
        {
            w.Tap(Parts.Trigger);
            Assert.Equal(i, RevolverController.RoundCount);
            Assert.True(w.Sounded(Parts.MuzzleFlash) && w.Played(Parts.MuzzleFlash, Animations.Shot) && w.Played(Parts.Gun, Animations.Recoil));
            Assert.True(w.Run.Get<SpriteRenderer>(Parts.GapFlash).Enabled);
            w.Wait(0.2);
            Assert.False(w.Run.Get<SpriteRenderer>(Parts.GapFlash).Enabled);
        }
        Assert.Equal(0, w.ShownSprites(Rounds));
        Assert.Equal(10, w.Calls(HostMethods.Flash));
        w.Tap(Parts.Trigger).Wait(0.2);
        // The tenth shot leaves the hammer cocked; the empty pull after it is what clears the
        // flag.
        Assert.False(c.Cocked);
        Assert.False(w.Sounded(Parts.MuzzleFlash));
    }

    [Fact]
    public void The_cylinder_eases_to_36_degrees_a_round_the_shorter_way()
    {
        using var w = Loaded();
        w.Wait(2);
        // At rest the angle may lie just on either side of zero, so the shorter distance is taken:
        // 359.8 counts as 0.2.
        Assert.InRange(MathF.Min(CylinderAngle(w), 360f - CylinderAngle(w)), 0f, 0.5f);
        w.Tap(Parts.Slide).Wait(0.25).Tap(Parts.Trigger);
        var chamber = w.Run.Get<ChamberControl>(Parts.Cylinder);
        w.Run.Frame();
        // Nine rounds left at 36 degrees each give 324; the next shot makes it eight, or 288.
        Assert.Equal(324f, chamber.TargetAngle);
        var first = CylinderAngle(w);
        // One frame later the angle is a little below 360. Going the long way it would have risen
        // from 0 instead.
        Assert.InRange(first, 340f, 359.99f);
        w.Wait(2);
        Assert.InRange(CylinderAngle(w), 323.5f, 324.5f);
        w.Tap(Parts.Trigger).Wait(2);
        Assert.Equal(288f, chamber.TargetAngle);
        Assert.InRange(CylinderAngle(w), 287.5f, 288.5f);
    }

    [Fact]
    public void Thirty_shots_bring_an_interstitial_at_the_start_of_the_next_reload()
    {
        using var w = Loaded();
        var c = w.Controller<RevolverController>();
        // Worked only once, since the hammer stays cocked through the shots and reloads that
        // follow.
        w.Tap(Parts.Slide).Wait(0.25);
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 10; i++) w.Tap(Parts.Trigger).Wait(0.2);
            Assert.Equal(0, w.Calls(HostMethods.ShowInterstitialNoAdmob));
            w.Tap(Parts.LooseRound);
            // The third reload is not awaited, because the advert has to be there as soon as it
            // starts.
            if (round < 2) w.Wait(1.1);
        }
        Assert.Equal(1, w.Calls(HostMethods.ShowInterstitialNoAdmob));
        Assert.Equal(1, w.LogCount(Logs.RevolverAdvert));
        Assert.Equal((0, 0), (c.ShotCount, c.AdvertCount));
    }

    [Fact]
    public void A_full_cylinder_ignores_the_rounds_and_overlapping_reloads_each_end_at_ten()
    {
        using var w = Loaded();
        w.Tap(Parts.LooseRound).Wait(1.1);
        Assert.False(w.Sounded(Parts.LooseRound));
        w.Tap(Parts.Slide).Wait(0.25).Tap(Parts.Trigger).Wait(0.2).Tap(Parts.Trigger).Wait(0.2);
        Assert.Equal(8, RevolverController.RoundCount);
        w.Tap(Parts.LooseRound).Wait(0.3).Tap(Parts.LooseRound);
        Assert.Equal(2, w.Controller<RevolverController>().RunningRoutines("FillChambers"));
        // The first reload is now 1.0 s old and finished, the second only 0.7 s old and still
        // running. When that one ends too, the count stays at 10 and is not added to.
        w.Wait(0.7);
        Assert.Equal(10, RevolverController.RoundCount);
        Assert.Equal(1, w.Controller<RevolverController>().RunningRoutines("FillChambers"));
        w.Wait(0.4);
        Assert.Equal(10, RevolverController.RoundCount);
        Assert.Equal(10, w.ShownSprites(Rounds));
    }

    [Fact]
    public void Automatic_fire_needs_no_hammer_hides_the_counter_and_goes_below_zero_on_an_empty_cylinder()
    {
        using var w = Loaded(auto: true, vibrate: true);
        w.Run.Frame();
        // The controller holds ten rounds here, but in automatic fire the stage counter is kept at
        // 0.
        Assert.Equal(0, WeaponState.RoundCount);
        w.Tap(Parts.Trigger);
        Assert.Equal(9, RevolverController.RoundCount);
        Assert.True(w.Sounded(Parts.MuzzleFlash));
        w.Wait(0.32);
        Assert.True(w.Played(Parts.Slide, Animations.Left));
        for (var i = 0; i < 9; i++) w.Tap(Parts.Trigger).Wait(0.35);
        Assert.Equal(0, RevolverController.RoundCount);
        // Taken just before the empty pull, so the one extra vibration below is known to come from
        // it.
        var vibrations = w.Calls(HostMethods.Vibrate);
        w.Tap(Parts.Trigger);
        Assert.Equal(-1, RevolverController.RoundCount);
        Assert.False(w.Sounded(Parts.MuzzleFlash));
        Assert.Equal(vibrations + 1, w.Calls(HostMethods.Vibrate));
        Assert.Equal(0, WeaponState.RoundCount);
    }
}
