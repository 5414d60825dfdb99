/*
 * Plays the way from the start scene into the mini-games hub, on to a game and back, on a headless
 * engine with simulated taps. One test uses the full game, while the other builds one where a
 * single mini-game scene is registered, so that tapping another tile must fail politely. Each tap
 * follows enough run time for the panel or scene before it to appear. Results are read from the
 * active scene, the shown objects and the calls the run's host recorded.
 */
using ToyArmory.Game.Banners;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.MiniGames.StickBridge;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>The arcade reached through the real start scene: the hub in its panel, a game, and the way back.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class ArcadeFromStartSceneTests
{
    [Fact]
    public void A_game_launched_from_the_splash_panel_goes_home_and_the_panel_reopens()
    {
        using var run = GameRun.Start(scene: 1);
        run.RunSeconds(1.5);
        run.TapObject("MiniGamesButton");
        run.RunSeconds(0.7);
        Assert.True(run.IsShown("MiniGames2"));
        run.TapButton(HubNames.GameButton(2));
        run.RunSeconds(0.6);
        Assert.Equal("StickBridge", run.ActiveScene);
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsEvent, FrameNames.Analytics.MiniGameStarted + "***StickBridge"));

        run.RunSeconds(0.3);
        run.TapButton(FrameNames.Buttons.Play);
        run.Back();
        run.TapButton(FrameNames.Buttons.Leave);
        // After one frame the start scene is active but the panel is still hidden; it is expected
        // only after a further 1.1 seconds.
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        Assert.False(run.IsShown("MiniGames2"));
        run.RunSeconds(1.1);
        Assert.True(run.IsShown("MiniGames2"));
        Assert.True(run.IsShown(HubNames.GameButton(3)));
        // The reopen request is static, so it outlives the scene change and must be back at 0 once
        // it has been served. The time scale must be 1 too, since the game was left by way of
        // Back.
        Assert.Equal(0, ArcadeState.ReopenMiniGames);
        Assert.Equal(1f, run.Engine.Time.TimeScale);

        run.RunSeconds(0.6);
        run.TapButton(HubNames.Objects.CloseButton);
        Assert.False(run.IsShown("MiniGames2"));
        run.ThrowIfScriptErrors();
    }

    /// <summary>A build of the game in which stick bridge is the only mini-game whose scene exists.</summary>
    private static HeadlessRun StartWithOnlyStickBridge() => HeadlessRun.Start(new HeadlessRunOptions
    {
        Setup = e =>
        {
            ShellSetup.Register(e);
            BannerSetup.Register(e);
            e.Templates.Register(HubTemplate.Name, HubTemplate.Build);
            var game = StickBridgeGame.Definition;
            // Only this scene is registered, yet the hub still has a tile for each catalogue game,
            // so tile 4 leads to no scene.
            e.Scenes.Register(game.BuildNumber, game.SceneName, game.BuildScene!);
        },
        StartScene = 1,
        ScriptAssemblies = [GameSetup.ScriptAssembly],
    });

    [Fact]
    public void A_tile_whose_game_is_not_built_says_coming_soon_and_leaves_the_hub_and_the_screen_as_they_were()
    {
        using var run = StartWithOnlyStickBridge();
        run.RunSeconds(1.5);
        run.TapObject("MiniGamesButton");
        run.RunSeconds(0.7);
        // Counted before the tap, so Skip(calls) below looks only at what came after it: with 3
        // earlier calls, checking starts at the fourth.
        var calls = run.Host.Calls.Count;
        run.TapButton(HubNames.GameButton(4));
        Assert.True(run.IsShown(HubNames.Objects.ComingSoonNotice));
        Assert.Equal(MiniGameCatalogue.Find(4)!.Game.Title.ToUpperInvariant(), run.Get<Label>(HubNames.Objects.ComingSoonText).Text);
        // Slightly longer than the 0.6 seconds a real launch is given below, so a late scene
        // change would be noticed.
        run.RunSeconds(0.7);
        Assert.Equal("startScene", run.ActiveScene);
        Assert.False(run.Engine.Screen.IsPortrait);
        Assert.DoesNotContain(run.Host.Calls.Skip(calls), c => c.Method is HostMethods.ShowInterstitial or HostMethods.AnalyticsEvent);
        Assert.All(MiniGameCatalogue.Games, g => Assert.True(run.Get<Button>(HubNames.GameButton(g.BuildNumber)).Interactable, HubNames.GameButton(g.BuildNumber)));
        run.RunSeconds(MiniGameHub.ComingSoonSeconds);
        Assert.False(run.IsShown(HubNames.Objects.ComingSoonNotice));

        // The built game next to it still launches.
        run.TapButton(HubNames.GameButton(2));
        run.RunSeconds(0.6);
        Assert.Equal("StickBridge", run.ActiveScene);
    }
}
