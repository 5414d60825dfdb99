using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The long-magazine guns: weapon 4 (nine rounds, release button) and weapon 5 (fourteen, four flash pictures, lamp).</summary>
[Collection(WeaponRuns.Name)]
public sealed class LongMagazineControlTests
{
    private static readonly string[] Rounds14 = [.. WeaponBench.Numbered("metak", 14)];

    /// <summary>Seats the refilled magazine and works the slide.</summary>
    private static void SeatAndCock(WeaponBench w) => w.Wait(0.6).Tap("magacin").Tap("repetir").Wait(0.25);

    [Theory]
    [InlineData("4", 9)]
    [InlineData("5", 14)]
    public void The_gun_starts_with_its_magazine_out_and_fills_it_half_a_second_later(string weapon, int full)
    {
        using var w = new WeaponBench(weapon, vibrate: true);
        var c = w.Controller<LongMagazineFirearmController>();
        Assert.True(c.MagazineOut);
        Assert.Equal(full, c.MagazineSize);
        Assert.True(w.Played("magacin", "down"));
        Assert.Equal(0, w.Calls("Vibrate"));
        w.Wait(0.5);
        Assert.Equal(full, c.RoundCount);
        Assert.Equal(full, w.ShownSprites(WeaponBench.Numbered("metak", full)));
        Assert.Equal((1, 1), (w.Calls("Vibrate"), w.LogCount("vibMoon")));
        Assert.Equal(full, WeaponState.RoundCount);
        w.Run.ThrowIfScriptErrors();
    }

    [Fact]
    public void Seating_or_working_the_slide_with_the_magazine_out_does_not_cock()
    {
        using var w = new WeaponBench("5");
        var c = w.Controller<LongMagazineFirearmController>();
        w.Wait(0.6).Tap("repetir").Wait(0.3);
        Assert.False(c.Cocked);
        w.Tap("magacin");
        Assert.True(w.Played("magacin", "up"));
        Assert.True(w.Sounded("kocnica"));
        Assert.False(c.Cocked);
        w.Tap("repetir");
        Assert.True(w.Played("repetir", "right"));
        w.Wait(0.1);
        Assert.False(c.Cocked);
        w.Wait(0.12);
        Assert.True(w.Played("repetir", "left"));
        Assert.True(w.Sounded("repetir"));
        Assert.True(c.Cocked);
    }

    [Fact]
    public void The_fourteenth_shot_uncocks_and_the_next_pull_only_clicks()
    {
        using var w = new WeaponBench("5", flash: true);
        var c = w.Controller<LongMagazineFirearmController>();
        SeatAndCock(w);
        for (var i = 1; i <= 14; i++)
        {
            w.Tap("okidac");
            Assert.Equal(14 - i, c.RoundCount);
            Assert.True(w.Played("okidac", "trigStart"));
            Assert.True(w.Sounded("shoot"));
            w.Wait(0.25);
        }
        Assert.False(c.Cocked);
        Assert.Equal(0, w.ShownSprites(Rounds14));
        Assert.Equal((14, 14), (w.Calls("Flash"), w.LogCount("flash")));
        w.Tap("okidac").Wait(0.3);
        Assert.False(w.Sounded("shoot"));
        Assert.True(w.Played("okidac", "trigStopanim"));
        Assert.Equal(0, c.RoundCount);
    }

