using ToyArmory.Game.Shared;
using System.Numerics;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Tests.Shell;

[Collection(ShellSessions.Name)]
public sealed class MenuAndStageTests
{
    [Fact]
    public void ArrowsWrapRoundTheThreeSlides()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.TapObject("LeftObj");
        Assert.Equal(3, MainController.MenuSlide);
        Assert.Equal("slideOut", run.Get<Animator>("MenuSlide3").CurrentState);
        Assert.Null(run.Find("MenuSlide1"));
        run.TapObject("RightObj");
        Assert.Equal(1, MainController.MenuSlide);
        Assert.Equal("slideIn", run.Get<Animator>("MenuSlide1").CurrentState);
        Assert.Null(run.Find("MenuSlide3"));
    }

    [Theory]
    [InlineData(9, false, true)]
    [InlineData(12, true, false)]
    [InlineData(5, true, true)]
    public void HolderChoicePlaysItsStates(int holder, bool zoom, bool titleExit)
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        var menu = run.Get<WeaponMenu>("Menu");
        while (MainController.MenuSlide != (holder - 1) / 4 + 1) run.TapObject("RightObj");
        run.RunSeconds(0.5);
        var holderAnimator = run.Get<Animator>($"HolderObj{holder}");
        run.TapObject($"HolderObj{holder}");
        Assert.Equal(holder, MainController.WeaponNumber);
        Assert.Equal(zoom, holderAnimator.CurrentState == "zoom");
        Assert.Equal(titleExit, menu.TitleAnimator!.CurrentState == "ExitA");
    }

    [Fact]
    public void MenuReopensOnTheSlideLastShown()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(6);
        run.StageBack();
        Assert.Equal(2, MainController.MenuSlide);
        Assert.NotNull(run.Find("HolderObj6"));
        Assert.Null(run.Find("HolderObj1"));
    }

    [Fact]
    public void MenuButtonsTintWhilePressedAndCallTheHost()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.Host.ClearCalls();
        var rate = run.Get<SpriteRenderer>("RateObj");
        var camera = run.Engine.MainCamera!;
        var p = camera.WorldToScreenPoint(rate.Transform.Position);
        run.Press(new Vector2(p.X, p.Y));
        Assert.NotEqual(Color.White, rate.Color);
        run.Release(new Vector2(p.X, p.Y));
        Assert.Equal(Color.White, rate.Color);
        run.TapObject("ShareObj");
        run.TapObject("MoreObj");
        Assert.Equal(new (string, string?)[] { ("Rate", ""), ("Share", ""), ("More", "") }, run.Host.Calls);
    }

    [Theory]
    [InlineData(1600, 1032, true)]   // 1.5504
    [InlineData(1550, 1000, true)]   // exactly 1.55
    [InlineData(1549, 1000, false)]
    [InlineData(1440, 1080, false)]
    public void StageScalesTheWeaponByTheAspect(int width, int height, bool wide)
    {
        using var run = ShellSession.AtSplash(width: width, height: height, extraSetup: e =>
        {
            for (var n = 1; n <= 12; n++)
                if (!e.Templates.Contains($"{n}")) e.Templates.Register($"{n}", en => new GameObject(en, "Weapon"));
        });
        run.ToMenu();
        foreach (var n in new[] { 5, 10 })
        {
            run.ToStage(n);
            var (wideScale, narrowScale) = WeaponStage.ScaleTable[n];
            var expected = wide ? wideScale : narrowScale;
            var scale = run.Get($"{n}(Clone)").Transform.LocalScale;
            Assert.Equal(new Vector3(expected, 1f), scale);
            run.StageBack();
        }
    }

    [Fact]
    public void ScaleTableHoldsTheTwelveWeapons()
    {
        Assert.Equal((new Vector2(0.9f, 0.9f), new Vector2(0.63f, 0.63f)), WeaponStage.ScaleTable[5]);
        Assert.Equal((new Vector2(1f, 1f), new Vector2(0.82f, 0.83f)), WeaponStage.ScaleTable[10]);
        Assert.Equal((new Vector2(1f, 1f), new Vector2(0.63f, 0.64f)), WeaponStage.ScaleTable[11]);
        Assert.Equal(Enumerable.Range(1, 12), WeaponStage.ScaleTable.Keys.Order());
    }

    [Theory]
    [InlineData(7, "7")]
    [InlineData(1, "1")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    public void CounterShowsOnlyPositiveCounts(int count, string shown)
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        WeaponState.RoundCount = count;
        run.Frame();
        Assert.Equal(shown, run.Get<WorldLabel>("text").Text);
        // The plate and its bullet icon show with a number only.
        Assert.Equal((shown != "", shown != ""), (run.Get<SpriteRenderer>("CounterPlate").Enabled, run.Get<SpriteRenderer>("CounterIcon").Enabled));
    }

    [Fact]
    public void TheBowsStageShowsNoCounterPlate()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(12);
        run.Frames(3);
        Assert.Equal(-5, WeaponState.RoundCount);
        Assert.False(run.Get<SpriteRenderer>("CounterPlate").Enabled);
        Assert.False(run.Get<SpriteRenderer>("CounterIcon").Enabled);
    }

    [Fact]
    public void SwitchesToggleAndTheirLampsFollow()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        run.TapObject("vibrate");
        run.TapObject("auto");
        Assert.True(WeaponState.Vibration && WeaponState.AutoFire);
        Assert.True(run.Get<SpriteRenderer>("vibrate").Enabled && run.Get<SpriteRenderer>("auto").Enabled);
        Assert.Equal(1.2f, run.Get<AudioSource>("ToyInst(Clone)").Pitch);
        run.TapObject("vibrate");
        Assert.False(WeaponState.Vibration);
        Assert.False(run.Get<SpriteRenderer>("vibrate").Enabled);
    }

    [Fact]
    public void BuildShowsAndHidesTheOpticsAloneWithoutALamp()
    {
        using var run = ShellSession.AtSplash(extraSetup: e => e.Templates.Register("4", en =>
        {
            var weapon = new GameObject(en, "Weapon");
            new GameObject(en, "Optika", weapon.Transform);
            return weapon;
        }));
        run.ToMenu();
        run.ToStage(4);
        Assert.Contains("to", run.LogTexts);
        Assert.Null(run.Find("Optika"));
        run.TapObject("build");
        Assert.True(MainController.BuildOn);
        Assert.NotNull(run.Find("Optika"));
        Assert.True(run.Get<SpriteRenderer>("build").Enabled);
        run.TapObject("build");
        Assert.Null(run.Find("Optika"));
    }

    [Fact]
    public void TwoStagesNeverCoexist()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        var stages = 0;
        run.ToStage(1);
        run.TapObject("back");
        run.Frame();
        run.TapObject("HolderObj2");
        for (var i = 0; i < 60; i++)
        {
            run.Frame();
            stages = Math.Max(stages, run.Engine.Objects.FindObjectsOfType<WeaponStage>().Count);
        }
        Assert.Equal(1, stages);
    }
}
