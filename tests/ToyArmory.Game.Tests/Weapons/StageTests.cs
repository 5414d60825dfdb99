/*
 * Runs weapons on the full game stage instead of the bare bench: each test starts at the splash,
 * goes through the menu to the stage of a numbered weapon, then taps objects by name and lets time
 * run. The vibrate and build buttons set static switches (WeaponState.Vibration and
 * MainController.BuildOn) shared by the whole process, so these tests must not run beside others
 * that use them.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Tests.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Tests.Weapons;

/// <summary>Weapons on the real weapon stage, reached through the splash and the menu.</summary>
[Collection(WeaponRuns.Name)]
public sealed class StageTests
{
    [Fact]
    public void The_pocket_pistol_on_the_stage_loads_fires_and_vibrates_through_the_stage_switch()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        var weapon = run.Get(Templates.Weapon(1) + "(Clone)");
        Assert.Equal("ToyInst(Clone)", weapon.Transform.Parent!.GameObject.Name);
        run.TapObject("vibrate");
        Assert.True(WeaponState.Vibration);

        foreach (var part in new[] { Parts.Magazine, Parts.Clip }) run.TapObject(part);
        run.RunSeconds(1.0);
        run.TapObject(Parts.Magazine);
        run.TapObject(Parts.Slide);
        run.RunSeconds(0.3);
        run.TapObject(Parts.Trigger);
        run.RunSeconds(0.4);
        // Three rounds left after one shot means the clip tap loaded four.
        Assert.Equal(3, WeaponState.RoundCount);
        Assert.Equal(1, run.Host.CountOf(HostMethods.Vibrate));
        run.ThrowIfScriptErrors();

        run.StageBack();
        Assert.Null(run.Find(Templates.Weapon(1) + "(Clone)"));
    }

    [Fact]
    public void The_build_switch_shows_and_hides_the_assault_rifles_lamp_and_optics()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(5);
        Assert.NotNull(run.Find(Templates.Weapon(5) + "(Clone)"));
        Assert.Null(run.Find(Parts.LampKit));
        Assert.Null(run.Find(Parts.Scope));
        run.TapObject("build");
        run.Frame();
        Assert.NotNull(run.Find(Parts.LampKit));
        Assert.NotNull(run.Find(Parts.Scope));
        run.TapObject(Parts.Lamp);
        Assert.True(run.Get<LampController>(Parts.LampKit).LightOn);
        run.ThrowIfScriptErrors();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    public void The_build_switch_shows_something_on_the_weapon_or_is_drawn_as_not_available(int weapon, bool hasAttachment)
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(weapon);
        // A sprite that appeared by itself between the two snapshots would pass for an attachment,
        // so time runs before the first one is taken.
        run.RunSeconds(1.5);
        var root = run.Get(Templates.Weapon(weapon) + "(Clone)");
        // Drawn is evaluated anew at each call and joins the names of enabled renderers that hold
        // a sprite, so any part shown or hidden by the switch changes the text.
        string Drawn() => string.Join(",", root.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.Sprite != null).Select(r => r.Name));
        var before = Drawn();
        // ToList reads the colours now, before the tap, so the last check is about how the button
        // looked while build was still off.
        var buttonTints = run.Get("build").GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.Color).ToList();

        run.TapObject("build");
        run.Frame();
        Assert.True(MainController.BuildOn);
        // BuildOn turns true for all twelve weapons, but the drawn text changes just for 2, 5, 6,
        // 7 and 11.
        Assert.Equal(hasAttachment, Drawn() != before);
        Assert.All(buttonTints, tint => Assert.Equal(hasAttachment ? Color.White : WeaponStage.Unavailable, tint));
        run.ThrowIfScriptErrors();
    }
}
