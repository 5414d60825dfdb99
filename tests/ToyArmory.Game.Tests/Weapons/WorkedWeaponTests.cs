/*
 * Checks that a controller can guide a player to a shot: NextPart gives the object to work now and
 * KindOf says what that object is to this controller. Walk follows that advice, tapping whatever
 * is asked for and recording the sequence, which the tests compare with the expected one. Time
 * matters, because some weapons fill themselves after they appear and then ask for something else.
 */
using ToyArmory.Game.Weapons;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>Each controller names the part to work next from its own state, and what each of its parts is.</summary>
[Collection(WeaponRuns.Name)]
public sealed class WorkedWeaponTests
{
    /// <summary>Works the weapon by its own next part, step by step, and gives what each step asked for.</summary>
    private static List<(string Part, WeaponPartKind Kind)> Walk(int weapon, int steps, double settle = 0.8, double pause = 0.8)
    {
        // settle is the time before the first question and pause the time after each tap, so that
        // a moving part can finish before NextPart is read again.
        using var w = new WeaponBench(weapon);
        w.Wait(settle);
        var worked = w.Weapon.GetComponent<IWorkedWeapon>()!;
        var seen = new List<(string, WeaponPartKind)>();
        for (var i = 0; i < steps; i++)
        {
            var part = worked.NextPart!;
            // Recorded before the tap, because the tap changes the state that NextPart is taken
            // from. The name is kept rather than the object, since the bench is disposed when Walk
            // returns.
            seen.Add((part.Name, worked.KindOf(part)));
            w.Tap(part.Name).Wait(pause);
        }
        return seen;
    }

    [Fact]
    public void The_pistol_asks_for_the_magazine_out_four_rounds_the_magazine_in_the_slide_then_the_trigger()
    {
        // Nine steps: magazine out, four rounds, magazine in, slide, and two pulls. The trigger is
        // asked for again after the first shot because rounds remain and the slide need not be
        // worked by hand.
        Assert.Equal(
        [
            (Parts.Magazine, WeaponPartKind.Magazine),
            (Parts.LooseRound, WeaponPartKind.Round), (Parts.LooseRound, WeaponPartKind.Round),
            (Parts.LooseRound, WeaponPartKind.Round), (Parts.LooseRound, WeaponPartKind.Round),
            (Parts.Magazine, WeaponPartKind.Magazine),
            (Parts.Slide, WeaponPartKind.Slide),
            (Parts.Trigger, WeaponPartKind.Trigger), (Parts.Trigger, WeaponPartKind.Trigger),
        ], Walk(1, 9));
    }

    [Fact]
    public void The_rifle_refilled_by_itself_asks_for_the_magazine_in_the_slide_then_the_trigger()
    {
        Assert.Equal([(Parts.Magazine, WeaponPartKind.Magazine), (Parts.Slide, WeaponPartKind.Slide), (Parts.Trigger, WeaponPartKind.Trigger)],
            Walk(5, 3));
    }

    [Fact]
    public void The_break_action_asks_to_open_load_close_and_pull()
    {
        // The same object is asked for twice, first to open and then to close. On this weapon
        // Parts.Magazine is of kind Breech, so the kind cannot be told from the part's name.
        Assert.Equal(
        [
            (Parts.Magazine, WeaponPartKind.Breech), (Parts.LooseRound, WeaponPartKind.Round),
            (Parts.Magazine, WeaponPartKind.Breech), (Parts.Trigger, WeaponPartKind.Trigger),
        ], Walk(10, 4));
    }

    [Fact]
    public void The_filled_revolver_asks_for_the_hammer_then_the_trigger_and_the_empty_one_for_its_rounds()
    {
        // After 1.5 s the revolver has filled itself and asks for the hammer, which is the object
        // named Parts.Slide. The fresh bench below has run a single frame, so its revolver is
        // still empty and asks for rounds.
        Assert.Equal([(Parts.Slide, WeaponPartKind.Hammer), (Parts.Trigger, WeaponPartKind.Trigger)], Walk(8, 2, settle: 1.5, pause: 0.3));

        using var w = new WeaponBench(8);
        var revolver = w.Controller<RevolverController>();
        Assert.Equal(Parts.LooseRound, revolver.NextPart!.Name);
        Assert.Equal(WeaponPartKind.RoundBox, revolver.KindOf(revolver.NextPart));
    }

    [Fact]
    public void The_bow_asks_for_the_arrow_then_the_string()
    {
        Assert.Equal([(Parts.Arrow, WeaponPartKind.Arrow), (Parts.Slide, WeaponPartKind.BowString)], Walk(12, 2, settle: 0.1, pause: 0.3));
    }

    [Fact]
    public void With_automatic_fire_every_gun_goes_straight_to_the_trigger_once_it_can_fire()
    {
        foreach (var weapon in new[] { 8, 10 })
        {
            using var w = new WeaponBench(weapon, auto: true);
            Assert.Equal(Parts.Trigger, w.Weapon.GetComponent<IWorkedWeapon>()!.NextPart!.Name);
        }
        // In automatic fire the bow skips the arrow step and asks for the string at once; its shot
        // comes from Parts.Slide, not from a trigger.
        using var bow = new WeaponBench(12, auto: true);
        Assert.Equal(Parts.Slide, bow.Controller<BowController>().NextPart!.Name);
    }

    [Fact]
    public void Parts_the_player_does_not_work_toward_a_shot_are_of_no_kind()
    {
        using var w = new WeaponBench(5);
        var rifle = w.Controller<LongMagazineFirearmController>();
        Assert.Equal(WeaponPartKind.Lever, rifle.KindOf(w.Run.Get(Parts.SafetyLever)));
        Assert.Equal(WeaponPartKind.Other, rifle.KindOf(w.Run.Get(Parts.Handle)));
        // A kind depends on the controller asked: the lamp is Other to the rifle but Lamp to the
        // LampController further down, which in turn calls the laser Other.
        Assert.Equal(WeaponPartKind.Other, rifle.KindOf(w.Run.Get(Parts.Lamp)));

        var lamp = w.Run.Get<LampController>(Parts.LampKit);
        Assert.Equal(Parts.Lamp, lamp.NextPart!.Name);
        Assert.Equal(WeaponPartKind.Lamp, lamp.KindOf(lamp.NextPart));
        Assert.Equal(WeaponPartKind.Other, lamp.KindOf(w.Run.Get(Parts.Laser)));
    }
}
