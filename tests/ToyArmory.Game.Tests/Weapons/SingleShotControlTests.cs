using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The single-shot gun (weapon 10).</summary>
[Collection(WeaponRuns.Name)]
public sealed class SingleShotControlTests
{
    [Fact]
    public void Open_load_close_and_pull_fires_once_and_empties_the_gun()
    {
        using var w = new WeaponBench("10", vibrate: true, flash: true);
        var c = w.Controller<SingleShotController>();
        w.Tap("magacin");
        Assert.True(c.BreechOpen);
        Assert.True(w.Played("magacin", "left") && w.Played("metak", "metakiddle") && w.Sounded("kocnica"));

        w.Tap("metak");
        Assert.Equal(1, c.RoundCount);
        Assert.True(w.Played("metak", "metakpuni"));
        Assert.False(w.Sounded("metak"));
        w.Wait(0.5);
        Assert.True(w.Sounded("metak"));
        Assert.Equal(1, WeaponState.RoundCount);

        w.Tap("metak").Wait(0.6);
        Assert.Equal(1, c.RoundCount);
        Assert.False(w.Played("metak", "metakpuni"), string.Join(",", w.States));

        // Loaded but open: the pull only clicks.
        w.Tap("okidac").Wait(0.3);
        Assert.True(w.Played("okidac", "trigStart") && w.Sounded("okidac"));
        Assert.False(w.Sounded("shoot"));

        w.Tap("magacin");
        Assert.True(w.Played("magacin", "right"));
        w.Tap("okidac");
        Assert.False(w.Sounded("shoot"));
        w.Wait(0.12);
        Assert.True(w.Sounded("shoot") && w.Played("gun", "shake") && w.Played("shoot", "shoot"));
        Assert.Equal(0, c.RoundCount);
        Assert.Equal((1, 1, 1, 0, 1), (w.Calls("Vibrate"), w.Calls("Flash"), w.LogCount("vib"), w.LogCount("flash"), w.LogCount("minus")));
        w.Wait(0.5);
        Assert.True(w.Played("shoot", "shootiddle") && w.Played("gun", "shakeiddle"));

        w.Tap("okidac").Wait(0.4);
        Assert.False(w.Sounded("shoot"));
        Assert.Equal(0, WeaponState.RoundCount);
    }

    [Fact]
    public void Every_seventh_opening_brings_an_interstitial_and_openings_in_automatic_fire_do_not_count()
    {
        using var w = new WeaponBench("10");
        var c = w.Controller<SingleShotController>();
        for (var i = 1; i <= 6; i++) w.Tap("kocnica").Tap("kocnica");
        Assert.Equal(0, w.Calls("ShowInterstitial"));
        Assert.Equal(6, c.AdvertCount);
        WeaponState.AutoFire = true;
        w.Tap("kocnica").Tap("kocnica").Wait(0.2);
        Assert.Equal(6, c.AdvertCount);
        WeaponState.AutoFire = false;
        w.Tap("kocnica");
        Assert.True(w.Played("kocnica", "rotateStart"));
        Assert.Equal((1, 1, 0), (w.Calls("ShowInterstitial"), w.LogCount("REKLAMA"), c.AdvertCount));
    }

    [Fact]
    public void Automatic_fire_shoots_unloaded_cycles_the_breech_and_an_odd_tap_leaves_it_open()
    {
        using var w = new WeaponBench("10", auto: true);
        var c = w.Controller<SingleShotController>();
        w.Run.Frame();
        Assert.Equal(0, WeaponState.RoundCount);
        w.Tap("okidac").Wait(0.12);
        Assert.True(w.Sounded("shoot"));
        Assert.True(w.Played("magacin", "left") && w.Sounded("magacin"));
        w.Wait(0.12);
        Assert.True(w.Played("magacin", "right"));

        w.Tap("magacin").Wait(0.2);
        Assert.True(c.BreechOpen);
        Assert.True(w.Played("magacin", "left") && w.Played("magacin", "right"));
        w.Tap("okidac").Wait(0.3);
        Assert.False(w.Sounded("shoot"));
    }
}
