using ToyArmory.Runtime;

namespace ToyArmory.Game.Host;

/// <summary>The mini-games' facade: forwards to <see cref="Ads"/> or calls the host itself. Lives on "AdManager".</summary>
public sealed class AdManager : Script
{
    public static bool isVideoAvailable;
    public static bool didFinishWatchingVideo;

    public static void ShowBanner() => Ads.ShowBanner("UP");
    public static void HideBanner() { }
    public static void CheckIfVideoAvailable() => Ads.HaveWW();

    public static void ShowRewardVideo()
    {
        isVideoAvailable = false;
        didFinishWatchingVideo = false;
        Ads.ShowVideo("");
    }

    public static void ShowFirstStartInterstitial() => Ads.ShowStartInterstital();
    public static void ShowInterstitial() => Ads.ShowInterstitial();
    public static void FlurrySingle(string _event) => Engine.Running.Host.Call("callFlurry_single", _event);
    public static void FlurryStackedEvent(string _eventName, string _event) => Engine.Running.Host.Call("callFlurry", _eventName + "***" + _event);

    // Host callbacks, addressed to the "AdManager" object by name.
    public void IzAS_statusRewardVideo() => isVideoAvailable = true;
    public void IzAS_OdgledaoVideo() => didFinishWatchingVideo = true;
}
