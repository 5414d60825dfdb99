/*
 * Tests how the camera permission, the flash and the stored flash wish move together. The answer
 * reaches MainController in two ways: a question put to the host about a second after scene 1
 * loads, and a callback that carries text. WeaponState.Flash and MainController's members are read
 * through their classes and not through a run, so the tests share them, and the collection keeps
 * these classes from running side by side. Reads of the stored wish often pass -1 as the default,
 * which tells a missing key from a stored 0.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
namespace ToyArmory.Game.Tests.Shell;

[Collection(ShellSessions.Name)]
public sealed class FlashPermissionTests
{
    /// <summary>
    /// The flash comes on only with both permission and a stored wish. Without permission a stored
    /// 1 is also reset to 0, as the first row shows.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, 0)]
    [InlineData(true, 0, false, 0)]
    [InlineData(true, 1, true, 1)]
    public void StartUpCheckFollowsThePermissionAndTheStoredWish(bool permission, int stored, bool flashOn, int storedAfter)
    {
        using var first = GameRun.Start(scene: null);
        first.Engine.Settings.Set(SharedSettings.FlashSwitchedOn, stored);
        first.Engine.Settings.Save();
        // The wish has to be saved before this second run is started, since it is the second run
        // whose start-up reads it.
        using var run = first.NextRun();
        run.Host.Answer(HostMethods.HasCameraPermission, permission);
        run.Engine.Scenes.LoadScene(1);
        run.RunSeconds(0.9);
        // The check is delayed: not yet made 0.9 s after the load, made by 1.2 s. The answer must
        // therefore be set up before the scene loads.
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
        // The tap only asks. The flash, its button's sprite and the stored wish change once the
        // host's answer arrives as a callback, and a "False" leaves the flash off.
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

    /// <summary>
    /// A refusal after a grant withdraws the permission alone. The flash stays lit and the stored
    /// wish stays 1, unlike in the start-up check, where a refusal clears the wish.
    /// </summary>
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

    [Theory]
    // The monkey runs' answer, then more that are no True or False.
    [InlineData("", false)]
    [InlineData("", true)]
    [InlineData(null, false)]
    [InlineData("maybe", false)]
    [InlineData("maybe", true)]
    [InlineData("1", false)]
    [InlineData("yes", true)]
    [InlineData("True\u001b[2J", false)]
    public void AnAnswerThatIsNoBooleanIsLoggedAndChangesNothing(string? answer, bool allowedBefore)
    {
        using var run = ShellSession.AtSplash();
        if (allowedBefore) run.Callback(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, "True");
        // Taken after the optional grant, so the same assertions serve both starting states: a bad
        // answer may neither grant the permission nor take it away.
        var flash = WeaponState.Flash;
        var stored = run.Engine.Settings.Get(SharedSettings.FlashSwitchedOn, -1);

        run.Callback(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, answer);
        run.Frame();

        Assert.Empty(run.ScriptErrors);
        Assert.DoesNotContain(run.LogTexts, t => t.Contains('\u001b'));
        // Exactly one log line may name the callback, and it must equal what AnswerIgnored
        // returns. Together with the check above, AnswerIgnored has to yield a text without the
        // escape character even when the answer contains one.
        Assert.Equal(HostLogTexts.AnswerIgnored(HostCallbacks.CameraPermission, answer), Assert.Single(run.LogTexts, t => t.Contains(HostCallbacks.CameraPermission, StringComparison.Ordinal)));
        Assert.Equal(allowedBefore, MainController.HasCameraPermission);
        Assert.Equal(flash, WeaponState.Flash);
        Assert.Equal(stored, run.Engine.Settings.Get(SharedSettings.FlashSwitchedOn, -1));
    }

    [Theory]
    // What a valid answer does is unchanged, in every form the host's answer took before.
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("False", false)]
    [InlineData("false", false)]
    public void EveryFormOfTrueOrFalseIsTaken(string answer, bool allowed)
    {
        using var run = ShellSession.AtSplash();
        run.Callback(HostCallbacks.MainControllerObject, HostCallbacks.CameraPermission, answer);
        Assert.Equal(allowed, MainController.HasCameraPermission);
        Assert.Equal(allowed, WeaponState.Flash);
        // The default is 0 here, so a refusal passes whether it stores 0 or leaves the key unset.
        Assert.Equal(allowed ? 1 : 0, run.Engine.Settings.Get(SharedSettings.FlashSwitchedOn, 0));
        // A valid answer must not be reported as ignored.
        Assert.DoesNotContain(run.LogTexts, t => t.Contains(HostCallbacks.CameraPermission, StringComparison.Ordinal));
    }

    /// <summary>
    /// A request that fails in the host counts as a refusal and is handled inside the call, so no
    /// script error comes out of it.
    /// </summary>
    [Fact]
    public void FailedPermissionRequestClearsThePermission()
    {
        using var run = ShellSession.AtSplash(host: h => h.Fail(HostMethods.RequestCameraPermission));
        run.Get<MainController>(HostCallbacks.MainControllerObject).AskForCameraPermission();
        Assert.False(MainController.HasCameraPermission);
        Assert.Empty(run.ScriptErrors);
    }

    /// <summary>
    /// Unlike a failed request, a failed check surfaces as a script error, which the run has to
    /// expect. The stored wish and FlashTurnedOn keep their 1, so a later start can still honour
    /// the wish, while the flash itself stays off.
    /// </summary>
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
