/*
 * Pins the texts exchanged with the host by comparing string constants with literal tables. Each
 * table maps a constant's name to its expected text and goes to ConstantTable together with the
 * class that declares the constants. Helpers that build a text from parts are checked by calling
 * them with a sample argument. The last test checks the table reader itself on a small nested
 * class, because the other tests are only as good as what that reader finds.
 */
using ToyArmory.Game.Host;

namespace ToyArmory.Game.Tests.Host;

/// <summary>The host's names are the phone host's, letter for letter: a changed text here is a call the host never answers.</summary>
public sealed class HostNamesTests
{
    /// <summary>
    /// The expected texts are written out as literals on purpose: a table built from the constants
    /// themselves would pass after any change. Name and text often differ, as in "Rate" against
    /// "Vibration" with "Vibracija", so renaming a constant touches the left side only and the
    /// right side stays.
    /// </summary>
    [Fact]
    public void HostMethodsKeepTheHostsNames()
    {
        ConstantTable.AssertEqual(new Dictionary<string, string>
        {
            ["ShowInterstitial"] = "ShowInterstitial",
            ["ShowInterstitialNoAdmob"] = "ShowInterstitial_NoAdmob",
            ["ShowStartInterstitial"] = "ShowStartInterstital",
            ["ShowBanner"] = "ShowBanner",
            ["HideBanner"] = "HideBanner",
            ["ShowVideo"] = "ShowVideo",
            ["HaveRewardVideo"] = "HaveWW",
            ["ShowExitPanel"] = "ShowExitPanel",
            ["ShowCustomExit"] = "show_custom_exit",
            ["Rate"] = "Rate",
            ["RateOnBack"] = "RateOnBack",
            ["Share"] = "Share",
            ["ShareApp"] = "ShareApp",
            ["More"] = "More",
            ["MoreGames"] = "MoreGames",
            ["Vibrate"] = "Vibrate",
            ["Vibration"] = "Vibracija",
            ["Flash"] = "Flash",
            ["HasCameraPermission"] = "HasCameraaPremission",
            ["RequestCameraPermission"] = "RequestCameraPremission",
            ["AnalyticsEvent"] = "callFlurry",
            ["AnalyticsSingleEvent"] = "callFlurry_single",
            ["AnalyticsCall"] = "FlurryCall",
        }, typeof(HostMethods));
    }

    [Fact]
    public void HostCallbacksKeepTheirObjectsAndMethods()
    {
        ConstantTable.AssertEqual(new Dictionary<string, string>
        {
            ["MainControllerObject"] = "_TheGame",
            ["AdsObject"] = "Ads",
            ["AdManagerObject"] = "AdManager",
            ["LoaderObject"] = "Loader",
            ["CameraPermission"] = "GivePremissionToCameraFromAS",
            ["AdsRewardVideoReady"] = "SetVideoTrue",
            ["AdsRewardVideoWatched"] = "VideoEndedGood",
            ["AdManagerRewardVideoReady"] = "IzAS_statusRewardVideo",
            ["AdManagerRewardVideoWatched"] = "IzAS_OdgledaoVideo",
            ["SetLanguage"] = "SetLanguage",
            ["NoExitPanelAd"] = "NoExitPanelAd",
            ["LoaderContinue"] = "nastaviContinueIzAS",
        }, typeof(HostCallbacks));
    }

    [Fact]
    public void AnalyticsTextsArgumentsKeysAndLogLinesKeepTheirTexts()
    {
        ConstantTable.AssertEqual(new Dictionary<string, string>
        {
            ["RateOnBack"] = "RateOnBack",
            ["MiniGameAdvert"] = "MiniGameADS",
            ["MiniGameStarted"] = "MiniGameStarted",
            ["ClickOnApp"] = "ClickOnApp",
            ["StackSeparator"] = "***",
        }, typeof(AnalyticsEvents));
        // Stacked joins the event and its argument with the separator pinned above: "MiniGameADS",
        // "***" and "Pong".
        Assert.Equal("MiniGameADS***Pong", AnalyticsEvents.Stacked(AnalyticsEvents.MiniGameAdvert, "Pong"));
        Assert.Equal("Video: coins", AnalyticsEvents.VideoWatched("coins"));

        ConstantTable.AssertEqual(new Dictionary<string, string> { ["BannerAtTop"] = "UP" }, typeof(HostArguments));
        ConstantTable.AssertEqual(new Dictionary<string, string> { ["Language"] = "Language", ["LanguageChosen"] = "IsSelectLang" }, typeof(HostSettings));
        ConstantTable.AssertEqual(new Dictionary<string, string> { ["RewardVideoWatched"] = "IZ_AS_OdgledanVideo" }, typeof(HostLogTexts));
        // The doubled spaces around "je" and the colon are part of the expected text, so tidying
        // them breaks the match.
        Assert.Equal("gore afterRewardVideo  je  :  coins", HostLogTexts.RewardVideoTag("coins"));
    }

    /// <summary>
    /// Keys of nested constants carry the class name and a dot, here "Inner.B". The comparison is
    /// ordered, so the outer constant has to come before the nested one.
    /// </summary>
    [Fact]
    public void TheTableReaderSeesEveryConstantOfNestedClasses()
    {
        Assert.Equal([("A", "a"), ("Inner.B", "b")], ConstantTable.Of(typeof(Sample)).Select(e => (e.Key, e.Value)));
    }

    private static class Sample
    {
        public const string A = "a";
        /// <summary>
        /// An int constant among the strings: it must be missing from the table, which holds texts
        /// only.
        /// </summary>
        public const int NotAName = 1;
        public static class Inner { public const string B = "b"; }
    }
}
