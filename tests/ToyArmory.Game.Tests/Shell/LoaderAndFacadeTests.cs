/*
 * Tests the loading screens, and the facades through which game and host exchange adverts,
 * analytics, language and vibration. Host answers are played in with Callback, which names the
 * receiving object and method, and outgoing calls are read from the run's recorded host calls. The
 * loader tests count frames, at 60 a second, because the moment of each change is what they check.
 * The facades' flags are static, so a test reads them through the class after each callback.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Tests.Shell;

[Collection(ShellSessions.Name)]
public sealed class LoaderAndFacadeTests
{
    /// <summary>
    /// 141 frames are 2.35 s. The bar is then almost full but the loading group still shows; within
    /// two more frames the continue button takes its place.
    /// </summary>
    [Fact]
    public void BarFillsIn141FramesThenTheContinueButtonShows()
    {
        using var run = GameRun.Start(scene: 0);
        run.Frames(141);
        var loader = run.Get<LevelAsyncLoading>(HostCallbacks.LoaderObject);
        Assert.True(loader.ProgressPercent >= 99.3f);
        Assert.NotNull(run.Find(ShellNames.Loader.LoadingGroup));
        Assert.Null(run.Find(ShellNames.Loader.ContinueButton));
        run.Frames(2);
        Assert.Null(run.Find(ShellNames.Loader.LoadingGroup));
        Assert.NotNull(run.Find(ShellNames.Loader.ContinueButton));
        // Three idle seconds show that the full bar is logged once and that the loader waits for a
        // continue and does not leave by itself.
        run.RunSeconds(3);
        Assert.Single(run.LogTexts, t => t == ShellNames.Logs.BarFull);
        Assert.Equal(ShellNames.Scenes.Loader, run.ActiveScene);
    }

    [Fact]
    public void ContinueShowsTheStartAdvertsAndLetsTheStartSceneIn()
    {
        using var run = GameRun.Start(scene: 0);
        // 2.6 s are 156 frames, past the 143 after which the button is known to show. An earlier
        // tap would find no button.
        run.RunSeconds(2.6);
        run.TapObject(ShellNames.Loader.ContinueButton);
        // The order counts: the interstitial is requested first, then the banner.
        Assert.Equal(new (string, string?)[] { (HostMethods.ShowStartInterstitial, null), (HostMethods.ShowBanner, HostArguments.BannerAtTop) }, run.Host.Calls.Take(2));
        run.RunUntil(() => run.ActiveScene == ShellNames.Scenes.Start, 1);
        Assert.Single(run.Engine.Objects.FindObjectsOfType<Ads>());
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void HostContinueBeforeTheBarIsFullReleasesAtOnce()
    {
        using var run = GameRun.Start(scene: 0);
        run.Frames(10);
        // The host may continue while the bar is still filling; this comes after 10 of its 141
        // frames and must not wait for the rest.
        run.Callback(HostCallbacks.LoaderObject, HostCallbacks.LoaderContinue, "");
        run.Frames(2);
        Assert.Equal(ShellNames.Scenes.Start, run.ActiveScene);
    }

    [Fact]
    public void SecondLoaderBlinksAndContinuesAfterATenthOfASecond()
    {
        // Registers a small scene under number 90 that holds only the loader and its text. The
        // text starts inactive, so finding it after three frames shows that the loader switched it
        // on.
        using var run = GameRun.Start(scene: 90, extraSetup: e => e.Scenes.Register(90, "LoadSceneTest", en =>
        {
            var loader = new GameObject(en, "Loader").AddComponent<BlinkingTextLoader>();
            var text = new GameObject(en, "continueGO");
            text.AddComponent<WorldLabel>().Text = "TAP";
            text.SetActive(false);
            loader.ContinueText = text;
        }));
        run.Frames(3);
        Assert.NotNull(run.Find("continueGO"));
        run.RunSeconds(1.0);
        Assert.Equal(0.4f, run.Get<WorldLabel>("continueGO").Color.A, 3);
        run.RunSeconds(0.8);
        Assert.Contains(ShellNames.Logs.TextBlinked, run.LogTexts);
        var loader = run.Get<BlinkingTextLoader>(HostCallbacks.LoaderObject);
        // Two calls in a row: each requests an advert and writes its log line, so neither is held
        // back while a scene change is pending.
        loader.NewScene();
        loader.NewScene();
        Assert.Equal(2, run.Host.CountOf(HostMethods.ShowInterstitial));
        Assert.Equal(2, run.LogTexts.Count(t => t == ShellNames.Logs.AdvertBeforeApp));
        // Five frames are 0.083 s, still short of the tenth of a second, so the old scene must be
        // active. Another 0.1 s takes it past the delay.
        run.Frames(5);
        Assert.Equal("LoadSceneTest", run.ActiveScene);
        run.RunSeconds(0.1);
        Assert.Equal(ShellNames.Scenes.Start, run.ActiveScene);
    }

    [Fact]
    public void RewardVideoFlagsFollowTheHostAnswers()
    {
        using var run = ShellSession.AtSplash();
        // An answer to the ads object sets the flags of both facades, whereas one to the manager
        // object sets only the manager's, as the next test shows.
        run.Callback(HostCallbacks.AdsObject, HostCallbacks.AdsRewardVideoReady, "");
        Assert.True(Ads.RewardVideoReady && AdManager.IsVideoAvailable);
        AdManager.ShowRewardVideo();
        // Showing a video uses up the ready flags and also clears the watched flags, so a reward
        // from an earlier video cannot be mistaken for this one's.
        Assert.False(Ads.RewardVideoReady || Ads.VideoEnded || AdManager.IsVideoAvailable || AdManager.DidFinishWatchingVideo);
        Assert.True(run.Host.WasCalled(HostMethods.ShowVideo, ""));
        run.Callback(HostCallbacks.AdsObject, HostCallbacks.AdsRewardVideoWatched, "coins");
        Assert.True(Ads.VideoEnded && AdManager.DidFinishWatchingVideo);
        Assert.False(Ads.RewardVideoReady || AdManager.IsVideoAvailable);
        // Both lines contain "Video", so the filter keeps them, and their order is checked: the
        // tag with the reward's name first.
        Assert.Equal([HostLogTexts.RewardVideoTag("coins"), HostLogTexts.RewardVideoWatched], run.LogTexts.Where(t => t.Contains("Video")).Take(2));
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsCall, AnalyticsEvents.VideoWatched("coins")));
        Ads.AskForRewardVideo();
        Assert.True(run.Host.WasCalled(HostMethods.HaveRewardVideo, ""));
    }

    [Fact]
    public void ManagerCallbackSetsOnlyItsOwnFlag()
    {
        // The start scene carries the mini-games' facade object, so the host's answers reach it there.
        using var run = ShellSession.AtSplash();
        run.Callback(HostCallbacks.AdManagerObject, HostCallbacks.AdManagerRewardVideoReady);
        Assert.True(AdManager.IsVideoAvailable);
        Assert.False(Ads.RewardVideoReady);
        run.Callback(HostCallbacks.AdManagerObject, HostCallbacks.AdManagerRewardVideoWatched);
        Assert.True(AdManager.DidFinishWatchingVideo);
        Assert.False(Ads.VideoEnded);
    }

    [Fact]
    public void AnalyticsTextsReachTheHostAsWritten()
    {
        using var run = ShellSession.AtSplash();
        AdManager.FlurryStackedEvent(AnalyticsEvents.MiniGameAdvert, "Pong");
        AdManager.FlurrySingle("MiniGameStarted: Pong");
        // The stacked event's text as the host's reports have it.
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsEvent, "MiniGameADS***Pong"));
        Assert.True(run.Host.WasCalled(HostMethods.AnalyticsSingleEvent, "MiniGameStarted: Pong"));
    }

    /// <summary>
    /// The flag decides: with 0 the host's "de" replaces the stored "sr", with 1 the player's
    /// choice stays.
    /// </summary>
    [Theory]
    [InlineData(0, "de")]
    [InlineData(1, "sr")]
    public void SetLanguageKeepsAChosenLanguage(int selected, string kept)
    {
        using var run = ShellSession.AtSplash();
        run.Engine.Settings.Set(SharedSettings.Language, "sr");
        run.Engine.Settings.Set(SharedSettings.LanguageChosen, selected);
        run.Callback(HostCallbacks.AdsObject, HostCallbacks.SetLanguage, "de");
        Assert.Equal(kept, run.Engine.Settings.Get(SharedSettings.Language));
    }

    [Fact]
    public void AdsSurvivesSceneLoadsAndVibrationRelayServesOneRequest()
    {
        using var run = ShellSession.AtSplash();
        var ads = run.Get(HostCallbacks.AdsObject);
        run.Engine.Scenes.LoadScene(1);
        run.Frames(2);
        // The same object is required, not merely one of the same name, so a fresh copy made by
        // the new scene would fail.
        Assert.Same(ads, run.Get(HostCallbacks.AdsObject));
        new GameObject(run.Engine, "androidOps").AddComponent<VibrationRelay>();
        VibrationRelay.VibrationRequested = true;
        // Three frames for one request: the relay has to clear the flag when it calls the host, or
        // the count would grow with each frame.
        run.Frames(3);
        Assert.Equal(1, run.Host.CountOf(HostMethods.Vibration));
        Assert.False(VibrationRelay.VibrationRequested);
    }
}
