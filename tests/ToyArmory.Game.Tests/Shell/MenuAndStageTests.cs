/*
 * Checks the weapon menu's slides, holders and buttons, and the weapon stage's scaling, round
 * counter and switches. Tests reach a screen through the ShellSession steps, then read animator
 * states, renderers and the static fields of MainController and WeaponState. Twelve holders sit
 * four to a slide, so holder n is on slide (n - 1) / 4 + 1 in whole-number division. Where the
 * stage needs a weapon of a known build, the test registers a bare template through extraSetup
 * before the run starts.
 */
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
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
        // Left from slide 1 wraps to 3, and right from 3 wraps back to 1. The state belongs to the
        // arrow, not to the slide's coming or going: the slide brought in by the left arrow plays
        // SlideOut, the one brought in by the right arrow SlideIn.
        run.TapObject(ShellNames.Menu.LeftArrow);
        Assert.Equal(3, MainController.MenuSlide);
        Assert.Equal(ShellNames.Animations.SlideOut, run.Get<Animator>(ShellNames.Menu.Slide(3)).CurrentState);
        Assert.Null(run.Find(ShellNames.Menu.Slide(1)));
        run.TapObject(ShellNames.Menu.RightArrow);
        Assert.Equal(1, MainController.MenuSlide);
        Assert.Equal(ShellNames.Animations.SlideIn, run.Get<Animator>(ShellNames.Menu.Slide(1)).CurrentState);
        Assert.Null(run.Find(ShellNames.Menu.Slide(3)));
    }

    /// <summary>
    /// The holder's zoom and the title's exit are chosen separately: 9 has only the title's exit,
    /// 12 only the zoom and 5 both. By the slide rule 9 and 12 are on slide 3, as 8 / 4 + 1 and 11
    /// / 4 + 1 both give 3, and 5 is on slide 2.
    /// </summary>
    [Theory]
    [InlineData(9, false, true)]
    [InlineData(12, true, false)]
    [InlineData(5, true, true)]
    public void HolderChoicePlaysItsStates(int holder, bool zoom, bool titleExit)
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        // Fetched before the holder is tapped, because that tap makes the menu go away.
        var menu = run.Get<WeaponMenu>(ShellNames.Menu.Root);
        while (MainController.MenuSlide != (holder - 1) / 4 + 1) run.TapObject(ShellNames.Menu.RightArrow);
        run.RunSeconds(0.5);
        var holderAnimator = run.Get<Animator>(ShellNames.Menu.Holder(holder));
        run.TapObject(ShellNames.Menu.Holder(holder));
        Assert.Equal(holder, MainController.WeaponNumber);
        Assert.Equal(zoom, holderAnimator.CurrentState == ShellNames.Animations.HolderZoom);
        Assert.Equal(titleExit, menu.TitleAnimator!.CurrentState == ShellNames.Animations.TitleExit);
    }

    [Fact]
    public void MenuReopensOnTheSlideLastShown()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        // Holder 6 lies on slide 5 / 4 + 1 = 2, so ToStage pages right once and the menu must
        // reopen there and not on slide 1.
        run.ToStage(6);
        run.StageBack();
        Assert.Equal(2, MainController.MenuSlide);
        Assert.NotNull(run.Find(ShellNames.Menu.Holder(6)));
        Assert.Null(run.Find(ShellNames.Menu.Holder(1)));
    }

    [Fact]
    public void MenuButtonsTintWhilePressedAndCallTheHost()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.Host.ClearCalls();
        var rate = run.Get<SpriteRenderer>(ShellNames.Buttons.Rate);
        var camera = run.Engine.MainCamera!;
        var p = camera.WorldToScreenPoint(rate.Transform.Position);
        // Press and release are sent apart, instead of through TapObject, so that the tint can be
        // read while the button is held. The pair still counts as a tap, which is why Rate heads
        // the list of calls below.
        run.Press(new Vector2(p.X, p.Y));
        Assert.NotEqual(Color.White, rate.Color);
        run.Release(new Vector2(p.X, p.Y));
        Assert.Equal(Color.White, rate.Color);
        run.TapObject(ShellNames.Buttons.Share);
        run.TapObject(ShellNames.Buttons.MoreGames);
        Assert.Equal(new (string, string?)[] { (HostMethods.Rate, ""), (HostMethods.Share, ""), (HostMethods.More, "") }, run.Host.Calls);
    }

    /// <summary>
    /// The limit of 1.55 is inclusive: 1550 by 1000 takes the wide scale and 1549 by 1000, at
    /// 1.549, the narrow one.
    /// </summary>
    [Theory]
    [InlineData(1600, 1032, true)]   // 1.5504
    [InlineData(1550, 1000, true)]   // exactly 1.55
    [InlineData(1549, 1000, false)]
    [InlineData(1440, 1080, false)]
    public void StageScalesTheWeaponByTheAspect(int width, int height, bool wide)
    {
        using var run = ShellSession.AtSplash(width: width, height: height, extraSetup: e =>
        {
            // Fills in an empty object for each weapon number without a template, so any stage can
            // be opened; templates already there are left alone.
            for (var n = 1; n <= 12; n++)
                if (!e.Templates.Contains(ShellNames.Templates.Weapon(n))) e.Templates.Register(ShellNames.Templates.Weapon(n), en => new GameObject(en, "Weapon"));
        });
        run.ToMenu();
        foreach (var n in new[] { 5, 10 })
        {
            run.ToStage(n);
            // Both columns come from the table itself, so this test proves which column is chosen
            // and not that its numbers are right.
            var (wideScale, narrowScale) = WeaponStage.ScaleTable[n];
            var expected = wide ? wideScale : narrowScale;
            var scale = run.Get(ShellNames.Templates.WeaponClone(n)).Transform.LocalScale;
            Assert.Equal(new Vector3(expected, 1f), scale);
            run.StageBack();
        }
    }

    [Fact]
    public void ScaleTableHoldsTheTwelveWeapons()
    {
        // Spelled out as literals because the scaling test reads its expectations from the same
        // table and would follow a changed number without complaint.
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
        // Written straight into the shared field; the stage picks it up on the next frame, hence
        // the single Frame before reading the label.
        WeaponState.RoundCount = count;
        run.Frame();
        Assert.Equal(shown, run.Get<WorldLabel>(ShellNames.Stage.CountLabel).Text);
        // The plate and its bullet icon show with a number only.
        Assert.Equal((shown != "", shown != ""), (run.Get<SpriteRenderer>(ShellNames.Stage.CounterPlate).Enabled, run.Get<SpriteRenderer>(ShellNames.Stage.CounterIcon).Enabled));
    }

    [Fact]
    public void TheBowsStageShowsNoCounterPlate()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(12);
        run.Frames(3);
        // Here the weapon sets the count itself. The negative value is what keeps the plate and
        // icon hidden, as in the -5 case of the counter test.
        Assert.Equal(-5, WeaponState.RoundCount);
        Assert.False(run.Get<SpriteRenderer>(ShellNames.Stage.CounterPlate).Enabled);
        Assert.False(run.Get<SpriteRenderer>(ShellNames.Stage.CounterIcon).Enabled);
    }

    [Fact]
    public void SwitchesToggleAndTheirLampsFollow()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        run.TapObject(ShellNames.Stage.Vibration);
        run.TapObject(ShellNames.Stage.AutoFire);
        Assert.True(WeaponState.Vibration && WeaponState.AutoFire);
        // The lamp is the sprite renderer on the switch object itself, so the object can still be
        // found and tapped while its lamp is off.
        Assert.True(run.Get<SpriteRenderer>(ShellNames.Stage.Vibration).Enabled && run.Get<SpriteRenderer>(ShellNames.Stage.AutoFire).Enabled);
        Assert.Equal(1.2f, run.Get<AudioSource>(ShellNames.Templates.WeaponStageClone).Pitch);
        run.TapObject(ShellNames.Stage.Vibration);
        Assert.False(WeaponState.Vibration);
        Assert.False(run.Get<SpriteRenderer>(ShellNames.Stage.Vibration).Enabled);
    }

    [Fact]
    public void BuildShowsAndHidesTheOpticsAloneWithoutALamp()
    {
        using var run = ShellSession.AtSplash(extraSetup: e => e.Templates.Register(ShellNames.Templates.Weapon(4), en =>
        {
            var weapon = new GameObject(en, "Weapon");
            // The weapon gets this one child and nothing else. The stage has to hide it on
            // opening, log that the lamp is missing, and let the build switch show and hide it all
            // the same.
            new GameObject(en, "Optika", weapon.Transform);
            return weapon;
        }));
        run.ToMenu();
        run.ToStage(4);
        Assert.Contains(ShellNames.Logs.OpticsWithoutLamp, run.LogTexts);
        Assert.Null(run.Find("Optika"));
        run.TapObject(ShellNames.Stage.Build);
        Assert.True(MainController.BuildOn);
        Assert.NotNull(run.Find("Optika"));
        Assert.True(run.Get<SpriteRenderer>(ShellNames.Stage.Build).Enabled);
        run.TapObject(ShellNames.Stage.Build);
        Assert.Null(run.Find("Optika"));
    }

    [Fact]
    public void TwoStagesNeverCoexist()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        var stages = 0;
        run.ToStage(1);
        run.TapObject(ShellNames.Buttons.Back);
        // Only one frame passes between going back and choosing again, without the settling time
        // of StageBack, so the old stage's end and the new one's start come as close together as a
        // player could bring them.
        run.Frame();
        run.TapObject(ShellNames.Menu.Holder(2));
        for (var i = 0; i < 60; i++)
        {
            run.Frame();
            // Keeps the highest count seen over 60 frames. Equality with 1 fails if two stages
            // share a frame, and also if no stage is ever seen.
            stages = Math.Max(stages, run.Engine.Objects.FindObjectsOfType<WeaponStage>().Count);
        }
        Assert.Equal(1, stages);
    }
}
