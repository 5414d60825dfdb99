/*
 * Works weapon 10 on a WeaponBench and checks manual loading and firing, the interstitial counter
 * and automatic fire. Each test taps a part, lets simulated time run, then reads the controller,
 * the static WeaponState and the bench's records. Tap clears the recorded states and sounds but
 * Wait does not, so an assertion covers the last tap and the waits after it. Host calls and log
 * lines are counted over the whole run.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The single-shot gun (weapon 10).</summary>
[Collection(WeaponRuns.Name)]
public sealed class SingleShotControlTests
{
    [Fact]
    public void Open_load_close_and_pull_fires_once_and_empties_the_gun()
    {
        using var w = new WeaponBench(10, vibrate: true, flash: true);
        var c = w.Controller<SingleShotController>();
        w.Tap(Parts.Magazine);
        Assert.True(c.BreechOpen);
        Assert.True(w.Played(Parts.Magazine, Animations.Left) && w.Played(Parts.LooseRound, Animations.RoundRest) && w.Sounded(Parts.SafetyLever));

        w.Tap(Parts.LooseRound);
        Assert.Equal(1, c.RoundCount);
        Assert.True(w.Played(Parts.LooseRound, Animations.RoundIntoBreech));
        // The round's sound trails its animation: silent straight after the tap, heard within 0.5
        // s.
        Assert.False(w.Sounded(Parts.LooseRound));
        w.Wait(0.5);
        Assert.True(w.Sounded(Parts.LooseRound));
        Assert.Equal(1, WeaponState.RoundCount);

        w.Tap(Parts.LooseRound).Wait(0.6);
        Assert.Equal(1, c.RoundCount);
        // The second tap cleared the first load's record, so a RoundIntoBreech here could come
        // from that second tap alone; a loaded breech takes no further round.
        Assert.False(w.Played(Parts.LooseRound, Animations.RoundIntoBreech), string.Join(",", w.States));

        // Loaded but open: the pull only clicks.
        w.Tap(Parts.Trigger).Wait(0.3);
        Assert.True(w.Played(Parts.Trigger, Animations.TriggerPull) && w.Sounded(Parts.Trigger));
        Assert.False(w.Sounded(Parts.MuzzleFlash));

        w.Tap(Parts.Magazine);
        Assert.True(w.Played(Parts.Magazine, Animations.Right));
        w.Tap(Parts.Trigger);
        Assert.False(w.Sounded(Parts.MuzzleFlash));
        w.Wait(0.12);
        Assert.True(w.Sounded(Parts.MuzzleFlash) && w.Played(Parts.Gun, Animations.Recoil) && w.Played(Parts.MuzzleFlash, Animations.Shot));
        Assert.Equal(0, c.RoundCount);
        // These counts span the whole run, so they also show that the earlier pull with the breech
        // open vibrated, flashed and spent nothing. The 0 is for Logs.Flash: the flash reaches the
        // host without that log line.
        Assert.Equal((1, 1, 1, 0, 1), (w.Calls(HostMethods.Vibrate), w.Calls(HostMethods.Flash), w.LogCount(Logs.Vibration), w.LogCount(Logs.Flash), w.LogCount(Logs.RoundSpent)));
        w.Wait(0.5);
        Assert.True(w.Played(Parts.MuzzleFlash, Animations.FlashRest) && w.Played(Parts.Gun, Animations.RecoilRest));

        w.Tap(Parts.Trigger).Wait(0.4);
        Assert.False(w.Sounded(Parts.MuzzleFlash));
        Assert.Equal(0, WeaponState.RoundCount);
    }

    [Fact]
    public void Every_seventh_opening_brings_an_interstitial_and_openings_in_automatic_fire_do_not_count()
    {
        using var w = new WeaponBench(10);
        var c = w.Controller<SingleShotController>();
        // Each pass opens and closes the breech, so six passes give six openings and leave it
        // closed.
        for (var i = 1; i <= 6; i++) w.Tap(Parts.SafetyLever).Tap(Parts.SafetyLever);
        Assert.Equal(0, w.Calls(HostMethods.ShowInterstitial));
        Assert.Equal(6, c.AdvertCount);
        WeaponState.AutoFire = true;
        w.Tap(Parts.SafetyLever).Tap(Parts.SafetyLever).Wait(0.2);
        Assert.Equal(6, c.AdvertCount);
        WeaponState.AutoFire = false;
        w.Tap(Parts.SafetyLever);
        Assert.True(w.Played(Parts.SafetyLever, Animations.LeverFlip));
        // The seventh counted opening shows the interstitial, writes its log line and takes
        // AdvertCount from 6 back to 0.
        Assert.Equal((1, 1, 0), (w.Calls(HostMethods.ShowInterstitial), w.LogCount(Logs.SingleShotAdvert), c.AdvertCount));
    }

    [Fact]
    public void Automatic_fire_shoots_unloaded_cycles_the_breech_and_an_odd_tap_leaves_it_open()
    {
        using var w = new WeaponBench(10, auto: true);
        var c = w.Controller<SingleShotController>();
        w.Run.Frame();
        Assert.Equal(0, WeaponState.RoundCount);
        w.Tap(Parts.Trigger).Wait(0.12);
        Assert.True(w.Sounded(Parts.MuzzleFlash));
        Assert.True(w.Played(Parts.Magazine, Animations.Left) && w.Sounded(Parts.Magazine));
        w.Wait(0.12);
        Assert.True(w.Played(Parts.Magazine, Animations.Right));

        w.Tap(Parts.Magazine).Wait(0.2);
        Assert.True(c.BreechOpen);
        // Both moves belong to this one tap, since Tap cleared the list. The breech still counts
        // as open afterwards, which stops the next pull even in automatic fire.
        Assert.True(w.Played(Parts.Magazine, Animations.Left) && w.Played(Parts.Magazine, Animations.Right));
        w.Tap(Parts.Trigger).Wait(0.3);
        Assert.False(w.Sounded(Parts.MuzzleFlash));
    }
}
