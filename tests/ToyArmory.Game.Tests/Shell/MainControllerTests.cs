/*
 * Drives the shell from splash to menu to weapon stage in a headless run and checks the static
 * state, the object tree and the recorded host calls it leaves behind. Each test opens its own run
 * with ShellSession.AtSplash, 1.2 s after the start, and moves it with ToMenu, ToStage and
 * StageBack. MainController.MenuLevel reads 0 at the splash, 1 at the menu and 2 at the stage; as
 * a static field it outlasts a scene reload inside a run. Host calls pile up over a run, so a test
 * clears them just before the step it wants to judge.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Tests.Arcade;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Tests.Shell;

[Collection(ShellSessions.Name)]
public sealed class MainControllerTests
{
    [Fact]
    public void NewRunStartsAtTheSplashWithSwitchesOff()
    {
        using var run = ShellSession.AtSplash();
        Assert.Equal(0, MainController.MenuLevel);
        Assert.Equal(1, MainController.MenuSlide);
        // The four switches are joined with or, so a single one left on fails the check.
        Assert.False(WeaponState.Flash || WeaponState.Vibration || WeaponState.AutoFire || MainController.BuildOn);
        Assert.True(run.Get(ShellNames.Splash.Root).ActiveInHierarchy);
        Assert.Null(run.Find(ShellNames.Menu.Root));
        Assert.Equal(ScreenOrientation.LandscapeLeft, run.Engine.Screen.Orientation);
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void SplashToMenuToStageAndBackStepsTheLevels()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        Assert.Null(run.Find(ShellNames.Splash.Root));
        // Cleared here so that the interstitial found below can only come from choosing the
        // holder.
        run.Host.ClearCalls();
        run.TapObject(ShellNames.Menu.Holder(2));
        // The wait is split to look into the gap between the two screens. After 0.3 s the level is
        // already 2 and the menu is gone, but the stage does not exist yet; 0.2 s later it does.
        run.RunSeconds(0.3);
        Assert.Equal(2, MainController.MenuLevel);
        Assert.Equal(2, MainController.WeaponNumber);
        Assert.Null(run.Find(ShellNames.Menu.Root));
        Assert.Null(run.Find(ShellNames.Templates.WeaponStageClone));
        Assert.True(run.Host.WasCalled(HostMethods.ShowInterstitial));
        run.RunSeconds(0.2);
        Assert.Equal(HostCallbacks.MainControllerObject, run.Get(ShellNames.Templates.WeaponStageClone).Transform.Parent!.GameObject.Name);
        run.StageBack();
        Assert.Equal(1, MainController.MenuLevel);
        Assert.Null(run.Find(ShellNames.Templates.WeaponStageClone));
        Assert.NotNull(run.Find(ShellNames.Menu.Root));
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void SplashAsksForTheMenuOneSecondAfterTheRelease()
    {
        using var run = ShellSession.AtSplash();
        run.TapObject(ShellNames.Splash.Root);
        // 0.9 s and then 0.2 s more straddle the one-second mark: the level is still 0 while the
        // exit animation plays, and 1 at 1.1 s.
        run.RunSeconds(0.9);
        Assert.Equal(0, MainController.MenuLevel);
        Assert.Equal(ShellNames.Animations.SplashExit, run.Get<Animator>(ShellNames.Splash.Root).CurrentState);
        run.RunSeconds(0.2);
        Assert.Equal(1, MainController.MenuLevel);
    }

    [Fact]
    public void SplashButtonsCallTheHostAndDoNotLeaveTheSplash()
    {
        using var run = ShellSession.AtSplash();
        // This tap starts the one-second exit. The three buttons are tapped while it runs, and the
        // level still reaches 1 afterwards.
        run.TapObject(ShellNames.Splash.Root);
        run.Host.ClearCalls();
        foreach (var button in new[] { ShellNames.Buttons.Share, ShellNames.Buttons.Rate, ShellNames.Buttons.MoreGames }) run.TapObject(button);
        // The whole list is compared, so an extra call, a changed order or an argument other than
        // the empty string fails.
        Assert.Equal(new (string, string?)[] { (HostMethods.Share, ""), (HostMethods.Rate, ""), (HostMethods.More, "") }, run.Host.Calls);
        run.RunSeconds(1);
        Assert.Equal(1, MainController.MenuLevel);
    }

    [Fact]
    public void BackKeyClosesPanelsBeforeStepping()
    {
        using var run = ShellSession.AtSplash();
        var game = run.Get<MainController>(HostCallbacks.MainControllerObject);
        run.TapObject(ShellNames.Buttons.MiniGames);
        // Opened directly on top of the mini-games panel, so that two panels are open at once.
        // Back then has to close this one first and leave the other standing.
        game.MoreGames2!.SetActive(true);
        run.Back();
        Assert.Null(run.Find(ShellNames.Start.SplashMoreGames));
        Assert.NotNull(run.Find(ShellNames.Start.SplashMiniGames));
        run.Host.ClearCalls();
        run.Back();
        Assert.Null(run.Find(ShellNames.Start.SplashMiniGames));
        // Closing the last panel brings back the banner at the top. The exit panel is asked for
        // only by the next press, when nothing is left to close.
        Assert.True(run.Host.WasCalled(HostMethods.ShowBanner, HostArguments.BannerAtTop));
        Assert.False(run.Host.WasCalled(HostMethods.ShowExitPanel));
        run.Back();
        Assert.True(run.Host.WasCalled(HostMethods.ShowExitPanel));
        Assert.Equal(0, MainController.MenuLevel);
    }

    [Fact]
    public void BackKeyStepsDownFromTheStage()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        // This goes through the back key rather than the button that StageBack taps; both have to
        // step down one level at a time, 2 to 1 and then 1 to 0.
        run.Back();
        run.RunSeconds(0.5);
        Assert.Equal(1, MainController.MenuLevel);
        Assert.Null(run.Find(ShellNames.Templates.WeaponStageClone));
        run.Back();
        run.RunSeconds(0.3);
        Assert.Equal(0, MainController.MenuLevel);
        Assert.True(run.Get(ShellNames.Splash.Root).ActiveInHierarchy);
    }

    [Fact]
    public void SplashLevelStillLeadsToTheMenuAfterItsFirstExit()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        // Returns from the menu to the splash, so the second ToMenu has to find a splash that can
        // be tapped and left again.
        run.TapObject(ShellNames.Buttons.Back);
        run.RunSeconds(0.5);
        run.ToMenu();
        Assert.Equal(1, MainController.MenuLevel);
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void RateOnBackAsksOncePerRunAfterFourStages()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        // Three returns from the stage must stay silent; the fourth, after the loop, asks.
        for (var i = 0; i < 3; i++)
        {
            run.ToStage(1);
            run.StageBack();
        }
        Assert.False(run.Host.WasCalled(HostMethods.RateOnBack));
        run.ToStage(1);
        run.StageBack();
        Assert.Equal(1, run.Host.CountOf(HostMethods.RateOnBack));
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsCall, AnalyticsEvents.RateOnBack));
        Assert.Contains(ShellNames.Logs.RateOnBack, run.LogTexts);

        // A reloaded start scene counts afresh, but the run has asked already.
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(1.2);
        // ToStage works without ToMenu because the level was 1 at the reload. Five returns pass
        // the threshold of four, so an unchanged count of 1 shows that the run remembers having
        // asked.
        for (var i = 0; i < 5; i++)
        {
            run.ToStage(1);
            run.StageBack();
        }
        Assert.Equal(1, run.Host.CountOf(HostMethods.RateOnBack));
    }

    [Fact]
    public void ReturnFromAMiniGameReopensThePanelOfTheLevel()
    {
        using var run = ShellSession.AtSplash();
        // Stores the request and reloads the start scene, which reads it. The panel must be
        // missing at 0.9 s and open at 1.2 s.
        run.Engine.Settings.Set(SharedSettings.ReopenMiniGames, 1);
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(0.9);
        Assert.Null(run.Find(ShellNames.Start.SplashMiniGames));
        run.RunSeconds(0.3);
        Assert.NotNull(run.Find(ShellNames.Start.SplashMiniGames));
        Assert.Equal(0, ArcadeState.ReopenMiniGames);

        run.Get<MainController>(HostCallbacks.MainControllerObject).ClearMiniGamesReopen();
        // The fallback of -1 tells a stored 0 from a missing key: the call has to write 0, and
        // removing the setting would fail here.
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.ReopenMiniGames, -1));
    }

    [Fact]
    public void ReturnFromAMiniGameAtTheStageOpensNoPanel()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        // The level is 2 when the scene reloads, so the stage comes back and the stored request
        // opens neither the menu's panel nor the splash's.
        run.Engine.Settings.Set(SharedSettings.ReopenMiniGames, 1);
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(1.5);
        Assert.NotNull(run.Find(ShellNames.Templates.WeaponStageClone));
        Assert.Null(run.Find(ShellNames.Start.MenuMiniGames));
        Assert.Null(run.Find(ShellNames.Start.SplashMiniGames));
    }

    [Fact]
    public void MiniGamesButtonsOpenTheirPanels()
    {
        using var run = ShellSession.AtSplash();
        run.TapObject(ShellNames.Buttons.MiniGames);
        Assert.NotNull(run.Find(ShellNames.Start.SplashMiniGames));
        // The hub covers the panel with its own close button; the panel's frame stays hidden behind it.
        Assert.Null(run.Find($"{ShellNames.Start.SplashMiniGames}/{ShellNames.Panels.Body}"));
        run.TapButton("HubCloseButton");
        Assert.Null(run.Find(ShellNames.Start.SplashMiniGames));
        run.ToMenu();
        run.TapObject(ShellNames.Buttons.MiniGames);
        Assert.NotNull(run.Find(ShellNames.Start.MenuMiniGames));
        // The panel's shade stands between the player and the menu behind it.
        run.Host.ClearCalls();
        run.Tap(new System.Numerics.Vector2(100, 100));
        Assert.Equal(1, MainController.MenuLevel);
    }

    [Fact]
    public void EditorModeSkipsEveryHostCallAndKeepsTheScreenShape()
    {
        // A portrait size makes the kept shape visible, since an ordinary run is turned to
        // LandscapeLeft.
        using var run = ShellSession.AtSplash(editor: true, width: 1080, height: 1920);
        Assert.True(run.Engine.Screen.IsPortrait);
        run.ToMenu();
        run.TapObject(ShellNames.Buttons.Share);
        run.ToStage(1);
        run.TapObject(ShellNames.Stage.Flash);
        run.StageBack();
        // Nothing was cleared in this run, so the empty list also covers the start-up, the share
        // button and the flash switch.
        Assert.Empty(run.Host.Calls);
        Assert.False(MainController.HasCameraPermission);
    }
}
