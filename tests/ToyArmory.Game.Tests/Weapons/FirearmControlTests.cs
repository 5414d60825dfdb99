using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The four-round pistol (weapon 1) worked part by part, as a player would.</summary>
[Collection(WeaponRuns.Name)]
public sealed class FirearmControlTests
{
    private static readonly string[] Rounds = [.. WeaponBench.Numbered("metakD", 4)];

    private static WeaponBench Pistol(bool auto = false, bool vibrate = false, bool flash = false) => new("1", auto, vibrate, flash);

    /// <summary>Drops the magazine, fills it with the clip, seats it and works the slide.</summary>
    private static void LoadAndCock(WeaponBench w)
    {
        w.Tap("magacin").Tap("moon").Wait(1.0);
        w.Tap("magacin").Tap("repetir").Wait(0.3);
    }

    [Fact]
    public void A_new_pistol_is_empty_with_its_magazine_in_and_shows_no_rounds()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        Assert.Equal((0, false, false), (c.RoundCount, c.MagazineOut, c.Cocked));
        Assert.Equal(0, w.ShownSprites(Rounds));
        Assert.Equal(0, WeaponState.RoundCount);
        w.Run.ThrowIfScriptErrors();
    }

    [Fact]
    public void Loose_rounds_go_in_one_by_one_only_while_the_magazine_is_out_and_never_past_four()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        w.Tap("metak").Wait(0.8);
        Assert.Equal(0, c.RoundCount);
        Assert.Empty(w.Sounds);

        w.Tap("magacin");
        Assert.True(w.Played("magacin", "down"));
        Assert.True(w.Sounded("magacin"));
        for (var n = 1; n <= 4; n++)
        {
            w.Tap("metak");
            Assert.Equal(n, c.RoundCount);
            Assert.True(w.Played("metak", "metakStart"));
            Assert.True(w.Sounded("metak"));
            Assert.Equal(n - 1, w.ShownSprites(Rounds));
            w.Wait(0.5);
            Assert.Equal(n, w.ShownSprites(Rounds));
            Assert.Equal(n, WeaponState.RoundCount);
            w.Wait(0.25);
            Assert.True(w.Played("metak", "metakiddle"));
        }
        w.Tap("metak").Wait(0.8);
        Assert.Equal(4, c.RoundCount);
        Assert.Empty(w.Sounds);
        Assert.Empty(w.States);
    }

    [Fact]
    public void The_clip_fills_an_empty_dropped_magazine_after_095_s_and_does_nothing_otherwise()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        w.Tap("moon").Wait(1.2);
        Assert.Equal(0, c.RoundCount);
        Assert.False(w.Played("moon", "metkovi"));

        w.Tap("magacin").Tap("moon");
        Assert.True(w.Played("moon", "metkovi"));
        Assert.True(w.Sounded("moon"));
        w.Wait(0.85);
        Assert.Equal(0, c.RoundCount);
        w.Wait(0.15);
        Assert.Equal(4, c.RoundCount);
        Assert.Equal(4, w.ShownSprites(Rounds));
        Assert.True(w.Played("moon", "metkoviiddle"));

        w.Tap("moon").Wait(1.2);
        Assert.False(w.Played("moon", "metkovi"));
    }

    [Fact]
    public void The_trigger_fires_only_when_cocked_with_the_magazine_in_and_rounds_left()
    {
        using var w = Pistol(vibrate: true, flash: true);
        var c = w.Controller<FirearmController>();
        w.Tap("magacin").Tap("moon").Wait(1.0).Tap("magacin").Wait(0.3);

        w.Tap("okidac").Wait(0.4);
        Assert.True(w.Played("okidac", "trigStart"));
        Assert.True(w.Played("okidac", "trigStopanim"));
        Assert.True(w.Sounded("okidac"));
        Assert.False(w.Sounded("shoot"));
        Assert.Equal(4, c.RoundCount);
        Assert.Equal(0, w.Calls("Vibrate"));

        w.Tap("repetir");
        Assert.True(c.Cocked);
        Assert.True(w.Played("repetir", "left"));
        Assert.True(w.Sounded("repetir"));
        w.Wait(0.2);
        Assert.True(w.Played("repetir", "right"));

        w.Tap("okidac");
        Assert.Equal(3, c.RoundCount);
        Assert.True(w.Played("gun", "shake"));
        Assert.Equal(3, w.ShownSprites(Rounds));
        Assert.False(w.Sounded("shoot"));
        w.Wait(0.12);
        Assert.True(w.Sounded("shoot"));
        Assert.True(w.Played("shoot", "shoot"));
        w.Wait(0.25);
        Assert.True(w.Played("shoot", "shootiddle"));
        Assert.True(w.Played("gun", "shakeiddle"));
        Assert.Equal((1, 1, 1, 1), (w.Calls("Vibrate"), w.Calls("Flash"), w.LogCount("vib"), w.LogCount("flash")));
        Assert.True(c.Cocked);

        for (var i = 0; i < 3; i++) w.Tap("okidac").Wait(0.35);
        Assert.Equal(0, c.RoundCount);
        Assert.Equal(0, w.ShownSprites(Rounds));
        w.Tap("okidac").Wait(0.35);
        Assert.False(w.Sounded("shoot"));
        Assert.Equal(4, w.Calls("Vibrate"));
        Assert.Equal(0, WeaponState.RoundCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Vibration_and_flash_each_follow_their_switch(bool vibrate, bool flash)
    {
        using var w = Pistol(vibrate: vibrate, flash: flash);
        LoadAndCock(w);
        w.Tap("okidac").Wait(0.4);
        Assert.Equal(vibrate ? 1 : 0, w.Calls("Vibrate"));
        Assert.Equal(vibrate ? 1 : 0, w.LogCount("vib"));
        Assert.Equal(flash ? 1 : 0, w.Calls("Flash"));
        Assert.Equal(flash ? 1 : 0, w.LogCount("flash"));
        Assert.True(w.Run.Host.WasCalled("Vibrate", "") || !vibrate);
    }

    [Fact]
    public void Dropping_the_magazine_uncocks_and_seating_it_keeps_the_cocked_flag()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        LoadAndCock(w);
        w.Tap("magacin");
        Assert.False(c.Cocked);
        w.Tap("repetir").Wait(0.2);
        Assert.True(c.Cocked);
        w.Tap("magacin");
        Assert.True(w.Played("magacin", "up"));
        Assert.True(w.Sounded("kocnica"));
        Assert.True(c.Cocked);
        w.Tap("okidac").Wait(0.4);
        Assert.Equal(3, c.RoundCount);
    }

    [Fact]
    public void The_safety_lever_flips_and_drops_or_seats_the_magazine()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        w.Tap("kocnica");
        Assert.True(c.MagazineOut);
        Assert.True(w.Played("kocnica", "rotateStart"));
        Assert.True(w.Played("magacin", "down"));
        Assert.True(w.Sounded("kocnica") && w.Sounded("magacin"));
        w.Wait(0.4).Tap("kocnica");
        Assert.False(c.MagazineOut);
        Assert.True(w.Played("magacin", "up"));
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(11, 1)]
    [InlineData(16, 2)]
    public void Eight_shots_or_more_bring_an_interstitial_at_the_next_drop_and_the_count_starts_again(int shots, int adverts)
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        for (var fired = 0; fired < shots;)
        {
            LoadAndCock(w);
            for (var i = 0; i < 4 && fired < shots; i++, fired++)
            {
                var before = w.Calls("ShowInterstitial");
                w.Tap("okidac").Wait(0.35);
                Assert.Equal(before, w.Calls("ShowInterstitial"));
            }
        }
        w.Tap("magacin");
        Assert.Equal(adverts, w.Calls("ShowInterstitial"));
        Assert.Equal(adverts, w.LogCount("REKLAMA HOME"));
        Assert.Equal(shots - 8 * adverts, c.ShotCount);
        Assert.Equal(c.ShotCount, c.AdvertCount);
    }

    [Fact]
    public void Automatic_fire_shoots_without_cocking_lowers_the_count_after_04_s_and_releases_the_trigger_twice()
    {
        using var w = Pistol(auto: true, vibrate: true);
        var c = w.Controller<FirearmController>();
        w.Tap("magacin").Tap("moon").Wait(1.0).Tap("magacin").Wait(0.3);
        Assert.False(c.Cocked);

        w.Tap("okidac");
        Assert.True(w.Played("gun", "shake"));
        Assert.Equal(4, c.RoundCount);
        w.Wait(0.3);
        Assert.Equal(4, c.RoundCount);
        w.Wait(0.12);
        Assert.Equal(3, c.RoundCount);
        Assert.True(w.Played("repetir", "left"));
        Assert.Equal(1, w.PlayCount("okidac", "trigStopanim"));
        w.Wait(0.12);
        Assert.Equal(2, w.PlayCount("okidac", "trigStopanim"));
        Assert.Equal(1, w.Calls("Vibrate"));

        // With the magazine out the pull only clicks, even in automatic fire.
        w.Tap("magacin").Tap("okidac").Wait(0.6);
        Assert.False(w.Played("gun", "shake"));
        Assert.Equal(3, c.RoundCount);
    }

    [Fact]
    public void The_stage_counter_follows_the_count_every_frame()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        c.RoundCount = 3;
        w.Run.Frame();
        Assert.Equal(3, WeaponState.RoundCount);
    }
}
