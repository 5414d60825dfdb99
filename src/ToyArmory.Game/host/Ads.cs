using System.Collections;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Host;

/// <summary>
/// The weapon side's facade to the host activity: adverts, rating, sharing, exit panel, analytics,
/// reward video and language. It lives on the "Ads" object, which survives scene loads so that the
/// host's callbacks reach it in every scene. Every call here is a side effect: when the host fails
/// one, the bridge logs it and the caller goes on with what it was doing (a weapon choice still builds
/// its stage).
/// </summary>
public sealed class Ads : Script
{
    public static bool RewardVideoReady;
    public static bool IsActivated;
    public static bool VideoEnded;
    public static bool RateOnBackCalled;

    private static HostBridge HostActivity => Engine.Running.Host;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static void ShowBanner(string position) => HostActivity.Call(HostMethods.ShowBanner, position);
    public static void HideBanner() => HostActivity.Call(HostMethods.HideBanner, "");
    public static void ShowInterstitial() => HostActivity.Call(HostMethods.ShowInterstitial, null);
    public static void ShowStartInterstitial() => HostActivity.Call(HostMethods.ShowStartInterstitial, null);
    public static void ShowNonAdmobInterstitial() => HostActivity.Call(HostMethods.ShowInterstitialNoAdmob, null);

    public static void AskForRewardVideo()
    {
        RewardVideoReady = false;
        AdManager.IsVideoAvailable = false;
        HostActivity.Call(HostMethods.HaveRewardVideo, "");
    }

    public static void ShowVideo(string videoTag)
    {
        RewardVideoReady = false;
        VideoEnded = false;
        AdManager.IsVideoAvailable = false;
        AdManager.DidFinishWatchingVideo = false;
        HostActivity.Call(HostMethods.ShowVideo, videoTag);
    }

    public static void ShowExitPanel() => HostActivity.Call(HostMethods.ShowExitPanel, null);
    public static void Share() => HostActivity.Call(HostMethods.Share, null);
    public static void Rate() => HostActivity.Call(HostMethods.Rate, null);
    public static void MoreGames() => HostActivity.Call(HostMethods.MoreGames, null);
    public static void RateOnBack() => HostActivity.Call(HostMethods.RateOnBack, null);
    public static void FlurryCall(string what) => HostActivity.Call(HostMethods.AnalyticsCall, what);

    // Host callbacks, addressed to the "Ads" object by name.

    [MessageName(HostCallbacks.AdsRewardVideoReady)]
    public void OnRewardVideoReady(string ignored)
    {
        RewardVideoReady = true;
        AdManager.IsVideoAvailable = true;
    }

    [MessageName(HostCallbacks.AdsRewardVideoWatched)]
    public void OnRewardVideoWatched(string videoTag)
    {
        RewardVideoReady = false;
        VideoEnded = true;
        AdManager.IsVideoAvailable = false;
        AdManager.DidFinishWatchingVideo = true;
        Print(HostLogTexts.RewardVideoTag(videoTag));
        Print(HostLogTexts.RewardVideoWatched);
        FlurryCall(AnalyticsEvents.VideoWatched(videoTag));
    }

    [MessageName(HostCallbacks.NoExitPanelAd)]
    public void NoExitPanelAd(string ignored) { }

    [MessageName(HostCallbacks.SetLanguage)]
    public void SetLanguage(string? language)
    {
        if (language == null)
        {
            // An answer from outside the game without its one argument: nothing to keep.
            Log.Warning(HostLogTexts.AnswerIgnored(HostCallbacks.SetLanguage, language));
            return;
        }
        var settings = Engine.Settings;
        if (settings.GetInt(HostSettings.LanguageChosen, 0) != 0) return;
        settings.SetString(HostSettings.Language, language);
        settings.Save();
    }

    /// <summary>Waits 10 s of real time; nothing starts it.</summary>
    public IEnumerator CheckVideo()
    {
        yield return new WaitForSecondsRealtime(10f);
    }
}
