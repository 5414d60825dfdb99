/*
 * Runs the mini-games hub in a headless engine and checks what a tap leads to: a scene change, a
 * stored setting, a host call or an opened link. OpenHub builds a bare panel scene around the hub
 * template and loads it; each test then advances time, taps by object name and reads the run's
 * records. Game tiles stay locked for half a second after the hub wakes, so tests that use them
 * run the clock past that first. ArcadeState is static, and the shared xUnit collection keeps
 * these tests from running beside others in it.
 */
using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.MiniGames.Stack;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>The hub as a player meets it in a mini-games panel.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class HubTests
{
    /// <summary>
    /// Registered without the IsRegistered check that scene 1 gets, so this number must stay clear
    /// of the scenes the run already has.
    /// </summary>
    private const int PanelScene = 40;

    /// <summary>A scene of one mini-games panel holding the hub template, as the start scene's panels do.</summary>
    private static HeadlessRun OpenHub(RecordingAudioOutput? audio = null, Action<Engine>? extraScenes = null)
    {
        // No scene is started here, because the panel scene exists only once this setup has
        // registered it.
        var run = GameRun.Start(scene: null, audio: audio, extraSetup: e =>
        {
            // Runs before the check below, so a test can supply its own scene 1 and keep the empty
            // one out.
            extraScenes?.Invoke(e);
            if (!e.Scenes.IsRegistered(1)) e.Scenes.Register(1, "startScene", _ => { });
            e.Scenes.Register(PanelScene, "HubPanel", engine =>
            {
                new GameObject(engine, FrameNames.Parts.Camera) { Tag = FrameNames.Parts.CameraTag }.AddComponent<Camera>();
                var canvas = ArcadeUi.Canvas(engine, FrameNames.Menus.Canvas, portrait: true);
                var panel = ArcadeUi.Group(engine, "MiniGames1", canvas);
                engine.Templates.Instantiate(HubTemplate.Name, panel.Transform);
            });
        });
        // The hub wakes during this load, so its half-second lock is counted from about the moment
        // the caller gets the run.
        run.Engine.Scenes.LoadSceneNow(PanelScene);
        return run;
    }

    private static bool Interactable(HeadlessRun run, int scene) => run.Get<Button>(HubNames.GameButton(scene)).Interactable;

    [Fact]
    public void The_game_buttons_unlock_half_a_second_after_the_hub_wakes()
    {
        using var run = OpenHub();
        // The two waits straddle the unlock at 0.5 s: 0.45 s is still locked, and 0.45 + 0.1 =
        // 0.55 s is open. The tap between them must reach the host with nothing.
        run.RunSeconds(0.45);
        Assert.All(MiniGameCatalogue.Games.Select(g => g.BuildNumber), s => Assert.False(Interactable(run, s)));
        run.TapButton(HubNames.GameButton(2));
        Assert.Empty(run.Host.Calls);
        run.RunSeconds(0.1);
        Assert.All(MiniGameCatalogue.Games.Select(g => g.BuildNumber), s => Assert.True(Interactable(run, s)));
    }

    [Theory]
    [InlineData(2, "StickBridge", "StickBridge")]
    [InlineData(3, "Stack", "Stack")]
    public void A_tile_locks_the_hub_asks_for_an_advert_and_loads_its_game_half_a_second_later(int scene, string eventName, string sceneName)
    {
        using var run = OpenHub();
        run.RunSeconds(0.6);
        run.TapButton(HubNames.GameButton(scene));
        // One tap locks the whole row, so a second tile cannot start another launch during the
        // wait.
        Assert.All(MiniGameCatalogue.Games.Select(g => g.BuildNumber), s => Assert.False(Interactable(run, s)));
        Assert.Equal([HostMethods.ShowInterstitial, HostMethods.AnalyticsEvent], run.Host.Calls.Select(c => c.Method));
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsEvent, FrameNames.Analytics.MiniGameStarted + "***" + eventName));
        Assert.Equal(0, ArcadeState.MiniGameLaunches);
        // Again either side of half a second, now counted from the tap: at 0.4 s the hub is still
        // active, at 0.55 s the game has loaded.
        run.RunSeconds(0.4);
        Assert.Equal("HubPanel", run.ActiveScene);
        run.RunSeconds(0.15);
        Assert.Equal(sceneName, run.ActiveScene);
        Assert.Contains(HubNames.Logs.LaunchLoad, run.LogTexts);
        Assert.True(run.Engine.Screen.IsPortrait);
    }

    [Fact]
    public void Launching_ball_shoot_stores_its_first_entry_before_the_scene_loads()
    {
        using var run = OpenHub(extraScenes: e =>
        {
            // An empty scene is enough, since only the name of the active scene is checked after
            // the launch.
            if (!e.Scenes.IsRegistered(9)) e.Scenes.Register(9, "BallShoot", _ => { });
        });
        run.RunSeconds(0.6);
        run.TapButton(HubNames.GameButton(9));
        // Read right after the tap, while the hub is still active. The fallback is 0, so a 1 can
        // only come from the store.
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.BallShootFirstEntry, 0));
        Assert.True(ArcadeState.BallShootFirstEntry);
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsEvent, FrameNames.Analytics.MiniGameStarted + "***BallShoot"));
        Assert.Equal("HubPanel", run.ActiveScene);
        run.RunSeconds(0.6);
        Assert.Equal("BallShoot", run.ActiveScene);
    }

    [Fact]
    public void The_hub_names_the_games_of_build_numbers_2_to_11_and_no_other()
    {
        var named = new Dictionary<int, string>
        {
            [2] = "StickBridge",
            [3] = "Stack",
            [4] = "Pong",
            [5] = "SpaceDefender",
            [6] = "Football",
            [7] = "SnakeBlocks",
            [8] = "ChillySki",
            [9] = "BallShoot",
            [10] = "CubeEscape",
            [11] = "DropTheBall",
        };
        // Goes past both ends of 2 to 11. GetValueOrDefault gives null for a missing key, so
        // NameOf must return null for -1 to 1 and 12 to 20.
        for (var n = -1; n <= 20; n++) Assert.Equal(named.GetValueOrDefault(n), MiniGameHub.NameOf(n));
    }

    [Fact]
    public void A_game_the_hub_has_no_name_for_launches_with_no_name_after_the_hub_wakes()
    {
        using var run = OpenHub();
        run.RunSeconds(0.6);
        run.TapButton(HubNames.GameButton(15));
        // The separator is still sent with nothing after it, and the missing name does not stop
        // the scene from loading.
        Assert.Equal([FrameNames.Analytics.MiniGameStarted + "***"], run.Host.ArgumentsOf(HostMethods.AnalyticsEvent));
        run.RunSeconds(0.6);
        Assert.Equal("BallJump", run.ActiveScene);
    }

    [Fact]
    public void The_hidden_entry_opens_the_secret_screen_on_the_twentieth_tap_and_it_leads_home()
    {
        using var run = OpenHub();
        run.RunSeconds(0.6);
        for (var i = 0; i < 19; i++) run.TapButton(HubNames.Secret.Entry);
        // Gives a load requested too early a frame to happen, so 19 taps are shown to be one
        // short.
        run.Frame();
        Assert.Equal("HubPanel", run.ActiveScene);
        run.TapButton(HubNames.Secret.Entry);
        run.Frame();
        Assert.Equal(HubNames.Secret.Scene, run.ActiveScene);
        Assert.Empty(run.Host.Calls);
        run.TapButton(HubNames.Secret.Star);
        Assert.Equal("1", run.Get<Label>(HubNames.Secret.TapCount).Text);
        run.TapButton(FrameNames.Buttons.Home);
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.ReopenMiniGames, 0));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(11, false)]
    public void Other_app_buttons_open_their_store_page(int n, bool sendsEvent)
    {
        using var run = OpenHub();
        run.RunSeconds(0.6);
        run.TapButton(HubNames.OtherApp(n));
        var package = OtherApps.PackageName(run.Engine, n);
        Assert.Equal([MiniGameHub.StoreAddress + package], run.Links.Opened);
        // Of the three cases only app 1 reports the click, though each one opens its store page.
        Assert.Equal(sendsEvent, run.Host.WasCalled(HostMethods.AnalyticsEvent, HubNames.Analytics.ClickOnApp + "***" + package));
    }

    [Fact]
    public void The_sound_switches_silence_the_arcade()
    {
        var audio = new RecordingAudioOutput();
        using var run = OpenHub(audio);
        run.RunSeconds(0.6);
        run.TapButton(HubNames.Switches.Music);
        run.TapButton(HubNames.Switches.Effects);
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.MusicMuted, 0));
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.EffectsMuted, 0));
        run.TapButton(HubNames.GameButton(3));
        run.RunSeconds(1);
        Assert.Equal("Stack", run.ActiveScene);
        // Muted music must not be started at all, while effects are silenced through the camera's
        // AudioSource.
        Assert.DoesNotContain(audio.Played, v => v.Clip.Name == StackGame.Music.Name);
        Assert.True(run.Get<AudioSource>(FrameNames.Parts.Camera).Mute);
        run.Back();
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        // Loading the panel again builds a new hub, which must pick up the stored mute for one tap
        // to turn music back on. The fallback of 1 below means a 0 was really stored.
        run.Engine.Scenes.LoadSceneNow(PanelScene);
        run.TapButton(HubNames.Switches.Music);
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.MusicMuted, 1));
    }
}
