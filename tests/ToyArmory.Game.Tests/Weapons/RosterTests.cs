/*
 * Goes through the roster with one table row per weapon, giving its controller type and whether it
 * has a lamp kit and a scope. For each row the test checks these parts, measures the sprites
 * against the screen, and then loads and fires the weapon in the way its kind needs. Two further
 * tests look at pictures alone: the menu art against its holder, and the muzzle flash frame by
 * frame as it goes out.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>All twelve weapons: each comes up with its controller and attachments, fits the screen and fires.</summary>
[Collection(WeaponRuns.Name)]
public sealed class RosterTests
{
    [Theory]
    [InlineData(1, typeof(FirearmController), false, false)]
    [InlineData(2, typeof(FirearmController), true, false)]
    [InlineData(3, typeof(FirearmController), false, false)]
    [InlineData(4, typeof(LongMagazineFirearmController), false, false)]
    [InlineData(5, typeof(LongMagazineFirearmController), true, true)]
    [InlineData(6, typeof(LongMagazineFirearmController), false, true)]
    [InlineData(7, typeof(LongMagazineFirearmController), false, true)]
    [InlineData(8, typeof(RevolverController), false, false)]
    [InlineData(9, typeof(RevolverController), false, false)]
    [InlineData(10, typeof(SingleShotController), false, false)]
    [InlineData(11, typeof(SingleShotController), false, true)]
    [InlineData(12, typeof(BowController), false, false)]
    public void Each_weapon_carries_its_controller_and_attachments_and_fits_a_16_by_9_screen(int weapon, Type controller, bool lamp, bool optika)
    {
        // Automatic fire lets the guns shoot without being cocked first, and vibration makes the
        // firing show up as a host call.
        using var w = new WeaponBench(weapon, auto: true, vibrate: true);
        Assert.Contains(w.Weapon.Components, c => c.GetType() == controller);
        Assert.Equal(lamp, w.Run.Find(Parts.LampKit) != null);
        Assert.Equal(optika, w.Run.Find(Parts.Scope) != null);
        Assert.True(w.Run.Engine.Templates.Contains(Templates.MenuArt(weapon)));

        var camera = w.Run.Engine.MainCamera!;
        // Inactive parts are measured as well, since a part that is hidden now could leave the
        // screen once it is shown.
        foreach (var sprite in w.Weapon.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(s => s.Sprite != null))
        {
            var b = sprite.Bounds;
            // With a half height of 5, a 16 by 9 view has a half width of 5 x 16 / 9 = 8.89,
            // rounded here to 8.9.
            Assert.True(b.Min.X > -8.9f && b.Max.X < 8.9f && b.Min.Y > -5f && b.Max.Y < 5f, $"{sprite.Name} leaves the screen: {b.Min} .. {b.Max}");
        }

        // Long enough for the guns that load themselves: half a second for the long magazines,
        // about one for the revolver.
        w.Wait(1.2);
        // These guns start empty and need the clip by hand.
        if (controller == typeof(FirearmController)) w.Tap(Parts.Magazine).Tap(Parts.Clip).Wait(1.0).Tap(Parts.Magazine);
        // The bow is shot by its slide part, the others by the trigger.
        w.Run.TapObject(weapon == 12 ? Parts.Slide : Parts.Trigger);
        w.Wait(0.6);
        // A lower bound and not an exact count, because weapons 4, 5 and 8 also vibrate when they
        // fill themselves.
        Assert.True(w.Run.Host.CountOf(HostMethods.Vibrate) >= 1);
        w.Run.ThrowIfScriptErrors();
    }

    [Fact]
    public void Menu_pictures_fill_most_of_their_holder_and_stay_inside_it()
    {
        using var w = new WeaponBench(1);
        for (var n = 1; n <= 12; n++)
        {
            var art = w.Run.Engine.Templates.Instantiate(Templates.MenuArt(n));
            var b = art.GetComponent<SpriteRenderer>()!.Bounds;
            var (width, height) = (b.Max.X - b.Min.X, b.Max.Y - b.Min.Y);
            // The upper bound allows 0.01 for rounding, and the lower one rules out a picture that
            // came out with no size.
            Assert.InRange(width, 0.1f, MenuArt.Width + 0.01f);
            Assert.InRange(height, 0.1f, MenuArt.Height + 0.01f);
            // Fitted to the box: one side reaches it.
            Assert.True(width > MenuArt.Width - 0.02f || height > MenuArt.Height - 0.02f, $"MenuArt{n} is {width} x {height}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(11)]
    public void The_muzzle_flash_goes_out_small_never_as_a_large_half_clear_smudge(int weapon)
    {
        using var w = new WeaponBench(weapon);
        var flash = w.Run.Get(Parts.MuzzleFlash);
        var sprite = flash.GetComponent<SpriteRenderer>()!;
        // Played directly on the animator, so the weapon needs no loading and no trigger pull.
        flash.GetComponent<Animator>()!.Play(Animations.Shot);
        var seen = new List<(float Alpha, float Scale)>();
        for (var i = 0; i < 20; i++)
        {
            w.Run.Frame();
            seen.Add((sprite.Color.A, flash.Transform.LocalScale.X));
        }
        Assert.Contains(seen, s => s.Alpha > 0.99f && s.Scale > 1f);
        Assert.Contains(seen, s => s.Alpha < 0.01f);
        // Looks only at the frames between clear and full: while the flash is half transparent it
        // must already be below half its size.
        Assert.All(seen.Where(s => s.Alpha is > 0.02f and < 0.9f), s => Assert.True(s.Scale < 0.5f, $"at alpha {s.Alpha} the flash is {s.Scale} of its size"));
    }
}
