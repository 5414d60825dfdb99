using ToyArmory.Game.Shared;
using ToyArmory.Game.MiniGames.Hub;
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
        Assert.False(WeaponState.Flash || WeaponState.Vibration || WeaponState.AutoFire || MainController.BuildOn);
        Assert.True(run.Get("Splash").ActiveInHierarchy);
        Assert.Null(run.Find("Menu"));
        Assert.Equal(ScreenOrientation.LandscapeLeft, run.Engine.Screen.Orientation);
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void SplashToMenuToStageAndBackStepsTheLevels()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        Assert.Null(run.Find("Splash"));
        run.Host.ClearCalls();
        run.TapObject("HolderObj2");
        run.RunSeconds(0.3);
        Assert.Equal(2, MainController.MenuLevel);
        Assert.Equal(2, MainController.WeaponNumber);
        Assert.Null(run.Find("Menu"));
        Assert.Null(run.Find("ToyInst(Clone)"));
        Assert.True(run.Host.WasCalled("ShowInterstitial"));
        run.RunSeconds(0.2);
        Assert.Equal("_TheGame", run.Get("ToyInst(Clone)").Transform.Parent!.GameObject.Name);
        run.StageBack();
        Assert.Equal(1, MainController.MenuLevel);
        Assert.Null(run.Find("ToyInst(Clone)"));
        Assert.NotNull(run.Find("Menu"));
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void SplashAsksForTheMenuOneSecondAfterTheRelease()
    {
        using var run = ShellSession.AtSplash();
        run.TapObject("Splash");
        run.RunSeconds(0.9);
        Assert.Equal(0, MainController.MenuLevel);
        Assert.Equal("splashExit", run.Get<Animator>("Splash").CurrentState);
        run.RunSeconds(0.2);
        Assert.Equal(1, MainController.MenuLevel);
    }

    [Fact]
    public void SplashButtonsCallTheHostAndDoNotLeaveTheSplash()
    {
        using var run = ShellSession.AtSplash();
        run.TapObject("Splash");
        run.Host.ClearCalls();
        foreach (var button in new[] { "ShareObj", "RateObj", "MoreObj" }) run.TapObject(button);
        Assert.Equal(new (string, string?)[] { ("Share", ""), ("Rate", ""), ("More", "") }, run.Host.Calls);
        run.RunSeconds(1);
        Assert.Equal(1, MainController.MenuLevel);
    }

    [Fact]
    public void BackKeyClosesPanelsBeforeStepping()
    {
        using var run = ShellSession.AtSplash();
        var game = run.Get<MainController>("_TheGame");
        run.TapObject("MiniGamesButton");
        game.MoreGames2!.SetActive(true);
        run.Back();
        Assert.Null(run.Find("MoreGames2"));
        Assert.NotNull(run.Find("MiniGames2"));
        run.Host.ClearCalls();
        run.Back();
        Assert.Null(run.Find("MiniGames2"));
        Assert.True(run.Host.WasCalled("ShowBanner", "UP"));
        Assert.False(run.Host.WasCalled("ShowExitPanel"));
        run.Back();
        Assert.True(run.Host.WasCalled("ShowExitPanel"));
        Assert.Equal(0, MainController.MenuLevel);
    }

    [Fact]
    public void BackKeyStepsDownFromTheStage()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        run.Back();
        run.RunSeconds(0.5);
        Assert.Equal(1, MainController.MenuLevel);
        Assert.Null(run.Find("ToyInst(Clone)"));
        run.Back();
        run.RunSeconds(0.3);
        Assert.Equal(0, MainController.MenuLevel);
        Assert.True(run.Get("Splash").ActiveInHierarchy);
    }

    [Fact]
    public void SplashLevelStillLeadsToTheMenuAfterItsFirstExit()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.TapObject("back");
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
        for (var i = 0; i < 3; i++)
        {
            run.ToStage(1);
            run.StageBack();
        }
        Assert.False(run.Host.WasCalled("RateOnBack"));
        run.ToStage(1);
        run.StageBack();
        Assert.Equal(1, run.Host.CountOf("RateOnBack"));
        Assert.True(run.Host.WasCalled("FlurryCall", "RateOnBack"));
        Assert.Contains("Rate on back", run.LogTexts);

        // A reloaded start scene counts afresh, but the run has asked already.
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(1.2);
        for (var i = 0; i < 5; i++)
        {
            run.ToStage(1);
            run.StageBack();
        }
        Assert.Equal(1, run.Host.CountOf("RateOnBack"));
    }

    [Fact]
    public void ReturnFromAMiniGameReopensThePanelOfTheLevel()
    {
        using var run = ShellSession.AtSplash();
        run.Engine.Settings.SetInt("upaliMGames", 1);
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(0.9);
        Assert.Null(run.Find("MiniGames2"));
        run.RunSeconds(0.3);
        Assert.NotNull(run.Find("MiniGames2"));
        Assert.Equal(0, ArcadeState.ReopenMiniGames);

        run.Get<MainController>("_TheGame").ClearMiniGamesReopen();
        Assert.Equal(0, run.Engine.Settings.GetInt("upaliMGames", -1));
    }

    [Fact]
    public void ReturnFromAMiniGameAtTheStageOpensNoPanel()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        run.Engine.Settings.SetInt("upaliMGames", 1);
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(1.5);
        Assert.NotNull(run.Find("ToyInst(Clone)"));
        Assert.Null(run.Find("MiniGames1"));
        Assert.Null(run.Find("MiniGames2"));
    }

    [Fact]
    public void MiniGamesButtonsOpenTheirPanels()
    {
        using var run = ShellSession.AtSplash();
        run.TapObject("MiniGamesButton");
        Assert.NotNull(run.Find("MiniGames2"));
        // The hub covers the panel with its own close button; the panel's frame stays hidden behind it.
        Assert.Null(run.Find("MiniGames2/Body"));
        run.TapButton("HubCloseButton");
        Assert.Null(run.Find("MiniGames2"));
        run.ToMenu();
        run.TapObject("MiniGamesButton");
        Assert.NotNull(run.Find("MiniGames1"));
        // The panel's shade stands between the player and the menu behind it.
        run.Host.ClearCalls();
        run.Tap(new System.Numerics.Vector2(100, 100));
        Assert.Equal(1, MainController.MenuLevel);
    }

    [Fact]
    public void EditorModeSkipsEveryHostCallAndKeepsTheScreenShape()
    {
        using var run = ShellSession.AtSplash(editor: true, width: 1080, height: 1920);
        Assert.True(run.Engine.Screen.IsPortrait);
        run.ToMenu();
        run.TapObject("ShareObj");
        run.ToStage(1);
        run.TapObject("flash");
        run.StageBack();
        Assert.Empty(run.Host.Calls);
        Assert.False(MainController.HasCameraPermission);
    }
}
