using ToyArmory.Game.Host;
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
        first.Engine.Settings.Set(SharedSettings.FlashSwitchedOn, stored);
        first.Engine.Settings.Save();
        using var run = first.NextRun();
        run.Host.Answer(HostMethods.HasCameraPermission, permission);
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(0.9);
        Assert.False(run.Host.WasCalled(HostMethods.HasCameraPermission));
        run.RunSeconds(0.3);
        Assert.True(run.Host.WasCalled(HostMethods.HasCameraPermission));
        Assert.Equal(flashOn, WeaponState.Flash);
        Assert.Equal(permission, MainController.HasCameraPermission);
        Assert.Equal(storedAfter, run.Engine.Settings.Get(SharedSettings.FlashSwitchedOn, -1));
    }

    [Fact]
    public void FlashTapWithoutPermissionAsksTheHostAndLightsOnlyOnTrue()
    {
        using var run = ShellSession.AtSplash();
        run.ToMenu();
        run.ToStage(1);
        run.TapObject(ShellNames.Stage.Flash);
        Assert.True(run.Host.WasCalled(HostMethods.RequestCameraPermission));
        Assert.False(WeaponState.Flash);
        Assert.False(run.Get<Runtime.SpriteRenderer>(ShellNames.Stage.Flash).Enabled);

        run.Callback(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, "False");
        Assert.False(WeaponState.Flash);
        run.Callback(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, "True");
        run.Frame();
        Assert.True(WeaponState.Flash);
        Assert.True(run.Get<Runtime.SpriteRenderer>(ShellNames.Stage.Flash).Enabled);
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.FlashSwitchedOn));

        // Allowed now: the button toggles the flash and the stored wish.
        run.TapObject(ShellNames.Stage.Flash);
        run.Frame();
        Assert.False(WeaponState.Flash);
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.FlashSwitchedOn, -1));
        run.TapObject(ShellNames.Stage.Flash);
        Assert.True(WeaponState.Flash);
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.FlashSwitchedOn, -1));
    }

    [Fact]
    public void CallbackFalseKeepsTheFlashAndItsKey()
    {
        using var run = ShellSession.AtSplash();
        run.Callback(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, "True");
        run.Callback(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, "False");
        Assert.False(MainController.HasCameraPermission);
        Assert.True(WeaponState.Flash);
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.FlashSwitchedOn));
    }

    [Fact]
    public void CallbackThatIsNoBooleanChangesNothing()
    {
        using var run = ShellSession.AtSplash();
        run.ExpectScriptErrors();
        run.Callback(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, "maybe");
        Assert.Single(run.ScriptErrors);
        Assert.False(MainController.HasCameraPermission);
        Assert.False(WeaponState.Flash);
    }

    [Fact]
    public void FailedPermissionRequestClearsThePermission()
    {
        using var run = ShellSession.AtSplash(host: h => h.Fail(HostMethods.RequestCameraPermission));
        run.Get<MainController>(HostCallbacks.MainControllerObject).AskForCameraPermission();
        Assert.False(MainController.HasCameraPermission);
        Assert.Empty(run.ScriptErrors);
    }

    [Fact]
    public void FailedStartUpCheckKeepsTheStateItHad()
    {
        using var first = GameRun.Start(scene: null);
        first.Engine.Settings.Set(SharedSettings.FlashSwitchedOn, 1);
        first.Engine.Settings.Save();
        using var run = first.NextRun();
        run.ExpectScriptErrors();
        run.Host.Fail(HostMethods.HasCameraPermission);
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(1.2);
        Assert.Equal(1, MainController.FlashTurnedOn);
        Assert.False(WeaponState.Flash);
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.FlashSwitchedOn));
    }
}
