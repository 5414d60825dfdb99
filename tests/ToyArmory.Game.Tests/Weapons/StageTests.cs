using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Tests.Shell;
using ToyArmory.Game.Weapons;
using ToyArmory.Runtime;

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
        var weapon = run.Get("1(Clone)");
        Assert.Equal("ToyInst(Clone)", weapon.Transform.Parent!.GameObject.Name);
        run.TapObject("vibrate");
        Assert.True(WeaponState.Vibration);

        foreach (var part in new[] { "magacin", "moon" }) run.TapObject(part);
        run.RunSeconds(1.0);
        run.TapObject("magacin");
        run.TapObject("repetir");
        run.RunSeconds(0.3);
        run.TapObject("okidac");
        run.RunSeconds(0.4);
        Assert.Equal(3, WeaponState.RoundCount);
        Assert.Equal(1, run.Host.CountOf("Vibrate"));
        run.ThrowIfScriptErrors();

        run.StageBack();
        Assert.Null(run.Find("1(Clone)"));
    }

    [Fact]
    public void The_build_switch_shows_and_hides_the_assault_rifles_lamp_and_optics()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(5);
        Assert.NotNull(run.Find("5(Clone)"));
        Assert.Null(run.Find("Lamp"));
        Assert.Null(run.Find("Optika"));
        run.TapObject("build");
        run.Frame();
        Assert.NotNull(run.Find("Lamp"));
        Assert.NotNull(run.Find("Optika"));
        run.TapObject("lamp");
        Assert.True(run.Get<LampController>("Lamp").LightOn);
        run.ThrowIfScriptErrors();
    }

    [Theory]
    [InlineData(1, false)] [InlineData(2, true)] [InlineData(3, false)] [InlineData(4, false)]
    [InlineData(5, true)] [InlineData(6, true)] [InlineData(7, true)] [InlineData(8, false)]
    [InlineData(9, false)] [InlineData(10, false)] [InlineData(11, true)] [InlineData(12, false)]
    public void The_build_switch_shows_something_on_the_weapon_or_is_drawn_as_not_available(int weapon, bool hasAttachment)
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(weapon);
        run.RunSeconds(1.5);
        var root = run.Get(weapon + "(Clone)");
        string Drawn() => string.Join(",", root.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.Sprite != null).Select(r => r.Name));
        var before = Drawn();
        var buttonTints = run.Get("build").GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.Color).ToList();

        run.TapObject("build");
        run.Frame();
        Assert.True(MainController.BuildOn);
        Assert.Equal(hasAttachment, Drawn() != before);
        Assert.All(buttonTints, tint => Assert.Equal(hasAttachment ? Color.White : WeaponStage.Unavailable, tint));
        run.ThrowIfScriptErrors();
    }
}
