/*
 * Plays the four-round pistol through taps on its parts and checks the controller's counters, the
 * animations and sounds, and the calls that reach the host. A WeaponBench carries each test: Tap
 * starts a fresh record of states and sounds, while host calls and log lines add up over the
 * bench's life. Most sequences therefore assert straight after a tap or a wait, before the next
 * tap wipes the record. Loading follows a fixed order of magazine out, clip, magazine in and
 * slide, and LoadAndCock packs it for the tests that only need a ready gun.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The four-round pistol (weapon 1) worked part by part, as a player would.</summary>
[Collection(WeaponRuns.Name)]
public sealed class FirearmControlTests
{
    private static readonly string[] Rounds = [.. Enumerable.Range(1, 4).Select(Parts.PistolRound)];

    /// <summary>
    /// The three switches are passed by position and are all bools, so a swapped order would
    /// compile and quietly test the wrong switch.
    /// </summary>
    private static WeaponBench Pistol(bool auto = false, bool vibrate = false, bool flash = false) => new(1, auto, vibrate, flash);

    /// <summary>Drops the magazine, fills it with the clip, seats it and works the slide.</summary>
    private static void LoadAndCock(WeaponBench w)
    {
        // Expects an empty magazine that is seated, because a tap on the magazine toggles it: the
        // first one here drops it and the one after the clip seats it. The 1.0 s wait covers the
        // 0.95 s the clip needs before the count becomes 4.
        w.Tap(Parts.Magazine).Tap(Parts.Clip).Wait(1.0);
        // The slide comes after the clip and the drop, since dropping the magazine clears the
        // cocked flag.
        w.Tap(Parts.Magazine).Tap(Parts.Slide).Wait(0.3);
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
        // With the magazine still in, the tap must leave neither a count nor a sound.
        w.Tap(Parts.LooseRound).Wait(0.8);
        Assert.Equal(0, c.RoundCount);
        Assert.Empty(w.Sounds);

        w.Tap(Parts.Magazine);
        Assert.True(w.Played(Parts.Magazine, Animations.MagazineDown));
        Assert.True(w.Sounded(Parts.Magazine));
        for (var n = 1; n <= 4; n++)
        {
            w.Tap(Parts.LooseRound);
            Assert.Equal(n, c.RoundCount);
            Assert.True(w.Played(Parts.LooseRound, Animations.RoundIn));
            Assert.True(w.Sounded(Parts.LooseRound));
            // The count rises at the tap, but the round's sprite follows later: after the first
            // tap the count is 1 with no sprite shown, and half a second on both are 1.
            Assert.Equal(n - 1, w.ShownSprites(Rounds));
            w.Wait(0.5);
            Assert.Equal(n, w.ShownSprites(Rounds));
            Assert.Equal(n, WeaponState.RoundCount);
            // Brings the wait to 0.75 s, by which time the loose round is back in its rest state
            // for the next tap.
            w.Wait(0.25);
            Assert.True(w.Played(Parts.LooseRound, Animations.RoundRest));
        }
        w.Tap(Parts.LooseRound).Wait(0.8);
        Assert.Equal(4, c.RoundCount);
        // The fifth tap began a new record, so empty lists mean that it was ignored altogether,
        // without even an animation.
        Assert.Empty(w.Sounds);
        Assert.Empty(w.States);
    }

    [Fact]
    public void The_clip_fills_an_empty_dropped_magazine_after_095_s_and_does_nothing_otherwise()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        w.Tap(Parts.Clip).Wait(1.2);
        Assert.Equal(0, c.RoundCount);
        Assert.False(w.Played(Parts.Clip, Animations.ClipIn));

        w.Tap(Parts.Magazine).Tap(Parts.Clip);
        Assert.True(w.Played(Parts.Clip, Animations.ClipIn));
        Assert.True(w.Sounded(Parts.Clip));
        // The two waits bracket the fill time: nothing at 0.85 s, all four rounds at 1.0 s.
        w.Wait(0.85);
        Assert.Equal(0, c.RoundCount);
        w.Wait(0.15);
        Assert.Equal(4, c.RoundCount);
        Assert.Equal(4, w.ShownSprites(Rounds));
        Assert.True(w.Played(Parts.Clip, Animations.ClipRest));

        // The magazine is still out but already full, so the clip does not move.
        w.Tap(Parts.Clip).Wait(1.2);
        Assert.False(w.Played(Parts.Clip, Animations.ClipIn));
    }

    [Fact]
    public void The_trigger_fires_only_when_cocked_with_the_magazine_in_and_rounds_left()
    {
        using var w = Pistol(vibrate: true, flash: true);
        var c = w.Controller<FirearmController>();
        // Loads the pistol but leaves the slide alone, so the next pull meets rounds and a seated
        // magazine with only the cocking missing.
        w.Tap(Parts.Magazine).Tap(Parts.Clip).Wait(1.0).Tap(Parts.Magazine).Wait(0.3);

        w.Tap(Parts.Trigger).Wait(0.4);
        Assert.True(w.Played(Parts.Trigger, Animations.TriggerPull));
        Assert.True(w.Played(Parts.Trigger, Animations.TriggerRelease));
        Assert.True(w.Sounded(Parts.Trigger));
        // The muzzle flash's sound is the sign of a real shot here; a dry pull moves and sounds
        // the trigger alone.
        Assert.False(w.Sounded(Parts.MuzzleFlash));
        Assert.Equal(4, c.RoundCount);
        Assert.Equal(0, w.Calls(HostMethods.Vibrate));

        w.Tap(Parts.Slide);
        Assert.True(c.Cocked);
        Assert.True(w.Played(Parts.Slide, Animations.Left));
        Assert.True(w.Sounded(Parts.Slide));
        w.Wait(0.2);
        Assert.True(w.Played(Parts.Slide, Animations.Right));

        w.Tap(Parts.Trigger);
        Assert.Equal(3, c.RoundCount);
        Assert.True(w.Played(Parts.Gun, Animations.Recoil));
        Assert.Equal(3, w.ShownSprites(Rounds));
        // Count, recoil and round sprites change at the tap, while the flash and its sound come a
        // moment later, within 0.12 s.
        Assert.False(w.Sounded(Parts.MuzzleFlash));
        w.Wait(0.12);
        Assert.True(w.Sounded(Parts.MuzzleFlash));
        Assert.True(w.Played(Parts.MuzzleFlash, Animations.Shot));
        w.Wait(0.25);
        Assert.True(w.Played(Parts.MuzzleFlash, Animations.FlashRest));
        Assert.True(w.Played(Parts.Gun, Animations.RecoilRest));
        Assert.Equal((1, 1, 1, 1), (w.Calls(HostMethods.Vibrate), w.Calls(HostMethods.Flash), w.LogCount(Logs.Vibration), w.LogCount(Logs.Flash)));
        // A shot leaves the pistol cocked, which is why the loop below fires three more times
        // without touching the slide.
        Assert.True(c.Cocked);

        for (var i = 0; i < 3; i++) w.Tap(Parts.Trigger).Wait(0.35);
        Assert.Equal(0, c.RoundCount);
        Assert.Equal(0, w.ShownSprites(Rounds));
        w.Tap(Parts.Trigger).Wait(0.35);
        Assert.False(w.Sounded(Parts.MuzzleFlash));
        // Four shots give four vibrations; the dry pull at the start and the empty pull at the end
        // add none.
        Assert.Equal(4, w.Calls(HostMethods.Vibrate));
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
        w.Tap(Parts.Trigger).Wait(0.4);
        Assert.Equal(vibrate ? 1 : 0, w.Calls(HostMethods.Vibrate));
        Assert.Equal(vibrate ? 1 : 0, w.LogCount(Logs.Vibration));
        Assert.Equal(flash ? 1 : 0, w.Calls(HostMethods.Flash));
        Assert.Equal(flash ? 1 : 0, w.LogCount(Logs.Flash));
        // The second operand lets the case without vibration pass, as there is no call to look for
        // then.
        Assert.True(w.Run.Host.WasCalled(HostMethods.Vibrate, "") || !vibrate);
    }

    [Fact]
    public void Dropping_the_magazine_uncocks_and_seating_it_keeps_the_cocked_flag()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        LoadAndCock(w);
        w.Tap(Parts.Magazine);
        Assert.False(c.Cocked);
        // The slide cocks even with the magazine out, and seating leaves the flag alone, so the
        // pull further down fires without more slide work and takes the count from 4 to 3.
        w.Tap(Parts.Slide).Wait(0.2);
        Assert.True(c.Cocked);
        w.Tap(Parts.Magazine);
        Assert.True(w.Played(Parts.Magazine, Animations.MagazineUp));
        // The seating click comes from the safety lever, not from the magazine.
        Assert.True(w.Sounded(Parts.SafetyLever));
        Assert.True(c.Cocked);
        w.Tap(Parts.Trigger).Wait(0.4);
        Assert.Equal(3, c.RoundCount);
    }

    [Fact]
    public void The_safety_lever_flips_and_drops_or_seats_the_magazine()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        w.Tap(Parts.SafetyLever);
        Assert.True(c.MagazineOut);
        Assert.True(w.Played(Parts.SafetyLever, Animations.LeverFlip));
        Assert.True(w.Played(Parts.Magazine, Animations.MagazineDown));
        Assert.True(w.Sounded(Parts.SafetyLever) && w.Sounded(Parts.Magazine));
        w.Wait(0.4).Tap(Parts.SafetyLever);
        Assert.False(c.MagazineOut);
        Assert.True(w.Played(Parts.Magazine, Animations.MagazineUp));
    }

    /// <summary>
    /// The cases sit on either side of the limit of 8. With 11 shots, the drop that begins the
    /// third load finds 8, shows the advert and restarts the count, so the last drop finds only 3.
    /// </summary>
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
                // Compared around each pull, because an advert may come only at a drop and never
                // interrupt the shooting.
                var before = w.Calls(HostMethods.ShowInterstitial);
                w.Tap(Parts.Trigger).Wait(0.35);
                Assert.Equal(before, w.Calls(HostMethods.ShowInterstitial));
            }
        }
        // The loop drops the magazine only when it loads again, so the last shots need this extra
        // drop to be counted.
        w.Tap(Parts.Magazine);
        Assert.Equal(adverts, w.Calls(HostMethods.ShowInterstitial));
        Assert.Equal(adverts, w.LogCount(Logs.PistolAdvert));
        Assert.Equal(shots - 8 * adverts, c.ShotCount);
        Assert.Equal(c.ShotCount, c.AdvertCount);
    }

    [Fact]
    public void Automatic_fire_shoots_without_cocking_lowers_the_count_after_04_s_and_releases_the_trigger_twice()
    {
        using var w = Pistol(auto: true, vibrate: true);
        var c = w.Controller<FirearmController>();
        // The slide is left alone on purpose: automatic fire must work with the cocked flag still
        // false.
        w.Tap(Parts.Magazine).Tap(Parts.Clip).Wait(1.0).Tap(Parts.Magazine).Wait(0.3);
        Assert.False(c.Cocked);

        w.Tap(Parts.Trigger);
        Assert.True(w.Played(Parts.Gun, Animations.Recoil));
        // Unlike single fire, the recoil starts at once but the count waits; it is still 4 after
        // 0.3 s and 3 after 0.42 s.
        Assert.Equal(4, c.RoundCount);
        w.Wait(0.3);
        Assert.Equal(4, c.RoundCount);
        w.Wait(0.12);
        Assert.Equal(3, c.RoundCount);
        Assert.True(w.Played(Parts.Slide, Animations.Left));
        // The first release has played by 0.42 s and the second by 0.54 s. PlayCount adds up
        // across waits because only a tap begins a new record.
        Assert.Equal(1, w.PlayCount(Parts.Trigger, Animations.TriggerRelease));
        w.Wait(0.12);
        Assert.Equal(2, w.PlayCount(Parts.Trigger, Animations.TriggerRelease));
        Assert.Equal(1, w.Calls(HostMethods.Vibrate));

        // With the magazine out the pull only clicks, even in automatic fire.
        w.Tap(Parts.Magazine).Tap(Parts.Trigger).Wait(0.6);
        Assert.False(w.Played(Parts.Gun, Animations.Recoil));
        Assert.Equal(3, c.RoundCount);
    }

    [Fact]
    public void The_stage_counter_follows_the_count_every_frame()
    {
        using var w = Pistol();
        var c = w.Controller<FirearmController>();
        // Written straight to the controller, so one frame is enough to show that the stage
        // counter is copied from it without any shot or reload.
        c.RoundCount = 3;
        w.Run.Frame();
        Assert.Equal(3, WeaponState.RoundCount);
    }
}
