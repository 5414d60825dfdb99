using System.Numerics;
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.BallShoot;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Headless;
using Xunit;
using static ToyArmory.Game.Tests.Arcade.BallShootPlay;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>Ball shoot's own take on the frame: the fresh-entry sound gate, the counter per scene load, replay and the way home.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class BallShootFrameTests
{
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    public void The_menu_in_clip_sounds_only_on_a_fresh_entry_from_the_hub(int fresh, int effectsOff, int clips)
    {
        var audio = new RecordingAudioOutput();
        using var run = Open(audio, s =>
        {
            s.Set(SharedSettings.BallShootFirstEntry, fresh);
            s.Set(SharedSettings.EffectsMuted, effectsOff);
        });
        Assert.Equal(0, audio.Played("menu_in", audible: false));
        run.RunSeconds(0.1);
        Assert.Equal(clips, audio.Played("menu_in"));
        Assert.Equal(clips == 1, run.LogTexts.Contains(BallShootNames.Log.MenuInComing) && run.LogTexts.Contains(BallShootNames.Log.MenuInPlayed));
        Assert.Equal(clips == 1 ? 0 : fresh, run.Engine.Settings.Get(SharedSettings.BallShootFirstEntry, 9));
        Assert.False(ArcadeState.BallShootFirstEntry);
    }

    [Fact]
    public void A_replay_starts_without_the_menu_in_clip_of_the_entry_from_the_hub()
    {
        var audio = new RecordingAudioOutput();
        using var run = GameRun.Start(scene: null, width: 720, height: 1280, audio: audio, extraSetup: e => e.Settings.Set(SharedSettings.BallShootFirstEntry, 1));
        run.Engine.Scenes.LoadSceneNow(BallShootPlay.Scene);
        run.RunSeconds(0.5);
        Assert.Equal(1, audio.Played("menu_in"));
        run.TapButton(FrameNames.Buttons.Play);
        run.RunSeconds(0.2);
        LoseTheBall(run);
        run.TapButton(FrameNames.Buttons.PlayAgain);
        run.RunSeconds(1);
        Assert.Equal(2, run.SceneLoads.Count(s => s == "BallShoot"));
        Assert.Equal(1, audio.Played("menu_in", audible: false));
        Assert.DoesNotContain(BallShootNames.Log.MenuInComing, run.LogTexts.Skip(run.LogTexts.ToList().IndexOf(BallShootNames.Log.MenuInPlayed) + 1));
    }

    [Fact]
    public void Buttons_click_only_until_the_menu_in_clip_has_played_and_the_back_key_always_clicks()
    {
        var audio = new RecordingAudioOutput();
        using var run = GameRun.Start(scene: null, width: 720, height: 1280, audio: audio, extraSetup: e =>
        {
            if (!e.Scenes.IsRegistered(1)) e.Scenes.Register(1, "startScene", _ => { });
            e.Settings.Set(SharedSettings.BallShootFirstEntry, 1);
        });
        run.Engine.Scenes.LoadSceneNow(BallShootPlay.Scene);
        run.RunSeconds(0.15);
        run.TapButton(FrameNames.Buttons.Play);
        Assert.Equal(1, audio.Played("button_click"));
        Assert.Contains(BallShootNames.Log.ButtonClick, run.LogTexts);
        run.RunSeconds(0.5);
        Assert.Equal(1, audio.Played("menu_in"));
        run.TapButton(FrameNames.Buttons.Pause);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        Assert.Equal(1, audio.Played("button_click"));
        run.Back();
        Assert.Equal(2, audio.Played("button_click"));
        Assert.Contains(BallShootNames.Log.BackKeyClick, run.LogTexts);
        Assert.Equal(0f, run.Engine.Time.TimeScale);
    }

    [Fact]
    public void Play_again_reloads_the_scene_and_starts_at_once_and_every_third_load_shows_an_interstitial()
    {
        using var run = Playing();
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.Equal(0, run.Host.CountOf(HostMethods.ShowInterstitial));
        Assert.Contains(BallShootNames.Log.StartMenuHidden, run.LogTexts);
        Assert.False(run.Host.WasCalled(HostMethods.AnalyticsSingleEvent));

        for (var load = 2; load <= 4; load++)
        {
            LoseTheBall(run);
            run.TapButton(FrameNames.Buttons.PlayAgain);
            Assert.True(BallShootMain.ReplayRequested);
            Assert.Equal(load - 1, run.Host.CountOf(HostMethods.AnalyticsSingleEvent));
            Assert.True(run.Host.WasCalled(HostMethods.AnalyticsSingleEvent, "MiniGameStarted: BallShoot"));
            run.RunSeconds(0.15);
            Assert.Equal(load, run.SceneLoads.Count(s => s == "BallShoot"));
            // The fresh scene skips its start menu.
            Assert.False(run.IsShown(FrameNames.Menus.Start));
            Assert.True(run.IsShown(FrameNames.Menus.Game));
            Assert.False(BallShootMain.ReplayRequested);
            Assert.Equal("0", run.Get<Label>(FrameNames.Labels.Score).Text);
            run.RunSeconds(0.1);
            Assert.True(BallShootMain.GameOn);
            var adverts = load >= 3 ? 1 : 0;
            Assert.Equal(adverts, run.Host.CountOf(HostMethods.ShowInterstitial));
            Assert.Equal(adverts, run.Host.CountOf(HostMethods.AnalyticsEvent));
            Assert.Equal(load switch { 2 => 2, 3 => 0, _ => 1 }, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        }
    }

    [Fact]
    public void The_third_plain_load_in_a_row_asks_for_an_interstitial_with_the_games_event()
    {
        using var run = GameRun.Start(scene: null, width: 720, height: 1280);
        for (var load = 1; load <= 3; load++)
        {
            run.Engine.Scenes.LoadSceneNow(BallShootPlay.Scene);
            run.RunSeconds(0.05);
            Assert.Equal(0, run.Host.CountOf(HostMethods.ShowInterstitial));
            run.RunSeconds(0.1);
            Assert.Equal(load == 3 ? 1 : 0, run.Host.CountOf(HostMethods.ShowInterstitial));
            Assert.True(run.IsShown(FrameNames.Menus.Start));
        }
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsEvent, "MiniGameADS***BallShoot"));
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_home_clears_the_replay_and_writes_the_counter_before_the_event(bool fromGameOver)
    {
        using var run = fromGameOver ? Playing() : Open();
        var writes = new List<string>();
        run.Engine.Settings.Written += (key, value) => writes.Add($"prefs {key} {value}");
        run.Host.OnCall(HostMethods.AnalyticsEvent, a => writes.Add($"host callFlurry {a}"));
        run.Host.OnCall(HostMethods.ShowInterstitial, _ => writes.Add("host ShowInterstitial"));
        if (fromGameOver)
        {
            LoseTheBall(run);
            BallShootMain.ReplayRequested = true;
            run.TapButton(FrameNames.Buttons.Home);
        }
        else run.Back();
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        Assert.False(BallShootMain.ReplayRequested);
        Assert.Equal(1, ArcadeState.ReopenMiniGames);
        Assert.Equal(["prefs upaliMGames 1", "host ShowInterstitial", "prefs numberOfReplays 0", "host callFlurry MiniGameADS***BallShoot"],
            writes.Where(w => !w.StartsWith("prefs prviUlazStanje")));
    }

    [Fact]
    public void The_back_key_pauses_play_and_on_the_game_over_screen_only_shows_the_exit_menu()
    {
        using var run = Playing();
        run.Back();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        LoseTheBall(run);
        run.Back();
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        run.Back();
        Assert.False(run.IsShown(FrameNames.Menus.Exit));
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
    }

    /// <summary>A bare tap with the catcher far away: the ball drops off the bottom of the screen.</summary>
    private static void LoseTheBall(HeadlessRun run)
    {
        run.PutCatcherAway();
        run.Shoot(Vector2.Zero);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 5, "game over");
    }
}
