/*
 * Works the long-magazine guns by tapping their parts and compares the controller's counts with
 * the animations, sounds and host calls. These guns start with the magazine out and fill it by
 * themselves after half a second, so a test waits for that before it seats and shoots. SeatAndCock
 * holds this sequence and is used again after each drop. Tap begins a new record of states and
 * sounds, but host calls keep adding up, so expected vibrations include the one from the refill.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The long-magazine guns: weapon 4 (nine rounds, release button) and weapon 5 (fourteen, four flash pictures, lamp).</summary>
[Collection(WeaponRuns.Name)]
public sealed class LongMagazineControlTests
{
    private static readonly string[] Rounds14 = [.. Enumerable.Range(1, 14).Select(Parts.Round)];

    /// <summary>Seats the refilled magazine and works the slide.</summary>
    private static void SeatAndCock(WeaponBench w) => w.Wait(0.6).Tap(Parts.Magazine).Tap(Parts.Slide).Wait(0.25);

    [Theory]
    [InlineData(4, 9)]
    [InlineData(5, 14)]
    public void The_gun_starts_with_its_magazine_out_and_fills_it_half_a_second_later(int weapon, int full)
    {
        using var w = new WeaponBench(weapon, vibrate: true);
        var c = w.Controller<LongMagazineFirearmController>();
        Assert.True(c.MagazineOut);
        Assert.Equal(full, c.MagazineSize);
        Assert.True(w.Played(Parts.Magazine, Animations.MagazineDown));
        // The vibration belongs to the refill, so there is none while the magazine is still empty.
        Assert.Equal(0, w.Calls(HostMethods.Vibrate));
        w.Wait(0.5);
        Assert.Equal(full, c.RoundCount);
        Assert.Equal(full, w.ShownSprites(Enumerable.Range(1, full).Select(Parts.Round)));
        Assert.Equal((1, 1), (w.Calls(HostMethods.Vibrate), w.LogCount(Logs.RefillVibration)));
        Assert.Equal(full, WeaponState.RoundCount);
        w.Run.ThrowIfScriptErrors();
    }

    [Fact]
    public void Seating_or_working_the_slide_with_the_magazine_out_does_not_cock()
    {
        using var w = new WeaponBench(5);
        var c = w.Controller<LongMagazineFirearmController>();
        // The magazine is full but out, and unlike the pistol this gun does not cock from the
        // slide in that state.
        w.Wait(0.6).Tap(Parts.Slide).Wait(0.3);
        Assert.False(c.Cocked);
        w.Tap(Parts.Magazine);
        Assert.True(w.Played(Parts.Magazine, Animations.MagazineUp));
        Assert.True(w.Sounded(Parts.SafetyLever));
        Assert.False(c.Cocked);
        w.Tap(Parts.Slide);
        Assert.True(w.Played(Parts.Slide, Animations.Right));
        // Cocking waits for the slide to come back: the flag is still false at 0.1 s and true at
        // 0.22 s.
        w.Wait(0.1);
        Assert.False(c.Cocked);
        w.Wait(0.12);
        Assert.True(w.Played(Parts.Slide, Animations.Left));
        Assert.True(w.Sounded(Parts.Slide));
        Assert.True(c.Cocked);
    }

    [Fact]
    public void The_fourteenth_shot_uncocks_and_the_next_pull_only_clicks()
    {
        using var w = new WeaponBench(5, flash: true);
        var c = w.Controller<LongMagazineFirearmController>();
        SeatAndCock(w);
        for (var i = 1; i <= 14; i++)
        {
            w.Tap(Parts.Trigger);
            Assert.Equal(14 - i, c.RoundCount);
            Assert.True(w.Played(Parts.Trigger, Animations.TriggerPull));
            Assert.True(w.Sounded(Parts.MuzzleFlash));
            w.Wait(0.25);
        }
        // The last round clears the flag itself, so the next pull is a dry one that still plays
        // the trigger's release.
        Assert.False(c.Cocked);
        Assert.Equal(0, w.ShownSprites(Rounds14));
        Assert.Equal((14, 14), (w.Calls(HostMethods.Flash), w.LogCount(Logs.Flash)));
        w.Tap(Parts.Trigger).Wait(0.3);
        Assert.False(w.Sounded(Parts.MuzzleFlash));
        Assert.True(w.Played(Parts.Trigger, Animations.TriggerRelease));
        Assert.Equal(0, c.RoundCount);
    }

    [Fact]
    public void Four_flash_pictures_cycle_and_a_drop_starts_the_cycle_again()
    {
        using var w = new WeaponBench(5);
        SeatAndCock(w);
        var pictures = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            w.Tap(Parts.Trigger);
            // Single demands exactly one flash picture since this tap. The prefix test catches the
            // numbered pictures too, and the rest state is ruled out by name.
            pictures.Add(w.States.Single(s => s.Part == Parts.MuzzleFlash && s.State.StartsWith(Animations.Shot) && s.State != Animations.FlashRest).State);
            w.Wait(0.25);
        }
        // Six shots are enough to see the wrap: the fifth shows the first picture again.
        Assert.Equal([Animations.Shot, Animations.Shot2, Animations.Shot3, Animations.Shot4, Animations.Shot, Animations.Shot2], pictures);
        w.Tap(Parts.Magazine);
        SeatAndCock(w);
        w.Tap(Parts.Trigger);
        // Without the restart at the drop, this seventh shot would show the third picture.
        Assert.True(w.Played(Parts.MuzzleFlash, Animations.Shot));
    }

    /// <summary>
    /// Three magazines of nine make 27. With 26 the last magazine gives only eight shots, and its
    /// drop stays below the limit.
    /// </summary>
    [Theory]
    [InlineData(26, 0)]
    [InlineData(27, 1)]
    public void Three_magazines_worth_of_shots_bring_an_interstitial_at_a_drop_never_at_a_shot(int shots, int adverts)
    {
        using var w = new WeaponBench(4);
        for (var fired = 0; fired < shots;)
        {
            SeatAndCock(w);
            for (var i = 0; i < 9 && fired < shots; i++, fired++) w.Tap(Parts.Trigger).Wait(0.25);
            Assert.Equal(0, w.Calls(HostMethods.ShowInterstitialNoAdmob));
            // This drop is where the advert may come, and it also leaves the magazine out, as
            // SeatAndCock expects on the next turn.
            w.Tap(Parts.Magazine);
        }
        Assert.Equal(adverts, w.Calls(HostMethods.ShowInterstitialNoAdmob));
        Assert.Equal(adverts, w.LogCount(Logs.RifleAdvert));
        // The advert sets the count back to 0; without one, the count runs on across drops and
        // still holds all 26.
        Assert.Equal(adverts == 1 ? 0 : shots, w.Controller<LongMagazineFirearmController>().ShotCount);
    }

    [Fact]
    public void Automatic_fire_shoots_even_with_the_magazine_out_and_below_zero_seats_the_magazine_instead()
    {
        using var w = new WeaponBench(4, auto: true, vibrate: true);
        var c = w.Controller<LongMagazineFirearmController>();
        // Lets the refill finish but leaves the magazine out. Clear empties the record of states
        // and sounds, not the tally of host calls.
        w.Wait(0.6).Clear();
        for (var i = 0; i < 9; i++) w.Tap(Parts.Trigger).Wait(0.45);
        Assert.Equal(0, c.RoundCount);
        Assert.True(c.MagazineOut);
        Assert.False(w.Sounded(Parts.MuzzleFlash));
        // One vibration from the refill and one for each of the nine pulls.
        Assert.Equal(1 + 9, w.Calls(HostMethods.Vibrate));

        // The pull that takes the count below 0 still finds it at 0 when its shot starts.
        w.Tap(Parts.Trigger).Wait(0.6);
        Assert.Equal(-1, c.RoundCount);
        Assert.False(w.Played(Parts.Magazine, Animations.MagazineUp));

        w.Tap(Parts.Trigger);
        Assert.Equal(-2, c.RoundCount);
        // The count falls at the tap, but the seating comes with the delayed shot: not yet at 0.45
        // s, done at 0.55 s.
        w.Wait(0.45);
        Assert.False(w.Played(Parts.Magazine, Animations.MagazineUp));
        w.Wait(0.1);
        Assert.True(w.Played(Parts.Magazine, Animations.MagazineUp));
        Assert.False(c.MagazineOut);
        Assert.False(w.Sounded(Parts.MuzzleFlash));
        // The stage counter takes over negative counts as they are.
        Assert.Equal(-2, WeaponState.RoundCount);
    }

    [Fact]
    public void The_release_button_drops_and_seats_like_the_magazine()
    {
        using var w = new WeaponBench(4);
        var c = w.Controller<LongMagazineFirearmController>();
        Assert.NotNull(c.ReleaseButton);
        // The magazine starts out, so the first press seats it and the second drops it.
        w.Wait(0.6).Tap(Parts.ReleaseButton);
        Assert.False(c.MagazineOut);
        Assert.True(w.Played(Parts.Magazine, Animations.MagazineUp));
        Assert.True(w.Sounded(Parts.SafetyLever));
        w.Tap(Parts.ReleaseButton);
        Assert.True(c.MagazineOut);
        Assert.True(w.Played(Parts.ReleaseButton, Animations.ReleasePress));
        Assert.True(w.Played(Parts.Magazine, Animations.MagazineDown));
    }

    [Fact]
    public void The_handle_swings_left_and_back_with_the_click_and_the_lever_toggles_the_magazine()
    {
        using var w = new WeaponBench(5);
        var c = w.Controller<LongMagazineFirearmController>();
        w.Tap(Parts.Handle);
        Assert.True(w.Played(Parts.Handle, Animations.HandleOut) && w.Sounded(Parts.SafetyLever));
        w.Tap(Parts.Handle);
        Assert.True(w.Played(Parts.Handle, Animations.HandleBack));
        Assert.False(c.HandleSwung);
        w.Wait(0.6).Tap(Parts.SafetyLever);
        Assert.True(w.Played(Parts.SafetyLever, Animations.LeverFlip));
        Assert.False(c.MagazineOut);
    }

    [Fact]
    public void A_gun_without_release_button_or_effects_works_without_them()
    {
        using var w = new WeaponBench(5);
        Assert.Null(w.Controller<LongMagazineFirearmController>().ReleaseButton);
        Assert.Null(w.Run.Find(Effects.Sparks));
        // A gun without the optional parts must get through a whole load and shot; the check at
        // the end would bring up any error its scripts raised on the way.
        SeatAndCock(w);
        w.Tap(Parts.Trigger).Wait(0.3);
        Assert.Equal(13, w.Controller<LongMagazineFirearmController>().RoundCount);
        w.Run.ThrowIfScriptErrors();
    }
}