    [Fact]
    public void Four_flash_pictures_cycle_and_a_drop_starts_the_cycle_again()
    {
        using var w = new WeaponBench("5");
        SeatAndCock(w);
        var pictures = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            w.Tap("okidac");
            pictures.Add(w.States.Single(s => s.Part == "shoot" && s.State.StartsWith("shoot") && s.State != "shootiddle").State);
            w.Wait(0.25);
        }
        Assert.Equal(["shoot", "shoot2", "shoot3", "shoot4", "shoot", "shoot2"], pictures);
        w.Tap("magacin");
        SeatAndCock(w);
        w.Tap("okidac");
        Assert.True(w.Played("shoot", "shoot"));
    }

    [Theory]
    [InlineData(26, 0)]
    [InlineData(27, 1)]
    public void Three_magazines_worth_of_shots_bring_an_interstitial_at_a_drop_never_at_a_shot(int shots, int adverts)
    {
        using var w = new WeaponBench("4");
        for (var fired = 0; fired < shots;)
        {
            SeatAndCock(w);
            for (var i = 0; i < 9 && fired < shots; i++, fired++) w.Tap("okidac").Wait(0.25);
            Assert.Equal(0, w.Calls("ShowInterstitial_NoAdmob"));
            w.Tap("magacin");
        }
        Assert.Equal(adverts, w.Calls("ShowInterstitial_NoAdmob"));
        Assert.Equal(adverts, w.LogCount("reklama_Home_NoAdmob pozvana!!!"));
        Assert.Equal(adverts == 1 ? 0 : shots, w.Controller<LongMagazineFirearmController>().ShotCount);
    }

    [Fact]
    public void Automatic_fire_shoots_even_with_the_magazine_out_and_below_zero_seats_the_magazine_instead()
    {
        using var w = new WeaponBench("4", auto: true, vibrate: true);
        var c = w.Controller<LongMagazineFirearmController>();
        w.Wait(0.6).Clear();
        for (var i = 0; i < 9; i++) w.Tap("okidac").Wait(0.45);
        Assert.Equal(0, c.RoundCount);
        Assert.True(c.MagazineOut);
        Assert.False(w.Sounded("shoot"));
        Assert.Equal(1 + 9, w.Calls("Vibrate"));

        // The pull that takes the count below 0 still finds it at 0 when its shot starts.
        w.Tap("okidac").Wait(0.6);
        Assert.Equal(-1, c.RoundCount);
        Assert.False(w.Played("magacin", "up"));

        w.Tap("okidac");
        Assert.Equal(-2, c.RoundCount);
        w.Wait(0.45);
        Assert.False(w.Played("magacin", "up"));
        w.Wait(0.1);
        Assert.True(w.Played("magacin", "up"));
        Assert.False(c.MagazineOut);
        Assert.False(w.Sounded("shoot"));
        Assert.Equal(-2, WeaponState.RoundCount);
    }

    [Fact]
    public void The_release_button_drops_and_seats_like_the_magazine()
    {
        using var w = new WeaponBench("4");
        var c = w.Controller<LongMagazineFirearmController>();
        Assert.NotNull(c.ReleaseButton);
        w.Wait(0.6).Tap("ReleaseButt");
        Assert.False(c.MagazineOut);
        Assert.True(w.Played("magacin", "up"));
        Assert.True(w.Sounded("kocnica"));
        w.Tap("ReleaseButt");
        Assert.True(c.MagazineOut);
        Assert.True(w.Played("ReleaseButt", "MagRelease"));
        Assert.True(w.Played("magacin", "down"));
    }

    [Fact]
    public void The_handle_swings_left_and_back_with_the_click_and_the_lever_toggles_the_magazine()
    {
        using var w = new WeaponBench("5");
        var c = w.Controller<LongMagazineFirearmController>();
        w.Tap("rucka");
        Assert.True(w.Played("rucka", "ruckalevo") && w.Sounded("kocnica"));
        w.Tap("rucka");
        Assert.True(w.Played("rucka", "rucka"));
        Assert.False(c.HandleSwung);
        w.Wait(0.6).Tap("kocnica");
        Assert.True(w.Played("kocnica", "rotateStart"));
        Assert.False(c.MagazineOut);
    }

    [Fact]
    public void A_gun_without_release_button_or_effects_works_without_them()
    {
        using var w = new WeaponBench("5");
        Assert.Null(w.Controller<LongMagazineFirearmController>().ReleaseButton);
        Assert.Null(w.Run.Find("Lightning"));
        SeatAndCock(w);
        w.Tap("okidac").Wait(0.3);
        Assert.Equal(13, w.Controller<LongMagazineFirearmController>().RoundCount);
        w.Run.ThrowIfScriptErrors();
    }
}
