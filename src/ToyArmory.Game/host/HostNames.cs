namespace ToyArmory.Game.Host;

/// <summary>The host activity's methods, under the names the host knows them by.</summary>
public static class HostMethods
{
    public const string ShowInterstitial = "ShowInterstitial";
    public const string ShowInterstitialNoAdmob = "ShowInterstitial_NoAdmob";
    /// <summary>The start-up interstitial (the host's name keeps its spelling).</summary>
    public const string ShowStartInterstitial = "ShowStartInterstital";
    public const string ShowBanner = "ShowBanner";
    public const string HideBanner = "HideBanner";
    public const string ShowVideo = "ShowVideo";
    public const string HaveRewardVideo = "HaveWW";
    public const string ShowExitPanel = "ShowExitPanel";
    public const string ShowCustomExit = "show_custom_exit";
    public const string Rate = "Rate";
    public const string RateOnBack = "RateOnBack";
    public const string Share = "Share";
    public const string ShareApp = "ShareApp";
    public const string More = "More";
    public const string MoreGames = "MoreGames";
    public const string Vibrate = "Vibrate";
    /// <summary>The vibration relay's own call.</summary>
    public const string Vibration = "Vibracija";
    public const string Flash = "Flash";
    /// <summary>Answers whether the camera may be used (the host's name keeps its spelling).</summary>
    public const string HasCameraPermission = "HasCameraaPremission";
    public const string RequestCameraPermission = "RequestCameraPremission";
    public const string AnalyticsEvent = "callFlurry";
    public const string AnalyticsSingleEvent = "callFlurry_single";
    public const string AnalyticsCall = "FlurryCall";
}

/// <summary>The scene objects the host calls back, and the methods it calls on them, by their fixed names.</summary>
public static class HostCallbacks
{
    /// <summary>The start scene's main controller.</summary>
    public const string MainControllerObject = "_TheGame";
    public const string AdsObject = "Ads";
    public const string AdManagerObject = "AdManager";
    /// <summary>The loader's object, which takes <see cref="LoaderContinue"/>.</summary>
    public const string LoaderObject = "Loader";

    public const string CameraPermission = "GivePremissionToCameraFromAS";
    public const string AdsRewardVideoReady = "SetVideoTrue";
    public const string AdsRewardVideoWatched = "VideoEndedGood";
    public const string AdManagerRewardVideoReady = "IzAS_statusRewardVideo";
    public const string AdManagerRewardVideoWatched = "IzAS_OdgledaoVideo";
    public const string SetLanguage = "SetLanguage";
    public const string NoExitPanelAd = "NoExitPanelAd";
    /// <summary>The loader's continue, which the host may send in place of the tap.</summary>
    public const string LoaderContinue = "nastaviContinueIzAS";
}

/// <summary>The fixed arguments of host calls.</summary>
public static class HostArguments
{
    /// <summary>Where <see cref="HostMethods.ShowBanner"/> puts the banner: the strip across the top.</summary>
    public const string BannerAtTop = "UP";
}
