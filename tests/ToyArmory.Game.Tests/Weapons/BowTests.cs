using ToyArmory.Game.Shared;
using System.Numerics;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Game.Content;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The bow (weapon 12): nock, draw by pressing on the string, shoot by letting go over it.</summary>
[Collection(WeaponRuns.Name)]
public sealed class BowTests
{
    private static Vector2 ScreenOf(WeaponBench w, string name)
    {
        var p = w.Run.Engine.MainCamera!.WorldToScreenPoint(w.Run.Get(name).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Press on the string, hold a few frames, let go at <paramref name="releaseAt"/> (over the string by default).</summary>
    private static void Draw(WeaponBench w, Vector2? releaseAt = null)
    {
        w.Clear();
        var at = ScreenOf(w, "repetir");
        w.Run.Press(at);
        w.Run.Frames(5);
        w.Run.Release(releaseAt ?? at);
    }

    [Fact]
    public void Nock_draw_and_release_shoots_the_arrow_and_a_fresh_one_shows_a_second_later()
    {
        using var w = new WeaponBench("12", vibrate: true, flash: true);
        var bow = w.Controller<BowController>();
        Assert.Equal(-5, WeaponState.RoundCount);
        w.Tap("arrow");
        Assert.True(bow.Loaded);
        Assert.True(w.Played("arrow", "arow"));
        Assert.Contains(("12(Clone)", "arrow_nock"), w.Sounds);
        w.Wait(0.3).Tap("arrow");
        Assert.Empty(w.States);

        Draw(w);
        Assert.True(w.Played("repetir", "bow") && w.Sounded("repetir"));
        w.Wait(0.05);
        Assert.True(w.Played("repetir", "bowstop") && w.Played("bow", "telo") && w.Played("arrow", "shoot") && w.Sounded("arrow"));
        Assert.False(bow.Loaded);
        Assert.Equal((1, 1, 1, 0), (w.Calls("Flash"), w.Calls("Vibrate"), w.LogCount("vib"), w.LogCount("flash")));
        Assert.True(w.Run.HostCalls.ToList().FindIndex(c => c.Method == "Flash") < w.Run.HostCalls.ToList().FindIndex(c => c.Method == "Vibrate"));
        Assert.False(w.Played("arrow", "new"));
        w.Wait(1.0);
        Assert.True(w.Played("arrow", "new") && w.Played("bow", "telostop"));
        Assert.Equal(-5, WeaponState.RoundCount);
    }

    [Fact]
    public void A_release_away_from_the_string_does_nothing_and_with_no_arrow_only_the_string_comes_back()
    {
        using var w = new WeaponBench("12");
        w.Tap("arrow").Wait(0.3);
        Draw(w, releaseAt: new Vector2(40, 40));
        w.Wait(0.2);
        Assert.False(w.Played("repetir", "bowstop"));
        Assert.True(w.Controller<BowController>().Loaded);

        using var empty = new WeaponBench("12");
        Draw(empty);
        empty.Wait(1.2);
        Assert.True(empty.Played("repetir", "bowstop"));
        Assert.False(empty.Played("arrow", "shoot") || empty.Played("bow", "telo"));
    }

    [Fact]
    public void Every_sixth_shot_brings_an_interstitial_and_shots_in_automatic_fire_do_not_count()
    {
        using var w = new WeaponBench("12");
        var bow = w.Controller<BowController>();
        for (var i = 1; i <= 5; i++)
        {
            w.Tap("arrow").Wait(0.2);
            Draw(w);
            w.Wait(1.1);
        }
        Assert.Equal(0, w.Calls("ShowInterstitial"));
        WeaponState.AutoFire = true;
        Draw(w);
        w.Wait(1.1);
        Assert.Equal(5, bow.AdvertCount);
        WeaponState.AutoFire = false;
        w.Tap("arrow").Wait(0.2);
        Draw(w);
        w.Wait(0.1);
        Assert.Equal((1, 1, 0), (w.Calls("ShowInterstitial"), w.LogCount("HOAME"), bow.AdvertCount));
    }

    [Fact]
    public void Automatic_fire_nocks_by_itself_so_every_release_over_the_string_shoots()
    {
        using var w = new WeaponBench("12", auto: true);
        var bow = w.Controller<BowController>();
        for (var i = 0; i < 3; i++)
        {
            Draw(w);
            w.Wait(0.05);
            Assert.True(w.Played("arrow", "shoot"));
            w.Wait(1.1);
            Assert.False(w.Played("arrow", "new"));
            Assert.True(bow.Loaded);
        }
        Assert.Equal(0, bow.AdvertCount);
    }

    [Fact]
    public void A_nocked_arrow_goes_back_with_the_drawn_string_and_forward_again_on_the_release()
    {
        using var w = new WeaponBench("12");
        w.Tap("arrow").Wait(0.3);
        var arrow = w.Run.Get("arrow").Transform;
        var nocked = arrow.Position.X;
        var pull = -BowBoard.Draw.X / ArtScale.PixelsPerUnit;

        var at = ScreenOf(w, "repetir");
        w.Run.Press(at);
        w.Run.Frames(10);
        Assert.Equal(nocked - pull, arrow.Position.X, 0.02f);
        w.Run.Release(at);
        w.Run.Frames(2);
        Assert.True(arrow.Position.X > nocked - 0.02f, $"the arrow stayed back at {arrow.Position.X}");
    }
}
