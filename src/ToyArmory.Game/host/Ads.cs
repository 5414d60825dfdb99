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

    public static void ShowBanner(string x) => HostActivity.Call("ShowBanner", x);
    public static void HideBanner() => HostActivity.Call("HideBanner", "");
    public static void ShowInterstitial() => HostActivity.Call("ShowInterstitial", null);
    public static void ShowStartInterstitial() => HostActivity.Call("ShowStartInterstital", null);
    public static void ShowNonAdmobInterstitial() => HostActivity.Call("ShowInterstitial_NoAdmob", null);

    public static void AskForRewardVideo()
    {
        RewardVideoReady = false;
        AdManager.IsVideoAvailable = false;
        HostActivity.Call("HaveWW", "");
    }

    public static void ShowVideo(string videoTag)
    {
        RewardVideoReady = false;
        VideoEnded = false;
        AdManager.IsVideoAvailable = false;
        AdManager.DidFinishWatchingVideo = false;
        HostActivity.Call("ShowVideo", videoTag);
    }

    public static void ShowExitPanel() => HostActivity.Call("ShowExitPanel", null);
    public static void Share() => HostActivity.Call("Share", null);
    public static void Rate() => HostActivity.Call("Rate", null);
    public static void MoreGames() => HostActivity.Call("MoreGames", null);
    public static void RateOnBack() => HostActivity.Call("RateOnBack", null);
    public static void FlurryCall(string what) => HostActivity.Call("FlurryCall", what);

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
        Print("gore afterRewardVideo  je  :  " + videoTag);
        Print("IZ_AS_OdgledanVideo");
        FlurryCall("Video: " + videoTag);
    }

    public void NoExitPanelAd(string ignored) { }

    public void SetLanguage(string lang)
    {
        var settings = Engine.Settings;
        if (settings.GetInt("IsSelectLang", 0) != 0) return;
        settings.SetString("Language", lang);
        settings.Save();
    }

    /// <summary>Waits 10 s of real time; nothing starts it.</summary>
    public IEnumerator CheckVideo()
    {
        yield return new WaitForSecondsRealtime(10f);
    }
}
