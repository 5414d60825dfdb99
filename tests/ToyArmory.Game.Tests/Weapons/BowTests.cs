/*
 * Plays weapon 12 through its whole cycle on a WeaponBench: tapping the arrow nocks it, pressing
 * on the string draws, and letting go over the string shoots. The tests read the bench's record of
 * animation states, sounds, logs and host calls, along with the BowController's Loaded and
 * AdvertCount. Draw is the shared gesture, and the waits after it separate the shot itself from
 * the fresh arrow about a second later. The round count stays at -5 throughout, as the bow keeps
 * no magazine.
 */
using System.Numerics;
using ToyArmory.Game.Content;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>The bow (weapon 12): nock, draw by pressing on the string, shoot by letting go over it.</summary>
[Collection(WeaponRuns.Name)]
public sealed class BowTests
{
    /// <summary>
    /// Projects the object's present position through the main camera and drops the depth, giving
    /// the point a finger would touch.
    /// </summary>
    private static Vector2 ScreenOf(WeaponBench w, string name)
    {
        var p = w.Run.Engine.MainCamera!.WorldToScreenPoint(w.Run.Get(name).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Press on the string, hold a few frames, let go at <paramref name="releaseAt"/> (over the string by default).</summary>
    private static void Draw(WeaponBench w, Vector2? releaseAt = null)
    {
        // Emptied first, so that what a test finds afterwards belongs to this draw and not to the
        // nocking before it.
        w.Clear();
        var at = ScreenOf(w, Parts.Slide);
        w.Run.Press(at);
        w.Run.Frames(5);
        w.Run.Release(releaseAt ?? at);
    }

    [Fact]
    public void Nock_draw_and_release_shoots_the_arrow_and_a_fresh_one_shows_a_second_later()
    {
        using var w = new WeaponBench(12, vibrate: true, flash: true);
        var bow = w.Controller<BowController>();
        Assert.Equal(-5, WeaponState.RoundCount);
        w.Tap(Parts.Arrow);
        Assert.True(bow.Loaded);
        Assert.True(w.Played(Parts.Arrow, Animations.ArrowNock));
        Assert.Contains((Templates.Weapon(12) + "(Clone)", Sounds.ArrowNock), w.Sounds);
        // The arrow is already nocked, so a second tap must start no animation.
        w.Wait(0.3).Tap(Parts.Arrow);
        Assert.Empty(w.States);

        Draw(w);
        Assert.True(w.Played(Parts.Slide, Animations.BowDraw) && w.Sounded(Parts.Slide));
        // Long enough for the shot to play but well short of the second after which a new arrow
        // appears; ArrowBack has to be missing now and present after the next wait.
        w.Wait(0.05);
        Assert.True(w.Played(Parts.Slide, Animations.BowLetGo) && w.Played(Parts.Bow, Animations.BowKick) && w.Played(Parts.Arrow, Animations.Shot) && w.Sounded(Parts.Arrow));
        Assert.False(bow.Loaded);
        Assert.Equal((1, 1, 1, 0), (w.Calls(HostMethods.Flash), w.Calls(HostMethods.Vibrate), w.LogCount(Logs.Vibration), w.LogCount(Logs.Flash)));
        // The flash has to reach the host before the vibration. The counts above already prove
        // that both calls exist, so neither index can be -1.
        Assert.True(w.Run.HostCalls.ToList().FindIndex(c => c.Method == HostMethods.Flash) < w.Run.HostCalls.ToList().FindIndex(c => c.Method == HostMethods.Vibrate));
        Assert.False(w.Played(Parts.Arrow, Animations.ArrowBack));
        w.Wait(1.0);
        Assert.True(w.Played(Parts.Arrow, Animations.ArrowBack) && w.Played(Parts.Bow, Animations.BowRest));
        Assert.Equal(-5, WeaponState.RoundCount);
    }

    [Fact]
    public void A_release_away_from_the_string_does_nothing_and_with_no_arrow_only_the_string_comes_back()
    {
        using var w = new WeaponBench(12);
        w.Tap(Parts.Arrow).Wait(0.3);
        // A point away from the string: the string is not let go, and the arrow stays nocked for
        // another try.
        Draw(w, releaseAt: new Vector2(40, 40));
        w.Wait(0.2);
        Assert.False(w.Played(Parts.Slide, Animations.BowLetGo));
        Assert.True(w.Controller<BowController>().Loaded);

        using var empty = new WeaponBench(12);
        Draw(empty);
        empty.Wait(1.2);
        Assert.True(empty.Played(Parts.Slide, Animations.BowLetGo));
        Assert.False(empty.Played(Parts.Arrow, Animations.Shot) || empty.Played(Parts.Bow, Animations.BowKick));
    }

    [Fact]
    public void Every_sixth_shot_brings_an_interstitial_and_shots_in_automatic_fire_do_not_count()
    {
        using var w = new WeaponBench(12);
        var bow = w.Controller<BowController>();
        for (var i = 1; i <= 5; i++)
        {
            w.Tap(Parts.Arrow).Wait(0.2);
            Draw(w);
            w.Wait(1.1);
        }
        Assert.Equal(0, w.Calls(HostMethods.ShowInterstitial));
        WeaponState.AutoFire = true;
        // No arrow is tapped here, since automatic fire nocks by itself. The count must stay at 5,
        // so the next manual shot is the sixth: it brings the advert and sets the count back to 0.
        Draw(w);
        w.Wait(1.1);
        Assert.Equal(5, bow.AdvertCount);
        WeaponState.AutoFire = false;
        w.Tap(Parts.Arrow).Wait(0.2);
        Draw(w);
        w.Wait(0.1);
        Assert.Equal((1, 1, 0), (w.Calls(HostMethods.ShowInterstitial), w.LogCount(Logs.BowAdvert), bow.AdvertCount));
    }

    [Fact]
    public void Automatic_fire_nocks_by_itself_so_every_release_over_the_string_shoots()
    {
        using var w = new WeaponBench(12, auto: true);
        var bow = w.Controller<BowController>();
        for (var i = 0; i < 3; i++)
        {
            Draw(w);
            w.Wait(0.05);
            Assert.True(w.Played(Parts.Arrow, Animations.Shot));
            w.Wait(1.1);
            // In automatic fire the next arrow is loaded without the ArrowBack animation that
            // follows a manual shot.
            Assert.False(w.Played(Parts.Arrow, Animations.ArrowBack));
            Assert.True(bow.Loaded);
        }
        Assert.Equal(0, bow.AdvertCount);
    }

    [Fact]
    public void A_nocked_arrow_goes_back_with_the_drawn_string_and_forward_again_on_the_release()
    {
        using var w = new WeaponBench(12);
        w.Tap(Parts.Arrow).Wait(0.3);
        var arrow = w.Run.Get(Parts.Arrow).Transform;
        var nocked = arrow.Position.X;
        // Draw.X is in art pixels, so it is divided down to world units. The sign is turned
        // because the string is drawn towards smaller X, which makes pull a positive distance to
        // take off the nocked position.
        var pull = -BowBoard.Draw.X / ArtScale.PixelsPerUnit;

        var at = ScreenOf(w, Parts.Slide);
        w.Run.Press(at);
        w.Run.Frames(10);
        Assert.Equal(nocked - pull, arrow.Position.X, 0.02f);
        w.Run.Release(at);
        w.Run.Frames(2);
        // Only a lower bound, because the released arrow is being shot and may already be well
        // past where it was nocked.
        Assert.True(arrow.Position.X > nocked - 0.02f, $"the arrow stayed back at {arrow.Position.X}");
    }
}
