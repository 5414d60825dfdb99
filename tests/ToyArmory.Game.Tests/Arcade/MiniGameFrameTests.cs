/*
 * Checks the behaviour StickBridge (scene 2) and Stack (scene 3) share: sound switches, host
 * callbacks, the exit menu, the way home and the start counter. Most tests open a game through
 * Open, drive it with taps and the back key, then compare the active scene, time scale, settings
 * and ordered host calls. LoseOnce and StartAgainFromGameOver hide how differently the two games
 * are lost. AdManager, ArcadeState and parts of the games' main classes are static, so the tests
 * sit in one xUnit collection and do not run in parallel with each other.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.MiniGames.Frame;
using ToyArmory.Game.MiniGames.Hub;
using ToyArmory.Game.MiniGames.Stack;
using ToyArmory.Game.MiniGames.StickBridge;
using ToyArmory.Game.Shared;
using ToyArmory.Runtime;
using ToyArmory.Runtime.Diagnostics;
using ToyArmory.Runtime.Headless;
using ToyArmory.Runtime.Services;
using Xunit;

namespace ToyArmory.Game.Tests.Arcade;

/// <summary>The shared frame as the two built games show it: sound keys, menus, back key, pause, the way home, the counter.</summary>
[Collection(ArcadeRuns.Name)]
public sealed class MiniGameFrameTests
{
    /// <summary>
    /// Build number and scene name; the name is also what the analytics events carry after their
    /// separator.
    /// </summary>
    public static readonly TheoryData<int, string> Games = new() { { 2, "StickBridge" }, { 3, "Stack" } };

    private static HeadlessRun Open(int scene, RecordingAudioOutput? audio = null, Action<SettingsStore>? stored = null, string? folder = null) =>
        ArcadePlay.OpenWithHome(scene, audio, stored, folder: folder);

    /// <summary>
    /// StickBridge brings its menu in with the Turn clip. Here and in Music, any scene other than 2
    /// is treated as Stack, so a third game needs its own case.
    /// </summary>
    private static string MenuInClip(int scene) => scene == 2 ? FrameNames.Sounds.Turn : FrameNames.Sounds.MenuIn;
    private static string Music(int scene) => scene == 2 ? StickBridgeGame.Music.Name : StackGame.Music.Name;

    /// <summary>
    /// The four rows cover each on/off pairing of the two switches once, split over the two games.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 0)]
    [InlineData(3, 0, 1)]
    public void Music_and_effects_follow_their_stored_switches(int scene, int musicOff, int effectsOff)
    {
        var audio = new RecordingAudioOutput();
        using var run = Open(scene, audio, s => { s.Set(SharedSettings.MusicMuted, musicOff); s.Set(SharedSettings.EffectsMuted, effectsOff); });
        // A voice that was started and then stopped counts as silence, so the game may do either
        // when music is off.
        Assert.Equal(musicOff == 0, audio.Played.Any(v => v.Clip.Name == Music(scene) && !v.Stopped));
        Assert.Equal(effectsOff == 0 ? 1 : 0, audio.Played(MenuInClip(scene), audible: false));
        Assert.Equal(effectsOff != 0, run.Get<AudioSource>(FrameNames.Parts.Camera).Mute);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_hosts_reward_video_answers_reach_the_scenes_AdManager(int scene, string name)
    {
        using var run = Open(scene);
        run.Callback(HostCallbacks.AdManagerObject, HostCallbacks.AdManagerRewardVideoReady);
        run.Callback(HostCallbacks.AdManagerObject, HostCallbacks.AdManagerRewardVideoWatched);
        run.Frame();
        Assert.True(AdManager.IsVideoAvailable, name);
        Assert.True(AdManager.DidFinishWatchingVideo, name);
        // A warning naming the AdManager object would mean that a callback did not arrive cleanly,
        // even if the flags above were set.
        Assert.DoesNotContain(run.Log, e => e.Level == LogLevel.Warning && e.Text.Contains(HostCallbacks.AdManagerObject));
    }

    [Fact]
    public void The_screen_turns_to_portrait_on_load()
    {
        using var run = Open(2);
        Assert.True(run.Engine.Screen.IsPortrait);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Back_on_the_start_menu_goes_home_with_an_advert_and_the_event(int scene, string name)
    {
        // Starts from 5 so that the 0 read later shows a reset. The fallback of -9 tells a stored
        // 0 from a missing key.
        using var run = Open(scene, stored: s => s.Set(SharedSettings.StartCounter, 5));
        run.Back();
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        // Order matters: the advert is requested first and the event second, which is why Calls[1]
        // holds the event's argument. Later calls are left unchecked.
        Assert.Equal([HostMethods.ShowInterstitial, HostMethods.AnalyticsEvent], run.Host.Calls.Take(2).Select(c => c.Method));
        Assert.Equal(FrameNames.Analytics.MiniGameAds + "***" + name, run.Host.Calls[1].Argument);
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.ReopenMiniGames, 0));
        Assert.Equal(1, ArcadeState.ReopenMiniGames);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Back_while_playing_pauses_until_resume_is_tapped(int scene, string name)
    {
        // The shared data supplies a name this test has no use for; the discard marks that as
        // intended.
        _ = name;
        using var run = Open(scene);
        run.TapButton(FrameNames.Buttons.Play);
        run.RunSeconds(0.2);
        run.Back();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.True(run.IsShown(FrameNames.Menus.Exit) && run.IsShown(FrameNames.Menus.Game));
        // A second back press during play must leave the game paused; only the resume button
        // restarts the clock.
        run.Back();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        Assert.False(run.IsShown(FrameNames.Menus.Exit));
        Assert.True(run.IsShown(FrameNames.Menus.Game));
    }

    [Fact]
    public void The_pause_button_pauses_like_the_back_key_and_game_time_stands_still()
    {
        using var run = Open(2);
        run.TapButton(FrameNames.Buttons.Play);
        run.TapButton(FrameNames.Buttons.Pause);
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        // RunSeconds keeps running frames at time scale 0 while game time stands still. Two
        // seconds would be ample for the 0.5 s start delay if it did not wait on game time.
        var before = run.Engine.Time.Time;
        run.RunSeconds(2);
        Assert.Equal(before, run.Engine.Time.Time);
        Assert.False(StickBridgeMain.Instance!.GameOn); // the 0.5 s start delay waits on game time
        Assert.False(StickBridgeMain.StickFalling);
    }

    [Fact]
    public void Leaving_from_the_pause_leaves_the_clock_to_the_start_scene()
    {
        using var run = Open(3);
        run.TapButton(FrameNames.Buttons.Play);
        run.Back();
        var game = StackMain.Instance!;
        // Called directly instead of through the leave button. The scale is still 0 straight after
        // the call and returns to 1 only in the frame that brings in the start scene.
        game.GoHome();
        Assert.Equal(0f, run.Engine.Time.TimeScale);
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        Assert.Equal(1f, run.Engine.Time.TimeScale);
    }

    /// <summary>Plays one losing move of the game: a stick too short to bridge, or a block dropped far off the tower.</summary>
    private static void LoseOnce(HeadlessRun run, int scene)
    {
        run.TapButton(FrameNames.Buttons.Play);
        if (scene == 2)
        {
            // Waits out the 0.5 s start delay, since a hold before it would not count as a move.
            run.RunSeconds(0.6);
            run.HoldFor(0.1);
        }
        else
        {
            // The null-conditional chain gives null until a block exists, and comparing with true
            // turns that into "not yet" instead of an exception.
            run.RunUntil(() => StackMain.Instance!.NewCube?.GetComponent<StackBlock>()?.CanClick == true, 3, "a sliding block");
            run.Tap(ArcadePlay.Playfield);
        }
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 8, "game over");
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_exit_menu_opened_over_the_game_over_screen_takes_the_leave_press_and_goes_home(int scene, string name)
    {
        using var run = Open(scene);
        LoseOnce(run, scene);
        run.Back();
        // Starting the game has already made host calls, so the leave press is judged only by
        // those added after this count.
        var calls = run.Host.Calls.Count;
        run.TapButton(FrameNames.Buttons.Leave);
        run.Frame();
        Assert.Equal("startScene", run.ActiveScene);
        Assert.Equal([HostMethods.ShowInterstitial, HostMethods.AnalyticsEvent], run.Host.Calls.Skip(calls).Take(2).Select(c => c.Method));
        Assert.Equal(FrameNames.Analytics.MiniGameAds + "***" + name, run.Host.Calls[calls + 1].Argument);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_exit_menu_opened_over_the_game_over_screen_resumes_to_the_game_over_screen(int scene, string name)
    {
        _ = name;
        using var run = Open(scene);
        LoseOnce(run, scene);
        run.Back();
        run.TapButton(FrameNames.Buttons.Resume);
        Assert.False(run.IsShown(FrameNames.Menus.Exit));
        // Resume closes just the exit menu; the lost game stays lost and its scene stays loaded.
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal(scene == 2 ? "StickBridge" : "Stack", run.ActiveScene);
    }

    [Fact]
    public void Resuming_stack_leaves_the_sliding_block_sliding()
    {
        using var run = Open(3);
        run.TapButton(FrameNames.Buttons.Play);
        run.RunUntil(() => StackMain.Instance!.NewCube?.GetComponent<StackBlock>()?.CanClick == true, 3, "a sliding block");
        var block = StackMain.Instance!.NewCube!;
        run.TapButton(FrameNames.Buttons.Pause);
        run.RunSeconds(0.5);
        run.TapButton(FrameNames.Buttons.Resume);
        // Taken after resuming, so the difference checked below comes from movement after the
        // pause, not before it.
        var at = block.Transform.LocalPosition;
        run.RunSeconds(0.3);
        Assert.Same(block, StackMain.Instance.NewCube);
        Assert.True(block.GetComponent<StackBlock>()!.CanClick, "the block still takes a tap");
        Assert.NotEqual(at, block.Transform.LocalPosition);
        // Height 1, to three decimals, shows the block is still sliding at its level and has not
        // dropped.
        Assert.Equal(1f, block.Transform.LocalPosition.Y, 3);
        Assert.False(run.IsShown(FrameNames.Menus.GameOver));
    }

    [Fact]
    public void Back_on_the_game_over_screen_shows_the_exit_menu_and_back_again_hides_it()
    {
        using var run = Open(2);
        run.TapButton(FrameNames.Buttons.Play);
        run.RunSeconds(0.6);
        run.HoldFor(0.1);
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 8, "game over");
        run.Back();
        Assert.True(run.IsShown(FrameNames.Menus.Exit));
        // Over the game-over screen the exit menu leaves the clock running, and the next back
        // press closes it. During play the same key stops the clock and a second press changes
        // nothing.
        Assert.Equal(1f, run.Engine.Time.TimeScale);
        run.Back();
        Assert.False(run.IsShown(FrameNames.Menus.Exit));
        Assert.True(run.IsShown(FrameNames.Menus.GameOver));
        Assert.Equal(1f, run.Engine.Time.TimeScale);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_start_counts_and_asks_for_an_advert_and_home_resets_the_counter(int scene, string name)
    {
        using var run = Open(scene);
        run.TapButton(FrameNames.Buttons.Play);
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        // The whole list is compared, so one start makes exactly these three calls in this order.
        Assert.Equal([HostMethods.ShowInterstitial, HostMethods.AnalyticsEvent, HostMethods.AnalyticsSingleEvent], run.Host.Calls.Select(c => c.Method));
        Assert.Equal(FrameNames.Analytics.StartText(name), run.Host.ArgumentsOf(HostMethods.AnalyticsSingleEvent).Single());
        // Pausing and resuming must not count as a start: the counter reaches 2 only through the
        // play-again tap that follows.
        run.Back();
        run.TapButton(FrameNames.Buttons.Resume);
        StartAgainFromGameOver(run, scene);
        Assert.Equal(2, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        Assert.Equal(2, run.Host.CountOf(HostMethods.ShowInterstitial));

        run.Back();
        run.TapButton(FrameNames.Buttons.Leave);
        run.Frame();
        Assert.Equal(0, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
        // Two adverts came from the two starts and the third from leaving, while the counter went
        // back to 0.
        Assert.Equal(3, run.Host.CountOf(HostMethods.ShowInterstitial));
    }

    [Fact]
    public void In_the_editor_the_start_text_is_not_sent()
    {
        using var run = GameRun.Start(scene: 2, editor: true);
        run.RunSeconds(0.3);
        run.TapButton(FrameNames.Buttons.Play);
        // In the editor the advert request and both events are held back, yet the start is still
        // counted.
        Assert.Empty(run.Host.Calls);
        Assert.Equal(1, run.Engine.Settings.Get(SharedSettings.StartCounter, -9));
    }

    /// <summary>Ends the run as fast as the game allows and taps play again.</summary>
    private static void StartAgainFromGameOver(HeadlessRun run, int scene)
    {
        if (scene == 2)
        {
            // The same short stick as in LoseOnce: past the 0.5 s delay, then a hold too brief to
            // bridge the gap.
            run.RunSeconds(0.6);
            run.HoldFor(0.1);
        }
        else
        {
            run.RunUntil(() => run.Find("Cube(Clone)")?.GetComponent<StackBlock>()?.CanClick == true, 2, "first block");
            // With no speed the block stays where the next line puts it until the tap drops it.
            StackMain.CubeSpeed = 0;
            // Shifted 1.5 on both x and z so that it misses the tower; y stays at 1, the height at
            // which the block slides.
            run.Get("Cube(Clone)").Transform.LocalPosition = new System.Numerics.Vector3(1.5f, 1, 1.5f);
            run.Tap(ArcadePlay.Playfield);
        }
        // The play-again button belongs to the game-over screen, so the tap has to wait until that
        // is shown.
        run.RunUntil(() => run.IsShown(FrameNames.Menus.GameOver), 8, "game over");
        run.TapButton(FrameNames.Buttons.PlayAgain);
    }
}
