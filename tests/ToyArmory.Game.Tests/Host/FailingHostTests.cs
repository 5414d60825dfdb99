/*
 * Plays a short path through the shell, from splash to menu to weapon stage and back, with a host
 * whose side-effect calls fail. FailAll arms the failures as the session is set up, and the test
 * then checks that navigation still works and that the failures were recorded and logged.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.Shell;
using ToyArmory.Game.Tests.Shell;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;

namespace ToyArmory.Game.Tests.Host;

/// <summary>A host that fails its adverts, banners, analytics and effects: the game goes on with what it was doing.</summary>
[Collection(ShellSessions.Name)]
public sealed class FailingHostTests
{
    private static readonly string[] SideEffects =
    [
        HostMethods.ShowInterstitial, HostMethods.ShowInterstitialNoAdmob, HostMethods.ShowStartInterstitial, HostMethods.ShowBanner, HostMethods.HideBanner,
        HostMethods.AnalyticsCall, HostMethods.AnalyticsEvent, HostMethods.AnalyticsSingleEvent, HostMethods.RateOnBack, HostMethods.Rate, HostMethods.Share,
        HostMethods.More, HostMethods.MoreGames, HostMethods.Vibrate, HostMethods.Vibration, HostMethods.Flash, HostMethods.HaveRewardVideo, HostMethods.ShowVideo,
        HostMethods.ShowExitPanel, HostMethods.ShowCustomExit,
    ];

    private static void FailAll(RecordingHost host)
    {
        // Each failure carries the name of its method, so a log line can be traced to its call.
        foreach (var method in SideEffects) host.Fail(method, $"host failure: {method}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(12)]
    public void ChoosingAWeaponBuildsTheStageAndBackReturnsToTheMenu(int holder)
    {
        using var run = ShellSession.AtSplash(host: FailAll);
        run.ToMenu();
        run.ToStage(holder);

        Assert.NotNull(run.Find(ShellNames.Templates.WeaponStageClone));
        Assert.Equal(2, MainController.MenuLevel);
        // Shows that the call was made and did fail; without this the test could pass with a host
        // that never failed.
        Assert.Contains(run.HostCalls, c => c.Method == HostMethods.ShowInterstitial && c.Error != null);
        Assert.Contains(run.HostCalls, c => c.Method == HostMethods.ShowBanner && c.Error != null);
        // A failed call ends as a warning made of the method name and the host's message.
        Assert.Contains(run.Log, l => l.Level == LogLevel.Warning && l.Text == "host call ShowInterstitial failed: host failure: ShowInterstitial");

        run.StageBack();
        Assert.Null(run.Find(ShellNames.Templates.WeaponStageClone));
        Assert.NotNull(run.Find(ShellNames.Menu.Holder(holder)));
        run.Back();
        // The menu level is read after 0.6 seconds of running, not straight after Back.
        run.RunSeconds(0.6);
        Assert.Equal(0, MainController.MenuLevel);
        Assert.Empty(run.ScriptErrors);
    }
}
