using ToyArmory.Runtime;

namespace ToyArmory.Game.Banners;

/// <summary>A rotating banner downloader with class-wide state of its own (analytics prefix "Ban1: ").</summary>
public sealed class BannerDownloader1 : RotatingBannerDownloader
{
    /// <summary>This copy's class-wide state (a fresh one every run).</summary>
    public static RotatingBannerState State = new();

    public static string URL_LOCATION { get => State.URL_LOCATION; set => State.URL_LOCATION = value; }
    public static int randomLink { get => State.randomLink; set => State.randomLink = value; }
    public static WaitForSeconds? waitTime { get => State.waitTime; set => State.waitTime = value; }
    public static string linkToOpen { get => State.linkToOpen; set => State.linkToOpen = value; }
    public static string appToOpen { get => State.appToOpen; set => State.appToOpen = value; }
    public static int downloadCounter { get => State.downloadCounter; set => State.downloadCounter = value; }
    public static bool didFinishDownload { get => State.didFinishDownload; set => State.didFinishDownload = value; }
    public static int bannerIndex { get => State.bannerIndex; set => State.bannerIndex = value; }

    protected override RotatingBannerState Shared => State;
    protected override int ServerStream => 2;
}

/// <summary>The tap on a banner of <see cref="BannerDownloader1"/>.</summary>
public sealed class banerUrl1 : RotatingBannerTap
{
    public const string Prefix = "Ban1: ";

    protected override RotatingBannerState Shared => BannerDownloader1.State;
    protected override string EventPrefix => Prefix;
}
