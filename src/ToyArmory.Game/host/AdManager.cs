/*
 * Gives the mini-games static calls for adverts and analytics, and two static flags to poll for
 * the outcome of a reward video. Requests for a video go through Ads, which clears the flags; the
 * host's answer arrives later as a message to this object or to Ads, and either handler raises
 * them.
 */
using ToyArmory.Runtime;

namespace ToyArmory.Game.Host;

/// <summary>The mini-games' facade: forwards to <see cref="Ads"/> or calls the host itself. Lives on "AdManager".</summary>
public sealed class AdManager : Script
{
    public static bool IsVideoAvailable;
    public static bool DidFinishWatchingVideo;

    public static void ShowBanner() => Ads.ShowBanner(HostArguments.BannerAtTop);
    /// <summary>
    /// Sends nothing to the host, unlike Ads.HideBanner.
    /// </summary>
    public static void HideBanner() { }
    public static void CheckIfVideoAvailable() => Ads.AskForRewardVideo();

    public static void ShowRewardVideo()
    {
        IsVideoAvailable = false;
        DidFinishWatchingVideo = false;
        Ads.ShowVideo("");
    }

    public static void ShowFirstStartInterstitial() => Ads.ShowStartInterstitial();
    public static void ShowInterstitial() => Ads.ShowInterstitial();
    public static void FlurrySingle(string eventText) => Engine.Running.Host.Call(HostMethods.AnalyticsSingleEvent, eventText);
    public static void FlurryStackedEvent(string eventName, string eventText) => Engine.Running.Host.Call(HostMethods.AnalyticsEvent, AnalyticsEvents.Stacked(eventName, eventText));

    // Host callbacks, addressed to the "AdManager" object by name.
    [MessageName(HostCallbacks.AdManagerRewardVideoReady)]
    public void OnRewardVideoReady() => IsVideoAvailable = true;
    /// <summary>
    /// Raises the flag only; the Ads handler also logs and sends an analytics event.
    /// </summary>
    [MessageName(HostCallbacks.AdManagerRewardVideoWatched)]
    public void OnRewardVideoWatched() => DidFinishWatchingVideo = true;
}
