using ToyArmory.Game.Host;
using ToyArmory.Game.Shell;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Tests.Shell;

[Collection(ShellSessions.Name)]
public sealed class LoaderAndFacadeTests
{
    [Fact]
    public void BarFillsIn141FramesThenTheContinueButtonShows()
    {
        using var run = GameRun.Start(scene: 0);
        run.Frames(141);
        var loader = run.Get<LevelAsyncLoading>("Loader");
        Assert.True(loader.ProgressPercent >= 99.3f);
        Assert.NotNull(run.Find("LoadingGO"));
        Assert.Null(run.Find("ContinueBtn"));
        run.Frames(2);
        Assert.Null(run.Find("LoadingGO"));
        Assert.NotNull(run.Find("ContinueBtn"));
        run.RunSeconds(3);
        Assert.Single(run.LogTexts, t => t == "1.Kolko puta zove");
        Assert.Equal("Loader", run.ActiveScene);
    }

    [Fact]
    public void ContinueShowsTheStartAdvertsAndLetsTheStartSceneIn()
    {
        using var run = GameRun.Start(scene: 0);
        run.RunSeconds(2.6);
        run.TapObject("ContinueBtn");
        Assert.Equal(new (string, string?)[] { ("ShowStartInterstital", null), ("ShowBanner", "UP") }, run.Host.Calls.Take(2));
        run.RunUntil(() => run.ActiveScene == "startScene", 1);
        Assert.Single(run.Engine.Objects.FindObjectsOfType<Ads>());
        run.ThrowIfScriptErrors();
    }

    [Fact]
    public void HostContinueBeforeTheBarIsFullReleasesAtOnce()
    {
        using var run = GameRun.Start(scene: 0);
        run.Frames(10);
        run.Callback("Loader", "nastaviContinueIzAS", "");
        run.Frames(2);
        Assert.Equal("startScene", run.ActiveScene);
    }

    [Fact]
    public void SecondLoaderBlinksAndContinuesAfterATenthOfASecond()
    {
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
        Assert.Contains("ChangeAlfa", run.LogTexts);
        var loader = run.Get<BlinkingTextLoader>("Loader");
        loader.NewScene();
        loader.NewScene();
        Assert.Equal(2, run.Host.CountOf("ShowInterstitial"));
        Assert.Equal(2, run.LogTexts.Count(t => t == "REKLAMA HOME PRE ULASKA U APP"));
        run.Frames(5);
        Assert.Equal("LoadSceneTest", run.ActiveScene);
        run.RunSeconds(0.1);
        Assert.Equal("startScene", run.ActiveScene);
    }

    [Fact]
    public void RewardVideoFlagsFollowTheHostAnswers()
    {
        using var run = ShellSession.AtSplash();
        run.Callback("Ads", "SetVideoTrue", "");
        Assert.True(Ads.RewardVideoReady && AdManager.IsVideoAvailable);
        AdManager.ShowRewardVideo();
        Assert.False(Ads.RewardVideoReady || Ads.VideoEnded || AdManager.IsVideoAvailable || AdManager.DidFinishWatchingVideo);
        Assert.True(run.Host.WasCalled("ShowVideo", ""));
        run.Callback("Ads", "VideoEndedGood", "coins");
        Assert.True(Ads.VideoEnded && AdManager.DidFinishWatchingVideo);
        Assert.False(Ads.RewardVideoReady || AdManager.IsVideoAvailable);
        Assert.Equal(["gore afterRewardVideo  je  :  coins", "IZ_AS_OdgledanVideo"], run.LogTexts.Where(t => t.Contains("Video")).Take(2));
        Assert.True(run.Host.WasCalled("FlurryCall", "Video: coins"));
        Ads.AskForRewardVideo();
        Assert.True(run.Host.WasCalled("HaveWW", ""));
    }

    [Fact]
    public void ManagerCallbackSetsOnlyItsOwnFlag()
    {
        // The start scene carries the mini-games' facade object, so the host's answers reach it there.
        using var run = ShellSession.AtSplash();
        run.Callback("AdManager", "IzAS_statusRewardVideo");
        Assert.True(AdManager.IsVideoAvailable);
        Assert.False(Ads.RewardVideoReady);
        run.Callback("AdManager", "IzAS_OdgledaoVideo");
        Assert.True(AdManager.DidFinishWatchingVideo);
        Assert.False(Ads.VideoEnded);
    }

    [Fact]
    public void AnalyticsTextsReachTheHostAsWritten()
    {
        using var run = ShellSession.AtSplash();
        AdManager.FlurryStackedEvent("MiniGameADS", "Pong");
        AdManager.FlurrySingle("MiniGameStarted: Pong");
        Assert.True(run.Host.WasCalled("callFlurry", "MiniGameADS***Pong"));
        Assert.True(run.Host.WasCalled("callFlurry_single", "MiniGameStarted: Pong"));
    }

    [Theory]
    [InlineData(0, "de")]
    [InlineData(1, "sr")]
    public void SetLanguageKeepsAChosenLanguage(int selected, string kept)
    {
        using var run = ShellSession.AtSplash();
        run.Engine.Settings.SetString("Language", "sr");
        run.Engine.Settings.SetInt("IsSelectLang", selected);
        run.Callback("Ads", "SetLanguage", "de");
        Assert.Equal(kept, run.Engine.Settings.GetString("Language", ""));
    }

    [Fact]
    public void AdsSurvivesSceneLoadsAndVibrationRelayServesOneRequest()
    {
        using var run = ShellSession.AtSplash();
        var ads = run.Get("Ads");
        run.Engine.Scenes.LoadScene(1);
        run.Frames(2);
        Assert.Same(ads, run.Get("Ads"));
        new GameObject(run.Engine, "androidOps").AddComponent<VibrationRelay>();
        VibrationRelay.VibrationRequested = true;
        run.Frames(3);
        Assert.Equal(1, run.Host.CountOf("Vibracija"));
        Assert.False(VibrationRelay.VibrationRequested);
    }
}
