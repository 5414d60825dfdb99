using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
namespace ToyArmory.Game.Tests.Shell;

[Collection(ShellSessions.Name)]
public sealed class FlashPermissionTests
{
    [Theory]
    [InlineData(false, 1, false, 0)]
    [InlineData(true, 0, false, 0)]
    [InlineData(true, 1, true, 1)]
    public void StartUpCheckFollowsThePermissionAndTheStoredWish(bool permission, int stored, bool flashOn, int storedAfter)
    {
        using var first = GameRun.Start(scene: null);
        first.Engine.Settings.SetInt("FlashUkljucen", stored);
        first.Engine.Settings.Save();
        using var run = first.NextRun();
        run.Host.Answer("HasCameraaPremission", permission);
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(0.9);
        Assert.False(run.Host.WasCalled("HasCameraaPremission"));
        run.RunSeconds(0.3);
        Assert.True(run.Host.WasCalled("HasCameraaPremission"));
        Assert.Equal(flashOn, WeaponState.Flash);
        Assert.Equal(permission, MainController.HasCameraPermission);
        Assert.Equal(storedAfter, run.Engine.Settings.GetInt("FlashUkljucen", -1));
    }

    [Fact]
    public void FlashTapWithoutPermissionAsksTheHostAndLightsOnlyOnTrue()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        run.TapObject("flash");
        Assert.True(run.Host.WasCalled("RequestCameraPremission"));
        Assert.False(WeaponState.Flash);
        Assert.False(run.Get<Runtime.SpriteRenderer>("flash").Enabled);

        run.Callback("_TheGame", "GivePremissionToCameraFromAS", "False");
        Assert.False(WeaponState.Flash);
        run.Callback("_TheGame", "GivePremissionToCameraFromAS", "True");
        run.Frame();
        Assert.True(WeaponState.Flash);
        Assert.True(run.Get<Runtime.SpriteRenderer>("flash").Enabled);
        Assert.Equal(1, run.Engine.Settings.GetInt("FlashUkljucen", 0));

        // Allowed now: the button toggles the flash and the stored wish.
        run.TapObject("flash");
        run.Frame();
        Assert.False(WeaponState.Flash);
        Assert.Equal(0, run.Engine.Settings.GetInt("FlashUkljucen", -1));
        run.TapObject("flash");
        Assert.True(WeaponState.Flash);
        Assert.Equal(1, run.Engine.Settings.GetInt("FlashUkljucen", -1));
    }

    [Fact]
    public void CallbackFalseKeepsTheFlashAndItsKey()
    {
        using var run = ShellSession.AtSplash();
        run.Callback("_TheGame", "GivePremissionToCameraFromAS", "True");
        run.Callback("_TheGame", "GivePremissionToCameraFromAS", "False");
        Assert.False(MainController.HasCameraPermission);
        Assert.True(WeaponState.Flash);
        Assert.Equal(1, run.Engine.Settings.GetInt("FlashUkljucen", 0));
    }

    [Fact]
    public void CallbackThatIsNoBooleanChangesNothing()
    {
        using var run = ShellSession.AtSplash();
        run.ExpectScriptErrors();
        run.Callback("_TheGame", "GivePremissionToCameraFromAS", "maybe");
        Assert.Single(run.ScriptErrors);
        Assert.False(MainController.HasCameraPermission);
        Assert.False(WeaponState.Flash);
    }

    [Fact]
    public void FailedPermissionRequestClearsThePermission()
    {
        using var run = ShellSession.AtSplash(host: h => h.Fail("RequestCameraPremission"));
        run.Get<MainController>("_TheGame").AskForCameraPermission();
        Assert.False(MainController.HasCameraPermission);
        Assert.Empty(run.ScriptErrors);
    }

    [Fact]
    public void FailedStartUpCheckKeepsTheStateItHad()
    {
        using var first = GameRun.Start(scene: null);
        first.Engine.Settings.SetInt("FlashUkljucen", 1);
        first.Engine.Settings.Save();
        using var run = first.NextRun();
        run.ExpectScriptErrors();
        run.Host.Fail("HasCameraaPremission");
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(1.2);
        Assert.Equal(1, MainController.FlashTurnedOn);
        Assert.False(WeaponState.Flash);
        Assert.Equal(1, run.Engine.Settings.GetInt("FlashUkljucen", 0));
    }
}
